/*
 * Handles the character messages that come outside the log-on sequence. A granted inventory
 * expansion is stored in the account, handed to its slot and followed by an offer of the next one,
 * while a refused one goes through RefuseExpansion. Balances are taken from the server as
 * resulting amounts and are not worked out from a price. Being blocked ends in LogOffForGood,
 * which a failed log-on uses as well.
 */
using static Thistlecrown.Client.Receiving;

namespace Thistlecrown.Client;

/// <summary>Fills the account mirror at log-on; afterwards applies inventory expansions, tutorial levels and pushed balances.</summary>
public partial class Char_Recv : Char_AG2CL.Stub
{
    /// <summary>
    /// Receives the outcome of the log-on, whether it succeeded or failed, so the subscriber must
    /// check the value.
    /// </summary>
    public DelegateServerRecv<_enCharLogonResult>? OnRecvUserInfomation;
    public DelegateServerRecv<_stCharUserInfoInquiryAck>? OnRecvLinkedEvent;
    /// <summary>
    /// Stays filled after a success, since HandOn gets it by value, but is emptied by a refusal.
    /// Whoever asks for an expansion should fill it before each request.
    /// </summary>
    public DelegateServerRecv<_stCreatureInvExpandAck>? CreatureInvExpand;
    public DelegateServerRecv<_stItemInvExpandAck>? ItemInvExpand;
    public DelegateServerRecv<_stGPGCheckAck>? OnGpgLoginState;

    public override bool Rmi_CharUserInfoInquiry(_stCharUserInfoInquiryAck stAck) => HandOn(OnRecvLinkedEvent, stAck);

    public override bool Rmi_CharGPGCheck(_stGPGCheckAck stAck) => HandOn(OnGpgLoginState, stAck);

    public override bool Rmi_Char_AddTutorial(_stChar_AddTutorialAck stAck)
    {
        EndRequest();
        GameSceneManager.Instance.TutorialManager.RecvTutorial(stAck);
        return true;
    }

    public override bool Rmi_CharWealthUpdate(_stCharWealthUpdateAck stAck)
    {
        EndRequest();
        // A failed update changes no balance, though the request has already been ended.
        if (stAck.kResult != _enCharWealthUpdateErr.enCharWealth_Success) return true;

        foreach (var balance in stAck.vCurrWealth) Account.SetWealth(balance.kWealthType, balance.kWealthCount);
        return true;
    }

    public override bool Rmi_Char_ItemInvExpand(_stItemInvExpandAck stAck)
    {
        EndRequest();
        if (stAck.kResult != _enCharInvExpandErr.enExpandERR_Success) return RefuseExpansion((int)stAck.kResult, ref ItemInvExpand);

        // Size, level and balance are stored before the slot is called, so a subscriber that
        // redraws from the account sees the new values. The offer of the next expansion comes last
        // for the same reason.
        Account.MaxItemInvenSize = (uint)stAck.kResultItemInvSize;
        Account.ItemMaxInvExpandLevel = stAck.kExpandItemInvID;
        Account.SetWealth(stAck.kWealthType, stAck.kResultWealthCount);
        HandOn(ItemInvExpand, stAck);
        return OfferNextExpansion(InvenExtendType.Item);
    }

    public override bool Rmi_Char_CreatureInvExpand(_stCreatureInvExpandAck stAck)
    {
        EndRequest();
        if (stAck.kResult != _enCharInvExpandErr.enExpandERR_Success) return RefuseExpansion((int)stAck.kResult, ref CreatureInvExpand);

        Account.MaxCreatureInvenSize = (uint)stAck.kResultCreatureInvSize;
        Account.CharMaxInvExpandLevel = stAck.kExpandCreatureInvID;
        Account.SetWealth(stAck.kWealthType, stAck.kResultWealthCount);
        HandOn(CreatureInvExpand, stAck);
        return OfferNextExpansion(InvenExtendType.Creature);
    }

    /// <summary>
    /// Shared by both inventories: the code comes as an int and the slot by ref, so one method can
    /// clear slots of different message types.
    /// </summary>
    private static bool RefuseExpansion<T>(int code, ref DelegateServerRecv<T>? slot)
    {
        slot = null;
        // Codes from NotMatchItemInvID to DB, both included, double as text ids. Any other code
        // gives an empty message instead of a lookup, so an error added outside this range needs
        // the bounds moved.
        var known = code is >= (int)_enCharInvExpandErr.enExpandERR_NotMatchItemInvID and <= (int)_enCharInvExpandErr.enExpandERR_DB;
        return ShowError(GeneralText.ErrorTitle, known ? TextOf(code) : "");
    }

    private static bool OfferNextExpansion(InvenExtendType inventory)
    {
        var windows = UIControlManager.instance;
        if (windows != null) windows.OpenInvenExtendPopup(InvenExtendClickType.ExtendButton, inventory, InvenExtendPopupType.Continue);
        return true;
    }

    public override bool Rmi_CharBlockUser(_enCharBlockUserResult result, string kMsg)
    {
        LogOffForGood();
        // A player in the game is put out at once, while one who is logging on first gets to read
        // the server's message. Other results only log off.
        if (result == _enCharBlockUserResult.enCharBlockUser_GamePlaying) App.Quit();
        if (result == _enCharBlockUserResult.enCharBlockUser_Logon) ShowAndQuit(TextOf(GeneralText.ConnectionTitle), kMsg);
        return true;
    }

    private static void LogOffForGood()
    {
        // The order matters. The log-off has to be sent while the connection is still open, and
        // reconnecting has to be forbidden before the close, or the close could be taken for a
        // lost connection and be followed by a new attempt.
        CNetManager.Instance.LogonProxy.UserLogoff(new _stUserLogoffReq { kReason = _enLogoffClientRequest.enWorldLogoff_None });
        ForbidReconnect();
        CNetManager.Instance.OnNetClose();
    }

    // An account has exactly one character, and the rest of these carry nothing that the mirror keeps.
    public override bool Rmi_CharList(_vstCharList vstCharList) => true;
    public override bool Rmi_CharCreate(_enCharCreateResult enCharCreateResult, _vstCharList vstCharList) => true;
    public override bool Rmi_CharDelete(_enCharDeleteResult enCharDeleteResult, ulong kDeleteCharNo) => true;
    public override bool Rmi_CharSlotExchange(_enCharSlotExchangeReault enResult, ulong kCharNo1, ulong kCharNo2) => true;
    public override bool Rmi_CharDataStart() => true;
    public override bool Rmi_CharDailyDungeonData(_stDailyDungeonData stData) => true;
    public override bool Rmi_CharLogoff() => true;
    public override bool Rmi_CharStateChangeError(_enCharState enBeginState, _enCharState enReqState) => true;
    public override bool Rmi_CharStateError(_enCharState enBeginState) => true;
    public override bool Rmi_Char_GetTutorials(_stChar_GetTutorialAck stAck) => true;
    public override bool Rmi_CharKeyUpdate(ulong kCharKey, CGameDateTime kNextTime) => true;
}
