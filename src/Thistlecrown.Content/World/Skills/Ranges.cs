/*
 * Defines the shapes that skills reach or cover as rules over x and y offsets, and writes them out
 * for the game. Register walks All, giving each shape a row of texts and a range file under its
 * key, then adds the tiles of a boss that never moves. CellShape.Cells tests offsets up to 8 tiles
 * each way, so a rule without a bound of its own, such as Field, ends there.
 */
using static Thistlecrown.Tables.DATA_RANGETEXT._enRange;

namespace Thistlecrown.Content;

/// <summary>The shapes that skills use, with their range files and their wording.</summary>
public sealed class Ranges : IContentSource
{
    /// <summary>The key of the three by three cells that a boss covers when it never moves.</summary>
    public const int LairId = 1;

    private const string LairFile = "BossTiles_3x3";
    /// <summary>
    /// Within adds its steps to SkillPattern_AttackRange_00, so the keys for 1 to 7 steps must
    /// follow that one directly and in order.
    /// </summary>
    private const int WidestDiamond = 7;

    /// <summary>
    /// Skill.IsActive compares a reach with this shape. Within(0) would share its key yet not equal
    /// it, as the texts and the rule differ.
    /// </summary>
    public static readonly CellShape One =
        new(SkillPattern_AttackRange_00, new("self", "자신", "自身"), new("on one tile", "한 칸", "单格"), (x, y) => x == 0 && y == 0);
    public static readonly CellShape Field = Shape(SkillPattern_AttackRange_ALL, new("all over the field", "전장 전체", "全场"), (_, _) => true);
    public static readonly CellShape Square =
        Shape(SkillPattern_AttackRange_BossCounter01, new("in a 3×3 square", "3×3 범위", "3×3范围"), (x, y) => InSquare(x, y, 1));
    public static readonly CellShape GreatSquare =
        Shape(SkillPattern_AttackRange_BossCounter02, new("in a 5×5 square", "5×5 범위", "5×5范围"), (x, y) => InSquare(x, y, 2));
    public static readonly CellShape Straight =
        Shape(SkillPattern_AttackRange_BossCounter03, new("up to 3 tiles straight", "직선 3칸", "直线3格"),
            (x, y) => x * y == 0 && InSquare(x, y, 3));

    public static readonly CellShape Cross =
        Shape(SkillPattern_AttackRangeDirection_CrossAll, new("along the row and column", "가로세로 전체", "整行整列"), (x, y) => x * y == 0);
    /// <summary>
    /// Runs from one row behind the user to four ahead, 7 wide: 42 cells.
    /// </summary>
    public static readonly CellShape Surf =
        Aimed(SkillPattern_AttackRange_BossCounter04, new("up to 4 columns ahead", "전방 4열", "前方4列"),
            (x, y) => y is >= -4 and <= 1 && Math.Abs(x) <= 3);

    /// <summary>
    /// Keeps x at -2, 0 and 2; the remainder of a negative odd number is -1, so those columns drop
    /// out too.
    /// </summary>
    public static readonly CellShape Stripes =
        Aimed(SkillPattern_AttackRange_BossCounter05, new("in every other row", "한 줄 건너 한 줄", "每隔一行"),
            (x, y) => y <= 1 && x % 2 == 0 && Math.Abs(x) <= 3);

    public static readonly CellShape Chequers =
        Aimed(SkillPattern_AttackRange_BossCounter06, new("on every other tile", "한 칸 건너 한 칸", "每隔一格"),
            (x, y) => y <= 1 && (x + y) % 2 == 0 && Math.Abs(x) <= 3);

    public static readonly CellShape Swathe = Lane(SkillPattern_AttackRangeDirection_3x5, 5);
    public static readonly CellShape LongSwathe = Lane(SkillPattern_AttackRangeDirection_3x9, 9);

    /// <summary>
    /// Each length needs a key ending in its two digits, such as 05, or Enum.Parse in Line throws.
    /// </summary>
    private static readonly int[] LineLengths = [1, 2, 3, 5, 6, 9];

    /// <summary>
    /// Register sees only what is listed here, so a shape left out gets neither texts nor a range
    /// file.
    /// </summary>
    public static IEnumerable<CellShape> All =>
    [
        One, .. Enumerable.Range(1, WidestDiamond).Select(Within), Field, Square, GreatSquare, Straight, Surf, Stripes, Chequers,
        .. LineLengths.Select(Line), Swathe, LongSwathe, Cross,
    ];

    /// <summary>All cells up to a number of steps away.</summary>
    public static CellShape Within(int steps) => new(SkillPattern_AttackRange_00 + steps, new ShownName("{0}", "{0}칸", "{0}格").With(steps),
        steps == 1 ? new("in a small cross", "작은 십자 범위", "小十字范围") : new ShownName("within {0} tiles", "주변 {0}칸", "周围{0}格").With(steps),
        (x, y) => Math.Abs(x) + Math.Abs(y) <= steps);

    /// <summary>Like every aimed shape it only lands true along a row or column, so give it a straight reach.</summary>
    public static CellShape Line(int length) => Aimed(Enum.Parse<_enRange>($"SkillPattern_AttackRangeDirection_{length:00}"),
        new ShownName("in a line of {0}", "일직선 {0}칸", "直线{0}格").With(length), (x, y) => x == 0 && y < 0 && y >= -length);

    public void Register(ContentBuild build)
    {
        foreach (var shape in All)
        {
            build.Rows(new DATA_RANGETEXT
            {
                enRange = shape.Key,
                RangeText = build.Text(shape.AsReach),
                ApplyText = build.Text(shape.AsArea),
            });
            // The bytes are made only when the function is called.
            build.Add(BUNDLELIST.TABLE_SKILLRANGE, shape.FileName, () => FileOf(shape));
        }

        build.Rows(new DATA_BOSSTILERANGE { iIndex = LairId, sBossTileRange = LairFile });
        // Shares the cells of Square, so a change to that shape also changes the boss's tiles.
        build.Add(BUNDLELIST.TABLE_BOSSTILERANGE, LairFile, () => FileOf(Square));
    }

    private static BytesAsset FileOf(CellShape shape) => new(new TileRange(shape.Cells).ToBytes());

    /// <summary>
    /// The larger of the two distances decides, so corners count: radius 1 holds 1, -1 and gives 9
    /// cells.
    /// </summary>
    private static bool InSquare(int x, int y, int radius) => Math.Max(Math.Abs(x), Math.Abs(y)) <= radius;

    private static CellShape Shape(_enRange key, ShownName text, Func<int, int, bool> holds) => new(key, text, text, holds);

    private static CellShape Aimed(_enRange key, ShownName text, Func<int, int, bool> holds) => new(key, text, text, holds, IsAimed: true);

    /// <summary>
    /// Leaves out the user's own row: length 5 covers y from -5 to -1 and x from -1 to 1, 15 cells.
    /// </summary>
    private static CellShape Lane(_enRange key, int length) =>
        Aimed(key, new ShownName("in a 3×{0} lane", "전방 3×{0} 범위", "前方3×{0}范围").With(length),
            (x, y) => Math.Abs(x) <= 1 && y < 0 && y >= -length);
}
