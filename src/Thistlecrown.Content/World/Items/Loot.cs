using static Thistlecrown.Tables.DATA_ITEM_TYPE_NEW._enItemStatusType;

namespace Thistlecrown.Content;

/// <summary>A number of one item in a reward set.</summary>
public sealed record Loot(ItemId Item, int Count = 1)
{
    /// <summary>The chance in percent that it is given, drawn apart from the rest of its set.</summary>
    public int Chance { get; init; } = RewardSets.Certain;

    public _enItemStatusType Type { get; init; } = Goods.Of(Item).Type;

    /// <summary>Whether it is posted to the mail box rather than given at once.</summary>
    public bool ByMail { get; init; }

    public static Loot AccountExperience(int points) => new(ItemId.ITEM_NONE, points) { Type = ITEMTYPE_USER_EXP };

    public static Loot CreatureExperience(int points) => new(ItemId.ITEM_NONE, points) { Type = ITEMTYPE_CREATURE_EXP };
}
