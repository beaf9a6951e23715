namespace Thistlecrown.Client;

using Kind = DATA_FIREOBJECT_REMOTE_TYPE._enKindTypeEnum;

/// <summary>Reports that a projectile has landed.</summary>
public delegate void DelegateFireObject();

/// <summary>A projectile: it flies level toward its target, reports the hit, shows a hit effect and is gone.</summary>
public sealed class CFireObj : Component
{
    private const int NoEffect = -1;
    private const float FlightHeight = 1;

    private float m_fTImer;
    private float m_fSetHitTime;

    /// <summary>Units a second; for a wide-area projectile, which stays where it is, the time until it hits.</summary>
    private float m_fSpeed;

    private Kind m_enPlayType;
    private Vector3 m_vTarget;
    private DelegateFireObject? OnFireObjectEndEvent;
    private int m_iSoundIndex = NoEffect;
    private int m_iHitParticleIndex = NoEffect;

    public bool IsStartActive { get; private set; }

    private bool Flies => m_enPlayType != Kind.FIRE_WIDEAREA;

    public void Init(DATA_FIREOBJECT_REMOTE pTable) =>
        Prepare(pTable.m_fSpeed, pTable.m_enKindType, pTable.m_iSoundResrouceIndex, pTable.m_iHitParticleIndex);

    public void Init(CFireObj pFireObjectData) =>
        Prepare(pFireObjectData.m_fSpeed, pFireObjectData.m_enPlayType, pFireObjectData.m_iSoundIndex, pFireObjectData.m_iHitParticleIndex);

    public void SetFinishEvent(DelegateFireObject? OnEvent) => OnFireObjectEndEvent = OnEvent;

    public void PlayFire(Vector3 vPos, Vector3 vTargetPos)
    {
        IsStartActive = true;
        GameRule.SetLayerRecursively(Owner, (int)enRenderLayer.EFFECT);
        m_vTarget = vTargetPos;
        m_fTImer = 0;
        m_fSetHitTime = TimeToHit(Vector3.Distance(vPos, vTargetPos));
        Owner.Position = vPos + Vector3.UnitY * FlightHeight;
        if (Flies) Owner.Rotation = Rotations.Looking((vTargetPos - vPos) with { Y = 0 });
        Owner.Active = true;

        // Only an active object is heard.
        if (m_iSoundIndex != NoEffect) SoundManager.Instance.pSoundFX?.PlayFX(m_iSoundIndex, Owner);
    }

    protected override void OnFrame()
    {
        if (!IsStartActive) return;

        m_fTImer += Clock.Delta;
        if (Flies) Owner.Position += Owner.Forward * Clock.Delta * m_fSpeed;
        if (m_fTImer >= m_fSetHitTime) Land();
    }

    // One without speed hits at once: it would never arrive, and the battle waits for it.
    private float TimeToHit(float distance) => !Flies ? m_fSpeed : m_fSpeed > 0 ? distance / m_fSpeed : 0;

    private void Prepare(float speed, Kind kind, int sound, int hitParticle)
    {
        Owner.Active = false;
        Owner.Position = GameRule.FarPosition;
        (m_fSpeed, m_enPlayType, m_iSoundIndex, m_iHitParticleIndex) = (speed, kind, sound, hitParticle);
    }

    private void Land()
    {
        var onHit = OnFireObjectEndEvent;
        OnFireObjectEndEvent = null;
        onHit?.Invoke();
        CParticleManager.Instance.DisplayParticle(m_iHitParticleIndex, m_vTarget, Vector3.Zero, CParticleManager.FrontDepth);
        Owner.Active = false;
        Owner.Destroy();
    }
}
