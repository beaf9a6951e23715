using System.IO.Hashing;

namespace Thistlecrown.Engine;

/// <summary>Keeps downloaded bundles in the data folder, by name and version. A bundle's name is its file's, without the suffix.</summary>
public static class BundleCache
{
    private const string Subfolder = "cache";

    /// <summary>
    /// Serves a bundle from the cache, or else downloads and keeps it. With a checksum, a cached copy that fails it is
    /// fetched again and a download that fails it is an error. A download that holds no bundle is not kept.
    /// </summary>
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

            await request.Download();
            if (!Matches(request.Bytes, crc)) throw new InvalidDataException("The download fails its checksum.");
            if (!Bundle.IsWhole(request.Bytes)) return;

            // Kept, the bundle reads from the cache's file, and the download's bytes can go.
            if (!DataFolder.WriteWhole(path, request.Bytes) || BundleFile.TryOpen(path) is not { } kept) return;
            (request.Parsed, request.Bytes) = (Bundle.Parse(request.Bytes, kept), []);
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
