namespace Thistlecrown.Client;

/// <summary>Why a sign-in was started.</summary>
public enum LOGINTYPE : byte { TRY_LOGIN = 0, ONAUTH_GOOGLE_LOGIN = 1, ONAUTH_FACEBOOK_LOGIN = 2, LINK_ACCOUNT = 99, LOGOUT = 100 }

/// <summary>The text in which a sign-in reports to the login flow.</summary>
public static class LoginResult
{
    public const string Google = "google";
    public const string Facebook = "facebook";
    public const string Guest = "guest";
    public const string Fail = "fail";
    public const string Logout = "logout";

    public static string Text(LOGINTYPE type, string outcome, string userId = "-1") => $"{type:D},{outcome},{userId},-";
}
