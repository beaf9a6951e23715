using System.Runtime.InteropServices;

namespace Thistlecrown.Engine;

/// <summary>
/// One frame as passes of batches of triangles. A drawable sets the state it needs and adds shapes; shapes that follow each other with
/// the same texture, shading and clip share a batch.
/// </summary>
public sealed class DrawList
{
    private readonly List<Batch> batches = [];
    private readonly List<Pass> passes = [];
    private GreyScreen? greyScreen;
    private Vector4 shadingValue;
    private Shading currentShading;

    // Whether the texture, clip or shading may have changed since the current batch was found. Shapes mostly follow each other in
    // the same state, and then need not compare it with the batch's.
    private bool stateChanged = true;

    // The corners in an array of the list's own, which keeps what the list before held beyond those laid so far, when it grows too.
    private Vertex[] vertices = [];
    private int vertexCount;

    // Where this list and the one before laid corners that drawables keep from frame to frame, in the order laid, and how far the
    // list before's have been passed.
    private List<Laid> laid = [];
    private List<Laid> laidBefore = [];
    private int passedBefore;

    private static long lastStamp;

    public ReadOnlySpan<Vertex> Vertices => vertices.AsSpan(0, vertexCount);
    public ReadOnlySpan<Batch> Batches => CollectionsMarshal.AsSpan(batches);
    public ReadOnlySpan<Pass> Passes => CollectionsMarshal.AsSpan(passes);

    /// <summary>The camera that is being drawn.</summary>
    public SceneCamera Camera { get; private set; } = null!;

    /// <summary>Takes the positions of the shapes that follow into the world.</summary>
    public Matrix4x4 Matrix { get; set; }

    /// <summary>The texture of the shapes that follow; plain white when there is none.</summary>
    public Texture? Texture
    {
        get;
        set
        {
            if (ReferenceEquals(field, value)) return;
            field = value;
            stateChanged = true;
        }
    }

    /// <summary>The part of the screen, in pixels, to which the shapes that follow are confined.</summary>
    public Rect? Clip
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            stateChanged = true;
        }
    }

    /// <summary>Multiplies the colours of the shapes that follow.</summary>
    public Color Tint { get; set; }

    public bool IsAdditive { get; set; }

    /// <summary>Whether the camera's grey screen is on, which shades all that this pass draws grey.</summary>
    public bool IsGreyed => greyScreen != null;

    public void Shade(Shading shading, Vector4 value = default)
    {
        if (shading == currentShading && value == shadingValue) return;
        (currentShading, shadingValue, stateChanged) = (shading, value, true);
    }

    /// <summary>Adds a rectangle of the local XY plane, from its bottom left corner to its top right.</summary>
    public void AddQuad(Vector2 min, Vector2 max, UvRect uv, Color color)
    {
        var packed = Pack(color);
        if (packed != 0) AddPacked(min, max, uv, packed, packed);
    }

    /// <summary>Adds a rectangle whose colour runs from top to bottom.</summary>
    public void AddQuad(Vector2 min, Vector2 max, UvRect uv, Color top, Color bottom)
    {
        var (upper, lower) = (Pack(top), Pack(bottom));
        if ((upper | lower) != 0) AddPacked(min, max, uv, upper, lower);
    }

    private void AddPacked(Vector2 min, Vector2 max, UvRect uv, uint upper, uint lower)
    {
        var added = Extend(6);
        added[0] = added[3] = new Vertex(ToWorld(new(min.X, min.Y, 0)), new(uv.Left, uv.Bottom), lower);
        added[1] = new Vertex(ToWorld(new(min.X, max.Y, 0)), new(uv.Left, uv.Top), upper);
        added[2] = added[4] = new Vertex(ToWorld(new(max.X, max.Y, 0)), new(uv.Right, uv.Top), upper);
        added[5] = new Vertex(ToWorld(new(max.X, min.Y, 0)), new(uv.Right, uv.Bottom), lower);
    }

    /// <summary>Stretches a sprite over a rectangle, leaving out its clear margins.</summary>
    public void AddSprite(Sprite sprite, Vector2 min, Vector2 max, Color color)
    {
        var (uv, low, high) = (sprite.Uv, sprite.Inked.Min, sprite.Inked.Max);
        var inkedUv = new UvRect(float.Lerp(uv.Left, uv.Right, low.X), float.Lerp(uv.Bottom, uv.Top, high.Y),
            float.Lerp(uv.Left, uv.Right, high.X), float.Lerp(uv.Bottom, uv.Top, low.Y));
        Texture = sprite.Texture;
        AddQuad(Vector2.Lerp(min, max, low), Vector2.Lerp(min, max, high), inkedUv, color);
    }

    public void AddTriangle(in Corner a, in Corner b, in Corner c)
    {
        var added = Extend(3);
        added[0] = new Vertex(ToWorld(a.Position), a.Uv, Pack(a.Color));
        added[1] = new Vertex(ToWorld(b.Position), b.Uv, Pack(b.Color));
        added[2] = new Vertex(ToWorld(c.Position), c.Uv, Pack(c.Color));
    }

    internal void Clear()
    {
        stateChanged = true;
        vertexCount = 0;
        (laid, laidBefore, passedBefore) = (laidBefore, laid, 0);
        laid.Clear();
        batches.Clear();
        passes.Clear();
    }

    internal void BeginPass(SceneCamera camera)
    {
        stateChanged = true;
        Camera = camera;
        greyScreen = camera.Owner.Get<GreyScreen>();
        if (greyScreen != null && !greyScreen.Enabled) greyScreen = null;

        var background = greyScreen != null ? greyScreen.Apply(camera.Background) : camera.Background;
        passes.Add(new Pass(
            camera.ViewMatrix, camera.ProjectionMatrix, camera.DrawsBackground ? background : null, Atmosphere.FogColor, batches.Count, 0));
    }

    internal void BeginDrawable(in Matrix4x4 matrix)
    {
        Matrix = matrix;
        Texture = null;
        Clip = null;
        Tint = Color.White;
        IsAdditive = false;
        Shade(Shading.Plain);
    }

    private Vector3 ToWorld(Vector3 position) => Vector3.Transform(position, Matrix);

    /// <summary>Adds triangles whose corners are in the world already and whose colours are tinted and packed, three at a time.</summary>
    public void AddTriangles(ReadOnlySpan<Vertex> corners)
    {
        if (corners.Length >= 3) corners[..(corners.Length / 3 * 3)].CopyTo(Extend(corners.Length / 3 * 3));
    }

    /// <summary>
    /// Stamps that name corners which a drawable keeps from frame to frame, one for each part of them that it adds on its own, new
    /// each time: a drawable takes new ones whenever the corners that it keeps change.
    /// </summary>
    public static long NewStamps(int count = 1) => Interlocked.Add(ref lastStamp, count) - count + 1;

    /// <summary>
    /// Adds kept corners as <see cref="AddTriangles"/> does, under the stamp that names them. Where the list before laid the corners of
    /// the same stamp at the same place, they still lie there, and are not copied again: a frame mostly lays what stands still, as
    /// the ground of a battle, where the frame before did.
    /// </summary>
    public void AddKept(ReadOnlySpan<Vertex> corners, long stamp)
    {
        var count = corners.Length / 3 * 3;
        if (count == 0) return;

        var place = new Laid(vertexCount, count, stamp);
        var added = Extend(count);
        laid.Add(place);
        if (!LiesThereAlready(place)) corners[..count].CopyTo(added);
    }

    // The list has written only the corners before this place since it was cleared, and the list before wrote its corners in their
    // order, each place once: what it laid here is still here.
    private bool LiesThereAlready(in Laid place)
    {
        var before = CollectionsMarshal.AsSpan(laidBefore);
        while (passedBefore < before.Length && before[passedBefore].First < place.First) passedBefore++;
        return passedBefore < before.Length && before[passedBefore] == place;
    }

    /// <summary>Adds a triangle whose corners are in the world already and whose colours are tinted and packed.</summary>
    internal void AddTriangle(in Vertex a, in Vertex b, in Vertex c)
    {
        var added = Extend(3);
        (added[0], added[1], added[2]) = (a, b, c);
    }

    // With premultiplied colours, adding light is blending with no alpha, so both kinds share a batch.
    internal uint Pack(Color color)
    {
        // Most corners are plain white under a plain tint.
        if (color == Color.White && Tint == Color.White) return IsAdditive ? 0x00FFFFFFu : 0xFFFFFFFFu;

        var tinted = new Vector4(color.R * Tint.R, color.G * Tint.G, color.B * Tint.B, color.A * Tint.A);
        var alpha = Maths.ClampToUnit(tinted.W);
        var premultiplied = (tinted with { W = 1 }) * alpha;
        var channels = Vector4.Clamp(premultiplied, Vector4.Zero, Vector4.One) * byte.MaxValue + new Vector4(0.5f);
        return (uint)channels.X | (uint)channels.Y << 8 | (uint)channels.Z << 16 | (IsAdditive ? 0 : (uint)channels.W << 24);
    }

    private Span<Vertex> Extend(int count)
    {
        var first = vertexCount;
        CurrentBatch().VertexCount += count;
        if (first + count > vertices.Length) Array.Resize(ref vertices, Math.Max(first + count, 2 * vertices.Length));
        vertexCount = first + count;
        return vertices.AsSpan(first, count);
    }

    private ref Batch CurrentBatch()
    {
        if (!stateChanged && greyScreen == null) return ref CollectionsMarshal.AsSpan(batches)[^1];

        stateChanged = false;
        var texture = Texture ?? Texture.White;
        var (shading, value) = greyScreen == null
            ? (currentShading, shadingValue)
            : (Shading.Grey, new Vector4(greyScreen.RampOffset, 0, 0, 0));
        ref var pass = ref CollectionsMarshal.AsSpan(passes)[^1];
        if (pass.BatchCount > 0)
        {
            ref var last = ref CollectionsMarshal.AsSpan(batches)[^1];
            if (last.Texture == texture && last.Shading == shading && last.Value == value && last.Clip == Clip) return ref last;
        }

        pass.BatchCount++;
        batches.Add(new Batch(texture, shading, value, Clip, vertexCount, 0));
        return ref CollectionsMarshal.AsSpan(batches)[^1];
    }

    /// <summary>Kept corners as the list laid them: from which corner, how many, and under what stamp.</summary>
    private readonly record struct Laid(int First, int Count, long Stamp);
}
