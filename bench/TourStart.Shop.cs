namespace Thistlecrown.Bench;

// The player who shops: straight to each tab of the shop, where the goods of each kind lead to their own results.
internal sealed partial record TourStart
{
    /// <summary>The most tabs that the shop shows.</summary>
    private const int ShopTabs = 8;

    /// <summary>The last tabs first: the first ones, whose draws lead deepest, then have what the others left of the minutes.</summary>
    private static TourStart Shopper => new("a veteran shopping", GiveShoppingStock, 2)
    {
        Places = [.. Enumerable.Range(0, ShopTabs).Reverse().Select(tab => new TourPlace([Shop, ShopTab(tab)], Goods))],
    };

    private static Landmark Shop => new("the lobby's shop button", () =>
    {
        var lobby = Scenes.FindFirst<MainMenuWindow>();
        return lobby == null ? null : lobby.m_ButtonShop.Owner;
    });

    private static Landmark ShopTab(int place) => new($"the shop's tab {place + 1}", () =>
    {
        var tab = Scenes.FindAll<ShopTabElement>().Where(each => each.Owner.ActiveInTree).OrderBy(each => each.Owner.IndexInParent)
            .ElementAtOrDefault(place);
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
