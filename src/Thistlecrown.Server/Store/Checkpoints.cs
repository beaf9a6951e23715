using System.Buffers.Binary;
using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Microsoft.Win32.SafeHandles;
using SQLitePCL;

namespace Thistlecrown.Server;

/// <summary>
/// Copies what the write-ahead log holds back into the database file, on a connection and a thread of its own, at most once in
/// <see cref="Interval"/> and only after commits. SQLite would do it at the end of a commit, and wait there for the disk twice,
/// on the serving thread; beside it, the commits go on writing the log meanwhile. A copy that fails leaves the log as it was, whose
/// commits are durable already, and is tried again; but once the database file could not be made durable, nothing more is copied
/// (see <see cref="FileFailure"/>).
/// </summary>
/// <remarks>
/// The log starts from its beginning again only when a transaction begins while every commit in it has been copied. Under a crowd
/// the serving thread commits every millisecond or so, always while the copy beside it runs, so the log would never start again and
/// grow for as long as the crowd plays. So once a copy has copied all that the log held as it began, and the log has grown to
/// <see cref="LongestLog"/>, the serving thread copies the little committed since, between a commit and its next transaction
/// (<see cref="CopyTheRest"/>), and that transaction writes the log from its beginning. That copy waits for the disk on the game's
/// thread, where every player waits behind it, so it is made only as often as the log's length needs, and finds little to wait
/// for: the copy beside the commits makes the database file durable first, once for each start of the log, and the serving thread
/// copies while the disk already holds every commit.
/// </remarks>
internal sealed class Checkpoints : IDisposable
{
    private const string CopySql = "PRAGMA wal_checkpoint(PASSIVE)";

    // The copying connection flushes nothing itself: what it copies is durable already, and the file is flushed by the copies.
    private const string NoFlushSql = "PRAGMA synchronous = OFF";

    // A read of the file, whose transaction holds the log as it stands then for as long as it stays open.
    private const string BeginReadSql = "BEGIN; SELECT count(*) FROM sqlite_schema";
    private const string EndReadSql = "COMMIT";
    private const string PageSizeSql = "PRAGMA page_size";
    private const int FrameHeaderSize = 24;

    // The log's header, whose salt (its bytes 16 to 23) each frame of the log as it stands repeats in its own (bytes 8 to 15).
    private const int LogHeaderSize = 32;
    private const int LogSaltAt = 16;
    private const int FrameSaltAt = 8;

    // The database file goes to the disk so much at a time before its flush, so that a flush of the log asked for meanwhile waits
    // for one step's pages at most, not for every page that the copies wrote since the log last started: a step of 64 KB took
    // 0.11 ms at the median under a crowd, one of 256 KB 0.34 ms.
    private const long StepLength = 64 << 10;

    // A copy that left no more of the log than this uncopied has caught up: it copied what the log held as it began, and the rest
    // is what the commits wrote while it waited for the log's flush.
    private const long CaughtUpLength = 1 << 20;

    /// <summary>How long a step of the database file's writing waits for a flush of the log under way, before it goes anyway.</summary>
    internal static readonly TimeSpan LongestYield = TimeSpan.FromMilliseconds(2);

    private readonly object gate = new();

    // Held by whichever thread copies; the serving thread never waits for it.
    private readonly Lock copying = new();
    private readonly SqliteConnection connection;

    // Holds a read of the log while a copy beside the commits runs, which keeps the copy to the frames that the log held before
    // the log's flush that it waits for, and keeps the log from starting again until the database file is durable.
    private readonly SqliteConnection bounding;

    // The bounding read stays open after a copy that reached the log's end, until commits have written after it or the database
    // file is durable: the log would start again at the next commit, over frames whose pages the file may not hold on the disk.
    private bool holdingLog;

    // The database file, which a copy makes durable before the serving thread copies the rest.
    private readonly SafeFileHandle file;

    // The log, whose frames' headers name the pages that each copy wrote into the database file.
    private readonly SafeFileHandle log;

    // The pages that the copies beside the commits wrote into the database file since it was last made durable, by number from 1;
    // every page when a copy's pages could not be told. Only the checkpoint thread touches them.
    private readonly HashSet<uint> written = [];
    private bool writtenUnknown;

    // The log's salt as the frames were last read, which changes as the log starts again, and how many of its frames were read.
    private ulong logSalt;
    private long framesRead;
    private readonly Action<string> logError;
    private readonly Thread thread;
    private readonly long frameSize;
    private bool hasCommits;
    private bool leftToServing;

    // A step of the database file's writing, or its flush, is under way (1); read by the flushing threads without a lock.
    private int stepping;

    // Why the database file could not be made durable, once it could not. The system tells a failed write once: a later flush
    // may succeed although the pages that failed never reached the disk, and the log, which still holds them all, must not start
    // again over them.
    private string? fileFailure;

    // When the rest was left to the serving thread, by the clock's count.
    private long leftAt;
    private bool stopping;

    /// <param name="path">The database file.</param>
    public Checkpoints(string path, string connectionString, Action<string> logError)
    {
        this.logError = logError;
        file = File.OpenHandle(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete);
        log = File.OpenHandle(path + "-wal", FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete);
        connection = new SqliteConnection(connectionString);
        connection.Open();
        bounding = new SqliteConnection(connectionString);
        bounding.Open();
        Run(connection, NoFlushSql);

        // Each frame of the log is a page of the file behind a header of its own.
        frameSize = (long)Run(connection, PageSizeSql)! + FrameHeaderSize;

        FlushFile = () => Database.FlushData(file);
        thread = new Thread(CopyAtIntervals) { Name = "Game server checkpoints", IsBackground = true };
        thread.Start();
    }

    /// <summary>
    /// How long the copies beside the commits wait for each other; a test may shorten it. Each copy waits for the disk twice, and
    /// the answers that meet it wait longer: with a thousand players, copies ten times a second met more than half of the slowest
    /// hundredth of answers, so they come once a second.
    /// </summary>
    public TimeSpan Interval { get; set; } = TimeSpan.FromSeconds(1);

    /// <summary>
    /// How long the log may grow, in bytes, before the serving thread copies what was committed since the copy beside it, so that
    /// the log starts again; a log that the commits leave alone long enough starts again by itself, however short.
    /// </summary>
    public long LongestLog { get; set; } = 64 << 20;

    /// <summary>Where each copy and flush of the database file is noted, when the operator asks for it.</summary>
    public ServerTimeline? Timeline { get; set; }

    /// <summary>
    /// Whether a flush of the log is under way, which each step of the database file's writing lets end first; asked on the
    /// checkpoint thread, so it takes no lock. A store alone has none.
    /// </summary>
    public Func<bool> IsLogFlushing { get; set; } = () => false;

    /// <summary>
    /// How many flushes of the log have begun so far, each of which covers every commit before it began; every flush numbered
    /// after it begins later. Asked on the checkpoint thread. A store alone has none, and its copies flush the log themselves.
    /// </summary>
    public Func<long>? LogFlushesBegun { get; set; }

    /// <summary>
    /// Whether the numbered flush of the log and every one before it have ended well: null once any flush has failed, after which
    /// nothing more is copied beside the commits. Asked on the checkpoint thread.
    /// </summary>
    public Func<long, bool?> HasLogFlushed { get; set; } = _ => false;

    /// <summary>Waits until the disk holds all that was written to the database file.</summary>
    /// <remarks>A test may wrap it, to make it fail.</remarks>
    /// <exception cref="IOException">The disk failed.</exception>
    public Action FlushFile { get; set; }

    /// <summary>
    /// Why the database file could not be made durable, or null: after that the log is copied no more and never starts again, so
    /// that it keeps every page that the file may have lost, and the store closes with the log as it is, for the next start to
    /// read back; the server stops (<see cref="FileFailed"/>).
    /// </summary>
    public string? FileFailure
    {
        get
        {
            lock (gate) return fileFailure;
        }
    }

    /// <summary>Told once, on the thread that found it, when the database file could not be made durable.</summary>
    public Action FileFailed { get; set; } = () => { };

    /// <summary>The copy beside the commits has caught up and made the database file durable, and left the rest to the game.</summary>
    internal bool IsRestLeft
    {
        get
        {
            lock (gate) return leftToServing;
        }
    }

    /// <summary>
    /// Before a flush of the log, on a flushing thread, once the flush counts as asked for (<see cref="IsLogFlushing"/>): waits while
    /// a step of the database file's writing is under way, for <see cref="LongestYield"/> at most. A flush of the log that ran beside
    /// a step waited for the disk to take the step's pages too: 1.7 ms at the median, against 0.23 ms for one alone, however small
    /// the step; after the step, it waits only for the rest of it. Takes no lock.
    /// </summary>
    public void AwaitStep()
    {
        Interlocked.MemoryBarrier();
        if (Volatile.Read(ref stepping) == 0) return;

        var started = Stopwatch.GetTimestamp();
        var spin = new SpinWait();
        while (Volatile.Read(ref stepping) != 0 && Stopwatch.GetElapsedTime(started) < LongestYield) spin.SpinOnce(sleep1Threshold: -1);
    }

    /// <summary>Commits were made durable in the log since the last copy.</summary>
    public void NoteCommits()
    {
        lock (gate) hasCommits = true;
    }

    /// <summary>
    /// On the serving thread, between a commit and the next transaction: when the copy beside the commits has caught up with the
    /// log as it stood, copies what was committed since and makes the database file durable, so that the next transaction starts
    /// the log from its beginning. It waits for the moment when the disk holds every commit (<paramref name="logIsDurable"/>), so
    /// that the copy finds nothing more of the log to wait for, but no longer than <see cref="Interval"/>, after which a commit
    /// is followed by the copy anyway.
    /// </summary>
    /// <remarks>
    /// The copying connection flushes nothing, so a read held across the copy keeps the log from starting again over the rest's
    /// frames until the file holds their pages on the disk: a file read back as the disk held it before the copy, beside a log
    /// that had started again, had torn trees. Where the file can't be made durable, the read stays, and the log never starts
    /// again.
    /// </remarks>
    public void CopyTheRest(bool logIsDurable)
    {
        lock (gate)
        {
            if (!leftToServing || stopping) return;
            if (!logIsDurable && Stopwatch.GetElapsedTime(leftAt) < Interval) return;
        }

        if (!copying.TryEnter()) return;

        try
        {
            lock (gate) leftToServing = false;
            if (!holdingLog && !BeginRead()) return;

            holdingLog = true;
            if (Copy(TimelineSpan.Rest).CopiedAll && !MakeRestDurable()) return;

            holdingLog = !EndRead();
        }
        finally
        {
            copying.Exit();
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            stopping = true;
            Monitor.PulseAll(gate);
        }

        thread.Join();
        lock (copying)
        {
            bounding.Dispose();
            connection.Dispose();
            file.Dispose();
            log.Dispose();
        }
    }

    private void CopyAtIntervals()
    {
        while (true)
        {
            bool isDue;
            lock (gate)
            {
                Monitor.Wait(gate, Interval);
                if (stopping) return;

                // The bounding read, if held, stays held, and no copy comes nearer to the log's end.
                if (fileFailure != null) continue;

                // What is copied while the rest waits for the serving thread would be the serving thread's to make durable.
                isDue = hasCommits && !leftToServing;
                if (isDue) hasCommits = false;
            }

            lock (copying)
            {
                if (holdingLog) LetGoOfLog();
                if (!isDue || holdingLog) continue;

                var (caughtUp, frames) = CopyDurable();
                if (!caughtUp || frames * frameSize < LongestLog || !MakeFileDurable()) continue;

                if (holdingLog) holdingLog = !EndRead();
            }

            lock (gate) (leftToServing, leftAt) = (true, Stopwatch.GetTimestamp());
        }
    }

    /// <summary>
    /// Copies beside the commits what the log held as the copy began, once a flush of the log begun since has ended well, so that
    /// the copy waits for no flush of its own: SQLite's, which flushes the whole record of the log, ran beside the commits' flushes
    /// and held them back. A read held open from before that flush keeps the copy from going further, and keeps the log from
    /// starting again after a copy that reached the log's end (see <see cref="LetGoOfLog"/>). Whether the copy caught up with
    /// the log, and how many frames the log held.
    /// </summary>
    private (bool CaughtUp, long Frames) CopyDurable()
    {
        if (!BeginRead()) return (false, 0);

        try
        {
            if (!AwaitDurableLog()) return (false, 0);

            var (copiedAll, frames, copied) = Copy(TimelineSpan.Copy);
            NoteWritten(copied);

            // Asked again, a copy goes no further than the read and tells whether commits came since the first began.
            holdingLog = copiedAll && Copy(null).Frames <= copied;
            return (frames > 0 && copied > 0 && (frames - copied) * frameSize <= CaughtUpLength, frames);
        }
        finally
        {
            if (!holdingLog) holdingLog = !EndRead();
        }
    }

    /// <summary>
    /// Ends the bounding read held open after a copy that reached the log's end: at once when commits have written after that end
    /// since, so that the log can't start again before the next copy, else once the database file is durable. Under a crowd the
    /// commits come within the interval, and the file waits for its flush at the next start of the log.
    /// </summary>
    private void LetGoOfLog()
    {
        var (_, frames, copied) = Copy(null);
        if (frames <= copied && !MakeFileDurable()) return;

        holdingLog = !EndRead();
    }

    /// <summary>
    /// Begins the bounding read, which holds the log as it stands; whether it began. A read whose first statement failed is
    /// ended, so that the next copy may begin its own, and the commits are noted, so that the next copy is tried.
    /// </summary>
    private bool BeginRead()
    {
        if (TryRun(BeginReadSql, "The log could not be copied into the database file")) return true;

        if (raw.sqlite3_get_autocommit(bounding.Handle) == 0) holdingLog = !EndRead();
        NoteCommits();
        return false;
    }

    /// <summary>Makes the database file durable after the copy of the rest; whether it could.</summary>
    private bool MakeRestDurable()
    {
        try
        {
            FlushFile();
            return true;
        }
        catch (IOException error)
        {
            FailFile(error.Message);
            return false;
        }
    }

    /// <summary>Ends the bounding read; whether it ended.</summary>
    private bool EndRead() => TryRun(EndReadSql, "The log could not be let go after its copy");

    /// <summary>Runs a statement of the bounding read's connection; whether it ran. What failed is logged with the given words.</summary>
    private bool TryRun(string sql, string failure)
    {
        try
        {
            Run(bounding, sql);
            return true;
        }
        catch (SqliteException error)
        {
            logError($"{failure}: {error.Message}");
            return false;
        }
    }

    /// <summary>
    /// Waits until a flush of the log that began after this was called has ended well, so that the log as it stood is durable;
    /// flushes it here instead when no flush is under way or asked for a moment, or the store has none of its own. Whether the
    /// copy may go on: not once a flush has failed, nor when the store closes.
    /// </summary>
    private bool AwaitDurableLog()
    {
        if (LogFlushesBegun is not { } begun) return FlushLog();

        var (bound, started) = (begun() + 1, Stopwatch.GetTimestamp());
        while (HasLogFlushed(bound) is var flushed && flushed != true)
        {
            if (flushed == null) return false;

            lock (gate)
            {
                if (stopping) return false;
            }

            var waited = Stopwatch.GetElapsedTime(started);
            if (waited >= LongestYield && !IsLogFlushing()) return FlushLog();

            if (waited < LongestYield) Thread.Yield();
            else Thread.Sleep(1);
        }

        return true;
    }

    /// <summary>Makes the log durable on the checkpoint thread; whether it could.</summary>
    private bool FlushLog()
    {
        try
        {
            Database.FlushData(log);
            return true;
        }
        catch (IOException error)
        {
            logError($"The log could not be copied into the database file: {error.Message}");
            NoteCommits();
            return false;
        }
    }

    /// <summary>
    /// Makes the database file hold on the disk all that the copies wrote into it, so that the copy of the rest, which is made
    /// durable before the log starts again (<see cref="CopyTheRest"/>), finds only its own pages to wait for. Done once for each
    /// start of the log: flushes of the file after every copy, once a second, held the disk while the commits waited for it. The
    /// pages that the copies wrote go to the disk a step at a time, each after the flush of the log under way, if any, and the
    /// flush then finds only the disk's own cache to empty: in one go, the tens of megabytes written since the log last started
    /// held every flush of the log that came meanwhile for as long. The flush itself covers the whole file, whatever the steps sent
    /// before it.
    /// </summary>
    private bool MakeFileDurable()
    {
        try
        {
            foreach (var (offset, length) in Steps()) Step(() => Database.WriteOut(file, offset, length));

            Step(FlushFile);
            written.Clear();
            writtenUnknown = false;
            return true;
        }
        catch (IOException error)
        {
            FailFile(error.Message);
            return false;
        }
    }

    /// <summary>
    /// The ranges of the database file that its flush sends to the disk first, in its order: each from a page that the copies wrote
    /// to the last of at most a step's length of such pages, so that a range holds no more to write than a step whatever lies
    /// between its pages; the whole file a step at a time where the pages could not be told.
    /// </summary>
    private List<(long Offset, long Length)> Steps()
    {
        var pageSize = frameSize - FrameHeaderSize;
        var steps = new List<(long Offset, long Length)>();
        if (writtenUnknown)
        {
            for (var (offset, length) = (0L, RandomAccess.GetLength(file)); offset < length; offset += StepLength)
                steps.Add((offset, StepLength));
            return steps;
        }

        var pages = written.Order().ToList();
        var pagesAStep = (int)Math.Max(1, StepLength / pageSize);
        for (var first = 0; first < pages.Count; first += pagesAStep)
        {
            var last = Math.Min(pages.Count, first + pagesAStep) - 1;
            steps.Add(((pages[first] - 1L) * pageSize, (pages[last] - pages[first] + 1L) * pageSize));
        }

        return steps;
    }

    /// <summary>
    /// Notes the pages of the log's frames up to <paramref name="copied"/>, which the copy just wrote into the database file, from
    /// the frames' own headers. A frame whose salt is not the log's was written over as the log started again after a copy that
    /// reached its end, which SQLite made durable itself; the pages are then told as every page, to be sure.
    /// </summary>
    private void NoteWritten(long copied)
    {
        Span<byte> header = stackalloc byte[LogHeaderSize];
        try
        {
            if (RandomAccess.Read(log, header, 0) < LogHeaderSize) return;

            var salt = BinaryPrimitives.ReadUInt64BigEndian(header[LogSaltAt..]);
            if (salt != logSalt) (logSalt, framesRead) = (salt, 0);
            for (; framesRead < copied; framesRead++)
            {
                var frame = header[..FrameHeaderSize];
                var read = RandomAccess.Read(log, frame, LogHeaderSize + framesRead * frameSize);
                if (read < FrameHeaderSize || BinaryPrimitives.ReadUInt64BigEndian(frame[FrameSaltAt..]) != salt)
                {
                    (writtenUnknown, framesRead) = (true, copied);
                    return;
                }

                written.Add(BinaryPrimitives.ReadUInt32BigEndian(frame));
            }
        }
        catch (IOException)
        {
            writtenUnknown = true;
        }
    }

    /// <summary>
    /// Runs a step of the database file's writing, or its flush, in a gap between the log's flushes: once no flush of the log is
    /// under way or asked for, or after <see cref="LongestYield"/>, giving the processor up meanwhile; and a flush of the log asked
    /// for while the step runs begins after it (<see cref="AwaitStep"/>).
    /// </summary>
    private void Step(Action step)
    {
        var started = Stopwatch.GetTimestamp();

        // The step is noted as under way before the flushes are looked at, and a flush as asked for before the step is: so at
        // least one of the two sees the other, and they never run together, unless one of them has waited its longest.
        while (true)
        {
            Interlocked.Exchange(ref stepping, 1);
            if (!IsLogFlushing() || Stopwatch.GetElapsedTime(started) >= LongestYield) break;

            Volatile.Write(ref stepping, 0);
            Thread.Yield();
        }

        var (stepped, ended) = (Stopwatch.GetTimestamp(), 0L);
        try
        {
            step();
        }
        finally
        {
            ended = Stopwatch.GetTimestamp();
            Volatile.Write(ref stepping, 0);
        }

        Timeline?.Note(TimelineSpan.FileFlush, stepped, ended);
    }

    private static object? Run(SqliteConnection on, string sql)
    {
        using var command = on.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    /// <summary>
    /// Copies the log into the database file as far as no reader needs it: whether it copied every frame it found, how many
    /// frames the log holds, and how many of them from its start are in the file.
    /// </summary>
    private (bool CopiedAll, long Frames, long Copied) Copy(TimelineSpan? kind)
    {
        var started = Stopwatch.GetTimestamp();
        try
        {
            using var command = connection.CreateCommand();
            command.CommandText = CopySql;
            using var result = command.ExecuteReader();
            if (!result.Read()) return (false, 0, 0);

            // Whether it was kept from part of its work, how many frames the log holds, and how many of them are in the file.
            var (busy, frames, copied) = (result.GetInt64(0), result.GetInt64(1), result.GetInt64(2));
            if (kind is { } noted) Timeline?.Note(noted, started, Stopwatch.GetTimestamp());
            return (busy == 0 && frames > 0 && copied == frames, frames, copied);
        }
        catch (SqliteException error)
        {
            // The copy writes the file and flushes nothing, so a failed write is the file's: what it wrote may not be on the disk.
            if (error.SqliteErrorCode == raw.SQLITE_IOERR) FailFile(error.Message);
            else logError($"The log could not be copied into the database file: {error.Message}");
            NoteCommits();
            return (false, 0, 0);
        }
    }

    /// <summary>
    /// The database file could not be made durable: no copy follows, nor any start of the log, and the store is told to stop.
    /// </summary>
    private void FailFile(string reason)
    {
        logError($"The database file could not be made durable, so its log is kept whole and copied no more: {reason}");
        lock (gate)
        {
            if (fileFailure != null) return;

            (fileFailure, leftToServing) = (reason, false);
        }

        FileFailed();
    }
}
