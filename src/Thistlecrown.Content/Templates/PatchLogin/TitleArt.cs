/*
 * Draws the title scene, the logo, the emblem and the card faces as chains of canvas calls.
 * Sprites lists the drawings that get a name in the atlas, which the templates then ask for by
 * that name; the emblem, logo and scenery are public properties that templates use directly. Later
 * calls paint over earlier ones, so the order of the calls is part of each picture. Cloud, Tree
 * and Castle draw around their own origin, and the scenery places and scales them.
 */
using static Thistlecrown.Content.Palette;

namespace Thistlecrown.Content;

/// <summary>The title picture, the logo and the playing cards. They are built in, so their sprites lie in the main atlas.</summary>
public sealed class TitleArt : ISpriteSource
{
    /// <summary>
    /// Far colours the castle's walls and towers, and the darker Keep its roofs and gate.
    /// </summary>
    private const int Far = 0x7d68bd;
    private const int Keep = 0x4f3f94;

    public string Atlas => UIResourceMgr.Main;

    /// <summary>
    /// The thumbnails are numbered by their place in the list, from thumbnail01 for Rowan to
    /// thumbnail05 for Viola, so a new order changes which hero a name shows. The ring is drawn in
    /// white because the templates tint it.
    /// </summary>
    public IEnumerable<(string Name, Drawing Drawing)> Sprites =>
    [
        ("card_closed", CardClosed), ("card_open", CardOpen),
        ("ring_white", new(128, 128, c => c.Line(Shapes.Ellipse(64, 64, 56, 56), Fill.Solid(White), 11))),
        .. new[] { Roster.Rowan, Roster.Sloe, Roster.Wren, Roster.Marigold, Roster.Viola }
            .Select((hero, i) =>
                ($"thumbnail0{i + 1}", new Drawing(112, 112, c => c.Place(CreatureArt.Head(hero.AtGrade(3)), 56, 56, 112)))),
    ];

    /// <summary>A crown from which a thistle grows.</summary>
    public static Drawing Emblem => new(160, 150, c => c
        .Place(Icons.Thistle, 80, 52, 100)
        .Shape("M22 136L10 66L48 98L80 76L112 98L150 66L138 136Z", Gold, outline: 4)
        .Box(18, 124, 124, 20, 9, Amber, outline: 4)
        .Mirrored(80, c => c.Circle(11, 63, 8, Cream).Circle(46, 134, 5, Teal, outline: 2))
        .Polygon(80, 108, 12, 4, Violet).Shine("M26 90L31 116"));

    /// <summary>
    /// The picture is mirrored about 380, half its width, so only the left leaves and thistle are
    /// written out. The emblem and then the name are painted over them.
    /// </summary>
    public static Drawing Logo => new(760, 270, c => c
        .Glow(380, 96, 94, Cream, 0.6f)
        .Mirrored(380, c => c
            .Tube("M318 136C260 150 230 96 170 116S90 140 60 118", Leaf, 6)
            .Shape("M250 122C246 96 226 88 210 84C212 104 226 120 250 122Z", Green)
            .Shape("M140 126C138 104 122 94 106 92C106 110 118 124 140 126Z", Green)
            .Place(Icons.Thistle, 50, 104, 52, turn: -35))
        .Place(Emblem, 380, 80, 160)
        .Shadowed(c => c.Text("Thistlecrown", 380, 200, 104, Fill.Vertical(0xfff6cf, Orange), outline: 9), drop: 6));

    /// <summary>The castle of Thistlecrown at sunrise.</summary>
    public static Drawing Scenery => new(1280, 720, c =>
    {
        c.Box(0, 0, 1280, 520, 0, Fill.Vertical(0x45409c, 0xffc1a6), outline: 0).Glow(640, 440, 420, 0xfff0c0, 0.9f);
        // The fixed seed gives the same sky on every build. The flowers below draw from the same
        // generator, so changing the number of stars moves the flowers too.
        var stars = new Random(7);
        for (var i = 0; i < 36; i++) c.Sparkle(stars.Next(1280), stars.Next(190), 2 + stars.Next(5), Cream);
        (int, int, float)[] clouds = [(130, 250, 1.2f), (1130, 220, 1f), (930, 330, 0.7f), (350, 350, 0.6f)];
        foreach (var (x, y, size) in clouds) c.At(x, y, Cloud, size);

        c.Shape("M0 430L150 310L300 420L420 360L560 470L760 460L900 350L1010 410L1140 300L1280 420V560H0Z",
            Fill.Vertical(0x9b86d6, 0xc9a3cf), outline: 0);
        // Painted before the middle hill, which hides its foot: the walls end at 486 + 6 * 0.86,
        // about 491, while the hill's edge at x 640 is at 474.
        c.At(640, 486, Castle, 0.86f);
        c.Shape("M0 500Q250 450 470 486Q640 462 810 486Q1040 450 1280 500V720H0Z", Fill.Vertical(0x6fb58c, 0x4c9a72), outline: 0);
        (int, int, float)[] trees =
            [(50, 540, 1.5f), (190, 505, 0.8f), (1230, 540, 1.5f), (1090, 505, 0.8f), (420, 500, 0.45f), (862, 500, 0.45f)];
        foreach (var (x, y, size) in trees) c.At(x, y, Tree, size);
        c.Shape("M0 570Q300 520 640 560T1280 556V720H0Z", Fill.Vertical(0x8fd072, 0x4ea362), outline: 0);
        c.Shape("M626 484H654Q640 520 700 560T800 720H480Q620 620 612 560T626 484Z", Fill.Vertical(0xf3dcb0, 0xd9b98a), outline: 0);
        for (var flower = 0; flower < 70; flower++)
        {
            // Starting at 580 keeps the flowers on the front hill, whose edge dips to about 579 on
            // the right.
            c.Circle(stars.Next(1280), 580 + stars.Next(140), 3, Fill.Solid(flower % 2 == 0 ? Cream : 0xe2b8ff), outline: 0);
        }
    });

    public static Drawing SceneryWithHeroes => Scenery.With(c =>
    {
        (Family Hero, int X, int Feet, int Size)[] party =
        [
            (Roster.Marigold, 110, 668, 250), (Roster.Wren, 1170, 668, 250), (Roster.Puff, 450, 596, 96),
            (Roster.Rowan, 300, 690, 280), (Roster.Viola, 980, 690, 300),
        ];
        foreach (var (hero, x, feet, size) in party)
        {
            // The feet stay on the given height whatever the size: Marigold, 250 high with feet at
            // 668, is centred at 668 - 125 = 543. Heroes right of the middle are flipped, and the
            // shadow comes first so that it lies beneath the figure.
            c.Shadow(x, feet - 6, size * 0.28f, size * 0.06f)
                .Place(CreatureArt.Portrait(hero.AtGrade(5)), x, feet - size / 2f, size, flip: x > 640);
        }
    });

    private static Drawing CardClosed => new(136, 176, c => c
        .Box(2, 2, 132, 172, 16, Violet).Box(12, 12, 112, 152, 10, Fill.Vertical(Plum, DeepPlum), outline: 0)
        .Line(Shapes.Box(12, 12, 112, 152, 10), Fill.Solid(Trim), 2).Place(Emblem, 68, 88, 84));

    /// <summary>
    /// The blue window runs from 20 to 134, so its centre at 77 lies 11 above the card's centre at
    /// 88. That is why the templates put the thumbnail at (0, 11); its 112 fits the window's 114.
    /// </summary>
    private static Drawing CardOpen => new(136, 176, c => c
        .Box(2, 2, 132, 172, 16, Fill.Vertical(Cream, 0xf5dfae)).Box(11, 20, 114, 114, 14, Fill.Vertical(Ice, Blue), outline: 2)
        .Star(68, 153, 12, Gold, outline: 2).Mirrored(68, c => c.Star(42, 154, 8, Gold, outline: 2)));

    private static void Cloud(Canvas c) => c.Faded(0.7f, c => c
        .Ellipse(0, 0, 100, 22, Fill.Solid(Cream), outline: 0).Ellipse(-26, -20, 44, 28, Fill.Solid(Cream), outline: 0)
        .Ellipse(30, -14, 36, 20, Fill.Solid(Cream), outline: 0));

    /// <summary>
    /// The origin is the foot of the trunk and y grows downward, so the tree rises into negative
    /// values. It is 152 high, or 228 at size 1.5.
    /// </summary>
    private static void Tree(Canvas c) => c
        .Shape("M-9 0L-6 -60H6L9 0Z", Leather, outline: 0)
        .Circle(-34, -70, 34, 0x2f7d58, outline: 0).Circle(34, -70, 34, 0x2f7d58, outline: 0).Circle(0, -102, 50, 0x3f9763, outline: 0)
        .Circle(-14, -116, 24, 0x56b077, outline: 0);

    private static void Castle(Canvas c) => c.Mirrored(0, c =>
    {
        // The wall goes 1 past the mirror line (-150 + 151), so the halves overlap and leave no
        // seam.
        c.Box(-150, -84, 151, 90, 0, Fill.Solid(Far), outline: 0);
        for (var x = -140; x < 0; x += 24) c.Box(x, -96, 13, 14, 0, Fill.Solid(Far), outline: 0);
        foreach (var (x, width, height) in new[] { (-158, 46, 112), (-78, 42, 142), (0, 64, 176) })
        {
            // The roof stands out 8 on either side and rises 1.1 times the width. For the middle
            // tower, 64 wide and 176 high, it runs from -40 to 40 with its tip at about -246.
            c.Box(x - width / 2f, -height, width, height + 6, 0, Fill.Solid(Far), outline: 0)
                .Shape($"M{x - width / 2 - 8} {-height}L{x} {-height - width * 1.1f}L{x + width / 2 + 8} {-height}Z",
                    Fill.Solid(Keep), outline: 0)
                .Box(x - 5, 20 - height, 10, 20, 5, Fill.Solid(0xffe9a0), outline: 0);
        }
        // Painted last, over the middle tower. The corner radius is half the width, which rounds
        // the top into an arch; the equally round bottom is hidden by the hill.
        c.Box(-18, -50, 36, 70, 18, Fill.Solid(Keep), outline: 0);
    });
}
