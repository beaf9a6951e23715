namespace Thistlecrown.Client;

/// <summary>Sits on every effect of the particle table, and removes it when its lifetime is over.</summary>
public sealed class CParticleObject : Component
{
    private bool m_IsStartAction;
    private float m_fTimer;

    /// <summary>The lifetime in seconds.</summary>
    public float setVisiableTime { get; set; }

    public void Init(DATA_PARTICLE_RESOURCE row)
    {
        setVisiableTime = row.m_fParticleLifeTime;
        Owner.Active = false;
    }

    /// <summary>Starts the effect and its clock. Like a unit it faces only left or right: against the direction, if there is one.</summary>
    public void PlayParticle(Vector3 vPos, Vector3 vDir, float finishTime)
    {
        m_IsStartAction = true;
        setVisiableTime = finishTime;
        m_fTimer = 0;
        Owner.Position = vPos;
        if (vDir != Vector3.Zero) Owner.Euler = new(0, CMath.ContAngle(Vector3.UnitZ, vDir, 0) - 180, 0);
        Owner.Active = true;
    }

    protected override void OnFrame()
    {
        if (!m_IsStartAction) return;

        m_fTimer += Clock.Delta;
        if (m_fTimer >= setVisiableTime) Owner.DestroyNow();
    }
}
