using Thistlecrown.Server;
using static Thistlecrown.Protocol._enCreatureError;
using CreatureId = Thistlecrown.Tables.DATA_CREATURE_NEWVER._enIndex;

namespace Thistlecrown.Journeys;

/// <summary>What the server refuses to do with creatures, asked past the checks of the pages.</summary>
public sealed class CreatureRuleJourneys : Journey
{
    private static Creature_CL2AG.Proxy Send => CNetManager.Instance.CreatureProxy;

    [Fact]
    public void No_creature_that_the_player_keeps_is_sold_or_used_up()
    {
        ulong spare = 0, leader = 0, locked = 0, teamed = 0;
        Play(Start.Veteran, account =>
        {
            (spare, leader, locked, teamed) = (Ripe(account), Ripe(account), Ripe(account), Ripe(account));
            account.LeaderKey = leader;
            account.FindCreature(locked)!.IsLocked = true;
            account.Join(_enCreatureTeamType.TEAM5, account.FindCreature(teamed)!, 0);
            account.FindCreature(spare)!.Force = 0;
        }, player =>
        {
            (ulong Key, _enCreatureError Error)[] kept =
                [(leader, ERR_LeaderCreature), (locked, ERR_CreatureLock), (teamed, ERR_CreatureBelongTeam), (ulong.MaxValue, ERR_NotFound)];
            foreach (var (key, error) in kept)
            {
                Refused(player, error,
                    () => Send.CreatureSell(new() { vSellCreatureKey = [spare, key] }),
                    () => Send.CreatureArrayForce(new() { kCreatureKey = spare, vMaterialKeys = [key] }),
                    () => Send.CreatureCompound(new() { kCreatureKey = spare, kMaterialKey = key }),
                    () => Send.CreatureCompound(new() { kCreatureKey = key, kMaterialKey = spare }),
                    () => Send.CreatureAwake(new() { kCreatureKey = spare, kMaterialKey = key }),
                    () => Send.CreatureDecompound(new() { kMaterialCreatureKey = key }));
            }

            player.AgreesWithServer();
        });
    }

    [Fact]
    public void No_creature_counts_twice_and_nothing_grows_unpaid()
    {
        ulong five = 0, otherFive = 0, six = 0, otherSix = 0, sleeper = 0, novice = 0;
        Play(Start.Veteran, account =>
        {
            (five, otherFive) = (Ripe(account), Ripe(account));
            (six, otherSix) = (Ripe(account, CreatureId.Jane6), Ripe(account, CreatureId.Jane6));
            (sleeper, novice) = (Ripe(account, CreatureId.Rheana6, awake: 6), account.GrantCreature(CreatureId.Jane1).Key);

            // Enough for the first of two materials, whose attempt must then be undone.
            var price = CDATA_ENCHANT_CREATURE_STATUS.Get(_enEnchantGradeType.Grade1, 1)!.m_iEnchantCost;
            account.Spend(Wealth.Gold, (long)account.Balance(Wealth.Gold) - price, ERR_GoldisLack);
        }, player =>
        {
            Refused(player, ERR_NotFound,
                () => Send.CreatureSell(new() { vSellCreatureKey = [five, five] }),
                () => Send.CreatureArrayForce(new() { kCreatureKey = novice, vMaterialKeys = [five, five] }),
                () => Send.CreatureCompound(new() { kCreatureKey = five, kMaterialKey = five }));
            Refused(player, ERR_GoldisLack,
                () => Send.CreatureArrayForce(new() { kCreatureKey = novice, vMaterialKeys = [five, six] }),
                () => Send.CreatureGeneration(new() { kCreatureKey = five }),
                () => Send.CreatureCompound(new() { kCreatureKey = five, kMaterialKey = otherFive }),
                () => Send.CreatureAwake(new() { kCreatureKey = six, kMaterialKey = otherSix }),
                () => Send.CreatureHiddenAwake(new() { kCreatureKey = sleeper }));
            player.AgreesWithServer();
        });
    }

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

    private static ulong Ripe(Account account, CreatureId id = CreatureId.Jane5, int awake = 0) => account.GrantRipe(id, awake).Key;

    private static void Refused(Player player, _enCreatureError error, params Action[] requests)
    {
        foreach (var request in requests)
        {
            request();
            player.Sees(StringTableManager.GetData((int)error)).Click("OK").WaitUntil(() => !SystemPopupWindow.Instance.IsOpen);
        }
    }
}
