using Microsoft.Data.Sqlite;

namespace Thistlecrown.Server;

/// <summary>
/// The requests of the rounds since the last commit, committed together: each runs in a savepoint of its own, so that a refusal or
/// a failure undoes only its own changes, and one commit then serves all of them. A round's end commits them while one of the
/// <see cref="Delivery"/>'s flushing threads is free, and hands what they sent over, which goes once the commit and every one
/// before it are durable; while every flushing thread is busy, the next round joins this one. Everything the serving thread sends
/// waits here, so that nothing overtakes an answer that waits for the disk, and so does what the requests left for after the
/// commit (<see cref="World.AfterCommit"/>), which runs in the order they were served once the commit has succeeded, and is
/// dropped with a transaction that is given up.
/// </summary>
internal sealed class CommitGroup(GameServer server)
{
    // Every request runs these, so they are prepared once, as the store's other statements are.
    private const string SaveSql = "SAVEPOINT request";
    private const string ReleaseSql = "RELEASE request";
    private const string RollBackSql = "ROLLBACK TO request";

    private Batch gathering = new();

    // What the rounds said before their transaction's first change, which tells of no change of theirs, and goes ahead of their
    // commit, behind the batches before it only; once anything has gone to the commit's batch, everything after it goes there too.
    private Batch early = new();
    private bool saysEarly = true;
    private StoreTransaction? transaction;
    private bool broken;

    // What the requests served in the transaction left for after its commit, in the order they were served.
    private readonly List<Action> afterCommit = [];

    // The store's count of changed rows as the transaction began: a transaction that changed none wrote nothing to the log.
    private long changesAtBegin;

    /// <summary>Whether a round is being served, whose requests join the transaction.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>Nothing waits here for a commit or for the disk.</summary>
    public bool IsEmpty => transaction == null && gathering.IsEmpty && early.IsEmpty;

    /// <summary>
    /// The batch that what is said now joins: while a round is served and its transaction has changed nothing yet, what is said
    /// tells only of commits handed over before, and waits for no flush of its own.
    /// </summary>
    private Batch Said
    {
        get
        {
            if (!saysEarly) return gathering;
            if (IsOpen && (transaction == null || server.Database.Changes == changesAtBegin)) return early;

            saysEarly = false;
            return gathering;
        }
    }

    public void Open() => IsOpen = true;

    /// <summary>Holds a packet back until the commit of the changes before it is durable.</summary>
    public void Hold(Connection connection, byte[] packet) => Said.Hold(connection, packet);

    /// <summary>Holds a packet for each of the connections, none of them closed, as <see cref="Hold"/> does for one.</summary>
    public void HoldForAll(List<Connection> listeners, byte[] packet)
    {
        if (listeners.Count > 0) Said.HoldForAll(listeners, packet);
    }

    /// <summary>
    /// The connection's client asked something, so that its answers are written before what others only hear; they may come
    /// before the transaction's first change or after it.
    /// </summary>
    public void Asks(Connection connection)
    {
        if (Said == early) early.Asks(connection);
        gathering.Asks(connection);
    }

    /// <summary>The session keeps answers of these rounds for a resend, which must be forgotten if the rounds are given up.</summary>
    public void Remembers(Session session) => Said.Remembering.Add(session);

    /// <summary>Keeps the socket of a closed connection until the packets held before its close have gone.</summary>
    public void ShutLater(Connection connection) => Said.ShutLater(connection);

    /// <summary>
    /// A request begins: its savepoint, in the transaction, which begins with the first request. The savepoint opens as the
    /// request's first statement that may change the file runs, so that a request which only reads runs none.
    /// </summary>
    public void Enter()
    {
        if (broken) throw new InvalidOperationException("The round's transaction has failed; the request waits for the next round.");

        if (transaction == null)
        {
            // Between transactions, the log may start again; best while the disk holds all of it, so that no flush waits.
            server.Database.Checkpoints.CopyTheRest(logIsDurable: server.Delivery.IsLogDurable);
            transaction = server.Database.Begin();
            changesAtBegin = server.Database.Changes;
        }

        server.Database.SaveBeforeWriting(SaveSql);
    }

    /// <summary>The request succeeded: its changes join the round's.</summary>
    public void Release()
    {
        if (server.Database.EndSavepoint()) server.Database.Run(ReleaseSql);
    }

    /// <summary>A request's actions for after the commit wait for the round's, behind those of the requests before it.</summary>
    public void AfterCommit(List<Action> actions) => afterCommit.AddRange(actions);

    /// <summary>The request was refused or failed: its changes, and its alone, are undone.</summary>
    public void RollBack()
    {
        try
        {
            if (!server.Database.EndSavepoint()) return;

            server.Database.Run(RollBackSql);
            server.Database.Run(ReleaseSql);
        }
        catch (Exception error) when (error is SqliteException or InvalidOperationException)
        {
            // The store undid the whole transaction by itself (a full disk does that), so nothing of the round may stand.
            server.Options.LogError($"A request could not be undone alone, so the round is given up: {error.Message}");
            broken = true;
        }
    }

    /// <summary>
    /// The round is over. When a flushing thread is free, its changes and those of the rounds before that waited with it are
    /// committed and handed over with what they sent, and their flush begins; otherwise they wait for the next round.
    /// <paramref name="settles"/> waits for the disk instead, and until the packets are written, as a server that serves only when
    /// asked does, so that each round is done before the next one begins.
    /// </summary>
    public void Close(bool settles)
    {
        IsOpen = false;
        if (settles) Settle();
        else if (server.Delivery.IsDiskFree) HandOver();
        else HandOverEarly();
    }

    /// <summary>Commits and hands over what waits, and waits until it is durable and written.</summary>
    /// <param name="committedApart">Whether a commit of another transaction, such as an edit's, must be made durable too.</param>
    public void Settle(bool committedApart = false)
    {
        gathering.Commits |= committedApart;
        do
        {
            server.Delivery.WaitForDisk();
            HandOver();
            server.Delivery.WaitUntilWritten();
        }
        while (!server.Delivery.IsIdle || !IsEmpty);
    }

    private void HandOver()
    {
        var committed = false;
        if (server.Delivery.TakeFailure() is { } failure) GiveUp(failure.Batches, failure.Reason);
        else committed = Commit();

        HandOverEarly();
        if (!gathering.IsEmpty)
        {
            server.Delivery.Add(gathering);
            gathering = new Batch();
        }

        saysEarly = true;

        // No transaction is open until the next request, and the disk takes this commit on the delivery's thread meanwhile: the
        // rest is copied here only when it has waited long for a request that finds the disk free.
        if (committed) server.Database.Checkpoints.CopyTheRest(logIsDurable: false);
    }

    /// <summary>Hands over what was said before the transaction's first change, ahead of the commit's batch.</summary>
    private void HandOverEarly()
    {
        if (early.IsEmpty) return;

        server.Delivery.Add(early);
        early = new Batch();
    }

    /// <summary>Commits the transaction, if there is one; true when it did.</summary>
    private bool Commit()
    {
        if (transaction == null)
        {
            // Requests that only read, with nothing to commit, read only what was committed.
            RunAfterCommit();
            return false;
        }

        try
        {
            if (broken) throw new InvalidOperationException("A request of the round could not be undone alone.");

            transaction.Commit();

            // One that changed nothing wrote nothing to the log: its answers wait for no flush of their own, only behind the
            // batches handed over before it, whose commits they may have read.
            gathering.Commits |= server.Database.Changes != changesAtBegin;
        }
        catch (Exception error) when (error is SqliteException or InvalidOperationException)
        {
            server.Options.LogError($"A round's changes could not be stored: {error.Message}");
            DropTransaction();
            Forget(gathering);
            return false;
        }
        finally
        {
            transaction?.Dispose();
            (transaction, broken) = (null, false);
        }

        RunAfterCommit();
        return true;
    }

    /// <summary>
    /// A commit could not be made durable, so the disk may not hold it, and the batches handed over since, committed or not, were
    /// served on top of it, as were the rounds that wait here: these are undone, and nothing of any of them is said. The server
    /// then halts, since nothing that it would answer later could rest on what the disk holds.
    /// </summary>
    private void GiveUp(List<Batch> failed, string reason)
    {
        server.Options.LogError($"A round's changes could not be made durable, so the server stops: {reason}");
        DropTransaction();
        failed.ForEach(Forget);
        Forget(early);
        Forget(gathering);
        server.Halt(reason);
    }

    private void RunAfterCommit()
    {
        try
        {
            foreach (var action in afterCommit) action();
        }
        finally
        {
            afterCommit.Clear();
        }
    }

    private void DropTransaction()
    {
        // What the requests left for after the commit stood on what is undone now.
        afterCommit.Clear();
        if (transaction == null) return;

        try
        {
            transaction.Rollback();
        }
        catch (Exception error) when (error is SqliteException or InvalidOperationException)
        {
            // The store undid it by itself.
        }

        transaction.Dispose();
        (transaction, broken) = (null, false);
    }

    /// <summary>
    /// The batch's answers were ready and its requests remembered for resends, yet nothing of it may be said. So every connection
    /// that it would have told is closed, and its session ended, so that its client logs on anew and sees what is stored; the
    /// accounts kept between requests may hold what was given up and are forgotten, and so is everything else that the server
    /// keeps in memory (<see cref="ServerCaches"/>).
    /// </summary>
    private void Forget(Batch batch)
    {
        server.Caches.Forget();
        var told = batch.Told;
        batch.Silence();
        foreach (var connection in told)
        {
            if (connection.Session is { } session) server.Sessions.Close(session);
            connection.Close();
        }

        // A connection cut meanwhile has let go of its session, which would otherwise resend the answers after a reconnect.
        foreach (var session in batch.Remembering) server.Sessions.Close(session);
        batch.Remembering.Clear();
    }
}
