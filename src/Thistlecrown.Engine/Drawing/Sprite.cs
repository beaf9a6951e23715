namespace Thistlecrown.Engine;

/// <summary>A rectangle of a texture, in pixels from the texture's top left corner.</summary>
public sealed class Sprite : Asset
{
    public Texture? Texture;
    public int X;
    public int Y;
    public int Width;
    public int Height;

    /// <summary>The point that sits on the object's position: (0, 0) is the bottom left corner and (1, 1) the top right.</summary>
    public Vector2 Pivot = new(0.5f);

    /// <summary>Pixels to one unit of the object that shows it: a world unit, or a design pixel of the interface.</summary>
    public float Density = 1;

    /// <summary>The rims, in pixels, that keep their size when the sprite is sliced.</summary>
    public int BorderLeft, BorderTop, BorderRight, BorderBottom;

    /// <summary>The part outside which all is clear, as fractions from the bottom left corner. Models draw no more than this.</summary>
    public Rect Inked = new(0, 0, 1, 1);

    public Sprite() { }

    /// <summary>A sprite of a whole texture.</summary>
    public Sprite(Texture texture)
    {
        Texture = texture;
        Width = texture.Width;
        Height = texture.Height;
    }

    public UvRect Uv => Texture == null ? UvRect.Whole : UvRect.OfPixels(Texture, X, Y, Width, Height);

    public Vector2 Size => new Vector2(Width, Height) / Density;
}
