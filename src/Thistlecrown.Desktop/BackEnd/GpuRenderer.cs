using Raylib_cs;
using Color = Thistlecrown.Engine.Color;

namespace Thistlecrown.Desktop;

/// <summary>
/// Draws a frame's list with OpenGL: one upload of all its vertices, then one call for each batch. A frame that changes a small part
/// of the one before draws only that part again. Where the window's back buffer is kept from frame to frame, it is drawn there, over
/// the frame before, and only that part is to be shown; elsewhere over a copy of the frame before, a picture of its own that is copied
/// to the window first, and a frame that changes most of the screen, after another that did, is drawn straight to the window.
/// </summary>
internal sealed unsafe class GpuRenderer
{
    private const int FirstCapacity = 1 << 15;

    // After this many frames drawn whole since the picture last took or showed one, as a battle's are, the picture is let go until
    // the screen stands still again.
    private const int WholeFramesKeepingPicture = 120;

    private readonly GpuProgram[] programs = [.. Enum.GetValues<Shading>().Select(shading => new GpuProgram(shading))];
    private readonly GpuTextures textures = new();
    private readonly HiddenDraws hidden = new();
    private readonly Rect[] pieces = new Rect[HiddenDraws.MostPieces];
    private readonly FrameDamage damage;
    private readonly Picture picture = new();
    private readonly Area[] areas = new Area[FrameDamage.MostAreas];
    private readonly Func<Texture, bool> isSent;
    private readonly Func<Texture, ChangedArea?> sentIn;

    // The textures that the last frame drawn bound, which a frame that changes nothing keeps in use as drawing it would have.
    private readonly List<Texture> bound = [];
    private int areaCount, shownAreas;
    private bool showsAll = true;

    // The vertices that a frame drawn over the frame before draws, in two goes: what changed in the areas up to its first added one,
    // then what was added, whole.
    private int drawsFrom, drawsUntil = int.MaxValue;

    // The frame being drawn, and whether its opaque rectangles were found yet.
    private (DrawList? Frame, Viewport Viewport) covered;
    private bool coversFound;

    // The frame and pass being drawn, where the pixels drawn are counted.
    private DrawList? countedFrame;
    private int countedPass;
    private long sentBefore;
    private (int Width, int Height) window;
    private int wholeFrames, framesPastPicture;
    private bool drawsPicture = true;
    private bool keepsBackBuffer, backBufferHolds;
    private readonly uint vertexArray = Rlgl.LoadVertexArray();
    private uint vertexBuffer;
    private int capacity;

    public GpuRenderer()
    {
        Rlgl.DisableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        // The library skips a mode that it believes set, and keeps that belief from a window that this process closed before.
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Reserve(FirstCapacity);
        damage = new((area, batch, vertex) => FoundCovers().Uncovered(area, batch, vertex));
        isSent = texture => textures.ChangedSince(texture, sentBefore);
        sentIn = texture => textures.ChangedOnlyIn(texture, sentBefore);
    }

    /// <summary>Whether what later opaque rectangles hide is left out; a test switches it off to compare the frames.</summary>
    public bool SkipsHidden
    {
        get => hidden.IsOn;
        set
        {
            hidden.IsOn = value;
            damage.Forget();
        }
    }

    /// <summary>
    /// Whether a frame draws only what changed since the one before. A test switches it off to draw a frame whole straight to the
    /// window, and on again to go on from the picture as it was, as if that frame had not been drawn; or, where the back buffer is
    /// kept, from that frame, which the back buffer then holds.
    /// </summary>
    public bool RedrawsDamage { get; set; } = true;

    /// <summary>Whether the last frame was drawn whole, and else in how many areas (none where it changed nothing).</summary>
    public (bool Whole, int Areas) LastRedraw { get; private set; }

    /// <summary>
    /// Whether the window's back buffer keeps each frame until the next is drawn over it, as where only parts of it are shown: a frame
    /// then draws again what changed there, and needs no picture of its own. Switched, the next frame is drawn whole.
    /// </summary>
    public bool KeepsBackBuffer
    {
        get => keepsBackBuffer;
        set
        {
            (keepsBackBuffer, backBufferHolds, picture.IsCurrent) = (value, false, false);
            if (value) picture.Release();
        }
    }

    /// <summary>
    /// Whether all of the window is to be shown after the last frame, as always where the back buffer is not kept; else only
    /// <see cref="ShownAreas"/>.
    /// </summary>
    public bool ShowsAll => showsAll;

    /// <summary>The areas of the viewport that the last frame drew again over the back buffer, none where it changed nothing.</summary>
    public ReadOnlySpan<Area> ShownAreas => areas.AsSpan(0, shownAreas);

    /// <summary>The pixels that the last frame copied between the window and the picture of the frame before.</summary>
    public long LastCopiedPixels { get; private set; }

    /// <summary>
    /// Whether the last frame was the one before with more drawn over it, drawn so over the frame before: <see cref="LastRedraw"/>'s
    /// areas, but one, are where what lay beneath changed, the last is what was added.
    /// </summary>
    public bool LastAdded { get; private set; }

    /// <summary>
    /// Whether each frame counts the pixels that its draws cover, each shape's box within its scissor, for figures that look into
    /// what a frame draws; it costs a little of each draw, so it is off unless they ask.
    /// </summary>
    public static bool CountsPixelsDrawn { get; set; }

    /// <summary>The pixels that the last frame's draws covered, counted so; layers of them over the viewport's.</summary>
    public long LastPixelsDrawn { get; private set; }

    /// <summary>Why the last frame was drawn whole, if it was.</summary>
    public WholeBecause LastDoubt { get; private set; }

    /// <summary>The pixels of the viewport that the last frame drew again: all of them, or those of its areas.</summary>
    public long LastRedrawPixels { get; private set; }

    /// <summary>The batches of the last frame that were left out, and that were cut to what shows around an opaque rectangle.</summary>
    public (int Skipped, int Cut) HiddenBatches => hidden.LastFrame;

    /// <summary>Whether the device holds the picture of a frame drawn before, current or not.</summary>
    internal bool HoldsPicture => picture.IsHeld;

    /// <summary>The back buffer was swapped or spoilt, and no longer holds the frame drawn last: the next frame is drawn whole.</summary>
    public void LoseBackBuffer() => backBufferHolds = false;

    public int TextureCount => textures.Count;
    public long TextureBytes => textures.Bytes;
    public (long Awaited, long Others) UndrawnTextureBytes => (textures.UndrawnAwaitedBytes, textures.UndrawnRestBytes);

    /// <inheritdoc cref="GpuTextures.Describe"/>
    public string DescribeTextures(int largest) => textures.Describe(largest);

    /// <summary>Lets go of the textures of the scene before that the new scene doesn't draw.</summary>
    public void ChangeScene()
    {
        textures.ChangeScene();
        damage.Forget();
        bound.Clear();
    }

    /// <summary>Lets go of the textures that the scene, in its last moments, has stopped drawing.</summary>
    public void LetGoUndrawn() => textures.LetGoUndrawn();

    /// <summary>Lets go soon of the textures that the scene's new view doesn't draw.</summary>
    public void ChangeView()
    {
        textures.ChangeView();
        damage.Forget();
    }

    public void Draw(DrawList frame, Viewport viewport)
    {
        (covered, coversFound) = ((frame, viewport), false);
        try
        {
            DrawChanged(frame, viewport);
        }
        finally
        {
            covered = default;
        }
    }

    private void DrawChanged(DrawList frame, Viewport viewport)
    {
        (LastAdded, LastPixelsDrawn, LastCopiedPixels, showsAll) = (false, 0, 0, true);
        textures.ReleaseIdle();
        foreach (ref readonly var batch in frame.Batches) textures.SendChanges(Chosen(batch.Texture, viewport));

        var sized = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        var hasBars = viewport.Width != sized.Item1 || viewport.Height != sized.Item2;
        if (keepsBackBuffer)
        {
            DrawOverBackBuffer(frame, viewport, sized, hasBars);
            return;
        }
        if (!RedrawsDamage || !drawsPicture)
        {
            areaCount = 0;
            DrawFrame(frame, viewport, hasBars);
            (LastRedraw, LastDoubt, LastRedrawPixels) = ((true, 0), WholeBecause.NoPicture, (long)viewport.Width * viewport.Height);
            return;
        }

        var isSmall = damage.Find(frame, viewport, isSent, sentIn) && sized == window;
        LastDoubt = sized != window ? WholeBecause.AnotherViewport : damage.Doubt;
        LastRedrawPixels = (long)viewport.Width * viewport.Height;
        if (isSmall && picture.Fits(viewport))
        {
            areaCount = damage.Areas.Length;
            damage.Areas.CopyTo(areas);
            picture.Show(viewport, hasBars);
            if (areaCount == 0)
            {
                KeepBoundInUse();
            }
            else
            {
                DrawFrame(frame, viewport, hasBars: false);
                picture.Take(viewport, damage.Areas);
            }
            (LastRedraw, wholeFrames, framesPastPicture) = ((false, areaCount), 0, 0);
            LastRedrawPixels = damage.Pixels;
            LastCopiedPixels = (long)viewport.Width * viewport.Height + damage.Pixels;
        }
        else if (damage.Doubt == WholeBecause.MostOfTheScreen && sized == window && picture.Fits(viewport)
            && damage.IsKeptWithMore(frame, viewport, isSent, sentIn, out var firstAdded))
        {
            DrawAdded(frame, viewport, hasBars, firstAdded);
        }
        else
        {
            // The first frame of a change is kept in the picture, for the still frames that may follow it; so is a small change that
            // found the picture let go. Either way the picture goes once the frames after it have all been drawn whole for a while.
            areaCount = 0;
            if (isSmall) LastDoubt = WholeBecause.NoPicture;
            DrawFrame(frame, viewport, hasBars);
            picture.IsCurrent = (isSmall || wholeFrames == 0) && MakePicture(viewport);
            if (picture.IsCurrent)
            {
                picture.Take(viewport, []);
                (framesPastPicture, LastCopiedPixels) = (0, (long)viewport.Width * viewport.Height);
            }
            if (++framesPastPicture == WholeFramesKeepingPicture) picture.Release();
            wholeFrames++;
            LastRedraw = (true, 0);
        }

        damage.Keep(frame, viewport);
        (window, sentBefore) = (sized, textures.Changes);
    }

    /// <summary>
    /// Draws a frame over the frame before as the back buffer keeps it: only the areas that changed, nothing where nothing did, or all
    /// of it where in doubt or where the back buffer holds no frame drawn (the first, a resize, a swap). A change over most of the
    /// screen is drawn so too, in one area around it, as is what changed beneath what was added to the frame before. What it drew is
    /// kept to compare the next one with, a frame drawn whole for a test's comparison too, since that is what the back buffer now
    /// holds.
    /// </summary>
    private void DrawOverBackBuffer(DrawList frame, Viewport viewport, (int, int) sized, bool hasBars)
    {
        var canRedraw = RedrawsDamage && sized == window && backBufferHolds;
        var isSmall = RedrawsDamage && damage.Find(frame, viewport, isSent, sentIn, inOneArea: true) && canRedraw;
        LastDoubt = !RedrawsDamage ? WholeBecause.NoPicture
            : sized != window ? WholeBecause.AnotherViewport
            : damage.Doubt == WholeBecause.Nothing && !backBufferHolds ? WholeBecause.BackBufferLost
            : damage.Doubt;
        LastRedrawPixels = (long)viewport.Width * viewport.Height;
        if (isSmall)
        {
            areaCount = damage.Areas.Length;
            damage.Areas.CopyTo(areas);
            if (areaCount == 0) KeepBoundInUse();
            else DrawFrame(frame, viewport, hasBars: false);
            (LastRedraw, LastRedrawPixels, shownAreas, showsAll) = ((false, areaCount), damage.Pixels, areaCount, false);
        }
        else if (canRedraw && damage.Doubt == WholeBecause.MostOfTheScreen
            && damage.IsKeptWithMore(frame, viewport, isSent, sentIn, out var firstAdded, inOneArea: true))
        {
            DrawAdded(frame, viewport, hasBars, firstAdded);
        }
        else
        {
            areaCount = 0;
            DrawFrame(frame, viewport, hasBars);
            LastRedraw = (true, 0);
        }

        damage.Keep(frame, viewport);
        (window, sentBefore, backBufferHolds) = (sized, textures.Changes, true);
    }

    // A frame that changes nothing keeps the textures of the last one drawn in use, as drawing it would have.
    private void KeepBoundInUse()
    {
        foreach (var texture in bound) textures.IdOf(texture);
    }

    /// <summary>
    /// Draws a frame that is the one before with more drawn over it (a pop-up's shade and frame over a still screen): over the frame
    /// before, as the back buffer keeps it or else as the picture shown in the window, the areas where what it drew changed (a button
    /// let go) are drawn again up to what was added, and what was added is drawn over it all, whole. The batches before it still bind
    /// their textures, as drawing them would, and the skip of what is hidden finds what it finds in all of the frame.
    /// </summary>
    private void DrawAdded(DrawList frame, Viewport viewport, bool hasBars, int firstAdded)
    {
        if (!keepsBackBuffer) picture.Show(viewport, hasBars);
        areaCount = damage.Areas.Length;
        if (areaCount > 0)
        {
            damage.Areas.CopyTo(areas);
            drawsUntil = firstAdded;
            DrawFrame(frame, viewport, hasBars: false);
            drawsUntil = int.MaxValue;
        }
        (areaCount, drawsFrom) = (0, firstAdded);
        DrawFrame(frame, viewport, hasBars: false);
        drawsFrom = 0;
        if (!keepsBackBuffer)
        {
            picture.Take(viewport, []);
            LastCopiedPixels = 2L * viewport.Width * viewport.Height;
        }
        (LastRedraw, wholeFrames, framesPastPicture) = ((false, damage.Areas.Length + 1), 0, 0);
        (LastDoubt, LastAdded) = (WholeBecause.Nothing, true);
        LastRedrawPixels = damage.Pixels + ((long)viewport.Width * viewport.Height);
    }

    // The frame's opaque rectangles, found once for the frame that is drawn, as it is compared with the one before or drawn, and not
    // for a frame that changes nothing.
    private HiddenDraws FoundCovers()
    {
        if (!coversFound) hidden.Find(covered.Frame!, covered.Viewport);
        coversFound = true;
        return hidden;
    }

    private bool MakePicture(Viewport viewport)
    {
        if (picture.Make(viewport)) return true;

        drawsPicture = false;
        return false;
    }

    private void DrawFrame(DrawList frame, Viewport viewport, bool hasBars)
    {
        countedFrame = CountsPixelsDrawn ? frame : null;
        bound.Clear();
        Upload(frame.Vertices);
        Rlgl.Viewport(viewport.X, viewport.Y, viewport.Width, viewport.Height);

        var cover = Occlusion.LastCover(frame);
        FoundCovers().Rewind();
        var clears = drawsFrom == 0;
        if (clears && (hasBars || (cover < 0 && frame.Passes is not [{ Background: not null }, ..]))) ClearAreas(Color.Black, viewport);
        for (countedPass = 0; countedPass < frame.Passes.Length; countedPass++)
        {
            ref readonly var pass = ref frame.Passes[countedPass];
            if (clears && pass.FirstBatch > cover && pass.Background is { } background)
            {
                if (hasBars) Confine(viewport, new Rect(0, 0, viewport.Width, viewport.Height));
                ClearAreas(background, viewport);
            }

            var (start, end) = (Math.Clamp(cover, pass.FirstBatch, pass.FirstBatch + pass.BatchCount), pass.FirstBatch + pass.BatchCount);
            DrawBatches(pass, frame.Vertices, frame.Batches[start..end], start, viewport);
        }
    }

    public bool Prepare(Texture texture, Viewport viewport, bool isAwaited, bool inParts) =>
        textures.Prepare(Chosen(texture, viewport), isAwaited, inParts);

    public bool IsReady(Texture texture, Viewport viewport) => textures.Holds(Chosen(texture, viewport));

    public bool HoldsUndrawn(Texture texture, Viewport viewport) => textures.HoldsUndrawn(Chosen(texture, viewport));

    public long RoomChanges => textures.RoomChanges;

    public bool IsSending => textures.IsSending;

    /// <summary>Sends more of the rows of the textures prepared ahead, within the frame's share.</summary>
    public void SendPrepared() => textures.SendPrepared();

    /// <summary>Lets go of what is left to send, with the window that closes.</summary>
    public void StopSending() => textures.StopSending();

    public void LetAwaitedGiveWay() => textures.LetAwaitedGiveWay();

    public void LetGo(Texture texture, Viewport viewport) => textures.LetGo(Chosen(texture, viewport));

    /// <summary>A small window draws a texture's copy at the design size, if it has one.</summary>
    internal static Texture Chosen(Texture texture, Viewport viewport) =>
        viewport.Height <= Display.DesignHeight ? texture.AtDesignSize ?? texture : texture;

    private static void Clear(Color color)
    {
        Rlgl.ClearColor(ToByte(color.R), ToByte(color.G), ToByte(color.B), byte.MaxValue);
        Rlgl.ClearScreenBuffers();

        static byte ToByte(float channel) => (byte)MathF.Round(Maths.ClampToUnit(channel) * byte.MaxValue);
    }

    // Within the areas that the frame redraws, if it redraws only some.
    private void ClearAreas(Color color, Viewport viewport)
    {
        for (var i = 0; i < areaCount; i++)
        {
            ScissorIn(viewport, null, areas[i]);
            Clear(color);
        }
        if (areaCount > 0) Rlgl.DisableScissorTest();
        else Clear(color);
    }

    // Confines what follows to a clip within an area, as the device's scissor rounds a clip; false where the two don't meet.
    private static bool ScissorIn(Viewport viewport, Rect? clip, Area area)
    {
        if (clip is { } within)
        {
            var (min, max) = (Vector2.Round(within.Min), Vector2.Round(within.Max));
            area = area.Intersect(new((int)min.X, (int)min.Y, (int)max.X, (int)max.Y));
        }
        if (area.Pixels == 0) return false;

        Rlgl.EnableScissorTest();
        Rlgl.Scissor(viewport.X + area.Left, viewport.Y + area.Bottom, area.Right - area.Left, area.Top - area.Bottom);
        return true;
    }

    private static void Confine(Viewport viewport, Rect? clip)
    {
        if (clip is not { } area)
        {
            Rlgl.DisableScissorTest();
            return;
        }

        var min = Vector2.Round(area.Min);
        var size = Vector2.Max(Vector2.Round(area.Max) - min, Vector2.Zero);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(viewport.X + (int)min.X, viewport.Y + (int)min.Y, (int)size.X, (int)size.Y);
    }

    private void DrawBatches(in Pass pass, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<Batch> batches, int first, Viewport viewport)
    {
        var isBlendingOff = false;
        for (var i = 0; i < batches.Length; i++)
        {
            ref readonly var batch = ref batches[i];
            if (i == 0 || batch.Shading != batches[i - 1].Shading || batch.Value != batches[i - 1].Value)
                programs[(int)batch.Shading].Use(pass, InFrame(batch, viewport));
            if (areaCount == 0 && (i == 0 || batch.Clip != batches[i - 1].Clip)) Confine(viewport, batch.Clip);
            if (Occlusion.IsQuadOffScreen(vertices.Slice(batch.FirstVertex, batch.VertexCount), pass)) continue;

            // The areas that the batch may touch, of those that the frame redraws.
            var (touched, clip) = (0, batch.Clip);
            var footprint = areaCount == 0
                ? null
                : HiddenDraws.Footprint(vertices.Slice(batch.FirstVertex, batch.VertexCount), pass, clip, viewport);
            for (var a = 0; a < areaCount; a++)
            {
                if (footprint is not { } box || areas[a].Overlaps(new((int)box.Left, (int)box.Bottom, (int)box.Right, (int)box.Top)))
                    touched |= 1 << a;
            }

            // An opaque pixel blended over what lies beneath comes out as itself, so the device need not read what lies beneath.
            var isOpaque = hidden.IsOn
                && Occlusion.IsOpaque(Chosen(batch.Texture, viewport), batch.Shading, vertices.Slice(batch.FirstVertex, batch.VertexCount));
            if (isOpaque != isBlendingOff)
            {
                if (isOpaque) Rlgl.DisableColorBlend();
                else Rlgl.EnableColorBlend();
                isBlendingOff = isOpaque;
            }

            // The batch goes in parts, each up to one of its own opaque rectangles, and those drawn whole in one call.
            var (whole, end, texture, isBound) = (batch.FirstVertex, batch.FirstVertex + batch.VertexCount, batch.Texture, false);
            for (var start = whole; start < end;)
            {
                var stop = hidden.NextStop(first + i, start, end);
                var shown = hidden.Shown(first + i, start, stop, pass, vertices, batch.Clip, pieces);
                if (shown >= 0)
                {
                    DrawWhole(whole, start);
                    for (var piece = 0; piece < shown; piece++)
                    {
                        Bind();
                        DrawIn(start, stop - start, pieces[piece], confines: true);
                    }
                    if (shown > 0 && areaCount == 0) Confine(viewport, batch.Clip);
                    whole = stop;
                }
                start = stop;
            }
            DrawWhole(whole, end);

            void DrawWhole(int from, int to)
            {
                if (to <= from) return;

                Bind();
                DrawIn(from, to - from, clip, confines: false);
            }

            void Bind()
            {
                if (isBound) return;

                var chosen = Chosen(texture, viewport);
                Rlgl.EnableTexture(textures.IdOf(chosen));
                bound.Add(chosen);
                isBound = true;
            }

            // Drawn whole, or once within each area that the frame redraws and the batch may touch.
            void DrawIn(int from, int count, Rect? within, bool confines)
            {
                (from, count) = (Math.Max(from, drawsFrom), Math.Min(from + count, drawsUntil) - Math.Max(from, drawsFrom));
                if (count <= 0) return;
                if (areaCount == 0)
                {
                    if (confines) Confine(viewport, within);
                    Rlgl.DrawVertexArray(from, count);
                    if (CountsPixelsDrawn) CountDrawn(from, count, confines ? within : clip, null, viewport);
                    return;
                }

                for (var a = 0; a < areaCount; a++)
                {
                    if ((touched & (1 << a)) == 0 || !ScissorIn(viewport, within, areas[a])) continue;

                    Rlgl.DrawVertexArray(from, count);
                    if (CountsPixelsDrawn) CountDrawn(from, count, within, areas[a], viewport);
                }
            }
        }
        Rlgl.DisableScissorTest();
        if (isBlendingOff) Rlgl.EnableColorBlend();
    }

    // Each shape's box, within the clip and the area that the draw is scissored to.
    private void CountDrawn(int from, int count, Rect? clip, Area? area, Viewport viewport)
    {
        var drawn = countedFrame!.Vertices.Slice(from, count);
        var pass = countedFrame.Passes[countedPass];
        var size = drawn.Length % HiddenDraws.QuadVertices == 0 ? HiddenDraws.QuadVertices : HiddenDraws.TriangleVertices;
        for (var first = 0; first + size <= drawn.Length; first += size)
        {
            if (HiddenDraws.Footprint(drawn.Slice(first, size), pass, clip, viewport) is not { } box) continue;

            var within = area is { } scissor ? box.Intersect(new(scissor.Left, scissor.Bottom, scissor.Right, scissor.Top)) : box;
            LastPixelsDrawn += (long)within.Area;
        }
    }

    // A window is given in the screen's pixels, and the frame has the screen at the viewport's corner, as the clip rectangles do.
    private static Vector4 InFrame(in Batch batch, Viewport viewport) =>
        batch.Shading == Shading.Window ? batch.Value + new Vector4(viewport.X, viewport.Y, viewport.X, viewport.Y) : batch.Value;

    private void Upload(ReadOnlySpan<Vertex> vertices)
    {
        if (vertices.Length > capacity) Reserve(vertices.Length * 2);

        Rlgl.EnableVertexArray(vertexArray);
        fixed (Vertex* first = vertices) Rlgl.UpdateVertexBuffer(vertexBuffer, first, vertices.Length * sizeof(Vertex), 0);
    }

    private void Reserve(int vertexCount)
    {
        if (vertexBuffer != 0) Rlgl.UnloadVertexBuffer(vertexBuffer);

        capacity = vertexCount;
        Rlgl.EnableVertexArray(vertexArray);
        vertexBuffer = Rlgl.LoadVertexBuffer(null, vertexCount * sizeof(Vertex), true);
        Rlgl.SetVertexAttribute(0, 3, Rlgl.FLOAT, false, sizeof(Vertex), 0);
        Rlgl.SetVertexAttribute(1, 2, Rlgl.FLOAT, false, sizeof(Vertex), sizeof(Vector3));
        Rlgl.SetVertexAttribute(2, 4, Rlgl.UNSIGNED_BYTE, true, sizeof(Vertex), sizeof(Vector3) + sizeof(Vector2));
        for (uint attribute = 0; attribute < 3; attribute++)
            Rlgl.EnableVertexAttribute(attribute);
    }
}
