using Thistlecrown.Server;
using static Thistlecrown.Protocol._enCreatureError;

namespace Thistlecrown.Journeys;

/// <summary>What the server refuses to do with creatures, asked past the checks of the pages.</summary>
public sealed class CreatureRuleJourneys : Journey
{
    private static Creature_CL2AG.Proxy Send => CNetManager.Instance.CreatureProxy;

    [Fact]
    public void No_creature_that_the_player_keeps_is_sold_or_used_up() => Play(Start.Veteran, account =>
    {
        account.GrantCreature(CreatureId.Jane5);
        account.LeaderKey = account.GrantRipe(CreatureId.Jane5).Key;
        account.GrantRipe(CreatureId.Jane5).IsLocked = true;
        account.Join(_enCreatureTeamType.TEAM5, account.GrantRipe(CreatureId.Jane5), 0);
    }, player =>
    {
        var keys = GrowthSteps.Newest(4);
        var spare = keys[0];
        (ulong Key, _enCreatureError Error)[] kept =
            [(keys[1], ERR_LeaderCreature), (keys[2], ERR_CreatureLock), (keys[3], ERR_CreatureBelongTeam), (ulong.MaxValue, ERR_NotFound)];
        foreach (var (key, error) in kept)
        {
            player.IsRefused(error,
                () => Send.CreatureSell(new() { vSellCreatureKey = [spare, key] }),
                () => Send.CreatureArrayForce(new() { kCreatureKey = spare, vMaterialKeys = [key] }),
                () => Send.CreatureCompound(new() { kCreatureKey = spare, kMaterialKey = key }),
                () => Send.CreatureCompound(new() { kCreatureKey = key, kMaterialKey = spare }),
                () => Send.CreatureAwake(new() { kCreatureKey = spare, kMaterialKey = key }),
                () => Send.CreatureDecompound(new() { kMaterialCreatureKey = key }));
        }

        player.AgreesWithServer();
    });

    [Fact]
    public void No_creature_counts_twice_and_nothing_grows_unpaid() => Play(Start.Veteran, account =>
    {
        foreach (var id in (CreatureId[])[CreatureId.Jane5, CreatureId.Jane5, CreatureId.Jane6, CreatureId.Jane6]) account.GrantRipe(id);
        account.GrantRipe(CreatureId.Rheana6, awake: 6);
        account.GrantCreature(CreatureId.Jane1);

        // Enough for the first of two materials, whose attempt must then be undone.
        var price = CDATA_ENCHANT_CREATURE_STATUS.Get(_enEnchantGradeType.Grade1, 1)!.m_iEnchantCost;
        account.Spend(Wealth.Gold, (long)account.Balance(Wealth.Gold) - price, ERR_GoldisLack);
    }, player =>
    {
        var keys = GrowthSteps.Newest(6);
        var (five, otherFive, six, otherSix, sleeper, novice) = (keys[0], keys[1], keys[2], keys[3], keys[4], keys[5]);
        player.IsRefused(ERR_NotFound,
            () => Send.CreatureSell(new() { vSellCreatureKey = [five, five] }),
            () => Send.CreatureArrayForce(new() { kCreatureKey = novice, vMaterialKeys = [five, five] }),
            () => Send.CreatureCompound(new() { kCreatureKey = five, kMaterialKey = five }));
        player.IsRefused(ERR_GoldisLack,
            () => Send.CreatureArrayForce(new() { kCreatureKey = novice, vMaterialKeys = [five, six] }),
            () => Send.CreatureGeneration(new() { kCreatureKey = five }),
            () => Send.CreatureCompound(new() { kCreatureKey = five, kMaterialKey = otherFive }),
            () => Send.CreatureAwake(new() { kCreatureKey = six, kMaterialKey = otherSix }),
            () => Send.CreatureHiddenAwake(new() { kCreatureKey = sleeper }));
        player.AgreesWithServer();
    });

    [Fact]
    public void No_creature_sells_for_as_much_as_its_summon_costs() => Play(Start.Veteran, _ =>
    {
        CDATA_HERO_PRICE.LoadIfEmpty();
        Assert.All(CDATA_BOOK_MAIN.Rows, entry =>
        {
            var row = CDATA_CREATURE_NEWVER.Get(entry.CreatureIndex)!;
            var sales = CDATA_HERO_PRICE.Get(row.m_enGrade)!.Values.Where(sale => sale.m_iQuality == row.m_iQuality);
            Assert.InRange(sales.Max(sale => sale.iPriceValue), 1, entry.iPriceValue - 1);
        });
    });
}
