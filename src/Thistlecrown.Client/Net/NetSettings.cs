namespace Thistlecrown.Client;

/// <summary>The settings that say which game server the client talks to, and how.</summary>
public static class NetSettings
{
    public const string ServerHostKey = "server.host";
    public const string KoreaHostKey = "server.koreaHost";
    public const string ServerPortKey = "server.port";
    public const int DefaultPort = 8011;

    public static string ServerHost => Settings.Get(ServerHostKey, "127.0.0.1");

    /// <summary>The host for a player who picks the Korea server. Unless it is set, one server stands for both.</summary>
    public static string KoreaHost => Settings.Get(KoreaHostKey, ServerHost);

    public static int ServerPort => int.TryParse(Settings.Get(ServerPortKey), out var port) ? port : DefaultPort;

    public static LinkSettings Link => new(
        Settings.Get("server.clientGuid", LinkSettings.Default.ClientGuid),
        Settings.Get("server.keyTable", LinkSettings.Default.KeyTable));

    /// <summary>Four digits that a development server asks for; the local server takes no such log-on.</summary>
    public static string DeveloperPassword => Settings.Get("server.developerPassword", "");
}
