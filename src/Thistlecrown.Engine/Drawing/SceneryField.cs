using System.Runtime.InteropServices;

namespace Thistlecrown.Engine;

/// <summary>
/// Draws thousands of small pictures on level ground as one thing: only those in view, the nearer over the farther. They stand upright to
/// the view, or lie flat.
/// </summary>
public sealed class SceneryField : ModelView
{
    // In a perspective view, what stands closer than this would fill the screen.
    private const float NearestShown = 2.5f;

    public Sprite[] Sprites = [];

    /// <summary>For each picture: its X and Z on the ground, the index of its sprite, and its scale, which mirrors when negative.</summary>
    public Vector4[] Places = [];

    public bool LiesFlat;

    /// <summary>Ground, in X and Z, that must stay in sight: a picture that would cover some of it is left out of that view.</summary>
    public Rect Clearing;

    // The pictures in view, farthest first, each as its nearness and index in one number that sorts as the pair would.
    private readonly List<ulong> seen = [];
    private Vector2[] sizes = [];

    // The corners that the pictures in view gave last, as runs of pictures that share a texture, kept while nothing that they come from
    // changes.
    private readonly List<Vertex> drawn = [];
    private readonly List<(Texture? Texture, int Corners)> drawnRuns = [];
    private (int Seen, Quaternion Turn, Color Tint, bool IsAdditive) drawnFrom;
    private long drawnStamps;

    // What the pictures in view were last found from. A battle's camera rests between its moves, and the field rarely moves at all.
    private (SceneCamera? Camera, Matrix4x4 View, Matrix4x4 ToWorld, bool IsOrthographic, float HalfHeight, float FieldOfView,
        Vector4[]? Places, Sprite[]? Sprites, Rect Clearing) seenFrom;

    protected override void AddShapes(DrawList list)
    {
        var (camera, toWorld) = (list.Camera, list.Matrix);
        var seenChanged = FindSeen(camera, toWorld);
        var rotation = LiesFlat ? Rotations.FromEuler(90, 0, 0) : camera.Owner.Rotation;
        var from = (seenChanged ? drawnFrom.Seen + 1 : drawnFrom.Seen, rotation, list.Tint, list.IsAdditive);
        if (from == drawnFrom)
        {
            AddDrawn(list);
            return;
        }

        drawnFrom = from;
        drawn.Clear();
        drawnRuns.Clear();
        var turn = Matrix4x4.CreateFromQuaternion(rotation);
        foreach (var key in seen)
        {
            var place = Places[IndexOf(key)];
            var sprite = Sprites[(int)place.Z];
            var min = -sprite.Size * sprite.Pivot;
            var before = list.Vertices.Length;
            list.Matrix = Matrix4x4.CreateScale(place.W, Math.Abs(place.W), 1) * turn * Matrix4x4.CreateTranslation(FootOf(place, toWorld));
            list.AddSprite(sprite, min, min + sprite.Size, Color.White);
            drawn.AddRange(list.Vertices[before..]);
            AddToRuns(sprite.Texture, list.Vertices.Length - before);
        }
        drawnStamps = DrawList.NewStamps(drawnRuns.Count);
    }

    private void AddToRuns(Texture? texture, int corners)
    {
        if (drawnRuns.Count > 0 && ReferenceEquals(drawnRuns[^1].Texture, texture))
            drawnRuns[^1] = (texture, drawnRuns[^1].Corners + corners);
        else drawnRuns.Add((texture, corners));
    }

    private void AddDrawn(DrawList list)
    {
        var corners = CollectionsMarshal.AsSpan(drawn);
        for (var i = 0; i < drawnRuns.Count; i++)
        {
            var (texture, count) = drawnRuns[i];
            list.Texture = texture;
            list.AddKept(corners[..count], drawnStamps + i);
            corners = corners[count..];
        }
    }

    /// <summary>
    /// A picture's nearness and index as one number that sorts as the pair does: by nearness, with equals in the order of their
    /// places, and a nearness that is not a number before all others.
    /// </summary>
    private static ulong KeyOf(float nearness, int index)
    {
        var bits = float.IsNaN(nearness) ? 0 : BitConverter.SingleToUInt32Bits(nearness + 0f);
        var order = float.IsNaN(nearness) ? 0 : (bits & 0x8000_0000) != 0 ? ~bits : bits | 0x8000_0000;
        return (ulong)order << 32 | (uint)index;
    }

    private static int IndexOf(ulong key) => (int)(uint)key;

    private static Vector3 FootOf(Vector4 place, in Matrix4x4 toWorld) => Vector3.Transform(new Vector3(place.X, 0, place.Y), toWorld);

    /// <returns>Whether the pictures in view had to be found again.</returns>
    private bool FindSeen(SceneCamera camera, in Matrix4x4 toWorld)
    {
        var toView = camera.ViewMatrix;
        var from = (camera, toView, toWorld, camera.IsOrthographic, camera.HalfViewHeight, camera.FieldOfView, Places, Sprites, Clearing);
        if (from == seenFrom) return false;

        seenFrom = from;
        var (eye, forward) = (camera.Owner.Position, camera.Owner.Forward);
        var slope = MathF.Tan(Maths.ToRadians(camera.FieldOfView) / 2);

        if (sizes.Length != Sprites.Length) sizes = new Vector2[Sprites.Length];
        for (var i = 0; i < Sprites.Length; i++) sizes[i] = Sprites[i] is { } sprite ? sprite.Size : default;

        seen.Clear();
        for (var index = 0; index < Places.Length; index++)
        {
            var place = Places[index];
            var size = sizes[(int)place.Z] * Math.Abs(place.W);
            var world = FootOf(place, toWorld);
            var foot = Vector3.Transform(world, toView);
            if (!camera.IsOrthographic && foot.Z < NearestShown) continue;

            var halfHeight = camera.IsOrthographic ? camera.HalfViewHeight : foot.Z * slope;
            var reach = Math.Max(size.X, size.Y);
            if (Math.Abs(foot.X) > halfHeight * Display.Aspect + reach || Math.Abs(foot.Y) > halfHeight + reach) continue;

            var sight = camera.IsOrthographic ? forward : (world - eye).Direction();
            if (!CoversClearing(new(place.X, place.Y), GroundHidden(sight) * size.Y)) seen.Add(KeyOf(-foot.Z, index));
        }
        seen.Sort();
        return true;
    }

    /// <summary>The ground that one unit of a picture's height hides, along a line of sight.</summary>
    private static Vector2 GroundHidden(Vector3 sight)
    {
        var heading = (sight with { Y = 0 }).Direction();
        return sight.Y < 0 ? new Vector2(heading.X, heading.Z) / -sight.Y : Vector2.Zero;
    }

    private bool CoversClearing(Vector2 foot, Vector2 hidden) =>
        !Clearing.IsEmpty && (Clearing.Contains(foot + hidden * 0.4f) || Clearing.Contains(foot + hidden * 0.8f));
}
