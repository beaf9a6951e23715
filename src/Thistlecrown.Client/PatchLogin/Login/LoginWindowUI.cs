/*
 * Offers Google, Facebook and guest sign-in on top of the behaviour in LoginMethodWindow. Creating
 * the window initialises the social login or, if that is already done, reports activation. Both
 * provider buttons lead to the base's SignedIn, which saves the user id, reports it to the login
 * flow and destroys the window.
 */
namespace Thistlecrown.Client;

/// <summary>The choice between the two sign-in providers and a guest account.</summary>
public sealed class LoginWindowUI : LoginMethodWindow
{
    public const string TemplatePath = "prefabs/LoginWindowUI";

    public SceneObject facebookbtn;
    public SceneObject loadingObj;

    private static ISocialLogin Social => OutsideServices.SocialLogin;

    protected override void OnCreated()
    {
        loadingObj.Active = false;
        if (Social.IsInitialised) Social.ReportActivated();
        else Social.Initialise(OnInitComplete, ExternalLoginManager.OnVisibilityChanged);
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        PointerEvents.Of(facebookbtn).Click = OnFaceBookButton;
    }

    protected override void OnGoogleButton(SceneObject button)
    {
        loadingObj.Active = true;
        ExternalLoginManager.SignIn(
            () => SignedIn(enSaveFileType.UserLoginInfo, LoginResult.Google, OutsideServices.GameServices.UserName),
            ExternalLoginManager.ShowSignInFailure);
        // If the player is already authenticated, SignIn calls SignedIn before it returns and the
        // window is destroyed, so loadingObj may be gone here.
        if (loadingObj != null) loadingObj.Active = false;
    }

    private static void OnInitComplete()
    {
        if (Social.IsInitialised) Social.ReportActivated();
        if (Social.UserId is not null) Log.Info("Welcome F: CurrentAccessToken : present");
    }

    /// <summary>
    /// The order of the arms counts: a result with both an error and IsCancelled set is described
    /// as an error.
    /// </summary>
    private static string Describe(SocialLoginResult result) => result switch
    {
        { Error: { } error } => $"Welcome F: Error - Check log for details\nWelcome F: Error Response: {error}",
        { IsCancelled: true } => "Welcome F: Cancelled - Check log for details",
        { IsEmpty: true } => "Welcome F: Empty Response\n",
        _ => "Welcome F: Success - Check log for details",
    };

    private void OnFaceBookButton(SceneObject button) => Social.LogIn("public_profile", AuthCallback);

    // The user id is the account's only credential, so it stays out of the log.
    private void AuthCallback(SocialLoginResult? result)
    {
        Log.Info(result is null ? "Welcome F: Null Response" : Describe(result));
        if (result is null) return;

        if (result.Error is not null) ExternalLoginManager.ShowSignInFailure();
        // The provider's current user id, not the result, decides whether a login is reported.
        if (Social.UserId is { } userId) SignedIn(enSaveFileType.UserLoginInfo, LoginResult.Facebook, userId);
        else Log.Info("Welcome F: User cancelled login");
    }
}
