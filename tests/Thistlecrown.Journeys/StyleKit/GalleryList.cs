/*
 * Supplies the gallery's ranking with made-up rows: Init hands over the row template and the
 * count, and PopulateListItemWithIndex writes a rank and a score worked out from the index.
 */
namespace Thistlecrown.Journeys;

/// <summary>A ranking whose rows show their own number.</summary>
public sealed class GalleryList : InfiniteListPopulator
{
    public void Init(SceneObject rowTemplate, int rows)
    {
        itemPrefab = rowTemplate;
        InitScroll(rows);
    }

    public override void itemClicked(SceneObject icon, int itemDataIndex) { }

    public override void RefreshItemVisable() { }

    protected override void CreateItem(InfiniteItemBehavior ItemBehavior) { }

    /// <summary>
    /// Index 0 shows #1 with 9,000 and index 499 shows #500 with 517. Item must be a GalleryRow, or
    /// the cast throws.
    /// </summary>
    protected override void PopulateListItemWithIndex(InfiniteItemBehavior Item, int dataIndex)
    {
        var row = (GalleryRow)Item;
        (row.Rank.Text, row.Score.Text) = ($"#{dataIndex + 1}", $"{9000 - 17 * dataIndex:N0}");
    }
}

/// <summary>A line of the gallery's ranking.</summary>
public sealed class GalleryRow : InfiniteItemBehavior
{
    public TextLabel Rank, Score;
}
