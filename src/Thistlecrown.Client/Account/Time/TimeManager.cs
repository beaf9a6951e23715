namespace Thistlecrown.Client;

/// <summary>The server clock: takes the server's time, advances it by each frame's real duration and asks again every minute.</summary>
public partial class TimeManager : Component
{
    public delegate void DelegateTimeEvent(DateTime serverTime);

    public delegate void DelegateDundeonBonus();

    public const string Name = "TIMEMANAGER";
    private const float _ServerUpdateTime = 60;

    private static TimeManager? _Instance;
    private static bool isQuitting;

    private readonly RechargeTimer keys = new();
    private readonly RechargeTimer pvpTickets = new();
    private bool m_bInit;
    private bool m_bServerTime;
    private DateTime m_RealTime;
    private Routine? _IEUpdateServerTime;

    /// <summary>Runs once, on the next frame at which the server time is known.</summary>
    public DelegateTimeEvent? OnGuildBuffCalcurate { get; set; }

    /// <summary>Runs once, on the next frame at which the server time is known.</summary>
    public DelegateOnceEventDone? OnAuthState { get; set; }

    /// <summary>Run by the quest handler when the daily quests have been set up for a new day.</summary>
    public DelegateOnceEventDone? OnQuestRefreshEvent { get; set; }

    /// <summary>Runs whenever the server names the day's bonus army.</summary>
    public DelegateDundeonBonus? OnDungeonBonus { get; set; }

    public _enCreatureArmyType dungeonBonusCreature { get; set; } = _enCreatureArmyType._enCreatureArmyType_Max;

    /// <summary>When the daily quests were last set up.</summary>
    public DateTime today { get; private set; }

    public ulong KeyRechargeMax => keys.Ceiling;

    public AdvertisementManager adsManager { get; private set; } = null!;

    /// <summary>The one clock, made on first use. While the application quits no new one is made.</summary>
    public static TimeManager Instance
    {
        get
        {
            if (_Instance != null || isQuitting) return _Instance!;

            var leftOver = Scenes.Find(Name);
            if (leftOver != null) leftOver.DestroyNow();
            return _Instance = SceneObject.Spawn(Name).Add<TimeManager>();
        }
    }

    public static void DestroyInstance()
    {
        if (_Instance != null) _Instance.Owner.DestroyNow();
    }

    protected override void OnCreated()
    {
        Owner.KeepAcrossScenes();
        adsManager = AddGameObject<AdvertisementManager>();
    }

    protected override void OnQuit() => isQuitting = true;

    protected override void OnDestroyed()
    {
        m_bInit = false;
        StopServerTimeRoutine();
    }

    protected override void OnFrame()
    {
        if (!m_bServerTime) return;

        m_RealTime = m_RealTime.AddSeconds(Clock.RealDelta);
        var user = UserInfo.Instance;
        keys.Update(m_RealTime, user.KeyCount);
        pvpTickets.Update(m_RealTime, user.DualTicketCount);
        RaiseMarks(user);
        PollEndedGuildRaid(user);
        ExpireBuffs(user);

        OnGuildBuffCalcurate?.Invoke(m_RealTime);
        OnGuildBuffCalcurate = null;
        OnAuthState?.Invoke();
        OnAuthState = null;
    }

    public void Init()
    {
        if (m_bInit) return;

        m_bInit = true;
        keys.Term = (int)FixedConstants.Of(_enConstant.Key_Recharge_Term);
        pvpTickets.Ceiling = (ulong)FixedConstants.Of(_enConstant.PvP_Ticket_Max);
        pvpTickets.Term = (int)FixedConstants.Of(_enConstant.PvP_Ticket_ChargeTime);
        RestartServerTimeRoutine();
    }

    public DateTime GetServerTime() => m_RealTime;

    public double GetKeyRemainTime() => keys.SecondsLeft;

    public double GetPVPKeyRemainTime() => pvpTickets.SecondsLeft;

    public void OnQuestRefresh() => today = m_RealTime;

    /// <summary>Takes the timers of the log-on record.</summary>
    public void SetTime(CChar kChar)
    {
        pvpTickets.Start = kChar.m_DualTicketLastDate.GetDateTime();
        keys.Start = kChar.m_CharKeyLastRefresh.GetDateTime();
        TakeAdsDates(kChar);
    }

    public void SetServerTime(_stServerDateTimeAck stAck)
    {
        m_RealTime = stAck.kServerDateTime.GetDateTime();
        if (!m_bServerTime) today = m_RealTime;
        m_bServerTime = true;
        OnQuestRefreshEvent ??= OnQuestRefresh;

        dungeonBonusCreature = stAck.kBonusCreatureClass;
        OnDungeonBonus?.Invoke();

        var user = UserInfo.Instance;
        user.SetWealth(_enItemStatusSubType.ITEMTYPE_MI_KEY, stAck.kApplyKey);
        keys.Start = stAck.kKeyLastRefresh.GetDateTime();
        user.SetWealth(_enItemStatusSubType.ITEMTYPE_MI_DUALTICKET, stAck.kApplyDualTicket);
        pvpTickets.Start = stAck.kDualTicketLastDate.GetDateTime();

        _hotTimeEventInfo = stAck.vHotTimeEventInfo;
        user.SetHotTimeEventBuff(m_RealTime, _hotTimeEventInfo);
        RestartServerTimeRoutine();
    }

    /// <summary>Sets the count up to which keys recharge at that account level.</summary>
    public void SetNormalDungeonKey(short UserLevel)
    {
        CDATA_USERLEVEL_EXP.LoadIfEmpty();
        if (CDATA_USERLEVEL_EXP.Get(UserLevel) is { } row) keys.Ceiling = (ulong)row.m_iKey_Recharge_Max;
    }

    /// <summary>Restarts the recharge of what that stage costs: tickets for the arena, keys for any other.</summary>
    public void SetKeyInfo_ToBattleStart(_enMapStage enMapStage, CGameDateTime kKeyLastRefresh)
    {
        var timer = enMapStage == _enMapStage.STAGE_PvP ? pvpTickets : keys;
        timer.Start = kKeyLastRefresh.GetDateTime();
    }

    /// <summary>Adds a component on a child object of its own, so that it lives exactly as long as the clock.</summary>
    public T AddGameObject<T>() where T : Component, new() => Owner.AddChild(typeof(T).Name).Add<T>();

    public IEnumerator<Wait> IeUpdateServerTime()
    {
        while (!m_bServerTime) yield return Wait.Frame;

        while (true)
        {
            yield return Wait.RealSeconds(_ServerUpdateTime);
            CNetManager.Instance.FriendProxy.ServerDateTime(new _stServerDateTimeReq());
        }
    }

    private void RestartServerTimeRoutine()
    {
        StopServerTimeRoutine();
        _IEUpdateServerTime = Run(IeUpdateServerTime());
    }

    private void StopServerTimeRoutine()
    {
        if (_IEUpdateServerTime != null) Stop(_IEUpdateServerTime);
        _IEUpdateServerTime = null;
    }
}
