namespace Thistlecrown.Desktop;

/// <summary>Finds the backdrop that hides all that was drawn before it. In software, every screenful of pixels spared counts.</summary>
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
                if (frame.Batches[i] is { Texture.IsOpaque: true, Clip: null, VertexCount: QuadVertices, Shading: not Shading.Hole } batch
                    && Covers(frame.Vertices.Slice(batch.FirstVertex, QuadVertices), pass.View * pass.Projection)) last = i;
            }
        }
        return last;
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
