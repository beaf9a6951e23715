using System.Runtime.InteropServices;

namespace Thistlecrown.Engine;

/// <summary>Music or an effect, as 16-bit samples of one channel.</summary>
public sealed class Sound : Asset
{
    public int SampleRate = 22050;

    // Samples hardly compress, so a bundle keeps them as they are, and they are played from there: those of a bundle opened from its
    // file stay in the file, and the mixer reads them a stretch at a time as it plays them.
    [Stored] private StoredBytes bytes;

    /// <summary>All the samples; those in a file are read into memory for it, which playing doesn't need.</summary>
    public ReadOnlySpan<short> Samples
    {
        get => MemoryMarshal.Cast<byte, short>(bytes.ToSegment());
        init => bytes = MemoryMarshal.AsBytes(value).ToArray();
    }

    public int SampleCount => bytes.Count / sizeof(short);

    /// <summary>In seconds.</summary>
    public float Length => SampleRate > 0 ? (float)SampleCount / SampleRate : 0;

    /// <summary>Copies the samples from one on, as many as fit or are left, and gives how many it copied.</summary>
    public int Read(int first, Span<short> into) =>
        first < 0 || first > SampleCount ? 0 : bytes.CopyTo(first * sizeof(short), MemoryMarshal.AsBytes(into)) / sizeof(short);
}
