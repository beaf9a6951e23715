using Raylib_cs;
using Color = Thistlecrown.Engine.Color;

namespace Thistlecrown.Desktop;

/// <summary>
/// Draws a frame's list with OpenGL: one upload of all its vertices, then one call for each batch. A frame that changes a small part
/// of the one before draws only that part again, into the picture that holds the frame before, which is then copied to the window;
/// one that changes most of the screen, after another that did, is drawn straight to the window. What lies beneath a pop-up's shade
/// is kept apart, so that the frames that close the pop-up, open another in its place or fade the shade draw only what lies over it.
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
    private readonly FrameDamage damage = new();
    private readonly Picture picture = new();
    private readonly Area[] areas = new Area[FrameDamage.MostAreas];
    private readonly Func<Texture, bool> isSent;

    // What lies beneath the last shade over the whole screen (a pop-up's), kept apart with its list and the textures that it drew, so
    // that a frame that closes the pop-up, opens another over it or fades the shade draws only what changed beneath, and what lies over.
    private readonly Picture beneath = new();
    private readonly FrameDamage beneathDamage = new();
    private readonly Func<Texture, bool> isSentBeneath;
    private readonly List<Texture> boundBeneath = [];
    private long sentBeneath;
    private Pass[] cutPasses = new Pass[4];
    private Batch[] cutBatches = new Batch[1 << 8];

    // The textures that the last frame drawn bound, which a frame that changes nothing keeps in use as drawing it would have.
    private readonly List<Texture> bound = [];
    private int areaCount;
    private long sentBefore;
    private (int Width, int Height) window;
    private int wholeFrames, framesPastPicture;
    private bool drawsPicture = true;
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
        isSent = texture => textures.ChangedSince(texture, sentBefore);
        isSentBeneath = texture => textures.ChangedSince(texture, sentBeneath);
    }

    /// <summary>Whether what later opaque rectangles hide is left out; a test switches it off to compare the frames.</summary>
    public bool SkipsHidden
    {
        get => hidden.IsOn;
        set
        {
            hidden.IsOn = value;
            Forget();
        }
    }

    /// <summary>
    /// Whether a frame draws only what changed since the one before. A test switches it off to draw a frame whole straight to the
    /// window, and on again to go on from the picture as it was, as if that frame had not been drawn.
    /// </summary>
    public bool RedrawsDamage { get; set; } = true;

    /// <summary>Whether the last frame was drawn whole, and else in how many areas (none where it changed nothing).</summary>
    public (bool Whole, int Areas) LastRedraw { get; private set; }

    /// <summary>
    /// The pixels of the viewport that the last frame drew again: all of them, or those of its areas; beneath a shade, those of the
    /// areas there, the shade and what lies over it drawn whole besides.
    /// </summary>
    public long LastRedrawPixels { get; private set; }

    /// <summary>
    /// Whether the last frame was drawn over what was kept beneath a shade over the whole screen, or over the frame before, that part
    /// of it in <see cref="LastRedraw"/>'s areas; whatever lies over its own shade, if it has one, drawn whole.
    /// </summary>
    public bool LastOverShade { get; private set; }

    /// <summary>The batches of the last frame that were left out, and that were cut to what shows around an opaque rectangle.</summary>
    public (int Skipped, int Cut) HiddenBatches => hidden.LastFrame;

    /// <summary>Whether the device holds the picture of a frame drawn before, current or not.</summary>
    internal bool HoldsPicture => picture.IsHeld;

    public int TextureCount => textures.Count;
    public long TextureBytes => textures.Bytes;
    public (long Awaited, long Others) UndrawnTextureBytes => (textures.UndrawnAwaitedBytes, textures.UndrawnRestBytes);

    /// <summary>Lets go of the textures of the scene before that the new scene doesn't draw, and of what lay beneath its shades.</summary>
    public void ChangeScene()
    {
        textures.ChangeScene();
        Forget();
        beneath.Release();
        bound.Clear();
    }

    /// <summary>Lets go soon of the textures that the scene's new view doesn't draw.</summary>
    public void ChangeView()
    {
        textures.ChangeView();
        Forget();
    }

    public void Draw(DrawList frame, Viewport viewport)
    {
        textures.ReleaseIdle();
        foreach (ref readonly var batch in frame.Batches) textures.SendChanges(Chosen(batch.Texture, viewport));

        var sized = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        var hasBars = viewport.Width != sized.Item1 || viewport.Height != sized.Item2;
        LastOverShade = false;
        if (!RedrawsDamage || !drawsPicture)
        {
            areaCount = 0;
            DrawFrame(frame, viewport, hasBars);
            (LastRedraw, LastRedrawPixels) = ((true, 0), viewport.Width * (long)viewport.Height);
            return;
        }

        var isSmall = damage.Find(frame, viewport, isSent) && sized == window;
        if (isSmall && picture.Fits(viewport))
        {
            areaCount = damage.Areas.Length;
            damage.Areas.CopyTo(areas);
            picture.Show(viewport, hasBars);
            if (areaCount == 0)
            {
                foreach (var texture in bound) textures.IdOf(texture);
            }
            else
            {
                DrawFrame(frame, viewport, hasBars: false);
                picture.Take(viewport, damage.Areas);
            }
            (LastRedraw, wholeFrames, framesPastPicture) = ((false, areaCount), 0, 0);
            LastRedrawPixels = PixelsOf(damage.Areas);
        }
        else if (sized == window && DrawOverShade(frame, viewport, hasBars))
        {
            (LastOverShade, wholeFrames, framesPastPicture) = (true, 0, 0);
        }
        else
        {
            // The first frame of a change is kept in the picture, for the still frames that may follow it, and what lies beneath its
            // shade, if it has one, in the picture beneath, for those that close its pop-up or open another there.
            areaCount = 0;
            var keeps = (isSmall || wholeFrames == 0) && MakePicture(viewport);
            if (keeps && Occlusion.LastShade(frame) is { } shade && beneath.Make(viewport))
            {
                var under = Beneath(frame, shade);
                DrawFrame(under, viewport, hasBars);
                KeepBeneath(under, viewport, whole: true);
                DrawFrame(frame, viewport, hasBars, shade);
            }
            else DrawFrame(frame, viewport, hasBars);

            // The picture goes once the frames after it have all been drawn whole for a while, also where a small change that found it
            // let go made it again.
            picture.IsCurrent = keeps;
            if (keeps)
            {
                picture.Take(viewport, []);
                framesPastPicture = 0;
            }
            if (++framesPastPicture == WholeFramesKeepingPicture) ReleasePictures();
            wholeFrames++;
            (LastRedraw, LastRedrawPixels) = ((true, 0), viewport.Width * (long)viewport.Height);
        }

        damage.Keep(frame, viewport);
        (window, sentBefore) = (sized, textures.Changes);
    }

    /// <summary>
    /// Draws a frame over what was kept beneath the last shade, where that still lies beneath it, changed in a few places at most: all
    /// of the frame where its pop-up has closed, or what lies before its own shade, the rest drawn whole over it; or over the frame
    /// before, where a shade has come over it. Keeps what lies beneath the frame's shade apart, and the frame in the picture. False
    /// where neither lies beneath the frame.
    /// </summary>
    private bool DrawOverShade(DrawList frame, Viewport viewport, bool hasBars)
    {
        var isBeneath = beneath.Fits(viewport);
        if (!isBeneath && !picture.Fits(viewport)) return false;
        if (isBeneath && beneathDamage.Find(frame, viewport, isSentBeneath))
        {
            ShowBeneath(frame, viewport, hasBars);
        }
        else
        {
            if (Occlusion.LastShade(frame) is not { } shade) return false;

            var under = Beneath(frame, shade);
            if (isBeneath && beneathDamage.Find(under, viewport, isSentBeneath)) ShowBeneath(under, viewport, hasBars);
            else if (picture.Fits(viewport) && damage.Find(under, viewport, isSent) && beneath.Make(viewport))
            {
                (areaCount, LastRedrawPixels) = (damage.Areas.Length, PixelsOf(damage.Areas));
                damage.Areas.CopyTo(areas);
                picture.Show(viewport, hasBars);
                if (areaCount > 0) DrawFrame(under, viewport, hasBars: false);
                KeepBeneath(under, viewport, whole: true);
            }
            else return false;

            LastRedraw = (false, areaCount);
            areaCount = 0;
            DrawFrame(frame, viewport, hasBars, shade);
        }

        picture.IsCurrent = MakePicture(viewport);
        if (picture.IsCurrent) picture.Take(viewport, []);
        return true;
    }

    // What was kept beneath the last shade, changed in its areas, if any.
    private void ShowBeneath(FrameSpans frame, Viewport viewport, bool hasBars)
    {
        areaCount = beneathDamage.Areas.Length;
        beneathDamage.Areas.CopyTo(areas);
        beneath.Show(viewport, hasBars);
        (LastRedraw, LastRedrawPixels) = ((false, areaCount), PixelsOf(beneathDamage.Areas));
        if (areaCount == 0)
        {
            bound.Clear();
            foreach (var texture in boundBeneath)
            {
                textures.IdOf(texture);
                bound.Add(texture);
            }
        }
        else DrawFrame(frame, viewport, hasBars: false);
        KeepBeneath(frame, viewport, whole: false);
    }

    // The window as drawn so far is what lies beneath a shade: all of it, or in the areas just drawn again.
    private void KeepBeneath(FrameSpans under, Viewport viewport, bool whole)
    {
        if (whole) boundBeneath.Clear();
        foreach (var texture in bound)
        {
            if (!boundBeneath.Contains(texture)) boundBeneath.Add(texture);
        }
        beneath.IsCurrent = true;
        if (whole || areaCount > 0) beneath.Take(viewport, whole ? [] : areas.AsSpan(0, areaCount));
        beneathDamage.Keep(under, viewport);
        sentBeneath = textures.Changes;
    }

    /// <summary>The part of a frame that is drawn before a shade, as a list of its own.</summary>
    private FrameSpans Beneath(FrameSpans frame, ShadeCut shade)
    {
        var cut = frame.Batches[shade.Batch];
        var batchCount = shade.Batch + (shade.Vertex > cut.FirstVertex ? 1 : 0);
        if (cutPasses.Length <= shade.Pass) cutPasses = new Pass[shade.Pass + 1];
        if (cutBatches.Length < batchCount) cutBatches = new Batch[Math.Max(batchCount, cutBatches.Length * 2)];
        frame.Passes[..(shade.Pass + 1)].CopyTo(cutPasses);
        cutPasses[shade.Pass] = cutPasses[shade.Pass] with { BatchCount = batchCount - cutPasses[shade.Pass].FirstBatch };
        frame.Batches[..shade.Batch].CopyTo(cutBatches);
        if (batchCount > shade.Batch) cutBatches[shade.Batch] = cut with { VertexCount = shade.Vertex - cut.FirstVertex };
        return new(cutPasses.AsSpan(0, shade.Pass + 1), cutBatches.AsSpan(0, batchCount), frame.Vertices);
    }

    private void Forget()
    {
        damage.Forget();
        beneathDamage.Forget();
    }

    private void ReleasePictures()
    {
        picture.Release();
        beneath.Release();
        beneathDamage.Forget();
    }

    private static long PixelsOf(ReadOnlySpan<Area> drawn)
    {
        long pixels = 0;
        foreach (var area in drawn) pixels += area.Pixels;
        return pixels;
    }

    private bool MakePicture(Viewport viewport)
    {
        if (picture.Make(viewport)) return true;

        drawsPicture = false;
        return false;
    }

    /// <summary>Draws a frame's list, or what of it follows a shade over what lies drawn beneath already.</summary>
    private void DrawFrame(FrameSpans frame, Viewport viewport, bool hasBars, ShadeCut? from = null)
    {
        if (from == null) bound.Clear();
        Upload(frame.Vertices);
        Rlgl.Viewport(viewport.X, viewport.Y, viewport.Width, viewport.Height);

        var cover = Occlusion.LastCover(frame);
        hidden.Find(frame, viewport);
        var isDark = hasBars || (cover < 0 && frame.Passes is not [{ Background: not null }, ..]);
        if (from == null && isDark) ClearAreas(Color.Black, viewport);
        for (var p = from?.Pass ?? 0; p < frame.Passes.Length; p++)
        {
            ref readonly var pass = ref frame.Passes[p];
            if (pass.FirstBatch > cover && (from == null || p > from.Value.Pass) && pass.Background is { } background)
            {
                if (hasBars) Confine(viewport, new Rect(0, 0, viewport.Width, viewport.Height));
                ClearAreas(background, viewport);
            }

            var (start, end) = (Math.Clamp(cover, pass.FirstBatch, pass.FirstBatch + pass.BatchCount), pass.FirstBatch + pass.BatchCount);
            var vertex = 0;
            if (from is { } shade && p == shade.Pass && start <= shade.Batch) (start, vertex) = (shade.Batch, shade.Vertex);
            DrawBatches(pass, frame.Vertices, frame.Batches[start..end], start, viewport, vertex);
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

    // From a vertex of the first batch on, where a shade begins within it.
    private void DrawBatches(in Pass pass, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<Batch> batches, int first, Viewport viewport,
        int fromVertex)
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
            var (whole, end, texture, isBound) =
                (Math.Max(batch.FirstVertex, fromVertex), batch.FirstVertex + batch.VertexCount, batch.Texture, false);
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
                if (areaCount == 0)
                {
                    if (confines) Confine(viewport, within);
                    Rlgl.DrawVertexArray(from, count);
                    return;
                }

                for (var a = 0; a < areaCount; a++)
                {
                    if ((touched & (1 << a)) != 0 && ScissorIn(viewport, within, areas[a])) Rlgl.DrawVertexArray(from, count);
                }
            }
        }
        Rlgl.DisableScissorTest();
        if (isBlendingOff) Rlgl.EnableColorBlend();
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
