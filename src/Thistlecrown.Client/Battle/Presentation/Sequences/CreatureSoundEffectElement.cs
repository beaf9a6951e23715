/*
 * Plays one clip of a creature's animation on a child object that it creates and destroys itself.
 * Init, or Set, comes first: it tears down what was there, hangs a new child under the given
 * object and loads the clip. SetPlay then restarts the timer, and Update, fed with elapsed time,
 * starts the sound at fStartTime and stops it once fPlayLifeTime has passed as well. Without the
 * child object, playing, updating and stopping do nothing.
 */
namespace Thistlecrown.Client;

/// <summary>One sound of an animation, on a sound object of its own.</summary>
public sealed class CreatureSoundEffectElement
{
    private const string SilentName = "_MOVE_WOOSH";

    public float fStartTime;
    public float fPlayLifeTime;

    private float fTimer;
    private string szSoundName = "";
    private string szCurSoundDirectory = "";
    private SceneObject? pSoundObject;

    public CreatureEffectSound pSound { get; } = new();
    public int SoundIndex { get; private set; } = -1;
    public bool IsPlay { get; private set; }

    /// <summary>False while a play waits for its start time.</summary>
    public bool IsSetActive { get; private set; } = true;

    public void Init(string szResource, string szDir, string szType, SceneObject pTrans, int iIndex)
    {
        AllClear();
        SoundIndex = iIndex;
        szSoundName = szResource;
        szCurSoundDirectory = szDir;
        // AllClear returns early when there is no object yet, so the play flags are reset here
        // too.
        SetPlayStop();
        pSoundObject = pTrans.AddChild($"{szType}_{iIndex}");
        ReObjectLoadSound();
    }

    /// <summary>Sets the element up and plays it once.</summary>
    public void Set(string szResource, string szDir, string szType, SceneObject pTrans, int iIndex)
    {
        Init(szResource, szDir, szType, pTrans, iIndex);
        pSound.InitPlay();
    }

    public void ReObjectLoadSound()
    {
        if (pSoundObject == null || szSoundName == "") return;

        pSound.m_pAudioClip = LoadClip();
        pSound.m_pAudioSource = pSoundObject.GetOrAdd<SoundSource>();
    }

    public bool SetPlay()
    {
        if (pSoundObject == null) return false;

        pSound.m_pAudioSource = pSoundObject.GetOrAdd<SoundSource>();
        IsPlay = true;
        IsSetActive = false;
        fTimer = 0;
        // A start of zero plays at once and does not wait for the next Update.
        if (fStartTime == 0) StartSound();
        return true;
    }

    public void Update(float fElapsedTime)
    {
        if (pSoundObject == null || !IsPlay) return;

        fTimer += fElapsedTime;
        // With a start of 0.5 and a life of 1, the sound starts in the first call that reaches 0.5
        // and stops in the first that passes 1.5; one long step can do both.
        if (fTimer >= fStartTime && !IsSetActive) StartSound();
        if (fTimer > fStartTime + fPlayLifeTime && IsSetActive) PlayStop();
    }

    public void PlayStop()
    {
        if (pSoundObject == null || !IsPlay) return;

        IsPlay = IsSetActive = false;
        pSound.SetStop();
    }

    /// <summary>Forgets the play without silencing it.</summary>
    public void SetPlayStop()
    {
        IsPlay = false;
        IsSetActive = true;
    }

    public void AllClear()
    {
        if (pSoundObject == null) return;

        pSound.SetStop();
        pSound.m_pAudioClip = null;
        pSound.m_pAudioSource = null;
        pSoundObject.Destroy();
        pSoundObject = null;
        SetPlayStop();
    }

    private void StartSound()
    {
        IsSetActive = true;
        pSound.SetPlay();
    }

    private Sound? LoadClip()
    {
        if (UtilFunc.Redirectory(szCurSoundDirectory) == SoundCue.CommonDirectory)
            return ResourceBundle.intance.ResourceObject<Sound>(BUNDLELIST.SOUND_FX_FX, szSoundName);
        if (szSoundName == SilentName) return null;

        // For example, "Hero/EffectSound/" becomes "Hero_EffectSound_", then "Hero", and the
        // bundle is "HERO".
        var bundle = szCurSoundDirectory.Replace('/', '_').Replace("_EffectSound_", "").ToUpperInvariant();
        return ResourceBundle.intance.ResourceObject<Sound>(bundle, szSoundName);
    }
}
