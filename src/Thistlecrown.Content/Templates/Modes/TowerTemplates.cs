/*
 * Builds the infinite tower's UI templates and registers them in the dungeon bundle. Two layouts
 * are shared: FloorFace draws both the list's rows and the fixed summit row above them, and Result
 * draws both the battle's own result window and the sweep's result inside the ready window. A flag
 * picks the variant, so a change to either layout shows in two places. As the pieces are laid out,
 * their out and ref arguments fill the fields of the window and row classes.
 */
using static Thistlecrown.Content.Kit;

namespace Thistlecrown.Content;

/// <summary>The infinite tower's main window and floor row, its ready window with the sweep's result, and the battle's result.</summary>
public sealed class TowerTemplates : IContentSource
{
    /// <summary>
    /// Cell of the floor list; the floor's card is 8 smaller each way, 712 by 112, which leaves the
    /// gap between rows.
    /// </summary>
    private static readonly Vector2 FloorCell = new(720, 120);
    /// <summary>
    /// The enemy strip is 120 high with a padding of 2 above and below, so 116 is left for this
    /// 112.
    /// </summary>
    private static readonly Vector2 EnemyCell = new(112, 112);
    /// <summary>
    /// Cell of the result's reward strip, whose height is taken from it: 132 + 8 = 140.
    /// </summary>
    private static readonly Vector2 RewardCell = new(116, 132);
    // The list keeps this much room for its scroll mark beside its rows, so the summit's row keeps it too and stands above them.
    private const float ListBarRoom = 12;

    /// <summary>
    /// One tab is made for each entry, so the length sets the number of tabs, and the place in the
    /// array is the track's number in the names Track0 to Track4.
    /// </summary>
    private static readonly string[] TabIcons = ["tower", "warrior", "assassin", "shooter", "mage"];

    /// <summary>
    /// The battle's result is a window of its own, while the sweep's is made by Ready() and so
    /// isn't registered here.
    /// </summary>
    public void Register(ContentBuild build) => build.Templates(BUNDLELIST.PREFABS_UI_DUNGEON,
        TowerMain(), FloorRow(), Ready(),
        Window<TowerOfInfiniteResult>("TowerOfInfiniteResultUI", Depths.Overlay, r => Result(r, isSweep: false)));

    /// <summary>
    /// Each tab is gathered twice, in m_Tabs and m_TabButtons, under the same index as its labels.
    /// The purify and next buttons each share a stack with a veil of the same size, so the veil
    /// covers the button exactly when it is shown; the purify veil starts hidden. The summit row
    /// stands outside the recycling list, so it stays in view while the floors scroll.
    /// </summary>
    private static Template TowerMain() => Window<TowerOfInfiniteMainUI>(TowerOfInfiniteMainUI.Window, w => Page(
        out w.m_BackButton, out w.m_TitleLbl,
        Row(Many(TabIcons.Length, tab => Tab(TabIcons[tab]).Named($"Track{tab}").Into(ref w.m_Tabs).Into(ref w.m_TabButtons)
            .Child("OnLabel", label => label.Into(ref w.m_TabOnLbl)).Child("OffLabel", label => label.Into(ref w.m_TabOffLbl))))
            .Left().Wide(),
        Row(
            Panel(
                Row(Icon("tower", 44), Column(Label(out w.m_TrackLbl, TextStyle.Heading), Label(out w.m_FloorLbl, TextStyle.Accent))
                    .Gap(0).Left()).Left(),
                Divider(),
                Column(Label(out w.m_RemainCaptionLbl, TextStyle.Muted), Label(out w.m_SeasonRemainLbl, TextStyle.Body)).Gap(0),
                Divider(),
                Well(Row(Icon("vip", 40), Label(out w.m_VipContentLbl, TextStyle.Accent)),
                    Label(out w.m_VipStateLbl, TextStyle.Muted)).Gap(2).Over(Icon("check", 40).Dock(Pivot.TopRight, -6, -6)
                    .As(out w.m_vipReward_off)),
                Stack(
                    Button(out w.m_PurifyButton, "key").Named("Purify").Size(260, 64)
                        .Child("Label", out w.m_PurifyLbl).Over(Tag(out w.m_PurifyKeyLbl, "gold", 64).Dock(Pivot.TopRight, -6, -12)),
                    // Once purified, the button is veiled and ticked at its end, clear of its word.
                    Stack(Image("plate").Tint(Palette.Night, 0.68f).Fill(), Icon("check", 36).Dock(Pivot.Right, 6, 0))
                        .Named("Veil").Hidden().As(out w.m_Purification_off).Fill()).Size(260, 64),
                Filler(),
                Stack(
                    PrimaryButton(out w.m_NextButton, "arrow_up").Named("Next").Size(260, 72).Child("Label", out w.m_NextCaptionLbl),
                    Veil(out w.m_Next_off, "lock").Fill()).Size(260, 72),
                BareButton(out w.m_HelpButton, "help", 40).Named("Help")).Gap(10).Width(320).Tall(),
            Panel(
                Row(Part(out w.m_BossRow, row => FloorFace(row, isBoss: true)).Named("Summit"), Anchor(ListBarRoom, 0)).Gap(0),
                Recycler(out w.m_FloorList, FloorCell).Fill()).Gap(Spacing).Fill()).Fill()));

    private static Template FloorRow() => Element(TowerOfInfiniteListElemental.Panel, row =>
        FloorFace(row, isBoss: false).Size(FloorCell.X - 8, FloorCell.Y - 8));

    /// <summary>
    /// The cleared, open and locked faces lie on one spot, each under its own object, so a row has
    /// to show one and hide the other two. The crown comes after them and stays on top in each
    /// state. The parts take 112 + 236 + 236 + 64 = 648 of the card's 712, and the rest goes to
    /// gaps and edges. The VIP lock covers only the second reward, so the button beside it stays
    /// clear.
    /// </summary>
    private static Piece FloorFace(TowerOfInfiniteListElemental row, bool isBoss) => Card(
        Stack(
            Stack(Image("row_gold").Fill(), Label(out row.m_ClearFloorLbl, TextStyle.Large)).As(out row.m_ClearObj).Fill(),
            Stack(Image("row_lit").Fill(), Label(out row.m_OpenFloorLbl, TextStyle.Large)).As(out row.m_OpenObj).Fill(),
            Stack(Image("row_dim").Fill(), Icon("lock", 40)).As(out row.m_LockObj).Fill(),
            isBoss ? Icon("crown", 56).At(0, 10) : Anchor()).Size(112, 96),
        Reward(out row.m_NormalRewardIcon, out row.m_NormalRewardLbl, out row.m_NormalCheck, "star"),
        Reward(out row.m_VipRewardIcon, out row.m_VipRewardLbl, out row.m_VipCheck, "vip")
            .Over(VipLock(out row.m_VipLock).Fill()),
        RoundButton(out row.m_VipButton, "gift", "violet", 64).Named("TakeVip")).Size(FloorCell.X - 8, FloorCell.Y - 8);

    /// <summary>Dims the VIP reward of a player without the VIP, with its lock on the reward's picture, clear of its words.</summary>
    private static Piece VipLock(out SceneObject veil, float fromLeft = 16) =>
        Stack(Image("plate").Tint(Palette.Night, 0.68f).Fill(), Icon("lock", 40).Dock(Pivot.Left, fromLeft, 0)).Named("Veil").Hidden()
            .As(out veil);

    /// <summary>
    /// The slot, gap and text take 72 + 6 + 150 = 228 of the fixed 236, so both rewards keep their
    /// columns from floor to floor whatever the text's length.
    /// </summary>
    private static Piece Reward(out PictureSprite icon, out TextLabel label, out SceneObject check, string badge) => Row(
            Slot(72, Picture(out icon, 60)).Over(Icon(badge, 26).Dock(Pivot.TopLeft, -6, -6), Icon("check", 40).At(18, -16).As(out check)),
            Paragraph(out label, 2, TextStyle.Small).Left().Width(150))
        .Gap(6).Width(236);

    /// <summary>
    /// One veil, m_SweepOffObj, lies over both sweep buttons and so closes them together; they take
    /// 190 + 150 of its 348. The VIP lock is set 24 from the left here instead of the default 16,
    /// which centres a 40 wide lock on a 72 wide slot at the edge, because this slot lies further
    /// inside its well. The sweep's result is built into this window and raised above the rest.
    /// </summary>
    private static Template Ready() => Window<TowerOfInfiniteReady>(TowerOfInfiniteReady.Window, w => Screen(
        Backdrop(),
        Header(out w.m_BackButton, out w.m_TitleLbl),
        Anchor(out w.m_TeamParentObj).Named("Team"),
        Body(Panel(
                Row(Icon("tower", 40), Label(out w.m_FloorLbl, TextStyle.Heading)).Left(),
                Well(Label(out w.m_ConditionThemeLbl, TextStyle.Small with { Color = Palette.Gold }).Left(),
                    Paragraph(out w.m_ConditionLbl, 2, TextStyle.Body).Left()).Gap(2).Pad(Spacing, 6),
                Column(
                    Label(out w.m_RewardCaptionLbl, TextStyle.Muted).Left(),
                    Row(
                        Well(Label(out w.m_NormalRewardCaptionLbl, TextStyle.Small with { Color = Palette.Gold }),
                            Row(Slot(72, Picture(out w.m_NormalRewardIcon, 60)), Paragraph(out w.m_NormalRewardLbl, 2, TextStyle.Small)))
                            .Gap(2).Pad(Spacing, 4).Fill(),
                        Well(Label(out w.m_VipRewardCaptionLbl, TextStyle.Small with { Color = Palette.Gold }),
                            Row(Slot(72, Picture(out w.m_VipRewardIcon, 60)), Paragraph(out w.m_VipRewardLbl, 2, TextStyle.Small)))
                            .Gap(2).Pad(Spacing, 4).Fill().Over(VipLock(out w.m_VipLock, fromLeft: 24).Fill())).Height(124)).Gap(4),
                Row(Icon("skull", 24), Icon("boss", 36).As(out w.m_BossPicture)).Left(),
                ScrollStrip(out w.m_EnemyScrollView, out w.m_EnemyGrid, EnemyCell).Pad(Spacing, 2).Height(120),
                Row(
                    Stack(
                        Row(
                            PriceButton(out w.m_SweepButton, out w.m_SweepLbl, "diamond", out w.m_SweepPriceLbl, "teal").Named("Sweep")
                                .Size(190, 64),
                            Button(out w.m_SweepAdsButton, out w.m_SweepAdsLbl, "advert").Named("AdvertSweep").Size(150, 64)
                                .Over(Label(out w.m_SweepAdsTimeLbl, TextStyle.Small).Width(96).Dock(Pivot.TopRight, 4, -14))),
                        Veil(out w.m_SweepOffObj, "ban").Fill()).Size(348, 64),
                    PrimaryButton(out w.m_StartButton, out w.m_StartLbl, "swords").Named("Start").Wide().Height(72)))
            .Pad(Margin).Gap(6).Width(620).Tall()).Right(),
        Anchor(out w.m_PopupParent),
        Part(out w.m_StageSweepResult, result => Result(result!, isSweep: true)).Named("SweepResult").Above()));

    /// <summary>The result; a sweep's lies over the ready window and has only its way back.</summary>
    private static Piece Result(TowerOfInfiniteResult r, bool isSweep)
    {
        // Over the ready window the upper bar stays, so everything sits lower. A win's stars stand under its picture, as a daily's.
        var lower = isSweep ? 96 : 0;
        // The flag decides which button fields are filled: m_GotoTowerOfInfiniteObj_Sweep for a
        // sweep, the other four for a battle, so code for one must not count on the other's. The
        // battle's buttons share two spots, EditTeam with MainMenu at -115 and Shop with Tower at
        // 115, and start hidden, so only one of each pair may be shown. Win and defeat both put
        // their ribbon at 300 - lower, the win as 200 + 100, so the one title at 307 - lower fits
        // either; for a sweep that is 211.
        return Screen(
        isSweep ? Shade(0.93f) : Blocker(),
        // A win's title stands on a gold ribbon and a defeat's on a grey one, as in the other results.
        Stack(Rays(520), Icon("tower", 110).At(0, 30), ResultRibbon("gold").At(0, 100)).At(0, 200 - lower).PopIn(0.4f)
            .As(out r._WinEffect).Hidden(),
        Stack(Shade(0.45f), Icon("skull", 96).At(0, 190 - lower).SlideIn(0, 120, 0.5f),
                ResultRibbon("grey").At(0, 300 - lower).PopIn(0.35f))
            .As(out r._LoseObj).Hidden(),
        Label(out r.m_TitleLbl, new TextStyle(40, Outline: 3.5f)).Width(380).At(0, 307 - lower).PopIn(0.35f),
        Stack(Many(3, place => Icon("star", place == 1 ? 72 : 56).At((place - 1) * 72, place == 1 ? 20 : 10)))
            .At(0, 165 - lower).FadeIn(0.5f, 0.3f).As(out r.m_StarTweenAlpha),
        Panel(
            Column(
                Label(out r._NoRewardUpLabel, TextStyle.Accent with { Size = 26 }).Hidden(),
                Paragraph(out r._NoRewardDownLabel, 3).Hidden()).Gap(4).Height(RewardCell.Y + 8)
                .Over(ScrollStrip(out r.m_RewardScrollView, out r.m_RewardGrid, RewardCell).Fill()))
            .Size(900, 212).At(0, isSweep ? -78 : 40),
        isSweep
            ? PrimaryButton(out r.m_GotoTowerOfInfiniteObj_Sweep, out r.m_GotoTowerSweepLbl, "tower").Named("BackToTower").At(0, -250)
            : Stack(
                Button(out r._GoEditWindowButton, out r._GoEditWindowButtonLabel, "team").Named("EditTeam").At(-115, 0).Hidden(),
                Button(out r._GoShopWindowButton, out r._GoShopWindowButtonLabel, "shop").Named("Shop").At(115, 0).Hidden(),
                Button(out r.m_GotoMainObj, out r.m_GotoMainLbl, "home").Named("MainMenu").At(-115, 0).Hidden(),
                PrimaryButton(out r.m_GotoTowerOfInfiniteObj, out r.m_GotoTowerLbl, "tower").Named("Tower").At(115, 0).Hidden())
                // The heroes strike their poses below the rewards, and the buttons keep under their feet.
                .At(0, -282));
    }
}
