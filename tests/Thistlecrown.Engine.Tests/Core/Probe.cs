/*
 * Lets a test see and steer the hooks of a component. Each overridden hook goes through Write,
 * which adds an entry such as "a.frame" to a list shared by all probes and then calls OnHook, so
 * that a test can act from inside the hook. Bump, Rest and Wake give tests public ways to reach
 * the component's state.
 */
namespace Thistlecrown.Engine.Tests;

/// <summary>Writes down every hook that it gets, and holds one stored field of each kind.</summary>
public sealed class Probe : Component
{
    public int Number;
    public SceneObject? Other;
    public Probe?[] Friends = [];
    public List<Nest> Nests = [];
    public StringAsset? Note;
    public Action? Callback;
    [RunTime] public int Scratch;

    public static List<string> Trace { get; set; } = [];

    public Action<string>? OnHook { get; set; }

    public void Bump() => Number++;

    public void Rest() => RestFromFrames();

    public void Wake() => WakeForFrames();

    protected override void OnCreated() => Write("created");
    protected override void OnActivated() => Write("on");
    protected override void OnFirstFrame() => Write("first");
    protected override void OnFrame() => Write("frame");
    protected override void OnAfterFrame() => Write("after");
    protected override void OnDeactivated() => Write("off");
    protected override void OnDestroyed() => Write("destroyed");
    protected override void OnApplicationPause(bool paused) => Write(paused ? "paused" : "resumed");

    protected override void OnQuit() => Write("quit");

    private void Write(string hook)
    {
        // The entry goes in before the callback runs, so hooks that the callback sets off are
        // listed after it. Only the first letter of the name is used, so the name must not be
        // empty.
        Trace.Add($"{Owner.Name[0]}.{hook}");
        OnHook?.Invoke(hook);
    }

    /// <summary>A stored record inside a component.</summary>
    [Stored]
    public sealed class Nest
    {
        public Probe? Target;
        public Vector3[] Points = [];
    }
}
