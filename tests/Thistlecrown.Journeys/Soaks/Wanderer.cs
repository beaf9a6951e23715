namespace Thistlecrown.Journeys;

/// <summary>
/// A player who clicks, drags and types at random, often without waiting for an animation or an answer. Buttons that it has
/// seldom pressed draw it most, which takes it deep into the game.
/// </summary>
public sealed class Wanderer(Player player, Random random)
{
    private const int LongestWayOut = 400;
    private const int TrailLength = 25;

    private static readonly Key[] Keys = [Key.Enter, Key.Backspace, Key.Delete, Key.Tab, Key.Space, Key.Left, Key.Home, Key.End];
    private static readonly string[] Words = ["a", "Wren", "LAUNCH", "KEY_50", "0", "-1", "[FF0000]", "{0}", "엉겅퀴", " ", new('W', 80)];

    private readonly Dictionary<string, int> presses = [];
    private readonly SortedSet<string> windows = [];
    private readonly HashSet<string> pages = [];
    private readonly Queue<string> trail = [];
    private readonly SortedSet<string> deeds = [];
    private readonly SortedDictionary<string, int> inputs = [];
    private HashSet<string> lastSeen = [];
    private int actions;

    public string Summary => $"{actions} actions on {presses.Count} kinds of button\n"
        + $"  inputs: {string.Join(", ", inputs.Select(input => $"{input.Value} {input.Key}"))}\n"
        + $"  {AreasLine} {string.Join(' ', Reached)}\n"
        + $"  {WindowsLine} {string.Join(' ', windows)}\n  requests: {string.Join(' ', deeds)}";

    /// <summary>How a summary's line of the areas reached begins.</summary>
    public const string AreasLine = "areas:";

    /// <summary>How a summary's line of the windows and elements seen begins.</summary>
    public const string WindowsLine = "windows:";

    /// <summary>The areas whose windows, elements or pages have been on the screen.</summary>
    public SortedSet<string> Reached => [.. windows.Concat(pages).Select(Areas.Of).OfType<string>()];

    public string Trail => $"After {actions} actions, the last of them:\n{string.Join('\n', trail)}";

    private static bool IsAskedToQuit =>
        SystemPopupWindow.Instance is var box && box != null && box.IsOpen
        && Screen.Shows(StringTableManager.GetData(GeneralText.QuitTheGame));

    public static bool IsInLobby =>
        Scenes.FindFirst<MainMenuWindow>() is var lobby && lobby != null && UIControlManager.instance.GetLastWindow() == lobby
        && Screen.PointOf(lobby.m_ButtonTeam.Owner) != null && !UIControlManager.instance.IsStopBackButtonActive;

    public void NoteServed(ReceivedMessage request, bool changed)
    {
        if (changed) deeds.Add($"{request}".Split(' ')[0]);
    }

    /// <summary>Does one thing, and waits for a moment or not at all.</summary>
    public void Act()
    {
        actions++;
        if (random.Next(12) == 0 && player.Game.LagFrames == 0 && CNetManager.Instance.PendingAnswerType == null)
        {
            player.Game.LagFrames = random.Next(60);
        }

        if (IsAskedToQuit) StayInGame();
        else if (player.TutorialStep != null && random.Next(3) > 0) FollowLesson();
        else DoSomething();

        player.Wait(random.Next(3) == 0 ? 0 : random.NextSingle() * 0.6f);
        LookAround();
    }

    /// <summary>
    /// Goes back to the lobby by the back key, and by buttons where that does nothing, erasing now and then what it typed into a
    /// field that refuses it. Failing that, the screen is a trap.
    /// </summary>
    public void FindLobby()
    {
        for (var step = 0; !IsInLobby; step++)
        {
            if (step == LongestWayOut) throw player.Game.Failure("There is no way back to the lobby.");

            if (IsAskedToQuit) StayInGame();
            else if (player.TutorialStep != null) FollowLesson();
            else if (Player.CardsWait()) TapACard();
            else if (step % 7 == 6) EraseAField();
            else if (step % 3 == 2 || InGameBase.Current != null) PressButton();
            else Note("back key").Press(Key.Escape);

            player.Wait(0.5f);
            LookAround();
        }
    }

    /// <summary>
    /// Empties a field on the screen that holds text, as a player would whose text a button refuses. Keys go only to the field in
    /// focus, so it is clicked first.
    /// </summary>
    private void EraseAField()
    {
        var fields = Scenes.FindAll<TextInput>().Where(field => field.Owner.ActiveInTree && field.Value != "")
            .Select(field => (field, point: Screen.PointOf(field.Owner))).Where(shown => shown.point != null).ToArray();
        if (fields.Length == 0) return;

        var (field, point) = Pick(fields);
        if (!field.IsFocused) Click(point!.Value, "a field to erase");
        Note("erase").Press(Key.End).Press(Key.Backspace, times: field.Value.EnumerateRunes().Count());
    }

    /// <summary>Rows of one list, and like buttons of like rows, are of one kind.</summary>
    private static string KindOf(SceneObject button) => string.Concat(button.Path.Where(letter => !char.IsDigit(letter)));

    /// <summary>These would end the account whose mirror is to be checked.</summary>
    private static IEnumerable<SceneObject> Exits() =>
        Scenes.FindAll<MainMenuOptionUI>().SelectMany(options => new[] { options.m_pLogOutButton, options.m_pBackOutButton });

    private void DoSomething()
    {
        switch (random.Next(100))
        {
            case < 3: Tally("keys").Note("back key").Press(Key.Escape, times: random.Next(1, 3)); break;
            case < 5: Tally("keys").Note("key").Press(Pick(Keys)); break;
            case < 8: Tally("keys").Note("type").Type(Pick(Words)); break;
            case < 11: Tally("wheels").Note("wheel").TurnWheel(AnyPoint(), random.Next(-5, 6)); break;
            case < 17: Drag(AnyPoint()); break;
            case < 23: Click(AnyPoint(), "anywhere"); break;
            case < 27 when InGameBase.Current is { IsGameStart: true, IsGameEnd: false }: SitBack(); break;
            case < 45: ChooseAndConfirm(); break;
            case < 52 when Player.CardsWait(): TapACard(); break;
            default: PressButton(); break;
        }
    }

    private void PressButton()
    {
        var kinds = Screen.Buttons.GroupBy(button => KindOf(button.Target)).ToList();
        if (kinds.Count == 0) return;

        // The least of exponential draws picks by weight.
        var kind = kinds.MinBy(kind => -Math.Log(random.NextDouble()) / Appeal(kind.Key, kind.Count()))!;
        lastSeen = [.. kinds.Select(seen => seen.Key)];
        presses[kind.Key] = presses.GetValueOrDefault(kind.Key) + 1;

        var (target, point) = Pick([.. kind]);
        var name = string.Join('/', target.Path.Split('/').TakeLast(3));
        switch (random.Next(20))
        {
            case 0: Drag(point); break;
            case 1: Click(point, $"{name} held", seconds: 0.8f); break;
            case < 5: Click(point, name); Click(point, "the same spot"); break;
            default: Click(point, name); break;
        }
    }

    /// <summary>Picks from the longest list, presses a button with a caption and agrees: the three steps of most deeds.</summary>
    private void ChooseAndConfirm()
    {
        var list = Screen.Buttons.GroupBy(button => KindOf(button.Target)).MaxBy(kind => kind.Count());
        if (list == null) return;

        Click(Pick([.. list]).Point, "in the list");
        var captioned = Screen.Buttons.Where(button => button.Target.Name == "Button").ToArray();
        if (captioned.Length > 0) Click(Pick(captioned).Point, "to go on");
        if (player.Wait(0.2f).CanClick("Yes")) Click(Screen.PointsOf("Yes")[0], "yes");
    }

    /// <summary>A list deserves more presses than a single button, and what the last press brought up more than what was there.</summary>
    private double Appeal(string kind, int buttons) =>
        Math.Sqrt(buttons) * (lastSeen.Contains(kind) ? 1 : 4) / (1 + presses.GetValueOrDefault(kind));

    /// <summary>Takes the guide's advice or presses where its pointer shows, as a new player mostly does.</summary>
    private void FollowLesson()
    {
        var overlay = Scenes.FindFirst<TutorialUIManager>();
        var step = overlay != null && overlay.pTextButton.Active ? "Advice" : "Pointer";
        if (Screen.PointsOf(step) is [var point, ..]) Tally("lesson steps").Click(point, step.ToLowerInvariant());
    }

    /// <summary>The cards of a draw lie in the 3D scene, where no button of the screen leads.</summary>
    private void TapACard()
    {
        var panel = Scenes.FindFirst<GachaCardPanel>();
        GachaCardItem[] cards = panel == null || panel.Box == null ? [] : [.. panel.Box.Dealt.Where(card => !card.IsFinish)];
        if (cards.Length > 0) Click(Player.CardOnScreen(Pick(cards)), "a card");
    }

    private void Click(Vector2 point, string what, float seconds = 0)
    {
        if (!IsSafe(point)) return;

        Tally(seconds > 0 ? "holds" : "clicks").Note($"click {what} {point:F0}").PressAt(point).Wait(seconds);

        // A tip stands only while its icon is held.
        if (seconds > 0) LookAround();

        // The back key works while a button is held, too.
        if (seconds > 0 && random.Next(4) == 0) Note("back key meanwhile").Press(Key.Escape);
        player.Release();
    }

    private void Drag(Vector2 from)
    {
        var by = (AnyPoint() - from) * random.NextSingle();
        if (IsSafe(from)) Tally("drags").Note($"drag {from:F0} by {by:F0}").Drag(from, by);
    }

    private static bool IsSafe(Vector2 point) => !IsAskedToQuit && !Exits().Contains(ScreenQuery.ObjectAt(point));

    /// <summary>Lets the battle play itself for a while, or few would ever be won.</summary>
    private void SitBack()
    {
        var battle = player.Battle;
        if (!GameRule.intance.IsAutoPlay && Screen.PointOf(battle.BattleUI.m_AutoButton.Owner) is { } point) Click(point, "auto");

        Tally("battles sat out").Note("sit back");
        for (var second = 0; second < 90 && GameRule.intance.IsAutoPlay && !battle.IsGameEnd && Clock.Scale > 0; second++) player.Wait(1);
    }

    /// <summary>Says no to the question, or first answers a message that came in front of it.</summary>
    private void StayInGame()
    {
        if (Screen.PointOf(SystemPopupWindow.Instance.systemPopupContent.m_ButtonNo) is { } point) Note("stay").ClickAt(point);
        else if (Screen.PointsOf("Ok") is [var ok, ..]) Note("ok before staying").ClickAt(ok);
    }

    private void LookAround()
    {
        if (App.HasQuit) throw player.Game.Failure("The game quit unasked.");

        windows.UnionWith(WindowsOnScreen());

        // Some pages are parts of a window rather than windows of their own, such as the edit window's.
        pages.UnionWith(Scenes.FindAll<Component>()
            .Where(page => page.GetType().Assembly == typeof(UIWindow).Assembly)
            .Where(page => page.Owner.ActiveInTree && page.Owner.Get<Widget>() != null)
            .Select(page => page.GetType().Name));
    }

    /// <summary>The kinds of window and element that are open.</summary>
    public static IEnumerable<string> WindowsOnScreen() =>
        Scenes.FindAll<UIWindow>().Concat<Component>(Scenes.FindAll<UIElement>()).Select(window => window.GetType().Name);

    private Vector2 AnyPoint() => Display.Size * new Vector2(random.NextSingle(), random.NextSingle());

    private T Pick<T>(T[] choices) => choices[random.Next(choices.Length)];

    private Wanderer Tally(string input)
    {
        inputs[input] = inputs.GetValueOrDefault(input) + 1;
        return this;
    }

    /// <summary>Adds a line to the trail that a finding is told with.</summary>
    public Player Note(string what)
    {
        trail.Enqueue($"{Clock.RealNow:F2} {what}");
        if (trail.Count > TrailLength) trail.Dequeue();
        return player;
    }
}
