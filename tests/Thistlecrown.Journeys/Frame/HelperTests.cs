/*
 * Pins the results of the client's small helpers, mainly the static functions of UtilFunc and
 * CMath, by calling them directly with fixed inputs. Where inputs are mapped through a helper, the
 * expected values stand in the same order. Unknown inputs are tried beside ordinary ones, so a
 * fallback such as an empty text or a default member counts as part of a helper's behaviour. Unit
 * and Spread play whatever occupies the grid, and Selfish a shared instance.
 */
using static Thistlecrown.Client.UtilFunc;
using Category = Thistlecrown.Tables.DATA_ACV_CATEGORY_ENUM._enCategory;
using PriceType = Thistlecrown.Tables.WEB_SHOP_UI_PRICETYPE._enWebListName;
using SubType = Thistlecrown.Tables.DATA_ITEM_SUB_TYPE_NEW._enItemStatusSubType;

namespace Thistlecrown.Journeys;

/// <summary>The helpers that need neither tables nor a scene.</summary>
public sealed class HelperTests
{
    [Fact]
    public void A_full_history_keeps_its_last_entries_oldest_first()
    {
        var history = new FixedArray<string>(3);
        string[] Listed() => [.. Enumerable.Range(0, history.Length).Select(i => history[i])];

        history.Add("a");
        history.Add("b");
        Assert.Equal(["a", "b"], Listed());

        // Seven entries have now gone into room for three, so a to d are lost. The index counts
        // from the oldest entry left, which makes e number 0 and puts 3 out of range.
        foreach (var line in new[] { "c", "d", "e", "f", "g" }) history.Add(line);
        Assert.Equal(["e", "f", "g"], Listed());
        Assert.Throws<ArgumentOutOfRangeException>(() => history[3]);

        history.Clear();
        Assert.All(Listed(), Assert.Null);
    }

    /// <summary>The live arena writes its win rate as a single-precision number's general form: seven significant digits.</summary>
    [Theory]
    [InlineData(1u, 2u, "33.33334%")]
    [InlineData(2u, 1u, "66.66667%")]
    [InlineData(1u, 0u, "100%")]
    [InlineData(0u, 3u, "0%")]
    [InlineData(0u, 0u, "0%")]
    public void The_live_win_rate_has_seven_significant_digits(uint wins, uint losses, string shown) =>
        Assert.Equal(shown, RealTimePvPMainWindow.WinningRate(wins, losses));

    [Fact]
    public void A_shared_instance_is_made_once_and_is_not_yet_there_while_it_is_being_made()
    {
        // This first read makes the instance, whose constructor reads Instance again. That inner
        // read must give null; if it made an instance instead, construction would never end.
        var first = Selfish.Instance;
        Assert.Same(first, Selfish.Instance);
        Assert.Null(first.SeenWhileMade);
        Assert.NotSame(Selfish.Instance, new Selfish());

        first.Clear();
        Assert.NotSame(first, Selfish.Instance);
        Assert.Null(Selfish.Instance.SeenWhileMade);
    }

    [Fact]
    public void Amounts_are_grouped()
    {
        Assert.Equal(["0", "999", "1,000", "-1,234,567"], new[] { 0, 999, 1000, -1234567 }.Select(CurrencyFormat));
        Assert.Equal(["0", "100", "1,234,567"], new ulong[] { 0, 100, 1234567 }.Select(amount => SpecialDigitFormat(amount, 3)));
        // Grouping counts characters from the right, the point among them: 1234.5 is cut into 123
        // and 4.5.
        Assert.Equal("123,4.5", SpecialDigitFormat(1234.5f, 3));
        // In single precision 0.15 times 100 is about 15.000001, which must not show.
        Assert.Equal("15", FloatText(0.15f * 100));
    }

    [Fact]
    public void Colours_are_read_from_codes_and_table_texts()
    {
        Assert.Equal(new Color(1, 0, 0, 1), GetTextColor("[FF0000]"));
        Assert.Equal(Color.White, GetTextColor("[FF0000"));
        // Each part is divided by 255, so 51 gives 0.2; alpha is 1 unless a fourth part sets it.
        Assert.Equal(new Color(1, 0, 0.2f, 1), GetColorToString("255/0/51"));
        Assert.Equal(new Color(1, 0, 0, 0.2f), GetColorToString("255/0/0/51"));
        // 0.999855 is 255 times 0.003921, so a full channel here stops just short of the 1 that
        // the slashed text gives.
        Assert.Equal(0.999855f, GetRGBColor(255, 255, 255, 255).R, 6);
    }

    [Fact]
    public void Members_are_found_by_exact_name_and_by_hash()
    {
        Assert.Equal(951989348u, (uint)GetIndexWStrEnumValue("STAGE_100"));
        Assert.Equal((0ul, 0ul), (GetIndexWStrEnumValue(""), GetIndexWStrEnumValue(null)));
        // TryEnumParser passes over surrounding spaces and takes a member's number as well as its
        // name, but the case must match; GetStringToEnum takes no number. Both fall back to the
        // default member.
        Assert.Equal(enUIType.SHOP, TryEnumParser<enUIType>(" SHOP "));
        Assert.Equal(enUIType.SHOP, TryEnumParser<enUIType>("4"));
        Assert.Equal(default, TryEnumParser<enUIType>("shop"));
        Assert.Equal(default, GetStringToEnum<enUIType>("4"));
        Assert.Equal(BUNDLELIST.MAP_101, new BattleResourceManager().ConvertBundleName(BattlePathType.Map, "101"));
        Assert.Equal(BUNDLELIST.NONE, new BattleResourceManager().ConvertBundleName(BattlePathType.Map, "102"));
    }

    /// <summary>
    /// A bundle without a folder gives null, while an empty name still gives the folder with its
    /// closing slash; the count below tells the two apart by that.
    /// </summary>
    [Theory]
    [InlineData(BUNDLELIST.UI_BG, "Lobby", "UI/Bg/Lobby")]
    [InlineData(BUNDLELIST.TEXTURE_ICON_CREATUREHEAD, "", "Texture/Icon/CreatureHead/")]
    [InlineData(BUNDLELIST.PREFABS_ETC_GUILDBOX, "Chest", "Prefabs/Etc/Guildbox/Chest")]
    [InlineData(BUNDLELIST.CREATURE_ADELA, "Adela_01", null)]
    [InlineData(BUNDLELIST.NONE, "Lobby", null)]
    public void A_resource_path_is_its_bundles_folder_and_its_name(BUNDLELIST bundle, string name, string? path) =>
        Assert.Equal(path, new ResourcePathInfo().GetResourcePathInfo(bundle, name));

    [Fact]
    public void Forty_one_bundles_have_a_folder_however_often_the_table_is_filled()
    {
        // The table is filled again twice to show that a folder already there neither makes init
        // fail nor changes the count. Distinct keeps members that share a value from counting
        // twice.
        var paths = new ResourcePathInfo();
        paths.init();
        paths.init();
        Assert.Equal(41, Enum.GetValues<BUNDLELIST>().Distinct().Count(bundle => paths.GetResourcePathInfo(bundle, "") != null));
    }

    [Fact]
    public void Resource_names_follow_their_rules()
    {
        // One underscore gives a creature's bundle; none or two give an empty text.
        Assert.Equal(["CREATURE_ADELA", "", ""], new[] { "Adela_01", "Adela_01_b", "Adela" }.Select(GetCreatureBundleName));
        // A single character gets no slash, and a slash already there isn't doubled.
        Assert.Equal(["", "a", "ab/", "ab/"], new[] { "", "a", "ab", "ab/" }.Select(Redirectory));
        Assert.Equal(["c", "c", ""], new[] { "a/b/c", "c", "a/" }.Select(GetPrefabName));
    }

    [Fact]
    public void Stage_numbers_split_into_region_and_stage()
    {
        Assert.Equal(["STAGE_100", "STAGE_101"], new[] { 0, 1 }.Select(stage => GetStageEnumIndex(0, stage).ToString()));
        Assert.Equal(676, (int)GetStageEnumIndex(999, 0));
        // The last two digits are the stage and those before them the region: 3001203 is region
        // 12, stage 3. Its leading 3 makes the stage a daily one, a leading 1 a scenario, and the
        // data's name takes the region times a hundred, hence STAGE_DAILY_1200.
        Assert.Equal((1, 5, 12, 3), (GetRegionIndex(1000105), GetStageIndex(1000105), GetRegionIndex(3001203), GetStageIndex(3001203)));
        Assert.Equal("STAGE_SCENARIO_100,MonsterSpawn_05", GetSpawnStageDataName(1000105, SpawnStageDataType.Monster));
        Assert.Equal("STAGE_DAILY_1200,ObstacleSpawn_03", GetSpawnStageDataName(3001203, SpawnStageDataType.Obstacle));
        Assert.Equal(["MonsterSpawn_05", "MonsterSpawn_123"], new[] { 5, 123 }.Select(GetMonsterSpawnFileName));
        Assert.Equal([[8, 1], [0, 1], [0, 0]], new[] { 17, 9, 0 }.Select(GetPosToString));
        Assert.Equal([false, true, true], new[] { MonsterType.Default, MonsterType.Boss, MonsterType.FixedBoss }.Select(IsBossType));
    }

    [Fact]
    public void An_event_shows_from_its_first_day_to_its_last()
    {
        // The event's days have a two-digit year and the day asked about has four digits, so
        // 260201 must match 20260201; both end days count.
        var february = new DATA_EVENT_MAIN { iEventStart = 260201, iEventEnd = 260228 };

        Assert.Equal([false, true, true, false],
            new[] { 20260131, 20260201, 20260228, 20260301 }.Select(day => IsShowEventUI(february, day)));
    }

    [Fact]
    public void Currencies_have_the_icons_and_names_of_their_wealth_type()
    {
        Assert.Equal(["", "", "Common_AD_Btn", "comm_iconHeart"],
            new[] { SubType.ITEMTYPE_MI_FEATHER, SubType.ITEMTYPE_MI_AD, SubType.ITEMTPYE_ADVERTISING, SubType.ITEMTYPE_MI_HEART }
                .Select(GetWealthIconName));
        Assert.Equal(["comm_iconKey", "comm_iconCash", "", ""],
            new[] { PriceType.Keys, PriceType.IAP, PriceType.Free, (PriceType)11 }.Select(GetWealthIconName));
        Assert.Equal(["", ""],
            new[] { _enWealthType.eWEALTHTYPE_FRIENDRAIDTICKET, _enWealthType.eWEALTHTYPE_GUILDTOKEN }.Select(GetWealthString));
        Assert.Equal([_enWealthType.eWEALTHTYPE_FRIENDRAIDPOINT, _enWealthType.eWEALTHTYPE_NONE],
            new[] { DATA_ITEM_NEW.enIndex.ITEM_SHARD, default }.Select(WealthTypeConversion));
    }

    [Fact]
    public void Small_names_and_numbers_follow_their_tables()
    {
        // The 0 before the number is part of the name, not padding: 12 gives slot012.
        Assert.Equal(("inventory_slot03", "inventory_slot012", "UI_MAGE", "UI_9"),
            (ItemSpriteName(3), ItemSpriteName(12), IconSpriteName(_enCreatureArmyType.MAGE), IconSpriteName((_enCreatureArmyType)9)));
        Assert.Equal(["", ""], new[] { 0, 5 }.Select(GetFriendRaidDifficultyName));
        Assert.Equal([TeamId.TEAMPVP, TeamId.TEAM1, TeamId.TEAM1], new[] { 5, 6, -1 }.Select(ChangeTeamIdx2Enum));
        Assert.Equal([Category.Acv_Category_Event, Category.Acv_Category_NONE],
            new[] { enQuestType.Event, enQuestType.None }.Select(GetACVCategory));
    }

    /// <summary>
    /// The wanted cell is tried first, then its neighbours, starting with (0, +1) and (+1, +1): 13
    /// is (4, 1), and with 13 and 22 taken the monster lands on (5, 2). When no neighbour is free
    /// either, the answer is (-1, -1).
    /// </summary>
    [Theory]
    [InlineData(13, new[] { 4, 22 }, 4, 1)] // Others in the same column don't count.
    [InlineData(13, new[] { 13, 22 }, 5, 2)]
    [InlineData(62, new[] { 62 }, 8, 5)] // The first four neighbours of this corner are off the grid.
    [InlineData(0, new[] { 0, 1, 9, 10 }, -1, -1)]
    public void A_late_monster_takes_the_first_free_cell_on_the_grid(int position, int[] taken, int x, int y)
    {
        var units = Array.ConvertAll(taken, cell => new Unit(cell % 9, cell / 9));

        Assert.Equal([x, y], GetRespwnPosition(units[..1], units[1..], position));
    }

    [Fact]
    public void A_late_monster_keeps_off_every_cell_of_a_fixed_boss()
    {
        // The boss stands on (4, 3) and spreads over the cell above it and the one above and to the right.
        var boss = new Spread(4, 3, [(0, 1), (1, 1)]);

        // (4, 4) is under the boss, so the cell above it is chosen. From (5, 4), covered as well,
        // (5, 5) holds a unit and the next choice is (6, 5).
        Assert.Equal([4, 5], GetRespwnPosition([boss], [], 4 + 4 * 9));
        Assert.Equal([6, 5], GetRespwnPosition([boss], [new Unit(5, 5)], 5 + 4 * 9));
    }

    [Theory]
    [InlineData(0, 0, 1, 1, 45)]
    [InlineData(0, 0, 1, -1, -225)]
    [InlineData(0, 0, -1, 0, 180)]
    [InlineData(0, 0, 0, -1, 270)]
    public void Headings_between_points(float x1, float y1, float x2, float y2, float heading) =>
        Assert.Equal(heading, CMath.GetAngle(x1, y1, x2, y2), 0.01f);

    [Fact]
    public void Angles_wrap_snap_and_choose_a_side()
    {
        var (quarter, small) = (1.57f, 0.5f);
        // Tuple elements are worked out from left to right, so each angle is read after the call
        // that may change it through ref: 1.57 is set to 0 and 0.5 stays.
        Assert.Equal((0, 0, MathF.Sin(0.5f), 0.5f), (CMath.AbsSin(ref quarter), quarter, CMath.AbsSin(ref small), small));
        Assert.Equal([360, 270, 5], new float[] { 360, -90, 725 }.Select(CMath.NormalizeAngle));
        Assert.Equal([360, 0, 0], new[] { 350, 22.5f, -30 }.Select(CMath.GetFixedAngle));
        Assert.Equal(270, CMath.GetFixedAngle(Vector3.UnitZ, -Vector3.UnitX), 0.01f);
        Assert.Equal([90, -90], new float[] { 90, -1 }.Select(facing => CMath.ContAngle(Vector3.UnitZ, Vector3.UnitZ, facing)));
        Assert.Equal([90, -90], new float[] { 90, -1 }.Select(facing => CMath.ContAngle(Vector3.UnitZ, -Vector3.UnitZ, facing)));
        Assert.Equal(5e6f, CMath.Length(new CVector3(3e6f, 4e6f, 0)), 1f);
        var vector = new CVector3(2, 4, 6);
        var half = vector / 2;
        Assert.Equal((2f, 4f, 6f, 1f, 2f, 3f), (vector.x, vector.y, vector.z, half.x, half.y, half.z));
        Assert.Equal(new Color(1, 0, 0, 1), CMath.GetColor(255, 255, 0, 0));

        // The result is in degrees, with pitch, yaw and roll in x, y and z, and a yaw of -90 comes
        // out as 270.
        var turned = CMath.FromQ2(Quaternion.CreateFromYawPitchRoll(-MathF.PI / 2, MathF.PI / 6, MathF.PI / 4));
        Assert.Equal(0, Vector3.Distance(new(30, 270, 45), turned), 0.01f);
    }

    /// <summary>Something that only stands on a cell.</summary>
    private sealed record Unit(int GridX, int GridY) : IGridUnit;

    private sealed record Spread(int GridX, int GridY, (int X, int Y)[] Pattern) : IGridUnit
    {
        /// <summary>
        /// The unit's own cell counts without being in Pattern, whose entries are offsets from it:
        /// (5, 4) less (4, 3) is (1, 1).
        /// </summary>
        public bool Covers(int x, int y) => (GridX, GridY) == (x, y) || Pattern.Contains((x - GridX, y - GridY));
    }

    private sealed class Selfish : Singleton<Selfish>
    {
        public Selfish() => SeenWhileMade = Instance;

        public Selfish? SeenWhileMade { get; }
    }
}
