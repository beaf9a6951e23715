using static Thistlecrown.Content.Palette;

namespace Thistlecrown.Content;

/// <summary>
/// The VIP grades and the mark that other players' names wear for each. The marks are in the main atlas, so that every row that
/// names a player can switch its mark to any of them.
/// </summary>
public sealed class VipMarks : IContentSource, ISpriteSource
{
    private const int GradesPerTier = 4;
    private const int PipSpacing = 14;

    public static IEnumerable<_enVIPGrade> Grades => Enum.GetValues<_enVIPGrade>().SkipLast(1);

    public string Atlas => UIResourceMgr.Main;

    public IEnumerable<(string Name, Drawing Drawing)> Sprites => Grades.Select(grade => (NameOf(grade), Of(grade)));

    public static string NameOf(_enVIPGrade grade) => $"vip_grade_{(int)grade:00}";

    /// <summary>
    /// Grade 0 is a plain stone; each tier of four grades has a gem of its own colour, the second and third tiers wear a crown, and
    /// the pips under the gem count the grade within its tier. Rows show the mark at little more than 24 pixels, so the pips are
    /// big gold dots on an ink bar of their own, clear of the gem.
    /// </summary>
    public static Drawing Of(_enVIPGrade grade)
    {
        var number = (int)grade;
        var tier = (number + GradesPerTier - 1) / GradesPerTier;
        var pips = number == 0 ? 0 : (number - 1) % GradesPerTier + 1;
        var gem = tier switch { 0 => Stone, 1 => Teal, 2 => Violet, _ => Red };
        return Drawing.Icon(c =>
        {
            if (pips == 0)
            {
                c.Place(Icons.Gem(gem), 32, 32, 54);
                return;
            }

            if (tier >= 2) c.Place(Icons.Gem(gem), 32, 30, 38).Place(Icons.Crown, 32, 9, 24);
            else c.Place(Icons.Gem(gem), 32, 25, 46);
            if (tier >= 3) c.Sparkle(53, 20, 7, Gold);
            c.Box(32 - (pips * PipSpacing + 6) / 2f, 45, pips * PipSpacing + 6, 18, 9, Ink, outline: 0);
            for (var pip = 0; pip < pips; pip++) c.Circle(32 + (pip - (pips - 1) / 2f) * PipSpacing, 54, 5.5f, Gold, outline: 0);
        });
    }

    public void Register(ContentBuild build) => build.Rows(Grades.Select(grade => new DATA_VIP
    {
        enVIPGrade = grade,
        iIndex = (int)grade,
        iVIPGrade = (int)grade,
        szGradeImg = NameOf(grade),
    }));
}
