using System.Runtime.InteropServices;

namespace Thistlecrown.Desktop;

/// <summary>
/// What a frame changes on the screen since the one before: the areas of the batches that differ, where the old ones lay and where the
/// new ones lie. The software renderer pays by the pixel, and a screen that stands still but for a pressed button, a line of text or
/// a window coming in changes a small part of itself, so drawing that part again over the frame before comes out the same to the bit
/// as drawing all of it.
/// </summary>
internal sealed class FrameDamage(Func<Area, int, int, Area> uncovered)
{
    private readonly List<Area> areas = [];

    // The box around every area found so far for the frame: areas only grow and join, so it only grows too.
    private Area around;

    /// <summary>The most areas a frame redraws; beyond them, the two that grow least together are joined.</summary>
    public const int MostAreas = 6;

    // A batch that differs in more of its shapes than this is taken as changed throughout, which costs less to find.
    private const int MostChangedShapes = 48;

    // Beyond this share of the screen, redrawing the areas costs about what the whole does: over a picture of the frame before, the
    // copies to and from the window come on top, and in several areas a batch is drawn once in each that it touches.
    private const float MostShare = 0.5f;

    // Over the window's back buffer kept from the frame before, one area costs only its pixels, each batch drawn once, scissored to
    // it: one that leaves a tenth of the screen out costs less than the whole, as a prize's rays turning over a still stage do.
    private const float MostShareInOneArea = 0.9f;

    // The areas that a frame is sure to change, kept to tell before any vertex is compared whether the frame cannot be few.
    private const int MostSureAreas = 16;
    private readonly Area[] sure = new Area[MostSureAreas];
    private int sureCount;
    private long surePixels;
    private Area sureAround;
    // Where the search of a frame stood once it had compared the batches at the start of its first pass that keep their place as well
    // as their state and size, or that it failed among them: the asking whether the frame is the one before with more over it
    // compares the same batches the same way first, and goes on from there.
    private readonly List<Area> sharedAreas = [];
    private (DrawList Frame, int Batches, long Pixels, Area Around, long MostPixels, bool Failed, object Sent)? shared;

    private Vertex[] vertices = new Vertex[1 << 12];
    private Batch[] batches = new Batch[1 << 8];
    private Pass[] passes = new Pass[4];
    private int passCount, batchCount;
    private Viewport viewport;
    private bool holdsFrame;
    private long pixels, mostPixels;

    /// <summary>The areas that the last frame found, which never overlap.</summary>
    public ReadOnlySpan<Area> Areas => CollectionsMarshal.AsSpan(areas);

    /// <summary>The pixels of those areas.</summary>
    public long Pixels => pixels;

    // Whether the areas found cover more than half the screen, as only one area around all changes may.
    private bool IsBeyondHalf => pixels > MostShare * viewport.Width * viewport.Height;

    /// <summary>Why the last frame compared is to be drawn whole, if it is.</summary>
    public WholeBecause Doubt { get; private set; }

    /// <summary>The next frame is compared with nothing, and so drawn whole; the kept frame's textures are let go with it.</summary>
    public void Forget()
    {
        (holdsFrame, shared) = (false, null);
        Array.Clear(batches, 0, batchCount);
        batchCount = 0;
    }

    /// <summary>Keeps a frame that was drawn, with the textures that its batches drew in the viewport, to compare the next.</summary>
    public void Keep(DrawList frame, Viewport shown)
    {
        Fit(ref vertices, frame.Vertices.Length);
        Fit(ref batches, frame.Batches.Length);
        Fit(ref passes, frame.Passes.Length);
        frame.Vertices.CopyTo(vertices);
        frame.Passes.CopyTo(passes);
        for (var i = 0; i < frame.Batches.Length; i++)
            batches[i] = frame.Batches[i] with { Texture = GpuRenderer.Chosen(frame.Batches[i].Texture, shown) };

        // The batches of a longer frame before would otherwise keep its textures from the collector, a past scene's among them.
        if (batchCount > frame.Batches.Length) Array.Clear(batches, frame.Batches.Length, batchCount - frame.Batches.Length);
        (passCount, batchCount, viewport, holdsFrame, shared) = (frame.Passes.Length, frame.Batches.Length, shown, true, null);

        static void Fit<T>(ref T[] kept, int length)
        {
            if (kept.Length < length) kept = new T[Math.Max(length, kept.Length * 2)];
        }
    }

    /// <summary>
    /// Finds the areas in which a frame differs from the one kept, none where it is the same; false where all of it is to be drawn:
    /// nothing was kept, the viewport or the passes' own values differ, a batch reaches behind the eye, or the areas cover most of the
    /// screen. A batch differs in its texture as chosen for the viewport, its shading, value, clip or vertices, the batches of each
    /// pass compared from both ends; one whose texture <paramref name="isChanged"/> says was sent since the kept frame differs too, where
    /// <paramref name="changedIn"/> knows which of its pixels, in those of its shapes that sample them. What changed wholly beneath an
    /// opaque rectangle that the frame draws after it, where it was and where it is, changes no pixel and is no area; what changed
    /// partly beneath one that reaches across it is cut to what shows beside it. Where <paramref name="inOneArea"/>, changes beyond
    /// half the screen are found too, as one area around them all, where that leaves a tenth of the screen out.
    /// </summary>
    public bool Find(DrawList frame, Viewport shown, Func<Texture, bool> isChanged, Func<Texture, ChangedArea?> changedIn,
        bool inOneArea = false)
    {
        (around, pixels, shared) = (default, 0, null);
        areas.Clear();
        mostPixels = (long)((inOneArea ? MostShareInOneArea : MostShare) * viewport.Width * viewport.Height);
        Doubt = !holdsFrame ? WholeBecause.NothingKept
            : shown != viewport ? WholeBecause.AnotherViewport
            : frame.Passes.Length != passCount ? WholeBecause.OtherPasses
            : WholeBecause.Nothing;
        if (Doubt != WholeBecause.Nothing) return false;
        if (ChangesMostSurely(frame, shown))
        {
            Doubt = WholeBecause.MostOfTheScreen;
            return false;
        }

        for (var p = 0; p < passCount; p++)
        {
            ref readonly var pass = ref frame.Passes[p];
            if (!KeepsValues(pass, passes[p]))
            {
                Doubt = WholeBecause.OtherPasses;
                return false;
            }

            var before = batches.AsSpan(passes[p].FirstBatch, passes[p].BatchCount);
            var now = frame.Batches.Slice(pass.FirstBatch, pass.BatchCount);
            var (head, tail) = Matched(before, now, shown);
            var shares = p == 0 && pass.FirstBatch == passes[0].FirstBatch ? InPlace(before[..head], now[..head]) : 0;
            for (var i = 0; i < head; i++)
            {
                if (i == shares && shares > 0) Share(frame, shares, failed: false, isChanged);
                if (Compare(before[i], now[i], pass.FirstBatch + i, pass, frame.Vertices, isChanged, changedIn)) continue;

                if (i < shares) Share(frame, shares, failed: true, isChanged);
                return false;
            }
            if (head == shares && shares > 0) Share(frame, shares, failed: false, isChanged);
            for (var i = 1; i <= tail; i++)
            {
                var at = pass.FirstBatch + now.Length - i;
                if (!Compare(before[^i], now[^i], at, pass, frame.Vertices, isChanged, changedIn)) return false;
            }

            // The batches that went lay where those that came in lie, in the frame's order: beneath what follows them.
            foreach (ref readonly var batch in before[head..^tail])
            {
                var corners = vertices.AsSpan(batch.FirstVertex, batch.VertexCount);
                if (!Add(corners, Sampled(batch, batch.Texture), pass, batch.Clip, pass.FirstBatch + head, 0)) return false;
            }
            for (var i = head; i < now.Length - tail; i++)
            {
                ref readonly var batch = ref now[i];
                var corners = frame.Vertices.Slice(batch.FirstVertex, batch.VertexCount);
                var (texture, end) = (Sampled(batch, GpuRenderer.Chosen(batch.Texture, shown)), batch.FirstVertex + batch.VertexCount);
                if (!Add(corners, texture, pass, batch.Clip, pass.FirstBatch + i, end)) return false;
            }
        }
        if (IsFew()) return true;

        Doubt = WholeBecause.MostOfTheScreen;
        return false;
    }

    /// <summary>
    /// Whether the batches that went and came in, between those of each pass that stay in the same state and size at either end,
    /// already change too much of the screen for the areas to be few, whatever the others change: each is an area whole, and that is
    /// known from its corners before any vertex is compared with the frame before's, as where a battle's stage draws a batch over most
    /// of it that grows or loses shapes from frame to frame. Those areas are the same that <see cref="Find"/> would add.
    /// </summary>
    private bool ChangesMostSurely(DrawList frame, Viewport shown)
    {
        StartSure();
        for (var p = 0; p < passCount; p++)
        {
            ref readonly var pass = ref frame.Passes[p];
            if (!KeepsValues(pass, passes[p])) return false;

            var before = batches.AsSpan(passes[p].FirstBatch, passes[p].BatchCount);
            var now = frame.Batches.Slice(pass.FirstBatch, pass.BatchCount);
            var (head, tail) = Matched(before, now, shown);
            foreach (ref readonly var batch in before[head..^tail])
            {
                var corners = vertices.AsSpan(batch.FirstVertex, batch.VertexCount);
                if (IsSure(Changes(corners, Sampled(batch, batch.Texture), pass, batch.Clip, pass.FirstBatch + head, 0))) return true;
            }
            for (var i = head; i < now.Length - tail; i++)
            {
                ref readonly var batch = ref now[i];
                var corners = frame.Vertices.Slice(batch.FirstVertex, batch.VertexCount);
                var (texture, end) = (Sampled(batch, GpuRenderer.Chosen(batch.Texture, shown)), batch.FirstVertex + batch.VertexCount);
                if (IsSure(Changes(corners, texture, pass, batch.Clip, pass.FirstBatch + i, end))) return true;
            }
        }
        return false;
    }

    // How many of the batches at a pass's start also keep their first vertex, as the frame before's that a frame kept with more over it
    // keeps.
    private static int InPlace(ReadOnlySpan<Batch> before, ReadOnlySpan<Batch> now)
    {
        var count = 0;
        while (count < now.Length && before[count].FirstVertex == now[count].FirstVertex) count++;
        return count;
    }

    private void Share(DrawList frame, int compared, bool failed, Func<Texture, bool> isChanged)
    {
        sharedAreas.Clear();
        sharedAreas.AddRange(areas);
        shared = (frame, compared, pixels, around, mostPixels, failed, isChanged);
    }

    // Whether a pass keeps the kept one's own values: its view, projection, background and fog.
    private static bool KeepsValues(in Pass pass, in Pass old) =>
        pass.View == old.View && pass.Projection == old.Projection && pass.Background == old.Background && pass.FogColor == old.FogColor;

    /// <summary>
    /// How many of a pass's batches, at its start and at its end, keep the kept ones' state and size, and are compared shape by shape;
    /// those between them went and came in.
    /// </summary>
    private static (int Head, int Tail) Matched(ReadOnlySpan<Batch> before, ReadOnlySpan<Batch> now, Viewport shown)
    {
        var alike = Math.Min(before.Length, now.Length);
        var head = 0;
        while (head < alike && IsAlike(before[head], now[head])) head++;
        var tail = 0;
        while (tail < alike - head && IsAlike(before[^(tail + 1)], now[^(tail + 1)])) tail++;
        return (head, tail);

        bool IsAlike(in Batch kept, in Batch batch) =>
            ReferenceEquals(kept.Texture, GpuRenderer.Chosen(batch.Texture, shown)) && kept.Shading == batch.Shading
            && kept.Value == batch.Value && kept.Clip == batch.Clip && kept.VertexCount == batch.VertexCount;
    }

    /// <summary>
    /// Whether the areas found are few enough to draw: within half the screen, or beyond it within one area. Several areas beyond half
    /// the screen would draw a batch once in each that it touches, so the box around them all is taken instead, where it leaves some
    /// of the screen out.
    /// </summary>
    private bool IsFew()
    {
        if (!IsBeyondHalf || areas.Count == 1) return true;

        var around = areas[0];
        foreach (var area in areas) around = around.Union(area);
        if (around.Pixels > mostPixels) return false;

        pixels = around.Pixels;
        areas.Clear();
        areas.Add(around);
        return true;
    }

    /// <summary>
    /// Whether a frame is the one kept with more drawn over it, as a pop-up that opens over a still screen is, its shade and all: the
    /// kept batches in the same state and sizes, each where it was, the last perhaps grown by more shapes of its state, and the new
    /// batches after them. The last batches of the frame before may be gone from there, or the last kept may have lost shapes: a
    /// touch ripple that is drawn over all is drawn again over what was added, and a pop-up that follows another over the same shade
    /// takes the other's place. Gives the first vertex of what was added; <see cref="Areas"/> are where the kept batches
    /// changed, as a button let go, and where those gone lay, which must be few. Such a frame may change every pixel, but drawing
    /// those areas and then what was added over the frame before comes out as drawing all of it. Asked only of a frame that is to be
    /// drawn whole, so it costs others nothing. Where <paramref name="inOneArea"/>, those areas may lie beyond half the screen in one,
    /// as the turning rays beneath a pop-up that opens over a result's stage do.
    /// </summary>
    public bool IsKeptWithMore(DrawList frame, Viewport shown, Func<Texture, bool> isChanged, Func<Texture, ChangedArea?> changedIn,
        out int firstAdded, bool inOneArea = false)
    {
        (firstAdded, pixels, around) = (0, 0, default);
        mostPixels = (long)((inOneArea ? MostShareInOneArea : MostShare) * viewport.Width * viewport.Height);
        areas.Clear();
        if (!holdsFrame || shown != viewport || frame.Passes.Length != passCount || batchCount == 0) return false;
        if (!MayHaveAdded(frame, shown)) return false;

        var last = passCount - 1;
        for (var p = 0; p < passCount; p++)
        {
            ref readonly var pass = ref frame.Passes[p];
            ref readonly var old = ref passes[p];
            if (!KeepsValues(pass, old) || pass.FirstBatch != old.FirstBatch
                || (p != last && pass.BatchCount != old.BatchCount)) return false;
        }

        // The batches kept run up to the first that is not, or to one that grew or lost shapes: what that lost, and the rest of the
        // frame before, is gone from where it lay.
        var (kept, isKeeping, from) = (0, true, passes[0].FirstBatch);
        if (shared is { } search && ReferenceEquals(search.Frame, frame) && search.MostPixels == mostPixels
            && ReferenceEquals(search.Sent, isChanged))
        {
            // The search of this frame compared its first batches just so, and found what comparing them again would find.
            if (search.Failed) return false;

            areas.AddRange(sharedAreas);
            (pixels, around, from) = (search.Pixels, search.Around, from + search.Batches);
            (kept, firstAdded) = (from, frame.Batches[from - 1].FirstVertex + frame.Batches[from - 1].VertexCount);
        }
        else if (LosesMostSurely(frame, shown, isChanged, changedIn))
        {
            return false;
        }
        for (var p = 0; p < passCount; p++)
        {
            ref readonly var pass = ref frame.Passes[p];
            var (end, ends) = (passes[p].FirstBatch + passes[p].BatchCount, pass.FirstBatch + pass.BatchCount);
            for (var i = Math.Max(pass.FirstBatch, from); i < end; i++)
            {
                ref readonly var before = ref batches[i];
                var batch = i < ends ? frame.Batches[i] : default;
                isKeeping = isKeeping && i < ends && IsKept(before, batch, shown);
                var common = isKeeping ? Math.Min(before.VertexCount, batch.VertexCount) : 0;
                if (isKeeping)
                {
                    if (!Compare(before with { VertexCount = common }, batch with { VertexCount = common }, i, pass, frame.Vertices,
                        isChanged, changedIn)) return false;
                    (kept, firstAdded) = (i + 1, batch.FirstVertex + common);
                    isKeeping = common == before.VertexCount && common == batch.VertexCount;
                }

                // What is gone lay where what was added lies, beneath what of that follows it.
                var gone = before.FirstVertex + common;
                var goneCorners = vertices.AsSpan(gone, before.VertexCount - common);
                if (!Add(goneCorners, Sampled(before, before.Texture), pass, before.Clip, i, gone)) return false;
            }
        }
        if (kept == 0) return false;

        for (var i = kept; i < frame.Batches.Length; i++)
        {
            if (frame.Batches[i].FirstVertex < firstAdded) return false;
        }
        return firstAdded < frame.Vertices.Length && IsFew();
    }

    /// <summary>
    /// Whether what of the kept batches is gone from where it lay, the rest of one that grew or lost shapes and all after it, already
    /// lies over too much of the screen for the areas to be few, with all of what that batch kept where it changed most of its shapes,
    /// as a battle's stage does: each of those is an area whole, known before any other batch is compared. Those areas are among those
    /// that <see cref="IsKeptWithMore"/> would add.
    /// </summary>
    private bool LosesMostSurely(DrawList frame, Viewport shown, Func<Texture, bool> isChanged, Func<Texture, ChangedArea?> changedIn)
    {
        StartSure();
        var isKeeping = true;
        for (var p = 0; p < passCount; p++)
        {
            ref readonly var pass = ref frame.Passes[p];
            var (end, ends) = (passes[p].FirstBatch + passes[p].BatchCount, pass.FirstBatch + pass.BatchCount);
            for (var i = pass.FirstBatch; i < end; i++)
            {
                ref readonly var before = ref batches[i];
                var batch = i < ends ? frame.Batches[i] : default;
                isKeeping = isKeeping && i < ends && IsKept(before, batch, shown);
                var common = isKeeping ? Math.Min(before.VertexCount, batch.VertexCount) : 0;
                var texture = Sampled(before, before.Texture);
                if (isKeeping && (common != before.VertexCount || common != batch.VertexCount))
                {
                    var was = vertices.AsSpan(before.FirstVertex, common);
                    var becomes = frame.Vertices.Slice(batch.FirstVertex, common);
                    var at = batch.FirstVertex + common;
                    if (ChangesThroughout(was, becomes, before.Texture, isChanged, changedIn)
                        && (IsSure(Changes(was, texture, pass, before.Clip, i, at))
                            || IsSure(Changes(becomes, texture, pass, batch.Clip, i, at)))) return true;
                }
                isKeeping = isKeeping && common == before.VertexCount && common == batch.VertexCount;
                if (common == before.VertexCount) continue;

                var gone = before.FirstVertex + common;
                if (IsSure(Changes(vertices.AsSpan(gone, before.VertexCount - common), texture, pass, before.Clip, i, gone))) return true;
            }
        }
        return false;
    }

    // Whether a batch kept in the same state and size is compared as changed throughout, where it was and where it is: for a texture
    // sent since with no knowing where, or beyond as many changed shapes as are added one by one.
    private static bool ChangesThroughout(ReadOnlySpan<Vertex> before, ReadOnlySpan<Vertex> now, Texture texture,
        Func<Texture, bool> isChanged, Func<Texture, ChangedArea?> changedIn)
    {
        var isSent = isChanged(texture);
        if (!isSent && MemoryMarshal.AsBytes(before).SequenceEqual(MemoryMarshal.AsBytes(now))) return false;

        var sentIn = isSent ? changedIn(texture) : null;
        if (isSent && sentIn == null) return true;

        var size = ShapeSize(now);
        var changed = 0;
        for (var first = 0; first + size <= now.Length; first += size)
        {
            if (IsChanged(before.Slice(first, size), now.Slice(first, size), texture, sentIn) && ++changed > MostChangedShapes) return true;
        }
        return false;
    }

    private static int ShapeSize(ReadOnlySpan<Vertex> corners) =>
        corners.Length % HiddenDraws.QuadVertices == 0 ? HiddenDraws.QuadVertices : HiddenDraws.TriangleVertices;

    // Whether a shape moved or changed, or samples pixels of its texture that were sent since.
    private static bool IsChanged(ReadOnlySpan<Vertex> was, ReadOnlySpan<Vertex> becomes, Texture texture, ChangedArea? sentIn) =>
        !MemoryMarshal.AsBytes(was).SequenceEqual(MemoryMarshal.AsBytes(becomes))
        || (sentIn is { } pixels && Samples(becomes, texture, pixels));

    // Whether a batch of the frame keeps a kept batch's state and place, if not its size.
    private static bool IsKept(in Batch kept, in Batch batch, Viewport shown) =>
        ReferenceEquals(kept.Texture, GpuRenderer.Chosen(batch.Texture, shown)) && kept.Shading == batch.Shading
        && kept.Value == batch.Value && kept.Clip == batch.Clip && kept.FirstVertex == batch.FirstVertex;

    /// <summary>
    /// Whether the batches' states and sizes alone leave room for a frame that is the one kept with more drawn over it: some batches
    /// kept, and shapes after them that were not there before. A frame laid out as the one kept throughout, as most of a battle's
    /// are, added nothing, and is known so without comparing any of its vertices.
    /// </summary>
    private bool MayHaveAdded(DrawList frame, Viewport shown)
    {
        var (kept, firstAdded) = (0, 0);
        for (var p = 0; p < passCount; p++)
        {
            ref readonly var pass = ref frame.Passes[p];
            var (end, ends) = (passes[p].FirstBatch + passes[p].BatchCount, pass.FirstBatch + pass.BatchCount);
            for (var i = pass.FirstBatch; i < end; i++)
            {
                ref readonly var before = ref batches[i];
                if (i >= ends || !IsKept(before, frame.Batches[i], shown)) return Ends();

                ref readonly var batch = ref frame.Batches[i];

                var common = Math.Min(before.VertexCount, batch.VertexCount);
                (kept, firstAdded) = (i + 1, batch.FirstVertex + common);
                if (common != before.VertexCount || common != batch.VertexCount) return Ends();
            }
        }
        return Ends();

        bool Ends()
        {
            if (kept == 0 || firstAdded >= frame.Vertices.Length) return false;

            for (var i = kept; i < frame.Batches.Length; i++)
            {
                if (frame.Batches[i].FirstVertex < firstAdded) return false;
            }
            return true;
        }
    }

    /// <summary>
    /// Adds where two batches of the same state and size differ: the shapes that moved or changed, or that sample the pixels of their
    /// texture that changed, or all of both. The batch is the frame's <paramref name="at"/>th.
    /// </summary>
    private bool Compare(in Batch kept, in Batch batch, int at, in Pass pass, ReadOnlySpan<Vertex> frameVertices,
        Func<Texture, bool> isChanged, Func<Texture, ChangedArea?> changedIn)
    {
        var before = vertices.AsSpan(kept.FirstVertex, kept.VertexCount);
        var now = frameVertices.Slice(batch.FirstVertex, batch.VertexCount);
        var isSent = isChanged(kept.Texture);
        if (!isSent && MemoryMarshal.AsBytes(before).SequenceEqual(MemoryMarshal.AsBytes(now))) return true;

        var sentIn = isSent ? changedIn(kept.Texture) : null;
        var end = batch.FirstVertex + batch.VertexCount;
        var texture = Sampled(kept, kept.Texture);
        if (isSent && sentIn == null)
        {
            if (Add(before, texture, pass, kept.Clip, at, end) && Add(now, texture, pass, batch.Clip, at, end)) return true;

            Doubt = Doubt == WholeBecause.MostOfTheScreen ? WholeBecause.TextureSent : Doubt;
            return false;
        }

        var size = ShapeSize(now);
        var changed = 0;
        for (var first = 0; first + size <= now.Length; first += size)
        {
            var was = before.Slice(first, size);
            var becomes = now.Slice(first, size);
            if (!IsChanged(was, becomes, kept.Texture, sentIn)) continue;
            if (++changed > MostChangedShapes)
                return Add(before, texture, pass, kept.Clip, at, end) && Add(now, texture, pass, batch.Clip, at, end);

            var after = batch.FirstVertex + first + size;
            if (!Add(was, texture, pass, kept.Clip, at, after) || !Add(becomes, texture, pass, batch.Clip, at, after)) return false;
        }
        return true;
    }

    /// <summary>Whether a shape may sample some pixels of its texture, the pixel beside its edge as a smooth sampling does included.
    /// </summary>
    private static bool Samples(ReadOnlySpan<Vertex> shape, Texture texture, ChangedArea pixels)
    {
        var (low, high) = (shape[0].Uv, shape[0].Uv);
        foreach (ref readonly var corner in shape) (low, high) = (Vector2.Min(low, corner.Uv), Vector2.Max(high, corner.Uv));

        var (left, right) = (MathF.Floor(low.X * texture.Width) - 1, MathF.Ceiling(high.X * texture.Width) + 1);
        var (top, end) = (MathF.Floor(low.Y * texture.Height) - 1, MathF.Ceiling(high.Y * texture.Height) + 1);
        return left < pixels.Right && pixels.Left < right && top < pixels.End && pixels.Top < end;
    }

    // Only the plain shading is known to leave a pixel as it was where it samples a clear one.
    private static Texture? Sampled(in Batch batch, Texture chosen) => batch.Shading == Shading.Plain ? chosen : null;

    /// <summary>
    /// Adds the pixels that some triangles of a texture may change, but those that opaque rectangles of the frame hide, drawn after the
    /// frame's <paramref name="batch"/>th batch up to its vertex <paramref name="vertex"/>; false where that is not known, or the areas
    /// grow too large. A quad of a texture that is clear beyond a circle, a prize's turning rays, changes nothing beyond its image.
    /// </summary>
    private bool Add(ReadOnlySpan<Vertex> corners, Texture? texture, in Pass pass, Rect? clip, int batch, int vertex)
    {
        if (Changes(corners, texture, pass, clip, batch, vertex) is not { } area)
        {
            Doubt = WholeBecause.BehindTheEye;
            return false;
        }

        if (Add(area)) return true;

        Doubt = WholeBecause.MostOfTheScreen;
        return false;
    }

    // The pixels that some triangles may change, but those that the frame's opaque rectangles drawn after them hide; nothing where
    // they reach behind the eye.
    private Area? Changes(ReadOnlySpan<Vertex> corners, Texture? texture, in Pass pass, Rect? clip, int batch, int vertex)
    {
        var inked = texture == null ? null : HiddenDraws.InkedFootprint(corners, texture, pass, clip, viewport);
        if ((inked ?? HiddenDraws.Footprint(corners, pass, clip, viewport)) is not { } box) return null;

        return uncovered(new((int)box.Left, (int)box.Bottom, (int)box.Right, (int)box.Top), batch, vertex);
    }

    private void StartSure() => (sureCount, surePixels, sureAround) = (0, 0, default);

    /// <summary>
    /// Takes an area that the frame is sure to change, and tells whether those taken so far make it sure that its areas cannot be few:
    /// the areas found hold every pixel of these and the box around all of them, so where these cover more than one area may, or more
    /// than half the screen with that box beyond what one area may cover, so do the areas, whatever else is added to them. Nothing
    /// is sure of triangles that reach behind the eye, and the comparing then finds out.
    /// </summary>
    private bool IsSure(Area? changed)
    {
        if (changed is not { Pixels: > 0 } area) return false;

        sureAround = surePixels == 0 ? area : sureAround.Union(area);
        surePixels += area.Pixels;
        if (sureCount < sure.Length) sure[sureCount++] = area;
        if (surePixels <= MostShare * viewport.Width * viewport.Height) return false;

        var covered = Area.Covered(sure.AsSpan(0, sureCount));
        return covered > mostPixels || (covered > MostShare * viewport.Width * viewport.Height && sureAround.Pixels > mostPixels);
    }

    // Joined to the areas it overlaps, so that no pixel is drawn twice; where there are too many, the two that draw the fewest pixels
    // more together are joined, the new one or two of those before, so that a few small changes close together (a door's sparkles)
    // take one area and leave the others to changes that lie apart.
    private bool Add(Area area)
    {
        if (area.Pixels == 0) return true;

        for (var i = 0; i < areas.Count;)
        {
            if (!areas[i].Overlaps(area))
            {
                i++;
                continue;
            }

            (area, pixels) = (area.Union(areas[i]), pixels - areas[i].Pixels);
            areas.RemoveAt(i);
            i = 0;
        }
        if (areas.Count == MostAreas)
        {
            // The other of the two is the new one where none is given.
            var (first, second, growth) = (0, -1, long.MaxValue);
            for (var i = 0; i < areas.Count; i++)
            {
                var grows = areas[i].Union(area).Pixels - areas[i].Pixels - area.Pixels;
                if (grows < growth) (first, second, growth) = (i, -1, grows);
                for (var j = i + 1; j < areas.Count; j++)
                {
                    grows = areas[i].Union(areas[j]).Pixels - areas[i].Pixels - areas[j].Pixels;
                    if (grows < growth) (first, second, growth) = (i, j, grows);
                }
            }
            var joined = areas[first].Union(second < 0 ? area : areas[second]);
            pixels -= areas[first].Pixels + (second < 0 ? 0 : areas[second].Pixels);
            if (second >= 0) areas.RemoveAt(second);
            areas.RemoveAt(first);
            return Add(joined) && (second < 0 || Add(area));
        }

        areas.Add(area);
        (pixels, around) = (pixels + area.Pixels, around.Pixels == 0 ? area : around.Union(area));

        // Beyond half the screen, several areas are drawn as the box around them or not at all; the areas' pixels and that box only
        // grow, so once the box is too large too, no later change can make the frame few, and the rest of it need not be compared.
        return pixels <= mostPixels && (areas.Count == 1 || !IsBeyondHalf || around.Pixels <= mostPixels);
    }
}

/// <summary>Why a frame is drawn whole rather than in parts over the frame before.</summary>
public enum WholeBecause
{
    /// <summary>It is not: it was drawn in parts, or only copied.</summary>
    Nothing,

    /// <summary>No frame was kept to compare it with: the first, or one after a new scene or view.</summary>
    NothingKept,

    /// <summary>The viewport or the window's size changed.</summary>
    AnotherViewport,

    /// <summary>Its passes differ from the kept frame's in number or in their own values.</summary>
    OtherPasses,

    /// <summary>A batch that changed reaches behind the eye, so where it lies is not known.</summary>
    BehindTheEye,

    /// <summary>What changed covers most of the screen.</summary>
    MostOfTheScreen,

    /// <summary>Most of the screen draws a texture sent since, such as a glyph page that took new letters.</summary>
    TextureSent,

    /// <summary>The picture of the frame before was let go, or frames are not drawn in parts at all.</summary>
    NoPicture,

    /// <summary>The window's back buffer, which holds the frame before where it is kept, was swapped since or holds none yet.</summary>
    BackBufferLost,
}

/// <summary>Whole pixels of the viewport, from the left column and bottom row up to the right column and top row.</summary>
internal readonly record struct Area(int Left, int Bottom, int Right, int Top)
{
    public long Pixels => (long)Math.Max(Right - Left, 0) * Math.Max(Top - Bottom, 0);

    public bool Overlaps(Area other) => Left < other.Right && other.Left < Right && Bottom < other.Top && other.Bottom < Top;

    public Area Union(Area other) =>
        new(Math.Min(Left, other.Left), Math.Min(Bottom, other.Bottom), Math.Max(Right, other.Right), Math.Max(Top, other.Top));

    /// <summary>The pixels that a few areas cover together, each counted once.</summary>
    public static long Covered(ReadOnlySpan<Area> areas)
    {
        Span<int> sides = stackalloc int[2 * areas.Length];
        Span<(int Bottom, int Top)> spans = stackalloc (int, int)[areas.Length];
        for (var i = 0; i < areas.Length; i++) (sides[2 * i], sides[(2 * i) + 1]) = (areas[i].Left, areas[i].Right);
        sides.Sort();

        // Column by column between the sides, the rows that the areas across it cover.
        long pixels = 0;
        for (var s = 1; s < sides.Length; s++)
        {
            var (left, right) = (sides[s - 1], sides[s]);
            if (right == left) continue;

            var count = 0;
            foreach (var area in areas)
            {
                if (area.Left <= left && area.Right >= right && area.Top > area.Bottom) spans[count++] = (area.Bottom, area.Top);
            }
            spans[..count].Sort();
            var (rows, reached) = (0L, int.MinValue);
            foreach (var (bottom, top) in spans[..count])
            {
                rows += Math.Max(top - Math.Max(bottom, reached), 0);
                reached = Math.Max(reached, top);
            }
            pixels += rows * (right - left);
        }
        return pixels;
    }

    public Area Intersect(Area other) =>
        new(Math.Max(Left, other.Left), Math.Max(Bottom, other.Bottom), Math.Min(Right, other.Right), Math.Min(Top, other.Top));

    /// <summary>
    /// What is left of this without another that reaches across it, from side to side or from bottom to top, over one of its edges or
    /// all of it; this itself where more would be left than one rectangle.
    /// </summary>
    public Area Without(Area other)
    {
        if (other.Left <= Left && other.Right >= Right && other.Bottom <= Bottom && other.Top >= Top) return this with { Right = Left };
        if (!Overlaps(other)) return this;

        if (other.Left <= Left && other.Right >= Right)
        {
            if (other.Bottom <= Bottom) return this with { Bottom = other.Top };
            if (other.Top >= Top) return this with { Top = other.Bottom };
        }
        else if (other.Bottom <= Bottom && other.Top >= Top)
        {
            if (other.Left <= Left) return this with { Left = other.Right };
            if (other.Right >= Right) return this with { Right = other.Left };
        }
        return this;
    }
}
