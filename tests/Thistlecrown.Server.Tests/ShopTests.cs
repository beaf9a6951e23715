/*
 * Exercises the shop through a connected client and then looks at the account on the server. A
 * test usually sets exact balances through Wren, sends requests built by Request, and compares
 * both the answer and what the account holds afterwards. Buy serves the purchases that should
 * succeed; refusals are asked for as _stShopError. Prices and amounts come from ShopFixture, so
 * the balances are chosen to end at a known remainder. Tests that need time to pass move Now
 * forward.
 */
using static Thistlecrown.Protocol._enShopError;
using static Thistlecrown.Tables.DATA_SHOP_NEW_CATEGORY._enCategory;
using static Thistlecrown.Tables.DATA_SHOP_NEW_DEFINE_GOODS_NAME_ENUM._enShopGoodsName;
using Category = Thistlecrown.Tables.DATA_SHOP_NEW_CATEGORY._enCategory;
using Discount = Thistlecrown.Protocol._enGachaDiscountType;
using GoodsId = Thistlecrown.Tables.DATA_SHOP_NEW_DEFINE_GOODS_NAME_ENUM._enShopGoodsName;

namespace Thistlecrown.Server.Tests;

/// <summary>What the shop charges and gives, and what it refuses whatever the client asks.</summary>
public sealed class ShopTests : ServerTest
{
    [Fact]
    public void A_draw_of_eleven_gives_eleven_heroes_and_a_draw_again_pays_the_continue_price()
    {
        var client = Play();
        // The balance is 1,000 + 900, just enough for one full price and one continue price.
        // Charging the full price twice would need 2,000, so the end balance of zero shows which
        // price the second draw paid.
        Wren(account => account.SetBalance(Wealth.Diamond, ShopFixture.Eleven + ShopFixture.ElevenAgain));
        var heroes = Wren(account => account.Creatures.Count);

        var first = Buy(client, Shop_Category_Creature, SHOP_SUMMON_CREATURE_HIGH_MULTI);
        var again = Buy(client, Shop_Category_Creature, SHOP_SUMMON_CREATURE_HIGH_MULTI, Discount.enGachaDiscountType_Continue);

        // Each eleven is 10 and a bonus of 1 from the goods row. The heroes arrive as creatures,
        // so the item list stays empty.
        Assert.Equal((11, 11, 0), (first.vAddCreatures.Count, again.vAddCreatures.Count, again.vAddItems.Count));
        Assert.Equal(SHOP_SUMMON_CREATURE_HIGH_MULTI, again.cShopBuyGood.kGoodsID);
        Assert.Equal((heroes + 22, 0UL), Wren(account => (account.Creatures.Count, account.Balance(Wealth.Diamond))));
    }

    [Fact]
    public void The_draw_agains_price_lasts_the_session_of_its_draw_and_a_cut_does_not_end_it()
    {
        var client = Play();
        // This makes 3,700. One draw at 1,000 and two at 900 leave 900, enough for another draw
        // again, so the last refusal cannot come from a lack of money.
        Wren(account => account.SetBalance(Wealth.Diamond, ShopFixture.Eleven + 3 * ShopFixture.ElevenAgain));
        Buy(client, Shop_Category_Creature, SHOP_SUMMON_CREATURE_HIGH_MULTI);
        Buy(client, Shop_Category_Creature, SHOP_SUMMON_CREATURE_HIGH_MULTI, Discount.enGachaDiscountType_Continue);

        // The answer arrived and was confirmed, so the next draw again is a new purchase and no repeat.
        Server.WaitUntilIdle();
        // The client has to run once more to send its confirmation, and the server has to take it
        // in before the connections are cut. Otherwise the purchase after the reconnection could
        // be taken for a repeat of the last one.
        client.DoWork();
        Server.WaitUntilIdle();
        Server.CutConnections();
        var resumed = Connect();
        // Reconnecting with the old ticket resumes the same session, so the right to the continue
        // price is still there for the next purchase.
        Assert.Equal(_enUserLogonResult.enUserLogonResult_OK, resumed.Reconnect(client.Ticket));
        Buy(resumed, Shop_Category_Creature, SHOP_SUMMON_CREATURE_HIGH_MULTI, Discount.enGachaDiscountType_Continue);
        Assert.Empty(Repeated);

        // From here the player logs on afresh with the user ID instead of resuming by ticket. The
        // new session has seen no draw, so it has no continue price to claim.
        Now = Now.AddDays(7);
        var later = Connect().LogOn(client.Ticket.kUserID);
        later.Enter();
        var refusal = later.Ask<_stShopError>(Shop_CL2AG.RmiID.Rmi_ShopBuy,
            Request(Shop_Category_Creature, SHOP_SUMMON_CREATURE_HIGH_MULTI, Discount.enGachaDiscountType_Continue, false));
        Assert.Equal(enShopError_PriceType, refusal.enError);
        Assert.Equal((ulong)ShopFixture.ElevenAgain, Wren(account => account.Balance(Wealth.Diamond)));
    }

    [Fact]
    public void A_purchase_the_client_should_not_have_sent_is_refused_and_changes_nothing()
    {
        var client = Play();
        // These two purchases prepare later cases: the advert starts its wait of 3,600 with one of
        // three uses spent, and the free goods use up their limit of one.
        Buy(client, Shop_Category_Creature, HEROCOIN_EPIC_4_ADV, advert: true);
        Buy(client, Shop_Category_Special, SHOP_GOODS_DIAMONDS_FREE);
        // Set after the free goods, which pay out 20 diamonds, so that the balance is 99: one
        // short of the single summon's 100. The third case asks for a draw again without an
        // earlier draw. It costs 900, yet the expected refusal is PriceType and not LackOfMoney,
        // so the kind of price must be judged before the balance. The fifth asks for the advert
        // goods without the advert flag, and the last names real goods under a category that does
        // not hold them.
        Wren(account => account.SetBalance(Wealth.Diamond, 99));

        (Category Category, GoodsId Goods, Discount Discount, bool Advert, _enShopError Refusal)[] cases =
        [
            (Shop_Category_Creature, SHOP_SUMMON_CREATURE_HIGH_ONCE, Discount.enGachaDiscountType_First, false, enShopError_LackOfMoney),
            (Shop_Category_Creature, SHOP_SUMMON_CREATURE_HIGH_ONCE, Discount.enGachaDiscountType_Continue, false, enShopError_PriceType),
            (Shop_Category_Creature, SHOP_SUMMON_CREATURE_HIGH_MULTI, Discount.enGachaDiscountType_Continue, false, enShopError_PriceType),
            (Shop_Category_Creature, HEROCOIN_EPIC_4_ADV, Discount.enGachaDiscountType_First, true, enShopError_AdvCoolTime),
            (Shop_Category_Creature, HEROCOIN_EPIC_4_ADV, Discount.enGachaDiscountType_First, false, enShopError_PriceType),
            (Shop_Category_Special, SHOP_GOODS_DIAMONDS_FREE, Discount.enGachaDiscountType_First, false, enShopError_AlreadyBuy),
            (Shop_Category_Golds, SHOP_GOODS_DIAMONDS_FREE, Discount.enGachaDiscountType_First, false, enShopError_NotFoundGood),
        ];
        var heroes = Wren(account => account.Creatures.Count);
        foreach (var (category, goods, discount, advert, refusal) in cases)
        {
            // Without this, the answer to an earlier case would satisfy the search below at once.
            client.Inbox.Clear();
            // Tell is used and not Ask because either answer ends the wait: a purchase that
            // wrongly succeeds then fails the assertion with its case named.
            client.Tell(Shop_CL2AG.RmiID.Rmi_ShopBuy, Request(category, goods, discount, advert));
            bool IsAnswer(ReceivedMessage message) => message.Arguments.Any(argument => argument is _stShopError or _stShopBuyAck);
            client.PumpUntil(() => client.Inbox.Exists(IsAnswer));
            // A successful purchase carries no _stShopError, so this becomes null and differs from
            // each expected refusal.
            var error = client.Inbox.Find(IsAnswer)!.Arguments.OfType<_stShopError>().SingleOrDefault()?.enError;
            // Goods and discount stand on both sides only so that a failure's message tells which
            // case it was.
            Assert.Equal((goods, discount, refusal), (goods, discount, error));
        }

        // One check after the loop covers the seven cases together: none may have added a hero or
        // taken a diamond.
        Assert.Equal((heroes, 99UL), Wren(account => (account.Creatures.Count, account.Balance(Wealth.Diamond))));
    }

    /// <summary>A summon that finds no room is refused once it has paid, and the refusal undoes the payment as well.</summary>
    [Fact]
    public void A_summon_without_room_is_refused_after_paying_and_pays_nothing()
    {
        var client = Play();
        var heroes = Wren(account =>
        {
            account.SetBalance(Wealth.Diamond, 500);
            // The capacity is set to the number of heroes held, so not even one more fits, while
            // 500 diamonds easily cover the price of 100.
            account.CreatureCapacity = account.Creatures.Count;
            return account.Creatures.Count;
        });

        var error = client.Ask<_stShopError>(Shop_CL2AG.RmiID.Rmi_ShopBuy,
            Request(Shop_Category_Creature, SHOP_SUMMON_CREATURE_HIGH_ONCE, Discount.enGachaDiscountType_First, false));
        Assert.Equal(enShopError_CreatrueInvenIsFull, error.enError);
        Assert.Equal((heroes, 500UL), Wren(account => (account.Creatures.Count, account.Balance(Wealth.Diamond))));
        // One free place is the only thing changed, and the same purchase now succeeds. That shows
        // the room alone caused the refusal, and 500 - 100 leaves 400.
        Wren(account => account.CreatureCapacity++);
        Assert.Single(Buy(client, Shop_Category_Creature, SHOP_SUMMON_CREATURE_HIGH_ONCE).vAddCreatures);
        Assert.Equal(400UL, Wren(account => account.Balance(Wealth.Diamond)));
    }

    [Fact]
    public void A_running_subscription_is_refused_before_anything_is_paid_and_the_player_stays_kept()
    {
        var client = Play();
        var number = Wren(account =>
        {
            // Exactly the subscription's price, so the first purchase leaves nothing and the cases
            // below set their own balance.
            account.SetBalance(Wealth.Diamond, 300);
            return account.Number;
        });
        Buy(client, Shop_Category_MISC, GOLD_SUBSCRIBE);

        // A player short of the price hears that first, as before; one who could pay hears that it still runs, and pays nothing.
        (ulong Diamonds, _enShopError Refusal)[] cases = [(299, enShopError_LackOfMoney), (300, enShopError_AlreadyBuy)];
        foreach (var (diamonds, refusal) in cases)
        {
            Wren(account => account.SetBalance(Wealth.Diamond, (long)diamonds));
            var error = client.Ask<_stShopError>(Shop_CL2AG.RmiID.Rmi_ShopBuy,
                Request(Shop_Category_MISC, GOLD_SUBSCRIBE, Discount.enGachaDiscountType_First, false));
            Assert.Equal((diamonds, refusal), (diamonds, error.enError));
            // The refusal must leave the account in the database's cache, besides leaving its
            // balance alone.
            Assert.True(Server.Database.Cached.Holds(number));
            Assert.Equal(diamonds, Wren(account => account.Balance(Wealth.Diamond)));
        }

        // The subscription runs 30 days, so after 31 it has ended and can be bought again. The 300
        // diamonds are those the last refused case left untouched.
        Now = Now.AddDays(31);
        Buy(client, Shop_Category_MISC, GOLD_SUBSCRIBE);
        Assert.Equal(0UL, Wren(account => account.Balance(Wealth.Diamond)));
    }

    [Fact]
    public void A_daily_free_goods_counts_down_only_once_taken_and_comes_back_the_next_day()
    {
        var client = Play();
        // A reset time that is missing or whose number is 0 counts as no countdown and becomes
        // null; otherwise the moment is returned. Single also demands that the free goods are
        // listed exactly once.
        DateTime? ResetOf(_stShopOpenAck open) => open.vShopGoods.Single(goods => goods.kGoodsID == SHOP_GOODS_DIAMONDS_FREE).kGoodResetTime
            is { m_GameDateTime: not 0 } time ? time.GetDateTime() : null;

        // An opening only reads: the goods never bought, and the day's count begun anew, are shown without being stored.
        _stShopOpenAck OpenStoringNothing()
        {
            // The database's change counter is read before and after the opening, so a single
            // stored row would show as a difference.
            var changes = Server.Edit(world => world.Database.Changes);
            var open = Open(client);
            Assert.Equal(changes, Server.Edit(world => world.Database.Changes));
            return open;
        }

        Assert.Null(ResetOf(OpenStoringNothing()));
        var bought = Buy(client, Shop_Category_Special, SHOP_GOODS_DIAMONDS_FREE).cShopBuyGood;
        // The reset falls on the next midnight and not a day after the purchase: goods taken at
        // 15:00 come back at 00:00, nine hours later.
        Assert.Equal((1, Now.Date.AddDays(1)), (bought.kBuyLot, bought.kGoodResetTime.GetDateTime()));
        Assert.Equal(Now.Date.AddDays(1), ResetOf(Open(client)));

        // One day on, the clock is past that midnight, so the opening must show the goods as free
        // again although nothing has been written yet.
        Now = Now.AddDays(1);
        Assert.Null(ResetOf(OpenStoringNothing()));
        // The count is 1 and not 2, because the purchase begins the new day's count.
        Assert.Equal(1, Buy(client, Shop_Category_Special, SHOP_GOODS_DIAMONDS_FREE).cShopBuyGood.kBuyLot);
    }

    [Fact]
    public void Growth_missions_pay_only_once_the_package_is_bought_and_the_tower_vip_follows_its_purchase()
    {
        var client = Play();
        // The package costs 500 and the tower's VIP 800, which leaves the 700 checked at the end.
        // The mission's reward is gold, so claiming it does not disturb that sum.
        Wren(account => account.SetBalance(Wealth.Diamond, 2000));
        Assert.Equal(_enEventErr.eEventERR_HaveNotEvent, Claim(client).kResult);

        Buy(client, Shop_Category_Special, PACKAGE_GROWTH);
        Assert.Equal(_enEventErr.eEventERR_Success, Claim(client).kResult);
        // The mission pays once: a second claim is answered as already received.
        Assert.Equal(_enEventErr.eEventERR_PreRecvReward, Claim(client).kResult);

        Assert.False(Wren(account => account.Part<TowerState>().IsVip));
        Buy(client, Shop_Category_Special, TOWER_VIP_SUBSCRIBE);
        Assert.True(Wren(account => account.Part<TowerState>().IsVip));
        Assert.Equal(700UL, Wren(account => account.Balance(Wealth.Diamond)));
    }

    [Fact]
    public void Hero_coin_summons_are_counted_the_hundredth_brings_a_sure_five_star_hero_and_log_on_tells_the_count()
    {
        var client = Play();
        Wren(account =>
        {
            account.SetBalance(Wealth.HeroCoin, 3 * ShopFixture.HeroCoinSummon);
            account.SetBalance(Wealth.Diamond, 100);
            // Starting two below the round lets three summons show the whole turn: the first
            // reaches CeilingRound - 1, the second completes the round and sets the count to 0,
            // and the third begins again at 1.
            account.Part<ShopRecord>().Ceiling = ShopModule.CeilingRound - 2;
        });
        // ToList makes the three purchases happen once, here. The results are read twice below,
        // and a lazy sequence would buy again on each reading.
        var summons = Enumerable.Range(0, 3).Select(_ => Buy(client, Shop_Category_Creature, HEROCOIN_EPIC_4)).ToList();
        Assert.Equal([ShopModule.CeilingRound - 1, 0, 1], summons.Select(summon => (int)summon.kUpdateCeiling));
        var heroes = summons.Select(summon => Assert.Single(summon.vAddCreatures).kCreatureID);
        // Only the middle summon, which completes the round, draws from the sure hero's box and
        // brings Toir2. The others draw from the shop's box, whose one entry is Nami4.
        Assert.Equal([CreatureId.Nami4, CreatureId.Toir2, CreatureId.Nami4], heroes);

        // Diamonds leave the count as it was.
        Assert.Equal(1, Buy(client, Shop_Category_Creature, SHOP_SUMMON_CREATURE_HIGH_ONCE).kUpdateCeiling);

        // Logging on anew makes the server tell the character's state again, so the count checked
        // is the one kept with the account and not the one in a purchase's answer.
        var character = All<CChar>(Connect().LogOn(client.Ticket.kUserID).Enter()).Single();
        Assert.Equal(1, character.m_Ceiling);
    }

    private static _stShopOpenAck Open(WireClient client) =>
        client.Ask<_stShopOpenAck>(Shop_CL2AG.RmiID.Rmi_ShopOpen, new _stShopOpenReq());

    /// <summary>
    /// Waits for _stShopBuyAck, so it fits only purchases that should succeed. The defaults ask for
    /// the ordinary price without an advert.
    /// </summary>
    private static _stShopBuyAck Buy(WireClient client, Category category, GoodsId goods,
        Discount discount = Discount.enGachaDiscountType_First, bool advert = false) =>
        client.Ask<_stShopBuyAck>(Shop_CL2AG.RmiID.Rmi_ShopBuy, Request(category, goods, discount, advert));

    private static _stShopBuyReq Request(Category category, GoodsId goods, Discount discount, bool advert) => new()
    {
        stShopBuyGood = new() { kCategoryType = category, kShopGoodID = goods }, kGachaDiscountType = discount, bAdvertisingFlag = advert,
    };

    /// <summary>
    /// One answer type carries success and refusal alike in kResult, so a test can claim before and
    /// after the purchase with the same call.
    /// </summary>
    private static _stEventAcv_RewardAck Claim(WireClient client) => client.Ask<_stEventAcv_RewardAck>(
        Event_CL2AG.RmiID.Rmi_EventAchieve_Reward, new _stEventAcv_RewardReq { kAcvID = ShopFixture.GrowthMission });
}
