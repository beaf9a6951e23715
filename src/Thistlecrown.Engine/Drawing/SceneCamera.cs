namespace Thistlecrown.Engine;

/// <summary>Draws some layers as seen along its object's forward axis. Screen points are pixels from the bottom left corner.</summary>
public sealed class SceneCamera : Component
{
    public const string MainTag = "MainCamera";
    public const int AllLayers = -1;

    private static List<SceneCamera> running = [];

    // Where the camera stands and how it is turned, kept while its placement stays: a frame measures every model's distance from it,
    // and places labels and panels on the screen through it.
    private (SceneObject? Owner, int Placement, Vector3 Position, Quaternion Rotation, Vector3 Forward) eye;

    /// <summary>A camera of greater depth draws over one of less.</summary>
    public float Depth;

    /// <summary>Bit n is set when the camera sees layer n.</summary>
    public int LayerMask = AllLayers;

    public bool IsOrthographic;

    /// <summary>Half the height of an orthographic view, in world units.</summary>
    public float HalfViewHeight = 5;

    /// <summary>How large it shows each <see cref="Cutout"/>, next to the world that the figure stands in.</summary>
    public float CutoutScale = 1;

    /// <summary>The vertical angle of a perspective view, in degrees.</summary>
    public float FieldOfView = 60;

    /// <summary>The nearest distance seen. It may be negative for an orthographic view.</summary>
    public float Near = 0.1f;

    public float Far = 1000;

    /// <summary>Starts by covering the screen with its background. Off for a camera that draws over another.</summary>
    public bool DrawsBackground = true;

    public Color Background = new(0, 0, 0, 1);

    /// <summary>The running cameras in the order in which they draw.</summary>
    public static IReadOnlyList<SceneCamera> All
    {
        get
        {
            SortByDepth();
            return running;
        }
    }

    /// <summary>The running camera whose object has the main camera's tag.</summary>
    public static SceneCamera? Main => running.Find(camera => camera.Owner.Tag == MainTag);

    public Matrix4x4 ViewMatrix =>
        Matrix4x4.CreateTranslation(-Owner.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Owner.Rotation));

    /// <summary>Takes the view into a box that runs from -1 to 1 across and up, and from 0 to 1 in depth.</summary>
    public Matrix4x4 ProjectionMatrix => IsOrthographic
        ? Matrix4x4.CreateOrthographicLeftHanded(2 * HalfHeight * Display.Aspect, 2 * HalfHeight, Near, Far)
        : Matrix4x4.CreatePerspectiveLeftHanded(
            2 * HalfHeight * Display.Aspect * PerspectiveNear, 2 * HalfHeight * PerspectiveNear, PerspectiveNear, Far);

    private float PerspectiveNear => Math.Max(Near, 0.01f);

    private ref readonly (SceneObject? Owner, int Placement, Vector3 Position, Quaternion Rotation, Vector3 Forward) Eye
    {
        get
        {
            var placement = Owner.PlacementVersion;
            if (eye.Placement != placement || !ReferenceEquals(eye.Owner, Owner))
                eye = (Owner, placement, Owner.Position, Owner.Rotation, Owner.Forward);
            return ref eye;
        }
    }

    // For a perspective view: at a distance of one unit.
    private float HalfHeight => IsOrthographic ? HalfViewHeight : MathF.Tan(Maths.ToRadians(FieldOfView) / 2);

    /// <summary>The topmost running camera that sees a layer.</summary>
    public static SceneCamera? ForLayer(int layer)
    {
        SortByDepth();
        for (var i = running.Count - 1; i >= 0; i--)
            if (running[i].Sees(layer)) return running[i];
        return null;
    }

    public bool Sees(int layer) => (LayerMask & 1 << layer) != 0;

    /// <summary>How far ahead of the camera a point lies.</summary>
    public float DistanceTo(Vector3 world) => Vector3.Dot(world - Eye.Position, Eye.Forward);

    /// <summary>Where a point appears, from (0, 0) at the bottom left to (1, 1) at the top right; Z is its distance ahead.</summary>
    public Vector3 ToViewFraction(Vector3 world)
    {
        var seen = Vector3.Transform(world - Eye.Position, Quaternion.Conjugate(Eye.Rotation));
        var extent = ExtentAt(seen.Z);
        return new Vector3(seen.X / extent.X + 0.5f, seen.Y / extent.Y + 0.5f, seen.Z);
    }

    public Vector3 FromViewFraction(Vector3 viewport)
    {
        var extent = ExtentAt(viewport.Z);
        var seen = new Vector3((viewport.X - 0.5f) * extent.X, (viewport.Y - 0.5f) * extent.Y, viewport.Z);
        return Eye.Position + Vector3.Transform(seen, Eye.Rotation);
    }

    /// <summary>The pixel at which a point appears; Z is its distance ahead.</summary>
    public Vector3 WorldToScreen(Vector3 world) => ToViewFraction(world) * new Vector3(Display.Size, 1);

    public Vector3 ScreenToWorld(Vector3 screen) => FromViewFraction(screen / new Vector3(Display.Size, 1));

    /// <summary>The ray from the nearest distance seen, through a pixel.</summary>
    public Ray RayThrough(Vector2 screen)
    {
        var start = ScreenToWorld(new Vector3(screen, IsOrthographic ? Near : PerspectiveNear));
        var direction = IsOrthographic ? Owner.Forward : ScreenToWorld(new Vector3(screen, 1)) - Owner.Position;
        return new Ray(start, Vector3.Normalize(direction));
    }

    protected override void OnActivated() => running.Add(this);

    protected override void OnDeactivated() => running.RemoveAll(camera => ReferenceEquals(camera, this));

    private Vector2 ExtentAt(float distance) =>
        new Vector2(Display.Aspect, 1) * 2 * HalfHeight * (IsOrthographic || distance == 0 ? 1 : distance);

    // An insertion sort: it keeps cameras of equal depth in order and allocates nothing.
    private static void SortByDepth()
    {
        for (var i = 1; i < running.Count; i++)
            for (var j = i; j > 0 && running[j].Depth < running[j - 1].Depth; j--)
                (running[j], running[j - 1]) = (running[j - 1], running[j]);
    }
}
