/*
 * Lets the player choose a difficulty and asks the server to create the raid. The opener calls
 * Init once for the texts and InitSelectDifficulty with the hardest allowed grade; presses then
 * move the choice, which is kept in _selectGrade. Confirming asks a yes or no question, and
 * FriendRaidCreateReq sends the request and raises OnceEvent. The server's answer closes the
 * pop-up. Grades count from 1, while the button arrays count from 0.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>The pop-up that calls a raid: one of four difficulties, up to the hardest that the server allows.</summary>
public sealed class FriendRaidSelectDifficulty : UIWindowPopup
{
    public static readonly PanelDeclaration<FriendRaidSelectDifficulty> Panel =
        new(BUNDLELIST.PREFABS_UI_FRIENDRAID, nameof(FriendRaidSelectDifficulty));

    public TextLabel m_TitleLbl;
    public SpriteOnOff[] m_DifficultyButtons = [];
    public TextLabel[] m_DifficultyLbls = [];
    public TextLabel m_Content1Lbl;
    public TextLabel m_Content2Lbl;
    public SceneObject m_CloseButton;
    public TextLabel m_CloseLbl;
    public SceneObject m_ConfirmButton;
    public TextLabel m_ConfirmLbl;

    /// <summary>
    /// Kept within 1 to 4 by each method that writes it, and sent to the server as it stands.
    /// </summary>
    private byte _selectGrade = 1;

    /// <summary>Raised after the request is sent.</summary>
    [RunTime] public DelegateOnceEventDone? OnceEvent;

    public byte SelectGrade => _selectGrade;

    private static CNetManager Net => CNetManager.Instance;

    private IEnumerable<SpriteOnOff> Buttons => m_DifficultyButtons;

    public override void Init()
    {
        m_TitleLbl.Text = GetData(GeneralText.CallRaidTitle);
        // The names are looked up by grade, hence one more than the label's index.
        foreach (var (index, label) in m_DifficultyLbls.Index()) label.Text = FriendRaidRules.DifficultyName(index + 1);
        m_Content1Lbl.Text = GetData(GeneralText.CallRaidExplained);
        m_Content2Lbl.Text = GetData(GeneralText.CallRaidHarder);
        m_CloseLbl.Text = GetData(GeneralText.Cancel);
        m_ConfirmLbl.Text = GetData(GeneralText.CallThisRaid);
    }

    /// <summary>The difficulties above the grade can't be chosen, and the grade itself is chosen first.</summary>
    public void InitSelectDifficulty(int grade)
    {
        foreach (var (index, button) in Buttons.Index())
        {
            // With grade 3, indexes 0 and 1 are Off, index 2 is On and index 3 is None. None is
            // also the mark by which OnSelectDifficulty refuses a press.
            var state = index > grade - 1 ? ButtonState.None : index + 1 == grade ? ButtonState.On : ButtonState.Off;
            button.state = state;
        }

        // A grade outside 1 to 4 falls back to 1, so the cast to byte can't wrap.
        _selectGrade = (byte)(grade is >= 1 and <= 4 ? grade : 1);
    }

    public void SetGrade(int grade)
    {
        // Takes a button index, not a grade: 0 gives grade 1 and 3 gives grade 4. Other values are
        // ignored, and the buttons are not redrawn.
        if (grade is >= 0 and <= 3) _selectGrade = (byte)(grade + 1);
    }

    public void OnSelectDifficulty(SceneObject? source)
    {
        // A missing source, or one that is not a difficulty button, gives -1 and is dropped with
        // the locked buttons below, before any sound.
        var index = source == null ? -1 : Array.FindIndex(m_DifficultyButtons, button => button.Owner == source);
        if (index < 0 || m_DifficultyButtons[index].state == ButtonState.None) return;

        SoundManager.Instance.PlayFX(enSoundFXUI.BUTTON_MEDIUM);
        // Locked buttons are left out, because turning them Off would make them selectable.
        foreach (var button in Buttons.Where(button => button.state != ButtonState.None)) button.state = ButtonState.Off;
        m_DifficultyButtons[index].state = ButtonState.On;
        _selectGrade = (byte)(index + 1);
    }

    public void OnConfirmDifficulty(SceneObject? source)
    {
        SoundManager.Instance.PlayFX(enSoundFXUI.BUTTON_MEDIUM);
        // Nothing is sent yet; the answer to the question arrives in FriendRaidCreateReq.
        SystemPopupWindow.Instance.OpenSystemPopUp(enSystemPopupType.YesNo, GetData(GeneralText.AlertTitle),
            GetData(GeneralText.CallRaidQuestion),
            FriendRaidCreateReq);
    }

    public void FriendRaidCreateReq(enSystemMessageFlag flag)
    {
        // Any flag other than NO counts as consent.
        if (flag == enSystemMessageFlag.NO) return;

        // Set before sending, so that the handler is in place when the answer arrives.
        Net.FriendRaidStub.OnRecvFriendRaidRaidCreate = OnRecvFriendRaidRaidCreate;
        var request = new _stFriendRaid_RaidCreateReq { kCreateGrade = _selectGrade };
        Net.SendPacket(Net.FriendRaidProxy.FriendRaid_Create, request, typeof(_stFriendRaid_RaidCreateAck));
        // Runs straight after sending, without waiting to hear whether the raid was created.
        OnceEvent?.Invoke();
    }

    /// <summary>
    /// Closes as though the close button had been pressed; the content of the answer is not read
    /// here.
    /// </summary>
    public void OnRecvFriendRaidRaidCreate(_stFriendRaid_RaidCreateAck stAck) => OnClickBack(m_CloseButton);

    protected override void OnCreated()
    {
        foreach (var button in m_DifficultyButtons) PointerEvents.Of(button.Owner).Click = OnSelectDifficulty;
        PointerEvents.Of(m_CloseButton).Click = OnClickBack;
        PointerEvents.Of(m_ConfirmButton).Click = OnConfirmDifficulty;
        // While the tutorial is unfinished, its manager is given the same handler as the confirm
        // button, so both follow one path.
        if (!Tutorial.IsCompletedTutorial)
            GameSceneManager.Instance.TutorialManager.RegisterButtonEvent(enTutorialButtonEvent.FriendRaidSelectDifficultyOKBtn,
                m_ConfirmButton,
                OnConfirmDifficulty);
    }

    protected override void OnDestroyed()
    {
        // Skips buttons that are already gone by the time the pop-up is destroyed.
        foreach (var button in m_DifficultyButtons.Where(button => button != null)) PointerEvents.Of(button.Owner).Click = null;
        PointerEvents.Of(m_CloseButton).Click = null;
        PointerEvents.Of(m_ConfirmButton).Click = null;
    }
}
