using System.Numerics;
using Thistlecrown.Server;

namespace Thistlecrown.Bench;

/// <summary>The idle lobby, the windows that open from it, and its long lists.</summary>
internal static class LobbyBench
{
    private const float SettleSeconds = 1f;
    private const float IdleSeconds = 10f;

    /// <summary>Long enough for the idle lobby to read ahead all there is, many times over.</summary>
    private const float MostReadingSeconds = 900f;

    /// <summary>Short enough that even the small list is still moving at the end of a sweep.</summary>
    private const int NotchesEachWay = 10;

    private const int PagesEachWay = 4;

    /// <summary>
    /// The idle lobby, every frame drawn from the launch on: the frames of its read-ahead from the first step it takes until it has
    /// finished, the most that the graphics device held meanwhile of pictures that it sent and no frame had drawn, and the bytes that a
    /// frame allocates once it has finished.
    /// </summary>
    public static double[] Idle() => Idle(Display.DesignWidth, Display.DesignHeight);

    /// <summary>
    /// The most that the device held undrawn of what the idle lobby sent ahead, in a window of 1920 by 1080, which holds the interface's
    /// full pictures.
    /// </summary>
    public static double[] IdleFullHd() => Idle(FullHd.Width, FullHd.Height)[2..];

    private static double[] Idle(int width, int height)
    {
        using var window = Session.OpenWindow(width, height);
        var (reading, heldMost, heldThen) = (new List<Frame>(), 0L, 0L);
        void WhileReading(Frame frame)
        {
            if (UIControlManager.instance is not { ReadAhead: { HasBegun: true, HasFinished: false } }) return;

            reading.Add(frame);
            var (awaited, rest) = window.UndrawnTextureBytes;
            if (awaited + rest > heldMost) (heldMost, heldThen) = (awaited + rest, window.TextureBytes);
        }
        using var session = new Session(window, onFrame: WhileReading, drawnOnTheWay: true);
        var readAhead = UIControlManager.instance.ReadAhead;
        session.Player.WaitUntil(() => readAhead.HasFinished, MostReadingSeconds, "the read-ahead to finish");
        session.OnFrame = null;
        var longest = reading.Max(frame => frame.Milliseconds);
        Console.Error.WriteLine(
            $"  The read-ahead took {reading.Count} frames, the longest {longest:F1} ms, and sent {readAhead.PicturesSent} pictures; "
            + $"the device held {heldThen / 1048576.0:F1} MB of pictures when the most lay undrawn; once it had finished, "
            + $"{MemoryParts.Now(window)}.");
        session.Record(player => player.Wait(SettleSeconds));
        var idle = session.Record(player => player.Wait(IdleSeconds));
        return [idle.Average(frame => frame.AllocatedBytes), Frame.Percentile(reading, 99), heldMost / 1048576.0];
    }

    /// <summary>The creature list of the team's edit window, with 50 creatures and with 500.</summary>
    public static double[] CreatureScaling() => Scaling(50, 500, OwnCreatures, (player, _) =>
    {
        player.Click(player.Finds<MainMenuWindow>().m_ButtonTeam).Wait(SettleSeconds);
        return player.Aim(player.Finds<CreatureInfiniteScrollView>().Owner);
    }, Sweep);

    /// <summary>
    /// How much longer a frame of the play takes with many items than with few: the mean frame of each size's best session, since the
    /// machine's other work can only slow a session down, and a busy spell often lasts a whole one.
    /// </summary>
    private static double[] Scaling(int few, int many, Action<Account, int> prepare, Func<Player, int, Vector2> open,
        Action<Player, Vector2> play)
    {
        using var window = Session.OpenWindow();
        List<double> small = [], large = [];

        // In turns, so that neither size alone pays for the code's warming up, nor for a busy spell of the machine.
        foreach (var isMany in (bool[])[false, true, true, false, false, true, true, false])
        {
            var count = isMany ? many : few;
            using var session = new Session(window, account => prepare(account, count));
            var point = open(session.Player, count);
            session.Record(player => play(player, point));
            var frames = session.Record(player => play(player, point));
            Console.Error.WriteLine($"  {count}: {frames.Average(frame => frame.Milliseconds):F1} ms a frame, "
                + $"longest {frames.Max(frame => frame.Milliseconds):F0} ms");
            (isMany ? large : small).Add(frames.Average(frame => frame.Milliseconds));
        }
        return [large.Min() / small.Min()];
    }

    private static void Sweep(Player player, Vector2 point)
    {
        for (var notch = -NotchesEachWay; notch < NotchesEachWay; notch++) player.TurnWheel(point, notch < 0 ? -1 : 1).Wait(0.05f);
    }

    private static void OwnCreatures(Account account, int count)
    {
        account.CreatureCapacity = count;
        var kinds = account.Creatures.Select(creature => creature.Id).ToList();
        while (account.Creatures.Count < count) account.GrantCreature(kinds[account.Creatures.Count % kinds.Count]);
        foreach (var surplus in account.Creatures.Skip(count).ToList()) account.Remove(surplus);
    }
}
