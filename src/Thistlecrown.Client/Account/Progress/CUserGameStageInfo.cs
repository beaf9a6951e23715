namespace Thistlecrown.Client;

/// <summary>The state, grade and missions of every adventure stage, by area (from 1) and position (from 0).</summary>
public class CUserGameStageInfo
{
    private const int LastStageOfArea = 9;

    public readonly Dictionary<int, List<CMyStageAreaInfo>> m_mapMyStageInfo = [];

    public void Init()
    {
        CDATA_WORLDMAP_INFO.LoadIfEmpty();
        foreach (var (index, world) in CDATA_WORLDMAP_INFO.Rows.Index())
            m_mapMyStageInfo[index + 1] = [.. Enumerable.Range(0, world.m_iStageCnt).Select(_ => new CMyStageAreaInfo())];
    }

    public void AllClear()
    {
        foreach (var stages in m_mapMyStageInfo.Values) stages.Clear();
        m_mapMyStageInfo.Clear();
    }

    public CMyStageAreaInfo? GetStage(int iArea, int iStage, _enContentsType enContent)
    {
        var stage = m_mapMyStageInfo.GetValueOrDefault(iArea)?.ElementAtOrDefault(iStage);
        return stage?.m_enContentType == enContent ? stage : null;
    }

    public void SetLockClear(int iArea, int iStage, _enClearState enType) =>
        GetStage(iArea, iStage, _enContentsType.AdventureStage)?.m_enClearType = enType;

    /// <summary>Stores a stage's result. True when this first clears an area and the next area is of the same difficulty.</summary>
    public bool RecvStageInfo(
        int iArea, int iStage, _enMapStage enStage, byte iGrade, _enClearState enType,
        int iMissionClear_1, int iMissionClear_2, int iMissionClear_3)
    {
        if (CDATA_MAP_STAGE.Get(enStage) is not { enContents: _enContentsType.AdventureStage }) return false;
        if (GetStage(iArea, iStage, _enContentsType.AdventureStage) is not { } stage) return false;

        var isFirstClear = stage.m_enClearType == _enClearState.enClearState_New && enType == _enClearState.enClearState_Clear;
        var endsDifficulty = iArea is GameRule.EasyStageEndIdx or GameRule.NormalStageEndIdx or GameRule.HardStageEndIdx;
        var world = iArea - 1;

        stage.m_iClearGrade = iGrade;
        stage.m_enClearType = enType;
        stage.m_enStage = enStage;
        stage.m_enDiffi = DifficultyOf(world) ?? stage.m_enDiffi;
        stage.m_isMissionClearList.Clear();
        stage.m_isMissionClearList.AddRange(iMissionClear_1, iMissionClear_2, iMissionClear_3);

        var user = UserInfo.Instance;
        if (stage.m_isMissionClearList.TrueForAll(mission => mission > 0)) user.LastWorldIndex = Math.Max(user.LastWorldIndex, world);
        if (enType == _enClearState.enClearState_New)
        {
            GameSceneManager.Instance.InGameData.SetGameStartWorldMapStage(enStage);
            user.LastWorldIndex = world;
        }
        return isFirstClear && iStage == LastStageOfArea && !endsDifficulty;
    }

    public bool IsClearStage(_enMapStage enMapStage) => IsClearStage(enMapStage.ToString());

    /// <summary>By the name of the stage's key, which holds its area: "STAGE_1203" lies in area 12.</summary>
    public bool IsClearStage(string stageIndex)
    {
        if (stageIndex.Split('_') is not [_, var digits] || !int.TryParse(digits, out var number)) return false;
        if (number is < 100 or > 9999) return false;

        return m_mapMyStageInfo.TryGetValue(number / 100, out var stages)
            && stages.Exists(stage => stage.m_enClearType == _enClearState.enClearState_Clear && stage.m_enStage.ToString() == stageIndex);
    }

    private static enWorldMapDifficulty? DifficultyOf(int world) => world switch
    {
        < GameRule.EasyStageEndIdx => enWorldMapDifficulty.enWMDiffi_EASY,
        < GameRule.NormalStageEndIdx => enWorldMapDifficulty.enWMDiffi_NORMAL,
        < GameRule.HardStageEndIdx => enWorldMapDifficulty.enWMDiffi_HARD,
        _ => null,
    };
}
