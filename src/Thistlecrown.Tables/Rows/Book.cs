namespace Thistlecrown.Tables;

/// <summary>A page of the collection book.</summary>
[Table("DATA_BOOK_CATEGORY.bytes", version: 137, rowSize: 12)]
public sealed partial class DATA_BOOK_CATEGORY
{
    [Key] public _enBookCategoryEnum enBookCategoryEnum;
    public int CategoryTitleString;
    public int CategoryDescString;
}

/// <summary>A creature's place in the collection book.</summary>
[Table("DATA_BOOK_MAIN.bytes", version: 912, rowSize: 24)]
public sealed partial class DATA_BOOK_MAIN
{
    [Key] public DATA_CREATURE_NEWVER._enIndex CreatureIndex;
    public int SlotNumber; // column, 1 to 6
    public DATA_BOOK_CATEGORY._enBookCategoryEnum enBookCategory;
    public int CreatureGroup; // row on the page
    public DATA_ITEM_SUB_TYPE_NEW._enItemStatusSubType ePriceType;
    public int iPriceValue; // hero coins for a definite summon
}

/// <summary>A story of the collection book, rewarded once all its creatures were owned.</summary>
[Table("DATA_BOOK_STORY.bytes", version: 2660, rowSize: 36)]
public sealed partial class DATA_BOOK_STORY
{
    [Key] public _enBookStory enBookStory;
    public int BookStoryTitle; // text id
    public DATA_REWARD_ENUM._enRewardEnum CompleteReward;
    // CREATURE_NONE for an empty place
    [Fixed(6)] public DATA_CREATURE_NEWVER._enIndex[] NeedCreatureID = new DATA_CREATURE_NEWVER._enIndex[6];
}
