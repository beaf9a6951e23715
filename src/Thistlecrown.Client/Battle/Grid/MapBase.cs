/*
 * Sets up the scenery of a battle from one row of the map table. Init loads the row first, because
 * the map's template, the camera's background, the fog and the ambient light are all read from it.
 * PlaceMap then creates the map and collects its marker objects, which give the panning area and
 * the centre. AllClear destroys only the map object; fog, light and camera keep their settings.
 */
namespace Thistlecrown.Client;

/// <summary>The names of the battle scene's cameras.</summary>
public enum enBattleCamera { RtcCamera, MainCamera, UICamera, Camera, PopUpCamera, BackGroundCamera }

/// <summary>The scenery of a battle: the map under the grid, the sky behind it, its fog and its light.</summary>
public sealed class MapBase
{
    public const string FenceName = "Fence";
    public const string CenterName = "Center";

    // Where a map's template is put. It is built upright, and laid on its back here.
    public static readonly Vector3 MapPosition = new(7.88f, -0.01f, 5.92f);
    public static readonly Vector3 MapRotation = new(90, 0, 0);
    /// <summary>
    /// Scaling comes before the turn onto its back, so the stretch of 1.5 along the template's Y
    /// ends up along the scene's Z, the depth of the field.
    /// </summary>
    public static readonly Vector3 MapScale = new(1, 1.5f, 1);

    private static readonly Vector3 CameraPosition = new(5.13f, 8.14f, -2.36f);

    private SceneCamera? m_MainCamera;
    private SceneObject? m_pMap;

    public int m_iStageMapIndex { get; private set; }

    /// <summary>Bounds the camera's own position while the player pans.</summary>
    public HitBox? m_colMoveArea { get; private set; }

    public Vector3 m_vCenter { get; private set; }
    /// <summary>
    /// An empty row until Init has run, so it is never null.
    /// </summary>
    public DATA_MAP_INFO mapInfoTable { get; private set; } = new();

    /// <summary>Builds the map of a row. Unless <paramref name="flag"/> is 0, the camera stays where it is.</summary>
    public void Init(int iStageMapIndex, int flag = 0)
    {
        m_iStageMapIndex = iStageMapIndex;
        CDATA_MAP_INFO.LoadIfEmpty();
        // An unknown index stops here, before the map, camera or fog is touched, though
        // m_iStageMapIndex already holds the new number.
        mapInfoTable = CDATA_MAP_INFO.Get(iStageMapIndex) ?? throw new InvalidDataException($"There is no map {iStageMapIndex}.");

        var cameraObject = Scenes.Find(nameof(enBattleCamera.MainCamera));
        m_MainCamera = cameraObject == null ? null : cameraObject.Get<SceneCamera>();
        // Replaces the reference to the map without destroying the old one, so call AllClear
        // before building another.
        PlaceMap();
        if (flag == 0) PlaceCamera();
        SetCameraColor();
        SetLoadMapFog();
    }

    public void SetCameraColor()
    {
        if (m_MainCamera != null) m_MainCamera.Background = UtilFunc.GetColorToString(mapInfoTable.m_cCameraColor);
    }

    public void SetLoadMapFog()
    {
        Atmosphere.HasFog = true;
        Atmosphere.FogColor = UtilFunc.GetColorToString(mapInfoTable.m_cFogColor);
        Atmosphere.FogKind = (FogKind)mapInfoTable.m_iFogMode;
        Atmosphere.FogDensity = mapInfoTable.m_fFogDensity;
        Atmosphere.FogStart = mapInfoTable.m_fFogStart;
        Atmosphere.FogEnd = mapInfoTable.m_fFogEnd;
        Atmosphere.Ambient = UtilFunc.GetColorToString(mapInfoTable.m_cAmientColor);
    }

    public void AllClear()
    {
        if (m_pMap != null) m_pMap.DestroyNow();
    }

    private void PlaceMap()
    {
        m_pMap = BattleResourceManager.instance.CreateGameObject(mapInfoTable.m_szResourceName, BattlePathType.Map);
        // Without a map the markers keep their former values, and Init still goes on to the camera
        // and fog.
        if (m_pMap == null) return;

        m_pMap.Position = MapPosition;
        m_pMap.Euler = MapRotation;
        m_pMap.LocalScale = MapScale;
        // Has to follow the placing above, since the centre is read as a scene position and would
        // otherwise be that of the unplaced template.
        FindMarkers(m_pMap);
        m_pMap.Active = true;
        var light = m_pMap.GetBelow<PrefabLightmapData>();
        // Only starts a wait: the light maps are attached at the end of the frame, not by the time
        // this returns.
        if (light != null) light.InitLightMap(mapInfoTable.m_szResourceName);
    }

    private void FindMarkers(SceneObject parent)
    {
        // Searches the whole tree, parents before their children. If a name occurs more than once,
        // the last one found counts.
        foreach (var child in parent.Children)
        {
            if (child.Name == FenceName) m_colMoveArea = child.Get<HitBox>();
            if (child.Name == CenterName) m_vCenter = child.Position with { Y = 0 };
            FindMarkers(child);
        }
    }

    private void PlaceCamera()
    {
        if (m_MainCamera == null) return;

        m_MainCamera.IsOrthographic = true;
        m_MainCamera.HalfViewHeight = CMain3DCamera.DefaultSize;
        m_MainCamera.Owner.LocalPosition = CameraPosition;
        m_MainCamera.Owner.Euler = CMain3DCamera.cameraDefalultRotation;
    }
}
