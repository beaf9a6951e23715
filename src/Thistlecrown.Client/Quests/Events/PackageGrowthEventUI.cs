/*
 * Shows the growth missions from the server's answer and reports back through a completion
 * callback when the player leaves. Init must run before OpenUI, because it sets the _day that the
 * don't-show mark is compared with. OpenUI either gives way at once, when the event is hidden for
 * today, or rebuilds the rows by joining the mission table with the answer's entries. OnClickBack
 * and OnClose both use up OnCompletedEvent, which is what moves the event chain on to its next
 * step.
 */
using EventKind = Thistlecrown.Tables.DATA_EVENT_MAIN._enEventList;

namespace Thistlecrown.Client;

/// <summary>The growth package: a banner and the growth missions, each with its progress, reward and claim, and a way to the
/// shop.</summary>
public sealed class PackageGrowthEventUI : UIWindow
{
    public static readonly PanelDeclaration<PackageGrowthEventUI> Panel = new(BUNDLELIST.PREFABS_UI_EVENTUI, nameof(PackageGrowthEventUI));

    public const string saveEventName = "PackageGrowthEvent";

    public SceneObject _closeButtonGo;
    public SceneObject _purachedButtonGo;
    public TextLabel _purchasedLabel;
    public CustomButtonUI _todayCheckButton;
    public GridLayout _uiGrid;
    public PictureSprite _uiBackGround;

    [RunTime] public int _day = -1;

    private readonly List<PackageGrowthEventUIElement> rows = [];

    public IReadOnlyList<PackageGrowthEventUIElement> Rows => rows;

    public override void Init()
    {
        _day = EventDates.Today;
        _closeButtonGo.Active = _purachedButtonGo.Active = true;
        _purchasedLabel.Text = StringTableManager.GetData(GeneralText.GoThere);
        EventChecks.Reset(_todayCheckButton);
    }

    public void OpenUI(_stGrowthPackageEventAck data, enUIType type, DelegateOnceEventDone? callback, bool IsForceOpen)
    {
        WindowType = type;
        // A null callback, as the event list passes, leaves OnCompletedEvent as it was.
        if (callback != null) OnCompletedEvent = callback;
        _todayCheckButton.state = ButtonState.Off;
        var mark = EventDates.Mark(saveEventName);
        CDATA_EVENT_MAIN.LoadIfEmpty();
        var row = CDATA_EVENT_MAIN.Get(EventKind.Growth_Package_Event);
        // A hidden window still has to go through OnClickBack: that runs the callback, and without
        // it the chain would stop here. A forced opening skips the test.
        if (!IsForceOpen && EventDates.IsHiddenToday(mark, row, _day))
        {
            OnClickBack(null);
            return;
        }

        // A forced opening can get here with today's mark set, and then the box has to show its
        // tick.
        if (mark == _day) _todayCheckButton.state = ButtonState.On;
        if (row != null) _uiBackGround.Sprite = EventDates.Picture(row.szPopupimg);
        MakeRows(data);
        OpenUI();
    }

    public override void OnClickBack(SceneObject? source)
    {
        // The callback is taken out of the property before it runs, so a second close, or one made
        // from inside the callback, cannot run it again.
        var callback = OnCompletedEvent;
        OnCompletedEvent = null;
        callback?.Invoke();
        base.OnClickBack(source);
    }

    public void OnClose(SceneObject? button)
    {
        SoundManager.Instance.PlayFX(enSoundFXUI.BUTTON_MEDIUM);
        var callback = OnCompletedEvent;
        OnCompletedEvent = null;
        callback?.Invoke();
        CloseUI();
        base.OnClickBack(null);
    }

    /// <summary>
    /// Closes without running OnCompletedEvent, so this way out does not move the chain on.
    /// </summary>
    public void DestroyClose()
    {
        CloseUI();
        base.OnClickBack(null);
    }

    /// <summary>
    /// The 0 is the mark that un-ticking stores.
    /// </summary>
    public void OnCheckToday(SceneObject? button) => EventChecks.Toggle(button, saveEventName, _day, 0, () => OnClickBack(null));

    /// <summary>Closes, lets the chain go on, and opens the shop's special goods.</summary>
    public void OnPurchasedClick(SceneObject? button)
    {
        if (button != null) SoundManager.Instance.PlayFX(enSoundFXUI.BUTTON_MEDIUM);
        CloseUI();
        // Runs the callback, so within the chain the next step's request goes out ahead of the
        // shop's.
        OnClickBack(null);
        UserEventManager.intance.CloseEventMenu();

        // Set before the request is sent, so the category is in place by the time the shop's
        // answer arrives.
        UserInfo.Instance.EnShopOpenCategory = DATA_SHOP_NEW_CATEGORY._enCategory.Shop_Category_Special;
        var net = CNetManager.Instance;
        net.SendPacket(net.ShopProxy.ShopOpen, new _stShopOpenReq(), typeof(_stShopOpenAck));
    }

    protected override void OnCreated()
    {
        PointerEvents.Of(_closeButtonGo).Click = OnClickBack;
        PointerEvents.Of(_purachedButtonGo).Click = OnPurchasedClick;
        PointerEvents.Of(_todayCheckButton.Owner).Click = OnCheckToday;
    }

    private void MakeRows(_stGrowthPackageEventAck data)
    {
        // Rows from an earlier opening are destroyed before new ones are made, or the grid would
        // hold both sets. Entries that are already gone are skipped.
        foreach (var old in rows.Where(old => old != null)) old.Owner.DestroyNow();
        rows.Clear();
        CDATA_EVENT_ADDQUEST.LoadIfEmpty();
        // The table gives the order of the rows and the answer decides which appear: a mission
        // with no entry of the same ID gets none, and one with two entries gets two.
        foreach (var mission in CDATA_EVENT_ADDQUEST.Rows)
        {
            foreach (var entry in data.vEventAchieve.Where(entry => entry.kAchieveID == mission.enAchievementID))
            {
                var row = PackageGrowthEventUIElement.Panel.Make(_uiGrid.Owner);
                if (row == null) continue;

                row.Owner.LocalRotation = Quaternion.Identity;
                row.OpenUI(mission, entry);
                rows.Add(row);
            }
        }

        // Laid out once, after the last row is in the grid.
        _uiGrid.Reposition();
    }
}
