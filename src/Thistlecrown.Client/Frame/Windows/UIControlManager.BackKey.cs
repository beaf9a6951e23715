namespace Thistlecrown.Client;

// The back key, the pop-up stack, and the loading indicator that suspends them.
public sealed partial class UIControlManager
{
    /// <summary>The open pop-ups, oldest first.</summary>
    private readonly List<UIWindowPopup> m_PopupWindowStack = [];

    public bool IsStopBackButtonActive { get; private set; }

    public LoadingWindow? LoadingWindow { private get; set; }

    /// <summary>Whether the reconnect indicator is up.</summary>
    public bool IsLoading => LoadingWindow != null && LoadingWindow.Owner.Active;

    public void StopBackButtonActive() => IsStopBackButtonActive = true;

    public void ReleaseBackButtonActive() => IsStopBackButtonActive = false;

    public void ShowLoading(bool IsActive)
    {
        if (LoadingWindow == null) return;

        IsStopBackButtonActive = IsActive;
        LoadingWindow.ShowLoading(EnumGameScene.MainMenuScene, IsActive);
    }

    public void AddPopupWIndow(UIWindowPopup windowPopup) => m_PopupWindowStack.Add(windowPopup);

    public void RemovePopupWindow(UIWindowPopup popup)
    {
        m_PopupWindowStack.RemoveAll(entry => entry == popup);
        if (popup.isDestroy) popup.Owner.DestroyNow();
        else popup.CloseUI(null);
    }

    /// <summary>Gives the back key to whatever lies above the windows, and tells whether something took it.</summary>
    public bool CheckPopupWindow()
    {
        var messageBox = SystemPopupWindow.Instance;
        if (messageBox != null && messageBox.IsOpen)
        {
            messageBox.CloseUI();
            return true;
        }

        // A pop-up that was destroyed along with its parent never left the stack.
        m_PopupWindowStack.RemoveAll(popup => popup == null);
        if (m_PopupWindowStack.Count > 0)
        {
            m_PopupWindowStack[^1].OnClickBack(null);
            return true;
        }

        if (CloseIfOpen(m_ChatMainWindow)) return true;

        if (UpperParts == null) return false;

        // Asking the upper bar for its mail box makes it, closed, the first time.
        var mailBox = UpperParts.MailBox;
        if (mailBox != null && mailBox.IsOpen)
        {
            mailBox.CloseWindow(null);
            return true;
        }

        return CloseIfOpen(UpperParts.mainMenuOptionUI);
    }

    /// <summary>Leaves a window, if it agrees, for the one below it or for the main menu.</summary>
    public void OnClickBack(UIWindow window)
    {
        if (!window.OnClickBack()) return;

        RemoveWindow(window.WindowType);
        var below = GetLastWindow();
        if (below == null)
        {
            GameSceneManager.Instance.SetCurrentUIType(enUIType.MAINMENU);
            ShowWindow(enUIType.MAINMENU);
            return;
        }

        below.OpenUI();
        GameSceneManager.Instance.SetCurrentUIType(below.WindowType);
    }

    /// <summary>The answer to the main menu's question whether to quit.</summary>
    public void OnQuitGame(enSystemMessageFlag state)
    {
        if (state != enSystemMessageFlag.NO) App.Quit();
    }

    private void RouteBackKey()
    {
        if (IsStopBackButtonActive || IsLoading || !UserInfo.Instance.IsClearStage(GameRule.ForceTutorialLastStage)) return;
        if (GameSceneManager.Instance.TutorialManager.IsTutorialStart) return;
        if (IsAction || CheckPopupWindow()) return;

        var top = GetLastWindow();
        if (top != null && top.IsOpen) top.OnClickBack(top.Owner);
    }

    private static bool CloseIfOpen(UIWindow? window)
    {
        if (window == null || !window.IsOpen) return false;

        window.CloseUI();
        return true;
    }
}
