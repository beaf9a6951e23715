namespace Thistlecrown.Journeys;

public sealed partial class Player
{
    private static enBattleTutorialStep LessonStep => GameSceneManager.Instance.TutorialManager.enBattleStep;

    /// <summary>Plays a new player's first battle by its hints, marks and pointer alone, until the lesson is over.</summary>
    /// <param name="onStep">Called when a step's hint or pointer shows, and again when its mark does.</param>
    public Player FollowLesson(Action<enBattleTutorialStep, string>? onStep = null)
    {
        SkipDialoguesUntil(() => CanClick(Advice), what: "the first hint");
        var overlay = Finds<BattleTutorialUI>();
        while (true)
        {
            WaitUntil(() => overlay.m_pTextObject.Active || overlay.m_pPointer.Active, what: $"the hint after {LessonStep}").Wait(0.6f);
            var step = LessonStep;
            onStep?.Invoke(step, "hint");
            if (overlay.m_pPointer.Active) PressWhereTheHandPoints(overlay);
            else TakeAdvice().Wait(0.3f);

            if (step == enBattleTutorialStep.EndBattleTutorial) return this;
            if (LessonStep != step) continue;

            onStep?.Invoke(step, "mark");
            ClickAt(Battle.Main3DCamera.pCamera.WorldToScreen(WhereTheMarkPoints().Position).AsVector2());
        }
    }

    private void PressWhereTheHandPoints(BattleTutorialUI overlay)
    {
        var button = Battle.BattleUI.GetButtonTrans(enUIButton.SkillButton)!;
        SeesTheHandOnlyOn(overlay.m_pPointer.Child(TutorialUIManager.PointerHand)!, button, overlay.Owner).Click(button);
    }

    /// <summary>Passes every turn that is left of the first battle, until it is lost.</summary>
    public Player LoseFirstBattle()
    {
        while (!WaitUntil(() => Battle.IsGameEnd || Battle.IsWaitingForPlayer).Battle.IsGameEnd)
        {
            Click(Battle.BattleUI.GetButtonTrans(enUIButton.EndTurnButton)!).Wait(1);
        }

        return this;
    }

    /// <summary>Takes a new player from the prologue to the lobby by the shortest way.</summary>
    public Player PlayFirstBattle() => FollowLesson().LoseFirstBattle().SkipDialogue()
        .WaitUntil(() => Scenes.CurrentName == nameof(EnumGameScene.MainMenuScene));

    // An empty cell is clicked where its arrow is, as a player would, so that an arrow that seems to point elsewhere fails the step.
    // A unit on the cell is clicked itself, since its arrow stands over its head.
    private SceneObject WhereTheMarkPoints()
    {
        var mark = TargetMark();
        var arrow = mark.Child(Tutorial.TargetArrow);
        return arrow != null && arrow.ActiveInTree ? arrow : mark;
    }

    private SceneObject TargetMark()
    {
        var mark = Scenes.Roots.SelectMany(root => root.Subtree()).FirstOrDefault(item => item.Name == Tutorial.TargetMarkName);
        return mark != null && mark.ActiveInTree ? mark : throw game.Failure($"No cell is marked at {LessonStep}.");
    }
}
