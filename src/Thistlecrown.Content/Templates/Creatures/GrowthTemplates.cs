/*
 * Builds five left-hand pages on which a creature is changed, all with a heading at the top and a
 * pay button at the bottom. Evolution and awakening show a creature beside its next form above a
 * recipe, and share Forms and Recipe through NextFormElement. The other three draw a diagram that
 * leads down from what is given to what comes out. The icons themselves are not made here: Place
 * hands out an empty anchor for the page to fill.
 */
using static Thistlecrown.Content.EditPieces;
using static Thistlecrown.Content.Kit;

namespace Thistlecrown.Content;

/// <summary>The pages of evolution, hidden awakening, synthesis, transcendence and decomposition.</summary>
public sealed class GrowthTemplates : IContentSource
{
    /// <summary>
    /// Applies to slot and anchor together, so a shift passed to Place is enlarged too: -70 becomes
    /// -84 on the page. The slot grows from 96 to about 115, inside the 140 by 168 that Place
    /// reserves.
    /// </summary>
    private const float IconScale = 1.2f;

    public void Register(ContentBuild build) =>
        build.Templates(BUNDLELIST.PREFABS_UI_EDIT, Evolution(), Awakening(), Synthesis(), Transcendence(), Decomposition());

    /// <summary>
    /// In Forms the left column has one figure and the right has two; the empty 28 high anchor
    /// fills the missing line, so that both creatures stand level.
    /// </summary>
    private static Template Evolution() => Element(EvolutionElement.Panel, page => LeftPage(
        GrowthHeading("evolve", out page.m_TitleLbl, out page._HelpButton),
        Forms(page, Palette.Gold),
        Recipe(page, slots: 3),
        Label(out page.m_EvolutionConfirmLbl, TextStyle.Muted),
        Row(Cancel(out page.m_CloseBtnObj), Pay(out page.m_EvolutionOkBtnObj, out page.m_EvolutionOkBtnLbl, out page.m_EvolutionCostLbl))));

    /// <summary>
    /// Uses the same parts as evolution but with one material slot and no cancel button, so
    /// m_MaterialObjList has a single entry here and three there.
    /// </summary>
    private static Template Awakening() => Element(AwakeningElement.Panel, page => LeftPage(
        GrowthHeading("wings", out page.m_TitleLbl, out page._HelpButton),
        Forms(page, Palette.Ice),
        Recipe(page, slots: 1),
        Pay(out page.m_AwakeningOkBtnObj, out page.m_AwakeningOkBtnLbl, out page.m_AwakeningCostLbl)));

    /// <summary>
    /// The prompt lies over the second place, where the material creature goes. The outcome is a
    /// question mark, so no anchor is handed out for it.
    /// </summary>
    private static Template Synthesis() => Element(SynthesisElement.Panel, page => LeftPage(
        GrowthHeading("merge", out page.m_TitleLbl, out page._HelpButton),
        Merger(
            Place(out page.m_TargetCreatureItem0Element, new(1, 9)),
            Place(out page.m_TargetCreatureItem1Element, new(1, 9)).Over(Prompt(out page.m_ResourceCreatureLbl)),
            Stack(Rays(190), Mystery())),
        Label(out page._SynthesisContentsLabel),
        Label(out page.m_SynthesisConfirmLbl, TextStyle.Muted),
        Row(Cancel(out page.m_CloseBtnObj), Pay(out page.m_SynthesisOkBtnObj, out page.m_SynthesisOkBtnLbl, out page.m_SynthesisCostLbl))));

    /// <summary>
    /// The outcome is a plain picture of a red star, not a place for an icon, so the page has just
    /// two anchors to fill. Neither needs a shift.
    /// </summary>
    private static Template Transcendence() => Element(TranscendenceElement.Panel, page => LeftPage(
        GrowthHeading("star_red", out page._title, out page._helpButton),
        Merger(
            Place(out page._targetCreature),
            Place(out page._materialCreature).Over(Prompt(out page._materialCreatureEmptyLabel)),
            Stack(Rays(190, Palette.Coral), Icon("star_red", 104).Pulse(1.08f))),
        Label(out page._contents),
        Pay(out page._transcendenceButton, out page._transcendenceButtonLabel, out page._transcendenceButtonCount)));

    /// <summary>
    /// The shift of -70 cancels the offset that the page gives the icon; without it the icon would
    /// stand above its slot. Two creatures come out, hence the two question marks. This page alone
    /// replaces the coin and gold defaults of Pay.
    /// </summary>
    private static Template Decomposition() => Element(DecompositionElement.Panel, page => LeftPage(
        GrowthHeading("split", out page.m_TitleLabel, out page._HelpButton),
        Diagram(
            Place(out page.m_TargetCreatureItemElement, new(0, -70)),
            Row(Stack(Rays(190, Palette.Ice), Mystery()).Size(180, 150), Stack(Rays(190, Palette.Ice), Mystery()).Size(180, 150))),
        Label(out page.m_ContentLabel1),
        Label(out page.m_ContentLabel2, TextStyle.Bad),
        Pay(out page.m_DecompositionButton, out page.m_DecompositionButtonLabel, out page.m_DecompositionButtonCountLabel,
            "diamond", "red")));

    /// <summary>The creature and its next form, each above its combat power.</summary>
    private static Piece Forms(NextFormElement page, int glow) => Well(Row(
        Column(
            Stack(Place(out page.m_BaseCreatureItemElement).At(0, 16)).Height(168),
            Stat(out page._beforeBattlePointContentLabel, out page._beforeBattlePointLabel, "flame"),
            Anchor(0, 28)).Gap(2).Width(236),
        Column(Icon("arrow_right", 56).Pulse(1.12f), Anchor(0, 64)),
        Column(
            Stack(Rays(210, glow).At(0, 16), Place(out page.m_AfterCreatureItemElement).At(0, 16)).Height(168),
            Stat(out page._afterCurrentBattlePointContentLabel, out page._afterBattlePointLabel, "flame"),
            Stat(out page._afterMaxBattlePointContentLabel, out page._afterMaxBattlePointLabel, "crown")).Gap(2).Width(236))).Wide().Tall();

    /// <summary>
    /// One pass adds an entry to each of the four lists, so picture, needed count, owned count and
    /// column of a material share one index. The columns are handed out too, so a material that is
    /// not needed can be hidden whole.
    /// </summary>
    private static Piece Recipe(NextFormElement page, int slots) => Well(Row(Many(slots, index => Column(
        Slot(84, Picture(68).Into(ref page.m_MaterialImgList)),
        Label(TextStyle.Muted).Into(ref page.m_MaterialNeedCountLblList),
        Label().Into(ref page.m_MaterialHaveCountLblList)).Gap(0).Width(140).Into(ref page.m_MaterialObjList))))
        .Pad(12, Spacing).Wide();

    /// <summary>
    /// The outcome is held at 150 high, so rays of 190 reach beyond it without taking more room in
    /// the column.
    /// </summary>
    private static Piece Merger(Piece first, Piece second, Piece outcome) =>
        Diagram(Row(first, Icon("plus", 48), second).Gap(36), outcome.Height(150));

    /// <summary>
    /// The icon points right, and the quarter turn makes it point down, from what is given to what
    /// results.
    /// </summary>
    private static Piece Diagram(Piece before, Piece after) => Well(before, Icon("arrow_right", 40).Turn(-90), after).Gap(12).Wide().Tall();

    /// <summary>An empty slot for an icon, with room for its name. The shift undoes the one that the page gives the icon.</summary>
    private static Piece Place(out SceneObject anchor, Vector2 shift = default) =>
        Stack(Stack(Slot(96, Icon("thistle", 44).Alpha(0.15f)), Anchor(out anchor).At(shift.X, shift.Y)).Scale(IconScale)).Size(140, 168);

    /// <summary>
    /// At -78 it stands under the slot, whose lower edge is at about -58, in the room that Place
    /// keeps for a name.
    /// </summary>
    private static Piece Prompt(out TextLabel label) => Label(out label, TextStyle.Accent with { Size = 18 }).Width(180).At(0, -78);

    private static Piece Mystery() => Stack(Image("inventory_slot05"), Icon("question", 60));

    private static Piece Cancel(out SceneObject button) => Button(out button).Text(GeneralText.Cancel).Size(180, 64);

    /// <summary>
    /// Label and price have the same type, so swapping them at a call compiles and puts the texts
    /// in each other's place.
    /// </summary>
    private static Piece Pay(
        out SceneObject button, out TextLabel label, out TextLabel price, string currency = "coin", string hue = "gold") =>
        PriceButton(out button, out label, currency, out price, hue).Named("Pay").Size(344, 64);
}
