using System.Globalization;
using System.Text;
using Microsoft.Data.Sqlite;

namespace WildQuarters.Server;

/// <summary>The SQLite file. Statements are interpolated strings whose holes become parameters, never SQL text.</summary>
public sealed class Database : IDisposable
{
    /// <summary>So that a steady stream of requests cannot keep the first of them waiting.</summary>
    private const int LargestBatch = 64;

    private const string FileName = "server.db";
    private const UnixFileMode PrivateFolder = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private const UnixFileMode PrivateFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private readonly SqliteConnection mConnection;
    private readonly object mTurn = new();

    /// <summary>The transaction that the requests of one batch share, open until the last of them commits it.</summary>
    private SqliteTransaction? mBatch;
    private long mBatchNumber;
    private long mCommittedBatches;
    private readonly Dictionary<long, Exception> mFailedCommits = [];
    private int mQueued;
    private int mBatchSize;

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
            mBatch?.Dispose();
            mConnection.Dispose();
        }
    }

    internal static Database Open(string folder)
    {
        string file = Path.Combine(folder, FileName);
        MakePrivate(folder, file);
        var source = new SqliteConnectionStringBuilder { DataSource = file, Pooling = false };
        var database = new Database(new SqliteConnection(source.ToString()));
        database.mConnection.Open();
        database.RunScript("PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL; PRAGMA foreign_keys = ON");
        database.Transact(() => Migrations.Apply(database));
        return database;
    }

    /// <summary>
    /// The folder and the file, made or found, are the server's user's alone: they hold every player's data and the
    /// hashes of their secrets. SQLite gives its journal files the database file's mode.
    /// </summary>
    private static void MakePrivate(string folder, string file)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(folder);
            return;
        }

        Directory.CreateDirectory(folder, PrivateFolder);
        File.SetUnixFileMode(folder, PrivateFolder);
        var create = new FileStreamOptions { Mode = FileMode.OpenOrCreate, Access = FileAccess.Write, UnixCreateMode = PrivateFile };
        new FileStream(file, create).Dispose();

        foreach (string each in Directory.EnumerateFiles(folder, FileName + "*"))
        {
            File.SetUnixFileMode(each, PrivateFile);
        }
    }

    /// <summary>
    /// Transactions take turns, so no rule has to think about another running beside it. Each returns once it is durable.
    /// Those that queue up while one runs share a commit: each is a savepoint, undone alone when it throws, and the last in
    /// line commits them all, so that a busy server pays for one flush to disk a batch rather than one a request.
    /// </summary>
    internal T Transact<T>(Func<T> work)
    {
        Interlocked.Increment(ref mQueued);
        lock (mTurn)
        {
            Interlocked.Decrement(ref mQueued);
            mBatch ??= mConnection.BeginTransaction();
            mBatchSize++;
            long batch = mBatchNumber;
            T result;
            RunScript("SAVEPOINT request");
            try
            {
                result = work();
                RunScript("RELEASE request");
            }
            catch
            {
                try
                {
                    RunScript("ROLLBACK TO request; RELEASE request");
                }
                finally
                {
                    FinishBatch(batch);
                }

                throw;
            }

            FinishBatch(batch);
            return mFailedCommits.TryGetValue(batch, out Exception? fault)
                ? throw new InvalidOperationException("The database could not commit.", fault)
                : result;
        }
    }

    /// <summary>Commits the batch when nobody else is waiting to join it, and otherwise waits for the one who will.</summary>
    private void FinishBatch(long batch)
    {
        if (Volatile.Read(ref mQueued) > 0 && mBatchSize < LargestBatch)
        {
            while (mCommittedBatches <= batch)
            {
                Monitor.Wait(mTurn);
            }

            return;
        }

        try
        {
            mBatch!.Commit();
        }
        catch (Exception fault) when (fault is SqliteException or InvalidOperationException)
        {
            mFailedCommits.Remove(batch - 64);
            mFailedCommits[batch] = fault;
        }
        finally
        {
            mBatch!.Dispose();
            (mBatch, mBatchSize) = (null, 0);
            (mCommittedBatches, mBatchNumber) = (batch + 1, batch + 1);
            Monitor.PulseAll(mTurn);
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
