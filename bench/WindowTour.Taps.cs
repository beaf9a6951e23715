namespace Thistlecrown.Bench;

// The cards of a draw, which a player turns by tapping them where they lie in the 3D scene: each tap is a step of a way.
internal static partial class WindowTour
{
    /// <summary>Marks a step of a way that taps a card of a draw.</summary>
    public const string TapMark = "tap ";

    /// <summary>How long a card's turn is watched for what it shows.</summary>
    private const float TurnSeconds = 3f;

    /// <summary>The longest that a draw's box takes to deal its cards.</summary>
    private const float DealingSeconds = 8f;

    /// <summary>The steps that tap the cards of a draw that wait to be turned.</summary>
    private static IEnumerable<string> Taps() => Cards().Select(card => TapMark + Id(card.Owner));

    private static IEnumerable<GachaCardItem> Cards()
    {
        var panel = Scenes.FindFirst<GachaCardPanel>();
        if (panel == null || panel.Box == null || !Player.CardsWait() || (panel.Result3D != null && panel.Result3D.IsOpen)) return [];

        return panel.Box.Owner.AllBelow<GachaCardItem>()
            .Where(card => card.Owner.ActiveInTree && !card.IsFinish && !card.IsAction);
    }

    /// <summary>The steps that tap the first waiting card of a kind: a rare one, whose turn shows its creature in 3D, or a plain one.
    /// </summary>
    private const string RareTap = TapMark + "a rare card", PlainTap = TapMark + "a plain card";

    /// <summary>Whether a step taps a card by its kind, which only a draw that deals one can follow.</summary>
    public static bool TapsByKind(string step) => step is RareTap or PlainTap;

    private static bool IsTap(string step) => step.StartsWith(TapMark, StringComparison.Ordinal);

    private static bool IsRare(GachaCardItem card) => card.CardGrade != GachaCardItem.enCardGrade.Normal;

    private static GachaCardItem? CardOf(string step) => step switch
    {
        RareTap => Cards().FirstOrDefault(IsRare),
        PlainTap => Cards().FirstOrDefault(card => !IsRare(card)),
        _ when IsTap(step) => Cards().FirstOrDefault(card => TapMark + Id(card.Owner) == step),
        _ => null,
    };

    /// <summary>
    /// The step to note for a click: a tap by the kind of card it turns, since what a draw deals follows the draws before it, and a
    /// fresh process finds other cards where the tour found these; any other step as it is.
    /// </summary>
    private static string Noted(string step) => CardOf(step) is var card && card != null ? IsRare(card) ? RareTap : PlainTap : step;

    /// <summary>Where a click reaches what a step clicks: a card where it shows, any other thing by the hit test.</summary>
    private static System.Numerics.Vector2 PointOf(Player player, string step) =>
        CardOf(step) is var card && card != null ? Player.CardOnScreen(card) : player.Aim(Target(step)!);

    /// <summary>The longest that a result plays before it takes the player's clicks and the back key.</summary>
    private const float ActionSeconds = 10f;

    /// <summary>Lets a result that plays itself, such as a growth's, come to its end, before which it takes no click.</summary>
    private static void AwaitAction(Player player)
    {
        static bool IsPlaying() => UIControlManager.instance != null && UIControlManager.instance.IsAction;
        if (!IsPlaying()) return;

        try
        {
            player.WaitUntil(() => !IsPlaying(), ActionSeconds, "the result to play").Wait(OpeningSeconds);
        }
        catch (JourneyFailure)
        {
        }
    }

    /// <summary>Lets a draw's box deal its cards, as a player waits for them before tapping one.</summary>
    private static void AwaitCards(Player player)
    {
        var panel = Scenes.FindFirst<GachaCardPanel>();
        if (panel == null || panel.Box == null || !panel.Box.Owner.ActiveInTree) return;

        try
        {
            player.WaitUntil(() => Player.CardsWait() || !panel.Box.Owner.ActiveInTree, DealingSeconds, "the cards").Wait(OpeningSeconds);
        }
        catch (JourneyFailure)
        {
        }
    }
}
