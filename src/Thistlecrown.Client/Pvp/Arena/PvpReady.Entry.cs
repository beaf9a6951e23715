/*
 * Leads the player from the start button to a match request in a fixed order: a team with a member
 * in it, a server that has the team's higher power, then a ticket or the diamond price. OnStartPvp
 * hands over to RequestAttackPoint, which calls Enter directly or sends the new power and leaves
 * OnPvpPowerRefresh to call Enter when the answer comes. Enter sends the match for a ticket and
 * otherwise opens the paying popup. The way to the team editor and the advert for more entries are
 * handled here too.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

// The rules of entering: a team, a reported power, then a ticket or diamonds.
public sealed partial class PvpReady
{
    public void OnStartPvp(SceneObject? source)
    {
        if (Account.CreatureTeam.GetMySlotCount(GameRule.TeamPVPIndex) == 0)
        {
            source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
            SystemPopupWindow.Instance.OpenSystemPopUp(enSystemPopupType.YesNo, GetData(GeneralText.Notice),
                GetData(GeneralText.ArenaTeamEmpty), OnGoTeamEdit);
            return;
        }

        RequestAttackPoint(source);
    }

    public void RequestAttackPoint(SceneObject? source = null)
    {
        var power = (uint)Account.CreatureTeam.AbyssPvPTeamAttackPoint;
        // Only a rise is reported: with 5200 on record, 5300 is sent first, while 5200 or 5100
        // goes straight on to Enter.
        if (power > Account.PvPTeamAttackPoint)
        {
            // The handler is set before the packet leaves, and the method then returns, so the
            // entry goes on only through the answer.
            Net.AbyssRingStage.OnPvpPowerRefresh = OnPvpPowerRefresh;
            var request = new _stAbyssStagePVPPowerRefrashReq { kRefrashPVPPower = power };
            Net.SendPacket(Net.AbyssRingStageProxy.AbyssStagePVPPowerRefrash, request, typeof(_stAbyssStagePVPPowerRefrashAck));
            return;
        }

        Enter(source);
    }

    /// <summary>
    /// The server has the new power. The entry then goes on by its ticket and diamond rules: a ticket match sent without a ticket
    /// would only be refused, and a player without tickets would never be asked to pay diamonds instead.
    /// </summary>
    public void OnPvpPowerRefresh(_stAbyssStagePVPPowerRefrashAck answer)
    {
        // Stored before going on, because the next start compares the team's power with this
        // figure.
        Account.PvPTeamAttackPoint = answer.kRefrashPVPPower;
        Enter(null);
    }

    /// <summary>A ticket when there is one, or else the diamond entry once the player agrees to pay.</summary>
    private void Enter(SceneObject? source)
    {
        if (Account.DualTicketCount != 0)
        {
            source.PlayClick(enSoundFXUI.UI_BATTLE_START);
            SendMatch(useDiamonds: false);
            return;
        }

        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        // Holding exactly the price is enough: at a price of 50, 50 diamonds open the popup and 49
        // bring the notice.
        if (Account.iDiaCount < _DualQuickEnterance)
        {
            SystemPopupWindow.Instance.OpenSystemPopUp(
                enSystemPopupType.Ok, GetData(GeneralText.NoticeTitle), GetData(GeneralText.NotEnoughDiamonds));
            return;
        }

        // Made on first need and reused afterwards; no match is sent from here, as the popup only
        // puts the question.
        if (_PvpEnterancePopup == null) _PvpEnterancePopup = PvpEnterancePopup.Create(Owner);
        if (_PvpEnterancePopup == null) return;

        _PvpEnterancePopup.Init(PvpEnterancePopup.EnterPopupType.pvpEnter, _DualQuickEnterance);
        _PvpEnterancePopup.OpenUI();
    }

    public void OnTeamEditMenu(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.UI_OPEN);
        OnGoTeamEdit(enSystemMessageFlag.YES);
    }

    public void OnGoTeamEdit(enSystemMessageFlag flag)
    {
        // NO alone stops here, so OnTeamEditMenu can pass YES to skip the question.
        if (flag == enSystemMessageFlag.NO) return;

        CloseUI();
        UIControlManager.instance.ShowWindow(enUIType.EDIT_TEAM);
        var edit = MenuWindows.Find<EditWindow>(enUIType.EDIT_TEAM);
        if (edit != null) edit.SetPVPTeamMenu();
    }

    public void OnResetCountAdsEvent(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        var time = TimeManager.Instance;
        if (!time.IsReadyAds(time.AdvBattleKeyDate))
        {
            SystemPopupWindow.Instance.OpenSystemPopUp(
                enSystemPopupType.Ok, GetData(GeneralText.NoticeCaption), GetData(GeneralText.AbyssERRAdvCoolTime));
            return;
        }

        // The loading cover stays up until OnAdvertEnded takes it down.
        UIControlManager.instance.ShowLoading(true);
        time.adsManager.ShowReward(OnAdvertEnded);
    }

    public void ResetCountAds()
    {
        // Changes no ticket count itself; the label follows the account's count, which OnFrame
        // reads.
        OutsideServices.Attribution.Send("RV_finish", (AdvertisementManager.AD_REWARD_UNIT_ID, "ColosseumResetCount"));
        var request = new _stAdvertisingViewReq { enAdvType = _enAdvertisingType.enAdv_Battle_Key };
        Net.SendPacket(Net.MatchProxy.AdvertisingView, request, typeof(_stAdvertisingViewAck));
    }

    /// <summary>
    /// Checks neither tickets nor diamonds, so the caller must have done so.
    /// </summary>
    public static void SendMatch(bool useDiamonds) =>
        Net.SendPacket(Net.MatchProxy.Match, new _stMatchReq { kUseDia = useDiamonds }, typeof(_stMatchAck));

    private void OnAdvertEnded(ResultType result)
    {
        // Lifted before the result is looked at, so a result that is neither Failed nor Finished
        // also frees the screen, without a message or a request.
        UIControlManager.instance.ShowLoading(false);
        switch (result)
        {
            case ResultType.Failed:
                SystemPopupWindow.Instance.OpenSystemPopUp(
                    enSystemPopupType.Ok, GetData(GeneralText.NoticeTitle), GetData(GeneralText.AdvertFailed));
                break;
            case ResultType.Finished:
                ResetCountAds();
                break;
        }
    }
}
