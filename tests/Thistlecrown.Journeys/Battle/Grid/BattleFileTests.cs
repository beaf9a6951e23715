/*
 * Feeds hand-built byte lists to the readers of tile ranges, monster and object spawns and camera
 * keys, and writes good results back to compare them byte for byte. Bytes turns a list of typed
 * values into a file, so a cast such as (byte)2 is part of the layout. Each reader also gets a
 * malformed or cut file, for which it must return null and not a partial result.
 */
using static Thistlecrown.Journeys.TestContent;

namespace Thistlecrown.Journeys;

/// <summary>The range, spawn and camera files, in each of their versions.</summary>
public sealed class BattleFileTests
{
    /// <summary>
    /// The words are a leading 0, a cell count, then x and y per cell: 0, 2, 1, 2, 3, 0 reads as
    /// 1,2 and 3,0. A null text marks a file to refuse: a leading 1, a count of -1 or int.MaxValue,
    /// or no words.
    /// </summary>
    [Theory]
    [InlineData("1,2 3,0", 0, 2, 1, 2, 3, 0)]
    [InlineData("", 0, 0)]
    [InlineData(null, 1, 1, 1, 2)]
    [InlineData(null, 0, -1)]
    [InlineData(null, 0, int.MaxValue, 1, 2)]
    [InlineData(null)]
    public void A_range_file_is_read_whole_or_not_at_all(string? cells, params int[] words)
    {
        var bytes = Bytes([.. words.Cast<object>()]);
        var range = new LoadTileRangeManager().LoadFile(new(bytes));

        Assert.Equal(cells, range is null ? null : Skirmish.Text(range.pos));
        if (range != null) Assert.Equal(bytes, range.ToBytes());
    }

    [Fact]
    public void Spawn_files_of_both_versions_leave_the_rest_at_its_defaults()
    {
        static MonsterSpawnData[]? Read(byte[] bytes) => new LoadMonsterSpawnManager().SpawnData(new(new MemoryStream(bytes)));
        object[] entry = [36001, 14, (byte)2, 120, 30, 900];

        var oldFile = Bytes([0, 1, .. entry]);
        var old = Assert.Single(Read(oldFile)!);
        Assert.Equal(oldFile, new MonsterSpawnFile { Monsters = [old] }.ToBytes(0));
        var stats = old.AddCreatureAblilty;
        Assert.Equal((36001, 14, MonsterType.Boss, 1f, -1, -1),
            (old.CreatureID, old.SpawnPosition, old.bosstype, old.fCreatureScale, old.monsterSkill_0, old.SpawnRound));
        Assert.Equal((120f, 30f, 900f), (stats.m_fAttackPoint, stats.m_fDefencePoint, stats.m_fHP));

        // A leading 1 marks the longer entry, which adds a scale, a passive skill and two monster
        // skills. monsterSkill_2 has no place in it and stays at -1.
        var file = Bytes([1, 1, .. entry, 1.5f, 7, 8, 9]);
        var later = Assert.Single(Read(file)!);
        Assert.Equal((1.5f, 7, 8, 9, -1),
            (later.fCreatureScale, later.passiveSkill_0, later.monsterSkill_0, later.monsterSkill_1, later.monsterSkill_2));
        Assert.Equal(file, new MonsterSpawnFile { Monsters = [later] }.ToBytes());
        Assert.Null(Read(Bytes([2, 0])));
        Assert.Null(Read(file[..^1]));

        var obstacles = Bytes([0, 1, 5, 62, 90]);
        Assert.Equal(obstacles,
            new EtcObjectSpawnFile { Objects = new LoadEtcObjectSpawnManager().SpawnData(new(new MemoryStream(obstacles)))! }.ToBytes());
        Assert.Null(new LoadEtcObjectSpawnManager().SpawnData(new(new MemoryStream(Bytes([0, -1])))));
    }

    [Fact]
    public void A_camera_file_holds_more_with_each_version()
    {
        object[] pose = [1f, 2f, 3f, 40f, 0f, 0f];
        var key = new CameraKey(0.5f, new(1, 2, 3), new(40, 0, 0));
        var latest = Bytes([1.02f, (byte)1, (byte)1, .. pose, 1, 0.5f, 3, .. pose, 4f]);

        var first = Bytes([1f, .. pose, 1, 0.5f, .. pose]);
        var events = Bytes([1.01f, .. pose, 1, 0.5f, 3, .. pose]);
        Assert.Equal([key], CameraFile.Read(first)!.Keys);
        Assert.Equal([key with { Shows = enCameraShowTarget.BOSS }], CameraFile.Read(events)!.Keys);
        // The version handed to ToBytes picks the layout, as a read file is not written back in
        // its own version by itself.
        Assert.Equal(first, CameraFile.Read(first)!.ToBytes(1f));
        Assert.Equal(events, CameraFile.Read(events)!.ToBytes(1.01f));
        foreach (var older in new[] { first, events, latest })
            Assert.Equal([key with { Shows = enCameraShowTarget.BOSS, HalfViewHeight = 4 }], CameraFile.Read(latest)!.Keys);
        Assert.Equal(latest, CameraFile.Read(latest)!.ToBytes());
        Assert.Null(CameraFile.Read(latest[..^1]));
    }
}
