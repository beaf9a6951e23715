using System.Collections.Concurrent;

namespace Thistlecrown.Engine;

/// <summary>
/// A behaviour on a scene object, which the engine drives through its hooks. Its public fields are what a template
/// stores and a clone copies; see <see cref="StoredAttribute"/>.
/// </summary>
public abstract partial class Component : SceneItem
{
    private static readonly ConcurrentDictionary<Type, DrawRoles> RolesOfTypes = new();

    private bool created;
    private bool finished;
    private DrawRoles? drawRoles;
    private Hook? cameraHooks;

    public SceneObject Owner { get; internal set; } = null!;

    /// <summary>The component's own switch. Routines and delayed calls go on while it is off.</summary>
    [field: Stored]
    public bool Enabled
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            if (ReferenceEquals(Owner, null)) return;

            Owner.NoteShapeChanged();
            if (DrawRoles != DrawRoles.None) SceneObject.NoteTreeChanged();
            Sync();
        }
    } = true;

    /// <summary>Whether the component is enabled and its object active in the tree.</summary>
    public bool IsRunning { get; private set; }

    internal bool HadFirstFrame { get; private set; }

    /// <summary>The hook lists that hold this component, running or not yet swept out.</summary>
    internal Hook ListedIn { get; set; }

    /// <summary>Whether its frame hooks are left out until it wakes; see <see cref="RestFromFrames"/>.</summary>
    internal bool RestsFromFrames { get; private set; }

    /// <summary>What the frame's builder does with it; most components it passes over.</summary>
    internal DrawRoles DrawRoles => drawRoles ??= RolesOfTypes.GetOrAdd(GetType(), FindDrawRoles);

    /// <summary>Which of the hooks around a camera's drawing its type takes; a camera's object mostly holds others besides.</summary>
    internal Hook CameraHooks => cameraHooks ??= Stage.CameraHooksOf(GetType());

    public override void DestroyNow()
    {
        if (finished) return;
        Finish();
        Owner.Remove(this);
        Bury();
    }

    public override string ToString() => $"{GetType().Name} on {Owner}";

    /// <summary>Once, when the object is first active, whether or not the component is enabled.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnActivated() { }

    /// <summary>Once, before the component's first <see cref="OnFrame"/>.</summary>
    protected virtual void OnFirstFrame() { }

    protected virtual void OnFrame() { }

    /// <summary>Every frame, after all frame hooks and routines.</summary>
    protected virtual void OnAfterFrame() { }

    protected virtual void OnDeactivated() { }

    /// <summary>Once, after deactivation, if <see cref="OnCreated"/> ever ran.</summary>
    protected virtual void OnDestroyed() { }

    /// <summary>When the object or one of its ancestors has been given another parent.</summary>
    protected virtual void OnReparented() { }

    /// <summary>Before the camera on the same object draws.</summary>
    protected virtual void OnPreRender() { }

    protected virtual void OnPostRender() { }

    /// <summary>When the window is minimised or restored.</summary>
    protected virtual void OnApplicationPause(bool paused) { }

    protected virtual void OnQuit() { }

    /// <summary>
    /// Leaves <see cref="OnFrame"/> and <see cref="OnAfterFrame"/> out until <see cref="WakeForFrames"/>, for a component that has
    /// nothing to do until something changes: a long list holds many, and each call costs.
    /// </summary>
    protected void RestFromFrames() => RestsFromFrames = true;

    protected void WakeForFrames()
    {
        if (!RestsFromFrames) return;

        RestsFromFrames = false;
        if (IsRunning) Stage.Enlist(this);
    }

    /// <summary>Runs the hooks that bring this component in line with its switches. Hooks may flip those again.</summary>
    internal void Sync()
    {
        if (!Owner.ActiveInTree) StopRoutines();
        if (!created && !finished && Owner.ActiveInTree)
        {
            created = true;
            Call(Hook.Created);
        }

        var shouldRun = Owner.ActiveInTree && Enabled && !finished;
        if (shouldRun == IsRunning) return;

        IsRunning = shouldRun;
        if (shouldRun) Stage.Enlist(this);
        Call(shouldRun ? Hook.Activated : Hook.Deactivated);
    }

    internal void Finish()
    {
        if (finished) return;
        finished = true;
        Sync();
        if (created) Call(Hook.Destroyed);
        StopRoutines();
    }

    internal void Bury() => IsDestroyed = true;

    internal void NotifyReparented()
    {
        if (created && !finished) Call(Hook.Reparented);
    }

    private protected override void Doomed()
    {
        if (!ReferenceEquals(Owner, null)) Owner.NoteShapeChanged();
    }

    private static DrawRoles FindDrawRoles(Type type) =>
        (typeof(Drawable).IsAssignableFrom(type) ? DrawRoles.Drawn : DrawRoles.None)
        | (type == typeof(Cutout) ? DrawRoles.Figure : DrawRoles.None)
        | (typeof(IDrawScope).IsAssignableFrom(type) ? DrawRoles.Scope : DrawRoles.None)
        | (typeof(IHidesChildren).IsAssignableFrom(type) ? DrawRoles.Hider : DrawRoles.None);

    internal void Call(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Created: OnCreated(); break;
                case Hook.Activated: OnActivated(); break;
                case Hook.FirstFrame: HadFirstFrame = true; OnFirstFrame(); break;
                case Hook.Frame: OnFrame(); break;
                case Hook.AfterFrame: OnAfterFrame(); break;
                case Hook.Deactivated: OnDeactivated(); break;
                case Hook.Destroyed: OnDestroyed(); break;
                case Hook.Reparented: OnReparented(); break;
                case Hook.PreRender: OnPreRender(); break;
                case Hook.PostRender: OnPostRender(); break;
                case Hook.Pause or Hook.Resume: OnApplicationPause(hook == Hook.Pause); break;
                case Hook.Quit: OnQuit(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Error($"{this}, {hook}: {exception}");
        }
    }
}
