using static Thistlecrown.Client.Receiving;

namespace Thistlecrown.Client;

/// <summary>Keeps the account's dispatch teams slot by slot, and drives the dispatch window.</summary>
public class Dispatch_Recv : Dispatch_AG2CL.Stub
{
    public DelegateServerRecv<_stDispatchInfoAck>? OnOpenDispatchWindow;

    /// <summary>Set by a card before it asks for its outcome: the reward is asked for once the outcome is known.</summary>
    public DelegateOnceEventDone? OnDispatchRewardReq;

    private static DispatchWindow? Window => MenuWindows.Find<DispatchWindow>(enUIType.DISPATCHWINDOW);

    public override bool Rmi_DispatchAlram(_stDispatchAlramAck stAck)
    {
        Account.rewardNew.isDispatchNew = true;
        return true;
    }

    public override bool Rmi_DispatchInfo(_stDispatchInfoAck stAck)
    {
        EndRequest();
        if (!IsSuccess(stAck.kResult)) return false;

        Account.DispatchInfoAck = stAck;
        return HandOnOnce(ref OnOpenDispatchWindow, stAck);
    }

    public override bool Rmi_DispatchCheck(_stDispatchCheckEndAck stAck)
    {
        EndRequest();
        if (!IsSuccess(stAck.kResult)) return false;

        Replace(stAck.kDispatch, stAck.vUsedFriendKey);
        if (Window != null) Window.SetPreDispatchInfo(stAck.kDispatch);
        return HandOnOnce(ref OnDispatchRewardReq);
    }

    public override bool Rmi_DispatchStart(_stDispatchStartAck stAck)
    {
        EndRequest();
        if (!IsSuccess(stAck.kResult)) return false;

        Replace(stAck.kDispatch, stAck.vUsedFriendKey);
        if (Window != null) Window.DispatchStart(stAck);
        return true;
    }

    public override bool Rmi_DispatchCancel(_stDispatchCancelAck stAck)
    {
        EndRequest();
        if (!IsSuccess(stAck.kResult)) return false;

        Replace(stAck.kDispatch, stAck.vUsedFriendKey);
        if (Window != null) Window.SetDispatchCardEmpty(stAck.kDispatch.kTeamIndex);
        return true;
    }

    /// <summary>The advert's cool-down is taken from every answer, a refused one too.</summary>
    public override bool Rmi_DispatchFast(_stDispatchFastAck stAck)
    {
        EndRequest();
        TimeManager.Instance.ResetAdsDispatchTime(stAck);
        if (!IsSuccess(stAck.kResult)) return false;

        Account.SetWealth(_enItemStatusSubType.ITEMTYPE_MI_DIA, stAck.kResultDia);
        Replace(stAck.kDispatch, null);
        if (Window != null)
        {
            Window.SetPreDispatchInfo(stAck.kDispatch);
            Window.SetDispatchCardEmpty(stAck.kDispatch.kTeamIndex);
        }

        return HandOnOnce(ref OnDispatchRewardReq);
    }

    public override bool Rmi_DispatchReward(_stDispatchRewardAck stAck)
    {
        EndRequest();
        if (!IsSuccess(stAck.kResult)) return false;

        Account.rewardNew.isDispatchNew = false;
        var replaced = Replace(stAck.kDispatch, null);
        if (Window != null && replaced != null) Window.DispatchReward(stAck, replaced);
        return true;
    }

    public override bool Rmi_ErrorDispatch(_stDispatchError enError)
    {
        EndRequest();
        OnOpenDispatchWindow = null;
        var code = (int)enError.enError;
        ShowError(GeneralText.AlertTitle, TextOr(code, enError.enError.ToString()));
        return true;
    }

    /// <summary>Puts the slot's new record in place of its old one, which it returns; the list is looked up by team, never by
    /// place.</summary>
    private static CDispatch? Replace(CDispatch record, _vCharNo? usedFriends)
    {
        if (Account.DispatchInfoAck is not { } info) return null;

        var old = info.vDispatch.Find(entry => entry.kTeamIndex == record.kTeamIndex);
        if (old != null) info.vDispatch.Remove(old);
        info.vDispatch.Add(record);
        if (usedFriends != null)
        {
            info.vUsedFriendKey.Clear();
            info.vUsedFriendKey.AddRange(usedFriends);
        }

        return old;
    }

    /// <summary>A refusal goes the way of the module's own error message.</summary>
    private bool IsSuccess(_enDispatchErr result)
    {
        if (result == _enDispatchErr.enDisERR_Success) return true;

        Rmi_ErrorDispatch(new _stDispatchError { enError = result });
        return false;
    }
}
