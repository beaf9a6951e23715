/*
 * Extends Canvas with the shaded shapes that the creature and prop painters chain together. Mass
 * is the base of the solid look: it fills the path with shade, paints a shifted lit copy and the
 * marks clipped to that path, and draws the outline last, over their edges. Cloud only returns
 * path text, to be passed to Mass or Shape. Shade and Tint derive companion colours, so callers
 * name one base colour.
 */
namespace Thistlecrown.Content;

/// <summary>The strokes that creatures are painted with.</summary>
internal static class Brushwork
{
    private const int ShadeTint = 0x4a2a78;

    /// <summary>A rounded mass lit from the upper right, with <paramref name="marks"/> painted inside its outline.</summary>
    public static Canvas Mass(this Canvas canvas, string path, int color, Action<Canvas>? marks = null, float depth = 4) => canvas
        .Shape(path, Fill.Solid(Shade(color)), 0)
        .Clipped(path, c =>
        {
            // Shifting the lit copy right and up leaves a crescent of shade at the lower left. The
            // default depth of 4 moves it by 2.8 and -4.
            c.At(depth * 0.7f, -depth, c => c.Shape(path, Fill.Vertical(Tint(color, 0.12f), color), 0));
            c.Outlined(0, c => marks?.Invoke(c));
        })
        .Shape(path, Fill.None);

    /// <summary>
    /// Depth shrinks with the ball, so that shade doesn't swallow small ones: a radius of 6 gives
    /// 2, and 12 or more gives 4.
    /// </summary>
    public static Canvas Ball(this Canvas canvas, float x, float y, float radiusX, float radiusY, int color) =>
        canvas.Mass(Shapes.Ellipse(x, y, radiusX, radiusY), color, depth: Math.Min(4, radiusY / 3));

    /// <summary>A patch of flat colour without an outline.</summary>
    public static Canvas Spot(this Canvas canvas, float x, float y, float radiusX, float radiusY, int color, float alpha = 1) =>
        canvas.Ellipse(x, y, radiusX, radiusY, Fill.Solid(color).Alpha(alpha), 0);

    public static Canvas Gem(this Canvas canvas, float x, float y, float radius, int color) => canvas
        .Shape($"M{x} {y - radius * 1.25f}l{radius} {radius * 1.25f}l{-radius} {radius * 1.25f}l{-radius} {-radius * 1.25f}Z", color, 2)
        .Spot(x + radius * 0.15f, y - radius * 0.3f, radius * 0.25f, radius * 0.35f, Palette.White, 0.85f);

    public static Canvas Flower(this Canvas canvas, float x, float y, float radius, int color) => canvas
        .Around(x, y, 5, c => c.Circle(0, -radius * 0.6f, radius * 0.48f, color, 1.8f))
        .Circle(x, y, radius * 0.36f, Palette.Gold, 1.6f);

    /// <summary>
    /// The origin is the foot of the stalk, so turn swings the leaf about the point where it is
    /// attached.
    /// </summary>
    public static Canvas Leaf(this Canvas canvas, float x, float y, float turn, int color, float scale = 1) =>
        canvas.At(x, y, c => c.Shape("M0 0Q-9 -10 0 -21Q9 -10 0 0Z", color, 2).Line("M0 -3V-14", Shade(color), 1.4f), scale, turn);

    public static Canvas Flame(this Canvas canvas, float x, float y, float scale, int color = Palette.Orange) => canvas.At(x, y, c => c
        .Shape("M0 10C-14 10 -14 -4 -8 -12L-5 -6Q-6 -18 4 -25Q3 -15 9 -8C15 0 12 10 0 10Z", Fill.Vertical(color, Shade(color)), 2.4f)
        .Shape("M0 8C-8 7 -6 -2 1 -9C2 -3 9 6 0 8Z", Fill.Solid(Tint(color, 0.75f)), 0), scale);

    /// <summary>A billowing outline: round lobes about an ellipse, as for wool, fur and foliage.</summary>
    public static string Cloud(float x, float y, float radiusX, float radiusY, int lobes, float bulge = 1.3f)
    {
        // Steps count lobes clockwise from the top. With four lobes, step 1 at reach 1 is the
        // rightmost point of the ellipse.
        string Point(float step, float reach)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * step / lobes);
            return $"{x + sin * radiusX * reach:0.##} {y - cos * radiusY * reach:0.##}";
        }

        // Each lobe starts and ends on the ellipse, and its two control points are pushed outwards
        // by bulge. The last lobe ends a full turn round, back at the starting point.
        var arcs = Enumerable.Range(0, lobes).Select(i => $"C{Point(i + 0.1f, bulge)} {Point(i + 0.9f, bulge)} {Point(i + 1, 1)}");
        return $"M{Point(0, 1)}{string.Concat(arcs)}Z";
    }

    /// <summary>
    /// Darkens by 3 even when amount is 0, unlike Tint, which leaves the colour as it is at 0 and
    /// reaches white at 1.
    /// </summary>
    public static int Shade(int color, float amount = 0.24f) => Fill.Solid(color).Mix(Fill.Solid(ShadeTint), amount).Darker(3).Rgb;

    public static int Tint(int color, float amount) => Fill.Solid(color).Mix(Fill.Solid(Palette.White), amount).Rgb;
}
