namespace Thistlecrown.Engine;

/// <summary>
/// What scene objects and components share: once destroyed, they equal null. Only <c>==</c> and <c>!=</c> see that,
/// so the compiler rejects the other ways of testing them for null.
/// </summary>
public abstract class SceneItem
{
    public bool IsDestroyed { get; private protected set; }

    /// <summary>Whether this will be gone at the end of the frame.</summary>
    public bool IsDoomed { get; private set; }

    public static bool operator ==(SceneItem? a, SceneItem? b) => ReferenceEquals(Present(a), Present(b));

    public static bool operator !=(SceneItem? a, SceneItem? b) => !(a == b);

    public sealed override bool Equals(object? other) => ReferenceEquals(this, other);

    public sealed override int GetHashCode() => base.GetHashCode();

    /// <summary>Destroys this at the end of the frame.</summary>
    public void Destroy()
    {
        IsDoomed = true;
        Stage.DestroyLater(this);
        Doomed();
    }

    /// <summary>Destroys this after some game time.</summary>
    public void Destroy(float seconds) => Scheduler.Delay(this, seconds, Destroy);

    /// <summary>Destroys this at once. Its fields stay readable, so a handler that is running may run on.</summary>
    public abstract void DestroyNow();

    private protected abstract void Doomed();

    private static SceneItem? Present(SceneItem? item) => ReferenceEquals(item, null) || item.IsDestroyed ? null : item;
}
