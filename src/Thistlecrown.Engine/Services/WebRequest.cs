using System.Text;

namespace Thistlecrown.Engine;

/// <summary>Why a web request brought nothing.</summary>
public enum WebFailure
{
    None,

    /// <summary>The server could not be reached, or the transfer broke off.</summary>
    Network,

    /// <summary>The server answered with an error status.</summary>
    Http,

    /// <summary>What came is not what was asked for.</summary>
    Content,
}

/// <summary>An HTTP GET that runs in the background and is polled from frames, or waited for by a routine.</summary>
public sealed class WebRequest : IPending, IDisposable
{
    private const int LargestDownload = 128 << 20;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);
    private static readonly HttpClient Http = new(new SocketsHttpHandler { ConnectTimeout = TimeSpan.FromSeconds(10) });

    private static int running;

    private readonly CancellationTokenSource cancellation = new();
    private readonly int largest;
    private volatile bool isDone;
    private Bundle? bundle;

    internal WebRequest(string url, Func<WebRequest, Task> work, int largest = LargestDownload)
    {
        Url = url;
        this.largest = largest;
        Interlocked.Increment(ref running);
        Task.Run(() => Perform(work));
    }

    /// <summary>Whether any request is under way; a host with a virtual clock holds its frames meanwhile.</summary>
    public static bool AnyRunning => Volatile.Read(ref running) > 0;

    public string Url { get; }

    /// <summary>True once the request has ended, well or badly.</summary>
    public bool IsDone => isDone;

    public float Progress { get; private set; }
    public WebFailure Failure { get; private set; }

    /// <summary>Why the request failed, or null.</summary>
    public string? Error { get; private set; }

    /// <summary>What came; empty for a bundle that the cache keeps, which reads from its file.</summary>
    public byte[] Bytes { get; internal set; } = [];

    /// <summary>The bundle in the cache's file, checked already.</summary>
    internal Bundle? Parsed { get; set; }
    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    /// <summary>The download opened as a bundle; null while it runs, when it failed, and when it holds none.</summary>
    public Bundle? Bundle
    {
        get
        {
            if (bundle is not null || !IsDone || Error is not null) return bundle;
            try
            {
                return bundle = Parsed is { } parsed ? Bundle.OpenDownload(parsed) : Bundle.OpenDownload(Bytes);
            }
            catch (InvalidDataException exception)
            {
                Log.Warning($"{Url}: {exception.Message}");
                return null;
            }
        }
    }

    /// <param name="url">What to fetch.</param>
    /// <param name="largest">The most bytes that the answer may have; a longer one fails as <see cref="WebFailure.Content"/>.</param>
    public static WebRequest Get(string url, int largest = LargestDownload) => new(url, static request => request.Download(), largest);

    /// <summary>Breaks off the transfer, if it still runs.</summary>
    public void Dispose() => cancellation.Cancel();

    internal async Task Download()
    {
        MemoryStream? received = null;
        await Receive(length => received = new MemoryStream((int)Math.Min(length ?? 0, largest)));
        Bytes = received!.Length == received.Capacity ? received.GetBuffer() : received.ToArray();
    }

    /// <summary>Writes the answer, as it comes, into the stream that <paramref name="open"/> gives once its length is known.</summary>
    /// <exception cref="DraftFailed">The stream took no more; the answer itself may be sound.</exception>
    internal async Task Receive(Func<long?, Stream> open)
    {
        cancellation.CancelAfter(Patience);
        using var response = await Http.GetAsync(Url, HttpCompletionOption.ResponseHeadersRead, cancellation.Token);
        response.EnsureSuccessStatusCode();

        var length = response.Content.Headers.ContentLength;
        await using var body = await response.Content.ReadAsStreamAsync(cancellation.Token);
        var into = open(length);
        var (chunk, total) = (new byte[1 << 16], 0L);
        while (await body.ReadAsync(chunk, cancellation.Token) is var count and > 0)
        {
            if (total + count > largest) throw new InvalidDataException($"The download is longer than {largest} bytes.");
            try
            {
                await into.WriteAsync(chunk.AsMemory(0, count), cancellation.Token);
            }
            catch (IOException exception)
            {
                throw new DraftFailed(exception);
            }
            total += count;
            Progress = length > 0 ? (float)total / length.Value : 0f;
            cancellation.CancelAfter(Patience);
        }
    }

    private async Task Perform(Func<WebRequest, Task> work)
    {
        try
        {
            await work(this);
            Progress = 1f;
        }
        catch (Exception exception)
        {
            Failure = exception switch
            {
                HttpRequestException { StatusCode: not null } => WebFailure.Http,
                InvalidDataException => WebFailure.Content,
                _ => WebFailure.Network,
            };
            (Bytes, Parsed, Error) = ([], null, exception.Message);
        }
        isDone = true;
        Interlocked.Decrement(ref running);
    }
}

/// <summary>What a download was written into failed, as a full disk does.</summary>
internal sealed class DraftFailed(IOException cause) : Exception(cause.Message, cause);
