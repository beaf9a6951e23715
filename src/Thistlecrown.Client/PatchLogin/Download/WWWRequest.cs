namespace Thistlecrown.Client;

/// <summary>One file that the <see cref="DownloadManager"/> was asked for.</summary>
public sealed class WWWRequest(string requestString, string url, int priority)
{
    /// <summary>The name or relative address, as it was asked for.</summary>
    public readonly string requestString = requestString;

    public string url = url;
    public int triedTimes;
    public int priority = priority;
    public BundleData? bundleData;
    public BundleBuildState? bundleBuildState;
    public WebRequest? www;

    /// <summary>Starts the download, or starts it again.</summary>
    public void CreatWWW(ZelkConfiger settings)
    {
        www?.Dispose();
        triedTimes++;
        if (!settings.useCache || bundleBuildState is not { } state)
        {
            www = WebRequest.Get(url);
            return;
        }

        RemoveCachedBundle(state.bundleName, state.version);
        www = BundleCache.Fetch(url, state.version, settings.useCRC ? state.crc : null);
    }

    /// <summary>Leaves at most the wanted version of a bundle in the cache.</summary>
    private static void RemoveCachedBundle(string name, int version)
    {
        var isNewVersion = FileManager.instance.LoadData(enSaveFileType.PatchData, name, -1) != version;
        if (isNewVersion) FileManager.instance.SaveData(enSaveFileType.PatchData, name, version);
        if (isNewVersion || BundleCache.Versions(name).Length > 1) BundleCache.Clear(name);
    }
}
