using System.Collections.Concurrent;

namespace Thistlecrown.Server;

/// <summary>
/// What simulated members do in the raids: each fights up to its three tickets a day, at hours and for scores that the same guild,
/// member and day always repeat, so that a guild's progress moves through the day alike in every world.
/// </summary>
public static class RaidSimulation
{
    private const int BattlesADay = 3;

    /// <summary>The days' battles worked out so far, which never change; forgotten all at once past this many.</summary>
    private const int KeptSchedules = 4096;

    /// <summary>The usual score of a battle, by difficulty; a battle scores between three fifths and seven fifths of it.</summary>
    private static readonly int[] UsualScores = [1_500, 3_000, 5_000];

    private static readonly ConcurrentDictionary<(ulong Guild, ulong CharNo, long Day), Battle[]> Schedules = [];

    /// <summary>The member's battles of the day that have been fought by now: the raid's difficulty (1 to 3) and its score.</summary>
    public static IEnumerable<(int Level, long Score)> Battles(ulong guildKey, ulong charNo, DateTime day, DateTime now) =>
        ScheduleOf(guildKey, charNo, day).Where(battle => battle.At <= now).Select(battle => (battle.Level, battle.Score));

    /// <summary>
    /// What the member's battles of the day fought by now add up to; <paramref name="next"/> comes down to the moment of the first
    /// of them still to be fought, if that is sooner.
    /// </summary>
    public static long ScoreBy(ulong guildKey, ulong charNo, DateTime day, DateTime now, ref DateTime next)
    {
        var total = 0L;
        foreach (var battle in ScheduleOf(guildKey, charNo, day))
        {
            if (battle.At <= now) total += battle.Score;
            else if (battle.At < next) next = battle.At;
        }

        return total;
    }

    private static Battle[] ScheduleOf(ulong guildKey, ulong charNo, DateTime day)
    {
        if (Schedules.TryGetValue((guildKey, charNo, day.Ticks), out var kept)) return kept;
        if (Schedules.Count >= KeptSchedules) Schedules.Clear();

        var dice = Town.Dice($"guild raid|{guildKey}|{charNo}|{day.Ticks}");
        var battles = new Battle[dice.Next(1, BattlesADay + 1)];
        for (var battle = 0; battle < battles.Length; battle++)
        {
            var level = dice.Next(1, UsualScores.Length + 1);
            var at = day + TimeSpan.FromMinutes(dice.Next((int)RaidDays.FightingTime.TotalMinutes));
            battles[battle] = new(at, level, (long)(UsualScores[level - 1] * (0.6 + 0.8 * dice.NextDouble())));
        }

        return Schedules[(guildKey, charNo, day.Ticks)] = battles;
    }

    private readonly record struct Battle(DateTime At, int Level, long Score);
}
