using System.Runtime.InteropServices;

namespace Thistlecrown.Engine;

/// <summary>
/// The reduced copies of a texture, each half the size of the one before down to a single pixel, that keep it smooth when drawn
/// small. They are made here rather than by the graphics device, which without a graphics card takes a hundred times longer.
/// </summary>
public static class ReducedCopies
{
    private const uint EvenBytes = 0x00FF00FF;
    private const ulong EvenBytesOfTwo = 0x00FF00FF00FF00FF;
    private const uint Rounding = 0x00020002;

    /// <summary>How many pictures a texture has with all its reduced copies, itself included.</summary>
    public static int Levels(int width, int height) => 1 + (int)Math.Log2(Math.Max(Math.Max(width, height), 1));

    /// <summary>The size of the next smaller copy: half, rounded down, and never less than a pixel.</summary>
    public static (int Width, int Height) Halved(int width, int height) => (Math.Max(1, width / 2), Math.Max(1, height / 2));

    /// <summary>
    /// Writes the copy at half the size of some whole rows: each pixel is the mean of the two by two beneath it. An odd last row
    /// or column is left out, as the next level of a texture leaves it out, except where it is the only one.
    /// </summary>
    public static void Halve(ReadOnlySpan<byte> rows, int width, int rowCount, Span<byte> into)
    {
        var (halfWidth, halfRows) = Halved(width, rowCount);
        var source = MemoryMarshal.Cast<byte, uint>(rows);
        var target = MemoryMarshal.Cast<byte, uint>(into);
        if (source.Length < width * rowCount || target.Length < halfWidth * halfRows)
            throw new ArgumentException("The rows or the room for their copy are too short.");

        for (var y = 0; y < halfRows; y++)
        {
            var upper = source.Slice(2 * y * width, width);
            var lower = rowCount > 1 ? source.Slice((2 * y + 1) * width, width) : upper;
            var row = target.Slice(y * halfWidth, halfWidth);
            if (width == 1) row[0] = Mean(upper[0] | (ulong)upper[0] << 32, lower[0] | (ulong)lower[0] << 32);
            else HalveRow(Pairs(upper, halfWidth), Pairs(lower, halfWidth), row);
        }
    }

    private static ReadOnlySpan<ulong> Pairs(ReadOnlySpan<uint> row, int count) => MemoryMarshal.Cast<uint, ulong>(row[..(2 * count)]);

    // Two neighbouring pixels are read as one number, and their channels added in pairs, half of them at a time.
    private static void HalveRow(ReadOnlySpan<ulong> upper, ReadOnlySpan<ulong> lower, Span<uint> row)
    {
        var x = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var upperVectors = MemoryMarshal.Cast<ulong, Vector<ulong>>(upper);
            var lowerVectors = MemoryMarshal.Cast<ulong, Vector<ulong>>(lower);
            var rowVectors = MemoryMarshal.Cast<uint, Vector<uint>>(row);
            for (var i = 0; i < rowVectors.Length; i++)
            {
                var (left, right) = (2 * i, 2 * i + 1);
                rowVectors[i] = Vector.Narrow(Mean(upperVectors[left], lowerVectors[left]), Mean(upperVectors[right], lowerVectors[right]));
            }
            x = rowVectors.Length * Vector<uint>.Count;
        }
        for (; x < row.Length; x++) row[x] = Mean(upper[x], lower[x]);
    }

    /// <summary>Each lane holds two pixels of a row and the two below them; its low half becomes their mean.</summary>
    private static Vector<ulong> Mean(Vector<ulong> upper, Vector<ulong> lower)
    {
        var mask = new Vector<ulong>(EvenBytesOfTwo);
        var even = (upper & mask) + (lower & mask);
        var odd = ((upper >> 8) & mask) + ((lower >> 8) & mask);
        var low = new Vector<ulong>(uint.MaxValue);
        var rounding = new Vector<ulong>(Rounding);
        even = (((even & low) + (even >> 32) + rounding) >> 2) & new Vector<ulong>(EvenBytes);
        odd = (((odd & low) + (odd >> 32) + rounding) >> 2) & new Vector<ulong>(EvenBytes);
        return even | (odd << 8);
    }

    private static uint Mean(ulong upper, ulong lower)
    {
        var even = (upper & EvenBytesOfTwo) + (lower & EvenBytesOfTwo);
        var odd = ((upper >> 8) & EvenBytesOfTwo) + ((lower >> 8) & EvenBytesOfTwo);
        var evenSums = (uint)even + (uint)(even >> 32) + Rounding;
        var oddSums = (uint)odd + (uint)(odd >> 32) + Rounding;
        return ((evenSums >> 2) & EvenBytes) | (((oddSums >> 2) & EvenBytes) << 8);
    }
}
