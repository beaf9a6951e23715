/*
 * Feeds hand-made answers straight into the shop window or the card panel, past the server, and
 * checks that the screen still behaves. One answer lists the tabs out of order, one pays hero
 * coins for items alone, and one deals the same creature twice. The shop is opened by a click
 * first in each journey, since the window that takes the answer or lies beneath the cards has to
 * exist.
 */
using static Thistlecrown.Tables.DATA_ITEM_SUB_TYPE_NEW._enItemStatusSubType;
using ShopCategory = Thistlecrown.Tables.DATA_SHOP_NEW_CATEGORY._enCategory;

namespace Thistlecrown.Journeys;

/// <summary>Answers that the server never sends, as the shop and its cards must meet them all the same.</summary>
public sealed class ShopMendJourneys : Journey
{
    private static UserInfo Mirror => UserInfo.Instance;

    [Fact]
    public void A_tab_lists_the_goods_of_its_own_category_whatever_the_order_of_the_tabs() => Play(Start.Veteran, player =>
    {
        player.Click("shop").Finds<CashShopWindow>();
        var shop = MenuWindows.Find<CashShopWindow>(enUIType.SHOP)!;
        // Raid stands first here, where the shop usually has the special goods. A tab that took
        // its goods by position would show the free hero under Raid.
        ShopCategory[] unsorted =
            [ShopCategory.Shop_Category_Raid, ShopCategory.Shop_Category_Creature, ShopCategory.Shop_Category_Special];
        // The wanted category is set before the answer is handed over, because the window picks
        // its opening tab while it takes the answer in.
        Mirror.EnShopOpenCategory = ShopCategory.Shop_Category_Raid;
        shop.SetCashShopOpenData(
            new _stShopOpenAck { vShopCategorys = [.. unsorted.Select(tab => new _stShopCategoryInfo { kCategoryType = tab })] });

        player.Wait(0.5f).Sees("Raid armour").SeesNo("A hero for free").Picture("shop-unsorted-tabs");
        Assert.Equal(ShopCategory.Shop_Category_Raid, shop.CurrentCategory);
    });

    [Fact]
    public void Hero_coins_that_bought_only_items_show_no_hero() => Play(Start.Veteran, player =>
    {
        player.Click("shop").Finds<CashShopWindow>();
        CDATA_ITEM_NEW.LoadIfEmpty();
        var piece = CDATA_ITEM_NEW.Rows.First(row => row.m_enItemType == DATA_ITEM_TYPE_NEW._enItemStatusType.ITEMTYPE_EQUIPITEM);
        // Paying with hero coins normally leads to the summoned hero, but this answer carries one
        // item and no creature.
        var answer = new _stShopBuyAck
        {
            cShopBuyGood = new()
            {
                kGoodsID = _enShopGoodsName.HEROCOIN_EPIC_4, kCategoryType = ShopCategory.Shop_Category_Creature,
                kPayType = ITEMTYPE_MI_HEROCOIN
            },
            vAddItems = [new CItem { m_ItemKey = 990, m_ItemID = piece.m_enIndex, m_ItemLot = 1 }],
        };
        MenuWindows.Find<CashShopWindow>(enUIType.SHOP)!.CashShopBuyRecv(answer);
        player.Wait(1);
        Assert.Null(Scenes.FindFirst<DefiniteSummonResult3D>());
        Assert.Null(Scenes.FindFirst<GachaCardPanel>());
        // Besides showing neither result, the shop must not be left in the middle of an action.
        Assert.False(UIControlManager.instance.IsAction);
    });

    [Fact]
    public void A_second_card_of_one_creature_faces_the_player_as_the_first() => Play(Start.Veteran, player =>
    {
        player.Click("shop").Finds<CashShopWindow>();
        CDATA_CREATURE_NEWVER.LoadIfEmpty();
        // The highest quality is taken so that turning the card opens the 3D result, which Show
        // waits for.
        var hero = CDATA_CREATURE_NEWVER.Rows.Where(row => row.m_iGrade is >= 1 and <= 6).MaxBy(row => row.m_iQuality)!;
        var twins = Enumerable.Range(0, 2)
            .Select(i => new CCreatureDetail { kCreatureKey = (ulong)(980 + i), kCreatureID = hero.m_enIndex, kCreatureLevel = 1 });
        var panel =
            CardDirectingPanel.Open(new _stShopBuyAck { cShopBuyGood = new() { kPayType = ITEMTYPE_MI_DIA }, vAddCreatures = [.. twins] })!;
        player.WaitUntil(() => panel.Cards.Count == 2).Wait(0.5f);
        // Both cards share one prepared model, as Prepared holds one entry for each creature. A
        // turn left over from the first showing would therefore carry into the second.
        var model = Assert.Single(panel.Result3D!.Prepared.Values);

        // The elements are evaluated from left to right, so the first card's result has closed
        // before the second card is clicked.
        Quaternion[] seen = [Show(player, panel, panel.Cards[0]), Show(player, panel, panel.Cards[1])];
        Assert.Equal(seen[0], seen[1]);
        player.WaitUntil(() => panel.m_ExitArea.ActiveInTree, what: "the way out").Click(panel.m_ExitArea).Click("OK");

        Quaternion Show(Player player, CardDirectingPanel panel, CardItemInShop card)
        {
            player.Click(card.Owner).WaitUntil(() => panel.Result3D!.m_ExitPanelObj.ActiveInTree, what: "the creature's result");
            // The rotation is read while the result is open, before leaving it can change the
            // model.
            var turn = model.baseGameObject.Rotation;
            player.Click(panel.Result3D!.m_ExitPanelObj).WaitUntil(() => panel.Owner.ActiveInTree, what: "the cards");
            return turn;
        }
    });
}
