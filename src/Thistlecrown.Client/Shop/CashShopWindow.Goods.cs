/*
 * Builds the shop's row of tabs and the goods slots of the selected one. SetMenuTab makes one tab
 * for each category in m_OpenData and opens the account's category through TabItemClick, which
 * reads the index from the tab's name and calls SetShopTab. That filters and sorts the goods, and
 * AddSlot clones a slot for each, with PlaceSlot choosing its type and FillSlot its texts, price
 * and click. A tab's index must equal its category's index in m_OpenData.vShopCategorys, so both
 * have to be rebuilt together.
 */
using static Thistlecrown.Client.enShopGoodSlotType;
using ShopCategory = Thistlecrown.Tables.DATA_SHOP_NEW_CATEGORY._enCategory;

namespace Thistlecrown.Client;

// The tabs and the goods slots of the selected tab.
public sealed partial class CashShopWindow
{
    private const int FreeText = GeneralText.Free;
    private const int LeftText = GeneralText.LeftOfLimit;
    private const int CeilingText = GeneralText.CeilingCount;

    private static readonly Color SoldOut = Color.Hex(0xff6b6b);

    /// <summary>The creature tab's slots by position, for a tab of nine goods and for any other count.</summary>
    private static readonly enShopGoodSlotType?[] NineCreatureSlots =
        [enGacha_Ads_Hero10, enGacha_Ads_Item10, enGacha_Ads_HeroCoin, null, enGacha_Gem_Hero01, enGacha_Gem_Hero10,
         enGacha_Gem_Equipment, enGacha_Gem_Equipment, enGacha_HeroCoin];

    /// <summary>
    /// The same order without the empty fourth place, so what follows moves up by one:
    /// enGacha_Gem_Hero01 is at 3 here and at 4 among nine.
    /// </summary>
    private static readonly enShopGoodSlotType?[] CreatureSlots =
        [enGacha_Ads_Hero10, enGacha_Ads_Item10, enGacha_Ads_HeroCoin, enGacha_Gem_Hero01, enGacha_Gem_Hero10,
         enGacha_Gem_Equipment, enGacha_Gem_Equipment, enGacha_HeroCoin];

    /// <summary>
    /// Places past the fourth have no entry, and PlaceSlot gives them enGacha_No.
    /// </summary>
    private static readonly enShopGoodSlotType?[] ArenaSlots =
        [enGacha_Medal_Equipment, enGacha_Medal_Equipment, enGacha_Medal_Hero01, enGacha_Medal_Hero10];

    /// <summary>
    /// Rebuilds the tabs from nothing, because the list's indexes have to match the categories
    /// again.
    /// </summary>
    public void SetMenuTab()
    {
        foreach (var old in m_ShopTabElementList) if (old != null) old.Owner.Destroy();
        m_ShopTabElementList.Clear();

        foreach (var (index, category) in m_OpenData.vShopCategorys.Index())
        {
            // The index goes into the object's name, and TabItemClick reads it back from there.
            var tab = UIResourceMgr.InstantiateGameObject(m_TapBaseObj!, m_TabParentObj, SetTransformType.Default, $"{TabName}{index}")!;
            tab.Owner.Active = true;
            tab.m_NewTap.Active = false;
            var box = tab.Owner.Get<HitBox>();
            var width = box != null ? box.Size.X : 0;
            // Tabs stand side by side, each a width and a gap after the last: the third one, index
            // 2, is at twice (width + TabGap). Without a hit box the width counts as 0.
            tab.Owner.LocalPosition = new((width + TabGap) * index, 0, 0);
            tab.m_TabNameOnLbl.Text = tab.m_TabNameOffLbl.Text =
                StringTableManager.GetData(CDATA_SHOP_NEW_CATEGORY.Get(category.kCategoryType)?.iCategoryTitle ?? 0);
            tab.Select(false);
            PointerEvents.Of(tab).Click = TabItemClick;
            m_ShopTabElementList.Add(tab);
        }

        // A second pass, since SetShopTab reaches into the finished list to select one tab and
        // deselect another.
        foreach (var (index, category) in m_OpenData.vShopCategorys.Index())
        {
            if (category.kCategoryType == Account.EnShopOpenCategory) TabItemClick(m_ShopTabElementList[index].Owner);
        }
        // Set after the automatic selection, so this call doesn't switch the click sound on for
        // it.
        m_isActiveButtonSound = true;
    }

    public void TabItemClick(SceneObject tab)
    {
        if (m_isActiveButtonSound) SoundManager.Instance.PlayFX(enSoundFXUI.UI_OPEN);
        m_ContentClickIdx = -1;
        // The digits after TabName are the index; a name without a number there leaves the shown
        // tab as it is.
        if (int.TryParse(tab.Name[TabName.Length..], out var index)) SetShopTab(index);
    }

    public void SetShopTab(int index)
    {
        if (index < 0 || index >= m_OpenData.vShopCategorys.Count) return;

        // Comes before the rest because the wealth bar, the goods filter and PlaceSlot go by this
        // category.
        _CurrentCategory = m_OpenData.vShopCategorys[index].kCategoryType;
        SpecialTapNewChk();
        m_ShopTabElementList[index].Select(true);
        Manager.SetChangeWealth(_CurrentCategory);
        // The last index may be negative, the same tab, or past the end of a shorter, rebuilt
        // list; in none of these cases is there another tab to deselect.
        if (m_BeforeTabClickIdx >= 0 && m_BeforeTabClickIdx != index && m_BeforeTabClickIdx < m_ShopTabElementList.Count)
            m_ShopTabElementList[m_BeforeTabClickIdx].Select(false);
        m_BeforeTabClickIdx = index;

        // The old slots go at once, before new ones are put into the same grid and it is laid out.
        foreach (var slot in m_ShopGoodSlotElementList) if (slot != null) slot.Owner.DestroyNow();
        m_ShopGoodSlotElementList.Clear();
        m_ContentGoodList.Clear();

        // The tab lists the goods of its own category: the server's order of tabs need not be ascending.
        var goods = m_ShopGoodList.Where(good => good.kCategoryType == _CurrentCategory)
            .OrderBy(good => good.kSortIndex).ThenBy(good => good.kGroupIndex).ToList();
        if (goods.Count == 0) return;

        var preBought = m_OpenData.vPreBuyShopGoods.Select(entry => entry.kShopGoodID).ToHashSet();
        goods.RemoveAll(good => preBought.Contains(good.kGoodsID) && CanNotShowItemByResetType(good.kReSetType));
        // Hides a good bought up to its limit, such as 1 of 1, if its reset type says not to show
        // it; others stay and appear as used up.
        goods.RemoveAll(good =>
            m_OpenData.vShopGoods.Contains(good) && good.kBuyLot >= good.kMaxLot && CanNotShowItemByResetType(good.kReSetType));
        // Keeps the goods with the lowest kGroupIndex of each kGroupNo. It has to follow the two
        // removals above: of indexes 0, 1 and 2 with 0 already removed, 1 is shown and 2 waits.
        // Run earlier, it would drop 1 in favour of a good that is then hidden.
        goods.RemoveAll(good =>
            goods.Exists(other => other != good && other.kGroupNo == good.kGroupNo && other.kGroupIndex < good.kGroupIndex));
        m_ContentGoodList.AddRange(goods);

        // Positions are counted after the filters, and PlaceSlot picks a slot's type by them, so a
        // change to the filters or the sorting also changes which type a good gets.
        foreach (var (position, good) in m_ContentGoodList.Index()) AddSlot(position, good);
        // The layout waits until the last slot is in, and the scroll goes back to the start after
        // it.
        m_GoodsGrid.Reposition();
        m_GoodsScrollView.ResetPosition();
    }

    /// <summary>
    /// The optional parts are switched off first, because PlaceSlot and FillSlot turn on only those
    /// that apply; the ceiling text would be lost if the reset came later.
    /// </summary>
    private void AddSlot(int position, CShopGood good)
    {
        var slot =
            UIResourceMgr.InstantiateGameObject(m_GoodsBaseObj!, m_GoodsGrid.Owner, SetTransformType.Default, $"{SlotName}{position}")!;
        slot.Owner.Active = true;
        slot.m_NewObj.Active = false;
        slot.m_ContentDetailLbl2.Text = "";
        if (slot.m_RemainAdsTime != null) slot.m_RemainAdsTime.Owner.Active = false;
        PlaceSlot(slot, position);
        FillSlot(slot, good);
        m_ShopGoodSlotElementList.Add(slot);
    }

    /// <summary>Picks the slot's type and help button by the tab and the slot's place in it.</summary>
    private void PlaceSlot(ShopGoodSlotElement slot, int position)
    {
        // Each tab gives help button, type and ceiling by place. In the PvP tab each place but
        // index 4 has help; a category without a case gets no help and no type.
        var (help, type, ceiling) = _CurrentCategory switch
        {
            ShopCategory.Shop_Category_Special => (position == 0, position == 0 ? enGacha_Free_Hero : (enShopGoodSlotType?)null, false),
            ShopCategory.Shop_Category_Creature => CreatureSlot(position),
            ShopCategory.Shop_Category_Raid =>
                (position < 2, position switch { 0 => enGacha_Raid_Armor, 1 => enGacha_Raid_Weapon, _ => null }, false),
            ShopCategory.Shop_Category_Assets => (false, position == 0 ? enGacha_Ads_Key : null, false),
            ShopCategory.Shop_Category_PvP => (position != 4, ArenaSlots.ElementAtOrDefault(position), false),
            _ => (false, (enShopGoodSlotType?)null, false),
        };
        slot.OnOffHelpButton(help);
        slot._slotType = type ?? enGacha_No;
        if (ceiling) ShowCeiling(slot);
    }

    private (bool Help, enShopGoodSlotType? Type, bool Ceiling) CreatureSlot(int position)
    {
        // The order depends on how many goods are left after the filters: position 4 is
        // enGacha_Gem_Hero01 with nine goods and enGacha_Gem_Hero10 with eight. The empty place
        // among nine has neither type nor help button.
        var order = m_ContentGoodList.Count == NineCreatureSlots.Length ? NineCreatureSlots : CreatureSlots;
        var type = order.ElementAtOrDefault(position);
        var help = !(order == NineCreatureSlots && position == 3);
        return (help, type, type is enGacha_Ads_HeroCoin or enGacha_HeroCoin);
    }

    private static void ShowCeiling(ShopGoodSlotElement slot) =>
        slot.m_ContentDetailLbl2.Text = string.Format(StringTableManager.GetData(CeilingText), Account.Ceiling);

    private void FillSlot(ShopGoodSlotElement slot, CShopGood good)
    {
        // The row may be missing: the texts then use number 0, and the banner and picture stay
        // off, while the price still comes from the good.
        var row = CDATA_SHOP_NEW.Get(good.kCategoryType, good.kGoodsID);
        slot.m_TitleNameLbl.Text = StringTableManager.GetData(row?.iGoodsTitle ?? 0);
        slot.m_BannerObj.Active = row is { iBonusSimple: not 0 };
        if (row is { iBonusSimple: not 0 }) slot.m_BannerLbl.Text = StringTableManager.GetData(row.iBonusSimple);
        slot.m_ContentImg.Sprite = row == null ? null : UIResourceMgr.CreateSprite(BUNDLELIST.TEXTURE_ICON_CASHSHOP, row.Icon);
        slot.m_PaymentButtonCostImg.SpriteName = UtilFunc.GetWealthIconName(good.kPayType);
        slot._PaymentCurrencyCode.Owner.Active = false;
        var description = StringTableManager.GetData(row?.iGoodsDescription ?? 0);
        // Only a good that resets has its description filled with numbers: a limit of 3 with 1
        // bought passes 2 and 3.
        slot.m_ContentDetailLbl.Text = row is { enResetTime: not _enResetType.Reset_NONE }
            ? string.Format(description, good.kMaxLot - good.kBuyLot, good.kMaxLot) : description;

        var button = PointerEvents.Of(slot.m_PaymentButtonObj);
        var price = slot.m_PaymentButtonCostLbl;
        slot.m_PaymentButtonCostImg.Owner.Active = true;
        // Starts from the template's colour; only the sold-out case below replaces it.
        price.Color = m_GoodsBaseObj!.m_PaymentButtonCostLbl.Color;
        switch (good.kPayType)
        {
            case _enItemStatusSubType.ITEMTPYE_ADVERTISING:
                if (slot.m_RemainAdsTime != null) slot.m_RemainAdsTime.Owner.Active = true;
                price.Text = StringTableManager.GetData(FreeText);
                button.Click = OnGoodsItemClick;
                break;
            case _enItemStatusSubType.ITEMTYPE_MI_FREE or _enItemStatusSubType.ITEMTYPE_MI_AD:
                price.Align = TextAlign.Center;
                // No click by default: it is given back below only while some of the limit is
                // left.
                button.Click = null;
                if (good.kMaxLot == 0)
                {
                    price.Text = StringTableManager.GetData(FreeText);
                    break;
                }

                price.Text = string.Format(StringTableManager.GetData(LeftText), good.kMaxLot - good.kBuyLot, good.kMaxLot);
                // With 2 of 5 bought the text gets 3 and 5 and the slot can be clicked; with 5 of
                // 5 it gets 0 and 5, turns to the SoldOut colour and takes no click.
                var isLeft = good.kBuyLot < good.kMaxLot;
                slot.m_NewObj.Active = isLeft;
                if (isLeft) button.Click = OnGoodsItemClick;
                else price.Color = SoldOut;
                break;
            default:
                slot.m_NewObj.Active = false;
                // Zero is written out because "#,###" would give an empty text for it; 12000
                // becomes "12,000".
                price.Text = good.kGoodPrice == 0 ? "0"
                    : good.kGoodPrice.ToString("#,###", System.Globalization.CultureInfo.InvariantCulture);
                price.Align = TextAlign.Right;
                button.Click = OnGoodsItemClick;
                break;
        }

        // Only Reset_Time passes a time to the slot; for the other reset types the label is
        // hidden.
        if (good.kReSetType == _enResetType.Reset_Time) slot.GoodResetTime = good.kGoodResetTime;
        else slot._remainTimeLbl.Owner.Active = false;
    }

    /// <summary>The first tab's mark shows the lobby's shop mark.</summary>
    private void SpecialTapNewChk()
    {
        // SetMenuTab turns the marks off when it makes the tabs, and SetShopTab calls this on each
        // selection to set the first one anew.
        if (m_ShopTabElementList.Count > 0) m_ShopTabElementList[0].m_NewTap.Active = Account.rewardNew.IsShopNew;
    }
}
