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

    /// <summary>How many samples of a sound are read at a time, which lets music be played from its bundle's file.</summary>
    private const int WindowSamples = 2048;

    private readonly List<Voice> voices = [];

    // The stretch of the sound being mixed that was read last, which only the device's thread uses, under the lock of the voices.
    private readonly short[] window = new short[WindowSamples];

    /// <summary>The mixer of the audio device. Without one the game runs silently, and sounds still take their time.</summary>
    public static Mixer? Current { get; set; }

    /// <summary>Fills a buffer with the next samples, from -1 to 1.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (voices)
        {
            foreach (var voice in voices)
            {
                try
                {
                    MixIn(voice, output);
                }
                catch (Exception exception) when (exception is IOException or InvalidDataException)
                {
                    // The file of a sound's bundle that broke while it played; the sound stops rather than the device.
                    voice.IsStopped = true;
                }
            }
            voices.RemoveAll(voice => voice.IsStopped);
        }

        foreach (ref var sample in output)
            sample = Math.Clamp(sample, -1, 1);
    }

    internal void Start(Voice voice)
    {
        // An exception on the device's thread would end the process, so a sound that can't be played stops here.
        voice.IsStopped |= voice.Sound is not { SampleRate: > 0, SampleCount: > 0 };
        if (voice.IsStopped) return;

        lock (voices) voices.Add(voice);
    }

    private void MixIn(Voice voice, Span<float> output)
    {
        var sound = voice.Sound;
        var count = sound.SampleCount;
        var step = (double)float.MaxNumber(voice.Pitch, 0) * sound.SampleRate / SampleRate;
        var (first, read) = (0, 0);
        foreach (ref var sample in output)
        {
            if (voice.Loops && count > 0) voice.Cursor %= count;
            if (voice.Cursor >= count) voice.IsStopped = true;
            if (voice.IsStopped) return;

            var index = (int)voice.Cursor;
            var current = SampleAt(index);
            var next = SampleAt(index + 1 < count ? index + 1 : voice.Loops ? 0 : index);
            sample += float.Lerp(current, next, (float)(voice.Cursor - index)) / FullScale * voice.Volume;
            voice.Cursor += step;
        }

        short SampleAt(int index)
        {
            if (index < first || index >= first + read) (first, read) = (index, sound.Read(index, window));
            return window[index - first];
        }
    }
}
