using System.Diagnostics;
using System.IO.Hashing;

namespace Thistlecrown.Engine;

/// <summary>Keeps downloaded bundles in the data folder, by name and version. A bundle's name is its file's, without the suffix.</summary>
public static class BundleCache
{
    private const string Subfolder = "cache";
    private const string DraftSuffix = ".new";

    private static int drafts;

    /// <summary>
    /// Serves a bundle from the cache, or else downloads and keeps it. With a checksum, a cached copy that fails it is
    /// fetched again and a download that fails it is an error. A download that holds no bundle is not kept.
    /// </summary>
    /// <remarks>
    /// A download goes straight into the cache's file, so that memory never holds a bundle whole; where the folder takes nothing, it
    /// comes into memory and the game plays on from there.
    /// </remarks>
    public static WebRequest Fetch(string url, int version, uint? crc = null)
    {
        var path = PathOf(NameOf(url), version);
        return new(url, async request =>
        {
            if (BundleFile.TryOpen(path) is { } file && FromCache(file, crc) is { } cached)
            {
                request.Parsed = cached;
                return;
            }

            if (!await DownloadToFile(request, path, crc)) await DownloadToMemory(request, path, crc);
        });
    }

    public static bool Has(string url, int version) => File.Exists(PathOf(NameOf(url), version));

    public static int[] Versions(string name) => Directory.Exists(FolderOf(name))
        ? [.. Directory.GetFiles(FolderOf(name)).Select(VersionOf).OfType<int>().Order()]
        : [];

    /// <summary>Drops every cached version of a bundle.</summary>
    public static void Clear(string name)
    {
        if (!Directory.Exists(FolderOf(name))) return;
        DataFolder.Attempt($"The cached {name} was not dropped", () => Directory.Delete(FolderOf(name), recursive: true));
    }

    // False when the draft could not be written, which is logged; the download is then to be made again into memory.
    private static async Task<bool> DownloadToFile(WebRequest request, string path, uint? crc)
    {
        SweepDrafts(Path.GetDirectoryName(path)!);
        var draft = $"{path}.{Environment.ProcessId}-{Interlocked.Increment(ref drafts)}{DraftSuffix}";
        try
        {
            using (var file = DataFolder.Create(draft, $"{path} was not written"))
            {
                if (file is null) return false;
                await request.Receive(_ => file);
            }

            var kept = BundleFile.TryOpen(draft) ?? throw new IOException("The download's file can't be opened.");
            if (crc is not null && kept.Checksum() != crc) throw new InvalidDataException("The download fails its checksum.");
            try
            {
                request.Parsed = Bundle.Parse(kept);
            }
            catch (InvalidDataException)
            {
                request.Bytes = File.ReadAllBytes(draft);
                return true;
            }

            // The bundle reads from its open file, even where it could not take the cache's name.
            DataFolder.Attempt($"{path} was not written", () => File.Move(draft, path, overwrite: true));
            return true;
        }
        catch (DraftFailed failure)
        {
            Log.Error($"{path} was not written: {failure.Message}");
            return false;
        }
        finally
        {
            if (File.Exists(draft)) DataFolder.Attempt($"{draft} was not removed", () => File.Delete(draft));
        }
    }

    /// <summary>
    /// Removes the drafts that a game stopped in the middle of a download left in a bundle's folder: those of a process that no longer
    /// runs, by the number in their names. Another game's download under way keeps its own.
    /// </summary>
    private static void SweepDrafts(string folder)
    {
        if (!Directory.Exists(folder)) return;

        var left = new List<string>();
        DataFolder.Attempt($"The downloads left in {folder} were not looked at", () => left.AddRange(
            Directory.EnumerateFiles(folder, $"*{DraftSuffix}").Where(draft => WriterOf(draft) is { } writer && !IsRunning(writer))));
        foreach (var draft in left) DataFolder.Attempt($"{draft} was not removed", () => File.Delete(draft));
    }

    // The number of the process that wrote a draft, from its name: the version, the process and its count of drafts.
    private static int? WriterOf(string draft)
    {
        var name = Path.GetFileName(draft.AsSpan())[..^DraftSuffix.Length];
        var (dot, dash) = (name.IndexOf('.'), name.LastIndexOf('-'));
        return dot >= 0 && dash > dot && int.TryParse(name[(dot + 1)..dash], out var process) ? process : null;
    }

    private static bool IsRunning(int process)
    {
        if (process == Environment.ProcessId) return true;

        try
        {
            using var running = Process.GetProcessById(process);
            return !running.HasExited;
        }
        catch (Exception exception) when (exception is ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }

    private static async Task DownloadToMemory(WebRequest request, string path, uint? crc)
    {
        await request.Download();
        if (!Matches(request.Bytes, crc)) throw new InvalidDataException("The download fails its checksum.");
        if (!Bundle.IsWhole(request.Bytes)) return;

        // Kept, the bundle reads from the cache's file, and the download's bytes can go.
        if (!DataFolder.WriteWhole(path, request.Bytes) || BundleFile.TryOpen(path) is not { } kept) return;
        (request.Parsed, request.Bytes) = (Bundle.Parse(request.Bytes, kept), []);
    }

    private static Bundle? FromCache(BundleFile file, uint? crc)
    {
        try
        {
            return crc is null || file.Checksum() == crc ? Bundle.Parse(file) : null;
        }
        catch (InvalidDataException)
        {
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"A cached bundle was not read: {exception.Message}");
            return null;
        }
    }

    private static bool Matches(byte[] bytes, uint? crc) => crc is null || Crc32.HashToUInt32(bytes) == crc;

    private static string NameOf(string url) => Path.GetFileNameWithoutExtension(Uri.UnescapeDataString(url.Split('?')[0]));

    private static int? VersionOf(string file) => int.TryParse(Path.GetFileName(file), out var version) ? version : null;

    private static string FolderOf(string name) => DataFolder.FileIn(Subfolder, name);

    private static string PathOf(string name, int version) => Path.Combine(FolderOf(name), version.ToString());
}
