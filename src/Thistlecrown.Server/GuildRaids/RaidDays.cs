namespace Thistlecrown.Server;

/// <summary>
/// The guild raid's clock. Each day has its raids from midnight (UTC) for <see cref="FightingTime"/>; for a minute after that they are
/// counted, while battles under way may still report; then the next day's raids are announced, and the ended day's reward can be
/// collected until the next day's raids end. Every time that a player is told stays under a day, since the labels show hours and
/// minutes only.
/// </summary>
public static class RaidDays
{
    public static readonly TimeSpan FightingTime = TimeSpan.FromHours(21);

    /// <summary>After the end, a battle under way may still report, and the day's scores are counted.</summary>
    public static readonly TimeSpan Grace = TimeSpan.FromMinutes(1);

    /// <summary>The day whose raids are open or being counted now; once they have been counted, the next day, whose raids are to
    /// come.</summary>
    public static DateTime DayAt(DateTime now) => now < EndOf(now.Date) + Grace ? now.Date : now.Date.AddDays(1);

    public static DateTime EndOf(DateTime day) => day + FightingTime;

    public static bool IsOpen(DateTime day, DateTime now) => now >= day && now < EndOf(day);

    /// <summary>The last day whose raids have ended; its reward can be collected until the next day's raids end.</summary>
    public static DateTime LastEnded(DateTime now) => now >= EndOf(now.Date) + Grace ? now.Date : now.Date.AddDays(-1);

    /// <summary>The weekday as the raid rows name it, Sunday 0.</summary>
    public static byte WeekdayOf(DateTime day) => (byte)day.DayOfWeek;

    /// <summary>The Monday that begins the week of a day.</summary>
    public static DateTime WeekOf(DateTime day) => day.Date.AddDays(-(((int)day.DayOfWeek + 6) % 7));
}
