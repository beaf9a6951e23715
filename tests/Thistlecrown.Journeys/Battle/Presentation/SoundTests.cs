/*
 * Checks the game's sounds by their samples. Each test walks the numbers of its enums inside
 * Isolated, finds the table row that names the resource, and has Load turn it into floats.
 * CheckLevels then bounds peak, strength and mean pitch, and the test itself bounds the ends of
 * the sound.
 */
namespace Thistlecrown.Journeys;

/// <summary>Every sound and piece of music is there, and at a fair level.</summary>
public sealed class SoundTests : Journey
{
    [Fact]
    public void Every_effect_number_has_a_sound_of_a_fair_level_that_starts_and_ends_softly() => Isolated(() =>
    {
        int[] numbers = [.. Enum.GetValues<enSoundFXUI>().Cast<int>(), .. Enum.GetValues<enSoundFXBattle>().Cast<int>(),
            .. Enum.GetValues<BattleSound>().Cast<int>()];
        Assert.All(numbers, number =>
        {
            var samples = Load(BUNDLELIST.SOUND_FX_FX, CDATA_SOUND_FX.Get(number)!.m_ResourceName);
            CheckLevels(samples, quietest: 0.05f, brightest: 3800);
            Assert.InRange(Math.Abs(samples[0]) + Math.Abs(samples[^1]), 0, 0.02f);
        });
    });

    [Fact]
    public void Every_music_number_has_a_loop_of_a_fair_level_without_a_seam() => Isolated(() =>
        Assert.All(Enum.GetValues<enSoundBGM>().Where(music => music != enSoundBGM.NONE), music =>
        {
            var samples = Load(BUNDLELIST.SOUND_BGM, CDATA_SOUND_BGM.Get((int)music)!.m_szCurDir);
            CheckLevels(samples, quietest: 0.12f, brightest: 1500);
            // A loop jumps from its last sample to its first, so only their difference counts;
            // neither has to be near silence.
            Assert.InRange(Math.Abs(samples[0] - samples[^1]), 0, 0.08f);
        }));

    private static float[] Load(BUNDLELIST bundle, string name) =>
        Array.ConvertAll(ResourceBundle.intance.ResourceObject<Sound>(bundle, name)!.Samples.ToArray(), sample => sample / 32768f);

    /// <summary>How steep a wave is for its strength tells its mean pitch, which is high in a harsh sound.</summary>
    private static void CheckLevels(float[] samples, float quietest, float brightest)
    {
        var strength = MathF.Sqrt(samples.Average(sample => sample * sample));
        var steepness = MathF.Sqrt(samples.Zip(samples.Skip(1), (a, b) => (a - b) * (a - b)).Average());
        // The peak comes first: a silent sound fails here, before its strength of zero would
        // divide below.
        Assert.InRange(samples.Max(Math.Abs), 0.3f, 0.81f);
        Assert.InRange(strength, quietest, 0.21f);
        // A sine of f hertz has a steepness of about Tau * f / Rate times its strength, so this
        // gives back f.
        Assert.InRange(steepness / strength * Tape.Rate / MathF.Tau, 60, brightest);
    }
}
