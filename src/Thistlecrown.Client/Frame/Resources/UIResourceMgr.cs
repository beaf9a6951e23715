namespace Thistlecrown.Client;

/// <summary>Loads templates, clones them into the scene and binds their sprites to the shared atlases.</summary>
public static class UIResourceMgr
{
    public const string AbyssRing = "AbyssRing";
    public const string Card = "Card";
    public const string Local = "Local";
    public const string Main = "Main";
    public const string newAchivement = "newAchivement";
    public const string newBattle = "newBattle";
    public const string newDungeon = "newDungeon";
    public const string newEditInfo = "newEditInfo";
    public const string newInventory = "newInventory";
    public const string newResult = "newResult";
    public const string Raid = "Raid";
    public const string StatusIcon = "StatusIcon";
    public const string TowerOfInfinite = "TowerOfInfinite";

    /// <summary>The shared atlases, in the order they are loaded.</summary>
    public static readonly IReadOnlyList<string> AtlasNames =
    [
        AbyssRing, Card, Local, Main, newAchivement, newBattle, newDungeon, newEditInfo, newInventory, newResult, Raid, StatusIcon,
        TowerOfInfinite,
    ];

    private static Dictionary<string, Atlas?>? atlases;

    /// <summary>The shared atlases by name; one that failed to load is entered as null.</summary>
    public static Dictionary<string, Atlas?> AtlasList => atlases ??= [];

    public static void LoadAtlas()
    {
        Clear();
        foreach (var name in AtlasNames) AtlasList[name] = CreateAtlas(BUNDLELIST.ATLAS, name);
    }

    public static void Clear() => AtlasList.Clear();

    public static Atlas? CreateAtlas(BUNDLELIST bundle, string name) => ResourceBundle.intance.ResourceObject<Atlas>(bundle, name);

    /// <summary>Gives every sprite under an object the shared atlas that it names.</summary>
    public static void ReLinkAtlas(SceneObject obj)
    {
        foreach (var sprite in obj.AllBelow<AtlasSprite>(true))
        {
            if (!string.IsNullOrEmpty(sprite.SpriteName) && AtlasList.TryGetValue(sprite.AtlasName, out var atlas)) sprite.Atlas = atlas;
        }
    }

    public static SceneObject? CreatePrefab(BUNDLELIST bundle, SceneObject? parent, string name, SetTransformType mode) =>
        InstantiateGameObject(ResourceBundle.intance.ResourceObject<SceneObject>(bundle, name), parent, mode, name);

    public static T? CreatePrefab<T>(BUNDLELIST bundle, SceneObject? parent, string name, SetTransformType mode) where T : Component =>
        ComponentOf<T>(CreatePrefab(bundle, parent, name, mode));

    /// <summary>Clones a template under a parent, active or not as the template is.</summary>
    public static SceneObject? InstantiateGameObject(SceneObject? template, SceneObject? parent, SetTransformType mode, string name = "")
    {
        if (template == null) return null;

        var clone = template.Clone();
        if (!string.IsNullOrEmpty(name)) clone.Name = name;
        UtilTransform.AttachTransForm(parent, clone, mode);
        ReLinkAtlas(clone);
        return clone;
    }

    public static T? InstantiateGameObject<T>(T component, SceneObject? parent, SetTransformType mode, string name = "")
        where T : Component => ComponentOf<T>(InstantiateGameObject(component.Owner, parent, mode, name));

    public static SceneObject? CreateCreatureModel(string resourceName, string changeName, SceneObject? parent, SetTransformType mode) =>
        InstantiateGameObject(LoadCreature(resourceName), parent, mode, string.IsNullOrEmpty(changeName) ? resourceName : changeName);

    /// <summary>A creature's template itself, which the caller must not destroy.</summary>
    public static SceneObject? CreatureDefaultLoadPrefab(string name) => ReLinked(LoadCreature(name));

    /// <summary>A template itself, for lists that clone it for each row.</summary>
    public static SceneObject? CreateDefaultPrefab(BUNDLELIST bundle, string name) =>
        ReLinked(ResourceBundle.intance.ResourceObject<SceneObject>(bundle, name));

    public static Sprite? CreateSprite(BUNDLELIST bundle, string name) => ResourceBundle.intance.ResourceObject<Sprite>(bundle, name);

    /// <summary>Clones and shows a template that ships inside the application.</summary>
    public static SceneObject? InstantiatePrefab(string path, SceneObject? anchor)
    {
        var clone = InstantiateGameObject(BuiltIn.Load<SceneObject>(path), anchor, SetTransformType.Default);
        if (clone != null) clone.Active = true;
        return clone;
    }

    private static SceneObject? LoadCreature(string name) =>
        ResourceBundle.intance.ResourceObject<SceneObject>(UtilFunc.GetCreatureBundleName(name), name);

    private static SceneObject? ReLinked(SceneObject? template)
    {
        if (template != null) ReLinkAtlas(template);
        return template;
    }

    private static T? ComponentOf<T>(SceneObject? clone) where T : Component => clone != null ? clone.Get<T>() : null;
}
