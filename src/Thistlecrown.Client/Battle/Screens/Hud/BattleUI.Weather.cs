/*
 * Keeps the weather of the battle and shows it on a button, in a presentation window and in a
 * details window. The default weather is read from the table at the start and held in
 * ReserveEnvironmentData, while TemporaryEnvironmentData is the one in force. A new weather only
 * replaces the latter; OnDirectingWeatherUI later draws it, plays the tweens and opens the
 * presentation. When a weather ends, the default takes its place again.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

// The weather button and what it opens.
public sealed partial class BattleUI
{
    private const int DefaultWeatherKey = 0;

    public PushButton m_WeatherButton;
    public AtlasSprite m_WeatherButtonSprite;
    public TextLabel m_WeatherSimpleLabel;
    public TweenController WeatherButtonTween;
    public TweenController WeatherParentTrnsformTween;

    private BattleWeatherInfoUI? m_pWeatherUI;
    private BattleWeatherDirectingUI? _pWeatherDirectingUI;
    private EnvironmentData? ReserveEnvironmentData;
    private EnvironmentData? TemporaryEnvironmentData;
    private int _beforeWeatherEffectID;

    /// <summary>A weather has begun. It is shown when the round is presented.</summary>
    public void OnGetEnvironmentData(EnvironmentData weather) => TemporaryEnvironmentData = weather;

    public void OnDirectingWeatherUI(int round)
    {
        if (TemporaryEnvironmentData is not { } weather) return;

        ResetWeatherInfo();
        // The tweens play only when the effect differs from the last one presented. The same
        // weather in a later round still refreshes the button and opens the presentation window.
        if (weather.pSkillTableIndex != _beforeWeatherEffectID)
        {
            _beforeWeatherEffectID = weather.pSkillTableIndex;
            WeatherButtonTween.Owner.Active = WeatherParentTrnsformTween.Owner.Active = true;
            WeatherButtonTween.StartTweenAll();
            WeatherParentTrnsformTween.StartTweenAll();
        }

        if (_pWeatherDirectingUI != null)
            _pWeatherDirectingUI.OpenUI(weather, m_pInGameScene.spawnManager.OnRoundDirectingEnvironmentEffect);
    }

    /// <summary>A weather has ended.</summary>
    public void OnTweenEndActionEvent()
    {
        // The default is null when the table has no row for it; ResetWeatherInfo then leaves the
        // icon and text as they are.
        TemporaryEnvironmentData = ReserveEnvironmentData;
        ResetWeatherInfo();
        WeatherButtonTween.Owner.Active = false;
    }

    private void InitWeatherDefaultInformation()
    {
        CDATA_ENVIRONMENT_WEATHER.LoadIfEmpty();
        var row = CDATA_ENVIRONMENT_WEATHER.Get(DefaultWeatherKey);
        // Without a default row the button is hidden and both weather fields keep their values.
        m_WeatherButton.Owner.Active = row != null;
        if (row == null) return;

        // Both fields share one object here, until OnGetEnvironmentData points the temporary one
        // at another weather.
        TemporaryEnvironmentData = ReserveEnvironmentData = new()
        {
            szDesc = GetData(row.iDetailDesc),
            szTitle = GetData(row.iWeatherTitle),
            szSimpleDesc = GetData(row.iSimpleDesc),
            IconSpriteName = row.szWeatherIcon,
            pSkillTableIndex = row.iBuffID,
            directingSpriteName = row.szWeatherImage,
        };
        ResetWeatherInfo();
    }

    private void ResetWeatherInfo()
    {
        if (TemporaryEnvironmentData == null) return;

        m_WeatherButtonSprite.SpriteName = TemporaryEnvironmentData.IconSpriteName;
        m_WeatherSimpleLabel.Text = TemporaryEnvironmentData.szSimpleDesc;
    }

    private void OnWeathrerInfoEvent(SceneObject source)
    {
        PlayClick();
        if (AsksToStopRepeating(GeneralText.BusyRepeating)) return;

        // The window is made on the first click and reused afterwards, filled each time with the
        // weather in force.
        if (Create(ref m_pWeatherUI, EnumBattleUI.BattleWeatherUI, BattleSceneManager.instance.PopupPanel))
            m_pWeatherUI.OpenUI(TemporaryEnvironmentData);
    }
}
