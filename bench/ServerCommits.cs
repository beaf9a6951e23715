using Thistlecrown.Server;

namespace Thistlecrown.Bench;

/// <summary>
/// Commits as the game server commits, without a server: on the server's own store, with its pragmas, its tables and the copies of
/// the log beside the commits, each change a savepoint of its own that rewrites an account's document, as a request's change does,
/// so many changes to a transaction, whose log is then made durable by the server's own flush. Each change stores the account's
/// document with its first creature locked or unlocked, as a creature's lock does: SQLite leaves a row that is stored again byte for
/// byte as it was, and writes nothing of it to the log, so a loop that stored the same bytes again would commit no change at all.
/// </summary>
internal sealed class ServerCommits : IDisposable
{
    // What the server's rounds run around each request's changes.
    private const string SaveSql = "SAVEPOINT request";
    private const string ReleaseSql = "RELEASE request";

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("thistlecrown-");
    private readonly Database store;
    private readonly List<(ulong Number, byte[][] Forms)> accounts = [];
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
                accounts.Add((number, [document, Relocked(document)]));
            }

            transaction.Commit();
        }

        store.MakeLogDurable();
    }

    /// <summary>The pages that the loop's commits have written to the log so far.</summary>
    public long PagesWritten => store.PagesWritten;

    /// <summary>So many changes in one transaction, committed, and made durable when <paramref name="durable"/>.</summary>
    public void Commit(int count, bool durable)
    {
        using (var transaction = store.Begin())
        {
            for (var i = 0; i < count; i++, changes++)
            {
                // Each account's changes store its other form and its first again, in turn.
                var (number, forms) = accounts[(int)(changes % accounts.Count)];
                store.Run(SaveSql);
                store.SaveAccount(number, forms[(changes / accounts.Count + 1) % 2]);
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

    /// <summary>The document with its first creature's lock turned over, as a lock stores it.</summary>
    /// <exception cref="ArgumentException">The document has no creature.</exception>
    private static byte[] Relocked(byte[] document)
    {
        var locked = "\"IsLocked\":true"u8.ToArray();
        var unlocked = "\"IsLocked\":false"u8.ToArray();
        var (whereLocked, whereUnlocked) = (document.AsSpan().IndexOf(locked), document.AsSpan().IndexOf(unlocked));
        if (whereLocked < 0 && whereUnlocked < 0) throw new ArgumentException("The document has no creature.", nameof(document));

        var isLocked = whereUnlocked < 0 || (whereLocked >= 0 && whereLocked < whereUnlocked);
        var (at, was, becomes) = isLocked ? (whereLocked, locked, unlocked) : (whereUnlocked, unlocked, locked);
        return [.. document.AsSpan(0, at), .. becomes, .. document.AsSpan(at + was.Length)];
    }

    public void Dispose()
    {
        store.Dispose();
        folder.Delete(recursive: true);
    }
}
