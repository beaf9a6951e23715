namespace Thistlecrown.Server;

/// <summary>
/// What simulated members do in the raids: each fights up to its three tickets a day, at hours and for scores that the same guild,
/// member and day always repeat, so that a guild's progress moves through the day alike in every world.
/// </summary>
public static class RaidSimulation
{
    private const int BattlesADay = 3;

    /// <summary>The usual score of a battle, by difficulty; a battle scores between three fifths and seven fifths of it.</summary>
    private static readonly int[] UsualScores = [1_500, 3_000, 5_000];

    /// <summary>The member's battles of the day that have been fought by now: the raid's difficulty (1 to 3) and its score.</summary>
    public static IEnumerable<(int Level, long Score)> Battles(ulong guildKey, ulong charNo, DateTime day, DateTime now)
    {
        var dice = Town.Dice("guild raid", guildKey, charNo, day.Ticks);
        var fought = dice.Next(1, BattlesADay + 1);
        for (var battle = 0; battle < fought; battle++)
        {
            var level = dice.Next(1, UsualScores.Length + 1);
            var at = day + TimeSpan.FromMinutes(dice.Next((int)RaidDays.FightingTime.TotalMinutes));
            var score = (long)(UsualScores[level - 1] * (0.6 + 0.8 * dice.NextDouble()));
            if (at <= now) yield return (level, score);
        }
    }
}
