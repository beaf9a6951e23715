namespace Thistlecrown.Engine;

public abstract partial class Component
{
    private List<Routine>? routines;

    /// <summary>Runs a routine up to its first wait. It ends when the object is deactivated, and never starts on an inactive one.</summary>
    public Routine Run(IEnumerator<Wait> steps)
    {
        var routine = new Routine(this, steps);
        if (!Owner.ActiveInTree || finished)
        {
            Log.Warning($"{routine.Name} did not start: {this} is not active.");
            routine.Stop();
            return routine;
        }

        (routines ??= []).Add(routine);
        Scheduler.Start(routine);
        return routine;
    }

    public void Stop(Routine? routine) => routine?.Stop();

    /// <summary>Stops every routine of this component that runs the method of that name.</summary>
    public void Stop(string methodName) => routines?.FindAll(routine => routine.Name == methodName).ForEach(Stop);

    public void StopRoutines()
    {
        while (routines is [.., var last]) last.Stop();
    }

    /// <summary>Calls an action after some game time, unless this component is destroyed by then. Calls may overlap.</summary>
    public void After(float seconds, Action action) => Scheduler.Delay(this, seconds, action);

    /// <summary>Cancels this component's delayed calls of one action, or all of them.</summary>
    public void CancelDelayed(Action? action = null) => Scheduler.Cancel(this, action);

    internal void Forget(Routine routine) => routines?.Remove(routine);
}
