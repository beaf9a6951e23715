using System.Runtime.InteropServices;

namespace Thistlecrown.Engine;

/// <summary>
/// One frame as passes of batches of triangles. A drawable sets the state it needs and adds shapes; shapes that follow each other with
/// the same texture, shading and clip share a batch.
/// </summary>
public sealed class DrawList
{
    private readonly List<Vertex> _vertices = [];
    private readonly List<Batch> _batches = [];
    private readonly List<Pass> _passes = [];
    private GreyScreen? _greyScreen;
    private Vector4 _shadingValue;
    private Shading _shading;

    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(_vertices);
    public ReadOnlySpan<Batch> Batches => CollectionsMarshal.AsSpan(_batches);
    public ReadOnlySpan<Pass> Passes => CollectionsMarshal.AsSpan(_passes);

    /// <summary>The camera that is being drawn.</summary>
    public SceneCamera Camera { get; private set; } = null!;

    /// <summary>Takes the positions of the shapes that follow into the world.</summary>
    public Matrix4x4 Matrix { get; set; }

    /// <summary>The texture of the shapes that follow; plain white when there is none.</summary>
    public Texture? Texture { get; set; }

    /// <summary>The part of the screen, in pixels, to which the shapes that follow are confined.</summary>
    public Rect? Clip { get; set; }

    /// <summary>Multiplies the colours of the shapes that follow.</summary>
    public Color Tint { get; set; }

    public bool IsAdditive { get; set; }

    public void Shade(Shading shading, Vector4 value = default) => (_shading, _shadingValue) = (shading, value);

    /// <summary>Adds a rectangle of the local XY plane, from its bottom left corner to its top right.</summary>
    public void AddQuad(Vector2 min, Vector2 max, UvRect uv, Color color) => AddQuad(min, max, uv, color, color);

    /// <summary>Adds a rectangle whose colour runs from top to bottom.</summary>
    public void AddQuad(Vector2 min, Vector2 max, UvRect uv, Color top, Color bottom)
    {
        var (upper, lower) = (Pack(top), Pack(bottom));
        if ((upper | lower) == 0) return;

        var vertices = Extend(6);
        vertices[0] = vertices[3] = new Vertex(ToWorld(new(min.X, min.Y, 0)), new(uv.Left, uv.Bottom), lower);
        vertices[1] = new Vertex(ToWorld(new(min.X, max.Y, 0)), new(uv.Left, uv.Top), upper);
        vertices[2] = vertices[4] = new Vertex(ToWorld(new(max.X, max.Y, 0)), new(uv.Right, uv.Top), upper);
        vertices[5] = new Vertex(ToWorld(new(max.X, min.Y, 0)), new(uv.Right, uv.Bottom), lower);
    }

    public void AddTriangle(in Corner a, in Corner b, in Corner c)
    {
        var vertices = Extend(3);
        vertices[0] = new Vertex(ToWorld(a.Position), a.Uv, Pack(a.Color));
        vertices[1] = new Vertex(ToWorld(b.Position), b.Uv, Pack(b.Color));
        vertices[2] = new Vertex(ToWorld(c.Position), c.Uv, Pack(c.Color));
    }

    internal void Clear()
    {
        _vertices.Clear();
        _batches.Clear();
        _passes.Clear();
    }

    internal void BeginPass(SceneCamera camera)
    {
        Camera = camera;
        _greyScreen = camera.Owner.Get<GreyScreen>();
        if (_greyScreen != null && !_greyScreen.Enabled) _greyScreen = null;

        var background = _greyScreen != null ? _greyScreen.Apply(camera.Background) : camera.Background;
        _passes.Add(new Pass(
            camera.ViewMatrix, camera.ProjectionMatrix, camera.DrawsBackground ? background : null, Atmosphere.FogColor, _batches.Count, 0));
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

    // With premultiplied colours, adding light is blending with no alpha, so both kinds share a batch.
    private uint Pack(Color color)
    {
        color *= Tint;
        var alpha = Maths.Clamp01(color.A);
        return Channel(color.R * alpha) | Channel(color.G * alpha) << 8 | Channel(color.B * alpha) << 16
            | (IsAdditive ? 0 : Channel(alpha) << 24);

        static uint Channel(float value) => (uint)(Maths.Clamp01(value) * byte.MaxValue + 0.5f);
    }

    private Span<Vertex> Extend(int count)
    {
        var first = _vertices.Count;
        CurrentBatch().VertexCount += count;
        CollectionsMarshal.SetCount(_vertices, first + count);
        return CollectionsMarshal.AsSpan(_vertices)[first..];
    }

    private ref Batch CurrentBatch()
    {
        var texture = Texture ?? Texture.White;
        var (shading, value) = _greyScreen == null ? (_shading, _shadingValue) : (Shading.Grey, new Vector4(_greyScreen.RampOffset, 0, 0, 0));
        ref var pass = ref CollectionsMarshal.AsSpan(_passes)[^1];
        if (pass.BatchCount > 0)
        {
            ref var last = ref CollectionsMarshal.AsSpan(_batches)[^1];
            if (ReferenceEquals(last.Texture, texture) && last.Shading == shading && last.Value == value && last.Clip == Clip) return ref last;
        }

        pass.BatchCount++;
        _batches.Add(new Batch(texture, shading, value, Clip, _vertices.Count, 0));
        return ref CollectionsMarshal.AsSpan(_batches)[^1];
    }
}
