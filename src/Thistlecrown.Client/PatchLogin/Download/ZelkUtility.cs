/*
 * Turns a content address with placeholders into a usable one: InterpretPath hands each name that
 * Placeholder matches to EnvVarToString and puts the returned text in its place.
 */
using System.Text.RegularExpressions;

namespace Thistlecrown.Client;

/// <summary>Expands the placeholders, such as "$(Platform)", of content addresses.</summary>
public static partial class ZelkUtility
{
    public static string InterpretPath(string path, BuildPlatform platform) =>
        Placeholder().Replace(path, match => EnvVarToString(match.Groups[1].Value, platform));

    public static string EnvVarToString(string name, BuildPlatform platform)
    {
        switch (name)
        {
            case "DataPath": return AppContext.BaseDirectory;
            case "PersistentDataPath": return DataFolder.Root;
            case "StreamingAssetsPath": return Path.Combine(AppContext.BaseDirectory, "content");
            case "Platform": return platform.ToString();
            // Names are compared with their case, so "$(platform)" ends here; it is logged and
            // does not throw.
            default:
                Log.Error("Cannot solve enviroment var " + name);
                return "";
        }
    }

    [GeneratedRegex(@"\$\((\w+)\)")]
    private static partial Regex Placeholder();
}
