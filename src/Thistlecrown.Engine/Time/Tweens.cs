namespace Thistlecrown.Engine;

/// <summary>Counts a value or moves an object over some time, then calls back. A tween rests while its object is inactive.</summary>
public static class Tweens
{
    private static List<Tween> running = [];

    /// <summary>Hands out values from one number to another; <paramref name="ease"/> reshapes the 0..1 progress.</summary>
    public static void Value(SceneObject owner, float from, float to, float seconds, Action<float> onValue, Action? onDone = null,
        Func<float, float>? ease = null, float delay = 0f, bool realTime = false)
    {
        running.Add(new(owner, seconds, realTime, onDone, t => onValue(from + (to - from) * (ease is null || t >= 1f ? t : ease(t))))
        {
            Elapsed = -delay,
        });
    }

    /// <summary>Moves an object to a world position, or to a local one.</summary>
    public static void Move(SceneObject target, Vector3 to, float seconds, Action? onDone = null, Func<float, float>? ease = null,
        float delay = 0f, bool local = false)
    {
        Vector3? from = null;
        Value(target, 0f, 1f, seconds, t =>
        {
            from ??= local ? target.LocalPosition : target.Position;
            if (local) target.LocalPosition = Vector3.Lerp(from.Value, to, t);
            else target.Position = Vector3.Lerp(from.Value, to, t);
        }, onDone, ease, delay);
    }

    /// <summary>Ends an object's tweens where they are, without their callbacks.</summary>
    public static void Stop(SceneObject owner) => running.ForEach(tween => tween.IsOver |= tween.Owner == owner);

    public static void StopAll() => running.ForEach(tween => tween.IsOver = true);

    /// <summary>Whether anything on the screen is being moved or counted by a tween now.</summary>
    public static bool AnyMoving => running.Exists(static tween => !tween.IsOver && tween.Owner != null && tween.Owner.ActiveInTree);

    internal static void Advance()
    {
        var count = running.Count;
        for (var i = 0; i < count; i++) running[i].Advance();
        running.RemoveAll(static tween => tween.IsOver || tween.Owner == null);
    }

    /// <summary>A change that is under way.</summary>
    private sealed record Tween(SceneObject Owner, float Seconds, bool RealTime, Action? OnDone, Action<float> Apply)
    {
        public float Elapsed { get; set; }
        public bool IsOver { get; set; }

        public void Advance()
        {
            if (IsOver || !Owner.ActiveInTree) return;
            Elapsed += RealTime ? Clock.RealDelta : Clock.Delta;
            if (Elapsed < 0f) return;

            var arrived = IsOver = Elapsed >= Seconds;
            try
            {
                Apply(arrived ? 1f : Elapsed / Seconds);
                if (arrived) OnDone?.Invoke();
            }
            catch (Exception exception)
            {
                IsOver = true;
                Log.Error(exception);
            }
        }
    }
}
