namespace Thistlecrown.Client;

/// <summary>A window with nothing but the compare panels, which shows an item on the right with its buttons.</summary>
public sealed class ItemInventoryWindow : UIWindow
{
    public ItemCompareComponent? itemcompareObj;

    public void SetCompareItem_SelectItem(ItemSlot item)
    {
        if (itemcompareObj != null) itemcompareObj.SetCompareSelctedItem(item, ItemUIState.RIGHT, true);
    }

    public void SetCompareItem_ClickItem_DisableButtonGroup()
    {
        if (itemcompareObj != null) itemcompareObj.LeftSelectedItemUI.SetNotUseButtonGroup();
    }

    public void SetCompareItem_SelectItem_DisableClickItemButtonGroup(ItemSlot Item)
    {
        SetCompareItem_SelectItem(Item);
        SetCompareItem_ClickItem_DisableButtonGroup();
    }

    public void CloseCompareItemDlg()
    {
        if (itemcompareObj != null) itemcompareObj.CloseSelectedUIState(ItemUIState.ALL);
    }
}
