namespace Thistlecrown.Engine;

/// <summary>Plays one sound at a time, and any number of one-shots over it, on the real clock. Switching it off silences it.</summary>
public sealed class SoundSource : Component
{
    public Sound? Sound;

    /// <summary>From 0 to 1; more counts as 1.</summary>
    public float Volume = 1;

    public float Pitch = 1;
    public bool Loops;
    public bool PlaysOnActivation;

    /// <summary>Kept for the game's tables. Every sound is heard alike, wherever its object is.</summary>
    public float MinDistance, MaxDistance;

    private readonly List<Voice> oneShots = [];
    private Voice? voice;
    private float delay;
    private float position;

    /// <summary>The sound plays or waits for its delay. One-shots do not count.</summary>
    public bool IsPlaying => voice != null;

    /// <summary>Seconds into the sound.</summary>
    public float Position => position;

    /// <summary>Plays the sound from its beginning, cutting off what was playing.</summary>
    public void Play(float delaySeconds = 0)
    {
        StopVoice();
        if (Sound == null || !Enabled || !Owner.ActiveInTree) return;

        voice = NewVoice(Sound, Volume, Loops);
        delay = delaySeconds;
        WakeForFrames();
        if (delay <= 0) Mixer.Current?.Start(voice);
    }

    public void PlayAlongside(Sound? sound, float volume = 1)
    {
        if (sound == null || Mixer.Current == null || !Enabled || !Owner.ActiveInTree) return;

        oneShots.RemoveAll(shot => shot.IsStopped);
        oneShots.Add(NewVoice(sound, Volume * volume, loops: false));
        Mixer.Current.Start(oneShots[^1]);
    }

    public void Stop()
    {
        StopVoice();
        oneShots.ForEach(shot => shot.IsStopped = true);
        oneShots.Clear();
    }

    protected override void OnActivated()
    {
        if (PlaysOnActivation) Play();
    }

    protected override void OnDeactivated() => Stop();

    // A scene holds many sources, and most are silent most of the time: those rest until they play.
    protected override void OnAfterFrame()
    {
        if (voice == null)
        {
            RestFromFrames();
            return;
        }

        (voice.Volume, voice.Pitch, voice.Loops) = (Maths.ClampToUnit(Volume), Pitch, Loops);
        if (delay > 0)
        {
            delay -= Clock.RealDelta;
            if (delay <= 0) Mixer.Current?.Start(voice);
            return;
        }

        var length = voice.Sound.Length;
        position += Clock.RealDelta * Pitch;
        if (position < length) return;

        if (Loops && length > 0)
        {
            position %= length;
            return;
        }

        // The device lags a little behind the clock, so the voice is left to play its tail like a one-shot.
        oneShots.RemoveAll(shot => shot.IsStopped);
        if (Mixer.Current != null) oneShots.Add(voice);
        (voice, position) = (null, 0);
    }

    private Voice NewVoice(Sound sound, float volume, bool loops) =>
        new(sound) { Volume = Maths.ClampToUnit(volume), Pitch = Pitch, Loops = loops };

    private void StopVoice()
    {
        voice?.IsStopped = true;
        (voice, position) = (null, 0);
    }
}
