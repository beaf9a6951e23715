/*
 * Builds the abyss mode's screens and its treasure box as templates and hands them to the content
 * build under two bundles. Register calls one factory for each template; a factory's lambda gets
 * the window or element and describes its pieces as nested calls, whose out and ref arguments fill
 * that component's fields as the pieces are made. The order of those calls therefore sets the
 * order of the list fields. Face and Box draw the states of a ring place, while the two clip
 * methods move chests by the names of their pieces, so a piece and its track must be renamed
 * together. The class keeps no state of its own beyond constants.
 */
using static Thistlecrown.Content.Kit;

namespace Thistlecrown.Content;

/// <summary>The abyss ring with its places, the stage's opponent, the all-clear, the battle's result and the treasure box.</summary>
public sealed class AbyssTemplates : IContentSource
{
    /// <summary>
    /// The side of a ring place, shared by the element and by its faces, so that all six states
    /// cover the same square and can stand in for one another.
    /// </summary>
    private const float Place = 200;
    /// <summary>
    /// The second at which the shut chest gives way to the open one and the swell peaks. The curves
    /// in OpenClip have fixed keys around it, so it must stay between 0.55 and 0.9 for their times
    /// to keep rising.
    /// </summary>
    private const float BoxOpens = 0.7f;
    /// <summary>
    /// Both the clip's length and the time of the swell's last key. It must stay above that curve's
    /// fixed key at 0.9.
    /// </summary>
    private const float BoxSeconds = 1.3f;
    /// <summary>
    /// Links the chest icon made in Box to the tracks of WaitingBoxClip, which find it by this name
    /// under the piece that carries the player.
    /// </summary>
    private const string BoxName = "Box";

    // The ring's half width and half height, and the scale of the places at its back.
    private const float RingWidth = 560;
    private const float RingHeight = -210;
    /// <summary>
    /// With places 200 wide, a scale of 0.4 draws the rearmost ones about 80 wide.
    /// </summary>
    private const float RingBackScale = 0.4f;

    public void Register(ContentBuild build)
    {
        // The ring window and the place are separate templates: Ring makes only an empty anchor,
        // parentButtons, for the places to go under.
        build.Templates(BUNDLELIST.PREFABS_UI_ABYSSRING, Ring(), RingPlace(), StageInfo(), AllClear(), Result());
        // The box goes into a different bundle from the screens, so a change of either path leaves
        // the other alone.
        build.Templates(BUNDLELIST.PREFABS_ETC_BOX, TreasureBox());
    }

    /// <summary>
    /// The ring's geometry is written into the window's own fields before the pieces are built. The
    /// reset at the bottom right is one switch with three faces: a price in diamonds, a grey barred
    /// one and a free one. The faces discard their own button objects, because _RightResetButton is
    /// the switch itself, while each face still gives the window its own label to fill.
    /// </summary>
    private static Template Ring() => Window<AbyssRingWindow>(AbyssRingWindow.Window, w =>
    {
        // A wider ring with smaller places at its back leaves each of its places, and their numbers, clear of their neighbours.
        (w.distace, w.distace2, w.sizeMin) = (RingWidth, RingHeight, RingBackScale);
        // The glowing portal and the empty Ring anchor share the offset (0, 40), which keeps the
        // places centred on the portal; move both or neither. At the bottom right the count's well
        // is docked at 92, above the row of resets.
        return Screen(
        Backdrop(Backdrops.Dusk(0x1e1640, 0x6a3f9a)),
        Stack(Icon("glow", 900).Tint(Palette.Violet, 0.35f).Size(1000, 420), Icon("portal", 150).Tint(Palette.Lilac, 0.7f).Pulse(0.05f, 2))
            .At(0, 40),
        Anchor(out w.parentButtons).Named("Ring").At(0, 40),
        Header(out w._backButton, out w._TitleLabel),
        Row(
            Button(out w._LeftRewardInfoButton, out w._leftButtonLabel, "chest").Named("RingRewards").Size(220, 64),
            BareButton(out w._HelpButton, "help", 44).Named("Help")).Gap(Spacing).Dock(Pivot.BottomLeft, Margin, Margin),
        Well(Label(out w._RightCountLabel, TextStyle.Body)).Pad(Spacing, 4).Width(330).Dock(Pivot.BottomRight, Margin, 92),
        Row(
            // Both resets say "Free reset"; the one paid by an advert carries a tag that says so.
            Button(out w._AdsResetButton, out w._AdsResetLabel, "advert").Named("AdvertReset").Size(220, 64)
                .Over(Tag(out w._AdsTagLabel, "violet", 96).Dock(Pivot.TopLeft, 8, -12))
                .Over(Label(out w._AdsRemainTimeLabel, TextStyle.Small).Width(96).Dock(Pivot.TopRight, 4, -14)),
            Switch(
                    SwitchFace(PriceButton(out SceneObject _, out w._RightInitLabel, "diamond", out w._RightJewelryCountLabel, "teal")),
                    SwitchFace(Button("grey", "ban").Child("Label", out w._RightResetOffLabel)),
                    SwitchFace(Button(out SceneObject _, out w._RightInitLabel2, "refresh")))
                .Named("Reset").Pressable().As(out w._RightResetButton)
                .Over(Dot(out w._abyssRingResetFreeNew).Dock(Pivot.TopRight, -4, -4)))
            .Gap(Spacing).Dock(Pivot.BottomRight, Margin, Margin));
    });

    /// <summary>One face of the reset's switch, which leaves the click to the switch.</summary>
    private static Piece SwitchFace(Piece button) => button.Size(240, 64).With<HitBox>(box => box.Enabled = false);

    /// <summary>A place on the ring, one face for each of its states, in the order of the states.</summary>
    private static Template RingPlace() => Element(AbyssButtonUI.Panel, b => Stack(
            Stack(
                Face(Palette.Iron, "lock", 0.8f).Into(ref b._uiButtons),
                Face(Palette.Gold, "swords", 1).Over(Icon("glow", 230).Tint(Palette.Gold, 0.6f).Pulse(0.08f, 1.2f)).Into(ref b._uiButtons),
                Face(Palette.Teal, "check", 0.9f).Into(ref b._uiButtons),
                Box("chest", Palette.Gold).Over(Icon("glow", 230).Tint(Palette.Amber, 0.6f).Pulse(0.08f, 1.2f))
                    .With<ClipPlayer>(player => player.Add("Waiting", WaitingBoxClip())).With<AbyssRingBoxAnimation>()
                    .Into(ref b._uiButtons),
                Box("chest", Palette.Iron).Over(Icon("lock", 56).At(50, -50)).Into(ref b._uiButtons),
                Box("chest_open", Palette.Teal).Into(ref b._uiButtons)),
            Label(out b._uiStageLabel, TextStyle.Huge).At(0, -62),
            Stack(Rays(260, Palette.Cream), Icon("sparkle", 120).Tint(Palette.Cream).Flash(0.6f)).As(out b._EffectGo))
        .Size(Place, Place).Clickable().As(out b._panel));

    /// <summary>
    /// Draws the first three states: locked, open to battle and done. The discs shrink from 168 to
    /// 156 to 112, which leaves a dark rim 6 wide and a coloured band 22 wide around the icon. The
    /// light is passed on to the tint of the coloured disc alone, so it sets the states apart
    /// without touching the rim or the icon.
    /// </summary>
    private static Piece Face(int hue, string icon, float light) => Stack(
        Icon("disc", 168).Tint(Palette.Ink),
        Icon("disc", 156).Tint(hue, light),
        Icon("disc", 112).Tint(Palette.DeepPlum, 0.6f),
        Icon(icon, 84)).Size(Place, Place);

    /// <summary>
    /// Draws the last three states: a chest that waits, one under a lock and one already opened. It
    /// keeps the rim of Face but drops the inner disc to make room for a larger icon. The icon
    /// alone bears the name, so the waiting clip moves the chest while its discs stay still.
    /// </summary>
    private static Piece Box(string icon, int hue) => Stack(
        Icon("disc", 168).Tint(Palette.Ink),
        Icon("disc", 156).Tint(hue, 0.7f),
        Icon(icon, 120).Named(BoxName)).Size(Place, Place);

    /// <summary>A box that waits to be opened hops and rattles its lid, over and over.</summary>
    private static Clip WaitingBoxClip() => new Clip { Length = 1.6f }
        .SetTrack(BoxName, ClipChannel.PositionY, new(new(0, 0), new(0.9f, 0), new(1.05f, 10), new(1.2f, 0), new(1.3f, 4), new(1.4f, 0)))
        .SetTrack(BoxName, ClipChannel.EulerZ, new(new(0, 0), new(0.9f, 0), new(1, 6), new(1.1f, -6), new(1.2f, 4), new(1.3f, 0)));

    /// <summary>
    /// The opponent's details fill a panel on the right, with the start button pushed to its foot
    /// by the filler. The five anchors, Slot0 to Slot4, enter _opponentCreatureListPositions from
    /// left to right and are empty here; each is 112 high in a row of 120. Two labels are made
    /// hidden, yet they still fill _backLabel and _battleStartLabel, so removing them as unused
    /// would leave those fields unset.
    /// </summary>
    private static Template StageInfo() => Window(AbyssRingStageInfoFrame.Panel, enUIType.ABYSSRINGSTAGEINFO,
        f => Screen(
            Backdrop(Backdrops.Dusk(0x1e1640, 0x6a3f9a)),
            Header(out f._backButtons, out f._BackButtonLabel),
            Label(out f._backLabel, TextStyle.Small).Hidden(),
            Body(Panel(
                    Row(Icon("portal", 40), Label(out f._stageNameLabel, TextStyle.Heading)).Left(),
                    Well(Row(
                        Slot(96, Picture(out f._oppnentCreatureSprite, 84)),
                        Column(
                            Label(out f._opponentNickName, TextStyle.Accent).Left(),
                            Row(Label(out f._opponentUserLevel, TextStyle.Body).Width(90),
                                Icon(out f._vipGradeMark, "vip", 32), Label(out f._oppoentVipLabel, TextStyle.Body).Width(90)).Left(),
                            Row(Picture(out f._opponentRankSprite, 40), Label(out f._oppoentGrade, TextStyle.Muted).Width(240)).Left())
                            .Gap(2).Left().Wide())).Pad(Spacing, 6),
                    Label(out f._enemyInfoLabel, TextStyle.Muted).Left(),
                    Row(Many(5, slot => Anchor(112, 112).Named($"Slot{slot}").Into(ref f._opponentCreatureListPositions))).Height(120),
                    Row(Icon("swords", 32), Label(out f._teamBattlePointContent, TextStyle.Muted).Width(160),
                        Label(out f._teamBattlePoint, TextStyle.Accent).Width(160)).Left(),
                    Well(
                        Label(out f._RewardTitleLabel, TextStyle.Small with { Color = Palette.Gold }).Left(),
                        Row(ItemPieces.WealthIconPiece(out f._MedalIcon), ItemPieces.WealthIconPiece(out f._GoldIcon),
                            Paragraph(out f._rewardLabel, 2, TextStyle.Body).Left().Wide()).Gap(Spacing)).Gap(4).Pad(Spacing, 6),
                    Filler(),
                    Label(out f._battleStartLabel, TextStyle.Small).Hidden(),
                    PrimaryButton(out f._battleStartButtons, out f._battleStartButtonLabel, "swords").Named("Start").Size(320, 72))
                .Pad(Margin).Gap(6).Width(620).Tall()).Right()));

    // The way out comes a moment later, so it waits below the card instead of leaving a hole in it.
    private static Template AllClear() => Element(AbyssAllClear.Panel, popup => Modal(Dialog(620,
            Stack(Rays(300), Icon("crown", 120)).Height(150).PopIn(0.5f),
            Label(out popup._celebrateLabel, TextStyle.Huge with { Color = Palette.Gold }),
            Paragraph(out popup._abyssTitleComplteLabel, lines: 2),
            Paragraph(out popup._abyssResetLabel, lines: 2, TextStyle.Muted)),
        Stack(Image("white").Tint(Palette.Night, 0.01f).Size(620, 64), Label(out popup._closeLabel, TextStyle.Accent).Blink())
            .Named("Close").Clickable().As(out popup._exitButton).At(0, -300)).Depth(Depths.Popup + 40));

    /// <summary>
    /// Victory and defeat live in one window, and their pieces overlap: the reward panel and the
    /// defeat's panel share the centre (0, -20), and both sets of buttons stand in the same row.
    /// Nothing is hidden here, so the choice is left to the window. All five captions share
    /// buttonsLabel in the order of the calls: the victory's lobby and ring are 0 and 1, the
    /// defeat's lobby, ring and retry are 2, 3 and 4. Moving a button changes which caption belongs
    /// to it.
    /// </summary>
    private static Template Result() => Window<AbyssRingResultUI>(nameof(AbyssRingResultUI), Depths.Overlay, r => Screen(
        Blocker(),
        Stack(Rays(520), Icon("portal", 120).At(0, 40)).At(0, 200).PopIn(0.4f).As(out r._winEffect),
        Stack(Image("ribbon_gold").Size(420, 72).Scale(1.2f), Label(out r._winLabel, new TextStyle(40, Outline: 3.5f)).Width(380).At(0, 7))
            .At(0, 300).PopIn(0.35f).As(out r._winEmblem),
        Stack(Shade(0.45f), Icon("skull", 96).At(0, 190).SlideIn(0, 120, 0.5f),
            Stack(Image("ribbon_grey").Size(420, 72).Scale(1.2f),
                Label(out r._loseLabel, new TextStyle(40, Outline: 3.5f)).Width(380).At(0, 7))
                .At(0, 300),
            Panel(Label(out r._loseRewardLabel, TextStyle.Accent)).Size(700, 120).At(0, -20)).As(out r._loseEmblem),
        // The medals and the gold lie in slots with their counts at their feet, as the other results show their rewards.
        Panel(Row(
                Stack(Image("inventory_slot01").Size(88, 88), Icon(out r._medalIconSprite, "medal", 64),
                    Label(out r._medalCountLabel, TextStyle.SlotCount).Size(88, 26).At(0, -31)).Size(88, 88),
                Stack(Image("inventory_slot01").Size(88, 88), Icon(out r._goldIconSprite, "coins", 64),
                    Label(out r._goldCountLabel, TextStyle.SlotCount).Size(88, 26).At(0, -31)).Size(88, 88)).Gap(40))
            .Size(700, 200).At(0, -20).As(out r._RewardParentGo),
        Stack(
            Button(out SceneObject _, "home").Named("WinLobby").At(-115, 0).Into(ref r._winButtons)
                .Child("Label", l => l.Into(ref r.buttonsLabel)),
            PrimaryButton(out SceneObject _, "portal").Named("WinRing").At(115, 0).Into(ref r._winButtons)
                .Child("Label", l => l.Into(ref r.buttonsLabel)),
            Button(out SceneObject _, "home").Named("LoseLobby").At(-230, 0).Into(ref r._loseButtons)
                .Child("Label", l => l.Into(ref r.buttonsLabel)),
            Button(out SceneObject _, "portal").Named("LoseRing").At(0, 0).Into(ref r._loseButtons)
                .Child("Label", l => l.Into(ref r.buttonsLabel)),
            PrimaryButton(out SceneObject _, "repeat").Named("Retry").At(230, 0).Into(ref r._loseButtons)
                .Child("Label", l => l.Into(ref r.buttonsLabel)))
            .At(0, -250)));

    /// <summary>A chest that shakes, swells and springs open, then fades as its reward is shown.</summary>
    private static Template TreasureBox() => Element(AbyssTreasureBox.Panel, box => Stack(
            Rays(420),
            Stack(Icon("chest", 220).Named("Shut"), Icon("chest_open", 220).Named("Open").Scale(0.01f)).Named("Body"))
        .Size(440, 440)
        .With<AbyssTreasureBox>(component => (component.pos, component.scale) = (new(0, 40, 0), Vector3.One))
        .With<ClipPlayer>(player => player.Add("Open", OpenClip())));

    /// <summary>
    /// TreasureBox adds this clip under the name Open, which is also the name of the open chest's
    /// piece; the two are separate, and only the piece's name matters to the paths below. Those
    /// paths start at the element that holds the player, so Body, Shut and Open must stay nested as
    /// they are there.
    /// </summary>
    private static Clip OpenClip()
    {
        // Swings 8 to either side every tenth of a second, eases to 4 and is level again at 0.6,
        // so the chest stands straight for 0.1 seconds before it opens.
        var shake = new Curve(new(0, 0), new(0.1f, 8), new(0.2f, -8), new(0.3f, 8), new(0.4f, -8), new(0.5f, 4), new(0.6f, 0));
        // Grows slowly to 1.1, jumps to 1.3 just as the chest opens, then settles at 1.15 and
        // holds it to the end. One curve drives both axes, which keeps the chest's proportions.
        var swell = new Curve(new(0, 1), new(0.55f, 1.1f), new(BoxOpens, 1.3f), new(0.9f, 1.15f), new(BoxSeconds, 1.15f));
        // The chests change places within 0.01 seconds, from 0.7 to 0.71. The repeated value at
        // BoxOpens holds each scale flat until then; without that key the change would spread over
        // the whole 0.7 seconds. The shut chest vanishes by its width alone, but the open one
        // starts at 0.01 on both axes in TreasureBox and so needs both tracks to reach full size.
        return new Clip { Length = BoxSeconds }
            .SetTrack("Body", ClipChannel.EulerZ, shake)
            .SetTrack("Body", ClipChannel.ScaleX, swell)
            .SetTrack("Body", ClipChannel.ScaleY, swell)
            .SetTrack("Body/Shut", ClipChannel.ScaleX, new(new(0, 1), new(BoxOpens, 1), new(BoxOpens + 0.01f, 0.01f)))
            .SetTrack("Body/Open", ClipChannel.ScaleX, new(new(0, 0.01f), new(BoxOpens, 0.01f), new(BoxOpens + 0.01f, 1)))
            .SetTrack("Body/Open", ClipChannel.ScaleY, new(new(0, 0.01f), new(BoxOpens, 0.01f), new(BoxOpens + 0.01f, 1)));
    }
}
