namespace Thistlecrown.Client;

/// <summary>The event counters of one animation.</summary>
public sealed class CAnimationTimeData
{
    public float m_fDeltaTime, m_fCutTime, m_fDoneTime;
    public int m_iCount, m_iCurCount, m_iType;
    public bool m_bAnimationEvent, m_bAnimationDoneEvent;

    /// <summary>Clears everything but the type.</summary>
    public void Reset()
    {
        m_fDeltaTime = m_fCutTime = m_fDoneTime = 0;
        m_iCount = m_iCurCount = 0;
        m_bAnimationEvent = m_bAnimationDoneEvent = false;
    }
}
