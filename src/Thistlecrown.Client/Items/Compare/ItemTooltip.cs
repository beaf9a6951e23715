/*
 * Fills one tooltip from an ItemSlot and offers the actions that fit who wears the item.
 * SetTooltipItem stores the item and calls SetIteminfo, which first picks the buttons and then
 * writes the contents. The buttons depend on m_compareChar, so the two-argument overload stores
 * that before it draws. Take-off goes through the ItemCompareComponent given to Init, while
 * reinforcing and synthesis are handed to the open EditWindow. Fixed texts and click handlers are
 * set once, on the first frame.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>What one owned piece of equipment is, and what can be done with it: equip, take off, reinforce, synthesise.</summary>
public sealed class ItemTooltip : Component
{
    /// <summary>The name of each quality, from 1.</summary>
    public static readonly int[] QualityTexts =
    [
        GeneralText.QualityCommon, GeneralText.QualityFine, GeneralText.QualityRare, GeneralText.QualityLegendary,
        GeneralText.QualityMythic,
        GeneralText.QualityAncient, GeneralText.QualityCelestial,
    ];

    /// <summary>The level at which each option row opens, which is also the number of its option.</summary>
    private static readonly int[] OptionLevels = [3, 6, 9];

    public TextLabel m_ItemName;
    public PictureSprite? m_ItemSprite;
    public ItemBaseIcon itembase;
    public TextLabel m_MainStat_tag;
    public TextLabel m_MainStat;
    public TextLabel m_Upgrade;
    /// <summary>
    /// This array and the four label arrays after it run parallel, one entry per option row.
    /// ShowContents indexes them by OptionLevels, so each needs at least three entries.
    /// </summary>
    public SceneObject[] m_Stat_Obj = [];
    public TextLabel[] m_Stat_Upgrade = [];
    public TextLabel[] m_Stat_tag = [];
    public TextLabel[] m_Stat = [];
    public TextLabel[] m_Stat_NoOptionText = [];
    public TextLabel m_Quality;
    public TextLabel m_Synthesislbl_On;
    public TextLabel? m_Synthesislbl_Off;
    public TextLabel m_EquipItemlbl;
    public TextLabel m_UnEquipItemlbl;
    public TextLabel m_UnEquipItemlbl_OtherCharacter;
    public SceneObject? ItemSynthesis;
    public SceneObject OtherEquipCharacterInfoObj;
    public SceneObject ButtonGroupObj;
    public SceneObject otherEquipCreatureInfo;
    public SceneObject ButtonStateOn;
    public SceneObject ButtonStateOff;
    public TextLabel? m_OffNotice;
    public SceneObject m_NotUseButtonNoticeObject;
    public TextLabel m_NotUseButtonNotice;
    public SceneObject m_Tuto_EquipItemButton;
    public SceneObject? m_Button_ItemReinforce;
    public SceneObject m_Button_UnEquipitem;
    public SceneObject m_Button_Synthesisitem;
    public SceneObject m_Button_Reinforceitem;
    public SceneObject m_Button_OtherCreature_UnEquipitem;
    public SceneObject m_Item_Synthesis_On;
    public SceneObject? m_Item_Synthesis_Off;
    public SceneObject m_ItemReinforceLook_On;
    public SceneObject? m_ItemReinforceLook_Off;
    public TextLabel m_ItemReinforce_On;
    public TextLabel? m_ItemReinforce_Off;

    [RunTime] public CreatureIcon? m_OtherEquipCreatureIcon;

    private ItemSlot? m_Item;
    /// <summary>
    /// The creature the item is being viewed for. With 0 there is none, and a worn item is then
    /// offered for take-off whoever wears it.
    /// </summary>
    private ulong m_compareChar;
    private bool _IsOnState;
    private ItemCompareComponent? _Owner;

    public ItemSlot? Item => m_Item;

    public bool IsOnState => _IsOnState;

    public SceneObject pButtonReinforceItem => m_Button_Reinforceitem;

    public void Init(ItemCompareComponent Owner) => _Owner = Owner;

    public void SetTooltipItem(ItemSlot? item, ulong compareChar)
    {
        // Stored first, because OfferButtons reads it during the call below. The one-argument
        // overload keeps the creature from the last call.
        m_compareChar = compareChar;
        SetTooltipItem(item);
    }

    public bool SetTooltipItem(ItemSlot? item)
    {
        if (item == null) return false;

        m_Item = item;
        ItemSynthesis.SetShown(false);
        SetIteminfo();
        return true;
    }

    /// <summary>
    /// Redraws the item already held, so it can be called again after that item has changed; before
    /// any item is set it does nothing.
    /// </summary>
    public void SetIteminfo()
    {
        if (m_Item is not { } item) return;

        OfferButtons(item);
        ShowContents(item);
    }

    /// <summary>
    /// The button group and the notice take each other's place; this method and the next switch
    /// both at once so that they are not shown together.
    /// </summary>
    public void SetUseButtonsObj() => (ButtonGroupObj.Active, m_NotUseButtonNoticeObject.Active) = (true, false);

    public void SetNotUseButtonGroup() => (ButtonGroupObj.Active, m_NotUseButtonNoticeObject.Active) = (false, true);

    public void ButtonState(bool IsState)
    {
        _IsOnState = IsState;
        (ButtonStateOn.Active, ButtonStateOff.Active) = (IsState, !IsState);
    }

    /// <summary>
    /// Hides the tooltip but keeps its button or notice state, unlike CloseUI, which also brings
    /// the buttons back.
    /// </summary>
    public void CloseDlg() => Owner.Active = false;

    public void CloseUI()
    {
        SetUseButtonsObj();
        Owner.Active = false;
    }

    public void UnEquipItem(SceneObject? go)
    {
        go.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        // The null replacement puts the pop-up into take-off mode, where a price is charged,
        // instead of replacement mode. Before Init has supplied the owner, the tap only makes its
        // sound.
        if (_Owner != null && m_Item != null) _Owner.OpenItemChangePopup(m_Item, null);
    }

    public void SynthesisItem(SceneObject? go)
    {
        SoundManager.Instance.PlayFX(enSoundFXUI.BUTTON_MEDIUM);
        if (m_Item is not { } item) return;

        // The first failing condition decides the message: the item must be fully reinforced,
        // below the top grade and not worn. An item that fails both the first and the last test is
        // told about its level only.
        if (item.ItemUpgradeLevel < GameRule.MaxReinForce) EditPrompts.Tell(GeneralText.NoticeTitle, GeneralText.OnlyPlusNineSynthesise);
        else if (item.ItemGrade >= GameRule.MaxGrade) EditPrompts.Tell(GeneralText.AlertTitle, GeneralText.GradeMax);
        else if (item.IsEquip) EditPrompts.Tell(GeneralText.NoticeTitle, GeneralText.WornItemCantBeUsed);
        else
        {
            if (Editor != null) Editor.synthesisItemSet(item.UniqueIndex);
            // The item now lies in the editor, so the notice takes the place of the buttons and it
            // cannot be handed over again from here.
            SetNotUseButtonGroup();
        }
    }

    public void ReinforceItem(SceneObject? go)
    {
        go.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        if (m_Item is not { } item) return;

        // Only the level is tested, so a worn item may be reinforced, although it may not be
        // synthesised.
        if (item.ItemUpgradeLevel >= GameRule.MaxReinForce)
        {
            EditPrompts.Tell(GeneralText.NoticeTitle, GeneralText.AtMaximum);
            return;
        }

        if (Editor != null) Editor.UpgradeItem(item);
        SetNotUseButtonGroup();
    }

    protected override void OnCreated()
    {
        Owner.Active = true;
        // OfferButtons fills this icon only if it exists, so a failed creation leaves the wearer's
        // picture out without stopping the tooltip.
        if (m_OtherEquipCreatureIcon == null)
        {
            m_OtherEquipCreatureIcon = CreatureIcon.Panel.Make(otherEquipCreatureInfo);
        }
    }

    protected override void OnFirstFrame()
    {
        m_ItemReinforce_On.Text = GetData(GeneralText.Reinforce);
        m_ItemReinforce_Off.Write(GetData(GeneralText.Reinforce));
        m_Synthesislbl_On.Text = GetData(GeneralText.Synthesise);
        m_Synthesislbl_Off.Write(GetData(GeneralText.Synthesise));
        m_EquipItemlbl.Text = GetData(GeneralText.EquipButton);
        m_UnEquipItemlbl.Text = m_UnEquipItemlbl_OtherCharacter.Text = GetData(GeneralText.UnequipButton);
        m_OffNotice.Write(GetData(GeneralText.ChooseAnItemFirst));
        m_NotUseButtonNotice.Text = GetData(GeneralText.ShownForComparisonOnly);
        m_NotUseButtonNoticeObject.Active = false;
        // Written once here; ShowContents only shows or hides these placeholders.
        foreach (var placeholder in m_Stat_NoOptionText) placeholder.Text = GetData(GeneralText.NoOption);

        // Both take-off buttons share one handler, because the pop-up reads the wearer from the
        // item itself. The equip button gets no handler here; ItemCompareComponent supplies
        // OnEquipItem.
        PointerEvents.Of(m_Button_UnEquipitem).Click = UnEquipItem;
        PointerEvents.Of(m_Button_OtherCreature_UnEquipitem).Click = UnEquipItem;
        PointerEvents.Of(m_Button_Synthesisitem).Click = SynthesisItem;
        PointerEvents.Of(m_Button_Reinforceitem).Click = ReinforceItem;
    }

    private static EditWindow? Editor => MenuWindows.Find<EditWindow>(enUIType.EDIT_TEAM);

    /// <summary>
    /// Sorts the item into three cases: unworn gives the equip button, worn by another creature
    /// gives the panel about its wearer, and worn by the viewed creature gives the take-off button.
    /// </summary>
    private void OfferButtons(ItemSlot item)
    {
        if (!item.IsEquip)
        {
            OtherEquipCharacterInfoObj.Active = false;
            m_Button_UnEquipitem.Active = false;
            m_Tuto_EquipItemButton.Active = true;
            SetUseButtonsObj();
            return;
        }

        // Viewed for creature 7 but worn by 9, the item shows the icon of 9 and the normal buttons
        // are hidden. Viewed for 9, or with 0, it falls through to the take-off button.
        if (m_compareChar != 0 && m_compareChar != item.EquipCreatureIndex)
        {
            if (m_OtherEquipCreatureIcon != null)
                m_OtherEquipCreatureIcon.SetIcon(item.EquipCreatureIndex, enCreatureIcon_Type.CreatureTooltip);
            OtherEquipCharacterInfoObj.Active = true;
            ButtonGroupObj.Active = false;
            return;
        }

        m_Button_UnEquipitem.Active = true;
        m_Tuto_EquipItemButton.Active = false;
        OtherEquipCharacterInfoObj.Active = false;
        SetUseButtonsObj();
    }

    private void ShowContents(ItemSlot item)
    {
        // Passing the slot as well lets a press on the icon open the tip for this very item.
        itembase.Init(UtilFunc.GetItemDataByTID(item.Index), item);
        m_ItemName.Text = item.GetitemName;
        (m_MainStat_tag.Text, m_MainStat.Text) = (item.MainStatTag, item.StringMainStatus);

        var level = item.ItemUpgradeLevel;
        for (var row = 0; row < OptionLevels.Length; row++)
        {
            // Each row starts as having no option, so nothing of the item shown before remains
            // visible.
            m_Stat_Obj[row].Active = false;
            m_Stat_NoOptionText[row].Owner.Active = true;
            // If the list holds several options with this number, the last one wins.
            var option = item.ItemEnchantOptionList.LastOrDefault(candidate => candidate.m_OptionNo == OptionLevels[row]);
            // Having an option and having reached its level are separate: at +6 the first two rows
            // are coloured, and an option in the +9 row is still shown, in grey.
            var isOpen = level >= OptionLevels[row];
            // Without an option the labels get their old texts back, which is not seen because the
            // row object stays hidden.
            var (upgrade, tag, value) = ($"+{OptionLevels[row]}", m_Stat_tag[row].Text, m_Stat[row].Text);
            if (option != null)
            {
                m_Stat_NoOptionText[row].Owner.Active = false;
                m_Stat_Obj[row].Active = true;
                (tag, value) = (UtilFunc.GetItemStatTag(option.m_OptionID), UtilFunc.GetItemOptionInfo(option.m_OptionID));
            }

            UtilFunc.SetUILabelColor(isOpen ? UtilFunc.ITEM_REINFORCE : UtilFunc.GRAY, m_Stat_Upgrade[row], upgrade);
            UtilFunc.SetUILabelColor(isOpen ? Color.White : UtilFunc.GRAY, m_Stat_tag[row], tag);
            UtilFunc.SetUILabelColor(isOpen ? UtilFunc.ITEM_OPTION : UtilFunc.GRAY, m_Stat[row], value);
        }

        m_Upgrade.Text = $"+{level}";
        // Qualities count from 1 and the table from 0, so quality 3 reads entry 2. Anything
        // outside 1 to 7 gives an empty label instead of an index error.
        m_Quality.Text = item.Itemqualityint is >= 1 and <= 7 ? GetData(QualityTexts[item.Itemqualityint - 1]) : "";
        (m_Item_Synthesis_On.Active, m_Button_Synthesisitem.Active) = (true, true);
        m_Item_Synthesis_Off.SetShown(false);
        m_ItemReinforceLook_On.Active = true;
        m_ItemReinforceLook_Off.SetShown(false);
    }
}
