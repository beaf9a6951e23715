/*
 * Tests the services that touch the disk and the network, with real files under DataFolder.Root
 * and a real socket on the loopback interface. Restart stands between writing and reading wherever
 * a value must come from the file and not from memory. For downloads, Listen opens a port, the
 * test starts a request, Answer plays the server for one connection, and Finished waits until the
 * request is done. Expected failures are checked through the request's Failure or through the
 * engine's complaints.
 */
using System.IO.Hashing;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Thistlecrown.Engine.Tests;

/// <summary>Saves, protected texts and the download cache.</summary>
public sealed class ServiceTests : EngineTest
{
    [Fact]
    public void Saved_values_survive_a_restart_and_no_name_leaves_the_folder()
    {
        // The names try to climb out of the folder, are empty, lie outside ASCII, or are longer
        // than common file systems allow for a file name.
        string[] names = ["../../escape", "/rooted", "..", "", "가나다", new('x', 500)];
        foreach (var name in names)
        {
            SaveStore.Save(name, "tag", new[] { name });
            SaveStore.Save(name, null, 7);
        }

        Restart();
        Assert.All(names, name => Assert.Equal((name, 7), (SaveStore.Load<string[]>(name, "tag")![0], SaveStore.Load<int>(name))));
        // Each name was saved twice, with and without a tag, so one file per name shows that both
        // values share it and that no two names collide.
        Assert.Equal(names.Length, Directory.GetFiles(Path.Combine(DataFolder.Root, "saves")).Length);
    }

    [Fact]
    public void A_damaged_save_file_is_reported_and_can_be_written_anew()
    {
        SaveStore.Save("options", "music", true);
        // The text breaks off inside a key. Single also checks that the save made just one file in
        // the whole data folder.
        File.WriteAllText(Directory.GetFiles(DataFolder.Root, "*", SearchOption.AllDirectories).Single(), "{\"mus");

        Restart();
        Assert.False(SaveStore.Exists("options"));
        AssertComplained("damaged");
        SaveStore.Save("options", "music", false);
        Assert.Equal(["music"], SaveStore.Tags("options"));
    }

    [Fact]
    public void A_protected_text_opens_only_with_this_folders_key()
    {
        var stored = KeyStore.Protect("guest-secret");
        Assert.DoesNotContain("guest-secret", stored);
        // A text that was never protected comes back as it is.
        Assert.Equal(("guest-secret", "plain"), (KeyStore.Unprotect(stored), KeyStore.Unprotect("plain")));

        var keyFile = DataFolder.FileIn("keys", "device");
        if (!OperatingSystem.IsWindows()) Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(keyFile));
        File.Delete(keyFile);
        // The restart makes the store forget the key it holds in memory; without it the stored
        // text could still be opened.
        Restart();
        Assert.Equal("", KeyStore.Unprotect(stored));
        AssertComplained("key is gone");
    }

    [Fact]
    public void The_cache_keeps_a_checked_download_and_failures_are_told_apart()
    {
        var file = BundleEntry.Join("Notes", [BundleEntry.Encode("note", new StringAsset { Text = "hello" })]);
        var crc = Crc32.HashToUInt32(file);
        using var listener = Listen(out var url);

        Assert.Equal(WebFailure.Http, Answer(listener, WebRequest.Get(url), 404, []).Failure);
        // Without its first byte the body no longer matches the checksum, so it is refused and no
        // version is kept.
        Assert.Equal(WebFailure.Content, Answer(listener, BundleCache.Fetch(url, 3, crc), 200, file[1..]).Failure);
        Assert.Empty(BundleCache.Versions("Notes"));
        Assert.Null(Answer(listener, BundleCache.Fetch(url, 3, crc), 200, file).Error);

        // With no server left, version 3 can only come from the cache, and version 4, which was
        // never fetched, must fail on the network.
        listener.Stop();
        var cached = Finished(BundleCache.Fetch(url, 3, crc));
        Assert.Equal("hello", cached.Bundle!.Load<StringAsset>("note")!.Text);
        Assert.True(cached.Bundle.IsInFile);
        Assert.Empty(cached.Bytes);
        Assert.Equal(WebFailure.Network, Finished(BundleCache.Fetch(url, 4, crc)).Failure);
        Assert.Equal([3], BundleCache.Versions("Notes"));
    }

    [Fact]
    public void A_kept_download_goes_to_its_file_without_memory_holding_it_whole_and_sweeps_what_a_stopped_one_left()
    {
        // The fixed seed gives the same text on each run.
        var random = new Random(5);
        var text = string.Create(12 << 20, random, static (letters, random) =>
        {
            for (var i = 0; i < letters.Length; i++) letters[i] = (char)random.Next('!', '~');
        });
        var file = BundleEntry.Join("Notes", [BundleEntry.Encode("note", new StringAsset { Text = text })]);
        using var listener = Listen(out var url);

        // What a game stopped in the middle of a download left goes with the next one; another game's download under way stays.
        var folder = Directory.CreateDirectory(Path.Combine(DataFolder.Root, "cache", "Notes")).FullName;
        var (left, underWay) = (Path.Combine(folder, $"1.{int.MaxValue}-3.new"), Path.Combine(folder, $"1.{Environment.ProcessId}-99.new"));
        File.WriteAllText(left, "half a bundle");
        File.WriteAllText(underWay, "");

        // The count covers all threads, so it includes the download's own work. A single copy of
        // the file in memory would already exceed the limit of a quarter of its length.
        var allocated = GC.GetTotalAllocatedBytes(precise: true);
        var request = BundleCache.Fetch(url, 1, Crc32.HashToUInt32(file));
        // Answer is not used here because it joins head and body in a new array, which would spoil
        // the count.
        using (var client = listener.AcceptSocket())
        {
            client.Receive(new byte[4096]);
            client.Send(Encoding.ASCII.GetBytes($"HTTP/1.1 200 X\r\nConnection: close\r\nContent-Length: {file.Length}\r\n\r\n"));
            client.Send(file);
        }
        Assert.Null(Finished(request).Error);
        Assert.InRange(GC.GetTotalAllocatedBytes(precise: true) - allocated, 0, file.Length / 4);

        Assert.True(request.Bundle!.IsInFile);
        Assert.Equal(text, request.Bundle.Load<StringAsset>("note")!.Text);
        Assert.Equal([1], BundleCache.Versions("Notes"));
        // The finished file "1" sorts before the draft whose name begins with "1.", and the draft
        // left by the stopped game is gone.
        Assert.Equal([Path.Combine(folder, "1"), underWay], Directory.GetFiles(Path.Combine(DataFolder.Root, "cache"), "*",
            SearchOption.AllDirectories).Order());
    }

    [Fact]
    public void The_game_plays_on_when_the_folder_takes_nothing()
    {
        // Files in the place of the subfolders keep even an administrator out.
        foreach (var subfolder in (string[])["saves", "keys", "cache"]) File.WriteAllText(Path.Combine(DataFolder.Root, subfolder), "");
        using var listener = Listen(out var url);

        // Even an id that can't be stored must stay the same while the game runs.
        Assert.Equal(Device.Id, Device.Id);
        Assert.Equal("secret", KeyStore.Unprotect(KeyStore.Protect("secret")));
        Assert.False(Answer(listener, BundleCache.Fetch(url, 1), 200, BundleEntry.Join("Notes", [])).Bundle!.IsInFile);

        Assert.NotEmpty(Complaints);
        Assert.All(Complaints, complaint => Assert.Contains("was not written", complaint));
        Complaints.Clear();
    }

    [Fact]
    public void Only_web_and_mail_addresses_reach_the_browser()
    {
        var opened = new List<Uri>();
        // Takes the place of the real opener, so that no browser starts.
        Device.Opener = opened.Add;
        // On Unix, .NET reads a rooted path as an absolute file address, so being absolute is not
        // enough to be let through.
        string[] addresses =
            ["https://thistlecrown.example/news", "mailto:help@thistlecrown.example", "file:///bin/sh", "/usr/bin/xterm", "ssh://host",
                "news"];
        foreach (var address in addresses) Device.OpenUrl(address);

        Assert.Equal(["https", "mailto"], opened.Select(uri => uri.Scheme));
    }

    [Fact]
    public void A_save_that_fills_the_disk_leaves_the_old_file_and_no_draft()
    {
        if (!OperatingSystem.IsLinux()) return;

        SaveStore.Save("options", "volume", 1);
        var file = Directory.GetFiles(DataFolder.Root, "*", SearchOption.AllDirectories).Single();
        // Writing to /dev/full always fails for lack of space. The link sits where the store
        // writes its draft, so the second save fails there, before the old file is replaced.
        File.CreateSymbolicLink(file + ".new", "/dev/full");
        SaveStore.Save("options", "volume", 2);
        AssertComplained("was not written");

        Restart();
        Assert.Equal(1, SaveStore.Load<int>("options", "volume"));
        Assert.Equal([file], Directory.GetFiles(Path.GetDirectoryName(file)!));
    }

    [Fact]
    public void Mutated_save_files_never_crash_the_store()
    {
        SaveStore.Save("options", "names", new Dictionary<string, int[]> { ["가"] = [1, 2] });
        SaveStore.Save("options", "name", "Tansy");
        var path = Directory.GetFiles(DataFolder.Root, "*", SearchOption.AllDirectories).Single();
        var file = File.ReadAllBytes(path);

        // Puts each of four bytes at each position, so a file of 50 bytes gives 200 damaged ones.
        // The byte 255 never occurs in valid UTF-8.
        foreach (var (at, value) in Enumerable.Range(0, file.Length).SelectMany(at => "\0\\9ÿ".Select(value => (at, (byte)value))))
        {
            File.WriteAllBytes(path, [.. file[..at], value, .. file[(at + 1)..]]);
            Restart();
            // The results don't matter; an exception from any of these calls fails the test.
            SaveStore.Load<Dictionary<string, int[]>>("options", "names");
            SaveStore.Load<string>("options", "name");
            SaveStore.Save("options", "music", true);
        }
        Complaints.Clear();
    }

    [Fact]
    public void A_download_neither_replaces_the_built_in_resources_nor_goes_on_for_ever()
    {
        var builtIn = Bundle.Open(BundleEntry.Join(BuiltIn.BundleName, []));
        using var listener = Listen(out var url);
        // The download itself succeeds but yields no bundle, because its name belongs to the
        // built-in one.
        Assert.Null(Answer(listener, WebRequest.Get(url), 200, BundleEntry.Join(BuiltIn.BundleName, [])).Bundle);
        Assert.Same(builtIn, Bundle.Find(BuiltIn.BundleName));

        var request = WebRequest.Get(url);
        using var client = listener.AcceptSocket();
        // Without a Content-Length the body lasts until the connection closes, and it stays open
        // here, so only a limit on the size can end the request.
        client.Send("HTTP/1.1 200 X\r\n\r\n"u8);
        var megabyte = new byte[1 << 20];
        // This overload hands back a socket error instead of throwing, as the other side may hang
        // up long before 200 megabytes are sent.
        for (var sent = 0; sent < 200; sent++) client.Send(megabyte, SocketFlags.None, out _);
        Assert.Equal(WebFailure.Content, Finished(request).Failure);
    }

    [Fact]
    public void Settings_take_texts_and_numbers_by_any_case_and_a_file_of_null_sets_nothing()
    {
        var path = Path.Combine(DataFolder.Root, Settings.FileName);
        File.WriteAllText(path, "\uFEFF{\"Server.Host\": \"example\", \"server.port\": 8012, \"server.port\": 8013}");
        Settings.Read(path);
        // Of two equal keys the last one wins, and a number is read as its text.
        Assert.Equal(("example", "8013"), (Settings.Get("server.host"), Settings.Get("SERVER.PORT")));

        File.WriteAllText(path, "null");
        Settings.Read(path);
        Assert.Equal("example", Settings.Get("server.host"));
    }

    [Theory]
    [InlineData("{\"a\": 1,\n \"b\": 2,,\n}", 2)]
    [InlineData("{\"a\": 1,\n\n \"b\": \"\u00FF\"}", 3)]
    [InlineData("[1,\n 2]", 1)]
    [InlineData("\n\n 5", 3)]
    public void A_damaged_settings_file_is_named_with_its_line(string text, int line)
    {
        var path = Path.Combine(DataFolder.Root, Settings.FileName);
        File.WriteAllBytes(path, Encoding.Latin1.GetBytes(text));

        var fault = Assert.Throws<InvalidDataException>(() => Settings.Read(path));
        Assert.Equal($"{path} is not a JSON object of settings (line {line}).", fault.Message);
    }

    [Fact]
    public void A_download_longer_than_its_caller_allows_fails_as_content()
    {
        using var listener = Listen(out var url);
        Assert.Equal(WebFailure.Content, Answer(listener, WebRequest.Get(url, largest: 10), 200, new byte[11]).Failure);
        // The limit is inclusive: 10 bytes pass and 11 fail.
        Assert.Null(Answer(listener, WebRequest.Get(url, largest: 10), 200, new byte[10]).Error);
    }

    private static TcpListener Listen(out string url)
    {
        // Port 0 lets the system pick a free one. Connections queue from Start on, so a request
        // may begin before the test accepts it.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        url = $"http://{listener.LocalEndpoint}/Notes.bundle";
        return listener;
    }

    /// <summary>
    /// The request must already be under way, or AcceptSocket waits for ever. Its bytes are read
    /// and dropped, because closing a socket with unread data can reset the connection and lose the
    /// answer.
    /// </summary>
    private static WebRequest Answer(TcpListener listener, WebRequest request, int status, byte[] body)
    {
        using var client = listener.AcceptSocket();
        client.Receive(new byte[4096]);
        var head = $"HTTP/1.1 {status} X\r\nConnection: close\r\nContent-Length: {body.Length}\r\n\r\n";
        client.Send([.. Encoding.ASCII.GetBytes(head), .. body]);
        return Finished(request);
    }

    private static WebRequest Finished(WebRequest request)
    {
        // A request finishes without frames being stepped. The time limit turns a hang into a
        // failure.
        Assert.True(SpinWait.SpinUntil(() => request.IsDone, TimeSpan.FromSeconds(30)));
        return request;
    }
}
