/*
 * Lays out the titles, stars, name plates and buttons around the models of a growth result, and
 * two pop-ups, one that offers a redraw for diamonds and one that asks about reverting. The result
 * and decomposition windows place their parts at fixed heights from the middle of the screen, so
 * the constants below depend on one another. The pop-ups stack their parts in a column instead.
 * Banner, NamePlate and Stars are shared helpers that hand their objects to the element through
 * out arguments or a list.
 */
using static Thistlecrown.Content.Kit;

namespace Thistlecrown.Content;

/// <summary>What frames the models of a growth result, and the questions that can follow a synthesis.</summary>
public sealed class GrowthResultTemplates : IContentSource
{
    /// <summary>
    /// Both the size of a star and the distance between star centres, so neighbours touch without
    /// overlapping.
    /// </summary>
    private const float StarSide = 52;
    /// <summary>
    /// At 1.3 times its height of 64 the banner reaches down to about 258, just clear of the stars,
    /// whose row at 228 ends at 254.
    /// </summary>
    private const float TitleY = 300;
    /// <summary>
    /// The plate is 60 high and ends at -252, above the 64 high price button, whose top is at -274.
    /// </summary>
    private const float NameY = -222;
    private const float ButtonY = -306;

    /// <summary>How far to the side the stage's outer slots are seen.</summary>
    private const float SideSlotX = 316;

    public void Register(ContentBuild build) => build.Templates(BUNDLELIST.PREFABS_UI_EDIT, Result(), Decomposed(), Redraw(), Revert());

    /// <summary>
    /// Two star rows cover odd and even counts. Listed from the middle, a row of five runs 0, -1,
    /// 1, -2, 2, so its first three are centred; a row of six starts -0.5, 0.5, so its first two
    /// are. The red stars work differently: entry n of _transcendenceStarList is a whole row of n +
    /// 1 stars. The outer buttons, 304 wide at 288 to each side, leave 16 beside the middle one.
    /// </summary>
    private static Template Result() => Window(Result3DElement.Panel, enUIType.RESULT3D, stage => Stack(
        Stack(
            Banner(out stage.m_ResultLbl),
            Stack(
                Stars(Family.TopGrade - 1, stage.m_StarOddBaseObjList).As(out stage.m_StarOddBaseObj),
                Stars(Family.TopGrade, stage.m_StarEvenBaseObjList).As(out stage.m_StarEvenBaseObj),
                Many(GrowthRows.TopAwakening, step =>
                    Row(Many(step + 1, index => Star("star_red", index))).Gap(0).Into(ref stage._transcendenceStarList))).At(0, 228))
            .At(0, 0).As(out stage.m_TopBaseObj),
        NamePlate(out stage.m_ClassImg, out stage.m_CreatureNameLbl).At(0, NameY).As(out stage.m_BottomBaseObj),
        Button(out stage.m_RevertCompositeResultButton, out stage.m_RevertCompositeResultButtonLabel, "back").Width(304).At(-288, ButtonY)
            .PopIn(),
        PrimaryButton(out stage.m_ButtonCloseObj, out stage._ButtonCloseLabel).Width(240).At(0, ButtonY).PopIn(),
        PriceButton(out stage.m_ReCompoundButton, out stage.m_ReCompoundButtonLabel, "diamond",
            out stage.m_RecompoundDiaCountLabel, "violet")
            .Size(304, 64).At(288, ButtonY).PopIn()));

    private static Template Decomposed() => Window(Decomposition3DResult.Panel, Depths.Popup, result => Stack(
        Stack(
            Banner(out result.m_TitleLabel),
            NamePlate(out result.m_LeftCreatureIconSprite, out result.m_LeftCreatureNameLabel).At(-SideSlotX, NameY),
            NamePlate(out result.m_RightCreatureIconSprite, out result.m_RightCreatureNameLabel).At(SideSlotX, NameY),
            PrimaryButton(out result.m_CloseButton).Text(GeneralText.OK).Width(240).At(0, ButtonY)).As(out result.m_DecompositionView)));

    /// <summary>
    /// The gold button has two faces on one spot, the price and the way to the shop, with the shop
    /// hidden at first. Both lie inside m_RecompoundButton, so a press reaches the same button
    /// whichever face shows.
    /// </summary>
    private static Template Redraw() => Popup(ReCompoundPopup.Panel, 600, popup => Column(
        Title(out popup.m_titleLabel),
        Stack(Rays(160, Palette.Ice), Icon("diamond", 84)).Height(104),
        Paragraph(out popup.m_ContentLabel),
        Row(Button(out popup.m_CancleButton, out popup.m_CancleButtonLabel),
            ButtonOf("gold", Stack(
                Row(Label(out popup.m_RecompoundButtonLabel, TextStyle.Heading).Center(), Icon("diamond", 32),
                    Label(out popup.m_RecompoundDiaCountLabel, TextStyle.Heading).Width(64)).Gap(4).As(out popup.m_UseGo),
                Row(Icon("shop", 36), Label(out popup.m_ShopDirectGoLabel, TextStyle.Heading).Center()).Hidden().As(out popup.m_ShopGo)))
                .Named("Spend").Size(290, 64).As(out popup.m_RecompoundButton)).Gap(Margin)));

    private static Template Revert() => Popup(RevertCompositeResultPopup.Panel, 600, popup => Column(
        Title(out popup.m_titleLabel),
        Stack(Image(EditSprites.Alcove).Scale(0.85f), ModelStand(popup)),
        NamePlate(out popup.m_CreatureClass, out popup.m_CreatureName),
        Paragraph(out popup.m_ContentLabel, lines: 2),
        Row(Button(out popup.m_CancleButton, out popup.m_CancleButtonLabel),
            PrimaryButton(out popup.m_ConfirmButton, out popup.m_ConfirmButtonLabel)).Gap(Margin)));

    /// <summary>Brings the model, which the pop-up stands at a fixed place and size, onto the alcove's floor.</summary>
    private static Piece ModelStand(RevertCompositeResultPopup popup)
    {
        const float scale = 0.7f;
        // The floor lies 152 below the alcove's middle at full size; at the 0.85 used in Revert
        // that is about 129. Change the two together.
        const float floor = -130;
        // With a model position of -100 the stand goes to -130 + 70 = -60, and the scaled offset
        // of -70 brings the model to -130.
        return Anchor(out popup.m_ModelStand).Scale(scale).At(0, floor - RevertCompositeResultPopup.ModelPosition.Y * scale);
    }

    /// <summary>
    /// PopIn acts on the title and the enlargement on the stack around it, so the two do not work
    /// on the same object.
    /// </summary>
    private static Piece Banner(out TextLabel title) =>
        Stack(Title(out title, "gold").Size(400, 64).PopIn()).Scale(1.3f).At(0, TitleY);

    /// <summary>
    /// The empty anchor at the end is as wide as the icon, which keeps the name in the middle of
    /// the plate.
    /// </summary>
    private static Piece NamePlate(out AtlasSprite army, out TextLabel name) =>
        Row(Icon(out army, "UI_NONE", 44), Label(out name, TextStyle.Large).Center(), Anchor(44))
            .Pad(12, 0).On("pill").Size(400, 60).FadeIn();

    /// <summary>The stars are listed from the middle outwards, so that the first few of them are centred too.</summary>
    private static Piece Stars(int count, List<SceneObject> stars) => Stack(Many(
        Enumerable.Range(0, count).Select(index => index - (count - 1) / 2f).OrderBy(Math.Abs).Index(),
        place => Star("star", place.Index).At(place.Item * StarSide, 0).Into(ref stars)));

    /// <summary>
    /// Stars follow one another by 0.15: the first has 0.3, the second 0.45, the third 0.6. The
    /// scale starts at 0 across and upwards but keeps 1 in depth.
    /// </summary>
    private static Piece Star(string sprite, int order) => Icon(sprite, StarSide)
        .Tween<ScaleTween>(0.2f, 0.3f + order * 0.15f, grow => (grow.From, grow.To) = (new(0, 0, 1), Vector3.One));
}
