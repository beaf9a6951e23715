/*
 * Runs the event windows as a series of steps in which closing one window sends the request for
 * the next. Each OnSend method asks the server through Ask, and its OnRecv method either opens a
 * window with the next OnSend as callback or, if the step cannot be shown, calls that OnSend
 * itself. The event list's methods send the same requests with handlers of their own, which force
 * the window open and pass no callback. Both routes share the windows, which are made on demand by
 * Create and kept in fields.
 */
using EventKind = Thistlecrown.Tables.DATA_EVENT_MAIN._enEventList;

namespace Thistlecrown.Client;

/// <summary>
/// Owns the event pop-ups. Once a log-on, and again on each new local day, the lobby's first arrival runs the chain: the notices, the
/// growth package, the welcome, daily-purchase, special and monthly boards, each when it runs and is not hidden for today. The event
/// list opens any one of them, whatever its don't-show mark says.
/// </summary>
public sealed class UserEventManager
{
    private static readonly UserEventManager _instance = new();

    /// <summary>
    /// Together with currentDate this decides whether the chain may start: it is refused only when
    /// this is true and the date is still the same.
    /// </summary>
    private bool isInitConnect;
    private int currentDate = -1;
    private EventMainUI? eventMainUI;
    private PopupEventUI? _PopupEventUI;
    private NormalDayEventUI? _NormalDayEventUI;
    private SpecialDayEventUI? _SpecialDayEventUI;
    private PackageGrowthEventUI? _PackageGrowthEventUI;
    /// <summary>
    /// The lobby's next step, held from IsSendNoticeEvent until OnCompletedTutorialEvent runs it.
    /// </summary>
    private DelegateOnceEventDone? onCompleteEvent;

    public static UserEventManager intance => _instance;

    public bool IsInitConnect => isInitConnect;

    /// <summary>From the chain's start until its last step has ended, or a notice's shortcut has left it.</summary>
    public bool IsChainRunning { get; private set; }

    private static CNetManager Net => CNetManager.Instance;

    private static Event_Recv Answers => Net.EventStub;

    /// <summary>Whether an event answer lets its window show: the event runs, or today was counted already.</summary>
    public static bool IsEventSuccessCheck(_enEventErr result) =>
        result is _enEventErr.eEventERR_Success or _enEventErr.eEventERR_PreCheckEvent;

    /// <summary>
    /// The daily-purchase board accepts one result more than the other events do,
    /// eEventERR_MiligeEvent_NONE.
    /// </summary>
    private static bool IsMiligeSuccess(_enEventErr result) =>
        IsEventSuccessCheck(result) || result == _enEventErr.eEventERR_MiligeEvent_NONE;

    /// <summary>
    /// currentDate is left alone: with isInitConnect false the chain can start again even on the
    /// same day.
    /// </summary>
    public void Init() => (isInitConnect, IsChainRunning) = (false, false);

    public void AllClear() => (isInitConnect, IsChainRunning) = (false, false);

    /// <summary>A notice's shortcut leaves the chain, whose later steps then never run.</summary>
    public void LeaveChain() => IsChainRunning = false;

    /// <summary>Starts the chain, unless the forced tutorial is still running or it ran today already in this log-on.</summary>
    public bool IsSendNoticeEvent(DelegateOnceEventDone? onEvent)
    {
        // Stored before the tests, so a call that returns false still replaces the callback that
        // the chain's end will run.
        onCompleteEvent = onEvent;
        var account = UserInfo.Instance;
        if (!account.IsClearStage(GameRule.ForceTutorialLastStage)) return false;

        var today = UtilFunc.CreateDateToInt(Clock.LocalNow);
        // A second arrival on the same day stops here. After midnight the dates differ, so the
        // chain runs again although isInitConnect is still true.
        if (isInitConnect && today == currentDate) return false;

        // The date and flags are set before the first step, because SendFirstEvent can run on into
        // later steps before it returns.
        currentDate = today;
        isInitConnect = true;
        IsChainRunning = true;
        SendFirstEvent();
        return true;
    }

    /// <summary>
    /// The notices come from the local event table and need no request, so this step opens its
    /// window directly. Without a window it goes straight on to the growth package.
    /// </summary>
    public void SendFirstEvent()
    {
        var notices = NoticeWindow();
        if (notices != null) notices.OpenUI(OnSendGrowthEvent, enUIType.POPUPEVENT);
        else OnSendGrowthEvent();
    }

    public void OnSendGrowthEvent() => Ask(ref Answers.OnGrowthPackageEvent, OnRecvGrowthEvent, Net.EventProxy.GrowthPackageEvent,
        new _stGrowthPackageEventReq());

    public void OnRecvGrowthEvent(_stGrowthPackageEventAck answer)
    {
        var growth = GrowthWindow();
        // A refused event or a missing window must still call the next step, or the chain would
        // end here without reaching onCompleteEvent. The handlers of the later steps keep the same
        // rule.
        if (!IsEventSuccessCheck(answer.kResult) || growth == null)
        {
            OnSendSevenDaysEvent();
            return;
        }

        // The next step is handed over as the callback, and OpenUI also runs it when the event is
        // hidden for today, so nothing more is needed here.
        growth.OpenUI(answer, enUIType.PACKAGEGROWTHEVENT, OnSendSevenDaysEvent, IsForceOpen: false);
    }

    public void OnSendSevenDaysEvent() =>
        Ask(ref Answers.OnCreatEvent, OnRecvSpecialDayEvent, Net.EventProxy.CreateEvent, new _stCreateEventReq());

    public void OnRecvSpecialDayEvent(_stCreateEventAck answer)
    {
        var welcome = WelcomeWindow();
        if (!IsEventSuccessCheck(answer.kResult) || welcome == null)
        {
            OnSendMiligeAttendance();
            return;
        }

        welcome.OpenUI(answer, enUIType.SPECIALDAYEVENT, OnSendMiligeAttendance, IsForceOpen: false);
    }

    public void OnSendMiligeAttendance() =>
        Ask(ref Answers.OnMiligeEvent, OnRecvMiligeEvent, Net.EventProxy.MiligeEvent, new _stMiligeEventReq());

    /// <summary>
    /// The first of three steps that share the board window. Each opens it with its own data and
    /// its own next step, so a step must start only once the board before it is done.
    /// </summary>
    public void OnRecvMiligeEvent(_stMiligeEventAck answer)
    {
        var board = BoardWindow();
        if (!IsMiligeSuccess(answer.kResult) || board == null)
        {
            OnSendSpecialFeaturedEvent();
            return;
        }

        board.OpenUISpecialEvent(answer, enUIType.NORMALDAYEVENT, OnSendSpecialFeaturedEvent, IsForceOpen: false);
    }

    public void OnSendSpecialFeaturedEvent() =>
        Ask(ref Answers.OnSpecialFeaturedEvent, OnRecvSepcialFeaturedEvent, Net.EventProxy.SpecialEvent, new _stSpecialEventReq());

    public void OnRecvSepcialFeaturedEvent(_stSpecialEventAck answer)
    {
        var board = BoardWindow();
        if (!IsEventSuccessCheck(answer.kResult) || board == null)
        {
            OnSendMonthlyAttendance();
            return;
        }

        // The board's normal opening takes a monthly answer, so the special one is copied into
        // that shape; the background type is what tells the two apart.
        board.OpenUINormalEvent(DataChangedSpecialToMonthly(answer), enNormalDayBGType.Purchased, enUIType.NORMALDAYEVENT,
            OnSendMonthlyAttendance, IsForceOpen: false);
    }

    public void OnSendMonthlyAttendance() =>
        Ask(ref Answers.OnMonthlyEvent, OnRecvMonthlyEvent, Net.EventProxy.MonthlyEvent, new _stMonthlyEventReq());

    public void OnRecvMonthlyEvent(_stMonthlyEventAck answer)
    {
        var board = BoardWindow();
        if (!IsEventSuccessCheck(answer.kResult) || board == null)
        {
            // The monthly board is the last step, so from here the chain's end is called instead
            // of another request.
            OnCompletedTutorialEvent();
            return;
        }

        board.OpenUINormalEvent(answer, enNormalDayBGType.Normal, enUIType.NORMALDAYEVENT, OnCompletedTutorialEvent, IsForceOpen: false);
    }

    /// <summary>The chain's end: the mail box's lesson when it is still due, else the lobby's own next step.</summary>
    public void OnCompletedTutorialEvent()
    {
        IsChainRunning = false;
        var guide = GameSceneManager.Instance.TutorialManager;
        // While this lesson is due, onCompleteEvent is neither run nor cleared. The lesson itself
        // starts only if IsCompletedTutorial is false.
        if (!guide.IsClearTutorial(DATA_TUTORIAL._enTutorialLevel.Tutorial_14))
        {
            if (!Tutorial.IsCompletedTutorial) guide.ExcuteMailBoxTutorialCloseShop();
            return;
        }

        // Cleared before the call: if the callback leads to IsSendNoticeEvent again, the new
        // callback stored there is not wiped out afterwards.
        var done = onCompleteEvent;
        onCompleteEvent = null;
        done?.Invoke();
    }

    /// <summary>Lets the monthly board show the special attendance.</summary>
    public static _stMonthlyEventAck DataChangedSpecialToMonthly(_stSpecialEventAck answer) => new()
    {
        kRecvEventID = answer.kRecvEventID,
        kRefreshTime = answer.kRefreshTime,
        kEventAbleTime = answer.kEventAbleTime,
    };

    public void UserEventMenu()
    {
        // The event list is made on first use and kept. Create can return null outside the lobby,
        // hence the second test.
        if (eventMainUI == null) eventMainUI = Create(EventMainUI.Panel, enUIType.EVENTMAIN);
        if (eventMainUI != null) eventMainUI.OpenUI();
    }

    public void CloseEventMenu()
    {
        if (eventMainUI != null) eventMainUI.OnClickBack(null);
    }

    /// <summary>
    /// Takes the single-notice form of OpenUI, which shows the given row without looking at whether
    /// it is hidden for today.
    /// </summary>
    public void SendNoticeEventMenu(DATA_EVENT_MAIN row)
    {
        var notices = NoticeWindow();
        if (notices != null) notices.OpenUI(row, enUIType.POPUPEVENT);
    }

    /// <summary>
    /// Sends the chain's request but puts a different handler in the slot, so the answer opens the
    /// window without leading on to the next step.
    /// </summary>
    public void SendGrowthEventMenu() =>
        Ask(ref Answers.OnGrowthPackageEvent, OnRecvGrowthInEventMenu, Net.EventProxy.GrowthPackageEvent, new _stGrowthPackageEventReq());

    public void OnRecvGrowthInEventMenu(_stGrowthPackageEventAck answer)
    {
        var growth = GrowthWindow();
        if (growth != null) growth.OpenUI(answer, enUIType.PACKAGEGROWTHEVENT, null, IsForceOpen: true);
    }

    public void SendSevndDayEventMenu() =>
        Ask(ref Answers.OnCreatEvent, OnRecvSevenDayEventMenu, Net.EventProxy.CreateEvent, new _stCreateEventReq());

    public void OnRecvSevenDayEventMenu(_stCreateEventAck answer)
    {
        // A refusal is shown to the player as a message here, while the chain's handler for the
        // same answer just moves on.
        if (!IsEventSuccessCheck(answer.kResult))
        {
            Receiving.ShowMessage(GeneralText.EventUnavailable, Receiving.TextOr(answer.kResult));
            return;
        }

        var welcome = WelcomeWindow();
        if (welcome != null) welcome.OpenUI(answer, enUIType.SPECIALDAYEVENT, null, IsForceOpen: true);
    }

    public void SendMiligeEventMenu() =>
        Ask(ref Answers.OnMiligeEvent, OnRecvMiligeEventMenu, Net.EventProxy.MiligeEvent, new _stMiligeEventReq());

    public void OnRecvMiligeEventMenu(_stMiligeEventAck answer)
    {
        // BoardWindow is only called for an accepted answer, so a refused one does not create a
        // window.
        var board = IsMiligeSuccess(answer.kResult) ? BoardWindow() : null;
        if (board != null)
            board.OpenUISpecialEvent(answer, enUIType.NORMALDAYEVENT, null, IsForceOpen: true);
    }

    public void SendSpecialEventMenu() =>
        Ask(ref Answers.OnSpecialFeaturedEvent, OnRecvSpecialEventMenu, Net.EventProxy.SpecialEvent, new _stSpecialEventReq());

    public void OnRecvSpecialEventMenu(_stSpecialEventAck answer)
    {
        var board = IsEventSuccessCheck(answer.kResult) ? BoardWindow() : null;
        if (board != null)
        {
            board.OpenUINormalEvent(DataChangedSpecialToMonthly(answer), enNormalDayBGType.Purchased, enUIType.NORMALDAYEVENT, null,
                IsForceOpen: true);
        }
    }

    public void SendMonthlyEventMenu() =>
        Ask(ref Answers.OnMonthlyEvent, OnRecvMonthlyEventMenu, Net.EventProxy.MonthlyEvent, new _stMonthlyEventReq());

    public void OnRecvMonthlyEventMenu(_stMonthlyEventAck answer)
    {
        var board = IsEventSuccessCheck(answer.kResult) ? BoardWindow() : null;
        if (board != null)
            board.OpenUINormalEvent(answer, enNormalDayBGType.Normal, enUIType.NORMALDAYEVENT, null, IsForceOpen: true);
    }

    /// <summary>
    /// Puts a new board in the field each time it is called. The result is true even when Create
    /// gave null, so callers have to look at _NormalDayEventUI, as BoardWindow does.
    /// </summary>
    public bool CreateNormaDayEventUI(enUIType type)
    {
        _NormalDayEventUI = Create(NormalDayEventUI.Panel, type);
        return true;
    }

    /// <summary>The event list's tap on a banner.</summary>
    public void OpenFromList(DATA_EVENT_MAIN row)
    {
        switch (row.enEventList)
        {
            // The range relies on the notice kinds being numbered without other events between
            // them. A kind that matches no case does nothing.
            case >= EventKind.EVENT_NOTICE_01 and <= EventKind.EVENT_NOTICE_10: SendNoticeEventMenu(row); break;
            case EventKind.Growth_Package_Event: SendGrowthEventMenu(); break;
            case EventKind.Welcome_Attendence: SendSevndDayEventMenu(); break;
            case EventKind.Purchase_Daily: SendMiligeEventMenu(); break;
            case EventKind.Special_Attendence: SendSpecialEventMenu(); break;
            case EventKind.Monthly_Attendence: SendMonthlyEventMenu(); break;
        }
    }

    /// <summary>
    /// Sends a request and names who gets its answer. A slot holds one handler, so the latest
    /// caller replaces the one before; that is how the chain and the event list use the same
    /// request with different results.
    /// </summary>
    private static void Ask<TRequest, TAnswer>(ref DelegateServerRecv<TAnswer>? slot, DelegateServerRecv<TAnswer> onAnswer,
        CNetManager.BoolDelegate<TRequest> send, TRequest request)
    {
        // Assigned before sending, so the answer cannot arrive to an old handler or an empty slot.
        // It is passed by ref because the assignment has to reach the stub's own field.
        slot = onAnswer;
        Net.SendPacket(send, request, typeof(TAnswer));
    }

    /// <summary>
    /// PopupEventUI removes itself when its notices are done, so the kept window may be gone by the
    /// next call; the test then makes a new one.
    /// </summary>
    private PopupEventUI? NoticeWindow() =>
        _PopupEventUI != null ? _PopupEventUI : _PopupEventUI = Create(PopupEventUI.Panel, enUIType.POPUPEVENT);

    private PackageGrowthEventUI? GrowthWindow() => _PackageGrowthEventUI != null
        ? _PackageGrowthEventUI
        : _PackageGrowthEventUI = Create(PackageGrowthEventUI.Panel, enUIType.PACKAGEGROWTHEVENT);

    private SpecialDayEventUI? WelcomeWindow() => _SpecialDayEventUI != null
        ? _SpecialDayEventUI
        : _SpecialDayEventUI = Create(SpecialDayEventUI.Panel, enUIType.SPECIALDAYEVENT);

    /// <summary>
    /// One window serves the daily-purchase, special and monthly boards. It can still be null after
    /// the attempt to make it, so callers must test the result.
    /// </summary>
    private NormalDayEventUI? BoardWindow()
    {
        if (_NormalDayEventUI == null) CreateNormaDayEventUI(enUIType.NORMALDAYEVENT);
        return _NormalDayEventUI;
    }

    /// <summary>Makes an event window under the lobby's anchor and registers it; null outside the lobby.</summary>
    private static T? Create<T>(PanelDeclaration<T> declared, enUIType type) where T : UIWindow
    {
        var manager = UIControlManager.instance;
        if (manager == null) return null;

        var window = declared.Make(manager.m_pAnchorTrans);
        if (window == null) return null;

        // Init comes before the window is handed out, because the windows' OpenUI methods compare
        // the stored mark with the date that Init sets.
        window.Init();
        manager.AddWindow(type, window);
        return window;
    }
}
