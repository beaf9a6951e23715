namespace Thistlecrown.Engine;

/// <summary>The resources that ship with the application, by path and whatever the letter case.</summary>
public static class BuiltIn
{
    /// <summary>The name of the bundle that holds them; the host opens it before the first frame.</summary>
    public const string BundleName = "BuiltIn";

    public static T? Load<T>(string path) where T : class => Bundle.Find(BundleName)?.Load<T>(path.ToLowerInvariant());

    /// <summary>Like <see cref="Load{T}"/>, for a resource that may rightly be absent: a miss is not reported.</summary>
    public static T? TryLoad<T>(string path) where T : class => Bundle.Find(BundleName)?.TryLoad<T>(path.ToLowerInvariant());

    /// <summary>What lies in a folder and beneath it; "" is the whole of the resources.</summary>
    public static IEnumerable<T> LoadAll<T>(string folder) where T : class
    {
        // A sibling whose name merely begins with the folder's, such as "LightMapOld" beside "LightMap", is not inside it.
        var prefix = folder == "" || folder.EndsWith('/') ? folder : folder + "/";
        return (Bundle.Find(BundleName)?.Names ?? [])
            .Where(name => name.StartsWith(prefix, StringComparison.OrdinalIgnoreCase))
            .Select(TryLoad<T>)
            .OfType<T>();
    }
}
