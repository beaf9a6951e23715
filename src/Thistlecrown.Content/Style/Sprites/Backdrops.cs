using static Thistlecrown.Content.Palette;

namespace Thistlecrown.Content;

/// <summary>The quiet scenery behind full-screen windows.</summary>
public static class Backdrops
{
    private const int Width = 640;
    private const int Height = 360;

    /// <summary>
    /// Hills and a far castle under a starry sky, all in shades of the two colours given. Behind windows that stand side by side, the
    /// castle's windows stay dark: a lit one would peep through the gaps between panels, or show a sliver at a panel's edge.
    /// </summary>
    public static Drawing Dusk(int sky = 0x3a2f7a, int horizon = 0xc77fb0, bool litWindows = true) =>
        new(Width, Height, c => c.Outlined(0, _ =>
    {
        Fill Haze(float nearness) => Fill.Solid(horizon).Mix(Fill.Solid(sky).Darker(12), nearness);

        c.Box(0, 0, Width, 270, 0, Fill.Vertical(sky, horizon)).Glow(470, 215, 190, 0xffe0c2, 0.45f);
        Stars(c);
        c.Faded(0.14f, _ => c.At(120, 115, Cloud).At(400, 100, Cloud, scale: 0.7f).At(570, 130, Cloud, scale: 1.1f));
        c.Shape("M0 235L65 170L115 205L190 150L270 220L380 182L450 222L550 165L640 215V360H0Z", Haze(0.35f));
        // Off the middle, where a window would peep through the gap between two pages.
        c.At(440, 252, _ => Castle(c, Haze(0.55f), litWindows));
        c.Shape("M0 245Q150 215 320 236T640 236V360H0Z", Haze(0.68f)).Shape("M0 285Q200 250 380 275T640 268V360H0Z", Haze(0.85f));
        c.Mirrored(Width / 2f, _ => c.At(22, 300, _ => Tree(c, Haze(1)), scale: 1.4f).At(85, 296, _ => Tree(c, Haze(1)), scale: 0.8f));
        c.Shape("M0 296Q120 285 250 318T640 292V360H0Z", Haze(1));
    }));

    private static void Stars(Canvas c)
    {
        var random = new Random(7);
        for (var i = 0; i < 60; i++)
        {
            var (x, y) = (random.Next(Width), random.Next(170));
            c.Faded(0.8f - y / 220f, _ => c.Sparkle(x, y, 1.2f + random.NextSingle() * 2.4f, Cream));
        }
    }

    private static void Cloud(Canvas c) =>
        c.Shape(Shapes.Union(Shapes.Ellipse(0, 0, 48, 10), Shapes.Ellipse(-13, -8, 22, 12), Shapes.Ellipse(15, -6, 19, 10)),
            Fill.Solid(White));

    private static void Tree(Canvas c, Fill fill) =>
        c.Box(-4, -30, 8, 50, 0, fill).Circle(0, -58, 24, fill).Circle(-17, -39, 18, fill).Circle(18, -40, 17, fill);

    private static void Castle(Canvas c, Fill fill, bool litWindows) => c.Mirrored(0, _ =>
    {
        c.Shape("M-1 0V-112L14 -84H11V-38H27V-60H24L37 -82L50 -60H47V0Z", fill);
        if (litWindows) c.Box(35, -52, 4, 8, 2, Fill.Solid(0xffe9a8)).Box(-2, -74, 4, 8, 2, Fill.Solid(0xffe9a8));
    });
}
