namespace Thistlecrown.Content;

/// <summary>Where the built content lies.</summary>
public sealed record ContentFolder(string Root)
{
    public const string BundleSuffix = "assetBundle";

    /// <summary>"artifacts/content" of the source tree that the program was built in, or else "content" beside the program.</summary>
    public static ContentFolder Default => new(SourceTree is { } tree
        ? Path.Combine(tree, "artifacts", "content")
        : Path.Combine(AppContext.BaseDirectory, "content"));

    /// <summary>The root of the source tree, when the program runs from inside it.</summary>
    public static string? SourceTree
    {
        get
        {
            var folder = new DirectoryInfo(AppContext.BaseDirectory);
            while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Thistlecrown.slnx"))) folder = folder.Parent;
            return folder?.FullName;
        }
    }

    /// <summary>The bundle of resources that ship with the application.</summary>
    public string BuiltInFile => Path.Combine(Root, "BuiltIn.bundle");

    /// <summary>What the content server serves.</summary>
    public string Web => Path.Combine(Root, "web");

    /// <summary>The table files, for the game server.</summary>
    public string Tables => Path.Combine(Root, "tables");

    public string BundleFile(BundleName bundle) => Path.Combine(Web, $"{bundle}.{BundleSuffix}");
}
