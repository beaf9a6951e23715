/*
 * Checks how a start decides what to download, and how it ends when content, notices or servers go
 * wrong. The usual pattern is to take over the content folder with ServeOwnContent, change a file
 * in it, relaunch the game and watch what it shows and requests. Publish keeps the catalogue in
 * step with a changed bundle, so leaving it out simulates damage. Two journeys skip the start and
 * read the stored patch version directly. That record links one start to the next: without it the
 * game asks for the download again.
 */
using System.IO.Hashing;

namespace Thistlecrown.Journeys;

/// <summary>Later starts, and starts on which a server fails.</summary>
public sealed class PatchJourneys : Journey
{
    private const string Question = "Additional data download required.";
    /// <summary>
    /// The one bundle that the journeys alter. Its name serves as file name, catalogue entry and
    /// expected text alike.
    /// </summary>
    private const string Changed = nameof(BUNDLELIST.TEXTURE_DIALOGUE);

    [Fact]
    public void A_second_start_asks_nothing_and_only_a_changed_bundle_is_fetched_again() => Play(Start.Veteran, player =>
    {
        var content = player.Game.ServeOwnContent();
        player.Game.Relaunch();
        player.WaitUntil(() => player.CanClick("NextScene")).Picture("patch-quiet").Click("NextScene").Click("Start Game");
        player.WaitUntil(() => UserInfo.Instance.NickName == Player.Nickname);
        // With nothing changed, the relaunch must not have requested a single bundle.
        Assert.Empty(FetchedBundles(player));

        Publish(content, BundleEntry.Join(Changed, [BundleEntry.Encode("note", new StringAsset { Text = "new" })]));
        player.Game.Relaunch();
        player.Sees(Question).Click("OK").WaitUntil(() => player.CanClick("NextScene"));
        // Compares the whole list, so a second bundle, or the same one fetched twice, would fail
        // here too.
        Assert.Equal([Changed], FetchedBundles(player));
        Assert.Equal("new", ResourceBundle.intance.ResourceObject<StringAsset>(Changed, "note")!.Text);
    });

    [Theory]
    [InlineData("missing")]
    [InlineData("damaged")]
    [InlineData("no bundle")]
    public void A_failed_bundle_is_shown_and_fetched_at_the_next_start(string mishap) => PlayFromInstall(player =>
    {
        var content = player.Game.ServeOwnContent();
        // Kept from before the mishap, so that the intact bundle can be published again later.
        var whole = File.ReadAllBytes(content.BundleFile(Changed));
        if (mishap == "missing") File.Delete(content.BundleFile(Changed));
        // Dropping the last byte without publishing leaves a catalogue whose length and checksum
        // no longer fit the file.
        if (mishap == "damaged") File.WriteAllBytes(content.BundleFile(Changed), whole[..^1]);
        // Here the catalogue is published to match the three bytes, so length and checksum agree
        // and the failure has to come from the content itself.
        if (mishap == "no bundle") Publish(content, [1, 2, 3]);

        player.Game.Relaunch();
        player.Expects("Fail Download File").Click("English").Click("OK").WaitUntil(() => player.CanClick("NextScene"));
        player.Sees($"No File : {Changed}", seconds: 0).Picture("patch-failure");
        // A failed download must not leave a version record, because that would make the next
        // start believe it was complete.
        Assert.Null(PatchVersionState.LoadPatchVersion());

        Publish(content, whole);
        player.Game.Relaunch();
        player.Sees(Question).Click("OK").Sees("COMPLETED").WaitUntil(() => PatchVersionState.LoadPatchVersion() is not null);
    });

    /// <summary>
    /// The first file closes the game through its state line. In the second the state is open, but
    /// version 9999 is newer than the running game. The text after the comma is what the player
    /// reads.
    /// </summary>
    [Theory]
    [InlineData("[state]\nregularcheck,Back at noon", "Back at noon", "Ok")]
    [InlineData("[state]\nopen,Hello\n[version]\n9999,Please update", "Please update", "No")]
    public void A_notice_or_a_newer_store_version_ends_the_game(string file, string text, string button) => PlayFromInstall(player =>
    {
        File.WriteAllText(Path.Combine(player.Game.ServeOwnContent().Web, PatchSettings.VersionFilePath), file);
        player.Game.Relaunch();
        player.Click("English").Sees(text).Picture($"patch-notice-{button}").Click(button);
        Assert.True(App.HasQuit);
    });

    [Fact]
    public void A_version_file_too_long_to_be_one_is_not_read() => PlayFromInstall(player =>
    {
        // A line that begins with a semicolon is a comment, so all but the length is as the notice journey has it.
        var file = "[state]\nregularcheck,Back at noon\n;" + new string('-', VersionFile.LongestText);
        // The dashes alone reach the limit, so the lines before them push the file over it. Read
        // in spite of that, its notice would end the game as in the journey above.
        File.WriteAllText(Path.Combine(player.Game.ServeOwnContent().Web, PatchSettings.VersionFilePath), file);
        player.Game.Relaunch();
        player.Expects($"longer than {VersionFile.LongestText} bytes").Click("English").Click("OK");
        player.WaitUntil(() => player.CanClick("NextScene")).SeesNo("Back at noon");
        Assert.False(App.HasQuit);
    });

    [Fact]
    public void A_stored_patch_version_longer_than_its_record_counts_as_damaged() => Isolated(() =>
    {
        // The JSON is valid and would give 7 if it were read. Just the 8192 spaces behind it make
        // the file too long.
        File.WriteAllText(Path.Combine(DataFolder.Root, "ZelkPatchVersion.dat"), "{\"patchversion\": 7}" + new string(' ', 8192));
        // A damaged file gives a record with version 0, not null, which stands for having no
        // record.
        Assert.Equal(0, PatchVersionState.LoadPatchVersion()!.patchversion);
    });

    /// <summary>A file that the device holds but won't open is no record yet: the start asks before a full download.</summary>
    [Fact]
    public void A_stored_patch_version_that_cannot_be_opened_is_none_and_is_read_once_it_can_be() => OnStage(player =>
    {
        player.Expects("being used by another process");
        var path = Path.Combine(DataFolder.Root, "ZelkPatchVersion.dat");
        File.WriteAllText(path, "{\"patchversion\": 7}");
        // FileShare.None makes the read inside the block fail. The lock ends with the using
        // statement, so the same file gives 7 on the next line.
        using (new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None)) Assert.Null(PatchVersionState.LoadPatchVersion());
        Assert.Equal(7, PatchVersionState.LoadPatchVersion()!.patchversion);
    });

    [Fact]
    public void Without_a_content_server_the_game_gives_up_with_a_message() => PlayFromInstall(player =>
    {
        // The server is gone before the game starts again, so no answer can slip in before it stops.
        player.Game.ServeOwnContent();
        // The address is taken while the server still runs, and handed to the game after it is
        // gone. The game server's port stays as it was, so just the content is out of reach.
        var url = player.Game.ContentServer.Url;
        player.Game.ContentServer.Dispose();
        player.Game.UseServersElsewhere(player.Game.Server.Port, url);
        player.Game.Relaunch();
        player.Expects("SERVER TOO BUSY").Click("English").Sees("SERVER TOO BUSY").Click("Ok");
        Assert.True(App.HasQuit);
    });

    [Fact]
    public void Without_a_game_server_the_title_says_so_and_Escape_leads_out() => PlayFromInstall(player =>
    {
        // Points the game at a port where no game server listens. The content server is untouched,
        // so the download still succeeds and the failure shows at the login.
        Settings.Set(NetSettings.ServerPortKey, "1");
        player.Click("English").Click("OK").Click("NextScene").Sees("can't be reached").Click("Ok");
        player.Press(Key.Escape).Sees("Quit the game?").Click("Yes");
        Assert.True(App.HasQuit);
    });

    [Fact]
    public void The_Korea_server_is_the_host_of_its_own_setting() => PlayFromInstall(player =>
    {
        // The Korea setting gets a loopback address of its own. Failing to connect after that
        // choice shows that this host was used.
        Settings.Set(NetSettings.KoreaHostKey, "127.0.0.2");
        player.Click("ServerChange").Click("Btn_Korea").Click("English").Click("OK").Click("NextScene").Sees("can't be reached");
    });

    /// <summary>
    /// Lists bundle names in the order of the requests, without folder and suffix. Repeated
    /// requests stay in the list, and requests for other files are left out.
    /// </summary>
    private static IEnumerable<string> FetchedBundles(Player player) =>
        player.Game.ContentServer.Requested.Where(path => path.EndsWith(ContentFolder.BundleSuffix))
            .Select(Path.GetFileNameWithoutExtension)!;

    /// <summary>Replaces one bundle, and publishes the catalogue as the content build would.</summary>
    private static void Publish(ContentFolder content, byte[] bundle)
    {
        // The bundle must be written first, because the catalogue is built from the files as they
        // lie on disk.
        File.WriteAllBytes(content.BundleFile(Changed), bundle);
        // Recomputes length and CRC-32 for all bundles in the folder, not just the replaced one.
        // The ordinal sort makes the order independent of the file system and the culture.
        new Catalogue().Publish(content,
        [
            .. from file in Directory.GetFiles(content.Web, "*." + ContentFolder.BundleSuffix).Order(StringComparer.Ordinal)
               let bytes = File.ReadAllBytes(file)
               select new BuiltBundle(Path.GetFileNameWithoutExtension(file), bytes.Length, Crc32.HashToUInt32(bytes)),
        ], new());
    }
}
