/*
 * Walks through the shop, its draws and its subscriptions once for each start that EveryLanguage
 * supplies, and takes pictures named after that start. Wording differs between languages, so the
 * steps go by object names, slot positions and button fields instead of visible titles. Between
 * the pictures, helper asserts measure what can be checked without an eye: centred stars, ribbons
 * that match the cards' worth, lights behind the faces and a prompt that stays readable. Each
 * helper needs a certain moment of the draw, so their order among the clicks matters.
 */
using System.Globalization;

namespace Thistlecrown.Journeys;

/// <summary>The shop and its card draws in each language, for the pictures.</summary>
public sealed class ShopPictureJourneys : Journey
{
    [Theory]
    [MemberData(nameof(EveryLanguage))]
    public void The_card_draw_looks_like_a_reward(Start start) => Play(start, player =>
    {
        player.Click(player.Finds<MainMenuWindow>().m_ButtonShop).Finds<CashShopWindow>();
        player.Picture($"shop-special-{start}").Click(Tab(player, 1));
        player.Picture($"shop-summons-{start}").Hold(Slot(player, 2)._HelpButton, seconds: 0.3f).Picture($"shop-summon-help-{start}");
        player.Release().Click(Slot(player, 4).m_PaymentButtonObj).Finds<CashShopConfirmElement>();
        player.Picture($"shop-confirm-{start}").Click("BuyNow");

        var panel = player.Finds<GachaCardPanel>();
        player.Wait(1).Picture($"card-box-{start}").Click("Skip").Wait(1).Picture($"cards-waiting-{start}");
        // Checked before any card is turned, while the caption still asks for a tap.
        AssertReadableThroughout(player, panel._TapHintLabel);
        var royal = panel.Box!.Dealt.First(card => card.CardGrade != GachaCardItem.enCardGrade.Normal);
        player.ClickAt(Player.CardOnScreen(royal)).Finds<CardResult3DElement>();
        player.WaitUntil(() => panel.Result3D!.m_ExitPanelObj.ActiveInTree).Picture($"card-result-3d-{start}", settle: 1);
        // The stars are measured while the result is open; afterwards none of them would be
        // active.
        AssertStarsInTheMiddleOfTheirPlate(panel.Result3D!);
        player.Click(panel.Result3D!.m_ExitPanelObj).Wait(1).Click("OpenAll").Wait(4).Picture($"cards-turned-{start}");
        // This check and the next read the faces, which count only after OpenAll has turned the
        // remaining cards.
        AssertLitFromBehind(panel.Box!);
        AssertFacesNameTheirBacksWorth(panel.Box!);
        player.Click("Again").Picture($"draw-again-{start}").Click("Cancel");
        player.Click("Leave").Picture($"cards-left-{start}").Click(SystemPopupWindow.Instance.systemPopupContent.m_ButtonOk);

        // Hero coins summon their hero at once.
        player.Click(Slot(player, 7).m_PaymentButtonObj).Wait(1).Click("BuyNow");
        // Held so that the wait further down can see the object destroyed before the next tab is
        // clicked.
        var summoned = player.Finds<DefiniteSummonResult3D>();
        player.WaitUntil(() => summoned._exitPanelObj.ActiveInTree).Picture($"hero-coin-summon-{start}", settle: 1);
        player.Click(summoned._exitPanelObj);

        // Raid shards deal a card of raid equipment, whose name reads on its face.
        player.WaitUntil(() => summoned == null).Click(Tab(player, 4)).Click(Slot(player, 0).m_PaymentButtonObj).Wait(1).Click("BuyNow");
        var raid = player.Finds<GachaCardPanel>();
        player.Wait(1).Click("Skip").WaitUntil(() => raid._TitleLabel.Owner.ActiveInTree);
        // Raid goods deal one card, and Single fails on any other number.
        var card = raid.Box!.Dealt.Single();
        player.Wait(0.6f).ClickAt(Player.CardOnScreen(card)).WaitUntil(() => card.IsFinish).Picture($"card-raid-{start}", settle: 1);
    });

    private static void AssertStarsInTheMiddleOfTheirPlate(CardResult3DElement result)
    {
        // One list serves odd numbers of stars and the other even ones; the active objects of both
        // together are the row that is shown.
        var stars = result.m_StarOddBaseObjList.Concat(result.m_StarEvenBaseObjList).Where(star => star.ActiveInTree).ToList();
        // Also guards the lines below, as Min and Max throw on an empty list.
        Assert.InRange(stars.Count, 1, 4);
        var plate = result.m_BottomBaseObj.Get<Widget>()!.RectIn(result.Owner);
        // The row reaches from the leftmost edge to the rightmost one. Stars 30 wide at 100, 130
        // and 160 span 100 to 190, so their middle is 145, and a plate at 45 with a width of 200
        // has the same middle. Two units either way are allowed.
        var (left, right) = (stars.Min(star => RectOf(star).X), stars.Max(star => RectOf(star).X + RectOf(star).Width));
        Assert.InRange((left + right) / 2 - (plate.X + plate.Width / 2), -2f, 2f);

        // Stars and plate are both measured within the result's owner, since positions under
        // different parents couldn't be compared.
        Rect RectOf(SceneObject star) => star.Get<Widget>()!.RectIn(result.Owner);
    }

    /// <summary>A card that lay gold or rainbow turns to a face whose ribbon names that worth; a plain card's face names none.</summary>
    private static void AssertFacesNameTheirBacksWorth(GachaBox box)
    {
        var dealt = box.Dealt.ToList();
        // Without a card above Normal the loop would only compare missing ribbons with missing
        // words.
        Assert.Contains(dealt, card => card.CardGrade != GachaCardItem.enCardGrade.Normal);
        foreach (var card in dealt)
        {
            // A ribbon that exists but is hidden counts as none, so a plain card passes with null
            // on both sides.
            var ribbon = card.Face!.Owner.Subtree().FirstOrDefault(part => part.Name == "Worth" && part.ActiveInTree);
            var word = ribbon == null ? null : ribbon.AllBelow<TextLabel>().Single().Text;
            var worth = card.CardGrade switch
            {
                GachaCardItem.enCardGrade.Royal => StringTableManager.GetData(GeneralText.Rare),
                GachaCardItem.enCardGrade.SuperRoyal => StringTableManager.GetData(GeneralText.Legendary),
                _ => null,
            };
            Assert.Equal(worth, word);
        }
    }

    /// <summary>The chest's lasting light and the cards' glows draw before every turned card's face, so that none hazes a face.</summary>
    private static void AssertLitFromBehind(GachaBox box)
    {
        // Drawing order depends on the viewer, so lights and faces are ordered for the same 3D
        // camera.
        var eye = UIControlManager.instance.Camera3D;
        var dealt = box.Dealt.ToList();
        var faces = dealt.SelectMany(card => card.Face!.Owner.AllBelow<Widget>()).Where(face => face.Owner.ActiveInTree).ToList();
        // The chest's light comes first, followed by both glows of each card; the filter then
        // keeps the particles that are active.
        var lights = dealt.SelectMany(card => (SceneObject[])[card._NormalEffect, card._RoyalEffect]).Prepend(box.EndEffect!)
            .SelectMany(light => light.AllBelow<Particles>()).Where(light => light.Owner.ActiveInTree).ToList();
        Assert.NotEmpty(faces);
        // Eleven cards need at least twelve active particle systems: one for each card and one for
        // the chest. Fewer would mean that a light is missing and the comparison below proves less
        // than it seems.
        Assert.True(lights.Count > dealt.Count, "the chest's light and a glow for each card");
        // Each light is compared with each face, and a negative result means that the light draws
        // first and the face covers it.
        Assert.All(lights, light => Assert.All(faces, face => Assert.True(light.OrderFor(eye).CompareTo(face.OrderFor(eye)) < 0,
            $"{light.Owner.Path} draws over {face.Owner.Path}")));
    }

    [Theory]
    [MemberData(nameof(EveryLanguage))]
    public void The_subscriptions_and_the_flat_cards_look_right(Start start) => Play(start, player =>
    {
        player.Click(player.Finds<MainMenuWindow>().m_ButtonSpecialGoods).Finds<SpecialCashShopConfirmElement>();
        player.Picture($"subscriptions-{start}").Click("Subscribe0").WaitUntil(() => SystemPopupWindow.Instance.IsOpen);
        player.Click(SystemPopupWindow.Instance.systemPopupContent.m_ButtonOk).Picture($"subscribed-{start}").Click("Close");

        player.Click(player.Finds<MainMenuWindow>().m_ButtonShop).Finds<CashShopWindow>();
        var panel = CardDirectingPanel.Open(CardDirectingJourneys.Draw(creatures: 6, items: 3))!;
        // Six creatures and three items make nine cards, and the picture waits until they have all
        // been laid.
        player.WaitUntil(() => panel.Cards.Count == 9).Wait(1).Picture($"flat-cards-{start}");
        player.Click("OpenAll").WaitUntil(() => panel.m_ExitArea.ActiveInTree, what: "the way out").Picture($"flat-cards-turned-{start}");
    });

    /// <summary>A confirmation tells what the goods holds beside its title, and the advert that pays for a draw leads on.</summary>
    [Theory]
    [MemberData(nameof(EveryLanguage))]
    public void A_confirmation_says_what_the_goods_holds_and_its_advert_leads_to_the_cards(Start start) => Play(start, player =>
    {
        player.Click(player.Finds<MainMenuWindow>().m_ButtonShop).Finds<CashShopWindow>();
        // The first confirmation is closed again, but the second stays open, because the purchase
        // below continues from it.
        foreach (var (tab, slot, name) in new[] { (0, 1, "daily-diamonds"), (1, 0, "advert-heroes") })
        {
            player.Click(Tab(player, tab)).Click(Slot(player, slot).m_PaymentButtonObj);
            var confirm = player.Finds<CashShopConfirmElement>();
            player.Picture($"shop-confirm-{name}-{start}");
            // The same text in both places would mean that the contents merely repeat the title.
            Assert.NotEqual(confirm._GoodsTitleLabel.Text, confirm._GoodsContentsLabel.Text);
            if (tab == 0) player.Click(confirm.m_CloseBtnObj);
        }

        // The advert that pays counts its seconds down, and the cards come once it is over.
        var placard = player.Click("BuyNow").Finds<AdvertPlacard>();
        player.Wait(0.5f).Picture($"advert-watching-{start}", settle: 0);
        // Half a second in, the count still shows its full length, and a second later it shows 3.
        // A count that rounds up behaves so: 3.5 seconds left read as 4, and 2.5 as 3. The picture
        // before it uses a settle of 0 so as not to use up that time.
        var shown = placard.SecondsLeft.Text;
        player.Wait(1);
        Assert.Equal((AdvertPlacard.Seconds.ToString(CultureInfo.InvariantCulture), "3"), (shown, placard.SecondsLeft.Text));
        // Nothing is clicked here: the cards must follow from the advert's end by themselves.
        player.Finds<GachaCardPanel>();
        player.Picture($"advert-cards-{start}");
    });

    /// <summary>A prompt that beckons stays at full strength, cream on the dusk, through its whole beat.</summary>
    private static void AssertReadableThroughout(Player player, TextLabel prompt)
    {
        // Ninety frames of a sixtieth of a second cover 1.5 seconds, and the lowest alpha among
        // them is kept. A frame in which the prompt is hidden counts as 0, so blinking off fails
        // just as fading does.
        var faintest = 1f;
        for (var frame = 0; frame < 90; frame++)
        {
            player.Wait(1 / 60f);
            faintest = MathF.Min(faintest, prompt.Owner.ActiveInTree ? prompt.ShownAlpha : 0);
        }

        Assert.True(faintest > 0.9f, $"\"{prompt.Text}\" fades to {faintest}");
    }

    /// <summary>
    /// Tabs are named from 0 in the order of the shop's row, which holds in each language, while
    /// their captions don't.
    /// </summary>
    private static SceneObject Tab(Player player, int index) =>
        player.Finds<CashShopWindow>().Owner.AllBelow<ShopTabElement>().First(tab => tab.Owner.Name == $"ShopTab{index}").Owner;

    /// <summary>
    /// The position counts from 0 within the tab on show, so the right tab has to be clicked first.
    /// </summary>
    private static ShopGoodSlotElement Slot(Player player, int position) =>
        player.Finds<CashShopWindow>().Owner.AllBelow<ShopGoodSlotElement>().First(slot => slot.Owner.Name == $"GoodsItem{position}");
}
