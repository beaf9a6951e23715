/*
 * Adds the stats of one chosen item to a creature's stat fields or to a caller's running total,
 * and looks up special values on a creature's worn items. SetIdentyItem comes first: the chosen
 * item stays in this singleton until the next call, and with none chosen the readers add or find
 * nothing. GeSPStat ignores that choice and goes from the creature's key to its worn items through
 * the inventory.
 */
namespace Thistlecrown.Client;

/// <summary>Adds the values of one equipped item at a time to a stat block.</summary>
public class CEquipItemValueIdentyInfo : Singleton<CEquipItemValueIdentyInfo>
{
    private readonly float[] m_fValue = new float[CItemValueType.ValueCount];
    private ItemSlot? m_pIdentyValueItem;

    public void SetIdentyItem(ItemSlot? pItem) => m_pIdentyValueItem = pItem;

    public void GetGrStatValue(CCreatureAbility pCreature)
    {
        // Reads the plain table row, so the item's upgrade level and open options don't count
        // here.
        if (m_pIdentyValueItem == null || UtilFunc.GetItemDataByTID(m_pIdentyValueItem.Index) is not { } row) return;

        pCreature.m_fDefencePoint += row.m_iItemStatusDEF;
        pCreature.m_fAcc += row.m_iItemStatusACC;
        pCreature.m_fEvd += row.m_iItemStatusEVD;
        pCreature.m_fCri += row.m_iItemStatusCRI;
        pCreature.m_fEff += row.m_iItemStatusEFF;
        pCreature.m_fHP += row.m_iItemStatusHP;
        pCreature.m_fAttackPoint += row.m_iItemStatusATK;
    }

    public void GetSPStatValue(enItemStatType enType, ref float fValue)
    {
        // Matches by stat type alone and adds onto what the caller passed in: entries of 5 and 2
        // raise 10 to 17. The third entry isn't added.
        foreach (var value in m_pIdentyValueItem?.listItemVelueType ?? [])
        {
            if (value.m_enItemStatType == enType) fValue += value.m_fValue_1[0] + value.m_fValue_1[1];
        }
    }

    public CItemValueType? ISSpStatValue(enItemStatType enStat) =>
        m_pIdentyValueItem?.listItemVelueType.Find(value => value.IsSpecial(enStat));

    public float[] GeSPStat(CCreatureBase p, enItemStatType enType) => GeSPStat(p.UniqueID, enType);

    /// <summary>The first special stat of that type on the creature's items, or zeros. The array is reused by the next call.</summary>
    public float[] GeSPStat(ulong creatureKey, enItemStatType enType)
    {
        // The shared array still holds the previous answer, so it is cleared before any early
        // return.
        Array.Clear(m_fValue);
        var inventory = UserInfo.Instance.InventoryInfo;
        if (creatureKey == 0 || inventory.GetMyCreature(creatureKey) is not { } creature) return m_fValue;

        var values = inventory.GetItems(creature.EquipItemID).SelectMany(item => item.listItemVelueType);
        // Slot order decides which item's value wins; later matches aren't summed.
        values.FirstOrDefault(value => value.IsSpecial(enType))?.m_fValue_1.CopyTo(m_fValue, 0);
        return m_fValue;
    }
}
