using System.Globalization;
using System.Text;
using Microsoft.Data.Sqlite;

namespace WildQuarters.Server;

/// <summary>The SQLite file. Statements are interpolated strings whose holes become parameters, never SQL text.</summary>
public sealed class Database : IDisposable
{
    private readonly SqliteConnection mConnection;
    private readonly Lock mTurn = new();

    private Database(SqliteConnection connection) => mConnection = connection;

    internal long TotalChanges => Scalar<long>($"SELECT total_changes()");

    public int Execute(FormattableString sql)
    {
        using var command = Prepare(sql);
        return command.ExecuteNonQuery();
    }

    public List<T> Query<T>(FormattableString sql, Func<Row, T> read)
    {
        using var command = Prepare(sql);
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
        {
            rows.Add(read(new Row(reader)));
        }

        return rows;
    }

    /// <summary>The first column of every row.</summary>
    public List<T> Column<T>(FormattableString sql) => Query(sql, row => row.Get<T>(0));

    /// <summary>The first column of the first row, or the type's default.</summary>
    public T? Scalar<T>(FormattableString sql) => Column<T>(sql).FirstOrDefault();

    public bool Exists(FormattableString sql) => Query(sql, _ => true).Count > 0;

    /// <summary>Runs part of a transaction so that, when it throws, only that part is undone.</summary>
    public T Attempt<T>(Func<T> work)
    {
        RunScript("SAVEPOINT attempt");
        try
        {
            T result = work();
            RunScript("RELEASE attempt");
            return result;
        }
        catch (Refusal)
        {
            RunScript("ROLLBACK TO attempt; RELEASE attempt");
            throw;
        }
    }

    public void Dispose()
    {
        lock (mTurn)
        {
            mConnection.Dispose();
        }
    }

    internal static Database Open(string folder)
    {
        Directory.CreateDirectory(folder);
        var source = new SqliteConnectionStringBuilder { DataSource = Path.Combine(folder, "server.db"), Pooling = false };
        var database = new Database(new SqliteConnection(source.ToString()));
        database.mConnection.Open();
        database.RunScript("PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL; PRAGMA foreign_keys = ON");
        database.Transact(() => Migrations.Apply(database));
        return database;
    }

    /// <summary>Transactions take turns, so no rule has to think about another running beside it.</summary>
    internal T Transact<T>(Func<T> work)
    {
        lock (mTurn)
        {
            using var transaction = mConnection.BeginTransaction();
            T result = work();
            transaction.Commit();
            return result;
        }
    }

    internal void RunScript(string sql)
    {
        using var command = mConnection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private SqliteCommand Prepare(FormattableString sql)
    {
        var command = mConnection.CreateCommand();
        object[] names = [.. sql.GetArguments().Select(
            (value, index) => command.Parameters.AddWithValue($"$p{index}", ToStored(value)).ParameterName)];
        command.CommandText = string.Format(CultureInfo.InvariantCulture, sql.Format, names);
        return command;
    }

    /// <summary>Times are stored as text that sorts in time order, enumerations as numbers, records as JSON.</summary>
    private static object ToStored(object? value) => value switch
    {
        null => DBNull.Value,
        DateTime time => DateTime.SpecifyKind(time, DateTimeKind.Utc).ToString("O"),
        Guid id => id.ToString(),
        Enum => Convert.ToInt64(value),
        IConvertible or byte[] => value,
        _ => WireJson.Write(value),
    };
}
