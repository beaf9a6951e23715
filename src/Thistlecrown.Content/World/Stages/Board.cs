namespace Thistlecrown.Content;

/// <summary>
/// The layouts of a world's stages, side by side. The team starts in the two left columns. The letters a to d are the region's
/// cast, a capital is a champion of its kind, and the digits 1 to 4 are the cast again, joining in the second round. K is the
/// boss, # an obstacle, ^ the region's hazard, and + (attack), = (defence) and ~ (healing) are the helpful tiles.
/// </summary>
public static class Board
{
    public const int Width = 9;
    public const int Height = 7;

    private static readonly string[] FirstFive =
    [
        "......#..  ..#......  .......#.  ....#....  .........",
        ".........  .......b.  .....a...  ......a.b  ...#...b.",
        ".....a...  .....c...  ...#.....  ..+......  .....c...",
        ".........  .........  .......b.  .....c...  ..=...A.d",
        "......c..  .....a...  .....c...  ....^....  .....c...",
        ".........  .........  .......d.  ......a..  ...#.....",
        "...#.....  ......#..  ....#....  ...#.....  .........",
    ];

    private static readonly string[] LastFive =
    [
        ".....3...  ...#...#.  .........  ....3..#.  ....3....",
        "...#...b.  .....c..b  ..~.#.a.d  ......a.b  ...#.a...",
        ".....a...  ..+.^....  .....c...  ..=.^....  ..+......",
        "..~.....d  ......a.d  ....^..B.  .....C..d  .......K.",
        ".....a...  ....^....  .....c...  ..+......  ..~......",
        "...#.....  .....c..b  ....#...2  ....#.a..  ...#.b...",
        ".....3...  ...#.....  .........  .....1...  .........",
    ];

    /// <summary>What stands on the cells of a stage, by cell number.</summary>
    public static IEnumerable<(int Cell, char Sign)> Of(int stage, bool isFlipped)
    {
        var lines = stage < 5 ? FirstFive : LastFive;
        return
            from y in Enumerable.Range(0, Height)
            from x in Enumerable.Range(0, Width)
            let sign = lines[isFlipped ? Height - 1 - y : y].Split("  ")[stage % 5][x]
            where sign != '.'
            select (y * Width + x, sign);
    }
}
