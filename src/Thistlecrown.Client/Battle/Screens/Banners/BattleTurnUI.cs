namespace Thistlecrown.Client;

/// <summary>The banner of a new round. The round waits until it has gone.</summary>
public sealed class BattleTurnUI : UIWindow
{
    public TweenCompleted tweenCompleted;
    public TextLabel uiLabel;

    private enRoundType m_NextTurnType;

    public event BattleUI.OnDelegateFunc? OnTurnMessage;

    /// <summary>The first callback given is kept for all later rounds.</summary>
    public void InitTurn(int turn, int nextTurType, BattleUI.OnDelegateFunc? func)
    {
        OnTurnMessage ??= func;
        m_NextTurnType = (enRoundType)nextTurType;
        uiLabel.Text = $"{turn}";
    }

    public override void OpenUI()
    {
        base.OpenUI();
        tweenCompleted.StartAction();
        if (Owner.TryGet<TweenController>(out var tweens)) tweens.StartTweenAll();
    }

    protected override void OnCreated() => tweenCompleted.AddEvent(OnFinishAnimation);

    protected override void OnDestroyed()
    {
        OnTurnMessage = null;
        tweenCompleted.RemoveEvent(OnFinishAnimation);
    }

    private void OnFinishAnimation()
    {
        if (OnTurnMessage == null) return;

        CloseUI();
        OnTurnMessage((int)m_NextTurnType);
    }
}
