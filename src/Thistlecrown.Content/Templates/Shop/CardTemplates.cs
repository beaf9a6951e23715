using static Thistlecrown.Content.ItemPieces;
using static Thistlecrown.Content.Kit;

namespace Thistlecrown.Content;

/// <summary>The screens over the card draw: its controls, the faces that the cards turn to, and a rare creature's result.</summary>
public sealed class CardTemplates : IContentSource
{
    /// <summary>A face in design pixels; the card shows it at a 600th of a unit per pixel.</summary>
    private static readonly Vector2 FaceSize = new(540, 780);

    private const int StarSide = 44;
    private const float WorthScale = 4.4f;

    public void Register(ContentBuild build) => build.Templates(BUNDLELIST.PREFABS_UI_CASHSHOP,
        Panel(), Result(),
        Face(GachaCard.Normal, "popup", Palette.Stone), Face(GachaCard.Royal, "popup", Palette.Gold, Worth(GeneralText.Rare, "gold")),
        Face(GachaCard.SuperRoyal, "popup", Palette.Pink, Worth(GeneralText.Legendary, "violet")));

    private static Template Panel() => Window<GachaCardPanel>(GachaCardPanel.Window, w => Screen(
        Blocker().Named("Exit").Hidden().As(out w._ExitPanel),
        Label(out w._TitleLabel, TextStyle.Huge).Width(640).Dock(Pivot.Top, 0, Margin).PopIn(),
        // The prompts beckon by swelling a little, at full strength: faded, their cream would sink into the dusk behind them.
        Label(out w._ExitLabel, TextStyle.Heading).Width(640).Dock(Pivot.Bottom, 0, Margin + 8).Pulse(1.06f, 0.7f),
        Label(out w._TapHintLabel, TextStyle.Heading).Width(640).Dock(Pivot.Bottom, 0, Margin + 8).Pulse(1.06f, 0.7f).Hidden(),
        PrimaryButton(out w._AllCardOpenButton, out w._AllButtonLabel, "eye").Named("OpenAll").Dock(Pivot.BottomRight, Margin, Margin),
        Button(out w._SkipButton, out w._SkipButtonLabel, "skip").Named("Skip").Dock(Pivot.BottomRight, Margin, Margin),
        Row(PriceButton(out w._reGachaButton, out w._reGachaButtonLabel, "diamond", out w._reGachaButtonCountLabel).Named("Again"),
                Button(out w._exitButton, out w._exitButtonLabel, "exit").Named("Leave"))
            .Gap(24).Dock(Pivot.Bottom, 0, Margin)));

    // A rare card's face keeps the word of its back: the ribbon over its hero says what the gold or the rainbow promised.
    // It is scaled as the hero's name is, and straddles the face's top edge.
    private static Piece Worth([TextId] int word, string hue) =>
        Stack(Label(word, TextStyle.Body).Center()).Pad(12, 0).On($"ribbon_{hue}").Size(120, 32).Scale(WorthScale)
            .Dock(Pivot.Top, 0, -16 * WorthScale).Named("Worth");

    private static Template Face(PanelDeclaration<GachaCard> declared, string frame, int rim, Piece? worth = null) =>
        Element(declared, card => Stack(
            Image("white").Tint(Palette.DeepPlum).Size(FaceSize.X - 20, FaceSize.Y - 20),
            Image(frame).Tint(rim).Size(FaceSize.X, FaceSize.Y),
            Anchor(out card._CreatureCardParent).Scale(4.6f).At(0, 30),
            Stack(ItemIconPiece(out card._ItemIcon, named: true)).Scale(4.2f).At(0, 60).As(out card._ItemCardParent),
            Stack(Image("white").Tint(0x27385c).Size(440, 440), ItemIconPiece(out card._PvpItemIcon, named: true).Scale(4.2f))
                .At(0, 60).Hidden().As(out card._PvpItemCardParent),
            Stack(Image("white").Tint(0x4a2038).Size(440, 440), ItemIconPiece(out card._RaidItemIcon, named: true).Scale(4.2f))
                .At(0, 60).Hidden().As(out card._RaidItemCardParent),
            worth ?? Anchor())
        .Size(FaceSize.X, FaceSize.Y).With<WidgetPanel>());

    // The stars that a grade shows stand in the middle of their plate, the hidden ones taking no room.
    private static Piece Stars(Piece stars) =>
        Row(stars).Gap(0).With<GridLayout>(layout =>
            (layout.CellWidth, layout.CellHeight, layout.Pivot) = (StarSide, StarSide, Pivot.Center));

    private static Template Result() => Window(CardResult3DElement.Panel, enUIType.RESULT3D, result => Screen(
        Column(Row(Icon(out result.m_ClassImg, "UI_NONE", 56), Label(out result.m_CreatureNameLbl, TextStyle.Huge).Center(), Anchor(56)),
                Tag("red", 160).Hidden().As(out result._HiddenHeroObj))
            .Dock(Pivot.Top, 0, Margin).PopIn().As(out result.m_TopBaseObj),
        Stack(Stars(Many(5, _ => Icon("star", StarSide).Into(ref result.m_StarOddBaseObjList))).Named("Odd")
                    .As(out result.m_StarOddBaseObj),
                Stars(Many(6, _ => Icon("star", StarSide).Into(ref result.m_StarEvenBaseObjList))).Named("Even").Hidden()
                    .As(out result.m_StarEvenBaseObj))
            .Pad(24, 8).On("pill").Width(360).Dock(Pivot.Bottom, 0, 72).PopIn().As(out result.m_BottomBaseObj),
        Label(out result.m_BottomLabel).Width(600).Dock(Pivot.Bottom, 0, Margin).Blink(),
        Blocker().Named("Exit").As(out result.m_ExitPanelObj)));
}
