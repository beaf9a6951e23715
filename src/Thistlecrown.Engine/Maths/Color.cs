/*
 * Builds, blends and tints colours as plain values, returning a new one each time and clamping no
 * channel, so a factor above 1 can push a result past 1.
 */
namespace Thistlecrown.Engine;

/// <summary>A colour with channels in 0..1 and straight alpha.</summary>
public record struct Color(float R, float G, float B, float A = 1f)
{
    public static Color White => new(1f, 1f, 1f);
    public static Color Black => new(0f, 0f, 0f);
    public static Color Grey => new(0.5f, 0.5f, 0.5f);
    public static Color Red => new(1f, 0f, 0f);
    public static Color Green => new(0f, 1f, 0f);
    public static Color Blue => new(0f, 0f, 1f);
    /// <summary>
    /// The default value skips the constructor's alpha of 1, so alpha is 0 too.
    /// </summary>
    public static Color Clear => default;

    /// <summary>The colour written 0xRRGGBB.</summary>
    public static Color Hex(uint rgb, float alpha =
        1f) => new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f, alpha);

    /// <summary>
    /// Only the low 24 bits count: 0xFF8000 gives red 1, green 128/255 and blue 0.
    /// </summary>
    public static Color Hex(int rgb, float alpha = 1f) => Hex((uint)rgb, alpha);

    public static Color Lerp(Color from, Color to, float amount) => new(
        Maths.Lerp(from.R, to.R, amount), Maths.Lerp(from.G, to.G, amount),
        Maths.Lerp(from.B, to.B, amount), Maths.Lerp(from.A, to.A, amount));

    public readonly Color WithAlpha(float alpha) => new(R, G, B, alpha);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// Alpha is scaled along with the colour; WithAlpha changes opacity alone.
    /// </summary>
    public static Color operator *(Color color, float factor) =>
        new(color.R * factor, color.G * factor, color.B * factor, color.A * factor);
}
