namespace Thistlecrown.Journeys;

/// <summary>
/// Every list that the lobby's buttons lead to scrolls under a drag, and a drag that ends on a row's button presses nothing.
/// </summary>
public sealed class ListJourneys : Journey
{
    private static readonly Dictionary<string, Func<MainMenuWindow, MenuButton>> Buttons = new()
    {
        ["Team"] = menu => menu.m_ButtonTeam,
        ["Book"] = menu => menu.m_ButtonBook,
        ["Quests"] = menu => menu.m_ButtonQuest,
        ["Feats"] = menu => menu.m_ButtonAchieve,
        ["Friends"] = menu => menu.m_ButtonFriend,
        ["Shop"] = menu => menu.m_ButtonShop,
    };

    public static TheoryData<string> Windows => [.. Buttons.Keys];

    [Theory]
    [MemberData(nameof(Windows))]
    public void A_drag_from_row_to_row_scrolls_and_presses_nothing(string window) => Play(Start.Veteran, player =>
    {
        player.WaitUntil(() => !UserEventManager.intance.IsChainRunning, what: "the log-on's events");
        player.Click(Buttons[window](player.Finds<MainMenuWindow>())).Wait(1.5f).DragsAcrossEveryList();
        if (window != "Shop") return;

        var tabs = player.Finds<CashShopWindow>().Owner.AllBelow<ShopTabElement>().Select(tab => tab.Owner).ToList();
        foreach (var tab in tabs) player.Click(tab).Wait(1).DragsAcrossEveryList();
    });
}
