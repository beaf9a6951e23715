/*
 * Runs an iterator step by step on behalf of a component, noting after each step what it waits for
 * and in which frame. Resume drives it: Scheduler calls it once that wait is over, and a routine
 * that reaches its end calls it on its follower. A step that throws is logged and ends the routine
 * as a last step would.
 */
namespace Thistlecrown.Engine;

/// <summary>A piece of timed work that a component started with <see cref="Component.Run"/>.</summary>
public sealed class Routine : IPending
{
    private readonly Component owner;
    private readonly IEnumerator<Wait> steps;
    /// <summary>
    /// The first routine that came to wait for this one; later ones don't replace it, but go on
    /// when Scheduler sees IsDone.
    /// </summary>
    private Routine? follower;

    internal Routine(Component owner, IEnumerator<Wait> steps) => (this.owner, this.steps) = (owner, steps);

    public bool IsDone { get; private set; }

    /// <summary>The name of the method that the routine runs, which the compiler keeps in angle brackets.</summary>
    public string Name => steps.GetType().Name.Split('<', '>') is [_, var method, ..] ? method : steps.GetType().Name;

    internal Wait Waiting { get; private set; }
    internal int WaitingSinceFrame { get; private set; }

    public void Stop()
    {
        IsDone = true;
        owner.Forget(this);
    }

    internal void Resume()
    {
        while (!IsDone)
        {
            if (!TakeStep())
            {
                Stop();
                follower?.Resume();
                return;
            }

            (Waiting, WaitingSinceFrame) = (steps.Current, Clock.Frame);
            // Waiting for a finished routine costs no frame: the loop takes the next step at once.
            if (Waiting.Awaited is { IsDone: true }) continue;
            Waiting.Awaited?.follower ??= this;
            return;
        }
    }

    private bool TakeStep()
    {
        try
        {
            return steps.MoveNext();
        }
        catch (Exception exception)
        {
            Log.Error($"{owner}, {Name}: {exception}");
            return false;
        }
    }
}
