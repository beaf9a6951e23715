using static Thistlecrown.Tables.DATA_GUILDRAID.Enum;

namespace Thistlecrown.Content;

/// <summary>
/// The guild raids: three bosses, one for each difficulty, fought every day of the week; their stages, spawns, tips, pictures, and the
/// four steps of the guild's daily score with the guild tokens that each step pays.
/// </summary>
public sealed class GuildRaids : IContentSource
{
    public const int Difficulties = 3;

    /// <summary>The guild's daily score of each step, and the guild tokens that each step pays every member who fought.</summary>
    public static readonly int[] StepScores = [15_000, 40_000, 80_000, 120_000];

    public static readonly int[] StepTokens = [5, 10, 15, 25];

    private const int StageNumberBase = 4_200_000;

    /// <summary>A raid battle is short: each member gets a few rounds to hurt the boss.</summary>
    private const int RoundLimit = 6;

    private static readonly (Family Boss, int Region, int Sky, int Horizon, float Strength, int ScoreCap)[] Raids =
    [
        (Roster.Kraken, 1, 0x1f4a6a, 0x8fd0d8, 4, 150_000),
        (Roster.Golem, 2, 0x5a3a1f, 0xe8b46a, 6, 300_000),
        (Roster.Dragon, 4, 0x3a1414, 0xf08a3a, 8, 600_000),
    ];

    private static readonly _enSkillPatternID[] BossPatterns =
        [_enSkillPatternID.GUILD_RAID00, _enSkillPatternID.GUILD_RAID01, _enSkillPatternID.GUILD_RAID02];

    /// <summary>The rows by weekday, Monday first, as their keys go; each day has its easy, normal and hard raid.</summary>
    private static readonly _enSetDayType[] Days =
    [
        _enSetDayType.Set_Mon, _enSetDayType.Set_Tue, _enSetDayType.Set_Wed, _enSetDayType.Set_Thu, _enSetDayType.Set_Fri,
        _enSetDayType.Set_Sat, _enSetDayType.Set_Sun,
    ];

    public static string CardOf(int difficulty) => $"GuildRaid_Card_{difficulty + 1}";

    public static string BannerOf(int difficulty) => $"GuildRaid_Banner_{difficulty + 1}";

    public static _enMapStage StageOf(int difficulty) => Enum.Parse<_enMapStage>($"STAGE_GUILD_RAID_0{difficulty}");

    public void Register(ContentBuild build)
    {
        var bossNames = new int[Difficulties];
        foreach (var (difficulty, raid) in Raids.Index())
        {
            bossNames[difficulty] = build.Text(raid.Boss.Name);
            build.Picture(BUNDLELIST.TEXTURE_GUILDRAID, CardOf(difficulty), Scene(raid.Boss, raid.Sky, raid.Horizon, 300, 400));
            build.Picture(BUNDLELIST.TEXTURE_GUILDRAID, BannerOf(difficulty), Scene(raid.Boss, raid.Sky, raid.Horizon, 560, 220));
            Stage(build, difficulty, raid.Boss, Region.All[raid.Region], raid.Strength);
        }

        build.Rows(Days.SelectMany((day, dayIndex) => Raids.Select((raid, difficulty) => new DATA_GUILDRAID
        {
            GuildRaidID = GUILDRAID_MON_EASY + dayIndex * Difficulties + difficulty,
            Index = dayIndex * Difficulties + difficulty + 1,
            ProgressEnum = _ProgressEnum.GUILDRAID_PROGRESS,
            MapStage = StageOf(difficulty),
            MonsterSpawn = PatternOf(difficulty),
            SetDay = day,
            SetDayIndex = (int)day,
            SetLevel = difficulty + 1,
            ScoreCap = raid.ScoreCap,
            RaidCardImage = CardOf(difficulty),
            RaidBannerImage = BannerOf(difficulty),
            RaidBossName = bossNames[difficulty],
        })));
        build.Rows(new DATA_GUILDRAID_PROGRESS
        {
            ProgressEnum = _ProgressEnum.GUILDRAID_PROGRESS,
            MaxScore = StepScores[^1],
            ScoreLevel1 = StepScores[0],
            ScoreLevel2 = StepScores[1],
            ScoreLevel3 = StepScores[2],
            ScoreLevel4 = StepScores[3],
            RaidRewardItemEnum = _enItemStatusSubType.ITEMTYPE_MI_GUILDTOKEN,
            RaidRewardItemIndex = DATA_ITEM_NEW.enIndex.ITEM_GUILDTOKEN,
            RaidRewardValue1 = StepTokens[0],
            RaidRewardValue2 = StepTokens[1],
            RaidRewardValue3 = StepTokens[2],
            RaidRewardValue4 = StepTokens[3],
        });
    }

    private static _enPatternID PatternOf(int difficulty) => Enum.Parse<_enPatternID>($"STAGE_GUILD_RAID_0{difficulty}");

    private static void Stage(ContentBuild build, int difficulty, Family family, Region region, float strength)
    {
        var pattern = PatternOf(difficulty);
        var boss = Spawns.Monster(pattern, 33, family.AtGrade(Math.Min(3 + difficulty, Family.TopGrade)), strength);
        boss.enSpecialSkill = BossPatterns[difficulty];
        build.Rows(
            new DATA_MAP_STAGE
            {
                m_enMapStage = StageOf(difficulty),
                m_iIndex = StageNumberBase + difficulty,
                m_eWorldNumber = _enStageWorldType.GuildRaid,
                enContents = _enContentsType.GuildRaidStage,
                m_enNextStage = _enMapStage.STAGE_NULL,
                m_enMonsterPattern = pattern,
                iAreaName = build.Text(region.Name),
                m_iMapIndex = region.MapId,
                m_iMaxTurn = RoundLimit,
                m_iMissionIndex = Adventure.SurvivalMissions,
                m_iWeatherPattern = Terrain.NoWeather,
                m_StageSound = (byte)(difficulty < 2 ? enSoundBGM.INGAMEBOSS_1 : enSoundBGM.INGAMEBOSS_2),
                m_enFirstReward = RewardSets.None,
                m_enDefaulutReward = RewardSets.None,
                m_enDropReward = RewardSets.None,
                m_enInfinityTowerReward = RewardSets.None,
                InfinityTowerClearText = -1,
                m_enCreatureArmy = _enCreatureArmyType.NONE,
            },
            boss);
        build.Rows([.. Spawns.BossPattern(boss.enSpecialSkill, family)]);
        Tips(build, family);
    }

    /// <summary>
    /// What the boss's gauge tells of the skill that the boss takes up next: its own charged skill, which the gauge names until the
    /// pattern first has another, and the two skills of its pattern.
    /// </summary>
    private static void Tips(ContentBuild build, Family family)
    {
        var warning = build.Text("The boss readies this for its next turn. Spread out, or strike first!",
            "보스가 다음 차례에 이 기술을 씁니다. 흩어지거나 먼저 공격하세요!", "首领下回合将使用此技能。分散站位，或抢先出手！");
        foreach (var slot in (SkillSlot[])[SkillSlot.Special, SkillSlot.FirstOfPattern, SkillSlot.SecondOfPattern])
        {
            if (SkillSets.Find(family, slot) is not { } skill) continue;

            var id = SkillSets.IdOf(family, slot);
            var picture = $"GuildRaid_Skill_{id}";
            build.Picture(BUNDLELIST.TEXTURE_GUILDRAID, picture, SkillArt.Of(family, slot));
            build.Rows(new DATA_GUILDRAID_TOOLTIP
            {
                Tooltip_Skill_ID = id, Tooltip_Resource = picture, Tooltip_Skill_Name = build.Text(skill.Name),
                Tooltip_Skill_Desc = warning,
            });
        }
    }

    /// <summary>The boss before its land's sky, as the raid's cards and banners show it.</summary>
    private static Drawing Scene(Family boss, int sky, int horizon, int width, int height) => new(width, height, c => c
        .Clipped(Shapes.Box(0, 0, width, height, 12), c => c
            .Place(Backdrops.Dusk(sky, horizon), width / 2f, height / 2f, Math.Max(width, height * 16 / 9f))
            .Shadow(width * 0.55f, height - 14, Math.Min(width, height) * 0.3f, 10)
            .Place(CreatureArt.Portrait(boss.AtGrade(Family.TopGrade)), width * 0.55f, height * 0.52f,
                Math.Min(width * 1.1f, height * 1.05f),
                flip: true)));
}
