namespace Thistlecrown.Widgets;

/// <summary>Keeps one callback and raises it after a stretch of game time. Every start schedules one more call.</summary>
public abstract class TimedFinish : Component
{
    public List<FinishCallback>? onFinished;

    /// <summary>Replaces the callback.</summary>
    public void AddEvent(Action callback) => AddEvent(new FinishCallback(callback));

    public void AddEvent(FinishCallback callback)
    {
        onFinished ??= [];
        onFinished.Clear();
        onFinished.Add(callback);
    }

    public void RemoveEvent(Action callback) => onFinished?.RemoveAll(entry => entry.Call == callback);

    protected void OnFinishEvent() => FinishCallback.Execute(onFinished);
}
