namespace Thistlecrown.Client;

/// <summary>The window manager as the account sees it: outside the menu scene there is none, and each of these does nothing.</summary>
public static class MenuWindows
{
    public static WorldMapWindow? WorldMap => Find<WorldMapWindow>(enUIType.WORLDMAP);

    /// <summary>The registered window of that type, if any.</summary>
    public static T? Find<T>(enUIType type) where T : UIWindow =>
        UIControlManager.instance == null ? null : UIControlManager.instance.GetWindow<T>(type);

    public static bool IsRegistered(enUIType type) => Find<UIWindow>(type) != null;

    /// <summary>Opens a window with the answer that it shows.</summary>
    public static void Open(enUIType type, object answer)
    {
        if (UIControlManager.instance != null) UIControlManager.instance.ShowWindow(type, answer);
    }

    public static void RefreshMainButtons()
    {
        if (UIControlManager.instance != null) UIControlManager.instance.isMainButtonRefesh = true;
    }

    public static void HideLoading()
    {
        if (UIControlManager.instance != null) UIControlManager.instance.ShowLoading(false);
    }

    /// <summary>Lifts the blocker that covers the screen while an action plays.</summary>
    public static void EndAction()
    {
        if (UIControlManager.instance != null) UIControlManager.instance.ActiveAction(false);
    }
}
