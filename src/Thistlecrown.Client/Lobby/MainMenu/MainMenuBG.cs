namespace Thistlecrown.Client;

/// <summary>The scenery behind the lobby's team.</summary>
public sealed class MainMenuBG : Component
{
    public SceneObject _EffectBg;
    public SpriteView _MainBg;
    public int _ScreenWidth;
    public int _ScreenHeight;
    [RunTime] public bool _Init;

    public void Init() => _Init = true;
}
