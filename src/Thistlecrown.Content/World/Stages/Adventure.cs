/*
 * Turns the list of stages into table rows. Register writes the one mission row that the stages
 * share, then walks the stages in order: the first step of a world also brings the world's own
 * rows, and each stage brings its map row and its spawns. Row gathers rewards, weather, music and
 * shown icons through the helpers around it. The set of drawn heads is the only state kept between
 * stages. Lone is separate from that path and gives stages outside the adventure the same
 * defaults.
 */
using System.Globalization;
using static Thistlecrown.Tables.DATA_MISSION_INFO_ENUM._enMissionType;

namespace Thistlecrown.Content;

/// <summary>The rows of the adventure's worlds and stages.</summary>
public sealed class Adventure : IContentSource
{
    /// <summary>The key of the three missions that a win's stars stand for.</summary>
    public const int SurvivalMissions = 1;

    /// <summary>
    /// A stage that stands alone, outside the adventure's chain: no stage after it, the mission of surviving, fair weather, and no
    /// rewards of its own.
    /// </summary>
    internal static DATA_MAP_STAGE Lone(
        _enMapStage key, int index, _enContentsType kind, int name, int map, int rounds, enSoundBGM music) => new()
        {
            m_enMapStage = key,
            m_iIndex = index,
            enContents = kind,
            m_enNextStage = _enMapStage.STAGE_NULL,
            iAreaName = name,
            m_iMapIndex = map,
            m_iMaxTurn = rounds,
            m_iMissionIndex = SurvivalMissions,
            m_iWeatherPattern = Terrain.NoWeather,
            m_StageSound = (byte)music,
            m_enFirstReward = RewardSets.None,
            m_enDefaulutReward = RewardSets.None,
            m_enDropReward = RewardSets.None,
        };

    /// <summary>
    /// Keeps the adventure's indices apart from other content: stage 12 becomes 1,000,012, while
    /// the daily dungeons count from 2,000,000 and the abyss ring uses 8,500,000.
    /// </summary>
    private const int StageNumberBase = 1_000_000;
    private const int RoundLimit = 20;
    private const int NoText = -1;
    private const _enContentsEnum Source = _enContentsEnum.Reward_Stage;

    /// <summary>
    /// Icon names whose creature head has already been added as a picture. It lasts as long as this
    /// instance, so a creature rewarded by several stages is drawn once.
    /// </summary>
    private readonly HashSet<string> heads = [];

    public void Register(ContentBuild build)
    {
        build.Rows(Missions(build));
        foreach (var stage in Stage.All)
        {
            if (stage.Step == 0) AddWorld(build, stage);
            build.Rows([Row(build, stage), .. Spawns.Of(stage)]);
        }
    }

    /// <summary>
    /// The second and third missions are of the same kind and differ by their value: only the
    /// second sets one, 1, to match losing one hero at most.
    /// </summary>
    private static DATA_MISSION_INFO Missions(ContentBuild build) => new()
    {
        m_iIndex = SurvivalMissions,
        m_enGameMission1 = MISSION_VICTORY,
        iMission1_String = build.Text("Win the battle", "전투에서 승리", "赢得战斗"),
        m_enGameMission2 = MISSION_DEATHLIMIT,
        iMission2_String = build.Text("Lose one hero at most", "쓰러진 영웅 1명 이하", "最多损失1名英雄"),
        m_MissionValue2 = 1,
        m_enGameMission3 = MISSION_DEATHLIMIT,
        iMission3_String = build.Text("Bring everyone home", "전원 생존", "全员生还"),
    };

    /// <summary>
    /// Worlds count from 1 but the row index from 0, so world 1 has index 0 and the name
    /// Worldname_01. The three star rewards fall due at one, two and three stars per stage on
    /// average; the last therefore needs all three stars on each stage of the world. ForStars must
    /// give at least three tiers.
    /// </summary>
    private static void AddWorld(ContentBuild build, Stage first)
    {
        var tiers = StageRewards.ForStars(build, first.World);
        build.Rows(
            new DATA_WORLDMAP_INFO
            {
                m_iIndex = first.World - 1,
                m_szStageName = Enum.Parse<_enStageName>($"Worldname_{first.World:00}"),
                iDifficulty = first.Difficulty,
                iWorldName = build.Text(first.Region.NameAt(first.Difficulty)),
                m_iStageCnt = Stage.Steps,
            },
            new DATA_STAGE_WORLD_TYPE
            {
                enStageWorldType = (_enStageWorldType)first.World,
                iStarCount01 = Stage.Steps,
                enStarReward01 = tiers[0],
                iStarCount02 = 2 * Stage.Steps,
                enStarReward02 = tiers[1],
                iStarCount03 = 3 * Stage.Steps,
                enStarReward03 = tiers[2],
            });
    }

    /// <summary>
    /// Steps count from 0, so the usual weather comes on a world's fourth and eighth stages, and
    /// the passing one on its seventh and tenth.
    /// </summary>
    private static int WeatherOf(Stage stage) => stage.Step switch
    {
        3 or 7 => Terrain.AllDay(stage.Region.Usual),
        6 or 9 => Terrain.Spell(stage.Region.Passing),
        _ => Terrain.NoWeather,
    };

    private static enSoundBGM MusicOf(Stage stage)
    {
        var isLastRegion = stage.Region == Region.All[^1];
        if (stage.HasBoss) return isLastRegion ? enSoundBGM.INGAMEBOSS_2 : enSoundBGM.INGAMEBOSS_1;

        // The last region picks its track by difficulty; the others cycle through three by region
        // number, so regions 1 and 4 share INGAMETYPE_1. Both sums rely on the tracks having
        // consecutive enum values.
        return isLastRegion ? enSoundBGM.INGAMETYPE_LAST_1 + stage.Difficulty : enSoundBGM.INGAMETYPE_1 + (stage.Region.Number - 1) % 3;
    }

    /// <summary>
    /// A single item shows its bare name and a larger count is appended, as in ×2,000. The
    /// invariant culture keeps the separator the same on whatever machine builds the rows.
    /// </summary>
    private static ShownName Label(Loot loot) =>
        loot.Count == 1
            ? Goods.Of(loot.Item).Name
            : new ShownName("{0} ×{1}", "{0} ×{1}", "{0} ×{1}")
                .With(Goods.Of(loot.Item).Name, loot.Count.ToString("N0", CultureInfo.InvariantCulture));

    private DATA_MAP_STAGE Row(ContentBuild build, Stage stage)
    {
        // The last entry of the first-win contents is the one shown as icon and text, so the
        // contents must not be empty and their order matters. The drops need at least two entries,
        // since the panel shows the first two.
        var first = StageRewards.First(stage);
        var drops = StageRewards.Drops(stage);
        // Costs follow the difficulty: at 0 a stage takes 3 keys and 5 hearts, at 2 it takes 5
        // keys and 15 hearts, and a boss adds one key.
        return new()
        {
            m_enMapStage = stage.Key,
            m_iIndex = StageNumberBase + stage.Number,
            m_eWorldNumber = (_enStageWorldType)stage.World,
            enContents = _enContentsType.AdventureStage,
            m_enNextStage = stage.Next?.Key ?? _enMapStage.STAGE_NULL,
            m_enMonsterPattern = stage.Pattern,
            iAreaName = build.Text(stage.Region.NameAt(stage.Difficulty)),
            m_iMapIndex = stage.Region.MapId,
            m_iKeyCount = 3 + stage.Difficulty + (stage.HasBoss ? 1 : 0),
            m_iHeartCount = 5 * (1 + stage.Difficulty),
            m_iMaxTurn = RoundLimit,
            m_iMissionIndex = SurvivalMissions,
            m_iWeatherPattern = WeatherOf(stage),
            m_StageSound = (byte)MusicOf(stage),
            m_enFirstReward = build.Reward(first.Key, Source, first.Contents),
            FirstClear_WorldMap = Goods.Of(first.Contents[^1].Item).Type == _enItemStatusType.ITEMTYPE_MONEY ? 0 : 1,
            FirstClearIcon = IconOf(build, first.Contents[^1]),
            FirstClearText = build.Text(Label(first.Contents[^1])),
            m_enDefaulutReward =
                build.Reward(RewardSets.Named($"DefaultReward_STAGE_{stage.Number:0000}"), Source, StageRewards.ForWin(stage)),
            m_enDropReward = build.Reward(RewardSets.Named($"RandomReward_STAGE_{stage.Number:0000}"), Source, drops),
            szDropicon_1 = IconOf(build, drops[0]),
            iDropinfo_1 = build.Text(Goods.Of(drops[0].Item).Name),
            szDropicon_2 = IconOf(build, drops[1]),
            iDropinfo_2 = build.Text(Goods.Of(drops[1].Item).Name),
            m_iMinRandReward = 1,
            m_iMaxRandReward = 1,
            m_enInfinityTowerReward = RewardSets.None,
            InfinityTowerClearText = NoText,
            m_enCreatureArmy = _enCreatureArmyType.NONE,
        };
    }

    /// <summary>Stage panels look among the item icons only, so a creature's head is put there too.</summary>
    private string IconOf(ContentBuild build, Loot loot)
    {
        var name = Goods.Of(loot.Item).IconName;
        // The form is matched before the name enters the set, so ordinary items never get in. Add
        // returns false for a name seen before, which skips the second picture; the name is
        // returned either way.
        if (Roster.Forms.FirstOrDefault(form => form.Icon == name) is { } form && heads.Add(name))
        {
            build.Picture(BUNDLELIST.TEXTURE_ICON_ITEMICON, name, CreatureArt.Head(form), scale: 1);
        }

        return name;
    }
}
