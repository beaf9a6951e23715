using System.Diagnostics;
using System.IO.Hashing;
using System.Reflection;
using System.Text;

namespace Thistlecrown.Content;

/// <summary>Builds all content into a folder, when its sources have changed.</summary>
public static class ContentBuilder
{
    private const string StampName = "stamp";

    /// <summary>Between the stamps of the builds that made the same content.</summary>
    private const string StampSeparator = "\n\n";

    /// <summary>
    /// How many builds of the same content the stamp names, the latest. A tree built again and again for the game's code alone gives
    /// the same content each time; the oldest builds drop out, so that the file stays small.
    /// </summary>
    private const int MostStamps = 32;

    /// <summary>The content is all code, so it is the same for as long as these assemblies are.</summary>
    private static string Stamp => string.Join('\n',
        new[] { typeof(ContentBuilder), typeof(BUNDLELIST), typeof(Widget), typeof(Asset), typeof(Table) }
            .Select(type => type.Module.ModuleVersionId));

    /// <exception cref="InvalidDataException">Lists every fault of the content.</exception>
    public static void EnsureBuilt(ContentFolder folder, TextWriter? progress = null) =>
        EnsureBuilt(folder, Stamp, FindAll<IContentSource>, progress);

    /// <summary>
    /// Builds the sources into the folder unless it holds what a build of the stamp made. A build that makes the content as it
    /// stands leaves every file as it was, and adds its stamp beside those of the builds before, for which the content is still
    /// current.
    /// </summary>
    /// <exception cref="InvalidDataException">Lists every fault of the content.</exception>
    internal static void EnsureBuilt(ContentFolder folder, string stamp, Func<IEnumerable<IContentSource>> sources,
        TextWriter? progress = null)
    {
        using var turn = TakeTurn(folder);
        var stamps = StampsOf(folder);
        if (stamps.Contains(stamp)) return;

        var watch = Stopwatch.StartNew();
        // Said at once, wherever the output goes, so that nobody takes the first launch's wait for a hang.
        progress?.Write(Console.IsOutputRedirected ? "Building content\n" : "\rBuilding content: 0%");
        var build = new ContentBuild();
        var bundles = build.Run(sources(), (done, all) =>
        {
            if (!Console.IsOutputRedirected && done % 16 == 0) progress?.Write($"\rBuilding content: {100 * done / all}%");
        });

        // The content is current for no build while its files change: one cut off meanwhile leaves it to be built again.
        var stampFile = Path.Combine(folder.Root, StampName);
        var files = new ContentFiles(() => File.Delete(stampFile));
        Write(folder, build, bundles, files);
        string[] current = files.Changed ? [stamp] : [.. stamps.TakeLast(MostStamps - 1), stamp];
        ContentFiles.Replace(stampFile, Encoding.UTF8.GetBytes(string.Join(StampSeparator, current)));
        var megabytes = bundles.Values.Sum(bytes => bytes.Length) / 1e6;
        var outcome = files.Changed ? "" : ", the same as before: no file changed";
        progress?.WriteLine($"\rBuilt {bundles.Count} bundles, {megabytes:F1} MB, in {watch.Elapsed.TotalSeconds:F1} s{outcome}.");
    }

    /// <summary>Whether the folder holds the content of the running assemblies, so that <see cref="EnsureBuilt"/> builds nothing.</summary>
    public static bool IsCurrent(ContentFolder folder) => IsCurrent(folder, Stamp);

    /// <summary>Whether the folder holds what a build of the stamp made.</summary>
    internal static bool IsCurrent(ContentFolder folder, string stamp) => StampsOf(folder).Contains(stamp);

    /// <summary>One instance of every class of the content project that implements an interface, in the order of their names.</summary>
    public static IEnumerable<T> FindAll<T>() => Assembly.GetExecutingAssembly().GetTypes()
        .Where(type => type.IsAssignableTo(typeof(T)) && !type.IsAbstract)
        .OrderBy(type => type.Name, StringComparer.Ordinal)
        .Select(type => (T)Activator.CreateInstance(type, nonPublic: true)!);

    private static void Write(ContentFolder folder, ContentBuild build, SortedDictionary<string, byte[]> bundles, ContentFiles files)
    {
        Directory.CreateDirectory(folder.Web);
        Directory.CreateDirectory(folder.Tables);
        foreach (var (name, bytes) in bundles)
        {
            files.Write(name == BuiltIn.BundleName ? folder.BuiltInFile : folder.BundleFile(name), bytes);
        }
        foreach (var stale in Directory.GetFiles(folder.Web, "*." + ContentFolder.BundleSuffix))
        {
            if (!bundles.ContainsKey(Path.GetFileNameWithoutExtension(stale))) files.Delete(stale);
        }
        foreach (var table in TableCatalogue.All)
        {
            files.Write(Path.Combine(folder.Tables, table.Name + TableCatalogue.Extension), DataFiles.FileOf(table, build));
        }

        BuiltBundle[] served =
        [
            .. bundles.Where(bundle => bundle.Key != BuiltIn.BundleName)
                .Select(bundle => new BuiltBundle(bundle.Key, bundle.Value.Length, Crc32.HashToUInt32(bundle.Value))),
        ];
        foreach (var publisher in FindAll<IContentPublisher>()) publisher.Publish(folder, served, files);
    }

    /// <summary>The stamps of the builds that made the content as it stands; none while a build changes it.</summary>
    private static string[] StampsOf(ContentFolder folder)
    {
        try
        {
            var stamps = File.ReadAllText(Path.Combine(folder.Root, StampName));
            return stamps.Split(StampSeparator, StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        }
        catch (Exception absent) when (absent is FileNotFoundException or DirectoryNotFoundException)
        {
            return [];
        }
    }

    /// <summary>Waits until no other process is building into the folder.</summary>
    private static FileStream TakeTurn(ContentFolder folder)
    {
        Directory.CreateDirectory(folder.Root);
        for (var waited = Stopwatch.StartNew(); ; Thread.Sleep(50))
        {
            try
            {
                return new(Path.Combine(folder.Root, "lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            }
            catch (IOException) when (waited.Elapsed < TimeSpan.FromMinutes(5))
            {
                // Someone else holds the lock.
            }
        }
    }
}
