/*
 * Plays the shop as a veteran or a new guest would, from the lobby through confirmation and result
 * back to the goods. A journey notes balances in Mirror before it buys and then compares
 * differences, so the account's starting amounts don't matter. Slot and SlotTitled find goods by
 * position or by title in the open window, Shop tells which tab is showing, and OpenSubscriptions
 * reaches the subscription pop-up from the lobby. Restarts and AgreesWithServer follow where a
 * result must outlast the client's own state.
 */
using static Thistlecrown.Client.StringTableManager;
using ShopCategory = Thistlecrown.Tables.DATA_SHOP_NEW_CATEGORY._enCategory;

namespace Thistlecrown.Journeys;

/// <summary>The shop: its tabs and goods, purchases, card draws and their 3D results, advertisements and subscriptions.</summary>
public sealed class ShopJourneys : Journey
{
    private static UserInfo Mirror => UserInfo.Instance;

    private static Tutorial Guide => GameSceneManager.Instance.TutorialManager;

    [Fact]
    public void Eleven_heroes_are_drawn_turned_and_drawn_again() => Play(Start.Veteran, player =>
    {
        // Taken before the first purchase, because the closing assert covers both draws together.
        var diamonds = Mirror.iDiaCount;
        player.Click("shop").Sees("Special").Click("Summons").Sees("Eleven heroes").Picture("shop-summons");
        player.Click(Slot(player, 4).m_PaymentButtonObj).Sees("Eleven for the price of ten.").Picture("shop-confirm").Click("BuyNow");
        var panel = player.Finds<GachaCardPanel>();
        player.Wait(1).Picture("card-box-opening").Click("Skip").Wait(1).Picture("cards-waiting");
        // CardTotalCount is the number of cards still to turn: 11 here, and 10 once the royal card
        // has been turned.
        Assert.Equal(11, panel.CardTotalCount);

        // A card above Normal is chosen because turning it opens the 3D result, which this step
        // goes through.
        var royal = panel.Box!.Dealt.First(card => card.CardGrade != GachaCardItem.enCardGrade.Normal);
        player.ClickAt(Player.CardOnScreen(royal)).Finds<CardResult3DElement>();
        player.Sees("Click to continue").Picture("card-result-3d").Click("Exit").Wait(1);
        Assert.True(royal.IsFinish);
        Assert.Equal(10, panel.CardTotalCount);

        player.Click("OpenAll").Wait(4).Picture("cards-turned").Sees("Draw again").Click("Again").Sees("Draw the same goods again?")
            .Picture("draw-again-question").Click("PayDiamonds");
        // The second draw opens a panel of its own. Waiting for a different object keeps Skip and
        // OpenAll from reaching the first panel, which may still be found for a moment.
        player.WaitUntil(() => player.Finds<GachaCardPanel>() != panel).Click("Skip").Click("OpenAll").Wait(4).Click("Leave");
        player.Click("OK").Sees("Summons").SeesNo("Your cards");
        // The first draw costs 1000 diamonds and the repeat 900, so 1900 are gone in all.
        Assert.Equal(diamonds - 1000 - 900, Mirror.iDiaCount);
        // Leaving the cards must bring back the menu's music and its upper bar as well as the
        // shop.
        Assert.Equal(enSoundBGM.MAINMENU, SoundManager.Instance.currentBGMPlay);
        Assert.True(UIControlManager.instance.IsActiveUpperMenu());
        player.AgreesWithServer();
    });

    [Fact]
    public void Adverts_pay_for_goods_once_watched_and_free_goods_run_out() => Play(Start.Veteran, player =>
    {
        var heroes = Mirror.InventoryInfo.InvenCreatureCount;
        player.Click("shop").Click("Summons");
        player.Click(Slot(player, 2).m_PaymentButtonObj).Click("BuyNow").Finds<AdvertPlacard>();
        player.Picture("advert-placard").Finds<DefiniteSummonResult3D>();
        player.Picture("advert-hero", settle: 2.4f).Click("Exit");
        Assert.Equal(heroes + 1, Mirror.InventoryInfo.InvenCreatureCount);
        // Eight characters are the length of a clock such as 03:59:59, so the test needs no exact
        // time.
        player.WaitUntil(() => Slot(player, 2).m_RemainAdsTime!.Text.Length == 8, what: "the advert's cool-down");
        // During the cool-down the button answers with a message instead of another advert.
        player.Click(Slot(player, 2).m_PaymentButtonObj).Sees(GetData(GeneralText.AbyssERRAdvCoolTime)).Click("OK");

        // A skipped advert must give nothing: no cards appear, and the confirmation is still there
        // to be closed.
        player.Click(Slot(player, 0).m_PaymentButtonObj).Click("BuyNow").Finds<AdvertPlacard>();
        player.Click("SkipAdvert").Wait(1).SeesNo(GetData(GeneralText.YourCards)).Click("Close");
        // This setting makes the next advert fail, which is the other way to end one without a
        // reward.
        Settings.Set(AdvertPlacard.FailsSetting, "true");
        player.Click(Slot(player, 1).m_PaymentButtonObj).Click("BuyNow").Sees(GetData(GeneralText.AdvertFailed)).Click("OK").Click("Close");
        // The hero of the watched advert is still the only gain after the skipped and the failed
        // one.
        Assert.Equal(heroes + 1, Mirror.InventoryInfo.InvenCreatureCount);
        Assert.Equal("", Slot(player, 0).m_RemainAdsTime!.Text);

        // A fresh baseline for the daily diamonds, which add 20.
        var diamonds = Mirror.iDiaCount;
        player.Click("Special").Click(Slot(player, 1).m_PaymentButtonObj).Sees("Daily diamonds").Wait(1).Click("BuyNow").Click("OK");
        Assert.Equal(diamonds + 20, Mirror.iDiaCount);
        // Taken daily goods stay in the list with the remaining time in place of their payment
        // button, unlike the free hero below, whose slot goes away.
        Assert.True(Slot(player, 1)._remainTimeLbl.Owner.ActiveInTree);
        Assert.False(Slot(player, 1).m_PaymentButtonObj.ActiveInTree);

        player.Click(Slot(player, 0).m_PaymentButtonObj).Sees("A hero for free").Wait(1).Click("BuyNow").TurnCardsAndLeave().Click("OK");
        player.SeesNo("A hero for free").Picture("shop-special-taken");
        // Two heroes more than at the start: one from the watched advert and one for free.
        Assert.Equal(heroes + 2, Mirror.InventoryInfo.InvenCreatureCount);

        // The tower's VIP is paid for, and the tower knows of it at once.
        diamonds = Mirror.iDiaCount;
        // Looked up by title, so the step doesn't depend on where the slot stands after the free
        // hero has left the list.
        var vip = SlotTitled(player, "Tower VIP");
        player.Click(vip.m_PaymentButtonObj).Wait(1).Click("BuyNow").Click("OK").SeesNo("Tower VIP");
        // The VIP costs 800 diamonds, and the tower's own state must change without a new log-on.
        Assert.Equal((diamonds - 800, true), (Mirror.iDiaCount, Mirror.UserInfiniteTowerStageInfo.VIP));
        player.AgreesWithServer();
    });

    [Fact]
    public void Hero_coins_summon_a_hero_at_once_and_bring_the_sure_one_a_summon_closer() => Play(Start.Veteran, player =>
    {
        var (coins, heroes) = (Mirror.HeroCoin, Mirror.InventoryInfo.InvenCreatureCount);
        player.Click("shop").Click("Summons").Click(Slot(player, 7).m_PaymentButtonObj).Sees("Summoned with hero coins.").Wait(1);
        var result = player.Click("BuyNow").Finds<DefiniteSummonResult3D>();
        player.WaitUntil(() => result._exitPanelObj.ActiveInTree, what: "the summoned hero").Picture("hero-coin-summon", settle: 1);
        // The variable is never assigned again, so this comparison turns true only because the
        // type's own equality treats a destroyed object as null.
        player.Click(result._exitPanelObj).WaitUntil(() => result == null, what: "the shop");
        // One summon takes 300 hero coins and adds one hero.
        Assert.Equal((coins - 300, heroes + 1), (Mirror.HeroCoin, Mirror.InventoryInfo.InvenCreatureCount));

        // Both goods of hero coins show the count, and it is the same after the next log-on.
        var counted = string.Format(GetData(GeneralText.CeilingCount), 1);
        // Slots 2 and 7 share one count, so a summon through slot 7 must also show on slot 2.
        Assert.Equal([counted, counted], new[] { 2, 7 }.Select(position => Slot(player, position).m_ContentDetailLbl2.Text));
        // The restart makes the client load the count anew, which shows that it was stored and not
        // just raised on the screen.
        player.Restart().Click("shop").Click("Summons").Sees(counted).AgreesWithServer();
    });

    [Fact]
    public void A_hero_coin_summon_sends_its_effects_pictures_to_the_device_while_the_cover_fades_in() => Play(Start.Veteran, player =>
    {
        player.Click("shop").Click("Summons").Click(Slot(player, 7).m_PaymentButtonObj).Sees("Summoned with hero coins.").Wait(1);
        // Textures are compared by reference, so one picture can't stand in for another that
        // happens to equal it.
        var beforeResult = new HashSet<Texture>(ReferenceEqualityComparer.Instance);
        // The wrapped device reports the textures it is handed, and they are noted only while no
        // summon result exists in the scene. It is put in place just before the purchase, so
        // uploads from earlier screens don't enter the set.
        Display.BackEnd = new TakingDevice(Display.BackEnd, (texture, _) =>
        {
            if (Scenes.FindFirst<DefiniteSummonResult3D>() == null) beforeResult.Add(texture);
        });
        var result = player.Click("BuyNow").Finds<DefiniteSummonResult3D>();
        player.WaitUntil(() => result._exitPanelObj.ActiveInTree, what: "the summoned hero");

        // Every picture of the effect went to the device before the cover's callback made the result.
        var effect = DefiniteSummonResult3D.EffectPictures().Distinct().ToList();
        // Assert.All passes on an empty list, so without this line an effect with no pictures
        // would count as a success.
        Assert.NotEmpty(effect);
        Assert.All(effect, texture => Assert.True(beforeResult.Contains(texture), $"{texture.Name} came with the result"));
    });

    [Fact]
    public void Raid_shards_and_arena_medals_deal_cards_of_their_own_shop() => Play(Start.Veteran, player =>
    {
        (string Tab, string Goods, string Back, Func<GachaCard, SceneObject> Frame)[] draws =
        [
            ("Raid", "Raid armour", "CardRaidArmor_", face => face._RaidItemCardParent),
            ("Arena", "Arena piece", "CardPvp_", face => face._PvpItemCardParent),
        ];
        player.Click("shop");
        // Each row gives the tab, the goods' title, the start of the card back's texture name and
        // the part of the face that must light up for that shop.
        foreach (var (tab, goods, back, frame) in draws)
        {
            var panel =
                player.Click(tab).Click(SlotTitled(player, goods).m_PaymentButtonObj).Wait(1).Click("BuyNow").Finds<GachaCardPanel>();
            player.Wait(1).Click("Skip").WaitUntil(() => panel._TitleLabel.Owner.ActiveInTree, what: "the card");
            // These goods deal a single card, and its back is checked before the turn, while it is
            // what the player sees.
            var card = Assert.Single(panel.Box!.Dealt);
            Assert.StartsWith(back, card.CardTexture!.Name);

            // One card has no button beside it, so a caption says what to do, and goes once the card has turned.
            player.Sees(GetData(GeneralText.TapACard)).Picture($"card-{tab.ToLowerInvariant()}-waiting");
            player.Wait(0.6f).ClickAt(Player.CardOnScreen(card)).WaitUntil(() => card.IsFinish, what: "the card to turn");
            player.WaitUntil(() => !panel._TapHintLabel.Owner.ActiveInTree, what: "the caption to go");
            // The face holds a parent object for each kind of card, and the one for this shop has
            // to be active.
            Assert.True(frame(card.Face!).ActiveInTree);
            // Hidden and blank labels are left out, since nobody reads them. The next assert then
            // makes sure that some text remains to be checked.
            var texts = card.Face!.Owner.AllBelow<TextLabel>().Where(label => label.Owner.ActiveInTree && label.Text != "").ToList();
            Assert.NotEmpty(texts);
            Assert.All(texts, label => Assert.True(ReadsForwards(label), $"\"{label.Text}\" reads backwards"));
            player.Picture($"card-{tab.ToLowerInvariant()}-turned", settle: 1);
            player.WaitUntil(() => panel._ExitPanel.ActiveInTree, what: "the way out").Click(panel._ExitPanel).Click("OK");
        }
        player.AgreesWithServer();
    });

    [Fact]
    public void A_pack_bought_once_gives_way_to_the_next_of_its_ladder() => Play(Start.Veteran, player =>
    {
        // The pack takes 5,000 gold and gives 30 diamonds, so both balances are needed.
        var (gold, diamonds) = (Mirror.Gold, Mirror.iDiaCount);
        player.Click("shop").Sees("Diamond pack 1").SeesNo("Diamond pack 2");
        var pack = SlotTitled(player, "Diamond pack 1");
        player.Click(pack.m_PaymentButtonObj).Wait(1).Click("BuyNow").Sees(GetData(GeneralText.PurchaseComplete)).Click("OK");
        // The bought step must vanish as the next appears; showing both would let the first be
        // bought twice.
        player.Sees("Diamond pack 2").SeesNo("Diamond pack 1");
        Assert.Equal((gold - 5_000, diamonds + 30), (Mirror.Gold, Mirror.iDiaCount));

        // The ladder's position has to come back after a new log-on, or the first pack would be on
        // offer again.
        player.Restart().Click("shop").Sees("Diamond pack 2").SeesNo("Diamond pack 1").AgreesWithServer();
    });

    [Fact]
    public void Every_summon_explains_itself_while_its_help_is_held() => Play(Start.Veteran, player =>
    {
        // The advertised draws tell of the draws that they stand for.
        int[] helps =
        [
            ShopHelp.TenHeroes, ShopHelp.Equipment, ShopHelp.HeroCoinSummon, ShopHelp.OneHero,
            ShopHelp.TenHeroes, ShopHelp.Equipment, ShopHelp.Equipment, ShopHelp.HeroCoinSummon,
        ];
        player.Click("shop").Click("Summons");
        // The index of an entry is the slot's position, so the list above must keep the order of
        // the goods in the tab.
        foreach (var (position, help) in helps.Index())
        {
            // Hold keeps the button pressed until Release, which lets the text be read and the
            // picture be taken while the help is open.
            player.Hold(Slot(player, position)._HelpButton, seconds: 0.3f).Sees(GetHelp(help));
            if (position == 1) player.Picture("shop-summon-help");
            player.Release();
        }
    });

    [Fact]
    public void The_diamond_subscription_is_claimed_once_a_day() => Play(Start.Veteran, player =>
    {
        // The pop-up waits for its own goods: a purchase in the shop meanwhile brings no word of a subscription.
        OpenSubscriptions(player).Click("Close").Click("shop").Click(Slot(player, 1).m_PaymentButtonObj).Click("BuyNow");
        player.Sees(GetData(GeneralText.PurchaseComplete)).SeesNo(GetData(GeneralText.YouCollected)).Click("OK").Click("Back");
        // The lobby's button can be used again only after the shop has closed.
        player.WaitUntil(() => !MenuWindows.IsRegistered(enUIType.SHOP));

        // Read after the daily purchase above, so its diamonds stay out of the sums below.
        var (gold, diamonds) = (Mirror.Gold, Mirror.iDiaCount);
        OpenSubscriptions(player).Sees("Monthly diamonds").Picture("subscriptions").Click("Subscribe0").Sees("Diamonds x 100").Click("OK");
        player.Sees("30 days left").Picture("subscribed").Click("Claim0").Sees("Diamonds x 50");
        player.Click("OK");
        // Subscribing costs 100,000 gold and gives 100 diamonds at once, and the first claim adds
        // 50, which makes 150.
        Assert.Equal((gold - 100_000, diamonds + 150), (Mirror.Gold, Mirror.iDiaCount));

        OpenSubscriptions(player).Sees(GetData(GeneralText.ClaimedToday)).Picture("claimed-today");
        // The claim of the day is spent, so the button must refuse another click.
        Assert.False(player.CanClick("Claim0"));
        player.Click("Close").AgreesWithServer();

        // The calendar moves before the restart, so the new session begins on the second day and
        // finds a claim open and 29 of the 30 days left.
        player.Game.Calendar.Advance(TimeSpan.FromDays(1));
        player.Game.HideTodaysEvents();
        player.Restart();
        OpenSubscriptions(player).Sees("29 days left").Click("Claim0").Sees("Diamonds x 50").Click("OK");
        // The second day's 50 diamonds raise the gain from 150 to 200; the 100 for subscribing
        // come just once.
        Assert.Equal(diamonds + 200, Mirror.iDiaCount);
        player.AgreesWithServer();
    });

    [Fact]
    public void The_experience_and_gold_subscriptions_are_bought_over_the_lobby_and_start_their_boosts() => Play(Start.Veteran, player =>
    {
        var diamonds = Mirror.iDiaCount;
        foreach (var (button, boost) in new[] { ("Subscribe1", UserBuffInfo.MonthlyExp), ("Subscribe2", UserBuffInfo.MonthlyGold) })
        {
            // Kept so that the wait below can tell when this very pop-up has closed. The next
            // round opens it again from the lobby and needs it out of the way.
            var offer = OpenSubscriptions(player).Finds<SpecialCashShopConfirmElement>();
            player.Click(button).Sees(GetData(GeneralText.PurchaseComplete)).Click("OK");
            player.WaitUntil(() => !offer.IsOpen, what: "the subscriptions to close");
            // The boost must be running right after the purchase, with no log-on between.
            Assert.True(Mirror.userBuffInfo.UserBuffKind[boost]);
        }

        // 600 diamonds is the price of the two subscriptions together.
        Assert.Equal(diamonds - 600, Mirror.iDiaCount);
        OpenSubscriptions(player).Sees(GetData(GeneralText.SubscriptionActive));
        // An active subscription can't be bought a second time, and this holds for both buttons.
        Assert.False(player.CanClick("Subscribe1") || player.CanClick("Subscribe2"));
        player.Click("Close").AgreesWithServer();
    });

    [Fact]
    public void The_arena_results_shop_button_opens_the_medal_goods() => Play(Start.Veteran, player =>
    {
        ArenaJourneys.EnterArena(player);
        player.Click("ArenaStart").Finds<PvpReady>();
        // Set before the fight starts, so the battle plays itself and the journey only has to wait
        // for the result, with a generous limit of 900.
        GameOption.intance.AutoMode = enAutoMode.enAM_AUTO;
        player.Click("ArenaFight");
        player.WaitUntil(() => InGameBase.Current is { _PvpResultUI.IsOpen: true }, 900, "the arena's result");
        player.Click(player.Battle._PvpResultUI!.m_buttonlabel_CashShopGo);
        // The shop doesn't exist at first, so each poll tests for null before it reads the
        // category.
        player.WaitUntil(() => Shop(player) != null && Shop(player).CurrentCategory == ShopCategory.Shop_Category_PvP, 120,
            "the arena's goods");
        player.Sees("Arena piece").AgreesWithServer();
    });

    [Fact]
    public void Every_way_to_the_shop_opens_its_own_tab() => Play(Start.Veteran, player =>
    {
        var bar = player.Finds<UpperMenuParts>();
        // The plus beside the gold leads to the diamonds, not to a tab for gold.
        player.Click(bar.goldPlusButton).Finds<CashShopWindow>();
        Assert.Equal(ShopCategory.Shop_Category_Diamonds, Shop(player).CurrentCategory);
        player.Click("Summons").Click(bar.diaPlusButton).Wait(0.5f).Sees("Eleven heroes");
        // With the shop already open, the diamond button leaves the summons on show and changes
        // only the category to open next. The two values therefore differ here, and the diamonds
        // appear once the shop has been closed and opened again.
        Assert.Equal((ShopCategory.Shop_Category_Creature, ShopCategory.Shop_Category_Diamonds),
            (Shop(player).CurrentCategory, Mirror.EnShopOpenCategory));
        player.Click("Back").WaitUntil(() => !MenuWindows.IsRegistered(enUIType.SHOP)).Click(bar.diaPlusButton);
        player.WaitUntil(() => Shop(player) != null && Shop(player).CurrentCategory == ShopCategory.Shop_Category_Diamonds,
            what: "the diamonds");
        player.Sees("120 diamonds").Click("Back").WaitUntil(() => !MenuWindows.IsRegistered(enUIType.SHOP));

        player.Click(player.Finds<MainMenuWindow>().m_ButtonAdventure).Finds<WorldMapWindow>();
        // The stage's button goes by its object name, and Single fails if the map holds none or
        // more than one of that name.
        player.Click(MenuWindows.WorldMap!.Owner.AllBelow<StageItemElement>().Single(button => button.Owner.Name == "0").m_OnObj);
        player.Click("BuyKeys").WaitUntil(() => Shop(player) != null && Shop(player).CurrentCategory == ShopCategory.Shop_Category_Assets);
        player.Sees("10 keys").Picture("shop-keys").Click("Back");

        // Chosen by hand before the battle, so that the result's shop button can be seen to open
        // this category and not the keys visited last.
        Mirror.EnShopOpenCategory = ShopCategory.Shop_Category_Creature;
        // Retreating is a short way to a result, whose buttons are all that this step needs.
        player.StartBattle(StageId.STAGE_100).WaitForTurn().Click("pause").Click(GetData(GeneralText.Retreat)).WaitForResult();
        player.Click(player.Finds<BattleResultUI>().m_MenuButtons[(int)BattleResultUI.MenuButtonType.GoShop]);
        player.WaitUntil(() => Shop(player) != null && Shop(player).CurrentCategory == ShopCategory.Shop_Category_Creature,
            what: "the summons");
        player.Sees("Eleven heroes").AgreesWithServer();
    });

    [Fact]
    public void A_new_guest_buys_the_free_hero_in_the_shops_lesson() =>
        Play(Start.NewPlayer, SocialTutorialJourneys.PastForcedLessons, player =>
    {
        var heroes = Mirror.InventoryInfo.InvenCreatureCount;
        // The helper follows the lesson's steps, and the callback takes a picture on the way.
        player.FollowFreeDraw(_ => player.Picture("shop-lesson"));
        Assert.True(Guide.IsClearTutorial(DATA_TUTORIAL._enTutorialLevel.Tutorial_12));
        Assert.True(Guide.IsClearTutorial(DATA_TUTORIAL._enTutorialLevel.Tutorial_13));
        Assert.Equal(heroes + 1, Mirror.InventoryInfo.InvenCreatureCount);
        // Finishing the two lessons of the shop must lead on to the next one, so the journey waits
        // until Tutorial_14 is running.
        player.WaitUntil(() => Guide.IsTutorialStart && Guide.CurrentTutorialLevel == DATA_TUTORIAL._enTutorialLevel.Tutorial_14,
            what: "the mail box's lesson");
        player.AgreesWithServer();
    });

    private static Player OpenSubscriptions(Player player)
    {
        // The log-on's events come up over the lobby, so the button is pressed only after their
        // chain has ended.
        player.WaitUntil(() => !UserEventManager.intance.IsChainRunning, what: "the log-on's events");
        player.Click(player.Finds<MainMenuWindow>().m_ButtonSpecialGoods).Finds<SpecialCashShopConfirmElement>();
        return player;
    }

    /// <summary>Whether a text of the 3D stage runs from left to right on the screen.</summary>
    private static bool ReadsForwards(TextLabel label)
    {
        // The label's own x axis is added to its position, and both points are projected. If the
        // origin falls on 400 and the shifted point on 412, the text runs forwards; 388 would mean
        // that it is mirrored.
        var (camera, world) = (UIControlManager.instance.Camera3D, label.Owner.WorldMatrix);
        return camera.WorldToScreen(world.Translation + world.X.AsVector3()).X > camera.WorldToScreen(world.Translation).X;
    }

    /// <summary>
    /// Null while the shop is closed, in spite of the forgiving mark, so callers that poll for it
    /// must check first.
    /// </summary>
    private static CashShopWindow Shop(Player player) => MenuWindows.Find<CashShopWindow>(enUIType.SHOP)!;

    /// <summary>
    /// Expects an open shop and an exact match of the title; First throws if no slot carries it.
    /// </summary>
    private static ShopGoodSlotElement SlotTitled(Player player, string title) =>
        player.Finds<CashShopWindow>().Owner.AllBelow<ShopGoodSlotElement>().First(slot => slot.m_TitleNameLbl.Text == title);

    /// <summary>
    /// Positions count from 0 and belong to the tab that is showing, so the same number means other
    /// goods after a change of tab.
    /// </summary>
    private static ShopGoodSlotElement Slot(Player player, int position) =>
        player.Finds<CashShopWindow>().Owner.AllBelow<ShopGoodSlotElement>().First(slot => slot.Owner.Name == $"GoodsItem{position}");
}
