/*
 * Runs the sale of creatures picked from the list. Entering sell mode swaps the top bar for the
 * sale bar and switches both the scroll view and the team's page to selling. The scroll view holds
 * the marks, and the price, the warning and the request are all worked out from them when needed.
 * Confirming sends the marked keys, and the server's answer ends the mode and rebuilds the list;
 * cancelling drops the marks and sends nothing.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

// Sell mode, in which taps mark creatures for sale.
public sealed partial class CreatureMenuElement
{
    public SceneObject _sellSelectButton;
    public TextLabel _sellSelectButtonLabel;
    public SceneObject m_SellCreatureButton;
    public TextLabel _CreatureSellButtonLabel;
    public SceneObject m_SellCreatureDetailBaseObj;
    public SceneObject m_SellCreatureDetailButton;
    public SceneObject m_SellCreatureDetailCloseButton;
    public TextLabel m_SellCreatureDetailLbl;
    public TextLabel m_SellCreatureDetailCloseLbl;
    public TextLabel m_SellCreatureDetailCostLbl;

    private SellSelectMenu? _sellSelectMenu;

    private List<ulong> MarkedKeys => _CreatureScrollView.SellCreatureList();

    /// <summary>
    /// Marks are matched against the current entries, so a marked key without an entry adds neither
    /// to the price nor to the warning.
    /// </summary>
    private IEnumerable<CreatureItemInfo> MarkedEntries => _CreatureDataList.Where(entry => MarkedKeys.Contains(entry.CreatureKey));

    /// <summary>Without the button the list is one of materials, and says so when it has none.</summary>
    public void ActiveSellButton(bool IsActive)
    {
        m_SellCreatureButton.Active = IsActive;
        // Goes by the entries as they stand, so they must be built before this is called.
        m_CreatureNoItemLbl.Text = !IsActive && _CreatureDataList.Count == 0 ? GetData(GeneralText.NoMaterial) : "";
    }

    public void CreatureScrollViewSell(bool IsSell)
    {
        (m_CreatureTopBaseObj.Active, m_SellCreatureDetailBaseObj.Active) = (!IsSell, IsSell);
        if (!IsSell)
        {
            // The marks go first, so that the price written next comes out as 0.
            _CreatureScrollView.ClearSellCreature();
            ShowSellPrice();
        }

        // Under Sell a tap on a team place matches no case in OnArrangeCreatureOnTeam, and the
        // eject button needs Remove_Detail, so the team can't be changed during a sale.
        if (_Owner.TeamMenu != null)
            _Owner.TeamMenu.SetTeamItemCondition(IsSell ? enTeamItemCondition.Sell : enTeamItemCondition.Remove_Detail);
        // CretureClickEvent reads this flag to update the price at each tap.
        _CreatureScrollView.IsCreatureSell = IsSell;
        ShowCount();
    }

    public void SellSelctCreature(SceneObject? go)
    {
        go.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        CreatureScrollViewSell(true);
        RefreshCreatureScrollViewData();
        _Owner.TeamMenu.SetEnableSelectFrameTeamItem(false);
    }

    public void CreatureSellDetailCloseClick(SceneObject? go)
    {
        go.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        CreatureScrollViewSell(false);
        RefreshCreatureScrollViewData();
    }

    public void OnSellSelectMenu(SceneObject? go)
    {
        if (_sellSelectMenu == null)
        {
            _sellSelectMenu = SellSelectMenu.Panel.Make(_Owner.Owner)!;
            _sellSelectMenu.Init(_Owner, SellSelect.creature);
        }

        _sellSelectMenu.OpenUI();
    }

    public void CreatureSellDetailClick(SceneObject? go)
    {
        go.PlayClick(enSoundFXUI.UI_OPEN);
        if (EditPrompts.RefuseIf(MarkedKeys.Count == 0, GeneralText.NoticeCaption, GeneralText.NoCreature)) return;

        // One marked creature of quality 2 or more is enough to put the warning before the
        // question.
        var warning = MarkedEntries.Any(entry => entry.Quality > 1) ? GetData(GeneralText.RareWarning) : "";
        EditPrompts.Ask(GeneralText.SellHeroes, warning + GetData(GeneralText.SaleQuestion), OnSendSellCharacter);
    }

    public void OnSendSellCharacter(enSystemMessageFlag flag)
    {
        if (flag == enSystemMessageFlag.NO) return;

        var net = CNetManager.Instance;
        // Set before the packet goes out, so that the answer finds its handler.
        net.CreatureStub.CreatureSell = CreatureSell;
        var request = new _stCreatureSellReq { vSellCreatureKey = [.. MarkedKeys] };
        net.SendPacket(net.CreatureProxy.CreatureSell, request, typeof(_stCreatureSellAck));
    }

    public void CreatureSell(_stCreatureSellAck stAck)
    {
        CreatureScrollViewSell(false);
        // A sale can change the number of entries, so the rows are laid out anew, where cancelling
        // only refreshes them.
        CreateCreatureScrollViewData();
    }

    private void BindSellButtons()
    {
        _sellSelectButton.Active = true;
        PointerEvents.Of(_sellSelectButton).Click = OnSellSelectMenu;
        PointerEvents.Of(m_SellCreatureButton).Click = SellSelctCreature;
        PointerEvents.Of(m_SellCreatureDetailButton).Click = CreatureSellDetailClick;
        PointerEvents.Of(m_SellCreatureDetailCloseButton).Click = CreatureSellDetailCloseClick;
    }

    private void WriteSellTexts()
    {
        m_SellCreatureDetailLbl.Text = GetData(GeneralText.SellMarkedHeroes);
        m_SellCreatureDetailCloseLbl.Text = GetData(GeneralText.Cancel);
        _CreatureSellButtonLabel.Text = GetData(GeneralText.Sell);
        _sellSelectButtonLabel.Text = GetData(GeneralText.Filter);
        ShowSellPrice();
    }

    /// <summary>
    /// Marked entries that cost 100 and 250 show "350"; no marks show "0".
    /// </summary>
    private void ShowSellPrice() => m_SellCreatureDetailCostLbl.Text = $"{MarkedEntries.Sum(entry => entry.SellCost)}";
}
