/*
 * Lays out the cash shop as four templates: the window, one tab, one goods slot and the purchase
 * question. Each layout writes its pieces into the fields of its component through out arguments,
 * so the component finds its labels and buttons without searching. The window holds only an empty
 * anchor for tabs and an empty grid for goods; the sizes of ShopTab and GoodsSlot have to agree
 * with the room that Shop gives them.
 */
using static Thistlecrown.Content.Kit;

namespace Thistlecrown.Content;

/// <summary>The shop: its window of tabs and goods, a goods slot, a tab, and the question before a purchase.</summary>
public sealed class ShopTemplates : IContentSource
{
    /// <summary>
    /// Also sets where the tabs start: the anchor in Shop lies at -(1150 - 150) / 2 = -500, the
    /// centre of a first tab that is flush with the strip's left end.
    /// </summary>
    public const float TabWidth = 150;
    /// <summary>
    /// Four cells of 302 make the grid 1208 wide.
    /// </summary>
    public const int Columns = 4;

    private const float TabHeight = 52;
    private const float TabsWidth = 1150;
    private const float PictureSize = 104;

    // A slot holds all its lines at their full height: title, picture, two lines of description, the ceiling, the price and the advert.
    private static readonly Vector2 SlotSize = new(292, 292);
    /// <summary>
    /// Ten more than SlotSize each way, which leaves a gap of 10 between neighbouring slots.
    /// </summary>
    private static readonly Vector2 Cell = new(302, 302);

    public void Register(ContentBuild build) =>
        build.Templates(BUNDLELIST.PREFABS_UI_CASHSHOP, Shop(), ShopTab(), GoodsSlot(), Confirm());

    private static Template Shop() => Window<CashShopWindow>(CashShopWindow.Window, w => Page(
        out w.m_CloseBtnObj, out w._TitleLabel,
        Row(Stack(Anchor(out w.m_TabParentObj).At(-(TabsWidth - TabWidth) / 2, 0)).Size(TabsWidth, TabHeight + 4),
            Spacer(), BareButton(out w._HelpButton, "help")).Height(TabHeight + 8),
        Well(ScrollList(out w.m_GoodsScrollView, out w.m_GoodsGrid, Cell, Columns)).Tall()));

    /// <summary>
    /// The two faces fill the same area and only the off face starts visible, so a change of state
    /// has to switch both. The dot lies over whichever face shows.
    /// </summary>
    private static Template ShopTab() => Element(ShopTabElement.Panel, tab => Stack(
            Row(Label(out tab.m_TabNameOffLbl, new TextStyle(20, Palette.Lilac)).Center()).Pad(8, 0).On("tab_off").Fill()
                .Named("Off").As(out tab.m_OffFace),
            Row(Label(out tab.m_TabNameOnLbl, new TextStyle(20)).Center()).Pad(8, 0).On("tab_on").Fill().Named("On").Hidden()
                .As(out tab.m_OnFace))
        .Size(TabWidth, TabHeight).Pressable().Over(Dot(out tab.m_NewTap)));

    /// <summary>
    /// The heights fill the slot exactly: 32 + 104 + 40 + 20 + 56 + 18 = 270, five gaps of 2 make
    /// 280, and the padding of 6 above and below makes 292. A taller or an extra line needs a
    /// larger SlotSize and Cell. The buy button and the remaining time share one place, the time
    /// starting hidden, and the currency code has width 0 so that it takes no room beside the
    /// price.
    /// </summary>
    private static Template GoodsSlot() => Element(ShopGoodSlotElement.Panel, slot => Column(
            Label(out slot.m_TitleNameLbl, TextStyle.Heading).Height(32),
            Stack(Picture(out slot.m_ContentImg, PictureSize, PictureSize),
                    Tag(out slot.m_BannerLbl, "red", 96).Dock(Pivot.TopLeft, -8, -4).As(out slot.m_BannerObj),
                    BareButton(out slot._HelpButton, "help", 36).Named("Help").Dock(Pivot.TopRight, -4, -4))
                .Size(250, PictureSize),
            Paragraph(out slot.m_ContentDetailLbl, 2, TextStyle.Small).Height(40),
            Label(out slot.m_ContentDetailLbl2, TextStyle.Small with { Color = Palette.Gold }).Height(20),
            Stack(ButtonOf("gold", Row(Icon(out slot.m_PaymentButtonCostImg, "diamond", 30),
                            Label(out slot.m_PaymentButtonCostLbl, TextStyle.Heading).Width(128),
                            Label(out slot._PaymentCurrencyCode, TextStyle.Small).Hidden().Width(0)).Gap(6))
                        .Size(220, 52).Named("Buy").As(out slot.m_PaymentButtonObj).Over(Dot(out slot.m_NewObj)),
                    Label(out slot._remainTimeLbl, TextStyle.Body with { Color = Palette.Lilac }).Hidden().Width(240))
                .Size(240, 56),
            Label(out slot.m_RemainAdsTime, TextStyle.Small with { Color = Palette.Lilac }).Height(18))
        .Gap(2).Pad(8, 6).On("panel").Size(SlotSize.X, SlotSize.Y));

    /// <summary>
    /// The goods row takes 176 + 16 + 360 = 552 of the popup's 640. As in a goods slot, the
    /// currency label starts hidden at width 0, so the icon and the cost stay centred without it.
    /// </summary>
    private static Template Confirm() => Popup(CashShopConfirmElement.Panel, 640, p => Column(
        Title(out p._TitleLabel), CloseButton(out p.m_CloseBtnObj),
        Row(Stack(Picture(out p.m_GoodsImg, 160, 160), Tag(out p.m_EventLbl, "red", 96).Dock(Pivot.TopLeft, -8, -4).As(out p.m_EventObj))
                .Size(176, 176),
            Column(Label(out p._GoodsTitleLabel, TextStyle.Large).Left(), Paragraph(out p._GoodsContentsLabel, 4).Left()).Width(360))
            .Gap(16),
        ButtonOf("gold", Row(Icon(out p.m_PaymentTypeImg, "diamond", 32), Label(out p.m_PaymentCostLbl, TextStyle.Large).Width(140),
                    Label(out p._PaymentCurrencyLabel, TextStyle.Small).Hidden().Width(0)).Gap(8))
            .Size(260, 64).Named("BuyNow").As(out p.m_PaymentButtonObj)));
}
