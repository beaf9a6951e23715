namespace Thistlecrown.Client;

/// <summary>One sound of an animation. It is cut off at the end of its lifetime, or when the next animation starts.</summary>
public sealed partial record SoundCue
{
    /// <summary>Stands for the bundle of effect sounds.</summary>
    public const string CommonDirectory = "Sound/FX/";

    public SoundCue(string soundName, float startTime, float lifeTime = 2, float volume = 1, bool loops = false) =>
        (SoundName, StartTime, LifeTime, Volume, Loops) = (soundName, startTime, lifeTime, volume, loops);

    public int Index { get; init; }
    public string SoundName { get; init; }
    [ReadThrough(typeof(UtilFunc), nameof(UtilFunc.Redirectory))] public string Directory { get; init; } = CommonDirectory;
    public float StartTime { get; init; }
    public float LifeTime { get; init; }
    public float Volume { get; init; }
    [StoredAs(typeof(int))] public bool Loops { get; init; }
}

/// <summary>A creature's sound file: the sounds of each animation. Its version is read, and changes nothing.</summary>
[BinaryFile(1f)]
public sealed partial class CreatureSoundFile
{
    /// <summary>When a file is cut short or names an animation twice, the blocks before the fault stay.</summary>
    public OrderedDictionary<string, List<SoundCue>> Sounds { get; } = [];
}
