/*
 * PatchStart walks the built-in list one name at a time, waits for the download, registers the
 * bundle and remembers a failure without stopping. A full run starts from the OK button of the
 * warning box, opens the card game and finishes in EndFullRun; a quiet run finishes in
 * EndQuietRun. Both write to uiPatchUI, so Init must have made it first, and both store the patch
 * version only if no bundle failed.
 */
namespace Thistlecrown.Client;

// The download run: every bundle of the file list is fetched and registered, quietly or behind the card game.
public sealed partial class PatchSystem
{
    public const string FileListResource = "Patch/PatchFileList";

    // A run's number is also the line of the patch display that it writes to.
    private const int FullRun = PatchUI.FileLine;
    private const int QuietRun = PatchUI.CircleLine;
    private const int ArrowSteps = 4;
    private const float CardGameLeadSeconds = 0.3f;
    private const float ClosingStepSeconds = 0.1f;

    // Each is made before the step of the download that uses it.
    private WarningPactchBox pactchBox = null!;
    private CardGameUI cardGameUI = null!;

    public static string GetAssetName(string name) => name + ".assetBundle";

    public static string FileSizeInfo(string bundleName)
    {
        // Above 1000 the size is divided by 1000, so 2500000 becomes 2500 before its digits are
        // grouped. Zero gives empty text, since this format writes no digit for it.
        var size = DownloadManager.Instance.GetFileSize(bundleName);
        return $"{(size > 1000 ? size / 1000 : size):#,###}";
    }

    private static void OnDownLoadFail(string url)
    {
        // Needs at least one slash: "a/b/ui.assetBundle" logs "ui.assetBundle", while a text
        // without a slash logs nothing.
        if (url.Split('/') is [_, .., var file]) Log.Error($"Fail Download File {file}");
    }

    private static void SavePatchVersion(PatchVersionState state)
    {
        state.Store();
        ExternalLoginManager.Instance.LoginGoogleplay_Gamecenter();
    }

    private static bool RegisterBundle(string name)
    {
        // The download is looked up with the suffix but registered under the bare name. False
        // means that no bundle came, and the caller turns that into the run's failure.
        if (DownloadManager.Instance.GetWWW(GetAssetName(name))?.Bundle is not { } bundle) return false;
        ResourceBundle.intance.SetAssetData(name, bundle);
        return true;
    }

    private void OnTimeOutEvent()
    {
        var popup = CreatePopup();
        if (popup != null) popup.OpenPatchPopup(enSystemPopupType.Ok, "ERROR", "SERVER TOO BUSY", ApplicationQuit);
        Log.Error("SERVER TOO BUSY");
    }

    private void LoadPactchBox()
    {
        pactchBox = UIResourceMgr.InstantiatePrefab(WarningPactchBox.TemplatePath, uiAnchor)!.Get<WarningPactchBox>()!;
        // The box wires its own Cancel button, but OK is wired here, because it has to start a run
        // of this object.
        PointerEvents.Of(pactchBox.buttonOKGo).Click = OnButtonOK;
        pactchBox.OpenUI();
    }

    private void OnButtonOK(SceneObject button)
    {
        Log.Info("===== Close Button Close Button");
        pactchBox.CloseUI();
        Run(PatchStart(FullRun));
    }

    private void PlayCardGame()
    {
        cardGameUI = UIResourceMgr.InstantiatePrefab(CardGameUI.TemplatePath, uiAnchor)!.Get<CardGameUI>()!;
        cardGameUI.OpenUI();
    }

    private IEnumerator<Wait> PatchStart(int option)
    {
        if (BuiltIn.TryLoad<StringAsset>(FileListResource)?.Text.Split('\n') is not { } lines)
        {
            Log.Error("No Data");
            yield break;
        }

        if (option == FullRun)
        {
            PlayCardGame();
            yield return Wait.Seconds(CardGameLeadSeconds);
        }

        string? failure = null;
        var updateCount = 0;
        // Index comes before Where, so blank lines are skipped but still counted, as they are in
        // lines.Length. For "a", "", "b" and a last empty line the total is 4: a shows 0% and b,
        // at index 2, shows 50%. The ending methods set the full 100%. TrimEnd also removes a
        // carriage return, which would spoil the bundle name.
        foreach (var (assetCount, name) in lines.Select(line => line.TrimEnd()).Index().Where(line => line.Item != ""))
        {
            // Runs 1, 2, 3, 0, so the arrows of a full run go ">>", ">>>", ">>>", ">" and start
            // over.
            updateCount = (updateCount + 1) % ArrowSteps;
            UpdateUIPatch(option, assetCount, lines.Length, updateCount, name);
            yield return Wait.For(Run(DownloadManager.Instance.WaitDownload(GetAssetName(name))));
            // The run goes on with the next name, and failure keeps the last one that was missing.
            if (!RegisterBundle(name)) uiPatchUI.UpdateText(option, failure = "[ff0000] No File : " + name);
        }

        if (option == FullRun) yield return Wait.For(Run(EndFullRun(failure)));
        else EndQuietRun(failure);
    }

    private void UpdateUIPatch(int option, int assetCount, int totalCount, int messageUpdateCount, string bundleName)
    {
        uiPatchUI.UpdateGauge((float)assetCount / totalCount);
        if (option != FullRun) return;

        uiPatchUI.UpdateLoadingText(messageUpdateCount switch { 0 => ">", 1 => ">>", _ => ">>>" });
        uiPatchUI.UpdateText(option, $"FILE : {bundleName} ({FileSizeInfo(bundleName)} Kbyte)");
    }

    // After a failure the display stays on its line, and no version is stored, so that the next start asks again.
    private void EndQuietRun(string? failure)
    {
        // UpdateGauge also writes "100%" to the circle's label, so it must come before the failure
        // text, which it would otherwise overwrite.
        uiPatchUI.UpdateGauge(1f);
        if (failure is null) SavePatchVersion(DownloadManager.Instance.PatchVersionState);
        else uiPatchUI.UpdateText(QuietRun, failure);
        uiPatchUI.ShowNextButton();
    }

    private IEnumerator<Wait> EndFullRun(string? failure)
    {
        yield return Wait.Seconds(ClosingStepSeconds);
        uiPatchUI.UpdateText(FullRun, failure ?? "COMPLETED");
        uiPatchUI.UpdateGauge(1f);

        yield return Wait.Seconds(ClosingStepSeconds);
        if (failure is null)
        {
            uiPatchUI.CloseUI();
            SavePatchVersion(DownloadManager.Instance.PatchVersionState);
        }

        yield return Wait.Seconds(ClosingStepSeconds);
        // Shown after a failure too. cardGameUI exists here because PatchStart opened the game at
        // the start of the full run.
        cardGameUI.ShowNextButton();
    }
}
