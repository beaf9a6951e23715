namespace Thistlecrown.Client;

// While the ring waits at a stage, the stage's frame is read from its bundle with its pictures and those of the enemy icons and the
// team's page that it makes, and is then made, closed, and filled with the stage's opponent in the next frame, so that the stage's
// button only opens it and makes the team's page.
public sealed partial class AbyssRingWindow
{
    /// <summary>Whether the stage's frame was made and filled with the current opponent while the ring waited.</summary>
    public bool HasStageAhead => stageInfoFrame != null && stageInfoFrame.Shows(enCurrentIndex, RecvOpponentInfo);

    private void MakeStageAhead()
    {
        if (IsAllClear || !parentButtons.ActiveInTree || !_listButton.Exists(IsCurrentStage)) return;

        var (manager, isIdle) = (UIControlManager.instance, !Input.PointerHeld && !Input.PointerReleased && !IsTurning);
        manager.ReadAheadWhileIdle(isIdle, AbyssRingStageInfoFrame.Panel, CreatureIcon.Enemy, CreatureTeamMenuElement.Panel);
        if (!isIdle || !manager.HasReadAhead(AbyssRingStageInfoFrame.Panel)) return;

        if (stageInfoFrame == null)
        {
            stageInfoFrame = AbyssRingStageInfoFrame.Panel.Make(Owner);
            if (stageInfoFrame != null) stageInfoFrame.CloseUI();
        }
        else if (!stageInfoFrame.Shows(enCurrentIndex, RecvOpponentInfo))
        {
            stageInfoFrame.ShowOpponent(enCurrentIndex, RecvOpponentInfo);
        }
    }

    private static bool IsCurrentStage(AbyssButtonUI place) => place.enCurrentButtonState == enAbssyButtonState.CURRENT_STAGE;
}
