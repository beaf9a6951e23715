namespace Thistlecrown.Widgets;

/// <summary>Plays a window's tweens together or step by step, and tells the window when the presentation is over.</summary>
public sealed class TweenController : TimedFinish
{
    public UITweener[]? tween;

    /// <summary>Where the tweens are collected from when <see cref="tween"/> is empty.</summary>
    public SceneObject[]? tweenGameObject;
    public bool IsOnEnableAutoTween;
    public float m_TweenFinishTime;

    private bool _IsInit;
    private int m_iCurTween;

    public UITweener[] tweener => tween ?? [];

    public float TweenFinishTime { get => m_TweenFinishTime; set => m_TweenFinishTime = value; }

    /// <summary>The sum of the durations, without start delays.</summary>
    public float TweenAllTime { get; private set; }

    /// <summary>The longest duration, without its start delay.</summary>
    public float LongestTweenTime { get; private set; }

    /// <summary>Collects, measures and stops the tweens, once.</summary>
    public void Initialize()
    {
        if (_IsInit) return;

        _IsInit = true;
        if (tweener.Length == 0 && tweenGameObject != null)
        {
            UITweener[] found = [.. tweenGameObject.SelectMany(item => item.All<UITweener>())];
            if (found.Length > 0) tween = found;
        }

        foreach (var item in tweener)
        {
            TweenAllTime += item.duration;
            LongestTweenTime = Math.Max(LongestTweenTime, item.duration);
            item.Enabled = false;
        }
    }

    public void StartTweenAll()
    {
        if (tween == null) return;

        Rewind();
        foreach (var item in tween) item.PlayForward();
    }

    public void StartStepTween()
    {
        if (tween == null) return;

        Rewind();
        m_iCurTween = 0;
        if (tween.Length > 0) tween[0].PlayForward();
    }

    public void OnNext()
    {
        if (tween != null && ++m_iCurTween < tween.Length) tween[m_iCurTween].PlayForward();
    }

    /// <summary>What a template binds to the end of the last step.</summary>
    public void OnFinish() { }

    public void TweenEnable(bool IsEnable)
    {
        foreach (var item in tweener) item.Enabled = IsEnable;
    }

    public void ClearEvent() => onFinished?.Clear();

    public void StartEventAction() => StartEventAction(m_TweenFinishTime);

    public void StartEventAction(float TweenFinishTime)
    {
        if (onFinished != null) After(TweenFinishTime, OnFinishEvent);
    }

    public void EndEventAction(bool IsLongestTweenTime) => StartEventAction(IsLongestTweenTime ? LongestTweenTime : TweenAllTime);

    protected override void OnCreated() => Initialize();

    protected override void OnActivated()
    {
        if (IsOnEnableAutoTween) StartTweenAll();
    }

    private void Rewind()
    {
        Enabled = true;
        foreach (var item in tweener) item.ResetToBeginning();
    }
}
