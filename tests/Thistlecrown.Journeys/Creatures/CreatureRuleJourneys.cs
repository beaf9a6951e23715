/*
 * Sends growth, sale and decomposing requests straight through the client's proxy, so that the
 * server's own rules have to refuse them. A test grants creatures in a fixed order, takes their
 * keys back in that order with GrowthSteps.Newest, and pairs requests with the error expected.
 * AgreesWithServer then compares both sides, which would reveal a mirror that had moved on a
 * refused request. The price test sends nothing and compares tables.
 */
using Thistlecrown.Server;
using static Thistlecrown.Protocol._enCreatureError;

namespace Thistlecrown.Journeys;

/// <summary>What the server refuses to do with creatures, asked past the checks of the pages.</summary>
public sealed class CreatureRuleJourneys : Journey
{
    private const int TopTranscendence = 6;

    private static Creature_CL2AG.Proxy Send => CNetManager.Instance.CreatureProxy;

    /// <summary>
    /// Four copies are granted: a free one, the leader, a locked one and a team member. The error
    /// for a kept creature is expected even where the request breaks another rule too, such as
    /// awakening a creature of grade 5, so these checks must come first on the server.
    /// </summary>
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
        // The first key is the free copy, which serves as the harmless partner in the requests.
        var spare = keys[0];
        (ulong Key, _enCreatureError Error)[] kept =
            [(keys[1], ERR_LeaderCreature), (keys[2], ERR_CreatureLock), (keys[3], ERR_CreatureBelongTeam), (ulong.MaxValue, ERR_NotFound)];
        foreach (var (key, error) in kept)
        {
            // Every way to lose a creature is tried with the kept key, in synthesis on either
            // side. The sale lists the free copy first, so it must fail as a whole and not after
            // selling that one.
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
        // Spends everything except that price, so the balance is exactly one first attempt at
        // grade 1.
        account.Spend(Wealth.Gold, (long)account.Balance(Wealth.Gold) - price, ERR_GoldisLack);
    }, player =>
    {
        var keys = GrowthSteps.Newest(6);
        var (five, otherFive, six, otherSix, sleeper, novice) = (keys[0], keys[1], keys[2], keys[3], keys[4], keys[5]);
        // Naming a key twice, or as its own material, is answered as if the second one did not
        // exist.
        player.IsRefused(ERR_NotFound,
            () => Send.CreatureSell(new() { vSellCreatureKey = [five, five] }),
            () => Send.CreatureArrayForce(new() { kCreatureKey = novice, vMaterialKeys = [five, five] }),
            () => Send.CreatureCompound(new() { kCreatureKey = five, kMaterialKey = five }));
        // The first request can pay for one of its two materials, so it fails halfway; the other
        // four cannot pay at all.
        player.IsRefused(ERR_GoldisLack,
            () => Send.CreatureArrayForce(new() { kCreatureKey = novice, vMaterialKeys = [five, six] }),
            () => Send.CreatureGeneration(new() { kCreatureKey = five }),
            () => Send.CreatureCompound(new() { kCreatureKey = five, kMaterialKey = otherFive }),
            () => Send.CreatureAwake(new() { kCreatureKey = six, kMaterialKey = otherSix }),
            () => Send.CreatureHiddenAwake(new() { kCreatureKey = sleeper }));
        player.AgreesWithServer();
    });

    /// <summary>
    /// Each granted creature lacks one condition or has reached one end, and the refusals below
    /// pick pairs that bring out that reason. A new grant must be added to the destructuring of the
    /// keys and to the count passed to Newest.
    /// </summary>
    [Fact]
    public void No_creature_grows_before_it_is_ready_or_beyond_its_top() => Play(Start.Veteran, account =>
    {
        account.GrantCreature(CreatureId.Jane5);
        account.GrantRipe(CreatureId.Jane5);
        account.GrantCreature(CreatureId.Jane5).Force = GameRule.MaxReinForce;
        account.GrantRipe(CreatureId.Jane6);
        account.GrantRipe(CreatureId.Jane6);
        account.GrantRipe(CreatureId.Jack6);
        account.GrantRipe(CreatureId.Jane6, awake: TopTranscendence);
        account.GrantCreature(CreatureId.Jane6);
        // One step short of the top, so hidden awakening fails on the transcendence, whereas top6
        // has the steps and fails because of what it is.
        account.GrantRipe(CreatureId.Rheana6, awake: TopTranscendence - 1);
        account.GrantCreature(CreatureId.Daisy1).Force = GameRule.MaxReinForce;
        SendAway(account, account.GrantCreature(CreatureId.Daisy1));

        var needs = CDATA_ENCHANT_CREATURE_GENERATION.Get(CreatureId.Jane5)!.stMeterial;
        // Leaves the ripe grade 5 creature with everything but its materials, so that the lack of
        // them is the reason given.
        account.Items.RemoveAll(item => needs.Any(need => need.Imat == item.Id));
        // Comes after the last grant, so the inventory is exactly full and decomposing has no room
        // for what it yields.
        account.CreatureCapacity = account.Creatures.Count;
    }, player =>
    {
        var keys = GrowthSteps.Newest(11);
        var (raw5, ripe5, lowLevel5, ripe6, copy6, jack6, top6, raw6, viola5, topForce, away) =
            (keys[0], keys[1], keys[2], keys[3], keys[4], keys[5], keys[6], keys[7], keys[8], keys[9], keys[10]);
        // Ten real keys and an unknown one make eleven. The expected answer is the material error,
        // not the one for an unknown or absent creature, so the number is checked before the keys
        // are looked up.
        ulong[] tooMany = [.. keys.Skip(1), ulong.MaxValue];
        (_enCreatureError Error, Action Request)[] refusals =
        [
            (ERR_ForceError, () => Send.CreatureGeneration(new() { kCreatureKey = raw5 })),
            (ERR_LevelError, () => Send.CreatureGeneration(new() { kCreatureKey = lowLevel5 })),
            (ERR_NotGeneration, () => Send.CreatureGeneration(new() { kCreatureKey = ripe6 })),
            (ERR_LeakOfMaterial, () => Send.CreatureGeneration(new() { kCreatureKey = ripe5 })),
            (ERR_ForceError, () => Send.CreatureCompound(new() { kCreatureKey = ripe5, kMaterialKey = raw5 })),
            (ERR_RankError, () => Send.CreatureCompound(new() { kCreatureKey = ripe5, kMaterialKey = copy6 })),
            (ERR_RankError, () => Send.CreatureCompound(new() { kCreatureKey = ripe6, kMaterialKey = copy6 })),
            (ERR_RankError, () => Send.CreatureAwake(new() { kCreatureKey = ripe5, kMaterialKey = raw5 })),
            (ERR_MaterialError, () => Send.CreatureAwake(new() { kCreatureKey = ripe6, kMaterialKey = jack6 })),
            (ERR_MaxAwake, () => Send.CreatureAwake(new() { kCreatureKey = top6, kMaterialKey = copy6 })),
            (ERR_ForceError, () => Send.CreatureAwake(new() { kCreatureKey = raw6, kMaterialKey = copy6 })),
            (ERR_AwakeError, () => Send.CreatureHiddenAwake(new() { kCreatureKey = viola5 })),
            (ERR_ConditionNotFit, () => Send.CreatureHiddenAwake(new() { kCreatureKey = top6 })),
            (ERR_RankError, () => Send.CreatureDecompound(new() { kMaterialCreatureKey = ripe5 })),
            (ERR_LackCreatureInventory, () => Send.CreatureDecompound(new() { kMaterialCreatureKey = copy6 })),
            (ERR_MaxForce, () => Send.CreatureArrayForce(new() { kCreatureKey = topForce, vMaterialKeys = [raw5] })),
            (ERR_MaterialError, () => Send.CreatureArrayForce(new() { kCreatureKey = raw5, vMaterialKeys = [] })),
            (ERR_MaterialError, () => Send.CreatureArrayForce(new() { kCreatureKey = raw5, vMaterialKeys = [.. tooMany] })),
            (ERR_DispatchTeamCreature, () => Send.CreatureArrayForce(new() { kCreatureKey = raw5, vMaterialKeys = [away] })),
            (ERR_DispatchTeamCreature, () => Send.CreatureSell(new() { vSellCreatureKey = [away] })),
        ];
        // The requests share one account and run in order; one that wrongly succeeded would change
        // the creatures that later ones depend on.
        foreach (var (error, request) in refusals) player.IsRefused(error, request);
        player.AgreesWithServer();
    });

    /// <summary>
    /// Were a sale to bring as much as the summon costs, coins could be turned over without loss.
    /// For a summon at 400 the best matching sale must lie from 1 to 399. Max throws on an empty
    /// list, so a book creature without a sale price fails as well.
    /// </summary>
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

    /// <summary>Sends a creature away on the first dispatch team, for an hour from now.</summary>
    private static void SendAway(Account account, Creature creature)
    {
        // All team slots are added, though one is used, so the account holds the full set that the
        // module counts.
        var teams = account.Part<DispatchTeams>();
        for (var team = 0; team < DispatchModule.TeamCount; team++) teams.Slots.Add(new() { Team = (byte)team });
        var slot = teams.Slots[0];
        (slot.Category, slot.Mission, slot.State) = (DATA_DISPATCH_CATEGORY._enCategory.Dispatch_World_01,
            DATA_DISPATCH_ENUM._enDispatchEnum.Dispatch_101, _enDispatchState.eDispatchState_INPROGRESSING);
        // The creature takes the first of four places; 0 marks the others as empty. Start and end
        // below use the world's clock, so the mission is still running when the requests arrive.
        slot.Creatures.AddRange([creature.Key, 0, 0, 0]);
        (slot.Start, slot.End) = (account.World.Now, account.World.Now.AddHours(1));
    }
}
