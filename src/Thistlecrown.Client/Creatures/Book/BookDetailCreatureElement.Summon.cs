/*
 * Sells the creature on show for hero coins. OfferSummon sets the price and the button whenever
 * the page is rebuilt; a click then leads through OnDefiniteSummon to a question,
 * DefiniteSummonRequest sends the packet on a yes, and DefiniteSummonRecv stores the new creature
 * and opens the result screen. The price field is shared by the button, the affordability check
 * and the question, so it has to be set before any of them.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

// The definite summon: the creature that is shown, for hero coins.
public sealed partial class BookDetailCreatureElement
{
    public MenuButton _DefiniteSummonButton;
    public TextLabel _DefiniteSummonCostOnLabel;
    public TextLabel _DefiniteSummonCostOffLabel;

    /// <summary>
    /// Made at the first summon and used again for later ones; OnDestroyed destroys it.
    /// </summary>
    private DefiniteSummonResult3D? _DefiniteSummonResult3D;
    private int _HeroCoinPrice;

    public event SendEvent.BaseVoidEventHandler? _RefreshTabEvent;

    private bool CanAfford => UserInfo.Instance.HeroCoin >= (ulong)_HeroCoinPrice;

    public void SetDefiniteSummonButtonState(ButtonState state, int cost)
    {
        _DefiniteSummonButton.state = state;
        _DefiniteSummonCostOnLabel.Text = _DefiniteSummonCostOffLabel.Text = $"{cost}";
    }

    public void OnDefiniteSummon(SceneObject? go)
    {
        if (_DefiniteSummonButton.state != ButtonState.On) return;

        go.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        // The checks run in order and stop at the first refusal, so a player without room isn't
        // told about coins as well.
        if (EditPrompts.RefuseIfNoRoom() || EditPrompts.RefuseIf(!CanAfford, GeneralText.SummonAHero, GeneralText.TooFewCoins)) return;

        // Has to come before the read-ahead, because IsSummonComing is true only while the popup
        // is open or an answer is pending.
        EditPrompts.Ask(GeneralText.SummonAHero, string.Format(GetData(GeneralText.SummonQuestion), _HeroCoinPrice), DefiniteSummonRequest);

        // While the player reads the question, and while the server answers, the result that a yes brings is made ready.
        Run(DefiniteSummonResult3D.ReadAhead(m_SelectCreatureData, IsSummonComing));
    }

    public void DefiniteSummonRequest(enSystemMessageFlag state)
    {
        if (state != enSystemMessageFlag.YES) return;

        CDATA_ITEM_NEW.LoadIfEmpty();
        var item = CDATA_ITEM_NEW.Rows.FirstOrDefault(row => row.m_iItemCreatureTID == m_SelectCreatureData.m_iCreatureTID);
        // The request names an item, not a creature, so a creature that no item row yields can't
        // be asked for. An index of enIndex_Max counts as no item.
        if (item == null || item.m_enIndex == DATA_ITEM_NEW.enIndex.enIndex_Max)
        {
            // The message box hides itself after this callback, so the next message waits a moment.
            After(0, () => EditPrompts.Tell(GeneralText.SummonAHero, GeneralText.CannotSummon));
            return;
        }

        UIControlManager.instance.ActiveAction(true);
        var net = CNetManager.Instance;
        // Set before the packet goes out, so that the answer finds its handler.
        net.CreatureStub.CreatureDefiniteSummon = DefiniteSummonRecv;
        var request = new _stCreatureSummonReq { kSummonCreatureItemID = item.m_enIndex };
        net.SendPacket(net.CreatureProxy.CreatureSummon, request, typeof(_stCreatureSummonAck));
    }

    public void DefiniteSummonRecv(_stCreatureSummonAck stAck)
    {
        if (CDATA_CREATURE_NEWVER.Get(stAck.kSummonCreatureID) is not { } row)
        {
            // No result screen opens on this path, so the action that the request switched on ends
            // here.
            UIControlManager.instance.ActiveAction(false);
            return;
        }

        var creature = new ItemCreature(stAck.kSummonCreatureKey, row.m_iCreatureTID, level: 1) { IsNewItem = true };
        UserInfo.Instance.InventoryInfo.AddCreature(stAck.kSummonCreatureKey, creature);

        if (_DefiniteSummonResult3D == null) _DefiniteSummonResult3D = DefiniteSummonResult3D.Create(Owner.Parent);
        _DefiniteSummonResult3D.Init(creature, row, _RefreshTabEvent, SetCreatureInfo);
        _DefiniteSummonResult3D.OpenUI();
        _DefiniteSummonResult3D.Action();
    }

    /// <summary>Whether the question still waits for the player, or the server for a yes.</summary>
    private static bool IsSummonComing() => SystemPopupWindow.Instance.IsOpen || CNetManager.Instance.PendingAnswerType != null;

    private void OfferSummon()
    {
        // A transcendence step selects the last member again and so keeps its price. With a price
        // of 300, 299 coins turn the button off and 300 turn it on.
        _HeroCoinPrice = m_ResultBookDataList.Find(row => row.CreatureIndex == m_SelectCreatureData.m_enIndex)?.iPriceValue ?? 0;
        SetDefiniteSummonButtonState(CanAfford ? ButtonState.On : ButtonState.Off, _HeroCoinPrice);
    }
}
