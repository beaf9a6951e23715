/*
 * Holds the pending routines and delayed calls and moves them on in two passes. RunDue makes the
 * calls that are due and resumes routines whose wait is over; RunEndOfFrame resumes those that
 * wait for the frame's end, then drops the finished ones. RunDue skips whatever was queued or last
 * resumed in the current Clock.Frame, so Clock must advance between its passes.
 */
namespace Thistlecrown.Engine;

/// <summary>Resumes routines and makes delayed calls when their time has come.</summary>
internal static class Scheduler
{
    private static List<Routine> routines = [];
    private static List<DelayedCall> calls = [];

    public static void Start(Routine routine)
    {
        routines.Add(routine);
        routine.Resume();
    }

    public static void Delay(SceneItem owner, float seconds, Action action) =>
        calls.Add(new(owner, Clock.GameSeconds + seconds, Clock.Frame) { Action = action });

    public static void Cancel(SceneItem owner, Action? action)
    {
        foreach (var call in calls)
        {
            // Only the action is cleared, because RunDue may be walking the list at this moment;
            // it removes the entry itself.
            if (call.Matches(owner, action)) call.Action = null;
        }
    }

    public static void RunDue()
    {
        // Count is read anew each round, as an action may add calls. Those carry this frame's
        // number and are skipped: a delay of 0 asked for in frame 10 comes in frame 11 at the
        // earliest.
        for (var i = 0; i < calls.Count; i++)
        {
            var call = calls[i];
            if (call.Owner == null || call.Frame == Clock.Frame || call.Due > Clock.GameSeconds) continue;
            var action = call.Action;
            call.Action = null;
            Log.Guard(action);
        }
        calls.RemoveAll(static call => call.Action is null || call.Owner == null);

        for (var i = 0; i < routines.Count; i++)
        {
            var routine = routines[i];
            if (routine.WaitingSinceFrame != Clock.Frame && !routine.Waiting.IsEndOfFrame && routine.Waiting.IsOver) routine.Resume();
        }
    }

    public static void RunEndOfFrame()
    {
        // Counted beforehand, so that a routine started during this pass isn't resumed by it as
        // well.
        var count = routines.Count;
        for (var i = 0; i < count; i++)
        {
            if (routines[i].Waiting.IsEndOfFrame) routines[i].Resume();
        }
        routines.RemoveAll(static routine => routine.IsDone);
    }

    /// <summary>An action that waits for its time.</summary>
    private sealed record DelayedCall(SceneItem Owner, double Due, int Frame)
    {
        /// <summary>Null once made or cancelled.</summary>
        public Action? Action { get; set; }

        /// <summary>
        /// A null action matches each pending call of the owner.
        /// </summary>
        public bool Matches(SceneItem owner, Action? action) =>
            Action is not null && ReferenceEquals(Owner, owner) && (action is null || Action == action);
    }
}
