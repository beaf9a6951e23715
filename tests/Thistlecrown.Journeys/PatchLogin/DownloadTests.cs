/*
 * Serves small content folders from a local ContentServer and checks what DownloadManager asks
 * for, in which order, and where it looks. Most tests write bundles and a catalogue below
 * DataFolder.Root, point the manager at the server with SetManualUrl, and wait for a result or an
 * error. The others feed text to VersionFile and check the verdict and messages it draws from it.
 */
using Thistlecrown.Server;

namespace Thistlecrown.Journeys;

/// <summary>The order of downloads, redirects and the version file.</summary>
public sealed class DownloadTests : Journey
{
    /// <summary>
    /// The second value lists the requests in the order the server saw them. Lower priority numbers
    /// come first, and at equal priority "also" precedes "three" though asked for later. A parent
    /// goes before its child whatever its priority: "root" has 9 and still leads "leaf". A missing
    /// parent is tried three times, and its child is then never requested. A broken or circular
    /// chain of parents fails without stopping "one".
    /// </summary>
    [Theory]
    [InlineData("five one three", "one three five")]
    [InlineData("three also", "also three")]
    [InlineData("leaf", "root middle leaf")]
    [InlineData("orphan one", "gone gone gone one")]
    [InlineData("loop", "")]
    [InlineData("ring one", "one")]
    public void Bundles_come_by_priority_and_after_their_ancestors(string asked, string fetched) => OnStage(player =>
    {
        BundleData[] bundles =
        [
            new() { name = "one", priority = 1 }, new() { name = "three", priority = 3 }, new() { name = "also", priority = 3 },
            new() { name = "five", priority = 5 }, new() { name = "root", priority = 9 }, new() { name = "middle", parent = "root" },
            new() { name = "leaf", parent = "middle" }, new() { name = "gone" }, new() { name = "orphan", parent = "gone" },
            new() { name = "loop", parent = "loop2" }, new() { name = "loop2", parent = "missing-link" },
            new() { name = "ring", parent = "ring2" }, new() { name = "ring2", parent = "ring" },
        ];
        var folder = Directory.CreateDirectory(Path.Combine(DataFolder.Root, "web")).FullName;
        // These two are in the catalogue but have no file, so the server cannot deliver them.
        foreach (var bundle in bundles.Where(bundle => bundle.name is not ("gone" or "loop2")))
        {
            File.WriteAllBytes(Path.Combine(folder, PatchSystem.GetAssetName(bundle.name)), BundleEntry.Join(bundle.name, []));
        }
        File.WriteAllBytes(Path.Combine(folder, DownloadManager.CatalogueFile), Catalogue.CatalogueFile(
            bundles, [.. bundles.Select(bundle => new BundleBuildState { bundleName = bundle.name, size = 100 })], new(), 1));

        using var server = ContentServer.Start(folder);
        DownloadManager.SetManualUrl(server.Url);
        var files = asked.Split(' ').Select(PatchSystem.GetAssetName).ToArray();
        foreach (var file in files) DownloadManager.Instance.StartDownload(file);
        // A failed download counts as finished too; otherwise the cases with broken parents would
        // wait for ever.
        player.Expects("missing-link").Expects("round in a ring").WaitUntil(() =>
            files.All(file => DownloadManager.Instance.GetWWW(file) is not null || DownloadManager.Instance.GetError(file) is not null));

        // The suffix leaves out the catalogue's own request. Requests for "loop2" are ignored, so
        // the test does not settle whether it is tried.
        var requests = server.Requested.Where(path => path.EndsWith(ContentFolder.BundleSuffix) && !path.StartsWith("loop2"));
        Assert.Equal(fetched, string.Join(' ', requests.Select(Path.GetFileNameWithoutExtension)));
        // Progress reaches 1 only if every bundle asked for arrived. The three cases named here
        // each contain one that cannot.
        Assert.Equal(asked is not ("orphan one" or "loop" or "ring one"), DownloadManager.Instance.ProgressOfBundles(files) == 1f);
    });

    [Fact]
    public void A_name_from_the_catalogue_never_leads_out_of_the_content_root() => OnStage(player =>
    {
        var web = Directory.CreateDirectory(Path.Combine(DataFolder.Root, "web")).FullName;
        var root = Directory.CreateDirectory(Path.Combine(web, "root")).FullName;
        BundleData[] bundles = [new() { name = "../up" }, new() { name = "child", parent = "../up" }];
        // The file really exists one level above the content root, and the server can reach it. A
        // request that climbed out would therefore succeed and be recorded, rather than fail
        // unnoticed.
        File.WriteAllBytes(Path.Combine(web, "up.assetBundle"), BundleEntry.Join("up", []));
        File.WriteAllBytes(Path.Combine(root, "child.assetBundle"), BundleEntry.Join("child", []));
        File.WriteAllBytes(Path.Combine(root, DownloadManager.CatalogueFile), Catalogue.CatalogueFile(
            bundles, [.. bundles.Select(bundle => new BundleBuildState { bundleName = bundle.name, size = 100 })], new(), 1));

        using var server = ContentServer.Start(web);
        DownloadManager.SetManualUrl(server.Url + "root/");
        DownloadManager.Instance.StartDownload("child.assetBundle");
        // The child has its own file, yet must fail, because its parent's name is not followed.
        player.WaitUntil(() => DownloadManager.Instance.GetError("child.assetBundle") is not null);

        Assert.DoesNotContain("up.assetBundle", server.Requested);
        Assert.All(server.Requested, path => Assert.StartsWith("root/", path));
        Assert.Null(DownloadManager.Instance.GetWWW("child.assetBundle"));
    });

    [Fact]
    public void A_redirect_moves_the_content_root() => OnStage(player =>
    {
        var folder = Directory.CreateDirectory(Path.Combine(DataFolder.Root, "web")).FullName;
        using var server = ContentServer.Start(folder);
        // The redirect needs the server's address, so it is written after the start. $(Platform)
        // becomes the folder name Standalones.
        File.WriteAllText(Path.Combine(folder, "ZelkRedirect.txt"), server.Url + "$(Platform)\n");
        var moved = Directory.CreateDirectory(Path.Combine(folder, nameof(BuildPlatform.Standalones))).FullName;
        // The only catalogue lies in the moved folder, so reading version 7 proves that the
        // redirect was followed.
        File.WriteAllBytes(Path.Combine(moved, DownloadManager.CatalogueFile), Catalogue.CatalogueFile([], [], new(), 7));

        DownloadManager.SetManualUrl(server.Url);
        player.WaitUntil(() => DownloadManager.Instance.IsInitStart);
        Assert.Equal(7, DownloadManager.Instance.PatchVersionState.patchversion);
    });

    /// <summary>
    /// The release is 104, so 105 asks for an update and 104 does not. The message ends at the next
    /// comma: "105,Update, please" gives "Update". A later [version] section replaces an earlier
    /// one, even when empty. Ignoring the version changes the verdict but keeps the message, and a
    /// state notice wins over an update.
    /// </summary>
    [Theory]
    [InlineData("; nothing\n\n", VersionVerdict.CarryOn, "")]
    [InlineData("[version]\r\n105,Update, please\r\n", VersionVerdict.Update, "Update")]
    [InlineData("[version]\n104,Update", VersionVerdict.CarryOn, "Update")]
    [InlineData("[version]\n105", VersionVerdict.Update, "")]
    [InlineData("[version]\n105,Up;date\n[version]", VersionVerdict.CarryOn, "")]
    [InlineData("[ignoreversion]\nTRUE\n[version]\n105,Update", VersionVerdict.CarryOn, "Update")]
    [InlineData("[state]\neventcheck\n[version]\n105,Update", VersionVerdict.Notice, "Update")]
    public void The_version_file_decides_how_the_start_goes_on(string text, VersionVerdict verdict, string message)
    {
        var file = new VersionFile(releaseVersion: 104);
        // Read is stepped by its caller, so this MoveNext is what does the parsing. False means it
        // ended without waiting for anything, as no text here has an [ip] section.
        Assert.False(file.Read(text).MoveNext());
        Assert.Equal((verdict, message), (file.Verdict, file.updateMessage));
    }

    [Fact]
    public void The_makers_own_address_passes_a_maintenance_notice() => OnStage(player =>
    {
        var folder = Directory.CreateDirectory(Path.Combine(DataFolder.Root, "web")).FullName;
        File.WriteAllText(Path.Combine(folder, "me.txt"), "10.1.2.3\n");
        using var server = ContentServer.Start(folder);
        // Must be set before Read runs, which looks up the player's own address there to compare
        // it with the [ip] list.
        Settings.Set("address.whatIsMyIp", server.Url + "me.txt");

        var (file, runner, answers) = (new VersionFile(104), SceneObject.Spawn("Runner").Add<DownLoadURLTexture>(), new List<bool>());
        // The addresses match, so the verdict stays CarryOn although the notice's text is still
        // read. This Read waits for a web answer, so it needs a runner over several frames.
        runner.Run(file.Read("[ip]\n10.1.2.3\n[state]\nregularcheck,Closed"));
        // The file does not exist. The callback must still come, exactly once and with false, or a
        // caller would wait for ever.
        runner.Run(new DownLoadURLText().IEGetText(server.Url + "nothing.txt", (isSuccess, _) => answers.Add(isSuccess)));
        player.Wait(0.1f);
        Assert.Equal(("Closed", VersionVerdict.CarryOn), (file.popupMessage, file.Verdict));
        Assert.Equal([false], answers);
        Assert.Equal(64, DownLoadURLTexture.ToSprite(Icons.Thistle.Render().ToPng())!.Width);
        // Bytes that are no picture give null instead of an exception.
        Assert.Null(DownLoadURLTexture.ToSprite([1, 2, 3]));
    });
}
