namespace Thistlecrown.Client;

/// <summary>What a server time stamp can do only in the client, which knows the country that it serves.</summary>
public static class GameDateTimeExtensions
{
    extension(CGameDateTime stamp)
    {
        /// <summary>The server time on the clocks of the game's country; the zero date for a country without a zone.</summary>
        public DateTime GetConvertTimeZoneTime(DateTime serverTime) => GameRule.conturyCode switch
        {
            _enCountryCode.enCountryCode_Europe => TimeZoneInfo.ConvertTime(serverTime, TimeZoneInfo.Utc),
            _enCountryCode.enCountryCode_Korea => TimeZoneInfo.ConvertTime(serverTime, KoreaTime),
            _ => DateTime.MinValue,
        };
    }

    // Systems differ in what they call this zone, and it has no summer time, so it is spelled out.
    private static readonly TimeZoneInfo KoreaTime =
        TimeZoneInfo.CreateCustomTimeZone("Korea Standard Time", TimeSpan.FromHours(9), null, null);
}
