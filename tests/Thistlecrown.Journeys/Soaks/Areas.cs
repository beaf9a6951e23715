using System.Text.RegularExpressions;

namespace Thistlecrown.Journeys;

/// <summary>
/// The parts of the game that a screen belongs to, by the client's folder and subfolder that hold its type, such as "Modes/Tower"
/// or "Social/Guild": the areas that random play should reach.
/// </summary>
public static partial class Areas
{
    /// <summary>The areas that no button of the lobby leads to, and why.</summary>
    public static readonly Dictionary<string, string> OutOfReach = new()
    {
        ["PatchLogin/Login"] = "comes before the lobby, and random play never logs out",
        ["PatchLogin/Patch"] = "comes before the lobby, and random play never logs out",
        ["Pvp/RealTime"] = "no button of the game opens the real-time mode",
        ["Shop/Vip"] = "no button of the game opens the VIP window",
    };

    private static readonly Lazy<Dictionary<string, string>> Folders = new(ReadFolders);

    /// <summary>
    /// The names of every kind of window and element; the kinds that others are made from are on the screen only as those.
    /// </summary>
    public static SortedSet<string> Windows
    {
        get
        {
            var types = typeof(UIWindow).Assembly.GetTypes();
            var bases = types.Select(type => type.BaseType).ToHashSet();
            return
            [
                .. from type in types
                   where !type.IsAbstract && !bases.Contains(type)
                   where type.IsSubclassOf(typeof(UIWindow)) || type.IsSubclassOf(typeof(UIElement))
                   select type.Name,
            ];
        }
    }

    /// <summary>Every area with a window or an element of its own.</summary>
    public static SortedSet<string> All => [.. Windows.Select(Of).OfType<string>()];

    /// <summary>The areas that random play from the lobby must reach.</summary>
    public static SortedSet<string> InReach => [.. All.Except(OutOfReach.Keys)];

    /// <summary>The area of a client type, by its name; null for a type that the client's sources do not declare.</summary>
    public static string? Of(string typeName) => Folders.Value.GetValueOrDefault(typeName);

    /// <summary>
    /// Reads where each type of the client is declared. A type whose file lies straight in an area's folder belongs to the area as
    /// a whole; one declared in parts belongs where its file of its own name lies.
    /// </summary>
    private static Dictionary<string, string> ReadFolders()
    {
        var root = Path.Combine(ContentFolder.SourceTree!, "src", "Thistlecrown.Client");
        var folders = new Dictionary<string, string>();
        var files = Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(root, file).Split(Path.DirectorySeparatorChar))
            .Where(parts => parts.Length > 1 && parts[0] is not ("bin" or "obj"))
            .OrderBy(parts => parts.Length);
        foreach (var parts in files)
        {
            var area = parts.Length > 2 ? $"{parts[0]}/{parts[1]}" : parts[0];
            var fileName = Path.GetFileNameWithoutExtension(parts[^1]).Split('.')[0];
            foreach (Match declaration in Declaration().Matches(File.ReadAllText(Path.Combine([root, .. parts]))))
            {
                var name = declaration.Groups[1].Value;
                if (name == fileName || !folders.ContainsKey(name)) folders[name] = area;
            }
        }

        return folders;
    }

    [GeneratedRegex(@"\b(?:class|record|struct)\s+(\w+)")]
    private static partial Regex Declaration();
}
