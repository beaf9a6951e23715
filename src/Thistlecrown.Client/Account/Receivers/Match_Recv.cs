/*
 * Receives the arena server's answers. A match answer stores the new gem balance and the opponent,
 * then sends the battle start request itself, so one handler closes one request and opens the
 * next. The others close their request and then show a pop-up, pass the answer to a waiting
 * window, or write balances and refresh the windows that exist.
 */
using static Thistlecrown.Client.Receiving;

namespace Thistlecrown.Client;

/// <summary>Turns an arena match into the opponent and the battle start, and answers reports, players' teams and adverts.</summary>
public class Match_Recv : Match_AG2CL.Stub
{

    /// <summary>
    /// Holds one receiver for one answer: the answer empties it after the call, and a match error
    /// empties it without one.
    /// </summary>
    public DelegateServerRecv<_stPvPUserDetailInfoAck>? OnPvPUserDetailInfo;

    public override bool Rmi_Match(_stMatchAck stAck)
    {
        // Has to come before SendPacket below, so that it ends the match request and not the
        // battle start request that follows it.
        EndRequest();
        Account.SetWealth(_enItemStatusSubType.ITEMTYPE_MI_DIA, stAck.kUpdateDia);
        var scenes = GameSceneManager.Instance;
        scenes.SetOpponentData(new PvPCharacterData(stAck));
        scenes.SetPvPUserForceData(GameRule.UserTeamForce(GameRule.TeamPVPIndex));
        scenes.SetPreAttack();

        var net = CNetManager.Instance;
        var request = new _stBattleStartReq
        {
            kStage = _enMapStage.STAGE_PvP,
            kBattleTeamIndex = UtilFunc.ChangeTeamIdx2Enum(Account.CreatureTeam.MyTeamIndex),
        };
        net.SendPacket(net.BattleProxy.BattleStart, request, typeof(_stBattleStartAck));

        // Runs after the opponent was built from this answer, and from the inside out: clearing
        // the outer list first would leave these loops nothing to visit.
        foreach (var creature in stAck.vMatchCreatureInfo)
        {
            foreach (var item in creature.vEquipItemID) item.vItemOption.Clear();
            creature.vEquipItemID.Clear();
        }

        stAck.vMatchCreatureInfo.Clear();
        return true;
    }

    public override bool Rmi_PvPReport(_stPvPReportAck stAck)
    {
        EndRequest();
        // A state without a text of its own gives 0, and then no pop-up opens.
        var text = stAck.enState switch
        {
            _enPvPReportState.enPvPReportState_Accept => GeneralText.ReportTaken,
            _enPvPReportState.enPvPReportState_Aleady => GeneralText.ReportAlready,
            _ => 0,
        };
        if (text != 0) SystemPopupWindow.Instance.OpenSystemServerPopup(enSystemPopupType.Ok, TextOf(GeneralText.ReportTitle),
            TextOf(text));
        return true;
    }

    public override bool Rmi_PvPUserDetailInfo(_stPvPUserDetailInfoAck stAck)
    {
        EndRequest();
        return HandOnOnce(ref OnPvPUserDetailInfo, stAck);
    }

    public override bool Rmi_ErrorMatch(_enMatchError enError)
    {
        EndRequest();
        OnPvPUserDetailInfo = null;
        // Codes not listed give 0 and end silently below. A listed code whose text is empty in the
        // table still opens the pop-up, with UnknownError in its place.
        var textId = enError switch
        {
            _enMatchError.enMatch_CloseMatch => GeneralText.ArenaClosed,
            _enMatchError.enMatch_NotGetMatchUser => GeneralText.NoOpponent,
            _ => 0
        };
        if (textId == 0) return true;

        var text = TextOf(textId);
        SystemPopupWindow.Instance.OpenSystemServerPopup(enSystemPopupType.Ok, TextOf(GeneralText.NoticeTitle),
            text.Length > 0 ? text : UnknownError);
        return true;
    }

    public override bool Rmi_AdvertisingView(_stAdvertisingViewAck stAck)
    {
        EndRequest();
        TimeManager.Instance.ResetAdsDungeonFriendTime(stAck);
        var daily = MenuWindows.Find<DailyDungeonReady>(enUIType.DUNGEON_DAILY);
        if (daily != null) daily.AdsResetCount(stAck.nUpdateTrialKey);
        if (MenuWindows.IsRegistered(enUIType.DUNGEON_PVPREADY)) Account.SetWealth(_enWealthType.eWEALTHTYPE_DUALTICKET,
            stAck.kUpdatePvPKey);
        // The raid balances are written only while the raid window is found; otherwise the handler
        // stops here and the account keeps its former raid ticket counts.
        var raids = MenuWindows.Find<FriendRaidWindow>(enUIType.RAID);
        if (raids == null) return true;

        Account.SetWealth(_enItemStatusSubType.ITEMTYPE_MI_FRIENDRAIDTICKET, stAck.kUpdateRaidTicket);
        Account.SetWealth(_enItemStatusSubType.ITEMTYPE_MI_FRIENDRAIDJOINTICKET, stAck.kUpdateRaidJoinTicket);
        raids.CalcMyRaidCall();
        raids.RefreshDailyTicketCount();
        return true;
    }
}
