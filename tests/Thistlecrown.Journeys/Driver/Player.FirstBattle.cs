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
            if (overlay.m_pTextObject.Active) SeesTheTurnOrderBeside(overlay.m_pTextObject);
            onStep?.Invoke(step, "hint");
            if (overlay.m_pPointer.Active) PressWhereTheHandPoints(overlay);
            else TakeAdvice().Wait(0.3f);

            if (step == enBattleTutorialStep.EndBattleTutorial) return this;
            if (LessonStep != step) continue;

            onStep?.Invoke(step, "mark");
            SeesTheArrowOnItsUnitAlone();
            ClickAt(Battle.Main3DCamera.pCamera.WorldToScreen(WhereTheMarkPoints().Position).AsVector2());
        }
    }

    /// <summary>An arrow that points at a unit must not stand on another, such as the one in the cell behind it.</summary>
    private void SeesTheArrowOnItsUnitAlone()
    {
        var cell = GridManager.GetStringToTileInfo(GameSceneManager.Instance.TutorialManager.TargetPosStr + "0")!.Value;
        var target = Battle.GridManager.UnitOn(cell.x, cell.y);
        if (target == null) return;

        var camera = Battle.Main3DCamera.pCamera;
        var arrow = camera.WorldToScreen(ShownArrow().Position).AsVector2();
        float DistanceTo(CCreatureBase unit) =>
            Vector2.Distance(arrow, camera.WorldToScreen(unit.baseTransform.Position + Vector3.UnitY).AsVector2());
        var others = Battle.spawnManager.OurTeamCreature.Concat(Battle.spawnManager.OpponentCreature)
            .Where(unit => unit != target && unit.baseTransform.ActiveInTree);
        if (others.FirstOrDefault(unit => DistanceTo(unit) < DistanceTo(target)) is { } nearer)
            throw game.Failure($"At {LessonStep} the arrow for {target.baseTransform.Name} stands on {nearer.baseTransform.Name}.");
    }

    /// <summary>The guide and her page leave the acting unit's name and the portraits of the order of turns in sight.</summary>
    private void SeesTheTurnOrderBeside(SceneObject advice)
    {
        const float slack = 4;
        var screen = Display.Width * Display.Height;
        var covers = advice.AllBelow<Widget>().Select(ScreenQuery.VisibleRect).OfType<Rect>()
            .Where(rect => rect.Width * rect.Height < screen / 4).ToList();
        foreach (var portrait in Scenes.FindAll<BattleCreatureIcon>().Where(icon => icon.Owner.ActiveInTree))
        {
            foreach (var part in (Widget[])[portrait.m_lblName, portrait.m_2DSprite])
            {
                if (ScreenQuery.VisibleRect(part) is not { } shown) continue;
                if (covers.Any(cover => cover.Intersect(shown) is { Width: > slack, Height: > slack }))
                    throw game.Failure($"The guide's hint covers {part.Owner.Path} at {LessonStep}.");
            }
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
    // A unit on the cell is clicked itself, since its arrow stands over its head or beside it.
    private SceneObject WhereTheMarkPoints()
    {
        var mark = TargetMark();
        var arrow = mark.Child(Tutorial.TargetArrow);
        return arrow != null && arrow.ActiveInTree ? arrow : mark;
    }

    private SceneObject ShownArrow()
    {
        var mark = TargetMark();
        string[] arrows =
            [Tutorial.TargetArrow, Tutorial.TargetArrowOverUnit, Tutorial.TargetArrowLeftOfUnit, Tutorial.TargetArrowRightOfUnit];
        foreach (var name in arrows)
        {
            var arrow = mark.Child(name);
            if (arrow != null && arrow.ActiveInTree) return arrow;
        }
        return mark;
    }

    private SceneObject TargetMark()
    {
        var mark = Scenes.Roots.SelectMany(root => root.Subtree()).FirstOrDefault(item => item.Name == Tutorial.TargetMarkName);
        return mark != null && mark.ActiveInTree ? mark : throw game.Failure($"No cell is marked at {LessonStep}.");
    }
}
