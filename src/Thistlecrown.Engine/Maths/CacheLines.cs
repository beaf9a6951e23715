using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Thistlecrown.Engine;

/// <summary>
/// Asks the processor to bring an object's first bytes into its cache ahead of their use. A frame walks hundreds of drawables, scene
/// objects and components that lie apart in memory, and after the software renderer has drawn, hardly any of them is still cached:
/// asked for a few steps ahead, they arrive side by side instead of one after another. It is only a hint, which changes no value; an
/// object that the collector has just moved costs the hint and nothing more.
/// </summary>
internal static class CacheLines
{
    private const int LineSize = 64;

    /// <summary>How many steps ahead of its use a loop asks for an object, and for what that object refers to at half the
    /// distance.</summary>
    public const int Ahead = 8;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe void Fetch(object? thing, int lines = 2)
    {
        if (!Sse.IsSupported || thing is null) return;

        var start = (byte*)Unsafe.As<object, nint>(ref thing);
        for (var i = 0; i < lines; i++) Sse.Prefetch0(start + i * LineSize);
    }
}
