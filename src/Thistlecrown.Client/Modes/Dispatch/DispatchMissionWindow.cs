/*
 * Lets the player pick a mission for one idle team and hands the pick to the dispatch window. Init
 * comes first and copies the mission table; SetData then builds the regions for a team and selects
 * the first, and choosing a region rebuilds the missions on the right. A click on a mission passes
 * the stored team record and the mission's row to the dispatch window. The window owns both lists
 * of items and destroys them on each rebuild and at its own end.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>The missions that an idle team may take: the regions on the left, the chosen region's missions on the right.</summary>
public sealed class DispatchMissionWindow : UIWindow
{
    public static readonly PanelDeclaration<DispatchMissionWindow> Panel =
        new(BUNDLELIST.PREFABS_UI_DISPATCH, nameof(DispatchMissionWindow));

    public SceneObject m_CloseButton;
    public TextLabel m_TitleLabel;
    public TextLabel m_SubTitleLabel;
    public TextLabel m_RegionTitleLabel;
    public TextLabel m_MissionTitleLabel;
    public ScrollView m_RegionScrollView;
    public GridLayout m_RegionGrid;
    public ScrollView m_MissionScrollView;
    public GridLayout m_MissionGrid;

    private readonly List<DATA_DISPATCH> m_DispatchTableData = [];
    private readonly List<DispatchMissionItemLeft> m_SelectRegionList = [];
    private readonly List<DispatchMissionItemRight> m_SelectMissionList = [];
    private DispatchWindow? m_DispatchWindow;
    private DispatchMissionItemLeft? m_SelectRegionObj;
    /// <summary>
    /// The record of the team being sent out, kept from SetData until a mission is clicked.
    /// </summary>
    private CDispatch m_DispatchRecvData = new();

    public IReadOnlyList<DispatchMissionItemLeft> Regions => m_SelectRegionList;

    public IReadOnlyList<DispatchMissionItemRight> Missions => m_SelectMissionList;

    public void Init(DispatchWindow parnet)
    {
        m_DispatchWindow = parnet;
        m_TitleLabel.Text = GetData(GeneralText.Dispatch);
        m_SubTitleLabel.Text = GetData(GeneralText.ChooseMissionSubtitle);
        m_RegionTitleLabel.Text = GetData(GeneralText.DispatchRegions);
        m_MissionTitleLabel.Text = GetData(GeneralText.DispatchMissions);
        CDATA_DISPATCH.LoadIfEmpty();
        // Emptied first so that a second Init does not list the missions twice. Indexes without a
        // row are passed over.
        m_DispatchTableData.Clear();
        for (var index = 0; index < CDATA_DISPATCH.GetCount(); index++)
        {
            if (CDATA_DISPATCH.GetByIndex(index) is { } row) m_DispatchTableData.Add(row);
        }
    }

    /// <summary>Starts again at the first region, for the team whose card was clicked.</summary>
    public void SetData(CDispatch DispatchRecvData)
    {
        m_DispatchRecvData = DispatchRecvData;
        DestroyItems(m_SelectRegionList);
        DestroyItems(m_SelectMissionList);
        // The chosen item was just destroyed with its list, so the reference must go too.
        m_SelectRegionObj = null;

        CDATA_DISPATCH_CATEGORY.LoadIfEmpty();
        foreach (var row in m_DispatchTableData)
        {
            if (row.DispatchCategory is 0 or DATA_DISPATCH_CATEGORY._enCategory._enCategory_Max) continue;
            // The first mission of each category makes the region's item and later ones are
            // skipped. Rows of categories 1, 1, 2, 1 give two regions, made from the first and
            // third rows, so table order sets the order on screen.
            if (m_SelectRegionList.Exists(item => item.m_DispatchTableData?.DispatchCategory == row.DispatchCategory)) continue;

            var item = DispatchMissionItemLeft.Panel.Make(m_RegionGrid.Owner);
            if (item == null) continue;

            item.Owner.Name = $"{m_SelectRegionList.Count}";
            item.Init(row);
            PointerEvents.Of(item).Click = OnSelectRegion;
            m_SelectRegionList.Add(item);
        }

        // Selects without a source, which fills the missions but plays no click sound.
        if (m_SelectRegionList.Count > 0) OnSelectRegion(null, m_SelectRegionList[0]);
        m_RegionGrid.Reposition();
        m_RegionScrollView.ResetPosition();
    }

    public void OnSelectRegion(SceneObject? source)
    {
        // The click may come from an object inside the item, so the item is looked for from the
        // source upwards.
        var item = source != null ? source.GetAbove<DispatchMissionItemLeft>() : null;
        if (item != null) OnSelectRegion(source, item);
    }

    public void OnSelectMission(SceneObject? source)
    {
        if (source != null) SoundManager.Instance.PlayFX(enSoundFXUI.BUTTON_MEDIUM);
        var item = source != null ? source.GetAbove<DispatchMissionItemRight>() : null;
        // Does nothing unless the click leads to an item with a mission row and Init has supplied
        // the dispatch window.
        if (item == null || item.m_DispatchTableData is not { } row || m_DispatchWindow == null) return;

        m_DispatchWindow.OpenDispatchTeamWindow(m_DispatchRecvData, row);
    }

    protected override void OnCreated() => PointerEvents.Of(m_CloseButton).Click = OnClickBack;

    protected override void OnDestroyed()
    {
        PointerEvents.Of(m_CloseButton).Click = null;
        DestroyItems(m_SelectRegionList);
        DestroyItems(m_SelectMissionList);
        m_DispatchTableData.Clear();
    }

    private void OnSelectRegion(SceneObject? source, DispatchMissionItemLeft region)
    {
        if (source != null) SoundManager.Instance.PlayFX(enSoundFXUI.BUTTON_MEDIUM);
        // Clicking the region already chosen keeps its missions instead of building them again.
        if (region == m_SelectRegionObj) return;

        m_SelectRegionObj = region;
        foreach (var item in m_SelectRegionList) item.SetActiveSelect(item == region);
        DestroyItems(m_SelectMissionList);

        var category = region.m_DispatchTableData?.DispatchCategory;
        foreach (var row in m_DispatchTableData.Where(row => row.DispatchCategory == category))
        {
            var item = DispatchMissionItemRight.Panel.Make(m_MissionGrid.Owner);
            if (item == null) continue;

            item.Owner.Name = $"{m_SelectMissionList.Count}";
            // Must stand before Init, which removes the handler again from a locked or running
            // mission.
            PointerEvents.Of(item).Click = OnSelectMission;
            item.Init(row);
            m_SelectMissionList.Add(item);
        }

        // Placed after the loop so that the grid arranges the full set of new items, and the
        // scroll then returns to its start.
        m_MissionGrid.Reposition();
        m_MissionScrollView.ResetPosition();
    }

    /// <summary>
    /// Used for regions and missions alike. Each item loses its click handler before it is
    /// destroyed, and the list is emptied last, ready to be filled again.
    /// </summary>
    private static void DestroyItems<T>(List<T> items) where T : Component
    {
        foreach (var item in items.Where(item => item != null))
        {
            PointerEvents.Of(item).Click = null;
            item.Owner.Destroy();
        }

        items.Clear();
    }
}
