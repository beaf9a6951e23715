using System.Diagnostics;
using System.IO.Hashing;
using System.Reflection;

namespace Thistlecrown.Content;

/// <summary>Builds all content into a folder, when its sources have changed.</summary>
public static class ContentBuilder
{
    private const string StampName = "stamp";

    /// <summary>The content is all code, so it is the same for as long as these assemblies are.</summary>
    private static string Stamp => string.Join('\n',
        new[] { typeof(ContentBuilder), typeof(BUNDLELIST), typeof(Widget), typeof(Asset), typeof(Table) }
            .Select(type => type.Module.ModuleVersionId));

    /// <exception cref="InvalidDataException">Lists every fault of the content.</exception>
    public static void EnsureBuilt(ContentFolder folder, TextWriter? progress = null)
    {
        using var turn = TakeTurn(folder);
        if (IsCurrent(folder)) return;

        var stampFile = Path.Combine(folder.Root, StampName);
        File.Delete(stampFile);
        var watch = Stopwatch.StartNew();
        // Said at once, wherever the output goes, so that nobody takes the first launch's wait for a hang.
        progress?.Write(Console.IsOutputRedirected ? "Building content\n" : "\rBuilding content: 0%");
        var build = new ContentBuild();
        var bundles = build.Run(FindAll<IContentSource>(), (done, all) =>
        {
            if (!Console.IsOutputRedirected && done % 16 == 0) progress?.Write($"\rBuilding content: {100 * done / all}%");
        });

        Write(folder, build, bundles);
        File.WriteAllText(stampFile, Stamp);
        var megabytes = bundles.Values.Sum(bytes => bytes.Length) / 1e6;
        progress?.WriteLine($"\rBuilt {bundles.Count} bundles, {megabytes:F1} MB, in {watch.Elapsed.TotalSeconds:F1} s.");
    }

    /// <summary>Whether the folder holds the content of the running assemblies, so that <see cref="EnsureBuilt"/> builds nothing.</summary>
    public static bool IsCurrent(ContentFolder folder)
    {
        var stampFile = Path.Combine(folder.Root, StampName);
        return File.Exists(stampFile) && File.ReadAllText(stampFile) == Stamp;
    }

    /// <summary>One instance of every class of the content project that implements an interface, in the order of their names.</summary>
    public static IEnumerable<T> FindAll<T>() => Assembly.GetExecutingAssembly().GetTypes()
        .Where(type => type.IsAssignableTo(typeof(T)) && !type.IsAbstract)
        .OrderBy(type => type.Name, StringComparer.Ordinal)
        .Select(type => (T)Activator.CreateInstance(type, nonPublic: true)!);

    private static void Write(ContentFolder folder, ContentBuild build, SortedDictionary<string, byte[]> bundles)
    {
        Directory.CreateDirectory(folder.Web);
        Directory.CreateDirectory(folder.Tables);
        foreach (var stale in Directory.GetFiles(folder.Web, "*." + ContentFolder.BundleSuffix)) File.Delete(stale);

        foreach (var (name, bytes) in bundles)
        {
            File.WriteAllBytes(name == BuiltIn.BundleName ? folder.BuiltInFile : folder.BundleFile(name), bytes);
        }
        foreach (var table in TableCatalogue.All)
        {
            var file = DataFiles.FileOf(table, build);
            File.WriteAllBytes(Path.Combine(folder.Tables, table.Name + TableCatalogue.Extension), file);
        }

        BuiltBundle[] served =
        [
            .. bundles.Where(bundle => bundle.Key != BuiltIn.BundleName)
                .Select(bundle => new BuiltBundle(bundle.Key, bundle.Value.Length, Crc32.HashToUInt32(bundle.Value))),
        ];
        foreach (var publisher in FindAll<IContentPublisher>()) publisher.Publish(folder, served);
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
