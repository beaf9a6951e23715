using Grade = Thistlecrown.Tables.DATA_PVP_GRADE._enPvPGrade;
using LiveGrade = Thistlecrown.Tables.DATA_PVP_RT_GRADE._enPvPGrade;

namespace Thistlecrown.Server;

/// <summary>
/// Which grade a rating earns. The grade rows hold the bounds that the reward table shows: the two ranked grades a span of
/// places, every other grade a span of rating from its first bound up to its second (none above the top one).
/// </summary>
public static class ArenaGrades
{
    private static readonly Grade[] ByPlace = [Grade.Grade_Champion, Grade.Grade_Legend];

    /// <summary>The grade of a rating at a place in the ranking, 0 being unranked.</summary>
    public static Grade Of(int rating, uint place)
    {
        var byRating = RatingGrade(rating);
        if (place == 0 || byRating != TopRatingGrade) return byRating;

        var ranked = ByPlace.Select(CDATA_PVP_GRADE.Get).OfType<DATA_PVP_GRADE>()
            .FirstOrDefault(row => place >= row.GradeCon1 && place <= row.GradeCon2);
        return ranked?.enPvPGrade ?? byRating;
    }

    public static LiveGrade LiveOf(int rating) =>
        CDATA_PVP_RT_GRADE.Rows.Where(row => rating >= row.GradeCon1).OrderByDescending(row => row.GradeCon1).FirstOrDefault()?.enPvPGrade
        ?? LiveGrade.Grade_Rookie_01;

    /// <summary>The real-time ratings that a grade spans: from the first up to below the second.</summary>
    public static (int Low, int High) LiveBounds(LiveGrade grade)
    {
        var bounds = CDATA_PVP_RT_GRADE.Rows.Select(row => row.GradeCon1).Distinct().Order().ToList();
        var starts = bounds.Prepend(int.MinValue).ToList();
        var spans = starts.Select((start, index) => (Start: start, End: index + 1 < starts.Count ? starts[index + 1] : int.MaxValue))
            .Where(span => LiveOf(span.Start) == grade).ToList();
        return spans.Count == 0 ? (0, 0) : (spans.Min(span => span.Start), spans.Max(span => span.End));
    }

    private static Grade TopRatingGrade => RatingRows.MaxBy(row => row.GradeCon1)?.enPvPGrade ?? Grade.Grade_Master_01;

    private static IEnumerable<DATA_PVP_GRADE> RatingRows => CDATA_PVP_GRADE.Rows.Where(row => !ByPlace.Contains(row.enPvPGrade));

    private static Grade RatingGrade(int rating) =>
        RatingRows.Where(row => rating >= row.GradeCon1).MaxBy(row => row.GradeCon1)?.enPvPGrade ?? Grade.Grade_Rookie_03;
}
