namespace Thistlecrown.Widgets;

/// <summary>A rectangle of plain colour, for covers, dimmed backdrops and rules.</summary>
public sealed class ColorBlock : Widget
{
    private (Rect Rect, Color Color) lastLook;

    protected override void Paint(DrawList list) => list.AddQuad(LocalRect.Min, LocalRect.Max, UvRect.Whole, Color.WithAlpha(1));

    private protected override bool PaintsAsBefore(DrawList list)
    {
        var look = (LocalRect, Color);
        if (look == lastLook) return true;

        lastLook = look;
        return false;
    }
}
