namespace Thistlecrown.Bench;

/// <summary>
/// The shop's draw of eleven heroes: the box that opens, the cards that fly out, and their flips with the effects of rare ones.
/// </summary>
internal static class ShopBench
{
    /// <summary>How long the cards take to turn, once all are asked to.</summary>
    private const float TurningSeconds = 4f;

    private const float SettleSeconds = 0.5f;

    /// <summary>
    /// The 99th percentile of the frames of a draw after the first, and the longest frame of the first draw in the process, which
    /// meets what it shows for the first time. The shop is drawn from its button on, as a player sees it before buying.
    /// </summary>
    public static double[] CardDraw()
    {
        using var window = Session.OpenWindow();
        using var session = new Session(window);
        var player = session.Player;
        session.DrawsOneIn = 1;
        player.Click("shop").Sees("Special").Click("Summons").Sees("Eleven heroes");
        var eleven = player.Finds<CashShopWindow>().Owner.AllBelow<ShopGoodSlotElement>().First(slot => slot.Owner.Name == "GoodsItem4");
        player.Click(eleven.m_PaymentButtonObj).Sees("Eleven for the price of ten.").Wait(SettleSeconds);

        GachaCardPanel? panel = null;
        var first = session.Record(player => panel = Draw(player.Click("BuyNow"), previous: null));
        var longest = first.Max(frame => frame.Milliseconds);
        Console.Error.WriteLine($"  the first draw: p99 {Frame.Percentile(first, 99):F1} ms, longest {longest:F0} ms");
        var again = session.Record(player => Draw(player.Sees("Draw again").Click("Again").Click("PayDiamonds"), panel));
        return [Frame.Percentile(again, 99), longest];
    }

    private static GachaCardPanel Draw(Player player, GachaCardPanel? previous)
    {
        GachaCardPanel? panel = null;
        player.WaitUntil(() => (panel = Scenes.FindFirst<GachaCardPanel>()) != null && panel != previous
            && panel._TitleLabel.Owner.ActiveInTree && panel.CardTotalCount > 0, what: "the cards to wait");
        player.Click("OpenAll").Wait(TurningSeconds);
        return panel!;
    }
}
