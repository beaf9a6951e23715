/*
 * Holds the colours as compile-time ints without alpha; turning one into a Fill makes it opaque
 * and takes 13 points of HSL lightness off towards the bottom, whereas Fill.Solid keeps it even.
 */
namespace Thistlecrown.Content;

/// <summary>
/// The game's colours as <c>0xRRGGBB</c>. Each converts to a <see cref="Fill"/>, and to an engine colour by <c>Color.Hex</c>.
/// </summary>
public static class Palette
{
    public const int Ink = 0x251a38;
    /// <summary>
    /// Lightness is only about 11.6%, so the default shading would fall below zero, is clamped
    /// there, and ends in pure black.
    /// </summary>
    public const int Night = 0x1a1229;
    public const int Plum = 0x46356b;
    public const int DeepPlum = 0x2c2147;
    public const int Heather = 0x5d4a8c;
    public const int Lilac = 0xc9c4e0;
    public const int Trim = 0xe9c46a;
    public const int Cream = 0xfff6e3;
    public const int White = 0xffffff;

    public const int Gold = 0xffd45e;
    public const int Amber = 0xffc24a;
    public const int Orange = 0xff9a4a;
    public const int Red = 0xe5554f;
    public const int Coral = 0xff7a6b;
    public const int Pink = 0xff9ec4;
    public const int Violet = 0x9a6fe8;
    public const int Blue = 0x58b7e8;
    public const int Navy = 0x5468c9;
    public const int Ice = 0x7fe3ff;
    public const int Teal = 0x4fc3c7;
    public const int Mint = 0x6fe0b0;
    public const int Green = 0x5fd38a;
    public const int Leaf = 0x4fb56a;
    public const int Lime = 0x9fd85a;

    public const int Steel = 0xdfe6f5;
    public const int Iron = 0x8f93b3;
    public const int Stone = 0xb9b0c9;
    public const int Bronze = 0xd9925a;
    public const int Wood = 0xc98a4b;
    public const int Leather = 0x8a5a3a;
    public const int Paper = 0xfff0cf;
    /// <summary>
    /// Shading keeps hue and saturation, so lightness of about 88% drops to 75% at the bottom
    /// without turning grey.
    /// </summary>
    public const int Skin = 0xffe0c2;
}
