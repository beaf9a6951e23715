namespace Thistlecrown.Client;

// Opens the windows that are declared beside their components (see WindowDeclaration).
public sealed partial class UIControlManager
{
    /// <summary>The windows kept beside the registry: the chat lies above the windows and is not one of them.</summary>
    private readonly Dictionary<enUIType, UIWindow> asideWindows = [];

    /// <summary>Whether the battle that just ended was started from the friend raid's window, which then opens at its ready page.</summary>
    internal static bool ReturnsToFriendRaid => GameSceneManager.Instance.UIOpenType == SceneUIOpenType.FriendRaidReady;

    /// <summary>The windows made ahead of their opening, under a hidden parent of their own, until an opening takes them.</summary>
    private readonly Dictionary<enUIType, UIWindow> madeAhead = [];
    private SceneObject? aheadParent;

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
        ReadAhead.DropWhatNoLongerApplies();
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

        // One made ahead was set up already, and shows, and runs, from the moment it joins the windows.
        if (madeAhead.Remove(type, out var ahead) && ahead is T taken && taken != null)
        {
            UtilTransform.AttachTransForm(m_pContentTrans, taken.Owner, declaration.Mode);
            if (declaration.Keeping == WindowKeeping.Aside) asideWindows[type] = taken;
            else AddWindow(type, taken);
            return taken;
        }

        window = UIResourceMgr.CreatePrefab<T>(declaration.Bundle, m_pContentTrans, declaration.Template, declaration.Mode);
        if (window == null) return null;

        ReadAhead.Watch(window);
        if (declaration.Keeping == WindowKeeping.Aside) asideWindows[type] = window;
        if (declaration.Keeping == WindowKeeping.Registered) AddWindow(type, window);
        setUp(window);
        if (declaration.Keeping == WindowKeeping.RegisteredWhenSetUp) AddWindow(type, window);
        return window;
    }

    /// <summary>
    /// Makes a window ahead of its opening, while the player is yet to ask for it, and sets it up with the given step, which is given the
    /// models' camera and must change nothing but the window: it lies under a hidden parent among the windows, so that nothing of it
    /// shows or runs, until the window's next opening takes it as the one made before. Nothing is made while the window is made or
    /// registered already; null then.
    /// </summary>
    internal UIWindow? MakeAhead(enUIType type, Action<UIWindow, SceneObject> setUp)
    {
        if (IsMadeAhead(type) || GetWindow(type) != null || !WindowDeclaration.All.TryGetValue(type, out var declaration)) return null;

        if (aheadParent == null)
        {
            aheadParent = m_pContentTrans.AddChild(nameof(madeAhead));
            aheadParent.Active = false;
        }
        var window = UIResourceMgr.CreatePrefab<UIWindow>(declaration.Bundle, aheadParent, declaration.Template, declaration.Mode);
        if (window == null) return null;

        ReadAhead.Watch(window);
        setUp(window, CameraObject);
        madeAhead[type] = window;
        return window;
    }

    /// <summary>Whether a window made ahead waits for its opening.</summary>
    internal bool IsMadeAhead(enUIType type) => madeAhead.TryGetValue(type, out var made) && made != null;

    /// <summary>Lets go of a window made ahead that no opening took, once the player has gone where it no longer leads.</summary>
    internal void DropMadeAhead(enUIType type)
    {
        if (madeAhead.Remove(type, out var made) && made != null) made.Owner.DestroyNow();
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
