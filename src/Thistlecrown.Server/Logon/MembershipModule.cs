using static Thistlecrown.Protocol._enCharUserInQuiryResult;
using static Thistlecrown.Protocol._enCoverUserInfoResult;
using static Thistlecrown.Protocol._enUserDeleteRequestResult;

namespace Thistlecrown.Server;

/// <summary>Linking a guest account to a sign-in provider, and leaving the game.</summary>
public sealed class MembershipModule : ServerModule
{
    /// <summary>Tells whether the provider's id has a character already, before the player links to it.</summary>
    [Handles(Char_CL2AG.RmiID.Rmi_CharUserInfoInquiry)]
    [Bound(nameof(_stCharUserInfoInquiryReq.sUserID), Login.LongestId, enCharUserInQuiryResult_NotFoundUserErr)]
    public void Inquire(Caller caller, _stCharUserInfoInquiryReq request)
    {
        var login = new Login(request.eAccessMethod, request.sUserID);
        Refusal.If(request.sUserID == "", enCharUserInQuiryResult_EmptyUserIDErr);
        Refusal.If(!login.IsProvided || !caller.World.Admits(login), enCharUserInQuiryResult_NotFoundAccessMethodErr);

        var account = caller.World.FindAccount(login);
        Refusal.If(account is { IsWithdrawn: true }, enCharUserInQuiryResult_FoundUserDeleteErr);

        caller.Send.Char.CharUserInfoInquiry(new _stCharUserInfoInquiryAck
        {
            eAccessMethod = request.eAccessMethod,
            eCountryCode = request.eCountryCode,
            sUserID = request.sUserID,
            eResult = account == null ? enCharUserInQuiryResult_NotFoundUserNoErr : enCharUserInQuiryResult_Success,
            kChar = account?.ToWire() ?? new CChar(),
            sGuestID = caller.Session.Login.IsGuest ? caller.Session.Login.UserId : "",
        });
    }

    /// <summary>The provider's id either takes over the caller's character, or keeps the one it has.</summary>
    [Handles(Logon_CL2AG.RmiID.Rmi_Vesk_UserLogon_CoverUserInfo)]
    [Bound(nameof(_stUserLogon_CoverUserInfoReq.sNewUserID), Login.LongestId, enCoverUserInfoResult_NotFoundUserInfo)]
    public void Link(Caller caller, _stUserLogon_CoverUserInfoReq request)
    {
        var guest = caller.Session.Login;
        var login = new Login(request.eSelectAccessMethod, request.sNewUserID);
        Refusal.If(!login.IsProvided, enCoverUserInfoResult_GuestMethod);

        // Without proof of the provider's id, linking to it could take the login away from the account that it leads to.
        Refusal.If(!caller.World.Admits(login), enCoverUserInfoResult_StrangeAreaMethode);
        Refusal.If(!guest.IsGuest || guest.UserId != request.sPreUserID_Guest, enCoverUserInfoResult_NotFoundUserInfo);

        if (request.sSelectUserID == guest.UserId) caller.World.Link(login, caller.Account);
        else Refusal.If(caller.World.FindAccount(login) == null, enCoverUserInfoResult_NotFoundUserInfo);

        caller.Send.Logon.Vesk_UserLogon_CoverUserInfo(new _stUserLogon_CoverUserInfoAck { eResult = enCoverUserInfoResult_Success });
    }

    [Handles(Logon_CL2AG.RmiID.Rmi_Vesk_UserLogon_UserDeleteRequest)]
    [Bound(nameof(_stUserLogon_UserDeleteRequestReq.sUserID), Login.LongestId, enUserDeleteRequestResult_NotFoundDBErr)]
    public void Withdraw(Caller caller, _stUserLogon_UserDeleteRequestReq request)
    {
        // A guest's client holds no id until its second log-on, and the session already says who is asking.
        var named = request.sUserID == "" ? caller.Account : caller.World.FindAccount(new Login(request.eAccessMethod, request.sUserID));
        Refusal.If(named != caller.Account, enUserDeleteRequestResult_NotFoundDBErr);
        Refusal.If(caller.Account.IsWithdrawn, enUserDeleteRequestResult_PreDeleteRequest);

        caller.Account.IsWithdrawn = true;
        caller.Send.Logon.Vesk_UserLogon_UserDeleteRequest(new() { eResult = enUserDeleteRequestResult_Success });
    }
}
