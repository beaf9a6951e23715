namespace Thistlecrown.Server;

/// <summary>The server's time, with the recharged keys and tickets; the client asks for it every minute.</summary>
public sealed class ServerTimeModule : ServerModule
{
    /// <summary>The army that earns the dungeon bonus; they take turns by the day.</summary>
    public static Army BonusArmy(DateTime now) => (Army)(DateOnly.FromDateTime(now).DayNumber % (int)Army.NONE);

    [Handles(Friend_CL2AG.RmiID.Rmi_ServerDateTime, ReadsOnly = true)]
    public void TellTime(Caller caller, _stServerDateTimeReq request)
    {
        var answer = new _stServerDateTimeAck
        {
            kServerDateTime = caller.World.Now.ToWire(),
            kApplyKey = caller.Account.Balance(Wealth.Key),
            kKeyLastRefresh = caller.Account.KeysRechargedAt.ToWire(),
            kApplyDualTicket = caller.Account.Balance(Wealth.ArenaTicket),
            kDualTicketLastDate = caller.Account.TicketsRechargedAt.ToWire(),
            kBonusCreatureClass = BonusArmy(caller.World.Now),
        };
        HotTimes.AddRunning(answer.vHotTimeEventInfo, caller.World.Now);
        caller.Send.Friend.ServerDateTime(answer);
    }
}
