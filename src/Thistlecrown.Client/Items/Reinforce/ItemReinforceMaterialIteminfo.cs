/*
 * Fills an item card in one go: SetItem shows the parts through OnItem, then writes the picture,
 * level, grade frame and name from the slot. OnItem and OffItem switch the parts together, while
 * EffectOn and EffectOff touch the selection effect alone.
 */
namespace Thistlecrown.Client;

/// <summary>An item's picture with its level, grade frame and name, in the reinforcement and synthesis panels.</summary>
public sealed class ItemReinforceMaterialIteminfo : Component
{
    private const string GradeFrame = "inventory_slot0";

    public PictureSprite? MaterialItemImg;
    public TextLabel? MaterialItem_ForceCount;
    public AtlasSprite? Material_Grade_Star;
    public SceneObject? SelectEffect;
    public TextLabel? ItemName;

    public void SetItem(ItemSlot? item)
    {
        // A null item leaves the card as it was; OffItem is what hides it.
        if (item == null) return;

        OnItem();
        if (MaterialItemImg != null)
            MaterialItemImg.Sprite = UICustomTextureManager.Instance.GetTexture(BUNDLELIST.TEXTURE_ICON_ITEMICON, item.IconName).Sprite;
        MaterialItem_ForceCount.Write($"+{item.ItemUpgradeLevel}");
        Material_Grade_Star.UseSprite($"{GradeFrame}{item.ItemGrade}");
        ItemName.Write(item.GetitemName);
    }

    public void OnItem() => Show(true);

    public void OffItem() => Show(false);

    public void EffectOn() => SelectEffect.SetShown(true);

    public void EffectOff() => SelectEffect.SetShown(false);

    private void Show(bool isShown)
    {
        MaterialItemImg.SetShown(isShown);
        MaterialItem_ForceCount.SetShown(isShown);
        Material_Grade_Star.SetShown(isShown);
        // The effect follows the other parts, so after SetItem it stays lit until EffectOff is
        // called.
        SelectEffect.SetShown(isShown);
    }
}
