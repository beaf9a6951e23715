namespace Thistlecrown.Desktop;

/// <summary>Finds batches that nobody would see. In software, every screenful of pixels spared counts.</summary>
internal static class Occlusion
{
    private const int QuadVertices = 6;
    private const uint FullAlpha = 0xFF000000;

    // In clip space, where the screen is two wide: far less than a pixel.
    private const float Slack = 1e-4f;

    /// <summary>The index of the last batch that covers the whole screen opaquely, or -1.</summary>
    public static int LastCover(DrawList frame)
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
