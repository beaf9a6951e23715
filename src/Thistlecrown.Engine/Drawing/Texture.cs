namespace Thistlecrown.Engine;

/// <summary>A picture: four bytes a pixel (red, green, blue and straight alpha), top row first.</summary>
public sealed class Texture : Asset
{
    public const int BytesPerPixel = 4;

    public int Width;
    public int Height;
    public byte[] Pixels = [];

    /// <summary>Tiles outside its edges instead of stretching them.</summary>
    public bool Repeats;

    /// <summary>Keeps reduced copies so that it stays smooth when drawn small. Switch it off for pictures drawn at their own size.</summary>
    public bool Mipmaps = true;

    public Texture() { }

    public Texture(int width, int height, byte[]? pixels = null)
    {
        Width = width;
        Height = height;
        Pixels = pixels ?? new byte[width * height * BytesPerPixel];
    }

    /// <summary>What is drawn where there is no texture.</summary>
    public static Texture White { get; } = new(1, 1, [255, 255, 255, 255]) { Mipmaps = false };

    /// <summary>Counts the changes, so that a back end knows when its copy is stale.</summary>
    public int Version { get; private set; }

    /// <summary>Call after writing to the pixels of a texture that may have been drawn already.</summary>
    public void MarkChanged() => Version++;
}
