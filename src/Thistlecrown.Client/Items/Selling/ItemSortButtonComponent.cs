/*
 * Opens and closes the sort panel: OnCreated ties the button to ClickOpenSortList, which flips the
 * panel's active state on each click.
 */
namespace Thistlecrown.Client;

/// <summary>A button that opens and closes a panel of sort keys.</summary>
public sealed class ItemSortButtonComponent : Component
{
    public SceneObject? m_Button_OpenSortButtonList;
    public TextLabel? m_Label_SortNow;
    public SetImgActiveSet? m_Sprite_UpDown;
    public SceneObject? m_goOpenPannel;

    public void SetBase()
    {
    }

    public void ClickOpenSortList(SceneObject? go)
    {
        // Both the button and the panel must be set; if either is missing, the click does nothing.
        if (m_Button_OpenSortButtonList != null && m_goOpenPannel != null) m_goOpenPannel.Active = !m_goOpenPannel.Active;
    }

    protected override void OnCreated()
    {
        if (m_Button_OpenSortButtonList != null) PointerEvents.Of(m_Button_OpenSortButtonList).Click = ClickOpenSortList;
    }
}
