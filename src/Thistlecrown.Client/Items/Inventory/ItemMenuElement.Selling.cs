/*
 * Runs sell mode, from entering it to sending the request. SellClickItem switches the mode on and
 * off, and the scroll view then keeps the marked items while ShowSellSelection totals them after
 * each change. SellItemReq asks for confirmation, and OnSendSellSelctItem builds the packet from
 * whatever is marked when the answer arrives. SellListClear leaves through the toggle, whereas
 * ClearSellMode forces the mode off from any state.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

// Sell mode: items of the current tab are marked by hand or by the filter, totalled, and sold in one request.
public sealed partial class ItemMenuElement
{
    /// <summary>
    /// Shared by marking by hand and by the filter, so both stop at the same count.
    /// </summary>
    public const int MaxSellCount = 20;

    private static CNetManager Net => CNetManager.Instance;

    /// <summary>
    /// Toggles the mode, and does nothing but play its sound while the reinforcement or synthesis
    /// panel is open, where taps mean materials.
    /// </summary>
    public void SellClickItem(SceneObject? go)
    {
        SoundManager.Instance.PlayFX(enSoundFXUI.UI_OPEN);
        if (_Owner.EditContentType is enEditContentType.ReinforceItem or enEditContentType.SynthesisItem) return;

        var isEntering = !m_InvScrollView.IsInvenSell;
        m_InvScrollView.IsInvenSell = isEntering;
        // Comes before the branch below because it covers worn items whichever way the mode
        // changes; on leaving, the loop has to uncover them afterwards.
        m_InvScrollView.SetElementalCheckBoxFlag();
        ShowSellBar(isEntering);
        // Remembers the selected item for the way back, as taps in sell mode overwrite
        // SelectItemKey.
        if (isEntering) _Owner.CurrentItemKey = _Owner.SelectItemKey;
        else
        {
            // Worn items keep the cover only while they can't be marked.
            foreach (var entry in Nowitemlist.Where(entry => entry.IsEquip))
                m_InvScrollView.SetElementalDisableImg(entry.UniqueIndex, false);
            m_InvScrollView.SetElementalSelectEffect(_Owner.CurrentItemKey, true);
        }

        RefreshItemTabButton(m_InvScrollView.IsInvenSell, _Owner.CurrentItemKey);
    }

    /// <summary>Also from outside sell mode, which it then enters.</summary>
    public void ClickCancelSell(SceneObject? go)
    {
        SoundManager.Instance.PlayFX(enSoundFXUI.BUTTON_MEDIUM);
        SellListClear();
    }

    /// <summary>
    /// Toggles first, then empties the selection and redraws. Redrawing before the selection is
    /// empty would check the same items again.
    /// </summary>
    public void SellListClear()
    {
        SellClickItem(null);
        m_InvScrollView.ClearSellItemMode();
        m_InvScrollView.RefreshItemVisable();
        // Written by hand, since ShowSellSelection runs on item clicks and clearing the list
        // raises none.
        m_SellItemCost.Text = "0";
    }

    /// <summary>
    /// Sets the mode to off instead of toggling, so it can be called whether or not the mode is on,
    /// and it plays no sound.
    /// </summary>
    public void ClearSellMode()
    {
        m_InvScrollView.IsInvenSell = false;
        m_InvScrollView.SetElementalCheckBoxFlag();
        ShowSellBar(false);
        m_InvScrollView.ClearSellItemMode();
        m_InvScrollView.RefreshItemVisable();
        m_SellItemCost.Text = "0";
    }

    public void OnSellSelectMenu(SceneObject? go)
    {
        // Created on first use and kept for later openings.
        if (_sellSelectMenu == null)
        {
            _sellSelectMenu = SellSelectMenu.Panel.Make(_Owner.Owner)!;
            _sellSelectMenu.Init(_Owner, SellSelect.item);
        }

        _sellSelectMenu.OpenUI();
    }

    public void SellItemReq(SceneObject? go)
    {
        go.PlayClick(enSoundFXUI.UI_GET_GOLD);
        if (m_InvScrollView.GetSellItemListCount() == 0)
        {
            EditPrompts.Tell(GeneralText.AlertTitle, GeneralText.ChooseAnItemFirst);
            return;
        }

        EditPrompts.Ask(GeneralText.SellItems, string.Format(GetData(GeneralText.SellMarkedItemsQuestion), m_SellItemCost.Text),
            OnSendSellSelctItem);
    }

    /// <summary>
    /// The callback of the question in SellItemReq. Any answer but NO sends, provided something is
    /// still marked; each entry goes as its key with a count of 1.
    /// </summary>
    public void OnSendSellSelctItem(enSystemMessageFlag enFlag)
    {
        var marked = m_InvScrollView.GetSellItemList();
        if (enFlag == enSystemMessageFlag.NO || marked.Count == 0) return;

        var request = new _stItemSell
        {
            vSellItemInfo = [.. marked.Select(entry => new _stItemSellInfo { kItemKey = entry.UniqueIndex, kItemCount = 1 })],
        };
        Net.SendPacket(Net.ItemProxy.ItemSell, request, typeof(_stItemSellResult));
    }

    private void WriteSellTexts()
    {
        m_SellItem_buttonSell.Write(GetData(GeneralText.SellMarked));
        m_SellItem_buttonSell_Basic.Text = GetData(GeneralText.SellItems);
        m_SellItem_ButtonClearList.Text = GetData(GeneralText.Cancel);
        m_SellItemCost.Text = "0";
        _sellSelectButtonLabel.Text = GetData(GeneralText.Filter);
    }

    private void ShowSellBar(bool isSelling)
    {
        m_Iteminventory_Top_Normal.SetShown(!isSelling);
        m_Iteminventory_Top_SellMode.SetShown(isSelling);
    }

    /// <summary>The total of what is marked, and the item to show beside it.</summary>
    private void ShowSellSelection()
    {
        var marked = m_InvScrollView.GetSellItemList();
        // Summed afresh each time, so marks of 100 and 250 read 350, and taking off the first
        // leaves 250.
        m_SellItemCost.Text = $"{marked.Sum(entry => entry.SellValue)}";
        var current = Nowitemlist.Find(entry => entry.UniqueIndex == _Owner.CurrentItemKey);
        // Prefers the current item if its element is checked, otherwise the one marked last. Items
        // added by the filter have no check until its closing redraw, so the last one added stands
        // in for them.
        var shown = current != null && m_InvScrollView.IsCheckBox_CheckedItem(current.UniqueIndex) ? current : marked.LastOrDefault();
        if (shown == null)
        {
            itemcompareObj.CloseSelectedUIState(ItemUIState.ALL);
            return;
        }

        itemcompareObj.SetCompareItem(shown, _Owner.CurrentCreatureKey, shown.ItemSubType);
        itemcompareObj.LeftSelectedItemUI.SetNotUseButtonGroup();
        itemcompareObj.RightSelectedItemUI.SetNotUseButtonGroup();
    }
}
