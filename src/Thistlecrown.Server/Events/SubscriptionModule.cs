using static Thistlecrown.Protocol._enEventErr;
using static Thistlecrown.Protocol.Event_CL2AG.RmiID;

namespace Thistlecrown.Server;

/// <summary>
/// Tells the state of the three monthly subscriptions, which the client asks for at every log-on, and gives the daily diamonds of
/// the diamond subscription. The shop sells them.
/// </summary>
public sealed class SubscriptionModule : ServerModule
{
    [Handles(Rmi_MonthlyDiaEvent)]
    public void Diamonds(Caller caller, _stMonthlyDiaEventReq request) => TellDiamonds(caller);

    /// <summary>Also sent unasked, right after the diamond subscription was bought.</summary>
    public static void TellDiamonds(Caller caller)
    {
        var diamonds = caller.Account.ReadPart<Subscriptions>().Diamonds;
        caller.Send.Event.MonthlyDiaEvent(new _stMonthlyDiaEventAck
        {
            kMonthlyDiaEventAble = Convert.ToByte(diamonds.IsActive(caller.World.Now)),
            kStartEventTime = diamonds.BeganAt.ToWire(),
            kPreCheckEventTime = diamonds.ClaimedAt.ToWire(),
        });
    }

    /// <summary>One claim a server day, while the subscription runs. The day's board entry names the reward.</summary>
    [Handles(Rmi_MonthlyDiaEventReward)]
    public void ClaimDiamonds(Caller caller, _stMonthlyDiaEventRewardReq request)
    {
        var (account, now) = (caller.Account, caller.World.Now);
        var diamonds = account.Part<Subscriptions>().Diamonds;
        Refusal.If(!diamonds.IsActive(now), eEventERR_NotAbleEvent);
        Refusal.If(diamonds.ClaimedAt != default && diamonds.ClaimedAt.Date >= now.Date, eEventERR_PreCheckEvent);

        var day = (int)(now.Date - diamonds.BeganAt.Date).TotalDays + 1;
        var board = CDATA_EVENT_ATTENDENCE.Get(DATA_EVENT_MAIN._enEventList.Monthly_Diamond);
        var entry = board?.GetValueOrDefault(day) ?? board?.Values.LastOrDefault() ?? throw new Refusal(eEventERR_AttendenceTB);
        diamonds.ClaimedAt = now;
        account.Grant(entry.enAttendenceRewardID);
        caller.Send.Event.MonthlyDiaEventReward(new _stMonthlyDiaEventRewardAck
        {
            kCurrMonthlyDiaEventID = entry.iIndex,
            kCheckEventTime = now.ToWire(),
            kMonthlyDiaEventAble = 1,
            kResultDia = account.Balance(Wealth.Diamond),
        });
    }

    [Handles(Rmi_MonthlyExpEvent)]
    public void Experience(Caller caller, _stMonthlyExpEventReq request)
    {
        var experience = caller.Account.ReadPart<Subscriptions>().Experience;
        caller.Send.Event.MonthlyExpEvent(new _stMonthlyExpEventAck
        {
            kMonthlyExpEventAble = Convert.ToByte(experience.IsActive(caller.World.Now)),
            kEventStartTime = experience.BeganAt.ToWire(),
        });
    }

    [Handles(Rmi_MonthlyGoldEvent)]
    public void Gold(Caller caller, _stMonthlyGoldEventReq request)
    {
        var gold = caller.Account.ReadPart<Subscriptions>().Gold;
        caller.Send.Event.MonthlyGoldEvent(new _stMonthlyGoldEventAck
        {
            kMonthlyGoldEventAble = Convert.ToByte(gold.IsActive(caller.World.Now)),
            kEventStartTime = gold.BeganAt.ToWire(),
        });
    }
}
