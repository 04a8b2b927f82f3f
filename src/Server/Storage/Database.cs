using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace WildQuarters.Server;

/// <summary>The SQLite file. Statements are interpolated strings whose holes become parameters, never SQL text.</summary>
public sealed class Database : IDisposable
{
    /// <summary>So that a steady stream of requests cannot keep the first of them waiting.</summary>
    private const int LargestBatch = 64;

    private const string FileName = "server.db";
    private const UnixFileMode PrivateFolder = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private const UnixFileMode PrivateFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>Statements kept prepared between requests, since the same few run over and over.</summary>
    private const int MostKept = 512;

    private readonly SqliteConnection mConnection;
    private readonly object mTurn = new();

    /// <summary>
    /// A prepared command for each statement's text, its holes the same parameters each time: preparing a statement
    /// anew for every request cost the server more garbage than anything else it does. A command in use is not here,
    /// so that a statement run inside another's reading gets one of its own.
    /// </summary>
    private readonly Dictionary<string, SqliteCommand> mKept = [];

    /// <summary>
    /// The savepoints that each request and each function call begin and end, stepped as they are: through a command they
    /// cost a reader and its bookkeeping every time, dozens of times in a batch of the game's saves.
    /// </summary>
    private readonly Dictionary<string, sqlite3_stmt> mSavepoints = [];

    /// <summary>The transaction that the requests of one batch share, open until the last of them commits it.</summary>
    private SqliteTransaction? mBatch;
    private long mBatchNumber;
    private long mCommittedBatches;
    private readonly Dictionary<long, Exception> mFailedCommits = [];
    private int mQueued;
    private int mBatchSize;

    private Database(SqliteConnection connection) => mConnection = connection;

    /// <summary>The rows that statements have changed since the file was opened, asked of SQLite without a statement.</summary>
    internal long TotalChanges => raw.sqlite3_total_changes(mConnection.Handle);

    public int Execute(FormattableString sql)
    {
        var command = Prepare(sql);
        int changed;
        try
        {
            changed = command.ExecuteNonQuery();
        }
        catch
        {
            command.Dispose();
            throw;
        }

        Keep(sql.Format, command);
        return changed;
    }

    public List<T> Query<T>(FormattableString sql, Func<Row, T> read)
    {
        var command = Prepare(sql);
        var rows = new List<T>();
        try
        {
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                rows.Add(read(new Row(reader)));
            }
        }
        catch
        {
            command.Dispose();
            throw;
        }

        Keep(sql.Format, command);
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
        RunSavepoint("SAVEPOINT attempt");
        try
        {
            T result = work();
            RunSavepoint("RELEASE attempt");
            return result;
        }
        catch (Refusal)
        {
            RunKept("ROLLBACK TO attempt; RELEASE attempt");
            throw;
        }
    }

    public void Dispose()
    {
        lock (mTurn)
        {
            foreach (SqliteCommand command in mKept.Values)
            {
                command.Dispose();
            }

            mKept.Clear();
            foreach (sqlite3_stmt savepoint in mSavepoints.Values)
            {
                savepoint.Dispose();
            }

            mSavepoints.Clear();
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
            RunSavepoint("SAVEPOINT request");
            try
            {
                result = work();
                RunSavepoint("RELEASE request");
            }
            catch
            {
                try
                {
                    RunKept("ROLLBACK TO request; RELEASE request");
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

    /// <summary>A statement of the transactions' own, a savepoint and its end, kept prepared as the requests' are.</summary>
    private void RunKept(string sql) => Execute(FormattableStringFactory.Create(sql));

    private void RunSavepoint(string sql)
    {
        if (!mSavepoints.TryGetValue(sql, out sqlite3_stmt? statement))
        {
            Succeed(raw.sqlite3_prepare_v2(mConnection.Handle, sql, out statement));
            mSavepoints[sql] = statement;
        }

        int result = raw.sqlite3_step(statement);
        raw.sqlite3_reset(statement);
        if (result != raw.SQLITE_DONE)
        {
            Succeed(result);
        }
    }

    private void Succeed(int result) => SqliteException.ThrowExceptionForRC(result, mConnection.Handle);

    internal void RunScript(string sql)
    {
        using var command = mConnection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private SqliteCommand Prepare(FormattableString sql)
    {
        object?[] values = sql.GetArguments();
        SqliteCommand? kept;
        lock (mKept)
        {
            _ = mKept.Remove(sql.Format, out kept);
        }

        if (kept != null)
        {
            // The transaction that the command was last run in may have been committed since.
            kept.Transaction = mBatch;
            for (int i = 0; i < values.Length; i++)
            {
                kept.Parameters[i].Value = ToStored(values[i]);
            }

            return kept;
        }

        var command = mConnection.CreateCommand();
        object[] names = new object[values.Length];
        for (int i = 0; i < values.Length; i++)
        {
            names[i] = command.Parameters.AddWithValue($"$p{i}", ToStored(values[i])).ParameterName;
        }

        command.CommandText = string.Format(CultureInfo.InvariantCulture, sql.Format, names);
        return command;
    }

    /// <summary>Keeps a command that has run for the next time its statement runs, or lets it go.</summary>
    private void Keep(string format, SqliteCommand command)
    {
        lock (mKept)
        {
            if (mKept.Count < MostKept && mKept.TryAdd(format, command))
            {
                return;
            }
        }

        command.Dispose();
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
