namespace Thistlecrown.Client;

/// <summary>One tab of the shop: a name for when it is chosen and one for when it isn't, and a mark for new goods.</summary>
public sealed class ShopTabElement : Component
{
    public static readonly PanelDeclaration<ShopTabElement> Panel =
        new(BUNDLELIST.PREFABS_UI_CASHSHOP, "btn_shop_tab") { Mode = SetTransformType.Default };

    public TextLabel m_TabNameOnLbl;
    public TextLabel m_TabNameOffLbl;
    public SceneObject m_NewTap;

    /// <summary>The faces that hold the two names.</summary>
    public SceneObject m_OnFace;
    public SceneObject m_OffFace;

    public void Select(bool isSelected)
    {
        m_OnFace.Active = m_TabNameOnLbl.Owner.Active = isSelected;
        m_OffFace.Active = m_TabNameOffLbl.Owner.Active = !isSelected;
    }
}
