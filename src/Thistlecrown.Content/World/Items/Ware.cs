namespace Thistlecrown.Content;

/// <summary>An item of any kind, with all that its row and its picture are made from.</summary>
public sealed record Ware(ItemId Id, _enItemStatusType Type, _enItemStatusSubType SubType, ShownName Name, ShownName Description)
{
    public int Grade { get; init; } = 1;
    public int Quality { get; init; } = 1;
    public int Price { get; init; }

    /// <summary>The name of its picture. Items that look alike share one.</summary>
    public string IconName { get; init; } = Id.ToString();

    /// <summary>None for a creature, which is shown by its head.</summary>
    public Drawing? Icon { get; init; }

    /// <summary>Fills the fields that only its kind of item has.</summary>
    public Action<DATA_ITEM_NEW>? Details { get; init; }

    /// <summary>For a box: what may be in it, each with its weight.</summary>
    public IReadOnlyList<(ItemId Item, int Weight)> Contents { get; init; } = [];
}
