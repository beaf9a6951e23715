using static Thistlecrown.Content.Kit;

namespace Thistlecrown.Content;

/// <summary>
/// The flat card draw: a window whose cards lie in two rows, a common and a royal card that turn from their backs to their
/// faces, and the flashes of their turning.
/// </summary>
public sealed class CardDirectingTemplates : IContentSource
{
    public const int Places = 11;

    private static readonly Vector2 CardSize = new(150, 216);
    private const float Spacing = 172;
    private const float UpperRow = 96;
    private const float LowerRow = -132;
    private const float GlowReach = 20;

    public void Register(ContentBuild build)
    {
        build.Templates(BUNDLELIST.PREFABS_UI_CASHSHOP, Panel(),
            Card(CardDirectingPanel.NormalCard, "CardCreature_N", "CardItem_N", Palette.Stone),
            Card(CardDirectingPanel.RoyalCard, "CardCreature_S", "CardItem_S", Palette.Gold));
        build.Templates(BUNDLELIST.PREFABS_EFFECT_UI,
            Turning(CardItemInShop.NormalEffect, Palette.Cream), Turning(CardItemInShop.RoyalEffect, Palette.Gold),
            Glowing(CardItemInShop.NormalEffect + CardItemInShop.LastingSuffix, Palette.Cream, 0.35f),
            Glowing(CardItemInShop.RoyalEffect + CardItemInShop.LastingSuffix, Palette.Gold, 0.7f));
    }

    /// <summary>Six places above and five below; a draw of one lies in the middle.</summary>
    private static IEnumerable<Vector2> Layout() =>
    [
        .. Enumerable.Range(0, 6).Select(i => new Vector2((i - 2.5f) * Spacing, UpperRow)),
        .. Enumerable.Range(0, 5).Select(i => new Vector2((i - 2f) * Spacing, LowerRow)),
    ];

    private static Template Panel() => Window(CardDirectingPanel.Panel, enUIType.CARDDIRECTINGPANEL, w => Screen(
        Backdrop(),
        Label(out w.uiTitleLabel, TextStyle.Large).Width(640).At(0, 250).PopIn(),
        Anchor(out w.sigleParentTrans).At(0, -18),
        Many(Layout().ToArray(), place => Anchor().At(place.X, place.Y).Into(ref w.multiParentTrans)),
        Blocker().Named("Exit").Hidden().As(out w.m_ExitArea),
        Label(out w.m_uiLblExitLabel, TextStyle.Heading).Width(640).Dock(Pivot.Bottom, 0, Margin + 8).Blink(),
        Button(out w.m_ExitObj, out w.uiCloseButtonLabel, "check").Hidden().Dock(Pivot.BottomLeft, Margin, Margin),
        PrimaryButton(out w.uiAllCardOpenButton, out w.uiAllButtonLabel, "eye").Named("OpenAll").Dock(Pivot.BottomRight, Margin, Margin)));

    /// <summary>The back springs up as the card is dealt; the face opens out from its middle when the card is turned.</summary>
    private static Template Card(string name, string creatureBack, string itemBack, int rim) => Element<CardItemInShop>(name, card => Stack(
            Stack(
                    Image("plate").Tint(Palette.DeepPlum).Size(CardSize.X - 8, CardSize.Y - 8).Into(ref card.BackBackgrounds),
                    Image("plate").Tint(0x24585c).Size(CardSize.X - 8, CardSize.Y - 8).Into(ref card.BackBackgrounds),
                    Back(creatureBack).Into(ref card.BackFaces),
                    Back(itemBack).Into(ref card.BackFaces))
                .Size(CardSize.X, CardSize.Y).PopIn(0.3f, from: 0.2f).Controlled(out card.StartTweenController)
                .Into(ref card.BackFrontCardParent),
            Stack(
                    Image("popup").Tint(rim).Size(CardSize.X, CardSize.Y).Into(ref card.FrontBackgrounds),
                    Image("popup").Tint(rim).Size(CardSize.X, CardSize.Y).Into(ref card.FrontBackgrounds),
                    Stack(Picture(out card.creatureImage, 100, 100), Icon(out card.creatureFrame, "comm_thumbnailFrame01", 112))
                        .At(0, 28).Into(ref card.FrontFaces),
                    Stack(Icon(out card.ItemStar, "inventory_slot01", 112), Picture(out card.ItemImage, 92, 92))
                        .At(0, 28).Into(ref card.FrontFaces),
                    Stack(
                            Row(Icon(out card.creatureClassType, "UI_WARRIOR", 26),
                                Label(out card.creatureLevel, TextStyle.Small).Width(64))
                                .Gap(4).At(0, 96),
                            Label(out card.creatureForceNumber, TextStyle.Small with { Color = Palette.Gold }).Width(48).At(46, 66),
                            Icon(out card.creatureStar, "comm_thumbnailStar01", 96).Size(96, 24).At(0, -40),
                            Label(out card.creatureName, TextStyle.Body).Width(136).At(0, -74))
                        .Size(CardSize.X, CardSize.Y).As(out card.InfoBlocks[0]),
                    Stack(Label(out card.ItemName, TextStyle.Body).Lines(2).Width(136).At(0, -66))
                        .Size(CardSize.X, CardSize.Y).As(out card.InfoBlocks[1]))
                .Size(CardSize.X, CardSize.Y)
                .Tween<ScaleTween>(0.35f, 0, turn => (turn.From, turn.To) = (new(0.05f, 1, 1), Vector3.One))
                .Controlled(out TweenController _).Into(ref card.TouchTweensContoller).Into(ref card.BackFrontCardParent))
        .Size(CardSize.X, CardSize.Y).Clickable());

    private static Piece Back(string name) => Picture(CardArt.Backs.First(back => back.Name == name).Back).Size(CardSize.X, CardSize.Y);

    /// <summary>A flash and a burst of sparks, which fades as the card settles.</summary>
    private static Template Turning(string name, int color) => Element(name, () => Stack(
            Icon("glow", 300).Tint(color).Flash(0.7f),
            Icon("rays", 260).Tint(color).Spin(3).Flash(0.7f),
            Many<Vector2>([new(-70, 90), new(72, 60), new(-60, -80), new(66, -96), new(0, 120)], place =>
                Icon("sparkle", 30).Tint(color).At(place.X, place.Y).Flash(0.6f, place.Y / 600 + 0.2f)))
        .Size(1, 1));

    /// <summary>
    /// The glow that stays round a turned card. The card makes it over its face, so it lights the rim and leaves the face clear: a
    /// round glow there would haze the picture and the name.
    /// </summary>
    private static Template Glowing(string name, int color, float alpha) => Element(name, () =>
        Stack(Image("selection").Tint(color).Alpha(alpha).Size(CardSize.X + GlowReach, CardSize.Y + GlowReach).Pulse(1.03f, 0.9f))
            .Size(1, 1));
}
