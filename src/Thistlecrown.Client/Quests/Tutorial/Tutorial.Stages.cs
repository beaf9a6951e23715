namespace Thistlecrown.Client;

// The stages in which the tutorial decides who wins.
public sealed partial class Tutorial
{
    /// <summary>The stage of the battle that is being played, or was played last.</summary>
    private _enMapStage m_pEnStage = _enMapStage.STAGE_NULL;

    public void SetTutorialStage(_enMapStage enStage) => m_pEnStage = enStage;

    /// <summary>Whether the battle may not be left or paused.</summary>
    public bool IsTutorialStage() =>
        m_pEnStage == _enMapStage.TUTORIAL_STAGE_01 || (GuidedStages.Contains(m_pEnStage) && !IsCleared(m_pEnStage));

    /// <summary>Whether the player cannot lose: no creature of theirs falls, and the round limit doesn't apply.</summary>
    public bool IsTutorialStageState() => GuidedStages.Contains(m_pEnStage) && IsFirstPlay();

    /// <summary>Whether the opponent's creatures cannot fall.</summary>
    public bool IsTutorialStageStateOpponent() => m_pEnStage == _enMapStage.TUTORIAL_STAGE_01 && IsFirstPlay();

    private bool IsFirstPlay()
    {
        if (CDATA_MAP_STAGE.Get(m_pEnStage) is not { } row) return false;

        var (region, stage) = (UtilFunc.GetRegionIndex(row.m_iIndex), UtilFunc.GetStageIndex(row.m_iIndex));
        var record = UserInfo.Instance.UserGameStageInfo.GetStage(region, stage, _enContentsType.AdventureStage);
        return record?.m_enClearType != _enClearState.enClearState_Clear;
    }
}
