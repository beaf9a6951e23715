/*
 * Reports a tween's end. Finish runs ExcuteEvenetWithWaitTime, which waits, raises both events and
 * then hands over to RunFinishCallbacks. The static current keeps callback runs of different
 * tweens from nesting, and mTemp holds the list being run.
 */
namespace Thistlecrown.Widgets;

public abstract partial class UITweener
{
    public delegate void OnCompleteHandler();

    public delegate void OnCompleteWithGOHandler(UITweener tween);

    /// <summary>The tween whose finish callbacks are running.</summary>
    public static UITweener? current;

    public List<FinishCallback> onFinished = [];

    /// <summary>Game seconds between a normal finish and its report.</summary>
    public float delayFinish;

    /// <summary>Game seconds between a skipped finish and its report.</summary>
    public float waitTimeSkipFinish;

    private List<FinishCallback>? mTemp;

    public event OnCompleteHandler? OnCompleteEvent;

    public event OnCompleteWithGOHandler? OnCompleteWithGOEvent;

    /// <summary>
    /// Set by ResetToFinish; until cleared, further skips are ignored and Step disregards the start
    /// delay.
    /// </summary>
    public bool isBySkip { get; private set; }

    public void SetOnFinished(Action callback) => SetOnFinished(new FinishCallback(callback));

    public void SetOnFinished(FinishCallback callback)
    {
        onFinished.Clear();
        onFinished.Add(callback);
    }

    public void AddOnFinished(Action callback) => AddOnFinished(new FinishCallback(callback));

    public void AddOnFinished(FinishCallback callback)
    {
        // Matches compares only Call, so an action already listed keeps its OneShot setting.
        if (!onFinished.Exists(callback.Matches)) onFinished.Add(callback);
    }

    public void RemoveOnFinished(Action callback) => RemoveOnFinished(new FinishCallback(callback));

    public void RemoveOnFinished(FinishCallback callback)
    {
        onFinished.RemoveAll(callback.Matches);
        // Lets a callback cancel a later one mid-run, since Execute rechecks the list before each
        // call.
        mTemp?.RemoveAll(callback.Matches);
    }

    private IEnumerator<Wait> ExcuteEvenetWithWaitTime()
    {
        // With delayFinish 2 and waitTimeSkipFinish 0.5, a skipped tween reports after 0.5
        // seconds, not 2.
        if (isBySkip) yield return Wait.Seconds(waitTimeSkipFinish);
        else if (delayFinish > 0) yield return Wait.Seconds(delayFinish);

        OnCompleteEvent?.Invoke();
        OnCompleteWithGOEvent?.Invoke(this);
        if (current == null) RunFinishCallbacks();
    }

    private void RunFinishCallbacks()
    {
        current = this;
        mTemp = onFinished;
        // Callbacks added during the run land here and wait for the next finish; the old entries,
        // minus spent one-shots, are appended behind them.
        onFinished = [];
        try
        {
            FinishCallback.Execute(mTemp);
        }
        finally
        {
            // A callback that throws must not silence every later tween.
            mTemp.ForEach(AddOnFinished);
            mTemp = null;
            isBySkip = false;
            current = null;
        }
    }
}
