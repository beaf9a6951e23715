/*
 * Shows one or two item tooltips and tints their main stats for comparison. SetCompareItem,
 * SetToolTipItemInventory and SetCompareSelctedItem go through CompareOpenUI, which stores both
 * slots, fills or hides each side through Show and only then colours the stats. The stored right
 * slot and creature index are also what EquipItem works from, so they have to match what is on
 * screen. Init must run before the take-off buttons of the tooltips can reach the pop-up that this
 * component owns.
 */
using static Thistlecrown.Client.enTutorialButtonEvent;

namespace Thistlecrown.Client;

/// <summary>
/// Two item tooltips side by side: on the right the tapped item, on the left what the compared creature wears in that slot,
/// with their main stats in red and green when they can be compared.
/// </summary>
public sealed partial class ItemCompareComponent : Component
{
    private const string Lower = "[FF0000]";
    private const string Higher = "[33FF33]";

    public ItemTooltip _leftSelectedItem;
    public ItemTooltip _RightSelectedItem;
    public SceneObject? _equipItemButton;

    private ItemSlot? _LeftSelectedItemSlot;
    private ItemSlot? _RightSelectedItemSlot;
    private UIUnequipItemPopup? m_ItemUnEquipPopup;
    /// <summary>
    /// The creature last given to SetCompareItem or SetToolTipItemInventory; SetCompareSelctedItem
    /// leaves it alone. The tooltips choose their buttons by it, and EquipItem sends it as the
    /// creature to equip.
    /// </summary>
    private ulong _comparecaracterIndex;

    public ItemTooltip LeftSelectedItemUI => _leftSelectedItem;

    public ItemTooltip RightSelectedItemUI => _RightSelectedItem;

    public ItemSlot? RightItem => _RightSelectedItemSlot;

    private static InventoryInfo Inventory => UserInfo.Instance.InventoryInfo;

    public void Init()
    {
        _leftSelectedItem.Init(this);
        _RightSelectedItem.Init(this);
    }

    public void OpenUI()
    {
        CloseSelectedUIState(ItemUIState.ALL);
        Owner.Active = true;
    }

    public void CloseUI() => Owner.Active = false;

    public void CloseSelectedUIState(ItemUIState state)
    {
        // LEFT and RIGHT close just their own side; ALL passes both tests and closes both.
        if (state != ItemUIState.RIGHT) Close(_leftSelectedItem);
        if (state != ItemUIState.LEFT) Close(_RightSelectedItem);
    }

    /// <summary>Compares a tapped item with what the creature wears in the slot of <paramref name="nowSelcetTypeItem"/>.</summary>
    public void SetCompareItem(ItemSlot? item, ulong aCreatureUniqueIdx, _enItemStatusSubType nowSelcetTypeItem)
    {
        if (item == null) return;

        _comparecaracterIndex = aCreatureUniqueIdx;
        // A type without a slot falls back to slot 0.
        var slot = Equipment.SlotOf(nowSelcetTypeItem) ?? 0;
        // The compared creature already wears this item, so the left side would only repeat it.
        if (item.IsEquip && item.EquipCreatureIndex == aCreatureUniqueIdx)
        {
            CompareOpenUI(null, item);
            return;
        }

        if (Inventory.GetMyCreature(aCreatureUniqueIdx) is not { } creature)
        {
            // Without the creature there is nothing to compare with. An unworn item is still shown
            // alone, while one that is worn leaves the tooltips as they were.
            if (!item.IsEquip) CompareOpenUI(null, item);
            return;
        }

        // When GetItem finds nothing for the slot, the left side is null and Show closes it.
        CompareOpenUI(Inventory.GetItem(creature.EquipItemID[slot]), item);
    }

    public void SetToolTipItemInventory(ItemSlot? item, ulong aCreatureUniqueIdx)
    {
        if (item == null) return;

        _comparecaracterIndex = aCreatureUniqueIdx;
        CompareOpenUI(null, item);
    }

    public void SetCompareSelctedItem(ItemSlot? item, ItemUIState state, bool buttonMenu)
    {
        if (item == null) return;

        if (state == ItemUIState.LEFT) CompareOpenUI(item, null);
        else CompareOpenUI(null, item);
        // The button state is set after CompareOpenUI, because filling a tooltip picks its buttons
        // anew and would undo this choice.
        var tooltip = state == ItemUIState.LEFT ? _leftSelectedItem : _RightSelectedItem;
        if (buttonMenu) tooltip.SetUseButtonsObj();
        else tooltip.SetNotUseButtonGroup();
    }

    public void CompareOpenUI(ItemSlot? leftItemSlot, ItemSlot? rightItemSlot)
    {
        (_LeftSelectedItemSlot, _RightSelectedItemSlot) = (leftItemSlot, rightItemSlot);
        Show(_leftSelectedItem, leftItemSlot, ItemUIState.LEFT);
        Show(_RightSelectedItem, rightItemSlot, ItemUIState.RIGHT);
        if (leftItemSlot == null || rightItemSlot == null) return;

        // The same item on both sides needs one tooltip, so the left one, just opened by Show, is
        // closed again.
        if (leftItemSlot.EquipCreatureIndex == rightItemSlot.EquipCreatureIndex && leftItemSlot.UniqueIndex == rightItemSlot.UniqueIndex)
            CloseSelectedUIState(ItemUIState.LEFT);
        ColourMainStats(leftItemSlot, rightItemSlot);
    }

    public void SelectedUI(ItemUIState state)
    {
        var tooltip = state == ItemUIState.LEFT ? _leftSelectedItem : _RightSelectedItem;
        tooltip.Owner.Active = true;
        tooltip.ButtonState(true);
    }

    public void UpgradeItem_Equip(SceneObject? go) => Reinforce(go, _RightSelectedItemSlot, () => _RightSelectedItem.Owner.Active = false);

    public void UpgradeItem_inv(SceneObject? go) => Reinforce(go, _LeftSelectedItemSlot, _RightSelectedItem.CloseUI);

    protected override void OnActivated()
    {
        if (!Tutorial.IsCompletedTutorial)
        {
            var tutorial = GameSceneManager.Instance.TutorialManager;
            tutorial.RegisterButtonEvent(EquipSelectedItem, _RightSelectedItem.m_Tuto_EquipItemButton, OnEquipItem);
            tutorial.RegisterButtonEvent(ItemTryForceBtn, _RightSelectedItem.pButtonReinforceItem, _RightSelectedItem.ReinforceItem);
        }

        // Assigning replaces the earlier handler, so a second activation does not make one tap
        // equip twice.
        if (_equipItemButton != null) PointerEvents.Of(_equipItemButton).Click = OnEquipItem;
    }

    private static void Close(ItemTooltip tooltip)
    {
        tooltip.Owner.Active = false;
        // Brings the button group back, so that a comparison-only notice does not linger until the
        // next opening.
        tooltip.SetUseButtonsObj();
    }

    private void Show(ItemTooltip tooltip, ItemSlot? item, ItemUIState side)
    {
        if (item == null)
        {
            CloseSelectedUIState(side);
            return;
        }

        tooltip.SetTooltipItem(item, _comparecaracterIndex);
        // SetTooltipItem has just written the plain name, so the suffix appears once however often
        // the item is shown.
        if (item.IsEquip) tooltip.m_ItemName.Text = $"{item.GetitemName}{StringTableManager.GetData(GeneralText.WornSuffix)}";
        SelectedUI(side);
    }

    private void ColourMainStats(ItemSlot left, ItemSlot right)
    {
        // Different kinds of main stat cannot be ranked, and equal values have no better side.
        // With 120 on the left and 150 on the right, the left turns red and the right green.
        if (left.ItemMainStatusType != right.ItemMainStatusType || left.MainStatEnchantVal == right.MainStatEnchantVal) return;

        var (lower, higher) = left.MainStatEnchantVal < right.MainStatEnchantVal
            ? (_leftSelectedItem, _RightSelectedItem)
            : (_RightSelectedItem, _leftSelectedItem);
        // Wraps the text that Show has just rewritten; calling this without a fresh Show would
        // pile up colour tags.
        lower.m_MainStat.Text = $"{Lower}{lower.m_MainStat.Text}{Lower}";
        higher.m_MainStat.Text = $"{Higher}{higher.m_MainStat.Text}{Higher}";
    }

    /// <summary>
    /// Both upgrade handlers end here. They differ in the slot they hand over and in how the right
    /// tooltip closes: by hiding it only, or through CloseUI, which also restores its buttons.
    /// </summary>
    private void Reinforce(SceneObject? go, ItemSlot? item, Action closeRight)
    {
        SoundManager.Instance.PlayFX(enSoundFXUI.BUTTON_MEDIUM);
        if (item == null) return;

        // At the cap the player is told so and the tooltip stays open, since closeRight is not
        // reached.
        if (item.ItemUpgradeLevel >= GameRule.MaxReinForce)
        {
            EditPrompts.Tell(GeneralText.NoticeCaption, GeneralText.MaxForceErrors2808);
            return;
        }

        var editor = MenuWindows.Find<EditWindow>(enUIType.EDIT_TEAM);
        if (editor != null)
        {
            editor.UpgradeItem(item);
            if (editor.ItemMenu != null) editor.ItemMenu.TooltipSetNotUseButtonGroup();
        }

        closeRight();
    }
}
