namespace Thistlecrown.Client;

/// <summary>The player's progress on one adventure stage.</summary>
public class CMyStageAreaInfo
{
    public enWorldMapDifficulty m_enDiffi;
    public _enClearState m_enClearType = _enClearState.enClearState_Lock;
    public _enMapStage m_enStage = _enMapStage.STAGE_NULL;
    public _enContentsType m_enContentType = _enContentsType.AdventureStage;
    public byte m_iClearGrade;

    /// <summary>One entry for each mission, non-zero when achieved; empty until the stage opens.</summary>
    public readonly List<int> m_isMissionClearList = [];
}

/// <summary>The player's progress on one tower floor, or on the boss stage.</summary>
public class CMyInfiniteTowerJobStageInfo
{
    public _enClearState m_enClearType = _enClearState.enClearState_Lock;
    public _enMapStage m_enStage = _enMapStage.STAGE_NULL;

    /// <summary>From 1 within its track; -1 for the boss stage.</summary>
    public int m_enStageFloor;

    public _enRewardEnum m_enNormalReward;
    public _enRewardEnum m_enVipReward;
    public byte m_receive_NormalReward;
    public byte m_receive_VipReward;

    public void MarkCleared(byte vipRewardTaken)
    {
        m_enClearType = _enClearState.enClearState_Clear;
        m_receive_NormalReward = 1;
        m_receive_VipReward = vipRewardTaken;
    }
}
