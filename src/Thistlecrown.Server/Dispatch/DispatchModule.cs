using static Thistlecrown.Protocol._enDispatchErr;
using static Thistlecrown.Protocol._enDispatchState;
using Category = Thistlecrown.Tables.DATA_DISPATCH_CATEGORY._enCategory;
using Mission = Thistlecrown.Tables.DATA_DISPATCH_ENUM._enDispatchEnum;

namespace Thistlecrown.Server;

/// <summary>One dispatch team of an account: idle, or away on a mission with its creatures and perhaps a friend's.</summary>
public sealed class DispatchSlot
{
    public byte Team { get; set; }
    public Category Category { get; set; }
    public Mission Mission { get; set; }
    public _enDispatchState State { get; set; }

    /// <summary>One key for each of the team's own places, 0 for an empty one.</summary>
    public List<ulong> Creatures { get; init; } = [];

    /// <summary>The friend who lent a creature, and which.</summary>
    public ulong Friend { get; set; }

    public CreatureId FriendCreature { get; set; }
    public DateTime Start { get; set; }
    public DateTime End { get; set; }

    public bool IsAway => State != eDispatchState_None;

    public void Clear()
    {
        (Category, Mission, State, Friend, FriendCreature, Start, End) =
            (0, 0, eDispatchState_None, 0, DispatchModule.NoFriendCreature, default, default);
        Creatures.Clear();
    }
}

/// <summary>An account's dispatch teams, and the advert that can bring one home at once.</summary>
public sealed class DispatchTeams
{
    public List<DispatchSlot> Slots { get; init; } = [];

    public DateTime AdvertisedReadyAt { get; set; } = DateTime.UnixEpoch;
}

/// <summary>
/// Dispatch missions: a team of the player's creatures, and perhaps a friend's, goes away for a while and comes back with a reward,
/// twice as much after a great success. The client credits nothing of a reward, so it comes by mail.
/// </summary>
public sealed class DispatchModule : ServerModule
{
    public const int TeamCount = 4;

    /// <summary>The places of a team for the player's own creatures; one more takes a friend's.</summary>
    public const int OwnPlaces = 4;

    /// <summary>What a record's friend's hero is when no friend lent one.</summary>
    public const CreatureId NoFriendCreature = 0;

    [Handles(Dispatch_CL2AG.RmiID.Rmi_DispatchInfo)]
    public void Info(Caller caller, _stDispatchInfoReq request)
    {
        var account = caller.Account;
        caller.Send.Dispatch.DispatchInfo(new()
        {
            vDispatch = [.. TeamsOf(account).Slots.Select(ToWire)],
            vUsedFriendKey = UsedFriends(account),
            kRefreshTime = caller.World.Now.Date.AddDays(1).ToWire(),
        });
    }

    [Handles(Dispatch_CL2AG.RmiID.Rmi_DispatchStart)]
    [Bound(nameof(_stDispatchStartReq.vUseCreatureKey), RequestBounds.LongestList, enDisERR_NotMatchTeamInfo)]
    public void Start(Caller caller, _stDispatchStartReq request)
    {
        var (account, now) = (caller.Account, caller.World.Now);
        Refusal.If(!account.HasCleared(Unlocks.Dispatch), enDisERR_NotUsedDispatch);
        var teams = TeamsOf(account);
        var slot = SlotOf(teams, request.kTeamIndex);
        Refusal.If(slot.IsAway, enDisERR_TeamIsNotNoneState);
        var mission = CDATA_DISPATCH.Get(request.kMissionCategory, request.kDispatchSubID) ?? throw new Refusal(enDisERR_DispatchTB);
        Refusal.If(!account.HasCleared(mission.RequireStage), enDisERR_NotAbleConditionMap);
        Refusal.If(teams.Slots.Exists(other =>
            other.IsAway && other.Category == mission.DispatchCategory && other.Mission == mission.DispatchEnum),
            enDisERR_UsedDifferentTeam);

        Refusal.If(request.vUseCreatureKey.Count > OwnPlaces, enDisERR_NotMatchTeamInfo);
        var keys = request.vUseCreatureKey.Where(key => key != 0).ToList();
        Refusal.If(keys.Count == 0, enDisERR_NotAbleConditionPersons);
        foreach (var creature in account.GetCreatures(keys, enDisERR_NotFoundCreature))
        {
            Refusal.If(creature.Row.m_iGrade < (int)mission.RequireGrade, enDisERR_NotMatchGredeCreature);
            Refusal.If(creature.Level < mission.RequireLevel, enDisERR_NotMatchLevelCreature);
            Refusal.If(account.IsInTeam(creature), enDisERR_UsedTeamCreature);
            Refusal.If(IsAway(account, creature.Key), enDisERR_UsedDispatchTeamCreature);
        }

        // The record names no friend's hero with 0, which the client reads as none; the table's own "none" would show as a hero.
        var friendCreature = request.kUseFriendCharKey == 0 ? NoFriendCreature
            : LendersCreature(account, request.kUseFriendCharKey, mission);
        var members = keys.Count + (request.kUseFriendCharKey == 0 ? 0 : 1);
        Refusal.If(members < mission.RequireNumber, enDisERR_NotAbleConditionPersons);

        slot.Clear();
        (slot.Category, slot.Mission, slot.State) = (mission.DispatchCategory, mission.DispatchEnum, eDispatchState_INPROGRESSING);
        slot.Creatures.AddRange(request.vUseCreatureKey);
        (slot.Friend, slot.FriendCreature) = (request.kUseFriendCharKey, friendCreature);
        (slot.Start, slot.End) = (now, now.AddMinutes(mission.RequireTime));
        caller.Send.Dispatch.DispatchStart(new() { kDispatch = ToWire(slot), vUsedFriendKey = UsedFriends(account) });
    }

    /// <summary>A mission whose time is up learns its outcome here, once.</summary>
    [Handles(Dispatch_CL2AG.RmiID.Rmi_DispatchCheck)]
    public void Check(Caller caller, _stDispatchCheckEndReq request)
    {
        var account = caller.Account;
        var slot = SlotOf(TeamsOf(account), request.kDispatchTeamIndex);
        if (slot.State == eDispatchState_INPROGRESSING)
        {
            Refusal.If(caller.World.Now < slot.End, enDisERR_NotEndMission);
            Settle(account, slot);
        }

        Refusal.If(slot.State is not (eDispatchState_COMPLETE or eDispatchState_BIGCOMPLETE), enDisERR_TeamIsNotInprogressingState);
        caller.Send.Dispatch.DispatchCheck(new() { kDispatch = ToWire(slot), vUsedFriendKey = UsedFriends(account) });
    }

    /// <summary>Brings a team home at once, for the diamonds of the time left, or after an advert once in its cool-down.</summary>
    [Handles(Dispatch_CL2AG.RmiID.Rmi_DispatchFast)]
    public void Fast(Caller caller, _stDispatchFastReq request)
    {
        var (account, now) = (caller.Account, caller.World.Now);
        var teams = TeamsOf(account);
        var slot = SlotOf(teams, request.kTeamIndex);
        Refusal.If(slot.State != eDispatchState_INPROGRESSING, enDisERR_TeamIsNotInprogressingState);
        Refusal.If(now >= slot.End, enDisERR_EndTimeDispatchTeam);

        if (request.bAdvertisingFlag)
        {
            Refusal.If(now < teams.AdvertisedReadyAt, enDisERR_AdvCoolTime);
            teams.AdvertisedReadyAt = now.AddSeconds(Constant.Adv_Dispatch_Reward_CoolTime.Whole());
        }
        else
        {
            account.Spend(Wealth.Diamond, QuickPrice(slot, now), enDisERR_DiaLack);
        }

        slot.End = now;
        Settle(account, slot);
        caller.Send.Dispatch.DispatchFast(new()
        {
            kDispatch = ToWire(slot),
            kResultDia = account.Balance(Wealth.Diamond),
            kAdvDispatchDate = teams.AdvertisedReadyAt.ToWire(),
        });
    }

    [Handles(Dispatch_CL2AG.RmiID.Rmi_DispatchCancel)]
    public void Cancel(Caller caller, _stDispatchCancelReq request)
    {
        var account = caller.Account;
        var slot = SlotOf(TeamsOf(account), request.kTeamIndex);
        Refusal.If(slot.State != eDispatchState_INPROGRESSING, enDisERR_TeamIsNotInprogressingState);
        Refusal.If(slot.Category != request.kMissionCategory || slot.Mission != request.kDispatchSubID, enDisERR_NotMatchTeamInfo);

        slot.Clear();
        caller.Send.Dispatch.DispatchCancel(new() { kDispatch = ToWire(slot), vUsedFriendKey = UsedFriends(account) });
    }

    /// <summary>Posts the reward of a team that has come home, double after a great success, and frees the team.</summary>
    [Handles(Dispatch_CL2AG.RmiID.Rmi_DispatchReward)]
    public void Reward(Caller caller, _stDispatchRewardReq request)
    {
        var account = caller.Account;
        var slot = SlotOf(TeamsOf(account), request.kTeamIndex);
        Refusal.If(slot.State is not (eDispatchState_COMPLETE or eDispatchState_BIGCOMPLETE), enDisERR_TeamIsNotCompleteState);
        var mission = CDATA_DISPATCH.Get(slot.Category, slot.Mission) ?? throw new Refusal(enDisERR_DispatchTB);

        var state = slot.State;
        account.Mail(_enMailCreateType.enMailType_DispatchFriend,
            state == eDispatchState_BIGCOMPLETE ? mission.RewardItemDoubleEnum : mission.RewardItemEnum);
        slot.Clear();
        caller.Send.Dispatch.DispatchReward(new() { kDispatch = ToWire(slot), kRewardState = state });
    }

    /// <summary>A team that has come home lights the dispatch button's mark.</summary>
    public override void OnLogon(Caller caller)
    {
        var now = caller.World.Now;
        if (TeamsOf(caller.Account).Slots.Exists(slot => slot.IsAway && (slot.State != eDispatchState_INPROGRESSING || now >= slot.End)))
            caller.Send.Dispatch.DispatchAlram(new());
    }

    public override void Describe(Account account, CChar character) =>
        character.m_AdvDispatchRewardDate = account.Part<DispatchTeams>().AdvertisedReadyAt.ToWire();

    /// <summary>Whether a creature is away with a team, and so may be neither sold, used up nor put in a team.</summary>
    public static bool IsAway(Account account, ulong creatureKey) =>
        TeamsOf(account).Slots.Exists(slot => slot.IsAway && slot.Creatures.Contains(creatureKey));

    /// <summary>The chance of a great success: each creature beyond those needed adds to it.</summary>
    public static int SuccessRateOf(DATA_DISPATCH mission, int members) =>
        mission.SuccessRate + (members > mission.RequireNumber ? mission.SuccessRate_Add * (members - mission.RequireNumber) : 0);

    /// <summary>The share of the mission's price that the time left is of its whole time, rounded down.</summary>
    public static int QuickPrice(DispatchSlot slot, DateTime now)
    {
        var whole = (slot.End - slot.Start).TotalMilliseconds;
        var fraction = whole <= 0 ? 0 : Math.Clamp((slot.End - now).TotalMilliseconds / whole, 0, 1);
        return (int)(fraction * (CDATA_DISPATCH.Get(slot.Category, slot.Mission)?.QuickCost ?? 0));
    }

    private static void Settle(Account account, DispatchSlot slot)
    {
        var mission = CDATA_DISPATCH.Get(slot.Category, slot.Mission) ?? throw new Refusal(enDisERR_DispatchTB);
        var members = slot.Creatures.Count(key => key != 0) + (slot.Friend != 0 ? 1 : 0);
        slot.State = account.World.Random.Next(100) < SuccessRateOf(mission, members) ? eDispatchState_BIGCOMPLETE
            : eDispatchState_COMPLETE;
    }

    /// <summary>The creature that a friend lends, the friend's leader, when it may go on the mission.</summary>
    private static CreatureId LendersCreature(Account account, ulong friendNumber, DATA_DISPATCH mission)
    {
        Refusal.If(!FriendRows.AreFriends(account.World, account.Number, friendNumber), enDisERR_NotFriend);
        Refusal.If(UsedFriends(account).Contains(friendNumber), enDisERR_UsedFriendCreature);
        var leader = account.World.FindAccount(friendNumber)?.Leader ?? throw new Refusal(enDisERR_NotFoundCreature);
        Refusal.If(leader.Row.m_iGrade < (int)mission.RequireGrade, enDisERR_NotMatchGredeCreature);
        return leader.Id;
    }

    private static _vCharNo UsedFriends(Account account) =>
        [.. TeamsOf(account).Slots.Where(slot => slot.IsAway && slot.Friend != 0).Select(slot => slot.Friend)];

    private static DispatchTeams TeamsOf(Account account)
    {
        var teams = account.Part<DispatchTeams>();
        for (var team = teams.Slots.Count; team < TeamCount; team++) teams.Slots.Add(new() { Team = (byte)team });
        return teams;
    }

    private static DispatchSlot SlotOf(DispatchTeams teams, byte team) =>
        team < teams.Slots.Count ? teams.Slots[team] : throw new Refusal(enDisERR_OverRangeTeamIndex);

    private static CDispatch ToWire(DispatchSlot slot) => new()
    {
        kTeamIndex = slot.Team,
        kMissionCategory = slot.Category,
        kDispatchSubID = slot.Mission,
        kDispatchState = slot.State,
        vCreatureKey = [.. slot.Creatures],
        kFriendCreatureID = slot.FriendCreature,
        kStartTime = slot.Start.ToWire(),
        kEndTime = slot.End.ToWire(),
    };
}
