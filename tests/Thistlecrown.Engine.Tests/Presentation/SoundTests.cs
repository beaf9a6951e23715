namespace Thistlecrown.Engine.Tests;

/// <summary>Playing sounds without an audio device.</summary>
public sealed class SoundTests : PresentationTest
{
    private readonly SoundSource source;

    public SoundTests()
    {
        source = SceneObject.Spawn("Speaker").Add<SoundSource>();
        source.Sound = new Sound { SampleRate = 100, Samples = [.. Enumerable.Repeat((short)16384, 100)] };
    }

    [Fact]
    public void A_sound_takes_its_time_without_a_device()
    {
        source.Pitch = 2;
        source.Play(delaySeconds: 0.49f);
        Run(0.75f);
        Assert.Equal(0.5f, source.Position, 0.01f);
        Run(0.3f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_source_that_fell_silent_takes_its_time_again_when_it_plays_anew()
    {
        source.Play();
        Run(1.5f);
        Assert.False(source.IsPlaying);

        source.Play();
        Run(0.5f);
        Assert.Equal(0.5f, source.Position, 0.01f);
        Run(0.75f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Playing_again_cuts_the_sound_while_one_shots_add_to_it()
    {
        Mixer.Current = new Mixer();
        (source.Volume, source.Loops) = (0.5f, true);
        source.Play();
        source.Play();
        source.PlayAlongside(source.Sound, 0.5f);

        var output = new float[Mixer.SampleRate * 2];
        Mixer.Current.Mix(output);
        Assert.Equal((0.375f, 0.25f), (output[0], output[^1]));

        source.Owner.DestroyNow();
        Mixer.Current.Mix(output);
        Assert.Equal(0, output[0]);
    }

    /// <summary>
    /// A sound of a bundle opened from its file is read from there a stretch at a time as it plays, here looping many times at another
    /// pitch, and sounds as one in memory, sample for sample.
    /// </summary>
    [Fact]
    public void A_sound_plays_from_its_bundle_file_as_from_memory()
    {
        short[] samples = [.. Enumerable.Range(0, 5000).Select(i => (short)(i * 13 % 20000 - 10000))];
        var path = Path.Combine(DataFolder.Root, "Music.bundle");
        var tune = new Sound { SampleRate = 30000, Samples = samples };
        File.WriteAllBytes(path, BundleEntry.Join("Music", [BundleEntry.Encode("tune", tune)]));
        var inFile = Bundle.OpenFile(path).Load<Sound>("tune")!;

        var step = (double)1.3f * 30000 / Mixer.SampleRate;
        var expected = new float[Mixer.SampleRate];
        var cursor = 0.0;
        for (var i = 0; i < expected.Length; i++, cursor += step)
        {
            cursor %= samples.Length;
            var index = (int)cursor;
            var next = samples[(index + 1) % samples.Length];
            expected[i] = float.Lerp(samples[index], next, (float)(cursor - index)) / 32768 * 0.5f;
        }

        Mixer.Current = new Mixer();
        (source.Sound, source.Loops, source.Pitch, source.Volume) = (inFile, true, 1.3f, 0.5f);
        source.Play();
        var output = new float[Mixer.SampleRate];
        Mixer.Current.Mix(output);
        Assert.Equal(expected, output);
    }

    [Fact]
    public void A_forged_sound_never_reaches_the_device()
    {
        Mixer.Current = new Mixer();
        source.PlayAlongside(new Sound { SampleRate = -44100, Samples = [100, 100] });
        source.PlayAlongside(new Sound { Samples = null! });

        var output = new float[8];
        Mixer.Current.Mix(output);
        Assert.Equal(new float[8], output);
    }
}
