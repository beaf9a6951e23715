namespace Thistlecrown.Client;

// Stage numbers and grid cells. A stage index is kind * 100000 + region * 100 + stage.
public static partial class UtilFunc
{
    private const int StagesPerKind = 100000;
    private const int StagesPerRegion = 100;
    private const int StoryKind = 10;
    private const int DailyKind = 30;
    private const int TutorialKind = 90;
    private const int GridWidth = 9;
    private const int GridHeight = 7;

    /// <summary>A cell, then its neighbours clockwise from above.</summary>
    private static readonly (int X, int Y)[] RespawnOffsets =
        [(0, 0), (0, 1), (1, 1), (1, 0), (1, -1), (0, -1), (-1, -1), (-1, 0), (-1, 1)];

    /// <summary>The key of a world-map stage, or <c>_enMapStage_Max</c> when there is no such stage.</summary>
    public static _enMapStage GetStageEnumIndex(int area, int stage) =>
        Enum.TryParse<_enMapStage>($"STAGE_{(area + 1) * StagesPerRegion + stage}", out var key) ? key : _enMapStage._enMapStage_Max;

    public static int GetRegionIndex(int stageIndex) => stageIndex % StagesPerKind / StagesPerRegion;

    public static int GetStageIndex(int stageIndex) => stageIndex % StagesPerRegion;

    public static string GetMonsterSpawnFileName(int groupName) => $"{GameRule.MonsterSpawnffix}{groupName:D2}";

    public static string GetObstacleSpawnFileName(int groupName) => $"{GameRule.ObstacleSpawnffix}{groupName:D2}";

    /// <summary>The bundle and the name of a stage's spawn file, joined by a comma.</summary>
    public static string GetSpawnStageDataName(int stageIndex, SpawnStageDataType spawnStageType)
    {
        var prefix = (stageIndex / StagesPerKind) switch
        {
            StoryKind => "STAGE_SCENARIO_",
            DailyKind => "STAGE_DAILY_",
            TutorialKind => "STAGE_TUTORIAL_",
            _ => "",
        };
        var area = GetRegionIndex(stageIndex) * StagesPerRegion;
        return spawnStageType switch
        {
            SpawnStageDataType.Monster => $"{prefix}{area},{GetMonsterSpawnFileName(GetStageIndex(stageIndex))}",
            SpawnStageDataType.Obstacle => $"{prefix}{area},{GetObstacleSpawnFileName(GetStageIndex(stageIndex))}",
            _ => prefix,
        };
    }

    /// <summary>The x and y of a grid position number.</summary>
    public static int[] GetPosToString(int position) => [position % GridWidth, position / GridWidth];

    /// <summary>The cell for a monster that enters late: its own or a free neighbour on the grid; (-1, -1) when there is none.</summary>
    public static int[] GetRespwnPosition(IEnumerable<IGridUnit> allCreaturelist, IEnumerable<IGridUnit> respawnCreatureList, int position)
    {
        // A fixed boss takes up all the cells of its pattern, so a late monster must not land on any of them.
        var units = allCreaturelist.Concat(respawnCreatureList).ToList();
        var start = GetPosToString(position);
        foreach (var offset in RespawnOffsets)
        {
            var (x, y) = (start[0] + offset.X, start[1] + offset.Y);
            if (x is >= 0 and < GridWidth && y is >= 0 and < GridHeight && !units.Any(unit => unit.Covers(x, y))) return [x, y];
        }

        return [Global.InvaildValue, Global.InvaildValue];
    }

    public static bool IsBossType(MonsterType type) => type is MonsterType.Boss or MonsterType.FixedBoss;
}
