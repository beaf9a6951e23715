using System.Runtime.InteropServices;

namespace Thistlecrown.Desktop;

/// <summary>
/// Settings of the C library's heap, made before the graphics driver starts. By default each of the software renderer's threads
/// takes an arena of its own, and once a large block has been freed, blocks up to many megabytes, such as textures and the driver's
/// shader compilations, come from the heap's shared top, where what is freed between them stays with the process. The top itself
/// keeps a few frames' worth of free memory: the software renderer takes and frees its binned triangles every frame, and when the
/// heap gave them back each time, every frame faulted in a few megabytes of fresh pages again.
/// </summary>
internal static partial class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int MapThreshold = -3;
    private const int MostArenas = -8;

    /// <summary>Blocks from this size on are mapped alone, and so given back when freed; it also keeps the threshold fixed.</summary>
    private const int LargeBlock = 128 << 10;

    /// <summary>How much free memory the heap's top may hold before it is given back, within a scene.</summary>
    private const int KeptTop = 16 << 20;

    private const int Arenas = 2;

    private static bool isConfigured;

    public static void Configure()
    {
        if (isConfigured || !OperatingSystem.IsLinux()) return;

        isConfigured = true;
        try
        {
            _ = mallopt(MostArenas, Arenas);
            _ = mallopt(MapThreshold, LargeBlock);
            _ = mallopt(TrimThreshold, KeptTop);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library than the usual one keeps its own ways.
        }
    }

    /// <summary>Gives back to the system the free pages within the heap, as a scene change leaves many.</summary>
    public static void GiveBack()
    {
        if (!isConfigured) return;

        try
        {
            _ = malloc_trim(0);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            isConfigured = false;
        }
    }

    [LibraryImport("libc")]
    private static partial int mallopt(int parameter, int value);

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint padding);
}
