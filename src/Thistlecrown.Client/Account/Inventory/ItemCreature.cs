namespace Thistlecrown.Client;

/// <summary>One owned creature. It refers to the items that it wears by their keys.</summary>
public class ItemCreature : ItemBase
{
    public const int EquipSlotCount = 6;
    private const int MaxAwake = 5;
    private const byte TutorialAwake = 6;

    /// <summary>The level cap of the grade at each step of transcendence.</summary>
    private int[] levelCaps = [0];

    public ItemCreature()
    {
    }

    public ItemCreature(ulong key, int tid, ushort level) => SetCreature(key, tid, level);

    /// <summary>A creature of the scripted first battle is shown at its very best.</summary>
    public ItemCreature(ulong key, int tid, ushort level, bool isTutorial) : this(key, tid, level)
    {
        if (isTutorial) (Grade, Awake) = (GameRule.MaxGrade, TutorialAwake);
    }

    public ItemCreature(ulong key, int tid, ushort level, int forceCount, byte awake) : this(key, tid, level) =>
        (ForceCount, Awake) = (forceCount, awake);

    /// <summary>How often it has been reinforced.</summary>
    public int ForceCount { get; private set; }

    public int ForceFailRate { get; private set; }
    public byte Awake { get; private set; }
    public ulong Exp { get; private set; }

    /// <summary>Non-zero while locked.</summary>
    public byte Lock { get; set; }

    public int Grade { get; private set; }

    /// <summary>The item key in each <see cref="EquipSlotNum"/>; 0 for an empty slot.</summary>
    public ulong[] EquipItemID { get; } = new ulong[EquipSlotCount];

    public bool IsLocked => Lock != 0;
    public bool IsMaxLevel => Level >= _iMaxLevel;
    public bool IsMaxForceCount => ForceCount >= GameRule.MaxReinForce;
    public bool IsAwakeForceCount => Awake >= MaxAwake;

    /// <summary>Whether there is a form to evolve into.</summary>
    public bool IsGeneration
    {
        get
        {
            CDATA_ENCHANT_CREATURE_GENERATION.LoadIfEmpty();
            return Row is { } row && CDATA_ENCHANT_CREATURE_GENERATION.Get(row.m_enIndex) is { m_iNext: not 0 };
        }
    }

    private int _iMaxLevel => levelCaps[Math.Min(Awake, levelCaps.Length - 1)];

    private DATA_CREATURE_NEWVER? Row => UtilFunc.GetCreatureDataByTID(Index);

    private static InventoryInfo Inventory => UserInfo.Instance.InventoryInfo;

    /// <summary>
    /// The creature of a full server record, wearing those of its items that the inventory already holds; null when its row is missing.
    /// </summary>
    public static ItemCreature? From(CCreatureDetail detail)
    {
        if (CDATA_CREATURE_NEWVER.Get(detail.kCreatureID) is not { } row) return null;

        var creature = new ItemCreature(detail.kCreatureKey, row.m_iCreatureTID, detail.kCreatureLevel) { Lock = detail.kCreatureLock };
        creature.InitCreatureData(
            _enItemStatusType.ITEMTYPE_CREATUREITEM,
            detail.kCreatureForce, detail.kCreatureForceFail, detail.kCreatureAwake, detail.kCreatureExp);
        foreach (var worn in detail.vEquipItems) creature.SetEquipItem(worn.kEquipItemKey);
        return creature;
    }

    /// <summary>Takes grade and level cap from the tables and puts on the items that name this creature as their wearer.</summary>
    public void SetCreature(ulong key, int tid, ushort level)
    {
        SetCreatureNotEquApply(key, tid, level);

        // Key 0 is nobody's: it would match every item that isn't worn.
        if (key == 0 || Row == null) return;

        foreach (var item in Inventory.listInvenItem.Where(item => item.EquipCreatureIndex == key)) PutInSlot(item);
    }

    public void ResetCreatureInfo(ulong key, int tid, ushort level) => SetCreature(key, tid, level);

    public void SetCreatureNotEquApply(ulong key, int tid, ushort level)
    {
        (UniqueIndex, Index, Level) = (key, tid, level);
        if (Row is not { } row) return;

        Grade = row.m_iGrade;
        ItemType = _enItemStatusType.ITEMTYPE_CREATUREITEM;
        CDATA_CREATURE_LIMIT_LEVEL.LoadIfEmpty();
        if (CDATA_CREATURE_LIMIT_LEVEL.Get((_enEnchantGradeType)Grade) is { } limits) levelCaps = limits.m_iLimitLV;
    }

    public void InitCreatureData(_enItemStatusType itemType, int forceCount, int failRate, byte awake, ulong exp)
    {
        ItemType = itemType;
        SetForceData(forceCount, failRate);
        Awake = awake;
        Exp = exp;
    }

    public void InitLevelExp(int level, ulong exp) => (Level, Exp) = (level, exp);

    public void SetForceData(int forceCount, int failRate) => (ForceCount, ForceFailRate) = (forceCount, failRate);

    public void SetAwakeData(byte awake) => Awake = awake;

    public void SetEquipItem(ulong itemKey)
    {
        if (Inventory.GetItemFromItemunique(itemKey) is not { } item) return;

        PutInSlot(item);
        item.SetEquip(UniqueIndex);
    }

    private void PutInSlot(ItemSlot item)
    {
        if (Equipment.SlotOf(item.ItemSubType) is { } slot) EquipItemID[slot] = item.UniqueIndex;
    }

    public int GetEquipItemSlot(ulong itemKey) => Array.IndexOf(EquipItemID, itemKey);

    public bool HaveEquipItem() => EquipItemID.Any(key => key != 0);

    public void ResetNotEquApply()
    {
        SetForceData(0, 0);
        Awake = 0;
        InitLevelExp(1, 0);
    }

    public void Reset()
    {
        ResetNotEquApply();
        foreach (var item in Inventory.GetItems(EquipItemID)) item.SetEquip(0);
    }

    /// <summary>Combat power with the worn items, as it would be after <paramref name="extraForce"/> more reinforcements.</summary>
    public int BattlePoint(int extraForce = 0)
    {
        if (Row is not { } row) return 0;

        var total = BarePower(row, Level, ForceCount + extraForce);
        foreach (var item in Inventory.GetItems(EquipItemID)) total += item.DefaultItemAttackPoint;
        return (int)total;
    }

    /// <summary>Combat power of a creature known only by its row.</summary>
    public static int CreatureAttackPoint(DATA_CREATURE_NEWVER._enIndex key, DATA_CREATURE_NEWVER? row, int level, int force) =>
        row == null ? 0 : (int)BarePower(row, level, force);

    private static float BarePower(DATA_CREATURE_NEWVER row, int level, int force)
    {
        var fromLevel = FixedConstants.Of(_enConstant.BP_Creature_Level) * (level - 1);
        var fromForce = FixedConstants.Of(_enConstant.BP_Creature_Enchant) * force;
        var growth = fromLevel + fromForce + 1;
        return growth * growth * row.iBattlePoint;
    }
}
