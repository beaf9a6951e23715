namespace Thistlecrown.Client;

// While the ring waits at a stage, once the read-ahead has read the stage's frame from its bundle with its pictures and those of the
// enemy icons and the team's page that it makes, the frame is made, closed, where it opens, and filled with the stage's opponent in
// the next frame; the team's page is made, closed, in the frame after, and its places made and filled with the team that it will show
// in the next; then the pictures that the filled frame and page show (the opponent's heads, rank and marks and the team's heads,
// which no template holds) go to the device one a frame, and the characters of their labels are drawn a few dozen a frame, so that
// the stage's button only opens the frame and sets up the team's page.
public sealed partial class AbyssRingWindow
{
    private Queue<SpriteWidget>? stagePictures;
    private Queue<TextLabel>? stageLetters;
    private bool isTeamShownAhead;

    /// <summary>Whether the stage's frame was made and filled with the current opponent while the ring waited.</summary>
    public bool HasStageAhead => stageInfoFrame != null && stageInfoFrame.Shows(enCurrentIndex, RecvOpponentInfo);

    /// <summary>Whether the team's page was made too, and what the frame made ahead shows sent and drawn.</summary>
    public bool HasStageShownAhead =>
        HasStageAhead && isTeamShownAhead && stagePictures is { Count: 0 } && stageLetters is { Count: 0 };

    /// <summary>Makes, closed, a window that the ring opens later; null while it can't be made.</summary>
    private T? MakeClosed<T>(PanelDeclaration<T> panel) where T : UIWindow
    {
        var window = panel.Make(Owner);
        if (window != null) window.CloseUI();
        return window;
    }

    private bool WaitsAtStage => !IsAllClear && parentButtons.ActiveInTree && _listButton.Exists(IsCurrentStage);

    private void MakeStageAhead()
    {
        if (!WaitsAtStage) return;

        var (manager, isIdle) = (UIControlManager.instance, !Input.PointerHeld && !Input.PointerReleased && !IsTurning);
        if (!isIdle || !manager.ReadAhead.HasReadAhead(AbyssRingStageInfoFrame.Panel)) return;

        if (stageInfoFrame == null)
        {
            stageInfoFrame = MakeClosed(AbyssRingStageInfoFrame.Panel);
            if (stageInfoFrame == null) return;

            stageInfoFrame.Owner.AttachTo(Owner.Parent, keepWorld: false);
        }
        else if (!stageInfoFrame.Shows(enCurrentIndex, RecvOpponentInfo))
        {
            stageInfoFrame.ShowOpponent(enCurrentIndex, RecvOpponentInfo);
            var root = stageInfoFrame.Owner;
            stagePictures = new(root.AllBelow<SpriteWidget>(inactiveToo: true).Where(sprite => ShowsWith(sprite.Owner, root)));
            stageLetters = new(root.AllBelow<TextLabel>(inactiveToo: true).Where(label => ShowsWith(label.Owner, root)));
        }
        else if (creatureTeamMenu == null && manager.ReadAhead.HasReadAhead(CreatureTeamMenuElement.Panel))
        {
            // Closed, it stays out of the team's updates until the stage's button sets it up and opens it.
            (creatureTeamMenu, isTeamShownAhead) = (CreatureTeamMenuElement.Panel.Make(Owner), false);
            if (creatureTeamMenu != null) creatureTeamMenu.CloseUI();
        }
        else if (creatureTeamMenu != null && !isTeamShownAhead)
        {
            ShowTeamAhead(creatureTeamMenu);
        }
        else
        {
            ShowStageAhead();
        }
    }

    /// <summary>Builds the team page's places and fills them as the stage's button shows them; their pictures and letters follow.
    /// </summary>
    private void ShowTeamAhead(CreatureTeamMenuElement team)
    {
        isTeamShownAhead = true;
        team.ShowAhead(WindowType);
        var root = team.Owner;
        foreach (var sprite in root.AllBelow<SpriteWidget>(inactiveToo: true).Where(sprite => ShowsWith(sprite.Owner, root)))
            (stagePictures ??= new()).Enqueue(sprite);
        foreach (var label in root.AllBelow<TextLabel>(inactiveToo: true).Where(label => ShowsWith(label.Owner, root)))
            (stageLetters ??= new()).Enqueue(label);
    }

    /// <summary>Sends one picture that the frame shows, or else draws a few dozen of its characters where they will show.</summary>
    private void ShowStageAhead()
    {
        while (stagePictures != null && stagePictures.TryDequeue(out var sprite))
        {
            if (sprite.Shown?.Texture is { } texture && Display.Prepare(texture, isAwaited: true)) return;
        }

        for (var drawn = 0; drawn < LettersAheadPerFrame && stageLetters != null && stageLetters.TryDequeue(out var label);)
            drawn += label.PrepareLetters();
    }

    /// <summary>Whether the object shows once the frame above it opens: nothing between them is hidden.</summary>
    private static bool ShowsWith(SceneObject item, SceneObject root)
    {
        for (var at = item; at != null && at != root; at = at.Parent)
        {
            if (!at.Active) return false;
        }

        return true;
    }

    private static bool IsCurrentStage(AbyssButtonUI place) => place.enCurrentButtonState == enAbssyButtonState.CURRENT_STAGE;
}
