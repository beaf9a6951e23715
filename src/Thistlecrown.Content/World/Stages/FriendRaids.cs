namespace Thistlecrown.Content;

/// <summary>The friend raids of four difficulties: their bosses, stages, pictures and the raid shards that they pay.</summary>
public sealed class FriendRaids : IContentSource
{
    public const int Difficulties = 4;

    private const int StageNumberBase = 4_000_000;

    /// <summary>
    /// A raid battle is short: each player gets a few rounds to hurt the boss, again and again. A raid's health is several strong
    /// battles' worth, besides the friends' shares.
    /// </summary>
    private const int RoundLimit = 6;

    private static readonly (Family Boss, int Region, int Sky, int Horizon, int HitPoints, int Keys)[] Raids =
    [
        (Roster.Ogre, 0, 0x2f5a3a, 0xc9d67f, 200_000, 5),
        (Roster.Golem, 2, 0x5a3a1f, 0xe8b46a, 500_000, 6),
        (Roster.Yeti, 3, 0x1f3a6a, 0xb8e0f0, 1_200_000, 8),
        (Roster.Dragon, 4, 0x3a1414, 0xf08a3a, 3_000_000, 10),
    ];

    private static readonly _enSkillPatternID[] BossPatterns =
        [_enSkillPatternID.FriendRaid_01, _enSkillPatternID.FriendRaid_02, _enSkillPatternID.FriendRaid_03,
            _enSkillPatternID.FriendRaid_04];

    public static string CardOf(int difficulty) => $"FriendRaid_Card_{difficulty + 1}";

    public static string BannerOf(int difficulty) => $"FriendRaid_Banner_{difficulty + 1}";

    public void Register(ContentBuild build)
    {
        foreach (var (difficulty, raid) in Raids.Index())
        {
            var region = Region.All[raid.Region];
            var stage = Enum.Parse<_enMapStage>($"STAGE_FRIENDRAID_{difficulty + 1}");
            var pattern = Enum.Parse<_enPatternID>($"SPAWN_STAGE_FRIENDRAID_{difficulty + 1}");
            var grade = Math.Min(3 + difficulty, Family.TopGrade);
            var boss = Spawns.Monster(pattern, 33, raid.Boss.AtGrade(grade), 3 + difficulty * 2.5f);
            boss.enSpecialSkill = BossPatterns[difficulty];

            // The boss stands for the raid's whole health, so that a battle starts it at what the raid has left and it falls only
            // with the raid; otherwise a battle would fell a boss that the raid's card still shows standing.
            boss.m_fHP = raid.HitPoints;
            build.Picture(BUNDLELIST.TEXTURE_FRIENDRAID, CardOf(difficulty), Scene(raid.Boss, raid.Sky, raid.Horizon, 240, 160));
            build.Picture(BUNDLELIST.TEXTURE_FRIENDRAID, BannerOf(difficulty), Scene(raid.Boss, raid.Sky, raid.Horizon, 560, 220));
            build.Rows(
                new DATA_FRIENDRAID
                {
                    enFriendRaidID = DATA_FRIENDRAID.enIndex.FRIENDRAID_1 + difficulty,
                    iIndex = difficulty + 1,
                    enMapStage = stage,
                    enMonsterSpawn = pattern,
                    iBossHP = raid.HitPoints,
                    iSummonTicketCost = 1,
                    iRaidTicketCost = raid.Keys,
                    enRaidRewardItemEnum = _enItemStatusSubType.ITEMTYPE_MI_SHARD,
                    enRaidClearRewardValue = 100 * (difficulty + 1),
                    enRaidRankReward1Value = 60 * (difficulty + 1),
                    enRaidRankReward2Value = 40 * (difficulty + 1),
                    enRaidRankReward3Value = 25 * (difficulty + 1),
                    enRaidRankReward4Value = 15 * (difficulty + 1),
                    enRaidPartyRewardValue = 10 * (difficulty + 1),
                    enRaidCardImage = CardOf(difficulty),
                    enRaidBannerImage = BannerOf(difficulty),
                    iRaidStageName = build.Text(raid.Boss.Name),
                },
                new DATA_MAP_STAGE
                {
                    m_enMapStage = stage,
                    m_iIndex = StageNumberBase + difficulty,
                    m_eWorldNumber = _enStageWorldType.StageRaid,
                    enContents = _enContentsType.RaidStage,
                    m_enNextStage = _enMapStage.STAGE_NULL,
                    m_enMonsterPattern = pattern,
                    iAreaName = build.Text(region.Name),
                    m_iMapIndex = region.MapId,
                    m_iMaxTurn = RoundLimit,
                    m_iMissionIndex = Adventure.SurvivalMissions,
                    m_iWeatherPattern = difficulty < 2 ? Terrain.NoWeather : Terrain.AllDay(region.Usual),
                    m_StageSound = (byte)(difficulty < 2 ? enSoundBGM.INGAMEBOSS_1 : enSoundBGM.INGAMEBOSS_2),
                    m_enFirstReward = RewardSets.None,
                    m_enDefaulutReward = RewardSets.None,
                    m_enDropReward = RewardSets.None,
                    m_enInfinityTowerReward = RewardSets.None,
                    InfinityTowerClearText = -1,
                    m_enCreatureArmy = _enCreatureArmyType.NONE,
                },
                boss);
            build.Rows([.. Spawns.BossPattern(boss.enSpecialSkill, raid.Boss)]);
        }
    }

    /// <summary>The boss before its land's sky, as the raid's list and banners show it.</summary>
    private static Drawing Scene(Family boss, int sky, int horizon, int width, int height) => new(width, height, c => c
        .Clipped(Shapes.Box(0, 0, width, height, 12), c => c
            .Place(Backdrops.Dusk(sky, horizon), width / 2f, height / 2f, Math.Max(width, height * 16 / 9f))
            .Shadow(width * 0.62f, height - 14, height * 0.3f, 10)
            .Place(CreatureArt.Portrait(boss.AtGrade(Family.TopGrade)), width * 0.62f, height * 0.52f, height * 1.05f, flip: true)));
}
