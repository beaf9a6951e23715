namespace Thistlecrown.Client;

/// <summary>What the login-method windows share: each reports one choice to the login flow, and goes.</summary>
public abstract class LoginMethodWindow : Component
{
    public SceneObject googlebtn;
    public SceneObject guestbtn;
    public SceneObject closebtn;

    /// <summary>Stands in the guest button's place while an account is being linked.</summary>
    public SceneObject? linkHint;

    private LOGINTYPE _LoginType;

    public void Init(LOGINTYPE type)
    {
        _LoginType = type;
        guestbtn.Active = type != LOGINTYPE.LINK_ACCOUNT;
        linkHint.SetShown(!guestbtn.Active);
    }

    protected override void OnFirstFrame()
    {
        PointerEvents.Of(googlebtn).Click = OnGoogleButton;
        PointerEvents.Of(guestbtn).Click = OnGuestButton;
        PointerEvents.Of(closebtn).Click = _ => Close();
    }

    protected abstract void OnGoogleButton(SceneObject button);

    /// <summary>Saves a provider's user id and reports it.</summary>
    protected void SignedIn(enSaveFileType file, string outcome, string userId)
    {
        FileManager.instance.SaveData(file, userId);
        Report(LoginResult.Text(_LoginType, outcome, userId));
    }

    private void OnGuestButton(SceneObject button) => Report(LoginResult.Text(_LoginType, LoginResult.Guest));

    /// <summary>Leaves without a choice, as the close button does.</summary>
    public void Close()
    {
        // The options window waits behind its loading indicator for a link that now won't come.
        if (UIControlManager.instance != null) UIControlManager.instance.ShowLoading(false);
        Owner.DestroyNow();
    }

    private void Report(string result)
    {
        NetWorkGameObjectBase.Instance!.OnRecvAndroid(result);
        Owner.DestroyNow();
    }
}
