namespace Thistlecrown.Client;

/// <summary>One sound of an animation. It is cut off at the end of its lifetime, or when the next animation starts.</summary>
public sealed record SoundCue(string SoundName, float StartTime, float LifeTime = 2, float Volume = 1, bool Loops = false)
{
    /// <summary>Stands for the bundle of effect sounds.</summary>
    public const string CommonDirectory = "Sound/FX/";

    public int Index { get; init; }
    public string Directory { get; init; } = CommonDirectory;
}

/// <summary>A creature's sound file: the sounds of each animation.</summary>
public sealed class CreatureSoundFile
{
    private const float Version = 1f;

    public OrderedDictionary<string, List<SoundCue>> Sounds { get; } = [];

    /// <summary>Adds the blocks of a file. When it is cut short or names an animation twice, the blocks before the fault stay.</summary>
    public void Read(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        reader.ReadSingle();
        reader.ReadBlocks(Sounds, () => reader.ReadCounted(() => ReadCue(reader)));
    }

    public byte[] ToBytes() => VersionedFile.Write(writer =>
    {
        writer.Write(Version);
        writer.WriteBlocks(Sounds, cues => writer.WriteCounted(cues, cue => WriteCue(writer, cue)));
    });

    private static SoundCue ReadCue(BinaryReader reader) => new("", 0)
    {
        Index = reader.ReadInt32(),
        SoundName = reader.ReadString(),
        Directory = UtilFunc.Redirectory(reader.ReadString()),
        StartTime = reader.ReadSingle(),
        LifeTime = reader.ReadSingle(),
        Volume = reader.ReadSingle(),
        Loops = reader.ReadInt32() != 0,
    };

    private static void WriteCue(BinaryWriter writer, SoundCue cue)
    {
        writer.Write(cue.Index);
        writer.Write(cue.SoundName);
        writer.Write(cue.Directory);
        writer.Write(cue.StartTime);
        writer.Write(cue.LifeTime);
        writer.Write(cue.Volume);
        writer.Write(cue.Loops ? 1 : 0);
    }
}
