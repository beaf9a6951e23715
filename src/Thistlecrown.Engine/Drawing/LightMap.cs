namespace Thistlecrown.Engine;

/// <summary>Light that was baked into a picture. Only its colours are drawn.</summary>
public sealed record LightMap(Texture Colors, Texture? Directions = null)
{
    /// <summary>The light at a place within a part of the picture, which is given as a scale and an offset.</summary>
    public Color At(Vector2 uv, Vector4 part)
    {
        var x = (int)(Maths.ClampToUnit(uv.X * part.X + part.Z) * (Colors.Width - 1));
        var y = (int)((1 - Maths.ClampToUnit(uv.Y * part.Y + part.W)) * (Colors.Height - 1));
        var pixel = Colors.Pixels.AsSpan((y * Colors.Width + x) * Texture.BytesPerPixel);
        return new(pixel[0] / 255f, pixel[1] / 255f, pixel[2] / 255f);
    }
}
