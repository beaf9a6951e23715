/*
 * Builds the stage, reward, spawn and sweep price rows of the tower. Register walks five tracks of
 * ten floors: Floor makes each stage row, while Spawns makes the monsters of a pattern once for
 * the tracks that share it. Stage rows and spawn rows meet only through the id from PatternOf, so
 * both sides must ask with the same floor and layout. Region, strength and grade come from the
 * floor alone, which is what lets tracks share a pattern. Boss and BossSpawns add the one stage
 * outside the tracks.
 */
using System.Globalization;
using static Thistlecrown.Tables.DATA_CREATURE_ARMY_TYPE._enCreatureArmyType;
using WorldType = Thistlecrown.Tables.DATA_STAGE_WORLD_TYPE._enStageWorldType;

namespace Thistlecrown.Content;

/// <summary>The infinite tower: five tracks of floors, the boss stage above them, and the prices of its sweeps.</summary>
public sealed class TowerFloors : IContentSource
{
    public const int Floors = 10;

    /// <summary>
    /// Stage indexes are this plus track * 100 + floor: track 4, floor 10 gives 3_000_410, and the
    /// boss takes 3_000_999. A track's place in Tracks is thus part of its index, and reordering
    /// the tabs renumbers stages and can swap their layouts.
    /// </summary>
    private const int StageNumberBase = 3_000_000;
    private const int RoundLimit = 20;
    private const _enContentsEnum Source = _enContentsEnum.Reward_Stage;

    /// <summary>The tracks in the order of the window's tabs. The normal track takes any team; the others, four of one army.</summary>
    private static readonly (string Name, WorldType World, _enCreatureArmyType Army)[] Tracks =
    [
        ("NORMAL", WorldType.StageInfinityTower_Normal, NONE), ("WARRIOR", WorldType.StageInfinityTower_Warrior, WARRIOR),
        ("ASSASSIN", WorldType.StageInfinityTower_Assassin, ASSASSIN), ("SHOOTER", WorldType.StageInfinityTower_Shooter, SHOOTER),
        ("MAGE", WorldType.StageInfinityTower_Mage, MAGE),
    ];

    private static readonly int[] SweepPrices = [50, 100, 150];

    // Each floor has two layouts, which the tracks take in turn.
    private static readonly int[][] Cells = [[33, 24, 42, 16], [34, 15, 51, 25, 43]];

    /// <summary>
    /// Track 0, floor 3 gives STAGE_TOWER_NORMAL_03. Parse throws when the enum has no such name,
    /// so Floors and the track names can't outgrow it.
    /// </summary>
    public static _enMapStage StageOf(int track, int floor) => Enum.Parse<_enMapStage>($"STAGE_TOWER_{Tracks[track].Name}_{floor:00}");

    public void Register(ContentBuild build)
    {
        var patterns = new HashSet<_enPatternID>();
        for (var track = 0; track < Tracks.Length; track++)
        {
            for (var floor = 1; floor <= Floors; floor++)
            {
                var layout = track % 2;
                build.Rows(Floor(build, track, floor, PatternOf(floor, layout)));
                // Tracks 0, 2 and 4 share layout 0, and 1 and 3 share layout 1, so 50 floors need
                // just 20 patterns. Without the set, a shared pattern would get its monsters
                // several times over.
                if (patterns.Add(PatternOf(floor, layout))) build.Rows([.. Spawns(floor, layout)]);
            }
        }

        build.Rows([Boss(build), .. BossSpawns()]);
        build.Rows(SweepPrices.Select((price, used) => new DATA_TOWER_DISSIPATION
        {
            Dissipation = DATA_TOWER_DISSIPATION.DissipationCount.Tower_Dissipation_01 + used,
            Value = price,
        }));
    }

    /// <summary>
    /// The floor isn't padded here, unlike in StageOf: floor 3, layout 1 is SPAWN_STAGE_TOWER_302,
    /// and floor 10, layout 0 is SPAWN_STAGE_TOWER_1001.
    /// </summary>
    private static _enPatternID PatternOf(int floor, int layout) => Enum.Parse<_enPatternID>($"SPAWN_STAGE_TOWER_{floor}0{layout + 1}");

    private static Region RegionOf(int floor) => Region.All[(floor - 1) % Region.All.Count];

    private static float StrengthOf(int floor) => 2 + floor * 1.1f;

    private static DATA_MAP_STAGE Floor(ContentBuild build, int track, int floor, _enPatternID pattern)
    {
        var region = RegionOf(floor);
        var first = new Loot(ItemId.ITEM_GOLD, 1000 * floor);
        // Integer division raises the coins every four floors: 5 on floors 1 to 4, 10 on 5 to 8,
        // 15 on 9 and 10. The number in the reward set's name is that count divided by 5.
        var vip = new Loot(ItemId.ITEM_HEROCOIN, 5 * (1 + (floor - 1) / 4));
        return new()
        {
            m_enMapStage = StageOf(track, floor),
            m_iIndex = StageNumberBase + track * 100 + floor,
            m_eWorldNumber = Tracks[track].World,
            enContents = _enContentsType.InfinityTowerStage,
            m_enNextStage = floor < Floors ? StageOf(track, floor + 1) : _enMapStage.STAGE_NULL,
            m_enMonsterPattern = pattern,
            iAreaName = build.Text(region.Name),
            m_iMapIndex = region.MapId,
            m_iMaxTurn = RoundLimit,
            m_iMissionIndex = Adventure.SurvivalMissions,
            m_iWeatherPattern = floor % 3 == 0 ? Terrain.AllDay(region.Usual) : Terrain.NoWeather,
            m_StageSound = (byte)(enSoundBGM.INGAMETYPE_1 + floor % 3),
            m_enFirstReward = build.Reward(RewardSets.Named($"TowerReward_Gold_{first.Count}"), Source, first),
            FirstClearIcon = Goods.Of(first.Item).IconName,
            FirstClearText = build.Text(Counted(first)),
            m_enDefaulutReward = RewardSets.None,
            m_enDropReward = RewardSets.None,
            m_enInfinityTowerReward = build.Reward(RewardSets.Named($"TowerReward_Herocoin_{vip.Count / 5}"), Source, vip),
            InfinityTowerClearIcon = Goods.Of(vip.Item).IconName,
            InfinityTowerClearText = build.Text(Counted(vip)),
            m_enCreatureArmy = Tracks[track].Army,
        };
    }

    private static DATA_MAP_STAGE Boss(ContentBuild build)
    {
        var region = Region.All[^1];
        var first = new Loot(Goods.HeroBox(Family.TopGrade));
        // Must stay 15 while the row names TowerReward_Herocoin_3, the set that floors 9 and 10
        // also fill with 15 coins.
        var vip = new Loot(ItemId.ITEM_HEROCOIN, 15);
        return new()
        {
            m_enMapStage = _enMapStage.STAGE_TOWER_END_01,
            m_iIndex = StageNumberBase + 999,
            m_eWorldNumber = WorldType.StageInfinityTower_Boss,
            enContents = _enContentsType.InfinityTowerStage,
            m_enNextStage = _enMapStage.STAGE_NULL,
            m_enMonsterPattern = _enPatternID.SPAWN_STAGE_TOWER_Last,
            iAreaName = build.Text(region.Name),
            m_iMapIndex = region.MapId,
            m_iMaxTurn = RoundLimit,
            m_iMissionIndex = Adventure.SurvivalMissions,
            m_iWeatherPattern = Terrain.AllDay(region.Usual),
            m_StageSound = (byte)enSoundBGM.INGAMEBOSS_2,
            m_enFirstReward = build.Reward(RewardSets.Named("TowerReward_Legend_Hero"), Source, first),
            FirstClearIcon = Goods.Of(first.Item).IconName,
            FirstClearText = build.Text(Goods.Of(first.Item).Name),
            m_enDefaulutReward = RewardSets.None,
            m_enDropReward = RewardSets.None,
            m_enInfinityTowerReward = build.Reward(RewardSets.Named("TowerReward_Herocoin_3"), Source, vip),
            InfinityTowerClearIcon = Goods.Of(vip.Item).IconName,
            InfinityTowerClearText = build.Text(Counted(vip)),
            m_enCreatureArmy = NONE,
        };
    }

    /// <summary>
    /// The invariant culture keeps the thousands separator the same whatever machine builds the
    /// content: 3000 gold reads ×3,000.
    /// </summary>
    private static ShownName Counted(Loot loot) =>
        new ShownName("{0} ×{1}", "{0} ×{1}", "{0} ×{1}")
            .With(Goods.Of(loot.Item).Name, loot.Count.ToString("N0", CultureInfo.InvariantCulture));

    private static IEnumerable<object> Spawns(int floor, int layout)
    {
        var (region, pattern) = (RegionOf(floor), PatternOf(floor, layout));
        // Floors 1 and 2 get grade 2, floors 3 and 4 grade 3, reaching 6 on floors 9 and 10 unless
        // TopGrade caps it sooner.
        var grade = Math.Min(1 + (floor + 1) / 2, Family.TopGrade);
        foreach (var (place, cell) in Cells[layout].Index())
        {
            // Layout 1 starts from the second family of the cast, and the remainder wraps round
            // when there are more cells than families.
            var family = region.Cast[(place + layout) % region.Cast.Length];
            yield return Content.Spawns.Monster(pattern, cell, family.AtGrade(grade), StrengthOf(floor),
                isChampion: place == 0 && floor % 5 == 0);
        }
    }

    /// <summary>The king of the last land, with his court.</summary>
    private static IEnumerable<object> BossSpawns()
    {
        var (region, pattern) = (Region.All[^1], _enPatternID.SPAWN_STAGE_TOWER_Last);
        // Floor strength runs from 3.1 to 13. The king counts as floor 12, which gives 15.2, while
        // his court stays at 13.
        yield return Content.Spawns.Monster(pattern, 34, region.Boss.AtGrade(Family.TopGrade), StrengthOf(Floors + 2));
        // Takes the first three of the cast, so the last region needs at least that many.
        foreach (var (place, cell) in new[] { 15, 51, 25 }.Index())
            yield return Content.Spawns.Monster(pattern, cell, region.Cast[place].AtGrade(Family.TopGrade), StrengthOf(Floors));
    }
}
