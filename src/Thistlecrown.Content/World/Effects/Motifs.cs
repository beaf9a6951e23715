/*
 * Paints the motifs into one grid of square cells on a single texture, and finds a motif's cell
 * again for sprites and meshes. The enum value is the address: divided by the column count it
 * gives row and column, and DrawSheet, SpriteOf and OnSheet each do that division, so they agree
 * only while they share the grid constants. DrawInCell centres and rims a motif, and Draw holds
 * its shapes. DrawSheet makes the texture, while Sheet only links to it by name, so the drawn one
 * has to be stored under SheetName for sprites and materials to find it.
 */
using System.Collections.Concurrent;
using static Thistlecrown.Content.Palette;

namespace Thistlecrown.Content;

/// <summary>The pictures that particles wear. Those that point somewhere point up.</summary>
public enum Motif
{
    /// <summary>
    /// The order is the layout: a value picks a cell, so values must run from zero without gaps.
    /// Moving or inserting a name shifts the cells of those after it, and the sheet must then be
    /// drawn again to match. Spiral has no arm of its own in Draw but is what the last arm paints,
    /// and so is a new motif until it gets an arm.
    /// </summary>
    Glow, Dot, Ring, Wave, Runes, Sparkle, Star, Flash, Streak, Beam, Crescent, Claws,
    Puff, Mist, Flame, Shard, Snowflake, Lightning, Leaf, Drop, Rock, Bubble, Wisp, Feather,
    Plus, ArrowUp, ArrowDown, Heart, Skull, Shield, Sword, Snore, Hush, Anger, Reticle, Chain,
    Dome, Wings, Arrow, Blade, Coin, Spiral,
}

/// <summary>Draws all motifs on one sheet, so that an effect costs one texture. Most are white, and take a particle's colour.</summary>
public static class Motifs
{
    public const string SheetName = "FX_Motifs";

    /// <summary>
    /// The side of a cell in drawing units. At Scale it takes 192 pixels of the sheet, and half of
    /// it, 32, is the room that Draw's shapes have on each side of the centre.
    /// </summary>
    private const int Cell = 64;
    /// <summary>
    /// With 42 motifs, Rows comes to (42 + 6) / 7 = 6 full rows; a 43rd motif would open a seventh.
    /// </summary>
    private const int Columns = 7;
    private const int Scale = 3;

    /// <summary>As many rows as the motifs fill, and no empty one below them: the device holds no blank row of cells.</summary>
    private static readonly int Rows = (Enum.GetValues<Motif>().Length + Columns - 1) / Columns;

    /// <summary>Tinted, a grey outline becomes a deeper shade of the particle's own colour.</summary>
    private static readonly Fill Rim = Fill.Solid(0x70688a);

    /// <summary>
    /// Flat white, which leaves a particle's colour as it is.
    /// </summary>
    private static readonly Fill Pure = Fill.Solid(White);
    /// <summary>
    /// White at the top and pale grey at the foot, so that a tinted shape still has some shading.
    /// </summary>
    private static readonly Fill Body = Fill.Vertical(White, 0xd8d4e4);

    /// <summary>
    /// Where the ink lies in a motif's cell, kept because finding it takes a render. Two threads
    /// that ask at once may both render the motif, but they get the same answer and one is kept.
    /// </summary>
    private static readonly ConcurrentDictionary<Motif, Rect> Inks = [];

    public static Texture Sheet => Asset.Link<Texture>(nameof(BUNDLELIST.PREFABS_EFFECT_COMMON), SheetName);

    /// <summary>
    /// The sheet, with a copy at half its pixels for a window no larger than the design size, which draws the motifs at their usual
    /// sizes from the reduced copies anyway.
    /// </summary>
    public static Texture DrawSheet() => new Drawing(Cell * Columns, Cell * Rows, canvas =>
    {
        foreach (var motif in Enum.GetValues<Motif>())
        {
            // Puff, value 12, falls in row 1, column 5. Rows count down from the top of the
            // canvas.
            var (row, column) = Math.DivRem((int)motif, Columns);
            DrawInCell(motif, canvas, row, column);
        }
    }).Render(Scale).ToSharpTexture(mipmaps: true);

    /// <summary>A sprite of a motif, one unit wide.</summary>
    public static Sprite SpriteOf(Motif motif)
    {
        const int Side = Cell * Scale;
        var (row, column) = Math.DivRem((int)motif, Columns);
        // The motif is drawn alone on a canvas of one cell, at the sheet's scale, so the ink is
        // measured from the cell's own corner and no neighbour is counted in it.
        var inked = Inks.GetOrAdd(motif, _ => new Drawing(Cell, Cell, canvas => DrawInCell(motif, canvas, 0, 0)).Render(Scale).FindInk());
        // For Puff this is X = 5 * 192 = 960 and Y = 1 * 192 = 192, in pixels of the sheet.
        return new() { Texture = Sheet, X = column * Side, Y = row * Side, Width = Side, Height = Side, Density = Side, Inked = inked };
    }

    /// <summary>A square on the ground that shows a motif when its material has the sheet.</summary>
    public static Mesh FlatMeshOf(Motif motif, float size) => OnSheet(motif, Mesh.Flat(size, size));

    /// <summary>A standing square that shows a motif when its material has the sheet.</summary>
    public static Mesh UprightMeshOf(Motif motif, float size) => OnSheet(motif, Mesh.Upright(size, size));

    /// <summary>
    /// Narrows the mesh's texture coordinates from a whole texture to one cell. It changes the mesh
    /// it is given, so a second pass over the same mesh would narrow them again.
    /// </summary>
    private static Mesh OnSheet(Motif motif, Mesh mesh)
    {
        var (row, column) = Math.DivRem((int)motif, Columns);
        // Texture coordinates rise from the bottom while rows count from the top, hence Rows - 1 -
        // row. For Puff, row 1 becomes 4, so u runs from 5/7 to 6/7 and v from 4/6 to 5/6.
        mesh.Uvs = [.. mesh.Uvs.Select(uv => (uv + new Vector2(column, Rows - 1 - row)) / new Vector2(Columns, Rows))];
        return mesh;
    }

    /// <summary>
    /// Puts the origin in the middle of the cell, at (352, 96) for row 1, column 5, and the rim
    /// round whatever Draw paints there.
    /// </summary>
    private static void DrawInCell(Motif motif, Canvas canvas, int row, int column) =>
        canvas.At((column + 0.5f) * Cell, (row + 0.5f) * Cell, c => c.Outlined(2.5f, _ => Draw(motif, c), Rim));

    /// <summary>
    /// Coordinates start at the cell's centre and y grows downward, so a motif that points up has
    /// its tip at a negative y. Ink further than 32 from the centre would land in a neighbour's
    /// cell. Flame and Arrow bring colours of their own, which is why effects give them white as
    /// the particle's colour.
    /// </summary>
    private static Canvas Draw(Motif motif, Canvas c) => motif switch
    {
        Motif.Glow => c.Glow(0, 0, 30, White).Glow(0, 0, 17, White, 0.6f),
        Motif.Dot => c.Glow(0, 0, 30, White, 0.5f).Circle(0, 0, 14, Pure, 0),
        Motif.Ring => c.Blurred(3, _ => c.Line(Shapes.Circle(0, 0, 25), Pure.Alpha(0.7f), 4)).Line(Shapes.Circle(0, 0, 25), Pure, 2.6f),
        Motif.Wave => c.Clipped(Shapes.Circle(0, 0, 29), _ => c.Blurred(9, _ => c.Line(Shapes.Circle(0, 0, 30), Pure, 11)))
            .Line(Shapes.Circle(0, 0, 28.5f), Pure, 1.4f),
        Motif.Runes =>
            c.Circle(0, 0, 28, Pure.Alpha(0.16f), 0).Line(Shapes.Circle(0, 0, 28), Pure, 1.8f).Line(Shapes.Circle(0, 0, 21), Pure, 1)
            .Line(Shapes.Star(0, 0, 21, 8, 0.55f), Pure, 1).Line(Shapes.Circle(0, 0, 7), Pure, 1)
            .Around(0, 0, 8, _ => c.Shape("M0 -27L2 -24.5L0 -22L-2 -24.5Z", Pure, 0).Circle(9.4f, -22.6f, 1, Pure, 0)),
        Motif.Sparkle => c.Glow(0, 0, 20, White, 0.55f).Shape("M0 -29Q3 -3 29 0Q3 3 0 29Q-3 3 -29 0Q-3 -3 0 -29Z", Pure, 0),
        Motif.Star => c.Star(0, 2, 26, Body, inner: 0.52f, outline: 4),
        Motif.Flash => c.Star(0, 0, 30, Pure, 7, 0.36f, 0).At(0, 0, _ => c.Star(0, 0, 20, Pure, 7, 0.5f, 0), turn: 26),
        Motif.Streak => c.Shape("M0 -30Q13 -12 0 30Q-13 -12 0 -30Z", Pure, 0),
        Motif.Beam => c.Blurred(7, _ => c.Box(-19, -26, 38, 50, 14, Pure.Alpha(0, 0.8f), 0))
            .Blurred(3, _ => c.Box(-7, -26, 14, 50, 7, Pure.Alpha(0, 1), 0)),
        Motif.Crescent => c.Shape("M-29 14C-24 -30 24 -30 29 14C16 -4 -16 -4 -29 14Z", Pure.Alpha(0.9f, 0.1f), 0)
            .Shape("M-29 14C-24 -30 24 -30 29 14C21 -21 -21 -21 -29 14Z", Pure, 0),
        Motif.Claws => c.Shape("M-22 -4Q0 -36 22 -4Q0 -24 -22 -4ZM-27 10Q0 -24 27 10Q0 -11 -27 10ZM-22 21Q0 -9 22 21Q0 3 -22 21Z", Pure, 0),
        Motif.Puff => c.Shape(Cloud, Body, 0),
        Motif.Mist => c.Blurred(11, _ => c.At(0, 0, _ => c.Shape(Cloud, Pure, 0), 0.7f)),
        Motif.Flame => c.Shape("M2 -29C4 -14 19 -8 19 10C19 34 -19 34 -19 10C-19 2 -15 -3 -12 -10Q-9 -5 -6 -4C-8 -14 -4 -23 2 -29Z",
            Fill.Vertical(Red, Orange), 0)
            .Shape("M1 -6C4 3 11 6 11 15C11 29 -11 29 -11 15C-11 7 -2 4 1 -6Z", Fill.Vertical(Gold, Cream), 0),
        Motif.Shard => c.Shape("M0 -29L11 8L0 28L-11 8Z", Body).Shape("M0 -24L8.5 8L0 24Z", Rim.Alpha(0.25f), 0),
        Motif.Snowflake => c.Around(0, 0, 6, _ => c.Line("M0 0V-26M-7 -21L0 -14L7 -21", Pure, 4.5f)),
        Motif.Lightning => c.Glowing(White, 3, _ => c.Shape("M5 -30L-9 -9L0 -8L-9 10L-2 10L-4 30L9 4L2 4L11 -14L2 -14Z", Pure, 0)),
        Motif.Leaf => c.Shape("M0 -27C24 -10 18 18 0 25C-18 18 -24 -10 0 -27Z", Body, 3.5f).Line("M0 -10V28", Rim, 3),
        Motif.Drop => c.Shape("M0 27C-6 12 -16 2 -16 -10C-16 -31 16 -31 16 -10C16 2 6 12 0 27Z", Body, 3.5f),
        Motif.Rock => c.Shape("M-22 -10L-6 -24L17 -18L25 6L10 23L-17 19Z", Body, 4).Shape("M23 6L9 21L-15 17L6 7Z", Rim.Alpha(0.35f), 0),
        Motif.Bubble =>
            c.Circle(0, 0, 24, Pure.Alpha(0.4f), 0).Line(Shapes.Circle(0, 0, 24), Pure, 5).Line("M-13 -3Q-12 -12 -3 -13", Pure, 5),
        Motif.Wisp => c.Shape("M6 -29C-10 -16 16 -8 16 11C16 33 -17 33 -17 10C-17 -8 -14 -22 6 -29Z", Pure.Alpha(0.3f, 1), 0),
        Motif.Feather => c.Shape("M2 -28C18 -12 14 12 0 20C-13 8 -14 -12 2 -28Z", Body).Line("M1 -12L-1 28", Rim, 2),
        Motif.Plus => c.Shape("M-8 -24H8V-8H24V8H8V24H-8V8H-24V-8H-8Z", Body, 4),
        Motif.ArrowUp => c.Shape("M0 -26L22 0H9V25H-9V0H-22Z", Body, 4),
        Motif.ArrowDown => c.Shape("M0 26L22 0H9V-25H-9V0H-22Z", Body, 4),
        Motif.Heart => c.Shape("M0 24C-44 -6 -14 -38 0 -12C14 -38 44 -6 0 24Z", Body, 4),
        Motif.Skull => c.Place(Icons.Skull, 0, 0, 58),
        Motif.Shield =>
            c.Shape("M0 -27L22 -19C22 6 15 19 0 27C-15 19 -22 6 -22 -19Z", Body, 3.5f).Star(0, -2, 11, Rim.Alpha(0.5f), outline: 0),
        Motif.Sword => c.Shape("M0 -29L7 -20V10H15V16H4V28H-4V16H-15V10H-7V-20Z", Body, 3),
        Motif.Snore => c.Shape("M-19 -22H19V-12L-3 11H19V22H-19V12L3 -11H-19Z", Body, 4),
        Motif.Hush => c.Shape(Shapes.Union(Shapes.Box(-26, -22, 52, 36, 14), "M-12 10L-14 26L4 10Z"), Body, 3)
            .Line("M-9 -13L9 5M9 -13L-9 5", Fill.Solid(Red), 6),
        Motif.Anger => c.Around(0, 0, 4, _ => c.Tube("M8 -23Q8 -8 23 -8", Pure, 6)),
        Motif.Reticle => c.Line(Shapes.Circle(0, 0, 20), Pure, 3).Around(0, 0, 4, _ => c.Shape("M-5 -29H5L0 -11Z", Pure, 0)),
        Motif.Chain => c.Around(0, 0, 10, _ =>
            c.Tube(Shapes.Box(-5.5f, -27, 11, 7, 3.5f), Pure, 1.6f, 1).Tube("M4 -23.5L10.5 -21.5", Pure, 1.8f, 1)),
        Motif.Dome => c.Circle(0, 0, 28, Fill.Radial(White, White).Alpha(0.02f, 0.4f), 0).Line(Shapes.Circle(0, 0, 28), Pure, 1.2f)
            .Line("M-21 -10Q-17 -19 -8 -22", Pure, 2.2f),
        Motif.Wings => c.Mirrored(0, _ =>
            c.Shape("M3 6C6 -10 18 -12 29 -22Q30 -10 23 -5L28 -5Q26 3 18 5L22 7Q14 15 3 10Z", Pure.Alpha(1, 0.45f), 0)),
        Motif.Arrow => c.Outlined(1.5f, _ =>
            c.Tube("M0 -18V26", Wood, 2).Shape("M0 -30L5 -17H-5Z", Steel).Shape("M0 15L5 20V29L0 24L-5 29V20Z", Coral), Ink),
        Motif.Blade => c.Around(0, 0, 3, _ => c.Shape("M-7 0C-12 -14 -2 -26 10 -27C4 -18 5 -10 8 2Z", Body, 3)).Circle(0, 0, 7, Body, 3),
        Motif.Coin => c.Outlined(3, _ => c.Place(Icons.Coin, 0, 0, 58), Ink),
        _ => c.Line("M0 0Q5 -4 6 3C5 13 -11 11 -11 0C-11 -17 16 -18 17 1C17 26 -24 26 -24 -2Q-22 -22 -2 -25", Pure, 4.5f),
    };

    /// <summary>
    /// One joined outline, so that Puff's shading runs once over the whole cloud and not circle by
    /// circle. It spans -27 to 27 across and -26 to 26 down; Mist draws it at 0.7 to leave room for
    /// its blur.
    /// </summary>
    private static string Cloud => Shapes.Union(
        Shapes.Circle(-13, 5, 14), Shapes.Circle(-4, -11, 15), Shapes.Circle(13, -3, 14), Shapes.Circle(6, 12, 14));
}
