namespace Thistlecrown.Client;

// What the ring makes ahead, as its declaration says, a step an idle frame once the read-ahead has read what it makes. While the ring
// waits at a stage: the stage's frame, closed, where it opens, then filled with the stage's opponent; then the team's page, closed, then
// its places made and filled with the team that it will show; the read-ahead sends the pictures that each shows (the opponent's heads,
// rank and marks and the team's heads, which no template holds) and draws their letters, so that the stage's button only opens the
// frame and sets up the team's page. While it waits at its last treasure: the all-clear, closed, so that the reward's OK only fills
// and shows it.
public sealed partial class AbyssRingWindow
{
    private bool isTeamShownAhead;

    /// <summary>Whether the stage's frame was made and filled with the current opponent while the ring waited.</summary>
    public bool HasStageAhead => stageInfoFrame != null && stageInfoFrame.Shows(enCurrentIndex, RecvOpponentInfo);

    /// <summary>Whether the team's page was made too, and what the frame made ahead shows sent and drawn.</summary>
    public bool HasStageShownAhead => HasStageAhead && isTeamShownAhead && UIControlManager.instance.ReadAhead.HasMadeAll;

    /// <summary>Makes, closed, a window that the ring opens later; null while it can't be made.</summary>
    private T? MakeClosed<T>(PanelDeclaration<T> panel) where T : UIWindow
    {
        var window = panel.Make(Owner);
        if (window != null) window.CloseUI();
        return window;
    }

    private bool WaitsAtStage => !IsAllClear && parentButtons.ActiveInTree && _listButton.Exists(IsCurrentStage);

    /// <summary>The next step of making the stage's frame and the team's page ahead: what it made or filled, or nothing.</summary>
    private IEnumerable<SceneObject> StageAhead()
    {
        if (stageInfoFrame == null)
        {
            stageInfoFrame = MakeClosed(AbyssRingStageInfoFrame.Panel);
            if (stageInfoFrame == null) return [];

            stageInfoFrame.Owner.AttachTo(Owner.Parent, keepWorld: false);
            return [stageInfoFrame.Owner];
        }
        if (!stageInfoFrame.Shows(enCurrentIndex, RecvOpponentInfo))
        {
            stageInfoFrame.ShowOpponent(enCurrentIndex, RecvOpponentInfo);
            return [stageInfoFrame.Owner];
        }
        if (creatureTeamMenu == null)
        {
            // Closed, it stays out of the team's updates until the stage's button sets it up and opens it.
            (creatureTeamMenu, isTeamShownAhead) = (CreatureTeamMenuElement.Panel.Make(Owner), false);
            if (creatureTeamMenu == null) return [];

            creatureTeamMenu.CloseUI();
            return [creatureTeamMenu.Owner];
        }
        if (isTeamShownAhead) return [];

        // The page's places, built and filled as the stage's button shows them.
        isTeamShownAhead = true;
        creatureTeamMenu.ShowAhead(WindowType);
        return [creatureTeamMenu.Owner];
    }

    /// <summary>The all-clear made ahead, closed: what shows of it, or nothing once it is made.</summary>
    private IEnumerable<SceneObject> AllClearAhead()
    {
        if (_allClearPopoup != null) return [];

        _allClearPopoup = MakeClosed(AbyssAllClear.Panel);
        return _allClearPopoup != null ? [_allClearPopoup.Owner] : [];
    }

    private static bool IsCurrentStage(AbyssButtonUI place) => place.enCurrentButtonState == enAbssyButtonState.CURRENT_STAGE;
}
