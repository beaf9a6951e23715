/*
 * Gathers what monsters drop while the battle window is open and shows it on two labels. OnGetItem
 * splits a drop: gold joins a running total and is counted up on the gold label by a routine,
 * while other items go into a short list. The reward window receives the whole drop together with
 * OnItemLabelUpdate, the callback that writes the item count. The tip shows the kept list for as
 * long as the reward button is held.
 */
namespace Thistlecrown.Client;

// The counters of what fallen monsters leave behind.
public sealed partial class BattleUI
{
    private const int MostItemsKept = 8;
    private const int SingleStepsBelow = 9;
    private const float GoldStepSeconds = 0.001f;

    public TextLabel m_GoldLbl;
    public TextLabel m_GoldBoxLbl;
    public SceneObject _RewardObj;
    public SceneObject _rewardParentTrans;
    public PushButton _rewardParentButton;

    private readonly List<CItem> addItems = [];
    private uint _iGetGold;
    private Routine? goldCountUp;
    private BattleRewardUI? _battleRewardUI;
    private BattleRewardTip? _battleRewardTipUI;

    public void OnGetItem(CItem[] rewardDatas)
    {
        if (!IsOpen) return;

        uint gold = 0;
        foreach (var item in rewardDatas)
        {
            // Items past the eighth are not listed, though the reward window below is still handed
            // the full drop.
            if (item.m_ItemID == DATA_ITEM_NEW.enIndex.ITEM_GOLD) gold += (uint)CurrencyDrop.AmountOf(item);
            else if (addItems.Count < MostItemsKept) addItems.Add(item);
        }

        if (gold > 0)
        {
            // An earlier count that ended later would leave its smaller total on the label.
            if (goldCountUp != null) Stop(goldCountUp);
            goldCountUp = Run(CountGoldUp(_iGetGold, gold));
            // The total rises at once, not when the count ends, so a drop that interrupts the
            // count starts from the right sum.
            _iGetGold += gold;
        }

        if (rewardDatas.Length > 0 && _battleRewardUI != null) _battleRewardUI.OpenUI(rewardDatas, OnItemLabelUpdate);
    }

    private IEnumerator<Wait> CountGoldUp(uint before, uint amount)
    {
        // Steps by the highest power of ten in the amount: 250 gives 100, so the label adds 100,
        // then 200, and the line after the loop sets the exact 250.
        var step = amount < SingleStepsBelow ? 1 : (ulong)Math.Pow(10, Math.Floor(Math.Log10(amount)));
        for (var counted = step; counted < amount; counted += step)
        {
            m_GoldLbl.Text = UtilFunc.CurrencyFormat(before + counted);
            yield return Wait.Seconds(GoldStepSeconds);
        }

        m_GoldLbl.Text = UtilFunc.CurrencyFormat(before + amount);
    }

    private void OnItemLabelUpdate() => m_GoldBoxLbl.Text = UtilFunc.CurrencyFormat(addItems.Count);

    private void CreateLootWindow()
    {
        if (!Create(ref _battleRewardUI, EnumBattleUI.BattleRewardUI, Anchor)) return;

        _battleRewardUI.Init();
        _battleRewardUI.CloseUI();
        UtilTransform.AttachTransForm(Owner, _battleRewardUI.Owner, SetTransformType.Default);
    }

    private void CreateLootTip() => CreateClosed(ref _battleRewardTipUI, EnumBattleUI.BattleRewardTip, _rewardParentTrans);

    private void OnPressGetItemUI(SceneObject source, bool pressed)
    {
        if (_battleRewardTipUI == null) return;

        if (pressed) _battleRewardTipUI.OpenUI(addItems);
        else _battleRewardTipUI.CloseUI();
    }
}
