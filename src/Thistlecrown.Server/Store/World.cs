using System.Buffers;

namespace Thistlecrown.Server;

/// <summary>
/// All that the server keeps, as one transaction sees it. Handlers simply change the objects they get here: what changed is
/// stored when the request succeeds, and forgotten when it is refused.
/// </summary>
public sealed class World : IDisposable
{
    // Every request makes a world, which opens an account or a few and sends something: the table of its accounts and its outbox are
    // the thread's, emptied and used again by its next request, rather than made anew each time. An edit outside the requests may
    // hand its accounts out beyond its end, so it makes its own.
    [ThreadStatic]
    private static (Dictionary<ulong, OpenDocument> Accounts, Outbox Outbox)? spare;

    private readonly Dictionary<ulong, OpenDocument> accounts;
    private readonly bool keepsAccounts;
    private readonly bool readsOnly;
    // Most requests open no shared document or rows, report no deed and leave nothing for after the commit, so these are made
    // as they are first needed rather than for every request.
    private Dictionary<string, OpenDocument>? shared;
    private Dictionary<Type, IOpenRows>? rowSets;
    private Queue<(Account Account, Deed Deed)>? deeds;
    private List<Action>? afterRequest;
    private List<Action>? afterCommit;
    private readonly StoreTransaction? transaction;
    private readonly CommitGroup? group;
    private readonly long changesBefore;
    private bool committed;
    private bool committing;
    private bool disposed;

    // The number that the kept accounts it opened know it by, or 0 until it opens one.
    private long heldAs;

    /// <param name="server">The server whose world it is.</param>
    /// <param name="keepsAccounts">
    /// Whether the accounts that it reads come from and go back to those kept between requests; an edit outside the requests reads
    /// them from the store and leaves none kept, so that what it hands out is nobody else's.
    /// </param>
    /// <param name="readsOnly">
    /// Whether the request changes nothing that is stored: it reads the store as the transaction that is open has it, and takes no
    /// part in any.
    /// </param>
    internal World(GameServer server, bool keepsAccounts = true, bool readsOnly = false)
    {
        (Server, this.keepsAccounts, this.readsOnly) = (server, keepsAccounts, readsOnly);
        if (keepsAccounts && spare is { } reused) (accounts, Outbox, spare) = (reused.Accounts, reused.Outbox, null);
        else (accounts, Outbox) = ([], new());

        var now = server.Options.UtcNow();
        Now = new DateTime(now.Ticks - now.Ticks % TimeSpan.TicksPerSecond, DateTimeKind.Utc);
        // A request of a round joins the round's transaction; an edit outside the requests has one of its own; a request that only
        // reads has none.
        if (readsOnly)
        {
            transaction = null;
        }
        else if (keepsAccounts && server.Group.IsOpen)
        {
            group = server.Group;
            group.Enter();
        }
        else
        {
            transaction = Database.Begin();
        }

        changesBefore = Database.Changes;
    }

    /// <summary>The UTC time in whole seconds, as the protocol carries it. It stands still during a transaction.</summary>
    public DateTime Now { get; }

    public Random Random => Server.Options.Random;

    /// <summary>Every account. Each is read from the store as it is reached, so keep this for rankings and searches.</summary>
    public IEnumerable<Account> Accounts => Database.AccountNumbers().Select(number => FindAccount(number)!);

    /// <summary>
    /// Senders towards every player in the game now. Telling them all reads none of their accounts, and each message is encoded
    /// once for all of them.
    /// </summary>
    public ServerProxies Listeners => Outbox.ToAll(Server.Sessions.Listening);

    /// <summary>Senders towards one player if it is in the game now, read from its session rather than its account.</summary>
    internal ServerProxies? ListenerOf(ulong number) =>
        Server.Sessions.Of(number) is { IsListening: true } session ? Outbox.To(session.Connection) : null;

    /// <summary>Whether the player is in the game now, by its session.</summary>
    internal bool IsListening(ulong number) => Server.Sessions.Of(number) is { IsListening: true };

    /// <summary>Senders towards the players in the game who chat in the channel, each message encoded once for all of them.</summary>
    public ServerProxies ListenersIn(uint channel) => Outbox.ToAll(Server.Sessions.InChannel(channel));

    internal GameServer Server { get; }

    internal Outbox Outbox { get; }

    internal Database Database => Server.Database;

    /// <summary>The number that the kept accounts which this transaction holds know it by (see <see cref="AccountCache.Hold"/>).</summary>
    internal long HeldAs => heldAs != 0 ? heldAs : heldAs = Database.Cached.Hold(this);

    public Account? FindAccount(ulong number)
    {
        if (accounts.TryGetValue(number, out var open)) return (Account)open.State;

        // The stored bytes are what the account is compared with at the end, so they are kept rather than written anew. A request
        // takes the account as the last commit left it, if it is kept.
        var isKept = Database.Cached.TryTake(number, out var account, out var bytes);
        if (isKept && !keepsAccounts)
        {
            bytes.Return();
            account.ForgetParts();
            isKept = false;
        }

        if (!isKept)
        {
            var read = Database.Rows(
                "SELECT state FROM accounts WHERE number = $0 AND state IS NOT NULL", rows => StoredBytes.Read(rows, 0), number);
            if (read is not [var found]) return null;

            (account, bytes) = (found.Read<Account>(), found);
            account.Untouch();
        }

        account.Enter(this, isKept);
        accounts[number] = new OpenDocument(account, bytes, DocumentHome.Account(Database, number), account.RechargeAsOpened())
        {
            IsKept = keepsAccounts,
        };
        return account;
    }

    /// <summary>The account if this transaction has it open already, without reading it.</summary>
    internal Account? Opened(ulong number) => accounts.TryGetValue(number, out var open) ? (Account)open.State : null;

    /// <summary>The case of Latin letters plays no part.</summary>
    public Account? FindAccount(string name) => Database.FindAccount(name) is { } number ? FindAccount(number) : null;

    /// <summary>Whether the login may be used at all: a provider's id only on a server that trusts them.</summary>
    public bool Admits(Login login) => !login.IsProvided || Server.Options.TrustsProviderIds;

    public Account? FindAccount(Login login) => Database.FindAccount(login) is { } number ? FindAccount(number) : null;

    /// <summary>Makes an account that owns nothing and that nobody can log on to, such as a computer-played rival.</summary>
    public Account CreateEmptyAccount(string name)
    {
        var account = new Account { Number = Database.AddAccount(name), Name = name, CreatedAt = Now, LastLogonAt = Now };
        Database.SaveAccount(account.Number, Documents.Write(account));
        return Open(account);
    }

    /// <summary>Makes a player's account with all that it starts with.</summary>
    public Account CreateAccount(string name, Login login, bool veteran)
    {
        var account = CreateEmptyAccount(name);
        Link(login, account);
        if (veteran) VeteranStart.Give(account);
        else NewcomerStart.Give(account);

        // What an account starts with is nobody's achievement.
        if (deeds != null)
        {
            var others = deeds.Where(entry => entry.Account != account).ToList();
            deeds.Clear();
            others.ForEach(deeds.Enqueue);
        }

        Server.Modules.ForEach(module => module.OnAccountCreated(account, veteran));
        return account;
    }

    /// <summary>Makes the login lead to this account from now on.</summary>
    public void Link(Login login, Account account) => Database.SaveLogin(login, account.Number);

    /// <summary>State that belongs to no single account, such as the guilds. It is stored under its type's name.</summary>
    public T Shared<T>() where T : class, new()
    {
        var name = typeof(T).Name;
        shared ??= [];
        if (!shared.TryGetValue(name, out var open))
        {
            var state = Database.LoadShared<T>(name) ?? new T();
            shared[name] = open = new OpenDocument(state, DocumentHome.Shared(Database, name));
        }

        return (T)open.State;
    }

    /// <summary>
    /// The transaction's view of state that lies in rows of its own, such as the guilds: made once a transaction, and stored with
    /// the transaction's other changes.
    /// </summary>
    internal T Rows<T>(Func<World, T> open) where T : class, IOpenRows
    {
        rowSets ??= [];
        if (!rowSets.TryGetValue(typeof(T), out var rows)) rowSets[typeof(T)] = rows = open(this);
        return (T)rows;
    }

    public void Dispose()
    {
        if (disposed) return;

        disposed = true;
        if (!committed) KeepUntouched();
        foreach (var document in accounts.Values) ((Account)document.State).ReleaseParts();
        foreach (var document in accounts.Values) document.Release();
        if (shared != null)
        {
            foreach (var document in shared.Values) document.Release();
        }

        if (group == null) transaction?.Dispose();
        else if (!committed) group.RollBack();
        LetGoOfKept();
        if (!keepsAccounts) return;

        accounts.Clear();
        Outbox.Clear();
        spare = (accounts, Outbox);
    }

    internal Connection? ConnectionOf(Account account) =>
        Server.Sessions.Of(account.Number) is { IsListening: true } session ? session.Connection : null;

    internal void Report(Account account, Deed deed) => (deeds ??= new()).Enqueue((account, deed));

    /// <summary>
    /// For what the round's later requests must see before its commit and a rollback could not undo, such as a session's changes:
    /// it runs once the request's changes have joined the round's. A round given up closes the sessions that it told, and forgets
    /// the accounts kept between requests (<see cref="ServerCaches"/>), with what was noted on them.
    /// </summary>
    internal void AfterRequest(Action action) => (afterRequest ??= []).Add(action);

    /// <summary>
    /// For what the server keeps in memory of the store (<see cref="ServerCaches"/>): it runs once the transaction's commit has
    /// succeeded, after those of the requests served before it in the round, and never when the round is given up or its commit
    /// fails.
    /// </summary>
    internal void AfterCommit(Action action) => (afterCommit ??= []).Add(action);

    /// <summary>
    /// Stores the changes, or in a round adds them to the round's, which commits them before any answer leaves; false when there
    /// were none.
    /// </summary>
    internal bool Commit()
    {
        committing = true;
        while (deeds != null && deeds.TryDequeue(out var entry))
        {
            foreach (var module in Server.Modules) module.OnDeed(entry.Account, entry.Deed);
        }

        Outbox.CheckDeliverable();

        // Storing an account may open others, which are stored without being told so. The accounts are taken in a borrowed array,
        // since every request that changes anything comes here.
        var count = accounts.Count;
        var opened = ArrayPool<OpenDocument>.Shared.Rent(count);
        accounts.Values.CopyTo(opened, 0);
        try
        {
            for (var i = 0; i < count; i++)
            {
                foreach (var module in Server.Modules) module.OnStoring((Account)opened[i].State);
            }
        }
        finally
        {
            ArrayPool<OpenDocument>.Shared.Return(opened, clearArray: true);
        }

        if (readsOnly) CheckReadsOnly();
        foreach (var document in accounts.Values) ((Account)document.State).SaveParts();
        if (rowSets != null)
        {
            foreach (var rows in rowSets.Values) rows.Save();
        }

        foreach (var document in accounts.Values) document.SaveIfChanged();
        if (shared != null)
        {
            foreach (var document in shared.Values) document.SaveIfChanged();
        }

        var changed = Database.Changes != changesBefore;
        if (readsOnly && changed) CheckReadsOnly();
        if (group != null) group.Release();
        else transaction?.Commit();

        committed = true;
        foreach (var (number, open) in accounts)
        {
            if (!open.IsKept) continue;

            var account = (Account)open.State;
            account.KeepParts();
            Database.Cached.Put(number, account, open.Keep());
        }

        afterRequest?.ForEach(action => action());
        if (afterCommit != null)
        {
            // A request that only reads may read what the round's transaction holds, which is not committed yet either.
            if (group != null) group.AfterCommit(afterCommit);
            else if (readsOnly && Server.Group.IsOpen) Server.Group.AfterCommit(afterCommit);
            else afterCommit.ForEach(action => action());
        }

        return changed;
    }

    /// <summary>
    /// The accounts kept between requests let go of this transaction, which would otherwise live on with each of them until its
    /// player's next request, with everything that it opened and sent, and be carried by the collector from one generation to the
    /// next. The transaction that next opens the account takes it again.
    /// </summary>
    private void LetGoOfKept()
    {
        if (!keepsAccounts) return;

        foreach (var open in accounts.Values)
        {
            if (open.IsKept && open.State is Account account) account.Leave(this);
        }

        if (heldAs != 0) Database.Cached.LetGo(heldAs);
    }

    /// <summary>A request that only reads fails, rather than answer as if nothing changed, when it changed what is stored.</summary>
    private void CheckReadsOnly()
    {
        var isTouched = false;
        foreach (var open in accounts.Values) isTouched |= ((Account)open.State).IsTouched;
        if (isTouched || shared?.Count > 0 || rowSets?.Count > 0 || Database.Changes != changesBefore)
            throw new InvalidOperationException("A request that only reads changed what is stored.");
    }

    /// <summary>
    /// A refused request changed nothing of the accounts that it did not touch, so they go back to those kept between requests as
    /// they came, with the parts that it did not open or left as they are stored, and the player's next request reads no document.
    /// What a commit began to store is never kept this way.
    /// </summary>
    private void KeepUntouched()
    {
        foreach (var (number, open) in accounts)
        {
            if (!open.IsKept) continue;

            var account = (Account)open.State;
            if (!committing && open.IsUnchangedAccount(Server.Options.LogError))
            {
                account.KeepUnchangedParts();
                Database.Cached.Put(number, account, open.Keep());
            }
            else
            {
                account.ForgetParts();
            }
        }
    }

    private Account Open(Account account)
    {
        // Recharging follows from the clock alone, so it is not a change that must be stored.
        account.Enter(this, kept: false);
        account.Recharge();
        accounts[account.Number] = new OpenDocument(account, DocumentHome.Account(Database, account.Number));
        return account;
    }
}

/// <summary>State in rows of its own as a transaction has opened it, which writes back what the transaction changed.</summary>
internal interface IOpenRows
{
    void Save();
}
