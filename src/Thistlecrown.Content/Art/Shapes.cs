using SkiaSharp;

namespace Thistlecrown.Content;

/// <summary>Outlines as SVG path data, for what takes a path: <see cref="Canvas.Shape"/>, <see cref="Canvas.Line"/> and clips.</summary>
public static class Shapes
{
    public static string Box(float x, float y, float width, float height, float radius = 0)
    {
        var r = Math.Min(radius, Math.Min(width, height) / 2);
        var (right, bottom) = (x + width, y + height);
        if (r <= 0) return $"M{x} {y}H{right}V{bottom}H{x}Z";

        var corner = $"A{r} {r} 0 0 1";
        return $"M{x + r} {y}H{right - r}{corner} {right} {y + r}V{bottom - r}{corner} {right - r} {bottom}"
            + $"H{x + r}{corner} {x} {bottom - r}V{y + r}{corner} {x + r} {y}Z";
    }

    public static string Ellipse(float x, float y, float radiusX, float radiusY) =>
        $"M{x - radiusX} {y}A{radiusX} {radiusY} 0 0 1 {x + radiusX} {y}A{radiusX} {radiusY} 0 0 1 {x - radiusX} {y}Z";

    public static string Circle(float x, float y, float radius) => Ellipse(x, y, radius, radius);

    /// <summary>A star with one point straight up; <paramref name="inner"/> is the notches' share of the radius.</summary>
    public static string Star(float x, float y, float radius, int points = 5, float inner = 0.5f) =>
        Around(x, y, points * 2, corner => corner % 2 == 0 ? radius : radius * inner);

    public static string Polygon(float x, float y, float radius, int sides) => Around(x, y, sides, _ => radius);

    /// <summary>The outline of all the given shapes melted into one, as for a cloud or a tree's crown.</summary>
    public static string Union(params string[] paths) => paths.Aggregate((a, b) => Combine(a, b, SKPathOp.Union));

    public static string Subtract(string path, string hole) => Combine(path, hole, SKPathOp.Difference);

    internal static SKPath Parse(string path) =>
        SKPath.ParseSvgPathData(path) ?? throw new ArgumentException($"Not valid path data: {path}", nameof(path));

    private static string Around(float x, float y, int corners, Func<int, float> radiusAt)
    {
        var points = Enumerable.Range(0, corners).Select(corner =>
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * corner / corners);
            return $"{x + sin * radiusAt(corner):0.###} {y - cos * radiusAt(corner):0.###}";
        });
        return $"M{string.Join('L', points)}Z";
    }

    private static string Combine(string first, string second, SKPathOp operation)
    {
        using var a = Parse(first);
        using var b = Parse(second);
        using var combined = a.Op(b, operation);

        // Path data carries no fill rule, so holes have to be told by their winding.
        using var wound = combined.ToWinding();
        return (wound ?? combined).ToSvgPathData();
    }
}
