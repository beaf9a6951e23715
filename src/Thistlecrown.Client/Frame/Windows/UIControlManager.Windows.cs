namespace Thistlecrown.Client;

// Opens the windows that are declared beside their components (see WindowDeclaration).
public sealed partial class UIControlManager
{
    /// <summary>The windows kept beside the registry: the chat lies above the windows and is not one of them.</summary>
    private readonly Dictionary<enUIType, UIWindow> asideWindows = [];

    /// <summary>Whether the battle that just ended was started from the friend raid's window, which then opens at its ready page.</summary>
    internal static bool ReturnsToFriendRaid => GameSceneManager.Instance.UIOpenType == SceneUIOpenType.FriendRaidReady;

    private UIWindow? m_ChatMainWindow => asideWindows.GetValueOrDefault(enUIType.CHAT);

    /// <summary>Opens the window of a type, making it first if need be, with the server's answer that it is to show.</summary>
    public void ShowWindow(enUIType type, object? answer = null)
    {
        if (!WindowDeclaration.All.TryGetValue(type, out var declaration))
        {
            Log.Error($"No window is declared for {type}; declare one beside its component.");
            return;
        }

        var at = new WindowOpening(type, CameraObject, answer, this);
        declaration.MakeWay?.Invoke(at);
        if (declaration.Show(at) == null) return;

        if (declaration.ClosesMenu) CloseMenuAndEntrance();
        if (declaration.CameraDepth is { } depth) MoveCamera(depth);
        if (declaration.MenuModels is { } shown) SetMainMenu_3DObject(shown);
    }

    /// <summary>Whether the guild's window is to open its raid again, once; the raid's result asks for it.</summary>
    internal bool TakeGuildRaidMark()
    {
        var wasSet = reopensGuildRaid;
        reopensGuildRaid = false;
        return wasSet;
    }

    /// <summary>Opens the main menu, making it if need be, with the camera on the lobby's team.</summary>
    internal void OpenMainMenuBeneath()
    {
        if (GetWindow(enUIType.MAINMENU) == null) ShowWindow(enUIType.MAINMENU);
        WithWindow(enUIType.MAINMENU, menu => menu.OpenUI());
        MoveCamera(WindowDeclaration.LobbyDepth);
    }

    /// <summary>Closes a window of the registry, if it is there.</summary>
    internal void CloseWindow(enUIType type) => WithWindow(type, window => window.CloseUI());

    /// <summary>The window of a declaration that is kept, or a new one from its template, set up and kept as it says.</summary>
    internal T? FindOrCreate<T>(WindowDeclaration declaration, Action<T> setUp) where T : UIWindow
    {
        var type = declaration.Type;
        var window = (declaration.Keeping == WindowKeeping.Aside ? asideWindows.GetValueOrDefault(type) : GetWindow(type)) as T;
        if (window != null && !declaration.NewEachTime) return window;

        window = UIResourceMgr.CreatePrefab<T>(declaration.Bundle, m_pContentTrans, declaration.Template, declaration.Mode);
        if (window == null) return null;

        if (declaration.Keeping == WindowKeeping.Aside) asideWindows[type] = window;
        if (declaration.Keeping == WindowKeeping.Registered) AddWindow(type, window);
        setUp(window);
        if (declaration.Keeping == WindowKeeping.RegisteredWhenSetUp) AddWindow(type, window);
        return window;
    }

    private void CloseMenuAndEntrance()
    {
        CloseWindow(enUIType.MAINMENU);
        CloseWindow(enUIType.DUNGEON);
    }

    private void WithWindow(enUIType type, Action<UIWindow> act)
    {
        var window = GetWindow(type);
        if (window != null) act(window);
    }

    private void MoveCamera(float z) => CameraObject.LocalPosition = new Vector3(0, 0, z);
}
