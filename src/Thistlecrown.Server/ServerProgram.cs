using System.CommandLine;
using System.Net.Sockets;
using Microsoft.Data.Sqlite;

namespace Thistlecrown.Server;

/// <summary>Runs the servers alone, without the game.</summary>
internal static class ServerProgram
{
    private static readonly Option<string> Data = new("--data") { Description = "Folder for the accounts.", Required = true };
    private static readonly Option<string> Tables = new("--tables") { Description = "Folder of the built table files.", Required = true };
    private static readonly Option<bool> Veteran = new("--veteran") { Description = "Start new accounts far into the game." };
    private static readonly Option<string?> Content = new("--content") { Description = "Folder of built content to serve over HTTP." };
    private static readonly Option<bool> TrustProviderIds = new("--trust-provider-ids")
    {
        Description = "Take sign-in providers' ids on the client's word, as behind a front end that checks them.",
    };

    private static readonly Option<ushort> ContentPort = new("--content-port") { Description = "Its port; by default any free one." };

    private static readonly Option<ushort> Port = new("--port")
    {
        Description = "Loopback port of the game server.",
        DefaultValueFactory = _ => ServerOptions.DefaultPort,
    };

    private static Task<int> Main(string[] args)
    {
        var command =
            new RootCommand("The local Thistlecrown server.") { Data, Tables, Port, Veteran, Content, ContentPort, TrustProviderIds };
        command.SetAction(Run);
        return command.Parse(args).InvokeAsync();
    }

    private static async Task<int> Run(ParseResult line, CancellationToken stop)
    {
        try
        {
            using var content = line.GetValue(Content) is { } folder ? ContentServer.Start(folder, line.GetValue(ContentPort)) : null;
            using var game = GameServer.Start(new ServerOptions
            {
                DataFolder = line.GetRequiredValue(Data),
                TableFolder = line.GetRequiredValue(Tables),
                Port = line.GetValue(Port),
                Veteran = line.GetValue(Veteran),
                TrustsProviderIds = line.GetValue(TrustProviderIds),
            });

            Console.WriteLine($"Game server at {GameServer.Host}:{game.Port}");
            if (content != null) Console.WriteLine($"Content server at {content.Url}");
            await Task.Delay(Timeout.Infinite, stop).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            return 0;
        }
        catch (Exception error) when (error is IOException or SocketException or SqliteException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The server could not start: {error.Message}");
            return 1;
        }
    }
}
