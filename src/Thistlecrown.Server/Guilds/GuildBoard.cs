using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Nodes;

namespace Thistlecrown.Server;

/// <summary>
/// Every guild of the world as one transaction sees it. A guild is a row of its own and each member or applicant another, keyed by
/// the guild and indexed by the account, so that a request about one guild or one player reads that guild and its members only.
/// A guild is read once a transaction and written back, member by member, where it changed.
/// </summary>
public sealed class GuildBoard : IOpenRows
{
    /// <summary>A draw of guilds gives up after so many tries for each guild that it wants, when it keeps finding the same ones.</summary>
    private const int DrawsAGuild = 4;

    /// <summary>How many draws of guilds one statement looks up: each the first key at or after its number, in the draws' order.</summary>
    private const int DrawsAStatement = 32;

    private static readonly string DrawSql =
        "SELECT (SELECT key FROM guilds WHERE key >= number ORDER BY key LIMIT 1) FROM (SELECT column1 AS place, column2 AS number "
        + $"FROM (VALUES {string.Join(", ", Enumerable.Range(0, DrawsAStatement).Select(place => $"({place}, ${place})"))})) "
        + "WHERE number IS NOT NULL ORDER BY place";

    /// <summary>
    /// A guild's row, how many members it has, whether simulated players are among them, and its captain's row: the first member
    /// in the guild's order whose row says captain.
    /// </summary>
    private static readonly string ListingSql =
        "SELECT state, (SELECT count(*) FROM guild_members WHERE guild = $0 AND joined = 1), "
        + "(SELECT 1 FROM guild_members WHERE guild = $0 AND joined = 1 AND simulated = 1 LIMIT 1) IS NOT NULL, "
        + "(SELECT state FROM guild_members WHERE guild = $0 AND joined = 1 AND "
        + $"json_extract(state, '$.{nameof(GuildMember.State)}') = {(int)_enGuildMemberState.eGuildMemberState_Captain} "
        + "ORDER BY place LIMIT 1) FROM guilds WHERE key = $0";

    private readonly World world;
    private readonly Dictionary<long, OpenGuild> open = [];

    private GuildBoard(World world) => this.world = world;

    /// <summary>
    /// The simulated guilds were founded. Once a commit has stored that, the server remembers it, so that a request about the guilds
    /// reads the register only when it asks who still wanders.
    /// </summary>
    public bool IsSettled
    {
        get
        {
            var kept = KeptOf(world.Server);
            if (kept.IsSettled) return true;
            if (!Register.IsSettled) return false;

            world.AfterCommit(() => kept.IsSettled = true);
            return true;
        }
        set => Register.IsSettled = value;
    }

    /// <summary>Simulated players without a guild, in a fixed order: they ask to join the guilds that players found.</summary>
    public List<long> Wanderers => Register.Wanderers;

    /// <summary>Every guild, in the order of their founding. Each is read as it is reached.</summary>
    public IEnumerable<Guild> Guilds => Keys().Select(key => Find(key)!);

    private GuildRegister Register => world.Shared<GuildRegister>();

    private Database Store => world.Server.Database;

    internal static GuildBoard Of(World world) => world.Rows(opening => new GuildBoard(opening));

    /// <summary>The keys of every guild, in the order of their founding.</summary>
    public List<long> Keys() => Store.Rows("SELECT key FROM guilds ORDER BY key", row => row.GetInt64(0));

    /// <summary>
    /// The keys of every guild, in the order of their founding, while there are no more than <paramref name="count"/>; among more,
    /// so many of them drawn with the dice, each found by a look-up in the keys, so that the draw costs the same however many guilds
    /// there are. A guild that follows a gap of closed ones is drawn a little more often.
    /// </summary>
    public List<long> Drawn(int count, Random dice)
    {
        var drawn = new List<long>(count + 1);
        var (kept, drawing) = (KeptOf(world.Server), KeptOf(world.Server).Drawing);
        if (kept.Keys is not { } shape || shape.Count != count)
        {
            // The first keys are read into the list that the draw then fills, should there be more. Whether there are, and the last
            // key, follow from the keys alone, so they are kept until a guild is founded or closed, as the draws are.
            using (var first = Store.Query("SELECT key FROM guilds ORDER BY key LIMIT $0", count + 1))
            {
                while (first.Next()) drawn.Add(first.Row.GetInt64(0));
            }

            shape = drawn.Count <= count
                ? new KeptKeys(count, 0, [.. drawn])
                : new KeptKeys(count, (long)Store.Run("SELECT max(key) FROM guilds")!, null);
            var read = shape;
            world.AfterCommit(() => kept.KeepKeys(read, drawing));
        }
        else if (shape.Few is { } few)
        {
            drawn.AddRange(few);
        }

        if (shape.Few != null) return drawn;

        drawn.Clear();
        var last = shape.Last;
        Span<long> numbers = stackalloc long[DrawsAStatement];
        for (var tries = 0; drawn.Count < count && tries < DrawsAGuild * count;)
        {
            // As many draws as could still be wanted go to the store in one statement, so that the dice are thrown just as often
            // as with a look-up for each draw, and the same guilds come out.
            var draws = Math.Min(DrawsAStatement, Math.Min(count - drawn.Count, DrawsAGuild * count - tries));
            for (var i = 0; i < draws; i++) numbers[i] = dice.NextInt64(1, last + 1);

            using (var keys = Store.Query(DrawSql, numbers[..draws]))
            {
                for (var taken = 0; taken < draws && keys.Next(); taken++)
                {
                    var key = keys.Row.GetInt64(0);
                    if (!drawn.Contains(key)) drawn.Add(key);
                }
            }

            tries += draws;
        }

        return drawn;
    }

    /// <summary>
    /// The guilds of <see cref="Drawn"/> for an account on a day, with the dice that <paramref name="dice"/> makes of them, in the
    /// order of the rolls that <paramref name="roll"/> makes of the account, each guild's key and the day, the earlier draw first
    /// among equal rolls. The draw and its rolls follow from these and from the keys of the guilds alone, so the order is kept until
    /// a guild is founded or closed (<see cref="KeptGuilds"/>), and an account that looks at the guilds again that day reads no key.
    /// </summary>
    internal long[] DrawnInOrder(int count, ulong account, long day, Func<ulong, long, Random> dice, Func<ulong, long, long, int> roll)
    {
        var kept = KeptOf(world.Server);
        if (kept.Draws.TryGetValue(account, out var draw) && draw.Day == day && draw.Count == count) return draw.Keys;

        var (drawing, drawn) = (kept.Drawing, Drawn(count, dice(account, day)));

        // The roll above, the draw's place below.
        Span<long> order = stackalloc long[drawn.Count];
        for (var place = 0; place < drawn.Count; place++) order[place] = (long)roll(account, drawn[place], day) << 32 | (uint)place;
        SortAscending(order);
        var keys = new long[drawn.Count];
        for (var place = 0; place < keys.Length; place++) keys[place] = drawn[(int)(uint)order[place]];

        // The keys that this request read may be rows that it or its round gives up: the draw is kept once they are stored, and only
        // if no guild was founded or closed meanwhile; a round given up forgets the draws.
        world.AfterCommit(() => kept.KeepDraw(account, new KeptDraw(day, count, keys), drawing));
        return keys;
    }

    /// <summary>
    /// Sorts the few rolls in place. The span's own sort of numbers is code that a fresh process compiles the first time that it
    /// runs, and the first guild list is what a player waits for.
    /// </summary>
    private static void SortAscending(Span<long> rolls)
    {
        for (var next = 1; next < rolls.Length; next++)
        {
            var (roll, place) = (rolls[next], next);
            for (; place > 0 && rolls[place - 1] > roll; place--) rolls[place] = rolls[place - 1];
            rolls[place] = roll;
        }
    }

    public Guild? Find(long key)
    {
        if (open.TryGetValue(key, out var opened)) return opened.Guild;
        if (Store.Rows("SELECT state FROM guilds WHERE key = $0", row => Utf8(row, 0), key) is not [var state]) return null;

        var guild = Documents.Read<Guild>(state);
        guild.Key = key;
        var members = Store.Rows("SELECT state FROM guild_members WHERE guild = $0 ORDER BY place", row => Utf8(row, 0), key);
        guild.Members.AddRange(members.Select(member => Documents.Read<GuildMember>(member)));
        var stored = new List<StoredMember>(members.Count);
        for (var place = 0; place < members.Count; place++) stored.Add(new(guild.Members[place].CharNo, members[place]));
        open[key] = new OpenGuild(guild, state, stored);

        // The simulated members' day is played when the guild is looked at, so every caller sees it up to the time.
        GuildTown.Advance(world, this, guild);
        if (guild.Members.Exists(member => member is { IsSimulated: true, IsJoined: true })) KeepQuiet(guild);
        return guild;
    }

    /// <summary>
    /// Whether the guild's simulated members would play nothing of their day if it were read whole now, so that what its own row
    /// holds is what a whole reading would show.
    /// </summary>
    internal bool IsQuiet(long key)
    {
        var now = world.Now;
        return KeptOf(world.Server).Quiet.TryGetValue(key, out var quiet) && quiet.From <= now && now < quiet.Until;
    }

    /// <summary>Forgets all that the server remembers of its guilds, whose rows may no longer hold what was read of them.</summary>
    internal static void ForgetKept(GameServer server) => KeptOf(server).Clear();

    private static KeptGuilds KeptOf(GameServer server) => server.Caches.Guilds;

    /// <summary>
    /// Once the transaction has stored the guild as it stands, it is quiet until its members' next move: for the round's later
    /// requests at once, and kept once the round has committed.
    /// </summary>
    private void KeepQuiet(Guild guild)
    {
        var (kept, now) = (KeptOf(world.Server), world.Now);
        world.AfterRequest(() =>
        {
            if (!open.TryGetValue(guild.Key, out var opened) || opened.Guild != guild) return;

            var until = GuildTown.QuietUntil(guild, now);
            if (until > now) kept.Quiet.KeepNow(world, guild.Key, new(now, until));
        });
    }

    /// <summary>The guild of which the account is a member; an applicant is in none.</summary>
    public Guild? Of(long charNo)
    {
        foreach (var key in KeysOf(charNo, joined: true))
        {
            if (Find(key) is { } guild && guild.Member(charNo) != null) return guild;
        }

        return null;
    }

    /// <summary>
    /// The guild of which the account is a member, as a list of guilds shows it (<see cref="Listing"/>). An account that is a member
    /// of one guild and asks to join none has it found by its rows, and read whole only as a listing would read it; otherwise its
    /// guilds are read as <see cref="Of"/> reads them, since reading them plays their day, which may let it in.
    /// </summary>
    internal Guild? ShownOf(long charNo)
    {
        Flush();
        var (rows, joined, key) = (0, 0, 0L);
        using (var entries = Store.Query("SELECT guild, joined FROM guild_members WHERE account = $0", charNo))
        {
            for (; entries.Next(); rows++)
            {
                key = entries.Row.GetInt64(0);
                if (entries.Row.GetInt64(1) != 0) joined++;
            }
        }

        return rows == 1 && joined == 1 ? Listing(key)?.Guild : Of(charNo);
    }

    /// <summary>Whether the account is a member of a guild, as the rows say, without reading any guild that is not open yet.</summary>
    internal bool HasJoinedAny(long charNo)
    {
        Flush();
        return Store.Run("SELECT 1 FROM guild_members WHERE account = $0 AND joined = 1 LIMIT 1", charNo) != null;
    }

    /// <summary>The guilds that the account has asked to join.</summary>
    public List<Guild> AskedBy(long charNo)
    {
        var asked = new List<Guild>();
        foreach (var key in KeysOf(charNo, joined: false))
        {
            if (Find(key) is { } guild && guild.Applicants.Any(entry => entry.CharNo == charNo)) asked.Add(guild);
        }

        return asked;
    }

    /// <summary>
    /// The guild of which the account is a member and the guilds that it has asked to join, as <see cref="Of"/> and then
    /// <see cref="AskedBy"/> find them, with the account's guilds written back and its rows asked once rather than twice: between the
    /// two, nothing changes unless finding its guild reads a guild that was not read before, and then the guilds asked for are found
    /// as <see cref="AskedBy"/> finds them.
    /// </summary>
    internal (Guild? Own, List<Guild> Asked) OwnAndAsked(long charNo)
    {
        var all = AllKeysOf(charNo);
        if (all.Count == 0) return (null, []);

        foreach (var key in all) Find(key);
        Flush();
        var rows = Store.Rows("SELECT guild, joined FROM guild_members WHERE account = $0 ORDER BY guild",
            row => (Key: row.GetInt64(0), IsJoined: row.GetInt64(1) != 0), charNo);
        var isRead = rows.TrueForAll(row => open.ContainsKey(row.Key));
        Guild? own = null;
        foreach (var (key, _) in rows.Where(row => row.IsJoined))
        {
            if (Find(key) is { } guild && guild.Member(charNo) != null)
            {
                own = guild;
                break;
            }
        }

        if (!isRead) return (own, AskedBy(charNo));

        var asked = new List<Guild>();
        foreach (var (key, _) in rows.Where(row => !row.IsJoined))
        {
            if (Find(key) is { } guild && guild.Applicants.Any(entry => entry.CharNo == charNo)) asked.Add(guild);
        }

        return (own, asked);
    }

    /// <summary>
    /// The account's requests to join guilds lapse, in every guild at once and without reading those that are not open, since a
    /// wanderer has asked to join many of the guilds that players founded.
    /// </summary>
    internal void Lapse(long charNo)
    {
        Flush();
        foreach (var guild in open.Values.Select(opened => opened.Guild))
            guild.Members.RemoveAll(entry => entry.CharNo == charNo && !entry.IsJoined);
        Store.Run("DELETE FROM guild_members WHERE account = $0 AND joined = 0", charNo);
        ForgetKept(world.Server);
    }

    /// <summary>The guilds in which the account is a member or an applicant.</summary>
    public List<Guild> Entered(long charNo)
    {
        foreach (var key in AllKeysOf(charNo)) Find(key);
        Flush();
        return [.. AllKeysOf(charNo).Select(Find).OfType<Guild>()];
    }

    /// <summary>The town's players who are members of a guild, as the rows say, with their guilds.</summary>
    internal List<(long Guild, long CharNo)> SimulatedMembers()
    {
        Flush();
        return Store.Rows("SELECT guild, account FROM guild_members WHERE simulated = 1 AND joined = 1 ORDER BY guild, account",
            row => (row.GetInt64(0), row.GetInt64(1)));
    }

    /// <summary>
    /// A guild as a list of guilds shows it, with whether it takes more members, read in one statement from its row and a count of
    /// its members' rows rather than the rows themselves. A guild with simulated members is read whole, as <see cref="Find"/> reads
    /// it, since reading it plays their day, which may let players in and raise its level, unless its day plays nothing now
    /// (<see cref="IsQuiet"/>); in a guild without them, reading plays nothing. One that is open is the one this transaction sees.
    /// </summary>
    internal GuildListing? Listing(long key)
    {
        if (open.TryGetValue(key, out var opened)) return GuildListing.Of(opened.Guild);

        var kept = KeptOf(world.Server);
        if (kept.Listings.TryGetValue(key, out var listed) && (!listed.IsSimulated || IsQuiet(key))) return listed.Listing;

        (StoredBytes state, int joined, bool isSimulated, StoredBytes? captain) read;
        using (var rows = Store.Query(ListingSql, key))
        {
            if (!rows.Next()) return null;

            var row = rows.Row;
            read = (StoredBytes.Read(row, 0), row.GetInt32(1), row.GetBoolean(2), row.IsDBNull(3) ? null : StoredBytes.Read(row, 3));
        }

        var (state, joined, isSimulated, captain) = read;
        if (isSimulated && !IsQuiet(key))
        {
            state.Return();
            captain?.Return();
            return Find(key) is { } whole ? GuildListing.Of(whole) : null;
        }

        var guild = state.ReadOnce<Guild>();
        guild.Key = key;
        var listing = new GuildListing(guild, captain?.ReadOnce<GuildMember>().Nickname ?? "", joined);

        // Rows that this transaction read without the guild open are rows that it did not write.
        kept.Listings[key] = new(listing, isSimulated);
        return listing;
    }

    /// <summary>The case of Latin letters plays no part in a guild's name.</summary>
    public Guild? Named(string name) => Store.Run("SELECT key FROM guilds WHERE name = $0", name) is long key ? Find(key) : null;

    public Guild Found(string name, DateTime now)
    {
        var key = (long)Store.Run("INSERT INTO guilds (name, state) VALUES ($0, '{}') RETURNING key", name)!;
        KeptOf(world.Server).ForgetDraws();
        world.Server.Caches.RaidOrder.KeysChanged();
        var guild = new Guild { Key = key, Name = name, CreatedAt = now };
        open[key] = new OpenGuild(guild, "{}"u8.ToArray(), []);
        return guild;
    }

    /// <summary>Closes the guild: it and its members' rows go.</summary>
    public void Close(Guild guild)
    {
        Store.Run("DELETE FROM guilds WHERE key = $0", guild.Key);
        Store.Run("DELETE FROM guild_members WHERE guild = $0", guild.Key);
        RaidTotals.Drop(world, guild.Key);
        open.Remove(guild.Key);
        KeptOf(world.Server).Forget(guild.Key);
        KeptOf(world.Server).ForgetDraws();
    }

    public void Save() => Flush();

    /// <summary>Writes what changed in the guilds read so far, so that a question asked of the rows sees it.</summary>
    private void Flush()
    {
        foreach (var guild in open.Values)
        {
            if (guild.Save(Store)) KeptOf(world.Server).Forget(guild.Guild.Key);
        }
    }

    private List<long> KeysOf(long charNo, bool joined)
    {
        // Reading a guild plays its day, which may let an applicant in: the account's guilds are read before they are asked. An
        // account in no guild, nor asking to join one, has nothing to read or to ask.
        var all = AllKeysOf(charNo);
        if (all.Count == 0) return all;

        foreach (var key in all) Find(key);
        Flush();
        return Store.Rows("SELECT guild FROM guild_members WHERE account = $0 AND joined = $1 ORDER BY guild", row => row.GetInt64(0),
            charNo, joined ? 1 : 0);
    }

    private List<long> AllKeysOf(long charNo)
    {
        Flush();
        return Store.Rows("SELECT guild FROM guild_members WHERE account = $0 ORDER BY guild", row => row.GetInt64(0), charNo);
    }

    /// <summary>An older server kept every guild with its members in one document, under this name.</summary>
    private const string OldDocument = "GuildBoard";

    /// <summary>
    /// A step of the <see cref="Schema"/>: moves the guilds and their members that an older server kept in one document into
    /// rows; it finds nothing to move once they are.
    /// </summary>
    [SuppressMessage("Maintainability", "CA1507",
        Justification = "The keys are the stored old document's, which a rename must not change.")]
    internal static void MoveIntoRows(Database store)
    {
        if (store.Run("SELECT state FROM shared WHERE name = $0", OldDocument) is not string text) return;

        var old = JsonNode.Parse(text)!.AsObject();
        var register = store.LoadShared<GuildRegister>(nameof(GuildRegister)) ?? new GuildRegister();
        register.IsSettled = old["IsSettled"]?.GetValue<bool>() ?? false;
        register.Wanderers.AddRange(old["Wanderers"]?.AsArray().Select(number => number!.GetValue<long>()) ?? []);
        foreach (var node in old["Guilds"]?.AsArray() ?? [])
        {
            var members = node!["Members"]?.AsArray().Select(member => member!.ToJsonString()).ToList() ?? [];
            node.AsObject().Remove("Members");
            var guild = Documents.Read<Guild>(node.ToJsonString());
            store.Run("INSERT INTO guilds VALUES ($0, $1, $2)", guild.Key, guild.Name, Documents.Write(guild));
            foreach (var (place, member) in members.Index())
            {
                var entry = Documents.Read<GuildMember>(member);
                store.Run("INSERT OR REPLACE INTO guild_members VALUES ($0, $1, $2, $3, $4, $5)", guild.Key, entry.CharNo, place,
                    entry.IsJoined ? 1 : 0, Documents.Write(entry), entry.IsSimulated ? 1 : 0);
            }
        }

        // A guild closed last keeps its key unused, as the document's next key did.
        var next = old["NextKey"]?.GetValue<long>() ?? 1;
        store.Run("DELETE FROM sqlite_sequence WHERE name = 'guilds'");
        store.Run("INSERT INTO sqlite_sequence VALUES ('guilds', max($0, coalesce((SELECT max(key) FROM guilds), 0)))", next - 1);
        store.SaveShared(nameof(GuildRegister), System.Text.Encoding.UTF8.GetBytes(Documents.Write(register)));
        store.Run("DELETE FROM shared WHERE name = $0", OldDocument);
    }

    /// <summary>Each member's row says whether the member is simulated, as its state does.</summary>
    internal static void MarkSimulated(Database store)
    {
        var rows = store.Rows("SELECT guild, account, state FROM guild_members",
            row => (Guild: row.GetInt64(0), CharNo: row.GetInt64(1), State: row.GetString(2)));
        foreach (var (guild, charNo, _) in rows.Where(row => Documents.Read<GuildMember>(row.State).IsSimulated))
            store.Run("UPDATE guild_members SET simulated = 1 WHERE guild = $0 AND account = $1", guild, charNo);
    }

    /// <summary>A stored document's UTF-8 bytes, as they are kept to compare with.</summary>
    private static byte[] Utf8(StoreRow row, int column) => row.GetSpan(column).ToArray();

    /// <summary>
    /// A guild as read, with its row and its members' rows as they were, to write back only what changed. It is saved before every
    /// question asked of the rows, so the guild and its members are compared as UTF-8 in the thread's own buffer, and only what
    /// changed is copied out. The members' rows are walked in plain loops over a list of objects, whose code the runtime holds
    /// ready, rather than through queries over pairs of values, which a fresh process would compile on the first guild it writes.
    /// </summary>
    private sealed class OpenGuild(Guild guild, byte[] state, List<StoredMember> members)
    {
        private byte[] state = state;
        private List<StoredMember> members = members;

        public Guild Guild { get; } = guild;

        /// <summary>Writes what changed of the guild and its members; true when anything was written.</summary>
        public bool Save(Database store)
        {
            var now = Documents.WriteScratch(Guild);
            var wrote = !now.SequenceEqual(state);
            if (wrote)
            {
                state = now.ToArray();
                store.Run("UPDATE guilds SET state = CAST($1 AS TEXT) WHERE key = $0", Guild.Key, state);
            }

            if (AreMembersAsStored()) return wrote;

            var written = new List<StoredMember>(Guild.Members.Count);
            foreach (var member in Guild.Members) written.Add(new(member.CharNo, Documents.WriteScratch(member).ToArray()));
            foreach (var was in members)
            {
                if (PlaceOf(written, was.CharNo) < 0)
                    store.Run("DELETE FROM guild_members WHERE guild = $0 AND account = $1", Guild.Key, was.CharNo);
            }

            for (var place = 0; place < written.Count; place++)
            {
                var (charNo, member) = (written[place].CharNo, written[place].State);
                var before = PlaceOf(members, charNo);
                if (before == place && members[before].State.AsSpan().SequenceEqual(member)) continue;

                store.Run("INSERT OR REPLACE INTO guild_members VALUES ($0, $1, $2, $3, CAST($4 AS TEXT), $5)", Guild.Key, charNo, place,
                    Guild.Members[place].IsJoined ? 1 : 0, member, Guild.Members[place].IsSimulated ? 1 : 0);
            }

            members = written;
            return true;
        }

        /// <summary>Where the account stands among the rows, or -1; a guild's members are few.</summary>
        private static int PlaceOf(List<StoredMember> rows, long charNo)
        {
            for (var place = 0; place < rows.Count; place++)
            {
                if (rows[place].CharNo == charNo) return place;
            }

            return -1;
        }

        /// <summary>Whether the same members stand in the same places, each as its row holds it.</summary>
        private bool AreMembersAsStored()
        {
            if (Guild.Members.Count != members.Count) return false;

            for (var place = 0; place < members.Count; place++)
            {
                var (member, stored) = (Guild.Members[place], members[place]);
                if (member.CharNo != stored.CharNo || !Documents.WriteScratch(member).SequenceEqual(stored.State)) return false;
            }

            return true;
        }
    }

    /// <summary>A member's row as it was read or last written.</summary>
    private sealed record StoredMember(long CharNo, byte[] State);
}

/// <summary>
/// What a server remembers of its guilds' rows between requests, each entry as the rows stood when it was read, forgotten at any
/// write to those rows and all at once when a round's changes are given up: the guilds with simulated members whose day, as their
/// last reading stored it, plays nothing from that reading until a later moment, so that until then they can be shown from their
/// rows as if read whole; and the guilds as a list of guilds shows them, those with simulated members only while they are quiet.
/// What is kept is shared by the requests that show it, and never changed. Each entry is an object rather than a pair of values, so
/// that the dictionaries of them are code that the runtime holds ready, and a fresh game compiles none of it on its first guild list.
/// </summary>
internal sealed class KeptGuilds : IServerCache
{
    /// <summary>Whether the store holds that the simulated guilds were founded, kept once a committed transaction read that.</summary>
    public bool IsSettled { get; set; }

    public RoundEntries<long, QuietSpan> Quiet { get; } = new();

    public Dictionary<long, KeptListing> Listings { get; } = [];

    /// <summary>Each account's draw of guilds to recommend, in the order of its rolls, as the guilds' keys stood.</summary>
    public Dictionary<ulong, KeptDraw> Draws { get; } = [];

    /// <summary>Counts the changes of the guilds' keys, and the forgettings, so that a draw made before one is not kept after it.</summary>
    public long Drawing { get; private set; }

    public void Forget(long key)
    {
        Quiet.Remove(key);
        Listings.Remove(key);
    }

    /// <summary>A guild was founded or closed: every draw may find other keys now.</summary>
    public void ForgetDraws()
    {
        Draws.Clear();
        Keys = null;
        Drawing++;
    }

    /// <summary>Whether there are more guilds than a draw wants, and the last key, or every key when there are no more.</summary>
    public KeptKeys? Keys { get; private set; }

    /// <summary>Keeps what a draw read of the keys while they stood as they do now.</summary>
    public void KeepKeys(KeptKeys keys, long drawing)
    {
        if (drawing == Drawing) Keys = keys;
    }

    /// <summary>Keeps a draw made while the keys stood as they do now; past so many accounts, the draws kept start afresh.</summary>
    public void KeepDraw(ulong account, KeptDraw draw, long drawing)
    {
        if (drawing != Drawing) return;
        if (Draws.Count >= MostDraws && !Draws.ContainsKey(account)) Draws.Clear();

        Draws[account] = draw;
    }

    /// <summary>Forgets what is kept of the guilds' rows, which a write to many of them may have made untrue.</summary>
    public void Clear()
    {
        Quiet.Forget();
        Listings.Clear();
        ForgetDraws();
    }

    public void Forget()
    {
        IsSettled = false;
        Clear();
    }

    /// <summary>How many draws are kept at most: a crowd looks at the guilds every day, and a draw is a few hundred bytes.</summary>
    private const int MostDraws = 4096;
}

/// <summary>What a draw of so many guilds read of their keys: the last of them when there are more, or else all of them.</summary>
internal sealed record KeptKeys(int Count, long Last, long[]? Few);

/// <summary>An account's draw of guilds on one day, of so many guilds, in the order of their rolls.</summary>
internal sealed record KeptDraw(long Day, int Count, long[] Keys);

/// <summary>From when until when a guild's simulated members play nothing of their day.</summary>
internal sealed record QuietSpan(DateTime From, DateTime Until);

/// <summary>A guild as a list of guilds showed it, and whether simulated members are among its own.</summary>
internal sealed record KeptListing(GuildListing Listing, bool IsSimulated);

/// <summary>What the guilds keep beside their rows: whether the simulated guilds were founded, and who still wanders.</summary>
public sealed class GuildRegister
{
    public bool IsSettled { get; set; }

    public List<long> Wanderers { get; set; } = [];
}
