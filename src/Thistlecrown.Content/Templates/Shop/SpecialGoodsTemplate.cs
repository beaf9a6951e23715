/*
 * Lays out one popup that sells three subscriptions side by side. Subscription runs once for each
 * card and adds its pieces to fields that the cards share, so an entry's position in those fields
 * tells which card it belongs to.
 */
using static Thistlecrown.Content.Kit;

namespace Thistlecrown.Content;

/// <summary>The pop-up of the three subscriptions: a card for each, with its price or, once bought, its days and its claim.</summary>
public sealed class SpecialGoodsTemplate : IContentSource
{
    /// <summary>
    /// Three cards of 320 and two gaps of 16 take 992 of the popup's 1040; a fourth would not fit.
    /// </summary>
    private const int Goods = 3;

    public void Register(ContentBuild build) => build.Templates(BUNDLELIST.PREFABS_UI_CASHSHOP,
        Popup(SpecialCashShopConfirmElement.Panel, new Vector2(1040, 560), p => Column(
            Title(out p.TitleLabel, "gold"), CloseButton(out p.m_CloseBtnObj),
            Label(out p.Goods_BuyAllGoodsLbl, TextStyle.Heading),
            Row(Many(Goods, index => Subscription(p, index))).Gap(16))));

    /// <summary>
    /// The price button, the claim button and the status label lie in one stack, and only the price
    /// button starts visible. The index serves just to name the buttons, such as Subscribe0 and
    /// Claim0; the order of the calls decides the order in the shared fields.
    /// </summary>
    private static Piece Subscription(SpecialCashShopConfirmElement p, int index) => Column(
            Label(TextStyle.Heading).Into(ref p.Goods_GoodsTitleLabel),
            Stack(Picture(128, 128).Into(ref p.Goods_GoodsImg),
                Stack(Tag("red", 96).Child("Label", label => label.Into(ref p.Goods_EventLbl))).Dock(Pivot.TopLeft, -8, -4)
                    .Into(ref p.Goods_EventObj)).Size(200, 132),
            Paragraph(3, TextStyle.Small).Into(ref p.Goods_GoodsContentsLabel),
            Stack(ButtonOf("gold", Row(Icon("diamond", 30).Into(ref p.Goods_PaymentTypelbl), Label(TextStyle.Heading).Width(120)
                            .Into(ref p.Goods_PaymentCostLbl)).Gap(6)).Size(220, 52).Named($"Subscribe{index}")
                        .Into(ref p.Goods_PaymentButtonObjList),
                    PrimaryButton(out SceneObject _, "gift").Child("Label", label => label.Into(ref p.Goods_GetItemOnLabel)).Size(220, 52)
                        .Named($"Claim{index}").Hidden().Into(ref p.Goods_GetUtemButtonObjList),
                    Label(TextStyle.Accent).Hidden().Into(ref p.Goods_PaymentstatusLabel))
                .Size(240, 60))
        .Gap(6).Pad(12, 12).On("panel").Size(320, 400);

    /// <summary>
    /// Returns the label itself, with no out argument, so that Into can collect it. Being a member
    /// of this class, it hides any imported Paragraph from unqualified calls here.
    /// </summary>
    private static Piece Paragraph(int lines, TextStyle style) => Label(style).Lines(lines);
}
