using static Thistlecrown.Content.Kit;

namespace Thistlecrown.Content;

/// <summary>The edit window shows two pages at a time, side by side. These are their frames.</summary>
public static class EditPieces
{
    public const int PageWidth = 620;
    public const int PageHeight = 624;

    private const float PageX = (PageWidth + Spacing) / 2f;
    private const float PageY = (Margin - HeaderHeight) / 2f;

    /// <summary>A column on a panel that fills the left half.</summary>
    public static Piece LeftPage(params Piece[] content) => Frame(content).OnLeft();

    public static Piece RightPage(params Piece[] content) => Frame(content).At(PageX, PageY);

    public static Piece OnLeft(this Piece page) => page.At(-PageX, PageY);

    /// <summary>The first line of a growth page.</summary>
    public static Piece GrowthHeading(string icon, out TextLabel title, out SceneObject help) =>
        Row(Icon(icon, 36), Label(out title, TextStyle.Heading), BareButton(out help, "help", 36)).Pad(Spacing, 0).Height(40);

    private static Piece Frame(Piece[] content) => Panel(content).Pad(Margin).Size(PageWidth, PageHeight);
}
