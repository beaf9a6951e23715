using System.Runtime.InteropServices;
using Raylib_cs;

namespace Thistlecrown.Desktop;

/// <summary>
/// The reduced copies of one texture on their way to the graphics device. The first is made from the bands of the full picture as
/// they pass, each further one from the one before, so that only they lie in memory whole: a third of the picture.
/// </summary>
internal sealed unsafe class ReducedLevels : IDisposable
{
    private const int Texture2D = 0x0DE1;
    private const int Rgba = 0x1908;
    private const int UnsignedByte = 0x1401;

    private readonly int width;
    private readonly int height;
    private readonly (int Width, int Height, long Offset)[] levels;
    private readonly byte* pixels;
    private readonly long length;

    public ReducedLevels(int width, int height)
    {
        (this.width, this.height) = (width, height);
        levels = new (int, int, long)[ReducedCopies.Levels(width, height) - 1];
        var (levelWidth, levelHeight) = (width, height);
        for (var level = 0; level < levels.Length; level++)
        {
            (levelWidth, levelHeight) = ReducedCopies.Halved(levelWidth, levelHeight);
            levels[level] = (levelWidth, levelHeight, length);
            length += (long)levelWidth * levelHeight * Texture.BytesPerPixel;
        }
        pixels = (byte*)NativeMemory.AllocZeroed((nuint)Math.Max(length, 1));
    }

    /// <summary>Halves some rows of the full picture, from an even row on, into the first reduced copy.</summary>
    public void Take(ReadOnlySpan<byte> rows, int top, int rowCount)
    {
        if (levels.Length == 0) return;

        // An odd last row has no partner and is left out, unless the picture is a single row high.
        if (rowCount == 1 && height > 1) return;

        var (halfWidth, _, _) = levels[0];
        var rowBytes = halfWidth * Texture.BytesPerPixel;
        var (_, halfRows) = ReducedCopies.Halved(width, rowCount);
        ReducedCopies.Halve(rows, width, rowCount, Level(0).Slice(top / 2 * rowBytes, halfRows * rowBytes));
    }

    /// <summary>Makes the smaller copies and hands all of them to the reduced levels of the texture.</summary>
    public void Send(uint id)
    {
        Rlgl.EnableTexture(id);
        for (var level = 0; level < levels.Length; level++)
        {
            var (levelWidth, levelHeight, offset) = levels[level];
            if (level > 0)
            {
                var (wider, taller, _) = levels[level - 1];
                ReducedCopies.Halve(Level(level - 1), wider, taller, Level(level));
            }
            TexSubImage2D(Texture2D, level + 1, 0, 0, levelWidth, levelHeight, Rgba, UnsignedByte, pixels + offset);
        }
        Rlgl.DisableTexture();
    }

    public void Dispose() => NativeMemory.Free(pixels);

    private Span<byte> Level(int level)
    {
        var (levelWidth, levelHeight, offset) = levels[level];
        return new(pixels + offset, levelWidth * levelHeight * Texture.BytesPerPixel);
    }

    // The window library fills only the full picture of a texture; the reduced ones go to the graphics library directly.
    [DllImport("libGL.so.1", EntryPoint = "glTexSubImage2D")]
    private static extern void TexSubImage2D(int target, int level, int x, int y, int width, int height, int format, int type,
        void* pixels);
}
