namespace Thistlecrown.Widgets;

/// <summary>
/// Something to call when a tween or a timed presentation ends. A template can store one that names a component's method.
/// </summary>
[Stored]
public sealed class FinishCallback
{
    public Action? Call;

    /// <summary>Drops out of its list after it has run once.</summary>
    public bool OneShot;

    public FinishCallback() { }

    public FinishCallback(Action call, bool oneShot = false) => (Call, OneShot) = (call, oneShot);

    public bool Matches(FinishCallback other) => Call == other.Call;

    /// <summary>Runs the callbacks in order. One that an earlier callback takes out of the list does not run.</summary>
    internal static void Execute(List<FinishCallback>? callbacks)
    {
        if (callbacks == null) return;

        foreach (var callback in callbacks.ToArray())
        {
            if (!callbacks.Contains(callback)) continue;

            if (callback.OneShot) callbacks.Remove(callback);
            var targetIsGone = callback.Call?.Target is Component target && target == null;
            if (!targetIsGone) callback.Call?.Invoke();
        }
    }
}
