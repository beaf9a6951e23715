using System.IO.Hashing;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Thistlecrown.Engine.Tests;

public sealed class ServiceTests : EngineTest
{
    [Fact]
    public void Saved_values_survive_a_restart_and_no_name_leaves_the_folder()
    {
        string[] names = ["../../escape", "/rooted", "..", "", "가나다", new('x', 500)];
        foreach (var name in names)
        {
            SaveStore.Save(name, "tag", new[] { name });
            SaveStore.Save(name, null, 7);
        }

        Restart();
        Assert.All(names, name => Assert.Equal((name, 7), (SaveStore.Load<string[]>(name, "tag")![0], SaveStore.Load<int>(name))));
        Assert.Equal(names.Length, Directory.GetFiles(Path.Combine(DataFolder.Root, "saves")).Length);
    }

    [Fact]
    public void A_damaged_save_file_is_reported_and_can_be_written_anew()
    {
        SaveStore.Save("options", "music", true);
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
        Assert.Equal(("guest-secret", "plain"), (KeyStore.Unprotect(stored), KeyStore.Unprotect("plain")));

        var keyFile = DataFolder.FileIn("keys", "device");
        if (!OperatingSystem.IsWindows()) Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(keyFile));
        File.Delete(keyFile);
        Assert.Equal("", KeyStore.Unprotect(stored));
        AssertComplained("key is gone");
    }

    [Fact]
    public void The_cache_keeps_a_checked_download_and_failures_are_told_apart()
    {
        var file = BundleEntry.Join("Notes", [BundleEntry.Encode("note", new StringAsset { Text = "hello" })]);
        var crc = Crc32.HashToUInt32(file);
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var url = $"http://{listener.LocalEndpoint}/Notes.bundle";

        Assert.Equal(WebFailure.Http, Answer(listener, WebRequest.Get(url), 404, []).Failure);
        Assert.Equal(WebFailure.Content, Answer(listener, BundleCache.Fetch(url, 3, crc), 200, file[1..]).Failure);
        Assert.Empty(BundleCache.Versions("Notes"));
        Assert.Null(Answer(listener, BundleCache.Fetch(url, 3, crc), 200, file).Error);

        listener.Stop();
        Assert.Equal("hello", Finished(BundleCache.Fetch(url, 3, crc)).Bundle!.Load<StringAsset>("note")!.Text);
        Assert.Equal(WebFailure.Network, Finished(BundleCache.Fetch(url, 4, crc)).Failure);
        Assert.Equal([3], BundleCache.Versions("Notes"));
    }

    private static WebRequest Answer(TcpListener listener, WebRequest request, int status, byte[] body)
    {
        using var client = listener.AcceptSocket();
        client.Receive(new byte[4096]);
        client.Send([.. Encoding.ASCII.GetBytes($"HTTP/1.1 {status} X\r\nConnection: close\r\nContent-Length: {body.Length}\r\n\r\n"), .. body]);
        return Finished(request);
    }

    private static WebRequest Finished(WebRequest request)
    {
        Assert.True(SpinWait.SpinUntil(() => request.IsDone, TimeSpan.FromSeconds(30)));
        return request;
    }
}
