using Thistlecrown.Tables;
using static Thistlecrown.Tables.DATA_SHOP_NEW_CATEGORY._enCategory;

namespace Thistlecrown.Bench;

// The player who shops: straight to each tab of the shop whose goods lead to results of their own.
internal sealed partial record TourStart
{
    /// <summary>
    /// The tabs whose goods show what they bring: draws of cards, heroes bought outright and the guild's boxes. The other tabs sell
    /// currencies, whose purchase only says that it is done. The heroes' tab, whose draws lead deepest, comes late, to have what the
    /// others left of the clicks.
    /// </summary>
    private static DATA_SHOP_NEW_CATEGORY._enCategory[] ShownGoods =>
        [Shop_Category_PvP, Shop_Category_Raid, Shop_Category_Creature, Shop_Category_Special];

    private static TourStart Shopper => new("a veteran shopping", GiveShoppingStock, 1200)
    {
        Places = [.. ShownGoods.Select(category => new TourPlace([Shop, ShopTab(category)], Goods))],
    };

    private static Landmark Shop => new("the lobby's shop button", () =>
    {
        var lobby = Scenes.FindFirst<MainMenuWindow>();
        return lobby == null ? null : lobby.m_ButtonShop.Owner;
    });

    /// <summary>A tab of the shop, known by its title.</summary>
    private static Landmark ShopTab(DATA_SHOP_NEW_CATEGORY._enCategory category) => new($"the shop's tab {category}", () =>
    {
        var title = StringTableManager.GetData(CDATA_SHOP_NEW_CATEGORY.Get(category)?.iCategoryTitle ?? 0);
        var tab = Array.Find(Scenes.FindAll<ShopTabElement>(), each => each.Owner.ActiveInTree && each.m_TabNameOffLbl.Text == title);
        return tab == null ? null : tab.Owner;
    });

    /// <summary>The list of the chosen tab's goods.</summary>
    private static SceneObject? Goods()
    {
        var goods = Array.Find(Scenes.FindAll<ShopGoodSlotElement>(), each => each.Owner.ActiveInTree);
        return goods == null ? null : goods.Owner.Parent;
    }

    /// <summary>The veteran's purse buys much; a guild's goods are sold to its members.</summary>
    private static void GiveShoppingStock(Thistlecrown.Server.Account account) => LeadGuild(account);
}
