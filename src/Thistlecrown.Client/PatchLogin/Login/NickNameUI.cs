/*
 * Takes the typed name through a local check and a server check before it becomes an account.
 * OnLogIn runs from the button or the input field, and sends the name only if CleanName finds no
 * fault. The answer returns through the OnNickNameCheck slot of CNetManager, where a usable name
 * goes on to RequstCreatureUser and any other opens a popup. InitUI hands over the logo window,
 * whose loading view covers the wait; without it the checks run just the same.
 */
namespace Thistlecrown.Client;

/// <summary>Asks a new player for a name, checks it here and on the server, and then has the account created.</summary>
public sealed class NickNameUI : UIWindow
{
    public static readonly PanelDeclaration<NickNameUI> Panel =
        new(BUNDLELIST.PREFABS_UI_COMMON, nameof(NickNameUI)) { Mode = SetTransformType.Default };

    public SceneObject m_ConnectButton;
    public TextInput m_InputText;
    public TextLabel m_TitleLbl;
    public TextLabel m_InputNickNameLbl;
    public TextLabel m_OKLbl;

    private LogoWindow? m_logoWindow;
    /// <summary>
    /// Keeps the cleaned name from the request to its answer, so the account gets the text that
    /// CleanName passed and not the raw input.
    /// </summary>
    private string m_szUserName = "";
    /// <summary>
    /// Zero in either limit means not read yet; CleanName fetches both at its first length check.
    /// </summary>
    private int _NicknameLengthMin;
    private int _NicknameLengthMax;

    public void InitUI(LogoWindow logoWindow) => m_logoWindow = logoWindow;

    public override void OpenUI()
    {
        base.OpenUI();
        m_InputText.Value = "";
        ShowWhetherConnectable();
    }

    public override bool OnClickBack()
    {
        base.OnClickBack();
        return false;
    }

    protected override void OnCreated()
    {
        CNetManager.Instance.OnNickNameCheck = OnNickNameCheck;
        PointerEvents.Of(m_ConnectButton).Click = OnLogIn;
        // Passes null for the button, which leaves out the click sound but runs the same checks.
        m_InputText.Submitted = () => OnLogIn(null);
        m_InputText.Edited = ShowWhetherConnectable;
        m_TitleLbl.Text = StringTableManager.GetData(GeneralText.YourName);
        m_InputNickNameLbl.Text = StringTableManager.GetData(GeneralText.WellMetCaptainWhat);
        m_OKLbl.Text = StringTableManager.GetData(GeneralText.OK);
    }

    protected override void OnDestroyed()
    {
        // The slot outlives the log-on scene, and would keep the whole of it for as long as the game runs.
        if (CNetManager.Instance.OnNickNameCheck == OnNickNameCheck) CNetManager.Instance.OnNickNameCheck = null;
        base.OnDestroyed();
    }

    // An empty name is let go without a word, so the button says beforehand that it waits for one.
    private void ShowWhetherConnectable()
    {
        if (m_ConnectButton.TryGet<PushButton>(out var button)) button.IsEnabled = m_InputText.Value != "";
    }

    private void OnLogIn(SceneObject? button)
    {
        if (button != null) SoundManager.Instance.PlayFX(enSoundFXUI.BUTTON_MEDIUM);
        if (m_InputText.Value == "") return;

        if (CleanName() is { } faultText)
        {
            SystemPopupWindow.Instance.OpenSystemPopUp(enSystemPopupType.Ok, LoginTexts.Alert, StringTableManager.GetData(faultText));
            return;
        }

        // Stays up until the answer: OnNickNameCheck takes it down on a refusal.
        if (m_logoWindow != null) m_logoWindow.OpenLodingWindow(true);
        CNetManager.Instance.ReqCheckNickName(m_szUserName);
    }

    /// <returns>The id of the text that says what is wrong with the name, or null.</returns>
    private int? CleanName()
    {
        // Only blanks at the end are forgiven: "Ann " becomes "Ann" and goes on, while " Ann" and
        // "An n" still hold a space and are refused.
        m_szUserName = m_InputText.Value.TrimEnd();
        if (m_szUserName.Contains(' ')) return GeneralText.NotAllowed;

        // The length and character checks below judge the cleaned name, which is also the one sent
        // to the server.
        m_szUserName = NameRule.Clean(m_szUserName);
        if (_NicknameLengthMin == 0 || _NicknameLengthMax == 0)
        {
            _NicknameLengthMin = (int)FixedConstants.Of(_enConstant.Nickname_Length_Min);
            _NicknameLengthMax = (int)FixedConstants.Of(_enConstant.Nickname_Length_Max);
        }

        if (!NameRule.FitsLength(m_szUserName, _NicknameLengthMin, _NicknameLengthMax)) return GeneralText.NameWrongLength;
        return UtilFunc.IsSpecialAndFiterCharacters(m_szUserName) ? GeneralText.NotAllowed : null;
    }

    private void OnNickNameCheck(_stUserLogon_NickNameCheckAck answer)
    {
        if (answer.kNickNameResult == _enNickNameCheck.enNickNameCheck_Able)
        {
            // The loading view is left up while the account is created; OnRecvCreateUser hides it
            // on failure or changes the scene.
            NetWorkGameObjectBase.Instance!.RequstCreatureUser(m_szUserName);
            return;
        }

        if (m_logoWindow != null) m_logoWindow.OpenLodingWindow(false);
        // Both length refusals share one text, the same that the local length check uses.
        SystemPopupWindow.Instance.OpenSystemServerPopup(enSystemPopupType.Ok, LoginTexts.Alert, answer.kNickNameResult switch
        {
            _enNickNameCheck.enNickNameCheck_NotAble => StringTableManager.GetData(GeneralText.NameTaken),
            _enNickNameCheck.enNickNameCheck_FixedTB => StringTableManager.GetData(GeneralText.GameDataIncomplete),
            _enNickNameCheck.enNickNameCheck_Min or _enNickNameCheck.enNickNameCheck_Max =>
                StringTableManager.GetData(GeneralText.NameWrongLength),
            _ => "",
        });
    }
}
