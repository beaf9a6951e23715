namespace Thistlecrown.Widgets;

/// <summary>Raises its callback a fixed time after it is started.</summary>
public sealed class TweenCompleted : TimedFinish
{
    public float m_fTime;

    public void StartAction() => After(m_fTime, OnFinishEvent);
}
