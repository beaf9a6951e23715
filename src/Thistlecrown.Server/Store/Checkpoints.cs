using Microsoft.Data.Sqlite;

namespace Thistlecrown.Server;

/// <summary>
/// Copies what the write-ahead log holds back into the database file, on a connection and a thread of its own, at most once in
/// <see cref="Interval"/> and only after commits. SQLite would do it at the end of a commit, and wait there for the disk twice,
/// on the game's thread; beside it, the commits go on writing the log meanwhile, and start it from the beginning again once it is
/// copied whole. A copy that fails leaves the log as it was, whose commits are durable already, and is tried again.
/// </summary>
internal sealed class Checkpoints : IDisposable
{
    public static readonly TimeSpan Interval = TimeSpan.FromSeconds(1);

    private readonly object gate = new();
    private readonly SqliteConnection connection;
    private readonly Action<string> logError;
    private readonly Thread thread;
    private bool hasCommits;
    private bool stopping;

    public Checkpoints(string connectionString, Action<string> logError)
    {
        this.logError = logError;
        connection = new SqliteConnection(connectionString);
        connection.Open();
        thread = new Thread(CopyAtIntervals) { Name = "Game server checkpoints", IsBackground = true };
        thread.Start();
    }

    /// <summary>Commits were made durable in the log since the last copy.</summary>
    public void NoteCommits()
    {
        lock (gate) hasCommits = true;
    }

    public void Dispose()
    {
        lock (gate)
        {
            stopping = true;
            Monitor.PulseAll(gate);
        }

        thread.Join();
        connection.Dispose();
    }

    private void CopyAtIntervals()
    {
        while (true)
        {
            lock (gate)
            {
                Monitor.Wait(gate, Interval);
                if (stopping) return;
                if (!hasCommits) continue;

                hasCommits = false;
            }

            try
            {
                using var command = connection.CreateCommand();
                command.CommandText = "PRAGMA wal_checkpoint(PASSIVE)";
                command.ExecuteNonQuery();
            }
            catch (SqliteException error)
            {
                logError($"The log could not be copied into the database file: {error.Message}");
                NoteCommits();
            }
        }
    }
}
