namespace Thistlecrown.Client;

/// <summary>The source and clip of one creature sound.</summary>
public sealed class CreatureEffectSound
{
    private const float DoubleSpeed = 2f;
    private const float DoubleSpeedPitch = 1.2f;

    public Sound? m_pAudioClip;
    public SoundSource? m_pAudioSource;
    public float m_fVolume = 1;

    /// <summary>Anything but 0 loops.</summary>
    public int m_iPlayTypeLoop;

    public bool m_bPlay { get; private set; }

    public void StartPlay() => m_bPlay = true;

    public void Reset() => m_bPlay = false;

    /// <summary>Does nothing: the element that owns the sound keeps its clock.</summary>
    public void Update(float fElapsedTime) { }

    public void SetPlay()
    {
        if (m_pAudioSource == null) return;

        m_pAudioSource.Volume = m_fVolume;
        m_pAudioSource.Loops = m_iPlayTypeLoop != 0;
        m_pAudioSource.Sound = m_pAudioClip;
        m_pAudioSource.Pitch = Clock.Scale == DoubleSpeed ? DoubleSpeedPitch : 1;
        m_pAudioSource.Play();
    }

    /// <summary>Plays the clip once, over whatever else the source plays.</summary>
    public void InitPlay()
    {
        if (m_pAudioSource == null) return;

        m_pAudioSource.Loops = false;
        m_pAudioSource.Volume = m_fVolume;
        m_pAudioSource.PlayAlongside(m_pAudioClip);
    }

    public void SetStop()
    {
        if (m_pAudioSource == null) return;

        m_pAudioSource.Sound = null;
        m_pAudioSource.Stop();
    }
}
