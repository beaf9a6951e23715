/*
 * Builds the gold box and the item box, with the effects that go with the item box. Box makes the
 * shared body with a shut and an open picture and gives it a Drop and an Open clip. The clips find
 * their targets by the child names Body, Shut and Open, so names and track paths must change
 * together. The gold box carries its own coins and glints, while the item box has separate drop
 * and open templates.
 */
using static Thistlecrown.Content.Emitter;
using static Thistlecrown.Content.Palette;

namespace Thistlecrown.Content;

/// <summary>The loot that a monster leaves: it is tossed up, lands, and then opens and is gone.</summary>
public static class DropBoxes
{
    /// <summary>
    /// The bounce key in DropClip and the delays of the landing wave and glints share this time, so
    /// they agree only when clip and effect start together.
    /// </summary>
    private const float Lands = 0.55f;
    private const float DropSeconds = 1.1f;
    private const float OpenSeconds = 1.2f;

    /// <summary>The two boxes stand apart, since a mixed drop shows both in one cell.</summary>
    private const float Aside = 0.45f;

    public static SceneObject GoldBox()
    {
        var box = Box("Obj_Gold", Icons.Coins, Icons.Coins, -Aside);
        Burst(Motif.Coin, White, 9).At(new Vector3(-Aside, 0.5f, 0)).Rise(6, 9, spread: 22).Falling(16).Size(0.5f).Life(0.85f)
            .After(DropSeconds).AddTo(box);
        Glints(Cream).At(new Vector3(-Aside, 0.7f, 0)).After(Lands).AddTo(box);
        // Box set the layers before the coins and glints were added, so they need a second pass.
        GameRule.SetLayerRecursively(box, box.Layer);
        return box;
    }

    public static SceneObject ItemBox() => Box("Obj_Itembox", Icons.Chest, Icons.ChestOpen, Aside);

    public static SceneObject DropEffect() => Template("FX_ObjItembox_Drop",
        Burst(Motif.Wave, Gold).At(new Vector3(Aside, 0, 0)).Flat().Size(2.6f).Swelling().After(Lands),
        Glints(Cream).At(new Vector3(Aside, 0.7f, 0)).After(Lands));

    public static SceneObject OpenEffect() => Template("FX_ObjItembox_open",
        Burst(Motif.Beam, Gold).At(new Vector3(Aside, 2.3f, 0)).Size(1.7f).Tall(2.2f).Soft().Life(1),
        Burst(Motif.Star, Gold, 8).At(new Vector3(Aside, 0.8f, 0)).Rise(5, 8, spread: 30).Falling(12).Size(0.4f).Tumbling().Life(0.9f),
        Glints(White).At(new Vector3(Aside, 1.6f, 0)));

    private static Emitter Glints(int rgb) => Stream(Motif.Sparkle, rgb, 7, 0.6f).InBall(1.4f).Size(0.4f, 0.7f).Growth(0, 1, 0).Life(0.5f);

    private static SceneObject Box(string name, Drawing shut, Drawing open, float x)
    {
        var box = Template(name);
        var body = box.AddChild("Body");
        // The clips move only Y and scale, so this sideways offset lasts through both.
        body.LocalPosition = new(x, 0, 0);
        body.Add(new Cutout { Mirrors = false, SortingOrder = 1 });
        body.AddChild("Shut").Add(new SpriteView { Sprite = Standing(shut) });
        body.AddChild("Open").Add(new SpriteView { Sprite = Standing(open), Opacity = 0 });

        var player = box.Add<ClipPlayer>();
        player.Add("Drop", DropClip());
        player.Add("Open", OpenClip());
        GameRule.SetLayerRecursively(box, box.Layer);
        return box;
    }

    private static Sprite Standing(Drawing picture)
    {
        // Density follows the width, so a picture 300 wide gets 200 and one 150 wide gets 100, and
        // both stand equally wide.
        var sprite = picture.ToSprite();
        (sprite.Pivot, sprite.Density) = (new(0.5f, 0.12f), sprite.Width / 1.5f);
        return sprite;
    }

    /// <summary>
    /// The body lands at 0.55, hops once until 0.82 and then rests. The scales work against each
    /// other: at 0.6 it is 1.2 wide but 0.78 high, which reads as a squash.
    /// </summary>
    private static Clip DropClip() => new Clip()
        .SetTrack("Body", ClipChannel.PositionY,
            new(new(0, 0.8f, 0, 12), new(0.24f, 2.3f), new(Lands, 0, -14, 6), new(0.82f, 0, -6, 0), new(DropSeconds, 0)))
        .SetTrack("Body", ClipChannel.ScaleX, new(new(0, 0.2f), new(0.25f, 1), new(0.5f, 0.9f), new(0.6f, 1.2f), new(0.75f, 1)))
        .SetTrack("Body", ClipChannel.ScaleY, new(new(0, 0.2f), new(0.25f, 1), new(0.5f, 1.1f), new(0.6f, 0.78f), new(0.75f, 1)));

    private static Clip OpenClip()
    {
        // One curve drives both axes to keep the proportions. The open picture shows from time 0,
        // before the shut one fades between 0.1 and 0.25, so there is no gap.
        var swell = new Curve(new(0, 1), new(0.25f, 1.3f), new(0.45f, 1.1f), new(0.95f, 1.1f), new(OpenSeconds, 0.01f));
        return new Clip()
            .SetTrack("Body", ClipChannel.ScaleX, swell)
            .SetTrack("Body", ClipChannel.ScaleY, swell)
            .SetTrack("Body/Shut", ClipChannel.Opacity, new(new(0.1f, 1), new(0.25f, 0)))
            .SetTrack("Body/Open", ClipChannel.Opacity, new(new CurveKey(0, 1)));
    }
}
