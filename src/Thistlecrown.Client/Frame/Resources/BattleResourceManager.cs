/*
 * Turns a resource name and a kind into a bundle, and fetches the asset from it through
 * ResourceBundle. ConvertBundleName makes that choice for the scene objects of a battle, while
 * creatures and data files find their bundles by other rules. The CreateGameObject overloads load
 * in the same way and then clone the result. LoadResrouceObjects reads built-in resources instead,
 * and ConvertPathString only composes a path and loads nothing.
 */
namespace Thistlecrown.Client;

/// <summary>Loads the scene objects and data files of a battle by name and kind. Every miss gives null.</summary>
public sealed class BattleResourceManager
{
    /// <summary>
    /// Made on first use and dropped by Clear; the next read of instance makes another.
    /// </summary>
    private static BattleResourceManager? shared;

    public static BattleResourceManager instance => shared ??= new();

    /// <summary>
    /// Looked up on each use, so no reference to a ResourceBundle is kept here.
    /// </summary>
    private static ResourceBundle Bundles => ResourceBundle.intance;

    /// <summary>
    /// Forgets only this object, which has no state of its own; assets held by ResourceBundle are
    /// not touched.
    /// </summary>
    public void Clear() => shared = null;

    /// <summary>
    /// The name serves twice, as the asset and as the option for the bundle. Only a map uses the
    /// option: "Ruin" is sought in the bundle MAP_Ruin. A kind without a bundle gives NONE.
    /// </summary>
    public SceneObject? LoadResrouceGameObject(string resourceName, BattlePathType type) =>
        Bundles.ResourceObject<SceneObject>(ConvertBundleName(type, resourceName), resourceName);

    /// <summary>
    /// A creature's bundle is worked out from its name, so no BattlePathType is needed.
    /// </summary>
    public SceneObject? LoadCreatureResrouceGameObject(string resourceName) =>
        Bundles.ResourceObject<SceneObject>(UtilFunc.GetCreatureBundleName(resourceName), resourceName);

    public SceneObject? CreateGameObject(string resourceName, BattlePathType type) =>
        UIResourceMgr.InstantiateGameObject(LoadResrouceGameObject(resourceName, type), null, SetTransformType.IgnoreValue, resourceName);

    public SceneObject? CreateGameObject(string resourceName, BattlePathType type, SceneObject? parent, bool active, SetTransformType mode)
    {
        var clone = UIResourceMgr.InstantiateGameObject(LoadResrouceGameObject(resourceName, type), parent, mode, resourceName);
        // The clone is null when the load missed, hence the check before its state is set.
        if (clone != null) clone.Active = active;
        return clone;
    }

    /// <summary>Loads a data file. A stage file is named by its bundle, a comma and its asset.</summary>
    public BytesAsset? LoadResrouceText(string resourceName, RootInfoPath root)
    {
        // Trims the ends of the whole name only: " b1, a1 " gives bundle "b1" and asset " a1",
        // with its inner space.
        var name = resourceName.Trim();
        // A stage name needs at least two pieces: "b1,a1,x" loads a1 from b1 and ignores x, while
        // "b1" alone falls through to null.
        return root switch
        {
            RootInfoPath.CameraEvent => Bundles.ResourceObject<BytesAsset>(BUNDLELIST.TABLE_DATAS_CAMERAEVENT, name),
            RootInfoPath.SkillRange => Bundles.ResourceObject<BytesAsset>(BUNDLELIST.TABLE_SKILLRANGE, name),
            RootInfoPath.StageInfo when name.Split(',') is [var bundle, var asset, ..] => Bundles.ResourceObject<BytesAsset>(bundle, asset),
            _ => null,
        };
    }

    /// <summary>
    /// The name counts only for LightMap, where "Ruin" gives the folder Map/Ruin/LightMap. The
    /// result is a new array, which the caller may change.
    /// </summary>
    public T[] LoadResrouceObjects<T>(string resourceName, LightMapPath path) where T : class =>
        [.. BuiltIn.LoadAll<T>(path == LightMapPath.LightMap ? $"Map/{resourceName}/LightMap" : "")];

    /// <summary>The bundle of a kind; each map has one of its own, named after <paramref name="option"/>.</summary>
    public BUNDLELIST ConvertBundleName(BattlePathType type, string option = "") => type switch
    {
        BattlePathType.Camera => BUNDLELIST.BATTLE_CAMERA,
        BattlePathType.Map => UtilFunc.GetStringToEnum<BUNDLELIST>("MAP_" + option),
        BattlePathType.MapEnvironment => BUNDLELIST.PREFABS_EFFECT_ENV,
        BattlePathType.Mark => BUNDLELIST.PREFABS_ETC_MARK,
        BattlePathType.EffectCommon => BUNDLELIST.PREFABS_EFFECT_COMMON,
        BattlePathType.Grid => BUNDLELIST.PREFABS_ETC_GRID,
        BattlePathType.DropItems => BUNDLELIST.PREFABS_EFFECT_DROPITEMS,
        BattlePathType.Obstacle => BUNDLELIST.OBSTACLE,
        _ => BUNDLELIST.NONE,
    };

    /// <summary>The path that a resource would have among the built-in ones.</summary>
    public string ConvertPathString(BattlePathType type, string resourceName) => type switch
    {
        BattlePathType.Camera => $"Battle/Camera/{resourceName}",
        BattlePathType.Map => $"Map/{resourceName}/{resourceName}",
        BattlePathType.MapEnvironment => $"Prefabs/Effect/Env/{resourceName}",
        BattlePathType.Mark => $"Prefabs/Etc/Mark/{resourceName}",
        BattlePathType.EffectCommon => $"Prefabs/Effect/Common/{resourceName}",
        BattlePathType.Grid => $"Prefabs/Etc/Grid/{resourceName}",
        BattlePathType.DropItems => $"Prefabs/Effect/DropItems/{resourceName}",
        BattlePathType.Obstacle => $"Obstacle/{resourceName}",
        _ => "",
    };
}
