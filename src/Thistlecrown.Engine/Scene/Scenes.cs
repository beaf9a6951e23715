namespace Thistlecrown.Engine;

/// <summary>Loads scenes from the built-in resources and searches the running one.</summary>
public static class Scenes
{
    /// <summary>The folder of the built-in resources that holds the scenes.</summary>
    public const string Folder = "Scenes/";

    private static SceneAsset? requested;

    public static string CurrentName { get; private set; } = "";
    public static int CurrentIndex { get; private set; } = -1;

    /// <summary>How many scenes have been loaded, which tells a new one from the same one loaded again.</summary>
    public static int Switches { get; private set; }

    public static bool IsLoading => requested is not null;
    public static IReadOnlyList<SceneObject> Roots => Stage.Roots;

    /// <summary>Replaces the running scene at the end of the frame; the current one may be loaded again.</summary>
    public static void Load(SceneAsset scene) => requested = scene;

    public static void Load(string name) => Request(BuiltIn.Load<SceneAsset>(Folder + name), name);

    public static void Load(int sceneNumber) =>
        Request(BuiltIn.LoadAll<SceneAsset>(Folder).FirstOrDefault(scene => scene.SceneNumber == sceneNumber), $"number {sceneNumber}");

    /// <summary>The first active object with a name, or at a path such as "a/b" that may start anywhere in the tree.</summary>
    public static SceneObject? Find(string path)
    {
        var parts = path.TrimStart('/').Split('/', 2);
        return ActiveObjects()
            .Where(o => o.Name == parts[0])
            .Select(o => parts.Length == 1 ? o : o.Child(parts[1]))
            .FirstOrDefault(o => o != null && o.ActiveInTree);
    }

    public static SceneObject? FindByTag(string tag) => ActiveObjects().FirstOrDefault(o => o.Tag == tag);

    /// <summary>The first component of a type on an active object.</summary>
    public static T? FindFirst<T>() where T : class
    {
        foreach (var root in Stage.Roots)
        {
            if (root.Active && root.GetBelow<T>() is { } found) return found;
        }
        return null;
    }

    public static T[] FindAll<T>() where T : class => [.. Stage.Roots.Where(root => root.Active).SelectMany(root => root.AllBelow<T>())];

    internal static void SwitchIfAsked()
    {
        if (requested is not { } scene) return;
        requested = null;
        Stage.DestroyRoots(keptToo: false);
        Stage.ForgetStopped();
        Atmosphere.Reset();

        // A scene change stalls anyway. What the scene before held is collected there, and the heap given back, rather than amid play.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        (CurrentName, CurrentIndex) = (Path.GetFileName(scene.Name), scene.SceneNumber);
        Switches++;
        Log.Info($"Scene {CurrentName}");

        // The whole scene stands before any hook runs, so that creation hooks can find each other's objects.
        var roots = scene.Contents.CloneDraft().Children.ToArray();
        foreach (var root in roots) root.Place(null);
        foreach (var root in roots) root.Dispatch(static component => component.Sync());
    }

    private static void Request(SceneAsset? scene, string what)
    {
        if (scene is null) Log.Error($"There is no scene {what}.");
        else Load(scene);
    }

    private static IEnumerable<SceneObject> ActiveObjects() => Stage.Roots.SelectMany(root => root.Subtree()).Where(o => o.ActiveInTree);
}
