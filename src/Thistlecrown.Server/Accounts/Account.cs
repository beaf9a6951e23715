using System.Text.Json.Serialization;

namespace Thistlecrown.Server;

/// <summary>
/// One player's lasting state. What the whole game shares is here; what only one module knows goes into a
/// <see cref="Part{T}"/> of its own.
/// </summary>
public sealed partial class Account
{
    private readonly Dictionary<string, OpenDocument> openParts = [];

    // The parts as the last commit left them, each opened as it was and holding the bytes it is stored as, while the account is kept
    // between requests: the next transaction opens the same object again, so that a kept account is handed nothing new for a part
    // that it reads again.
    private readonly Dictionary<string, OpenDocument> keptParts = [];

    // The stored parts that this transaction read all at once and has not opened yet, and whether it did (see ReadAllParts).
    private readonly Dictionary<string, StoredBytes> partsRead = [];
    private bool hasReadAllParts;

    public ulong Number { get; init; }

    public string Name { get; init; } = "";

    private readonly SortedSet<TutorialLevel> tutorials = [];
    private readonly Dictionary<StageId, int> stars = [];
    private readonly List<_stBattleArrayReward> starRewards = [];
    private readonly HashSet<StageId> towerVipRewards = [];

    // Whether anything of the stored state may have changed since it was last compared with what is stored (see IsTouched), which
    // of its collections may have, and whether a creature or an item was handed out alone: what was not touched is copied from the
    // stored document (see AccountLists).
    private bool isTouched;
    private AccountSections touchedSections;
    private bool areEntriesTouched;

    public int Level { get; set => Change(ref field, value); } = 1;

    public long Experience { get; set => Change(ref field, value); }

    public DateTime CreatedAt { get; init; }

    public DateTime LastLogonAt { get; set => Change(ref field, value); }

    /// <summary>The player asked to leave; logging on again takes that back.</summary>
    public bool IsWithdrawn { get; set => Change(ref field, value); }

    public SortedSet<TutorialLevel> Tutorials { get => Touched(tutorials, AccountSections.Tutorials); init => tutorials = value; }

    /// <summary>The best stars won on each cleared stage, of whatever content.</summary>
    public Dictionary<StageId, int> Stars { get => Touched(stars, AccountSections.Stars); init => stars = value; }

    public StageId LastStage { get; set => Change(ref field, value); } = StageId.STAGE_100;

    /// <summary>The star-gauge rewards taken.</summary>
    public List<_stBattleArrayReward> StarRewards { get => Touched(starRewards, AccountSections.StarRewards); init => starRewards = value; }

    /// <summary>The tower floors whose VIP reward was taken.</summary>
    public HashSet<StageId> TowerVipRewards
    {
        get => Touched(towerVipRewards, AccountSections.TowerVipRewards);
        init => towerVipRewards = value;
    }

    // The transaction that holds this object, when it read the account itself. A kept account outlives many transactions, each
    // new, so it holds the number of the one that took it instead (see AccountCache.Hold), and no kept account that a request
    // opens points to something new.
    private World? world;
    private AccountCache? keeper;
    private long holder;

    /// <summary>The transaction that holds this object; none while the account is kept between requests.</summary>
    [JsonIgnore]
    public World World => world ?? keeper?.Holder(holder)!;

    public bool IsOnline => World.ConnectionOf(this) != null;

    /// <summary>Sends notices to the account's player, or to nobody while the player is away.</summary>
    public ServerProxies Notify => World.Outbox.To(World.ConnectionOf(this));

    /// <summary>
    /// A module's own state of this account, new on first use. It is stored under its type's name, in a row of its own, which is
    /// read when a request first asks for it.
    /// </summary>
    public T Part<T>() where T : class, new()
    {
        var open = OpenPart<T>();
        open.MayChange = true;
        return (T)open.State;
    }

    /// <summary>
    /// The part, as <see cref="Part{T}"/> gives it, for a request that only reads it: unless the request asks for it by
    /// <see cref="Part{T}"/> as well, the commit neither writes it to compare nor stores it. The tests' check of untouched
    /// accounts (<see cref="Documents.ChecksUntouched"/>) compares it all the same, and a difference fails the request.
    /// </summary>
    public T ReadPart<T>() where T : class, new() => (T)OpenPart<T>().State;

    private OpenDocument OpenPart<T>() where T : class, new()
    {
        var name = typeof(T).Name;
        if (!openParts.TryGetValue(name, out var open))
        {
            openParts[name] = open = keptParts.Remove(name, out var kept) ? kept
                : hasReadAllParts ? PartRows.Open<T>(World.Database, Number, name, partsRead.Remove(name, out var read) ? read : null)
                : PartRows.Open<T>(World.Database, Number, name);
        }

        return open;
    }

    /// <summary>The part if this transaction has read it already, or null: for checks that must not read it on their own.</summary>
    public T? Opened<T>() where T : class => openParts.TryGetValue(typeof(T).Name, out var open) ? (T)open.State : null;

    /// <summary>
    /// Reads every stored part of the account that the transaction has neither opened nor kept, in one statement, for a request
    /// that will ask for most of them, such as a log-on; each is still opened only when asked for.
    /// </summary>
    internal void ReadAllParts()
    {
        if (hasReadAllParts) return;

        foreach (var (name, stored) in PartRows.ReadAll(World.Database, Number))
        {
            if (openParts.ContainsKey(name) || keptParts.ContainsKey(name)) stored.Return();
            else partsRead[name] = stored;
        }

        hasReadAllParts = true;
    }

    /// <summary>Stores the parts that the transaction changed.</summary>
    internal void SaveParts()
    {
        foreach (var (name, part) in openParts)
        {
            if (part.MayChange) part.SaveIfChanged();
            else if (Documents.ChecksUntouched && !part.IsAsStored())
            {
                throw new InvalidOperationException($"Account {Number}'s {name} changed though it was only read.");
            }
        }
    }

    /// <summary>Gives back what the transaction's parts held: the next transaction reads them anew.</summary>
    internal void ReleaseParts()
    {
        foreach (var part in openParts.Values) part.Release();
        openParts.Clear();
        foreach (var stored in partsRead.Values) stored.Return();
        partsRead.Clear();
        hasReadAllParts = false;
    }

    /// <summary>
    /// Keeps the parts that the transaction opened, as its commit stored them, for the next transaction that has the account from
    /// those kept between requests; it reads them from no row.
    /// </summary>
    internal void KeepParts()
    {
        foreach (var (name, part) in openParts)
        {
            part.MayChange = false;
            keptParts[name] = part;
        }

        openParts.Clear();
    }

    /// <summary>
    /// For a refused transaction, whose account goes back to those kept as it came: the parts that it opened and left as they are
    /// stored go back among the kept parts, the same objects, so that the player's next request reads none of them anew, which would
    /// hand the lasting account new objects for them; those it changed are let go, and read anew from their rows.
    /// </summary>
    internal void KeepUnchangedParts()
    {
        foreach (var (name, part) in openParts)
        {
            if (!part.IsAsStored()) part.Release();
            else
            {
                part.MayChange = false;
                keptParts[name] = part;
            }
        }

        openParts.Clear();
    }

    /// <summary>Gives back what the kept parts held, for an account that is kept no longer.</summary>
    internal void ForgetParts()
    {
        foreach (var part in keptParts.Values) part.Release();
        keptParts.Clear();
    }

    /// <summary>
    /// Whether the stored state may have changed since it was last compared with what is stored: a setter, a getter that hands
    /// out something that can be changed (a list, or a creature or item in it) or a change of the purse marks it. Reading what
    /// can't be changed through the reading (a balance, a count, a power, a wire record) leaves it as it is, so that a request which
    /// only reads the account needs no comparison. Recharging as the account is opened is no change by itself, and marks nothing.
    /// </summary>
    internal bool IsTouched => isTouched;

    /// <summary>Marks the account as it has been compared with what is stored, or read from it.</summary>
    internal void Untouch()
    {
        (isTouched, touchedSections) = (false, AccountSections.None);
        if (!areEntriesTouched) return;

        areEntriesTouched = false;
        foreach (var creature in creatures) creature.IsTouched = false;
        foreach (var item in items) item.IsTouched = false;
    }

    /// <summary>
    /// The collections that may have changed as a whole since the account was last compared with what is stored: a collection's
    /// getter marks it, as it marks the account. A creature or an item handed out alone (<see cref="FindCreature"/>,
    /// <see cref="FindItem"/>) marks only itself (<see cref="Creature.IsTouched"/>, <see cref="Item.IsTouched"/>), and leaves its
    /// list's order and length.
    /// </summary>
    internal AccountSections TouchedWhole => touchedSections;

    /// <summary>
    /// Where the collections and the entries of the two lists lie in the document that the account was last compared with and is
    /// kept as, or null when that is not known: a document read from its row, until the account is next compared.
    /// </summary>
    [JsonIgnore]
    internal AccountLists.Layout? KeptLayout { get; set; }

    /// <summary>The account's own collection of the section, read without marking it.</summary>
    internal object Held(AccountSections section) => section switch
    {
        AccountSections.Creatures => creatures,
        AccountSections.Items => items,
        AccountSections.Tutorials => tutorials,
        AccountSections.Stars => stars,
        AccountSections.StarRewards => starRewards,
        AccountSections.TowerVipRewards => towerVipRewards,
        AccountSections.Book => book,
        AccountSections.Teams => teams,
        _ => throw new ArgumentOutOfRangeException(nameof(section)),
    };

    /// <summary>
    /// What the account's row of the arena standings holds, as its last commit left it; null until a commit wrote or kept it.
    /// </summary>
    [JsonIgnore]
    internal Standings.Held? KeptStanding { get; set; }

    /// <summary>The transaction holds the account from now on: <paramref name="kept"/> tells that it took it from those kept.</summary>
    internal void Enter(World holding, bool kept)
    {
        CameKept = kept;
        if (!kept)
        {
            (world, keeper, holder) = (holding, null, 0);
            return;
        }

        (world, keeper, holder) = (null, holding.Database.Cached, holding.HeldAs);
    }

    /// <summary>The transaction is over, and holds the account no longer, if it was the one that held it.</summary>
    internal void Leave(World holding)
    {
        if (World != holding) return;

        (world, holder) = (null, 0);
    }

    /// <summary>Whether the transaction took the account from those kept between requests, as the last commit left it.</summary>
    internal bool CameKept { get; set; }

    /// <summary>
    /// Whether the account is as the last commit left it: kept since, and marked by nothing. What the modules kept in step with it
    /// at that commit, such as its arena standing or its face, still holds.
    /// </summary>
    internal bool IsAsStored => CameKept && !isTouched;

    /// <summary>Tells every module of a deed, once the handler has finished.</summary>
    public void Report(Deed deed) => World.Report(this, deed);

    public bool HasCleared(StageId stage) => stars.ContainsKey(stage);

    /// <summary>A stage is open when no stage leads to it, or one that does has been cleared.</summary>
    public bool HasOpened(StageId stage)
    {
        var leading = CDATA_MAP_STAGE.Rows.Where(row => row.m_enNextStage == stage).ToList();
        return leading.Count == 0 || leading.Exists(row => HasCleared(row.m_enMapStage));
    }

    /// <summary>Records a win, keeping the best stars; true when it is the stage's first.</summary>
    public bool WinStage(StageId stage, int stars)
    {
        var isFirst = !HasCleared(stage);
        stars = Math.Clamp(stars, 1, Rules.MaxStars);
        Stars[stage] = Math.Max(stars, Stars.GetValueOrDefault(stage));
        Report(new StageWon(stage, stars, isFirst));
        return isFirst;
    }

    /// <summary>Adds account experience and grants the reward of each level reached, which it returns.</summary>
    public Granted AddExperience(long amount)
    {
        var rewards = new Granted();
        Experience += amount;
        while (CDATA_USERLEVEL_EXP.Get(Level) is { } row && Experience >= row.m_iAccrueExp)
        {
            if (CDATA_USERLEVEL_EXP.Get(Level + 1) is not { } next)
            {
                Experience = row.m_iAccrueExp;
                break;
            }

            Level++;
            Report(new LevelReached(Level));
            Grant(next.enLevelUpReward, rewards);
        }

        return rewards;
    }

    private T Touched<T>(T state, AccountSections section)
    {
        (isTouched, touchedSections) = (true, touchedSections | section);
        return state;
    }

    /// <summary>A creature handed out alone, which marks itself and the account, but not the list it is in.</summary>
    private Creature? TouchedAlone(Creature? creature)
    {
        isTouched = true;
        if (creature == null) return null;

        (creature.IsTouched, areEntriesTouched) = (true, true);
        return creature;
    }

    /// <summary>An item handed out alone, as <see cref="TouchedAlone(Creature)"/>.</summary>
    private Item? TouchedAlone(Item? item)
    {
        isTouched = true;
        if (item == null) return null;

        (item.IsTouched, areEntriesTouched) = (true, true);
        return item;
    }

    /// <summary>Sets a value, which marks the account only when it differs from the one before.</summary>
    private void Change<T>(ref T slot, T value)
    {
        if (EqualityComparer<T>.Default.Equals(slot, value)) return;

        slot = value;
        isTouched = true;
    }

    /// <summary>A time of another kind is written otherwise, though it is equal.</summary>
    private void Change(ref DateTime slot, DateTime value)
    {
        if (slot == value && slot.Kind == value.Kind) return;

        slot = value;
        isTouched = true;
    }

    /// <summary>The character record, with every module's share of it.</summary>
    public CChar ToWire()
    {
        var character = new CChar
        {
            m_CharNo = Number,
            m_UserNo = Number,
            m_CharName = Name,
            m_CharLevel = (ushort)Level,
            m_CharExp = (ulong)Experience,
            m_vTutorialLevel = [.. tutorials],
            m_LastBattleStage = LastStage,
            m_CharCreatureTeam = CurrentTeam,
            m_FightPower = (uint)PowerOf(CurrentTeam),
            m_PVPFightPower = (uint)PowerOf(TeamId.TEAMPVP),
            m_kLeader = LeaderToWire(),
            m_CharInvenSize = (ushort)ItemCapacity,
            m_CharCreInvenSize = (ushort)CreatureCapacity,
            m_ItemInvExpandID = ItemExpansion,
            m_CreatureInvExpandID = CreatureExpansion,
            m_PvPRewardFlag = 1, // no arena reward is waiting
        };

        DescribePurse(character);
        World.Server.Modules.ForEach(module => module.Describe(this, character));
        return character;
    }
}
