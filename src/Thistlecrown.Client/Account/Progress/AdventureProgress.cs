namespace Thistlecrown.Client;

/// <summary>Rebuilds the adventure map's state from the cleared stages that the log-on lists.</summary>
public static class AdventureProgress
{
    private static InGameData NextBattle => GameSceneManager.Instance.InGameData;

    public static void Restore(_stBattleData data)
    {
        foreach (var battle in data.vBattle) Store(battle.kStage, battle.kWinGrade, _enClearState.enClearState_Clear);

        var cleared = data.vBattle.Select(battle => CDATA_MAP_STAGE.Get(battle.kStage)).OfType<DATA_MAP_STAGE>()
            .Where(row => row is { enContents: _enContentsType.AdventureStage, m_iIndex: > 0 }).ToList();
        if (cleared.MaxBy(row => row.m_iIndex) is { } furthest) OpenStageAfter(furthest);
        else Store(_enMapStage.STAGE_100, 0, _enClearState.enClearState_New);
        if (data.vBattle.Count == 0) return;

        // Opening a stage chooses it for the next battle; with nothing left to open, the end of the road is chosen.
        if (NextBattle.StageIndex == 0)
        {
            var end = cleared.Where(row => row.m_enNextStage == _enMapStage.STAGE_NULL).MinBy(row => row.m_iIndex);
            NextBattle.SetGameStartWorldMapStage(end?.m_enMapStage ?? _enMapStage.STAGE_100);
        }
        foreach (var reward in data.vBattleArrayRewardList) NextBattle.SetStageClearStarReward(reward);
    }

    private static void OpenStageAfter(DATA_MAP_STAGE furthest)
    {
        var current = furthest;
        if (furthest.m_enNextStage != _enMapStage.STAGE_NULL && CDATA_MAP_STAGE.Get(furthest.m_enNextStage) is { } next)
        {
            current = next;
            Store(furthest.m_enNextStage, 0, _enClearState.enClearState_New);
        }

        var user = UserInfo.Instance;
        user.EnDiffiCultyWorldMapEnable = (int)current.m_eWorldNumber switch
        {
            <= GameRule.EasyStageEndIdx => StageType.Easy,
            <= GameRule.NormalStageEndIdx => StageType.Normal,
            <= GameRule.HardStageEndIdx => StageType.Hard,
            _ => user.EnDiffiCultyWorldMapEnable,
        };
    }

    /// <summary>The server keeps only the number of stars, so they are counted as the first missions.</summary>
    private static void Store(_enMapStage stage, byte stars, _enClearState state)
    {
        if (CDATA_MAP_STAGE.Get(stage) is not { m_iIndex: var index }) return;

        int Mission(int number) => number <= stars && stars <= GameRule.MissionCount ? 1 : 0;
        UserInfo.Instance.UserGameStageInfo.RecvStageInfo(
            UtilFunc.GetRegionIndex(index), UtilFunc.GetStageIndex(index), stage, stars, state, Mission(1), Mission(2), Mission(3));
    }
}
