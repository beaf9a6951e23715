/*
 * Drives one sound source: Load takes it and sets it up without starting it, Play and Stop control
 * it, and Clear destroys it, so another Load must come before the next Play.
 */
namespace Thistlecrown.Client;

/// <summary>The music channel. It does nothing until it has a source.</summary>
public sealed class CSoundInfo
{
    public SoundSource? m_pSound { get; private set; }

    public Sound? m_pClip { get; private set; }

    public bool m_bLoop { get; private set; }

    public float m_fVolume { get; private set; }

    public void Load(SoundSource source, Sound? clip, float volume, bool loop)
    {
        // Stored first, because SetVolume ignores its value while there is no source.
        m_pSound = source;
        source.Sound = m_pClip = clip;
        source.Loops = m_bLoop = loop;
        SetVolume(volume);
    }

    public void Play()
    {
        if (m_pSound != null) m_pSound.Play();
    }

    public void Play(bool bLoop)
    {
        if (m_pSound == null) return;

        m_pSound.Loops = m_bLoop = bLoop;
        m_pSound.Play();
    }

    public void Stop()
    {
        if (m_pSound != null) m_pSound.Stop();
    }

    /// <summary>How many seconds of the clip have been played.</summary>
    public float GetLength() => m_pSound != null ? m_pSound.Position : 0;

    public bool IsPlay() => m_pSound != null && m_pSound.IsPlaying;

    /// <summary>
    /// Without a source the value is dropped, not kept for the next Load.
    /// </summary>
    public void SetVolume(float fVol)
    {
        if (m_pSound != null) m_pSound.Volume = m_fVolume = fVol;
    }

    /// <summary>
    /// Destroys the source given to Load, yet leaves m_bLoop and m_fVolume at their last values.
    /// </summary>
    public void Clear()
    {
        Stop();
        if (m_pSound != null) m_pSound.DestroyNow();
        m_pSound = null;
        m_pClip = null;
    }
}
