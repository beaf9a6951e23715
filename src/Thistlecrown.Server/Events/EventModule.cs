using static Thistlecrown.Protocol._enEventAchieveState;
using static Thistlecrown.Protocol._enEventErr;
using EventKind = Thistlecrown.Tables.DATA_EVENT_MAIN._enEventList;

namespace Thistlecrown.Server;

/// <summary>
/// The growth package and the attendance boards that the lobby asks for at each log-on. Every request gets its own answer, an event
/// that is off included, since the client waits for each before it asks the next. A board counts the first request of each UTC day
/// and mails that day's reward; a second request on the same day is answered as counted already.
/// </summary>
public sealed class EventModule : ServerModule
{
    [Handles(Event_CL2AG.RmiID.Rmi_GrowthPackageEvent)]
    public void Growth(Caller caller, _stGrowthPackageEventReq request)
    {
        var running = IsRunning(EventKind.Growth_Package_Event, caller.World.Now);
        caller.Send.Event.GrowthPackageEvent(new()
        {
            kResult = running ? eEventERR_Success : eEventERR_GrowthPackageEvent_NONE,
            vEventAchieve = running ? [.. GrowthMissions(caller.Account)] : [],
        });
    }

    [Handles(Event_CL2AG.RmiID.Rmi_EventAchieve_Reward)]
    public void ClaimGrowth(Caller caller, _stEventAcv_RewardReq request)
    {
        var account = caller.Account;
        var mission = GrowthMissions(account).FirstOrDefault(entry => entry.kAchieveID == request.kAcvID);
        var result = mission == null ? eEventERR_NotFoundAcvID
            : !ShopModule.HasBought(account, DATA_SHOP_NEW_DEFINE_GOODS_NAME_ENUM._enShopGoodsName.PACKAGE_GROWTH) ? eEventERR_HaveNotEvent
            : mission.kAchieveState == EVENTACHIEVE_COMPLETE ? eEventERR_PreRecvReward
            : mission.kAchieveState != EVENTACHIEVE_REWARD ? eEventERR_LackConditionReward
            : eEventERR_Success;

        if (result == eEventERR_Success)
        {
            account.Part<Attendance>().GrowthClaimed.Add(request.kAcvID);
            account.Mail(_enMailCreateType.enMailType_EventAchievement, CDATA_EVENT_ADDQUEST.Get(request.kAcvID)!.enRewardID);
        }

        var state = GrowthMissions(account).FirstOrDefault(entry => entry.kAchieveID == request.kAcvID)?.kAchieveState ?? EVENTACHIEVE_NONE;
        caller.Send.Event.EventAchieve_Reward(new() { kResult = result, kAcvID = request.kAcvID, kAcvState = state });
    }

    [Handles(Event_CL2AG.RmiID.Rmi_CreateEvent)]
    public void Welcome(Caller caller, _stCreateEventReq request)
    {
        var (result, day) = Attend(caller.Account, EventKind.Welcome_Attendence, caller.World.Now);
        caller.Send.Event.CreateEvent(new()
        {
            kResult = result, kRecvEventID = day, kRefreshTime = Tomorrow(caller.World.Now),
            kEventAbleTime = EndOf(EventKind.Welcome_Attendence),
            kEndDateTime = EndOf(EventKind.Welcome_Attendence),
        });
    }

    [Handles(Event_CL2AG.RmiID.Rmi_MiligeEvent)]
    public void DailyPurchase(Caller caller, _stMiligeEventReq request)
    {
        var (account, now) = (caller.Account, caller.World.Now);
        var board = account.Part<Attendance>().Of(EventKind.Purchase_Daily);
        var result = !IsRunning(EventKind.Purchase_Daily, now) ? eEventERR_NotAbleEvent
            : board.CountedOn == now.Date ? eEventERR_PreCheckEvent
            : eEventERR_MiligeEvent_NONE;
        caller.Send.Event.MiligeEvent(new() { kResult = result, kRecvEventID = board.Day });
    }

    [Handles(Event_CL2AG.RmiID.Rmi_SpecialEvent)]
    public void Special(Caller caller, _stSpecialEventReq request)
    {
        var (result, day) = Attend(caller.Account, EventKind.Special_Attendence, caller.World.Now);
        caller.Send.Event.SpecialEvent(new()
        {
            kResult = result, kRecvEventID = day, kRefreshTime = Tomorrow(caller.World.Now),
            kEventAbleTime = EndOf(EventKind.Special_Attendence),
        });
    }

    [Handles(Event_CL2AG.RmiID.Rmi_MonthlyEvent)]
    public void Monthly(Caller caller, _stMonthlyEventReq request)
    {
        var (result, day) = Attend(caller.Account, EventKind.Monthly_Attendence, caller.World.Now);
        caller.Send.Event.MonthlyEvent(new()
        {
            kResult = result, kRecvEventID = day, kRefreshTime = Tomorrow(caller.World.Now),
            kEventAbleTime = EndOf(EventKind.Monthly_Attendence),
        });
    }

    /// <summary>A day on which diamonds are spent is a purchase day: the daily-purchase board counts it and mails its reward.</summary>
    public override void OnDeed(Account account, Deed deed)
    {
        if (deed is not WealthSpent { Wealth: _enWealthType.eWEALTHTYPE_DIA }) return;

        var now = account.World.Now;
        var board = account.Part<Attendance>().Of(EventKind.Purchase_Daily);
        if (!IsRunning(EventKind.Purchase_Daily, now) || board.CountedOn == now.Date) return;
        if (CDATA_EVENT_ATTENDENCE.Get(EventKind.Purchase_Daily, board.Day + 1) is not { } row) return;

        (board.Day, board.CountedOn) = (board.Day + 1, now.Date);
        account.Mail(_enMailCreateType.enMailType_Event, row.enAttendenceRewardID);
    }

    /// <summary>Counts today on a board, once a day and while it has days left; mails that day's reward.</summary>
    private static (_enEventErr Result, int Day) Attend(Account account, EventKind kind, DateTime now)
    {
        var board = account.Part<Attendance>().Of(kind);
        if (!IsRunning(kind, now)) return (eEventERR_NotAbleEvent, board.Day);
        if (board.CountedOn == now.Date) return (eEventERR_PreCheckEvent, board.Day);
        if (CDATA_EVENT_ATTENDENCE.Get(kind, board.Day + 1) is not { } row) return (eEventERR_Finished, board.Day);

        (board.Day, board.CountedOn) = (board.Day + 1, now.Date);
        account.Mail(_enMailCreateType.enMailType_Event, row.enAttendenceRewardID);
        return (eEventERR_Success, board.Day);
    }

    /// <summary>Whether an event runs on this UTC day, by the dates of its row.</summary>
    public static bool IsRunning(EventKind kind, DateTime now)
    {
        if (CDATA_EVENT_MAIN.Get(kind) is not { enEventAvailable: DATA_EVENT_AVAILABLE._enAvailable.Available } row) return false;

        var today = now.Year % 100 * 10000 + now.Month * 100 + now.Day;
        return row.iEventStart <= today && today <= row.iEventEnd;
    }

    /// <summary>A mission is to claim once its level is reached, but only for a player who has bought the package.</summary>
    private static IEnumerable<CEventAchieve> GrowthMissions(Account account)
    {
        var claimed = account.ReadPart<Attendance>().GrowthClaimed;
        var isBought = ShopModule.HasBought(account, DATA_SHOP_NEW_DEFINE_GOODS_NAME_ENUM._enShopGoodsName.PACKAGE_GROWTH);
        return CDATA_EVENT_ADDQUEST.Rows.Select(row => new CEventAchieve
        {
            kAchieveID = row.enAchievementID,
            kAchieveBigClass = row.iAcv_BigClass,
            kAchieveMiddleClass = row.iAcv_MiddleClass,
            kAchieveSmallClass = row.iAcv_SmallClass,
            kCurrCount = Math.Min(account.Level, row.iMissionCount),
            kPurposeCount = row.iMissionCount,
            kAchieveState = claimed.Contains(row.enAchievementID) ? EVENTACHIEVE_COMPLETE
                : isBought && account.Level >= row.iMissionCount ? EVENTACHIEVE_REWARD
                : EVENTACHIEVE_INPROGRESSING,
        });
    }

    private static CGameDateTime Tomorrow(DateTime now) => now.Date.AddDays(1).ToWire();

    private static CGameDateTime EndOf(EventKind kind) => CDATA_EVENT_MAIN.Get(kind) is { } row
        ? new DateTime(2000 + row.iEventEnd / 10000, row.iEventEnd / 100 % 100, row.iEventEnd % 100, 0, 0, 0, DateTimeKind.Utc).AddDays(1)
            .ToWire()
        : default;
}
