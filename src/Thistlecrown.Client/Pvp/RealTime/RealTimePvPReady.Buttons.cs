/*
 * Drives the pick window from a click to the start of the pick phase. OnCreated ties the buttons
 * to their handlers, and the next button begins a chain of server calls in which each answer
 * triggers the next step: team update, matching start, then the match result. A completed match is
 * held in _Testbool and _TestData while the versus window shows; either the timer in OnSelectTeam
 * or the key in OnFrame then calls PassToPickPhase. The picks themselves belong to pvpManager, so
 * a handler changes them there and has the slots redrawn.
 */
namespace Thistlecrown.Client;

// Picking, sorting, sending the picks and the search for an opponent.
public sealed partial class RealTimePvPReady
{
    private const Key PassToPicks = Key.D;
    private const float MatchDisplaySeconds = 1f;

    public void OnListItemButtonEvent(int iReceive) => RefreshPickListItem(null);

    /// <summary>
    /// The tapped icon is itself destroyed by the redraw, and the picks behind it move up a slot
    /// and get new numbers, because the slots are rebuilt from what pvpManager still holds.
    /// </summary>
    public void OnClickSelectedCreatureGameObj(SceneObject? go)
    {
        go.PlayClick(enSoundFXUI.BUTTON_LARGE);
        if (go == null || !go.TryGet<CreatureIcon>(out var icon)) return;

        pvpManager.RemoveCreature(icon.CreatureKey);
        RefreshPickListItem(null);
        infinitilistPopulator.RefreshTableView();
    }

    public void OnClickOpenSortDetail(SceneObject? go)
    {
        goRight_SortDetailPannel.Active = !goRight_SortDetailPannel.Active;
        // The marks are set only on opening; while the panel is hidden a change of order need not
        // reach them.
        if (!goRight_SortDetailPannel.Active) return;

        ShowSortImage(goRight_SortButtonGrade, enSortCondition.Grade);
        ShowSortImage(goRight_SortButtonClass, enSortCondition.Class);
        ShowSortImage(goRight_SortButtonLevel, enSortCondition.Level);
    }

    public void OnClickSortGrade(SceneObject? go) => Sort(go, enSortCondition.Grade, GeneralText.GradeCaption);

    public void OnClickSortClass(SceneObject? go) => Sort(go, enSortCondition.Class, GeneralText.Class);

    public void OnClickSortLevel(SceneObject? go) => Sort(go, enSortCondition.Level, GeneralText.Level);

    public void OnSendTeamUpdateEvent(SceneObject? go)
    {
        // With too few picks the click ends here, before the loading display is shown, since only
        // the answer would take that display away again.
        if (pvpManager.SelectedCreature.Count < GameRule.RealTimeMinMember) return;

        UIControlManager.instance.ShowLoading(true);
        var request = new _stPvPBattleTeamUpdateReq();
        request.vCreatureKey.AddRange(pvpManager.SelectedCreature);
        // The receiver is set before the request goes out, so the answer finds it in place.
        Net.BattleStub.OnGetRealTeamUpdate = OnGetTeamUpdate;
        Net.BattleProxy.PvPBattleTeamUpdate(request);
    }

    public void OnGetTeamUpdate(_stPvPBattleTeamUpdateAck ack)
    {
        UIControlManager.instance.ShowLoading(false);
        // The search window is made and given its texts once, then reused; OpenUI puts it back
        // into the searching state for each new search.
        if (pvpSearchUI == null)
        {
            pvpSearchUI = RealTimePvPSearch.Panel.Make(Owner);
            if (pvpSearchUI == null) return;

            pvpSearchUI.Init();
        }

        pvpSearchUI.OpenUI();
        Net.BattleStub.OnMatchStart = OnMatchStart;
        Net.BattleProxy.PvPMatchingStart(new _stPvPMatchingStartReq { bBotFlag = false });
    }

    public void OnMatchStart(_stPvPMatchingStartAck ack)
    {
        // Only failure and completion are acted on; any other status leaves the search window as
        // it is.
        switch (ack.enPvPMatchingStatus)
        {
            case _enPvPMatchingStatus.enMatching_Fail:
                if (pvpSearchUI != null) pvpSearchUI.MatchingFail();
                break;
            case _enPvPMatchingStatus.enMatching_Complete:
                if (pvpSearchUI != null) pvpSearchUI.CloseUI();
                if (pvpMatchTeamUI == null)
                {
                    pvpMatchTeamUI = RealTimePvPMatchTeam.Panel.Make(Owner);
                }

                if (pvpMatchTeamUI != null) pvpMatchTeamUI.OpenUI(_MinePvPRankInfo, ack);
                (_Testbool, _TestData) = (true, ack);
                // A second completed answer restarts the wait, so two timers never run towards the
                // same pick phase.
                _OnSelectTeam?.Stop();
                _OnSelectTeam = Run(OnSelectTeam(ack));
                break;
        }
    }

    public void OnUICloseButtonEvent(SceneObject? go) => CloseUI();

    /// <summary>The versus display stays a moment, then the pick phase follows by itself.</summary>
    public IEnumerator<Wait> OnSelectTeam(_stPvPMatchingStartAck recvedata)
    {
        yield return Wait.Seconds(MatchDisplaySeconds);
        // The handle is dropped first because PassToPickPhase ends in CloseUI, which would
        // otherwise stop this routine from within itself.
        _OnSelectTeam = null;
        if (_Testbool) PassToPickPhase(recvedata);
    }

    /// <summary>The release of the key D skips the rest of the versus display.</summary>
    protected override void OnFrame()
    {
        if (!_Testbool || !Input.WasReleased(PassToPicks) || _TestData == null) return;

        // The timer is stopped before the skip, or it would still be waiting while the pick phase
        // opens.
        _OnSelectTeam?.Stop();
        _OnSelectTeam = null;
        PassToPickPhase(_TestData);
    }

    // Both ways clear the waiting match, so that the pick phase opens once.
    private void PassToPickPhase(_stPvPMatchingStartAck ack)
    {
        _Testbool = false;
        if (pvpMatchTeamUI != null) pvpMatchTeamUI.CloseUI();
        // The pick window is made under this window's parent, as a neighbour, so it does not hang
        // below the window that is closed at the end.
        pvpSelectTeamUI = RealTimePvPSelectMemberUI.Panel.Make(Owner.Parent);
        if (pvpSelectTeamUI != null) pvpSelectTeamUI.OpenUI(_MinePvPRankInfo, ack, OnAllDestroyUI);
        CloseUI();
    }

    protected override void OnCreated()
    {
        PointerEvents.Of(gobtn_Back).Click = OnUICloseButtonEvent;
        PointerEvents.Of(goRight_ButtonNext).Click = OnSendTeamUpdateEvent;
        PointerEvents.Of(goRight_ButtonSort).Click = OnClickOpenSortDetail;
        PointerEvents.Of(goRight_SortButtonGrade).Click = OnClickSortGrade;
        PointerEvents.Of(goRight_SortButtonClass).Click = OnClickSortClass;
        PointerEvents.Of(goRight_SortButtonLevel).Click = OnClickSortLevel;
        infinitilistPopulator.BaseEventHandler += OnListItemButtonEvent;
        // OpenUI builds the creature list from _refInven, so OnCreated has to run before it.
        _refInven = UserInfo.Instance.InventoryInfo;
        _currentSortType = enSortCondition.Grade;
    }

    protected override void OnActivated()
    {
        lblRight_NoItemLbl.SetShown(false);
        foreach (var slot in _selecteCreatures) slot.Active = true;
    }

    protected override void OnDestroyed()
    {
        if (gobtn_Back != null) PointerEvents.Of(gobtn_Back).Click = null;
        if (goRight_ButtonNext != null) PointerEvents.Of(goRight_ButtonNext).Click = null;
        if (infinitilistPopulator != null) infinitilistPopulator.BaseEventHandler -= OnListItemButtonEvent;
        // Icons that are already gone are passed over, and the lists are emptied so that nothing
        // keeps hold of destroyed objects.
        foreach (var icon in pickObjList.Where(icon => icon != null)) icon.DestroyNow();
        pickObjList.Clear();
        _useCreatureList.Clear();
        selectedCreatuerList.Clear();
    }

    /// <summary>
    /// The shared path of the three sort buttons: it hides the choices, lets SortCreatureList flip
    /// or set the direction, and puts the chosen key's caption on the main button.
    /// </summary>
    private void Sort(SceneObject? go, enSortCondition key, int labelText)
    {
        go.PlayClick(enSoundFXUI.BUTTON_LARGE);
        goRight_SortDetailPannel.Active = false;
        SortCreatureList(key);
        goRight_ButtonSortLabel.Text = StringTableManager.GetData(labelText);
    }

    private void ShowSortImage(SceneObject choice, enSortCondition key) => ShowImagePair(choice, _sortUpFlag[(int)key] == 1);

    /// <summary>A button's pair of sort marks, which sits on a part of the button: the first for false, the second for true.</summary>
    private static void ShowImagePair(SceneObject button, bool second)
    {
        var pair = button.GetBelow<SetImgActiveSet>(true);
        if (pair != null) pair.SetActiveImg(!second, second);
    }
}
