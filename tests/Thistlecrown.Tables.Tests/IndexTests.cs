/*
 * Checks how rows are found by a single key, a key pair, a repeatable key and position. Each test
 * builds a file as bytes, loads it into a static table and queries that table. Rows stay in the
 * table after a test ends, so a test must load its own data before it asserts.
 */
using static Thistlecrown.Tables.DATA_DUNGEON_GROUP_ENUM._enDungeonGroupType;
using static Thistlecrown.Tables.DATA_PATTERN_ENUM._enPatternID;

namespace Thistlecrown.Tables.Tests;

/// <summary>The three kinds of index, and what a reload does to them.</summary>
public class IndexTests : LoggedTest
{
    [Fact]
    public void A_repeated_key_stops_the_fill_but_every_row_keeps_its_position()
    {
        // The fill stops at the third row because key 1 is taken: key 1 keeps 10, and key 3 in the
        // fourth row is never indexed. Positions 0 to 3 still give all four rows, while -1 and 4
        // give null.
        Assert.False(CDATA_LEVELSTATE_MANAGER.Load(TableFile(14, 8, [Words(1, 10), Words(2, 20), Words(1, 30), Words(3, 40)])));

        Assert.Equal("Dictonary Key Overlap", CDATA_LEVELSTATE_MANAGER.LoadGetErrMsg());
        Assert.Equal([10, 20, null], Enumerable.Range(1, 3).Select(key => CDATA_LEVELSTATE_MANAGER.Get(key)?.m_iLimitLV1));
        var byPosition = Enumerable.Range(-1, 6).Select(CDATA_LEVELSTATE_MANAGER.GetByIndex);
        Assert.Equal([null, 10, 20, 30, 40, null], byPosition.Select(row => row?.m_iLimitLV1));
        Assert.Equal(4, CDATA_LEVELSTATE_MANAGER.GetCount());
    }

    [Fact]
    public void Second_keys_keep_file_order_and_a_repeated_pair_stops_the_fill_silently()
    {
        // The fifth pair repeats (1, 3), so the fill ends there and (3, 1) stays unindexed; stage
        // 102 therefore has no rows below.
        Assert.False(CDATA_OBJECT_SPAWN.Load(Spawns((1, 9), (2, 9), (1, 3), (1, 5), (1, 3), (3, 1))));

        Assert.Equal([9, 3, 5], CDATA_OBJECT_SPAWN.Get(SPAWN_STAGE_100)!.Keys);
        Assert.Equal(CDATA_OBJECT_SPAWN.Get(SPAWN_STAGE_100)!.Values, CDATA_OBJECT_SPAWN.RowsOf(SPAWN_STAGE_100));
        Assert.Same(CDATA_OBJECT_SPAWN.GetByIndex(1), Assert.Single(CDATA_OBJECT_SPAWN.RowsOf(SPAWN_STAGE_101)));
        Assert.Empty(CDATA_OBJECT_SPAWN.RowsOf(SPAWN_STAGE_102));
        Assert.Same(CDATA_OBJECT_SPAWN.GetByIndex(1), CDATA_OBJECT_SPAWN.Get(SPAWN_STAGE_101, 9));
        Assert.Null(CDATA_OBJECT_SPAWN.Get(SPAWN_STAGE_101, 3));
        Assert.Null(CDATA_OBJECT_SPAWN.Get(SPAWN_STAGE_102));
        Assert.Equal("None Error", CDATA_OBJECT_SPAWN.LoadGetErrMsg());
    }

    [Fact]
    public void Dungeon_groups_may_repeat_their_key()
    {
        DATA_DUNGEON_GROUP_ENUM._enDungeonGroupType[] groups = [DailyDungeonGroup_MON, DailyDungeonGroup_TUE, DailyDungeonGroup_MON];
        var file = CDATA_DUNGEON_GROUP.Instance.Write(groups.Select(group => new DATA_DUNGEON_GROUP { enDungeonGroup = group }));

        Assert.True(CDATA_DUNGEON_GROUP.Load(file));

        Assert.Equal([CDATA_DUNGEON_GROUP.Rows[0], CDATA_DUNGEON_GROUP.Rows[2]], CDATA_DUNGEON_GROUP.Get(DailyDungeonGroup_MON)!);
        Assert.Null(CDATA_DUNGEON_GROUP.Get(DailyDungeonGroup_SUN));
    }

    [Fact]
    public void A_reload_leaves_alone_what_was_handed_out()
    {
        CDATA_OBJECT_SPAWN.Load(Spawns((1, 7)));
        var (rows, inner) = (CDATA_OBJECT_SPAWN.Rows, CDATA_OBJECT_SPAWN.Get(SPAWN_STAGE_100)!);

        Assert.True(CDATA_OBJECT_SPAWN.Load(Spawns()));

        Assert.Null(CDATA_OBJECT_SPAWN.Get(SPAWN_STAGE_100));
        Assert.Empty(CDATA_OBJECT_SPAWN.RowsOf(SPAWN_STAGE_100));
        Assert.Equal(0, CDATA_OBJECT_SPAWN.GetCount());
        // The list and inner dictionary taken before the reload must still hold the old row, which
        // would fail if a reload cleared them in place.
        Assert.Same(Assert.Single(rows), inner[7]);
    }

    [Fact]
    public async Task Another_thread_finds_every_row_during_reloads()
    {
        const int Last = 499;
        var file = Spawns([.. Enumerable.Range(0, Last + 1).Select(index => (1, index))]);
        CDATA_OBJECT_SPAWN.Load(file);

        var reloading = Task.Run(() => Parallel.For(0, 300, _ => CDATA_OBJECT_SPAWN.Load(file)));
        var missed = false;
        // A half-filled index would lack the last row first, so a null here, or a count below 500,
        // means that a reload exposed unfinished state.
        while (!reloading.IsCompleted)
            missed |= CDATA_OBJECT_SPAWN.Get(SPAWN_STAGE_100, Last) == null || CDATA_OBJECT_SPAWN.GetCount() <= Last;
        await reloading;

        Assert.False(missed);
    }

    /// <summary>
    /// Pads each pair to five ints, the 20 bytes of a row; patterns 1, 2 and 3 read back as stages
    /// 100, 101 and 102.
    /// </summary>
    private static byte[] Spawns(params (int Pattern, int Index)[] keys) =>
        TableFile(125, 20, [.. keys.Select(key => Words(key.Pattern, key.Index, 0, 0, 0))]);
}
