namespace Thistlecrown.Client;

/// <summary>Plays the music and the effects of the whole game. Its object outlives every scene.</summary>
public sealed class SoundManager : Component
{
    private const string BuiltInFolder = "Sound/BuildSound/";
    private const float BuiltInMusicVolume = 0.5f;
    private const float BuiltInEffectVolume = 1.5f;

    private static SoundManager? _Instance;
    private static bool isQuitting;

    /// <summary>The music loaded so far; a missing clip is remembered as null.</summary>
    private readonly Dictionary<int, Sound?> _audioList = [];

    private CSoundInfo? m_pSoundBGM;
    private SceneObject? m_pSoundPlay;
    private bool m_bInit;

    /// <summary>The manager, made on first use but not again while the game quits.</summary>
    public static SoundManager Instance
    {
        get
        {
            if (_Instance != null || isQuitting) return _Instance!;

            var leftOver = Scenes.Find(nameof(SoundText.SOUNDOBJECT));
            if (leftOver != null) leftOver.Destroy();
            return _Instance = SceneObject.Spawn(nameof(SoundText.SOUNDOBJECT)).Add<SoundManager>();
        }
    }

    /// <summary>The music that was loaded last.</summary>
    public enSoundBGM currentBGMPlay { get; private set; } = enSoundBGM.NONE;

    public bool IsBGMPlay => m_pSoundBGM?.IsPlay() == true;

    /// <summary>The effect player, for callers that play on an object of their own.</summary>
    public SoundFX? pSoundFX { get; private set; }

    public SceneObject? UIOneShotSoundGo { get; private set; }

    public void Init()
    {
        if (m_bInit) return;

        m_pSoundPlay = NewChannel(SoundText.SoundPlay);
        UIOneShotSoundGo = NewChannel(SoundText.UIOneShot);
        m_pSoundPlay.AttachTo(Owner);
        UIOneShotSoundGo.AttachTo(Owner);
        m_pSoundBGM = new CSoundInfo();
        m_bInit = true;
    }

    /// <summary>Loads every effect clip once. A player that was made before the tables were loaded is filled now.</summary>
    public void LoadFXSound()
    {
        if (pSoundFX is { IsEmpty: false }) return;

        pSoundFX ??= new SoundFX();
        foreach (var row in CDATA_SOUND_FX.Rows) pSoundFX.LoadFX(row);
    }

    public void ClearFXSound()
    {
        pSoundFX?.Allclear();
        pSoundFX = null;
    }

    public void LoadSoundBGMPlay(enSoundBGM enSound, bool IsPlay = true)
    {
        if (m_pSoundPlay == null) return;

        LoadSoundBGM((int)enSound, m_pSoundPlay);
        if (IsPlay) PlayBGM();
    }

    /// <summary>Loads music into an object's source and makes that the music channel.</summary>
    public void LoadSoundBGM(int IIndex, SceneObject pObj)
    {
        var clip = LoadSoundBGM(IIndex);
        var row = CDATA_SOUND_BGM.Get(IIndex);
        m_pSoundBGM?.Load(SourceOf(pObj), clip, row?.m_fVolume ?? 0, row?.m_iLoop == 1);
    }

    /// <summary>The clip of a piece of music, which becomes the current one; null without a row or an asset.</summary>
    public Sound? LoadSoundBGM(int IIndex)
    {
        currentBGMPlay = (enSoundBGM)IIndex;
        if (_audioList.TryGetValue(IIndex, out var cached)) return cached;
        if (CDATA_SOUND_BGM.Get(IIndex) is not { } row) return null;

        return _audioList[IIndex] = ResourceBundle.intance.ResourceObject<Sound>(BUNDLELIST.SOUND_BGM, row.m_szCurDir);
    }

    /// <summary>Starts the music from its beginning, or silences it when music is switched off.</summary>
    public void PlayBGM()
    {
        if (m_pSoundBGM == null) return;

        m_pSoundBGM.Stop();
        if (GameOption.intance.IsSoundBgm) m_pSoundBGM.Play();
    }

    public void StopBGM() => m_pSoundBGM?.Stop();

    public void Allclear() => StopBGM();

    public void PlayFX(enSoundFXUI index) => pSoundFX?.PlayFX((int)index, UIOneShotSoundGo);

    public void PlayFX(enSoundFXBattle index) => PlayFX(index, UIOneShotSoundGo);

    public void PlayFX(enSoundFXBattle index, SceneObject? pObj) => pSoundFX?.PlayFX((int)index, pObj);

    public void StopUISound() => StopSource(UIOneShotSoundGo);

    /// <summary>Whether the music object's source plays.</summary>
    public bool IsFxPlay() => m_pSoundPlay != null && m_pSoundPlay.GetOrAdd<SoundSource>().IsPlaying;

    /// <summary>Stops the music object's source.</summary>
    public void FxStop() => StopSource(m_pSoundPlay);

    public void ResetSoundObject() => m_pSoundPlay = NewChannel(SoundText.SoundPlay);

    /// <summary>Plays music that ships inside the application, before any bundle is there.</summary>
    public void LoadSoundBGMOnBuildPlay(string fileName, bool IsLoop, float startPlayeDelay)
    {
        var source = BuiltInSource("SOUND_MANAGER");
        if (GameOption.intance.IsSoundBgm) PlayBuiltIn(source, fileName, IsLoop, BuiltInMusicVolume, startPlayeDelay);
    }

    public void LoadSoundFXOnBuildPlay(string fileName)
    {
        var source = BuiltInSource("SOUND_FX_MANAGER");
        if (GameOption.intance.IsSoundEffect) PlayBuiltIn(source, fileName, loop: false, BuiltInEffectVolume, delay: 0);
    }

    /// <summary>An object's source, added if need be, at normal pitch and not starting by itself.</summary>
    internal static SoundSource SourceOf(SceneObject owner)
    {
        var source = owner.GetOrAdd<SoundSource>();
        source.PlaysOnActivation = false;
        source.Pitch = 1;
        return source;
    }

    internal static void StopSource(SceneObject? owner)
    {
        var source = owner != null ? owner.Get<SoundSource>() : null;
        if (source != null) source.Stop();
    }

    protected override void OnCreated() => Owner.KeepAcrossScenes();

    protected override void OnQuit() => isQuitting = true;

    protected override void OnDestroyed()
    {
        _audioList.Clear();
        m_bInit = false;
        if (m_pSoundPlay != null) m_pSoundPlay.Destroy();
        m_pSoundPlay = null;
        UIOneShotSoundGo = null;
    }

    private static SceneObject NewChannel(SoundText name) => SourceOf(SceneObject.Spawn(name.ToString())).Owner;

    private static SoundSource BuiltInSource(string name)
    {
        var found = Scenes.Find(name);
        return SourceOf(found != null ? found : SceneObject.Spawn(name));
    }

    private static void PlayBuiltIn(SoundSource source, string fileName, bool loop, float volume, float delay)
    {
        source.Loops = loop;
        source.Volume = volume;
        source.Sound = BuiltIn.Load<Sound>(BuiltInFolder + fileName);
        source.Play(delay);
    }
}
