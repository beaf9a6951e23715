using System.Text.Json.Serialization;
using static Thistlecrown.Tables.DATA_ITEM_OPTION;
using static Thistlecrown.Tables.DATA_ITEM_STORAGE_TYPE._enItemStorageType;

namespace Thistlecrown.Server;

/// <summary>An owned piece of equipment, or a stack of one material.</summary>
public sealed class Item
{
    public const int LargestStack = ushort.MaxValue;

    /// <summary>An option's number is the upgrade level that unlocks it: 3, 6 and 9.</summary>
    private const int LevelsPerOption = 3;

    private static readonly ItemSubType[] Slots =
    [
        ItemSubType.ITEMTYPE_EI_WEAPON, ItemSubType.ITEMTYPE_EI_ARMOR,
        ItemSubType.ITEMTYPE_EI_ACCESSORY, ItemSubType.ITEMTYPE_EI_ACCESSORY_2,
    ];

    public ulong Key { get; init; }

    /// <summary>
    /// Whether the item was handed out alone since its account was last compared with what is stored, and so may have changed;
    /// the account marks it, and its list copies the others from what is stored.
    /// </summary>
    [JsonIgnore]
    internal bool IsTouched { get; set; }

    public ItemId Id { get; set; }

    public int Count { get; set; }

    /// <summary>The upgrade level.</summary>
    public int Force { get; set; }

    /// <summary>The experience towards the next upgrade level.</summary>
    public long ForceExperience { get; set; }

    /// <summary>The drawn stat options, in the order in which they unlock.</summary>
    public List<_enItemOption> Options { get; set; } = [];

    /// <summary>The key of the creature that wears it, or 0.</summary>
    public ulong WearerKey { get; set; }

    public DATA_ITEM_NEW Row => RowOf(Id);

    public bool IsEquipment => Row.m_enItemType == ItemType.ITEMTYPE_EQUIPITEM;

    public bool IsWorn => WearerKey != 0;

    /// <summary>The equipment slot that it goes into, or -1.</summary>
    public int Slot => Array.IndexOf(Slots, Row.m_enItemSubType);

    /// <summary>What it adds to its wearer's combat power.</summary>
    public int Power =>
        (int)(Constant.BP_Item_Grade.Value() * Row.m_iGrade * (Constant.BP_Item_Enchant.Value() * Force + 1))
        + (int)(Constant.BP_Item_Suboption.Value() * WireOptionCount);

    public static DATA_ITEM_NEW RowOf(ItemId id) => CDATA_ITEM_NEW.Get(id) ?? throw new KeyNotFoundException($"The item {id} has no row.");

    /// <summary>
    /// Draws one option from each of the row's option groups, in their order. Added one by one: the queries over these enumerations,
    /// which belong to another assembly, are compiled as they first run, which the first draw of equipment waited for.
    /// </summary>
    public void DrawOptions(Random random)
    {
        var options = new List<_enItemOption>(3);
        DrawOption(random, Row.enSubOption1, options);
        DrawOption(random, Row.enSubOption2, options);
        DrawOption(random, Row.enSubOption3, options);
        Options = options;
    }

    private static void DrawOption(Random random, DATA_ITEM_SUBOPTION_ENUM._enSubOptionGroup group, List<_enItemOption> options)
    {
        var row = random.Pick(CDATA_REINFORCE_STATUS_OPTION_NEW.Get(group)?.Values, option => option.iOptionProb);
        if (row != null) options.Add(row.enGetOptionKind);
    }

    public CItem ToWire() => ToWire<CItem>();

    /// <summary>The item as one of the records derived from <see cref="CItem"/>, whose own fields the caller fills.</summary>
    public T ToWire<T>() where T : CItem, new() => new()
    {
        m_ItemKey = Key,
        m_ItemID = Id,
        m_ItemLot = (ushort)Count,
        m_ItemStorageType = IsWorn ? ITEMTYPE_STORAGE_EQUIP : ITEMTYPE_STORAGE_INVENTORY,
        m_ItemStoragePos = (ushort)(IsWorn ? Slot : 0),
        m_ItemOptions = OptionsToWire(),
    };

    public _stMatchEquipItemInfo ToMatchWire() =>
        new() { kItemKey = Key, kItemID = Id, kItemForce = (uint)Force, vItemOption = OptionsToWire() };

    /// <summary>The item as a rival's team in the abyss ring shows it: its options as <see cref="OptionsToWire"/> orders them.</summary>
    public _stAbyssItem ToAbyssWire()
    {
        var wire = new _stAbyssItem { kItemID = Id, kItemForce = (uint)Force };
        if (!IsEquipment) return wire;

        wire.vItemOptions.Add(new _stAbyssItemOption { kOptionID = _enItemOption.enOption_Force });
        for (var i = 0; i < Options.Count; i++)
            wire.vItemOptions.Add(new _stAbyssItemOption { kOptionID = Options[i], kOptionNo = (byte)((i + 1) * LevelsPerOption) });
        return wire;
    }

    /// <summary>How many entries <see cref="OptionsToWire"/> gives, without making them.</summary>
    private int WireOptionCount => IsEquipment ? 1 + Options.Count : 0;

    /// <summary>For equipment the entry that carries the upgrade state, then the stat options; for a stack nothing.</summary>
    public _vItemOptions OptionsToWire() => !IsEquipment ? [] :
    [
        new CItemOption { m_OptionID = _enItemOption.enOption_Force, m_OptionInt = (byte)Force, m_OptionBigint = (uint)ForceExperience },
        .. Options.Select((option, i) => new CItemOption { m_OptionNo = (byte)((i + 1) * LevelsPerOption), m_OptionID = option }),
    ];
}
