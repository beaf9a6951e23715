/*
 * Builds one banner for each event row that is visible and runs today, all at once in Init. The
 * banners' objects are kept in _listElemetGO, so that the closing methods can destroy them before
 * the window goes.
 */
namespace Thistlecrown.Client;

/// <summary>The events that are visible today, as banners with their remaining time; a tap opens one, even when it is hidden
/// today.</summary>
public sealed class EventMainUI : UIWindow
{
    public static readonly PanelDeclaration<EventMainUI> Panel = new(BUNDLELIST.PREFABS_UI_EVENTUI, nameof(EventMainUI));

    public TextLabel _TitleLabel;
    public SceneObject _closeButtonGo;
    public GridLayout _uiGrid;

    private readonly List<SceneObject> _listElemetGO = [];

    public IReadOnlyList<SceneObject> Banners => _listElemetGO;

    public override void Init()
    {
        // CreateElement reads the rows, so the table has to be filled first.
        CDATA_EVENT_MAIN.LoadIfEmpty();
        if (_TitleLabel != null) _TitleLabel.Text = StringTableManager.GetData(GeneralText.Events);
        CreateElement();
    }

    public override bool OnClickBack()
    {
        DestroyBanners();
        return base.OnClickBack();
    }

    public void OnCloseEvent(SceneObject? button)
    {
        DestroyBanners();
        OnClickBack(button);
    }

    protected override void OnCreated() => PointerEvents.Of(_closeButtonGo).Click = OnClickBack;

    private void CreateElement()
    {
        // Read once, so that all rows are judged by the same day even around midnight.
        var today = EventDates.Today;
        foreach (var row in CDATA_EVENT_MAIN.Rows.Where(row => row.iVisible != 0 && UtilFunc.IsShowEventUI(row, today)))
        {
            var banner = EventMainUIElement.Panel.Make(_uiGrid.Owner);
            if (banner == null) continue;

            (banner.Owner.LocalPosition, banner.Owner.LocalScale, banner.Owner.LocalRotation) =
                (Vector3.Zero, Vector3.One, Quaternion.Identity);
            // Must come before the banner's OpenUI, which hides the time label of an event 365 or
            // more days from its end. The other way round the label would show again.
            banner.uiRemainTimeLabel.Owner.Active = banner.uiBgSprite.Owner.Active = true;
            banner.OpenUI(row);
            _listElemetGO.Add(banner.Owner);
        }

        _uiGrid.Reposition();
    }

    private void DestroyBanners()
    {
        // A banner destroyed elsewhere compares equal to null and is skipped. With the list
        // emptied afterwards, a second call does nothing.
        foreach (var banner in _listElemetGO.Where(banner => banner != null)) banner.Destroy();
        _listElemetGO.Clear();
    }
}
