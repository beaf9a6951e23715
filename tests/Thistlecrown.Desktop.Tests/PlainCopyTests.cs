namespace Thistlecrown.Desktop.Tests;

/// <summary>
/// Which batches the back end draws without blending, and which without filtering: only those whose pixels stay the same.
/// </summary>
public sealed class PlainCopyTests
{
    private static readonly Vector2 Screen = new(1280, 720);

    // The screen's pixels, from its bottom left corner, to clip space.
    private static readonly Matrix4x4 ToClip =
        Matrix4x4.CreateScale(2 / Screen.X, 2 / Screen.Y, 1) * Matrix4x4.CreateTranslation(-1, -1, 0);

    public static TheoryData<string, float[], float[], bool> Quads => new()
    {
        // name, the quad's corners in pixels (left, bottom, right, top), its texels (left, top, right, bottom) of a 1280×720 texture
        { "the whole screen, pixel for pixel", [0, 0, 1280, 720], [0, 0, 1280, 720], true },
        { "a part of an atlas on whole pixels", [300, 200, 400, 250], [10, 20, 110, 70], true },
        { "flipped across", [0, 0, 1280, 720], [1280, 0, 0, 720], true },
        { "half a pixel aside", [0.5f, 0, 1280.5f, 720], [0, 0, 1280, 720], false },
        { "on whole pixels, half a texel aside", [0, 0, 100, 100], [0.5f, 0, 100.5f, 100], false },
        { "twice as large", [0, 0, 1280, 720], [0, 0, 640, 360], false },
        { "stretched one way only", [0, 0, 1280, 720], [0, 0, 1280, 360], false },
    };

    [Theory]
    [MemberData(nameof(Quads))]
    public void Only_an_upright_picture_on_whole_pixels_and_texels_is_drawn_unfiltered(string name, float[] at, float[] texels,
        bool isPlain)
    {
        var quad = Quad(new(at[0], at[1]), new(at[2], at[3]), new(texels[0], texels[1]), new(texels[2], texels[3]));
        Assert.True(isPlain == PlainCopies.IsPixelForPixel(quad, ToClip, Screen, Screen), name);
    }

    [Fact]
    public void A_turned_picture_is_filtered()
    {
        // A square whose texels run up the screen as its pixels run across it.
        Vertex Corner(float x, float y, float u, float v) => new(new(x, y, 0), new Vector2(u, v) / Screen, uint.MaxValue);
        Vertex[] quad = [Corner(0, 0, 0, 0), Corner(0, 100, 100, 0), Corner(100, 100, 100, 100), Corner(0, 0, 0, 0),
            Corner(100, 100, 100, 100), Corner(100, 0, 0, 100)];
        Assert.False(PlainCopies.IsPixelForPixel(quad, ToClip, Screen, Screen));
        Assert.False(PlainCopies.IsPixelForPixel(quad.AsSpan(0, 3), ToClip, Screen, Screen));
    }

    public static TheoryData<string, bool, Shading, uint, bool> Batches => new()
    {
        { "an opaque picture in full colour", true, Shading.Plain, 0xFF80FFFF, true },
        { "an opaque picture greyed", true, Shading.Grey, uint.MaxValue, true },
        { "an opaque picture faded a little", true, Shading.Plain, 0xFE808080, false },
        { "an opaque picture that adds its light", true, Shading.Plain, 0x00FFFFFF, false },
        { "an opaque picture with a hole", true, Shading.Hole, uint.MaxValue, false },
        { "a picture with clear pixels", false, Shading.Plain, uint.MaxValue, false },
    };

    [Theory]
    [MemberData(nameof(Batches))]
    public void Only_what_lets_nothing_through_is_drawn_unblended(string name, bool isOpaqueTexture, Shading shading, uint color,
        bool isOpaque)
    {
        var texture = Texture.Packed(2, 2, [.. Enumerable.Repeat<byte>(isOpaqueTexture ? (byte)255 : (byte)0, 16)]);
        Vertex[] vertices = [.. Enumerable.Repeat(new Vertex(default, default, uint.MaxValue), 6)];
        vertices[4] = vertices[4] with { Color = color };
        Assert.True(isOpaque == PlainCopies.IsOpaque(new Batch(texture, shading, default, null, 0, 6), vertices), name);
    }

    /// <summary>A quad as a draw list adds it, from its corners in pixels and the texels at its bottom left and top right.</summary>
    private static Vertex[] Quad(Vector2 min, Vector2 max, Vector2 texelsTopLeft, Vector2 texelsBottomRight)
    {
        Vertex Corner(float x, float y, float u, float v) => new(new(x, y, 0), new Vector2(u, v) / Screen, uint.MaxValue);
        var (topLeft, bottomRight) = (texelsTopLeft, texelsBottomRight);
        var (a, b) = (Corner(min.X, min.Y, topLeft.X, bottomRight.Y), Corner(min.X, max.Y, topLeft.X, topLeft.Y));
        var (c, d) = (Corner(max.X, max.Y, bottomRight.X, topLeft.Y), Corner(max.X, min.Y, bottomRight.X, bottomRight.Y));
        return [a, b, c, a, c, d];
    }
}
