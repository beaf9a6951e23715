/*
 * Builds two templates for the dungeon bundle: the window in which a fight is prepared, and the
 * pop-up that offers entry for diamonds. Ready stacks Team, Tickets, Reward and Start in one panel
 * on the right. Each of these takes the same PvpReady and fills its own share of the fields
 * through out arguments, so a piece left out of the tree also leaves its field unfilled. Entrance
 * stands alone and fills PvpEnterancePopup.
 */
using static Thistlecrown.Content.Kit;

namespace Thistlecrown.Content;

/// <summary>The arena's ready window and its diamond entry pop-up.</summary>
public sealed class ArenaReadyTemplates : IContentSource
{
    public void Register(ContentBuild build) => build.Templates(BUNDLELIST.PREFABS_UI_DUNGEON, Ready(), Entrance());

    /// <summary>
    /// The team edit button is built hidden, outside the panel, so that its two fields are filled
    /// although nothing shows at first.
    /// </summary>
    private static Template Ready() => Window<PvpReady>(PvpReady.Window, w => Screen(
        Backdrop(),
        Header(out w.m_BackButton, out w.m_Lable_Title),
        Anchor(out w.m_TeamParent).Named("Team"),
        Body(Panel(Team(w), Tickets(w), Reward(w), Start(w)).Pad(Margin).Gap(10).Width(620).Tall()).Right(),
        Button(out w.m_GotoTeamEditButton, out w.m_Lable_TeamEdit, "team").Hidden()));

    // The player's own team stands over the rival that the match will find, with the versus mark between them.
    private static Piece Team(PvpReady w) => Column(
        Label(out w.m_Label_pvp, TextStyle.Heading with { Color = Palette.Gold }).Left(),
        Stack(Image("well").Fill(), Anchor(out w.m_MyTeamTransform).At(0, 40)).Height(130).Wide().Named("ArenaTeam"),
        Label(out w.m_Label_vs, TextStyle.Huge).Height(44).Center(),
        Stack(Image("well").Fill(), Row(Many(GameRule.MaxMember, _ => Slot(64, Icon("question", 36)))).Gap(48)).Height(80).Wide()
            .Named("Rival")).Gap(2);

    // The mark of full tickets stands on the tickets, not on the card that also holds the advert's reset.
    private static Piece Tickets(PvpReady w) => Card(
            Icon("duel_ticket", 44).Named("EntriesIcon").Over(Dot(out w._isPvpKeyFullNew).Dock(Pivot.TopLeft, -10, -10)),
            Column(Label(out w.m_Label_UseKeyCount, TextStyle.Heading).Left(),
                Row(Icon("clock", 24), Label(out w.m_Label_RechargeTime, TextStyle.Small)).Left()).Gap(0).Wide(),
            Button(out w.m_ResetCountAdsBtn, out w.m_Label_ResetCountAds, "advert").Named("AdvertReset").Size(224, 56)
                .Over(Label(out w.m_Label_ResetCountAdsRemainTime, TextStyle.Small).Width(96).Dock(Pivot.TopRight, 4, -14)))
        .Pad(12, 6).Wide().Named("Tickets");

    /// <summary>
    /// The press belongs to the whole slot, and it is the slot, not the medal inside it, that goes
    /// to _rewardIcon.
    /// </summary>
    private static Piece Reward(PvpReady w) => Well(
            Label(out w.m_Label_Reward, TextStyle.Small with { Color = Palette.Gold }).Left(),
            Row(Slot(88, Icon("medal", 64)).Named("MedalReward").Pressable().As(out w._rewardIcon),
                Column(Label(out w.m_Label_Medal, TextStyle.Accent).Left(), Label(out w.m_Label_PvpPoint, TextStyle.Muted).Left()).Wide())
                .Gap(12))
        .Gap(4).Pad(Spacing, 6).Fill();

    /// <summary>
    /// The ticket price and the diamond price lie in the same spot of one stack. Tickets show first
    /// and diamonds are hidden, so a switch must turn one off as it turns the other on, or they
    /// overlap. The ticket price is the fixed text "1", while the diamond count has a label to be
    /// filled.
    /// </summary>
    private static Piece Start(PvpReady w) => Row(
        Filler(),
        PriceButton(out w.m_StartPvpButton, out w.m_Label_Start, Stack(
                Price(Icon("duel_ticket", 28), Label().Text("1")).As(out w._KeyObj),
                Price(Icon("diamond", 28), Label(out w._DiaCount)).As(out w._DiaObj).Hidden()))
            .Named("ArenaFight").Size(340, 72)).Height(90);

    /// <summary>
    /// The red and the grey back have the same size and place, with red shown first; switch them as
    /// a pair. The text is 480 wide on a back of 520, which leaves 20 on either side.
    /// </summary>
    private static Template Entrance() => Popup(PvpEnterancePopup.Panel, 600, popup => Column(
        Title(out popup._TitleLabel),
        Stack(Image("row_dim").Tint(Palette.Red, 0.35f).Size(520, 120).As(out popup._redBackSprite),
            Image("row_dim").Size(520, 120).As(out popup._grayBackSprite).Hidden(),
            Paragraph(out popup._ContentLabel, 2).Width(480)),
        Row(Icon("diamond", 32), Label(out popup._WealthCountLabel, TextStyle.Muted)),
        Row(Button(out popup._CancleButton, out popup._CancleButtonLabel).Named("Cancel"),
            PriceButton(out popup._EnteranceButton, out popup._EnteranceButtonLabel, "diamond", out popup._EnteranceButtonDiaCountLabel)
                .Named("PayDiamonds").Size(300, 64))));
}
