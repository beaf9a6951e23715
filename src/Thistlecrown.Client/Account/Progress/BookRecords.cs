namespace Thistlecrown.Client;

/// <summary>One collectable creature of the book.</summary>
public class BookCreatureInfo(DATA_BOOK_MAIN entry, DATA_CREATURE_NEWVER creature)
{
    public readonly DATA_CREATURE_NEWVER._enIndex m_enCreature = entry.CreatureIndex;
    public readonly int m_Grade = (int)creature.m_enGrade;
    public readonly string m_Name = creature.iCreatureName != 0 ? StringTableManager.GetData(creature.iCreatureName) : "";
    public readonly int m_TID = creature.m_iCreatureTID;
    public readonly string m_szIcon = creature.m_szIcon;
    public readonly _enCreatureArmyType m_enCreatureArmy = creature.m_enCreatureArmy;
    public readonly _enBookCategoryEnum m_enCategory = entry.enBookCategory;
    public readonly int m_GropIdx = entry.CreatureGroup;
    public readonly int m_SlotIdx = entry.SlotNumber;
    public readonly int _Quality = creature.m_iQuality;

    /// <summary>What summoning it from the book costs.</summary>
    public readonly int _HeroCoin = entry.iPriceValue;

    public bool m_isHave;

    public bool IsBlank => m_enCreature == DATA_CREATURE_NEWVER._enIndex.CREATURE_NONE;

    /// <summary>An empty place in a line of creatures.</summary>
    public static BookCreatureInfo Blank(int slot) =>
        new(new() { CreatureIndex = DATA_CREATURE_NEWVER._enIndex.CREATURE_NONE, SlotNumber = slot }, new());

    public BookCreatureInfo Copy() => (BookCreatureInfo)MemberwiseClone();
}

/// <summary>One story of the book: the creatures that it asks for and the state of its reward.</summary>
public class BookStoryInfo
{
    public _enBookStory m_enStory;
    public int _BookStoryTitleNumber;
    public _enRewardEnum m_enStoryReward;
    public readonly List<DATA_CREATURE_NEWVER._enIndex> m_enCreatureIDList = [];

    /// <summary>Parallel to <see cref="m_enCreatureIDList"/>.</summary>
    public readonly List<bool> m_isHaveCreatureList = [];

    public readonly Dictionary<DATA_CREATURE_NEWVER._enIndex, BookCreatureInfo> _BookDatas = [];

    /// <summary>The reward has been received.</summary>
    public bool m_isRecv;

    /// <summary>Every creature is collected.</summary>
    public bool m_isActiveRecv;

    /// <summary>A copy with flags of its own, which shares the lists.</summary>
    public BookStoryInfo Copy() => (BookStoryInfo)MemberwiseClone();
}
