/*
 * Handles two requests that use up equipment to improve equipment. Both check ownership, state and
 * level first, then take gold, change the account's items and answer with the resulting item, the
 * keys used up and the gold left. Reinforcing turns materials into experience through Gain and
 * hands the sum to Grow, which raises the target in place. Synthesis instead removes both pieces
 * and grants a new item picked by DrawResult. Costs, needs and odds come from data tables.
 */
using static Thistlecrown.Protocol._enItemEquipErr;

namespace Thistlecrown.Server;

/// <summary>Reinforces equipment with other pieces, and synthesises two fully reinforced pieces into one of the next grade.</summary>
public sealed class ForgeModule : ServerModule
{
    /// <summary>The highest upgrade level.</summary>
    public const int TopLevel = 9;

    private const int MaxMaterials = 20;
    private const float Percent = 0.01f;

    [Handles(ItemEquip_CL2AG.RmiID.Rmi_ItemEquipForce)]
    [Bound(nameof(_stItemForce.vMaterialKey), RequestBounds.LongestList, eErr_ConditionNoFit)]
    public void Reinforce(Caller caller, _stItemForce request)
    {
        var account = caller.Account;
        var target = account.GetItem(request.kItemKey, eErr_ItemNotFound);
        Refusal.If(!target.IsEquipment, eErr_ConditionNoFit);
        Refusal.If(target.Force >= TopLevel, eErr_MaxForce);
        // Takes 1 to 20 materials, and the target cannot be its own material, since it would be
        // removed after growing.
        Refusal.If(request.vMaterialKey.Count is 0 or > MaxMaterials || request.vMaterialKey.Contains(target.Key), eErr_ConditionNoFit);
        var materials = account.GetItems(request.vMaterialKey, eErr_MItemNotFound);
        Refusal.If(materials.Exists(material => !material.IsEquipment), eErr_ConditionNoFit);
        Refusal.If(materials.Exists(material => material.IsWorn), eErr_MeterItemEquiped);

        // Each material is priced by its own grade and level, not the target's; one without a
        // table row adds nothing. Summing as long keeps the total from overflowing an int.
        var cost = materials.Sum(material => (long)(Enchant(material, material.Force)?.m_iItemForceExpCost ?? 0));
        account.Spend(Wealth.Gold, cost, eErr_GoldNotFit);
        // Gains are added up before Grow runs, so fractions from single materials count towards
        // the total and are cut only once, when it is stored.
        Grow(target, materials.Aggregate(0f, (sum, material) => sum + Gain(material)));
        materials.ForEach(account.Remove);

        caller.Send.ItemEquip.ItemEquipForce(new()
        {
            cItem = target.ToWire(), vDeleteKey = [.. materials.Select(material => material.Key)],
            kCurrentGold = account.Balance(Wealth.Gold),
        });
    }

    [Handles(ItemEquip_CL2AG.RmiID.Rmi_ItemEquipCompound)]
    public void Synthesise(Caller caller, _stItemCompoundReq request)
    {
        var account = caller.Account;
        var target = account.GetItem(request.kItemKey, eErr_ItemNotFound);
        var material = account.GetItem(request.kMaterialKey, eErr_MItemNotFound);
        Refusal.If(target == material || !target.IsEquipment || !material.IsEquipment, eErr_ConditionNoFit);
        Refusal.If(target.IsWorn, eErr_DestItemEquiped);
        Refusal.If(material.IsWorn, eErr_MeterItemEquiped);
        Refusal.If(target.Force < TopLevel, eErr_ForceNotMax);
        Refusal.If(material.Force < TopLevel, eErr_MForceNotMax);
        Refusal.If(target.Row.m_iGrade != material.Row.m_iGrade, eErr_GradeNotMatch);
        Refusal.If(target.Row.m_iGrade >= Rules.MaxGrade, eErr_GradeMax);
        var cost = CDATA_ITEM_COMPOUND.Get(material.Row.m_enGrade) ?? throw new Refusal(eErr_CostTB);
        // The result is drawn before any gold or item is taken, so a missing table entry refuses
        // the request at no cost to the player.
        var made = DrawResult(caller.World, target) ?? throw new Refusal(eErr_ResultItemNotFound);

        account.Spend(Wealth.Gold, cost.m_iCompoundCost, eErr_GoldNotFit);
        account.Remove(target);
        account.Remove(material);
        var item = account.GrantEquipment(made);
        ChatModule.AnnounceFind(account, _enChatGetItemFromContent.eGETITEMFROM_Compound_Item, item);
        caller.Send.ItemEquip.ItemEquipCompound(new()
        {
            cItem = item.ToWire(), kDeleteKey = target.Key, kCurrentGold = account.Balance(Wealth.Gold),
        });
    }

    /// <summary>Adds experience level by level; the zero need of the top level ends the climb, and the rest is lost there.</summary>
    public static void Grow(Item item, float gained)
    {
        // With 20 stored, 180 gained and needs of 100 then 150, the sum of 200 pays for one level
        // and the remaining 100 is stored.
        var sum = gained + item.ForceExperience;
        var need = Need(item, item.Force);
        while (sum >= need && need != 0 && sum != 0)
        {
            sum -= need;
            item.Force++;
            need = Need(item, item.Force);
        }

        // Below the top level the cast drops any fraction of the remainder.
        item.ForceExperience = item.Force >= TopLevel ? 0 : (long)sum;
    }

    private static DATA_ITEM_ENCHANT_NEW? Enchant(Item item, int level) => CDATA_ITEM_ENCHANT_NEW.Get(item.Row.m_enGrade, level);

    /// <summary>
    /// The quality's percentage as a factor: 150 gives 1.5, and a quality without a row counts as
    /// 100, which changes nothing. It scales both Need and Gain.
    /// </summary>
    private static float Revision(Item item) =>
        (CDATA_ITEM_ENCHANT_EXP_REVISE_NEW.Get(item.Row.m_enItemQuality)?.m_iEnchantExpMaxRevise ?? 100) * Percent;

    /// <summary>
    /// A missing row yields 0, which Grow reads as no further level.
    /// </summary>
    private static float Need(Item item, int level) => Enchant(item, level) is { } row ? Revision(item) * row.m_iForceExpMax : 0;

    private static float Gain(Item material) =>
        Enchant(material, material.Force) is { } row ? Revision(material) * row.m_iItemForceExpGain : 0;

    /// <summary>A piece of the next grade for the same slot, by the chances of the result list.</summary>
    private static ItemId? DrawResult(World world, Item target)
    {
        var list = CDATA_ITEM_COMPOUND_LIST.Get(target.Row.m_enGrade, target.Row.m_enItemSubType);
        var results = list == null ? null : CDATA_ITEM_COMPOUND_ITEM_LIST.Get(list.m_enItemCompoundItem)?.Values;
        return world.Random.Pick(results, row => row.m_iItemCompoundChance)?.en_ResultItem_ID;
    }
}
