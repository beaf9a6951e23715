/*
 * Confirms taking an item off for a price, or replacing it at the cost of destroying it. After the
 * window is opened, init chooses the mode from whether a replacement is given, and fills the
 * matching half. The accept button leads to OnUnequipItem and the change button to OnChangeItem;
 * each sends its request and closes the window at once, without waiting for the answer. Prices
 * come from the shop table by item grade, and the balance from UserInfo.
 */
using static Thistlecrown.Client.StringTableManager;
using static Thistlecrown.Tables.DATA_ITEM_SUB_TYPE_NEW._enItemStatusSubType;

namespace Thistlecrown.Client;

/// <summary>Takes a worn item off for a price, or destroys it, free of charge, to make room for a replacement.</summary>
public sealed class UIUnequipItemPopup : UIWindowPopup
{
    public static readonly PanelDeclaration<UIUnequipItemPopup> Panel = new(BUNDLELIST.PREFABS_UI_EDIT, "ItemChangeConfirm");

    public TextLabel m_TitleLbl;
    public TextLabel m_Cancellbl;
    public TextLabel m_ExplainMainlbl;
    public TextLabel m_ExplainHaveWealthlbl;
    public TextLabel m_NeedWealthBtnlbl;
    public TextLabel m_UnequipBtnlbl;
    public AtlasSprite m_WealthImg;
    public AtlasSprite m_HaveWealthImg;
    public TextLabel m_ExplainChangeItemlbl;
    public TextLabel m_BaseItemlbl;
    public TextLabel m_ChangeItemlbl;
    public TextLabel m_ChangeBtnlbl;
    public ItemBaseIcon m_BaseItemIcon;
    public ItemBaseIcon m_ChangeItemIcon;
    public SceneObject m_UnequipObj;
    public SceneObject m_ChangeObj;
    public SceneObject m_AcceptBtnObj;
    public SceneObject m_ChangeBtnObj;
    public SceneObject m_CancelBtnObj;

    private ItemSlot? m_TargetUnequipItem;
    private ItemSlot? m_ChangeItem;

    public bool ChangeMode { get; private set; }

    private static CNetManager Net => CNetManager.Instance;

    public void init(ItemSlot? EquipItem, ItemSlot? ChangeItem)
    {
        // An item with a negative slot is not worn, so there is nothing to take off; the window
        // then keeps the contents it had.
        if (EquipItem == null || EquipItem.ItemEquipSlot < 0) return;

        // The replacement alone decides the mode, and exactly one of the two halves is visible.
        ChangeMode = ChangeItem != null;
        (m_UnequipObj.Active, m_ChangeObj.Active) = (!ChangeMode, ChangeMode);
        // Both items have to be stored before the mode methods run, since those read the fields
        // and take no arguments.
        m_TargetUnequipItem = EquipItem;
        if (ChangeItem != null) m_ChangeItem = ChangeItem;
        m_Cancellbl.Text = GetData(GeneralText.Cancel);
        if (ChangeMode) SetChangeItemMode();
        else SetUnequipItemMode();
    }

    public void SetChangeItemMode()
    {
        m_TitleLbl.Text = GetData(GeneralText.ReplaceEquipment);
        ShowIcon(m_BaseItemIcon, m_TargetUnequipItem);
        ShowIcon(m_ChangeItemIcon, m_ChangeItem);
        m_BaseItemlbl.Text = GetData(GeneralText.WornNow);
        m_ChangeItemlbl.Text = GetData(GeneralText.Replacement);
        m_ExplainChangeItemlbl.Text = GetData(GeneralText.WornItemIsDestroyed);
        m_ChangeBtnlbl.Text = GetData(GeneralText.ReplaceButton);
    }

    public void SetUnequipItemMode()
    {
        if (m_TargetUnequipItem == null) return;

        // A grade without a price row still fills the page, with an empty currency name, a price
        // of 0 and a balance of 0. The currency pictures are left untouched, and OnUnequipItem
        // will not send anything.
        var price = PriceOf(m_TargetUnequipItem);
        var (name, balance) = price != null ? Currency(price.enPriceType) : ("", 0UL);
        if (price != null)
        {
            m_WealthImg.UseSprite(UtilFunc.GetWealthIconName(price.enPriceType));
            m_HaveWealthImg.UseSprite(UtilFunc.GetWealthIconName(price.enPriceType));
        }

        var value = price?.iPriceValue ?? 0;
        m_TitleLbl.Text = GetData(GeneralText.UnequipTitle);
        m_ExplainMainlbl.Text = string.Format(GetData(GeneralText.UnequipPrice), name, value);
        m_ExplainHaveWealthlbl.Text = string.Format(GetData(GeneralText.YouHave), balance);
        m_NeedWealthBtnlbl.Text = $"{value}";
        m_UnequipBtnlbl.Text = GetData(GeneralText.UnequipConfirm);
    }

    public void OnUnequipItem(SceneObject? go)
    {
        SoundManager.Instance.PlayFX(enSoundFXUI.UI_OPEN);
        // The price is looked up again at the tap, not taken from the labels.
        if (m_TargetUnequipItem is not { } target || PriceOf(target) is not { } price) return;

        // The balance is unsigned, so a negative price is raised to 0 before the cast; otherwise
        // -1 could turn into an enormous amount. With a price of 500, a balance of 499 is refused
        // and 500 passes.
        if (Currency(price.enPriceType).Balance < (ulong)Math.Max(0, price.iPriceValue))
        {
            var text = string.Format(GetData(GeneralText.NotEnoughOf), UtilFunc.GetWealthString(price.enPriceType));
            Receiving.ShowMessage(GeneralText.AlertTitle, text);
            // The window stays open after a refusal.
            return;
        }

        var request = new _stCreatureUnEquipReq
        {
            kCreatureKey = target.EquipCreatureIndex, kItemKey = target.UniqueIndex, kUnEquipPos = target.ItemEquipSlot,
        };
        Net.SendPacket(Net.CreatureProxy.CreatureUnEquipItem, request, typeof(_stCreatureUnEquipAck));
        CloseUI();
    }

    /// <summary>No price: the worn item is destroyed, as the page warns.</summary>
    public void OnChangeItem(SceneObject? go)
    {
        SoundManager.Instance.PlayFX(enSoundFXUI.UI_OPEN);
        if (m_TargetUnequipItem is not { } target || m_ChangeItem is not { } replacement) return;

        // Creature and position are those of the worn item, so the replacement goes into exactly
        // the slot that is cleared. One request carries both the item to put on and the item to
        // delete.
        var request = new _stCreatureCompulsionEquipReq
        {
            kCreatureKey = target.EquipCreatureIndex, kItemKey = replacement.UniqueIndex, kDeleteITemKey = target.UniqueIndex,
            kEquipPos = target.ItemEquipSlot,
        };
        Net.SendPacket(Net.CreatureProxy.CreatureCompulsionEquipItem, request, typeof(_stCreatureCompulsionEquipAck));
        CloseUI();
    }

    protected override void OnCreated()
    {
        PointerEvents.Of(m_CancelBtnObj).Click = OnClickBack;
        PointerEvents.Of(m_AcceptBtnObj).Click = OnUnequipItem;
        PointerEvents.Of(m_ChangeBtnObj).Click = OnChangeItem;
    }

    /// <summary>
    /// Undoes the wiring of OnCreated, so the buttons no longer hold handlers of a destroyed
    /// window.
    /// </summary>
    protected override void OnDestroyed()
    {
        PointerEvents.Of(m_CancelBtnObj).Click = null;
        PointerEvents.Of(m_AcceptBtnObj).Click = null;
        PointerEvents.Of(m_ChangeBtnObj).Click = null;
    }

    private static DATA_SHOP_UNEQUIP? PriceOf(ItemSlot item)
    {
        // The table loads on first use, so this must come before the lookup.
        CDATA_SHOP_UNEQUIP.LoadIfEmpty();
        return CDATA_SHOP_UNEQUIP.Get(item.ItemGradeEnum);
    }

    /// <summary>
    /// Gives the display name and the player's current balance for a price type. An unlisted type
    /// yields a balance of 0, so any price above 0 in it is refused.
    /// </summary>
    private static (string Name, ulong Balance) Currency(_enItemStatusSubType priceType) => priceType switch
    {
        ITEMTYPE_MI_GOLD => (GetData(GeneralText.Gold), UserInfo.Instance.Gold),
        ITEMTYPE_MI_DIA => (GetData(GeneralText.DiamondsName), UserInfo.Instance.iDiaCount),
        ITEMTYPE_MI_UNEQUIP => (GetData(GeneralText.UnequipTickets), UserInfo.Instance.ItemUnequipWealthCount),
        _ => ("", 0),
    };

    private static void ShowIcon(ItemBaseIcon icon, ItemSlot? item)
    {
        // With no item, or no table row for it, the icon keeps its earlier picture.
        if (item == null || UtilFunc.GetItemDataByTID(item.Index) is not { } row) return;

        icon.Init(row);
        // Init blanks the level label, so the level has to be written after it.
        icon.SetForceCount(item.ItemUpgradeLevel);
    }
}
