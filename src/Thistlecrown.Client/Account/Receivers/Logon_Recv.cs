/*
 * Log-on answers reach the login flow through events, most of them held by the owning manager and
 * two by this class, and an event without a listener is skipped. Log-on and reconnect both pass
 * their first entry to KeepReconnectInfo, so the manager holds the latest address and keys for the
 * next reconnect. The service property must be set before a message arrives, since most handlers
 * go through it. No handler here calls EndRequest.
 */
using static Thistlecrown.Client.Receiving;

namespace Thistlecrown.Client;

/// <summary>Hands the log-on answers to the login flow, keeps the reconnect keys and echoes heartbeats.</summary>
public class Logon_Recv : Logon_AG2CL.Stub
{
    public delegate void DelegateNewLinkedEvent(_stUserLogon_CoverUserInfoAck answer);

    public delegate void DelegateBackOutEvent(_stUserLogon_UserDeleteRequestAck answer);

    public DelegateNewLinkedEvent? OnRecvNewLinkedEvent;
    public DelegateBackOutEvent? OnRecvBackOutEvent;

    /// <summary>The manager that owns this handler; it sets this when it attaches its modules.</summary>
    public CNetManager service { get; set; } = null!;

    public override bool Rmi_Vesk_UserLogon_DeviceCheck(_stUserLogon_DeviceCheckAck stAck)
    {
        service.OnUserDeviceEvent?.Invoke(stAck);
        return true;
    }

    public override bool Rmi_Vesk_UserLogon_UserIDCheck(_stUserLogon_UserIDCheckAck stAck)
    {
        service.OnUserIDCheck?.Invoke(stAck);
        return true;
    }

    public override bool Rmi_Vesk_UserLogon_UserDeleteRequest(_stUserLogon_UserDeleteRequestAck stAck)
    {
        OnRecvBackOutEvent?.Invoke(stAck);
        return true;
    }

    public override bool Rmi_Vesk_UserLogon_OtherInfo(_stUserLogon_OtherInfoAck stAck)
    {
        // The event takes no argument, so listeners learn only that the answer came and not what
        // it held.
        service.OntryOtherLoginCompletely?.Invoke();
        return true;
    }

    public override bool Rmi_Vesk_UserLogon_CoverUserInfo(_stUserLogon_CoverUserInfoAck stAck)
    {
        OnRecvNewLinkedEvent?.Invoke(stAck);
        return true;
    }

    public override bool Rmi_Vesk_UserLogon_NickNameCheck(_stUserLogon_NickNameCheckAck stAck) => HandOn(service.OnNickNameCheck, stAck);

    public override bool Rmi_UserLogon(_enUserLogonResult result, _vstUserLogonResultData entries)
    {
        // The entry is null for a failed log-on and also for an OK with an empty list, so
        // listeners must check it even when the result is OK.
        var entry = result == _enUserLogonResult.enUserLogonResult_OK ? entries.FirstOrDefault() : null;
        // The keys are kept before the event runs, so a listener that goes on to connect already
        // has them in place.
        KeepReconnectInfo(entry);
        service.OnCompletedUserLoginEvent?.Invoke(result, entry);
        return true;
    }

    public override bool Rmi_UserLogonReconnect(_enUserLogonResult result, _vstUserLogonResultData entries)
    {
        // Only these two results have a step of their own; any other result just takes the loading
        // display away below.
        if (result == _enUserLogonResult.enUserLogonResult_CantReconnect)
        {
            ShowError(GeneralText.ConnectionTitle, TextOf(GeneralText.CannotReconnect), Account.SessionClose);
        }
        else if (result == _enUserLogonResult.enUserLogonResult_OK)
        {
            MarkGameConnected();
            // A successful reconnect brings fresh values, which replace the ones just used.
            KeepReconnectInfo(entries.FirstOrDefault());
        }
        service.ShowLoadingDisconnect(false);
        return true;
    }

    public override bool Rmi_ClientCut(_enClientCutReason enReason)
    {
        // Other cut reasons are passed over without a message, and reconnecting stays allowed.
        if (enReason != _enClientCutReason.enCut_SO_DCCUserCut) return true;

        // Reconnecting is forbidden before the message appears, so the session taken over
        // elsewhere isn't resumed while the player reads it.
        ForbidReconnect();
        ShowAndQuit(TextOf(GeneralText.ConnectionTitle), TextOf(GeneralText.LoggedOnElsewhere));
        return true;
    }

    public override bool Rmi_HeartBeat() => service.LogonProxy.HeartBeat();

    private void KeepReconnectInfo(_stUserLogonResultData? entry)
    {
        // Without an entry the earlier address and keys stay as they were.
        if (entry != null) service.SetReconnectInfo(entry.ReconnectIP, entry.ReconnectPort, entry.ReconnectKey, entry.ReconnectKey2);
    }

    // The game has one world, so the world messages mean nothing to it.
    public override bool Rmi_WorldList(_vstWorldInfo vstWorldInfo) => true;
    public override bool Rmi_WorldLogon(_enWorldLogonResult result) => true;
    public override bool Rmi_WorldLogonWaitNotify(CClientHandle kClientHandle, int nStandbySequence, int nExpectedWaitingSec) => true;
    public override bool Rmi_WorldLogonWaitCancel() => true;
    public override bool Rmi_WorldLogoff(_stWorldLogoffAck stAck) => true;
}
