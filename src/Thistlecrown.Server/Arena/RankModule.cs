using static Thistlecrown.Protocol._enRankError;
using Grade = Thistlecrown.Tables.DATA_PVP_GRADE._enPvPGrade;

namespace Thistlecrown.Server;

/// <summary>The arena's rankings and seasons. Its answer opens the arena window, so it is only ever sent when asked for.</summary>
public sealed class RankModule : ServerModule
{
    /// <summary>Entries of the top list; the player's own follows when it falls outside them.</summary>
    public const int TopCount = 30;

    /// <summary>Hero coins of a season reward, for every so many diamonds.</summary>
    private const int DiamondsPerHeroCoin = 10;

    private const int LiveRowsPerPage = 10;

    private const int LivePages = 3;

    public override void OnStart(World world)
    {
        var league = League.Of(world);
        league.MoveIntoRows(world);
        league.Found(world);
        league.Welcome(world);
        league.Keep(world);
    }

    public override void OnAccountCreated(Account account, bool veteran)
    {
        var record = account.Part<ArenaRecord>();
        record.Season = League.SeasonOf(account.World.Now);
        if (!veteran) return;

        // A veteran has fought through a season already, whose reward still waits.
        (record.Rating, record.Wins, record.Losses, record.RewardWaiting) = (1560, 12, 7, Grade.Grade_Silver_02);
        account.LiveTeamFrom(TeamId.TEAMPVP);
        League.Enter(account);
    }

    /// <summary>An account's row in the standings follows its record, whichever request changed it.</summary>
    public override void OnStoring(Account account)
    {
        // The account's row was kept in step with it when its last commit stored it.
        var record = account.Opened<ArenaRecord>();
        if (record == null && account.IsAsStored) return;

        Standings.Keep(account, record);
    }

    /// <summary>A new season keeps the rating, starts the record afresh and leaves the last one's reward waiting.</summary>
    public override void Describe(Account account, CChar character)
    {
        var record = account.Part<ArenaRecord>();
        var season = League.SeasonOf(account.World.Now);
        if (record.Season != season)
        {
            if (record.HasFought) record.RewardWaiting = League.GradeOf(account.World, account);
            (record.Season, record.Wins, record.Losses) = (season, 0, 0);
        }

        character.m_PvPRewardFlag = (byte)(record.RewardWaiting == null ? 1 : 0);
        character.m_RatingPoint = record.Rating;
        character.m_RealTimePvPRatingPoint = record.LiveRating;
        character.m_CharVIPLevel = (DATA_VIP._enVIPGrade)record.VipLevel;
    }

    [Handles(Rank_CL2AG.RmiID.Rmi_GetRankInfoList)]
    public void List(Caller caller, _stGetRankInfoListReq request)
    {
        var (world, account) = (caller.World, caller.Account);
        var top = TopEntries(world);

        // The player's own entry is placed once, for both lists.
        var own = EntryOf(world, account);
        if (!IsAmong(top, account.Number)) top.Add(own);

        var friends = FriendEntries(account);
        friends.Add(own);
        StrongestFirst(friends);
        caller.Send.Rank.GetRankInfoList(new()
        {
            kCharNo = account.Number,
            kRankStartDate = League.SeasonStart(world.Now).ToWire(),
            kRankEndDate = League.SeasonEnd(world.Now).ToWire(),
            kTopRankInfoList = new() { vRankInfo = top },
            kFriendRankInfoList = new() { vRankInfo = friends },
        });
    }

    private static bool IsAmong(List<_stRankInfo> entries, ulong account)
    {
        foreach (var entry in entries)
        {
            if (entry.kCharNo == account) return true;
        }

        return false;
    }

    /// <summary>
    /// Orders the entries by rating, the highest first, and among equal ratings by the smaller number; entries of the same both keep
    /// their order. A list of friends is short, so each entry is moved back to its place, which makes no key or buffer.
    /// </summary>
    private static void StrongestFirst(List<_stRankInfo> entries)
    {
        for (var next = 1; next < entries.Count; next++)
        {
            var (entry, at) = (entries[next], next);
            for (; at > 0 && Precedes(entry, entries[at - 1]); at--) entries[at] = entries[at - 1];
            entries[at] = entry;
        }

        static bool Precedes(_stRankInfo one, _stRankInfo other) =>
            one.kRatingPoint > other.kRatingPoint || (one.kRatingPoint == other.kRatingPoint && one.kCharNo < other.kCharNo);
    }

    [Handles(Rank_CL2AG.RmiID.Rmi_GetRankReward)]
    public void ClaimReward(Caller caller)
    {
        var (account, record) = (caller.Account, caller.Account.Part<ArenaRecord>());
        if (record.RewardWaiting is not { } grade) throw new Refusal(enRank_NotReward);

        var diamonds = CDATA_PVP_GRADE.Get(grade)?.DisplayRewardCount ?? 0;
        var heroCoins = diamonds / DiamondsPerHeroCoin;
        account.Earn(Wealth.Diamond, diamonds);
        account.Earn(Wealth.HeroCoin, heroCoins);
        record.RewardWaiting = null;
        caller.Send.Rank.GetRankReward(new()
        {
            stRankReward = new()
            {
                m_kRanking = League.PlaceOf(caller.World, account),
                m_kRantingPoint = record.Rating,
                m_kRatingGrade = grade,
                m_kAddCash = (ulong)diamonds,
                m_kTotalCash = account.Balance(Wealth.Diamond),
                m_kAddHeroCoin = (ulong)heroCoins,
                m_kTotalHeroCoin = account.Balance(Wealth.HeroCoin),
            },
        });
    }

    /// <summary>
    /// The entries of the top, each made anew only when its row or its place differs from those of the entry that the last ranking
    /// sent there: the top rarely changes, and every request for the rankings shows it.
    /// </summary>
    private static _vRankInfo TopEntries(World world)
    {
        var (rows, kept) = (Standings.Top(world, TopCount), world.Server.Caches.RankEntries.ByPlace);
        var entries = new _vRankInfo();
        entries.EnsureCapacity(rows.Count + 1);
        for (var index = 0; index < rows.Count; index++)
        {
            var (row, place) = (rows[index], (uint)index + 1);
            entries.Add(index < kept.Count && kept[index].Row == row ? kept[index].Entry : Entry(row, place));
        }

        kept.Clear();
        for (var index = 0; index < rows.Count; index++) kept.Add((rows[index], entries[index]));
        return entries;
    }

    /// <summary>
    /// The viewer's friends as the ranking shows them, in the friend list's order. A friend in the standings is shown from its row,
    /// placed by a count of the rows above it; only a friend who has never entered them, or one that the request has open, is read
    /// from its account.
    /// </summary>
    private static _vRankInfo FriendEntries(Account viewer)
    {
        var world = viewer.World;
        var numbers = FriendRows.FriendNumbers(viewer);
        var unopened = new List<ulong>(numbers.Count);
        foreach (var number in numbers)
        {
            if (world.Opened(number) == null && !unopened.Contains(number)) unopened.Add(number);
        }

        // A list of friends is short: its rows are found by a walk rather than by a table made for them.
        var rows = Standings.RatedOf(world, unopened);
        var entries = new _vRankInfo();
        entries.EnsureCapacity(numbers.Count + 1);
        foreach (var number in numbers)
        {
            if (RowOf(rows, number) is { } row)
            {
                var place = row.HasFought ? (uint)Standings.Above(world, Standings.Kind.Rating, row.Account, row.Rating) + 1 : 0;
                entries.Add(Entry(row, place));
            }
            else if (world.FindAccount(number) is { } friend)
            {
                entries.Add(EntryOf(world, friend));
            }
        }

        return entries;

        static Standings.Shown? RowOf(List<Standings.Shown> rows, ulong account)
        {
            foreach (var row in rows)
            {
                if (row.Account == account) return row;
            }

            return null;
        }
    }

    /// <summary>The real-time ranking, a page of ten at a time: the top, the player's group of like rating, or the friends.</summary>
    [Handles(Rank_CL2AG.RmiID.Rmi_GetRealTimePvPRankInfoList)]
    public void LiveList(Caller caller, _stGetRealTimePvPRankInfoListReq request)
    {
        var (world, account) = (caller.World, caller.Account);
        var page = Math.Max((int)request.kPageIndex, 1);
        var (total, rows) = request.kRankType switch
        {
            _enRankType.eRANKTYPE_FRIEND => FriendPage(account, page),
            _enRankType.eRANKTYPE_GROUP => GroupPage(account, page),
            _ => TopPage(account, page),
        };

        var pages = Math.Max(1, (total + LiveRowsPerPage - 1) / LiveRowsPerPage);
        var mine = LiveShownOf(account);
        caller.Send.Rank.GetRealTimePvPRankInfoList(new()
        {
            kCharNo = account.Number,
            kPageIndex = (ushort)page,
            kMaxPageIndex = (ushort)pages,
            kRankStartDate = League.SeasonStart(world.Now).ToWire(),
            kRankEndDate = League.SeasonEnd(world.Now).ToWire(),
            kRankInfoList = new()
            {
                vPvPRankInfo = [.. rows.Select(each => LiveEntry(each.Row, each.Place))],
                MinePvPRankInfo = LiveEntry(mine, LivePlaceOf(mine, account)),
            },
        });
    }

    /// <summary>
    /// A place in the real-time ranking, which counts every rival and entrant and the player who looks, entrant or not.
    /// </summary>
    private static uint LivePlaceOf(Standings.Shown other, Account viewer)
    {
        var world = viewer.World;
        var above = Standings.Above(world, Standings.Kind.Live, other.Account, other.Rating);
        var mine = viewer.ReadPart<ArenaRecord>().LiveRating;
        var viewerAbove = other.Account != viewer.Number && !Standings.Holds(world, viewer.Number)
            && (mine > other.Rating || (mine == other.Rating && viewer.Number < other.Account));
        return (uint)(above + (viewerAbove ? 1 : 0) + 1);
    }

    /// <summary>The first pages of the ranking, the viewer among them where it stands.</summary>
    private static (int Total, List<(Standings.Shown Row, uint Place)> Rows) TopPage(Account viewer, int page)
    {
        var limit = LiveRowsPerPage * LivePages;
        var first = Standings.LiveRange(viewer.World, int.MinValue, int.MaxValue, 0, limit + 1);
        var everyone = WithViewer(viewer, first).Take(limit).ToList();
        return (everyone.Count, OnPage(everyone, page, firstPlace: 1));
    }

    /// <summary>The players of the viewer's real-time grade, a page of them, read as a range of the standings.</summary>
    private static (int Total, List<(Standings.Shown Row, uint Place)> Rows) GroupPage(Account viewer, int page)
    {
        var (world, live) = (viewer.World, Standings.Kind.Live);
        var mine = viewer.ReadPart<ArenaRecord>().LiveRating;
        var (low, high) = ArenaGrades.LiveBounds(viewer.ReadPart<ArenaRecord>().LiveGrade);
        var start = (page - 1) * LiveRowsPerPage;
        if (Standings.Holds(world, viewer.Number))
        {
            var rows = Standings.LiveRange(world, low, high, start, LiveRowsPerPage);
            return (Standings.CountWithin(world, live, low, high), [.. rows.Select(each => (each, LivePlaceOf(each, viewer)))]);
        }

        // The viewer is no row, yet stands in its grade: it takes its place among the rows, which move one down after it.
        var total = Standings.CountWithin(world, live, low, high) + 1;
        var at = Standings.Above(world, live, viewer.Number, mine) - Standings.CountWithin(world, live, high, int.MaxValue);
        var skip = start <= at ? start : start - 1;
        var stretch = Standings.LiveRange(world, low, high, skip, LiveRowsPerPage);
        var group = new List<Standings.Shown>();
        for (var index = start; index < Math.Min(total, start + LiveRowsPerPage); index++)
            group.Add(index == at ? LiveShownOf(viewer) : stretch[(index < at ? index : index - 1) - skip]);
        return (total, [.. group.Select(each => (each, LivePlaceOf(each, viewer)))]);
    }

    /// <summary>
    /// The viewer's friends and the viewer, strongest first, a page of them. A friend in the standings is shown from its row; only a
    /// friend who has never entered them is read from its account.
    /// </summary>
    private static (int Total, List<(Standings.Shown Row, uint Place)> Rows) FriendPage(Account viewer, int page)
    {
        var world = viewer.World;
        var numbers = FriendRows.FriendNumbers(viewer).Where(number => number != viewer.Number).Distinct().ToList();
        var rows = Standings.LiveOf(world, numbers);
        var held = rows.Select(row => row.Account).ToHashSet();
        var strangers = numbers.Where(number => !held.Contains(number)).Select(world.FindAccount).OfType<Account>().Select(LiveShownOf);
        var everyone = rows.Concat(strangers).Append(LiveShownOf(viewer))
            .OrderByDescending(each => each.Rating).ThenBy(each => each.Account).ToList();
        var shown = everyone.Skip((page - 1) * LiveRowsPerPage).Take(LiveRowsPerPage).Select(each => (each, LivePlaceOf(each, viewer)));
        return (everyone.Count, [.. shown]);
    }

    private static List<(Standings.Shown Row, uint Place)> OnPage(List<Standings.Shown> everyone, int page, int firstPlace) =>
    [
        .. everyone.Select((each, index) => (each, (uint)(firstPlace + index)))
            .Skip((page - 1) * LiveRowsPerPage).Take(LiveRowsPerPage),
    ];

    /// <summary>The rows of a stretch, with the viewer put where its rating places it if it is no row of them.</summary>
    private static List<Standings.Shown> WithViewer(Account viewer, List<Standings.Shown> rows)
    {
        if (rows.Exists(row => row.Account == viewer.Number) || Standings.Holds(viewer.World, viewer.Number)) return rows;

        var mine = viewer.ReadPart<ArenaRecord>().LiveRating;
        var at = rows.FindIndex(each => each.Rating < mine || (each.Rating == mine && each.Account > viewer.Number));
        rows.Insert(at < 0 ? rows.Count : at, LiveShownOf(viewer));
        return rows;
    }

    /// <summary>What the real-time ranking shows of an account that the request has open.</summary>
    private static Standings.Shown LiveShownOf(Account account)
    {
        var record = account.ReadPart<ArenaRecord>();
        return new(account.Number, record.LiveRating, account.Name, account.Level, account.LeaderId,
            record.LiveWins, record.LiveLosses, (int)Town.VipOf(account), IsFilled: true);
    }

    public static _stRankInfo EntryOf(World world, Account account) =>
        Entry(account, account.ReadPart<ArenaRecord>(), League.PlaceOf(world, account));

    private static _stRankInfo Entry(Standings.Shown row, uint place) => new()
    {
        kCharNo = row.Account,
        kRanking = row.HasFought ? place : 0,
        kLeaderCreatureID = row.Leader,
        kCharLevel = (ushort)row.Level,
        kCharName = row.Name,
        kRatingPoint = row.Rating,
        kRatingGrade = ArenaGrades.Of(row.Rating, row.HasFought ? place : 0),
        kWinCount = (uint)row.Wins,
        kLoseCount = (uint)row.Losses,
        kVIPLevel = (DATA_VIP._enVIPGrade)row.Vip,
    };

    private static _stRankInfo Entry(Account account, ArenaRecord record, uint place) => Entry(
        new Standings.Shown(account.Number, record.Rating, account.Name, account.Level, account.LeaderId, record.Wins, record.Losses,
            (int)Town.VipOf(account), IsFilled: true),
        place);

    private static _stPvPRankInfo LiveEntry(Standings.Shown row, uint place) => new()
    {
        kCharNo = row.Account,
        kRanking = place,
        kLeaderCreatureID = row.Leader,
        kCharLevel = (ushort)row.Level,
        kCharName = row.Name,
        kRatingPoint = row.Rating,
        kRatingGrade = ArenaGrades.LiveOf(row.Rating),
        kWinCount = (uint)row.Wins,
        kLoseCount = (uint)row.Losses,
        kVIPLevel = (DATA_VIP._enVIPGrade)row.Vip,
    };
}
