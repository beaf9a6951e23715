/*
 * Builds seven dungeons, one for each weekday, with four stages each. Register takes a day's
 * theme, writes the dungeon row with its showcase, then for each difficulty links the stage to the
 * day's group and adds the stage row with its spawns. Days and difficulties are plain indices from
 * 0 that select entries in the tables at the top and form the names of enum members. Theme decides
 * the loot and its reward keys, and the day's region supplies map, weather and monsters.
 */
using static Thistlecrown.Tables.DATA_CREATURE_ARMY_TYPE._enCreatureArmyType;

namespace Thistlecrown.Content;

/// <summary>The dungeon of each weekday, from Sunday: its four difficulties and what it pays.</summary>
public sealed class DailyDungeons : IContentSource
{
    /// <summary>
    /// Ranks, Cells and the theme's Gold hold one entry per difficulty and are indexed by it, so a
    /// higher number needs longer tables as well as the enum members for the new stages.
    /// </summary>
    public const int Difficulties = 4;

    private const int StageNumberBase = 2_000_000;
    // The names of the days, from Sunday on.
    private static readonly int[] Weekdays =
    [
        GeneralText.Sunday, GeneralText.Monday, GeneralText.Tuesday, GeneralText.Wednesday, GeneralText.Thursday, GeneralText.Friday,
        GeneralText.Saturday,
    ];
    private const int RoundLimit = 20;
    private const int NoText = -1;
    private const _enContentsEnum Source = _enContentsEnum.Reward_DailyStage;

    /// <summary>
    /// These are parts of enum member names, parsed at build time, so a changed spelling makes
    /// Enum.Parse throw. Weekdays, Themes and BossPatterns must keep the same order, Sunday first.
    /// </summary>
    private static readonly string[] DayNames = ["SUN", "MON", "TUE", "WED", "THU", "FRI", "SAT"];

    /// <summary>The keys of the hell bosses' changing skills; the weekend has none of its own.</summary>
    private static readonly _enSkillPatternID[] BossPatterns =
    [
        _enSkillPatternID.Daily_Mon_Hard_Boss, _enSkillPatternID.Daily_Mon_Ex_Boss, _enSkillPatternID.Daily_Tue_Ex_Boss,
        _enSkillPatternID.Daily_Wed_Ex_Boss, _enSkillPatternID.Daily_Thr_Ex_Boss, _enSkillPatternID.Daily_Fri_Ex_Boss,
        _enSkillPatternID.Daily_Fri_Hard_Boss,
    ];

    /// <summary>How strong the monsters are on easy, normal, hard and hell, and the grade that they wear.</summary>
    private static readonly (float Strength, int Grade)[] Ranks = [(2.4f, 2), (5, 3), (8, 4), (11.5f, 5)];

    /// <summary>Sunday pays gold, Saturday equipment, and the days between the materials of one army each.</summary>
    private static readonly Theme[] Themes =
    [
        new("Gold", null, new("Gold", "골드", "金币")),
        new("Warrior", WARRIOR, new("Warrior materials", "전사 재료", "战士材料")),
        new("Assassin", ASSASSIN, new("Assassin materials", "암살자 재료", "刺客材料")),
        new("Shooter", SHOOTER, new("Shooter materials", "사수 재료", "射手材料")),
        new("Priest", PRIEST, new("Priest materials", "사제 재료", "祭司材料")),
        new("Mage", MAGE, new("Mage materials", "마법사 재료", "法师材料")),
        new("Equipitem", null, new("Equipment", "장비", "装备")),
    ];

    // The monsters stand in the three columns on the right; the team starts in the two on the left.
    private static readonly int[][] Cells = [[33, 24, 42], [33, 24, 42, 16], [33, 15, 51, 25, 43], [34, 15, 51, 24, 42]];

    /// <summary>
    /// Difficulty counts from 0 and the key from 1: day 1 at difficulty 0 is STAGE_DAILY_MON_01.
    /// </summary>
    public static _enMapStage StageOf(int day, int difficulty) => Enum.Parse<_enMapStage>($"STAGE_DAILY_{DayNames[day]}_0{difficulty + 1}");

    public void Register(ContentBuild build)
    {
        for (var day = 0; day < DayNames.Length; day++)
        {
            var group = Enum.Parse<DATA_DUNGEON_GROUP_ENUM._enDungeonGroupType>($"DailyDungeonGroup_{DayNames[day]}");
            // The day's icon is taken from the first win on hell, whose last loot is the one on
            // show.
            var showcase = Themes[day].Loot(Difficulties - 1, isFirst: true)[^1];
            build.Rows(new DATA_DAILY_DUNGEON
            {
                enSetDay = (DATA_SET_DAY_ENUM._enSetDayType)day,
                enOpenDungeonGroup = group,
                RewardIcon = Goods.Of(showcase.Item).IconName,
                DayString = Weekdays[day],
                RewardText = build.Text(Themes[day].Name),
            });
            for (var difficulty = 0; difficulty < Difficulties; difficulty++)
            {
                build.Rows(new DATA_DUNGEON_GROUP { enDungeonGroup = group, enOpenStage = StageOf(day, difficulty) });
                build.Rows([Stage(build, day, difficulty), .. Spawns(day, difficulty)]);
            }
        }
    }

    /// <summary>
    /// The remainder lets the days start over at the first region when there are fewer than seven.
    /// </summary>
    private static Region RegionOf(int day) => Region.All[day % Region.All.Count];

    /// <summary>
    /// The stage row and its spawn rows both take their pattern from here, which is what ties the
    /// monsters to the stage.
    /// </summary>
    private static _enPatternID PatternOf(int day, int difficulty) =>
        Enum.Parse<_enPatternID>($"SPAWN_STAGE_DAILY_{DayNames[day]}_0{difficulty + 1}");

    /// <summary>
    /// Ten numbers are set aside for each day: Wednesday on hell, day 3 and difficulty 3, is
    /// 2,000,033. Sunday's world is named on its own, and the others count up from Monday's, so
    /// those enum values must be consecutive. Weather sets in from hard on.
    /// </summary>
    private static DATA_MAP_STAGE Stage(ContentBuild build, int day, int difficulty)
    {
        var (region, theme) = (RegionOf(day), Themes[day]);
        var first = theme.Loot(difficulty, isFirst: true);
        return new()
        {
            m_enMapStage = StageOf(day, difficulty),
            m_iIndex = StageNumberBase + day * 10 + difficulty,
            m_eWorldNumber = day == 0 ? _enStageWorldType.StageDaily_Sun : _enStageWorldType.StageDaily_Mon + (day - 1),
            enContents = _enContentsType.DailyStage,
            m_enNextStage = _enMapStage.STAGE_NULL,
            m_enMonsterPattern = PatternOf(day, difficulty),
            iAreaName = build.Text(region.Name),
            m_iMapIndex = region.MapId,
            m_iMaxTurn = RoundLimit,
            m_iMissionIndex = Adventure.SurvivalMissions,
            m_iWeatherPattern = difficulty < 2 ? Terrain.NoWeather : Terrain.AllDay(region.Usual),
            m_StageSound = (byte)(difficulty == Difficulties - 1 ? enSoundBGM.INGAMEBOSS_1 : enSoundBGM.INGAMETYPE_1 + day % 3),
            m_enFirstReward = build.Reward(theme.FirstKey(difficulty), Source, first),
            FirstClearIcon = Goods.Of(first[^1].Item).IconName,
            FirstClearText = build.Text(Goods.Of(first[^1].Item).Name),
            m_enDefaulutReward = build.Reward(theme.WinKey(difficulty), Source, theme.Loot(difficulty, isFirst: false)),
            m_enDropReward = RewardSets.None,
            m_enInfinityTowerReward = RewardSets.None,
            InfinityTowerClearText = NoText,
            m_enCreatureArmy = _enCreatureArmyType.NONE,
        };
    }

    /// <summary>The region's cast; on hell its boss leads them.</summary>
    private static IEnumerable<object> Spawns(int day, int difficulty)
    {
        var (region, (strength, grade)) = (RegionOf(day), Ranks[difficulty]);
        var pattern = PatternOf(day, difficulty);
        // Cells are numbered by row on a board nine wide, so 33 is column 6 of row 3. Place 0, the
        // first cell of each list, is the leader's.
        foreach (var (place, cell) in Cells[difficulty].Index())
        {
            if (difficulty == Difficulties - 1 && place == 0)
            {
                var boss = Content.Spawns.Monster(pattern, cell, region.Boss.AtGrade(grade), strength);
                // The row and the pattern rows that follow must carry the same key, or the boss
                // would not find its changing skills. The continue then keeps a member of the cast
                // off the boss's cell.
                boss.enSpecialSkill = BossPatterns[day];
                yield return boss;
                foreach (var row in Content.Spawns.BossPattern(boss.enSpecialSkill, region.Boss)) yield return row;
                continue;
            }

            // The day shifts who comes first: with a cast of four, day 2 places members 2, 3, 0
            // and 1. Place 0 is the champion on the lower difficulties; on hell the boss has taken
            // it, so no champion appears.
            var family = region.Cast[(place + day) % region.Cast.Length];
            yield return Content.Spawns.Monster(pattern, cell, family.AtGrade(grade), strength, isChampion: place == 0);
        }
    }

    /// <summary>What a weekday pays.</summary>
    /// <param name="Key">The middle of its reward keys.</param>
    /// <param name="Army">The army whose materials it pays, if any.</param>
    private sealed record Theme(string Key, _enCreatureArmyType? Army, ShownName Name)
    {
        /// <summary>
        /// Gold for an ordinary win by difficulty. Sunday pays double, so 24,000 on hell.
        /// </summary>
        private static readonly int[] Gold = [2000, 4000, 7000, 12000];

        /// <summary>
        /// Saturday's keys have Display in the middle, unlike the other days': Sunday on easy is
        /// Reward_Daily_Gold_001.
        /// </summary>
        public _enRewardEnum WinKey(int difficulty) =>
            RewardSets.Named(Key == "Equipitem" ? $"Reward_Daily_Display_Equipitem_00{difficulty + 1}"
                : $"Reward_Daily_{Key}_00{difficulty + 1}");

        /// <summary>Sunday's first wins pay Saturday's equipment, since the result credits only gold and items.</summary>
        public _enRewardEnum FirstKey(int difficulty) =>
            RewardSets.Named($"Bonus_Daily_{(Key == "Gold" ? "Equipitem" : Key)}_00{difficulty + 1}");

        /// <summary>The last loot is the one that the windows show.</summary>
        public Loot[] Loot(int difficulty, bool isFirst)
        {
            // A first win is one rank better than an ordinary one: on easy 2 against 1, on hell 5
            // against 4, before the cap at the best material.
            var rank = Math.Min(difficulty + (isFirst ? 2 : 1), Goods.TopMaterialRank);
            if (Key == "Gold" && !isFirst) return [new(ItemId.ITEM_GOLD, Gold[difficulty] * 2)];

            // Materials come singly on a first win and in pairs afterwards, at the lower rank.
            // Days without an army give an equipment box, whose grade has a cap of its own.
            var goods = Army is { } army ? new Loot(Goods.Material(army, rank), isFirst ? 1 : 2)
                : new Loot(Goods.EquipmentBox(Math.Min(rank, Goods.TopBoxGrade)));
            // The goods go after the gold because the stage and dungeon rows show the last entry.
            return isFirst ? [goods] : [new(ItemId.ITEM_GOLD, Gold[difficulty]), goods];
        }
    }
}
