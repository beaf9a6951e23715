namespace Thistlecrown.Client;

/// <summary>A queued event with its running number.</summary>
public sealed record COnceAnimationEvent(CAnimationEventBase m_pBase, int m_iIndex);

/// <summary>The queue of one-shot timed events that paces every waiting step of a battle, in game time.</summary>
public sealed class CAnimationEventManager : Singleton<CAnimationEventManager>
{
    private readonly List<COnceAnimationEvent> m_ListDeleteEvent = [];
    private readonly List<COnceAnimationEvent> m_ListAnimationEvent = [];
    private readonly List<COnceAnimationEvent> m_vCurList = [];
    private int m_iEventCount;

    /// <summary>Queues an event and gives its running number. It is first advanced in the next pass.</summary>
    public int AddEvent(CAnimationEventBase OnEvent)
    {
        m_ListAnimationEvent.Add(new(OnEvent, m_iEventCount));
        return m_iEventCount++;
    }

    public int AddEvent(float seconds, DelegateOnceEventDone? onDone) => AddEvent(new CAnimationEventBase(seconds, onDone));

    /// <summary>One pass, from the newest event to the oldest. It works on a copy, since callbacks queue and stop events.</summary>
    public void Update(float fElapsedTime)
    {
        m_vCurList.Clear();
        m_vCurList.AddRange(m_ListAnimationEvent);

        // The second test ends the pass when a callback has torn the battle down.
        for (var i = m_vCurList.Count - 1; i >= 0 && i < m_vCurList.Count; i--)
        {
            var entry = m_vCurList[i];
            if (entry.m_pBase.Update(fElapsedTime)) continue;

            m_ListDeleteEvent.Add(entry);
            entry.m_pBase.ExecuteDoneEvent();
        }

        foreach (var entry in m_ListDeleteEvent) m_ListAnimationEvent.Remove(entry);
        m_ListDeleteEvent.Clear();
    }

    /// <summary>
    /// Drops an event at the end of the next pass, in which it may still fire. An unknown number, such as -1, does nothing.
    /// </summary>
    public void StopEvent(int iEventCount)
    {
        if (m_ListAnimationEvent.Find(entry => entry.m_iIndex == iEventCount) is { } found) m_ListDeleteEvent.Add(found);
    }

    /// <summary>Drops an event at once, without firing it.</summary>
    public void DirectStopEvent(int iEventCount) => m_ListAnimationEvent.RemoveAll(entry => entry.m_iIndex == iEventCount);

    /// <summary>Drops every event. The running number counts on.</summary>
    public void AllClear()
    {
        m_ListAnimationEvent.Clear();
        m_ListDeleteEvent.Clear();
        m_vCurList.Clear();
    }
}
