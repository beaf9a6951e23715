namespace Thistlecrown.Engine;

/// <summary>Game time, which follows <see cref="Scale"/>, real time, and the device's calendar.</summary>
public static class Clock
{
    // After a long stall the game goes on where it was, rather than leaping ahead.
    private const float LongestGameStep = 1f / 3f;

    /// <summary>The speed of game time; at 0 frames still run. A change holds from the next frame.</summary>
    public static float Scale { get; set => field = MathF.Max(0f, value); } = 1f;

    public static int FramesPerSecond { get; set; } = 60;
    public static int Frame { get; private set; }

    /// <summary>The game seconds of this frame.</summary>
    public static float Delta { get; private set; }

    /// <summary>The real seconds of this frame, however long it took.</summary>
    public static float RealDelta { get; private set; }

    public static float Now => (float)GameSeconds;
    public static float RealNow => (float)RealSeconds;

    /// <summary>The source of the device's date, time and time zone.</summary>
    public static TimeProvider Calendar { get; set; } = TimeProvider.System;

    public static DateTime UtcNow => Calendar.GetUtcNow().UtcDateTime;
    public static DateTime LocalNow => Calendar.GetLocalNow().DateTime;

    internal static double GameSeconds { get; private set; }
    internal static double RealSeconds { get; private set; }

    internal static void Advance(float realSeconds)
    {
        Frame++;
        RealDelta = realSeconds;
        Delta = MathF.Min(realSeconds, LongestGameStep) * Scale;
        RealSeconds += RealDelta;
        GameSeconds += Delta;
    }
}
