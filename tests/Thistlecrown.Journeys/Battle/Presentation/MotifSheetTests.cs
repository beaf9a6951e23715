namespace Thistlecrown.Journeys;

/// <summary>The one sheet from which the effects' particles and marks draw their motifs.</summary>
public sealed class MotifSheetTests
{
    /// <summary>
    /// A motif's mesh shows the square of the sheet that its sprite shows, and the motif is drawn there; the sheet ends with the row
    /// of the last motif, so that the device holds no row of empty cells.
    /// </summary>
    [Fact]
    public void Meshes_and_sprites_show_each_motif_from_a_sheet_without_empty_rows()
    {
        var sheet = Motifs.DrawSheet();
        var lowest = 0;
        foreach (var motif in Enum.GetValues<Motif>())
        {
            var sprite = Motifs.SpriteOf(motif);
            var uvs = Motifs.FlatMeshOf(motif, 1).Uvs;

            // Texture coordinates count from the sheet's lower edge, and pixels from its upper one.
            var shown = (X: Pixel(uvs.Min(uv => uv.X), sheet.Width), Y: Pixel(1 - uvs.Max(uv => uv.Y), sheet.Height),
                Right: Pixel(uvs.Max(uv => uv.X), sheet.Width), Bottom: Pixel(1 - uvs.Min(uv => uv.Y), sheet.Height));
            Assert.Equal((sprite.X, sprite.Y, sprite.X + sprite.Width, sprite.Y + sprite.Height), shown);
            Assert.True(HasInk(sheet, sprite), $"The sheet's square of {motif} is empty.");
            lowest = Math.Max(lowest, shown.Bottom);
        }
        Assert.Equal(sheet.Height, lowest);
    }

    private static int Pixel(float coordinate, int size) => (int)MathF.Round(coordinate * size);

    private static bool HasInk(Texture sheet, Sprite sprite)
    {
        var pixels = sheet.Pixels;
        for (var y = sprite.Y; y < sprite.Y + sprite.Height; y++)
        {
            for (var x = sprite.X; x < sprite.X + sprite.Width; x++)
            {
                if (pixels[((y * sheet.Width) + x) * Texture.BytesPerPixel + 3] > 0) return true;
            }
        }
        return false;
    }
}
