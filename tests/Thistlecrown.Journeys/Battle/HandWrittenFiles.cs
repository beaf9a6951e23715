namespace Thistlecrown.Journeys;

/// <summary>The readers and writers of the battle's files as they were written by hand, to compare the generated ones with.</summary>
internal static class HandWrittenFiles
{
    private const float SpareFlagVersion = 1.01f;
    private const float AttachModeVersion = 1.02f;
    private const float PlayTypeVersion = 1.03f;
    private const float TimingVersion = 1.04f;
    private const float BonePathVersion = 1.05f;
    private const float TrailerVersion = 1.06f;
    private const float StepPathVersion = 1.07f;
    private const float DirectingVersion = 1.08f;
    private const float EventsVersion = 1.01f;
    private const float OrthographicVersion = 1.02f;

    public static CreatureEffectFile ReadEffects(byte[] bytes)
    {
        var file = new CreatureEffectFile();
        using var reader = new BinaryReader(new MemoryStream(bytes));
        var version = reader.ReadSingle();
        reader.ReadBlocks(file.Effects, () => reader.ReadCounted(() => ReadCue(reader, version)));
        if (version >= TimingVersion) reader.ReadBlocks(file.Timings, () => ReadTiming(reader, version));
        if (version == TrailerVersion && reader.ReadInt32() == 1) reader.ReadString();
        return file;
    }

    public static byte[] WriteEffects(CreatureEffectFile file) => Write(writer =>
    {
        writer.Write(DirectingVersion);
        writer.WriteBlocks(file.Effects, cues => writer.WriteCounted(cues, cue => WriteCue(writer, cue)));
        writer.WriteBlocks(file.Timings, timing => WriteTiming(writer, timing));
    });

    public static CreatureSoundFile ReadSounds(byte[] bytes)
    {
        var file = new CreatureSoundFile();
        using var reader = new BinaryReader(new MemoryStream(bytes));
        reader.ReadSingle();
        reader.ReadBlocks(file.Sounds, () => reader.ReadCounted(() => new SoundCue("", 0)
        {
            Index = reader.ReadInt32(),
            SoundName = reader.ReadString(),
            Directory = UtilFunc.Redirectory(reader.ReadString()),
            StartTime = reader.ReadSingle(),
            LifeTime = reader.ReadSingle(),
            Volume = reader.ReadSingle(),
            Loops = reader.ReadInt32() != 0,
        }));
        return file;
    }

    public static byte[] WriteSounds(CreatureSoundFile file) => Write(writer =>
    {
        writer.Write(1f);
        writer.WriteBlocks(file.Sounds, cues => writer.WriteCounted(cues, cue =>
        {
            writer.Write(cue.Index);
            writer.Write(cue.SoundName);
            writer.Write(cue.Directory);
            writer.Write(cue.StartTime);
            writer.Write(cue.LifeTime);
            writer.Write(cue.Volume);
            writer.Write(cue.Loops ? 1 : 0);
        }));
    });

    public static CameraFile? ReadCamera(byte[]? bytes) => Read(bytes, reader =>
    {
        var version = reader.ReadSingle();
        var hasFlags = version >= OrthographicVersion;
        return new CameraFile(
            hasFlags && reader.ReadBoolean(),
            hasFlags && reader.ReadBoolean(),
            reader.ReadVector(),
            reader.ReadVector(),
            reader.ReadCounted(() => new CameraKey(
                reader.ReadSingle(), default, default)
            {
                Shows = version >= EventsVersion ? (enCameraShowTarget)reader.ReadInt32() : enCameraShowTarget.NORMAL,
                Position = reader.ReadVector(),
                Rotation = reader.ReadVector(),
                HalfViewHeight = version >= OrthographicVersion ? reader.ReadSingle() : 0,
            }));
    });

    public static byte[] WriteCamera(CameraFile file) => Write(writer =>
    {
        writer.Write(OrthographicVersion);
        writer.Write(file.IsSkillCamera);
        writer.Write(file.IsOrtho);
        writer.WriteVector(file.StartPosition);
        writer.WriteVector(file.StartRotation);
        writer.WriteCounted(file.Keys, key =>
        {
            writer.Write(key.Seconds);
            writer.Write((int)key.Shows);
            writer.WriteVector(key.Position);
            writer.WriteVector(key.Rotation);
            writer.Write(key.HalfViewHeight);
        });
    });

    public static TileRange? ReadRange(byte[]? bytes) => Read(bytes, reader =>
        reader.ReadInt32() != 0 ? null
        : reader.ReadEntries(() => new Position2(reader.ReadInt32(), reader.ReadInt32())) is { } offsets ? new TileRange(offsets) : null);

    public static byte[] WriteRange(TileRange range) => Write(writer =>
    {
        writer.Write(range.version);
        writer.WriteCounted(range.pos, offset =>
        {
            writer.Write(offset.x);
            writer.Write(offset.y);
        });
    });

    public static MonsterSpawnData[]? ReadMonsters(byte[] bytes) => Read(bytes, reader => reader.ReadInt32() switch
    {
        0 => reader.ReadEntries(() => ReadEntry(reader)),
        1 => reader.ReadEntries(() =>
        {
            var monster = ReadEntry(reader);
            monster.fCreatureScale = reader.ReadSingle();
            monster.passiveSkill_0 = reader.ReadInt32();
            monster.monsterSkill_0 = reader.ReadInt32();
            monster.monsterSkill_1 = reader.ReadInt32();
            return monster;
        }),
        _ => null,
    });

    public static byte[] WriteMonsters(IReadOnlyCollection<MonsterSpawnData> monsters) => Write(writer =>
    {
        writer.Write(1);
        writer.WriteCounted(monsters, monster =>
        {
            writer.Write(monster.CreatureID);
            writer.Write(monster.SpawnPosition);
            writer.Write((byte)monster.bosstype);
            writer.Write((int)monster.AddCreatureAblilty.m_fAttackPoint);
            writer.Write((int)monster.AddCreatureAblilty.m_fDefencePoint);
            writer.Write((int)monster.AddCreatureAblilty.m_fHP);
            writer.Write(monster.fCreatureScale);
            writer.Write(monster.passiveSkill_0);
            writer.Write(monster.monsterSkill_0);
            writer.Write(monster.monsterSkill_1);
        });
    });

    public static EtcObjectSpawnData[]? ReadObstacles(byte[] bytes) => Read(bytes, reader => reader.ReadInt32() == 0
        ? reader.ReadEntries(() => new EtcObjectSpawnData(reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32()))
        : null);

    public static byte[] WriteObstacles(IReadOnlyCollection<EtcObjectSpawnData> objects) => Write(writer =>
    {
        writer.Write(0);
        writer.WriteCounted(objects, entry =>
        {
            writer.Write(entry.m_ObjectID);
            writer.Write(entry.m_SpawnPosition);
            writer.Write(entry.m_SpawnRotation);
        });
    });

    private static MonsterSpawnData ReadEntry(BinaryReader reader) => new()
    {
        CreatureID = reader.ReadInt32(),
        SpawnPosition = reader.ReadInt32(),
        bosstype = (MonsterType)reader.ReadByte(),
        m_pAddCreatureAblilty = { m_fAttackPoint = reader.ReadInt32(), m_fDefencePoint = reader.ReadInt32(), m_fHP = reader.ReadInt32() },
    };

    private static EffectCue ReadCue(BinaryReader reader, float version)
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
        if (version == SpareFlagVersion) cue = cue with { SpareFlag = reader.ReadBoolean() };

        return cue with
        {
            AttachMode = version >= AttachModeVersion ? (EffectAttachMode)reader.ReadInt32() : EffectAttachMode.None,
            PlayType = version >= PlayTypeVersion ? reader.ReadInt32() : 0,
            Bone = reader.ReadInt32() != 0 ? ReadBone(reader, version) : null,
            SoundName = reader.ReadString(),
            SoundSyncTime = reader.ReadSingle(),
            SoundDirectory = reader.ReadString(),
        };
    }

    private static EffectBone ReadBone(BinaryReader reader, float version) =>
        version >= BonePathVersion ? new(ReadNode(reader), reader.ReadCounted(() => ReadNode(reader))) : new(reader.ReadString());

    private static EffectNode ReadNode(BinaryReader reader) => new(reader.ReadString(), reader.ReadVector(), reader.ReadVector());

    private static HitTiming ReadTiming(BinaryReader reader, float version)
    {
        var count = reader.ReadInt32();
        var (hasDirecting, directingTime) = version >= DirectingVersion ? (reader.ReadBoolean(), reader.ReadSingle()) : (false, 0);
        List<HitStep> steps = [];
        while (steps.Count < count)
            steps.Add(new(reader.ReadSingle(), version >= StepPathVersion && reader.ReadInt32() == 1 ? reader.ReadString() : null));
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

    private static Vector3 ReadVector(this BinaryReader reader) => new(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());

    private static void WriteVector(this BinaryWriter writer, Vector3 vector)
    {
        writer.Write(vector.X);
        writer.Write(vector.Y);
        writer.Write(vector.Z);
    }

    private static List<T> ReadCounted<T>(this BinaryReader reader, Func<T> readItem)
    {
        List<T> items = [];
        for (var left = reader.ReadInt32(); left > 0; left--) items.Add(readItem());
        return items;
    }

    private static void WriteCounted<T>(this BinaryWriter writer, IReadOnlyCollection<T> items, Action<T> writeItem)
    {
        writer.Write(items.Count);
        foreach (var item in items) writeItem(item);
    }

    private static void ReadBlocks<T>(this BinaryReader reader, OrderedDictionary<string, T> blocks, Func<T> readBlock)
    {
        for (var left = reader.ReadInt32(); left > 0; left--)
        {
            var name = reader.ReadString();
            if (!blocks.TryAdd(name, readBlock())) throw new InvalidDataException($"The animation \"{name}\" is given twice.");
        }
    }

    private static void WriteBlocks<T>(this BinaryWriter writer, OrderedDictionary<string, T> blocks, Action<T> writeBlock)
    {
        writer.Write(blocks.Count);
        foreach (var (name, block) in blocks)
        {
            writer.Write(name);
            writeBlock(block);
        }
    }

    private static T? Read<T>(byte[]? bytes, Func<BinaryReader, T?> read) where T : class
    {
        if (bytes is null) return null;

        using var reader = new BinaryReader(new MemoryStream(bytes));
        try
        {
            return read(reader);
        }
        catch (EndOfStreamException)
        {
            return null;
        }
    }

    private static T[]? ReadEntries<T>(this BinaryReader reader, Func<T> readEntry)
    {
        try
        {
            var count = reader.ReadInt32();
            if (count < 0) return null;

            List<T> entries = [];
            while (entries.Count < count) entries.Add(readEntry());
            return [.. entries];
        }
        catch (EndOfStreamException)
        {
            return null;
        }
    }

    private static byte[] Write(Action<BinaryWriter> write)
    {
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        write(writer);
        return bytes.ToArray();
    }
}
