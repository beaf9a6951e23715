using static Thistlecrown.Client.Receiving;

namespace Thistlecrown.Client;

/// <summary>Opens the day's dungeon, hands a lost daily battle to its scene, and passes on a bought entry.</summary>
public class DailyDungeon_Recv : DailyDungeon_AG2CL.Stub
{
    public DelegateOnceEventDone? OnRecvBattleResultEvent;
    public DelegateServerRecv<_stDailyDungeonError>? OnRecvBattleResultErrorEvent;
    public DelegateServerRecv<_stDailyDungeonKeyChargeAck>? OnRecvDailyKeyChargerEvent;

    public override bool Rmi_DailyDungeonEnter(_stDailyDungeonEnterAck stAck)
    {
        EndRequest();
        MenuWindows.Open(enUIType.DUNGEON_DAILY, stAck);
        return true;
    }

    public override bool Rmi_DailyDungeonLoses(_stDailyDungeonLoseAck stAck)
    {
        EndRequest();
        return FinishBattle(stAck, ref OnRecvBattleResultEvent, ref OnRecvBattleResultErrorEvent);
    }

    public override bool Rmi_DailyDungeonAlram(_stDailyDungeonAlramAck stAck)
    {
        Account.otherNew.IsDailyKeyFull = true;
        return true;
    }

    public override bool Rmi_DailyDungeonKeyCharge(_stDailyDungeonKeyChargeAck stAck)
    {
        EndRequest();
        return HandOnOnce(ref OnRecvDailyKeyChargerEvent, stAck);
    }

    /// <summary>
    /// A stage of another day means that the day has turned: the dungeon is asked for again. A battle that waited on its report tells
    /// the refusal in its own box, whose closing leads out of the battle; a second box would take that way out from it.
    /// </summary>
    public override bool Rmi_ErrorDailyDungeon(_stDailyDungeonError stAck)
    {
        EndRequest();
        var battleWaited = OnRecvBattleResultErrorEvent != null && InGameBase.Current != null;
        HandOnOnce(ref OnRecvBattleResultErrorEvent, stAck);
        OnRecvBattleResultEvent = null;
        if (battleWaited) return true;
        if (stAck.enError != _enDailyDungeonError.ERR_DungeonGroupMapStage) return ShowError(GeneralText.NoticeTitle,
            TextOr(stAck.enError));

        var box = SystemPopupWindow.Instance;
        if (box != null) box.OpenSystemPopUp(enSystemPopupType.Ok, TextOf(GeneralText.NoticeCaption), TextOf(GeneralText.NewDayNewDungeon),
            OnDailyDungeonRefresh);
        return true;
    }

    public void OnDailyDungeonRefresh(enSystemMessageFlag state)
    {
        var net = CNetManager.Instance;
        net.SendPacket(net.DailyDungeonProxy.DailyDungeonEnter, new _stDailyDungeonEnterReq(), typeof(_stDailyDungeonEnterAck));
    }
}
