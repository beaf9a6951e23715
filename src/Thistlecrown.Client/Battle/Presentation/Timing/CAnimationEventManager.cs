namespace Thistlecrown.Client;

/// <summary>A queued event with its running number.</summary>
public sealed record COnceAnimationEvent(CAnimationEventBase m_pBase, int m_iIndex);

/// <summary>The queue of one-shot timed events that paces every waiting step of a battle, in game time.</summary>
public sealed class CAnimationEventManager : Singleton<CAnimationEventManager>
{
    private readonly List<COnceAnimationEvent> m_ListDeleteEvent = [];
    private readonly List<COnceAnimationEvent> m_ListAnimationEvent = [];

    // What the running pass walks: the queue itself while callbacks only add to its end, or a copy of its events as they stood
    // when the pass began, taken only once a callback drops or clears events.
    private readonly List<COnceAnimationEvent> m_vCurList = [];
    private List<COnceAnimationEvent>? m_pPassList;
    private int m_iPassCount;
    private int m_iEventCount;

    /// <summary>Queues an event and gives its running number. It is first advanced in the next pass.</summary>
    public int AddEvent(CAnimationEventBase OnEvent)
    {
        m_ListAnimationEvent.Add(new(OnEvent, m_iEventCount));
        return m_iEventCount++;
    }

    public int AddEvent(float seconds, DelegateOnceEventDone? onDone) => AddEvent(new CAnimationEventBase(seconds, onDone));

    /// <summary>
    /// One pass, from the newest event to the oldest, over the events queued when it began: what a callback queues waits for the
    /// next pass, and an event that a callback drops at once is still walked in this one.
    /// </summary>
    public void Update(float fElapsedTime)
    {
        var outer = (m_pPassList, m_iPassCount);
        (m_pPassList, m_iPassCount) = (m_ListAnimationEvent, m_ListAnimationEvent.Count);
        try
        {
            // The second test ends the pass when a callback has torn the battle down.
            for (var i = m_iPassCount - 1; i >= 0 && i < m_pPassList.Count; i--)
            {
                var entry = m_pPassList[i];
                if (entry.m_pBase.Update(fElapsedTime)) continue;

                m_ListDeleteEvent.Add(entry);
                entry.m_pBase.ExecuteDoneEvent();
            }
        }
        finally
        {
            (m_pPassList, m_iPassCount) = outer;
        }

        if (m_ListDeleteEvent.Count == 0) return;
        if (m_pPassList != null) DetachPass();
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
    public void DirectStopEvent(int iEventCount)
    {
        var at = m_ListAnimationEvent.FindIndex(entry => entry.m_iIndex == iEventCount);
        if (at < 0) return;
        DetachPass();
        m_ListAnimationEvent.RemoveAt(at);
    }

    /// <summary>Drops every event. The running number counts on.</summary>
    public void AllClear()
    {
        if (m_pPassList == m_ListAnimationEvent) m_pPassList = m_vCurList;
        m_ListAnimationEvent.Clear();
        m_ListDeleteEvent.Clear();
        m_vCurList.Clear();
    }

    /// <summary>Before a running pass loses events from the queue, it goes on over a copy of the events it began with.</summary>
    private void DetachPass()
    {
        if (m_pPassList != m_ListAnimationEvent) return;
        m_vCurList.Clear();
        m_vCurList.AddRange(m_ListAnimationEvent.Take(m_iPassCount));
        m_pPassList = m_vCurList;
    }
}
