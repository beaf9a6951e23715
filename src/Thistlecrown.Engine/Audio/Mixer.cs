namespace Thistlecrown.Engine;

/// <summary>One playing of a sound. The game's thread sets how it plays, and the mixer's moves its cursor.</summary>
internal sealed class Voice(Sound sound)
{
    public Sound Sound => sound;
    public float Volume { get; set; }
    public float Pitch { get; set; }
    public bool Loops { get; set; }
    public bool IsStopped { get; set; }

    /// <summary>In samples of the sound.</summary>
    public double Cursor { get; set; }
}

/// <summary>Sums the playing sounds for an audio device, which may ask for them from its own thread.</summary>
public sealed class Mixer
{
    public const int SampleRate = 44100;

    private const float FullScale = 32768;

    private readonly List<Voice> voices = [];

    /// <summary>The mixer of the audio device. Without one the game runs silently, and sounds still take their time.</summary>
    public static Mixer? Current { get; set; }

    /// <summary>Fills a buffer with the next samples, from -1 to 1.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (voices)
        {
            foreach (var voice in voices)
                MixIn(voice, output);
            voices.RemoveAll(voice => voice.IsStopped);
        }

        foreach (ref var sample in output)
            sample = Math.Clamp(sample, -1, 1);
    }

    internal void Start(Voice voice)
    {
        // An exception on the device's thread would end the process, so a sound that can't be played stops here.
        voice.IsStopped |= voice.Sound is not { SampleRate: > 0, Samples.Length: > 0 };
        if (voice.IsStopped) return;

        lock (voices) voices.Add(voice);
    }

    private static void MixIn(Voice voice, Span<float> output)
    {
        var samples = voice.Sound.Samples;
        var step = (double)float.MaxNumber(voice.Pitch, 0) * voice.Sound.SampleRate / SampleRate;
        foreach (ref var sample in output)
        {
            if (voice.Loops && samples.Length > 0) voice.Cursor %= samples.Length;
            if (voice.Cursor >= samples.Length) voice.IsStopped = true;
            if (voice.IsStopped) return;

            var index = (int)voice.Cursor;
            var next = index + 1 < samples.Length ? samples[index + 1] : samples[voice.Loops ? 0 : index];
            sample += float.Lerp(samples[index], next, (float)(voice.Cursor - index)) / FullScale * voice.Volume;
            voice.Cursor += step;
        }
    }
}
