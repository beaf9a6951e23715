/*
 * Shows one region by name and picture, with a mark for the chosen one. The mission row given to
 * Init stands for the whole region: the mission window reads its category to find the missions to
 * list.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>A region of dispatch missions in the mission list.</summary>
public sealed class DispatchMissionItemLeft : Component
{
    public static readonly PanelDeclaration<DispatchMissionItemLeft> Panel =
        new(BUNDLELIST.PREFABS_UI_DISPATCH, nameof(DispatchMissionItemLeft));

    public TextLabel m_TitleLabel;
    public PictureSprite m_RegionSprite;
    public SceneObject m_SelectObj;

    /// <summary>The region's first mission, by which it is known.</summary>
    public DATA_DISPATCH? m_DispatchTableData { get; private set; }

    public void Init(DATA_DISPATCH row)
    {
        m_DispatchTableData = row;
        // A new item starts unmarked; the window sets the mark when a region is chosen.
        SetActiveSelect(false);
        if (CDATA_DISPATCH_CATEGORY.Get(row.DispatchCategory) is not { } region) return;

        m_TitleLabel.Text = GetData(region.String_Name);
        m_RegionSprite.Sprite = UIResourceMgr.CreateSprite(BUNDLELIST.TEXTURE_ICON_DISPATCH, region.Image_Name);
    }

    public void SetActiveSelect(bool isSelected) => m_SelectObj.Active = isSelected;
}
