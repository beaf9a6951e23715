using static Thistlecrown.Content.Kit;

namespace Thistlecrown.Content;

/// <summary>The tutorial's overlays: Marigold guides through the menus, and the archmage through the first battle.</summary>
public sealed class TutorialTemplates : IContentSource
{
    /// <summary>How often the hole's span fits across its layer, so that the widest window is covered too.</summary>
    private const int HoleLayerSpans = 3;

    /// <summary>In the menus the guide stands on the right, clear of the team's slots, the first stages and the Adventure button.</summary>
    private static readonly (float Page, float Guide) MenuPlaces = (-224, 252);

    /// <summary>
    /// In the first battle the page starts right of the acting unit's name and the portraits of the turn order, and the guide stands
    /// on the right, where only the skill button lies beneath her while she speaks.
    /// </summary>
    private static readonly (float Page, float Guide) BattlePlaces = (60, 510);

    private static readonly (float Page, float Guide) MenuSizes = (760, 280), BattleSizes = (720, 240);

    public void Register(ContentBuild build)
    {
        build.BuiltIn("Prefabs", Overlay());
        build.Templates(BUNDLELIST.PREFABS_UI_BATTLEUI, BattleOverlay());
    }

    private static Template Overlay() => Window<TutorialUIManager>("TutorialUIManager", Depths.Tutorial, w => Screen(
        Shade(0.08f).As(out w.pBlackBG),
        Stack(Anchor(out w.pTransHole).With<MeshView>(MakeHole).Hidden()).Depth(Depths.Tutorial).As(out w.pTransHoleParent),
        Screen(Advice(Roster.Marigold, 0.4f, MenuPlaces, MenuSizes, out w.pLabelText, out w.pLabelTouchText).As(out w.pTextButton))
            .Above(),
        // The pointer sits on its button, in whatever list that is, but shows whole over the list's edge.
        FittedPointer().Clickable().Above().With<WidgetPanel>(panel => panel.EscapesClipping = true).As(out w.pTransPointer)));

    private static Template BattleOverlay() => Window<BattleTutorialUI>("BattleTutorialUI", Depths.Overlay + 10, w => Screen(
        Advice(Roster.Sage, 0.15f, BattlePlaces, BattleSizes, out w.m_pTextUILabel, out w.m_pTouchLabel).As(out w.m_pTextObject),
        Pointer().As(out w.m_pPointer)));

    /// <summary>A guide with a page of text. A click anywhere counts as one on the page.</summary>
    private static Piece Advice(Family guide, float shade, (float Page, float Guide) x, (float Page, float Guide) sizes,
        out TextLabel text, out TextLabel caption) => Screen(
        Image("white").Tint(Palette.Night, shade).FullScreen(),
        Column(
            Paragraph(out text, lines: 3, TextStyle.OnPaper with { Size = 24 }).Left(),
            Row(Label(out caption, TextStyle.OnPaper with { Size = 18, Color = Palette.Heather }).Right(),
                Icon("down", 24).Tint(Palette.Amber).Bob(y: -4)))
            .Gap(0).On("paper").Pad(40, 20).Width(sizes.Page).Dock(Pivot.Bottom, x.Page).PopIn(0.18f, from: 0.9f),
        Picture(CreatureArt.Portrait(guide.AtGrade(3))).Size(sizes.Guide).Dock(Pivot.Bottom, x.Guide).SlideIn(48 * Math.Sign(x.Guide), 0))
        .With<Widget>().Clickable().Named("Advice").Hidden();

    /// <summary>A pointer whose frame the lesson fits to its button, with the hand at the button's corner.</summary>
    private static Piece FittedPointer() => Stack(
        Image("focus_white").Tint(Palette.Gold).Size(96).Pulse(1.04f, 0.45f).Named(TutorialUIManager.PointerFrame),
        Hand()).Size(128).Named("Pointer").Hidden();

    /// <summary>A ring on its button, with the hand beside it.</summary>
    private static Piece Pointer() => Stack(
        Image("ring_white").Tint(Palette.Gold).Size(96).Pulse(1.2f, 0.45f).Named(TutorialUIManager.PointerFrame),
        Hand()).Size(128).Named("Pointer").Hidden();

    private static Piece Hand() => Stack(Icon("hand", 72).Turn(40).Bob(8, -10, 0.45f)).At(34, -22).Named(TutorialUIManager.PointerHand);

    private static void MakeHole(MeshView layer)
    {
        const float side = TutorialUIManager.HoleSpan * HoleLayerSpans;
        var middle = new Vector2(0.5f);
        layer.Mesh = Mesh.Upright(side, side);
        layer.Mesh.Uvs = [.. layer.Mesh.Uvs.Select(uv => middle + (uv - middle) * HoleLayerSpans)];
        layer.BaseMaterial = new Material { Shader = Shaders.Hole };
    }
}
