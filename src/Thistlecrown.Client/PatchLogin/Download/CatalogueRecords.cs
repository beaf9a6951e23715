namespace Thistlecrown.Client;

/// <summary>The platforms, whose names are the keys of the content addresses.</summary>
public enum BuildPlatform { WebPlayer, Standalones, IOS, Android, WP8, WebGL, WinStoreApp }

/// <summary>One bundle of the catalogue. The lists describe the build, and are only carried.</summary>
public sealed class BundleData
{
    public string name = "";
    public List<string> includs = [];
    public List<string> dependAssets = [];
    public List<string> includeGUIDs = [];
    public List<string> dependGUIDs = [];
    public bool sceneBundle;
    public int priority;
    public string parent = "";
    public List<string> children = [];
}

/// <summary>What the build made of one bundle.</summary>
public sealed class BundleBuildState
{
    public string bundleName = "";
    public int version = -1;
    public uint crc;
    public long size = -1;
    public long changeTime = -1;
    public List<string>? lastBuildDependencies;
}

/// <summary>The catalogue's download settings.</summary>
public sealed class ZelkConfiger
{
    public bool compress = true;
    public bool deterministicBundle;
    public string bundleSuffix = "assetBundle";
    public string buildOutputPath = "";
    public bool useCache = true;
    public bool useCRC;
    public int downloadThreadsCount = 1;
    public int downloadRetryTime = 2;
    public int zelkVersion;
}

/// <summary>Where the content lies for each platform; the built-in resource "Urls".</summary>
public sealed class ZelkUrls
{
    public Dictionary<string, string> downloadUrls = PerPlatform("");
    public Dictionary<string, string> outputs = PerPlatform("");
    public BuildPlatform bundleTarget = BuildPlatform.Standalones;
    public bool useEditorTarget;
    public bool downloadFromOutput;
    public bool offlineCache;

    public static Dictionary<string, string> PerPlatform(string url) => Enum.GetNames<BuildPlatform>().ToDictionary(name => name, _ => url);

    public string GetInterpretedDownloadUrl(BuildPlatform platform) =>
        ZelkUtility.InterpretPath(downloadUrls.GetValueOrDefault(platform.ToString(), ""), platform);

    public string GetInterpretedOutputPath(BuildPlatform platform) =>
        ZelkUtility.InterpretPath(outputs.GetValueOrDefault(platform.ToString(), ""), platform);
}
