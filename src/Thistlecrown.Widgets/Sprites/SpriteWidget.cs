namespace Thistlecrown.Widgets;

/// <summary>How a sprite covers its widget.</summary>
public enum SpriteMode
{
    /// <summary>Stretched as a whole.</summary>
    Plain,

    /// <summary>Stretched between its borders, which keep their size.</summary>
    Sliced,

    /// <summary>Only a part shows. A bar that has borders keeps both its ends; any other is cut off.</summary>
    Filled,
}

/// <summary>The way a filled sprite grows. A radial one goes clockwise from the top.</summary>
public enum FillDirection { Horizontal, Vertical, Radial }

/// <summary>A widget that shows a sprite.</summary>
public abstract class SpriteWidget : Widget
{
    // A sprite made for the world has about a hundred pixels to the unit; the interface shows it pixel for pixel.
    private const float GreatestInterfaceDensity = 16;
    private const int Octants = 8;

    public SpriteMode Mode;
    public FillDirection FillDirection;

    /// <summary>Fills from the right, from the top or anticlockwise.</summary>
    public bool FillsBackwards;
    public bool FlipX;
    public bool FlipY;

    /// <summary>A plain sprite keeps its proportions and sits in the middle of the rectangle.</summary>
    public bool KeepsAspect;

    public bool IsGrey;
    public bool IsAdditive;

    /// <summary>How much of a filled or sliced sprite shows, 0 to 1.</summary>
    [field: Stored]
    public float Fill { get; set => field = float.IsNaN(value) ? 0 : Maths.ClampToUnit(value); } = 1;

    private Look lastLook;

    /// <summary>The sprite that is drawn, if there is one.</summary>
    public abstract Sprite? Shown { get; }

    /// <summary>Takes the size at which the sprite was designed.</summary>
    public void UseNativeSize()
    {
        if (Shown is { } sprite) Size = new Vector2(sprite.Width, sprite.Height) / DensityOf(sprite);
    }

    protected override void Paint(DrawList list)
    {
        if (Shown is not { Texture: not null, Width: > 0, Height: > 0 } sprite) return;

        list.Texture = sprite.Texture;
        list.IsAdditive = IsAdditive;
        if (IsGrey) list.Shade(Shading.Grey);

        var rect = LocalRect;
        if (FlipX || FlipY) list.Matrix = Matrix4x4.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1, 1, new(rect.Center, 0)) * list.Matrix;

        var color = Color.WithAlpha(1);
        var hasBorders = (sprite.BorderLeft | sprite.BorderRight | sprite.BorderTop | sprite.BorderBottom) != 0;
        if (Mode == SpriteMode.Plain) PaintPart(list, sprite, KeepsAspect ? Fitted(rect, sprite) : rect, new(0, 0, 1, 1), color);
        else if (FillDirection == FillDirection.Radial) PaintRadial(list, sprite.Uv, rect, color);
        else if (hasBorders) PaintSliced(list, sprite, Within(rect, FilledPart), color);
        else PaintPart(list, sprite, rect, FilledPart, color);
    }

    // A sprite, like every asset, stays as it was loaded; a widget that shows another is given another.
    private protected override bool PaintsAsBefore(DrawList list)
    {
        var look = new Look(Shown, GivenSize, Pivot, Color, Fill, Mode, FillDirection, Flags);
        if (look.IsSameAs(lastLook)) return true;

        lastLook = look;
        return false;
    }

    private int Flags => (FillsBackwards ? 1 : 0) | (FlipX ? 2 : 0) | (FlipY ? 4 : 0) | (KeepsAspect ? 8 : 0) | (IsGrey ? 16 : 0)
        | (IsAdditive ? 32 : 0);

    private Rect FilledPart => (FillsBackwards ? 1 - Fill : 0) is var start && FillDirection == FillDirection.Vertical
        ? new(0, start, 1, Fill)
        : new(start, 0, Fill, 1);

    private static float DensityOf(Sprite sprite) => sprite.Density <= GreatestInterfaceDensity ? sprite.Density : 1;

    private static Rect Within(Rect rect, Rect part) => Rect.Between(rect.Min + rect.Size * part.Min, rect.Min + rect.Size * part.Max);

    private static Vector2 UvAt(UvRect uv, Vector2 fraction) =>
        new(float.Lerp(uv.Left, uv.Right, fraction.X), float.Lerp(uv.Bottom, uv.Top, fraction.Y));

    private static Rect Fitted(Rect rect, Sprite sprite)
    {
        var half = new Vector2(sprite.Width, sprite.Height) * Math.Min(rect.Width / sprite.Width, rect.Height / sprite.Height) / 2;
        return Rect.Between(rect.Center - half, rect.Center + half);
    }

    private static void PaintPart(DrawList list, Sprite sprite, Rect rect, Rect part, Color color)
    {
        var (shown, low, high) = (Within(rect, part), UvAt(sprite.Uv, part.Min), UvAt(sprite.Uv, part.Max));
        list.AddQuad(shown.Min, shown.Max, new(low.X, high.Y, high.X, low.Y), color);
    }

    private static void PaintSliced(DrawList list, Sprite sprite, Rect rect, Color color)
    {
        if (rect.IsEmpty) return;

        var (low, high) = (new Vector2(sprite.BorderLeft, sprite.BorderBottom), new Vector2(sprite.BorderRight, sprite.BorderTop));
        var (uv, pixels) = (sprite.Uv, new Vector2(sprite.Width, sprite.Height));

        // Borders that don't fit side by side are squeezed.
        var scale = Vector2.Min(new(1 / DensityOf(sprite)), rect.Size / Vector2.Max(low + high, Vector2.One));
        ReadOnlySpan<Vector2> cuts = [rect.Min, rect.Min + low * scale, rect.Max - high * scale, rect.Max];
        ReadOnlySpan<Vector2> uvs =
            [new(uv.Left, uv.Bottom), UvAt(uv, low / pixels), UvAt(uv, Vector2.One - high / pixels), new(uv.Right, uv.Top)];
        for (var y = 0; y < 3; y++)
        {
            for (var x = 0; x < 3; x++)
            {
                var (min, max) = (new Vector2(cuts[x].X, cuts[y].Y), new Vector2(cuts[x + 1].X, cuts[y + 1].Y));
                if (max.X > min.X && max.Y > min.Y) list.AddQuad(min, max, new(uvs[x].X, uvs[y + 1].Y, uvs[x + 1].X, uvs[y].Y), color);
            }
        }
    }

    private void PaintRadial(DrawList list, UvRect uv, Rect rect, Color color)
    {
        var middle = CornerAt(new(0.5f));
        for (var octant = 0; octant < Fill * Octants; octant++)
        {
            list.AddTriangle(middle, Rim((float)octant / Octants), Rim(Math.Min(Fill, (octant + 1f) / Octants)));
        }

        Corner CornerAt(Vector2 fraction) => new(new(rect.Min + rect.Size * fraction, 0), UvAt(uv, fraction), color);

        Corner Rim(float turn)
        {
            var (x, y) = MathF.SinCos((FillsBackwards ? -turn : turn) * MathF.Tau);
            return CornerAt(new Vector2(x, y) / (2 * Math.Max(Math.Abs(x), Math.Abs(y))) + new Vector2(0.5f));
        }
    }

    /// <summary>All that the shapes of a sprite widget are made from, in its own space.</summary>
    private readonly record struct Look(
        Sprite? Sprite, Vector2 Size, Pivot Pivot, Color Color, float Fill, SpriteMode Mode, FillDirection Direction, int Flags)
    {
        // Field by field, without the general comparers that a record's equality calls.
        public bool IsSameAs(in Look other) =>
            ReferenceEquals(Sprite, other.Sprite) && Size == other.Size && Pivot == other.Pivot && Color.R == other.Color.R
            && Color.G == other.Color.G && Color.B == other.Color.B && Color.A == other.Color.A && Fill == other.Fill
            && Mode == other.Mode && Direction == other.Direction && Flags == other.Flags;
    }
}
