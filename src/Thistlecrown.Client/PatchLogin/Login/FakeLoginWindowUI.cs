namespace Thistlecrown.Client;

/// <summary>The developers' login-method window, in which a typed id takes the place of the provider's.</summary>
public sealed class FakeLoginWindowUI : LoginMethodWindow
{
    public TextLabel inputlabel;

    protected override void OnGoogleButton(SceneObject button)
    {
        if (inputlabel.Text.Length is >= 4 and <= 8) SignedIn(enSaveFileType.FakeLoginData, LoginResult.Google, inputlabel.Text);
    }
}
