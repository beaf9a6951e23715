/*
 * Takes file requests through a set of collections, keyed by full address once the catalogue is
 * loaded. StartDownload and WaitDownload hand a request to download, which adds a bundle's missing
 * ancestors and puts them all in waitingRequests; before the catalogue is there, StartDownload
 * parks requests in requestedBeforeInit. While there is work, OnFrame moves ended transfers from
 * processingRequest to succeedRequest or failedRequest, then fills free places from the waiting
 * list. Callers learn the outcome from GetWWW and GetError, or through onEventDwonloadFail.
 */
namespace Thistlecrown.Client;

/// <summary>
/// Downloads and caches the bundles of the content server's catalogue: by priority, ancestors first, with retries.
/// It is made on first use and lives for the whole run.
/// </summary>
public sealed partial class DownloadManager : Component
{
    /// <summary>
    /// Stands for "no priority given": Describe replaces it with the bundle's own priority, and
    /// download replaces it with 0 for other files.
    /// </summary>
    private const int CataloguePriority = -1;
    private const int MostInitFailures = 20;

    private const string LateManualUrl = "Cannot use SetManualUrl after accessed DownloadManager.Instance. "
        + "Make sure call SetManualUrl before access to DownloadManager.Instance.";

    private static DownloadManager? instance;
    private static string manualUrl = "";
    private static int InitFailedCount;

    [RunTime] public DelegateOnceEventDone? onEventTimeoutServer;
    [RunTime] public DelegateOnceEventDoneWithString? onEventDwonloadFail;

    /// <summary>
    /// A request enters only after CreatWWW has run on it, which is why the code reads www here
    /// without a null test.
    /// </summary>
    private readonly OrderedDictionary<string, WWWRequest> processingRequest = [];
    private readonly Dictionary<string, WWWRequest> succeedRequest = [];
    private readonly Dictionary<string, WWWRequest> failedRequest = [];
    private readonly List<WWWRequest> waitingRequests = [];
    private readonly List<WWWRequest> requestedBeforeInit = [];

    public static bool IsInitFailed { get; set; }

    /// <summary>The manager. Asking for it is also what retries a failed catalogue load.</summary>
    public static DownloadManager Instance
    {
        get
        {
            if (instance == null)
            {
                InitFailedCount = 0;
                instance = SceneObject.Spawn("Download Manager").Add<DownloadManager>();
                instance.Owner.KeepAcrossScenes();
            }
            else if (IsInitFailed)
            {
                // Cleared first, so that further uses don't start a second load while this one
                // runs. Failures 1 to 19 each start another load; the 20th raises
                // onEventTimeoutServer instead, and no load follows it.
                IsInitFailed = false;
                if (++InitFailedCount >= MostInitFailures) instance.onEventTimeoutServer?.Invoke();
                else instance.Run(instance.LoadCatalogue());
            }
            return instance;
        }
    }

    /// <summary>Points the manager at another root than the built-in one. It must come before the first use.</summary>
    public static void SetManualUrl(string url)
    {
        if (instance == null) manualUrl = url;
        else Log.Error(LateManualUrl);
    }

    /// <summary>Asks for a file, and ends when it is neither waiting nor downloading.</summary>
    public IEnumerator<Wait> WaitDownload(string url)
    {
        while (!ConfigLoaded) yield return Wait.Frame;

        var address = formatUrl(url);
        download(new(url, address, CataloguePriority));
        while (IsUnderWay(address)) yield return Wait.Frame;
    }

    public void StartDownload(string url, int priority = CataloguePriority)
    {
        // Without the catalogue there is no bundle list to check against, so the request is parked
        // under the text as given. A repeat is dropped, and the first priority stands.
        if (ConfigLoaded) download(new(url, url, priority));
        else if (!IsUrlRequested(url)) requestedBeforeInit.Add(new(url, url, priority));
    }

    /// <summary>The finished download of a file, with the bundles of its ancestors opened.</summary>
    public WebRequest? GetWWW(string url)
    {
        if (!ConfigLoaded || !succeedRequest.TryGetValue(formatUrl(url), out var request)) return null;

        foreach (var ancestor in request.bundleData is { } bundle ? getDependList(bundle.name) : [])
        {
            // The value is thrown away because reading Bundle is what opens it. The list runs root
            // first, so a parent opens before its child.
            _ = succeedRequest.GetValueOrDefault(BundleUrl(ancestor))?.www?.Bundle;
        }
        return request.www;
    }

    /// <summary>Why a file failed for good, or null.</summary>
    public string? GetError(string url) => ConfigLoaded && failedRequest.TryGetValue(formatUrl(url), out var request)
        ? request.www?.Error ?? "A bundle that it depends on has failed."
        : null;

    /// <summary>
    /// Before the catalogue is loaded only the exact text matches. Afterwards a failed file still
    /// counts as requested, until DisposeWWW forgets it.
    /// </summary>
    public bool IsUrlRequested(string url)
    {
        if (!ConfigLoaded) return requestedBeforeInit.Exists(request => request.url == url);

        var address = formatUrl(url);
        return IsUnderWay(address) || succeedRequest.ContainsKey(address) || failedRequest.ContainsKey(address);
    }

    public bool IsBundleCached(string url)
    {
        if (!ConfigLoaded) Log.Error("Cannot get bundle cache state before initialization finished.");
        else if (IsAbsolute(url)) Log.Warning("Zelk cannot cache files downloaded by absolute url.");
        else if (buildStatesDict.TryGetValue(stripBundleSuffix(url), out var state)) return BundleCache.Has(formatUrl(url), state.version);
        else Log.Warning("Zelk cannot cache files out of the bundle list.");
        return false;
    }

    /// <summary>
    /// Finished files are left alone, and so are ancestors that were queued for this one. A waiting
    /// bundle that depends on the stopped file fails when StartWaitingDownloads reaches it, unless
    /// the file has been asked for again.
    /// </summary>
    public void StopDownload(string url)
    {
        if (!ConfigLoaded)
        {
            requestedBeforeInit.RemoveAll(request => request.url == url);
            return;
        }

        var address = formatUrl(url);
        waitingRequests.RemoveAll(request => request.url == address);
        if (processingRequest.Remove(address, out var running)) running.www?.Dispose();
    }

    /// <summary>Stops and forgets a file, so that it can be asked for again.</summary>
    public void DisposeWWW(string url)
    {
        StopDownload(url);
        if (!ConfigLoaded) return;

        if (succeedRequest.Remove(formatUrl(url), out var finished)) finished.www?.Dispose();
        if (failedRequest.Remove(formatUrl(url), out var failed)) failed.www?.Dispose();
    }

    /// <summary>
    /// Finished and failed requests are kept. A routine in WaitDownload ends after this, as its
    /// file is no longer under way.
    /// </summary>
    public void StopAll()
    {
        requestedBeforeInit.Clear();
        waitingRequests.Clear();
        foreach (var request in processingRequest.Values) request.www?.Dispose();
        processingRequest.Clear();
    }

    /// <summary>How far some bundle files and their ancestors have come, from 0 to 1, weighted by size.</summary>
    public float ProgressOfBundles(IEnumerable<string> files)
    {
        if (!ConfigLoaded) return 0f;

        // A set, so that an ancestor shared by several files counts once. With one bundle of 100
        // finished and one of 300 half loaded, the result is (100 + 150) / 400 = 0.625.
        var names = new HashSet<string>();
        foreach (var file in files)
        {
            var name = Path.GetFileNameWithoutExtension(file);
            if (IsBundleUrl(file)) names.UnionWith([name, .. getDependList(name)]);
            else Log.Warning($"ProgressOfBundles only accept bundle files. {file} is not a bundle file.");
        }

        long total = 0, done = 0;
        foreach (var name in names)
        {
            if (!buildStatesDict.TryGetValue(name, out var state))
            {
                Log.Error($"Cannot get progress of [{name}]. It's not such bundle in bundle build states list.");
                continue;
            }

            total += state.size;
            if (succeedRequest.ContainsKey(BundleUrl(name))) done += state.size;
            else if (processingRequest.TryGetValue(BundleUrl(name), out var running)) done += (long)(running.www!.Progress * state.size);
        }
        return total == 0 ? 0f : (float)done / total;
    }

    public long GetFileSize(string name) => buildStatesDict.GetValueOrDefault(name)?.size ?? 0;

    protected override void OnFirstFrame() => Run(LoadCatalogue());

    protected override void OnFrame()
    {
        if (!ConfigLoaded) return;
        // Collecting comes first, so that freed places and newly finished ancestors count in the
        // same frame's start.
        CollectDownloads();
        StartWaitingDownloads();

        // Nothing moves until the next request, which wakes the manager; a battle would otherwise pay for it every frame.
        if (processingRequest.Count == 0 && waitingRequests.Count == 0) RestFromFrames();
    }

    protected override void OnDestroyed() => StopAll();

    private bool IsUnderWay(string address) => processingRequest.ContainsKey(address) || waitingRequests.Exists(r => r.url == address);

    /// <summary>
    /// Leaves out waiting files, so that a repeated request can still change their priority, and
    /// failed ones, so that they can be queued again.
    /// </summary>
    private bool IsRunningOrFinished(string address) => processingRequest.ContainsKey(address) || succeedRequest.ContainsKey(address);

    private void download(WWWRequest request)
    {
        request.url = formatUrl(request.url);
        if (IsRunningOrFinished(request.url)) return;

        if (IsBundleUrl(request.url))
        {
            var name = stripBundleSuffix(request.requestString);
            if (!bundleDict.ContainsKey(name))
            {
                Log.Error($"Cannot download bundle [{name}]. It's not in the bundle config.");
                return;
            }

            if (HasRingOfParents(name))
            {
                // Each bundle of the ring would wait for the next one for ever.
                Log.Error($"The parents of bundle [{name}] go round in a ring.");
                // The request never gets a www, so GetError answers with its fallback text.
                Fail(request);
                return;
            }

            foreach (var ancestor in getDependList(name).Where(ancestor => !IsRunningOrFinished(BundleUrl(ancestor))))
            {
                addRequestToWaitingList(Describe(new(BundleFile(ancestor), BundleUrl(ancestor), CataloguePriority), ancestor));
            }
            // Must come before queueing, because the priority set here decides the request's place
            // in the list.
            Describe(request, name);
        }
        else if (request.priority == CataloguePriority)
        {
            request.priority = 0;
        }
        addRequestToWaitingList(request);
    }

    private WWWRequest Describe(WWWRequest request, string name)
    {
        request.bundleData = bundleDict[name];
        request.bundleBuildState = buildStatesDict.GetValueOrDefault(name);
        if (request.bundleBuildState is null) Log.Error($"The bundle [{name}] has no build state.");
        if (request.priority == CataloguePriority) request.priority = request.bundleData.priority;
        return request;
    }

    /// <summary>Keeps the list in falling priority, and equal priorities in the order they came.</summary>
    private void addRequestToWaitingList(WWWRequest request)
    {
        // An address waits at most once. A repeat with another priority, higher or lower, replaces
        // the earlier request.
        if (waitingRequests.Find(waiting => waiting.url == request.url) is { } earlier)
        {
            if (earlier.priority == request.priority) return;
            waitingRequests.Remove(earlier);
        }

        // In a list of 5, 3, 3, a new 4 goes in at index 1, while a new 3 finds nothing lower and
        // goes to the end.
        var place = waitingRequests.FindIndex(waiting => waiting.priority < request.priority);
        waitingRequests.Insert(place < 0 ? waitingRequests.Count : place, request);
        WakeForFrames();
    }

    private void CollectDownloads()
    {
        if (processingRequest.Count == 0) return;
        // A copy, because the loop removes entries from the dictionary.
        foreach (var request in processingRequest.Values.Where(request => request.www!.IsDone).ToArray())
        {
            var hasFailed = request.www!.Error is not null;
            // With downloadRetryTime at 2, a failure at triedTimes 1 or 2 starts again and one at
            // 3 is final. A retried request stays in processingRequest, so bundles that depend on
            // it go on waiting.
            if (hasFailed && request.triedTimes - 1 < zelkConfiger!.downloadRetryTime)
            {
                request.CreatWWW(zelkConfiger);
                continue;
            }

            processingRequest.Remove(request.url);
            if (hasFailed) Fail(request);
            else succeedRequest[request.url] = request;
        }
    }

    private void StartWaitingDownloads()
    {
        // Going backwards, RemoveAt doesn't shift the entries still to be visited. A thread count
        // of zero or less still allows one download.
        for (var i = waitingRequests.Count - 1; i >= 0 && processingRequest.Count < Math.Max(1, zelkConfiger!.downloadThreadsCount); i--)
        {
            var request = waitingRequests[i];
            if (request.bundleData is not { } bundle || isBundleDependenciesReady(bundle.name))
            {
                waitingRequests.RemoveAt(i);
                request.CreatWWW(zelkConfiger);
                processingRequest[request.url] = request;
            }
            else if (getDependList(bundle.name).Select(BundleUrl).Any(url => !IsUnderWay(url) && !succeedRequest.ContainsKey(url)))
            {
                // That ancestor will never come, so the bundle would wait for ever.
                waitingRequests.RemoveAt(i);
                Fail(request);
                // The failure handler may have changed the waiting list, so the index can't be
                // relied on; the rest is left to a later frame.
                return;
            }
        }
    }

    /// <summary>
    /// A bundle without ancestors is ready at once, since All is true for an empty list.
    /// </summary>
    private bool isBundleDependenciesReady(string name) => getDependList(name).Select(BundleUrl).All(succeedRequest.ContainsKey);

    /// <summary>
    /// The first failure recorded for an address is kept. Handlers receive the full address, not
    /// the text that the caller asked with.
    /// </summary>
    private void Fail(WWWRequest request)
    {
        failedRequest.TryAdd(request.url, request);
        onEventDwonloadFail?.Invoke(request.url);
    }
}
