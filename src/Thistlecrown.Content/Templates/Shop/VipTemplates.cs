/*
 * Lays out the VIP screens: the main window with the player's rank beside the gifts of a rank, a
 * row for one gift, a tab's gift icon and the popup for a new rank. Pieces reach their components
 * through out arguments, or through Into where several of a kind share a field. The window leaves
 * its gift grid empty, with cells measured for the Gift template.
 */
using static Thistlecrown.Content.CreaturePieces;
using static Thistlecrown.Content.ItemPieces;
using static Thistlecrown.Content.Kit;

namespace Thistlecrown.Content;

/// <summary>The VIP window, a gift of a rank, a rank's tab and the congratulation on a new rank.</summary>
public sealed class VipTemplates : IContentSource
{
    /// <summary>
    /// Used halved: the window makes 12 / 2 = 6 tabs.
    /// </summary>
    private const int Ranks = 12;
    /// <summary>
    /// Gift makes its row 8 smaller each way, 552 by 104, which leaves a gap between rows and just
    /// holds the icon's 96.
    /// </summary>
    private static readonly Vector2 GiftCell = new(560, 112);

    public void Register(ContentBuild build) => build.Templates(BUNDLELIST.PREFABS_UI_VIP, Window(), Gift(), RankTab(), RankUp());

    /// <summary>
    /// The type argument on Window is needed: a plain Window would find this class's own
    /// parameterless method before the imported one. Each tab adds its on label, its off label and
    /// itself in the same turn, so one index fits all three fields.
    /// </summary>
    private static Template Window() => Window<UIVipMainWindow>(UIVipMainWindow.Window, w => Page(
        out w.m_go_BackButton, out w.m_Label_DlgTitle,
        Row(Panel(
                Row(Label(out w.m_Label_NowVipLevel_Tag, TextStyle.Muted), Label(out w.m_Label_NowVipLevel, TextStyle.Large)),
                Row(Label(out w.m_Label_NextVipLevel_Tag, TextStyle.Muted), Label(out w.m_Label_NextVipLevel, TextStyle.Large)),
                Label(out w.m_Label_Explain_NeedPoint_Tag, TextStyle.Muted), Label(out w.m_Label_NeedPoint, TextStyle.Accent),
                Gauge(out w.m_sprite_VipExpGage, "gold"),
                Row(Label(out w.m_Label_NowPoint), Label(out w.m_Label_MaxPoint)),
                Label(out w.m_Label_NowBenefitAndGift_Tag, TextStyle.Heading), Paragraph(out w.m_Label_Benefit, 4),
                Button(out w.m_go_ChashShopButton, out w._CloseButtonLabel, "shop")).Width(560),
            Column(Row(Many(Ranks / 2, rank => Tab(out SceneObject _, "vip").Size(96, 48)
                    .Child("OnLabel", label => label.Into(ref w.m_Label_VipLevelTab_On))
                    .Child("OffLabel", label => label.Into(ref w.m_Label_VipLevelTab_Off)).Into(ref w.m_VipLevelTab))),
                Well(ScrollList(out w.m_RightGiftScrollView, out w.m_RightGiftGrid, GiftCell)).Tall()).Wide())));

    /// <summary>
    /// One row serves every kind of gift. The item and creature icons share one place, and the name
    /// and six counted amounts share another; the creature icon and all the amounts start hidden,
    /// so whoever fills the row must show the blocks that apply and hide them again if the row is
    /// reused. The template takes its name from the class, so renaming the class renames the
    /// template.
    /// </summary>
    private static Template Gift() => Element<VipGiftListElement>(nameof(VipGiftListElement), row => Card(
            Stack(Stack(ItemIconPiece(out row.m_GiftItemBaseIcon)).As(out row.m_GiftItemBaseGo),
                Stack(CreatureIconPiece(out row.m_Creatureicon)).Hidden().As(out row.m_CreatureGo)).Size(96),
            Stack(Label(out row.m_ItemNamelbl).Left(),
                Counted("ticket", out row.m_ItemCouponImg, out row.m_ItemCouponlbl, out row.m_ItemCouponGo),
                Counted("ticket", out row.m_CreatureCouponImg, out row.m_CreatureCouponlbl, out row.m_CreatureCouponGo),
                Counted("heart", out row.m_HeartImg, out row.m_HeartCountlbl, out row.m_HeartIGo),
                Counted("key", out row.m_KeytImg, out row.m_KeyCountlbl, out row.m_KeyGo),
                Counted("diamond", out row.m_DiaImg, out row.m_DiaCountlbl, out row.m_DiaGo),
                Counted("coin", out row.m_GoldImg, out row.m_GoldCountlbl, out row.m_Goldgo)).Wide())
        .Size(GiftCell.X - 8, GiftCell.Y - 8));

    /// <summary>
    /// Hands back the icon, the amount and the row that holds both; switching that row shows or
    /// hides the pair together.
    /// </summary>
    private static Piece Counted(string icon, out AtlasSprite image, out TextLabel amount, out SceneObject block) =>
        Row(Icon(out image, icon, 32), Label(out amount).Left()).Gap(4).Hidden().As(out block);

    private static Template RankTab() => Element<VipTabButtonManagerComponent>(nameof(VipTabButtonManagerComponent), tab =>
        Stack(ItemIconPiece(out tab.m_Gift_Item)).Size(96));

    /// <summary>
    /// The controller covers the whole column, so it is the handle for the popup's tweens, among
    /// them the emblem's pop-in.
    /// </summary>
    private static Template RankUp() => Popup<VipRAnkUpDlg>(nameof(VipRAnkUpDlg), 560, p => Column(
        Title(out p.m_ReankUpSystemTextlbl, "gold"),
        Stack(Rays(220), Icon("vip", 120)).Size(220).PopIn(),
        Label(out p.m_ReankUpGradelbl, TextStyle.Huge),
        Paragraph(out p.m_ReankUpReceiptlbl, 2),
        PrimaryButton(out p.m_ReankUconfirmbtn, out p.m_ReankUpvuttonlbl)).Controlled(out p._TweenController));
}
