namespace Thistlecrown.Content;

/// <summary>A sine wave in an instrument's tone: its multiple of the pitch, its strength, and how fast it dies away per second.</summary>
public readonly record struct Overtone(float Ratio, float Level, float Decay);

/// <summary>A voice made of a few overtones. None lies near the sampling limit, which is what keeps it from sounding harsh.</summary>
/// <param name="Attack">Seconds that a note takes to swell.</param>
/// <param name="Release">Seconds that it rings on after its end.</param>
/// <param name="Vibrato">The share by which the pitch of a held note wavers.</param>
public sealed record Instrument(float Attack, float Release, float Vibrato, params Overtone[] Overtones)
{
    public static readonly Instrument Flute = new(0.04f, 0.12f, 0.005f, new(1, 1, 0.3f), new(2, 0.28f, 0.6f), new(3, 0.1f, 1.5f));
    public static readonly Instrument Reed = Harmonic(0.025f, 0.1f, 0.004f, 0.35f, [0.8f, 0.25f, 0.5f, 0.12f, 0.18f, 0.04f, 0.05f]);
    public static readonly Instrument Horn = Harmonic(0.035f, 0.14f, 0.003f, 0.4f, [0.75f, 0.55f, 0.36f, 0.2f, 0.11f, 0.05f]);
    public static readonly Instrument Harp = Harmonic(0.003f, 0.5f, 0, 3, [1, 0.42f, 0.2f, 0.1f, 0.05f]);
    public static readonly Instrument Lute = Harmonic(0.003f, 0.15f, 0, 5, [0.8f, 0.6f, 0.4f, 0.18f, 0.16f, 0.07f]);
    public static readonly Instrument Bass = Harmonic(0.008f, 0.08f, 0, 1.6f, [1, 0.55f, 0.22f, 0.08f]);
    public static readonly Instrument Marimba = new(0.002f, 0.25f, 0, new(1, 1, 9), new(4, 0.25f, 32), new(9.2f, 0.05f, 70));
    public static readonly Instrument Bell = new(0.002f, 0.7f, 0, new(1, 1, 3.5f), new(2, 0.25f, 6), new(4.02f, 0.12f, 11));

    /// <summary>Pairs of slightly different pitch beat against each other like a section of players.</summary>
    public static readonly Instrument Strings = new(0.22f, 0.4f, 0.002f,
        new(0.998f, 0.55f, 0), new(1.002f, 0.35f, 0), new(2.003f, 0.3f, 0), new(2.996f, 0.16f, 0), new(4.005f, 0.07f, 0));

    /// <summary>Struck metal, whose overtones are not in tune with each other.</summary>
    public static readonly Instrument Anvil = new(0.001f, 0.4f, 0,
        new(1, 1, 11), new(1.51f, 0.6f, 14), new(2.37f, 0.45f, 19), new(3.18f, 0.25f, 28));

    private const float HighestOvertone = 7500;
    private const float VibratoRate = 5.4f;
    private const int TableSize = 4096;

    private static readonly float[] SineTable = [.. Enumerable.Range(0, TableSize).Select(i => MathF.Sin(MathF.Tau * i / TableSize))];

    /// <summary>The samples of one note, with its ringing on.</summary>
    public float[] Play(float hertz, float seconds)
    {
        var samples = new float[Tape.Count(seconds + Release)];
        var phases = Phases(hertz, samples.Length);
        foreach (var overtone in Overtones.Where(overtone => overtone.Ratio * hertz < HighestOvertone))
        {
            var (level, kept) = (overtone.Level, MathF.Exp(-overtone.Decay / Tape.Rate));
            for (var i = 0; i < samples.Length && level > 1e-4f; i++, level *= kept) samples[i] += level * Sine(phases[i] * overtone.Ratio);
        }

        for (var i = 0; i < samples.Length; i++)
        {
            var time = (float)i / Tape.Rate;
            var fade = Math.Min((seconds + Release - time) / Release, 1);
            samples[i] *= Math.Min(time / Attack, 1) * fade * fade;
        }
        return samples;
    }

    private static float Sine(double turns) => SineTable[(long)(turns * TableSize) & (TableSize - 1)];

    /// <summary>A tone of whole multiples of the pitch, of which the higher die sooner.</summary>
    private static Instrument Harmonic(float attack, float release, float vibrato, float decay, float[] levels) =>
        new(attack, release, vibrato, [.. levels.Select((level, i) => new Overtone(i + 1, level, decay * (1 + 0.6f * i)))]);

    private double[] Phases(float hertz, int count)
    {
        var phases = new double[count];
        for (var i = 1; i < count; i++)
        {
            var time = (float)i / Tape.Rate;
            phases[i] = phases[i - 1] + hertz * (1 + Vibrato * Math.Min(time * 3, 1) * Sine(time * VibratoRate)) / Tape.Rate;
        }
        return phases;
    }
}
