namespace Thistlecrown.Client;

/// <summary>A tab of two looks, one shown while it is on and the other while it is off.</summary>
public sealed class PVP_Tab : Component
{
    public SceneObject? m_On;
    public SceneObject? m_Off;

    public void SetOnoff(bool on)
    {
        if (m_On == null || m_Off == null) return;

        m_On.Active = on;
        m_Off.Active = !on;
    }

    public bool isOn() => m_On != null && m_On.ActiveInTree;
}
