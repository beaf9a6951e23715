namespace Thistlecrown.Client;

/// <summary>The loaded effect clips, and the playing of one on an object's source.</summary>
public sealed class SoundFX
{
    private readonly Dictionary<int, Sound?> m_mapSoundFX = [];

    public bool IsEmpty => m_mapSoundFX.Count == 0;

    public void LoadFX(DATA_SOUND_FX pSoundFXTable) => m_mapSoundFX[pSoundFXTable.m_iIndex] =
        ResourceBundle.intance.ResourceObject<Sound>(BUNDLELIST.SOUND_FX_FX, pSoundFXTable.m_ResourceName);

    /// <summary>Plays an effect in place of whatever the object was playing.</summary>
    public void PlayFX(int index, SceneObject? pObj)
    {
        if (pObj == null || !GameOption.intance.IsSoundEffect) return;

        var source = SoundManager.SourceOf(pObj);
        if (CDATA_SOUND_FX.Get(index) is not { } row || !m_mapSoundFX.TryGetValue(index, out var clip)) return;

        source.Sound = clip;
        source.Volume = row.m_fVolume;
        source.Loops = row.m_iLoop == 1;
        source.MinDistance = row.m_fMin;
        source.MaxDistance = row.m_Fmax;
        if (source.IsRunning) source.Play();
    }

    public Sound? GetAudioClip(int iIndex) => m_mapSoundFX.GetValueOrDefault(iIndex);

    public void FXStop(SceneObject? pObj) => SoundManager.StopSource(pObj);

    public void Allclear() => m_mapSoundFX.Clear();
}
