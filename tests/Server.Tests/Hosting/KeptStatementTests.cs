/*
 * Runs the same SQL text again and again through Server.Transact, with new values, after failures
 * and even inside its own reading, and checks that no earlier run shows in the answer. Each test
 * makes its own table in one call and works on it in later ones, so a statement kept by one call
 * is met by the next. The holes in the SQL are passed as values, not as text, which is why strings
 * stand in them without quotes. Where two ways to the database exist, such as Execute and Change,
 * or Scalar and Text, the tests hold one against the other.
 */
using Microsoft.Data.Sqlite;

namespace WildQuarters.Server.Tests;

/// <summary>The database keeps each statement prepared between requests; what it answers must not show it.</summary>
public sealed class KeptStatementTests : ServerTest
{
    /// <summary>
    /// A commit that fails (here a reference checked only at the commit) leaves nothing of its requests stored and the
    /// database ready for the next, whose commit stands.
    /// </summary>
    [Fact]
    public void ACommitThatFailsIsUndoneAndTheNextGoesOn()
    {
        Server.Transact(call => call.Db.Execute($"CREATE TABLE pens (id INTEGER PRIMARY KEY)"));
        // The deferred reference lets the INSERT itself succeed and moves the failure to the
        // commit. With an immediate reference the statement would throw, and the undoing of a
        // failed commit would go untested.
        Server.Transact(call => call.Db.Execute(
            $"CREATE TABLE animals (pen INTEGER REFERENCES pens DEFERRABLE INITIALLY DEFERRED, name TEXT)"));

        // The second round runs the same texts after a failed commit and two good ones. Pens 0 and
        // 1 get made, pen 7 never does, so the stray fails both times.
        for (int time = 0; time < 2; time++)
        {
            // A failure at the commit comes out wrapped in an InvalidOperationException, unlike
            // one in a statement, which reaches the caller as the SqliteException itself.
            var failed = Assert.Throws<InvalidOperationException>(() =>
                Server.Transact(call => call.Db.Execute($"INSERT INTO animals VALUES ({7}, {"stray"})")));
            Assert.IsType<SqliteException>(failed.InnerException);

            // The pen is committed in a call of its own first, so the animal's reference holds
            // when its own commit checks it.
            Server.Transact(call => call.Db.Execute($"INSERT INTO pens VALUES ({time})"));
            Server.Transact(call => call.Db.Execute($"INSERT INTO animals VALUES ({time}, {"zebra"})"));
        }

        // Also shows that no stray was stored: a row left over from either failed commit would
        // appear here under pen 7.
        Assert.Equal(
            ["zebra", "zebra"], Server.Transact(call => call.Db.Column<string>($"SELECT name FROM animals ORDER BY pen")));
        Assert.Equal(2, Server.Transact(call => call.Db.Scalar<long>($"SELECT count(*) FROM pens")));
    }

    /// <summary>
    /// Two things could go wrong with a kept statement: a value bound earlier could linger, or an
    /// inner run could reset the reading that is still open around it.
    /// </summary>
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
            // The inner text must match the outer to the letter, or the two would not compete for
            // one statement. Row 1 makes the inner query ask for n >= 2 and take "two"; row 3 asks
            // for n >= 4, finds nothing, and FirstOrDefault gives null.
            var pairs = Server.Transact(call => call.Db.Query(
                $"SELECT n, word FROM kept WHERE n >= {1} ORDER BY n",
                row => (row.Text(1), call.Db.Query($"SELECT n, word FROM kept WHERE n >= {row.Int(0) + 1} ORDER BY n", next => next.Text(1))
                    .FirstOrDefault())));

            Assert.Equal([("one", "two"), ("two", "three"), ("three", null)], pairs);
        }

        Assert.Equal(["three"], Server.Transact(call => call.Db.Column<string>($"SELECT word FROM kept WHERE n >= {3} ORDER BY n")));
        // The same text with a lower bound: had the 3 of the run before stayed, "two" would be
        // missing.
        Assert.Equal(
            ["two", "three"], Server.Transact(call => call.Db.Column<string>($"SELECT word FROM kept WHERE n >= {2} ORDER BY n")));
    }

    /// <summary>A text or number looked up by a stepped statement reads as the command's scalar reads it.</summary>
    [Fact]
    public void ALookUpSteppedReadsAsACommandsScalar()
    {
        Server.Transact(call => call.Db.Execute($"CREATE TABLE kept (n INTEGER PRIMARY KEY, word TEXT, amount INTEGER)"));
        // The three rows cover the edges of both types: text with characters of two and four UTF-8
        // bytes beside the largest 32-bit number, then nulls, then an empty text beside a negative
        // number.
        Server.Transact(call => call.Db.Execute($"INSERT INTO kept VALUES ({1}, {"Zoë 🦓"}, {2_147_483_647})"));
        Server.Transact(call => call.Db.Execute($"INSERT INTO kept VALUES ({2}, {null}, {null})"));
        Server.Transact(call => call.Db.Execute($"INSERT INTO kept VALUES ({3}, {""}, {-5})"));

        // No row has n = 4, and 1 comes again after it, so neither a found value nor a missing row
        // may carry over into the next look-up.
        foreach (int n in new[] { 1, 2, 3, 4, 1 })
        {
            var (text, whole, word, amount) = Server.Transact(call => (
                call.Db.Text($"SELECT word FROM kept WHERE n = {n}"),
                call.Db.Whole($"SELECT amount FROM kept WHERE n = {n}"),
                call.Db.Scalar<string>($"SELECT word FROM kept WHERE n = {n}"),
                call.Db.Scalar<long?>($"SELECT amount FROM kept WHERE n = {n}")));
            // The two ways are compared with each other, not with literals. For null and missing
            // rows this still tells a null from an empty text or a zero.
            Assert.Equal((word, amount), (text, whole));
        }
    }

    [Fact]
    public void AStatementThatFailedOrWasUndoneRunsInTheNextRequest()
    {
        Server.Transact(call => call.Db.Execute($"CREATE TABLE kept (n INTEGER PRIMARY KEY, word TEXT)"));
        Server.Transact(call => call.Db.Execute($"INSERT INTO kept VALUES ({1}, {"one"})"));

        Assert.Throws<SqliteException>(() => Server.Transact(call => call.Db.Execute($"INSERT INTO kept VALUES ({1}, {"again"})")));
        // The type argument is written out because a lambda that only throws gives the compiler no
        // result type to infer. The refusal leaves the call after its insert succeeded, so that
        // insert must be undone.
        Assert.Throws<Refusal>(() => Server.Transact<int>(call =>
        {
            call.Db.Execute($"INSERT INTO kept VALUES ({2}, {"undone"})");
            throw new Refusal("No.");
        }));
        // The key 2 is used again on purpose: had the refused call's row stayed, this insert would
        // break the primary key.
        Server.Transact(call => call.Db.Execute($"INSERT INTO kept VALUES ({2}, {"two"})"));
        // A null after three texts: the word bound by the run before must not be stored in its
        // place.
        Server.Transact(call => call.Db.Execute($"INSERT INTO kept VALUES ({3}, {(string?)null})"));

        Assert.Equal(
            ["one", "two", null],
            Server.Transact(call => call.Db.Query($"SELECT word FROM kept ORDER BY n", row => row.Get<string?>(0))));
    }

    /// <summary>A time goes into a stepped statement as the same text as into a command, so that both sort together.</summary>
    [Fact]
    public void ATimeSteppedIsStoredAsACommandStoresIt()
    {
        Server.Transact(call => call.Db.Execute($"CREATE TABLE kept (n INTEGER PRIMARY KEY, at TEXT)"));
        // The times differ in kind and in fraction: none, 120 milliseconds, and 1,234,567 ticks,
        // which is 0.1234567 seconds and needs all seven decimals.
        DateTime[] times =
        [
            new(2026, 3, 10, 9, 0, 5, DateTimeKind.Utc), new DateTime(2026, 3, 10, 9, 0, 5, 120, DateTimeKind.Unspecified),
            new DateTime(2026, 12, 31, 23, 59, 59, DateTimeKind.Local).AddTicks(1234567),
        ];
        for (int i = 0; i < times.Length; i++)
        {
            // Each time is stored twice side by side, by Execute under an even key and by Change
            // under the next odd one: times[1] goes to rows 2 and 3.
            Server.Transact(call => call.Db.Execute($"INSERT INTO kept VALUES ({2 * i}, {times[i]})"));
            Server.Transact(call => call.Db.Change($"INSERT INTO kept VALUES ({(2 * i) + 1}, {times[i]})"));
        }

        var stored = Server.Transact(call => call.Db.Column<string>($"SELECT at FROM kept ORDER BY n"));
        // Here n is the position in the result, which equals the key because the keys run from 0
        // to 5 without a gap.
        Assert.Equal(stored.Where((_, n) => n % 2 == 0), stored.Where((_, n) => n % 2 == 1));
    }

    /// <summary>Records read and written from their bytes are the same text as those bound as strings: saved files open.</summary>
    [Fact]
    public void ARecordSteppedFromItsBytesIsStoredAndReadAsTheSameText()
    {
        // The name holds what JSON writers may escape in different ways: quotes, a backslash,
        // angle brackets, a line separator and an emoji. The other entry is JSON inside a string,
        // so its quotes are escaped once more.
        var item = new ItemInstance
        {
            ItemInstanceId = "A1",
            ItemId = "Zebra",
            CustomData = { ["Name"] = "Zé \"Stripes\" <b>\\ \u2028 😀", ["SD"] = """{"w":80,"ud":"1773133236"}""" },
            PurchaseDate = new DateTime(2026, 3, 10, 9, 0, 0, DateTimeKind.Utc),
        };
        Server.Transact(call => call.Db.Execute($"CREATE TABLE records (id TEXT PRIMARY KEY, n INTEGER, record TEXT)"));
        Server.Transact(call => call.Db.Execute($"INSERT INTO records VALUES ({"bound"}, {1}, {item})"));
        // The record starts as NULL so that the Change below has to fill it. The empty text is for
        // the last check.
        Server.Transact(call => call.Db.Execute($"INSERT INTO records VALUES ({"stepped"}, {2}, NULL), ({"empty"}, {3}, '')"));

        // Change returns the number of rows it touched, so a caller can tell an update that found
        // its row from one that did not.
        Assert.Equal(1, Server.Transact(call => call.Db.Change($"UPDATE records SET record = {item} WHERE id = {"stepped"} AND n = {2}")));
        Assert.Equal(0, Server.Transact(call => call.Db.Change($"UPDATE records SET record = {item} WHERE id = {"none"} AND n = {2}")));

        // The type is checked as well as the text, since SQLite keeps a blob as a blob even in a
        // TEXT column, where comparisons and text functions would treat it differently.
        var stored = Server.Transact(call => call.Db.Query(
            $"SELECT typeof(record), record FROM records WHERE n < {3} ORDER BY n", row => (row.Text(0), row.Text(1))));
        Assert.Equal([("text", WireJson.Write(item)), ("text", WireJson.Write(item))], stored);
        foreach (string id in new[] { "bound", "stepped" })
        {
            var read = Server.Transact(call => call.Db.Record<ItemInstance>($"SELECT record FROM records WHERE id = {id}"));
            Assert.Equal(WireJson.Write(item), WireJson.Write(read));
        }

        // An empty text is not valid JSON, yet it reads as null, just as a missing row does.
        Assert.All(
            ["empty", "none"],
            id => Assert.Null(Server.Transact(call => call.Db.Record<ItemInstance>($"SELECT record FROM records WHERE id = {id}"))));
    }

    [Fact]
    public void ASteppedChangeThatFailedOrWasUndoneLeavesNothingAndRunsAgain()
    {
        // NOT NULL is what makes the first change below fail inside the statement.
        Server.Transact(call => call.Db.Execute($"CREATE TABLE records (id TEXT PRIMARY KEY, record TEXT NOT NULL)"));
        Server.Transact(call => call.Db.Execute($"INSERT INTO records VALUES ({"a"}, {"{}"})"));

        Assert.Throws<SqliteException>(() => Server.Transact(call => call.Db.Change($"UPDATE records SET record = {(string?)null} WHERE id = {"a"}")));
        Assert.Throws<Refusal>(() => Server.Transact<int>(call =>
        {
            call.Db.Change($"UPDATE records SET record = {"[1]"} WHERE id = {"a"}");
            throw new Refusal("No.");
        }));
        // Both the failed change and the refused one must leave the first text; "[1]" here would
        // mean the refusal was not undone.
        Assert.Equal("{}", Server.Transact(call => call.Db.Scalar<string>($"SELECT record FROM records WHERE id = {"a"}")));

        Server.Transact(call => call.Db.Change($"UPDATE records SET record = {"[2]"} WHERE id = {"a"}"));
        Assert.Equal([2], Server.Transact(call => call.Db.Record<List<int>>($"SELECT record FROM records WHERE id = {"a"}")));
    }
}
