using static Thistlecrown.Protocol.Event_CL2AG.RmiID;

namespace Thistlecrown.Server;

/// <summary>Tells the state of the three monthly subscriptions, which the client asks for at every log-on.</summary>
public sealed class SubscriptionModule : ServerModule
{
    // TODO(shop): on buying a subscription call its Begin(now, iResetTime); handle Rmi_MonthlyDiaEventReward, setting ClaimedAt.
    [Handles(Rmi_MonthlyDiaEvent)]
    public void Diamonds(Caller caller, _stMonthlyDiaEventReq request)
    {
        var diamonds = caller.Account.Part<Subscriptions>().Diamonds;
        caller.Send.Event.MonthlyDiaEvent(new _stMonthlyDiaEventAck
        {
            kMonthlyDiaEventAble = Convert.ToByte(diamonds.IsActive(caller.World.Now)),
            kStartEventTime = diamonds.BeganAt.ToWire(),
            kPreCheckEventTime = diamonds.ClaimedAt.ToWire(),
        });
    }

    [Handles(Rmi_MonthlyExpEvent)]
    public void Experience(Caller caller, _stMonthlyExpEventReq request)
    {
        var experience = caller.Account.Part<Subscriptions>().Experience;
        caller.Send.Event.MonthlyExpEvent(new _stMonthlyExpEventAck
        {
            kMonthlyExpEventAble = Convert.ToByte(experience.IsActive(caller.World.Now)),
            kEventStartTime = experience.BeganAt.ToWire(),
        });
    }

    [Handles(Rmi_MonthlyGoldEvent)]
    public void Gold(Caller caller, _stMonthlyGoldEventReq request)
    {
        var gold = caller.Account.Part<Subscriptions>().Gold;
        caller.Send.Event.MonthlyGoldEvent(new _stMonthlyGoldEventAck
        {
            kMonthlyGoldEventAble = Convert.ToByte(gold.IsActive(caller.World.Now)),
            kEventStartTime = gold.BeganAt.ToWire(),
        });
    }
}
