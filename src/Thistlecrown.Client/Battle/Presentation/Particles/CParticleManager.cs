namespace Thistlecrown.Client;

/// <summary>
/// Makes the effects of the particle table. There is no pool: each is a new instance, which removes itself or is its owner's.
/// </summary>
public sealed class CParticleManager : Singleton<CParticleManager>
{
    /// <summary>Whether an effect plays once or until it is stopped.</summary>
    public enum enParticlePlayType { enParticleType_ONESHOT, enParticleType_INFINITY }

    /// <summary>A sorting order in front of every unit.</summary>
    public const int FrontDepth = 10000;

    /// <summary>What lies on the ground keeps its order: with no depth buffer, it would be drawn over the feet that stand on it.</summary>
    public static void SetSortingOrder(SceneObject effect, int order)
    {
        foreach (var system in effect.AllBelow<Particles>(inactiveToo: true))
        {
            if (system.Facing != ParticleFacing.Ground) system.SortingOrder = order;
        }
    }

    /// <summary>Makes a template once, out of sight, so that its first use in the battle costs no loading.</summary>
    public static void Warm(SceneObject? template)
    {
        if (template == null) return;

        var instance = template.Clone();
        instance.Position = GameRule.FarPosition;
        instance.Active = true;
        instance.DestroyNow();
    }

    public void InitParticle()
    {
        CDATA_PARTICLE_RESOURCE.LoadIfEmpty();
        foreach (var row in CDATA_PARTICLE_RESOURCE.Rows) Warm(GetParticleEffectResource(row));
    }

    /// <summary>Plays an effect in the world for its row's lifetime. A depth of 0 keeps the template's sorting order.</summary>
    public void DisplayParticle(int iParticleEffectID, Vector3 vPos, Vector3 vDir, int Depth)
    {
        var particle = Create(iParticleEffectID);
        if (particle == null) return;

        if (Depth != 0) SetSortingOrder(particle.Owner, Depth);
        particle.PlayParticle(vPos, vDir, particle.setVisiableTime);
    }

    public void DisPlayParticle(enCommonParticle id, Vector3 vPos, Vector3 vDir) => DisplayParticle((int)id, vPos, vDir, 0);

    /// <summary>A switched-off effect under a parent. The caller switches it on and destroys it, or gives it a lifetime.</summary>
    public CParticleObject? GetParticle(int iParticleEffectID, Vector3 vPos, SceneObject? parentTrans)
    {
        var particle = Create(iParticleEffectID);
        if (particle == null) return null;

        particle.Owner.AttachTo(parentTrans);
        particle.Owner.LocalPosition = vPos;
        return particle;
    }

    public CParticleObject? GetParticle(enCommonParticle iParticleEffectID, Vector3 vPos, SceneObject? parentTrans) =>
        GetParticle((int)iParticleEffectID, vPos, parentTrans);

    public SceneObject? GetParticleEffectResource(DATA_PARTICLE_RESOURCE row) => row.m_szResourceName switch
    {
        "" => null,
        var path when path.AsSpan().ContainsAny('/', '\\') => LoadGetParticleResource(null, path),
        var name => ResourceBundle.intance.ResourceObject<SceneObject>(BUNDLELIST.PREFABS_EFFECT_COMMON, name),
    };

    /// <summary>The given template, or else that of a four-part path: two parts name the bundle, and the last the template.</summary>
    public SceneObject? LoadGetParticleResource(SceneObject? resGO, string resname)
    {
        if (resGO != null) return resGO;

        return resname.Split('/') is [var kind, var owner, _, var name]
            ? ResourceBundle.intance.ResourceObject<SceneObject>($"{kind}_{owner}".ToUpperInvariant(), name)
            : null;
    }

    public CParticleObject CreatureParticle(SceneObject resGO, bool IsActive)
    {
        var instance = resGO.Clone();
        instance.Active = IsActive;
        return instance.GetOrAdd<CParticleObject>();
    }

    /// <summary>There is nothing to clear: effects go with their scene.</summary>
    public void AllClear() { }

    private CParticleObject? Create(int id)
    {
        if (CDATA_PARTICLE_RESOURCE.Get(id) is not { } row) return null;

        var template = GetParticleEffectResource(row);
        if (template == null) return null;

        var particle = CreatureParticle(template, IsActive: false);
        particle.Init(row);
        return particle;
    }
}
