using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Data.Sqlite;
using Microsoft.Win32.SafeHandles;
using SQLitePCL;

namespace Thistlecrown.Server;

/// <summary>
/// The SQLite file: accounts and shared state as JSON documents, and the logins that lead to the accounts; an account's parts and
/// letters lie in tables of their own beside it (<see cref="PartRows"/>, <see cref="LetterRows"/>), and every table is made by
/// <see cref="Schema"/> as the file opens. A commit writes its changes to the write-ahead log without waiting for the disk, and
/// <see cref="MakeLogDurable"/> then waits until the disk holds the log, on another thread, before any answer tells the player that
/// they are done; only the owner may read the file or its folder.
/// </summary>
internal sealed class Database : IDisposable
{
    // The page cache holds what the players of a busy server change: storing a veteran's document again reads its old pages to
    // free them, and with SQLite's own 2 MB a hundred veterans' pages were read back from the file at every commit.
    private const string Settings = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        PRAGMA wal_autocheckpoint = 0;
        PRAGMA cache_size = -32768;
        """;

    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    // What a call interrupted by a signal gives, which is then made again.
    private const int Interrupted = 4;

    // Waits for the range's writes already under way, starts those of its other pages and waits for them too.
    private const uint WriteAndWait = 1 | 2 | 4;

    // Asks SQLite to keep the log's file where it lies when the last connection closes (SQLITE_FCNTL_PERSIST_WAL).
    private const int KeepLogOnClosing = 10;

    // The bytes of the log's header, whose check the frames that follow it must match.
    private const int LogHeaderLength = 32;

    private readonly SqliteConnection connection;

    // The write-ahead log, held open from the start so that it stays the file that SQLite writes to, and never closed under it.
    private readonly SafeFileHandle log;

    // Every request runs a few of the same statements, so each is prepared once and kept; a text of several statements is
    // prepared anew at each run, one statement at a time, since a later one may need a table that an earlier one makes.
    private readonly Dictionary<string, Statement?> prepared = [];

    // The savepoint that the next statement which may change the file opens first (see SaveBeforeWriting), and whether it did.
    private string? savepointDue;
    private bool savepointOpened;
    private readonly Action beforeWriting;

    /// <param name="folder">Where the file lies; made when it is missing.</param>
    /// <param name="logError">Told when the log could not be copied into the database file, which is tried again.</param>
    public Database(string folder, Action<string>? logError = null)
    {
        var file = Path.Combine(OwnFolder(folder), "accounts.db");
        MakeOwn(file);
        var settings = new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString();
        beforeWriting = OpenSavepointDue;
        connection = new SqliteConnection(settings);
        connection.Open();
        KeepPlans(connection.Handle!);
        KeepLog(connection.Handle!);
        Run(Settings);
        Schema.Bring(this);
        LogFile = file + "-wal";
        log = File.OpenHandle(LogFile, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete);
        MakeLogDurable = () => FlushData(log);
        MakeLogDurable();
        Checkpoints = new Checkpoints(file, settings, logError ?? (_ => { }));
    }

    /// <summary>Copies the log into the database file beside the commits, in place of SQLite at the end of a commit.</summary>
    public Checkpoints Checkpoints { get; }

    /// <summary>The file that the commits are written to first, and that is made durable before their answers leave.</summary>
    public string LogFile { get; }

    /// <summary>Waits until the disk holds every commit so far; it may run beside the commits of the serving thread.</summary>
    /// <remarks>A test may wrap it, to hold the disk back or make it fail.</remarks>
    /// <exception cref="IOException">The disk failed.</exception>
    public Action MakeLogDurable { get; set; }

    /// <summary>How long the log's file is, in bytes.</summary>
    public long LogLength => RandomAccess.GetLength(log);

    /// <summary>How a commit waits for the disk: 1 is not at all in the write-ahead log, which the server makes durable itself.</summary>
    public long Synchronous => (long)Run("PRAGMA synchronous")!;

    /// <summary>Grows with every row written. Every request asks it twice, so it is read from the connection, not by a statement.</summary>
    public long Changes => raw.sqlite3_total_changes(connection.Handle);

    /// <summary>Grows with every page of the file that a statement looked at, whether the page cache held it or not.</summary>
    public long PagesLookedAt => Status(raw.SQLITE_DBSTATUS_CACHE_HIT) + Status(raw.SQLITE_DBSTATUS_CACHE_MISS);

    /// <summary>The pages that the statements so far did not find in the page cache, and read from the files.</summary>
    public long PagesRead => Status(raw.SQLITE_DBSTATUS_CACHE_MISS);

    /// <summary>The pages that the commits so far wrote to the log, each as often as a commit wrote it.</summary>
    public long PagesWritten => Status(raw.SQLITE_DBSTATUS_CACHE_WRITE);

    /// <summary>How many statements are prepared and kept: one for each text that the server runs, however many players ask.</summary>
    internal int KeptStatements => prepared.Count;

    /// <summary>How often SQLite prepared the kept statements anew: never, while the file's tables stay as they are.</summary>
    internal long Replanned => prepared.Values.Sum(statement => statement?.Replanned ?? 0);

    /// <summary>The accounts that the last commits left, kept with the bytes they were stored as.</summary>
    public AccountCache Cached { get; } = new();

    /// <summary>Begins a transaction; see <see cref="StoreTransaction"/>.</summary>
    /// <exception cref="InvalidOperationException">A transaction is open already.</exception>
    public StoreTransaction Begin() => StoreTransaction.Begin(this);

    /// <summary>Whether a transaction is open: begun, and neither committed nor rolled back, by the server or by SQLite itself.</summary>
    public bool IsInTransaction => raw.sqlite3_get_autocommit(connection.Handle) == 0;

    public ulong AddAccount(string name) => (ulong)(long)Run("INSERT INTO accounts (name) VALUES ($0) RETURNING number", name)!;

    public void SaveAccount(ulong number, string state) => SaveAccount(number, Encoding.UTF8.GetBytes(state));

    /// <summary>
    /// Stores the account's document from its UTF-8 bytes, which go to SQLite as they are and are stored as text, as the document
    /// always was: no text is made of them to be turned back into the same bytes, nor a copy of them.
    /// </summary>
    public void SaveAccount(ulong number, ReadOnlySpan<byte> utf8) =>
        Store("UPDATE accounts SET state = CAST($1 AS TEXT) WHERE number = $0", utf8, number);

    public ulong? FindAccount(string name) => (ulong?)(long?)Run("SELECT number FROM accounts WHERE name = $0", name);

    public ulong? FindAccount(Login login) => (ulong?)(long?)Run("SELECT account FROM logins WHERE digest = $0", login.Digest);

    public List<ulong> AccountNumbers() => Rows("SELECT number FROM accounts ORDER BY number", row => (ulong)row.GetInt64(0));

    public void SaveLogin(Login login, ulong account) => Run("INSERT OR REPLACE INTO logins VALUES ($0, $1)", login.Digest, account);

    public T? LoadShared<T>(string name) where T : class => Document<T>("SELECT state FROM shared WHERE name = $0", name);

    public void SaveShared(string name, ReadOnlySpan<byte> utf8) =>
        Store("INSERT OR REPLACE INTO shared VALUES ($0, CAST($1 AS TEXT))", utf8, name);

    public void Dispose()
    {
        Cached.Clear();
        Checkpoints.Dispose();

        // After a failed flush of the file, the log alone holds for sure what the file may have lost: it stays for the next start.
        var copiedAll = Checkpoints.FileFailure == null && CopyWholeLog();
        foreach (var statement in prepared.Values) statement?.Dispose();
        connection.Dispose();
        if (copiedAll) ForgetLog();
        log.Dispose();
    }

    /// <summary>
    /// As the store closes, copies the whole log into the database file and makes sure of it: then nothing of the log is needed
    /// any more. A store that cannot is left as it is, and the next start reads its log.
    /// </summary>
    private bool CopyWholeLog()
    {
        if (IsInTransaction) return false;

        try
        {
            var copy = Rows(
                "PRAGMA wal_checkpoint(RESTART)", row => (Busy: row.GetInt64(0), Log: row.GetInt64(1), Copied: row.GetInt64(2)));
            return copy is [{ Busy: 0 } only] && only.Log == only.Copied;
        }
        catch (SqliteException)
        {
            return false;
        }
    }

    /// <summary>
    /// Once the whole log is in the database file and the store is closed, blanks the log's header, so that the log's file, kept
    /// at its length (<see cref="KeepLog"/>), reads as empty: the next start reads none of the last run's frames, and writes over
    /// them from the file's start. So a file put back from a copy beside the kept log is not changed by it either, as it was not
    /// when the log went with the store.
    /// </summary>
    private void ForgetLog()
    {
        RandomAccess.Write(log, new byte[LogHeaderLength], 0);
        RandomAccess.FlushToDisk(log);
    }

    /// <summary>
    /// Has the next statement that may change the file open the savepoint <paramref name="sql"/> before it runs, rather than open
    /// it now: a request that only reads, such as a mail page or a shop's opening, then runs no savepoint, nor its release.
    /// </summary>
    internal void SaveBeforeWriting(string sql) => (savepointDue, savepointOpened) = (sql, false);

    /// <summary>
    /// Whether the savepoint asked for by <see cref="SaveBeforeWriting"/> was opened, since when a statement may have changed the
    /// file; after this, none is due.
    /// </summary>
    internal bool EndSavepoint()
    {
        var opened = savepointOpened;
        (savepointDue, savepointOpened) = (null, false);
        return opened;
    }

    /// <summary>
    /// Waits until the disk holds what was written to the file, with what reading it back needs of the file's own record (its
    /// length), but not the time of its last change. Every write to the log changes that time, and on Linux a flush of the whole
    /// record (what the runtime's own flush is) waits for the file system's journal to commit it, with whatever else the journal
    /// holds by then, such as what the copies beside the commits wrote into the database file.
    /// </summary>
    /// <exception cref="IOException">The disk failed, or the file can't be flushed.</exception>
    /// <exception cref="ObjectDisposedException">The file is closed.</exception>
    internal static void FlushData(SafeHandle file)
    {
        if (!OperatingSystem.IsLinux())
        {
            RandomAccess.FlushToDisk((SafeFileHandle)file);
            return;
        }

        Call(file, static (descriptor, _, _) => FlushDataOf(descriptor), 0, 0);
    }

    /// <summary>
    /// Has the disk take what was written to so many bytes of the file from the offset, and waits until it has, without the flush
    /// of the disk's own cache that <see cref="FlushData"/> makes after it; on Linux only, and elsewhere nothing. A failed write
    /// told here is told to no flush after it, so it is the flush's failure.
    /// </summary>
    /// <exception cref="IOException">The disk failed.</exception>
    /// <exception cref="ObjectDisposedException">The file is closed.</exception>
    internal static void WriteOut(SafeHandle file, long offset, long length)
    {
        if (!OperatingSystem.IsLinux()) return;

        Call(file, static (descriptor, at, bytes) => WriteRange(descriptor, at, bytes, WriteAndWait), offset, length);
    }

    /// <summary>Makes a call of the system on the file's descriptor, again while a signal interrupts it.</summary>
    private static void Call(SafeHandle file, Func<int, long, long, int> call, long offset, long length)
    {
        var added = false;
        file.DangerousAddRef(ref added);
        try
        {
            while (call((int)file.DangerousGetHandle(), offset, length) != 0)
            {
                var error = Marshal.GetLastPInvokeError();
                if (error != Interrupted) throw new IOException($"The disk did not take the file: {Marshal.GetPInvokeErrorMessage(error)}");
            }
        }
        finally
        {
            if (added) file.DangerousRelease();
        }
    }

    /// <summary>
    /// Has SQLite plan each statement once, whatever values are bound to it. Otherwise a statement whose plan weighed a bound value
    /// (a <c>LIMIT $2</c>, or a value set against a partial index's condition) is expired whenever that value is bound again or
    /// its values are let go, which every run of a kept statement does, and is then prepared anew at its next step: the mail
    /// page's letters, the guild page's keys and the guild ranking's page were parsed and planned at every request, 70-110 µs
    /// each, where the same run on the plan already made takes 1.5-9 µs. The statements name their conditions, the partial
    /// indexes' among them, in their text, so no plan needs the values.
    /// </summary>
    /// <exception cref="SqliteException">The store refused the setting.</exception>
    private static void KeepPlans(sqlite3 db)
    {
        var rc = raw.sqlite3_db_config(db, raw.SQLITE_DBCONFIG_ENABLE_QPSG, 1, out int _);
        if (rc != raw.SQLITE_OK) SqliteException.ThrowExceptionForRC(rc, db);
    }

    /// <summary>
    /// Has SQLite keep the log's file, at its length, when the store closes, rather than delete it. A flush of the log that also
    /// carries a new length of its file waits for the file system's journal: with a thousand players such flushes took 2.4 ms at the
    /// median against 0.7 ms for those that wrote over what the file held, and a log made anew at each start grew for the first
    /// ten seconds or so of a crowd. Kept, it grows once for the folder and is written over in place from then on. A build before
    /// this one reads the kept log as it reads the log of a server that stopped without closing.
    /// </summary>
    private static void KeepLog(sqlite3 db)
    {
        var keep = 1;
        var rc = FileControl(db.DangerousGetHandle(), "main", KeepLogOnClosing, ref keep);
        if (rc != raw.SQLITE_OK) SqliteException.ThrowExceptionForRC(rc, db);
    }

    private static string OwnFolder(string folder)
    {
        if (OperatingSystem.IsWindows()) return Directory.CreateDirectory(folder).FullName;

        var made = Directory.CreateDirectory(folder, OwnerOnly | UnixFileMode.UserExecute);
        File.SetUnixFileMode(made.FullName, OwnerOnly | UnixFileMode.UserExecute);
        return made.FullName;
    }

    /// <summary>SQLite gives its journal files the mode of the database, so the database comes first, readable by its owner only.</summary>
    private static void MakeOwn(string file)
    {
        if (OperatingSystem.IsWindows()) return;

        var made = new FileStreamOptions { Mode = FileMode.OpenOrCreate, Access = FileAccess.Write, UnixCreateMode = OwnerOnly };
        new FileStream(file, made).Dispose();
        File.SetUnixFileMode(file, OwnerOnly);
        foreach (var journal in new[] { file + "-wal", file + "-shm" }.Where(File.Exists)) File.SetUnixFileMode(journal, OwnerOnly);
    }

    /// <summary>The rows of a query, each read by <paramref name="read"/>, in the transaction that is open.</summary>
    internal List<T> Rows<T>(string sql, Func<StoreRow, T> read, params object[] values)
    {
        if (Prepared(sql) is { } statement) return All(statement.Bound(values), read);

        var rows = new List<T>();
        RunEach(sql, values, row => rows.Add(read(row)));
        return rows;
    }

    // A statement of a few values binds each as it is, rather than boxing them into an array: every request runs dozens. A text of
    // several statements, prepared anew at each run, takes them in one.
    internal List<T> Rows<T, T0>(string sql, Func<StoreRow, T> read, T0 value0) =>
        Prepared(sql) is { } statement ? All(statement.With(0, value0), read) : Rows(sql, read, [Boxed(value0)]);

    internal List<T> Rows<T, T0, T1>(string sql, Func<StoreRow, T> read, T0 value0, T1 value1) =>
        Prepared(sql) is { } statement
            ? All(statement.With(0, value0).With(1, value1), read)
            : Rows(sql, read, [Boxed(value0), Boxed(value1)]);

    internal List<T> Rows<T, T0, T1, T2>(string sql, Func<StoreRow, T> read, T0 value0, T1 value1, T2 value2) =>
        Prepared(sql) is { } statement
            ? All(statement.With(0, value0).With(1, value1).With(2, value2), read)
            : Rows(sql, read, [Boxed(value0), Boxed(value1), Boxed(value2)]);

    /// <summary>
    /// A query's rows as its statement reaches them, without a list of them; nothing else may run the same text until they are
    /// disposed.
    /// </summary>
    internal StoreRows Query<T0>(string sql, T0 value0) => new(PreparedAlone(sql).With(0, value0));

    /// <summary>A query's rows, its values numbered from 0 in the order given; each value that follows them is null.</summary>
    internal StoreRows Query(string sql, ReadOnlySpan<long> values)
    {
        var statement = PreparedAlone(sql);
        for (var number = 0; number < values.Length; number++) statement.With(number, values[number]);
        return new StoreRows(statement);
    }

    /// <summary>
    /// Runs a statement that stores a document: the keys are its first values, and the document's bytes the value numbered after
    /// them, bound from where they lie.
    /// </summary>
    internal void Store(string sql, ReadOnlySpan<byte> document, params object[] keys) =>
        Stored(PreparedAlone(sql).Bound(keys), keys.Length, document);

    internal void Store<T0>(string sql, ReadOnlySpan<byte> document, T0 key0) =>
        Stored(PreparedAlone(sql).With(0, key0), 1, document);

    internal void Store<T0, T1>(string sql, ReadOnlySpan<byte> document, T0 key0, T1 key1) =>
        Stored(PreparedAlone(sql).With(0, key0).With(1, key1), 2, document);

    /// <summary>
    /// Runs the statement, or each statement of the text in turn, and gives the first column of the first row that one gave, as
    /// the library's commands give it: null when there was none, <see cref="DBNull"/> for a null.
    /// </summary>
    internal object? Run(string sql, params object[] values)
    {
        if (Prepared(sql) is { } statement) return First(statement.Bound(values));

        object? first = null;
        RunEach(sql, values, row => first ??= row.GetValue(0));
        return first;
    }

    internal object? Run<T0>(string sql, T0 value0) =>
        Prepared(sql) is { } statement ? First(statement.With(0, value0)) : Run(sql, [Boxed(value0)]);

    internal object? Run<T0, T1>(string sql, T0 value0, T1 value1) =>
        Prepared(sql) is { } statement ? First(statement.With(0, value0).With(1, value1)) : Run(sql, [Boxed(value0), Boxed(value1)]);

    internal object? Run<T0, T1, T2>(string sql, T0 value0, T1 value1, T2 value2) =>
        Prepared(sql) is { } statement
            ? First(statement.With(0, value0).With(1, value1).With(2, value2))
            : Run(sql, [Boxed(value0), Boxed(value1), Boxed(value2)]);

    /// <summary>A value as an array of values holds it: a null as the store's own.</summary>
    private static object Boxed<T>(T value) => value ?? (object)DBNull.Value;

    /// <summary>Every row of a bound statement, which is then reset.</summary>
    private static List<T> All<T>(Statement statement, Func<StoreRow, T> read)
    {
        var rows = new List<T>();
        try
        {
            while (statement.Step()) rows.Add(read(statement.Row));
        }
        finally
        {
            statement.Reset();
        }

        return rows;
    }

    /// <summary>The first column of a bound statement's first row, as <see cref="Run"/> gives it; the statement is then reset.</summary>
    private static object? First(Statement statement)
    {
        try
        {
            return statement.Step() ? statement.Row.GetValue(0) : null;
        }
        finally
        {
            statement.Reset();
        }
    }

    private static void Stored(Statement statement, int number, ReadOnlySpan<byte> document)
    {
        statement.Bind(number, document);
        try
        {
            statement.Step();
        }
        finally
        {
            statement.Reset();
        }
    }

    private long Status(int counter)
    {
        raw.sqlite3_db_status(connection.Handle, counter, out var current, out _, 0);
        return current;
    }

    /// <summary>A stored document, read from its UTF-8 bytes as the store holds them: every request reads one.</summary>
    private T? Document<T>(string sql, string name) where T : class
    {
        var statement = Prepared(sql)!.With(0, name);
        try
        {
            return statement.Step() && !statement.Row.IsDBNull(0) ? Documents.Read<T>(statement.Row.GetSpan(0)) : null;
        }
        finally
        {
            statement.Reset();
        }
    }

    private Statement PreparedAlone(string sql) =>
        Prepared(sql) ?? throw new ArgumentException("The text holds more than one statement, or none.", nameof(sql));

    /// <summary>The text's statement, prepared once; null for a text of several statements.</summary>
    private Statement? Prepared(string sql)
    {
        if (prepared.TryGetValue(sql, out var statement)) return statement;

        statement = Statement.Prepare(connection.Handle!, sql, out var rest, beforeWriting);
        if (!string.IsNullOrWhiteSpace(rest))
        {
            statement?.Dispose();
            statement = null;
        }

        prepared[sql] = statement;
        return statement;
    }

    /// <summary>Prepares and runs each statement of the text in turn, handing every row to <paramref name="each"/>.</summary>
    private void RunEach(string sql, object[] values, Action<StoreRow> each)
    {
        for (var rest = sql; !string.IsNullOrWhiteSpace(rest);)
        {
            using var statement = Statement.Prepare(connection.Handle!, rest, out rest, beforeWriting);
            if (statement == null) continue;

            statement.Bound(values);
            try
            {
                while (statement.Step()) each(statement.Row);
            }
            finally
            {
                statement.Reset();
            }
        }
    }

    private void OpenSavepointDue()
    {
        if (savepointDue is not { } sql) return;

        savepointDue = null;
        Run(sql);
        savepointOpened = true;
    }

    [DllImport("libc", EntryPoint = "fdatasync", SetLastError = true)]
    private static extern int FlushDataOf(int file);

    [DllImport("libc", EntryPoint = "sync_file_range", SetLastError = true)]
    private static extern int WriteRange(int file, long offset, long length, uint flags);

    [DllImport("e_sqlite3", EntryPoint = "sqlite3_file_control")]
    private static extern int FileControl(IntPtr db, [MarshalAs(UnmanagedType.LPUTF8Str)] string name, int operation, ref int value);
}
