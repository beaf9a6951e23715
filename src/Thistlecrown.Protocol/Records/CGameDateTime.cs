namespace Thistlecrown.Protocol;

/// <summary>A time stamp of the server: whole seconds since the start of 1970, UTC.</summary>
public record struct CGameDateTime
{
    private static readonly ulong LastSecond = (ulong)DateTimeOffset.MaxValue.ToUnixTimeSeconds();

    public ulong m_GameDateTime;

    public CGameDateTime(ulong seconds) => m_GameDateTime = seconds;

    /// <summary>The stamp of a UTC time. Anything before 1970, such as an unset time, gives the stamp 0.</summary>
    public static CGameDateTime From(DateTime utc) => new((ulong)Math.Max(0, (utc - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerSecond));

    /// <summary>The UTC time. A stamp beyond the calendar's end gives the last second of the year 9999.</summary>
    public readonly DateTime GetDateTime() => DateTime.UnixEpoch.AddSeconds(Math.Min(m_GameDateTime, LastSecond));
}
