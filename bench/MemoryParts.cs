using System.Globalization;
using System.Runtime.InteropServices;

namespace Thistlecrown.Bench;

/// <summary>What the client's memory is made of at a moment: the parts of the figure, to find where it goes.</summary>
internal readonly record struct MemoryParts(double Resident, double Anonymous, double Files, double ManagedLive, double ManagedCommitted,
    double NativeUsed, double NativeFree, double Textures, double UndrawnAwaited = 0, double UndrawnRest = 0)
{
    /// <summary>The parts now, with what the window's graphics device holds of textures and how much of that no frame has drawn.</summary>
    public static MemoryParts Now(GameWindow window)
    {
        var (awaited, rest) = window.UndrawnTextureBytes;
        return Now(window.TextureBytes) with { UndrawnAwaited = awaited / 1048576.0, UndrawnRest = rest / 1048576.0 };
    }

    /// <summary>The parts now; the textures' bytes are those that the caller knows of, if any.</summary>
    public static MemoryParts Now(long textureBytes = 0)
    {
        var status = File.ReadAllLines("/proc/self/status").Select(line => line.Split(':', 2)).ToDictionary(p => p[0], p => p[1]);
        double Megabytes(string key) =>
            status.TryGetValue(key, out var value) ? double.Parse(value.Trim().Split(' ')[0], CultureInfo.InvariantCulture) / 1024 : 0;
        var gc = GC.GetGCMemoryInfo();
        var native = OperatingSystem.IsLinux() ? MallocInfo() : default;
        return new(Megabytes("VmRSS"), Megabytes("RssAnon"), Megabytes("RssFile") + Megabytes("RssShmem"),
            GC.GetTotalMemory(forceFullCollection: false) / 1048576.0,
            gc.TotalCommittedBytes / 1048576.0, (native.Used + native.Mapped) / 1048576.0, native.Free / 1048576.0,
            textureBytes / 1048576.0);
    }

    /// <summary>Watches the parts in the background until disposed, keeping those of the moment when the most was resident.</summary>
    public static Watch StartWatching(GameWindow window) => new(window);

    public override string ToString() =>
        $"resident {Resident:F0} MiB (anonymous {Anonymous:F0}, files {Files:F0}): managed {ManagedCommitted:F0} committed "
        + $"({ManagedLive:F0} in use), native {NativeUsed:F0} in use and {NativeFree:F0} free in its heap"
        + (Textures > 0 ? $", textures {Textures:F0}" : "")
        + (UndrawnAwaited + UndrawnRest > 0
            ? $" ({UndrawnAwaited:F0} sent ahead for the next steps and {UndrawnRest:F0} more, undrawn)"
            : "");

    private static (long Used, long Mapped, long Free) MallocInfo()
    {
        var info = mallinfo2();
        return ((long)info.uordblks, (long)info.hblkhd, (long)info.fordblks);
    }

    [DllImport("libc", EntryPoint = "mallinfo2")]
    private static extern MallInfo2 mallinfo2();

    /// <summary>The C library's account of its heap.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct MallInfo2
    {
        public nuint arena, ordblks, smblks, hblks, hblkhd, usmblks, fsmblks, uordblks, fordblks, keepcost;
    }

    /// <summary>Samples the parts ten times a second.</summary>
    internal sealed class Watch : IDisposable
    {
        private readonly CancellationTokenSource stop = new();
        private readonly Thread thread;

        public Watch(GameWindow window)
        {
            thread = new(() =>
            {
                while (!stop.Token.WaitHandle.WaitOne(100))
                {
                    var parts = Now(window);
                    if (parts.Resident <= Highest.Resident) continue;
                    (Highest, When) =
                        (parts, $"in the scene {Scenes.CurrentName}, at {Clock.RealNow:F0} s of game time, after {Stage} battles");
                }
            })
            { IsBackground = true };
            thread.Start();
        }

        public MemoryParts Highest { get; private set; }

        /// <summary>Where the game was when the most was resident.</summary>
        public string When { get; private set; } = "";

        /// <summary>How many battles have been played, which the caller keeps up to date.</summary>
        public int Stage { get; set; }

        public void Dispose()
        {
            stop.Cancel();
            thread.Join();
            stop.Dispose();
        }
    }
}
