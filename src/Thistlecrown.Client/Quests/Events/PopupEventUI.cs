namespace Thistlecrown.Client;

/// <summary>
/// The notice pictures of the event table. In the chain it shows, one after the other, every notice marked as a pop-up that is not
/// hidden for today and lies within its dates; from the event list it shows one. It destroys itself when it is done.
/// </summary>
public sealed class PopupEventUI : UIWindow
{
    public static readonly PanelDeclaration<PopupEventUI> Panel = new(BUNDLELIST.PREFABS_UI_EVENTUI, nameof(PopupEventUI));

    public const string NoShortcut = "-1";
    public const string WorldMapShortcut = "Worldmap";

    private const string NoticePrefix = "EVENT_NOTICE_";

    public SceneObject _closeButtonGo;
    public SceneObject _purachedButtonGo;
    public TextLabel _purchasedLabel;
    public CustomButtonUI _todayCheckButton;
    public PictureSprite _uiSpriteBG;

    [RunTime] public int hotTimeCount;
    [RunTime] public int today = -1;
    [RunTime] public bool IsSingelMode;

    private DATA_EVENT_MAIN? currentEventData;
    private List<DATA_EVENT_MAIN>? dataMainList;

    public DATA_EVENT_MAIN? CurrentEventData => currentEventData;

    public static bool IsNotice(DATA_EVENT_MAIN row) => row.enEventList.ToString().Contains(NoticePrefix, StringComparison.Ordinal);

    public override void Init()
    {
        CDATA_EVENT_MAIN.LoadIfEmpty();
        today = EventDates.Today;
        hotTimeCount = 0;
        _closeButtonGo.Active = true;
        _purachedButtonGo.Active = false;
        _purchasedLabel.Text = StringTableManager.GetData(GeneralText.GoThere);
        EventChecks.Reset(_todayCheckButton);
    }

    /// <summary>Sequence mode: the chain's notices, then the callback.</summary>
    public void OpenUI(DelegateOnceEventDone callback, enUIType type)
    {
        WindowType = type;
        OnCompletedEvent = callback;
        base.OpenUI();
        SetEventData();
        ReOpenUI();
    }

    /// <summary>Single mode: one notice from the event list.</summary>
    public void OpenUI(DATA_EVENT_MAIN row, enUIType type)
    {
        WindowType = type;
        IsSingelMode = true;
        currentEventData = row;
        _todayCheckButton.state = ButtonState.Off;
        ShowPicture(row);
        if (EventDates.Mark(row.enEventList.ToString()) == today) _todayCheckButton.state = ButtonState.On;
        base.OpenUI();
    }

    /// <summary>Shows the next notice of the sequence; false when there is none left and the window has gone.</summary>
    public bool ReOpenUI()
    {
        if (IsSingelMode)
        {
            DestroyClose();
            return true;
        }

        while (dataMainList != null && hotTimeCount < dataMainList.Count)
        {
            var row = dataMainList[hotTimeCount++];
            currentEventData = row;
            _purachedButtonGo.Active = row.szShortcut != NoShortcut;
            if (EventDates.IsHiddenToday(EventDates.Mark(row.enEventList.ToString()), row, today)) continue;

            _todayCheckButton.state = ButtonState.Off;
            ShowPicture(row);
            return true;
        }

        var callback = OnCompletedEvent;
        OnCompletedEvent = null;
        callback?.Invoke();
        DestroyClose();
        return false;
    }

    public override void CloseUI()
    {
        if (IsOpen) ReOpenUI();
        else base.CloseUI();
    }

    /// <summary>The window manager never removes this window: it goes on to the next notice, and removes itself at the end.</summary>
    public override bool OnClickBack()
    {
        CloseUI();
        return false;
    }

    public void DestroyClose()
    {
        Hide();
        dataMainList?.Clear();
        dataMainList = null;
        if (UIControlManager.instance != null) UIControlManager.instance.RemoveWindow(WindowType);
    }

    public void OnCloseEvent(SceneObject? button)
    {
        SoundManager.Instance.PlayFX(enSoundFXUI.BUTTON_MEDIUM);
        CloseUI();
    }

    public void OnCheckToday(SceneObject? button)
    {
        if (currentEventData != null) EventChecks.Toggle(button, currentEventData.enEventList.ToString(), today, 0,
            () => OnClickBack(null));
    }

    /// <summary>Ends the chain here; a world-map notice takes the player to the map.</summary>
    public void OnPurchasedClick(SceneObject? button)
    {
        if (button != null) SoundManager.Instance.PlayFX(enSoundFXUI.BUTTON_MEDIUM);
        var row = currentEventData;
        if (!IsSingelMode) UserEventManager.intance.LeaveChain();
        DestroyClose();
        if (row != null && row.szShortcut.Contains(WorldMapShortcut, StringComparison.Ordinal))
        {
            var menu = MenuWindows.Find<MainMenuWindow>(enUIType.MAINMENU);
            if (menu != null) menu.OnShowAdventureWindow(null);
        }

        UserEventManager.intance.CloseEventMenu();
    }

    protected override void OnCreated()
    {
        PointerEvents.Of(_closeButtonGo).Click = OnClickBack;
        PointerEvents.Of(_purachedButtonGo).Click = OnPurchasedClick;
        PointerEvents.Of(_todayCheckButton.Owner).Click = OnCheckToday;
    }

    private void SetEventData() => dataMainList =
    [
        .. CDATA_EVENT_MAIN.Rows.Where(row => IsNotice(row) && row.iPopup == 1).OrderBy(row => row.iPopupOrder),
    ];

    private void ShowPicture(DATA_EVENT_MAIN row) => _uiSpriteBG.Sprite = EventDates.Picture(row.szPopupimg);
}
