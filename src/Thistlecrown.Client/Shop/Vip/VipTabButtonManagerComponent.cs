namespace Thistlecrown.Client;

/// <summary>A tab of the VIP window, with the icon of its rank's gift.</summary>
public sealed class VipTabButtonManagerComponent : Component
{
    public ItemBaseIcon m_Gift_Item;
}
