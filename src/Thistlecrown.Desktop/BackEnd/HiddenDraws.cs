namespace Thistlecrown.Desktop;

/// <summary>
/// Finds the upright opaque rectangles of a frame (a frame's middle, an opaque picture, a solid block) and what the batches before them
/// draw only beneath them. Software rendering pays by the pixel, and an opaque pixel takes the place of all beneath it, so leaving
/// those out, or cutting a batch to what shows around them, draws the same frame to the last bit.
/// </summary>
internal sealed class HiddenDraws
{
    /// <summary>Most of what a frame is scissored to, around a rectangle that hides its middle.</summary>
    public const int MostPieces = 4;

    private const int QuadVertices = 6;
    private const int TriangleVertices = 3;
    private const uint FullAlpha = 0xFF000000;

    // Smaller rectangles, such as an icon's, hide too little to pay for looking.
    private const float LeastCoverPixels = 64 * 64;

    // A batch is drawn once for each piece that shows, so only a short one is cut.
    private const int MostVerticesToCut = 96;

    // How far the device may place an edge from where this finds it, in pixels: far more than its rounding.
    private const float Slack = 1 / 32f;

    private readonly List<(int Batch, Box Box)> covers = [];
    private Viewport viewport;
    private int nextCover;

    /// <summary>Switched off, every batch is drawn whole, so that a test can compare the frames.</summary>
    public bool IsOn { get; set; } = true;

    /// <summary>The batches of the last frame that were left out, and that were cut to what shows.</summary>
    public (int Skipped, int Cut) LastFrame { get; private set; }

    /// <summary>Finds the frame's opaque rectangles, in the pixels of the viewport from its bottom left corner.</summary>
    public void Find(DrawList frame, Viewport shown)
    {
        covers.Clear();
        (nextCover, viewport, LastFrame) = (0, shown, default);
        if (!IsOn) return;

        foreach (ref readonly var pass in frame.Passes)
        {
            var toClip = pass.View * pass.Projection;
            for (var i = pass.FirstBatch; i < pass.FirstBatch + pass.BatchCount; i++)
            {
                ref readonly var batch = ref frame.Batches[i];
                if (batch.Shading is Shading.Hole or Shading.Spotlight or Shading.Window) continue;

                var texture = GpuRenderer.Chosen(batch.Texture, viewport);
                if (!texture.IsOpaque && texture.OpaqueParts.Length == 0) continue;

                var corners = frame.Vertices.Slice(batch.FirstVertex, batch.VertexCount);
                for (var first = 0; first + QuadVertices <= corners.Length;)
                {
                    var cover = CoverOf(corners.Slice(first, QuadVertices), toClip, texture, batch.Clip);
                    if (cover is { } box) covers.Add((i, box));
                    first += cover != null ? QuadVertices : TriangleVertices;
                }
            }
        }
    }

    /// <summary>
    /// Where a batch is drawn: 0 where later opaque rectangles hide it, or the pieces that show around one, or -1 for all of it within
    /// its clip. Batches are asked in their order.
    /// </summary>
    public int Shown(int index, in Batch batch, in Pass pass, ReadOnlySpan<Vertex> vertices, Span<Rect> pieces)
    {
        while (nextCover < covers.Count && covers[nextCover].Batch <= index) nextCover++;
        if (nextCover == covers.Count || Footprint(vertices.Slice(batch.FirstVertex, batch.VertexCount), pass, batch.Clip) is not { } drawn)
            return -1;

        var (best, bestArea) = (default(Box), 0f);
        for (var i = nextCover; i < covers.Count; i++)
        {
            var overlap = drawn.Intersect(covers[i].Box);
            if (overlap.Area == drawn.Area)
            {
                LastFrame = LastFrame with { Skipped = LastFrame.Skipped + 1 };
                return 0;
            }
            if (overlap.Area > bestArea) (best, bestArea) = (covers[i].Box, overlap.Area);
        }

        if (batch.VertexCount > MostVerticesToCut || bestArea < LeastCoverPixels || bestArea * 4 < drawn.Area) return -1;

        LastFrame = LastFrame with { Cut = LastFrame.Cut + 1 };
        return drawn.Around(best.Intersect(drawn), pieces);
    }

    /// <summary>The pixels that a quad fills wholly and opaquely, if it is one, upright, seen whole and large enough.</summary>
    private Box? CoverOf(ReadOnlySpan<Vertex> quad, in Matrix4x4 toClip, Texture texture, Rect? clip)
    {
        if (quad[0] != quad[3] || quad[2] != quad[4]) return null;

        ReadOnlySpan<int> cornerIndices = [0, 1, 2, 5];
        Span<Vector2> at = stackalloc Vector2[4];
        for (var i = 0; i < 4; i++)
        {
            ref readonly var corner = ref quad[cornerIndices[i]];
            if (corner.Color < FullAlpha || !IsSampledOpaque(texture, corner.Uv)) return null;

            var point = Vector4.Transform(corner.Position, toClip);
            if (point.W <= 0 || point.Z < 0 || point.Z > point.W) return null;

            at[i] = ToPixels(point);
        }

        // Two triangles that share a diagonal of an upright rectangle, one side after the other along either axis.
        var (min, max) = (Vector2.Min(at[0], at[2]), Vector2.Max(at[0], at[2]));
        var isUpright = (Near(at[1].X, at[0].X) && Near(at[1].Y, at[2].Y) && Near(at[3].X, at[2].X) && Near(at[3].Y, at[0].Y))
            || (Near(at[1].Y, at[0].Y) && Near(at[1].X, at[2].X) && Near(at[3].Y, at[2].Y) && Near(at[3].X, at[0].X));
        if (!isUpright || !SharesPart(texture, quad)) return null;

        // A pixel is filled when its centre lies inside.
        var filled = new Box(
            MathF.Ceiling(min.X + Slack - 0.5f), MathF.Ceiling(min.Y + Slack - 0.5f),
            MathF.Floor(max.X - Slack - 0.5f) + 1, MathF.Floor(max.Y - Slack - 0.5f) + 1).Intersect(Screen);
        if (clip is { } area) filled = filled.Intersect(Scissored(area));
        return filled.Area >= LeastCoverPixels ? filled : null;

        static bool Near(float a, float b) => MathF.Abs(a - b) <= Slack;
    }

    /// <summary>The pixels that a batch may touch, or nothing where it reaches behind the eye.</summary>
    private Box? Footprint(ReadOnlySpan<Vertex> corners, in Pass pass, Rect? clip)
    {
        if (corners.IsEmpty) return null;

        var (low, high) = (corners[0].Position, corners[0].Position);
        foreach (ref readonly var corner in corners) (low, high) = (Vector3.Min(low, corner.Position), Vector3.Max(high, corner.Position));

        // Seen from in front, the image of the box that holds the corners lies within the images of its own corners.
        var (toClip, min, max) = (pass.View * pass.Projection, new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var i = 0; i < 8; i++)
        {
            var point = Vector4.Transform(new Vector3((i & 1) == 0 ? low.X : high.X, (i & 2) == 0 ? low.Y : high.Y,
                (i & 4) == 0 ? low.Z : high.Z), toClip);
            if (point.W <= 0) return null;

            var pixel = ToPixels(point);
            (min, max) = (Vector2.Min(min, pixel), Vector2.Max(max, pixel));
        }

        var touched = new Box(MathF.Floor(min.X), MathF.Floor(min.Y), MathF.Ceiling(max.X), MathF.Ceiling(max.Y)).Intersect(Screen);
        return clip is { } area ? touched.Intersect(Scissored(area)) : touched;
    }

    private Box Screen => new(0, 0, viewport.Width, viewport.Height);

    private Vector2 ToPixels(Vector4 point) =>
        (point.AsVector2() / point.W + Vector2.One) / 2 * new Vector2(viewport.Width, viewport.Height);

    // As the renderer rounds a clip for the device's scissor.
    private static Box Scissored(Rect area)
    {
        var (min, max) = (Vector2.Round(area.Min), Vector2.Round(area.Max));
        return new(min.X, min.Y, max.X, max.Y);
    }

    private static bool IsSampledOpaque(Texture texture, Vector2 uv)
    {
        if (texture.IsOpaque) return true;

        foreach (var part in texture.OpaqueParts)
        {
            if (uv.X >= part.Left && uv.X <= part.Right && uv.Y >= part.Top && uv.Y <= part.Bottom) return true;
        }
        return false;
    }

    // Each corner lies in an opaque part, and all in the same one, so that all between them does too.
    private static bool SharesPart(Texture texture, ReadOnlySpan<Vertex> quad)
    {
        if (texture.IsOpaque) return true;

        foreach (var part in texture.OpaqueParts)
        {
            var (uvMin, uvMax) = (Vector2.Min(Vector2.Min(quad[0].Uv, quad[1].Uv), Vector2.Min(quad[2].Uv, quad[5].Uv)),
                Vector2.Max(Vector2.Max(quad[0].Uv, quad[1].Uv), Vector2.Max(quad[2].Uv, quad[5].Uv)));
            if (uvMin.X >= part.Left && uvMax.X <= part.Right && uvMin.Y >= part.Top && uvMax.Y <= part.Bottom) return true;
        }
        return false;
    }

    /// <summary>Pixels from the left column and bottom row up to the right column and top row.</summary>
    private readonly record struct Box(float Left, float Bottom, float Right, float Top)
    {
        public float Area => Math.Max(Right - Left, 0) * Math.Max(Top - Bottom, 0);

        public Box Intersect(Box other) =>
            new(Math.Max(Left, other.Left), Math.Max(Bottom, other.Bottom), Math.Min(Right, other.Right), Math.Min(Top, other.Top));

        /// <summary>
        /// The bands of this that lie around a box within it: below, above, left and right, each as a scissor's rectangle.
        /// </summary>
        public int Around(Box hole, Span<Rect> pieces)
        {
            var count = 0;
            Add(new(Left, Bottom, Right, hole.Bottom), pieces);
            Add(new(Left, hole.Top, Right, Top), pieces);
            Add(new(Left, hole.Bottom, hole.Left, hole.Top), pieces);
            Add(new(hole.Right, hole.Bottom, Right, hole.Top), pieces);
            return count;

            void Add(Box piece, Span<Rect> into)
            {
                if (piece.Area > 0) into[count++] = Rect.Between(new(piece.Left, piece.Bottom), new(piece.Right, piece.Top));
            }
        }
    }
}
