using Thistlecrown.Client;
using Thistlecrown.Content;

namespace Thistlecrown.Desktop;

/// <summary>What any host does before the first frame.</summary>
public static class GameStart
{
    /// <summary>The setting that names the content server's folder.</summary>
    public const string ContentUrlKey = "content.url";

    /// <summary>Opens the built-in resources, points the client at the content server, and asks for the patch scene.</summary>
    public static void Begin(ContentFolder content)
    {
        Bundle.OpenFile(content.BuiltInFile);

        var contentUrl = Settings.Get(ContentUrlKey);
        DownloadManager.SetManualUrl(contentUrl);
        if (PatchSettings.VersionHost == "") Settings.Set(PatchSettings.VersionHostKey, contentUrl.Split("://")[^1].TrimEnd('/'));
        Scenes.Load((int)EnumGameScene.PatchScene);
    }
}
