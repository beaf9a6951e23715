/*
 * Builds the pieces of the 3D card draw: a camera rig, two boxes that differ only in name and
 * colours, the card backs and two effects. Register hands the build factories for these pieces.
 * Box assembles a chest, a deck whose slots come from Card, and two effects, and stores them in
 * the fields of its GachaBox component. Rig and OpenClip each supply a clip for a ClipPlayer, and
 * the two clips share one length.
 */
using static Thistlecrown.Content.Emitter;
using static Thistlecrown.Content.Kit;
using static Thistlecrown.Content.Palette;

namespace Thistlecrown.Content;

/// <summary>
/// The card draw's 3D pieces: the camera's rig, the two boxes with their eleven cards, the card backs and the effects. The camera
/// looks at the box from the front, so the cards are dealt to its left first.
/// </summary>
public sealed class CardBoxTemplates : IContentSource
{
    /// <summary>
    /// Length of both the camera's clip and the box's. The box's last key falls at 1.3, so the
    /// cards have lain still for 0.3 seconds when the camera arrives at 1.6.
    /// </summary>
    public const float OpenSeconds = 1.6f;
    /// <summary>
    /// Must equal the length of Places, since Card recognises the confirmation card by index Cards
    /// - 1, here 10.
    /// </summary>
    public const int Cards = 11;

    /// <summary>
    /// Keeps the proportions of the drawn card at its width in the world; the hit box and the
    /// sparkles round a card use it too.
    /// </summary>
    private const float CardHeight = CardArt.WorldWidth * CardArt.Height / CardArt.Width;
    /// <summary>
    /// Height at which the deck starts, close to the chest's own -2.25, so the cards seem to come
    /// out of the chest.
    /// </summary>
    private const float DealtFrom = -2.2f;

    /// <summary>Four above, three between with the confirmation card in the middle, four below; the last is the confirmation
    /// card.</summary>
    private static readonly Vector2[] Places =
    [
        new(1.65f, 1.55f), new(0.55f, 1.55f), new(-0.55f, 1.55f), new(-1.65f, 1.55f),
        new(1.1f, 0), new(-1.1f, 0),
        new(1.65f, -1.55f), new(0.55f, -1.55f), new(-0.55f, -1.55f), new(-1.65f, -1.55f),
        new(0, 0),
    ];

    public void Register(ContentBuild build)
    {
        build.Templates(
            Declared(GachaCardCamera.Panel, Rig),
            Box(GachaBox.CreatureBox, Fill.Vertical(0x8a5cc9, 0x4a2f7a), Gold),
            Box(GachaBox.ItemBox, Fill.Vertical(0x3f8f94, 0x24585c), Stone));
        // Each back gets its own factory, which captures that turn's back; the picture is looked
        // up by the back's name.
        foreach (var (name, back) in CardArt.Backs) build.Add(BUNDLELIST.PREFABS_ETC_GACHACARD_MATERIALS, name,
            () => CardArt.InWorld(back));
        build.Template(BUNDLELIST.PREFABS_EFFECT_COMMON, FlipEffect);
        build.Template(BUNDLELIST.PREFABS_EFFECT_UI, ChargeEffect);
    }

    /// <summary>The camera swoops down from above the box to face the cards.</summary>
    private static SceneObject Rig()
    {
        var rig = SceneObject.Draft(GachaCardCamera.Panel.Template);
        // The same place as the clip's last keys (y -0.1, z 9), so the rig stands right whether or
        // not the clip has played. X has no track and stays 0.
        rig.LocalPosition = new(0, -0.1f, 9);
        var player = rig.Add<ClipPlayer>();
        // Most of the approach, from 13 to 9.4, is over at 0.8 * 1.6 = 1.28 seconds; the last 0.4
        // units take the remaining 0.32, which eases the camera in.
        player.Add(GachaCardCamera.TakeClip, new Clip { Wrap = ClipWrap.Hold, Length = OpenSeconds }
            .SetTrack("", ClipChannel.PositionY, new(new CurveKey(0, 2.4f), new CurveKey(OpenSeconds, -0.1f)))
            .SetTrack("", ClipChannel.PositionZ,
                new(new CurveKey(0, 13), new CurveKey(OpenSeconds * 0.8f, 9.4f), new CurveKey(OpenSeconds, 9))));
        rig.Add<GachaCardCamera>()._Anim = player;
        return rig;
    }

    /// <summary>
    /// The build runs of this factory name the root after the declaration's template, so the object
    /// and its registration cannot drift apart.
    /// </summary>
    internal static Template Box(PanelDeclaration<GachaBox> declared, Fill wood, int metal) =>
        Declared(declared, () => Box(declared.Template, wood, metal));

    /// <summary>
    /// Child names matter here: OpenClip addresses "Chest", "Chest/Shut", "Chest/Open" and "Cards"
    /// by path, so a renamed or moved child needs its track changed as well.
    /// </summary>
    private static SceneObject Box(string name, Fill wood, int metal)
    {
        var root = SceneObject.Draft(name);
        var box = root.Add<GachaBox>();
        var chest = root.AddChild("Chest");
        // The chest stands 1.2 behind the plane of the cards, as the camera looks from positive z.
        chest.LocalPosition = new(0, -2.25f, -1.2f);
        chest.AddChild("Shut").Add(new SpriteView { Sprite = Standing(Icons.ChestOf(wood, metal), 2.2f) });
        // Lies on the shut chest at opacity 0; the clip fades one into the other between 0.2 and
        // 0.3 seconds.
        chest.AddChild("Open").Add(new SpriteView { Sprite = Standing(Icons.ChestOpen, 2.2f), Opacity = 0 });

        var deck = root.AddChild("Cards");
        // The order of Places becomes the order of _GachaCardItems, so an index means the same
        // card in both.
        foreach (var (index, place) in Places.Index()) box._GachaCardItems.Add(Card(deck, index, place));
        // Relies on the loop above having filled the list and on the confirmation card being last
        // in Places.
        box._ConfirmationCardParent = box._GachaCardItems[^1].Owner;

        box._OpenEffect = Template("OpenEffect",
            Burst(Motif.Beam, Gold).At(new Vector3(0, 0.4f, -1.2f)).Size(3).Tall(3).Soft().Life(1.4f),
            Stream(Motif.Sparkle, Cream, 40, 1.2f).At(new Vector3(0, -1.6f, -1.2f)).InBox(2, 0.3f, 0).Rise(2, 5).Size(0.12f, 0.25f)
                .Life(1));
        // The chest's light stays behind the cards that it dealt: over them, it would haze their faces.
        box._EndEffect = Template("EndEffect",
            Steady(Motif.Glow, Gold).At(new Vector3(0, -1.8f, -1.3f)).Size(4).Alpha(0.4f).Glowing().With(Behind));
        // Both effects hang under the root with their local placing and start switched off. An
        // effect added to the box later belongs in this array too.
        foreach (var effect in (SceneObject[])[box._OpenEffect, box._EndEffect])
        {
            effect.AttachTo(root, keepWorld: false);
            effect.Active = false;
        }

        var player = root.Add<ClipPlayer>();
        player.Add(GachaBox.OpenClip, OpenClip());
        box._Anim = player;
        // Comes after the chest, cards and effects are attached, because a child added later would
        // miss the layer.
        GameRule.SetLayerRecursively(root, 0);
        return root;
    }

    /// <summary>The lid flies open and the cards rise from the box to their places.</summary>
    private static Clip OpenClip() => new Clip { Wrap = ClipWrap.Hold, Length = OpenSeconds }
        .SetTrack("Chest", ClipChannel.ScaleX,
            new(new CurveKey(0, 1), new CurveKey(0.2f, 1.15f), new CurveKey(0.35f, 0.95f), new CurveKey(0.5f, 1)))
        .SetTrack("Chest", ClipChannel.ScaleY,
            new(new CurveKey(0, 1), new CurveKey(0.2f, 0.85f), new CurveKey(0.35f, 1.1f), new CurveKey(0.5f, 1)))
        .SetTrack("Chest/Shut", ClipChannel.Opacity, new(new CurveKey(0.2f, 1), new CurveKey(0.3f, 0)))
        .SetTrack("Chest/Open", ClipChannel.Opacity, new(new CurveKey(0.2f, 0), new CurveKey(0.3f, 1)))
        .SetTrack("Cards", ClipChannel.PositionY, new(new CurveKey(0.3f, DealtFrom), new CurveKey(1.3f, 0, 0.5f, 0)))
        .SetTrack("Cards", ClipChannel.ScaleX, new(new CurveKey(0.3f, 0.05f), new CurveKey(1.3f, 1)))
        .SetTrack("Cards", ClipChannel.ScaleY, new(new CurveKey(0.3f, 0.05f), new CurveKey(1.3f, 1)));

    /// <summary>
    /// Makes one slot: the hit box and the effects belong to the slot, the picture to a child of
    /// it. Turning or moving _Card therefore leaves the touch area and the glows where they are.
    /// </summary>
    private static GachaCardItem Card(SceneObject deck, int index, Vector2 place)
    {
        var slot = deck.AddChild($"GachaCard_N{index}");
        // The confirmation card lies 0.1 nearer to the camera than the other ten.
        slot.LocalPosition = new(place.X, place.Y, index == Cards - 1 ? 0.1f : 0);
        slot.Add(new HitBox { Size = new(CardArt.WorldWidth, CardHeight, 0.05f) });
        var card = slot.Add<GachaCardItem>();
        card._Card = slot.AddChild("Card");
        // Every slot starts with the first back, so CardArt.Backs must not be empty: First would
        // throw. Order 1 keeps the picture above the glows, which Behind puts at -10.
        card._Card.Add(new SpriteView { Sprite = CardArt.InWorld(CardArt.Backs.First().Back), SortingOrder = 1 });
        card._CardTrailEffect =
            Template("Trail", Loop(Motif.Sparkle, Cream, 6).InBox(CardArt.WorldWidth, CardHeight, 0).Size(0.06f, 0.12f).Life(0.6f).Soft());
        card._NormalEffect = Template("NormalGlow", Steady(Motif.Glow, Cream).Size(1.9f).Alpha(0.35f).Glowing().With(Behind));
        // Wider and stronger than the normal glow (2.4 against 1.9, alpha 0.6 against 0.35), with
        // rising stars that are not sent behind the card.
        card._RoyalEffect = Template("RoyalGlow",
            Steady(Motif.Glow, Pink).Size(2.4f).Alpha(0.6f).Glowing().With(Behind),
            Loop(Motif.Star, Gold, 5).InBox(CardArt.WorldWidth, CardHeight, 0).Rise(0.2f, 0.5f).Size(0.1f, 0.18f).Life(0.9f).Soft()
                .Tumbling());
        foreach (var effect in (SceneObject[])[card._CardTrailEffect, card._NormalEffect, card._RoyalEffect])
        {
            effect.AttachTo(slot, keepWorld: false);
            effect.Active = false;
        }
        return card;
    }

    /// <summary>A flash and a ring of sparks where a card has just turned.</summary>
    private static SceneObject FlipEffect() => Template(GachaCardItem.FlipEffect,
        Burst(Motif.Flash, Cream).Size(1.8f).Swelling().Life(0.35f).Glowing(),
        Burst(Motif.Sparkle, Gold, 14).Fly(2, 4).Size(0.1f, 0.2f).Life(0.5f).Shrinking());

    /// <summary>Light gathers on the result stage before a rare creature steps out of it.</summary>
    private static SceneObject ChargeEffect() => Template(CardResult3DElement.ChargeEffect,
        Burst(Motif.Runes, Gold).At(1.5f).Size(4.4f).Swelling().Spinning(70).Soft().Glowing().Life(1.2f),
        Stream(Motif.Streak, Pink, 30, 0.5f).InBox(2.4f, 0.2f, 0).Rise(4, 8).Size(0.8f, 1.4f).Pointing().Soft().Glowing(),
        Burst(Motif.Flash, White).At(1.5f).After(0.45f).Life(0.45f).Size(8).Swelling());

    /// <summary>
    /// Passed to With by the glows of the chest and the cards; it must stay below the card
    /// picture's order of 1.
    /// </summary>
    private static void Behind(Particles particles) => particles.SortingOrder = -10;

    /// <summary>
    /// Turns a drawing into a sprite of the given width in world units.
    /// </summary>
    private static Sprite Standing(Drawing picture, float width)
    {
        var sprite = new Drawing(256, 256, c => c.Place(picture, 128, 128, 250)).ToSprite();
        (sprite.Pivot, sprite.Density) = (new(0.5f, 0.1f), sprite.Width / width);
        return sprite;
    }
}
