/*
 * Paints the battlefield's obstacles and ground tiles in code and registers a template for each
 * enum value. An obstacle becomes an upright puppet: Draw picks its strokes and paints them over a
 * ground shadow. A tile becomes a flat square laid on the ground, textured by Picture, which
 * frames the colour and sign chosen by SignOf. Both switches end in a default arm, so a new enum
 * value is registered and drawn without an error, but looks like brambles or the ice tile until it
 * has an arm of its own.
 */
using static Thistlecrown.Content.Brushwork;
using static Thistlecrown.Content.Palette;

namespace Thistlecrown.Content;

/// <summary>Makes the obstacles and the ground tiles of the battlefield.</summary>
public sealed class Props : IContentSource
{
    /// <summary>
    /// Both sides of the mesh use this length because Picture is square too; unequal sides would
    /// stretch the sign.
    /// </summary>
    private const float TileSide = 1.85f;
    private const int Vine = 0x5c6b3f;

    /// <summary>
    /// The shadow goes on the canvas first so that the obstacle covers it. Obstacles stand with
    /// their feet a little below y 0 and rise towards negative y, which is why the shadow is
    /// centred at y 6.
    /// </summary>
    public static SceneObject Model(Obstacle obstacle) => Puppet.Prop(obstacle.ToString(), c => Draw(c.Shadow(0, 6, 52, 17), obstacle));

    public static Drawing Picture(GroundTile tile)
    {
        var (color, sign) = SignOf(tile);
        // Moving the origin to 96, 96 lets the frame and the sign be drawn about 0, 0. At scale 2
        // the box from -45 to 45 spans 6 to 186 of the 192 units, which leaves a margin of 6 for
        // the outline.
        return new(192, 192, c => c.At(96, 96, c => c
            .Outlined(2, c => c.Box(-45, -45, 90, 90, 12, Fill.Radial(Tint(color, 0.5f), color).Alpha(0.55f, 0.85f)), Tint(color, 0.6f))
            .Line(Shapes.Circle(0, 0, 35), Tint(color, 0.75f), 2).Around(0, 0, 4, c => c.Sparkle(34, 34, 6)).At(0, 0, sign), 2));
    }

    public void Register(ContentBuild build)
    {
        // Each pass of the loop has its own variable, so the delayed lambda builds the value it
        // was registered for. Obstacles and tiles go into the same bundle, and each model takes
        // its enum value's name.
        foreach (var obstacle in Enum.GetValues<Obstacle>()) build.Template(BUNDLELIST.OBSTACLE, () => Model(obstacle));
        foreach (var tile in Enum.GetValues<GroundTile>()) build.Template(BUNDLELIST.OBSTACLE, () => Model(tile));
    }

    /// <summary>Thorns at the given points, as pairs of x and y.</summary>
    internal static Canvas Bramble(Canvas c, params float[] points)
    {
        // The points must come in pairs, since a lone last number would make point[1] throw. The
        // turn is worked out from the position, so that thorns differ without stored angles: (-36,
        // -28) gives -36 + 14 = -22, and (42, -12) gives 48.
        foreach (var point in points.Chunk(2)) c.At(point[0], point[1], c =>
            c.Shape("M-4 0L5 -15L4 1Z", Paper, 2), turn: point[0] - point[1] / 2);
        // Handing the canvas back lets further strokes be chained, as the default arm of Draw
        // does.
        return c;
    }

    private static SceneObject Model(GroundTile tile)
    {
        var root = SceneObject.Draft(tile.ToString());
        Puppet.LayOnGround(root.AddChild("Sign"), Mesh.Flat(TileSide, TileSide), Picture(tile));
        return root;
    }

    /// <summary>
    /// Signs are drawn about 0, 0 and should stay inside the ring of radius 35 that Picture draws;
    /// the sword, for one, runs from y -29 to 27. The colour also tints the box, the ring and the
    /// outline.
    /// </summary>
    private static (int Color, Action<Canvas> Sign) SignOf(GroundTile tile) => tile switch
    {
        GroundTile.AttackTile =>
            (Red, c => c.Shape("M-7 8V-18L0 -29L7 -18V8Z", Steel).Box(-3, 10, 6, 17, 2, Leather).Box(-15, 7, 30, 7, 3, Gold)),
        GroundTile.DefenceTile =>
            (Blue, c => c.Mass("M-20 -19Q0 -27 20 -19Q24 14 0 26Q-24 14 -20 -19Z", Steel).Star(0, -1, 11, Navy, outline: 0)),
        GroundTile.HealTile => (Green, c => c.Mass("M0 23C-40 -4 -16 -34 0 -12C16 -34 40 -4 0 23Z", Pink).Shine("M10 -14Q16 -14 17 -8")),
        GroundTile.FireTile => (Orange, c => c.Flame(0, 10, 1.5f, Coral)),
        GroundTile.PoisonTile => (Violet, c => c.Ball(-7, 8, 15, 15, Lime).Ball(15, -6, 9, 9, Lime).Ball(-4, -19, 6, 6, Lime)),
        _ => (Ice, c => c.Around(0, 0, 6, c => c.Line("M0 0V-26M-7 -21L0 -14L7 -21", White, 4))),
    };

    /// <summary>
    /// Later strokes cover earlier ones, so each chain runs from back to front. Strokes in a lambda
    /// given to Mass are clipped to its outline and may overshoot it, as the pillar's band does by
    /// running from -26 to 26 across a shaft 25 wide on either side.
    /// </summary>
    private static Canvas Draw(Canvas c, Obstacle obstacle) => obstacle switch
    {
        Obstacle.Boulder => c
            .Mass("M-44 8L-46 -26L-26 -58L12 -64L38 -42L46 4Q0 20 -44 8Z", Stone, c =>
                c.Line("M12 -62L6 -34L38 -40M6 -34L-8 -14", Iron, 2.4f), 8)
            .Mass(Cloud(-18, -54, 17, 7, 7), Palette.Leaf, depth: 2).Ball(38, 8, 13, 9, Stone),
        Obstacle.Stump => c
            .Mass("M-30 -48H30Q30 -10 48 6Q30 12 20 6Q4 22 -12 8Q-30 14 -48 6Q-30 -10 -30 -48Z", 0xa8703f, c =>
                c.Line("M-14 -32V-4M4 -28V4M18 -34V-12", Leather), 7)
            .Ellipse(0, -48, 30, 13, Paper).Line(Shapes.Ellipse(0, -48, 18, 7) + Shapes.Ellipse(0, -48, 7, 2.5f), Wood, 2)
            .Leaf(28, -30, 50, Lime),
        Obstacle.Bush => c
            .Mass(Cloud(0, -26, 42, 33, 11, 1.22f), 0x3f9e5c, c => c.Shape(Cloud(10, -40, 22, 14, 7), 0x62c070), 8)
            .Flower(-20, -30, 8, White).Flower(20, -14, 8, Pink).Flower(10, -48, 7, White),
        Obstacle.Crate => c
            .Shape("M-38 -50L-30 -70H30L38 -50Z", Tint(Wood, 0.3f)).Mass(Shapes.Box(-38, -50, 76, 62, 3), Wood, c =>
                c.Line("M-14 -50V12M12 -50V12", Leather, 2))
            .Tube("M-30 4L30 -42", Tint(Wood, 0.2f), 8, 2).Tube(Shapes.Box(-33, -45, 66, 52), Tint(Wood, 0.2f), 7, 2),
        Obstacle.Barrel => c
            .Mass("M-28 -62Q-44 -26 -28 8Q0 20 28 8Q44 -26 28 -62Z", Wood, c => c
                .Line("M-12 -56Q-18 -20 -12 14M12 -56Q18 -20 12 14", Leather, 2)
                .Line("M-40 -46Q0 -30 40 -46M-40 -10Q0 6 40 -10", Iron, 7), 7)
            .Ellipse(0, -62, 28, 11, Tint(Wood, 0.3f)).Line("M-10 -71V-53M10 -71V-53", Leather, 2),
        Obstacle.Coral => c
            .Tube("M0 0V-70M0 -20Q-30 -22 -30 -54M0 -34Q26 -34 26 -62M-27 -36L-43 -40M22 -42L39 -42M0 -54L-12 -66", Coral, 11)
            .Ball(0, 2, 36, 13, Stone).Star(-22, 0, 13, Gold).Leaf(30, 0, 20, Teal, 1.4f),
        Obstacle.Pillar => c
            .Mass(Shapes.Box(-36, -8, 72, 22, 4), 0xe0b673)
            .Mass("M-25 -4V-84L-10 -74L2 -90L12 -70L25 -64V-4Q0 4 -25 -4Z", 0xf0d49c, c =>
                c.Line("M-12 -66V-4M0 -70V0M12 -60V-4", Wood, 2).Line("M-26 -24H26", Teal, 7), 7),
        Obstacle.IceSpire => c
            .At(-22, 6, Shard, 0.62f, -22).At(24, 6, Shard, 0.7f, 20).At(0, 8, Shard).Mass(Cloud(0, 8, 36, 6, 10), White, depth: 3)
            .Sparkle(22, -72, 8),
        Obstacle.LavaRock => c
            .Mass("M-46 8L-36 -34L-16 -64L18 -60L36 -30L46 6Q0 20 -46 8Z", 0x5a4660, c => c
                .Glow(0, -30, 40, Orange, 0.5f).Line("M0 -60L-8 -36L8 -20L0 10M-8 -36L-30 -22M8 -20L32 -14", Orange, 5)
                .Line("M0 -60L-8 -36L8 -20L0 10", Gold, 2), 8)
            .Ellipse(1, -61, 17, 6, Fill.Vertical(Gold, Orange)),
        Obstacle.Gravestone => c
            .Mass("M-28 6V-48C-28 -86 28 -86 28 -48V6Z", Iron, c =>
                c.Line("M-14 -24H14M-10 -14H10M12 -76L6 -64L12 -60", Plum, 2.6f).Star(0, -46, 12, Plum), 7)
            .Mass(Cloud(0, 6, 36, 6, 10), Vine, depth: 2).Flower(-26, 0, 8, Violet),
        _ => Bramble(c, -36, -28, -24, -55, 8, -72, 38, -42, 42, -12, -8, -38)
            .Tube("M-30 8C-56 -60 10 -70 8 -30C6 -10 -18 -20 -8 -38M28 8C60 -30 30 -84 -4 -68M0 10Q-4 -10 24 -26", Vine, 8)
            .Flower(24, -28, 11, Violet).Flower(-28, -44, 9, Violet),
    };

    /// <summary>
    /// Stands on y 0 with its tip at -98, so that scaling and turning keep the foot in place. The
    /// ice spire uses it three times, the full-sized one last to cover the feet of the smaller two.
    /// The second shape is a translucent facet without an outline.
    /// </summary>
    private static void Shard(Canvas c) => c
        .Shape("M-16 0L-20 -66L0 -98L20 -66L16 0Z", Fill.Vertical(White, Blue))
        .Shape("M0 -92L17 -65L13 -2H2Z", Fill.Solid(White).Alpha(0.45f), 0);
}
