using System.Buffers.Text;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Thistlecrown.Bench;

/// <summary>What the client's memory is made of at a moment: the parts of the figure, to find where it goes.</summary>
internal readonly record struct MemoryParts(double Resident, double Anonymous, double Files, double ManagedLive, double ManagedCommitted,
    double NativeUsed, double NativeFree, double Textures, double UndrawnAwaited = 0, double UndrawnRest = 0)
{
    /// <summary>The parts now, with what the window's graphics device holds of textures and how much of that no frame has drawn.</summary>
    public static MemoryParts Now(GameWindow window)
    {
        using var status = new Status();
        return Now(status, window);
    }

    /// <summary>The parts now; the textures' bytes are those that the caller knows of, if any.</summary>
    public static MemoryParts Now(long textureBytes = 0)
    {
        using var status = new Status();
        return Now(status, textureBytes);
    }

    private static MemoryParts Now(Status status, GameWindow window)
    {
        var (awaited, rest) = window.UndrawnTextureBytes;
        return Now(status, window.TextureBytes) with { UndrawnAwaited = awaited / 1048576.0, UndrawnRest = rest / 1048576.0 };
    }

    // The kernel's account is read first, so that the resident memory is that of the moment.
    private static MemoryParts Now(Status status, long textureBytes)
    {
        status.Read();
        var gc = GC.GetGCMemoryInfo();
        var native = OperatingSystem.IsLinux() ? MallocInfo() : default;
        var files = status.Megabytes("RssFile"u8) + status.Megabytes("RssShmem"u8);
        return new(status.Megabytes("VmRSS"u8), status.Megabytes("RssAnon"u8), files,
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

    /// <summary>
    /// The kernel's account of the process's memory, read again and again into the same buffer. The watch reads it ten times a
    /// second for as long as the game plays, and what it allocated would lie in the youngest generation with the game's garbage,
    /// adding to the resident memory that it measures: read into strings, it came to more than the game's own garbage in a battle.
    /// </summary>
    private sealed class Status : IDisposable
    {
        private readonly SafeFileHandle file = File.OpenHandle("/proc/self/status");
        private readonly byte[] text = new byte[1 << 13];
        private int length;

        public void Read()
        {
            length = 0;
            while (length < text.Length && RandomAccess.Read(file, text.AsSpan(length), length) is var read and > 0) length += read;
        }

        /// <summary>The value of a line "key:   value kB" in mebibytes; 0 if there is no such line.</summary>
        public double Megabytes(ReadOnlySpan<byte> key)
        {
            var rest = text.AsSpan(0, length);
            while (!rest.IsEmpty)
            {
                var end = rest.IndexOf((byte)'\n') is var newline and >= 0 ? newline : rest.Length;
                var line = rest[..end];
                if (line.StartsWith(key) && line.Length > key.Length && line[key.Length] == ':')
                {
                    var value = line[(key.Length + 1)..].TrimStart(" \t"u8);
                    var digits = value.IndexOfAnyExceptInRange((byte)'0', (byte)'9') is var stop and >= 0 ? value[..stop] : value;
                    return Utf8Parser.TryParse(digits, out long kilobytes, out _) ? kilobytes / 1024.0 : 0;
                }
                rest = end < rest.Length ? rest[(end + 1)..] : [];
            }
            return 0;
        }

        public void Dispose() => file.Dispose();
    }

    /// <summary>
    /// Samples the resident memory ten times a second, and the other parts whenever it is the most yet. It allocates next to nothing
    /// while the resident memory stays below the most, so that the watch adds no garbage of its own to what it watches.
    /// </summary>
    internal sealed class Watch : IDisposable
    {
        private readonly CancellationTokenSource stop = new();
        private readonly Status status = new();
        private readonly Thread thread;
        private readonly GameWindow window;
        private string scene = "";
        private double seconds;
        private int stage;
        private volatile bool wantsTextures;

        public Watch(GameWindow window)
        {
            this.window = window;
            thread = new(() =>
            {
                while (!stop.Token.WaitHandle.WaitOne(100))
                {
                    status.Read();
                    if (status.Megabytes("VmRSS"u8) <= Highest.Resident) continue;

                    Highest = MemoryParts.Now(status, window);
                    (scene, seconds, stage, wantsTextures) = (Scenes.CurrentName, Clock.RealNow, Stage, true);
                }
            })
            { IsBackground = true };
            thread.Start();
        }

        public MemoryParts Highest { get; private set; }

        /// <summary>What the device held of pictures by kind, the largest of each, in the frame after the most was resident.</summary>
        public string HighestTextures { get; private set; } = "";

        /// <summary>Takes the pictures' parts on the game's thread, after a frame, if the most was resident since the last.</summary>
        public void AfterFrame()
        {
            if (!wantsTextures) return;

            wantsTextures = false;
            HighestTextures = window.DescribeTextures(largest: 4);
        }

        /// <summary>Where the game was when the most was resident.</summary>
        public string When => $"in the scene {scene}, at {seconds:F0} s of game time, after {stage} battles";

        /// <summary>How many battles have been played, which the caller keeps up to date.</summary>
        public int Stage { get; set; }

        public void Dispose()
        {
            stop.Cancel();
            thread.Join();
            stop.Dispose();
            status.Dispose();
        }
    }
}
