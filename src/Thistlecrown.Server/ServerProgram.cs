/*
 * Runs the game server, and a content server beside it when a folder is given, as a console
 * process. Main builds the command line from the static options and hands the parsed result to
 * Run, which starts the servers, prints their addresses and waits until a stop is asked for or the
 * game server halts by itself. After an asked-for stop it disposes the servers, writes the
 * timeline if one was wanted, and prints what the run cost. The exit code is 0 after such a stop,
 * and 1 when the server halted or an expected failure was caught.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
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

    private static readonly Option<string?> Timeline = new("--timeline")
    {
        Description = "File to write, as the server stops, when each round, flush of the log and collection's pause began and ended.",
    };

    /// <summary>
    /// When omitted it reads as 0, the default of its type, and it is used only if a content folder
    /// is given.
    /// </summary>
    private static readonly Option<ushort> ContentPort = new("--content-port") { Description = "Its port; by default any free one." };

    private static readonly Option<ushort> Port = new("--port")
    {
        Description = "Loopback port of the game server; 0 takes any free one, which the first line printed names.",
        DefaultValueFactory = _ => ServerOptions.DefaultPort,
    };

    private static readonly Option<int> MostConnections = new("--most-connections")
    {
        Description = "Connections beyond this many are closed as they come.",
        DefaultValueFactory = _ => ServerOptions.DefaultMostConnections,
    };

    private static Task<int> Main(string[] args)
    {
        var command = new RootCommand("The local Thistlecrown server. It stops on an interrupt or a termination signal.")
        {
            Data, Tables, Port, MostConnections, Veteran, Content, ContentPort, TrustProviderIds, Timeline,
        };
        // The check runs as the line is parsed, so a value of 0 is reported as an error and Run is
        // not called, while 1 passes.
        MostConnections.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<int>() < 1) result.AddError("--most-connections takes at least 1.");
        });
        command.SetAction(Run);
        return command.Parse(args).InvokeAsync();
    }

    /// <summary>
    /// The token is cancelled by the command-line library on an interrupt or a termination signal,
    /// which is what ends the wait below.
    /// </summary>
    private static async Task<int> Run(ParseResult line, CancellationToken stop)
    {
        var watch = Stopwatch.StartNew();
        // Both are declared out here because they are read from the game server while it is open
        // and printed after it is disposed.
        List<ServedRequests> served;
        TimeCounts flushes;
        // Stays null without a path, so the game server is given no timeline and the write below
        // is skipped.
        using var timeline = line.GetValue(Timeline) is null ? null : new ServerTimeline();
        try
        {
            using var content = line.GetValue(Content) is { } folder ? ContentServer.Start(folder, line.GetValue(ContentPort)) : null;
            // Started after the content server and so disposed before it, since using declarations
            // unwind in reverse.
            using var game = GameServer.Start(new ServerOptions
            {
                DataFolder = line.GetRequiredValue(Data),
                TableFolder = line.GetRequiredValue(Tables),
                Port = line.GetValue(Port),
                MostConnections = line.GetValue(MostConnections),
                Veteran = line.GetValue(Veteran),
                TrustsProviderIds = line.GetValue(TrustProviderIds),
                Timeline = timeline,
            });

            Console.WriteLine($"Game server at {GameServer.Host}:{game.Port}");
            if (content != null) Console.WriteLine($"Content server at {content.Url}");
            // WhenAny does not throw when the delay is cancelled, so a stop simply continues here.
            // The delay never ends by itself.
            await Task.WhenAny(Task.Delay(Timeout.Infinite, stop), game.Halted).ConfigureAwait(false);
            // Checked first, so a halt that coincides with a stop still counts as a halt.
            if (game.Halted.IsCompleted)
            {
                // A supervisor that starts it again finds the accounts as the disk holds them.
                Console.Error.WriteLine($"The server stopped: {game.Halted.Result}");
                // Leaves before the timeline and the summary, so a halted run gives neither; the
                // servers are still disposed on the way out.
                return 1;
            }

            (served, flushes) = (game.Served(), game.Flushes);
        }
        catch (Exception error) when (error is IOException or SocketException or SqliteException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The server could not start: {error.Message}");
            return 1;
        }

        try
        {
            // By now both servers are disposed, as their scope has closed.
            timeline?.WriteTo(line.GetValue(Timeline)!);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Only reported: the summary still follows and the exit code stays 0.
            Console.Error.WriteLine($"The timeline could not be written: {error.Message}");
        }

        // What the requests and the disk cost the server over its run, and what the garbage collector cost it, for whoever runs a
        // crowd on it.
        foreach (var (request, count, refused, changed, serving, _) in served.OrderBy(each => each.Request, StringComparer.Ordinal))
        {
            // The invariant culture keeps the decimal point the same on every machine: 12.3456 ms
            // prints as 12.346, and 2 ms as 2.
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"Served {request} {count} times, {refused} refused, {changed} changed, {serving.TotalMilliseconds:0.###} ms"));
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Flushed the log {flushes.Count} times: p50 {flushes.Percentile(50):0.###} ms, p99 {flushes.Percentile(99):0.###} ms"));
        // The time includes starting up and disposing. A collection of an older generation counts
        // for the younger ones too, so "10 3 1" means ten collections in all, of which one was
        // full.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Stopped after {watch.Elapsed.TotalSeconds:0.0} s; collections by generation {GC.CollectionCount(0)} "
            + $"{GC.CollectionCount(1)} {GC.CollectionCount(2)}, paused {GC.GetTotalPauseDuration().TotalMilliseconds:0} ms"));
        return 0;
    }
}
