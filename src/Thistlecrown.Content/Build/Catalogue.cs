namespace Thistlecrown.Content;

/// <summary>
/// What the patch scene reads: the built-in version, addresses and file list, and the content server's catalogue and version file.
/// </summary>
public sealed class Catalogue : IContentSource, IContentPublisher
{
    private static readonly BuildVersion Build = new() { serviceCode = 1, releaseVersion = 100 };

    public void Register(ContentBuild build)
    {
        // The host names the real address at start-up.
        var urls = new ZelkUrls { downloadUrls = ZelkUrls.PerPlatform("http://127.0.0.1/") };
        build.BuiltIn(DownloadManager.UrlsResource, () => new StringAsset { Text = PatchJson.Write(urls) });
        build.BuiltIn(BuildVersion.Resource, () => new StringAsset { Text = PatchJson.Write(Build) });

        // Only when all jobs have run is it known which bundles there are.
        build.Check(() => build.Put(BuiltIn.BundleName, PatchSystem.FileListResource, new StringAsset
        {
            Text = string.Join('\n', build.BundleNames.Where(name => name != BuiltIn.BundleName)),
        }));
    }

    public void Publish(ContentFolder folder, IReadOnlyList<BuiltBundle> bundles, ContentFiles files)
    {
        // The ledger remembers the last build, so that a version rises exactly when its content has changed.
        var ledgerFile = Path.Combine(folder.Root, "versions.json");
        var last = PatchJson.Read<Ledger>(File.Exists(ledgerFile) ? File.ReadAllText(ledgerFile) : null) ?? new(0, []);
        BundleBuildState[] states = [.. bundles.Select(bundle => NextState(bundle, last))];
        var isSame = states.Select(s => (s.bundleName, s.crc)).SequenceEqual(last.States.Select(s => (s.bundleName, s.crc)));
        var ledger = new Ledger(last.PatchVersion + (isSame ? 0 : 1), states);

        files.Write(ledgerFile, PatchJson.Write(ledger));
        files.Write(Path.Combine(folder.Web, DownloadManager.CatalogueFile), CatalogueFile(
            [.. bundles.Select(bundle => new BundleData { name = bundle.Name })], states, new() { useCRC = true }, ledger.PatchVersion));

        var versionFile = Path.Combine(folder.Web, PatchSettings.VersionFilePath);
        Directory.CreateDirectory(Path.GetDirectoryName(versionFile)!);
        files.Write(versionFile, $"""
            ; A state of regularcheck or temporarycheck closes the game for maintenance, with the message after the comma.
            [state]
            open,Welcome to Thistlecrown.
            [version]
            {Build.releaseVersion},A new version of Thistlecrown is out. Get it now?

            """);
    }

    public static byte[] CatalogueFile(BundleData[] bundles, BundleBuildState[] states, ZelkConfiger settings, int patchVersion)
    {
        static BundleEntry Json<T>(string name, T record) => BundleEntry.Encode(name, new StringAsset { Text = PatchJson.Write(record) });

        return BundleEntry.Join(DownloadManager.CatalogueFile,
        [
            Json("BundleData", bundles), Json("BuildStates", states), Json("ZelkConfiger", settings),
            Json("ZelkPatchVersion", new PatchVersionState { patchversion = patchVersion }),
        ]);
    }

    private static BundleBuildState NextState(BuiltBundle bundle, Ledger last)
    {
        var before = Array.Find(last.States, state => state.bundleName == bundle.Name);
        var version = before is null ? last.PatchVersion + 1 : before.version + (before.crc == bundle.Crc ? 0 : 1);
        return new() { bundleName = bundle.Name, version = version, crc = bundle.Crc, size = bundle.Size };
    }

    /// <summary>The versions that the last build published.</summary>
    private sealed record Ledger(int PatchVersion, BundleBuildState[] States);
}
