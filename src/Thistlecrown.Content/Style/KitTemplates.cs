using static Thistlecrown.Content.Kit;

namespace Thistlecrown.Content;

/// <summary>The templates that belong to no area.</summary>
public sealed class KitTemplates : IContentSource
{
    private const int RowExtent = 96;

    public void Register(ContentBuild build) => build.Templates(BUNDLELIST.PREFABS_UI_COMMON, BlankRow());

    /// <summary>The row that recycling lists put their icons or element under. It draws nothing.</summary>
    private static Template BlankRow() => Element(InfiniteItemBehavior.Row, row =>
    {
        var blank = Anchor(RowExtent, RowExtent).As(out row.backgroundSprite).Clickable();
        blank.Object.Tag = RecyclingList.listItemTag;
        return blank;
    });
}
