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
        league.Found(world);
        league.Welcome(world);
    }

    /// <summary>The player's friends, as the friend list has them: the town's residents and other players alike.</summary>
    public static IEnumerable<Account> FriendsOf(Account account) =>
        account.Part<Friendships>().Friends.Keys.Select(account.World.FindAccount).OfType<Account>();

    public override void OnAccountCreated(Account account, bool veteran)
    {
        var (league, record) = (League.Of(account.World), account.Part<ArenaRecord>());
        record.Season = League.SeasonOf(account.World.Now);
        if (!veteran) return;

        // A veteran has fought through a season already, whose reward still waits.
        (record.Rating, record.Wins, record.Losses, record.RewardWaiting) = (1560, 12, 7, Grade.Grade_Silver_02);
        account.LiveTeamFrom(TeamId.TEAMPVP);
        league.Enter(account);
    }

    /// <summary>A new season keeps the rating, starts the record afresh and leaves the last one's reward waiting.</summary>
    public override void Describe(Account account, CChar character)
    {
        var (league, record) = (League.Of(account.World), account.Part<ArenaRecord>());
        var season = League.SeasonOf(account.World.Now);
        if (record.Season != season)
        {
            if (record.HasFought) record.RewardWaiting = league.GradeOf(account.World, account);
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
        var standings = League.Of(world).Standings(world);
        var top = standings.Take(TopCount).Select((entry, place) => Entry(entry.Account, entry.Record, (uint)place + 1)).ToList();
        if (top.TrueForAll(entry => entry.kCharNo != account.Number)) top.Add(EntryOf(world, account));

        var friends = FriendsOf(account).Append(account)
            .Select(friend => EntryOf(world, friend)).OrderByDescending(entry => entry.kRatingPoint).ThenBy(entry => entry.kCharNo);
        caller.Send.Rank.GetRankInfoList(new()
        {
            kCharNo = account.Number,
            kRankStartDate = League.SeasonStart(world.Now).ToWire(),
            kRankEndDate = League.SeasonEnd(world.Now).ToWire(),
            kTopRankInfoList = new() { vRankInfo = [.. top] },
            kFriendRankInfoList = new() { vRankInfo = [.. friends] },
        });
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
                m_kRanking = League.Of(caller.World).PlaceOf(caller.World, account),
                m_kRantingPoint = record.Rating,
                m_kRatingGrade = grade,
                m_kAddCash = (ulong)diamonds,
                m_kTotalCash = account.Balance(Wealth.Diamond),
                m_kAddHeroCoin = (ulong)heroCoins,
                m_kTotalHeroCoin = account.Balance(Wealth.HeroCoin),
            },
        });
    }

    /// <summary>The real-time ranking, a page of ten at a time: the top, the player's group of like rating, or the friends.</summary>
    [Handles(Rank_CL2AG.RmiID.Rmi_GetRealTimePvPRankInfoList)]
    public void LiveList(Caller caller, _stGetRealTimePvPRankInfoListReq request)
    {
        var (world, account) = (caller.World, caller.Account);
        var league = League.Of(world);
        var everyone = league.Rivals.Concat(league.Entrants).Append(account.Number).Distinct().Select(world.FindAccount).OfType<Account>()
            .OrderByDescending(each => each.Part<ArenaRecord>().LiveRating).ThenBy(each => each.Number).ToList();
        var place = (uint)everyone.FindIndex(each => each.Number == account.Number) + 1;
        var mine = account.Part<ArenaRecord>();
        var friends = FriendsOf(account).Select(friend => friend.Number).ToHashSet();
        var rows = request.kRankType switch
        {
            _enRankType.eRANKTYPE_FRIEND => everyone.Where(each => each == account || friends.Contains(each.Number)).ToList(),
            _enRankType.eRANKTYPE_GROUP => everyone.Where(each => each.Part<ArenaRecord>().LiveGrade == mine.LiveGrade).ToList(),
            _ => everyone.Take(LiveRowsPerPage * LivePages).ToList(),
        };

        var page = Math.Max((int)request.kPageIndex, 1);
        var pages = Math.Max(1, (rows.Count + LiveRowsPerPage - 1) / LiveRowsPerPage);
        caller.Send.Rank.GetRealTimePvPRankInfoList(new()
        {
            kCharNo = account.Number,
            kPageIndex = (ushort)page,
            kMaxPageIndex = (ushort)pages,
            kRankStartDate = League.SeasonStart(world.Now).ToWire(),
            kRankEndDate = League.SeasonEnd(world.Now).ToWire(),
            kRankInfoList = new()
            {
                vPvPRankInfo = [.. rows.Skip((page - 1) * LiveRowsPerPage).Take(LiveRowsPerPage).Select(each =>
                    LiveEntry(each, (uint)everyone.IndexOf(each) + 1))],
                MinePvPRankInfo = LiveEntry(account, place),
            },
        });
    }

    public static _stRankInfo EntryOf(World world, Account account) =>
        Entry(account, account.Part<ArenaRecord>(), League.Of(world).PlaceOf(world, account));

    private static _stRankInfo Entry(Account account, ArenaRecord record, uint place) => new()
    {
        kCharNo = account.Number,
        kRanking = record.HasFought ? place : 0,
        kLeaderCreatureID = account.Leader?.Id ?? CreatureId.CREATURE_NONE,
        kCharLevel = (ushort)account.Level,
        kCharName = account.Name,
        kRatingPoint = record.Rating,
        kRatingGrade = ArenaGrades.Of(record.Rating, record.HasFought ? place : 0),
        kWinCount = (uint)record.Wins,
        kLoseCount = (uint)record.Losses,
        kVIPLevel = Town.VipOf(account),
    };

    private static _stPvPRankInfo LiveEntry(Account account, uint place)
    {
        var record = account.Part<ArenaRecord>();
        return new()
        {
            kCharNo = account.Number,
            kRanking = place,
            kLeaderCreatureID = account.Leader?.Id ?? CreatureId.CREATURE_NONE,
            kCharLevel = (ushort)account.Level,
            kCharName = account.Name,
            kRatingPoint = record.LiveRating,
            kRatingGrade = record.LiveGrade,
            kWinCount = (uint)record.LiveWins,
            kLoseCount = (uint)record.LiveLosses,
            kVIPLevel = Town.VipOf(account),
        };
    }
}
