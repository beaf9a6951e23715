namespace Thistlecrown.Content;

/// <summary>A recording in the making, onto which notes, glides and noises are laid at given seconds.</summary>
public sealed class Tape
{
    public const int Rate = 22050;

    /// <summary>No finished sound goes beyond this share of the full range.</summary>
    public const float Ceiling = 0.8f;

    private const float Inaudible = 0.002f;

    private static readonly float[] EchoSeconds = [0.0531f, 0.0673f, 0.0797f, 0.0971f, 0.1129f];

    private readonly Dictionary<(Instrument, int Key, float Seconds), float[]> played = [];
    private readonly Random random = new(1);
    private float[] samples = [];
    private int length;

    public static int Count(float seconds) => (int)(seconds * Rate);

    public Tape Add(Tape other, float at = 0, float gain = 1) => Mix(other.samples.AsSpan(0, other.length), at, gain);

    public Tape Note(Instrument instrument, int key, float seconds, float at, float gain)
    {
        if (!played.TryGetValue((instrument, key, seconds), out var note))
            played[(instrument, key, seconds)] = note = instrument.Play(Notation.Hertz(key), seconds);
        return Mix(note, at, gain);
    }

    /// <summary>Plays <see cref="Notation.Notes"/> at <paramref name="step"/> seconds a step.</summary>
    public Tape Notes(Instrument instrument, string notes, float step, float at = 0, float gain = 1)
    {
        foreach (var note in Notation.Notes(notes, out _)) Note(instrument, note.Key, note.Steps * step, at + note.Start * step, gain);
        return this;
    }

    /// <summary>A tone that slides between two pitches in hertz. It swells for a share of its length, and dies away for the rest.</summary>
    /// <param name="edge">From 0, a pure tone, to 1, a voice-like buzz.</param>
    /// <param name="wobble">The share by which the pitch trembles.</param>
    public Tape Glide(float from, float to, float seconds, float at = 0, float gain = 1, float swell = 0.02f, float edge = 0,
        float wobble = 0)
    {
        var phase = 0f;
        return Shape(seconds, at, gain, swell, part =>
        {
            var hertz = from * MathF.Pow(to / from, part) * (1 + wobble * MathF.Sin(part * seconds * 110));
            phase = (phase + MathF.Tau * hertz / Rate) % MathF.Tau;
            return MathF.Sin(phase + 2 * edge * MathF.Sin(phase));
        });
    }

    /// <summary>Noise in a band that slides between two pitches: a whoosh, a crunch or a rumble.</summary>
    public Tape Noise(float from, float to, float seconds, float at = 0, float gain = 1, float swell = 0.02f)
    {
        float low = 0, band = 0, soft = 0;
        return Shape(seconds, at, gain, swell, part =>
        {
            var tuning = Math.Min(2 * MathF.Sin(MathF.PI * from * MathF.Pow(to / from, part) / Rate), 1.1f);
            low += tuning * band;
            band += tuning * (random.NextSingle() * 2 - 1 - low - 0.6f * band);
            soft += (band - soft) * Math.Min(tuning * 1.5f, 0.7f);
            return soft / MathF.Sqrt(tuning);
        });
    }

    /// <summary>Lays a short sound down a number of times at uneven moments: a crackle, bubbles or a shower of coins.</summary>
    /// <param name="lay">Is given the moment, and a factor around 1 to vary the pitch by.</param>
    public Tape Scatter(int count, float seconds, Action<float, float> lay, float at = 0)
    {
        for (var i = 0; i < count; i++) lay(at + (i + random.NextSingle() * 0.8f) * seconds / count, 0.75f + random.NextSingle() / 2);
        return this;
    }

    /// <summary>Adds the echoes of a hall to all that has been laid down so far.</summary>
    public Tape Hall(float amount = 0.25f)
    {
        var dry = samples[..length];
        foreach (var seconds in EchoSeconds)
        {
            var (delay, dulled) = (Count(seconds), 0f);
            var wet = new float[dry.Length + Rate * 3 / 2];
            for (var i = delay; i < wet.Length; i++)
            {
                dulled += 0.55f * ((i - delay < dry.Length ? dry[i - delay] : 0) + 0.62f * wet[i - delay] - dulled);
                wet[i] = Math.Abs(dulled) > 1e-9f ? dulled : 0;
            }
            Mix(wet, 0, amount / 2);
        }
        return this;
    }

    /// <summary>Finishes a sound that is played once, without its silent tail.</summary>
    public Sound ToSound()
    {
        var floor = samples.Max(Math.Abs) * Inaudible;
        return Master(samples[..(Array.FindLastIndex(samples, sample => Math.Abs(sample) > floor) + 1)], loudness: 0.2f);
    }

    /// <summary>Finishes a sound that repeats. What rings on past its end is heard over its beginning, so there is no seam.</summary>
    public Sound ToLoop(float seconds)
    {
        var loop = new float[Count(seconds)];
        for (var i = 0; i < length; i++) loop[i % loop.Length] += samples[i];
        return Master(loop, loudness: 0.16f);
    }

    /// <summary>Scales samples to a mean strength, or to less where their peak would pass the ceiling.</summary>
    private static Sound Master(float[] raw, float loudness)
    {
        var mean = MathF.Sqrt(raw.Average(sample => sample * sample));
        var gain = Math.Min(loudness / mean, Ceiling / raw.Max(Math.Abs)) * short.MaxValue;
        return new() { SampleRate = Rate, Samples = Array.ConvertAll(raw, sample => (short)(sample * gain)) };
    }

    private Tape Shape(float seconds, float at, float gain, float swell, Func<float, float> wave)
    {
        var shaped = new float[Count(seconds)];
        for (var i = 0; i < shaped.Length; i++)
        {
            var part = (float)i / shaped.Length;
            var envelope = part < swell ? part / swell : (1 - part) / (1 - swell);
            shaped[i] = wave(part) * envelope * envelope;
        }
        return Mix(shaped, at, gain);
    }

    private Tape Mix(ReadOnlySpan<float> sound, float at, float gain)
    {
        var start = Count(at);
        length = Math.Max(length, start + sound.Length);
        if (length > samples.Length) Array.Resize(ref samples, length * 3 / 2);

        var target = samples.AsSpan(start, sound.Length);
        for (var i = 0; i < sound.Length; i++) target[i] += sound[i] * gain;
        return this;
    }
}
