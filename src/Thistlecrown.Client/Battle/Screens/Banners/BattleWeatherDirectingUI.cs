/*
 * Shows a weather's text, icon and picture, then lets two things run side by side: the tweens,
 * whose event closes the window, and a timer, which calls back the opener. currentIndex outlives
 * the closing, so the next opening can be compared with it.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>The banner that tells of a change in the weather.</summary>
public sealed class BattleWeatherDirectingUI : UIWindow
{
    /// <summary>
    /// With -1 as the start value, a first weather of index 0 still counts as new.
    /// </summary>
    private const int NoWeather = -1;
    private const float EffectDelay = 1;

    public TextLabel _titleWeatherlabel;
    public TextLabel _titlelabel;
    public PictureSprite _weathersprite;
    public AtlasSprite _weatherIcon;
    public TweenController _tweencomtroller;

    private int currentIndex = NoWeather;
    private DelegateOnceEventDone? OnRoundEnvet;

    /// <summary>Shows a weather unless it is the one shown last; the callback follows a second later.</summary>
    public void OpenUI(EnvironmentData data, DelegateOnceEventDone? OnEvent)
    {
        // Weathers are told apart by their skill, so two that share one count as a repeat. A
        // repeat starts no timer.
        if (data.pSkillTableIndex == currentIndex) return;

        currentIndex = data.pSkillTableIndex;
        OnRoundEnvet = OnEvent;
        _titleWeatherlabel.Text = data.szSimpleDesc;
        _weatherIcon.SpriteName = data.IconSpriteName;
        _weathersprite.Sprite = UIResourceMgr.CreateSprite(BUNDLELIST.TEXTURE_WEATHER, data.directingSpriteName);
        OpenUI();
        _tweencomtroller.StartTweenAll();
        _tweencomtroller.StartEventAction();
        After(EffectDelay, () => OnRoundEnvet?.Invoke());
    }

    protected override void OnCreated()
    {
        _titlelabel.Text = GetData(GeneralText.Weather);
        _tweencomtroller.AddEvent(CloseUI);
    }

    protected override void OnDestroyed() => _tweencomtroller.RemoveEvent(CloseUI);
}
