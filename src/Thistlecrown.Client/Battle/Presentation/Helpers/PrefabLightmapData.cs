namespace Thistlecrown.Client;

/// <summary>Attaches a map's baked light to its meshes once the map stands in the scene.</summary>
public sealed class PrefabLightmapData : Component
{
    /// <summary>Which of the template's light maps a mesh takes, and which part of it: the scale, then the offset.</summary>
    [Stored]
    public sealed class RendererInfo
    {
        public MeshView? renderer;
        public int lightmapIndex;
        public Vector4 lightmapOffsetScale;
    }

    public RendererInfo[] m_RendererInfo = [];
    public Texture[] m_Lightmaps = [];

    /// <summary>The direction maps, used when <see cref="directional"/> is set and there is one for each light map.</summary>
    public Texture[] m_Lightmaps2 = [];

    /// <summary>A light that only served the baking.</summary>
    public SceneObject? deleteLight;

    public static bool directional { get; set; }

    /// <summary>Adds the maps that the scene doesn't have yet, and points the meshes at them.</summary>
    public static void ApplyLightmaps(RendererInfo[]? infos, Texture[]? lightmaps, Texture[]? lightmaps2)
    {
        if (infos is not { Length: > 0 } || lightmaps is not { Length: > 0 }) return;

        List<LightMap> added = [];
        var positions = new int[lightmaps.Length];
        for (var i = 0; i < lightmaps.Length; i++)
        {
            positions[i] = Array.FindLastIndex(Atmosphere.LightMaps, entry => entry.Colors == lightmaps[i]);
            if (positions[i] >= 0) continue;

            positions[i] = Atmosphere.LightMaps.Length + added.Count;
            added.Add(new(lightmaps[i], directional && lightmaps2?.Length == lightmaps.Length ? lightmaps2[i] : null));
        }

        ApplyRendererInfo(infos, positions);
        Atmosphere.LightMaps = [.. Atmosphere.LightMaps, .. added];
    }

    public static void ApplyRendererInfo(RendererInfo[] infos, int[] positions)
    {
        foreach (var info in infos)
        {
            if (info.renderer == null)
            {
                Log.Info("<color=red> ===ERROR NO RENDER</color>");
                continue;
            }

            info.renderer.LightMapIndex = (uint)info.lightmapIndex < positions.Length ? positions[info.lightmapIndex] : -1;
            info.renderer.LightMapPart = info.lightmapOffsetScale;
        }
    }

    public void InitLightMap(string stagename) => Run(ApplyAtEndOfFrame());

    protected override void OnFirstFrame()
    {
        if (deleteLight != null) deleteLight.Destroy();
    }

    private IEnumerator<Wait> ApplyAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        ApplyLightmaps(m_RendererInfo, m_Lightmaps, m_Lightmaps2);
    }
}
