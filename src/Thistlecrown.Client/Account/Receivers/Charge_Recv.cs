/*
 * Stores the balances the server sends and passes the time of the last recharge to TimeManager.
 * Keys and tickets share one TimeManager method, and the stage passed to it tells them apart.
 */
using static Thistlecrown.Client.Receiving;

namespace Thistlecrown.Client;

/// <summary>Applies the server's recharges of keys and arena tickets. They are notices: a pending request stays pending.</summary>
public class Charge_Recv : Charge_AG2CL.Stub
{
    public override bool Rmi_KeyCharge(_stKeyChargeAck stAck)
    {
        Account.SetWealth(_enItemStatusSubType.ITEMTYPE_MI_KEY, stAck.kKey);
        // The notice names no stage, so an ordinary one is passed for keys; the tickets below pass
        // STAGE_PvP.
        TimeManager.Instance.SetKeyInfo_ToBattleStart(_enMapStage.STAGE_100, stAck.kLastRefreshTime);
        return true;
    }

    public override bool Rmi_PvPTicketCharge(_stPvPTicketChargeAck stAck)
    {
        Account.SetWealth(_enItemStatusSubType.ITEMTYPE_MI_DIA, stAck.kResultDia);
        Account.SetWealth(_enItemStatusSubType.ITEMTYPE_MI_DUALTICKET, stAck.kPvPTicket);
        TimeManager.Instance.SetKeyInfo_ToBattleStart(_enMapStage.STAGE_PvP, stAck.kDualTicketLastDate);
        return true;
    }

    public override bool Rmi_ErrorCharge(_stChargeError stAck)
    {
        MenuWindows.HideLoading();
        // For these two errors the loading screen goes away and the player is told nothing.
        if (stAck.enError is _enChargeError.ERR_KeyLastTime or _enChargeError.ERR_KeyGapLastTime) return true;

        return ShowError(GeneralText.NoticeTitle, TextOr(stAck.enError));
    }
}
