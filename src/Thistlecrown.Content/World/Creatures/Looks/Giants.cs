/*
 * Draws the six bosses as figures built up bone by bone, in the same coordinates as the small
 * creatures: the ground at 0, up negative, Hang and Pair measured from the joint. Larger than
 * those, they have more parts, and the order of the calls decides what covers what. Where a boss
 * holds a weapon, one arm is hung before the body and the other after it, and the hand is added
 * last, over the grip. Foot is shared by the bosses that walk on clawed feet.
 */
using static Thistlecrown.Content.Brushwork;
using static Thistlecrown.Content.Palette;

namespace Thistlecrown.Content;

/// <summary>The bosses.</summary>
internal static class Giants
{
    /// <summary>A wandering boss stands on one cell, so its figure keeps within that cell's width; a boss in a lair is scaled up.</summary>
    private const float Size = 0.86f;

    /// <summary>
    /// The arm bone is used twice: the arm itself goes behind the body, the hand in front of the
    /// club. The arm ends at 40 + 28, -96 + 32, that is 68, -64, and the hand at 70, -60 covers
    /// that end. Moving the club means moving the hand with it.
    /// </summary>
    public static Figure Ogre()
    {
        // The belly is a tint of this colour and the nose a shade of it, so both follow when it
        // changes.
        const int Hide = 0xa884dc;
        // In Size = Size the left side is the figure's property and the right side this class's
        // constant. Mouth.None is passed to the face because the mouth and tusks are already drawn
        // with the head. The mushrooms on the shoulder are a second drawing for the body bone,
        // added after the off arm so that they lie over its upper end. At with 0, 0 around the
        // club is there for its turn: it tilts the club about the grip.
        return new Figure { Size = Size, Closeup = (10, -122, 112) }
            .Pair(Bone.LeftLeg, Bone.RightLeg, 22, -32, c => Foot(c, Hide))
            .Hang(Bone.Arm, 40, -96, c => c.Tube("M0 0Q20 12 28 32", Hide, 22))
            .Add(Bone.Body, 0, -30, c => c
                .Mass("M-44 -108Q0 -130 44 -108Q62 -60 44 -34H-44Q-62 -60 -44 -108Z", Hide, c =>
                    c.Spot(8, -58, 32, 26, Tint(Hide, 0.4f)).Line("M8 -54h3", Plum), 7)
                .Mass("M-48 -44H48L46 -22L32 -28L22 -14L8 -24L-6 -12L-18 -26L-32 -16L-48 -24Z", Leather)
                .Tube("M-48 -44Q0 -34 48 -44", Paper, 5).Ball(8, -39, 9, 9, Gold))
            .Hang(Bone.OffArm, -44, -98, c => c
                .Tube("M0 0Q-22 18 -20 42", Hide, 22).Box(-34, 30, 28, 10, 3, Leather).Ball(-19, 52, 16, 14, Hide))
            .Add(Bone.Body, c => c.At(-44, -98, c => c
                .At(-12, -20, c => c.Box(-3, -12, 7, 14, 3, Paper, 2).Shape("M-12 -10C-12 -28 13 -28 13 -10Z", Red, 2.4f)
                .Spot(2, -17, 3, 2, Cream), turn: -20)
                .Mass(Cloud(-2, -6, 23, 14, 9), Palette.Leaf).Flower(-10, -4, 6, White)))
            .Add(Bone.Head, 8, -100, c => c
                .Mirrored(8, c => c.Mass("M24 -142Q42 -146 42 -170C60 -150 50 -130 32 -128Z", Cream, depth: 3)
                .Mass("M36 -126L58 -130Q54 -112 38 -110Z", Hide, depth: 2))
                .Mass("M-22 -126C-22 -158 40 -158 40 -126Q52 -88 10 -88Q-32 -88 -22 -126Z", Hide)
                .Mass(Cloud(8, -148, 20, 7, 8, 1.4f), Palette.Leaf, depth: 2)
                .Shape("M-8 -103Q12 -109 34 -103Q30 -93 12 -94Q-4 -93 -8 -103Z", DeepPlum, 2.2f)
                .Mirrored(13, c => c.Shape("M24 -96Q24 -108 32 -115Q37 -102 32 -96Z", Cream, 2))
                .Ellipse(13, -113, 7, 5, Shade(Hide, 0.15f), 2))
            .Add(new Face(Gold, Eyes.Angry, Mouth.None), 12, -124, 1.05f)
            .Hang(Bone.Weapon, 70, -60, c => c.At(0, 0, c => c
                .Tube("M10 -56L26 -68", Leather, 6).Leaf(26, -68, 40, Lime)
                .Mass("M-6 20L-19 -84Q0 -98 19 -84L6 20Z", 0xa8703f, c => c.Line("M-6 -74L-3 -40M7 -66L4 -24", Leather, 2.4f))
                .Ellipse(0, -86, 19, 7, Paper).Line(Shapes.Ellipse(0, -86, 9, 3), Wood, 1.6f), turn: 14))
            .Add(Bone.Arm, c => c.Ball(70, -60, 15, 14, Hide))
            .AddTrail(Green, 76, -70);
    }

    /// <summary>
    /// Has no legs or wings of the usual kind: the wing, arm and leg bones each move a pair of
    /// tentacles, six in all. The wing pair comes first and is tinted darker, so that it reads as
    /// lying behind the others.
    /// </summary>
    public static Figure Kraken()
    {
        // A constant so that the static function below can use it, and the one colour of
        // tentacles, body and head.
        const int Flesh = 0xe56a9c;
        // Drawn from the joint, for the back pair and the front pair alike. The strokes of length
        // 0.1 are the suckers: at a width of 5 they show as dots, not as lines. The same trick
        // makes the suckers of the arms and the pearls below the head.
        static void Curl(Canvas c) => c.Mass("M-12 -12C10 4 30 6 34 -8Q34 -16 26 -16C40 -30 56 -10 44 10C30 30 -4 24 -18 6Z", Flesh,
            c => c.Line("M6 17h.1M18 19h.1M30 15h.1M40 6h.1", Cream, 5));
        // The face is the largest of the bosses', at 1.4. The two teal spots in the head lie at
        // -12 and 24, evenly about the face's x of 6, so they have to move with it.
        return new Figure { Size = Size, ArmSwing = 0.3f, Closeup = (4, -102, 132) }
            .Pair(Bone.LeftWing, Bone.RightWing, 38, -36, c => c.Tinted(Plum, 0.25f, Curl))
            .Pair(Bone.OffArm, Bone.Arm, 36, -54, c => c.Mass(
                "M0 -10C30 -4 36 -24 30 -44C24 -74 62 -80 64 -56Q54 -66 47 -56C44 -46 58 -30 50 -10Q38 18 -2 12Z", Flesh,
                c => c.Line("M26 7h.1M39 -1h.1M47 -14h.1M47 -29h.1", Cream, 5.5f)))
            .Pair(Bone.LeftLeg, Bone.RightLeg, 18, -22, Curl)
            .Add(Bone.Body, 0, -24, c =>
                c.Mass("M-36 -60H36Q44 -24 14 -20Q12 0 0 0Q-12 0 -14 -20Q-44 -24 -36 -60Z", Flesh).Shape(Cloud(0, -52, 42, 11, 14), Mint))
            .Add(Bone.Head, 0, -52, c => c
                .Mass("M-38 -70C-74 -110 -44 -156 0 -156C46 -156 72 -110 40 -70Q34 -52 2 -52Q-32 -52 -38 -70Z", Flesh, c => c
                    .Spot(-30, -122, 8, 7, Pink).Spot(-40, -104, 5, 5, Pink).Spot(-14, -136, 5, 4, Pink)
                    .Shine("M24 -140Q38 -132 42 -118", 5, 0.5f)
                    .Spot(-12, -97, 12, 8, Teal).Spot(24, -97, 12, 8, Teal), 8)
                .Tube("M-16 -156L-26 -178M-21 -167L-34 -167M2 -158V-186M2 -172L11 -179M20 -156L30 -177M25 -166L37 -166", Gold, 5, 2.4f)
                .Box(-24, -161, 52, 12, 5, Gold).Gem(2, -155, 6, Teal)
                .Tube("M-28 -54h.1M-17 -49h.1M-5 -46h.1M8 -46h.1M20 -49h.1M31 -54h.1", White, 9, 1.8f))
            .Add(new Face(Gold, Eyes.Sleepy, Mouth.Fangs), 6, -90, 1.4f)
            .AddTrail(Teal, 60, -70);
    }

    /// <summary>
    /// Built of blocks: thighs, waist and upper arms are boxes in a darker shade, and the larger
    /// pale stones of feet, chest and fists are drawn over their ends, which hides the joints.
    /// </summary>
    public static Figure Golem()
    {
        // The darker stones are shaded from this colour by 0.12, so the contrast between the two
        // stays when it changes.
        const int Sand = 0xe0b673;
        // The feet reach 36 below joints at -36 and so stand on the ground. The fists reach 80
        // below the shoulders at -104 and stop at -24, clear of it. Glow, star and ball on the
        // chest share the centre 3, -80 and have to be moved together.
        return new Figure { Size = Size, ArmSwing = 1.9f, Closeup = (4, -128, 108) }
            .Pair(Bone.LeftLeg, Bone.RightLeg, 22, -36, c =>
                c.Mass(Shapes.Box(-13, -4, 26, 26, 5), Shade(Sand, 0.12f)).Mass("M-17 18H16L22 36H-19Z", Sand))
            .Add(Bone.Body, 0, -34, c => c
                .Mass(Shapes.Box(-32, -54, 64, 24, 5), Shade(Sand, 0.12f))
                .Mass("M-50 -116H50L54 -88L34 -50H-34L-54 -88Z", Sand, c =>
                    c.Line("M-52 -88H-22M26 -88H54M-26 -52L-20 -64L-28 -72M30 -112l-5 10l6 6", Leather, 2), 7)
                .Shape("M-12 -48H18L15 -20H-9Z", Teal).Line("M-8 -38H14M-7 -29H13", Gold)
                .Glow(3, -80, 30, Ice, 0.9f).Star(3, -80, 19, Gold, 8, 0.72f).Ball(3, -80, 9, 9, Ice))
            .Pair(Bone.OffArm, Bone.Arm, 52, -104, c => c
                .Mass(Shapes.Box(2, 6, 22, 34, 5), Shade(Sand, 0.12f)).Mass("M-8 -16L22 -20L34 0L28 16L-6 14Z", Sand, c =>
                    c.Line("M4 -4H20V5H11", Teal))
                .Mass("M0 34H34L40 70L32 80H2L-5 68Z", Sand, c =>
                    c.Line("M-2 42H37", Teal, 7).Line("M8 66V80M18 66V80M28 66V80", Leather, 2), 5))
            .Add(Bone.Head, 2, -112, c => c
                .Mass("M-22 -166H28L46 -122L38 -104H-32L-40 -122Z", Teal, c =>
                    c.Line("M-40 -154H46M-40 -140H46M-40 -126H46M-40 -112H46", Gold, 6))
                .Mass("M-20 -152H28V-116L16 -104H-6L-20 -116Z", Sand).Box(-17, -141, 43, 19, 5, DeepPlum, 2)
                .Line("M-4 -113H15M1 -116v6M10 -116v6", Leather, 2).Star(4, -162, 13, Gold, 4, 0.55f).Gem(4, -162, 4, Red))
            .Add(new Face(Ice, Eyes.Embers, Mouth.None), 4.5f, -132, 0.9f)
            .AddTrail(Amber, 64, -70);
    }

    /// <summary>
    /// Fur is drawn over skin wherever the two meet: a cuff over each foot, a sleeve over each
    /// hand, and the blue face over the fur of the head. Reversing a pair would show the bare end
    /// of the limb.
    /// </summary>
    public static Figure Yeti()
    {
        // Used for the body, head, sleeves and cuffs.
        const int Fur = 0xf2f6ff;
        // The skin of hands, feet and face; the marks on the chest use it too, so that they stand
        // out from the fur.
        const int Hide = 0x7fa6e0;
        // The marks on the chest are part of the body's inner drawing, with the pale spot,
        // although the indentation sets them beside it. In the arm, the claws come first, then the
        // hand, then the sleeve, so each covers the root of the one before. The claws reach 81
        // below shoulders at -98 and end at -17, above the ground.
        return new Figure { Size = Size, ArmSwing = 1.9f, Closeup = (6, -118, 116) }
            .Pair(Bone.LeftLeg, Bone.RightLeg, 24, -32, c => Foot(c, Hide).Mass(Cloud(0, 2, 17, 13, 8), Fur))
            .Add(Bone.Body, 0, -30, c => c
                .Mirrored(0, c => c.Shape("M30 -112L48 -152L54 -122L74 -136L64 -100Z", Fill.Vertical(White, Blue)))
                .Mass(Cloud(0, -74, 52, 46, 15, 1.16f), Fur, c => c.Spot(6, -54, 28, 22, Ice, 0.4f)
                .Line("M-8 -58l5 6l5 -6M10 -48l5 6l5 -6", Hide, 2), 8))
            .Pair(Bone.OffArm, Bone.Arm, 48, -98, c => c
                .Shape("M8 64l2 15l7 -12l5 14l6 -15l8 9l0 -16Z", Ice, 2.2f).Ball(21, 56, 17, 14, Hide)
                .Mass("M-10 -8C14 -26 42 6 42 48L33 42L28 52L19 43L10 52L6 41L-3 45Q0 20 -10 -8Z", Fur, depth: 5))
            .Add(Bone.Head, 4, -96, c => c
                .Mass(Cloud(4, -116, 36, 32, 12, 1.2f), Fur)
                .Mirrored(4, c => c.Mass("M22 -142C44 -162 66 -142 56 -118Q52 -108 42 -110C54 -124 44 -138 32 -128Z", Navy,
                    c => c.Line("M40 -150l-3 14M54 -140l-10 8", Ice, 2), 3))
                .Mass("M-18 -126Q-6 -138 8 -128Q22 -138 34 -126Q42 -92 8 -90Q-26 -92 -18 -126Z", Hide, depth: 3).Spot(9, -111, 4.5f, 3, Ink)
                .Shape("M-6 -92L-1 -74L4 -88L9 -68L14 -88L19 -76L23 -93Q8 -88 -6 -92Z", Fill.Vertical(White, Ice), 2))
            .Add(new Face(Gold, Eyes.Angry, Mouth.Fangs), 8, -118, 1.08f)
            .AddTrail(Ice, 62, -70);
    }

    /// <summary>
    /// The tail hangs from the cape bone, which a dragon has no other use for, with its flame drawn
    /// first so that the tip covers the flame's root. Jaw, teeth and nostrils are drawn with the
    /// head, turned to the right, so the face brings eyes but no mouth.
    /// </summary>
    public static Figure Dragon()
    {
        // Wing bones and membrane lines are shades of this colour, while belly, crest and
        // membranes have colours of their own and do not follow it.
        const int Scales = 0xe04a42;
        // Ball adds a thigh over the top of each foot, which works because Foot returns the
        // canvas. The eyes sit at 20, -133, inside the skull, and Closeup is aimed at nearly the
        // same point, 24, -132; a moved head needs both changed.
        return new Figure { Size = Size, Closeup = (24, -132, 120) }
            .Pair(Bone.LeftWing, Bone.RightWing, 18, -88, c => c
                .Shape("M0 0L40 -68Q82 -56 90 -6Q74 -22 64 0Q50 -16 38 8Q22 -4 0 16Z", Fill.Vertical(Amber, 0xe8603a))
                .Line("M40 -66L64 -2M40 -66L38 6", Shade(Scales), 2.5f).Tube("M0 0L40 -68Q80 -56 89 -10", Shade(Scales, 0.15f), 5, 2.4f)
                .Shape("M35 -70L38 -84L46 -70Z", Cream, 2))
            .Hang(Bone.Cape, -28, -34, c => c.Flame(-58, -36, 1.1f).Mass("M6 -18C-20 0 -46 4 -56 -30C-68 10 -34 34 10 18Z", Scales))
            .Pair(Bone.LeftLeg, Bone.RightLeg, 24, -32, c => Foot(c, Scales).Ball(2, -2, 19, 19, Scales))
            .Add(Bone.Body, 0, -30, c => c.Mass("M-16 -112H28Q30 -88 40 -64C52 -10 -48 -4 -40 -58Q-34 -84 -16 -112Z", Scales, c => c
                .Spot(12, -54, 23, 42, Gold).Line("M-6 -78H32M-10 -64H35M-10 -50H35M-8 -36H32", Orange, 2.2f), 7))
            .Pair(Bone.OffArm, Bone.Arm, 28, -80, c =>
                c.Shape("M18 8l12 4l-9 4l6 8l-10 -2l-1 9l-7 -10Z", Cream, 2).Tube("M0 0Q6 12 16 14", Scales, 13))
            .Add(Bone.Head, 8, -104, c => c
                .Mass("M18 -154Q18 -176 4 -190Q36 -180 36 -150Z", Paper, depth: 2)
                .Mass("M-8 -146Q-16 -168 -34 -178Q2 -180 10 -154Z", Cream, depth: 2)
                .Shape("M-14 -142L-36 -144L-26 -132L-38 -122L-24 -119L-28 -106L-8 -112Z", Amber)
                .Mass("M-18 -130C-18 -168 44 -170 48 -136Q76 -138 74 -116Q72 -98 24 -98Q-18 -98 -18 -130Z", Scales,
                    c => c.Shape("M8 -112Q40 -104 76 -114V-90H8Z", Gold).Shine("M14 -153Q28 -154 36 -147", 3.5f, 0.4f))
                .Shape("M24 -109l4 9l4 -8ZM44 -108l4 9l4 -9ZM60 -110l4 7l3 -9Z", Fill.Solid(White), 1.6f)
                .Line("M6 -115Q36 -103 73 -113", width: 2.6f).Spot(56, -126, 2.4f, 3, Ink).Spot(66, -126, 2, 2.8f, Ink))
            .Add(new Face(Gold, Eyes.Angry, Mouth.None), 20, -133, 1.1f);
    }

    /// <summary>
    /// Serves two families, BlightKing and Usurper, so a change shows in both. The robe hides the
    /// lower body and ends at -6, just above the ground, in keeping with Hovers; no leg bones are
    /// used.
    /// </summary>
    public static Figure BlightKing()
    {
        // Robe, both sleeves and the hood share this colour. The cape and the raised collar have
        // another, written out twice below, which has to be changed in both places.
        const int Robe = 0x4a3878;
        // The glow of the gem, the crack in the robe, the flame in the hand and the eyes use this
        // colour, which ties them together.
        const int Blight = 0xb6f25a;
        // The bramble's stem ends at 62, -36, and the same point is passed to Bramble, so the two
        // have to be changed together. The dark sockets are drawn with the skull and the glowing
        // eyes laid over them by the face, so moving one means moving the other. The sleeve is
        // hung behind the body, the staff tilts about its grip, and the hand comes last at 66,
        // -78, the staff's joint, so that it closes over the shaft.
        return new Figure { Size = Size, Hovers = true, Closeup = (4, -140, 116) }
            .Hang(Bone.Cape, 0, -112, c =>
                c.Mirrored(0, c => Props.Bramble(c.Tube("M10 30C60 30 78 -4 62 -36", 0x5c6b3f, 6), 62, -36, 70, -4, 52, 21))
                .Mass("M-30 0H30Q56 50 62 98L46 88L36 104L0 90L-40 106L-50 88L-72 98Q-58 44 -30 0Z", 0x8c2f5c, depth: 8))
            .Hang(Bone.Arm, 28, -100, c => c.Mass("M-4 -8Q20 -2 36 16L26 44Q10 24 -6 16Z", Robe))
            .Add(Bone.Body, 0, -50, c => c
                .Mirrored(0, c => c.Mass("M10 -108L52 -152L46 -130L58 -128L36 -100Z", 0x8c2f5c))
                .Mass("M-24 -114H24Q30 -60 42 -18L28 -26L20 -8L6 -22L-6 -6L-16 -24L-30 -12L-40 -22Q-30 -60 -24 -114Z", Robe,
                    c => c.Line("M-8 -110L-10 -24M14 -110L17 -24", Gold, 2.5f).Line("M3 -70Q-4 -58 4 -48Q10 -40 2 -30", Blight, 2), 7)
                .Glow(3, -88, 22, Blight, 0.8f).Gem(3, -88, 8, Blight)
                .Mirrored(0, c => c.Mass("M14 -112Q32 -122 54 -118L44 -110L54 -100Q30 -92 16 -100Z", Iron, depth: 3)))
            .Hang(Bone.OffArm, -30, -98, c => c
                .Mass("M4 -4Q-18 2 -32 20L-20 44Q-8 24 8 16Z", Robe).Ball(-32, 30, 8, 7, Stone).Glow(-38, 10, 22, Blight, 0.6f)
                .Flame(-38, 12, 0.8f, Blight))
            .Add(Bone.Head, 2, -112, c => c
                .Mass("M-28 -140C-28 -176 34 -176 34 -140Q34 -116 4 -104Q-28 -116 -28 -140Z", Robe)
                .Mass("M-18 -152H28Q32 -126 18 -118L5 -106L-8 -118Q-22 -126 -18 -152Z", 0xe6e0ee)
                .Shape("M-15 -143L2 -135Q0 -125 -8 -127Q-16 -130 -15 -143ZM26 -143L8 -135Q10 -125 18 -127Q26 -130 26 -143Z",
                    Fill.Solid(Ink), 1.5f)
                .Line("M-4 -119l4 3l5 -4l5 4l4 -3", width: 2)
                .Mass("M-27 -150L-40 -184L-22 -170L-18 -194L-6 -172L4 -204L13 -172L25 -194L29 -170L46 -184L33 -150Q4 -158 -27 -150Z",
                    0xc9a24a, depth: 3)
                .Gem(4, -168, 6, Violet))
            .Add(new Face(Blight, Eyes.Embers, Mouth.None), 5, -134, 0.85f)
            .Hang(Bone.Weapon, 66, -78, c => c.At(0, 0, c => c
                .Glow(0, -76, 32, Violet, 0.8f)
                .Tube("M0 66Q5 20 0 0Q-4 -30 0 -56M0 -56C-24 -62 -20 -88 -8 -98M0 -56C24 -62 20 -88 8 -98", 0x5c6b3f, 5, 2.4f)
                .Ball(0, -76, 11, 11, Violet).Spot(3, -80, 3.5f, 3, White), turn: 7))
            .Add(Bone.Arm, c => c.Ball(66, -78, 8, 8, Stone));
    }

    /// <summary>
    /// Measured from the ankle. The sole lies at 32, so the joint has to be at -32 for the foot to
    /// stand on the ground, as it is for Ogre, Yeti and Dragon. The colour applies to the foot
    /// alone; the three claws are always cream. Returning the canvas lets a caller go on drawing
    /// over the foot.
    /// </summary>
    private static Canvas Foot(Canvas c, int color) => c
        .Mass("M-14 -4H14V16Q26 20 24 32H-15Z", color).Shape("M0 32l4 -8l4 8ZM9 32l4 -8l4 8ZM18 32l3 -8l5 8Z", Cream, 1.8f);
}
