/*
 * Builds the windows of an arena battle: a card for either side, the versus display that shows
 * both cards at once, and the result. SideCard is the shared part: it fills the fields of
 * whichever PVP_VS it is given, so the single sides and the versus display look alike. Register
 * puts the single sides in the battle interface bundle and the other two in the dungeon bundle.
 */
using static Thistlecrown.Content.Kit;

namespace Thistlecrown.Content;

/// <summary>The arena's versus display, its sides, and the result of an arena battle.</summary>
public sealed class ArenaBattleTemplates : IContentSource
{
    public void Register(ContentBuild build)
    {
        build.Templates(BUNDLELIST.PREFABS_UI_BATTLEUI, Side("PvpVSMe", Palette.Blue), Side("PvpVSEnemy", Palette.Red));
        build.Templates(BUNDLELIST.PREFABS_UI_DUNGEON, Versus(), Result());
    }

    /// <summary>
    /// The two single sides differ only in name and hue, and both dock at the same spot, 140 above
    /// the bottom edge.
    /// </summary>
    private static Template Side(string name, int hue) => Window<PVP_VS>(name, Depths.Overlay, side =>
        Stack(SideCard(side, hue)).Dock(Pivot.Bottom, 0, 140));

    /// <summary>
    /// Writes straight into the fields of side, so the component must exist before the card is laid
    /// out. The crossed swords are stored as firstattack and start hidden.
    /// </summary>
    private static Piece SideCard(PVP_VS side, int hue) => Panel(
            Row(Picture(out side.m_pRankingIcon, 72),
                Column(Label(out side.UserName, TextStyle.Large).Left(),
                    Label(out side.Rank, TextStyle.Accent with { Color = Palette.Gold }).Left())
                    .Gap(0).Wide()),
            Row(Icon("trophy", 28), Label(out side.Point, TextStyle.Heading), Spacer(), Label(out side.Tag_Force, TextStyle.Muted),
                Label(out side.Force, TextStyle.Heading)))
        .Width(460).Tint(hue, 1).Over(Icon("swords", 56).Dock(Pivot.TopRight, -8, -8).Pulse(1.1f)
            .Hidden().As(out side.firstattack));

    /// <summary>
    /// The cards are 460 wide and centred at -320 and 320, so their inner edges lie at -90 and 90
    /// and leave 180 for the swords, which are 140 wide. Each card slides in from its own outer
    /// side in 0.4 s, a little before the swords finish popping in at 0.5 s.
    /// </summary>
    private static Template Versus() => Window<PvPStartUI>("PvpVS", Depths.Overlay, w => Screen(
        Shade(0.5f),
        Part(out w.m_Myinfo, side => SideCard(side!, Palette.Blue)).At(-320, 0).SlideIn(-400, 0, 0.4f),
        Stack(Icon("swords", 140), Label(GeneralText.Versus, TextStyle.Banner)).At(0, 0).PopIn(0.5f, from: 2),
        Part(out w.m_Enemyinfo, side => SideCard(side!, Palette.Red)).At(320, 0).SlideIn(400, 0, 0.4f)));

    /// <summary>
    /// Holds the pieces for both victory and defeat, all hidden at first. The two titles share one
    /// place, so only one set may be shown at a time. The trophy is centred at 170 + 40 = 210 and
    /// is 140 high, so its lower edge is at 140, just where the panel below begins (60 + 80).
    /// Moving or enlarging either would make them overlap.
    /// </summary>
    private static Template Result() => Window<PVP_Result_Win>("PvpResultWin", Depths.Overlay, result => Screen(
        Blocker(),
        Stack(Rays(520), Icon("trophy", 140).At(0, 40)).At(0, 170).PopIn(0.4f).As(out result.m_WinEmlen).Hidden(),
        Stack(Shade(0.45f), Icon("skull", 96).At(0, 195).SlideIn(0, 120, 0.5f)).As(out result.m_LoseEmlen).Hidden(),
        Icon("sparkle", 64).At(-210, 250).Spin().As(out result.m_winEffect).Hidden(),
        Stack(Image("ribbon_gold").Size(420, 72).Scale(1.2f),
            Label(out result.m_WinTitleLabel, new TextStyle(40, Outline: 3.5f)).Width(380).At(0, 7))
            .At(0, 290).PopIn(0.35f).As(out result.m_WinTitle).Hidden(),
        Stack(Image("ribbon_grey").Size(420, 72).Scale(1.2f),
            Label(out result.m_LoseTitleLabel, new TextStyle(40, Outline: 3.5f)).Width(380).At(0, 7))
            .At(0, 290).PopIn(0.35f).As(out result.m_LoseTitle).Hidden(),
        // The figures line up below the panel: it keeps to the band under the ribbon, clear of their heads.
        Panel(Row(
                Column(
                    Row(Icon("trophy", 48), Label(out result.m_Point_Total, TextStyle.Large).Left().Wide(),
                        Label(out result.m_Point_Plus, TextStyle.Large with { Color = Palette.Gold })).Named("Rating"),
                    Row(Stack(Icon("medal", 48)).Pressable().Named("MedalTip").As(out result._LeftItemButton),
                        Label(out result.m_Medal_Total, TextStyle.Large).Left().Wide(),
                        Label(out result.m_Medal_Plus, TextStyle.Large with { Color = Palette.Gold })).Named("Medals")).Wide(),
                Button(out result._detailButton, out result._detailButtonLabel, "eye").Named("Opponent").Size(220, 56)).Gap(Spacing))
            .Size(760, 160).At(0, 60),
        Row(
            Button(out result.m_buttonlabel_CashShopGo, out result.m_buttonlabel_CashShop, "shop").Named("ResultShop"),
            Button(out result.m_buttonlabel_MainMenuGo, out result.m_buttonlabel_MainMenu, "home").Named("ResultLobby"),
            Button(out result.m_buttonlabel_PrevGo, out result.m_buttonlabel_Prev, "back").Named("BackToArena"),
            PrimaryButton(out result.m_buttonlabel_RetryGo, out result.m_buttonlabel_Retry, "repeat").Named("FightAgain"))
            .Dock(Pivot.Bottom, 0, 40)));
}
