/*
 * Builds a creature's page in the collection book, the window that announces a summoned creature,
 * and the particle effect that plays with it. The page is an open spread: Likeness fills the left
 * leaf with the model and its steppers, Abilities the right one with stats and skills.
 * SummonResult and SummonEffect take their timing from the same two constants, so the window and
 * the effect stay in step. The effect's layer names come from DefiniteSummonResult3D and have to
 * match what it defines.
 */
using static Thistlecrown.Content.CreaturePieces;
using static Thistlecrown.Content.EditPieces;
using static Thistlecrown.Content.Emitter;
using static Thistlecrown.Content.Kit;

namespace Thistlecrown.Content;

/// <summary>The book's page on one creature, and the screen and effect with which a summoned one arrives.</summary>
public sealed class BookDetailTemplates : IContentSource
{
    /// <summary>
    /// Time from the start of the effect to its burst. The window takes the same value as its
    /// _ResultDelayTime, so change it here and not in one of the two.
    /// </summary>
    private const float RevealSeconds = 1.5f;
    /// <summary>
    /// Length of the closing sparkles, and the window's _EndTime.
    /// </summary>
    private const float CheerSeconds = 1;

    public void Register(ContentBuild build)
    {
        build.Templates(BUNDLELIST.PREFABS_UI_BOOK, DetailPage(), SummonResult());
        // The effect is passed as a method, not as a finished object like the two windows above.
        build.Template(BUNDLELIST.PREFABS_EFFECT_UI, SummonEffect);
    }

    private static Template DetailPage() => Window(BookDetailCreatureElement.Panel, enUIType.BOOKDETAILCREATURE, page =>
        Screen(Backdrop(), Likeness(page), Abilities(page), Header(out page.m_CloseButtonObj, out page.m_TitleLbl)));

    /// <summary>
    /// The wings and the two grade icons share one spot beside the name, and so do the gold and
    /// grey faces of the summon button, whose prices are separate labels that both need their text.
    /// </summary>
    private static Piece Likeness(BookDetailCreatureElement page) => LeftPage(
        Row(Icon(out page.m_ClassImg, "UI_NONE", 56),
            Label(out page.m_CreatureNameLbl, TextStyle.Large),
            Stack(Image(BookSprites.Wings).As(out page._transcendnceWingObj),
                Image(out page._normalGradeIcon, "comm_thumbnailStar01").Size(160, 40),
                Image(out page._transcendnceGradeIcon, "comm_thumbnailHyperStar01").Size(160, 40))).Gap(12),
        Row(RoundButton(out page.m_GradeMinusObj, "left", size: 64).Named("LowerGrade").Above(),
            Stack(Image(BookSprites.OpenBook).Named("Model").Clickable().As(out page.m_Creature3DBaseObj), ModelStand(page)),
            RoundButton(out page.m_GradePlusObj, "right", size: 64).Named("HigherGrade").Above()).Gap(4).Tall(),
        Well(Row(
            Label(out page.m_StatusTitleLbl, TextStyle.Muted),
            Stepper("Level", out page.m_LevMinusObj, out page.m_LevLbl, out page.m_LevPlusObj),
            Stepper("Force", out page.m_ReinforceMinusObj, out page.m_ReinforceLbl, out page.m_ReinforcePlusObj)).Gap(24)).Pad(Margin, 6),
        Row(Row(Icon("flame", 32), Label(out page._BattlePoinTitle, TextStyle.Muted),
                Label(out page._BattlePoint, TextStyle.Accent).Right()).Pad(Margin, 0).On("pill").Size(256, 48),
            Spacer(),
            Switch(SummonFace("gold", out page._DefiniteSummonCostOnLabel), SummonFace("grey", out page._DefiniteSummonCostOffLabel))
                .Named("Summon").Pressable().As(out page._DefiniteSummonButton)));

    /// <summary>The page stands the model at a fixed place and size, which this brings onto the open book.</summary>
    private static Piece ModelStand(BookDetailCreatureElement page)
    {
        // Applies to the anchor and therefore to everything placed under it, the model's offset
        // included.
        const float scale = 0.62f;
        const float floor = -136;
        // Where the feet land, measured from the anchor, once the scale has shrunk the offset.
        // Subtracting it from the anchor's place cancels it: an offset of (100, -200) gives feet
        // at (62, -124), the anchor goes to (-62, -12), and the feet end at (0, -136), centred on
        // the floor.
        var feet = BookDetailCreatureElement.ModelPosition * scale;
        return Anchor(out page._ModelParent).Scale(scale).At(-feet.X, floor - feet.Y);
    }

    /// <summary>
    /// The name tells the level stepper from the one for reinforcement, which are otherwise built
    /// alike.
    /// </summary>
    private static Piece Stepper(string name, out SceneObject less, out TextLabel value, out SceneObject more) => Row(
        RoundButton(out less, "minus", size: 48),
        Label(out value, TextStyle.Accent with { Color = Palette.White }).Center().Width(84),
        RoundButton(out more, "plus", size: 48)).Gap(4).Named(name);

    /// <summary>
    /// One look of the summon button. Its own hit box is switched off so that the press goes to the
    /// Switch around both faces, and the button objects it would hand out are dropped.
    /// </summary>
    private static Piece SummonFace(string hue, out TextLabel price) =>
        PriceButton(out SceneObject _, out _, "hero_coin", out price, hue).Width(304).With<HitBox>(box => box.Enabled = false);

    /// <summary>
    /// SkillButtons and SkillPanel both receive the page, so the skills' fields are filled there
    /// and not in this method.
    /// </summary>
    private static Piece Abilities(BookDetailCreatureElement page) => RightPage(
        Row(Label(out page._StatsTitleLabel, TextStyle.Heading)).Pad(Spacing, 0).Height(40),
        Well(StatRows(out page.m_StatContents, out page.m_StatValues, columns: 2)).Pad(Spacing, 12),
        Row(Label(out page._SkillTitleLabel, TextStyle.Heading), BareButton(out page.m_SkillToolTipButton, "help", 36))
            .Pad(Spacing, 0).Height(40),
        Well(Row(SkillButtons(page, 80, isUpright: true), SkillPanel(page)).Gap(Margin).Fill()).Tall());

    private static Template SummonResult() => Window(DefiniteSummonResult3D.Panel, enUIType.RESULT3D, result =>
    {
        (result._ResultDelayTime, result._EndTime) = (RevealSeconds, CheerSeconds);
        // The star rows lie on top of each other, and the one at index n has n + 1 stars, so a
        // creature of grade 4 uses index 3. The hidden tag is a separate object beneath the title.
        // The blocker comes last, after the panels, and serves as the exit area over the whole
        // screen.
        return Screen(
            Column(Title("gold").Text(GeneralText.Summoned).Width(600), Tag("red", 160).Hidden().As(out result._HiddenHeroObj))
                .Dock(Pivot.Top, 0, Margin).PopIn().As(out result._TopBaseObj),
            Panel(Row(Icon(out result._ClassSprite, "UI_NONE", 56),
                        Label(out result._CreatureNameLabel, TextStyle.Huge).Center(), Anchor(56)),
                    Stack(Many(GameRule.MaxGrade, index => Row(Many(index + 1, _ => Icon("star"))).Gap(0).Into(ref result._StarObjList))))
                .Gap(0).Pad(24, 12).Width(480).Dock(Pivot.Bottom, 0, 40).PopIn().As(out result._BottomBaseObj),
            Label(out result._BottomLabel).Width(600).Dock(Pivot.Bottom).Blink(),
            Blocker().Named("Exit").As(out result._exitPanelObj));
    });

    /// <summary>Coins and light gather on a circle of runes and burst; a glow stays behind the creature.</summary>
    private static SceneObject SummonEffect()
    {
        // Height of the effect's centre, shared by the layers that gather and burst there. The
        // flat rune circle and the closing ring of sparkles do without it.
        const float heart = 1.5f;
        // Timeline in seconds: rings stream from 0 to 1.5; coins stream from 0 to 1 and live 0.5,
        // so the last are gone at 1.5; the flash starts at 1.4, just ahead of the wave and stars
        // at 1.5; sparkles run from 1.5 to 2.5. The coins' negative speeds carry them inwards from
        // the ball in which they start. The growing glow lives 1.8, so it covers the moment of the
        // burst.
        return Emitter.Template(DefiniteSummonResult3D.EffectName,
            Behind(Steady(Motif.Glow, Palette.Gold).At(heart).Size(9).Alpha(0.6f).Glowing()),
            Behind(Steady(Motif.Runes, Palette.Gold).At(heart).Size(4.8f).Spinning(24).Alpha(0.8f)),
            Behind(Steady(Motif.Runes, Palette.Cream).Flat().Size(5).Spinning(-40)),
            Behind(Loop(Motif.Sparkle, Palette.Cream, 9).At(heart).InBox(7, 4, 0).Rise(0.3f, 0.9f).Size(0.2f, 0.5f).Life(1.6f).Soft()),
            Stream(Motif.Ring, Palette.Gold, 6, RevealSeconds).Named(DefiniteSummonResult3D.RevealLayer)
                .At(heart).Size(8).Shrinking().Soft(),
            Stream(Motif.Coin, Palette.White, 26, RevealSeconds - 0.5f)
                .At(heart).InBall(9).Fly(-7, -6, drag: 0).Size(0.6f).Life(0.5f).Soft(),
            Burst(Motif.Glow, Palette.Cream).At(heart).Size(5).Growth(0.1f, 0.4f, 0.7f, 1, 1.2f).Life(RevealSeconds + 0.3f).Glowing(),
            Burst(Motif.Flash, Palette.Cream).After(RevealSeconds - 0.1f).At(heart).Size(12).Swelling().Life(0.45f).Glowing(),
            Burst(Motif.Wave, Palette.Gold).After(RevealSeconds).At(heart).Size(14).Swelling().Life(0.8f),
            Burst(Motif.Star, Palette.Gold, 24).After(RevealSeconds).At(heart).Fly(10, 20).Size(0.3f, 0.7f).Tumbling().Life(1.2f),
            Stream(Motif.Sparkle, Palette.Gold, 24, CheerSeconds).Named(DefiniteSummonResult3D.EndLayer).After(RevealSeconds)
                .OnRing(4.5f).Rise(3, 6).Size(0.3f, 0.6f).Life(0.9f));
    }

    /// <summary>
    /// The low sorting order draws the layer before those of a higher order, which keeps it behind
    /// the creature.
    /// </summary>
    private static Emitter Behind(Emitter layer) => layer.With(particles => particles.SortingOrder = -100);
}
