namespace Thistlecrown.Server;

/// <summary>
/// Everything that the server keeps in memory beside the store, so that a request need not read it again: made with the server
/// and gone with it, and no module keeps any elsewhere. Each member follows the store one way: what a request read or stored joins
/// a member only once the round's commit has succeeded (<see cref="World.AfterCommit"/>); a write in the transaction forgets what
/// it may have made untrue at once; and what a later request of the same round must see before the commit is the transaction's own
/// view (<see cref="RoundEntries{TKey, TValue}"/>, the kept accounts), thrown away with it. A round given up, or a commit that
/// failed, has every member forget what it keeps (<see cref="Forget"/>), since what it kept may stand on what was undone.
/// </summary>
internal sealed class ServerCaches(AccountCache accounts)
{
    /// <summary>
    /// The accounts as the last requests left them, with the bytes they were stored as. An account comes back at its request's end,
    /// for the round's later requests to read, as the transaction holds it; a round given up forgets them all.
    /// </summary>
    public AccountCache Accounts { get; } = accounts;

    /// <summary>
    /// What the guild pages show without reading a guild whole: listings, quiet spans, recommended draws and whether the simulated
    /// guilds were founded (<see cref="KeptGuilds"/>). A write to a guild's rows forgets its entries at once; a round given up
    /// forgets them all.
    /// </summary>
    public KeptGuilds Guilds { get; } = new();

    /// <summary>
    /// The order of the guilds that scored in the guild raid's spans asked lately, and every guild's key, kept once the round that
    /// read them has committed, if no row was written since (<see cref="KeptRaidOrder"/>). A write of a guild's totals takes that
    /// guild out at once, to be put back with its score once the round commits; a round given up forgets them all.
    /// </summary>
    public KeptRaidOrder RaidOrder { get; } = new();

    /// <summary>
    /// The last folding of the simulated members' raid battles into the totals, kept once its round has committed, which stands
    /// until their next battle falls due, while they stay the same and no total is written (<see cref="KeptSettling"/>); a round given
    /// up forgets it.
    /// </summary>
    public KeptSettling Settling { get; } = new();

    /// <summary>
    /// The top of the arena's standings and counts of the rows above a rating, kept once their request's round has committed, and
    /// only if no row was written since they were read; any write forgets them at once, and so does a round given up.
    /// </summary>
    public KeptStandings Standings { get; } = new();

    /// <summary>
    /// The arena ranking's entries of the top by place, each with the row that it was made of, so that an unchanged row sends the
    /// entry made before. An entry follows from its row alone, whatever the store holds; a round given up forgets them anyway.
    /// </summary>
    public RankEntries RankEntries { get; } = new();

    /// <summary>
    /// The numbers of the arena's rivals, fixed once they are made, kept once a committed transaction has read them; a round given up
    /// forgets them, and the next request that asks reads them again.
    /// </summary>
    public KeptNumbers Rivals { get; } = new();

    /// <summary>
    /// The town's residents' numbers and names, which never change once stored, kept once a committed transaction has read them; a
    /// round given up forgets them, and the next request that asks reads them again.
    /// </summary>
    public TownRoster Roster { get; } = new();

    /// <summary>
    /// What the lists that name a player show of it, for each account that such a list has shown: an entry follows its account as
    /// each change of it is stored, seen by the round's later requests at once and kept once the round has committed; a round given
    /// up forgets them all.
    /// </summary>
    public RoundEntries<ulong, AccountFace> Faces { get; } = new();

    /// <summary>
    /// Each weighed arena rival's team as the abyss ring matches on it, kept in step with its account as
    /// <see cref="Faces"/> is with the accounts it shows.
    /// </summary>
    public RoundEntries<ulong, RivalTeam> RivalTeams { get; } = new();

    /// <summary>Everything kept here may stand on what a round given up undid: all is forgotten, and read again when next asked.</summary>
    public void Forget()
    {
        Accounts.Clear();
        IServerCache[] caches = [Guilds, RaidOrder, Settling, Standings, RankEntries, Rivals, Roster, Faces, RivalTeams];
        foreach (var cache in caches) cache.Forget();
    }
}

/// <summary>Something that the server keeps in memory beside the store (see <see cref="ServerCaches"/>).</summary>
internal interface IServerCache
{
    /// <summary>A round was given up: what is kept may hold what it undid, so nothing of it stands any more.</summary>
    void Forget();
}

/// <summary>
/// Entries that follow rows or accounts of the store, by key. What a request stores of them stands for the round's later requests
/// at its end, as the transaction's own view, and joins the entries kept between rounds once the round's commit has succeeded; a
/// round given up forgets both.
/// </summary>
internal sealed class RoundEntries<TKey, TValue> : IServerCache where TKey : notnull
{
    private readonly Dictionary<TKey, TValue> kept = [];

    // What the open round's requests stored, until its commit.
    private readonly Dictionary<TKey, TValue> round = [];

    public bool TryGetValue(TKey key, [System.Diagnostics.CodeAnalysis.MaybeNullWhen(false)] out TValue value) =>
        round.TryGetValue(key, out value) || kept.TryGetValue(key, out value);

    public bool ContainsKey(TKey key) => round.ContainsKey(key) || kept.ContainsKey(key);

    public TValue? GetValueOrDefault(TKey key) => TryGetValue(key, out var value) ? value : default;

    /// <summary>The entry stands for the round once the request's changes have joined it, and is kept once the round commits.</summary>
    public void Keep(World world, TKey key, TValue value) => world.AfterRequest(() => KeepNow(world, key, value));

    /// <summary>As <see cref="Keep"/>, from what runs as the request's changes join the round.</summary>
    public void KeepNow(World world, TKey key, TValue value)
    {
        round[key] = value;
        world.AfterCommit(() =>
        {
            if (round.Remove(key, out var stored)) kept[key] = stored;
        });
    }

    /// <summary>A write made the entry untrue: it goes at once, whether the write stands or not.</summary>
    public void Remove(TKey key)
    {
        round.Remove(key);
        kept.Remove(key);
    }

    public void Forget()
    {
        round.Clear();
        kept.Clear();
    }
}

/// <summary>Numbers that never change once stored, read once and kept (see <see cref="ServerCaches.Rivals"/>).</summary>
internal sealed class KeptNumbers : IServerCache
{
    public HashSet<ulong>? Numbers { get; set; }

    public void Forget() => Numbers = null;
}

/// <summary>The town's residents by number and name (see <see cref="ServerCaches.Roster"/>).</summary>
internal sealed class TownRoster : IServerCache
{
    public List<(ulong Number, string Name)>? Residents { get; set; }

    public void Forget() => Residents = null;
}

/// <summary>The arena ranking's entries of the top (see <see cref="ServerCaches.RankEntries"/>).</summary>
internal sealed class RankEntries : IServerCache
{
    public List<(Standings.Shown Row, _stRankInfo Entry)> ByPlace { get; } = [];

    public void Forget() => ByPlace.Clear();
}
