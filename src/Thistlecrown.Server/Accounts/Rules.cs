namespace Thistlecrown.Server;

/// <summary>The game's numbers and small helpers that many modules share.</summary>
public static class Rules
{
    public const int TeamCount = 6;
    public const int TeamSize = 5;
    public const int FormationSlots = 10;
    public const int MaxForce = 9;
    public const int MaxGrade = 6;
    public const int MaxStars = 3;

    /// <summary>The value of a fixed constant, or <paramref name="fallback"/> when the table has no row for it.</summary>
    public static float Value(this Constant constant, float fallback = 0) => CDATA_FIXED_CONSTANTS.Get(constant)?.Value ?? fallback;

    public static int Whole(this Constant constant, int fallback = 0) => (int)constant.Value(fallback);

    public static CGameDateTime ToWire(this DateTime utc) => CGameDateTime.From(utc);

    /// <summary>Draws one option by weight; evenly when none has any weight, and null when there are none.</summary>
    public static T? Pick<T>(this Random random, IEnumerable<T>? options, Func<T, int> weight) where T : class
    {
        var list = options?.ToList() ?? [];
        if (list.Count == 0) return null;

        // Summed by hand: the framework's sum into a long would be compiled within the first answer of a fresh server that draws.
        var total = 0L;
        foreach (var option in list) total += weight(option);
        if (total <= 0) return list[random.Next(list.Count)];

        var roll = random.NextInt64(total);
        return list.First(option => (roll -= weight(option)) < 0);
    }
}
