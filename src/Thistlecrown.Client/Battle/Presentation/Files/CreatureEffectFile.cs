namespace Thistlecrown.Client;

/// <summary>A creature's effect file: for each animation, its particle objects and the moments at which it hits.</summary>
public sealed class CreatureEffectFile
{
    private const float SpareFlagVersion = 1.01f;
    private const float AttachModeVersion = 1.02f;
    private const float PlayTypeVersion = 1.03f;
    private const float TimingVersion = 1.04f;
    private const float BonePathVersion = 1.05f;
    private const float TrailerVersion = 1.06f;
    private const float StepPathVersion = 1.07f;
    private const float DirectingVersion = 1.08f;

    /// <summary>The version that was read. <see cref="ToBytes"/> always writes the newest.</summary>
    public float Version { get; private set; } = DirectingVersion;

    /// <summary>Whether a bone that the model lacks is made from its path.</summary>
    public bool HasBonePaths => Version >= BonePathVersion;

    public OrderedDictionary<string, List<EffectCue>> Effects { get; } = [];
    public OrderedDictionary<string, HitTiming> Timings { get; } = [];

    /// <summary>Adds the blocks of a file. When it is cut short or names an animation twice, the blocks before the fault stay.</summary>
    public void Read(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        Version = reader.ReadSingle();
        reader.ReadBlocks(Effects, () => reader.ReadCounted(() => ReadCue(reader)));
        if (Version >= TimingVersion) reader.ReadBlocks(Timings, () => ReadTiming(reader));
        if (Version == TrailerVersion && reader.ReadInt32() == 1) reader.ReadString();
    }

    public byte[] ToBytes() => VersionedFile.Write(writer =>
    {
        writer.Write(DirectingVersion);
        writer.WriteBlocks(Effects, cues => writer.WriteCounted(cues, cue => WriteCue(writer, cue)));
        writer.WriteBlocks(Timings, timing => WriteTiming(writer, timing));
    });

    private EffectCue ReadCue(BinaryReader reader)
    {
        var cue = new EffectCue("", 0, 0)
        {
            EditorIndex = reader.ReadInt32(),
            EffectName = reader.ReadString(),
            Directory = UtilFunc.Redirectory(reader.ReadString()),
            Position = reader.ReadVector(),
            Euler = reader.ReadVector(),
            Scale = reader.ReadVector(),
            StartTime = reader.ReadSingle(),
            LifeTime = reader.ReadSingle(),
        };
        if (Version == SpareFlagVersion) reader.ReadBoolean();

        return cue with
        {
            AttachMode = Version >= AttachModeVersion ? (EffectAttachMode)reader.ReadInt32() : EffectAttachMode.None,
            PlayType = Version >= PlayTypeVersion ? reader.ReadInt32() : 0,
            Bone = reader.ReadInt32() != 0 ? ReadBone(reader) : null,
            SoundName = reader.ReadString(),
            SoundSyncTime = reader.ReadSingle(),
            SoundDirectory = reader.ReadString(),
        };
    }

    private EffectBone ReadBone(BinaryReader reader) =>
        HasBonePaths ? new(ReadNode(reader), reader.ReadCounted(() => ReadNode(reader))) : new(reader.ReadString());

    private static EffectNode ReadNode(BinaryReader reader) => new(reader.ReadString(), reader.ReadVector(), reader.ReadVector());

    private HitTiming ReadTiming(BinaryReader reader)
    {
        var count = reader.ReadInt32();
        var (hasDirecting, directingTime) = Version >= DirectingVersion ? (reader.ReadBoolean(), reader.ReadSingle()) : (false, 0);
        List<HitStep> steps = [];
        while (steps.Count < count)
            steps.Add(new(reader.ReadSingle(), Version >= StepPathVersion && reader.ReadInt32() == 1 ? reader.ReadString() : null));
        return new(steps, hasDirecting, directingTime);
    }

    private static void WriteCue(BinaryWriter writer, EffectCue cue)
    {
        writer.Write(cue.EditorIndex);
        writer.Write(cue.EffectName);
        writer.Write(cue.Directory);
        writer.WriteVector(cue.Position);
        writer.WriteVector(cue.Euler);
        writer.WriteVector(cue.Scale);
        writer.Write(cue.StartTime);
        writer.Write(cue.LifeTime);
        writer.Write((int)cue.AttachMode);
        writer.Write(cue.PlayType);
        writer.Write(cue.Bone != null ? 1 : 0);
        if (cue.Bone is { } bone)
        {
            WriteNode(writer, bone.Node);
            writer.WriteCounted(bone.Path, node => WriteNode(writer, node));
        }
        writer.Write(cue.SoundName);
        writer.Write(cue.SoundSyncTime);
        writer.Write(cue.SoundDirectory);
    }

    private static void WriteNode(BinaryWriter writer, EffectNode node)
    {
        writer.Write(node.Name);
        writer.WriteVector(node.Position);
        writer.WriteVector(node.Euler);
    }

    private static void WriteTiming(BinaryWriter writer, HitTiming timing)
    {
        writer.Write(timing.Steps.Count);
        writer.Write(timing.HasDirecting);
        writer.Write(timing.DirectingTime);
        foreach (var step in timing.Steps)
        {
            writer.Write(step.Time);
            writer.Write(step.Path != null ? 1 : 0);
            if (step.Path != null) writer.Write(step.Path);
        }
    }
}
