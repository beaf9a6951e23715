namespace Thistlecrown.Client;

/// <summary>The downloaded bundles by name. Every asset that is not built in is loaded through it.</summary>
public sealed class ResourceBundle
{
    private static ResourceBundle? shared;

    private readonly Dictionary<string, Bundle> ResourceData = [];

    public static ResourceBundle intance => shared ??= new();

    /// <summary>Registers a bundle; the first one under a name stays.</summary>
    public void SetAssetData(string key, Bundle bundle) => ResourceData.TryAdd(key, bundle);

    /// <summary>The asset of that name and type, or null. A miss is reported, also that of the whole bundle.</summary>
    public T? ResourceObject<T>(string bundle, string name) where T : class
    {
        if (ResourceData.TryGetValue(bundle, out var found)) return found.Load<T>(name);

        // Before the download there is no bundle to miss.
        if (ResourceData.Count > 0 && name != "") Log.Missing("bundle", $"{bundle}/{name}");
        return null;
    }

    /// <summary>Like the load by name; <see cref="BUNDLELIST.NONE"/> and numbers without a member name no bundle, so nothing is
    /// missed.</summary>
    public T? ResourceObject<T>(BUNDLELIST bundle, string name) where T : class =>
        bundle != BUNDLELIST.NONE && Enum.IsDefined(bundle) ? ResourceObject<T>(bundle.ToString(), name) : null;

    /// <summary>For an asset that may rightly be absent: a miss is not reported.</summary>
    public T? OptionalObject<T>(BUNDLELIST bundle, string name) where T : class =>
        ResourceData.GetValueOrDefault(bundle.ToString())?.TryLoad<T>(name);

    public void Clear() => ResourceData.Clear();
}
