using static Thistlecrown.Content.Palette;

namespace Thistlecrown.Content;

/// <summary>
/// The grade emblems of the ranking icon list: a shield in the tier's metal, with one to three pips for the step, a laurel from
/// gold up, a crown for the two ranked grades.
/// </summary>
public sealed class ArenaArt : IContentSource
{
    private const string ShieldPath = "M32 4Q44 10 57 10V30Q56 50 32 61Q8 50 7 30V10Q20 10 32 4Z";

    private static readonly Dictionary<string, (int Light, int Dark)> Metals = new()
    {
        ["Rookie"] = (0xc9c4e0, 0x8f93b3),
        ["Bronze"] = (0xf0b27a, 0xb8683a),
        ["Silver"] = (0xf4f6ff, 0xa6adc8),
        ["Gold"] = (0xffe58a, 0xe0a030),
        ["Master"] = (0xc6a4ff, 0x7a4fd0),
        ["Legend"] = (0xffb0c8, 0xd0456f),
        ["Champion"] = (0xfff2a8, 0xff9a4a),
    };

    public static IEnumerable<(string Name, Drawing Drawing)> Emblems =>
        from tier in Metals.Keys
        from step in tier is "Legend" or "Champion" ? [0] : new[] { 1, 2, 3 }
        select (ArenaRows.IconOf(tier, step), Emblem(tier, step));

    public void Register(ContentBuild build)
    {
        foreach (var (name, drawing) in Emblems) build.Picture(BUNDLELIST.TEXTURE_ICON_RANKING, name, drawing);
    }

    public static Drawing Emblem(string tier, int step) => new(96, 96, c => c.At(0, 0, c =>
    {
        var (light, dark) = Metals[tier];
        var isRanked = step == 0;
        var rank = Array.IndexOf(Metals.Keys.ToArray(), tier);
        if (rank >= 3) Laurel(c, rank >= 5 ? Gold : Leaf);
        c.At(16, 18, c => c
            .Shape(ShieldPath, Fill.Vertical(light, dark))
            .Shape("M32 11Q41 16 51 16V30Q50 45 32 54Q14 45 13 30V16Q23 16 32 11Z", Fill.Solid(White).Alpha(0.18f), outline: 0)
            .Star(32, 31, isRanked ? 13 : 11, Fill.Vertical(Cream, light), points: isRanked ? 6 : 5, inner: 0.5f));
        if (isRanked)
        {
            c.Shape("M30 22L36 8L44 18L48 4L52 18L60 8L66 22Z", Fill.Vertical(Gold, Amber));
        }

        // Step 1 is the highest of a tier, so it wears the most pips.
        var pips = isRanked ? 0 : 4 - step;
        for (var i = 0; i < pips; i++) c.Circle(48 + (i - (pips - 1) / 2f) * 14, 86, 5.5f, Fill.Vertical(Cream, light));
    }));

    private static void Laurel(Canvas c, int rgb)
    {
        foreach (var side in new[] { -1, 1 })
        {
            for (var i = 0; i < 4; i++)
            {
                var (x, y) = (48 + side * (30 + i * 3), 70 - i * 14);
                c.Ellipse(x, y, 6, 10, Fill.Vertical(rgb, Fill.Solid(rgb).Darker(15).Rgb), outline: 2);
            }
        }
    }
}
