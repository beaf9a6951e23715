/*
 * Answers what the player presses on the ring and what the server and the pop-ups send back. A
 * press on the current stage hides the ring and opens the opponent's frame with the team's page
 * inside it, and closing the frame brings the ring back. A press on the current treasure asks the
 * server for its reward; the answer plays the box, and the box's end either sets _IsNextStep,
 * which Turn picks up on a later frame, or shows the all-clear. Both resets go through one confirm
 * pop-up, which is given OnSetButtonSet to lay the ring out again.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

// What the ring's buttons and pop-ups do.
public sealed partial class AbyssRingWindow
{
    private const float TeamMenuY = -32;

    /// <summary>
    /// Acts only for the place that is CURRENT_STAGE while the ring isn't all clear; presses on
    /// locked or cleared stages end here.
    /// </summary>
    public void OnStageButtonEvent(SceneObject? source)
    {
        var button = ButtonOf(source);
        if (IsAllClear || button == null || button.enCurrentButtonState != enAbssyButtonState.CURRENT_STAGE) return;

        EnterStage();
    }

    public void OnRewardButtonEvent(SceneObject? source)
    {
        var button = ButtonOf(source);
        if (IsAllClear || button == null || button.enCurrentButtonState != enAbssyButtonState.CURRENT_TREASURE) return;

        SoundManager.Instance.PlayFX(enSoundFXUI.ABYSS_TREASUREOPEN);
        // The box is kept, and the handler set, before the request goes out, because OnRecvReward
        // reads the reward's id from this button and OnNextStageEvent its stage.
        _currentButtonUI = button;
        Net.AbyssRingStage.OnRewardEvent = OnRecvReward;
        var request = new _stAbyssStageRewardReq { kAbyssStageID = enCurrentIndex };
        Net.SendPacket(Net.AbyssRingStageProxy.AbyssStageReward, request, typeof(_stAbyssStageRewardAck));
    }

    public void OnRewardInfoEvent(SceneObject? source)
    {
        SoundManager.Instance.PlayFX(enSoundFXUI.BUTTON_MEDIUM);
        if (_RewardPopupInfoPopup == null) _RewardPopupInfoPopup =
            AbyssRewardInfoPopup.Panel.Make(Owner);
        if (_RewardPopupInfoPopup != null) _RewardPopupInfoPopup.OpenUI();
    }

    public void OnResetGameEvent(SceneObject? source)
    {
        SoundManager.Instance.PlayFX(enSoundFXUI.BUTTON_MEDIUM);
        // SetResetButton sets Off when no resets remain. A free reset has the state None and
        // passes.
        if (_RightResetButton.state == ButtonState.Off)
        {
            Receiving.ShowMessage(GeneralText.NoticeTitle, GetData(GeneralText.NoResetsToday));
            return;
        }

        // A free reset has a price of 0, so it passes even with no dia, as 0 < 0 is false.
        if ((ulong)Account.iDiaCount < resetNeedDia)
        {
            Receiving.ShowMessage(GeneralText.NoticeTitle, GetData(GeneralText.AbyssERRLackDia));
            return;
        }

        OpenResetConfirm(resetNeedDia, isAds: false);
    }

    public void OnClickResetAdsEvent(SceneObject? source)
    {
        SoundManager.Instance.PlayFX(enSoundFXUI.BUTTON_MEDIUM);
        var time = TimeManager.Instance;
        // This reset depends on the advertisement's waiting time alone; neither the resets left
        // nor the dia are looked at, and the price handed on is 0.
        if (!time.IsReadyAds(time.AdvArenaKeyDate))
        {
            Receiving.ShowMessage(GeneralText.NoticeCaption, GetData(GeneralText.AbyssERRAdvCoolTime));
            return;
        }

        OpenResetConfirm(0, isAds: true);
    }

    public void OnHelpTooltip(SceneObject source, bool pressed)
    {
        if (_HelpButton != null) SimpleHelpTip.Hold(ref _SimpleHelpTip, _HelpButton, ModesHelp.AbyssRing, pressed);
    }

    /// <summary>The ring starts again at its first place, with new opponents.</summary>
    public void OnSetButtonSet(_stAbyssStageResetAck recvdata)
    {
        Account.SetWealth(_enItemStatusSubType.ITEMTYPE_MI_DIA, recvdata.kResultDia);
        (IsAllClear, enCurrentIndex, RecvOpponentInfo, _flow, _totalCount) = (false, recvdata.kCurrStageID, recvdata.kAbyssRingStage, 0, 0);
        if (_allClearPopoup != null) _allClearPopoup.Owner.Active = false;

        // The buttons that Init made are used again, in table order. A row without a state is
        // skipped before MoveNext, so it uses up no button, and rows left over once the buttons
        // run out are passed over, which keeps _totalCount within the list.
        var buttons = _listButton.GetEnumerator();
        foreach (var row in CDATA_ABYSS.Rows)
        {
            if (StateOf(row, isRetry: false) is not { } state || !buttons.MoveNext()) continue;

            buttons.Current.Init(_totalCount++, LabelOf(row), row, state, parentButtons);
            buttons.Current.Active();
        }

        // A stage that no button holds gives -1, which becomes the first place.
        _currentIndex = Math.Max(_listButton.FindIndex(button => button.enIndex == enCurrentIndex), 0);
        (_IsRotation, _IsNextStep, _timeSpeed, _timeDelta) = (false, false, 0, 0);
        // Comes after the count, the current index and the zeroed flow, since PlaceAtStart divides
        // by the first and works from the other two.
        if (_totalCount > 0) PlaceAtStart(isRetry: false);
        parentButtons.Active = true;
        SetResetButton((int)recvdata.kAbyssRestResetCount);
    }

    /// <summary>The box is open: it plays on its own, and the ring turns on once its reward is confirmed.</summary>
    public void OnRecvReward(_stAbyssStageRewardAck recvdata)
    {
        (enCurrentIndex, RecvOpponentInfo) = (recvdata.kAbyssStageNextID, recvdata.kAbyssRingStage);
        parentButtons.Active = false;
        if (_currentButtonUI != null) _currentButtonUI.GetRewardBox();

        // enCurrentIndex already names the next stage here, so the reward comes from the button
        // that was pressed, or is 0 without one.
        var reward = _currentButtonUI != null ? (int)_currentButtonUI.enRwardID : 0;
        var box = AbyssTreasureBox.Panel.Make(Owner);
        if (box == null)
        {
            // Without a box nothing would call back, so the ring goes on at once.
            OnNextStageEvent();
            return;
        }

        box.Owner.LocalRotation = Quaternion.Identity;
        box.StartAction(OnNextStageEvent, Owner, reward);
    }

    /// <summary>
    /// Runs when the box's reward is done with, or straight from OnRecvReward. Only the box of
    /// STAGE_ABYSS_14 ends the ring; after another one the ring turns one place on.
    /// </summary>
    public void OnNextStageEvent()
    {
        parentButtons.Active = true;
        if (_currentButtonUI == null || _currentButtonUI.enIndex != DATA_ABYSS.enIndex.STAGE_ABYSS_14)
        {
            _IsNextStep = true;
            return;
        }

        // Set before the pop-up is made, so that the places refuse presses even if it can't be.
        // AllClearAhead may have made the pop-up already.
        IsAllClear = true;
        if (_allClearPopoup == null) _allClearPopoup =
            AbyssAllClear.Panel.Make(Owner);
        if (_allClearPopoup == null) return;

        _allClearPopoup.SetUI(resetRemainCount);
        _allClearPopoup.OpenUI();
    }

    /// <summary>
    /// Undoes the three hidings at the start of EnterStage; the frame gets it as a callback through
    /// SetUI.
    /// </summary>
    public void OnCloseStageInfoWindow()
    {
        parentButtons.Active = true;
        _backButton.Active = true;
        _TitleLabel.Owner.Active = true;
    }

    /// <summary>The frame's opening tells the team's page, once the page has been set up and opened with it.</summary>
    public void OnTeamUpdate()
    {
        if (creatureTeamMenu != null && creatureTeamMenu.IsOpen) creatureTeamMenu.UpdateTeamInfo(WindowType, 0);
    }

    public void OnTeamEditOpenEvent(SceneObject? source)
    {
        SoundManager.Instance.PlayFX(enSoundFXUI.UI_OPEN);
        // The frame hangs beside the ring, under the same parent, so it is closed on its own; the
        // team's page lies inside it.
        if (stageInfoFrame != null) stageInfoFrame.CloseUI();
        CloseUI();
        UIControlManager.instance.ShowWindow(enUIType.EDIT_TEAM);
    }

    /// <summary>Shows the current stage's opponent, with the team that is to face them.</summary>
    private void EnterStage()
    {
        parentButtons.Active = false;
        _backButton.Active = false;
        _TitleLabel.Owner.Active = false;

        if (stageInfoFrame == null) stageInfoFrame = AbyssRingStageInfoFrame.Panel.Make(Owner);
        if (stageInfoFrame == null) return;

        // A frame made while the ring waited joins the registry only now, as one made now does.
        stageInfoFrame.WindowType = enUIType.ABYSSRINGSTAGEINFO;
        UIControlManager.instance.AddWindow(enUIType.ABYSSRINGSTAGEINFO, stageInfoFrame);
        stageInfoFrame.Owner.AttachTo(Owner.Parent, keepWorld: false);
        stageInfoFrame.SetUI(enCurrentIndex, RecvOpponentInfo, OnCloseStageInfoWindow, OnTeamUpdate);
        stageInfoFrame.OpenUI();

        if (creatureTeamMenu == null)
        {
            creatureTeamMenu = CreatureTeamMenuElement.Panel.Make(Owner);
            if (creatureTeamMenu == null) return;
        }

        // Attached first, so that the position set next counts from the frame and not from the
        // ring that the page was made under.
        creatureTeamMenu.Owner.AttachTo(stageInfoFrame.Owner, keepWorld: false);
        // Below the frame's header, which the page would otherwise cover.
        creatureTeamMenu.Owner.LocalPosition = new(creatureTeamMenu.Owner.LocalPosition.X, TeamMenuY, 0);
        creatureTeamMenu.SetUI(WindowType, false, false, OnTeamEditOpenEvent);
        // Filled here because OnTeamUpdate passes over a page that isn't open yet, as when the
        // frame opens just above.
        creatureTeamMenu.UpdateTeamInfo(WindowType, 0);
        creatureTeamMenu.OpenUI();
    }

    private void OpenResetConfirm(ulong price, bool isAds)
    {
        // One pop-up serves both resets and is set up anew each time, so no price or advertisement
        // flag stays from the last opening.
        if (_ResetConfirmPopup == null) _ResetConfirmPopup = AbyssResetConfirmPopup.Panel.Make(Owner);
        if (_ResetConfirmPopup == null) return;

        _ResetConfirmPopup.Init(price, OnSetButtonSet, isAds);
        _ResetConfirmPopup.OpenUI();
    }

    /// <summary>
    /// No source stands for the first place, or null in an empty ring. A button that the ring's own
    /// list doesn't hold counts as none.
    /// </summary>
    private AbyssButtonUI? ButtonOf(SceneObject? source)
    {
        if (source == null) return _listButton.FirstOrDefault();

        var button = source.GetAbove<AbyssButtonUI>();
        return button != null && _listButton.Contains(button) ? button : null;
    }
}
