/*
 * Routes each event answer to the callback its screen set beforehand, through HandOnOnce. Plain
 * event answers end the pending request and are passed on unjudged. The diamond, experience and
 * gold subscriptions are checked for success first and stored in the account before their callback
 * runs. Because subscription answers can arrive while another request is pending, they end a
 * request only under stated conditions, or not at all.
 */
using static Thistlecrown.Client.Receiving;

namespace Thistlecrown.Client;

/// <summary>Hands event answers to the screens that asked, which judge them; keeps the state of the three subscriptions.</summary>
public class Event_Recv : Event_AG2CL.Stub
{
    public DelegateServerRecv<_stCreateEventAck>? OnCreatEvent;
    public DelegateServerRecv<_stMonthlyEventAck>? OnMonthlyEvent;
    public DelegateServerRecv<_stGrowthPackageEventAck>? OnGrowthPackageEvent;
    public DelegateServerRecv<_stMiligeEventAck>? OnMiligeEvent;
    public DelegateServerRecv<_stEventAcv_RewardAck>? OnPackageEvent;
    public DelegateServerRecv<_stMonthlyDiaEventAck>? OnSpecialGoodEventDia;
    public DelegateServerRecv<_stMonthlyExpEventAck>? OnSpecialGoodEventExp;
    public DelegateServerRecv<_stMonthlyGoldEventAck>? OnSpecialGoodEventGold;
    public DelegateServerRecv<_stSpecialEventAck>? OnSpecialFeaturedEvent;
    public DelegateServerRecv<_stMonthlyDiaEventRewardAck>? OnOnMonthlyDiaEventRewardEvent;

    /// <summary>
    /// The answer's own result is not looked at, so the callback receives refusals as well as
    /// successes.
    /// </summary>
    public override bool Rmi_CreateEvent(_stCreateEventAck stAck) => EndRequest() && HandOnOnce(ref OnCreatEvent, stAck);

    public override bool Rmi_MonthlyEvent(_stMonthlyEventAck stAck) => EndRequest() && HandOnOnce(ref OnMonthlyEvent, stAck);

    public override bool Rmi_MiligeEvent(_stMiligeEventAck stAck) => EndRequest() && HandOnOnce(ref OnMiligeEvent, stAck);

    public override bool Rmi_GrowthPackageEvent(_stGrowthPackageEventAck stAck) =>
        EndRequest() && HandOnOnce(ref OnGrowthPackageEvent, stAck);

    public override bool Rmi_SpecialEvent(_stSpecialEventAck stAck) => EndRequest() && HandOnOnce(ref OnSpecialFeaturedEvent, stAck);

    public override bool Rmi_EventAchieve_Reward(_stEventAcv_RewardAck stAck) => EndRequest() && HandOnOnce(ref OnPackageEvent, stAck);

    public override bool Rmi_MonthlyDiaEvent(_stMonthlyDiaEventAck stAck)
    {
        // A failure is shown and leaves the stored subscription as it was. The answer still counts
        // as handled, and no request is ended on either path.
        if (!IsSuccess(stAck.kResult)) return true;

        Account.MonthlyDiaEventAck = stAck;
        return HandOnOnce(ref OnSpecialGoodEventDia, stAck);
    }

    public override bool Rmi_MonthlyDiaEventReward(_stMonthlyDiaEventRewardAck stAck)
    {
        // Unlike the subscription state above, the reward ends the pending request, and does so
        // before the result is judged, so a refusal ends it too.
        EndRequest();
        if (!IsSuccess(stAck.kResult)) return true;

        // Only the check time of the stored subscription changes. If none has been stored, the
        // assignment is skipped and the callback still gets the answer.
        Account.MonthlyDiaEventAck?.kPreCheckEventTime = stAck.kCheckEventTime;
        return HandOnOnce(ref OnOnMonthlyDiaEventRewardEvent, stAck);
    }

    public override bool Rmi_MonthlyExpEvent(_stMonthlyExpEventAck stAck)
    {
        // At log-on the question goes straight through the proxy, and another module's request may be pending.
        if (CNetManager.Instance.PendingAnswerType == typeof(_stMonthlyExpEventAck)) EndRequest();
        return TakeSubscription(stAck);
    }

    public override bool Rmi_MonthlyGoldEvent(_stMonthlyGoldEventAck stAck)
    {
        // The same guard as for experience. If the pending request waits for, say, a
        // _stMonthlyExpEventAck, a gold answer leaves it pending but still updates the gold
        // subscription.
        if (CNetManager.Instance.PendingAnswerType == typeof(_stMonthlyGoldEventAck)) EndRequest();
        return TakeSubscription(stAck);
    }

    /// <summary>
    /// Repacks the answer as an ordinary experience answer so that both kinds take one path. Only
    /// these three values are carried over, the other members keep their defaults, and the pending
    /// request is not touched.
    /// </summary>
    public override bool Rmi_MonthlyExpEventAble(_stMonthlyExpEventAbleAck stAck) => TakeSubscription(new _stMonthlyExpEventAck
    {
        kResult = stAck.kResult,
        kMonthlyExpEventAble = stAck.kMonthlyExpEventAble,
        kEventStartTime = stAck.kEventStartTime,
    });

    /// <summary>
    /// The gold counterpart, which reaches the other TakeSubscription overload through the type of
    /// the record it builds.
    /// </summary>
    public override bool Rmi_MonthlyGoldEventAble(_stMonthlyGoldEventAbleAck stAck) => TakeSubscription(new _stMonthlyGoldEventAck
    {
        kResult = stAck.kResult,
        kMonthlyGoldEventAble = stAck.kMonthlyGoldEventAble,
        kEventStartTime = stAck.kEventStartTime,
    });

    /// <summary>
    /// Accepted with no effect on the account, the callbacks or the pending request, as is the
    /// tower answer below.
    /// </summary>
    public override bool Rmi_EventAchieve_Alram(_stEventAcv_AlramAck stAck) => true;

    public override bool Rmi_InfiniteTowerVIPEventAble(_stTowerVIPEventAck stAck) => true;

    public override bool Rmi_ErrorEvent(_stEventError stAck)
    {
        EndRequest();
        return ShowEventError(stAck.enError);
    }

    /// <summary>
    /// Stores the state before the callback runs, so a screen that reads the account from its
    /// callback finds the new subscription. The parameter's type chooses between this overload and
    /// the gold one.
    /// </summary>
    private bool TakeSubscription(_stMonthlyExpEventAck state)
    {
        if (!IsSuccess(state.kResult)) return true;

        Account.MonthlyExpEventAck = state;
        return HandOnOnce(ref OnSpecialGoodEventExp, state);
    }

    private bool TakeSubscription(_stMonthlyGoldEventAck state)
    {
        if (!IsSuccess(state.kResult)) return true;

        Account.MonthlyGoldEventAck = state;
        return HandOnOnce(ref OnSpecialGoodEventGold, state);
    }

    /// <summary>
    /// Shows any failure as the module's error does, but leaves the pending request alone: the subscription answers come to
    /// questions sent straight through the proxy, while another module's request may be waiting.
    /// </summary>
    private static bool IsSuccess(_enEventErr code)
    {
        // Zero is the only success; any other code is shown to the player before false is
        // returned.
        if (code != 0) ShowEventError(code);
        return code == 0;
    }

    private static bool ShowEventError(_enEventErr code) => ShowError(GeneralText.ErrorTitle, TextOr(code));
}
