using System.Runtime.InteropServices;

namespace Thistlecrown.Engine;

/// <summary>Where in its area a particle is born.</summary>
public enum EmitterShape
{
    Box,
    Ball,

    /// <summary>On the rim of an ellipse in the XZ plane.</summary>
    Ring,
}

/// <summary>Which way a particle's picture is turned.</summary>
public enum ParticleFacing
{
    Camera,

    /// <summary>Toward the camera, with the top of the picture pointing the way it flies.</summary>
    Motion,

    /// <summary>Lying in the emitter's XZ plane.</summary>
    Ground,
}

/// <summary>Which scales size a particle system.</summary>
public enum ParticleScaling
{
    /// <summary>Its object's and all of its ancestors'.</summary>
    Inherited,

    /// <summary>Its own object's alone.</summary>
    Local,
}

/// <summary>
/// Emits and draws textured billboards, and starts afresh whenever it is switched on. Systems nest by lying on child objects. A setting
/// with two numbers is a range, from which each particle draws its own value.
/// </summary>
public sealed partial class Particles : ModelView
{
    /// <summary>The picture. Without one, the material's texture is used.</summary>
    public Sprite? Sprite;

    public bool IsAdditive;
    public ParticleFacing Facing;
    public ParticleScaling Scaling;

    /// <summary>Particles stay behind when the emitter moves, as a trail does.</summary>
    public bool LeavesTrail;

    public float StartDelay;

    /// <summary>For how long it emits, or the length of one round when it loops.</summary>
    public float Duration = 1;

    public bool Loops;

    /// <summary>Particles emitted together at the start of each round.</summary>
    public int Burst;

    /// <summary>Particles emitted per second.</summary>
    public float Rate;

    public EmitterShape Shape;

    /// <summary>The size of the shape in which particles are born.</summary>
    public Vector3 Area;

    /// <summary>The way particles set off; when zero, away from the centre.</summary>
    public Vector3 Direction = Vector3.UnitY;

    /// <summary>By how many degrees a particle may stray from that way: 180 is any way.</summary>
    public float Spread;

    public Vector2 Lifetime = Vector2.One;
    public Vector2 Speed;

    /// <summary>The width of a particle. Its height follows from its sprite and <see cref="Stretch"/>.</summary>
    public Vector2 Size = Vector2.One;

    public float Stretch = 1;

    /// <summary>Degrees, anticlockwise.</summary>
    public Vector2 Angle;

    /// <summary>Degrees per second.</summary>
    public Vector2 Spin;

    public Vector3 Acceleration;

    /// <summary>How quickly particles lose speed, per second.</summary>
    public float Drag;

    public Color Tint = Color.White;

    /// <summary>Factors of the size, spread evenly from birth to death. May be empty.</summary>
    public float[] SizeOverLife = [];

    /// <summary>Factors of the colour, spread evenly from birth to death. May be empty.</summary>
    public Color[] ColorOverLife = [];

    protected override void AddShapes(DrawList list)
    {
        if (alive.Count == 0) return;

        var emitter = Scaled(list.Matrix);
        var (scale, eye) = (ScaleOf(emitter), new Eye(list.Camera.Owner));
        var toWorld = LeavesTrail ? Matrix4x4.CreateScale(scale) : emitter;
        var proportion = Stretch * (Sprite != null ? (float)Sprite.Height / Sprite.Width : 1);
        list.IsAdditive |= IsAdditive;

        // Only a particle that faces its way turns otherwise than the rest.
        var (right, up) = Facing == ParticleFacing.Motion ? default : Axes(eye, emitter, default);
        foreach (ref var particle in CollectionsMarshal.AsSpan(alive))
        {
            var life = particle.Age / particle.Lifetime;
            var half = new Vector2(0.5f, proportion / 2) * particle.Size * scale * SizeAt(life);
            if (Facing == ParticleFacing.Motion) (right, up) = Axes(eye, emitter, Vector3.TransformNormal(particle.Velocity, toWorld));
            var (sin, cos) = MathF.SinCos(Maths.ToRadians(particle.Angle));
            var position = particle.Origin + Vector3.Transform(particle.Position, toWorld);
            list.Matrix = Matrix4x4.Create(new(right * cos + up * sin, 0), new(up * cos - right * sin, 0), Vector4.Zero, new(position, 1));
            if (Sprite?.Texture != null) list.AddSprite(Sprite, -half, half, Tint * ColorAt(life));
            else list.AddQuad(-half, half, UvRect.Whole, Tint * ColorAt(life));
        }
    }

    private static float ScaleOf(in Matrix4x4 matrix) => matrix.Y.Length();

    /// <summary>The matrix's directions are kept, since a cut-out figure has turned them toward the camera.</summary>
    private Matrix4x4 Scaled(in Matrix4x4 matrix)
    {
        if (Scaling == ParticleScaling.Inherited) return matrix;

        var scale = Vector3.Abs(Owner.LocalScale);
        return Matrix4x4.Create(Resized(matrix.X, scale.X), Resized(matrix.Y, scale.Y), Resized(matrix.Z, scale.Z), matrix.W);

        static Vector4 Resized(Vector4 axis, float length) => axis == Vector4.Zero ? axis : Vector4.Normalize(axis) * length;
    }

    private (Vector3 Right, Vector3 Up) Axes(in Eye camera, in Matrix4x4 emitter, Vector3 velocity)
    {
        if (Facing == ParticleFacing.Ground) return (Vector3.Normalize(emitter.X.AsVector3()), Vector3.Normalize(emitter.Z.AsVector3()));
        if (Facing == ParticleFacing.Camera) return (camera.Right, camera.Up);

        var across = Vector3.Cross(velocity, camera.Forward);
        if (across.LengthSquared() < 1e-12f) return (camera.Right, camera.Up);

        across = Vector3.Normalize(across);
        return (across, Vector3.Cross(camera.Forward, across));
    }

    /// <summary>The camera's axes, which a frame's particles all share: each is found through the camera's parents.</summary>
    private readonly struct Eye(SceneObject camera)
    {
        public readonly Vector3 Right = camera.Right, Up = camera.Up, Forward = camera.Forward;
    }

    private float SizeAt(float life)
    {
        if (SizeOverLife.Length == 0) return 1;

        var (from, to, blend) = Between(SizeOverLife.Length, life);
        return Maths.Lerp(SizeOverLife[from], SizeOverLife[to], blend);
    }

    private Color ColorAt(float life)
    {
        if (ColorOverLife.Length == 0) return Color.White;

        var (from, to, blend) = Between(ColorOverLife.Length, life);
        return Color.Lerp(ColorOverLife[from], ColorOverLife[to], blend);
    }

    private static (int From, int To, float Blend) Between(int count, float life)
    {
        var place = Maths.ClampToUnit(life) * (count - 1);
        return ((int)place, Math.Min((int)place + 1, count - 1), place % 1);
    }
}
