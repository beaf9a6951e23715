/*
 * Announces a finished difficulty and, when closed, lets the caller move on. OnCreated wires the
 * exits and hides the close button; OpenUI with the callback fills in the texts; activation starts
 * the tweens after a short delay. OnFrame counts the time, and OnExit refuses to close until it
 * exceeds the tweens' length. IsAction is raised on opening and lowered on exit, so closing has to
 * go through OnExit.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>Congratulates the player who has just finished a whole difficulty.</summary>
public sealed class WorldMapClearUI : UIWindow
{
    public static readonly PanelDeclaration<WorldMapClearUI> Panel =
        new(BUNDLELIST.PREFABS_UI_WORLDMAP, nameof(WorldMapClearUI)) { Mode = SetTransformType.Default };

    private const float TweenDelay = 0.03f;

    public PushButton uiCloseButton;
    public SceneObject _ExitPanel;
    public TextLabel uiCongratulationLabel;
    public TextLabel uiClearCommentLabel;
    public TextLabel uiContentsLabel;
    public AtlasSprite uiSpriteLevel;
    public TweenController tweenController;

    /// <summary>
    /// Null when there is nothing to move on to, and again once it has been called.
    /// </summary>
    private DelegateOnceEventDoneWithFlag? OnCloseEvent;
    private float _ElapedTime;
    private float _TweenFinishTime;

    /// <summary>
    /// False while the tweens should still be playing; OnExit does nothing until it turns true.
    /// </summary>
    private bool _IsClose => _ElapedTime > _TweenFinishTime;

    /// <summary>
    /// The later difficulty is tested first, because a player who has finished it has normally
    /// cleared the earlier one's stage too and would otherwise get the earlier message. Easy is the
    /// fallback and is not checked.
    /// </summary>
    private static StageType Completed =>
        UserInfo.Instance.IsClearStage(_enMapStage.STAGE_1809) ? StageType.Hard
        : UserInfo.Instance.IsClearStage(_enMapStage.STAGE_1209) ? StageType.Normal
        : StageType.Easy;

    /// <summary>
    /// The enum member's name is part of the sprite name, so Easy gives sselect_btnDifficultyEasy;
    /// renaming a member would break the lookup.
    /// </summary>
    public static string DifficultySprite(StageType difficulty) => $"sselect_btnDifficulty{difficulty}";

    /// <param name="onEvent">Moves on to the next world. It is dropped after the last difficulty.</param>
    public void OpenUI(DelegateOnceEventDoneWithFlag onEvent)
    {
        UIControlManager.instance.IsAction = true;
        _TweenFinishTime = tweenController.TweenFinishTime;

        var completed = Completed;
        var (comment, next) = completed switch
        {
            StageType.Easy => (GeneralText.FinishedEasy, GeneralText.NormalOpen),
            StageType.Normal => (GeneralText.FinishedNormal, GeneralText.HardOpen),
            _ => (GeneralText.FinishedHard, GeneralText.AllRoadsSafe),
        };
        // After Hard there is no further difficulty to lead to, so the callback is not kept.
        if (completed != StageType.Hard) OnCloseEvent = onEvent;
        (uiClearCommentLabel.Text, uiContentsLabel.Text) = (GetData(comment), GetData(next));
        uiSpriteLevel.SpriteName = DifficultySprite(completed);
        OpenUI();
    }

    /// <summary>
    /// Runs the base handling but reports false whatever the base returns.
    /// </summary>
    public override bool OnClickBack()
    {
        base.OnClickBack();
        return false;
    }

    public void OnExit(SceneObject? source)
    {
        if (!_IsClose) return;

        OnCloseEvent?.Invoke(false);
        // Cleared after the call, so a second exit can't move the player on twice.
        OnCloseEvent = null;
        UIControlManager.instance.IsAction = false;
        CloseUI();
        Owner.DestroyNow();
    }

    public void OnTweenCompleted()
    {
        tweenController.ClearEvent();
        uiCloseButton.SetShown(true);
    }

    protected override void OnCreated()
    {
        uiCloseButton.SetShown(false);
        // The panel can be tapped while the close button is still hidden, which is why OnExit
        // checks the time itself.
        PointerEvents.Of(uiCloseButton).Click = PointerEvents.Of(_ExitPanel).Click = OnExit;
        uiCongratulationLabel.Text = GetData(GeneralText.Congratulations);
    }

    protected override void OnActivated() => After(TweenDelay, StartTweens);

    protected override void OnFrame() => _ElapedTime += Clock.Delta;

    private void StartTweens()
    {
        // The completion handler is added before the tweens start, so that their end can't be
        // missed.
        tweenController.AddEvent(OnTweenCompleted);
        tweenController.StartEventAction();
        tweenController.StartTweenAll();
    }
}
