/*
 * Converts two families of server records, match teams and abyss teams, into one common shape of
 * creature, item and option. PvPCreaturesData starts the chain through PvPCreatureInfo.From, which
 * converts the worn items, which in turn convert their options. Each step builds new lists, but
 * copying one of these structs copies only the references to its lists, so the copies share them.
 */
namespace Thistlecrown.Client;

/// <summary>One creature of a stored opponent.</summary>
public record struct PvPCreatureInfo(
    ulong key, DATA_CREATURE_NEWVER._enIndex enID, int TID, ushort Level, int forceCount, byte awake, int position, int sequenceIndex,
    List<PvPItemInfo> items)
{
    public static PvPCreatureInfo From(_stMatchCreatureInfo creature) => new(
        creature.kCreatureKey, creature.kCreatureID, TidOf(creature.kCreatureID), creature.kCreatureLevel, creature.kForce,
        creature.kCreatureAwake, creature.kPosition, sequenceIndex: 0, [.. creature.vEquipItemID.Select(PvPItemInfo.From)]);

    /// <summary>
    /// An abyss record supplies no keys here, so creature and item keys are 0 and cannot tell two
    /// entries apart.
    /// </summary>
    public static PvPCreatureInfo From(_stAbyssCreature creature) => new(
        key: 0, creature.kCreatureID, TidOf(creature.kCreatureID), creature.kCreatureLevel, creature.kCreatureForce,
        creature.kCreatureAwake, creature.kCreatureTeamPos, sequenceIndex: 0, [.. creature.vEquipItems.Select(PvPItemInfo.From)]);

    /// <summary>
    /// Gives 0 for a creature that the table does not know.
    /// </summary>
    private static int TidOf(DATA_CREATURE_NEWVER._enIndex id) => CDATA_CREATURE_NEWVER.Get(id)?.m_iCreatureTID ?? 0;
}

/// <summary>One item that a stored opponent's creature wears; <paramref name="ItemForce"/> is its upgrade level.</summary>
public record struct PvPItemInfo(ulong ItemKey, uint ItemForce, DATA_ITEM_NEW.enIndex ItemID, List<PvPItemOptionInfo> options)
{
    public readonly IEnumerable<PvPItemOptionInfo> UnlockedOptions
    {
        get
        {
            // A lambda inside a struct cannot capture this, hence the local. The level is fixed
            // when the property is read, while the options are filtered only on enumeration, so a
            // list cleared in between yields nothing.
            var level = ItemForce;
            return options.Where(option => Equipment.IsOptionOpen(option.optionNo, level));
        }
    }

    public static PvPItemInfo From(_stMatchEquipItemInfo item) =>
        new(item.kItemKey, item.kItemForce, item.kItemID, [.. item.vItemOption.Select(PvPItemOptionInfo.From)]);

    public static PvPItemInfo From(_stAbyssItem item) =>
        new(ItemKey: 0, item.kItemForce, item.kItemID, [.. item.vItemOptions.Select(PvPItemOptionInfo.From)]);
}

/// <summary>One option of a stored opponent's item.</summary>
public record struct PvPItemOptionInfo(
    byte optionNo, _enItemOption optionID, int optionCreator = 0, byte optionInt = 0, uint optionBigint = 0)
{
    public static PvPItemOptionInfo From(CItemOption option) =>
        new(option.m_OptionNo, option.m_OptionID, option.m_OptionCreator, option.m_OptionInt, option.m_OptionBigint);

    /// <summary>
    /// Only number and ID are taken; the remaining values keep their default of 0.
    /// </summary>
    public static PvPItemOptionInfo From(_stAbyssItemOption option) => new(option.kOptionNo, option.kOptionID);
}
