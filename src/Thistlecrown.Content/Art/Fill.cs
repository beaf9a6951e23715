using SkiaSharp;

namespace Thistlecrown.Content;

/// <summary>
/// What a shape is painted with: a colour that deepens softly towards the bottom. A plain <c>0xRRGGBB</c> converts to one.
/// </summary>
public readonly record struct Fill(SKColor Top, SKColor Bottom, bool IsRadial = false)
{
    private const float ShadePercent = 13;

    /// <summary>Paints nothing, which leaves only the outline.</summary>
    public static Fill None => default;

    public static implicit operator Fill(int rgb) => Shaded(Opaque(rgb));

    /// <summary>The same colour without the gradient.</summary>
    public Fill Flat => new(Top, Top);

    public int Rgb => (int)((uint)Top & 0xffffff);

    public static Fill Solid(int rgb) => new(Opaque(rgb), Opaque(rgb));

    public static Fill Vertical(int top, int bottom) => new(Opaque(top), Opaque(bottom));

    public static Fill Radial(int centre, int rim) => new(Opaque(centre), Opaque(rim), IsRadial: true);

    public Fill Alpha(float alpha) => Alpha(alpha, alpha);

    /// <summary>Fades from one opacity at the top (or centre) to another at the bottom (or rim).</summary>
    public Fill Alpha(float top, float bottom) =>
        new(Top.WithAlpha((byte)(top * 255)), Bottom.WithAlpha((byte)(bottom * 255)), IsRadial);

    public Fill Darker(float percent = ShadePercent) => Lighter(-percent);

    public Fill Lighter(float percent = ShadePercent) => new(Lighten(Top, percent), Lighten(Bottom, percent), IsRadial);

    /// <summary>This fill moved part of the way (0 to 1) to another.</summary>
    public Fill Mix(Fill other, float amount) => new(Blend(Top, other.Top, amount), Blend(Bottom, other.Bottom, amount), IsRadial);

    internal SKShader? ShaderFor(SKRect bounds)
    {
        if (Top == Bottom) return null;

        SKColor[] ends = [Top, Bottom];
        if (!IsRadial) return SKShader.CreateLinearGradient(new(0, bounds.Top), new(0, bounds.Bottom), ends, SKShaderTileMode.Clamp);

        var stretch = SKMatrix.CreateScaleTranslation(bounds.Width / 2, bounds.Height / 2, bounds.MidX, bounds.MidY);
        return SKShader.CreateRadialGradient(default, 1, ends, null, SKShaderTileMode.Clamp, stretch);
    }

    private static SKColor Opaque(int rgb) => new(0xff000000 | (uint)rgb);

    private static Fill Shaded(SKColor color) => new(color, Lighten(color, -ShadePercent));

    private static SKColor Lighten(SKColor color, float percent)
    {
        color.ToHsl(out var hue, out var saturation, out var lightness);
        return SKColor.FromHsl(hue, saturation, Math.Clamp(lightness + percent, 0, 100), color.Alpha);
    }

    private static SKColor Blend(SKColor from, SKColor to, float amount)
    {
        byte Channel(byte a, byte b) => (byte)float.Lerp(a, b, amount);
        return new(Channel(from.Red, to.Red), Channel(from.Green, to.Green), Channel(from.Blue, to.Blue), Channel(from.Alpha, to.Alpha));
    }
}
