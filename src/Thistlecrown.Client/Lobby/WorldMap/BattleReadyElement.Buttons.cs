/*
 * Handles the buttons for repeating and sweeping a stage, along with the costs shown on them. Each
 * button is a set of stacked objects, its faces, of which the state setters leave one active. The
 * Init methods give the faces their captions and handlers, and the setters can then switch them as
 * often as needed. OnFrame keeps the countdown to the next sweep by advertisement current.
 */
namespace Thistlecrown.Client;

/// <summary>The faces of the repeat button: allowed, not allowed, running.</summary>
public enum enRepeatState { On, Off, Ing }

// The ways to play the stage. A face that is off has the same handler as the others, which explains the refusal.
public sealed partial class BattleReadyElement
{
    public SceneObject m_ButtonNextObj;
    public TextLabel m_ButtonNextLbl;
    public TextLabel m_KeyLbl;
    public SceneObject m_BuyKeyBynObj;
    public TextLabel? m_KeyCntLabel;
    public TextLabel? m_KeyRemainTimeLabel;
    [RunTime] public float m_RefillTime;

    public SceneObject _battleRepeatOnButton;
    public SceneObject _battleRepeatingButton;
    public SceneObject _battleRepeatOffButton;
    public SceneObject m_ButtonOnSweepObj;
    public SceneObject m_ButtonOffSweepObj;
    public TextLabel m_SweepHeartCntLbl;
    public SceneObject m_ButtonOnSweepAdsObj;
    public SceneObject m_ButtonOffSweepAdsObj;
    public TextLabel m_SweepAdsRemainTimeLbl;

    public enRepeatState RepeatState { get; private set; } = enRepeatState.Off;

    public void Init(Action<SceneObject> OnRepeatBattle)
    {
        // The allowed and refused faces share a caption; only the running face offers to stop. One
        // handler serves all three, so it has to tell the cases apart itself, for which
        // RepeatState is readable.
        SetUpFaces(OnRepeatBattle, GeneralText.Repeat, _battleRepeatOnButton, _battleRepeatOffButton);
        SetUpFaces(OnRepeatBattle, GeneralText.StopRepeating, _battleRepeatingButton);
    }

    public void InitSweep(Action<SceneObject> OnStageSweep) =>
        SetUpFaces(OnStageSweep, GeneralText.Sweep, m_ButtonOnSweepObj, m_ButtonOffSweepObj);

    public void InitSweepAds(Action<SceneObject> OnStageSweepAds) =>
        SetUpFaces(OnStageSweepAds, GeneralText.Sweep, m_ButtonOnSweepAdsObj, m_ButtonOffSweepAdsObj);

    public void SetConsumptionkey(int keyCount) => m_KeyLbl.Text = $"{keyCount}";

    public void SetConsumptionHeart(int heartCount) => m_SweepHeartCntLbl.Text = $"{heartCount}";

    /// <summary>Between allowed and running, it is the game's repeat flag that decides.</summary>
    public void SetRepetButtonState(enRepeatState state)
    {
        // On and Ing are interchangeable as arguments: On becomes Ing while the battle repeats,
        // and Ing becomes On when it does not. Off is kept whatever the flag says.
        if (state != enRepeatState.Off) state = GameSceneManager.Instance.IsRepeatBattle ? enRepeatState.Ing : enRepeatState.On;
        RepeatState = state;
        _battleRepeatOnButton.Active = state == enRepeatState.On;
        _battleRepeatingButton.Active = state == enRepeatState.Ing;
        _battleRepeatOffButton.Active = state == enRepeatState.Off;
    }

    /// <summary>
    /// Both faces are set together from one value, so exactly one of them is active after the call.
    /// </summary>
    public void SetSweepButtonState(bool isEnabled) => (m_ButtonOnSweepObj.Active, m_ButtonOffSweepObj.Active) = (isEnabled, !isEnabled);

    public void SetSweepAdsButtonState(bool isEnabled) =>
        (m_ButtonOnSweepAdsObj.Active, m_ButtonOffSweepAdsObj.Active) = (isEnabled, !isEnabled);

    protected override void OnFrame()
    {
        var time = TimeManager.Instance;
        // Nothing is written while the label is hidden or once the advertisement is ready, so the
        // last text stays until another wait begins.
        if (!m_SweepAdsRemainTimeLbl.Owner.Active || time.IsReadyAds(time.AdvAdventureClearDate)) return;

        // Minutes and seconds have two digits each, so 4 minutes and 5 seconds read 04:05. The
        // backslash makes the colon a literal character in the format.
        m_SweepAdsRemainTimeLbl.Text = $@"{time.GetAdsRemainTime(time.AdvAdventureClearDate):mm\:ss}";
    }

    private static void SetUpFaces(Action<SceneObject> onClick, int captionText, params SceneObject[] faces)
    {
        foreach (var face in faces)
        {
            PointerEvents.Of(face).Click = onClick;
            // Inactive labels are searched too, because a face may be switched off while it is
            // being set up and would otherwise miss its caption.
            face.GetBelow<TextLabel>(inactiveToo: true).Write(StringTableManager.GetData(captionText));
        }
    }
}
