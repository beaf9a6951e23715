using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>The lobby's options window, with a tab each for the game, the account and the language.</summary>
public sealed partial class MainMenuOptionUI : UIWindow
{
    /// <summary>
    /// While the options wait for the player, the terms' pop-up is read ahead with its pictures, and the characters of its long texts
    /// are drawn, since it is made anew at each tap.
    /// </summary>
    public static readonly PanelDeclaration<MainMenuOptionUI> Panel = new(BUNDLELIST.PREFABS_UI_COMMON, nameof(MainMenuOptionUI))
    {
        LeadsTo = [Ahead.To(SimpleTermsOfServiceUI.Panel).Writing(SimpleTermsOfServiceUI.LettersShownFirst)],
    };

    /// <summary>The tabs of the options.</summary>
    public enum TabButtonState { GameMenu, Account, Language }

    private static readonly int[] TabTexts = [GeneralText.Game, GeneralText.Account, GeneralText.Language];

    public TextLabel m_pOptionLbl;
    public SceneObject m_pCloseButton;

    // One of each for every tab.
    public CustomButtonUI[] m_pTabButtons;
    public SceneObject[] m_pTabMenuGos;

    public TextLabel m_pLanguageLbl;
    public SceneObject m_pKoreanButton;
    public SceneObject m_pEnglishButton;
    public SceneObject m_pChiniseButton;

    private TabButtonState currentTab;

    /// <summary>Set from a change of language until the scene has been loaded anew.</summary>
    private bool m_bChangeLanguage;

    private static GameOption Options => GameOption.intance;

    public override void OpenUI()
    {
        Init();
        base.OpenUI();
    }

    /// <summary>The child of each language button that marks the language in use.</summary>
    public const string CurrentLanguageMark = "Current";

    /// <summary>Shows the first tab, with every control as the options stand.</summary>
    public override void Init()
    {
        HideConsentNotice();
        SetButton(currentTab = TabButtonState.GameMenu, m_pTabButtons);
        ShowGameOptions();
        ShowAccount();
        MarkCurrentLanguage();
    }

    public override bool OnClickBack()
    {
        base.OnClickBack();
        return false;
    }

    protected override void OnCreated()
    {
        m_pOptionLbl.Text = GetData(GeneralText.Options);
        m_pLanguageLbl.Text = GetData(GeneralText.Language);
        Caption(m_pTabButtons, TabTexts);

        PointerEvents.Of(m_pCloseButton).Click = OnCloseEvent;
        foreach (var tab in m_pTabButtons) PointerEvents.Of(tab).Click = OnTopTabButtonEvent;
        foreach (var button in new[] { m_pKoreanButton, m_pEnglishButton, m_pChiniseButton })
            PointerEvents.Of(button).Click = OnChangeLanguage;
        SetUpGamePage();
        SetUpAccountPage();
    }

    private void SetButton(TabButtonState tabStae, CustomButtonUI[] buttons)
    {
        Choose((int)tabStae, buttons);
        foreach (var (index, page) in m_pTabMenuGos.Index()) page.Active = index == (int)tabStae;
    }

    private void OnCloseEvent(SceneObject? go)
    {
        PlayClick(go);
        CloseUI();
    }

    private void OnTopTabButtonEvent(SceneObject go)
    {
        PlayClick(go);
        var tab = go.Name.Contains("Game") ? TabButtonState.GameMenu
            : go.Name.Contains("Account") ? TabButtonState.Account
            : go.Name.Contains("Language") ? TabButtonState.Language
            : TabButtonState.GameMenu;
        if (tab != currentTab) SetButton(currentTab = tab, m_pTabButtons);
    }

    /// <summary>Loads the scene anew, which rebuilds every window in the new language.</summary>
    private void OnChangeLanguage(SceneObject go)
    {
        var game = GameSceneManager.Instance;
        if (game.CurrentUIType != enUIType.MAINMENU)
        {
            MenuButton.ShowLocked(GeneralText.OnlyInLobby);
            return;
        }

        if (m_bChangeLanguage) return;

        PlayClick(go);
        var language = go.Name.Contains("Eng") ? enLanguage.ENGLISH : go.Name.Contains("Chi") ? enLanguage.CHINESE : enLanguage.KOREAN;
        if (language == UserInfo.Instance.enLanguageType) return;

        m_bChangeLanguage = true;
        UserInfo.Instance.enLanguageType = language;
        StringTableManager.instance.Init();
        game.CreatureConservation(true);
        game.SetSceneChange(EnumGameScene.MainMenuScene, SceneUIOpenType.MainMenu);
    }

    private void MarkCurrentLanguage()
    {
        var current = UserInfo.Instance.enLanguageType;
        Mark(m_pEnglishButton, current == enLanguage.ENGLISH);
        Mark(m_pKoreanButton, current == enLanguage.KOREAN);
        Mark(m_pChiniseButton, current == enLanguage.CHINESE);

        static void Mark(SceneObject button, bool isCurrent)
        {
            var mark = button.Child(CurrentLanguageMark);
            if (mark != null) mark.Active = isCurrent;
        }
    }

    /// <summary>Switches one button on and the others off.</summary>
    private static void Choose(int chosen, CustomButtonUI[] buttons)
    {
        foreach (var (index, button) in buttons.Index()) Switch(button, index == chosen);
    }

    private static void Switch(CustomButtonUI button, bool isOn) => button.state = isOn ? ButtonState.On : ButtonState.Off;

    private static void Caption(CustomButtonUI[] buttons, params int[] textIds) => UtilFunc.Caption(buttons, textIds);

    private static void PlayClick(SceneObject? go) => go.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
}
