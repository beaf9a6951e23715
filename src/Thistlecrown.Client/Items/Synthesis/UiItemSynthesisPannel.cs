/*
 * Collects a base item and a material, asks the server to combine them, and plays an effect before
 * handing the result to the edit window. init comes first because it supplies the owner;
 * SetBastItem and SetMaterilItem then fill the two places, and ClickSynthesisStart checks them and
 * sends the request. EndSynthsisITemProcess takes the finished item and starts the effect, and
 * OnFrame waits for it to end before it calls the owner.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>Synthesises two fully reinforced items into one new item, with an effect of 3.2 seconds before the result.</summary>
public sealed class UiItemSynthesisPannel : Component
{
    public static readonly PanelDeclaration<UiItemSynthesisPannel> Panel = new(BUNDLELIST.PREFABS_UI_EDIT, nameof(UiItemSynthesisPannel));

    /// <summary>In single precision, as the effect's own clock compares it.</summary>
    private const double EffectSeconds = 3.2f;

    public SceneObject BaseEmptySlot;
    public SceneObject MaterialEmptySlot;
    public TextLabel Label_Cost;
    public TextLabel? Label_Title;
    public TextLabel? Label_StartSynthsis;
    public TextLabel? Label_Danger;
    public SceneObject m_SynthsisEffect_Obj;
    public SceneObject m_SynthsisEffect;
    public PushButton StartSynthesisButton;
    public SceneObject m_Button_Close;
    public SceneObject m_Button_StartSynthesisItem;
    public ItemReinforceMaterialIteminfo m_matitem;
    public ItemReinforceMaterialIteminfo m_BaseItemMat;
    public SceneObject _HelpButton;
    public TextLabel _ContentsLabel;

    private EditWindow _Owner = null!;
    private ItemSlot? m_BaseItem;
    private ItemSlot? m_MaterilItem;
    private DATA_ITEM_NEW? BaseItemTableInfo;
    private DATA_ITEM_NEW? MaterialItemTableInfo;
    /// <summary>
    /// The moment when the result arrived and the effect began, from which OnFrame measures the
    /// wait.
    /// </summary>
    private DateTime endsynthesisTime;
    private ItemSlot? Result;
    private int cost;
    private SimpleHelpTip? _SimpleHelpTip;

    /// <summary>
    /// True from the arrival of the result until the effect has run out, not after it.
    /// </summary>
    public bool EndSynthesis { get; private set; }

    public int Cost => cost;

    /// <summary>
    /// Empties both places and shows a cost of 0. The cost field itself keeps its last number, but
    /// starting needs a material, and setting one works the cost out again.
    /// </summary>
    public void init(EditWindow owner)
    {
        _Owner = owner;
        Label_Title.Write("");
        Label_Cost.Text = "0";
        (m_BaseItem, m_MaterilItem) = (null, null);
        m_BaseItemMat.OffItem();
        m_matitem.OffItem();
        BaseEmptySlot.Active = MaterialEmptySlot.Active = true;
        m_SynthsisEffect_Obj.Active = m_SynthsisEffect.Active = false;
        StartSynthesisButton.IsEnabled = true;
        _ContentsLabel.Text = GetData(GeneralText.SynthesisExplained);
    }

    public void SetBastItem(ItemSlot? BaseItem)
    {
        if (BaseItem == null) return;

        BaseEmptySlot.Active = false;
        // The material may have been chosen already, so its placeholder returns only when there is
        // none.
        MaterialEmptySlot.Active = m_MaterilItem == null;
        m_BaseItemMat.OnItem();
        StartSynthesisButton.IsEnabled = true;
        (m_BaseItem, BaseItemTableInfo) = (BaseItem, UtilFunc.GetItemDataByTID(BaseItem.Index));
        Label_StartSynthsis.Write(GetData(GeneralText.Synthesise));
        Label_Title.Write(GetData(GeneralText.Synthesise));
        Label_Danger.Write(GetData(GeneralText.BothItemsUsedUp));
        m_BaseItemMat.SetItem(BaseItem);
    }

    /// <summary>The cost is that of the material's grade alone.</summary>
    public void SetMaterilItem(ItemSlot? materialitem)
    {
        if (materialitem == null) return;

        MaterialEmptySlot.Active = false;
        (m_MaterilItem, MaterialItemTableInfo) = (materialitem, UtilFunc.GetItemDataByTID(materialitem.Index));
        m_matitem.SetItem(materialitem);
        CDATA_ITEM_COMPOUND.LoadIfEmpty();
        // A grade without a row in the compound table costs 0.
        cost = CDATA_ITEM_COMPOUND.Get(materialitem.ItemGradeEnum)?.m_iCompoundCost ?? 0;
        Label_Cost.Text = $"{cost}";
    }

    public ItemSlot? GetBaseITem() => m_BaseItem;

    public ItemSlot? GetMatitem() => m_MaterilItem;

    public void ClickSynthesisStart(SceneObject? go)
    {
        go.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        // Both places must be filled before the cost and the levels mean anything, so an
        // incomplete pair ends here without a message.
        if (m_BaseItem == null || m_MaterilItem == null) return;
        // The cost is raised to at least 0 before the cast, since -1 as a ulong would be
        // 18446744073709551615 and no amount of gold would do. Gold equal to the cost is enough.
        if (EditPrompts.RefuseIf(UserInfo.Instance.Gold < (ulong)Math.Max(0, cost), GeneralText.AlertTitle, GeneralText.GoldNotFit)) return;
        // Both items have to be at the top reinforcement level; otherwise the click ends without a
        // message.
        if (m_BaseItem.ItemUpgradeLevel < GameRule.MaxGrade || m_MaterilItem.ItemUpgradeLevel < GameRule.MaxGrade) return;

        // Paired with the call that passes false in OnFrame, once the effect is over.
        UIControlManager.instance.ActiveAction(true);
        var request = new _stItemCompoundReq { kItemKey = m_BaseItem.UniqueIndex, kMaterialKey = m_MaterilItem.UniqueIndex };
        var net = CNetManager.Instance;
        net.SendPacket(net.EquipItemProxy.ItemEquipCompound, request, typeof(_stItemCompoundAck));
    }

    /// <summary>
    /// Takes the new item but does not show it yet; it waits in Result until OnFrame passes it on.
    /// The material is let go while m_BaseItem stays set, and the start button stays disabled until
    /// init or SetBastItem enables it.
    /// </summary>
    public void EndSynthsisITemProcess(ItemSlot ResultItem)
    {
        (Result, endsynthesisTime, EndSynthesis) = (ResultItem, Clock.LocalNow, true);
        m_BaseItemMat.OffItem();
        m_matitem.OffItem();
        m_MaterilItem = null;
        m_SynthsisEffect_Obj.Active = m_SynthsisEffect.Active = true;
        SoundManager.Instance.PlayFX(enSoundFXUI.ITEM_COMPOSE);
        StartSynthesisButton.IsEnabled = false;
    }

    /// <summary>Keeps the base; the material's place shows its placeholder again until the next material.</summary>
    public void ClearPannel()
    {
        m_MaterilItem = null;
        m_matitem.OffItem();
        MaterialEmptySlot.Active = true;
        Label_Cost.Text = "0";
    }

    public void OnCloseDlg(SceneObject? go) => _Owner.Click_CloseSynthesisItemPannel();

    public void OnHelpTooltip(SceneObject? go, bool state) =>
        SimpleHelpTip.Hold(ref _SimpleHelpTip, _HelpButton, ItemsHelp.Synthesis, state);

    protected override void OnCreated() => PointerEvents.Of(_HelpButton).Press = OnHelpTooltip;

    protected override void OnFirstFrame()
    {
        PointerEvents.Of(m_Button_Close).Click = OnCloseDlg;
        PointerEvents.Of(m_Button_StartSynthesisItem).Click = ClickSynthesisStart;
    }

    protected override void OnFrame()
    {
        // At exactly 3.2 seconds it still waits: the comparison includes equality, and 3.2f
        // widened to double is slightly more than 3.2.
        if (!EndSynthesis || (Clock.LocalNow - endsynthesisTime).TotalSeconds <= EffectSeconds) return;

        m_SynthsisEffect_Obj.Active = m_SynthsisEffect.Active = false;
        // Cleared before the owner is called, so the next frame does not report the same result
        // again.
        EndSynthesis = false;
        UIControlManager.instance.ActiveAction(false);
        // The effect ends in any case, but the result is passed on only while the owner has an
        // item menu.
        if (_Owner.ItemMenu != null && Result != null) _Owner.CloseSynthsistemPannel_EndSynthsis(Result);
    }

    protected override void OnDestroyed() => PointerEvents.Of(_HelpButton).Press = null;
}
