using Microsoft.Data.Sqlite;

namespace Thistlecrown.Server;

/// <summary>
/// The requests of one round, committed together: each runs in a savepoint of its own, so that a refusal or a failure undoes only
/// its own changes, and one commit then waits for the disk for all of them. What the round sends is held back until that commit
/// is durable, so that no answer promises a change that a crash could still take away.
/// </summary>
internal sealed class CommitGroup(GameServer server)
{
    private const string Savepoint = "request";

    private readonly List<(Connection Connection, byte[] Packet)> held = [];
    private readonly List<Connection> closing = [];
    private SqliteTransaction? transaction;
    private bool broken;

    /// <summary>Whether a round is being served, whose requests join its transaction and whose packets wait for its commit.</summary>
    public bool IsOpen { get; private set; }

    public void Open() => IsOpen = true;

    /// <summary>Holds a packet back until the commit; false when no round is open, and it may go at once.</summary>
    public bool Holds(Connection connection, byte[] packet)
    {
        if (!IsOpen) return false;

        held.Add((connection, packet));
        return true;
    }

    /// <summary>Keeps the socket of a connection closed during the round until its held packets have gone; false outside a round.</summary>
    public bool ShutsLater(Connection connection)
    {
        if (!IsOpen) return false;

        closing.Add(connection);
        return true;
    }

    /// <summary>A request begins: its savepoint, in the round's transaction, which begins with the first request.</summary>
    public void Enter()
    {
        if (broken) throw new InvalidOperationException("The round's transaction has failed; the request waits for the next round.");

        transaction ??= server.Database.Begin();
        transaction.Save(Savepoint);
    }

    /// <summary>The request succeeded: its changes join the round's.</summary>
    public void Release() => transaction!.Release(Savepoint);

    /// <summary>The request was refused or failed: its changes, and its alone, are undone.</summary>
    public void RollBack()
    {
        try
        {
            transaction!.Rollback(Savepoint);
            transaction.Release(Savepoint);
        }
        catch (Exception error) when (error is SqliteException or InvalidOperationException)
        {
            // The store undid the whole transaction by itself (a full disk does that), so nothing of the round may stand.
            server.Options.LogError($"A request could not be undone alone, so the round is given up: {error.Message}");
            broken = true;
        }
    }

    /// <summary>Commits the round's changes, and only then lets its packets go.</summary>
    public void Close()
    {
        IsOpen = false;
        if (transaction != null)
        {
            try
            {
                if (broken) throw new InvalidOperationException("A request of the round could not be undone alone.");

                transaction.Commit();
            }
            catch (Exception error) when (error is SqliteException or InvalidOperationException)
            {
                server.Options.LogError($"A round's changes could not be stored: {error.Message}");
                GiveUp();
            }
            finally
            {
                transaction.Dispose();
                (transaction, broken) = (null, false);
            }
        }

        foreach (var told in held.GroupBy(each => each.Connection)) told.Key.Release(told.Select(each => each.Packet));
        held.Clear();
        closing.ForEach(connection => connection.Shut());
        closing.Clear();
    }

    /// <summary>
    /// Nothing of the round was stored, yet its answers were ready and its requests remembered. So none of it is said: every
    /// connection it would have told is closed, and its session ended, so that its client logs on anew and sees what is stored;
    /// the accounts kept between requests may hold the round's changes and are forgotten.
    /// </summary>
    private void GiveUp()
    {
        server.Database.Cached.Clear();
        var told = held.Select(each => each.Connection).Distinct().ToList();
        held.Clear();
        foreach (var connection in told)
        {
            if (connection.Session is { } session) server.Sessions.Close(session);
            connection.Close();
        }
    }
}
