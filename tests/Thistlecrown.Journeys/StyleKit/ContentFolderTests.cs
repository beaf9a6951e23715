namespace Thistlecrown.Journeys;

/// <summary>
/// Builds into a content folder that a game, a content server or a benchmark may be reading meanwhile, from the assemblies of
/// another build of the same tree: the stamps "first" and "second" stand for the two.
/// </summary>
public sealed class ContentFolderTests : IDisposable
{
    private static readonly DateTime LongAgo = new(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private readonly ContentFolder folder = new(Directory.CreateTempSubdirectory("thistlecrown-content-").FullName);

    public void Dispose() => Directory.Delete(folder.Root, recursive: true);

    [Fact]
    public void A_build_that_makes_the_same_content_touches_no_file_and_leaves_it_current_for_the_build_before()
    {
        Build("first", "one text");
        var files = BuiltFiles();
        foreach (var file in files) File.SetLastWriteTimeUtc(file, LongAgo);

        Build("second", "one text");

        Assert.Equal(files, BuiltFiles());
        Assert.All(files, file => Assert.Equal(LongAgo, File.GetLastWriteTimeUtc(file)));
        Assert.True(ContentBuilder.IsCurrent(folder, "first"));
        Assert.True(ContentBuilder.IsCurrent(folder, "second"));
        Assert.False(ContentBuilder.IsCurrent(folder, "third"));
    }

    [Fact]
    public void A_build_that_changes_the_content_puts_each_file_in_its_place_whole_while_a_reader_of_the_old_one_reads_it_to_its_end()
    {
        Build("first", "one text", alsoGone: true);
        var (bundle, builtIn) = (folder.BundleFile("Things"), folder.BuiltInFile);
        var (bundleBefore, builtInBefore) = (File.ReadAllBytes(bundle), File.ReadAllBytes(builtIn));
        // As the game holds its built-in bundle open, and reads its entries when they are needed.
        using var heldBundle = new FileStream(bundle, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);
        using var heldBuiltIn = new FileStream(builtIn, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);

        Build("second", new string('x', 5000));

        Assert.Equal(bundleBefore, ReadToEnd(heldBundle));
        Assert.Equal(builtInBefore, ReadToEnd(heldBuiltIn));
        foreach (var (file, before) in new[] { (bundle, bundleBefore), (builtIn, builtInBefore) })
        {
            var now = File.ReadAllBytes(file);
            Assert.True(Bundle.IsWhole(now));
            Assert.True(now.Length > before.Length);
        }
        Assert.False(File.Exists(folder.BundleFile("Gone")));
        Assert.DoesNotContain(BuiltFiles(), file => file.EndsWith(".part", StringComparison.Ordinal));
        Assert.False(ContentBuilder.IsCurrent(folder, "first"));
        Assert.True(ContentBuilder.IsCurrent(folder, "second"));
    }

    private void Build(string stamp, string text, bool alsoGone = false) =>
        ContentBuilder.EnsureBuilt(folder, stamp, () => [new Notes(text, alsoGone)]);

    /// <summary>Every file of the folder but the build's own stamp and lock.</summary>
    private string[] BuiltFiles() =>
    [
        .. Directory.GetFiles(folder.Root, "*", SearchOption.AllDirectories)
            .Where(file => Path.GetFileName(file) is not ("stamp" or "lock"))
            .Order(StringComparer.Ordinal),
    ];

    private static byte[] ReadToEnd(Stream held)
    {
        using var bytes = new MemoryStream();
        held.CopyTo(bytes);
        return bytes.ToArray();
    }

    /// <summary>A text in a bundle of the content server's and among the built-in resources, and perhaps in a bundle that goes.</summary>
    private sealed class Notes(string text, bool alsoGone) : IContentSource
    {
        public void Register(ContentBuild build)
        {
            build.Add("Things", "note", () => new StringAsset { Text = text });
            build.BuiltIn("Tests/note", () => new StringAsset { Text = text });
            if (alsoGone) build.Add("Gone", "note", () => new StringAsset { Text = text });
        }
    }
}
