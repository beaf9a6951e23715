/*
 * Holds what a creature list needs to draw, sort and select one entry. The values are copied by
 * Init, so a later change to the owned creature shows only after another Init, or through SetLock
 * for the lock alone. The longer Init fills an entry for an owned creature on top of the shorter
 * one, which needs only the table row.
 */
namespace Thistlecrown.Client;

/// <summary>One entry of a creature list: a snapshot of an owned creature, with the list's selection flags.</summary>
public class CreatureItemInfo
{
    public ulong CreatureKey { get; private set; }
    public int Grade { get; private set; }
    public int ForceCount { get; private set; }
    public string Name { get; private set; } = "";
    public int Tid { get; private set; }
    public string IconName { get; private set; } = "";
    public int Level { get; private set; }
    public byte awake { get; private set; }
    public _enCreatureArmyType CreatureArmyType { get; private set; }
    public int SellCost { get; private set; }
    public int Quality { get; private set; }

    /// <summary>1 while locked.</summary>
    public byte Lock { get; private set; }

    public bool IsLocked => Lock == 1;

    public bool IsSell { get; set; }
    public bool IsNew { get; set; }
    public bool IsReinforceSelect { get; set; }
    public bool IsDispatchSelect { get; private set; }
    public string DispatchSelectNumber { get; private set; } = "";

    public void Init(ulong CreatureKey, ItemCreature InvenCreature, DATA_CREATURE_NEWVER CreatureTableData)
    {
        // The table values go in first because the lines below replace the name, level and awake
        // count with the owned creature's own, and the price search needs the quality.
        Init(CreatureTableData);
        this.CreatureKey = CreatureKey;
        Name = StringTableManager.GetData(CreatureTableData.iCreatureName);
        (Level, ForceCount, awake) = (InvenCreature.Level, InvenCreature.ForceCount, InvenCreature.Awake);
        (IsNew, Lock) = (InvenCreature.IsNewItem, InvenCreature.Lock);
        // The dispatch selection is not cleared here; it changes only through SetDispatchSelect.
        IsSell = IsReinforceSelect = false;

        CDATA_HERO_PRICE.LoadIfEmpty();
        // The price is that of the row for this grade whose enchant step equals the force count
        // and whose quality matches, so both must be set by now. Without such a row the cost is 0.
        SellCost = CDATA_HERO_PRICE.RowsOf(CreatureTableData.m_enGrade)
            .FirstOrDefault(price => price.iEnchant == ForceCount && price.m_iQuality == Quality)?.iPriceValue ?? 0;
    }

    /// <summary>The entry of a kind of creature, which nobody owns.</summary>
    public void Init(DATA_CREATURE_NEWVER CreatureTableData)
    {
        // The key, force count, cost, lock and flags are left alone, so on a new entry they stay 0
        // or false. Level 1 and awake 0 stand for a creature that has not grown.
        var row = CreatureTableData;
        (Tid, Name, IconName) = (row.m_iCreatureTID, row.m_szTexName, row.m_szIcon);
        (Grade, Quality, CreatureArmyType) = (row.m_iGrade, row.m_iQuality, row.m_enCreatureArmy);
        (Level, awake) = (1, 0);
    }

    public void SetLock(byte kLock) => Lock = kLock;

    public void SetDispatchSelect(bool IsDispatchSelect, string StrNumber) =>
        (this.IsDispatchSelect, DispatchSelectNumber) = (IsDispatchSelect, StrNumber);
}
