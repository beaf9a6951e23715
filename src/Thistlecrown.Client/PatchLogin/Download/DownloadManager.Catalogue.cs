/*
 * Works out where content comes from and loads the catalogue that the download queue depends on.
 * LoadCatalogue runs as a routine: initRootUrl picks a root, a redirect file may replace it, and
 * ReadCatalogue fills the lists and the dictionaries built from them. Until that succeeds
 * ConfigLoaded stays false and BundleSuffix can't be read. Afterwards formatUrl gives the
 * addresses that key the requests, and getDependList follows parent names through bundleDict.
 */
using System.Diagnostics.CodeAnalysis;

namespace Thistlecrown.Client;

// Finding the content root, loading the catalogue, and the addresses and ancestors of its bundles.
public sealed partial class DownloadManager
{
    public const string CatalogueFile = "Zelk.data";
    public const string UrlsResource = "Urls";

    private const string RedirectFile = "ZelkRedirect.txt";
    private const string CatalogueVersionKey = "ZelkDataVersion";

    private List<BundleData>? bundles;
    private List<BundleBuildState>? buildStates;
    private ZelkConfiger? zelkConfiger;
    private ZelkUrls zelkUrl = new();
    private string downloadRootUrl = "";
    private BuildPlatform curPlatform;
    private Dictionary<string, BundleData> bundleDict = [];
    private Dictionary<string, BundleBuildState> buildStatesDict = [];

    /// <summary>True once the catalogue is loaded and the early requests are queued.</summary>
    public bool IsInitStart { get; private set; }

    [MemberNotNullWhen(true, nameof(bundles), nameof(buildStates), nameof(zelkConfiger))]
    public bool ConfigLoaded => bundles is not null && buildStates is not null && zelkConfiger is not null;

    public PatchVersionState PatchVersionState { get; private set; } = new();
    public string downloadRootPath => downloadRootUrl;
    public BundleData[]? BuiltBundles => bundles?.ToArray();
    public BundleBuildState[]? BuildStates => buildStates?.ToArray();

    private string BundleSuffix => "." + zelkConfiger!.bundleSuffix;

    private static bool IsAbsolute(string url) => url.Contains("://") && Uri.TryCreate(url, UriKind.Absolute, out _);

    private IEnumerator<Wait> LoadCatalogue()
    {
        IsInitStart = false;
        if (!initRootUrl())
        {
            FailCatalogue("The content address is not a URL.");
            yield break;
        }

        using (var redirect = WebRequest.Get(formatUrl(RedirectFile)))
        {
            yield return Wait.For(redirect);
            // A redirect that can't be fetched is no failure: the root from initRootUrl stays. One
            // that arrives must hold an absolute address, or the load ends.
            if (redirect.Error is null && !TrySetRoot(ZelkUtility.InterpretPath(redirect.Text.Trim(), curPlatform)))
            {
                FailCatalogue("The redirect is not a URL.");
                yield break;
            }
        }

        var url = formatUrl(CatalogueFile);
        var lastVersion = Preferences.Get(CatalogueVersionKey, 0);
        // Asking for one version above the last stored one keeps the older cached catalogue from
        // answering. With 4 stored, 5 is fetched and then stored; if that fails, version 4 is
        // tried below.
        var request = zelkUrl.offlineCache ? BundleCache.Fetch(url, lastVersion + 1) : WebRequest.Get(url);
        yield return Wait.For(request);
        if (zelkUrl.offlineCache && request.Error is null)
        {
            Preferences.Set(CatalogueVersionKey, lastVersion + 1);
        }
        else if (zelkUrl.offlineCache)
        {
            Log.Info("DownloadManager/Cannot load ZelkData from target url. Try load it from cache.");
            yield return Wait.For(request = BundleCache.Fetch(url, lastVersion));
        }

        if (request.Bundle is not { } catalogue || !ReadCatalogue(catalogue))
        {
            FailCatalogue(request.Error ?? "It holds no catalogue.");
            yield break;
        }

        // ConfigLoaded is true by now, so a StartDownload from a failure handler during this loop
        // goes to download and doesn't grow the list being walked.
        foreach (var early in requestedBeforeInit) download(early);
        requestedBeforeInit.Clear();
        IsInitStart = true;
    }

    /// <summary>
    /// Leaves the retry to the next use of Instance, which sees the flag and runs LoadCatalogue
    /// again, up to its limit.
    /// </summary>
    private static void FailCatalogue(string reason)
    {
        Log.Warning("<color=red> Download ZelkData failed.\n RETRY:  </color>" + reason);
        IsInitFailed = true;
    }

    private bool initRootUrl()
    {
        zelkUrl = PatchJson.Read<ZelkUrls>(BuiltIn.Load<StringAsset>(UrlsResource)?.Text) ?? new();
        curPlatform = BuildPlatform.Standalones;
        if (manualUrl == "")
        {
            return TrySetRoot(zelkUrl.downloadFromOutput
                ? zelkUrl.GetInterpretedOutputPath(curPlatform)
                : zelkUrl.GetInterpretedDownloadUrl(curPlatform));
        }

        var root = ZelkUtility.InterpretPath(manualUrl, curPlatform);
        Log.Info($"<color=red>Download URL DevelopMode = {root}</color>");
        return TrySetRoot(root);
    }

    private bool TrySetRoot(string url)
    {
        if (!IsAbsolute(url)) return false;
        downloadRootUrl = new Uri(url).AbsoluteUri;
        return true;
    }

    private bool ReadCatalogue(Bundle catalogue)
    {
        T? Read<T>(string name) where T : class => PatchJson.Read<T>(catalogue.TryLoad<StringAsset>(name)?.Text);

        bundles = Read<List<BundleData>>("BundleData");
        buildStates = Read<List<BundleBuildState>>("BuildStates");
        zelkConfiger = Read<ZelkConfiger>("ZelkConfiger");
        PatchVersionState = Read<PatchVersionState>("ZelkPatchVersion") ?? new();
        catalogue.Close();
        if (!ConfigLoaded) return false;

        // OfType drops null entries and DistinctBy keeps the first of each name, since
        // ToDictionary throws on a repeated key.
        bundleDict = bundles.OfType<BundleData>().DistinctBy(bundle => bundle.name).ToDictionary(bundle => bundle.name);
        buildStatesDict = buildStates.OfType<BundleBuildState>().DistinctBy(state => state.bundleName)
            .ToDictionary(state => state.bundleName);
        return true;
    }

    /// <summary>
    /// The slash makes Uri add to the root's last segment instead of replacing it: under a root
    /// ending in "/a", "x" gives "/a/x", not "/x". An absolute address passes through, so
    /// formatting twice does no harm.
    /// </summary>
    private string formatUrl(string url) =>
        (IsAbsolute(url) ? new(url) : new Uri(new(downloadRootUrl.TrimEnd('/') + "/"), url)).AbsoluteUri;

    private bool IsBundleUrl(string url) => url.EndsWith(BundleSuffix, StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Cuts by length without looking at the ending: "hero.assetBundle" loses 12 characters and
    /// gives "hero", and a shorter text gives "".
    /// </summary>
    private string stripBundleSuffix(string file) => file[..Math.Max(0, file.Length - BundleSuffix.Length)];

    // Escaped, so that a name from the catalogue never acts as a path or an address.
    private string BundleFile(string name) => Uri.EscapeDataString(name) + BundleSuffix;

    private string BundleUrl(string name) => formatUrl(BundleFile(name));

    /// <summary>
    /// Follows the parents until a name repeats. With a under b and b under a, the second visit to
    /// a returns true. An empty or unknown parent ends the walk with false.
    /// </summary>
    private bool HasRingOfParents(string name)
    {
        var met = new HashSet<string>();
        for (var next = name; next != "" && bundleDict.TryGetValue(next, out var bundle); next = bundle.parent)
        {
            if (!met.Add(next)) return true;
        }
        return false;
    }

    /// <summary>A bundle's ancestors, root first. A chain that loops ends where it meets itself.</summary>
    private List<string> getDependList(string name)
    {
        // Each parent goes in at the front: for c under b under a, the chain grows from c to b, c
        // to a, b, c, and dropping c leaves a, b. An unknown parent is logged and left out.
        var chain = new List<string>();
        for (var next = name; next != "" && !chain.Contains(next); next = bundleDict[next].parent)
        {
            if (!bundleDict.ContainsKey(next))
            {
                Log.Error($"Cannot find parent bundle [{next}], Please check your bundle config.");
                break;
            }
            chain.Insert(0, next);
        }
        chain.Remove(name);
        return chain;
    }
}
