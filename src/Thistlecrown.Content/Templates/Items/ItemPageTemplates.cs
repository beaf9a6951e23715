/*
 * Builds the equipment page, the cell of its item list and the pop-up for taking off or changing
 * an item. ItemPage stacks the page from top to bottom: tabs, then a bar, then the recycled list,
 * then the compare panel, with helpers that receive the same page object and fill its fields as
 * they go. NormalBar and SellBar share one place, as do several button groups further down, and
 * the alternatives start hidden for other code to switch. Compare calls Tooltip twice, and Tooltip
 * calls Actions with the side's name.
 */
using static Thistlecrown.Content.EditPieces;
using static Thistlecrown.Content.ItemPieces;
using static Thistlecrown.Content.Kit;

namespace Thistlecrown.Content;

/// <summary>The equipment page of the edit window: its tabs, list and compare panels, and the pop-up that takes an item off.</summary>
public sealed class ItemPageTemplates : IContentSource
{
    /// <summary>
    /// Shared by the tabs, both bars and the sort choices. The panel of choices has a fixed size
    /// and offset worked out for 52, so a change here has to be carried over to SortChoices.
    /// </summary>
    private const int BarHeight = 52;
    private const int ListRows = 2;
    /// <summary>
    /// Also places the notice in Compare, which is narrower than a tooltip by Margin and is moved
    /// by half a tooltip and half the gap.
    /// </summary>
    private const float TooltipWidth = 286;
    private const float TooltipHeight = 244;

    /// <summary>
    /// The order must follow the values of ItemTabMenu, because SlotTab uses one index for both the
    /// text here and the enum's name. The length sets how many tabs are made.
    /// </summary>
    private static readonly int[] Tabs = [GeneralText.WeaponTab, GeneralText.ArmourTab, GeneralText.RingTab, GeneralText.PendantTab];

    public void Register(ContentBuild build)
    {
        // The list cell goes into the common bundle and the page and pop-up into the edit bundle,
        // so a lookup has to name the right one.
        build.Templates(BUNDLELIST.PREFABS_UI_COMMON, ListElement());
        build.Templates(BUNDLELIST.PREFABS_UI_EDIT, ItemPage(), ChangeConfirm());
    }

    /// <summary>One item of the list: its picture in the frame of its grade, with the marks of the page's modes.</summary>
    private static Template ListElement() => Element(IteminfoElement.Panel, element => Stack(
        Image(out element.itemGrade, "inventory_slot01").Size(88),
        Picture(out element.m_ItemImg, 66),
        Label(out element.m_ItemUpgradeCount, TextStyle.Accent with { Size = 18 }).Size(52, 26).Right().At(12, 28),
        Stack(Icon("person", 22)).On("round_gold").Size(32).At(-30, 30).Hidden().As(out element.m_Equipimg),
        Image(out element.m_DisableImg, "plate").Tint(Palette.Night, 0.62f).Size(88).Hidden(),
        Part(out CheckBoxImgChanger _, check => Stack(Icon(out check.CheckImg, "check", 40).Hidden()).Size(40))
            .At(26, -26).As(out element.m_CheckBox),
        Image(out element.m_SelectImg, "selection").Size(96).Hidden(),
        Icon("dot", 24).At(34, 34).Hidden().As(out element.m_NewImgObj)).Size(92).Clickable());

    /// <summary>
    /// The grid is moved left by half the distance between the first and last columns, which
    /// centres cells laid out rightwards from its origin: with five columns that would be two
    /// column widths. The list is exactly ListRows cells high, and the label for an empty list lies
    /// over it rather than taking room in the column.
    /// </summary>
    private static Template ItemPage() => Element(ItemMenuElement.Panel, page => RightPage(
        Row(Row(Many(Tabs.Length, index => SlotTab(page, index))).Gap(4), Spacer(), BareButton(out page._ItemInfoHelpButton, "help", 40))
            .Height(BarHeight),
        Stack(NormalBar(page), SellBar(page)).Wide().Height(BarHeight),
        Recycler(out page.m_InvScrollView, new(ItemMenuElement.CellWidth, ItemMenuElement.CellHeight))
            .Height(ItemMenuElement.CellHeight * ListRows)
            .Child("Grid", grid => grid.At(-ItemInfiniteScrollView.ColumnWidth * (ItemInfiniteScrollView.Columns - 1) / 2, 0))
            .Over(Label(out page._ItemNoLabel, TextStyle.Muted).Lines(2)),
        Compare(page)));

    /// <summary>
    /// Both labels get the same text, since a tab has one for its lit state and one for its unlit
    /// state. The dot is made first as a local and then given to the MenuButton, so the button
    /// holds the very mark that lies over it.
    /// </summary>
    private static Piece SlotTab(ItemMenuElement page, int index) => Tab().Size(128, BarHeight)
        .Named(((ItemTabMenu)index).ToString()).Into(ref page._ItemTeabMenu)
        .Child("OnLabel", label => label.Text(Tabs[index])).Child("OffLabel", label => label.Text(Tabs[index]))
        .Over(Dot(out SceneObject mark)).With<MenuButton>(button => button.uiNewImages = [mark]);

    /// <summary>
    /// The sort button carries its choices as an overlay, so they open beneath it without moving
    /// the bar. The sort mark must be added before the later Child call can find and reverse it.
    /// The sell button is stored in two fields, which both refer to the one piece.
    /// </summary>
    private static Piece NormalBar(ItemMenuElement page) => Row(
        Row(Icon("bag", 32), Label(out page.m_CurrentItemCntLbl).Right().Width(52), Label().Text("/").Center().Width(12),
                Label(out page.m_MaxItemCntLbl).Width(52), RoundButton(out page.m_ItemInvExPutton, "plus", "green", 40).Named("Extend"))
            .Gap(4).Pad(Spacing, 0).On("pill").Size(224, BarHeight),
        Spacer(),
        Button("teal").Add(SortMark(out page.buttonSortItem_imgchange)).Size(150, BarHeight).As(out page.m_Button_OpenItemSortList)
            .Child("Label", out page.ItemInvenListSort_Now).Named("Sort").Over(SortChoices(page)).Child("SortMark", Reverse),
        DangerButton(out page.m_ItemSellButton, out page.m_SellItem_buttonSell_Basic, "coin").Named("SellMode").Size(150, BarHeight)
            .As(out page.m_Button_ItemSellMode))
        .As(out page.m_Iteminventory_Top_Normal);

    /// <summary>The page switches the sort button's two arrows the other way round from those of the choices.</summary>
    private static void Reverse(Piece mark) => mark.With<SetImgActiveSet>(pair => (pair.Img_1, pair.Img_2) = (pair.Img_2, pair.Img_1));

    /// <summary>
    /// Three choices of 52 with two gaps of 4 and 12 of padding at either end take 188 of the 200
    /// height. Half the bar (26) and half the panel (100) make 126, so the offset of 132 leaves 6
    /// between button and panel. It starts hidden.
    /// </summary>
    private static Piece SortChoices(ItemMenuElement page) => Column(
        SortChoice(out page.m_Button_ItemSortList_Grade, out page.ItemInvenListSort_Grade, out page.buttonSortItem_Grade_imgchange,
            "ByGrade"),
        SortChoice(out page.m_Button_ItemSortList_Quality, out page.ItemInvenListSort_Quality, out page.buttonSortItem_Quality_imgchange,
            "ByQuality"),
        SortChoice(out page.m_Button_ItemSortList_UpLev, out page.ItemInvenListSort_Upgradelevel,
            out page.buttonSortItem_UpgradeLevel_imgchange, "ByUpgrade"))
        .Gap(4).Pad(12).On("tip").Size(196, 200).At(0, -132).Clickable().Above().Hidden().As(out page.m_SortKeyPanel);

    private static Piece SortChoice(out SceneObject button, out TextLabel label, out SetImgActiveSet mark, string name) =>
        Button("violet").Add(SortMark(out mark)).Size(168, BarHeight).As(out button).Child("Label", out label).Named(name);

    /// <summary>
    /// Lies in the same stack as the normal bar and starts hidden; whoever shows one bar has to
    /// hide the other, or they overlap.
    /// </summary>
    private static Piece SellBar(ItemMenuElement page) => Row(
        Button(out page._sellSelectButton, out page._sellSelectButtonLabel, "filter").Named("Filter").Size(150, BarHeight),
        PriceButton(out page.m_Button_ItemSell, out page.m_SellItem_buttonSell, "coin", out page.m_SellItemCost, "red")
            .Named("SellMarked").Wide().Height(BarHeight),
        Button(out page.m_Button_ItemSellListClear, out page.m_SellItem_ButtonClearList).Named("ClearSale").Size(124, BarHeight))
        .Hidden().As(out page.m_Iteminventory_Top_SellMode);

    /// <summary>The page's upgrade button is the right tooltip's reinforce button, hidden for an item past the last level.</summary>
    private static Piece Compare(ItemMenuElement page) => Part(out page.itemcompareObj, compare =>
    {
        // Both tooltips must be built before the next statement, which copies button references
        // out of the right one; in the other order those fields would not be filled yet. The page
        // and the compare panel then share the right tooltip's buttons instead of owning separate
        // ones.
        var tooltips = Row(Part(out compare._leftSelectedItem, tooltip => Tooltip(tooltip, "Left")),
            Part(out compare._RightSelectedItem, tooltip => Tooltip(tooltip, "Right"))).Gap(Spacing);
        (page.m_ItemUpgradeButton, compare._equipItemButton) =
            (compare._RightSelectedItem.m_Button_Reinforceitem, compare._RightSelectedItem.m_Tuto_EquipItemButton);
        // The offset is negative, so the notice is centred on the left tooltip's place. It comes
        // first in the stack, behind the tooltips, and shows only where they leave it uncovered.
        var notice = Label(out page.itemInventoryNotSelectRightCompareItem, TextStyle.Muted).Lines(2).Width(TooltipWidth - Margin)
            .At(-(TooltipWidth + Spacing) / 2, 0);
        return Stack(notice, tooltips).Wide().Height(TooltipHeight);
    }).Named("Compare");

    /// <summary>One item's tooltip: what it is, its three options, and what can be done with it.</summary>
    private static Piece Tooltip(ItemTooltip tip, string side)
    {
        var upgrade = Label(out tip.m_Upgrade, TextStyle.Accent with { Size = 18 });
        var face = Row(
            Stack(ItemIconPiece(out tip.itembase)).Scale(0.8f).Size(78),
            Column(
                Label(out tip.m_ItemName, TextStyle.Body with { Size = 18 }).Left().Height(24),
                Row(Label(out tip.m_Quality, TextStyle.Small).Left(), upgrade.Right().Width(40)).Height(22),
                Row(Label(out tip.m_MainStat_tag, TextStyle.Muted).Left(), Label(out tip.m_MainStat, TextStyle.Accent).Right().Width(90))
                    .Height(24)).Gap(0).Wide()).Gap(6).Height(80);
        // A row holds two alternatives in one place: the upgrade, name and value of an option, or
        // a text for having none. One pass fills the five collected fields together, so the same
        // index means the same row in all of them.
        var options = Column(Many(3, row => Stack(
            Row(Label(TextStyle.Small).Width(36).Into(ref tip.m_Stat_Upgrade), Label(TextStyle.Small).Left().Into(ref tip.m_Stat_tag),
                Label(TextStyle.Small).Right().Width(72).Into(ref tip.m_Stat)).Gap(4).Into(ref tip.m_Stat_Obj),
            Label(TextStyle.Small with { Color = Palette.Lilac }).Into(ref tip.m_Stat_NoOptionText)).Height(22))).Gap(1);
        // The lit background lies over the plain one and starts hidden, so showing it is enough to
        // mark the tooltip as selected. In Actions, the reinforce and synthesis buttons each bind
        // two label fields to the one child named "Label", so a text written through either field
        // replaces the other's.
        return Stack(
            Image("tip").Fill().As(out tip.ButtonStateOff),
            Stack(Image("row_lit").Fill()).Fill().Hidden().As(out tip.ButtonStateOn),
            Column(face, Well(options).Pad(8, 4), Actions(tip, side)).Gap(4).Pad(Spacing)).Size(TooltipWidth, TooltipHeight).Named(side);
    }

    /// <summary>The buttons' parents are named after the side, so that "Right/Equip" finds the right one.</summary>
    private static Piece Actions(ItemTooltip tip, string side) => Stack(
        Column(
            Stack(
                PrimaryButton(out tip.m_Tuto_EquipItemButton, out tip.m_EquipItemlbl, "check").Named("Equip").Size(268, 40),
                DangerButton(out tip.m_Button_UnEquipitem, out tip.m_UnEquipItemlbl, "remove").Named("Unequip").Size(268, 40).Hidden())
                .Named(side),
            Row(
                Button("teal").Named("ReinforceItem").Size(132, 40).As(out tip.m_Button_Reinforceitem)
                    .Child("Label", out tip.m_ItemReinforce_On).Child("Label", out tip.m_ItemReinforceLook_On),
                Button("violet").Named("SynthesiseItem").Size(132, 40).As(out tip.m_Button_Synthesisitem)
                    .Child("Label", out tip.m_Synthesislbl_On).Child("Label", out tip.m_Item_Synthesis_On)).Gap(4).Named(side)).Gap(4)
            .As(out tip.ButtonGroupObj),
        Stack(Paragraph(out tip.m_NotUseButtonNotice, 2, TextStyle.Muted)).Hidden().As(out tip.m_NotUseButtonNoticeObject),
        Row(Anchor(out tip.otherEquipCreatureInfo, 76, 76).Scale(0.5f),
            Column(Label(GeneralText.WornBy, TextStyle.Small).Left(),
                DangerButton(out tip.m_Button_OtherCreature_UnEquipitem, out tip.m_UnEquipItemlbl_OtherCharacter, "remove")
                    .Named("UnequipOther").Size(180, 40)).Gap(2)).Gap(Spacing).Hidden().As(out tip.OtherEquipCharacterInfoObj))
        .Height(84);

    /// <summary>
    /// One pop-up serves two questions. The column for taking an item off is visible at first and
    /// the column for changing it is hidden, both in the same stack, while the title and the cancel
    /// button are shared. Switching the question therefore means toggling both columns and setting
    /// the shared texts.
    /// </summary>
    private static Template ChangeConfirm() => Popup(UIUnequipItemPopup.Panel, 640, popup => Column(
        Title(out popup.m_TitleLbl),
        Stack(
            Column(
                Paragraph(out popup.m_ExplainMainlbl, 2),
                Row(Icon(out popup.m_HaveWealthImg, "comm_iconChange", 32), Label(out popup.m_ExplainHaveWealthlbl, TextStyle.Muted)),
                ButtonOf("gold", Row(Icon(out popup.m_WealthImg, "comm_iconChange", 30), Label(out popup.m_NeedWealthBtnlbl)).Gap(4),
                        Label(out popup.m_UnequipBtnlbl, TextStyle.Body with { Size = 18 }))
                    .Named("Accept").Size(240, 76).As(out popup.m_AcceptBtnObj)).As(out popup.m_UnequipObj),
            Column(
                Row(Column(ItemIconPiece(out popup.m_BaseItemIcon), Label(out popup.m_BaseItemlbl, TextStyle.Muted)).Gap(4),
                    Icon("arrow_right", 48),
                    Column(ItemIconPiece(out popup.m_ChangeItemIcon), Label(out popup.m_ChangeItemlbl, TextStyle.Muted)).Gap(4))
                    .Gap(Margin),
                Paragraph(out popup.m_ExplainChangeItemlbl, 2, TextStyle.Bad),
                DangerButton(out popup.m_ChangeBtnObj, out popup.m_ChangeBtnlbl, "swap").Named("Change").Width(240))
                .Hidden().As(out popup.m_ChangeObj)),
        Button(out popup.m_CancelBtnObj, out popup.m_Cancellbl).Named("Cancel")));
}
