namespace Thistlecrown.Client;

/// <summary>The loading indicator. Its root object is active only while the connection is being restored.</summary>
public sealed class LoadingWindow : Component
{
    public const string TemplatePath = "Prefabs/LoadingWindow";

    public Widget _Bg2DSprite;
    public SceneObject _LoadingBar;

    /// <summary>Switches the parts inside the root for a pending request; a battle never shows them.</summary>
    public void ShowLoading(EnumGameScene Type, bool IsActive) => ShowParts(IsActive && Type != EnumGameScene.BattleScene);

    public void ShowLoadingDisconnect(EnumGameScene Type, bool IsActive)
    {
        Owner.Active = IsActive;
        ShowParts(IsActive);
    }

    private void ShowParts(bool shown)
    {
        _Bg2DSprite.Enabled = shown;
        _LoadingBar.Active = shown;
    }
}
