/*
 * Draws the nine small creatures in code, each as a new Figure put together by a chain of calls.
 * Each link gives a bone its joint and a drawing, and the face comes near the end, over the
 * finished body. Drawings passed to Add use the figure's own coordinates, while those passed to
 * Pair and Hang start from the joint. Heights are negative upwards with the ground at 0, so a foot
 * has to reach as far below its joint as the joint is above the ground. Figures picks the method
 * by family and calls it anew for each form.
 */
using static Thistlecrown.Content.Brushwork;
using static Thistlecrown.Content.Palette;

namespace Thistlecrown.Content;

/// <summary>The small creatures that are not built like people.</summary>
internal static class Critters
{
    /// <summary>
    /// The cloud ends well above 0, in keeping with Hovers, and there are no legs. Closeup's first
    /// two numbers lie near the face, here as in the other figures, so a head that moves needs them
    /// moved along.
    /// </summary>
    public static Figure Puff() => new Figure { Hovers = true, Closeup = (2, -60, 104) }
        .Pair(Bone.LeftWing, Bone.RightWing, 28, -42, c => c.Leaf(0, 0, 80, Green, 1.4f))
        .Add(Bone.Hair, 0, -76, c =>
            c.Shape("M-8 -82L-19 -106L-7 -99L0 -113L7 -99L19 -106L8 -82Z", Fill.Vertical(Pink, Violet)).Ball(0, -83, 11, 8, Green))
        .Add(Bone.Body, 0, -46, c => c
            .Mass(Cloud(0, -46, 33, 30, 13, 1.24f), 0xfdf4ff).Spot(-17, -36, 6, 4, Pink).Spot(25, -36, 5, 4, Pink)
            .Sparkle(-42, -78, 6, Gold).Sparkle(44, -72, 4, Gold))
        .Add(new Face(Violet, Eyes.Round, Mouth.Cat), 4, -47);

    /// <summary>
    /// The body's joint is at 0, 0, on the ground, and not in the middle as Puff's is, so the body
    /// turns and stretches from its base.
    /// </summary>
    public static Figure Jelly() => new Figure { Closeup = (2, -46, 104) }
        .Add(Bone.Hair, 0, -72, c => c.Tube("M0 -70Q0 -82 4 -86", Palette.Leaf, 3, 2).Leaf(4, -85, 65, Lime).Leaf(3, -84, -55, Green, 0.8f))
        .Add(Bone.Body, 0, 0, c => c
            .Mass("M0 -76C14 -62 44 -54 44 -22Q52 -2 34 -1Q0 5 -34 -1Q-52 -2 -44 -22C-44 -54 -14 -62 0 -76Z", 0x5fcdf2, c => c
                .Spot(4, -6, 32, 9, Ice, 0.7f).Spot(-26, -20, 4, 4, White, 0.5f).Spot(-31, -31, 2.5f, 2.5f, White, 0.5f)
                .Shine("M14 -58Q26 -52 32 -44", 5).Spot(-14, -21, 6, 3.5f, Pink, 0.7f).Spot(30, -21, 5, 3.5f, Pink, 0.7f), 6))
        .Add(new Face(Navy, Eyes.Beads, Mouth.Grin), 8, -32);

    /// <summary>
    /// The feet end at 0: joint at -12, ball centre 6 lower, radius 6. The pale ellipse under the
    /// cap comes before the cap, so that the cap's edge overlaps it.
    /// </summary>
    public static Figure Toadstool() => new Figure { Closeup = (2, -60, 112) }
        .Pair(Bone.LeftLeg, Bone.RightLeg, 12, -12, c => c.Ball(2, 6, 10, 6, Bronze))
        .Pair(Bone.OffArm, Bone.Arm, 22, -32, c => c.Tube("M0 0L13 8", Paper, 8))
        .Add(Bone.Body, 0, -10, c => c.Mass("M-21 -66H21Q34 -24 24 -12Q0 -3 -24 -12Q-34 -24 -21 -66Z", Paper))
        .Add(Bone.Head, 0, -40, c => c
            .Ellipse(0, -61, 44, 9, 0xd9b8c8)
            .Mass("M-52 -62C-50 -122 48 -126 53 -64Q0 -74 -52 -62Z", 0x9a52c8, c => c
                .Spot(-26, -86, 10, 8, Lime).Spot(8, -100, 11, 7, Lime).Spot(34, -80, 8, 7, Lime).Spot(2, -79, 5, 4, Lime), 6))
        .Add(new Face(Violet, Eyes.Angry, Mouth.Frown), 4, -38, 0.9f);

    public static Figure Wolf()
    {
        // A constant, because the static local functions below could not capture an ordinary local
        // variable.
        const int Fur = 0x9db6e2;
        // Reaches down to 23, which with the joints at -23 puts the paws on the ground.
        static void Paw(Canvas c) => c.Mass("M-9 -4Q0 -12 9 -4L6 14Q13 16 11 23H-5Q-8 10 -9 -4Z", Fur, c => c.Spot(2, 22, 12, 7, White), 2);
        // Two leg bones have to carry four legs, so each gets a pair of paws. The darker far one
        // is drawn first, a little to the side, and the near one covers part of it.
        static void Paws(Canvas c) => c.Tinted(Navy, 0.3f, c => c.At(11, -2, Paw)).At(0, 0, Paw);
        // The legs are hung one by one because they are not placed evenly about the middle: -26
        // and 10. The ear is drawn once and mirrored about x = 20, the middle of the head, so its
        // tip at 46 has a twin at -6.
        return new Figure { Closeup = (22, -70, 100) }
            .Hang(Bone.Cape, -32, -38, c =>
                c.Mass("M6 6C-26 10 -36 -20 -22 -46Q-18 -32 -8 -26Q4 -18 8 -6Z", Fur, c => c.Spot(-24, -40, 14, 16, White)))
            .Hang(Bone.LeftLeg, -26, -23, Paws).Hang(Bone.RightLeg, 10, -23, Paws)
            .Add(Bone.Body, 0, -26, c => c
                .Shape("M-30 -46L-30 -64L-18 -52L-13 -70L-2 -52Z", Ice, 2.4f).Ball(-4, -35, 35, 19, Fur)
                .Shape("M2 -44L0 -26L9 -28L12 -16L20 -24L28 -18L36 -44Z", White, 2.4f))
            .Add(Bone.Head, 16, -46, c => c
                .Mirrored(20, c => c.Mass("M26 -88L46 -114Q56 -94 48 -74Z", Fur, c => c.Shape("M36 -88L45 -102L46 -82Z", Navy), 2))
                .Mass("M-10 -72C-8 -102 48 -102 51 -72L60 -60L52 -58L55 -50Q22 -30 -14 -50L-11 -57L-20 -60Z", Fur,
                    c => c.Spot(26, -48, 24, 13, White).Sparkle(24, -85, 7))
                .Ellipse(28, -59, 5, 3.5f, Ink, 0))
            .Add(new Face(Ice, Eyes.Angry, Mouth.Fangs), 26, -67, 0.95f);
    }

    public static Figure Crab()
    {
        // Legs, body and claws share this colour, so changing it here recolours them together.
        const int Shell = 0xf5704f;
        // The leg path holds two strokes, so two bones make four legs. What the crab carries on
        // its back is drawn around its own origin inside At, so that it can be moved and tilted as
        // one piece.
        return new Figure { ArmSwing = 0.35f, Closeup = (0, -52, 108) }
            .Pair(Bone.LeftLeg, Bone.RightLeg, 20, -20, c => c.Tube("M0 0Q18 0 20 18M-6 2Q6 6 6 19", Shell, 5, 2.5f))
            .Add(Bone.Body, 0, -16, c => c
                .Mass(Shapes.Ellipse(0, -32, 37, 22), Shell, c => c.Spot(4, -12, 26, 9, Paper))
                .At(-4, -48, c => c
                    .Mass("M-27 0C-44 -30 -20 -40 -12 -46H12C20 -40 44 -30 27 0Z", 0x4fa9b8, c =>
                        c.Line("M-34 -20l8 -7l8 7l8 -7l8 7l8 -7l8 7l8 -7l8 7", Cream))
                    .Box(-32, -5, 64, 8, 4, Paper).Box(-16, -51, 32, 7, 3, Paper).Star(22, -34, 8, Gold, outline: 2), turn: -8))
            .Pair(Bone.OffArm, Bone.Arm, 33, -30, c => c
                .Tube("M0 0Q12 2 17 -8", Shell, 6).Mass("M16 -6C0 -14 4 -36 17 -42L20 -24L32 -38C42 -22 34 -4 16 -6Z", Shell, depth: 3))
            .Add(new Face(Gold, Eyes.Angry, Mouth.Frown), 4, -35, 0.85f)
            .AddTrail(Teal, 24, -48);
    }

    /// <summary>
    /// The ears belong to the same mirrored drawing as the short legs, although the indentation
    /// suggests otherwise; taking them out would leave a single ear.
    /// </summary>
    public static Figure Bat() => new Figure { Hovers = true, Closeup = (2, -74, 100) }
        .Pair(Bone.LeftWing, Bone.RightWing, 22, -68, c => c
            .Mass("M0 -6Q12 -30 30 -32Q50 -20 52 8Q42 -2 35 12Q26 2 18 16Q10 6 0 12Z", 0xb85a9c, c =>
                c.Line("M30 -30L35 10M30 -30L18 14", Plum, 2)))
        .Add(Bone.Body, 0, -64, c => c
            .Mirrored(0, c => c.Tube("M9 -42V-32", Heather, 4, 2.2f)
            .Mass("M6 -90L26 -116Q36 -96 27 -78Z", 0x6f58ad, c => c.Shape("M16 -90L25 -104L25 -85Z", Pink), 2))
            .Mass(Shapes.Ellipse(0, -66, 31, 28), 0x6f58ad, c => c.Shape(Cloud(3, -38, 15, 6, 8), Lilac)))
        .Add(new Face(Gold, Eyes.Keen, Mouth.Fangs), 4, -68);

    /// <summary>
    /// Two flame shapes lie on a glow, the paler and smaller one last so that it shows as the core.
    /// The arms are loose flames with nothing joining them to the body.
    /// </summary>
    public static Figure Wisp() => new Figure { Hovers = true, ArmSwing = 0.4f, Closeup = (2, -62, 108) }
        .Pair(Bone.OffArm, Bone.Arm, 26, -44, c => c.Flame(20, 4, 0.65f))
        .Add(Bone.Body, 0, -40, c => c
            .Glow(0, -56, 56, Amber, 0.45f)
            .Shape("M0 -16C-40 -16 -42 -56 -28 -84L-19 -70Q-20 -102 8 -120Q2 -98 18 -84L25 -96C42 -64 42 -16 0 -16Z",
                Fill.Vertical(Amber, 0xf0502f))
            .Shape("M2 -22C-28 -22 -28 -52 -16 -64L-9 -60Q-6 -78 2 -84Q6 -68 20 -64C32 -50 30 -22 2 -22Z", Fill.Vertical(Cream, Gold), 0))
        .Add(new Face(Red, Eyes.Angry, Mouth.Grin), 4, -48, 0.95f);

    public static Figure Cactus()
    {
        // The ribs use a shade of this colour and follow it when it changes.
        const int Rind = 0x58b868;
        // The corner radius of 28 is half the width of 56, which rounds the top fully. The trunk
        // runs down to -20, behind the pot that starts at about -37, so its lower end does not
        // show.
        return new Figure { ArmSwing = 0.25f, Closeup = (2, -70, 100) }
            .Pair(Bone.LeftLeg, Bone.RightLeg, 12, -10, c => c.Ball(2, 5, 9, 5, Leather))
            .Pair(Bone.OffArm, Bone.Arm, 24, -52, c =>
                c.Tube("M0 0Q20 4 19 -20", Rind, 12).Line("M27 -14l6 -2M19 -29v-6M22 4l4 5", Cream, 2))
            .Add(Bone.Body, 0, -10, c => c
                .Line("M-27 -84l-7 -4M27 -84l7 -4M-14 -98l-4 -7M-29 -68h-7M29 -70h7", Cream, 2.2f)
                .Mass(Shapes.Box(-28, -100, 56, 80, 28), Rind, c =>
                    c.Line("M-16 -96Q-24 -60 -18 -30M0 -100V-82M16 -96L19 -82", Shade(Rind), 2))
                .Mass("M-27 -30H27L21 -8H-21Z", 0xd9774a, c => c.Line("M-22 -15l6 -5l6 5l6 -5l6 5l6 -5l6 5l6 -5", Cream, 2))
                .Box(-31, -37, 62, 10, 4, 0xe8905c).Flower(12, -101, 14, Pink))
            .Add(new Face(Gold, Eyes.Sleepy, Mouth.Frown), 4, -66, 0.95f);
    }

    /// <summary>
    /// The arms are hung separately because they differ. The lantern is part of the arm's drawing
    /// and not of a weapon bone, so it follows the arm; the arm itself is drawn last, over the
    /// handle.
    /// </summary>
    public static Figure Ghost() => new Figure { Hovers = true, Closeup = (4, -76, 100) }
        .Hang(Bone.OffArm, -26, -58, c => c.Tube("M0 0L-13 8", 0xe4ecff, 10))
        .Hang(Bone.Arm, 26, -60, c => c
            .Glow(24, 24, 28, Ice, 0.7f).Line("M24 0V12").Box(15, 14, 18, 21, 5, Fill.Vertical(White, Ice)).Flame(24, 28, 0.4f, Blue)
            .Shape("M13 15L24 8L35 15Z", Heather, 2.2f).Box(14, 34, 20, 4, 2, Heather, 2).Tube("M0 0L22 -1", 0xe4ecff, 10))
        .Add(Bone.Body, 0, -50, c => c
            .Mass("M-32 -76C-34 -122 36 -122 35 -76Q36 -44 26 -22Q18 -32 10 -18Q0 -30 -10 -16Q-18 -28 -46 -20Q-30 -44 -32 -76Z", 0xf0f4ff,
                c => c.Spot(0, -14, 50, 20, Ice, 0.45f).Spot(-14, -66, 6, 3.5f, Blue, 0.45f).Spot(27, -66, 5, 3.5f, Blue, 0.45f), 6)
            .Box(-26, -52, 12, 11, 2, Lilac, 1.6f).Line("M-23 -54v4M-17 -54v4", width: 1.4f))
        .Add(new Face(Blue, Eyes.Sleepy, Mouth.Grin), 6, -79);
}
