using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Thistlecrown.Server;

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
        var flushed = Flushed().Match(rest);
        var served = ServedLine().Matches(rest).Select(line => new ServedRequests(
            line.Groups[1].Value, Number(line.Groups[2]), Number(line.Groups[3]), Number(line.Groups[4]),
            TimeSpan.FromMilliseconds(double.Parse(line.Groups[5].Value, CultureInfo.InvariantCulture)), new TimeCounts()));
        var run = stopped.Success
            ? new ServerRun(
                double.Parse(stopped.Groups[1].Value, CultureInfo.InvariantCulture),
                [.. Enumerable.Range(2, 3).Select(group => (int)Number(stopped.Groups[group]))],
                double.Parse(stopped.Groups[5].Value, CultureInfo.InvariantCulture))
            : new ServerRun(double.NaN, [], double.NaN);
        run = run with
        {
            Served = [.. served],
            Flushes = flushed.Success ? Number(flushed.Groups[1]) : 0,
            FlushP99 = flushed.Success ? double.Parse(flushed.Groups[3].Value, CultureInfo.InvariantCulture) : double.NaN,
        };
        return (process.ExitCode, run);
    }

    public void Dispose()
    {
        if (!process.HasExited) process.Kill();
        process.Dispose();
    }

    [GeneratedRegex(@"^Game server at [0-9.]+:(\d+)$")]
    private static partial Regex ServingAt();

    private static long Number(Group group) => long.Parse(group.Value, CultureInfo.InvariantCulture);

    [GeneratedRegex(@"^Served (\S+) (\d+) times, (\d+) refused, (\d+) changed, ([0-9.]+) ms$", RegexOptions.Multiline)]
    private static partial Regex ServedLine();

    [GeneratedRegex(@"Flushed the log (\d+) times: p50 ([0-9.]+|NaN) ms, p99 ([0-9.]+|NaN) ms")]
    private static partial Regex Flushed();

    [GeneratedRegex(@"Stopped after ([0-9.]+) s; collections by generation (\d+) (\d+) (\d+), paused (\d+) ms")]
    private static partial Regex Stopped();
}

/// <summary>
/// What a server program's run came to: its seconds, its collections of each generation and its time paused for them; what each
/// request type cost its serving thread, and its flushes of the log with their p99 in ms.
/// </summary>
public sealed record ServerRun(double Seconds, int[] Collections, double PausedMilliseconds)
{
    public List<ServedRequests> Served { get; init; } = [];

    public long Flushes { get; init; }

    public double FlushP99 { get; init; } = double.NaN;
}
