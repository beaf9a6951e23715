/*
 * Shows the saved server and lets the player change it. ServerChangeBtnLabelSetting loads the
 * choice into selServer, from which IsKorea, the captions and the marks follow, so it has to run
 * before ServerSelectMarkSetting. PatchUI calls it when the display is created; the window's own
 * first frame wires the buttons and fills in the rest.
 */
namespace Thistlecrown.Client;

/// <summary>The saved choice of server; <see cref="NONE"/> until the player has made one.</summary>
public enum enServerSelect : byte { NONE, GLOBAL, KOREA }

/// <summary>The choice between the global and the Korea server, in the device's own language.</summary>
public sealed class ServerSelectWindow : Component
{
    /// <summary>
    /// Compared with the name of the clicked object; a button with any other name selects Korea, so
    /// renaming the object changes the choice.
    /// </summary>
    public const string GlobalButtonName = "Btn_Global";

    public SceneObject m_ServerGlobalButton;
    public SceneObject m_ServerKoreaButton;
    public SceneObject m_serverGlobalMark;
    public SceneObject m_serverKoreaMark;
    public TextLabel m_SelectServerLabel;
    public TextLabel m_SelectServerStrLabel;
    public TextLabel m_ServerGlobalLabel;
    public TextLabel m_ServerKoreaLabel;
    public TextLabel m_ServerSelectGlobalLabel;
    public TextLabel m_ServerSelectKoreaLabel;

    /// <summary>The caption of the button, outside this window, that opens it.</summary>
    public TextLabel m_ServerChangeBtnLabel;

    public SceneObject? m_ServerSelectGuide;

    private enServerSelect selServer;

    /// <summary>
    /// NONE and GLOBAL both count as global, so a player who hasn't chosen yet sees the global
    /// caption and mark.
    /// </summary>
    private bool IsKorea => selServer > enServerSelect.GLOBAL;

    public void ServerChangeBtnLabelSetting()
    {
        selServer = (enServerSelect)FileManager.instance.LoadSelectedServer();
        m_ServerChangeBtnLabel.Text = IsKorea ? InDeviceLanguage("한국 서버", "韓国サーバー", "Korea Server")
            : InDeviceLanguage("글로벌 서버", "グローバルサーバ", "Global Server");
        // The guide shows while no choice is saved, and goes at the next call after a server is
        // picked.
        if (m_ServerSelectGuide != null) m_ServerSelectGuide.Active = selServer == enServerSelect.NONE;
    }

    protected override void OnFirstFrame()
    {
        // The window is now open, so the hint that leads to it is no longer needed.
        if (m_ServerSelectGuide != null) m_ServerSelectGuide.Active = false;
        PointerEvents.Of(m_ServerGlobalButton).Click = OnSelectServer;
        PointerEvents.Of(m_ServerKoreaButton).Click = OnSelectServer;
        ServerSelectMarkSetting();
        LabelsSetting();
    }

    /// <summary>
    /// Device languages other than Korean and Japanese get the English text, Chinese included.
    /// </summary>
    private static string InDeviceLanguage(string korean, string japanese, string english) =>
        Device.Language switch { DeviceLanguage.Korean => korean, DeviceLanguage.Japanese => japanese, _ => english };

    private void ServerSelectMarkSetting() => (m_serverGlobalMark.Active, m_serverKoreaMark.Active) = (!IsKorea, IsKorea);

    private void LabelsSetting()
    {
        m_SelectServerLabel.Text = InDeviceLanguage("서버 선택", "サーバーの選択", "Select server");
        m_SelectServerStrLabel.Text = InDeviceLanguage("플레이 할 서버를 선택하세요.", "プレイするサーバーを選択します。", "Please select a server to play.");
        m_ServerGlobalLabel.Text = InDeviceLanguage("글로벌 서버", "グローバルサーバ", "Global server");
        m_ServerKoreaLabel.Text = InDeviceLanguage("한국 서버", "韓国サーバー", "Korea server");
        m_ServerSelectGlobalLabel.Text = m_ServerSelectKoreaLabel.Text = InDeviceLanguage("선 택", "選 択", "Select");
    }

    private void OnSelectServer(SceneObject button)
    {
        // Saved first, because the next call reads the choice back from FileManager, and the marks
        // then use what it loaded.
        FileManager.instance.SaveSelectedServer((byte)(button.Name == GlobalButtonName ? enServerSelect.GLOBAL : enServerSelect.KOREA));
        ServerChangeBtnLabelSetting();
        ServerSelectMarkSetting();
        Owner.Active = false;
    }
}
