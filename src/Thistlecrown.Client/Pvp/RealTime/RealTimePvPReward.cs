namespace Thistlecrown.Client;

/// <summary>The real-time mode's reward window, whose whole content is in its template.</summary>
public sealed class RealTimePvPReward : UIWindow
{
    public static readonly PanelDeclaration<RealTimePvPReward> Panel = new(BUNDLELIST.PREFABS_UI_REALTIMEPVP, nameof(RealTimePvPReward));

    public SceneObject _CloseButton;

    protected override void OnCreated() => PointerEvents.Of(_CloseButton).Click = _ => CloseUI();
}
