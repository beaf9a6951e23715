/*
 * Runs one spell of weather through rounds 1 to 5 and compares the rounds in which its start and
 * end events fire.
 */
namespace Thistlecrown.Journeys;

/// <summary>How long a spell of weather lasts.</summary>
public sealed class WeatherTests
{
    /// <summary>
    /// Starting in round 2, one further round ends it in 3 and none in 2 itself; -1 brings no end.
    /// </summary>
    [Theory]
    [InlineData(1, "2+ 3-")]
    [InlineData(0, "2+ 2-")]
    [InlineData(-1, "2+")]
    public void A_spell_lasts_its_further_rounds(int furtherRounds, string expected)
    {
        var (round, events) = (0, new List<string>());
        var spell = new EnvironmentData
        {
            startRound = 2,
            continueRound = furtherRounds,
            OnStartRoundEvent = _ => events.Add($"{round}+"),
            OnEndRoundEvent = _ => events.Add($"{round}-"),
        };

        while (++round < 6) spell.RoundEvent(round);

        Assert.Equal(expected, string.Join(' ', events));
    }
}
