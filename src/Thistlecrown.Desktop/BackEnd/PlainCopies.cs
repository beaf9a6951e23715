namespace Thistlecrown.Desktop;

/// <summary>
/// Finds batches that software rendering can draw for less with the same pixels: one that lets nothing through needs no blending, and
/// an upright picture drawn pixel for pixel on whole pixels, as a screen's backdrop is, needs no filtering either, since each pixel's
/// middle falls on a texel's middle. Nearly every screen has such a backdrop under all the rest.
/// </summary>
internal static class PlainCopies
{
    private const int QuadVertices = 6;
    private const uint FullAlpha = 0xFF000000;

    // In pixels: far less than a texel or a pixel can tell.
    private const float Slack = 1e-3f;

    /// <summary>Whether a batch covers what lies beneath it wholly wherever it draws, so that blending would change nothing.</summary>
    public static bool IsOpaque(in Batch batch, ReadOnlySpan<Vertex> vertices)
    {
        if (!batch.Texture.IsOpaque || batch.Shading is not (Shading.Plain or Shading.Grey or Shading.Fog)) return false;

        foreach (ref readonly var vertex in vertices.Slice(batch.FirstVertex, batch.VertexCount))
        {
            if (vertex.Color < FullAlpha) return false;
        }
        return true;
    }

    /// <summary>
    /// Whether a lone quad shows its texture pixel for pixel: upright, one texel to a pixel across and down, its corners on whole
    /// pixels and whole texels, in a viewport of the given size. Its texture may be flipped either way.
    /// </summary>
    public static bool IsPixelForPixel(ReadOnlySpan<Vertex> quad, in Matrix4x4 toClip, Vector2 viewport, Vector2 texels)
    {
        if (quad.Length != QuadVertices || quad[0] != quad[3] || quad[2] != quad[4]) return false;

        // Each corner, in the viewport's pixels and the texture's texels.
        Span<Vector2> pixels = stackalloc Vector2[QuadVertices], at = stackalloc Vector2[QuadVertices];
        for (var i = 0; i < QuadVertices; i++)
        {
            var point = Vector4.Transform(quad[i].Position, toClip);
            if (point.W <= 0 || point.Z < -point.W || point.Z > point.W) return false;

            pixels[i] = (point.AsVector2() / point.W + Vector2.One) * viewport / 2;
            at[i] = quad[i].Uv * texels;
            if (!IsWhole(pixels[i]) || !IsWhole(at[i])) return false;
        }

        // Across the quad, a step of one pixel is a step of one texel, either way, and nothing turns.
        for (var i = 1; i < QuadVertices; i++)
        {
            var (moved, read) = (pixels[i] - pixels[0], at[i] - at[0]);
            if (!IsNear(Math.Abs(moved.X), Math.Abs(read.X)) || !IsNear(Math.Abs(moved.Y), Math.Abs(read.Y))) return false;
        }
        return HasOneDirection(pixels, at);
    }

    private static bool IsWhole(Vector2 point) =>
        Math.Abs(point.X - MathF.Round(point.X)) < Slack && Math.Abs(point.Y - MathF.Round(point.Y)) < Slack;

    private static bool IsNear(float a, float b) => Math.Abs(a - b) < Slack;

    /// <summary>Whether the texels run the same way along each axis for every corner, which a turned quad's do not.</summary>
    private static bool HasOneDirection(ReadOnlySpan<Vector2> pixels, ReadOnlySpan<Vector2> at)
    {
        var (signX, signY) = (0, 0);
        for (var i = 1; i < pixels.Length; i++)
        {
            var (moved, read) = (pixels[i] - pixels[0], at[i] - at[0]);
            if (Math.Abs(moved.X) > Slack && !Agrees(ref signX, Math.Sign(moved.X) * Math.Sign(read.X))) return false;
            if (Math.Abs(moved.Y) > Slack && !Agrees(ref signY, Math.Sign(moved.Y) * Math.Sign(read.Y))) return false;
        }
        return true;

        static bool Agrees(ref int sign, int now)
        {
            if (now == 0) return false;
            if (sign == 0) sign = now;
            return sign == now;
        }
    }
}
