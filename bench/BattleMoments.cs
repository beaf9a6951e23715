using System.Runtime.InteropServices;

namespace Thistlecrown.Bench;

/// <summary>
/// Names what happened in each frame of a battle (a wave's arrival, a unit's fall, a turn's change, the result, a collection) and
/// tells on the error stream what the frames of each moment took, in wall time and in the game thread's own processor time, which a
/// busy machine stretches less; then the frames that took the most of the thread. So a slow frame can be put down to its moment.
/// </summary>
internal sealed class BattleMoments(InGameBase battle)
{
    private const double SlowMilliseconds = 12;
    private const int SlowestShown = 20;
    private const int ThreadClock = 3;

    private readonly List<(double Milliseconds, double Thread, string Moment)> frames = [];
    private State before = Now(battle);
    private double threadBefore = ThreadMilliseconds();
    private long allocated;

    public void Add(Frame frame)
    {
        var now = Now(battle);
        var moments = new List<string>();
        if (now.Units > before.Units || now.Round != before.Round) moments.Add("wave");
        if (now.Fallen > before.Fallen) moments.Add("fall");
        if (now.Actor != before.Actor) moments.Add("turn");
        if (now.Result && !before.Result) moments.Add("result");
        if (now.Collections != before.Collections) moments.Add("collection");
        var thread = ThreadMilliseconds();
        frames.Add((frame.Milliseconds, thread - threadBefore, moments.Count == 0 ? "-" : string.Join('+', moments)));
        (before, threadBefore, allocated) = (now, thread, allocated + frame.AllocatedBytes);
    }

    public void Tell()
    {
        foreach (var moment in frames.GroupBy(frame => frame.Moment).OrderByDescending(moment => moment.Max(frame => frame.Thread)))
        {
            var slow = moment.Count(frame => frame.Milliseconds > SlowMilliseconds);
            Console.Error.WriteLine($"  {moment.Key}: {moment.Count()} frames, {slow} "
                + $"over {SlowMilliseconds} ms, the median {Median(moment.Select(frame => frame.Milliseconds)):F1} ms and the slowest "
                + $"{moment.Max(frame => frame.Milliseconds):F1}; of the thread {Median(moment.Select(frame => frame.Thread)):F1} ms "
                + $"and {moment.Max(frame => frame.Thread):F1}");
        }
        var slowest = frames.Select((frame, index) => (frame, index)).OrderByDescending(pair => pair.frame.Thread).Take(SlowestShown);
        Console.Error.WriteLine($"  {allocated / 1e6:F1} MB allocated; the frames that took the most of the thread, wall/thread ms: "
            + string.Join(", ", slowest.Select(pair => $"#{pair.index} {pair.frame.Milliseconds:F1}/{pair.frame.Thread:F1} "
                + pair.frame.Moment)));
    }

    private static State Now(InGameBase battle)
    {
        var units = battle.spawnManager;
        return new(units.AllListAllCreature.Count, units.DeadMyCreatureCount + units.DeadEnemyCreatureCount, battle.RoundCount,
            battle.SelectCreature.CurrentCreature, battle.battleResultUI is { IsOpen: true }, GC.CollectionCount(0));
    }

    private static double Median(IEnumerable<double> values) => values.Order().ElementAt((values.Count() - 1) / 2);

    private static double ThreadMilliseconds()
    {
        _ = ClockGetTime(ThreadClock, out var time);
        return time.Seconds * 1e3 + time.Nanoseconds / 1e6;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out ClockReading time);

    private readonly record struct ClockReading(long Seconds, long Nanoseconds);

    private readonly record struct State(int Units, int Fallen, int Round, CCreatureBase? Actor, bool Result, int Collections);
}
