namespace Thistlecrown.Client;

/// <summary>Makes projectiles, one for each throw.</summary>
public sealed class CFireObjectManager : Singleton<CFireObjectManager>
{
    public void InitObject() => CDATA_FIREOBJECT_REMOTE.LoadIfEmpty();

    /// <summary>Loads a kind of projectile ahead of its first throw.</summary>
    public void AddFireObject(int fireEffectID)
    {
        if (CDATA_FIREOBJECT_REMOTE.Get(fireEffectID) is { } row) CParticleManager.Warm(GetResourceFireObject(row));
    }

    /// <summary>A projectile that stays hidden until it is launched; null without a row or a template.</summary>
    public CFireObj? GetFireObject(int iFireObjectID, Vector3 startPosition)
    {
        if (CDATA_FIREOBJECT_REMOTE.Get(iFireObjectID) is not { } row) return null;

        var template = GetResourceFireObject(row);
        return template != null ? CreateFireObject(row, template, startPosition) : null;
    }

    public SceneObject? GetResourceFireObject(DATA_FIREOBJECT_REMOTE pTable) => GetFireEffectResource(pTable.m_szResourceName);

    /// <summary>The common effect that the fourth part of a path names.</summary>
    public SceneObject? GetFireEffectResource(string path) => path.Split('/') is [_, _, _, var name, ..]
        ? ResourceBundle.intance.ResourceObject<SceneObject>(BUNDLELIST.PREFABS_EFFECT_COMMON, name)
        : null;

    public CFireObj CreateFireObject(DATA_FIREOBJECT_REMOTE pTable, SceneObject template, Vector3 startPosition)
    {
        var instance = template.Clone();
        instance.Position = startPosition;
        var projectile = instance.GetOrAdd<CFireObj>();
        projectile.Init(pTable);
        return projectile;
    }

    public string GetPrefabName(string data) => data[(data.LastIndexOf('/') + 1)..];

    /// <summary>There is nothing to clear: projectiles go with their scene.</summary>
    public void AllClear() { }
}
