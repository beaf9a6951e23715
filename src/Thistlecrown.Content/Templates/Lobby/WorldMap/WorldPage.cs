/*
 * Paints the six regions of the world map, each as a full-screen picture and a small emblem, and
 * tells where its stages lie. Picture works from back to front: sky, skyline, ground, pools, road,
 * then what grows there, and last the darkened edges. RoadPoints turns the stops into a dense
 * line, which Growth and the pools measure against to keep the road free. One random generator,
 * seeded by the region's id, is passed through these steps, so a page comes out the same each time
 * as long as the order and number of draws stay the same.
 */
using static Thistlecrown.Content.Palette;
using static Thistlecrown.Content.Scenery;

namespace Thistlecrown.Content;

/// <summary>A region's page of the world map: its battlefield's scenery, seen from afar, round a road of ten stops.</summary>
/// <param name="Stops">The stages' places on the picture.</param>
public sealed record WorldPage(Landscape Land, (int Verge, int Surface, int Marks) Road, (int X, int Y)[] Stops)
{
    private const int Width = 1280;
    private const int Height = 720;
    private const int Horizon = 232;
    /// <summary>
    /// Fifteen knots give 12 legs, so a road has 12 * 14 + 1 = 169 points. Fewer would make bends
    /// angular and the distance checks coarser.
    /// </summary>
    private const int StepsPerLeg = 14;

    /// <summary>
    /// The order is the order of the pages on the map and of the emblem sprites, which are named by
    /// position in this list. Stops are in picture pixels with y down, and the last one is the
    /// boss's.
    /// </summary>
    public static IReadOnlyList<WorldPage> All { get; } =
    [
        new(new MeadowRoad(), (0xa9b86c, 0xead9a2, 0xc9b27a),
            [(160, 520), (300, 505), (325, 365), (465, 315), (580, 395), (630, 525), (775, 535), (850, 410), (970, 500), (1090, 385)]),
        new(new MushroomMarsh(), (0x35707c, 0xb59f76, 0x7c6a52),
            [(170, 335), (250, 470), (385, 535), (500, 455), (535, 320), (680, 325), (735, 460), (865, 535), (990, 505), (1080, 385)]),
        new(new AmberRuins(), (0xc98f55, 0xfae6bc, 0xd9b27c),
            [(165, 500), (255, 380), (390, 320), (470, 440), (580, 535), (705, 465), (750, 330), (880, 390), (965, 520), (1090, 400)]),
        new(new FrostPeaks(), (0x8fb2de, 0xc9ecfa, White),
            [(165, 535), (310, 520), (290, 375), (430, 320), (515, 445), (645, 530), (780, 490), (760, 345), (925, 400), (1085, 370)]),
        new(new EmberCaldera(), (0xf0803c, 0x9c8082, 0x66505a),
            [(170, 345), (310, 325), (360, 460), (480, 540), (600, 455), (670, 325), (795, 390), (850, 525), (1000, 525), (1080, 385)]),
        new(new ThornCastle(), (0xc9a45a, 0x8c3a6c, 0xc9a45a),
            [(165, 520), (305, 535), (400, 430), (445, 305), (590, 335), (615, 480), (750, 540), (835, 420), (965, 515), (1085, 390)]),
    ];

    /// <summary>The page as the map shows it, filling the screen.</summary>
    public Drawing Picture => new(Width, Height, c => c.Outlined(0, _ =>
    {
        // The sky reaches 20 below the horizon, and the ground painted afterwards covers the
        // excess, so no gap can show between them.
        c.Box(0, 0, Width, Horizon + 20, 0, Fill.Vertical(Land.Sky.Top, Land.Sky.Horizon));
        c.At(Width / 2, Horizon, Land.PaintSkyline, scale: 0.56f);
        PaintGround(c);

        var (road, dice) = (RoadPoints(), new Random(Land.Id));
        // Pools are chosen first because trees, shrubs and litter must keep clear of them. The
        // wide spacing of 330 allows only a few on a page.
        var pools = Scatter(dice, 300, Horizon + 70, spot => IsInPlainSight(spot) && Distance(road, spot) > 84, apart: 330);
        foreach (var spot in pools) c.Place(Land.Pools[dice.Next(Land.Pools.Length)], spot.X, spot.Y, 128);
        PaintRoad(c, road);
        // Sorting by foot paints farther things first, so nearer ones overlap them. Growth is
        // lazy: its draws from the dice begin here, after the pools' pictures have been picked.
        foreach (var (foot, thing, scale) in Growth(dice, road, pools).OrderBy(growth => growth.Foot.Y)) Stand(c, thing, foot, scale);
        c.Box(0, Height - 150, Width, 150, 0, Fill.Solid(Night).Alpha(0, 0.5f)).Box(0, 0, Width, 110, 0, Fill.Solid(Night).Alpha(0.4f, 0));
    }))
    { FillsScreen = true };

    /// <summary>The small picture on the button that leads to the page.</summary>
    public Drawing Emblem => new(72, 72, c => c
        .Clipped(Shapes.Box(2, 2, 68, 68, 14), _ => c.Outlined(0, _ =>
        {
            c.Background(Fill.Vertical(Land.Sky.Top, Land.Sky.Horizon)).Ellipse(36, 70, 70, 26, Land.Soil.Light)
                .Glow(36, 32, 38, Cream, 0.7f);
            // Dividing 58 by the drawing's height makes it 58 high in the emblem, whatever its own
            // size.
            Stand(c, Land.Tall[0], new(36, 60), 58f / Land.Tall[0].Height);
        }))
        .Box(2, 2, 68, 68, 14, Fill.None));

    /// <summary>A stop's place from the middle of the screen, with y up.</summary>
    public Vector2 PlaceOf(int stop) => new(Stops[stop].X - Width / 2, Height / 2 - Stops[stop].Y);

    /// <summary>Clear of the arrows at the sides and of the bar along the foot.</summary>
    private static bool IsInPlainSight(Vector2 spot) => spot is { X: > 150 and < Width - 280, Y: < Height - 165 };

    /// <summary>
    /// With no points the answer is Width, farther than any spacing asked for here, so the first
    /// spot of a scatter is accepted and a page without pools blocks nothing.
    /// </summary>
    private static float Distance(IEnumerable<Vector2> points, Vector2 spot) =>
        points.Select(point => Vector2.Distance(point, spot)).DefaultIfEmpty(Width).Min();

    /// <summary>
    /// Places a drawing by its foot instead of its centre: the point FootMargin above its lower
    /// edge lands on the given spot at any scale.
    /// </summary>
    private static void Stand(Canvas c, Drawing thing, Vector2 foot, float scale) =>
        c.Place(thing, foot.X, foot.Y - (thing.Height / 2f - FootMargin) * scale, Math.Max(thing.Width, thing.Height) * scale);

    /// <summary>Those of so many random spots below a line that are free, and apart from each other.</summary>
    private static List<Vector2> Scatter(Random dice, int tries, int top, Func<Vector2, bool> isFree, float apart)
    {
        var spots = new List<Vector2>();
        // The count is of tries, not of results: spots that are taken or too close are dropped
        // without a replacement, so a crowded page simply gets fewer.
        for (var i = 0; i < tries; i++)
        {
            var spot = new Vector2(dice.Between(20, Width - 20), dice.Between(top, Height - 90));
            if (isFree(spot) && Distance(spots, spot) > apart) spots.Add(spot);
        }

        return spots;
    }

    private void PaintGround(Canvas c)
    {
        var tile = new Drawing(Landscape.GroundSide, Landscape.GroundSide, Land.PaintGround);
        c.Box(0, Horizon, Width, Height - Horizon, 0, Flat(Land.Soil.Plain));
        // The square tile is laid twice, 640 wide each time. From the horizon it reaches down to
        // 232 + 640 = 872, past the page's foot at 720, so one row is enough.
        foreach (var left in (int[])[0, Width / 2])
        {
            c.Clipped(Shapes.Box(left, Horizon, Width / 2, Height, 0), _ =>
                c.Place(tile, left + Width / 4, Horizon + Width / 4, Width / 2));
        }

        // A haze in the horizon's colour, fading out over 130 pixels, softens the line where
        // ground meets sky.
        c.Box(0, Horizon, Width, 130, 0, Fill.Solid(Land.Sky.Horizon).Alpha(0.35f, 0));
    }

    private void PaintRoad(Canvas c, List<Vector2> points)
    {
        var path = $"M{string.Join('L', points.Select(point => $"{point.X:F1} {point.Y:F1}"))}";
        // Three strokes on one path: a faint shadow 5 lower, the verge, and a surface 12 narrower,
        // which leaves 6 of verge on each side.
        c.At(0, 5, _ => c.Line(path, Flat(Ink, 0.16f), 52)).Line(path, Flat(Road.Verge), 50).Line(path, Flat(Road.Surface), 38);
        foreach (var point in points.Where((_, index) => index % 2 == 0)) c.Circle(point.X, point.Y, 3.2f, Flat(Road.Marks));
    }

    /// <summary>A smooth line through the stops, from one edge of the page to the other, where it meets the neighbours' roads.</summary>
    private List<Vector2> RoadPoints()
    {
        const int Crossing = 520;
        Vector2[] knots =
        [
            new(-160, Crossing), new(-20, Crossing), .. Stops.Select(stop => new Vector2(stop.X, stop.Y)),
            new(Width - 100, Crossing - 20), new(Width + 20, Crossing), new(Width + 160, Crossing),
        ];
        // A leg needs four knots but draws only between its middle two, hence the length less 3.
        // Steps stop short of the leg's end, which is the next leg's start, so the very last end,
        // knots[^2], is added by hand.
        return [.. from leg in Enumerable.Range(0, knots.Length - 3) from step in Enumerable.Range(0, StepsPerLeg) select Along(leg, step),
            knots[^2]];

        Vector2 Along(int leg, int step)
        {
            var (a, b, c, d, t) = (knots[leg], knots[leg + 1], knots[leg + 2], knots[leg + 3], (float)step / StepsPerLeg);
            // A Catmull-Rom curve: t = 0 gives b and t = 1 would give c, so the road passes
            // through each stop, while a and d only shape the bend.
            return b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
        }
    }

    /// <summary>All that stands on the page: a fringe along the horizon, the boss's grove, and whatever fits beside the road.</summary>
    private IEnumerable<(Vector2 Foot, Drawing Thing, float Scale)> Growth(Random dice, List<Vector2> road, List<Vector2> pools)
    {
        var (tall, low, litter) = (Land.Tall, Land.Low, Land.Litter);
        var boss = new Vector2(Stops[^1].X, Stops[^1].Y);
        // The second check looks 62 above the foot, where the tree's body will stand, so that it
        // does not hide the road behind it.
        var trees = Scatter(dice, 900, Horizon + 60, spot => IsClear(spot, 56) && IsClear(spot - new Vector2(0, 62), 62), apart: 62);
        var shrubs = Scatter(dice, 160, Horizon + 40, spot => IsClear(spot, 56) && Distance(trees, spot) > 40, apart: 84);

        for (var x = 0f; x < Width; x += dice.Between(26, 74))
        {
            yield return (new(x, Horizon + dice.Between(4, 22)), Pick(tall), dice.Between(0.17f, 0.25f));
        }

        // Above y = 590 every second tree is left out, but the shrubs were kept away from those
        // spots too, so the gaps stay open.
        foreach (var spot in trees.Where((spot, index) => index % 2 == 0 || spot.Y > 590)) yield return (spot, Pick(tall), Nearness(spot));
        foreach (var spot in shrubs) yield return (spot, Pick(low), Nearness(spot));
        foreach (var spot in Scatter(dice, 420, Horizon + 24, spot => IsClear(spot, 34), apart: 34))
        {
            yield return (spot, Pick(litter), Nearness(spot) * 1.5f);
        }

        // The grove is placed without checks for room and needs at least three tall drawings. The
        // largest has the highest foot, so the sorting puts it behind the other two.
        yield return (boss + new Vector2(-58, -36), tall[1], 0.5f);
        yield return (boss + new Vector2(62, -32), tall[2], 0.5f);
        yield return (boss + new Vector2(0, -44), tall[0], 0.68f);

        Drawing Pick(Drawing[] things) => things[dice.Next(things.Length)];
        // Size grows with nearness: 0.3 at the horizon, 0.4 halfway down at y = 476, and 0.5 at
        // the page's foot.
        float Nearness(Vector2 spot) => 0.3f + 0.2f * (spot.Y - Horizon) / (Height - Horizon);
        bool IsClear(Vector2 spot, float room) => Distance(road, spot) > room && Distance(pools, spot) > 68;
    }
}
