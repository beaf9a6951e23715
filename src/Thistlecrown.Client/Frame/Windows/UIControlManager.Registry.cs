namespace Thistlecrown.Client;

// The registry of windows by type, and what is done to all of them at once.
public sealed partial class UIControlManager
{
    private readonly OrderedDictionary<enUIType, UIWindow> m_CurrentWindow = [];
    private readonly Queue<UIWindow> m_ActiveShopWindow = [];
    private readonly Queue<UIWindow> m_ActiveWindow = [];
    private AbyssResetConfirmPopup? _invenExtendPopup;

    public MaterialItemWindow? materialWindow { get; private set; }

    /// <summary>Registers a window, unless a live one holds the key already.</summary>
    public void AddWindow(enUIType key, UIWindow value)
    {
        if (GetWindow(key) != null) return;

        GameSceneManager.Instance.SetCurrentUIType(key);
        value.WindowType = key;
        m_CurrentWindow.Remove(key);
        m_CurrentWindow.Add(key, value);
    }

    /// <summary>Unregisters a window and destroys it at once; what its parts keep for the next window is left first.</summary>
    public void RemoveWindow(enUIType key)
    {
        if (!m_CurrentWindow.Remove(key, out var window) || window == null) return;

        foreach (var part in window.Owner.AllBelow<IKeepsForNext>(inactiveToo: true)) part.LeaveForNext();
        window.Owner.DestroyNow();
    }

    public UIWindow? GetWindow(enUIType key) => m_CurrentWindow.TryGetValue(key, out var window) && window != null ? window : null;

    public T? GetWindow<T>(enUIType key) where T : UIWindow => GetWindow(key) as T;

    public bool HasDungeonWindow() => GetWindow(enUIType.DUNGEON) != null;

    /// <summary>The window whose panel is drawn highest, open or not; the earlier one wins a tie.</summary>
    public UIWindow? GetLastWindow()
    {
        var windows = PresentWindows().ToList();
        var withPanels = windows.FindAll(window => window.Owner.Get<WidgetPanel>() != null);
        return withPanels.Count > 0 ? withPanels.MaxBy(window => window.Owner.Get<WidgetPanel>()!.Depth) : windows.LastOrDefault();
    }

    public void RecvCreatureTeam(int iRecvTeamIndex)
    {
        foreach (var window in PresentWindows()) window.CreatureTeamUpdateRecv(iRecvTeamIndex);
    }

    public void PurchaseRefresh()
    {
        foreach (var window in PresentWindows()) window.PurchaseShopRefresh();
    }

    /// <summary>Hides every open window but the shop, until <see cref="ActiveShopWindow"/>.</summary>
    public void InActiveShopWindow() => PutAside(m_ActiveShopWindow, [enUIType.SHOP]);

    public void ActiveShopWindow() => BringBack(m_ActiveShopWindow);

    /// <summary>Hides the open windows behind a full-screen overlay, until <see cref="ActiveWindow"/>.</summary>
    public void InActiveWindow(params enUIType[]? Ignore_UITypes) => PutAside(m_ActiveWindow, Ignore_UITypes ?? []);

    public void ActiveWindow() => BringBack(m_ActiveWindow);

    /// <summary>Forgets every window; they go with the scene.</summary>
    public void AllClear()
    {
        m_CurrentWindow.Clear();
        if (materialWindow == null) return;

        materialWindow.Clear();
        materialWindow.Owner.DestroyNow();
        materialWindow = null;
    }

    public void OpenMaterialWindow(DATA_CREATURE_NEWVER CreatureTableData)
    {
        if (materialWindow != null) return;

        materialWindow = MaterialItemWindow.Panel.Make(m_pContentTrans);
        if (materialWindow == null) return;

        materialWindow.Init(CreatureTableData);
        materialWindow.OpenUI();
    }

    /// <summary>The material window destroys itself when it closes.</summary>
    public void ForgetMaterialWindow(MaterialItemWindow window)
    {
        if (materialWindow == window) materialWindow = null;
    }

    public void OpenInvenExtendPopup(InvenExtendClickType clickType, InvenExtendType extendType, InvenExtendPopupType extendPopupType)
    {
        if (_invenExtendPopup == null)
            _invenExtendPopup = AbyssResetConfirmPopup.Panel.Make(m_pContentTrans);
        if (_invenExtendPopup == null) return;

        _invenExtendPopup.Init(clickType, extendType, extendPopupType);
        _invenExtendPopup.OpenUI();
    }

    /// <summary>Shows or hides the shop and its cards around a creature's 3D presentation.</summary>
    public void CardResult3DOpen(bool bIsOpen)
    {
        var shop = GetWindow(enUIType.SHOP);
        if (shop != null) shop.Owner.Active = bIsOpen;
        var cards = GetWindow<CardDirectingPanel>(enUIType.CARDDIRECTINGPANEL);
        if (cards == null) return;

        cards.Owner.Active = bIsOpen;
        cards.SetAllCardOpenButton(bIsOpen);
    }

    /// <summary>Walks a copy, since a window may register or remove others when it is told something.</summary>
    private IEnumerable<UIWindow> PresentWindows() => m_CurrentWindow.Values.ToArray().Where(window => window != null);

    private void PutAside(Queue<UIWindow> waiting, enUIType[] spared)
    {
        foreach (var window in PresentWindows().Where(window => window.IsOpen && !IsAmong(window.WindowType, spared)))
        {
            window.CloseUI();
            waiting.Enqueue(window);
        }
    }

    // A loop: the framework's search of an array of window types would be compiled as a fresh game puts its first windows aside, which
    // a result on the 3D stage does in its first frame.
    private static bool IsAmong(enUIType type, enUIType[] types)
    {
        foreach (var each in types)
        {
            if (each == type) return true;
        }
        return false;
    }

    private static void BringBack(Queue<UIWindow> waiting)
    {
        while (waiting.TryDequeue(out var window))
        {
            if (window != null) window.OpenUI();
        }
    }
}
