/*
 * Holds references to the lobby backdrop's parts and a screen size, plus the declaration that
 * names its bundle and prefab; Init merely raises a flag.
 */
namespace Thistlecrown.Client;

/// <summary>The scenery behind the lobby's team.</summary>
public sealed class MainMenuBG : Component
{
    public static readonly PanelDeclaration<MainMenuBG> Panel = new(BUNDLELIST.PREFABS_UI_MAINMENU, nameof(MainMenuBG));

    public SceneObject _EffectBg;
    public SpriteView _MainBg;
    public int _ScreenWidth;
    public int _ScreenHeight;
    [RunTime] public bool _Init;

    public void Init() => _Init = true;
}
