namespace Thistlecrown.Protocol;

/// <summary>What the client sends in the charge module.</summary>
[Module]
internal interface ICharge_CL2AG
{
    [Rmi(11202)] void KeyCharge(_stKeyChargeReq stReq);
    [Rmi(11209)] void PvPTicketCharge(_stPvPTicketChargeReq stReq);
}

/// <summary>What the server sends in the charge module.</summary>
[Module]
internal interface ICharge_AG2CL
{
    [Rmi(11207)] void KeyCharge(_stKeyChargeAck stAck);
    [Rmi(11214)] void PvPTicketCharge(_stPvPTicketChargeAck stAck);
    [Rmi(11219)] void ErrorCharge(_stChargeError stAck);
}

/// <summary>The client's <c>KeyCharge</c>.</summary>
public class _stKeyChargeReq : IWireRecord
{
    public ulong kKey;
}

/// <summary>The server's <c>KeyCharge</c>.</summary>
public class _stKeyChargeAck : IWireRecord
{
    public ulong kKey; // the account's key count
    public CGameDateTime kLastRefreshTime; // time of the last key recharge
}

/// <summary>The client's <c>PvPTicketCharge</c>.</summary>
public class _stPvPTicketChargeReq : IWireRecord
{
    public ulong kNeedDia;
    public ulong kPvPTicket;
    public ulong kResultDia;
}

/// <summary>The server's <c>PvPTicketCharge</c>.</summary>
public class _stPvPTicketChargeAck : IWireRecord
{
    public ulong kPvPTicket; // the account's dual-ticket count
    public ulong kResultDia; // diamond balance
    public CGameDateTime kDualTicketLastDate; // time of the last dual-ticket recharge
}

/// <summary>The server's <c>ErrorCharge</c>.</summary>
public class _stChargeError : IWireRecord
{
    public _enChargeError enError;
}

/// <summary>Why a charge request was refused.</summary>
public enum _enChargeError
{
    ERR_Success = 0,
    ERR_KeyLastTime = 3053,
    ERR_KeyGapLastTime = 3054,
    ERR_SameKey = 3055,
    ERR_DB = 3056,
    ERR_Failed = 3057,
    ERR_FixedConstantTB = 4283,
    _MAX_ = 4284,
}
