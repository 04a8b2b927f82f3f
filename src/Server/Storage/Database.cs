using System.Buffers;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;
using System.Text.Json;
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
    /// The transactions' own statements (their beginning and commit, and the savepoints that each request and each function
    /// call begin and end), stepped as they are: through a command they cost a reader and its bookkeeping every time,
    /// dozens of times in a batch of the game's saves.
    /// </summary>
    private readonly Dictionary<string, sqlite3_stmt> mOwn = [];

    /// <summary>
    /// The statements that read and write a single record, stepped as they are with the record's own bytes: an item is
    /// read and written back for every call of the game's batched saves.
    /// </summary>
    private readonly Dictionary<string, Stepped> mStepped = [];

    /// <summary>Where a record is written out before it is bound, kept for the next; used inside the turn only.</summary>
    private readonly ArrayBufferWriter<byte> mRecordText = new();
    private readonly Utf8JsonWriter mRecordWriter;

    /// <summary>
    /// Whether the transaction that the requests of one batch share is open, until the last of them commits it. It is
    /// begun and committed by statements kept prepared, stepped as the savepoints are: a transaction of the connection's
    /// own made a command and a reader for its beginning and for its commit, for every request.
    /// </summary>
    private bool mInBatch;
    private long mBatchNumber;
    private long mCommittedBatches;
    private readonly Dictionary<long, Exception> mFailedCommits = [];
    private int mQueued;
    private int mBatchSize;
    private bool mCheckpointDue;

    private Database(SqliteConnection connection)
    {
        mConnection = connection;
        mRecordWriter = new Utf8JsonWriter(mRecordText, new JsonWriterOptions { Encoder = WireJson.Options.Encoder });
    }

    /// <summary>The migrations that opening the file applied, in their order.</summary>
    internal IReadOnlyList<string> Upgraded { get; private set; } = [];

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

    /// <summary>
    /// The first column of the first row, a record stored as JSON, read from its bytes; null for no row, NULL or an empty
    /// text. The holes may be texts, whole numbers, times and records.
    /// </summary>
    public T? Record<T>(FormattableString sql) where T : class => Step(sql, this, static (statement, db) =>
    {
        int result = raw.sqlite3_step(statement);
        if (result == raw.SQLITE_DONE || raw.sqlite3_column_type(statement, 0) == raw.SQLITE_NULL)
        {
            return null;
        }

        if (result != raw.SQLITE_ROW)
        {
            db.Succeed(result);
        }

        ReadOnlySpan<byte> json = raw.sqlite3_column_blob(statement, 0);
        return json.IsEmpty ? null : JsonSerializer.Deserialize<T>(json, WireJson.Options);
    });

    /// <summary>
    /// As <see cref="Record{T}"/>, with the record's stored bytes handed to the reader while its row is read; false for no
    /// row, NULL or an empty text, else what the reader says.
    /// </summary>
    public bool Read(FormattableString sql, IRecordReader reader) => Step(sql, (Db: this, Reader: reader), static (statement, state) =>
    {
        int result = raw.sqlite3_step(statement);
        if (result == raw.SQLITE_DONE || raw.sqlite3_column_type(statement, 0) == raw.SQLITE_NULL)
        {
            return false;
        }

        if (result != raw.SQLITE_ROW)
        {
            state.Db.Succeed(result);
        }

        ReadOnlySpan<byte> json = raw.sqlite3_column_blob(statement, 0);
        return !json.IsEmpty && state.Reader.Read(json);
    });

    /// <summary>
    /// The first column of the first row as the text it is stored as, or null for no row or NULL, stepped as
    /// <see cref="Change"/> is: for the look-ups that every request makes.
    /// </summary>
    public string? Text(FormattableString sql) => Step(sql, this, static (statement, db) =>
        db.StepFirst(statement) ? raw.sqlite3_column_text(statement, 0).utf8_to_string() : null);

    /// <summary>As <see cref="Text"/>, for a whole number stored as one.</summary>
    public long? Whole(FormattableString sql) => Step<Database, long?>(sql, this, static (statement, db) =>
        db.StepFirst(statement) ? raw.sqlite3_column_int64(statement, 0) : null);

    /// <summary>As <see cref="Execute"/>, for a statement whose holes <see cref="Record{T}"/> can take.</summary>
    public int Change(FormattableString sql) => Step(sql, this, static (statement, db) =>
    {
        int result = raw.sqlite3_step(statement);
        if (result != raw.SQLITE_DONE)
        {
            db.Succeed(result);
        }

        return raw.sqlite3_changes(db.mConnection.Handle);
    });

    /// <summary>Runs part of a transaction so that, when it throws, only that part is undone.</summary>
    public T Attempt<T>(Func<T> work) => Attempt(work, static work => work());

    /// <summary>As <see cref="Attempt{T}(Func{T})"/>, handing the work its state, so that it needs no closure.</summary>
    public T Attempt<TState, T>(TState state, Func<TState, T> work)
    {
        RunOwn("SAVEPOINT attempt");
        try
        {
            T result = work(state);
            RunOwn("RELEASE attempt");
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
            foreach (sqlite3_stmt savepoint in mOwn.Values)
            {
                savepoint.Dispose();
            }

            mOwn.Clear();
            foreach (Stepped stepped in mStepped.Values)
            {
                stepped.Statement.Dispose();
            }

            mStepped.Clear();
            mRecordWriter.Dispose();
            if (mInBatch)
            {
                RollBack();
            }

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

        // A migration writes the folded form of names that were stored before it was kept beside them.
        database.mConnection.CreateFunction("name_key", (string? name) => name == null ? null : NameFolding.Key(name), isDeterministic: true);
        database.RunScript("PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL; PRAGMA foreign_keys = ON; PRAGMA secure_delete = ON");
        database.Upgraded = database.Transact(() => Migrations.Apply(database));
        if (database.Upgraded.Count > 0)
        {
            database.EraseFreedPages();
        }

        return database;
    }

    /// <summary>
    /// After the commit that holds it, what a request deleted leaves no copy in the files: the deleting statements zero
    /// what they free, and the log of pages, which still holds the pages as they were, is folded into the file and emptied.
    /// </summary>
    internal void CheckpointAfterCommit() => mCheckpointDue = true;

    /// <summary>
    /// A database written before deletions zeroed what they freed keeps deleted rows in its free space: rewritten once
    /// after an upgrade, it keeps none.
    /// </summary>
    private void EraseFreedPages()
    {
        RunScript("VACUUM");
        Checkpoint();
    }

    /// <summary>Copies the log of pages into the file and empties it, so that no older copy of a page stays in it.</summary>
    private void Checkpoint() => RunScript("PRAGMA wal_checkpoint(TRUNCATE)");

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
    internal T Transact<T>(Func<T> work) => Transact(work, static work => work());

    /// <summary>As <see cref="Transact{T}(Func{T})"/>, handing the work its state, so that it needs no closure.</summary>
    internal T Transact<TState, T>(TState state, Func<TState, T> work)
    {
        Interlocked.Increment(ref mQueued);
        lock (mTurn)
        {
            Interlocked.Decrement(ref mQueued);
            if (!mInBatch)
            {
                RunOwn("BEGIN IMMEDIATE");
                mInBatch = true;
            }

            mBatchSize++;
            long batch = mBatchNumber;
            T result;
            RunOwn("SAVEPOINT request");
            try
            {
                result = work(state);
                RunOwn("RELEASE request");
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
            RunOwn("COMMIT");
            CheckpointIfDue(batch);
        }
        catch (SqliteException fault)
        {
            mFailedCommits.Remove(batch - 64);
            mFailedCommits[batch] = fault;
            RollBack();
        }
        finally
        {
            (mInBatch, mBatchSize, mCheckpointDue) = (false, 0, false);
            (mCommittedBatches, mBatchNumber) = (batch + 1, batch + 1);
            Monitor.PulseAll(mTurn);
        }
    }

    /// <summary>A batch that erased something but whose pages stay in the log fails, though what it did holds.</summary>
    private void CheckpointIfDue(long batch)
    {
        try
        {
            if (mCheckpointDue)
            {
                Checkpoint();
            }
        }
        catch (SqliteException fault)
        {
            mFailedCommits.Remove(batch - 64);
            mFailedCommits[batch] = fault;
        }
    }

    /// <summary>Undoes what a commit that failed left open, if SQLite has not undone it already.</summary>
    private void RollBack()
    {
        if (raw.sqlite3_get_autocommit(mConnection.Handle) == 0)
        {
            RunOwn("ROLLBACK");
        }
    }

    /// <summary>A statement of the transactions' own, a savepoint and its end, kept prepared as the requests' are.</summary>
    private void RunKept(string sql) => Execute(FormattableStringFactory.Create(sql));

    /// <summary>Steps one of the transactions' own statements, which have no holes.</summary>
    private void RunOwn(string sql)
    {
        lock (mTurn)
        {
            if (!mOwn.TryGetValue(sql, out sqlite3_stmt? statement))
            {
                Succeed(raw.sqlite3_prepare_v2(mConnection.Handle, sql, out statement));
                mOwn[sql] = statement;
            }

            int result = raw.sqlite3_step(statement);
            raw.sqlite3_reset(statement);
            if (result != raw.SQLITE_DONE)
            {
                Succeed(result);
            }
        }
    }

    private TResult Step<TState, TResult>(FormattableString sql, TState state, Func<sqlite3_stmt, TState, TResult> run)
    {
        lock (mTurn)
        {
            if (!mStepped.Remove(sql.Format, out Stepped? stepped))
            {
                stepped = Stepped.Prepare(this, sql);
            }

            try
            {
                for (int i = 0; i < sql.ArgumentCount; i++)
                {
                    Bind(stepped, i, sql.GetArgument(i));
                }

                return run(stepped.Statement, state);
            }
            finally
            {
                raw.sqlite3_reset(stepped.Statement);
                raw.sqlite3_clear_bindings(stepped.Statement);
                if (!mStepped.TryAdd(sql.Format, stepped))
                {
                    stepped.Statement.Dispose();
                }
            }
        }
    }

    /// <summary>A text is bound from its UTF-8 bytes and a record from its JSON, each written into a kept buffer.</summary>
    private void Bind(Stepped stepped, int hole, object? value)
    {
        int index = stepped.Holes[hole];
        switch (value)
        {
            case null:
                Succeed(raw.sqlite3_bind_null(stepped.Statement, index));
                break;
            case long or int:
                Succeed(raw.sqlite3_bind_int64(stepped.Statement, index, Convert.ToInt64(value, CultureInfo.InvariantCulture)));
                break;
            case string text:
                byte[] bytes = ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetMaxByteCount(text.Length));
                try
                {
                    int length = Encoding.UTF8.GetBytes(text, bytes);
                    Succeed(raw.sqlite3_bind_text(stepped.Statement, index, bytes.AsSpan(0, length)));
                }
                finally
                {
                    ArrayPool<byte>.Shared.Return(bytes);
                }

                break;
            case IWrittenRecord written:
                Succeed(raw.sqlite3_bind_text(stepped.Statement, index, written.Json));
                break;
            case DateTime time:
                // As a command stores it: text in the round-trip form, which sorts in time order.
                Span<byte> moment = stackalloc byte[64];
                _ = DateTime.SpecifyKind(time, DateTimeKind.Utc).TryFormat(moment, out int momentLength, "O", CultureInfo.InvariantCulture);
                Succeed(raw.sqlite3_bind_text(stepped.Statement, index, moment[..momentLength]));
                break;
            case IConvertible or byte[] or Guid or Enum:
                throw new ArgumentException("Only texts, whole numbers, times and records go into this statement.", nameof(value));
            default:
                mRecordText.ResetWrittenCount();
                mRecordWriter.Reset(mRecordText);
                JsonSerializer.Serialize(mRecordWriter, value, value.GetType(), WireJson.Options);
                mRecordWriter.Flush();

                Succeed(raw.sqlite3_bind_text(stepped.Statement, index, mRecordText.WrittenSpan));
                break;
        }
    }

    /// <summary>Steps to the first row: false for none, or for NULL in its first column.</summary>
    private bool StepFirst(sqlite3_stmt statement)
    {
        int result = raw.sqlite3_step(statement);
        if (result == raw.SQLITE_DONE)
        {
            return false;
        }

        if (result != raw.SQLITE_ROW)
        {
            Succeed(result);
        }

        return raw.sqlite3_column_type(statement, 0) != raw.SQLITE_NULL;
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

    /// <summary>A statement prepared once, and where each of its holes is among its parameters.</summary>
    private sealed record Stepped(sqlite3_stmt Statement, int[] Holes)
    {
        public static Stepped Prepare(Database database, FormattableString sql)
        {
            string[] names = [.. Enumerable.Range(0, sql.ArgumentCount).Select(i => $"$p{i}")];
            string text = string.Format(CultureInfo.InvariantCulture, sql.Format, names);
            database.Succeed(raw.sqlite3_prepare_v2(database.mConnection.Handle, text, out sqlite3_stmt statement));
            return new Stepped(statement, [.. names.Select(name => raw.sqlite3_bind_parameter_index(statement, name))]);
        }
    }
}

/// <summary>Reads a record from its stored bytes, which are only valid while it reads.</summary>
public interface IRecordReader
{
    bool Read(ReadOnlySpan<byte> json);
}

/// <summary>A record already written out as JSON, bound as that text.</summary>
public interface IWrittenRecord
{
    ReadOnlySpan<byte> Json { get; }
}
