namespace Thistlecrown.Widgets;

/// <summary>A rectangle of plain colour, for covers, dimmed backdrops and rules.</summary>
public sealed class ColorBlock : Widget
{
    protected override void Paint(DrawList list) => list.AddQuad(LocalRect.Min, LocalRect.Max, UvRect.Whole, Color.WithAlpha(1));
}
