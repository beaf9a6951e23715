using Thistlecrown.Server;

namespace Thistlecrown.Bench;

/// <summary>The idle lobby, the windows that open from it, and the creature list.</summary>
internal static class LobbyBench
{
    private const float SettleSeconds = 1f;
    private const float IdleSeconds = 10f;
    private const float OpeningSeconds = 0.75f;

    /// <summary>Short enough that even the small list is still moving at the end of a sweep.</summary>
    private const int NotchesEachWay = 10;

    public static double[] IdleAllocation()
    {
        using var window = Session.OpenWindow();
        using var session = new Session(window);
        session.Record(player => player.Wait(SettleSeconds));
        return [session.Record(player => player.Wait(IdleSeconds)).Average(frame => frame.AllocatedBytes)];
    }

    public static double[] ListScaling()
    {
        using var window = Session.OpenWindow();
        List<Frame> few = [], many = [];

        // In turns, so that neither size alone pays for the code's warming up, nor for a busy spell of the machine.
        foreach (var isMany in (bool[])[false, true, true, false, false, true, true, false])
            (isMany ? many : few).AddRange(ScrollList(window, isMany ? 500 : 50));
        return [many.Average(frame => frame.Milliseconds) / few.Average(frame => frame.Milliseconds)];
    }

    /// <summary>Opens what each button of the lobby leads to, after a restart each time, so that nothing of it is loaded yet.</summary>
    public static double[] LongestOpeningFrame()
    {
        using var window = Session.OpenWindow();
        using var session = new Session(window);
        var longest = 0.0;
        foreach (var button in Screen.Buttons.Where(button => button.Target.Get<Widgets.PushButton>() != null).ToList())
        {
            session.Record(player => player.Wait(0.1f));
            var frames = session.Record(player => player.ClickAt(button.Point).Wait(OpeningSeconds));
            var worst = frames.Max(frame => frame.Milliseconds);
            Console.Error.WriteLine($"  {button.Target.Name}: {worst:F0} ms");
            longest = Math.Max(longest, worst);
            session.Player.Restart();
        }
        return [longest];
    }

    private static List<Frame> ScrollList(GameWindow window, int creatures)
    {
        using var session = new Session(window, account => Own(account, creatures));
        session.Player.Click(session.Player.Finds<MainMenuWindow>().m_ButtonTeam).Wait(SettleSeconds);
        var point = session.Player.Aim(session.Player.Finds<CreatureInfiniteScrollView>().Owner);

        session.Record(Sweep);
        return session.Record(Sweep);

        void Sweep(Player player)
        {
            for (var notch = -NotchesEachWay; notch < NotchesEachWay; notch++) player.TurnWheel(point, notch < 0 ? -1 : 1).Wait(0.05f);
        }
    }

    private static void Own(Account account, int count)
    {
        account.CreatureCapacity = count;
        var kinds = account.Creatures.Select(creature => creature.Id).ToList();
        while (account.Creatures.Count < count) account.GrantCreature(kinds[account.Creatures.Count % kinds.Count]);
        foreach (var surplus in account.Creatures.Skip(count).ToList()) account.Remove(surplus);
    }
}
