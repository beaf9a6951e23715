/*
 * Runs reinforcement from choosing materials to showing the result. SetBaseItem takes the
 * equipment, and AddMaterialItem changes the material list and recomputes the preview through
 * TakeInPreview, while OnFrame glides the bars towards nowBarVal. SendReinforce checks materials
 * and gold and sends only the item keys; the answer comes back through UpGradeComplete, whose
 * routine drives the bars until bUpgradeEffect falls again. Init has to come first, since it
 * stores the owner window and gives the bars and option rows their levels.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>
/// Feeds up to 20 items to one piece of equipment. It previews the level, main stat and options that the materials reach,
/// totals the gold, sends the request and plays the new state in when the answer has replaced the item.
/// </summary>
public sealed partial class UiItemReinforcePannel : Component
{
    public static readonly PanelDeclaration<UiItemReinforcePannel> Panel = new(BUNDLELIST.PREFABS_UI_EDIT, nameof(UiItemReinforcePannel));

    private const float PopupDelay = 2;
    /// <summary>
    /// The success animation raises its value by Step, a tenth of a level, and waits StepWait
    /// seconds between steps.
    /// </summary>
    private const float StepWait = 0.01f;
    private const float Step = 0.1f;

    /// <summary>
    /// The position here is also the index into _ProgressBarList and _ItemOptionList, so both lists
    /// need an entry for each level, in this order; a shorter list makes Init throw.
    /// </summary>
    private static readonly enItemEnchanOptionAddGrade[] Levels =
    [
        enItemEnchanOptionAddGrade.ITEM_ENCHANT_OPTION_OPEN_LEVEL_1, enItemEnchanOptionAddGrade.ITEM_ENCHANT_OPTION_OPEN_LEVEL_2,
        enItemEnchanOptionAddGrade.ITEM_ENCHANT_OPTION_OPEN_LEVEL_3,
    ];

    public TextLabel _TitleLabel;
    public ItemBaseIcon _BaseItemIcon;
    public TextLabel _UpgradeLevelTitleLabel;
    public TextLabel _MainStatusTitleLabel;
    public TextLabel _BeforeUpgradeLevelLabel;
    public TextLabel _BeforeMainStatusLabel;
    public TextLabel _AfterUpgradeLevelLabel;
    public TextLabel _AfterMainStatusLabel;
    public List<ItemProgressBar> _ProgressBarList = [];
    public TextLabel _MaterialItemCount;
    public PushButton _ReinforceButton;
    public TextLabel _ReinforceButtonLabel;
    public TextLabel _ReinforceCostLabel;
    public SceneObject _UpgradeItemCompleteEffect;
    public SceneObject _HelpButton;
    public SceneObject _1StarItemSelectButton;
    public SceneObject _2StarItemSelectButton;
    public SceneObject _3StarItemSelectButton;
    public SceneObject _ItemDeselectButton;
    public TextLabel _ItemDeselectButtonLabel;
    public TextLabel _BottomLabel;
    public List<ItemOption> _ItemOptionList = [];
    public UITweener _ItemCountTween;

    /// <summary>
    /// The chosen materials, unique by UniqueIndex. After a change, TakeInPreview has to run, or
    /// the preview, cost and count go stale.
    /// </summary>
    private readonly List<ItemSlot> materialLsit = [];
    private EditWindow _Owner = null!;
    private ItemSlot? m_BaseItem;
    private SimpleHelpTip? _SimpleHelpTip;
    private Routine? _effect;

    public ulong EnchantCost { get; private set; }

    /// <summary>
    /// Written by CalExpWithMaterial, and by CalExpPercent when the item has no further level to
    /// fill. UpdateAfterItemInfo takes 0 to mean that there is no result to show.
    /// </summary>
    public int AfterUpgradeLevel { get; private set; }

    /// <summary>The preview: the upgrade level plus the share of the next one, in levels.</summary>
    public float nowBarVal { get; private set; }

    /// <summary>
    /// Says who drives the bars: the success routine while true, OnFrame while false.
    /// </summary>
    public bool bUpgradeEffect { get; private set; }

    /// <summary>
    /// The value, in levels, from which the success animation starts. CalExpPercent writes it as a
    /// side effect, and the routine sets it back to 0 at its end.
    /// </summary>
    public float BeforeExpValPercent { get; private set; }

    public ItemSlot? BaseItem => m_BaseItem;

    /// <summary>
    /// Null while the owner has no item menu, which is why the handlers test it before use.
    /// </summary>
    private ItemInfiniteScrollView? List => _Owner.ItemMenu != null ? _Owner.ItemMenu.ItemScrollView : null;

    public void Init(EditWindow owner)
    {
        _Owner = owner;
        foreach (var (index, level) in Levels.Index())
        {
            _ProgressBarList[index].Init(level);
            _ItemOptionList[index].Init(level);
        }

        _ItemCountTween.Enabled = false;
        _TitleLabel.Text = GetData(GeneralText.Reinforce);
        EmptyLabels();
        materialLsit.Clear();
        _MaterialItemCount.Text = $"0 / {GameRule.Max_ItemReinforce_Mat_Count}";
        _ItemDeselectButtonLabel.Text = GetData(GeneralText.ClearMaterials);
        _BottomLabel.Text = GetData(GeneralText.FeedItemsAdvice);
        _ReinforceButtonLabel.Text = GetData(GeneralText.Reinforce);
        _ReinforceCostLabel.Text = "0";
        _ReinforceButton.IsEnabled = true;
        if (!Tutorial.IsCompletedTutorial)
        {
            // While the tutorial is unfinished, its button event sends through OnReinForceItem,
            // which plays no click sound; the ordinary click goes through OnSendReinforceItem.
            GameSceneManager.Instance.TutorialManager.RegisterButtonEvent(
                enTutorialButtonEvent.ItemForceBtn, _ReinforceButton.Owner, OnReinForceItem);
        }
    }

    public void SetBaseItem(ItemSlot? baseItem)
    {
        if (baseItem == null) return;

        // Stored before the preview is refreshed, because UpdateAfterItemInfo reads the field. The
        // materials chosen so far are kept; ClearPannel is what drops them.
        m_BaseItem = baseItem;
        _UpgradeLevelTitleLabel.Text = GetData(GeneralText.UpgradeLevelCaption);
        _BeforeUpgradeLevelLabel.Text = $"+{baseItem.ItemUpgradeLevel}";
        (_MainStatusTitleLabel.Text, _BeforeMainStatusLabel.Text) = (baseItem.MainStatTag, baseItem.StringMainStatus);
        // A +4 item halfway to +5 gives 4.5, which fills the first bar, puts the second at (4.5 -
        // 3) / 3 = 0.5 and leaves the third empty. This has to precede UpdateAfterItemInfo, which
        // lights the options by it.
        nowBarVal = Math.Max(0, CalExpPercent(baseItem, true));
        if (UtilFunc.GetItemDataByTID(baseItem.Index) is not { } row) return;

        _BaseItemIcon.Init(row);
        _BaseItemIcon.SetForceCount(baseItem.ItemUpgradeLevel);
        UpdateAfterItemInfo();
    }

    /// <summary>Adds a material, or takes it out when it is one already; true only when it was added.</summary>
    public bool AddMaterialItem(ItemSlot item)
    {
        // Refuses the base item itself and anything equipped; the next line refuses all materials
        // once the base item is at the top level.
        if (m_BaseItem is not { } baseItem || item.UniqueIndex == baseItem.UniqueIndex || item.IsEquip) return false;
        if (baseItem.ItemUpgradeLevel > GameRule.MaxReinForce - 1) return false;

        _UpgradeItemCompleteEffect.Active = false;
        bUpgradeEffect = false;
        // Removal is tried before the limit is checked, so a full list can still be reduced. It
        // returns false just as a refusal does.
        if (materialLsit.RemoveAll(material => material.UniqueIndex == item.UniqueIndex) > 0)
        {
            TakeInPreview();
            _Owner.RemoveREinforceItemMat(item);
            return false;
        }

        if (materialLsit.Count >= GameRule.Max_ItemReinforce_Mat_Count) return false;

        UpdateAfterItemInfo();
        // AfterUpgradeLevel still describes the list without the new item. If that list already
        // reaches the top level, a further material is turned down; the one that first reaches it
        // is accepted.
        if (AfterUpgradeLevel >= GameRule.MaxReinForce)
        {
            EditPrompts.Tell(GeneralText.ThatWillDo, GeneralText.ChosenAlreadyReachesTop);
            return false;
        }

        materialLsit.Add(item);
        TakeInPreview();
        return true;
    }

    /// <summary>
    /// Hands out the live list, not a copy, so a caller that changes it bypasses the preview and
    /// the cost.
    /// </summary>
    public List<ItemSlot> GetMaterialItem() => materialLsit;

    public int GetAfterUpgradeLevel() => AfterUpgradeLevel;

    public void ClearPannel()
    {
        EmptyLabels();
        foreach (var (index, level) in Levels.Index()) _ProgressBarList[index].Init(level);
        EnchantCost = 0;
        _ReinforceButton.IsEnabled = true;
        _UpgradeItemCompleteEffect.Active = false;
        // The list is emptied only after this loop, because changing a List during its own foreach
        // makes the loop throw.
        foreach (var material in materialLsit) _Owner.RemoveREinforceItemMat(material);
        materialLsit.Clear();
        // Zero makes the following UpdateAfterItemInfo hide both result labels. The base item
        // itself stays chosen.
        AfterUpgradeLevel = 0;
        UpdateAfterItemInfo();
        updateMatItem();
    }

    /// <summary>Shows the new copy of the base item, gliding the bars from where they were.</summary>
    public void UpGradeComplete(ItemSlot? item)
    {
        // An answer for another item, or one that comes with no base item set, is ignored.
        if (item == null || m_BaseItem == null || item.UniqueIndex != m_BaseItem.UniqueIndex) return;

        SetBaseItem(item);
        // Paired with ActiveAction(false) in ShowPopup, so the routine has to run through to the
        // popup for it to be switched back.
        UIControlManager.instance.ActiveAction(true);
        bUpgradeEffect = true;
        foreach (var bar in _ProgressBarList) bar.SetProgressBarValue(BeforeExpValPercent, false);
        // An earlier run is stopped first, so that two routines do not move the same bars.
        Stop(_effect);
        _effect = Run(StartupgradeEffect());
    }

    public void OnSendReinforceItem(SceneObject? go)
    {
        go.PlayClick(enSoundFXUI.UI_OPEN);
        SendReinforce();
    }

    public void OnReinForceItem(SceneObject? go) => SendReinforce();

    public void On1StartItemSelect(SceneObject? go) => OfferGrade(go, 1);

    public void On2StartItemSelect(SceneObject? go) => OfferGrade(go, 2);

    public void On3StartItemSelect(SceneObject? go) => OfferGrade(go, 3);

    public void OnDeSelectItem(SceneObject? go)
    {
        go.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        if (List != null) List.ItemAllDeselect();
    }

    public void OnHelpTooltip(SceneObject? go, bool state) =>
        SimpleHelpTip.Hold(ref _SimpleHelpTip, _HelpButton, ItemsHelp.Reinforcement, state);

    protected override void OnCreated()
    {
        PointerEvents.Of(_ReinforceButton.Owner).Click = OnSendReinforceItem;
        PointerEvents.Of(_1StarItemSelectButton).Click = On1StartItemSelect;
        PointerEvents.Of(_2StarItemSelectButton).Click = On2StartItemSelect;
        PointerEvents.Of(_3StarItemSelectButton).Click = On3StartItemSelect;
        PointerEvents.Of(_ItemDeselectButton).Click = OnDeSelectItem;
        PointerEvents.Of(_HelpButton).Press = OnHelpTooltip;
    }

    protected override void OnFirstFrame() => _UpgradeItemCompleteEffect.Active = false;

    protected override void OnFrame()
    {
        if (bUpgradeEffect) return;

        if (nowBarVal <= 0) nowBarVal = 0;
        foreach (var bar in _ProgressBarList) bar.SetProgressBarValue(nowBarVal, true);
    }

    /// <summary>
    /// Releases each handler set in OnCreated; a handler added there needs its line here too.
    /// </summary>
    protected override void OnDestroyed()
    {
        PointerEvents.Of(_ReinforceButton.Owner).Click = null;
        PointerEvents.Of(_1StarItemSelectButton).Click = null;
        PointerEvents.Of(_2StarItemSelectButton).Click = null;
        PointerEvents.Of(_3StarItemSelectButton).Click = null;
        PointerEvents.Of(_ItemDeselectButton).Click = null;
        PointerEvents.Of(_HelpButton).Press = null;
    }

    private void OfferGrade(SceneObject? go, int grade)
    {
        go.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        if (List != null) List.ItemGradeSelect(grade);
    }

    private void TakeInPreview()
    {
        // Comes first because it also sets AfterUpgradeLevel, which UpdateAfterItemInfo reads.
        // Example: a +4 item with needs of 100 and then 150, and 160 experience in all, gains one
        // level and keeps 60, giving 4 + 1 + 60 / 150 = 5.4.
        nowBarVal = CalExpWithMaterial();
        // The labels are switched on here because UpdateAfterItemInfo only ever hides them. Below
        // one whole level there is nothing to show.
        var isShown = nowBarVal >= 1;
        (_AfterUpgradeLevelLabel.Owner.Active, _AfterMainStatusLabel.Owner.Active) = (isShown, isShown);
        UpdateAfterItemInfo();
        updateMatItem();
    }

    private void SendReinforce()
    {
        // The null test short-circuits, so without a base item the method ends before the material
        // prompt.
        if (m_BaseItem == null
            || EditPrompts.RefuseIf(materialLsit.Count == 0, GeneralText.NoticeCaption, GeneralText.ChooseAtLeastOneMaterial)) return;
        if (EditPrompts.RefuseIf(UserInfo.Instance.Gold < EnchantCost, GeneralText.NoticeCaption, GeneralText.NotEnoughGold)) return;

        var request = new _stItemForce
        {
            kItemKey = m_BaseItem.UniqueIndex, vMaterialKey = [.. materialLsit.Select(item => item.UniqueIndex)],
        };
        var net = CNetManager.Instance;
        net.SendPacket(net.EquipItemProxy.ItemEquipForce, request, typeof(_stItemForceAck));
    }

    private void updateMatItem()
    {
        EnchantCost = 0;
        foreach (var material in materialLsit)
        {
            // The cost is added up afresh each time, from each material's own grade and level; a
            // material without an enchant row adds nothing.
            if (GetUpgradeItemInfo(material, material.ItemUpgradeLevel) is { } row) EnchantCost += (ulong)(long)row.m_iItemForceExpCost;
        }

        _ReinforceCostLabel.Text = $"{EnchantCost}";
        _MaterialItemCount.Text = $"{materialLsit.Count} / {GameRule.Max_ItemReinforce_Mat_Count}";
        var isFull = materialLsit.Count >= GameRule.Max_ItemReinforce_Mat_Count;
        // The count is animated only while the list is full, and restarts from the beginning on
        // each update in that state.
        _ItemCountTween.Enabled = isFull;
        if (isFull)
        {
            _ItemCountTween.ResetToBeginning();
            _ItemCountTween.PlayForward();
        }
    }

    private void EmptyLabels()
    {
        foreach (var label in new[]
                 {
                     _UpgradeLevelTitleLabel, _MainStatusTitleLabel, _BeforeUpgradeLevelLabel, _BeforeMainStatusLabel,
                     _AfterUpgradeLevelLabel, _AfterMainStatusLabel,
                 })
            label.Text = "";
        (_AfterUpgradeLevelLabel.Owner.Active, _AfterMainStatusLabel.Owner.Active) = (false, false);
    }

    private IEnumerator<Wait> StartupgradeEffect()
    {
        var value = BeforeExpValPercent;
        while (true)
        {
            value += Step;
            // The last step is cut to the target: from 4.25 to 4.5 the values are 4.35, 4.45 and
            // then 4.5 instead of 4.55. At least one step runs, even when the start is already
            // there.
            var isLast = value >= nowBarVal;
            if (isLast) value = nowBarVal;
            foreach (var bar in _ProgressBarList) bar.ActionProgressBar(value);
            if (isLast) break;

            yield return Wait.Seconds(StepWait);
        }

        _UpgradeItemCompleteEffect.Active = true;
        // Gives the bars back to OnFrame, which glides them over whatever distance the steps left.
        bUpgradeEffect = false;
        BeforeExpValPercent = 0;
        // The completion effect stays visible for these two seconds, until ShowPopup hides it.
        After(PopupDelay, ShowPopup);
    }

    private void ShowPopup()
    {
        SystemPopupWindow.Instance.OpenSystemPopUp(enSystemPopupType.Ok, GetData(GeneralText.Reinforced),
            GetData(GeneralText.ItemGrewStronger), CheckMaxLevel);
        _UpgradeItemCompleteEffect.Active = false;
        UIControlManager.instance.ActiveAction(false);
    }

    /// <summary>A fully reinforced item has nothing more to gain here.</summary>
    private void CheckMaxLevel(enSystemMessageFlag state)
    {
        if (m_BaseItem != null && m_BaseItem.ItemUpgradeLevel >= GameRule.MaxReinForce) _Owner.OnClickBack();
    }
}
