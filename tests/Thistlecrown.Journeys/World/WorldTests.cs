/*
 * Checks the game's content as a whole rather than any one battle. One test feeds broken rows to a
 * ContentBuild and reads the faults that WorldCheck reports; the others query the finished tables,
 * stages, skills and icons for rules that span many rows. Tests that read the tables or expand
 * texts run inside Play, while those about reach, spawns and icons work on the definitions
 * directly. FamilySkills and Unused are the shared helpers, the first listing skills with their
 * icons and the second finding enum members that no row uses.
 */
using System.Text.RegularExpressions;

namespace Thistlecrown.Journeys;

/// <summary>What must hold for the world's rows, skills and icons as a whole.</summary>
public sealed class WorldTests : Journey
{
    /// <summary>
    /// Families that share a name count once, and slots without a skill are skipped. The query runs
    /// again at each enumeration, icons included.
    /// </summary>
    private static IEnumerable<(Skill Skill, Drawing Icon)> FamilySkills =>
        from family in Roster.All.DistinctBy(family => family.Name)
        from slot in Enum.GetValues<SkillSlot>()
        let skill = SkillSets.Find(family, slot)
        where skill != null
        select (skill, SkillArt.Of(family, slot));

    [Fact]
    public void A_reference_that_leads_nowhere_fails_the_build_with_its_row_and_field()
    {
        var build = new ContentBuild();
        // Skill 7 is there for the spawn row to refer to, while 8 is missing, so the same row
        // holds one good and one broken reference. Of the five conditions only 44 is meant as a
        // reference.
        build.Rows(
            new DATA_SKILL_NEW { m_iIndex = 7, iSkillNameStringID = 12, m_szRange = "Nowhere", m_iConditions = [-1, 44, -1, -1, -1] },
            new DATA_SPAWN
            {
                enPatternID = _enPatternID.SPAWN_STAGE_100, Index = 2, Round = 1, m_iMonsterSkill_0 = 7,
                m_iMonsterSkill_1 = 8
            });

        // The text has two placeholders. The first achievement row may use only one, whereas the
        // second, with iAcv_SmallClass = 5, may use both in its mission text.
        var twoValues = build.Text(990_001, "{0} of {1}", "{1}중 {0}", "{1}之{0}");
        build.Rows(
            new DATA_ACV_MAIN
            {
                enAchievementID = DATA_ACV_MAIN._enAchievementID.Acv_daily_01, iMissionDesc = twoValues,
                iRewardDesc = twoValues
            },
            new DATA_ACV_MAIN
            {
                enAchievementID = DATA_ACV_MAIN._enAchievementID.Acv_daily_02, iMissionDesc = twoValues,
                iAcv_SmallClass = 5
            },
            new DATA_VIP { enVIPGrade = DATA_VIP._enVIPGrade.VIP_Grade_3, szGradeImg = "vip_grade_03" },
            new DATA_VIP { enVIPGrade = DATA_VIP._enVIPGrade.VIP_Grade_4, szGradeImg = "crown_of_nowhere" });

        // Run gathers the faults into one exception with a fault on each line. After the split,
        // Assert.Contains compares whole lines, so the wording has to match exactly.
        var faults = Assert.Throws<InvalidDataException>(() => build.Run([new WorldCheck()])).Message.Split('\n');
        Assert.Contains($"DATA_ACV_MAIN Acv_daily_01: iRewardDesc = {twoValues} is not a text of at most 1 placeholders", faults);
        Assert.Contains($"DATA_ACV_MAIN Acv_daily_01: iMissionDesc = {twoValues} is not a text of at most 1 placeholders", faults);
        Assert.DoesNotContain(faults, fault => fault.StartsWith("DATA_ACV_MAIN Acv_daily_02: iMissionDesc"));
        Assert.Contains("DATA_VIP VIP_Grade_4: szGradeImg = crown_of_nowhere is not a sprite of the main atlas", faults);
        Assert.DoesNotContain(faults, fault => fault.StartsWith("DATA_VIP VIP_Grade_3: szGradeImg"));
        // A gap in the grades belongs to no single row, so it is reported under the first VIP row
        // given.
        Assert.Contains("DATA_VIP VIP_Grade_3: VIP grades lack rows", faults);
        Assert.Contains("DATA_SKILL_NEW 7: iSkillNameStringID = 12 is not a text", faults);
        Assert.Contains("DATA_SKILL_NEW 7: m_szRange = Nowhere is not a BytesAsset of TABLE_SKILLRANGE", faults);
        Assert.Contains("DATA_SPAWN SPAWN_STAGE_100/2: m_iMonsterSkill_1 = 8 is not in DATA_SKILL_NEW", faults);
        // Round 1 is refused here; the test of the finished world below accepts only -1 or 2 and
        // above.
        Assert.Contains("DATA_SPAWN SPAWN_STAGE_100/2: Round never comes", faults);
        // Single proves that the four -1 entries raised no fault of their own.
        Assert.Equal("DATA_SKILL_NEW 7: m_iConditions = 44 is not in DATA_CONDITION",
            faults.Single(fault => fault.Contains("m_iConditions")));
        Assert.DoesNotContain(faults, fault => fault.Contains("m_iMonsterSkill_0"));
    }

    [Fact]
    public void The_world_has_the_shape_that_the_client_counts_on() => Play(Start.Veteran, _ =>
    {
        // Four hero families to an army, each through every grade, under template ids whose tenth is the family.
        var byFamily = CDATA_CREATURE_NEWVER.Rows.ToLookup(row => row.m_iCreatureTID / 10);
        // A lookup returns an empty list for a family without rows, so such a family fails the
        // grade check below instead of throwing here.
        var heroes = Roster.Heroes.Select(family => byFamily[family.Number].ToList()).ToList();
        Assert.All(heroes, grades => Assert.Equal([1, 2, 3, 4, 5, 6], grades.Select(row => row.m_iGrade).Distinct().Order()));
        // The inner Single throws if the grades of one family belong to different armies, so this
        // checks that rule as well as the number of families.
        Assert.All(heroes.GroupBy(grades => grades.Select(row => row.m_enCreatureArmy).Distinct().Single()),
            army => Assert.True(army.Count() >= 4, $"{army.Key} has {army.Count()} families"));
        // The first row can speak for its family because the grouping above has shown that its
        // grades share one army.
        Assert.Equal(5, heroes.Select(grades => grades[0].m_enCreatureArmy).Distinct().Count());
        Assert.True(Roster.Monsters.Count >= 10 && Roster.Bosses.Count >= 6);
        // Enum.Parse throws on an unknown name but accepts any number as text, which is why
        // IsDefined is asked as well.
        Assert.All(CDATA_CREATURE_NEWVER.Rows, row => Assert.True(
            row.m_szResourceName.Count(letter => letter == '_') == 1 && Enum.IsDefined(
                Enum.Parse<BUNDLELIST>(UtilFunc.GetCreatureBundleName(row.m_szResourceName))), row.m_szResourceName));

        // Hits come only from the effect file, so every clip that strikes has a step in it.
        CreatureClip[] strikes = [CreatureClip.Attack, CreatureClip.Skill1, CreatureClip.Skill2, CreatureClip.Skill3];
        Assert.All(Roster.All, family => Assert.All(strikes, clip => Assert.NotEmpty(ClipTiming.Of(family.Weapon, clip).Hits)));

        // Six regions in three difficulties, ten stages each, numbered as the world map counts them.
        var adventure = CDATA_MAP_STAGE.Rows.Where(row => row.enContents == DATA_CONTENTS_TYPE._enContentsType.AdventureStage
            && row.m_enMapStage is not (StageId.STAGE_NULL or StageId.TEST_STAGE)).ToList();
        // One comparison covers both counts: a missing world shortens the list of tens, and a
        // missing or repeated stage index turns a 10 into something else.
        Assert.Equal(Enumerable.Repeat(10, 18), adventure.GroupBy(row => row.m_eWorldNumber).OrderBy(world => world.Key)
            .Select(world => world.Select(row => UtilFunc.GetStageIndex(row.m_iIndex)).Distinct().Count()));
        Assert.Equal(1000100, CDATA_MAP_STAGE.Get(StageId.STAGE_100)!.m_iIndex);
        Assert.NotNull(CDATA_ENVIRONMENT_WEATHER.Get(0));

        // Each world's three star thresholds rise, and each pays a reward of its own.
        var worlds = CDATA_STAGE_WORLD_TYPE.Rows.Where(row =>
            row.enStageWorldType != DATA_STAGE_WORLD_TYPE._enStageWorldType._enStageWorldType_Max).ToList();
        // Six regions times three difficulties, as in the adventure stages above; the closing _Max
        // member is not a world.
        Assert.Equal(18, worlds.Count);
        Assert.All(worlds, world => Assert.Distinct(new[] { world.enStarReward01, world.enStarReward02, world.enStarReward03 }));
        Assert.All(CDATA_SPAWN.Rows, spawn => Assert.True(spawn.Round is -1 or >= 2, $"{spawn.enPatternID}/{spawn.Index}"));

        // The stages' rewards read as every other amount does, grouped by thousands.
        var rewards = CDATA_MAP_STAGE.Rows.SelectMany(row => (int[])[row.FirstClearText, row.InfinityTowerClearText])
            .Where(text => text > 0).Select(StringTableManager.GetData).ToList();
        // Makes sure that amounts of a thousand or more occur at all, since the next check would
        // pass without them. "5,000" has no four digits in a row, but "5000" does.
        Assert.Contains(rewards, text => text.Contains(",000", StringComparison.Ordinal));
        Assert.DoesNotContain(rewards, text => Regex.IsMatch(text, @"\d{4}"));
    });

    [Theory]
    [MemberData(nameof(EveryLanguage))]
    public void Every_skill_description_expands_to_plain_words_and_round_numbers(Start language) => Play(language, _ =>
    {
        var descriptions = CDATA_SKILL_NEW.Rows.Select(skill => UtilFunc.ParseSkillText(skill, 0)).ToList();
        // Refuses leftover braces, decimals such as 1.5 and a bare 0%. The word boundary lets 10%
        // through, because no boundary lies between the 1 and the 0.
        Assert.DoesNotContain(descriptions, text => Regex.IsMatch(text, @"[{}]|\d\.\d|\b0%"));
    });

    [Fact]
    public void The_skills_use_every_target_type_shape_missile_and_forced_move() => Play(Start.Veteran, _ =>
    {
        // The condition rows are read directly below, so the table has to be filled first.
        CDATA_CONDITION.LoadIfEmpty();
        var skills = CDATA_SKILL_NEW.Rows;
        var targets = skills.Select(skill => skill.m_enSkillTargetType).Concat(CDATA_CONDITION.Rows.Select(row => row.m_enSkillTargetType));

        // Nobody passes the battle's test for ACTIVE_ALL.
        Assert.Equal([_enSkillTargetType.ACTIVE_ALL], Unused(targets));
        // Both columns are pooled, so a shape counts as used if it appears in either. Parse throws
        // on a name that is no _enRange member.
        Assert.Empty(Unused(skills.SelectMany(skill => new[] { skill.m_szRange, skill.m_enPatternTileID }).Select(Enum.Parse<_enRange>)));
        Assert.Empty(Unused(skills.Select(skill => skill.m_enSkillSpecialType)));
        // Skills with an effect id of zero or less have no missile to look up. For the others the
        // row must exist, or reading its kind throws.
        Assert.Empty(Unused(skills.Where(skill => skill.m_iFireEffectID > 0)
            .Select(skill => CDATA_FIREOBJECT_REMOTE.Get(skill.m_iFireEffectID)!.m_enKindType)));
    });

    [Fact]
    public void An_aimed_skill_only_reaches_along_rows_and_columns_where_its_shape_lands_true() => Assert.All(
        FamilySkills.Select(each => each.Skill).Where(skill => skill.Area.IsAimed && skill.Reach != Ranges.Field),
        skill => Assert.All(skill.Reach.Cells.Where(cell => cell != default), cell =>
        {
            // The product is zero only on the two axes: (2, 0) passes and (1, 1) fails. The
            // skill's own cell was filtered out before.
            Assert.Equal(0, cell.x * cell.y);
            // With one coordinate zero, the absolute sum is the distance. A reach of (-2, 0) or
            // (0, 2) therefore needs the cell (0, -2) in the shape, which is laid out along
            // negative y.
            Assert.Contains(new Position2(0, -Math.Abs(cell.x + cell.y)), skill.Area.Cells);
        }));

    [Fact]
    public void Nothing_stands_where_the_team_starts_or_under_a_boss() => Assert.All(Stage.All, stage =>
    {
        var rows = Spawns.Of(stage).ToList();
        // Locations count along the board's rows, so an offset of one in y moves by Board.Width
        // and one in x by 1. A negative iBossTileRange means a single cell; from zero up the spawn
        // covers the square.
        var cells = rows.OfType<DATA_OBJECT_SPAWN>().Select(row => row.iLocation).Concat(rows.OfType<DATA_SPAWN>().SelectMany(row =>
            (row.iBossTileRange < 0 ? Ranges.One : Ranges.Square)
                .Cells.Select(offset => row.iLocation + offset.y * Board.Width + offset.x))).ToList();
        Assert.Distinct(cells);
        // The remainder is the column, so the first two columns must stay empty for the team.
        Assert.DoesNotContain(cells, cell => cell % Board.Width < 2);
    });

    [Fact]
    public void No_two_icons_look_the_same()
    {
        // Icons are compared only within their own sheet. Goods that share an icon name count
        // once, as reusing an icon by name is allowed.
        var sheets = new Dictionary<string, IEnumerable<(string Name, Drawing Drawing)>>
        {
            ["skills"] = FamilySkills.Select(each => (each.Skill.Name.English, each.Icon)),
            ["items"] = Goods.All.Where(ware => ware.Icon != null).DistinctBy(ware => ware.IconName)
                .Select(ware => (ware.Name.English, ware.Icon!)),

            // Flat and proportional changes of a stat, and the three kinds of healing, are one thing to the player.
            ["conditions"] = new StatusIcons().Sprites.Where(sprite => !Regex.IsMatch(sprite.Name, "^status_(atk|def)(_heal)?$")),
        };
        foreach (var (sheet, icons) in sheets)
        {
            // Saved before the check, so the picture is there to look at even when the check
            // fails.
            if (Pictures.AreOn) Drawing.ContactSheet(icons, columns: 16).Render().Save(Pictures.PathOf($"icons-{sheet}"));

            // Text keys compare by content, where byte arrays would compare by reference. Only
            // icons with identical pixels are caught; one differing pixel is enough to pass.
            var alike = icons.GroupBy(icon => Convert.ToBase64String(icon.Drawing.Render().Pixels), icon => icon.Name)
                .Where(same => same.Count() > 1);
            Assert.Empty(alike.Select(names => string.Join(" = ", names)));
        }
    }

    /// <summary>
    /// Leaves out the enum's last member, which in these enums is not expected in any row.
    /// GetValues sorts by unsigned value, so a negative member would come last and be the one
    /// dropped.
    /// </summary>
    private static IEnumerable<T> Unused<T>(IEnumerable<T> used) where T : struct, Enum => Enum.GetValues<T>().SkipLast(1).Except(used);
}
