using static Thistlecrown.Client.Receiving;

namespace Thistlecrown.Client;

/// <summary>Hands the abyss ring's answers to its windows and its battle.</summary>
public class AbyssRingStage_Recv : AbyssRingStage_AG2CL.Stub
{
    private const _enAbyssErr Success = _enAbyssErr.enAbyssERR_Success;

    public DelegateServerRecv<_stAbyssStagePVPPowerRefrashAck>? OnPvpPowerRefresh;
    public DelegateServerRecv<_stAbyssStagePowerRefrashAck>? OnTeamPowerRefresh;
    public DelegateServerRecv<_stAbyssStageEnterAck>? OnStageEnter;
    public DelegateServerRecv<_stAbyssStageRewardAck>? OnRewardEvent;
    public DelegateServerRecv<_stAbyssStageResetAck>? OnResetEvent;
    public DelegateOnceEventDone? OnRecvBattleResultEvent;
    public DelegateServerRecv<_stAbyssError>? OnRecvBattleResultErrorEvent;

    public override bool Rmi_AbyssStagePowerRefrash(_stAbyssStagePowerRefrashAck stAck)
    {
        EndRequest();
        HandOn(OnTeamPowerRefresh, stAck);
        return stAck.kResult == Success;
    }

    public override bool Rmi_AbyssStagePVPPowerRefrash(_stAbyssStagePVPPowerRefrashAck stAck)
    {
        EndRequest();
        HandOnOnce(ref OnPvpPowerRefresh, stAck);
        return stAck.kResult == Success;
    }

    public override bool Rmi_AbyssStageEnter(_stAbyssStageEnterAck stAck)
    {
        EndRequest();
        if (stAck.kResult == Success && !LacksOpponent(stAck)) return HandOnOnce(ref OnStageEnter, stAck);

        OnStageEnter = null;
        return Refuse(stAck.kResult);
    }

    private static bool LacksOpponent(_stAbyssStageEnterAck stAck)
    {
        CDATA_ABYSS.LoadIfEmpty();
        var needsOne = CDATA_ABYSS.Get(stAck.kAbyssStageID) is not { StageType: not _StageType.Normal };
        return needsOne && stAck.kAbyssRingStage is ({ kCharNo: 0 } or { vAbyssCreature.Count: 0 });
    }

    public override bool Rmi_AbyssStageStart(_stAbyssStageStartAck stAck)
    {
        EndRequest();
        if (stAck.kResult != Success) return Refuse(stAck.kResult);

        GameSceneManager.Instance.AbyssRingBattleStart(stAck);
        return true;
    }

    public override bool Rmi_AbyssStageEnd(_stAbyssStageEndAck stAck)
    {
        EndRequest();
        if (stAck.kResult != Success) return Refuse(stAck.kResult);

        return FinishBattle(stAck, ref OnRecvBattleResultEvent, ref OnRecvBattleResultErrorEvent);
    }

    public override bool Rmi_AbyssStageReward(_stAbyssStageRewardAck stAck)
    {
        EndRequest();
        return stAck.kResult == Success ? HandOnOnce(ref OnRewardEvent, stAck) : Refuse(stAck.kResult);
    }

    public override bool Rmi_AbyssStageReset(_stAbyssStageResetAck stAck)
    {
        EndRequest();
        if (stAck.kResult != Success) return Refuse(stAck.kResult);

        HandOnOnce(ref OnResetEvent, stAck);
        TimeManager.Instance.ResetAdsArenaTime(stAck);
        return true;
    }

    public override bool Rmi_AbyssAlram(_stAbyssAlramAck stAck)
    {
        Account.otherNew.IsAbyssRingResetFree = true;
        return true;
    }

    public override bool Rmi_ErrorAbyss(_stAbyssError stAck)
    {
        EndRequest();
        HandOnOnce(ref OnRecvBattleResultErrorEvent, stAck);
        OnRecvBattleResultEvent = null;
        return true;
    }

    /// <summary>A code is also the id of its text; one without a text shows its name.</summary>
    private static bool Refuse(_enAbyssErr error)
    {
        ShowError(GeneralText.ErrorTitle, TextOr(error, error.ToString()));
        return false;
    }
}
