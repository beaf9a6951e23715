namespace Thistlecrown.Journeys;

/// <summary>The date and time of a journey, shared by the game and its server. It moves only with the frames.</summary>
public sealed class VirtualCalendar : TimeProvider
{
    private long ticks = new DateTime(2026, 3, 4, 9, 0, 0, DateTimeKind.Utc).Ticks;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => Interlocked.Read(ref ticks);

    public override DateTimeOffset GetUtcNow() => new(GetTimestamp(), TimeSpan.Zero);

    public void Advance(TimeSpan span) => Interlocked.Add(ref ticks, span.Ticks);
}
