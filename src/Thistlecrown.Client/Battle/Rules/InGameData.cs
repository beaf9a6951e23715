namespace Thistlecrown.Client;

/// <summary>The set-up of the coming or running battle. Each battle start overwrites it; nothing clears it in between.</summary>
public class InGameData
{
    private readonly Dictionary<_enStageWorldType, StageClearStarData> dic_StageClearStarReward = [];

    public _enMapStage StageEnum { get; private set; }
    public int StageIndex { get; private set; }

    /// <summary>The stage's row. The log-on chooses a stage, so it is there whenever a window or a battle asks.</summary>
    public DATA_MAP_STAGE DataMapStageInfo { get; set; } = null!;

    public _stBattleStartAck? StageDropItem { get; set; }
    public _stAbyssStageStartAck? RecvAbyssStartData { get; set; }
    public string MapName { get; private set; } = "";
    public _enContentsType InGameType { get; private set; } = _enContentsType._enContentsType_Max;
    public enPreAttack PreAttack { get; private set; }

    /// <summary>The real-time battle's set-up, made when first read.</summary>
    public InGameRealTimePvPData RealTimePvPData => field ??= new();

    /// <summary>Chooses the stage of the next battle. A stage that the table lacks changes nothing.</summary>
    public void SetGameStartWorldMapStage(_enMapStage stage)
    {
        CDATA_MAP_STAGE.LoadIfEmpty();
        if (CDATA_MAP_STAGE.Get(stage) is not { } row) return;

        DataMapStageInfo = row;
        StageEnum = stage;
        StageIndex = row.m_iIndex;
    }

    public void SetPreAttack(int player, int opponent) => SetPreAttack(player >= opponent);

    public void SetPreAttack(bool IsPlayer) => PreAttack = IsPlayer ? enPreAttack.PLAYER : enPreAttack.OPPONENT;

    public void SetInGameContentType(_enContentsType type, string mapName)
    {
        InGameType = type;
        MapName = mapName;
    }

    public void AllClear() => InGameType = _enContentsType._enContentsType_Max;

    public void SetStageClearStarReward(_stBattleArrayReward? reward)
    {
        if (reward == null) return;

        var taken = GetStageClearStarData(reward.kBattleArea);
        taken.SetData(reward.kBattleArea, reward.kStarCount);
        dic_StageClearStarReward[reward.kBattleArea] = taken;
    }

    public StageClearStarData GetStageClearStarData(_enStageWorldType worldType) =>
        dic_StageClearStarReward.GetValueOrDefault(worldType) ?? new StageClearStarData();
}
