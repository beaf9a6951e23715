namespace Thistlecrown.Client;

/// <summary>The helpers that many screens share. This file has those for scene objects and resource names.</summary>
public static partial class UtilFunc
{
    private const int QueuesPerDepth = 10;
    private const int LastStartQueue = 10000;

    /// <summary>Closes a window and destroys it at once.</summary>
    public static void DestroyUIObject(UIWindow? uiwindow)
    {
        if (uiwindow == null) return;

        uiwindow.CloseUI();

        // Some pop-ups destroy themselves when they close.
        if (uiwindow != null) uiwindow.Owner.DestroyNow();
    }

    public static void SetPanelDepth(WidgetPanel? panel, int depth)
    {
        if (panel == null) return;

        panel.Depth = depth;
        panel.StartQueue = depth * QueuesPerDepth <= LastStartQueue ? depth * QueuesPerDepth : LastStartQueue - 1;
    }

    /// <summary>The nearest panel above an object, not counting its own.</summary>
    public static WidgetPanel? GetParentPanel(SceneObject? child)
    {
        if (child == null || child.Parent == null) return null;

        var panel = child.Parent.Get<WidgetPanel>();
        return panel != null ? panel : GetParentPanel(child.Parent);
    }

    /// <summary>Whether the bit mask <paramref name="currentLayer"/> holds the layer numbered <paramref name="layermask"/>.</summary>
    public static bool IsContainLayer(int currentLayer, int layermask) => (currentLayer & (1 << layermask)) != 0;

    public static bool IsEqualLayer(int currentLayer, enRenderLayer layermask) => currentLayer == (int)layermask;

    public static Vector3 GetPointOnBezierCurve(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        var u = 1 - t;
        return u * u * u * p0 + 3 * u * u * t * p1 + 3 * u * t * t * p2 + t * t * t * p3;
    }

    /// <summary>Compares two objects whose names are numbers.</summary>
    public static int SortByNumber(SceneObject a, SceneObject b) => int.Parse(a.Name).CompareTo(int.Parse(b.Name));

    public static void Swap<T>(ref T a, ref T b) => (a, b) = (b, a);

    /// <summary>The same pairs, enumerated by ascending value.</summary>
    public static OrderedDictionary<int, int> SortDictionary(IReadOnlyDictionary<int, int> data) => new(data.OrderBy(pair => pair.Value));

    public static string GetCreatureResName(string resName) => resName.Split('_') is [var name, _] ? $"Creature/{name}/{resName}" : "";

    public static string GetCreatureBundleName(string resName) =>
        resName.Split('_') is [var name, _] ? $"CREATURE_{name.ToUpperInvariant()}" : "";

    public static string ItemSpriteName(int iGrade) => $"inventory_slot0{iGrade}";

    public static string CreatureSpriteName(int iGrade) => $"comm_thumbnailStar0{iGrade}";

    public static string IconSpriteName(_enCreatureArmyType enCreatureArmyType) => $"UI_{enCreatureArmyType}";

    public static string GetPrefabName(string data) => data[(data.LastIndexOf('/') + 1)..];

    /// <summary>Ends a folder name of two characters or more with a slash.</summary>
    public static string Redirectory(string dirctory) => dirctory is [_, .., not '/'] ? dirctory + "/" : dirctory;
}
