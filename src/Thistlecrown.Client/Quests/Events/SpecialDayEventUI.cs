/*
 * Shows the welcome days as cells in fixed slots, with the days before the current one ticked and
 * the current one stamped. Init sets the date first, then OpenUI checks the don't-show mark, opens
 * the window, fills in the texts and has MakeDays build the cells from the attendance table.
 * Closing by any of its routes ends in OnClickBack, which hands control back through
 * OnCompletedEvent.
 */
using EventKind = Thistlecrown.Tables.DATA_EVENT_MAIN._enEventList;

namespace Thistlecrown.Client;

/// <summary>The welcome attendance board of a new player's first days.</summary>
public sealed class SpecialDayEventUI : UIWindow
{
    public static readonly PanelDeclaration<SpecialDayEventUI> Panel = new(BUNDLELIST.PREFABS_UI_EVENTUI, nameof(SpecialDayEventUI));

    public const string saveEventName = "SpecialDayEvent";

    /// <summary>What un-ticking stores: neither cleared nor a date, so the board shows whatever its dates.</summary>
    public const int Unmarked = -1;

    public TextLabel uiTitle;
    public TextLabel uiBottomContents;
    public TextLabel uiBottomContents2;
    public SceneObject uiButtonClose;
    /// <summary>
    /// Slot d - 1 holds day d, and the number of slots limits how many days can be shown.
    /// </summary>
    public List<SceneObject> uiTransPose = [];
    public CustomButtonUI _todayCheckButton;

    /// <summary>
    /// Stays -1 until Init reads the date, so Init has to come before OpenUI, which compares this
    /// with the stored mark.
    /// </summary>
    [RunTime] public int _day = -1;

    public override void Init()
    {
        _day = EventDates.Today;
        EventChecks.Reset(_todayCheckButton);
        uiBottomContents2.Owner.Active = false;
    }

    public void OpenUI(_stCreateEventAck answer, enUIType type, DelegateOnceEventDone? callback, bool IsForceOpen)
    {
        WindowType = type;
        // A null callback keeps the one already set.
        if (callback != null) OnCompletedEvent = callback;
        _todayCheckButton.state = ButtonState.Off;
        var mark = EventDates.Mark(saveEventName);
        CDATA_EVENT_MAIN.LoadIfEmpty();
        var row = CDATA_EVENT_MAIN.Get(EventKind.Welcome_Attendence);
        // When hidden, the window goes straight to OnClickBack so that the callback still runs and
        // the chain moves on. A forced opening ignores the mark and the dates.
        if (!IsForceOpen && EventDates.IsHiddenToday(mark, row, _day))
        {
            OnClickBack(null);
            return;
        }

        if (mark == _day) _todayCheckButton.state = ButtonState.On;
        OpenUI();
        if (row != null)
        {
            uiTitle.Text = StringTableManager.GetData(row.iEventTitle);
            uiBottomContents.Text = StringTableManager.GetData(row.iEventDesc);
        }

        MakeDays(answer.kRecvEventID);
    }

    public override void OnClickBack(SceneObject? source)
    {
        var callback = OnCompletedEvent;
        // Cleared before the call, so closing again from within the callback cannot run it twice.
        // The callback runs while this window is still open; CloseUI comes after it.
        OnCompletedEvent = null;
        callback?.Invoke();
        CloseUI();
        base.OnClickBack(source);
    }

    public void OnClose(SceneObject? button) => OnClickBack(button);

    public void OnCheckToday(SceneObject? button) => EventChecks.Toggle(button, saveEventName, _day, Unmarked, () => OnClickBack(null));

    protected override void OnCreated()
    {
        PointerEvents.Of(uiButtonClose).Click = OnClickBack;
        PointerEvents.Of(_todayCheckButton.Owner).Click = OnCheckToday;
    }

    private void MakeDays(int day)
    {
        CDATA_EVENT_ATTENDENCE.LoadIfEmpty();
        // With no table rows for this event the board opens without cells.
        if (CDATA_EVENT_ATTENDENCE.Get(EventKind.Welcome_Attendence) is not { } rows) return;

        for (var d = 1; d <= uiTransPose.Count; d++)
        {
            // A day missing from the table leaves its slot empty, and the later days keep their
            // places.
            if (!rows.TryGetValue(d, out var row)) continue;

            var cell = SpecialDayEventUIElement.Panel.Make(uiTransPose[d - 1]);
            if (cell == null) continue;

            cell.Owner.LocalRotation = Quaternion.Identity;
            // With day 3 in the answer, days 1 and 2 get a tick, day 3 gets the stamp, and day 4
            // onward show only their reward.
            cell.OpenUI(d, row, IsDirecting: d == day, IsEnd: d < day);
        }
    }
}
