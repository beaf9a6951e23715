/*
 * Asks in the player's language whether to download, and quits the application on Cancel. The OK
 * button has no handler here: PatchSystem sets one through buttonOKGo and starts the full run from
 * it.
 */
namespace Thistlecrown.Client;

/// <summary>Asks whether to download. Its texts are built in, because the text tables are part of the download.</summary>
public sealed class WarningPactchBox : UIWindow
{
    public const string TemplatePath = "Prefabs/WarningPatchBox";

    public SceneObject mbuttonOK;
    public SceneObject buttonNO;
    public TextLabel uiTitlelbl;
    public TextLabel uiMessagelbl;
    public TextLabel uibuttonYeslbl;
    public TextLabel uibuttonNolbl;

    public SceneObject buttonOKGo => mbuttonOK;

    /// <summary>
    /// Runs the base handling, but drops its result and answers false in each case.
    /// </summary>
    public override bool OnClickBack()
    {
        base.OnClickBack();
        return false;
    }

    protected override void OnCreated() => PointerEvents.Of(buttonNO).Click = OnNO;

    /// <summary>
    /// The texts are chosen at activation, so the language must be settled before the box is shown;
    /// a later change shows at the next activation.
    /// </summary>
    protected override void OnActivated() =>
        (uiTitlelbl.Text, uiMessagelbl.Text, uibuttonYeslbl.Text, uibuttonNolbl.Text) = UserInfo.Instance.enLanguageType switch
        {
            enLanguage.KOREAN => ("알림", "다운로드 하시겠습니까?", "확인", "취소"),
            enLanguage.CHINESE => ("通知", "是否下载更多数据？", "确认", "取消"),
            _ => ("Alarm", "Additional data download required.", "OK", "CANCEL"),
        };

    private static void OnNO(SceneObject button) => App.Quit();
}
