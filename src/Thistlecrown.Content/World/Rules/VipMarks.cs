using static Thistlecrown.Content.Palette;

namespace Thistlecrown.Content;

/// <summary>
/// The VIP grades and the mark that other players' names wear for each. The marks are in the main atlas, so that every row that
/// names a player can switch its mark to any of them.
/// </summary>
public sealed class VipMarks : IContentSource, ISpriteSource
{
    private const int GradesPerTier = 4;

    public static IEnumerable<_enVIPGrade> Grades => Enum.GetValues<_enVIPGrade>().SkipLast(1);

    public string Atlas => UIResourceMgr.Main;

    public IEnumerable<(string Name, Drawing Drawing)> Sprites => Grades.Select(grade => (NameOf(grade), Of(grade)));

    public static string NameOf(_enVIPGrade grade) => $"vip_grade_{(int)grade:00}";

    /// <summary>
    /// Grade 0 is a plain stone; each tier of four grades has a gem of its own colour, the second and third tiers wear a crown, and
    /// the pips under the gem count the grade within its tier.
    /// </summary>
    public static Drawing Of(_enVIPGrade grade)
    {
        var number = (int)grade;
        var tier = (number + GradesPerTier - 1) / GradesPerTier;
        var pips = number == 0 ? 0 : (number - 1) % GradesPerTier + 1;
        var gem = tier switch { 0 => Stone, 1 => Teal, 2 => Violet, _ => Red };
        return Drawing.Icon(c =>
        {
            c.Place(Icons.Gem(gem), 32, tier >= 2 ? 38 : 32, tier >= 2 ? 46 : 54);
            if (tier >= 2) c.Place(Icons.Crown, 32, 13, 28);
            if (tier >= 3) c.Sparkle(52, 22, 7, Gold);
            for (var pip = 0; pip < pips; pip++) c.Circle(32 + (pip - (pips - 1) / 2f) * 11, 57, 4, Gold, outline: 2);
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
