namespace Thistlecrown.Widgets;

/// <summary>
/// What a window leaves, as it goes, for the next window of its kind to take up rather than make anew: parts that cost more to
/// make than to keep. The window that goes asks each of its parts that keeps something so; the part is still whole then.
/// </summary>
public interface IKeepsForNext
{
    void LeaveForNext();
}

/// <summary>The object under which what is kept for the next window waits, switched off and across scenes.</summary>
public static class KeptForNext
{
    // A new game's stage starts without it.
    private static SceneObject? holder;

    public static SceneObject Holder
    {
        get
        {
            if (holder != null && !holder.IsDestroyed) return holder;

            holder = SceneObject.Spawn("Kept for the next window");
            holder.KeepAcrossScenes();
            holder.Active = false;
            return holder;
        }
    }

    /// <summary>Whether an object is one that waits here, so that what was kept is still there to take up.</summary>
    public static bool Holds(SceneObject? kept) => kept != null && !kept.IsDestroyed && holder != null && kept.Parent == holder;
}
