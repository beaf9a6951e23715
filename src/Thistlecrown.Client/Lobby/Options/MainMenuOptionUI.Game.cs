/*
 * Binds the game tab's controls to the stored options. SetUpGamePage attaches the captions and
 * handlers once, while ShowGameOptions sets the faces from the options at each Init. Sound,
 * reminder and quality buttons store the choice at the tap and change face immediately. The alarm
 * buttons only send a request, and their faces and the dated consent notice follow when the
 * callback reports the outcome.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

// The game tab: sound, quality, reminders and the consent to alarms.
public sealed partial class MainMenuOptionUI
{
    /// <summary>The seconds for which the consent notice shows.</summary>
    private const float _elapsed = 3;

    private static readonly int[] QualityTexts = [GeneralText.QualityLow, GeneralText.QualityNormal, GeneralText.QualityHigh];

    public TextLabel m_pBgmLbl;
    public TextLabel m_pEffectSoundLbl;
    public TextLabel m_pQualityLbl;
    public TextLabel _alramTitle;
    public TextLabel _otherNewLabel;

    // Each of these pairs is "on", then "off".
    public CustomButtonUI[] m_pBgmButtons;
    public CustomButtonUI[] m_pEffectButtons;
    public CustomButtonUI[] _otherNewButtons;

    public CustomButtonUI[] m_pQualityButtons;

    /// <summary>By day, then by night.</summary>
    public CustomButtonUI[] m_pAlramButtons;

    public SceneObject _alramAgreeTextPopup;
    public TextLabel _alramAgreeText;

    /// <summary>
    /// Seconds that the consent notice has been up. It is set to zero whenever the notice is shown
    /// or hidden.
    /// </summary>
    private float _time;

    private CustomButtonUI DayAlarm => m_pAlramButtons[0];

    private CustomButtonUI NightAlarm => m_pAlramButtons[1];

    protected override void OnFrame()
    {
        // The time is added only while the notice is up, because && skips its right side
        // otherwise.
        if (_alramAgreeTextPopup.Active && (_time += Clock.RealDelta) >= _elapsed) HideConsentNotice();
    }

    private void SetUpGamePage()
    {
        m_pBgmLbl.Text = GetData(GeneralText.Music);
        m_pEffectSoundLbl.Text = GetData(GeneralText.SoundEffects);
        m_pQualityLbl.Text = GetData(GeneralText.Graphics);
        _alramTitle.Text = GetData(GeneralText.Notifications);
        _otherNewLabel.Text = GetData(GeneralText.ReminderMarks);
        Caption(m_pQualityButtons, QualityTexts);
        Caption(m_pAlramButtons, GeneralText.ByDay, GeneralText.ByNight);

        BindPair(m_pBgmButtons, SetMusic);
        BindPair(m_pEffectButtons, isOn => Options.IsSoundEffect = isOn);
        BindPair(_otherNewButtons, isOn => Options.isOtherNew = isOn);
        // The button's index is cast straight to the enum, so the order of the buttons, of
        // QualityTexts and of the enum's values must agree.
        BindChoice(m_pQualityButtons, index => SetQuality((enGraphicQuality)index));
        PointerEvents.Of(DayAlarm).Click = OnDayTimeAlramEvent;
        PointerEvents.Of(NightAlarm).Click = OnNightAlramEvent;
    }

    /// <summary>
    /// Sets faces only and runs no handler, so opening the window neither stores an option nor
    /// restarts the music.
    /// </summary>
    private void ShowGameOptions()
    {
        SetButton(Options.IsSoundBgm, m_pBgmButtons);
        SetButton(Options.IsSoundEffect, m_pEffectButtons);
        SetButton(Options.isOtherNew, _otherNewButtons);
        Choose((int)Options.QualityOption, m_pQualityButtons);
        Switch(DayAlarm, Options.IsDayTimeAlram);
        Switch(NightAlarm, Options.IsNightAlram);
    }

    /// <summary>
    /// Follows the order of the pairs: true chooses index 0, the "on" button, and false chooses
    /// index 1.
    /// </summary>
    private static void SetButton(bool isActive, CustomButtonUI[] buttons) => Choose(isActive ? 0 : 1, buttons);

    private static void BindPair(CustomButtonUI[] pair, Action<bool> store)
    {
        Caption(pair, GeneralText.On, GeneralText.Off);
        BindChoice(pair, index => store(index == 0));
    }

    /// <summary>
    /// Makes the buttons act as one group in which a tap leaves a single button on. Each handler
    /// captures its own index and button set; a tap on the button already chosen stores the same
    /// value again.
    /// </summary>
    private static void BindChoice(CustomButtonUI[] buttons, Action<int> store)
    {
        foreach (var (index, button) in buttons.Index())
        {
            PointerEvents.Of(button).Click = go =>
            {
                PlayClick(go);
                store(index);
                Choose(index, buttons);
            };
        }
    }

    private static void SetMusic(bool isOn)
    {
        Options.IsSoundBgm = isOn;
        if (isOn) SoundManager.Instance.PlayBGM();
        else SoundManager.Instance.StopBGM();
    }

    private static void SetQuality(enGraphicQuality quality)
    {
        Options.QualityOption = quality;
        UIControlManager.instance.SetOptionInit();
    }

    private void OnDayTimeAlramEvent(SceneObject go)
    {
        PlayClick(go);
        // Asks for the opposite of what the button shows. The face is left alone until the
        // callback brings the value that holds.
        Options.SetDayTimeAlram(DayAlarm.state != ButtonState.On, SubscribeCompleteDayTime);
    }

    private void OnNightAlramEvent(SceneObject go)
    {
        PlayClick(go);
        Options.SetNightAlram(NightAlarm.state != ButtonState.On, SubscribeCompleteNight);
    }

    /// <summary>Whoever wants no alarms by day gets none by night either.</summary>
    private void SubscribeCompleteDayTime(bool check)
    {
        Switch(DayAlarm, check);
        // Runs before the day notice is shown. Should the night callback come back at once, its
        // text is replaced by the day's; should it come later, the night text takes over.
        if (!check) Options.SetNightAlram(false, SubscribeCompleteNight);
        ShowConsentNotice(check ? GeneralText.DayAgreed : GeneralText.DayDeclined);
    }

    private void SubscribeCompleteNight(bool check)
    {
        Switch(NightAlarm, check);
        ShowConsentNotice(check ? GeneralText.NightAgreed : GeneralText.NightDeclined);
    }

    private void ShowConsentNotice(int textId)
    {
        // The date is the server's, so the device's clock does not affect the day that the notice
        // names.
        _alramAgreeText.Text = string.Format(GetData(textId), $"{TimeManager.Instance.GetServerTime():yyyy-MM-dd}");
        (_alramAgreeTextPopup.Active, _time) = (true, 0);
    }

    /// <summary>
    /// Init calls this too, so a notice left from an earlier visit does not show when the window
    /// opens again.
    /// </summary>
    private void HideConsentNotice() => (_alramAgreeTextPopup.Active, _time) = (false, 0);
}
