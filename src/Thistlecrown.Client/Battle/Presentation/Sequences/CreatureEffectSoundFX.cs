namespace Thistlecrown.Client;

/// <summary>The sound slot of an effect: once armed, it plays its clip when the effect reaches the sync time.</summary>
public sealed class CreatureEffectSoundFX
{
    public string szEffectSound = "";
    public float fSoundSyncTime;
    public Sound? pAudioClip;
    public SoundSource? pAudioSource;

    public bool IsPlay { get; private set; }

    public void StartPlay() => IsPlay = true;

    public void Reset() => IsPlay = false;

    public void Update(float fCurTime)
    {
        if (IsPlay && szEffectSound != "" && fCurTime >= fSoundSyncTime) SetPlay();
    }

    public void SetPlay()
    {
        if (pAudioSource == null || pAudioClip == null) return;

        pAudioSource.Loops = false;
        pAudioSource.PlayAlongside(pAudioClip);
        IsPlay = false;
    }

    public void SetStop()
    {
        if (pAudioSource != null) pAudioSource.Stop();
    }
}
