using System.Collections.Concurrent;
using System.Reflection;

namespace Thistlecrown.Engine;

/// <summary>The running scene: its root objects, the components that want a call each frame, and what is about to be destroyed.</summary>
internal static class Stage
{
    private static readonly ConcurrentDictionary<Type, Hook> FrameHooks = new();
    private static readonly ConcurrentDictionary<Type, Hook> CameraHooks = new();

    private static List<Component> awaitingFirstFrame = [];
    private static List<Component> everyFrame = [];
    private static List<Component> afterFrame = [];
    private static List<SceneItem> doomed = [];
    private static Stack<List<Component>> spareLists = [];

    public static List<SceneObject> Roots { get; private set; } = [];

    public static void Enlist(Component component)
    {
        var wanted = FrameHooks.GetOrAdd(component.GetType(), FindFrameHooks) | (component.HadFirstFrame ? Hook.None : Hook.FirstFrame);
        if (component.RestsFromFrames) wanted &= ~(Hook.Frame | Hook.AfterFrame);
        var missing = wanted & ~component.ListedIn;
        component.ListedIn |= missing;
        if (missing.HasFlag(Hook.FirstFrame)) awaitingFirstFrame.Add(component);
        if (missing.HasFlag(Hook.Frame)) everyFrame.Add(component);
        if (missing.HasFlag(Hook.AfterFrame)) afterFrame.Add(component);
    }

    public static void RunFirstFrames()
    {
        // The list grows while we walk it: what a first-frame hook creates is served in the same pass.
        for (var i = 0; i < awaitingFirstFrame.Count; i++)
        {
            var component = awaitingFirstFrame[i];
            component.ListedIn &= ~Hook.FirstFrame;
            if (component.IsRunning && !component.HadFirstFrame) component.Call(Hook.FirstFrame);
        }
        awaitingFirstFrame.Clear();
    }

    public static void RunFrameHooks() => Run(everyFrame, Hook.Frame);

    public static void RunAfterFrameHooks() => Run(afterFrame, Hook.AfterFrame);

    /// <summary>Calls a hook on the components of all active objects.</summary>
    public static void Broadcast(Hook hook)
    {
        foreach (var component in Roots.SelectMany(root => root.AllBelow<Component>()).ToArray())
        {
            if (component.Owner.ActiveInTree && !component.IsDestroyed) component.Call(hook);
        }
    }

    public static void DestroyLater(SceneItem item) => doomed.Add(item);

    public static void DestroyDoomed()
    {
        for (var i = 0; i < doomed.Count; i++) doomed[i].DestroyNow();
        doomed.Clear();
    }

    public static void DestroyRoots(bool keptToo)
    {
        foreach (var root in Roots.ToArray())
        {
            if (root.Parent == null && (keptToo || !root.IsKept)) root.DestroyNow();
        }
    }

    /// <summary>
    /// Lets go at once of the listed components that no longer run, as the next frame's pass would, so that a scene change's
    /// collection finds the scene before unreferenced.
    /// </summary>
    public static void ForgetStopped()
    {
        Forget(awaitingFirstFrame, Hook.FirstFrame);
        Forget(everyFrame, Hook.Frame);
        Forget(afterFrame, Hook.AfterFrame);
    }

    public static List<Component> RentList()
    {
        // Templates are built on several threads, and may destroy their own parts.
        lock (spareLists) return spareLists.TryPop(out var list) ? list : [];
    }

    public static void ReturnList(List<Component> list)
    {
        list.Clear();
        lock (spareLists) spareLists.Push(list);
    }

    private static void Run(List<Component> listed, Hook hook)
    {
        var count = listed.Count;
        for (var i = 0; i < count; i++)
        {
            // What the hooks read lies apart in memory; see CacheLines.
            if (i + CacheLines.Ahead < listed.Count) CacheLines.Fetch(listed[i + CacheLines.Ahead]);
            if (i + CacheLines.Ahead / 2 < listed.Count) CacheLines.Fetch(listed[i + CacheLines.Ahead / 2].Owner,
                SceneObject.CacheLineCount);
            if (listed[i].IsRunning && listed[i].HadFirstFrame && !listed[i].RestsFromFrames) listed[i].Call(hook);
        }

        // Stores into the list cost a type check each, so the components that keep their places aren't written again.
        var kept = 0;
        for (var i = 0; i < listed.Count; i++)
        {
            if (!listed[i].IsRunning || listed[i].RestsFromFrames) listed[i].ListedIn &= ~hook;
            else if (kept++ != i) listed[kept - 1] = listed[i];
        }
        listed.RemoveRange(kept, listed.Count - kept);
    }

    private static void Forget(List<Component> listed, Hook hook)
    {
        var kept = 0;
        for (var i = 0; i < listed.Count; i++)
        {
            if (listed[i].IsRunning) listed[kept++] = listed[i];
            else listed[i].ListedIn &= ~hook;
        }
        listed.RemoveRange(kept, listed.Count - kept);
    }

    public static Hook CameraHooksOf(Type type) => CameraHooks.GetOrAdd(type, FindCameraHooks);

    private static Hook FindCameraHooks(Type type) =>
        (Overrides(type, "OnPreRender") ? Hook.PreRender : Hook.None) | (Overrides(type, "OnPostRender") ? Hook.PostRender : Hook.None);

    private static Hook FindFrameHooks(Type type) =>
        (Overrides(type, "OnFrame") ? Hook.Frame : Hook.None) | (Overrides(type, "OnAfterFrame") ? Hook.AfterFrame : Hook.None);

    private static bool Overrides(Type type, string hook) =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)!.DeclaringType != typeof(Component);
}
