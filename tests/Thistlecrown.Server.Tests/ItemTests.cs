/*
 * Sends item requests as a logged-on player and checks both the answer and the account afterwards.
 * Each test calls Play for a client, then passes Wren a function over the account that grants
 * items and hands back their keys, since requests name items by key. Ask sends a request and
 * returns the answer of the type named, be it a result or a refusal, and a later Wren call reads
 * the account again. Where refusals precede a success in one test, the success reuses the same
 * items, so a refusal that consumed any would break it.
 */
using static Thistlecrown.Protocol._enItemEquipErr;

namespace Thistlecrown.Server.Tests;

/// <summary>What the server checks and changes when equipment is worn, reinforced, synthesised, sold or ranked up.</summary>
public sealed class ItemTests : ServerTest
{
    [Fact]
    public void Reinforcement_keeps_the_key_and_carries_level_and_leftover_in_the_first_option()
    {
        var client = Play();
        var (target, materials, gold) = Wren(account =>
        {
            // ToList runs the four grants once, here. Left lazy, the sequence would grant new
            // swords each time it was enumerated.
            var swords = Enumerable.Range(0, 4).Select(_ => account.GrantEquipment(ItemId.SWORD_1_0_L)).ToList();
            return (swords[0].Key, swords.Skip(1).Select(sword => sword.Key).ToList(), account.Balance(Wealth.Gold));
        });

        var answer = client.Ask<_stItemForceAck>(ItemEquip_CL2AG.RmiID.Rmi_ItemEquipForce,
            new _stItemForce { kItemKey = target, vMaterialKey = [.. materials] });

        // Three materials give 180: one level of 100, and 80 towards the next.
        var force = answer.cItem.m_ItemOptions[0];
        Assert.Equal((target, DATA_ITEM_OPTION._enItemOption.enOption_Force, (byte)1, 80u),
            (answer.cItem.m_ItemKey, force.m_OptionID, force.m_OptionInt, force.m_OptionBigint));
        // The sequences are compared in order, so the deleted keys must come back as the request
        // listed them.
        Assert.Equal(materials, [.. answer.vDeleteKey]);
        Assert.Equal(gold - 30, answer.kCurrentGold);
        Assert.All(materials, key => Assert.Null(Wren(account => account.FindItem(key))));
    }

    [Fact]
    public void Reinforcement_refuses_worn_or_missing_materials_and_a_finished_item()
    {
        var client = Play();
        var (target, worn, spare, done) = Wren(account =>
        {
            var swords = Enumerable.Range(0, 4).Select(_ => account.GrantEquipment(ItemId.SWORD_1_0_L)).ToList();
            account.Equip(account.Leader!, swords[1]);
            // Force is set directly rather than earned by requests. The eErr_MaxForce expected
            // below holds the server to nine as the highest level.
            swords[3].Force = 9;
            return (swords[0].Key, swords[1].Key, swords[2].Key, swords[3].Key);
        });

        (ulong Target, ulong[] Materials, _enItemEquipErr Refusal)[] cases =
        [
            (target, [spare, worn], eErr_MeterItemEquiped), (target, [spare, 1], eErr_MItemNotFound),
            (target, [target], eErr_ConditionNoFit),
            (done, [spare], eErr_MaxForce), (target, [], eErr_ConditionNoFit),
        ];
        // Key 1 stands for an item the account does not have. An item offered as its own material
        // and an empty material list are both refused with eErr_ConditionNoFit.
        foreach (var (item, materials, refusal) in cases)
        {
            var request = new _stItemForce { kItemKey = item, vMaterialKey = [.. materials] };
            Assert.Equal(refusal, client.Ask<_stItemEquipError>(ItemEquip_CL2AG.RmiID.Rmi_ItemEquipForce, request).enError);
        }

        // The spare sword comes first in two lists whose second key is bad, so it would be gone if
        // materials were used up one by one before the whole list was checked.
        Assert.NotNull(Wren(account => account.FindItem(spare)));
    }

    [Fact]
    public void Synthesis_wants_two_unworn_pieces_at_nine_and_makes_one_of_the_next_grade()
    {
        var client = Play();
        var (first, second, worn, young) = Wren(account =>
        {
            var swords = Enumerable.Range(0, 4).Select(_ => account.GrantEquipment(ItemId.SWORD_1_0_L)).ToList();
            // The shorter list holds the same item objects, so this raises the account's own first
            // three swords and leaves the fourth at the force it was granted with.
            swords.Take(3).ToList().ForEach(sword => sword.Force = 9);
            account.Equip(account.Leader!, swords[2]);
            return (swords[0].Key, swords[1].Key, swords[2].Key, swords[3].Key);
        });

        (ulong Target, ulong Material, _enItemEquipErr Refusal)[] cases =
            [(worn, first, eErr_DestItemEquiped), (first, worn, eErr_MeterItemEquiped), (first, young, eErr_MForceNotMax),
                (young, first, eErr_ForceNotMax), (first, first, eErr_ConditionNoFit)];
        // Each pair breaks one rule. In the first two both swords are at nine, so only being worn
        // can refuse them; then the material and the target in turn fall short of nine; last, one
        // sword is named in both roles.
        foreach (var (target, material, refusal) in cases)
        {
            var request = new _stItemCompoundReq { kItemKey = target, kMaterialKey = material };
            Assert.Equal(refusal, client.Ask<_stItemEquipError>(ItemEquip_CL2AG.RmiID.Rmi_ItemEquipCompound, request).enError);
        }

        Wren(account => account.Earn(Wealth.Gold, 500));
        var made = client.Ask<_stItemCompoundAck>(ItemEquip_CL2AG.RmiID.Rmi_ItemEquipCompound,
            new _stItemCompoundReq { kItemKey = first, kMaterialKey = second });
        Assert.Equal(ItemId.SWORD_2_0_L, made.cItem.m_ItemID);
        // Both ingredients are gone while the made piece is found, so it has a key of its own,
        // unlike a reinforced item, which keeps its key.
        Assert.Equal((false, false, true), Wren(account =>
            (account.FindItem(first) != null, account.FindItem(second) != null, account.FindItem(made.cItem.m_ItemKey) != null)));
    }

    [Fact]
    public void A_sale_sells_only_what_is_owned_and_unworn_and_lists_only_that()
    {
        var client = Play();
        var (spare, worn, gold) = Wren(account =>
        {
            var (one, other) = (account.GrantEquipment(ItemId.SWORD_1_0_L), account.GrantEquipment(ItemId.SWORD_1_0_L));
            account.Equip(account.Leader!, other);
            return (one.Key, other.Key, account.Balance(Wealth.Gold));
        });

        // One valid key, one worn, one not owned, and the valid one repeated. The sale goes
        // through for the valid key alone instead of being refused as a whole, and pays 100 once;
        // paying for the repeat would show as 200.
        ulong[] asked = [spare, worn, 1, spare];
        var answer = client.Ask<_stItemSellResult>(Item_CL2AG.RmiID.Rmi_ItemSell,
            new _stItemSell { vSellItemInfo = [.. asked.Select(key => new _stItemSellInfo { kItemKey = key, kItemCount = 1 })] });

        Assert.Equal([spare], answer.vSellItemKey.Select(sold => sold.kItemKey));
        Assert.Equal(gold + 100, answer.nCurrentGold);
        Assert.Equal((false, true), Wren(account => (account.FindItem(spare) != null, account.FindItem(worn) != null)));
    }

    [Fact]
    public void A_forced_change_destroys_the_worn_piece_for_nothing_but_never_the_new_one()
    {
        var client = Play();
        var (hero, worn, replacement, gold) = Wren(account =>
        {
            var (old, fresh) = (account.GrantEquipment(ItemId.SWORD_1_0_L), account.GrantEquipment(ItemId.SWORD_1_0_L));
            account.Equip(account.Leader!, old);
            return (account.LeaderKey, old.Key, fresh.Key, account.Balance(Wealth.Gold));
        });

        // The requests in turn wear the very piece to be destroyed, destroy the piece to be worn,
        // and wear an item that is not owned. The last names a valid piece to destroy, which must
        // survive.
        foreach (var (item, deleted) in new[] { (worn, worn), (replacement, replacement), (1UL, worn) })
        {
            var refusal = client.Ask<_stCreatureError>(Creature_CL2AG.RmiID.Rmi_CreatureCompulsionEquipItem,
                new _stCreatureCompulsionEquipReq { kCreatureKey = hero, kItemKey = item, kDeleteITemKey = deleted });
            Assert.NotEqual(_enCreatureError.ERR_Success, refusal.enError);
        }

        client.Ask<_stCreatureCompulsionEquipAck>(Creature_CL2AG.RmiID.Rmi_CreatureCompulsionEquipItem,
            new _stCreatureCompulsionEquipReq { kCreatureKey = hero, kItemKey = replacement, kDeleteITemKey = worn });
        Assert.Equal((false, hero, gold), Wren(account =>
            (account.FindItem(worn) != null, account.FindItem(replacement)!.WearerKey, account.Balance(Wealth.Gold))));

        var off = client.Ask<_stCreatureUnEquipAck>(Creature_CL2AG.RmiID.Rmi_CreatureUnEquipItem,
            new _stCreatureUnEquipReq { kCreatureKey = hero, kItemKey = replacement });
        // Taking a piece off the ordinary way costs 300 gold, whereas the forced change left the
        // balance as it was. A WearerKey of 0 means nobody wears the item.
        Assert.Equal((gold - 300, 0UL), (off.kResultGold, Wren(account => account.FindItem(replacement)!.WearerKey)));
    }

    [Fact]
    public void A_rank_up_joins_the_stack_that_is_owned_and_reports_its_new_total()
    {
        var client = Play();
        var (source, stack) = Wren(account =>
        {
            var made = account.GrantMaterial(ItemId.ITEM_GENERATION_R3_MAGE, 3);
            return (account.GrantMaterial(ItemId.ITEM_GENERATION_R2_MAGE, 12).Key, made.Key);
        });

        // Each piece made uses five of the source, so three would need 15 and only 12 are there.
        // Two use ten and leave the 2 expected below.
        var refusal = client.Ask<_stItemError>(Item_CL2AG.RmiID.Rmi_MaterialGeneration,
            new _stMaterialItemGenerationReq { kMaterialItemKey = source, kMakeItemLot = 3 });
        Assert.Equal(_enItemError.enITemError_ItemNotEnough, refusal.enError);

        var answer = client.Ask<_stMaterialItemGenerationAck>(Item_CL2AG.RmiID.Rmi_MaterialGeneration,
            new _stMaterialItemGenerationReq { kMaterialItemKey = source, kMakeItemLot = 2 });
        // The new lot is the whole stack, 3 owned plus 2 made, and not just the number made.
        Assert.Equal((stack, (ushort)5, source, (ushort)2),
            (answer.kNewMaterialItemKey, answer.kNewMateiralItemLot, answer.kMaterialItemKey, answer.kMateiralItemLot));
    }

    [Fact]
    public void A_rank_up_that_a_full_stack_could_not_hold_is_refused_and_costs_nothing()
    {
        var client = Play();
        var (source, gold) = Wren(account =>
        {
            // This leaves room for exactly one more piece, while the 20 granted next would be
            // enough for four. Only the full stack can therefore stand in the way of making two.
            account.GrantMaterial(ItemId.ITEM_GENERATION_R3_MAGE, Item.LargestStack - 1);
            return (account.GrantMaterial(ItemId.ITEM_GENERATION_R2_MAGE, 20).Key, account.Balance(Wealth.Gold));
        });

        var refusal = client.Ask<_stItemError>(Item_CL2AG.RmiID.Rmi_MaterialGeneration,
            new _stMaterialItemGenerationReq { kMaterialItemKey = source, kMakeItemLot = 2 });
        Assert.Equal(_enItemError.enItemError_InventoryFull, refusal.enError);
        // Single throws unless exactly one such stack exists, so this also shows that no second
        // stack was opened for the overflow.
        Assert.Equal((20, Item.LargestStack - 1, gold), Wren(account => (account.FindItem(source)!.Count,
            account.Items.Single(item => item.Id == ItemId.ITEM_GENERATION_R3_MAGE).Count, account.Balance(Wealth.Gold))));

        // Making one reaches the limit exactly, which must still be allowed.
        var answer = client.Ask<_stMaterialItemGenerationAck>(Item_CL2AG.RmiID.Rmi_MaterialGeneration,
            new _stMaterialItemGenerationReq { kMaterialItemKey = source, kMakeItemLot = 1 });
        Assert.Equal((ushort)Item.LargestStack, answer.kNewMateiralItemLot);
    }
}
