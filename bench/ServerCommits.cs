using Thistlecrown.Server;

namespace Thistlecrown.Bench;

/// <summary>
/// Commits as the game server commits, without a server: on the server's own store, with its pragmas, its tables and the copies of
/// the log beside the commits, each change a savepoint of its own that rewrites an account's document, as a request's change does,
/// so many changes to a transaction, whose log is then made durable by the server's own flush.
/// </summary>
internal sealed class ServerCommits : IDisposable
{
    // What the server's rounds run around each request's changes.
    private const string SaveSql = "SAVEPOINT request";
    private const string ReleaseSql = "RELEASE request";

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("thistlecrown-");
    private readonly Database store;
    private readonly List<(ulong Number, byte[] Document)> accounts = [];
    private long changes;

    /// <param name="documents">The accounts' documents as the server stored them, which each change stores again in turn.</param>
    public ServerCommits(IEnumerable<byte[]> documents)
    {
        store = new Database(folder.FullName);
        using (var transaction = store.Begin())
        {
            foreach (var document in documents)
            {
                var number = store.AddAccount($"Bench{accounts.Count}");
                store.SaveAccount(number, document);
                accounts.Add((number, document));
            }

            transaction.Commit();
        }

        store.MakeLogDurable();
    }

    /// <summary>So many changes in one transaction, committed, and made durable when <paramref name="durable"/>.</summary>
    public void Commit(int count, bool durable)
    {
        using (var transaction = store.Begin())
        {
            for (var i = 0; i < count; i++, changes++)
            {
                var (number, document) = accounts[(int)(changes % accounts.Count)];
                store.Run(SaveSql);
                store.SaveAccount(number, document);
                store.Run(ReleaseSql);
            }

            transaction.Commit();
        }

        if (durable)
        {
            store.MakeLogDurable();
            store.Checkpoints.NoteCommits();
        }

        store.Checkpoints.CopyTheRest(logIsDurable: durable);
    }

    public void Dispose()
    {
        store.Dispose();
        folder.Delete(recursive: true);
    }
}
