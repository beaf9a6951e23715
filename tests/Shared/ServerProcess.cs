using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Thistlecrown.Testing;

/// <summary>
/// The game server's own program in a process of its own, on a free port, with the runtime settings of the program rather than
/// of the process that starts it. Disposing it ends the process by its id if it still runs.
/// </summary>
public sealed partial class ServerProcess : IDisposable
{
    private static readonly TimeSpan LongestStart = TimeSpan.FromMinutes(2);

    private readonly Process process;

    private ServerProcess(Process process, int port, ConcurrentQueue<string> errors)
    {
        this.process = process;
        Port = port;
        Errors = errors;
    }

    public int Port { get; }

    /// <summary>What the program wrote to its error stream.</summary>
    public ConcurrentQueue<string> Errors { get; }

    /// <summary>Starts the program beside this one with these options and a free port, and waits until it serves.</summary>
    /// <exception cref="InvalidOperationException">The program ended, or said nothing of its port in time.</exception>
    public static ServerProcess Start(params string[] options)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Thistlecrown.Server.dll");
        var start = new ProcessStartInfo(Environment.ProcessPath!, [program, "--port", "0", .. options])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        var process = Process.Start(start)!;
        var errors = new ConcurrentQueue<string>();
        process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data != null) errors.Enqueue(line.Data);
        };
        process.BeginErrorReadLine();
        var first = process.StandardOutput.ReadLineAsync();
        var serving = first.Wait(LongestStart) && first.Result is { } line ? ServingAt().Match(line) : null;
        if (serving is { Success: true })
        {
            return new ServerProcess(process, int.Parse(serving.Groups[1].Value, CultureInfo.InvariantCulture), errors);
        }

        // Waiting for the end of a process that was read asynchronously waits for the end of its streams too, so that all it said is
        // in the message.
        if (!process.HasExited) process.Kill();
        process.WaitForExit();
        process.Dispose();
        throw new InvalidOperationException($"The server did not start: {string.Join('\n', errors)}");
    }

    /// <summary>
    /// Stops the program as its operator would, by a termination signal to its id, and gives its exit code and the last line it
    /// printed, which tells what collecting its garbage cost over its run.
    /// </summary>
    public (int ExitCode, ServerRun Run) Stop()
    {
        using (var signal = Process.Start("kill", ["-TERM", process.Id.ToString(CultureInfo.InvariantCulture)])) signal.WaitForExit();
        var rest = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        var stopped = Stopped().Match(rest);
        var run = stopped.Success
            ? new ServerRun(
                double.Parse(stopped.Groups[1].Value, CultureInfo.InvariantCulture),
                [.. Enumerable.Range(2, 3).Select(group => int.Parse(stopped.Groups[group].Value, CultureInfo.InvariantCulture))],
                double.Parse(stopped.Groups[5].Value, CultureInfo.InvariantCulture))
            : new ServerRun(double.NaN, [], double.NaN);
        return (process.ExitCode, run);
    }

    public void Dispose()
    {
        if (!process.HasExited) process.Kill();
        process.Dispose();
    }

    [GeneratedRegex(@"^Game server at [0-9.]+:(\d+)$")]
    private static partial Regex ServingAt();

    [GeneratedRegex(@"Stopped after ([0-9.]+) s; collections by generation (\d+) (\d+) (\d+), paused (\d+) ms")]
    private static partial Regex Stopped();
}

/// <summary>What a server program's run came to: its seconds, its collections of each generation and its time paused for them.</summary>
public sealed record ServerRun(double Seconds, int[] Collections, double PausedMilliseconds);
