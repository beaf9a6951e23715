using CsCheck;

namespace Thistlecrown.Engine.Tests;

/// <summary>The reduced copies that keep a texture smooth when drawn small.</summary>
public sealed class ReducedCopiesTests
{
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(2, 1, 2)]
    [InlineData(512, 512, 10)]
    [InlineData(4096, 1384, 13)]
    [InlineData(1280, 720, 11)]
    [InlineData(3, 1000, 10)]
    public void A_texture_has_a_copy_for_each_halving_down_to_a_pixel(int width, int height, int levels)
    {
        Assert.Equal(levels, ReducedCopies.Levels(width, height));

        var size = (width, height);
        for (var level = 1; level < levels; level++) size = ReducedCopies.Halved(size.width, size.height);
        Assert.Equal((1, 1), size);
    }

    /// <summary>Wide rows go four or eight pixels at a time, and what is left one by one: both must give the plain mean.</summary>
    [Fact]
    public void Each_pixel_of_a_copy_is_the_rounded_mean_of_the_two_by_two_beneath_it()
    {
        Gen.Select(Gen.Int[1, 70], Gen.Int[1, 9], Gen.Int).Sample((width, rows, seed) =>
        {
            var pixels = new byte[width * rows * Texture.BytesPerPixel];
            new Random(seed).NextBytes(pixels);
            var (halfWidth, halfRows) = ReducedCopies.Halved(width, rows);
            var copy = new byte[halfWidth * halfRows * Texture.BytesPerPixel];

            ReducedCopies.Halve(pixels, width, rows, copy);

            for (var at = 0; at < copy.Length; at++)
            {
                var (pixel, channel) = Math.DivRem(at, Texture.BytesPerPixel);
                Assert.Equal(Mean(pixels, width, rows, 2 * (pixel % halfWidth), 2 * (pixel / halfWidth), channel), copy[at]);
            }
        });
    }

    /// <summary>A lone last column or row stands in for its missing partner.</summary>
    private static int Mean(byte[] pixels, int width, int rows, int x, int y, int channel)
    {
        int At(int column, int row) =>
            pixels[(Math.Min(row, rows - 1) * width + Math.Min(column, width - 1)) * Texture.BytesPerPixel + channel];
        return (At(x, y) + At(x + 1, y) + At(x, y + 1) + At(x + 1, y + 1) + 2) / 4;
    }

    [Fact]
    public void Rows_too_short_for_their_size_are_refused() =>
        Assert.Throws<ArgumentException>(() => ReducedCopies.Halve(new byte[4 * 4 * 3], 4, 4, new byte[2 * 2 * 4]));
}
