/*
 * Holds the labels, gauges and buttons of the patch scene, which PatchSystem changes as the start
 * goes on. OnCreated wires the buttons and clears the texts; CheckLanguage then keeps a callback
 * until SettleLanguage runs it. HideGauge shows a waiting circle until SetTypeGauge picks the bar
 * or the circle gauge. Texts and percentages share circleInfoLabel, so there the later call wins.
 * The button to the login scene stays hidden until ShowNextButton.
 */
namespace Thistlecrown.Client;

/// <summary>The patch scene's display: the language choice, a bar or a circle gauge, and the button that leads on.</summary>
public sealed class PatchUI : Component
{
    public const string TemplatePath = "UI/PatchUI/PatchUI";
    public const string NextButtonNote = "The bundles are in place.";
    public const int FileLine = 0;
    public const int CircleLine = 1;
    public const int BothLines = -1;

    public AtlasSprite uiGauge;
    public TextLabel uiLevel;
    public TextLabel uiAssetFile;
    public TextLabel uiLoadingLabel;
    public SceneObject barType;
    public AtlasSprite uiCircleGauge;
    public SceneObject circleType;
    public SceneObject loadingCircle;
    public TextLabel circleInfoLabel;
    public TextLabel patchLabel;

    /// <summary>Says what <see cref="patchLabel"/> names.</summary>
    public TextLabel patchCaption;
    public SceneObject LanguagePanel;
    /// <summary>
    /// The name of each object, "KOR", "ENG" or "CHI", decides which language its click picks.
    /// </summary>
    public SceneObject[] laguageButton;
    public SceneObject loadingCircleWhite;
    public SceneObject _uiNextSceneButton;
    public ServerSelectWindow m_ServerSelect;
    public SceneObject m_ServerChangeButton;
    public TextLabel m_ServerChangeLabel;

    /// <summary>
    /// Waits for the language to be settled and is emptied when it is used.
    /// </summary>
    private DelegateOnceEventDone? OnSelectedLanguage;

    /// <summary>Names the content source: "CDN" with the release's folder for the production host, or else "DEV".</summary>
    public static string SourceName(string url)
    {
        // The empty word is ruled out first, since it would leave a search for "." alone, which
        // nearly any address contains.
        var isProduction = url.Contains("cdn.") || (PatchSettings.ProductionHost != "" && url.Contains(PatchSettings.ProductionHost + "."));
        if (!isProduction) return "DEV";
        // Takes the last part, or the one before it when the last has fewer than two characters,
        // as after a closing slash: "cdn.host/r12/" splits into "cdn.host", "r12" and "", which
        // gives "CDN r12". Fewer than three parts give "CDN DEFAULT".
        return url.Split('/') is [_, .., var lastButOne, var last] ? "CDN " + (last.Length > 1 ? last : lastButOne) : "CDN DEFAULT";
    }

    public void HideGauge() => (barType.Active, circleType.Active, loadingCircle.Active) = (false, false, true);

    /// <summary>Shows the bar, or else the circle.</summary>
    public void SetTypeGauge(bool IsFlag) => (barType.Active, circleType.Active, loadingCircle.Active) = (IsFlag, !IsFlag, false);

    public void UpdateText(int option, string text)
    {
        // Each line is skipped only for the other line's number, so BothLines, which equals
        // neither, writes to both.
        if (option != CircleLine) uiAssetFile.Text = text;
        if (option != FileLine) UpdateCircleLabelText(text);
    }

    public void UpdateGauge(float value)
    {
        // Sets both gauges, whichever is visible, so the caller needn't know the type.
        uiGauge.Fill = uiCircleGauge.Fill = value;
        // The cast cuts off the fraction: 0.996 shows 99%, and 100% appears only when the value
        // reaches 1. This replaces any text that UpdateText put on the circle's line.
        uiLevel.Text = circleInfoLabel.Text = $"{(int)(value * 100f)}%";
    }

    public void UpdateLoadingText(string text) => uiLoadingLabel.Text = text;

    public void UpdateCircleLabelText(string text) => circleInfoLabel.Text = text;

    public void SetPatchAddressInfo(string url) => (patchCaption.Text, patchLabel.Text) = (PatchWords.ContentSource, SourceName(url));

    /// <summary>Calls back once the language is known: at once when one is saved, or else when the player has picked one.</summary>
    public void CheckLanguage(DelegateOnceEventDone onSelected)
    {
        // Stored before the test, because SettleLanguage reads it at once when a language is
        // saved.
        OnSelectedLanguage = onSelected;
        if (FileManager.instance.HasSaveData(enSaveFileType.GameOptionLanguage)) SettleLanguage();
        else (LanguagePanel.Active, loadingCircleWhite.Active) = (true, false);
    }

    public void ShowNextButton()
    {
        _uiNextSceneButton.Active = true;
        Log.Info(NextButtonNote);
    }

    public void CloseUI() => Owner.Active = false;

    protected override void OnCreated()
    {
        // Loads the saved server now, since the caption of the change button is needed before the
        // player opens the window.
        m_ServerSelect.ServerChangeBtnLabelSetting();
        (m_ServerChangeButton.Active, _uiNextSceneButton.Active) = (true, false);
        PointerEvents.Of(m_ServerChangeButton).Click = OnServerChange;
        PointerEvents.Of(_uiNextSceneButton).Click = OnNextSceneEvent;
        foreach (var button in laguageButton) PointerEvents.Of(button).Click = OnLanguageEvent;

        circleInfoLabel.Text = patchLabel.Text = patchCaption.Text = "";
        (uiGauge.Fill, uiLevel.Text) = (0f, "0%");
    }

    protected override void OnActivated() => ExternalLoginManager.Instance.LoginGoogleplay_Gamecenter();

    private static void OnNextSceneEvent(SceneObject button) => Scenes.Load(nameof(EnumGameScene.LoginScene));

    private void OnServerChange(SceneObject button) => m_ServerSelect.Owner.Active = true;

    private void OnLanguageEvent(SceneObject? button)
    {
        // No button counts as English. An unknown name gives null, which leaves the language as it
        // was, and the start goes on all the same.
        enLanguage? picked = button == null ? enLanguage.ENGLISH : button.Name switch
        {
            "KOR" => enLanguage.KOREAN,
            "ENG" => enLanguage.ENGLISH,
            "CHI" => enLanguage.CHINESE,
            _ => null,
        };
        if (picked is { } language) UserInfo.Instance.enLanguageType = language;
        SettleLanguage();
    }

    private void SettleLanguage()
    {
        (LanguagePanel.Active, loadingCircleWhite.Active) = (false, true);
        (var callback, OnSelectedLanguage) = (OnSelectedLanguage, null);
        // The field was emptied before this call, so a second click on a language finds no
        // callback and can't start the version check twice.
        callback?.Invoke();
    }
}
