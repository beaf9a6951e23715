using Raylib_cs;
using Color = Thistlecrown.Engine.Color;

namespace Thistlecrown.Desktop;

/// <summary>Draws a frame's list with OpenGL: one upload of all its vertices, then one call for each batch.</summary>
internal sealed unsafe class GpuRenderer
{
    private const int FirstCapacity = 1 << 15;

    private readonly GpuProgram[] programs = [.. Enum.GetValues<Shading>().Select(shading => new GpuProgram(shading))];
    private readonly GpuTextures textures = new();
    private readonly HiddenDraws hidden = new();
    private readonly Rect[] pieces = new Rect[HiddenDraws.MostPieces];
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
    }

    /// <summary>Whether what later opaque rectangles hide is left out; a test switches it off to compare the frames.</summary>
    public bool SkipsHidden
    {
        get => hidden.IsOn;
        set => hidden.IsOn = value;
    }

    /// <summary>The batches of the last frame that were left out, and that were cut to what shows around an opaque rectangle.</summary>
    public (int Skipped, int Cut) HiddenBatches => hidden.LastFrame;

    public int TextureCount => textures.Count;
    public long TextureBytes => textures.Bytes;
    public (long Awaited, long Others) UndrawnTextureBytes => (textures.UndrawnAwaitedBytes, textures.UndrawnRestBytes);

    /// <summary>Lets go of the textures of the scene before that the new scene doesn't draw.</summary>
    public void ChangeScene() => textures.ChangeScene();

    /// <summary>Lets go soon of the textures that the scene's new view doesn't draw.</summary>
    public void ChangeView() => textures.ChangeView();

    public void Draw(DrawList frame, Viewport viewport)
    {
        textures.ReleaseIdle();
        Upload(frame.Vertices);
        foreach (ref readonly var batch in frame.Batches) textures.SendChanges(Chosen(batch.Texture, viewport));
        Rlgl.Viewport(viewport.X, viewport.Y, viewport.Width, viewport.Height);

        var hasBars = viewport.Width != Raylib.GetRenderWidth() || viewport.Height != Raylib.GetRenderHeight();
        var cover = Occlusion.LastCover(frame);
        hidden.Find(frame, viewport);
        if (hasBars || (cover < 0 && frame.Passes is not [{ Background: not null }, ..])) Clear(Color.Black);
        foreach (ref readonly var pass in frame.Passes)
        {
            if (pass.FirstBatch > cover && pass.Background is { } background)
            {
                if (hasBars) Confine(viewport, new Rect(0, 0, viewport.Width, viewport.Height));
                Clear(background);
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

    /// <summary>A small window draws a texture's copy at the design size, if it has one.</summary>
    internal static Texture Chosen(Texture texture, Viewport viewport) =>
        viewport.Height <= Display.DesignHeight ? texture.AtDesignSize ?? texture : texture;

    private static void Clear(Color color)
    {
        Rlgl.ClearColor(ToByte(color.R), ToByte(color.G), ToByte(color.B), byte.MaxValue);
        Rlgl.ClearScreenBuffers();

        static byte ToByte(float channel) => (byte)MathF.Round(Maths.ClampToUnit(channel) * byte.MaxValue);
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
            if (i == 0 || batch.Clip != batches[i - 1].Clip) Confine(viewport, batch.Clip);
            if (Occlusion.IsQuadOffScreen(vertices.Slice(batch.FirstVertex, batch.VertexCount), pass)) continue;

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
                        Confine(viewport, pieces[piece]);
                        Rlgl.DrawVertexArray(start, stop - start);
                    }
                    if (shown > 0) Confine(viewport, batch.Clip);
                    whole = stop;
                }
                start = stop;
            }
            DrawWhole(whole, end);

            void DrawWhole(int from, int to)
            {
                if (to <= from) return;

                Bind();
                Rlgl.DrawVertexArray(from, to - from);
            }

            void Bind()
            {
                if (!isBound) Rlgl.EnableTexture(textures.IdOf(Chosen(texture, viewport)));
                isBound = true;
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
