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

    private readonly List<Voice> _oneShots = [];
    private Voice? _voice;
    private float _delay;
    private float _position;

    /// <summary>The sound plays or waits for its delay. One-shots do not count.</summary>
    public bool IsPlaying => _voice != null;

    /// <summary>Seconds into the sound.</summary>
    public float Position => _position;

    /// <summary>Plays the sound from its beginning, cutting off what was playing.</summary>
    public void Play(float delaySeconds = 0)
    {
        StopVoice();
        if (Sound == null || !Enabled || !Owner.ActiveInTree) return;

        _voice = NewVoice(Sound, Volume, Loops);
        _delay = delaySeconds;
        if (_delay <= 0) Mixer.Current?.Start(_voice);
    }

    public void PlayOneShot(Sound? sound, float volume = 1)
    {
        if (sound == null || Mixer.Current == null || !Enabled || !Owner.ActiveInTree) return;

        _oneShots.RemoveAll(voice => voice.IsStopped);
        _oneShots.Add(NewVoice(sound, Volume * volume, loops: false));
        Mixer.Current.Start(_oneShots[^1]);
    }

    public void Stop()
    {
        StopVoice();
        _oneShots.ForEach(voice => voice.IsStopped = true);
        _oneShots.Clear();
    }

    protected override void OnActivated()
    {
        if (PlaysOnActivation) Play();
    }

    protected override void OnDeactivated() => Stop();

    protected override void OnAfterFrame()
    {
        if (_voice == null) return;

        (_voice.Volume, _voice.Pitch, _voice.Loops) = (Maths.Clamp01(Volume), Pitch, Loops);
        if (_delay > 0)
        {
            _delay -= Clock.RealDelta;
            if (_delay <= 0) Mixer.Current?.Start(_voice);
            return;
        }

        var length = _voice.Sound.Length;
        _position += Clock.RealDelta * Pitch;
        if (_position < length) return;

        if (Loops && length > 0)
        {
            _position %= length;
            return;
        }

        // The device lags a little behind the clock, so the voice is left to play its tail like a one-shot.
        _oneShots.RemoveAll(voice => voice.IsStopped);
        if (Mixer.Current != null) _oneShots.Add(_voice);
        (_voice, _position) = (null, 0);
    }

    private Voice NewVoice(Sound sound, float volume, bool loops) => new(sound) { Volume = Maths.Clamp01(volume), Pitch = Pitch, Loops = loops };

    private void StopVoice()
    {
        _voice?.IsStopped = true;
        (_voice, _position) = (null, 0);
    }
}
