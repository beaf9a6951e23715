namespace Thistlecrown.Desktop;

/// <summary>Finds batches that nobody would see. In software, every screenful of pixels spared counts.</summary>
internal static class Occlusion
{
    private const int QuadVertices = 6;
    private const int TriangleVertices = 3;

    // A sliced sprite draws up to three rows of three quads.
    private const int MostSlices = 9;
    private const uint FullAlpha = 0xFF000000;

    // In clip space, where the screen is two wide: far less than a pixel.
    private const float Slack = 1e-4f;

    /// <summary>The index of the last batch that covers the whole screen opaquely, or -1.</summary>
    public static int LastCover(FrameSpans frame)
    {
        var last = -1;
        foreach (ref readonly var pass in frame.Passes)
        {
            for (var i = pass.FirstBatch; i < pass.FirstBatch + pass.BatchCount; i++)
            {
                if (frame.Batches[i] is
                    {
                        Texture.IsOpaque: true, Clip: null, VertexCount: QuadVertices,
                        Shading: not (Shading.Hole or Shading.Spotlight or Shading.Window),
                    } batch
                    && Covers(frame.Vertices.Slice(batch.FirstVertex, QuadVertices), pass.View * pass.Projection)) last = i;
            }
        }
        return last;
    }

    /// <summary>
    /// Where the last see-through quad over the whole screen begins, a pop-up's shade or a fade, unless an opaque cover of the screen
    /// follows it; or nothing. A shade is mostly drawn in one batch with what follows it from its sheet, so it may begin within one.
    /// </summary>
    public static ShadeCut? LastShade(FrameSpans frame)
    {
        ShadeCut? last = null;
        for (var p = 0; p < frame.Passes.Length; p++)
        {
            ref readonly var pass = ref frame.Passes[p];
            var toClip = pass.View * pass.Projection;
            for (var i = pass.FirstBatch; i < pass.FirstBatch + pass.BatchCount; i++)
            {
                ref readonly var batch = ref frame.Batches[i];
                if (batch is not { Clip: null, Shading: Shading.Plain }) continue;

                var corners = frame.Vertices.Slice(batch.FirstVertex, batch.VertexCount);
                for (var first = 0; first + QuadVertices <= corners.Length;)
                {
                    var quad = corners.Slice(first, QuadVertices);
                    var isQuad = quad[0] == quad[3] && quad[2] == quad[4];
                    if (isQuad && IsSeeThrough(batch.Texture, quad) && CoversInSlices(corners[first..], toClip))
                        last = new(p, i, batch.FirstVertex + first);
                    first += isQuad ? QuadVertices : TriangleVertices;
                }
            }
        }
        return last is { } shade && LastCover(frame) < shade.Batch ? shade : null;
    }

    /// <summary>
    /// Whether a quad, or it and those of one colour after it that a sliced sprite draws (a shade is one, stretched over the screen),
    /// reach together over the whole screen, seen from in front.
    /// </summary>
    private static bool CoversInSlices(ReadOnlySpan<Vertex> corners, in Matrix4x4 toClip)
    {
        var (min, max, color) = (new Vector2(float.MaxValue), new Vector2(float.MinValue), corners[0].Color);
        for (var first = 0; first < MostSlices * QuadVertices && first + QuadVertices <= corners.Length; first += QuadVertices)
        {
            var quad = corners.Slice(first, QuadVertices);
            if (quad[0] != quad[3] || quad[2] != quad[4]) return false;

            foreach (ref readonly var corner in quad)
            {
                var point = Vector4.Transform(corner.Position, toClip);
                if (corner.Color != color || point.W <= 0 || point.Z < 0 || point.Z > point.W) return false;

                (min, max) = (Vector2.Min(min, point.AsVector2() / point.W), Vector2.Max(max, point.AsVector2() / point.W));
            }
            if (Math.Max(min.X, min.Y) <= Slack - 1 && Math.Min(max.X, max.Y) >= 1 - Slack) return true;
        }
        return false;
    }

    // Faded, or drawn from a picture or a sheet's part that is not opaque throughout, as a backdrop's is.
    private static bool IsSeeThrough(Texture texture, ReadOnlySpan<Vertex> quad)
    {
        foreach (ref readonly var vertex in quad)
        {
            if (vertex.Color < FullAlpha) return true;
        }
        return !HiddenDraws.SharesPart(texture, quad);
    }

    /// <summary>Whether every pixel of a batch is opaque: an opaque texture in a shading that keeps its alpha, at full alpha.</summary>
    public static bool IsOpaque(Texture texture, Shading shading, ReadOnlySpan<Vertex> vertices)
    {
        if (!texture.IsOpaque || shading is Shading.Hole or Shading.Spotlight or Shading.Window) return false;

        foreach (ref readonly var vertex in vertices)
        {
            if (vertex.Color < FullAlpha) return false;
        }
        return true;
    }

    /// <summary>Whether a lone picture lies beside the screen, as a map's other pages do. Its texture need not be loaded then.</summary>
    public static bool IsQuadOffScreen(ReadOnlySpan<Vertex> vertices, in Pass pass)
    {
        if (vertices.Length != QuadVertices) return false;

        var (toClip, min, max) = (pass.View * pass.Projection, new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (ref readonly var vertex in vertices)
        {
            var point = Vector4.Transform(vertex.Position, toClip);
            if (point.W <= 0) return false;
            (min, max) = (Vector2.Min(min, point.AsVector2() / point.W), Vector2.Max(max, point.AsVector2() / point.W));
        }
        return Math.Max(min.X, min.Y) > 1 - Slack || Math.Min(max.X, max.Y) < Slack - 1;
    }

    /// <summary>Only an upright rectangle is recognised, with its corners in the order in which a draw list adds them.</summary>
    private static bool Covers(ReadOnlySpan<Vertex> quad, in Matrix4x4 toClip)
    {
        ReadOnlySpan<Vector2> screenCorners = [new(-1, -1), new(-1, 1), new(1, 1), new(-1, -1), new(1, 1), new(1, -1)];
        if (quad[0] != quad[3] || quad[2] != quad[4]) return false;

        for (var i = 0; i < QuadVertices; i++)
        {
            var point = Vector4.Transform(quad[i].Position, toClip);
            var outwards = point.AsVector2() / point.W * screenCorners[i];
            var isSeen = point.Z >= 0 && point.Z <= point.W;
            if (quad[i].Color < FullAlpha || !isSeen || Math.Min(outwards.X, outwards.Y) < 1 - Slack) return false;
        }
        return true;
    }
}
