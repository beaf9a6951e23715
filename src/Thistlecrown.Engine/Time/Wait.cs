namespace Thistlecrown.Engine;

/// <summary>Work that a routine can wait for.</summary>
public interface IPending
{
    bool IsDone { get; }
}

/// <summary>What a routine yields: when it wants to go on.</summary>
public readonly struct Wait
{
    private readonly Kind kind;
    private readonly double until;
    private readonly IPending? work;

    private Wait(Kind kind, double until = 0, IPending? work = null) => (this.kind, this.until, this.work) = (kind, until, work);

    /// <summary>What is waited for.</summary>
    private enum Kind { Frame, EndOfFrame, GameTime, RealTime, Work }

    public static Wait Frame => default;
    public static Wait EndOfFrame => new(Kind.EndOfFrame);

    internal bool IsEndOfFrame => kind == Kind.EndOfFrame;
    internal Routine? Awaited => work as Routine;

    internal bool IsOver => kind switch
    {
        Kind.GameTime => Clock.GameSeconds >= until,
        Kind.RealTime => Clock.RealSeconds >= until,
        Kind.Work => work!.IsDone,
        _ => true,
    };

    /// <summary>Waits some game time, and at least until the next frame.</summary>
    public static Wait Seconds(float seconds) => new(Kind.GameTime, Clock.GameSeconds + seconds);

    public static Wait RealSeconds(float seconds) => new(Kind.RealTime, Clock.RealSeconds + seconds);

    /// <summary>Waits for a request, or for another routine, after whose last step it goes on at once.</summary>
    public static Wait For(IPending work) => new(Kind.Work, work: work);
}
