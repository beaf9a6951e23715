/*
 * Keeps values as tags of one SaveStore file, which each Set rewrites whole.
 */
namespace Thistlecrown.Engine;

/// <summary>Small device-wide values by key.</summary>
public static class Preferences
{
    private const string File = "(preferences)";

    public static bool Has(string key) => SaveStore.Has(File, key);

    /// <summary>
    /// Without the Has check, a missing int would load as 0, not null, and hide the fallback.
    /// </summary>
    public static T Get<T>(string key, T fallback) => Has(key) ? SaveStore.Load<T>(File, key) ?? fallback : fallback;

    public static void Set<T>(string key, T value) => SaveStore.Save(File, key, value);
}
