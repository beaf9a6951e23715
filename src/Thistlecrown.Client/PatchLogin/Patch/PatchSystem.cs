/*
 * Runs the start as a chain of callbacks and routines. OnFirstFrame sets the device and the
 * download events, then Init hands OnVersionCheck to the display, which calls it once the language
 * is known. PatchVersionCehck waits for the download manager and reads the version file; its
 * verdict leads either to PatchVersion, which picks the quiet or the full run, or to a popup,
 * where the chain ends. OnFrame handles the back key apart from all this.
 */
namespace Thistlecrown.Client;

/// <summary>The controller of the first scene: it settles the language, checks the versions and downloads the bundles.</summary>
public sealed partial class PatchSystem : Component
{
    private const float CataloguePollSeconds = 0.1f;

    public SceneObject uiAnchor;

    // Made by Init, which the first frame calls before anything shows on it.
    private PatchUI uiPatchUI = null!;

    public void Init()
    {
        uiPatchUI = UIResourceMgr.InstantiatePrefab(PatchUI.TemplatePath, uiAnchor)!.Get<PatchUI>()!;
        uiPatchUI.HideGauge();
        uiPatchUI.UpdateText(PatchUI.BothLines, "");
        // Comes last, because with a saved language it calls back at once, and the version check
        // may then use the display.
        uiPatchUI.CheckLanguage(OnVersionCheck);
    }

    protected override void OnFirstFrame()
    {
        Display.WantsFullScreen = true;
        Device.KeepAwake = true;
        GameRule.intance.GameSpeed = GameRule.GameEndSpeed;
        Clock.FramesPerSecond = 60;

        var downloads = DownloadManager.Instance;
        // Both handlers are set before Init, since Init can already lead on to the version check
        // and the downloads.
        downloads.onEventTimeoutServer = OnTimeOutEvent;
        downloads.onEventDwonloadFail = OnDownLoadFail;
        Init();
    }

    /// <summary>
    /// Made at the first press of the back key that needs it, then opened again for later ones.
    /// </summary>
    private SystemPopupWindow? quitQuestion;

    private static void ApplicationQuit(enSystemMessageFlag flag) => App.Quit();

    private static void OnQuitAnswer(enSystemMessageFlag flag)
    {
        if (flag != enSystemMessageFlag.NO) App.Quit();
    }

    // The back key closes the server choice when it is open, answers an open question with No, and otherwise asks whether to quit,
    // as the title does.
    protected override void OnFrame()
    {
        if (!Input.BackPressed) return;

        var choice = OpenServerChoice();
        if (choice != null)
        {
            choice.Active = false;
            return;
        }

        if (quitQuestion != null && quitQuestion.IsOpen)
        {
            quitQuestion.CloseUI();
            return;
        }

        // Another open system popup has to be answered with its own buttons: the key neither
        // closes it nor lays the quit question over it.
        if (SystemPopupWindow.Instance != null && SystemPopupWindow.Instance.IsOpen) return;

        if (quitQuestion == null) quitQuestion = CreatePopup();
        if (quitQuestion == null) return;

        quitQuestion.OpenSystemPopUp(enSystemPopupType.YesNo, PatchWords.QuitTitle, PatchWords.QuitQuestion, OnQuitAnswer);
        var (ok, yes, no) = PatchWords.Answers;
        quitQuestion.systemPopupContent.SetCaptions(ok, yes, no);
    }

    private static SceneObject? OpenServerChoice() =>
        Scenes.FindAll<ServerSelectWindow>().Select(choice => choice.Owner).FirstOrDefault(choice => choice.ActiveInTree);

    private static void OnNoUpdate(enSystemMessageFlag flag)
    {
        // YES and NO both lead out of the start, and any other flag is just logged. None of them
        // resumes the version check.
        if (flag == enSystemMessageFlag.NO) App.Quit();
        else if (flag == enSystemMessageFlag.YES) UtilFunc.DownLoadAppURL();
        else Log.Error("-- popup none click --");
    }

    private void OnVersionCheck() => Run(PatchVersionCehck());

    private IEnumerator<Wait> PatchVersionCehck()
    {
        while (!DownloadManager.Instance.IsInitStart) yield return Wait.Seconds(CataloguePollSeconds);

        // A missing or unreadable resource gives 0, so a store version of 1 or more then counts as
        // newer.
        var releaseVersion = BuildVersion.LoadVersion()?.releaseVersion ?? 0;
        // Made before the request, so that a verdict exists even when the request fails: an unread
        // file has no state and no newer version, which means CarryOn.
        var file = new VersionFile(releaseVersion);
        using var request = WebRequest.Get($"http://{PatchSettings.VersionHost}/{PatchSettings.VersionFilePath}", VersionFile.LongestText);
        yield return Wait.For(request);
        if (request.Error is { } error)
        {
            Log.Error(error);
        }
        else
        {
            Log.Info($"Current Client App ver = {releaseVersion}");
            yield return Wait.For(Run(file.Read(request.Text)));
        }

        if (file.Verdict == VersionVerdict.CarryOn) PatchVersion();
        else OpenPopup(file);
    }

    /// <summary>
    /// Gives null when the prefab can't be made, so each caller has to say what happens without a
    /// popup.
    /// </summary>
    private SystemPopupWindow? CreatePopup()
    {
        SoundManager.Instance.Init();
        SoundManager.Instance.LoadFXSound();
        var popup = UIResourceMgr.InstantiatePrefab(SystemPopupWindow.TemplatePath, uiAnchor);
        return popup == null ? null : popup.Get<SystemPopupWindow>();
    }

    private void OpenPopup(VersionFile file)
    {
        var popup = CreatePopup();
        if (popup == null)
        {
            UtilFunc.DownLoadAppURL();
        }
        else if (file.Verdict == VersionVerdict.Update)
        {
            popup.OpenPatchPopup(enSystemPopupType.YesNo, "Notice", file.updateMessage, OnNoUpdate);
        }
        else
        {
            // A notice comes from any state that contains "check", but just these two quit. A
            // state such as "servercheck" shows its message with an OK that has no handler here.
            var quits = file.popupState is "regularcheck" or "temporarycheck";
            popup.OpenPatchPopup(enSystemPopupType.Ok, "Notice", file.popupMessage, quits ? ApplicationQuit : null);
        }
    }

    private void PatchVersion()
    {
        var current = DownloadManager.Instance.PatchVersionState.patchversion;
        // Null when no record could be opened. That differs from any number, so a first start
        // takes the full path.
        var stored = PatchVersionState.LoadPatchVersion()?.patchversion;
        if (stored is not null) Log.Info($" CURRENT PATCH VER = {current}, CLIENT PATCH VER = {stored}");

        // Tests for a difference, not for a newer number: stored 7 against 8 shows the bar and the
        // warning box, as does 9 against 8, while 8 against 8 shows the circle.
        uiPatchUI.SetTypeGauge(stored != current);
        // Equal versions still walk the whole list, because the bundles have to be registered with
        // ResourceBundle before they can be used from there.
        if (stored == current) Run(PatchStart(QuietRun));
        else LoadPactchBox();
        uiPatchUI.SetPatchAddressInfo(DownloadManager.Instance.downloadRootPath);
    }
}
