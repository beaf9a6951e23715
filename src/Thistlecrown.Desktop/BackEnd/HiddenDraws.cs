namespace Thistlecrown.Desktop;

/// <summary>
/// Finds the upright opaque rectangles of a frame (a frame's middle, an opaque picture, a solid block) and what the batches before them
/// draw only beneath them. Software rendering pays by the pixel, and an opaque pixel takes the place of all beneath it, so leaving
/// those out, or cutting a batch to what shows around them, draws the same frame to the last bit.
/// </summary>
internal sealed class HiddenDraws
{
    /// <summary>Most of what a part of a batch is scissored to, around the rectangles that hide the rest of it.</summary>
    public const int MostPieces = 8;

    internal const int QuadVertices = 6;
    internal const int TriangleVertices = 3;
    private const uint FullAlpha = 0xFF000000;

    // Smaller rectangles, such as an icon's, hide too little to pay for looking.
    private const float LeastCoverPixels = 64 * 64;

    // A part of a batch is drawn once for each piece that shows, so only a short one is cut.
    private const int MostVerticesToCut = 96;

    // How far the device may place an edge from where this finds it, in pixels: far more than its rounding.
    private const float Slack = 1 / 32f;

    // Drawn smaller than this, the device may sample a texture's reduced copy, which blends a rim's clear pixels into the opaque
    // ones beside them; a quad that reaches beyond its opaque part then hides nothing.
    private const float MostTexelsPerPixel = 1.4f;

    // The slices of one frame follow each other, so a rectangle is joined only to those of the batch's last few quads.
    private const int JoinedBack = 8;

    // What is left of a batch's pixels while the rectangles over it are taken away, before it is drawn whole after all.
    private const int MostRemnants = 32;

    private readonly List<Cover> covers = [];
    private Viewport viewport;
    private int nextCover;

    /// <summary>Switched off, every batch is drawn whole, so that a test can compare the frames.</summary>
    public bool IsOn { get; set; } = true;

    /// <summary>The parts of batches of the last frame that were left out, and that were cut to what shows.</summary>
    public (int Skipped, int Cut) LastFrame { get; private set; }

    /// <summary>
    /// Finds the frame's opaque rectangles, in the pixels of the viewport from its bottom left corner, before the frame is compared
    /// with the one before and drawn.
    /// </summary>
    public void Find(DrawList frame, Viewport shown)
    {
        covers.Clear();
        viewport = shown;
        Rewind();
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
                var batchCovers = covers.Count;
                for (var first = 0; first + QuadVertices <= corners.Length;)
                {
                    var quad = corners.Slice(first, QuadVertices);
                    var isQuad = quad[0] == quad[3] && quad[2] == quad[4];
                    if (isQuad && CoverOf(quad, toClip, texture, batch.Clip) is { } box)
                        Join(batchCovers, new(i, batch.FirstVertex + first, box));
                    first += isQuad ? QuadVertices : TriangleVertices;
                }
                for (var at = covers.Count - 1; at >= batchCovers; at--)
                {
                    if (covers[at].Box.Area < LeastCoverPixels) covers.RemoveAt(at);
                }
            }
        }
        covers.Sort((a, b) => a.Batch != b.Batch ? a.Batch.CompareTo(b.Batch) : a.Vertex.CompareTo(b.Vertex));
    }

    /// <summary>Starts the frame's drawing from its first batch again, as a frame drawn in two goes does.</summary>
    public void Rewind() => (nextCover, LastFrame) = (0, default);

    /// <summary>
    /// What of an area of the viewport shows past the frame's opaque rectangles that are drawn after a point of the frame, its batch
    /// and the vertex from which on a rectangle must be drawn: whatever was drawn beneath them before never shows. Nothing where one
    /// hides all of it; the area cut to a side of those that reach across it; else the area.
    /// </summary>
    public Area Uncovered(Area area, int batch, int vertex)
    {
        for (var cut = true; cut && area.Pixels > 0;)
        {
            cut = false;
            for (var i = covers.Count - 1; i >= 0; i--)
            {
                var (cover, box) = (covers[i], covers[i].Box);
                if (cover.Batch < batch || (cover.Batch == batch && cover.Vertex < vertex)) break;

                var shown = area.Without(new((int)box.Left, (int)box.Bottom, (int)box.Right, (int)box.Top));
                if (shown == area) continue;

                (area, cut) = (shown, true);
                if (area.Pixels == 0) break;
            }
        }
        return area;
    }

    /// <summary>
    /// Where a batch's next part ends, from one of its vertices on: at the next of its own opaque rectangles, which may hide what the
    /// batch draws before it (a pop-up's shade beneath its frame), or at the batch's end.
    /// </summary>
    public int NextStop(int index, int start, int end)
    {
        for (var i = nextCover; i < covers.Count && covers[i].Batch <= index; i++)
        {
            if (covers[i].Batch == index && covers[i].Vertex > start) return covers[i].Vertex;
        }
        return end;
    }

    /// <summary>
    /// Where a part of a batch (from its vertex <paramref name="start"/> up to <paramref name="end"/>) is drawn: 0 where later opaque
    /// rectangles hide it, alone or together, or the pieces that show around them, or -1 for all of it within its clip. The parts
    /// are asked in their order.
    /// </summary>
    public int Shown(int index, int start, int end, in Pass pass, ReadOnlySpan<Vertex> vertices, Rect? clip, Span<Rect> pieces)
    {
        while (nextCover < covers.Count && (covers[nextCover].Batch < index || (covers[nextCover].Batch == index
            && covers[nextCover].Vertex < end))) nextCover++;
        if (nextCover == covers.Count || Footprint(vertices[start..end], pass, clip) is not { } drawn) return -1;

        Span<Box> left = stackalloc Box[MostRemnants];
        Span<Box> spare = stackalloc Box[MostRemnants];
        var (best, bestArea, count) = (default(Box), 0f, 1);
        left[0] = drawn;
        for (var i = nextCover; i < covers.Count && count != 0; i++)
        {
            var overlap = drawn.Intersect(covers[i].Box);
            if (overlap.Area == 0) continue;

            if (overlap.Area > bestArea) (best, bestArea) = (covers[i].Box, overlap.Area);
            if (overlap.Area == drawn.Area) count = 0;
            if (count <= 0) continue;

            count = Without(left[..count], covers[i].Box, spare);
            if (count > 0) spare[..count].CopyTo(left);
        }
        if (count == 0)
        {
            LastFrame = LastFrame with { Skipped = LastFrame.Skipped + 1 };
            return 0;
        }
        if (end - start > MostVerticesToCut) return -1;

        var shown = 0f;
        foreach (var piece in left[..Math.Max(count, 0)]) shown += piece.Area;
        if (count is > 0 and <= MostPieces && drawn.Area - shown >= LeastCoverPixels && (drawn.Area - shown) * 8 >= drawn.Area)
        {
            for (var i = 0; i < count; i++) pieces[i] = left[i].ToRect();
        }
        else if (bestArea >= LeastCoverPixels && bestArea * 4 >= drawn.Area)
        {
            count = drawn.Around(best.Intersect(drawn), left);
            for (var i = 0; i < count; i++) pieces[i] = left[i].ToRect();
        }
        else return -1;

        LastFrame = LastFrame with { Cut = LastFrame.Cut + 1 };
        return count;
    }

    /// <summary>What is left of some boxes without one, or -1 where that takes more pieces than there is room for.</summary>
    private static int Without(ReadOnlySpan<Box> boxes, Box taken, Span<Box> into)
    {
        var count = 0;
        Span<Box> around = stackalloc Box[4];
        foreach (var box in boxes)
        {
            var overlap = box.Intersect(taken);
            var pieces = overlap.Area > 0 ? box.Around(overlap, around) : 1;
            if (overlap.Area == 0) around[0] = box;
            if (count + pieces > into.Length) return -1;

            around[..pieces].CopyTo(into[count..]);
            count += pieces;
        }
        return count;
    }


    /// <summary>
    /// Adds a rectangle of a batch, joined to those of the batch's last quads with which it makes one: the slices of a frame become
    /// the frame's whole opaque rectangle. Joined, it hides only what is drawn before the first of them.
    /// </summary>
    private void Join(int batchCovers, Cover cover)
    {
        for (var joined = true; joined;)
        {
            joined = false;
            for (var i = covers.Count - 1; i >= Math.Max(batchCovers, covers.Count - JoinedBack); i--)
            {
                if (covers[i].Box.Joined(cover.Box) is not { } both) continue;

                cover = cover with { Vertex = Math.Min(cover.Vertex, covers[i].Vertex), Box = both };
                covers.RemoveAt(i);
                joined = true;
                break;
            }
        }
        covers.Add(cover);
    }

    /// <summary>
    /// The pixels that a quad fills wholly and opaquely, if it is upright and seen whole: all of it, or, where it reaches beyond
    /// its texture's opaque part (a frame's edge slice with its clear rim), the rectangle of it that the part's pixels fill.
    /// </summary>
    private Box? CoverOf(ReadOnlySpan<Vertex> quad, in Matrix4x4 toClip, Texture texture, Rect? clip)
    {
        ReadOnlySpan<int> cornerIndices = [0, 1, 2, 5];
        Span<Vector2> at = stackalloc Vector2[4];
        Span<float> depths = stackalloc float[4];
        for (var i = 0; i < 4; i++)
        {
            ref readonly var corner = ref quad[cornerIndices[i]];
            if (corner.Color < FullAlpha) return null;

            var point = Vector4.Transform(corner.Position, toClip);
            if (point.W <= 0 || point.Z < 0 || point.Z > point.W) return null;

            (at[i], depths[i]) = (ToPixels(point), point.W);
        }

        // Two triangles that share a diagonal of an upright rectangle, one side after the other along either axis.
        var (min, max) = (Vector2.Min(at[0], at[2]), Vector2.Max(at[0], at[2]));
        var isUpright = (Near(at[1].X, at[0].X) && Near(at[1].Y, at[2].Y) && Near(at[3].X, at[2].X) && Near(at[3].Y, at[0].Y))
            || (Near(at[1].Y, at[0].Y) && Near(at[1].X, at[2].X) && Near(at[3].Y, at[2].Y) && Near(at[3].X, at[0].X));
        if (!isUpright) return null;

        if (!texture.IsOpaque && !SharesPart(texture, quad))
        {
            var isFlat = depths[1] == depths[0] && depths[2] == depths[0] && depths[3] == depths[0];
            if (!isFlat || OpaqueWithin(texture, quad, at, min, max) is not { } opaque) return null;

            (min, max) = opaque;
        }

        // A pixel is filled when its centre lies inside.
        var filled = new Box(
            MathF.Ceiling(min.X + Slack - 0.5f), MathF.Ceiling(min.Y + Slack - 0.5f),
            MathF.Floor(max.X - Slack - 0.5f) + 1, MathF.Floor(max.Y - Slack - 0.5f) + 1).Intersect(Screen);
        if (clip is { } area) filled = filled.Intersect(Scissored(area));
        return filled.Area > 0 ? filled : null;
    }

    /// <summary>
    /// The largest rectangle of an upright quad, on the screen, whose pixels sample only within one opaque part, where the texture
    /// runs evenly along the screen's axes (neither turned nor seen in perspective) and is drawn at about its size or larger.
    /// </summary>
    private static (Vector2 Min, Vector2 Max)? OpaqueWithin(Texture texture, ReadOnlySpan<Vertex> quad, ReadOnlySpan<Vector2> at,
        Vector2 min, Vector2 max)
    {
        ReadOnlySpan<int> cornerIndices = [0, 1, 2, 5];
        var (atMin, atMax) = (new Vector2(float.NaN), new Vector2(float.NaN));
        for (var i = 0; i < 4; i++)
        {
            var (uv, point) = (quad[cornerIndices[i]].Uv, at[i]);
            if (!Take(ref Near(point.X, min.X) ? ref atMin.X : ref atMax.X, uv.X)) return null;
            if (!Take(ref Near(point.Y, min.Y) ? ref atMin.Y : ref atMax.Y, uv.Y)) return null;
        }

        var texels = Vector2.Abs(atMax - atMin) * new Vector2(texture.Width, texture.Height) / (max - min);
        if (texture.Mipmaps && MathF.Max(texels.X, texels.Y) > MostTexelsPerPixel) return null;

        (Vector2 Min, Vector2 Max)? best = null;
        var bestArea = 0f;
        foreach (var part in texture.OpaqueParts)
        {
            if (Along(atMin.X, atMax.X, part.Left, part.Right, min.X, max.X) is not { } across
                || Along(atMin.Y, atMax.Y, part.Top, part.Bottom, min.Y, max.Y) is not { } up) continue;

            var area = (across.To - across.From) * (up.To - up.From);
            if (area > bestArea) (best, bestArea) = ((new(across.From, up.From), new(across.To, up.To)), area);
        }
        return best;

        // Each side of the quad samples one coordinate along its length.
        static bool Take(ref float side, float value)
        {
            if (float.IsNaN(side)) side = value;
            return side == value;
        }
    }

    /// <summary>Where, from one side to the other, a coordinate that runs evenly between two values lies within a range.</summary>
    private static (float From, float To)? Along(float atFrom, float atTo, float low, float high, float from, float to)
    {
        if (atFrom == atTo) return atFrom >= low && atFrom <= high ? (from, to) : null;

        var (a, b) = ((low - atFrom) / (atTo - atFrom), (high - atFrom) / (atTo - atFrom));
        var (first, last) = (Math.Max(0, Math.Min(a, b)), Math.Min(1, Math.Max(a, b)));
        if (first >= last) return null;

        return (first == 0 ? from : from + (first * (to - from)), last == 1 ? to : from + (last * (to - from)));
    }

    private static bool Near(float a, float b) => MathF.Abs(a - b) <= Slack;

    private Box? Footprint(ReadOnlySpan<Vertex> corners, in Pass pass, Rect? clip) =>
        corners.IsEmpty ? null : Footprint(corners, pass, clip, viewport);

    /// <summary>The pixels of a viewport that some triangles may touch, or nothing where they reach behind the eye.</summary>
    internal static Box? Footprint(ReadOnlySpan<Vertex> corners, in Pass pass, Rect? clip, Viewport shown)
    {
        if (corners.IsEmpty) return new(0, 0, 0, 0);

        var (low, high) = (corners[0].Position, corners[0].Position);
        foreach (ref readonly var corner in corners) (low, high) = (Vector3.Min(low, corner.Position), Vector3.Max(high, corner.Position));

        // Seen from in front, the image of the box that holds the corners lies within the images of its own corners.
        var (toClip, min, max) = (pass.View * pass.Projection, new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var i = 0; i < 8; i++)
        {
            var point = Vector4.Transform(new Vector3((i & 1) == 0 ? low.X : high.X, (i & 2) == 0 ? low.Y : high.Y,
                (i & 4) == 0 ? low.Z : high.Z), toClip);
            if (point.W <= 0) return null;

            var pixel = ToPixels(point, shown);
            (min, max) = (Vector2.Min(min, pixel), Vector2.Max(max, pixel));
        }

        var touched = new Box(MathF.Floor(min.X), MathF.Floor(min.Y), MathF.Ceiling(max.X), MathF.Ceiling(max.Y))
            .Intersect(new(0, 0, shown.Width, shown.Height));
        return clip is { } area ? touched.Intersect(Scissored(area)) : touched;
    }

    /// <summary>
    /// The pixels that a quad of a texture clear beyond a circle may change, where it is drawn at least twice its texels' size, so
    /// that only the texture's own pixels are sampled: within the image of that circle, seen from in front. Nothing where that does
    /// not hold, or it is no less than the quad's own footprint.
    /// </summary>
    internal static Box? InkedFootprint(ReadOnlySpan<Vertex> quad, Texture texture, in Pass pass, Rect? clip, Viewport shown)
    {
        const int sides = 16;
        const float corner = 1.4142135f;
        if (texture.ClearBeyond is <= 0 or >= corner || quad.Length != QuadVertices || quad[0] != quad[3] || quad[2] != quad[4])
            return null;

        // The corners: (left, bottom), (left, top) and (right, bottom) of the texture's rectangle that the quad samples.
        var (origin, up, across) = (quad[0], quad[1], quad[5]);
        if (up.Uv.X != origin.Uv.X || across.Uv.Y != origin.Uv.Y || up.Uv.Y == origin.Uv.Y || across.Uv.X == origin.Uv.X) return null;

        var toClip = pass.View * pass.Projection;
        var (at, atUp, atAcross) = (Projected(origin.Position), Projected(up.Position), Projected(across.Position));
        if (at is not { } start || atUp is not { } top || atAcross is not { } side) return null;

        var texels = new Vector2(MathF.Abs(across.Uv.X - origin.Uv.X) * texture.Width, MathF.Abs(up.Uv.Y - origin.Uv.Y) * texture.Height);
        if (texels.X * 2 > Vector2.Distance(start, side) || texels.Y * 2 > Vector2.Distance(start, top)) return null;

        // A polygon about the circle, in the texture's fractions, holds it, and so its image holds the circle's.
        var radius = texture.ClearBeyond / 2 / MathF.Cos(MathF.PI / sides);
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var i = 0; i < sides; i++)
        {
            var (sin, cos) = MathF.SinCos(2 * MathF.PI * i / sides);
            var (u, v) = (0.5f + (radius * cos), 0.5f + (radius * sin));
            var (s, t) = ((u - origin.Uv.X) / (across.Uv.X - origin.Uv.X), (v - origin.Uv.Y) / (up.Uv.Y - origin.Uv.Y));
            var point = origin.Position + ((across.Position - origin.Position) * s) + ((up.Position - origin.Position) * t);
            if (Projected(point) is not { } pixel) return null;

            (min, max) = (Vector2.Min(min, pixel), Vector2.Max(max, pixel));
        }

        var inked = new Box(MathF.Floor(min.X), MathF.Floor(min.Y), MathF.Ceiling(max.X), MathF.Ceiling(max.Y));
        if (Footprint(quad, pass, clip, shown) is not { } whole) return null;

        var within = whole.Intersect(inked);
        return within.Area < whole.Area ? within : null;

        Vector2? Projected(Vector3 position)
        {
            var point = Vector4.Transform(position, toClip);
            return point.W <= 0 ? null : ToPixels(point, shown);
        }
    }

    private Box Screen => new(0, 0, viewport.Width, viewport.Height);

    private Vector2 ToPixels(Vector4 point) => ToPixels(point, viewport);

    private static Vector2 ToPixels(Vector4 point, Viewport shown) =>
        (point.AsVector2() / point.W + Vector2.One) / 2 * new Vector2(shown.Width, shown.Height);

    // As the renderer rounds a clip for the device's scissor.
    private static Box Scissored(Rect area)
    {
        var (min, max) = (Vector2.Round(area.Min), Vector2.Round(area.Max));
        return new(min.X, min.Y, max.X, max.Y);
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

    /// <summary>An opaque rectangle that hides what is drawn before the batch's vertex at which it starts.</summary>
    private readonly record struct Cover(int Batch, int Vertex, Box Box);

    /// <summary>Pixels from the left column and bottom row up to the right column and top row.</summary>
    internal readonly record struct Box(float Left, float Bottom, float Right, float Top)
    {
        public float Area => Math.Max(Right - Left, 0) * Math.Max(Top - Bottom, 0);

        public Box Intersect(Box other) =>
            new(Math.Max(Left, other.Left), Math.Max(Bottom, other.Bottom), Math.Min(Right, other.Right), Math.Min(Top, other.Top));

        public Rect ToRect() => Rect.Between(new(Left, Bottom), new(Right, Top));

        /// <summary>The box that this and another make together, if any: one holds the other, or they meet side by side.</summary>
        public Box? Joined(Box other)
        {
            var union = new Box(Math.Min(Left, other.Left), Math.Min(Bottom, other.Bottom), Math.Max(Right, other.Right),
                Math.Max(Top, other.Top));
            if (union == this || union == other) return union;

            var isColumn = Left == other.Left && Right == other.Right && Bottom <= other.Top && other.Bottom <= Top;
            var isRow = Bottom == other.Bottom && Top == other.Top && Left <= other.Right && other.Left <= Right;
            return isColumn || isRow ? union : null;
        }

        /// <summary>The bands of this that lie around a box within it: below, above, left and right.</summary>
        public int Around(Box hole, Span<Box> pieces)
        {
            var count = 0;
            Add(new(Left, Bottom, Right, hole.Bottom), pieces);
            Add(new(Left, hole.Top, Right, Top), pieces);
            Add(new(Left, hole.Bottom, hole.Left, hole.Top), pieces);
            Add(new(hole.Right, hole.Bottom, Right, hole.Top), pieces);
            return count;

            void Add(Box piece, Span<Box> into)
            {
                if (piece.Area > 0) into[count++] = piece;
            }
        }
    }
}
