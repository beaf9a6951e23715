namespace Thistlecrown.Engine;

/// <summary>Music or an effect, as 16-bit samples of one channel.</summary>
public sealed class Sound : Asset
{
    public int SampleRate = 22050;
    public short[] Samples = [];

    /// <summary>In seconds.</summary>
    public float Length => SampleRate > 0 ? (float)Samples.Length / SampleRate : 0;
}
