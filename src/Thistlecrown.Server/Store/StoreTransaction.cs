namespace Thistlecrown.Server;

/// <summary>
/// A transaction of the store, begun, committed and rolled back by statements prepared once, as the store's others are. The
/// library's own transaction object registered a hook with SQLite as it began and again as it ended, and each registration left
/// an object with a finalizer behind: with a transaction for every round, about a thousand a second in a crowd, each of which the
/// collector found dead, kept for a collection longer with all it held, and finalized on a thread of its own.
/// </summary>
internal sealed class StoreTransaction : IDisposable
{
    private const string BeginSql = "BEGIN IMMEDIATE";
    private const string CommitSql = "COMMIT";
    private const string RollBackSql = "ROLLBACK";

    private readonly Database database;
    private bool isOver;

    private StoreTransaction(Database database) => this.database = database;

    /// <summary>Begins a transaction that writes from its start, as the library's did, so that a busy file shows at once.</summary>
    /// <exception cref="InvalidOperationException">A transaction is open already.</exception>
    public static StoreTransaction Begin(Database database)
    {
        if (database.IsInTransaction) throw new InvalidOperationException("The store has a transaction open already.");

        database.Run(BeginSql);
        return new StoreTransaction(database);
    }

    /// <summary>Stores what the transaction changed. A commit that fails leaves the transaction to be rolled back.</summary>
    /// <exception cref="InvalidOperationException">The transaction is over, or the store undid it by itself (a full disk does).</exception>
    public void Commit()
    {
        CheckOpen();
        database.Run(CommitSql);
        isOver = true;
    }

    /// <summary>Undoes what the transaction changed; nothing is left to undo when the store undid it by itself.</summary>
    /// <exception cref="InvalidOperationException">The transaction is over.</exception>
    public void Rollback()
    {
        if (isOver) throw new InvalidOperationException("The transaction is over.");

        isOver = true;
        if (database.IsInTransaction) database.Run(RollBackSql);
    }

    /// <summary>Rolls the transaction back unless it is over.</summary>
    public void Dispose()
    {
        if (!isOver) Rollback();
    }

    private void CheckOpen()
    {
        if (isOver) throw new InvalidOperationException("The transaction is over.");
        if (database.IsInTransaction) return;

        isOver = true;
        throw new InvalidOperationException("The store undid the transaction by itself.");
    }
}
