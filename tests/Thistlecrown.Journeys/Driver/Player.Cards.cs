namespace Thistlecrown.Journeys;

public sealed partial class Player
{
    /// <summary>Whether a card draw's cards wait to be turned.</summary>
    public static bool CardsWait()
    {
        var panel = Scenes.FindFirst<GachaCardPanel>();
        return panel != null && panel._TitleLabel.Owner.ActiveInTree && panel.CardTotalCount > 0;
    }

    /// <summary>Turns each card of the draw by a tap, watching a rare creature's result to its end, and leaves the cards.</summary>
    public Player TurnCardsAndLeave()
    {
        var panel = Finds<GachaCardPanel>();
        WaitUntil(() => panel._TitleLabel.Owner.ActiveInTree, what: "the cards to wait");
        Sees(StringTableManager.GetData(GeneralText.TapACard));
        foreach (var card in panel.Box!.Dealt.ToList())
        {
            WaitUntil(() => card.Owner.ActiveInTree && (panel.Result3D == null || !panel.Result3D.IsOpen), what: "the cards to come back");
            Wait(0.6f).ClickAt(CardOnScreen(card)).WaitUntil(() => card.IsFinish || (panel.Result3D != null && panel.Result3D.IsOpen));
            var result = panel.Result3D;
            if (result != null && result.IsOpen) WaitUntil(() => result.m_ExitPanelObj.ActiveInTree).Click(result.m_ExitPanelObj);
        }

        WaitUntil(() => panel._ExitPanel.ActiveInTree || panel._exitButton.ActiveInTree, what: "the way out of the cards");
        return Click(panel._ExitPanel.ActiveInTree ? panel._ExitPanel : panel._exitButton);
    }

    /// <summary>Follows the shop's lesson: the free hero is bought, its card turned, and the shop closed again.</summary>
    public Player FollowFreeDraw(Action<SceneObject>? onPointer = null)
    {
        var guide = GameSceneManager.Instance.TutorialManager;
        WaitUntil(() => guide.IsTutorialStart && guide.CurrentTutorialLevel == DATA_TUTORIAL._enTutorialLevel.Tutorial_12,
            what: "the shop's lesson");
        FollowTutorial(onPointer).TurnCardsAndLeave();
        WaitUntil(() => guide.IsTutorialStart && guide.CurrentTutorialLevel == DATA_TUTORIAL._enTutorialLevel.Tutorial_13,
            what: "the lesson's end");
        return FollowTutorial(onPointer);
    }

    /// <summary>Where a card of the box appears on the screen.</summary>
    public static Vector2 CardOnScreen(GachaCardItem card)
    {
        var point = UIControlManager.instance.Camera3D.WorldToScreen(card.Owner.Position);
        return new(point.X, point.Y);
    }
}
