/*
 * Shows an attendance board from the server's answer. Both opening methods take the same path:
 * Prepare decides whether the board opens and loads its event row, Show sets the backgrounds and
 * texts, and MakeDays fills the anchors with day cells. Init has to run before them, because
 * Prepare compares the saved mark with today. _EventType is set at the end and tells OnCheckToday
 * which key the check saves under.
 */
using EventKind = Thistlecrown.Tables.DATA_EVENT_MAIN._enEventList;

namespace Thistlecrown.Client;

/// <summary>
/// The daily-purchase, special and monthly attendance boards: numbered days with their rewards, the days attended ticked, and a stamp on
/// today's. The server counts the days and mails the rewards; the board only shows them.
/// </summary>
public sealed class NormalDayEventUI : UIWindow
{
    public static readonly PanelDeclaration<NormalDayEventUI> Panel = new(BUNDLELIST.PREFABS_UI_EVENTUI, nameof(NormalDayEventUI));

    /// <summary>
    /// These three are keys of values saved on the device. Under a changed key the old values would
    /// no longer be found.
    /// </summary>
    public const string saveMonthlyAttendenceEventName = "MonthlyAttendenceEvent";
    public const string savePurchaseDailyEventName = "PurchaseDailyEvent";
    public const string GetItemKey = "NormalDayEventGetItem";

    public List<TextLabel> uiTitle = [];
    public TextLabel uiBottomContents;
    public SceneObject uiButtonClose;
    public List<SceneObject> uiTransPose = [];
    public List<SceneObject> uiTypeBgGos = [];
    public TextLabel uiDescLabel;
    public CustomButtonUI _todayCheckButton;
    public List<SceneObject> EventTypeBg = [];

    /// <summary>
    /// No real date until Init sets it. A mark cleared as -1 would equal this start value and keep
    /// the board shut.
    /// </summary>
    [RunTime] public int today = -1;
    [RunTime] public EventKind _EventType;

    private DATA_EVENT_MAIN? eventData;

    public override void Init()
    {
        today = EventDates.Today;
        EventChecks.Reset(_todayCheckButton);
        uiBottomContents.Text = StringTableManager.GetData(GeneralText.RewardInMailBox);
        foreach (var background in uiTypeBgGos.Concat(EventTypeBg)) background.Active = false;
    }

    public void OpenUISpecialEvent(_stMiligeEventAck answer, enUIType type, DelegateOnceEventDone? callback, bool IsForceOpen)
    {
        // A false answer means the window has closed already, so nothing more may be shown.
        if (!Prepare(type, callback, EventKind.Purchase_Daily, savePurchaseDailyEventName, IsForceOpen)) return;

        Show(typeBackground: 1, eventBackground: null);
        MakeDays(EventKind.Purchase_Daily, answer.kRecvEventID, variant: 1);
        _EventType = EventKind.Purchase_Daily;
    }

    public void OpenUINormalEvent(_stMonthlyEventAck answer, enNormalDayBGType background, enUIType type, DelegateOnceEventDone? callback,
        bool IsForceOpen)
    {
        // FeaturedEvent has the same value as Purchased, so it also takes the special board's
        // rows. Both boards save under the monthly key, so hiding one for today hides the other
        // too.
        var board = background == enNormalDayBGType.Purchased ? EventKind.Special_Attendence : EventKind.Monthly_Attendence;
        if (!Prepare(type, callback, board, saveMonthlyAttendenceEventName, IsForceOpen)) return;

        Show(typeBackground: 0, eventBackground: (int)background);
        MakeDays(board, answer.kRecvEventID, variant: background == enNormalDayBGType.Purchased ? 1 : 0);
        _EventType = EventKind.Monthly_Attendence;
    }

    public void OnCheckToday(SceneObject? button)
    {
        var key = _EventType switch
        {
            EventKind.Purchase_Daily => savePurchaseDailyEventName,
            EventKind.Monthly_Attendence => saveMonthlyAttendenceEventName,
            _ => null,
        };
        // Un-ticking saves 0, which counts as no mark, so the event's dates decide again at the
        // next opening that is not forced.
        EventChecks.Toggle(button, key, today, 0, () => OnClickBack(null));
    }

    protected override void OnCreated()
    {
        PointerEvents.Of(uiButtonClose).Click = OnClickBack;
        PointerEvents.Of(_todayCheckButton.Owner).Click = OnCheckToday;
    }

    /// <summary>False when the board stays shut today, in which case it has closed and the chain has gone on.</summary>
    private bool Prepare(enUIType type, DelegateOnceEventDone? callback, EventKind board, string key, bool forced)
    {
        WindowType = type;
        // Without a new callback the one set earlier stays in force.
        if (callback != null) OnCompletedEvent = callback;
        _todayCheckButton.state = ButtonState.Off;
        var mark = EventDates.Mark(key);
        CDATA_EVENT_MAIN.LoadIfEmpty();
        eventData = CDATA_EVENT_MAIN.Get(board);
        if (!forced && EventDates.IsHiddenToday(mark, eventData, today))
        {
            OnClickBack(null);
            return false;
        }

        // Only a forced opening gets here with today's mark, and its check has to show that the
        // board is hidden for today.
        if (mark == today) _todayCheckButton.state = ButtonState.On;
        return true;
    }

    private void Show(int typeBackground, int? eventBackground)
    {
        foreach (var (i, background) in uiTypeBgGos.Index()) background.Active = i == typeBackground;
        // A null index equals no position, so the daily-purchase board switches all of these off.
        foreach (var (i, background) in EventTypeBg.Index()) background.Active = i == eventBackground;
        OpenUI();
        // Without an event row the titles keep their text and only the description is emptied.
        if (eventData == null)
        {
            uiDescLabel.Text = "";
            return;
        }

        foreach (var title in uiTitle) title.Text = StringTableManager.GetData(eventData.iEventTitle);
        uiDescLabel.Text = StringTableManager.GetData(eventData.iEventDesc) + "\n" + StringTableManager.GetData(eventData.iEventDesc2);
    }

    private void MakeDays(EventKind board, int day, int variant)
    {
        foreach (var anchor in uiTransPose)
        {
            // The children are copied to a list first, so that destroying them cannot disturb the
            // loop. Old cells must go, or a second opening would stack new ones on them.
            foreach (var old in anchor.Children.ToList()) old.Destroy();
        }

        CDATA_EVENT_ATTENDENCE.LoadIfEmpty();
        var rows = CDATA_EVENT_ATTENDENCE.Get(board);

        // The line that the reward waits in the mail box shows only while a day is stamped: before the first stamp none waits.
        uiBottomContents.Owner.Active = rows != null && rows.ContainsKey(day) && day <= uiTransPose.Count;
        // A board without rows keeps its anchors empty.
        if (rows == null) return;

        // Days count from 1 and anchors from 0, so day 1 goes to uiTransPose[0]. A day without a
        // row leaves its anchor empty and does not move the later days.
        for (var d = 1; d <= uiTransPose.Count; d++)
        {
            if (!rows.TryGetValue(d, out var row)) continue;

            var cell = NormalDayEventUIElement.Panel.Make(uiTransPose[d - 1]);
            if (cell == null) continue;

            cell.Owner.LocalRotation = Quaternion.Identity;
            // On day 3, cells 1 and 2 are passed, cell 3 gets the stamp, and cell 4 and later get
            // neither. On day 0 no cell is passed or stamped.
            cell.OpenUI(d, row, IsDirecting: d == day, IsPassDay: d < day, variant);
            // The popup depends on the last day number saved: with 2 saved, day 3 shows it and
            // saves 3, and opening the board again on day 3 does not.
            if (d == day && day != FileManager.instance.LoadDataOption(enSaveFileType.UserEvent, GetItemKey, 0)) ShowReward(row, day);
        }
    }

    /// <summary>Today's reward, once a day number on this device; the server has mailed it.</summary>
    private void ShowReward(DATA_EVENT_ATTENDENCE row, int day)
    {
        var popup = AbyssRewardConfirmPopup.Create(Owner);
        if (popup != null)
        {
            popup.SetUI((int)row.enAttendenceRewardID, null);
            popup.OpenUI();
        }

        // Saved even when no popup could be made, so the same day is not tried again.
        FileManager.instance.SaveDataOption(enSaveFileType.UserEvent, GetItemKey, day);
    }
}
