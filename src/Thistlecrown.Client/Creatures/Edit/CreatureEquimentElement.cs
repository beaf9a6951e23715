/*
 * Shows the icon, grade and upgrade level of a creature's worn items in four fixed slots. Init
 * redraws all four from the inventory, while SetEquipItem and SetUnequipitem change one slot after
 * a single item is put on or taken off. Each path finds its widgets through SlotFor, which turns
 * an item's subtype into a position in Slots.
 */
namespace Thistlecrown.Client;

/// <summary>The pictures of the four items that a creature wears.</summary>
public sealed class CreatureEquimentElement : Component
{
    public PictureSprite m_WeaponImg;
    public PictureSprite m_ArmorImg;
    public PictureSprite m_AccyImg;
    public PictureSprite m_ExtraAccyImg_0;
    public TextLabel m_UpgradeCount1Lbl;
    public TextLabel m_UpgradeCount2Lbl;
    public TextLabel m_UpgradeCount3Lbl;
    public TextLabel m_UpgradeCount4Lbl;
    public AtlasSprite m_ItemGrade1;
    public AtlasSprite m_ItemGrade2;
    public AtlasSprite m_ItemGrade3;
    public AtlasSprite m_ItemGrade4;

    /// <summary>
    /// The order must agree with the indexes from Equipment.SlotOf: index 0 is the weapon and index
    /// 3 the extra accessory. The array is built at each read from the widgets then in the fields.
    /// </summary>
    private Slot[] Slots =>
    [
        new(m_WeaponImg, m_ItemGrade1, m_UpgradeCount1Lbl),
        new(m_ArmorImg, m_ItemGrade2, m_UpgradeCount2Lbl),
        new(m_AccyImg, m_ItemGrade3, m_UpgradeCount3Lbl),
        new(m_ExtraAccyImg_0, m_ItemGrade4, m_UpgradeCount4Lbl),
    ];

    public void Init(ItemCreature? creature)
    {
        if (creature == null) return;

        // Emptied first, because the next loop touches only slots that have an item. Otherwise a
        // creature with just a weapon would keep three pictures of the one before.
        foreach (var slot in Slots) slot.Empty();
        foreach (var item in UserInfo.Instance.InventoryInfo.GetItems(creature.EquipItemID)) SetEquipItem(item);
    }

    public void SetEquipItem(ItemSlot? item)
    {
        if (item != null) SlotFor(item.ItemSubType)?.Show(item);
    }

    public void SetUnequipitem(_enItemStatusSubType subType) => SlotFor(subType)?.Empty();

    /// <summary>
    /// Null for a subtype without a slot or an index outside 0 to 3, and the callers then do
    /// nothing.
    /// </summary>
    private Slot? SlotFor(_enItemStatusSubType subType) => Equipment.SlotOf(subType) is { } index ? Slots.ElementAtOrDefault(index) : null;

    /// <summary>The widgets that show one worn item.</summary>
    private sealed record Slot(PictureSprite Icon, AtlasSprite Grade, TextLabel Upgrade)
    {
        public void Show(ItemSlot item)
        {
            Icon.Sprite = UIResourceMgr.CreateSprite(BUNDLELIST.TEXTURE_ICON_ITEMICON, item.IconName);
            Grade.ShowSprite(UtilFunc.CreatureSpriteName(item.ItemGrade));
            Upgrade.ShowText($"+{item.UpgradeLevel}");
        }

        public void Empty()
        {
            Icon.Sprite = null;
            Grade.SetShown(false);
            Upgrade.Text = "";
        }
    }
}
