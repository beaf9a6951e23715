namespace Thistlecrown.Client;

/// <summary>An adventure stage by its place on the map. Both numbers count from 0.</summary>
public readonly record struct MapStage(int World, int Position)
{
    public _enMapStage Key => UtilFunc.GetStageEnumIndex(World, Position);

    public DATA_MAP_STAGE? Row => CDATA_MAP_STAGE.Get(Key);

    public CMyStageAreaInfo? Progress => UserInfo.Instance.UserGameStageInfo.GetStage(World + 1, Position, _enContentsType.AdventureStage);

    public int Stars => Progress?.m_iClearGrade ?? 0;

    /// <summary>Only a stage with all its stars can be repeated or swept.</summary>
    public bool IsPerfect => Stars >= GameRule.MissionCount;
}
