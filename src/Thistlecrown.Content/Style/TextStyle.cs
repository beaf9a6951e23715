namespace Thistlecrown.Content;

/// <summary>How a label looks. Vary one with <c>with</c>, or recolour a label with <see cref="Piece.Tint"/>.</summary>
public sealed record TextStyle(int Size, int Color = Palette.Cream, float Outline = 2, int? GradientBottom = null)
{
    public static readonly TextStyle Small = new(16);
    public static readonly TextStyle Body = new(20);
    public static readonly TextStyle Heading = new(24);
    public static readonly TextStyle Large = new(30, Outline: 2.5f);
    public static readonly TextStyle Huge = new(48, 0xfff2b8, 4, Palette.Amber);
    public static readonly TextStyle Banner = new(80, 0xfff2b8, 6, Palette.Orange);

    /// <summary>Captions and explanations that should stay in the background.</summary>
    public static readonly TextStyle Muted = new(18, Palette.Lilac);

    /// <summary>Figures and headings that should catch the eye.</summary>
    public static readonly TextStyle Accent = new(22, Palette.Gold);
    public static readonly TextStyle Good = new(20, Palette.Mint);
    public static readonly TextStyle Bad = new(20, Palette.Coral);

    /// <summary>The count at the foot of a reward's slot, thickly rimmed so that it reads over the picture.</summary>
    public static readonly TextStyle SlotCount = new(18, Outline: 3.5f);

    /// <summary>Dark text for the "paper" frame.</summary>
    public static readonly TextStyle OnPaper = new(20, Palette.Plum, Outline: 0);

    public int LineHeight => (int)MathF.Ceiling(Size * 1.4f);
}
