using static Thistlecrown.Protocol._enFriendRaidErr;
using static Thistlecrown.Protocol._enFriendRaidState;

namespace Thistlecrown.Server;

/// <summary>
/// Friend raids: a boss that one player calls up with a difficulty and that the caller's friends fight too, each battle alone, until its
/// hit points or its time run out; then every participant claims a reward once. The raids are the world's, shared by all.
/// </summary>
public sealed class FriendRaidModule : ServerModule
{
    /// <summary>How long a raid can be fought, and how long its rewards wait afterwards; together they stay within a day.</summary>
    public static readonly TimeSpan FightingTime = TimeSpan.FromHours(6);

    public static readonly TimeSpan ClaimTime = TimeSpan.FromHours(12);

    /// <summary>After the end, a battle under way may still report.</summary>
    private static readonly TimeSpan Grace = TimeSpan.FromMinutes(1);

    private const int TopGrade = 4;

    [Handles(FriendRaid_CL2AG.RmiID.Rmi_FriendRaid_GetList)]
    public void List(Caller caller, _stFriendRaid_RaidListReq request)
    {
        var (account, board, now) = (caller.Account, Board(caller), caller.World.Now);
        var tickets = Tickets(account);
        var running = new _vFriendRaid();
        foreach (var raid in board.Visible(account))
        {
            if (raid.IsRunning(now)) running.Add(raid.ToWire(account));
        }

        caller.Send.FriendRaid.FriendRaid_GetList(new()
        {
            vFriendRaids = running,
            kFriendRaidGrade = (byte)tickets.Grade,
            kCurrFriendRaidTicket = account.Balance(Wealth.RaidTicket),
            kCurrFriendRaidJoinTicket = account.Balance(Wealth.RaidJoinTicket),
            kCurrKey = account.Balance(Wealth.Key),
        });

        // Nobody asks for the ended raids: they follow the list.
        caller.Send.FriendRaid.FriendRaid_RewardList(new()
        {
            vFriendRaids = ToWire(board.Claimable(account, now), account),
            kFriendRaidGrade = (byte)tickets.Grade,
            kCurrFriendRaidTicket = account.Balance(Wealth.RaidTicket),
            kCurrFriendRaidJoinTicket = account.Balance(Wealth.RaidJoinTicket),
            kCurrKey = account.Balance(Wealth.Key),
        });
    }

    private static _vFriendRaid ToWire(List<Raid> raids, Account viewer)
    {
        var wire = new _vFriendRaid();
        foreach (var raid in raids) wire.Add(raid.ToWire(viewer));
        return wire;
    }

    [Handles(FriendRaid_CL2AG.RmiID.Rmi_FriendRaid_Create)]
    public void Create(Caller caller, _stFriendRaid_RaidCreateReq request)
    {
        var (account, board, now) = (caller.Account, Board(caller), caller.World.Now);
        var tickets = Tickets(account);
        Refusal.If(!account.HasCleared(Unlocks.FriendRaid), Err_NotAbleFriendRaidGrade);
        Refusal.If(request.kCreateGrade is < 1 or > TopGrade, Err_StrangeFriendRaidGrade);
        Refusal.If(request.kCreateGrade > tickets.Grade, Err_NotAbleFriendRaidGrade);
        Refusal.If(board.OpenedBy(account.Number).Exists(raid => raid.IsRunning(now)), Err_ExistsFriendRaid);
        var row = CDATA_FRIENDRAID.Rows.FirstOrDefault(raid => raid.iIndex == request.kCreateGrade)
            ?? throw new Refusal(Err_NotFoundFriendRaidTB);
        account.Spend(Wealth.RaidTicket, Math.Max(row.iSummonTicketCost, 1), Err_LackFriendRaidTicket);

        var raid = board.Open(row, Fighter.Of(account), now);
        caller.Send.FriendRaid.FriendRaid_Create(
            new() { kFriendRaid = raid.ToWire(account), kCurrFriendRaidTicket = account.Balance(Wealth.RaidTicket) });
    }

    [Handles(FriendRaid_CL2AG.RmiID.Rmi_FriendRaidJoinUserInfo)]
    public void Participants(Caller caller, _stFriendRaid_RaidJoinUserInfoReq request)
    {
        var raid = Board(caller).Find(caller.Account, request.kFriendRaidKey);
        caller.Send.FriendRaid.FriendRaidJoinUserInfo(
            new() { kFriendRaidKey = raid.Key, vJoinUsers = [.. raid.FightersToWire(caller.World)] });
    }

    [Handles(FriendRaid_CL2AG.RmiID.Rmi_FriendRaid_Join)]
    public void Join(Caller caller, _stFriendRaid_RaidJoinReq request)
    {
        var (account, now) = (caller.Account, caller.World.Now);
        Refusal.If(!account.HasCleared(Unlocks.FriendRaid), Err_NotJoinFriendRaid);
        var raid = Board(caller).Find(account, request.kFriendRaidKey);

        // The minute after the end is for the reports of battles under way; the ready view starts none once the end has passed.
        Refusal.If(!raid.IsRunning(now) || now >= raid.EndsAt, Err_EndFriendRaid);
        var row = raid.Row ?? throw new Refusal(Err_NotFoundFriendRaidTB);
        var fighter = raid.Fighters.Find(each => each.No == account.Number);
        Refusal.If(fighter == null && raid.Fighters.Count >= Constant.FriendRaid_EntryLimit.Whole(), Err_CrowdedFriendRaid);
        account.Spend(Wealth.Key, row.iRaidTicketCost, Err_NotJoinFriendRaid);

        if (fighter == null) raid.Fighters.Add(fighter = Fighter.Of(account));
        var battle = account.Part<RaidBattle>();
        (battle.RaidKey, battle.Serial) = (raid.Key, ++battle.LastSerial);
        caller.Send.FriendRaid.FriendRaid_Join(new()
        {
            kFriendRaidKey = raid.Key,
            kFriendRaidID = raid.Id,
            kOpenCharNo = raid.OpenerNo,
            kBossHP = (ulong)raid.BossHp,
            kCurrKey = account.Balance(Wealth.Key),
            kFriendRaidEndTime = raid.EndsAt.ToWire(),
            kCurrJoinCount = (ushort)fighter.Joins,
            kBattleSerialKey = battle.Serial,
        });
    }

    /// <summary>The damage of one battle. It can't exceed what the boss had left, and a report after the grace is refused.</summary>
    [Handles(FriendRaid_CL2AG.RmiID.Rmi_FriendRaid_Result)]
    public void Report(Caller caller, _stFriendRaid_RaidResultReq request)
    {
        var (account, now) = (caller.Account, caller.World.Now);
        var battle = account.Part<RaidBattle>();
        Refusal.If(battle.Serial == 0 || battle.Serial != request.kBattleSerialKey || battle.RaidKey != request.kFriendRaidKey,
            Err_DoubleRequest);
        var raid = Board(caller).Find(account, request.kFriendRaidKey);
        battle.Serial = 0;
        Refusal.If(now > raid.EndsAt + Grace, Err_OverTimeFriendRaid);

        var fighter = raid.Fighters.Find(each => each.No == account.Number) ?? throw new Refusal(Err_NotJoinFriendRaid);
        var damage = Math.Min((long)request.kScore, raid.BossHp);
        (fighter.Joins, fighter.Score) = (fighter.Joins + 1, fighter.Score + damage);
        raid.Hit(damage, now);
        if (raid.State(now) == FRIENDRAID_REWARD_WIN && raid.OpenerNo == account.Number) TicketsToChange(account).Won(raid.Grade);

        caller.Send.FriendRaid.FriendRaid_Result(new()
        {
            kFriendRaidKey = raid.Key,
            kFriendRaidID = raid.Id,
            kOpenCharNo = raid.OpenerNo,
            kRemainBossHP = (ulong)raid.BossHp,
            kFriendRaidState = raid.State(now),
            kTotalScore = (uint)fighter.Score,
            kFriendRaidRewardEndTime = raid.ClaimEndsAt.ToWire(),
            kUserFriendRaidGrade = (byte)Tickets(account).Grade,
        });
        Board(caller).AnnounceEnded(caller.World);
    }

    /// <summary>One claim for each participant of an ended raid, which takes one of the day's raid passes.</summary>
    [Handles(FriendRaid_CL2AG.RmiID.Rmi_FriendRaid_Reward)]
    public void Claim(Caller caller, _stFriendRaid_RewardReq request)
    {
        var (account, now) = (caller.Account, caller.World.Now);
        var raid = Board(caller).Find(account, request.kFriendRaidKey);
        var state = raid.State(now);
        Refusal.If(state is not (FRIENDRAID_REWARD_WIN or FRIENDRAID_REWARD_LOSE), Err_NotRewardState);
        var fighter = raid.Fighters.Find(each => each.No == account.Number) ?? throw new Refusal(Err_NotJoinFriendRaid);
        Refusal.If(fighter.Claimed, Err_DoubleRequest);
        var row = raid.Row ?? throw new Refusal(Err_NotFoundFriendRaidTB);
        Tickets(account);
        account.Spend(Wealth.RaidJoinTicket, 1, Err_LackFriendRaidJoinTicket);

        var ranked = raid.Ranked();
        var place = ranked.IndexOf(fighter);
        var isWin = state == FRIENDRAID_REWARD_WIN;
        int[] rankRewards =
            [row.enRaidRankReward1Value, row.enRaidRankReward2Value, row.enRaidRankReward3Value, row.enRaidRankReward4Value];
        var (win, people, rank) = (isWin ? row.enRaidClearRewardValue : 0, row.enRaidPartyRewardValue * raid.Fighters.Count,
            isWin ? rankRewards[Math.Clamp(place, 0, rankRewards.Length - 1)] : 0);
        fighter.Claimed = true;
        account.Earn(Wealth.Shard, win + people + rank);
        caller.Send.FriendRaid.FriendRaid_Reward(new()
        {
            kFriendRaidKey = raid.Key,
            kFriendRaidID = raid.Id,
            kFriendRaidState = state,
            kJoinUsers = [.. raid.FightersToWire(caller.World)],
            kWealthType = ItemSubType.ITEMTYPE_MI_SHARD,
            kAddWinWealthCount = (ulong)win,
            kAddPeopleWealthCount = (ulong)people,
            kAddRankWealthCount = (ulong)rank,
            kCurrWealthCount = account.Balance(Wealth.Shard),
            kUpdateFriendRaidJoinTicket = account.Balance(Wealth.RaidJoinTicket),
        });
    }

    /// <summary>A watched advert fills up the raid calls or the day's raid passes, once in each cool-down.</summary>
    public static void WatchAdvert(Account account, _enAdvertisingType type, Enum whenCooling)
    {
        var (tickets, now) = (TicketsToChange(account), account.World.Now);
        if (type == _enAdvertisingType.enAdv_FriendRaid_Create)
        {
            Refusal.If(now < tickets.CallsAdvertisedReadyAt, whenCooling);
            tickets.CallsAdvertisedReadyAt = now.AddSeconds(Constant.Adv_FriendRaid_Create_CoolTime.Whole());
            Refill(account, Wealth.RaidTicket, Constant.FriendRaid_DailySummonTicket_Value.Whole());
        }
        else if (type == _enAdvertisingType.enAdv_FriendRaid_Reward)
        {
            Refusal.If(now < tickets.PassesAdvertisedReadyAt, whenCooling);
            tickets.PassesAdvertisedReadyAt = now.AddSeconds(Constant.Adv_FriendRaid_Reward_CoolTime.Whole());
            Refill(account, Wealth.RaidJoinTicket, Constant.FriendRaid_DailyTicket_Value.Whole());
        }
    }

    public static void Describe(Account account, _stAdvertisingViewAck answer)
    {
        var tickets = Tickets(account);
        answer.kAdvFriendRaidCreateDate = tickets.CallsAdvertisedReadyAt.ToWire();
        answer.kAdvFriendRaidRewardDate = tickets.PassesAdvertisedReadyAt.ToWire();
        answer.kUpdateRaidTicket = account.Balance(Wealth.RaidTicket);
        answer.kUpdateRaidJoinTicket = account.Balance(Wealth.RaidJoinTicket);
    }

    public override void Describe(Account account, CChar character)
    {
        var tickets = account.Part<RaidTickets>();
        character.m_AdvFriendRaidCreateDate = tickets.CallsAdvertisedReadyAt.ToWire();
        character.m_AdvFriendRaidRewardDate = tickets.PassesAdvertisedReadyAt.ToWire();
    }

    /// <summary>Lights the lobby's mark when a reward waits.</summary>
    public override void OnLogon(Caller caller)
    {
        if (Board(caller).Claimable(caller.Account, caller.World.Now).Count > 0) caller.Send.FriendRaid.FriendRaid_Alram(new());
    }

    /// <summary>Whatever a player does, a raid that has run out of time meanwhile is announced.</summary>
    public override void OnDeed(Account account, Deed deed) => FriendRaidBoard.Of(account.World).AnnounceEnded(account.World);

    private static FriendRaidBoard Board(Caller caller)
    {
        var board = FriendRaidBoard.Of(caller.World);
        board.Advance(caller.World);
        board.AnnounceEnded(caller.World);
        return board;
    }

    /// <summary>The account's tickets, filled up again on a new day, for a request that only reads them afterwards.</summary>
    public static RaidTickets Tickets(Account account)
    {
        var (tickets, today) = (account.ReadPart<RaidTickets>(), account.World.Now.Date);
        if (tickets.Day == today) return tickets;

        account.Part<RaidTickets>().Day = today;
        Refill(account, Wealth.RaidTicket, Constant.FriendRaid_DailySummonTicket_Value.Whole());
        Refill(account, Wealth.RaidJoinTicket, Constant.FriendRaid_DailyTicket_Value.Whole());
        return tickets;
    }

    /// <summary>The account's tickets, as <see cref="Tickets"/> gives them, for a request that changes them.</summary>
    private static RaidTickets TicketsToChange(Account account)
    {
        Tickets(account);
        return account.Part<RaidTickets>();
    }

    private static void Refill(Account account, _enWealthType wealth, long daily)
    {
        if ((long)account.Balance(wealth) < daily) account.SetBalance(wealth, daily);
    }
}

/// <summary>An account's raid battle under way, whose result may be reported once.</summary>
public sealed class RaidBattle
{
    public ulong RaidKey { get; set; }

    /// <summary>0 when no battle is under way.</summary>
    public ulong Serial { get; set; }

    public ulong LastSerial { get; set; }
}

/// <summary>The day on which an account's raid tickets were last filled, and the highest difficulty that it may call.</summary>
public sealed class RaidTickets
{
    public DateTime Day { get; set; }

    /// <summary>One more than the hardest raid that the account has called and won, up to the hardest there is.</summary>
    public int Grade { get; set; } = 1;

    public DateTime CallsAdvertisedReadyAt { get; set; } = DateTime.UnixEpoch;

    public DateTime PassesAdvertisedReadyAt { get; set; } = DateTime.UnixEpoch;

    public void Won(int difficulty) => Grade = Math.Clamp(Math.Max(Grade, difficulty + 1), 1, 4);
}
