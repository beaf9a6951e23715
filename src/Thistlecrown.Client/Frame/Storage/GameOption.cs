namespace Thistlecrown.Client;

/// <summary>The player's choices on this device. Reads go to the save file, so deleting it restores the defaults.</summary>
public sealed class GameOption
{
    private const string MusicTag = "SoundBgm";
    private const string EffectsTag = "SoundEffect";
    private const string QualityTag = "Quality";
    private const string SpeedTag = "GameSpeed";
    private const string AutoModeTag = "AutoMose";
    private const string DayAlarmTag = "daytimeAlram";
    private const string NightAlarmTag = "nightAlram";
    private const string OtherNewTag = "OtherNew";

    private static GameOption? _instance;

    private bool? _isOtherNew;

    public static GameOption intance => _instance ??= new();

    /// <summary>Whether the battle's options window is open.</summary>
    public bool IsOpenOption { get; set; }

    /// <summary>Whether battles skip the slow motion and camera work of skills. It lasts for the run only.</summary>
    public bool IsStopSkillDirectingAction { get; set; } = true;

    public bool IsSoundBgm
    {
        get => Load(MusicTag, true);
        set => Save(MusicTag, value);
    }

    public bool IsSoundEffect
    {
        get => Load(EffectsTag, true);
        set => Save(EffectsTag, value);
    }

    /// <summary>Reading it applies it, as writing does.</summary>
    public enGraphicQuality QualityOption
    {
        get => Apply((enGraphicQuality)Load(QualityTag, (byte)enGraphicQuality.Normal));
        set => Save(QualityTag, (byte)Apply(value));
    }

    public GameSpeedButtonsState Gamespeed
    {
        get => (GameSpeedButtonsState)Load(SpeedTag, (byte)GameSpeedButtonsState.SPPED1X);
        set => Save(SpeedTag, (byte)value);
    }

    public enAutoMode AutoMode
    {
        get => (enAutoMode)Load(AutoModeTag, (byte)enAutoMode.enAM_NONE);
        set => Save(AutoModeTag, (byte)value);
    }

    public bool IsDayTimeAlram => Load(DayAlarmTag, true);

    public bool IsNightAlram => Load(NightAlarmTag, false);

    /// <summary>Whether the lesser "new" marks show. Every mark asks on each refresh, so it is read only once.</summary>
    public bool isOtherNew
    {
        get => _isOtherNew ??= Load(OtherNewTag, true);
        set
        {
            _isOtherNew = value;
            Save(OtherNewTag, value);
            if (UIControlManager.instance != null) UIControlManager.instance.isMainButtonRefesh = true;
        }
    }

    /// <summary>Reads the sound and quality options, which creates the file on a new device and applies the quality.</summary>
    public void InitGameOption() => _ = (IsSoundBgm, IsSoundEffect, QualityOption);

    public void SetDayTimeAlram(bool value, DelegateOnceEventDoneWithFlag? subscribeComplete = null)
    {
        Save(DayAlarmTag, value);
        subscribeComplete?.Invoke(value);
    }

    public void SetNightAlram(bool value, DelegateOnceEventDoneWithFlag? subscribeComplete = null)
    {
        Save(NightAlarmTag, value);
        subscribeComplete?.Invoke(value);
    }

    private static enGraphicQuality Apply(enGraphicQuality quality)
    {
        Display.QualityLevel = (int)quality;
        return quality;
    }

    private static T Load<T>(string tag, T fallback) => FileManager.instance.LoadDataOption(enSaveFileType.GameOption, tag, fallback);

    private static void Save<T>(string tag, T value) => FileManager.instance.SaveDataOption(enSaveFileType.GameOption, tag, value);
}
