namespace Thistlecrown.Client;

/// <summary>A row of the book's creature list: the six places of one line of creatures.</summary>
public sealed class InfiniteBookBehavior : InfiniteItemBehavior
{
    public static new readonly PanelDeclaration<InfiniteBookBehavior> Row = new(BUNDLELIST.PREFABS_UI_BOOK, nameof(InfiniteBookBehavior));
}
