using System.Collections.Concurrent;
using System.Diagnostics;

namespace Thistlecrown.Journeys;

/// <summary>
/// The world of one journey: a data folder, a virtual clock, seeded random numbers and a watch on the log, in which the game
/// can be started again and again.
/// </summary>
public sealed partial class GameRun : IDisposable
{
    public const float FrameTime = 1f / 60f;

    private static readonly FreshStatics Statics = new(typeof(SceneObject).Assembly, typeof(Widget).Assembly, typeof(BUNDLELIST).Assembly);
    private static readonly Lazy<GameWindow?> Window = new(() => Pictures.AreOn ? new("Thistlecrown") { DrawsEveryFrame = false } : null);

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("thistlecrown-");
    private readonly ConcurrentQueue<string> complaints = [];
    private readonly List<string> excuses = [];
    private readonly Queue<string> lastLines = [];

    public GameRun(int seed)
    {
        Seed = seed;
        ContentBuilder.EnsureBuilt(Content);
        StartEngine();
        HideTodaysEvents();
    }

    public int Seed { get; }
    public VirtualCalendar Calendar { get; } = new();
    public ContentFolder Content { get; } = ContentFolder.Default;

    /// <summary>The addresses that the game has asked to open in a browser.</summary>
    public List<Uri> OpenedAddresses { get; } = [];

    /// <summary>
    /// Whether each frame also makes sure that what the frame's builder kept from the frame before still holds. A benchmark, which
    /// measures the game as it plays, switches it off.
    /// </summary>
    public bool ChecksKeptSights
    {
        get;
        set
        {
            field = value;
            Display.ChecksKeptSights = value;
        }
    } = true;

    /// <summary>
    /// What runs the engine's frame, by <see cref="FrameSeconds"/>: the window of the pictures when they are on. A benchmark puts its
    /// own window and stopwatch here.
    /// </summary>
    public Action? RunFrame { get; init; }

    /// <summary>
    /// Lends a journey about what the graphics device holds the real window, drawing every frame as a player's game does: the window
    /// of the pictures when they are on, or one of its own, closed after.
    /// </summary>
    public static void OnScreen(Action<GameWindow> play)
    {
        if (Window.Value is { } pictures)
        {
            Drawing(everyFrame: true, () => play(pictures));
            return;
        }

        using var window = new GameWindow("Thistlecrown");
        play(window);
    }

    /// <summary>
    /// Plays, where it is asked, with every frame drawn in the window of the pictures when they are on, as a player's window draws
    /// them: the device sends a picture and draws letters as frames are drawn, so a window that draws only its pictures would never
    /// take in what was sent ahead. Without the pictures the device takes each picture at once, and the play is as it is.
    /// </summary>
    public static void Drawing(bool everyFrame, Action play)
    {
        if (!everyFrame || Window.Value is not { } pictures)
        {
            play();
            return;
        }

        pictures.DrawsEveryFrame = true;
        try
        {
            play();
        }
        finally
        {
            pictures.DrawsEveryFrame = false;
        }
    }

    /// <summary>
    /// Gives the length of the next frame once it is due: a sixtieth of a second at once, unless a benchmark keeps to the wall clock,
    /// and waits for the frame's turn, as the window does.
    /// </summary>
    public Func<float> NextFrame { get; init; } = () => FrameTime;

    /// <summary>
    /// Whether the game server serves on its own thread as the player's game runs it, answering in the wall clock's time while the
    /// frames go on, for a benchmark whose frames keep to the wall clock; otherwise it serves between frames, so that a journey's
    /// answers come on the frame after their request whatever the machine.
    /// </summary>
    public bool ServesInBackground { get; init; }

    /// <summary>The length of the frame that runs, which <see cref="RunFrame"/> steps the engine by.</summary>
    public float FrameSeconds { get; private set; } = FrameTime;

    /// <summary>
    /// Runs one frame, and gives its length. The clock stands still while the servers work, so that their speed makes no difference,
    /// unless the frames keep to the wall clock.
    /// </summary>
    public float Step()
    {
        FrameSeconds = NextFrame();
        Calendar.Advance(TimeSpan.FromSeconds(FrameSeconds));
        if (RunFrame != null) RunFrame();
        else if (Window.Value is { } window) window.Step(FrameSeconds);
        else GameLoop.Step(FrameSeconds);
        AwaitBackgroundWork();
        CheckLog();
        CheckPendingRequest();
        return FrameSeconds;
    }

    /// <summary>Closes the game as the player would, and leaves a fresh engine with the same data folder.</summary>
    public void QuitAndReset()
    {
        Quit();
        StartEngine();
    }

    /// <summary>Puts every bundle and table in place without the patch scene, for tests that don't start the whole game.</summary>
    public void OpenAllContent()
    {
        foreach (var file in Directory.GetFiles(Content.Web, "*." + ContentFolder.BundleSuffix))
        {
            var bundle = Bundle.OpenFile(file);
            ResourceBundle.intance.SetAssetData(bundle.Name, bundle);
        }
        TableCatalogue.LoadFolder(Content.Tables);
        UIResourceMgr.LoadAtlas();
        StringTableManager.instance.Init();
        GlobalTableManager.Instance.Init();
    }

    public void Excuse(string complaint) => excuses.Add(complaint);

    /// <summary>Fails the journey at its next frame, unless it expects the complaint. Any thread may call it.</summary>
    public void Complain(string text) => complaints.Enqueue(text);

    /// <summary>A failure that tells what was on the screen.</summary>
    public JourneyFailure Failure(string what)
    {
        SavePicture("failure");
        return new($"{what}\nSeed {Seed}, scene {Scenes.CurrentName}, at {Clock.RealNow:F1} s.\n{Screen.Describe()}\n"
            + $"Last warnings: {string.Join(" | ", lastLines)}");
    }

    public void Dispose()
    {
        Log.Sink = (_, _) => { };
        App.Quit();
        GameLoop.Step(FrameTime);

        // A download that the last frames broke off ends on a worker thread, which must not count it off in the next journey.
        AwaitWorkerThreads();
        StopServers();
        folder.Delete(recursive: true);
    }

    internal void Quit()
    {
        App.Quit();
        Step();
    }

    /// <summary>
    /// Marks the lobby's event pop-ups as ticked for today on this device, which every journey starts with, so that they stay out of the
    /// way; journeys about them undo it before they come in.
    /// </summary>
    public void HideTodaysEvents(bool hidden = true, string nickname = Player.Nickname)
    {
        var file = $"{nickname}_{enSaveFileType.UserEvent}";
        var today = UtilFunc.CreateDateToInt(Clock.LocalNow);
        string[] keys =
        [
            .. Enumerable.Range(1, 10).Select(i => $"EVENT_NOTICE_{i:00}"), PackageGrowthEventUI.saveEventName,
            SpecialDayEventUI.saveEventName,
            NormalDayEventUI.savePurchaseDailyEventName, NormalDayEventUI.saveMonthlyAttendenceEventName,
        ];
        foreach (var key in keys) SaveStore.Save(file, key, hidden ? today : 0);
    }

    internal void SavePicture(string name) => Window.Value?.SaveScreenshot(Pictures.PathOf(name));

    private void StartEngine()
    {
        Statics.Reset();
        Display.ChecksKeptSights = ChecksKeptSights;
        DataFolder.Root = folder.FullName;
        (Clock.Calendar, Dice.Source) = (Calendar, new(Seed));
        (Device.Language, Device.Opener) = (DeviceLanguage.English, OpenedAddresses.Add);
        Log.Sink = Watch;
        TableHost.LogError = Log.Error;
        if (Window.Value is { } window) Display.BackEnd = window;
        if (File.Exists(Content.BuiltInFile)) Bundle.OpenFile(Content.BuiltInFile);
    }

    private void Watch(LogLevel level, string text)
    {
        if (level >= LogLevel.Missing) Complain($"{level}: {text}");
        if (level != LogLevel.Warning) return;

        lastLines.Enqueue(text);
        if (lastLines.Count > 8) lastLines.Dequeue();
    }

    private void CheckLog()
    {
        if (complaints.IsEmpty) return;
        var unexpected = new List<string>();
        while (complaints.TryDequeue(out var complaint))
        {
            if (!excuses.Exists(complaint.Contains)) unexpected.Add(complaint);
        }
        if (unexpected.Count > 0) throw Failure(string.Join('\n', unexpected.Distinct().Take(30)));
    }

    private void AwaitBackgroundWork()
    {
        if (LagFrames > 0) LagFrames--;
        else if (!ServesInBackground) server?.WaitUntilIdle();

        // A server in another process answers in its own time, and the game's clock waits for it while the game waits: for an
        // answer, and while it logs on, whose requests are not kept as pending.
        var waits = CNetManager.Instance.PendingAnswerType != null || Scenes.CurrentName == nameof(EnumGameScene.LoginScene);
        if (serversElsewhere != null && waits) Thread.Sleep(10);


        // What worker threads bring in comes as late as a busy machine lets them run, so the clock waits for it too.
        if (!AwaitWorkerThreads())
        {
            throw Failure(WebRequest.AnyRunning ? "A download never ended." : "The developer channel's news never came in.");
        }
    }

    /// <returns>False when worker threads still work after a minute.</returns>
    private static bool AwaitWorkerThreads()
    {
        var started = Stopwatch.GetTimestamp();
        for (var spin = new SpinWait(); WebRequest.AnyRunning || TestPVPNetWork.AnyHasNews; spin.SpinOnce(sleep1Threshold: 200))
        {
            if (Stopwatch.GetElapsedTime(started) > TimeSpan.FromMinutes(1)) return false;
        }
        return true;
    }
}
