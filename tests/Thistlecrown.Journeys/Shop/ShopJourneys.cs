namespace Thistlecrown.Journeys;

/// <summary>The shop: its tabs and goods, purchases, card draws and their 3D results.</summary>
public sealed class ShopJourneys : Journey
{
    private static UserInfo Mirror => UserInfo.Instance;

    [Fact]
    public void Eleven_heroes_are_drawn_turned_and_drawn_again() => Play(Start.Veteran, player =>
    {
        var diamonds = Mirror.iDiaCount;
        player.Click("shop").Sees("Special").Click("Summons").Sees("Eleven heroes").Picture("shop-summons");
        player.Click(Slot(player, 4).m_PaymentButtonObj).Sees("Eleven for the price of ten.").Picture("shop-confirm").Click("BuyNow");
        var panel = player.Finds<GachaCardPanel>();
        player.Wait(1).Picture("card-box-opening").Click("Skip").Wait(1).Picture("cards-waiting");
        Assert.Equal(11, panel.CardTotalCount);

        var royal = panel.Box!.Dealt.First(card => card.CardGrade != GachaCardItem.enCardGrade.Normal);
        player.ClickAt(Player.CardOnScreen(royal)).Finds<CardResult3DElement>();
        player.Sees("Click to continue").Picture("card-result-3d").Click("Exit").Wait(1);
        Assert.True(royal.IsFinish);
        Assert.Equal(10, panel.CardTotalCount);

        player.Click("OpenAll").Wait(4).Picture("cards-turned").Sees("Draw again").Click("Again").Sees("Draw the same goods again?")
            .Picture("draw-again-question").Click("PayDiamonds");
        player.WaitUntil(() => player.Finds<GachaCardPanel>() != panel).Click("Skip").Click("OpenAll").Wait(4).Click("Leave");
        player.Click("OK").Sees("Summons").SeesNo("Your cards");
        Assert.Equal(diamonds - 1000 - 900, Mirror.iDiaCount);
        Assert.Equal(enSoundBGM.MAINMENU, SoundManager.Instance.currentBGMPlay);
        Assert.True(UIControlManager.instance.IsActiveUpperMenu());
        player.AgreesWithServer();
    });

    private static ShopGoodSlotElement Slot(Player player, int position) =>
        player.Finds<CashShopWindow>().Owner.AllBelow<ShopGoodSlotElement>().First(slot => slot.Owner.Name == $"GoodsItem{position}");
}
