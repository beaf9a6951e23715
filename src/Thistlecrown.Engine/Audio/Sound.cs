using System.Runtime.InteropServices;

namespace Thistlecrown.Engine;

/// <summary>Music or an effect, as 16-bit samples of one channel.</summary>
public sealed class Sound : Asset
{
    public int SampleRate = 22050;

    // Samples hardly compress, so a bundle keeps them as they are, and they are played from there.
    [Stored] private ArraySegment<byte> bytes;

    public ReadOnlySpan<short> Samples
    {
        get => MemoryMarshal.Cast<byte, short>(bytes);
        init => bytes = MemoryMarshal.AsBytes(value).ToArray();
    }

    /// <summary>In seconds.</summary>
    public float Length => SampleRate > 0 ? (float)Samples.Length / SampleRate : 0;
}
