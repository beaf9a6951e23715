namespace Thistlecrown.Client;

/// <summary>Pulses the colour of its object's material between two colours.</summary>
public sealed class BillboadColorChanger : Component
{
    public Color m_colStart;
    public Color m_colEnd;

    /// <summary>Seconds from one colour to the other.</summary>
    public float m_fTotalTime = 1;

    private float m_fTime;
    private bool bPuls = true;
    private Material? m_Mat;

    protected override void OnFirstFrame()
    {
        var view = Owner.Get<ModelView>();
        if (view != null) m_Mat = view.Material;
    }

    protected override void OnFrame()
    {
        if (m_Mat == null || m_fTotalTime <= 0) return;

        m_fTime = Math.Clamp(m_fTime + (bPuls ? Clock.Delta : -Clock.Delta), 0, m_fTotalTime);
        bPuls = bPuls ? m_fTime < m_fTotalTime : m_fTime <= 0;
        m_Mat.Color = Color.Lerp(m_colStart, m_colEnd, m_fTime / m_fTotalTime).WithAlpha(1);
    }
}
