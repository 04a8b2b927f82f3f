using Microsoft.Data.Sqlite;

namespace WildQuarters.Server.Tests;

/// <summary>The database keeps each statement prepared between requests; what it answers must not show it.</summary>
public sealed class KeptStatementTests : ServerTest
{
    [Fact]
    public void AStatementRunAgainTakesItsNewValuesEvenInsideItsOwnReading()
    {
        Server.Transact(call => call.Db.Execute($"CREATE TABLE kept (n INTEGER PRIMARY KEY, word TEXT)"));
        foreach (var (n, word) in new[] { (1, "one"), (2, "two"), (3, "three") })
        {
            Server.Transact(call => call.Db.Execute($"INSERT INTO kept VALUES ({n}, {word})"));
        }

        // Each row's reading runs the same statement for the row after it, while the outer one is still being read: the
        // first time, and again once the statement has been kept.
        for (int time = 0; time < 2; time++)
        {
            var pairs = Server.Transact(call => call.Db.Query(
                $"SELECT n, word FROM kept WHERE n >= {1} ORDER BY n",
                row => (row.Text(1), call.Db.Query($"SELECT n, word FROM kept WHERE n >= {row.Int(0) + 1} ORDER BY n", next => next.Text(1))
                    .FirstOrDefault())));

            Assert.Equal([("one", "two"), ("two", "three"), ("three", null)], pairs);
        }

        Assert.Equal(["three"], Server.Transact(call => call.Db.Column<string>($"SELECT word FROM kept WHERE n >= {3} ORDER BY n")));
        Assert.Equal(
            ["two", "three"], Server.Transact(call => call.Db.Column<string>($"SELECT word FROM kept WHERE n >= {2} ORDER BY n")));
    }

    [Fact]
    public void AStatementThatFailedOrWasUndoneRunsInTheNextRequest()
    {
        Server.Transact(call => call.Db.Execute($"CREATE TABLE kept (n INTEGER PRIMARY KEY, word TEXT)"));
        Server.Transact(call => call.Db.Execute($"INSERT INTO kept VALUES ({1}, {"one"})"));

        Assert.Throws<SqliteException>(() => Server.Transact(call => call.Db.Execute($"INSERT INTO kept VALUES ({1}, {"again"})")));
        Assert.Throws<Refusal>(() => Server.Transact<int>(call =>
        {
            call.Db.Execute($"INSERT INTO kept VALUES ({2}, {"undone"})");
            throw new Refusal("No.");
        }));
        Server.Transact(call => call.Db.Execute($"INSERT INTO kept VALUES ({2}, {"two"})"));
        Server.Transact(call => call.Db.Execute($"INSERT INTO kept VALUES ({3}, {(string?)null})"));

        Assert.Equal(
            ["one", "two", null],
            Server.Transact(call => call.Db.Query($"SELECT word FROM kept ORDER BY n", row => row.Get<string?>(0))));
    }
}
