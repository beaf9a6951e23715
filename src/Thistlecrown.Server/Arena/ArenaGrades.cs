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

    /// <summary>
    /// The grade of a rating at a place in the ranking, 0 being unranked. A ranking page asks it of every row, so it walks the few
    /// grade rows rather than making queries of them.
    /// </summary>
    public static Grade Of(int rating, uint place)
    {
        var byRating = RatingGrade(rating);
        if (place == 0 || byRating != TopRatingGrade()) return byRating;

        foreach (var grade in ByPlace)
        {
            if (CDATA_PVP_GRADE.Get(grade) is { } row && place >= row.GradeCon1 && place <= row.GradeCon2) return row.enPvPGrade;
        }

        return byRating;
    }

    /// <summary>Whether the grade of a rating depends on the place too: only the top grade by rating is split into ranked grades.</summary>
    public static bool IsRankedByPlace(int rating) => RatingGrade(rating) == TopRatingGrade();

    /// <summary>The highest real-time grade whose first bound the rating reaches; of equal bounds, the first row's.</summary>
    public static LiveGrade LiveOf(int rating)
    {
        DATA_PVP_RT_GRADE? best = null;
        var rows = CDATA_PVP_RT_GRADE.Rows;
        for (var index = 0; index < rows.Count; index++)
        {
            var row = rows[index];
            if (rating >= row.GradeCon1 && (best == null || row.GradeCon1 > best.GradeCon1)) best = row;
        }

        return best?.enPvPGrade ?? LiveGrade.Grade_Rookie_01;
    }

    /// <summary>The real-time ratings that a grade spans: from the first up to below the second.</summary>
    public static (int Low, int High) LiveBounds(LiveGrade grade)
    {
        var bounds = CDATA_PVP_RT_GRADE.Rows.Select(row => row.GradeCon1).Distinct().Order().ToList();
        var starts = bounds.Prepend(int.MinValue).ToList();
        var spans = starts.Select((start, index) => (Start: start, End: index + 1 < starts.Count ? starts[index + 1] : int.MaxValue))
            .Where(span => LiveOf(span.Start) == grade).ToList();
        return spans.Count == 0 ? (0, 0) : (spans.Min(span => span.Start), spans.Max(span => span.End));
    }

    private static Grade TopRatingGrade() => HighestRatingRow(int.MaxValue)?.enPvPGrade ?? Grade.Grade_Master_01;

    private static Grade RatingGrade(int rating) => HighestRatingRow(rating)?.enPvPGrade ?? Grade.Grade_Rookie_03;

    /// <summary>
    /// The grade by rating with the highest first bound that the rating reaches; of equal bounds, the first row's. The rows are
    /// walked by their place, which makes no enumerator for each row of a ranking.
    /// </summary>
    private static DATA_PVP_GRADE? HighestRatingRow(int rating)
    {
        DATA_PVP_GRADE? best = null;
        var rows = CDATA_PVP_GRADE.Rows;
        for (var index = 0; index < rows.Count; index++)
        {
            var row = rows[index];
            if (Array.IndexOf(ByPlace, row.enPvPGrade) >= 0 || rating < row.GradeCon1) continue;
            if (best == null || row.GradeCon1 > best.GradeCon1) best = row;
        }

        return best;
    }
}
