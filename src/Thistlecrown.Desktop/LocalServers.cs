using System.Data.Common;
using System.Net.Sockets;
using Thistlecrown.Client;
using Thistlecrown.Content;
using Thistlecrown.Server;

namespace Thistlecrown.Desktop;

/// <summary>
/// The game and content servers that the settings leave to this process. They get ready beside the window, whose graphics driver
/// takes a while to open, and the game waits for them before its first frame.
/// </summary>
internal sealed class LocalServers : IDisposable
{
    private readonly Task<GameServer?> game;
    private readonly Task<ContentServer?> content;

    private LocalServers(Task<GameServer?> game, Task<ContentServer?> content) => (this.game, this.content) = (game, content);

    public GameServer? Game => game.IsCompletedSuccessfully ? game.Result : null;

    /// <summary>Starts what no setting points elsewhere. The settings are read here, on the calling thread.</summary>
    public static LocalServers Start(ContentFolder folder, bool veteran)
    {
        var game = Settings.Get(NetSettings.ServerHostKey) == "" ? StartGame(folder, veteran) : Task.FromResult<GameServer?>(null);
        var content = Settings.Get(GameStart.ContentUrlKey) == ""
            ? Task.Run<ContentServer?>(() => ContentServer.Start(folder.Web))
            : Task.FromResult<ContentServer?>(null);
        return new(game, content);
    }

    /// <summary>
    /// Opens something while the servers start, such as the window, then waits until both serve. A server that could not start is
    /// told of first, as it was asked for first.
    /// </summary>
    /// <exception cref="IOException">A server could not start.</exception>
    public T OpenBeside<T>(Func<T> open) where T : IDisposable
    {
        T opened;
        try
        {
            opened = open();
        }
        catch
        {
            WaitUntilReady();
            throw;
        }

        try
        {
            WaitUntilReady();
            return opened;
        }
        catch
        {
            opened.Dispose();
            throw;
        }
    }

    /// <summary>Waits until both serve, and points the settings at those that started here.</summary>
    private void WaitUntilReady()
    {
        if (game.GetAwaiter().GetResult() is { } gameServer) Settings.Set(NetSettings.ServerPortKey, $"{gameServer.Port}");
        if (content.GetAwaiter().GetResult() is { } contentServer) Settings.Set(GameStart.ContentUrlKey, contentServer.Url);
    }

    /// <summary>Also waits for a server that is still starting, so that none is left behind.</summary>
    public void Dispose()
    {
        Task.WaitAll([game.ContinueWith(_ => { }, TaskScheduler.Default), content.ContinueWith(_ => { }, TaskScheduler.Default)]);
        if (content.IsCompletedSuccessfully) content.Result?.Dispose();
        if (game.IsCompletedSuccessfully) game.Result?.Dispose();
    }

    // The local server serves the player's own region, whose residents speak the machine's language.
    private static Tongue TownTongue => Device.Language switch
    {
        DeviceLanguage.Korean => Tongue.Korean,
        DeviceLanguage.Chinese => Tongue.Chinese,
        _ => Tongue.English,
    };

    private static Task<GameServer?> StartGame(ContentFolder content, bool veteran)
    {
        var options = new ServerOptions
        {
            DataFolder = Path.Combine(DataFolder.Root, "server"),
            TableFolder = content.Tables,
            Port = NetSettings.ServerPort,
            Link = NetSettings.Link,
            Veteran = veteran,
            Tongue = TownTongue,
        };
        return Task.Run<GameServer?>(() =>
        {
            try
            {
                return GameServer.Start(options);
            }
            catch (SocketException)
            {
                throw new IOException($"Port {options.Port} is taken. Is the game running already? "
                    + $"The setting \"{NetSettings.ServerPortKey}\" picks another.");
            }
            catch (DbException fault)
            {
                throw new IOException($"The accounts in {options.DataFolder} can't be opened: {fault.Message}");
            }
        });
    }
}
