using Thistlecrown.Server;
using CreatureId = Thistlecrown.Tables.DATA_CREATURE_NEWVER._enIndex;

namespace Thistlecrown.Journeys;

/// <summary>Every kind of growth, from its page through its result to what the server has stored.</summary>
public sealed class GrowthJourneys : Journey
{
    private readonly List<ulong> keys = [];

    private static InventoryInfo Inventory => UserInfo.Instance.InventoryInfo;

    private ItemCreature Hero => Inventory.GetMyCreature(keys[0])!;

    [Fact]
    public void Reinforcing_stops_at_the_top_and_keeps_what_it_did_not_need() => Play(Start.Veteran, account =>
    {
        Give(account, CreatureId.Jane1).Force = 1;
        for (var i = 0; i < 12; i++) Give(account, CreatureId.Daisy1);
    }, player =>
    {
        var (gold, owned) = (UserInfo.Instance.Gold, Inventory.InvenCreatureCount);
        var page = Open(player, "Reinforce").Finds<ReinForceElement>();
        player.Click(page.ReinForceButton).Sees("Choose a hero").Click("OK");
        player.Click("Grade1").Click("Clear").OpenCreature(keys[1]).Click("Grade1").Picture("growth-reinforce");
        Assert.Equal((10, keys[1], "1,000"), (page.MaterialKeyList.Count, page.MaterialKeyList[0], page.m_GoldCostLbl.Text));

        player.Click(page.ReinForceButton).Click("Yes").Wait(2.4f).Picture("growth-replay", settle: 0);
        player.Sees("You keep the other materials and 200 gold").Picture("growth-replayed").Click("OK");
        Assert.Equal((9, gold - 800, owned - 8), (Hero.ForceCount, UserInfo.Instance.Gold, Inventory.InvenCreatureCount));
        Assert.Equal(enEditContentType.CreatureDetail, player.Finds<EditWindow>().EditContentType);
        player.AgreesWithServer();
    });

    private Player Open(Player player, string page) => player.Click("Team").OpenCreature(keys[0]).Click(page);

    private Creature Give(Account account, CreatureId id)
    {
        var creature = account.GrantCreature(id);
        keys.Add(creature.Key);
        return creature;
    }
}
