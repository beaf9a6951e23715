namespace Thistlecrown.Client;

/// <summary>One banner of the event list, with the time left until the event ends.</summary>
public sealed class EventMainUIElement : Component
{
    public static readonly PanelDeclaration<EventMainUIElement> Panel =
        new(BUNDLELIST.PREFABS_UI_EVENTUI, nameof(EventMainUIElement)) { Mode = SetTransformType.Default };

    /// <summary>An event further off than this many whole days shows no remaining time.</summary>
    public const int LongestShownDays = 364;

    public TextLabel uiRemainTimeLabel;
    public PictureSprite uiBgSprite;

    private DATA_EVENT_MAIN? _eventData;

    public DATA_EVENT_MAIN? EventData => _eventData;

    public void OpenUI(DATA_EVENT_MAIN row)
    {
        _eventData = row;
        uiBgSprite.Sprite = EventDates.Picture(row.szListimg);
        var remaining = EventDates.Start(row.iEventEnd) - TimeManager.Instance.GetServerTime();
        if (remaining.TotalDays >= LongestShownDays + 1)
        {
            uiRemainTimeLabel.Owner.Active = false;
            return;
        }

        // On the last day the end, that day's first moment, has passed already: what is left is shown as nothing.
        if (remaining < TimeSpan.Zero) remaining = TimeSpan.Zero;
        uiRemainTimeLabel.Text = string.Format(StringTableManager.GetData(GeneralText.EventTimeLeft), remaining.Days, remaining.Hours);
    }

    public void OnClickEvent(SceneObject? button)
    {
        SoundManager.Instance.PlayFX(enSoundFXUI.BUTTON_MEDIUM);
        if (_eventData != null) UserEventManager.intance.OpenFromList(_eventData);
    }

    protected override void OnCreated() => PointerEvents.Of(Owner).Click = OnClickEvent;
}
