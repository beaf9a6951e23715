/*
 * Turns a line of points into a tube mesh. SetPoints stores the line with a cap at each end, and
 * OnAfterFrame rebuilds the mesh from it: BuildRings places a ring of crossSegments points round
 * each vertex, then JoinRings connects neighbouring rings with triangles. Points given before the
 * first frame are lost, because OnFirstFrame calls Reset.
 */
namespace Thistlecrown.Client;

/// <summary>A point on the middle line of a tube. Its colour is carried, but not drawn.</summary>
public sealed record TubeVertex(Vector3 point, float radius = 1)
{
    public Color color { get; init; } = Color.White;
}

/// <summary>Builds a tube along a list of points, anew after every frame.</summary>
public sealed class TubeRender : Component
{
    private const string BumpMapName = "_BumpMap";
    /// <summary>
    /// A share of the end segment's length, not a distance.
    /// </summary>
    private const float CapLength = 0.01f;
    private const int IndicesPerQuad = 6;

    public Material? material;
    public int crossSegments = 3;

    /// <summary>Gives the tube a hit box of its bounds.</summary>
    public bool useMeshCollision;

    private readonly Mesh mesh = new();
    private MeshView? view;
    private Vector3[] crossPoints = [];
    private bool usingBumpmap;

    public TubeVertex[]? vertices { get; set; }

    /// <summary>For each point of the mesh, when the material has a bump map.</summary>
    public Vector4[] Tangents { get; private set; } = [];

    /// <summary>
    /// Each tangent runs from the next point to the one before it. At both ends of the array the
    /// point itself stands in for the missing neighbour.
    /// </summary>
    public static Vector4[] CalculateTangents(Vector3[] points) =>
        [.. points.Select((_, i) => new Vector4((points[Math.Max(i - 1, 0)] - points[Math.Min(i + 1, points.Length - 1)]).Direction(), 1))];

    public void Reset() => vertices = [new(Vector3.Zero), new(Vector3.UnitX)];

    /// <summary>Lays the tube through at least two points, and closes both of its ends.</summary>
    public void SetPoints(Vector3[] points, float radius, Color color)
    {
        if (points.Length < 2) return;

        vertices =
        [
            Cap(points[0], points[1]),
            .. points.Select(point => new TubeVertex(point, radius) { color = color }),
            Cap(points[^1], points[^2]),
        ];

        // A radius of 0 shrinks the cap's ring to a single point, which closes the tube. For
        // points at X 0 and 2 the caps lie at X -0.02 and 2.02.
        TubeVertex Cap(Vector3 end, Vector3 inner) => new(end + (end - inner) * CapLength, 0) { color = color };
    }

    protected override void OnFirstFrame()
    {
        Reset();
        view = Owner.Add(new MeshView { Mesh = mesh, BaseMaterial = material });
        // Checked only here, so a bump map given to the material later brings no tangents.
        usingBumpmap = material?.GetTexture(BumpMapName) != null;
    }

    protected override void OnAfterFrame()
    {
        if (view == null) return;

        view.Enabled = vertices is { Length: >= 2 };
        // With too few vertices the view is hidden and the mesh keeps its last shape.
        if (vertices is not { Length: >= 2 }) return;

        // The unit ring is worked out again only when the number of segments changes.
        if (crossPoints.Length != crossSegments) crossPoints = [.. Enumerable.Range(0, crossSegments).Select(CrossPoint)];
        BuildRings(vertices);
        JoinRings(vertices.Length);
        if (usingBumpmap) Tangents = CalculateTangents(mesh.Points);
        if (useMeshCollision) FitHitBox();
    }

    /// <summary>The shortest turn that takes the forward axis onto a direction.</summary>
    private static Quaternion TurnOnto(Vector3 direction)
    {
        var axis = Vector3.Cross(Vector3.UnitZ, direction);
        // The cross product is zero when the direction is parallel to the forward axis, and gives
        // no axis to turn about. Straight back is then a half turn about Y; straight ahead, or no
        // length at all, needs no turn.
        if (axis != Vector3.Zero) return Rotations.About(axis, CMath.Angle(Vector3.UnitZ, direction));

        return direction.Z < 0 ? Rotations.About(Vector3.UnitY, 180) : Quaternion.Identity;
    }

    private Vector3 CrossPoint(int index)
    {
        // Three segments give angles of 0, 120 and 240 degrees, so the first point is (1, 0, 0).
        var (sin, cos) = MathF.SinCos(MathF.Tau / crossSegments * index);
        return new(cos, sin, 0);
    }

    private void BuildRings(TubeVertex[] line)
    {
        mesh.Points = new Vector3[line.Length * crossSegments];
        mesh.Uvs = new Vector2[mesh.Points.Length];
        var turn = Quaternion.Identity;
        for (var ring = 0; ring < line.Length; ring++)
        {
            // Each ring faces the next vertex. The last has none, and keeps the turn of the ring
            // before it.
            if (ring < line.Length - 1) turn = TurnOnto(line[ring + 1].point - line[ring].point);
            for (var c = 0; c < crossSegments; c++)
            {
                mesh.Points[ring * crossSegments + c] = line[ring].point + turn.Turn(crossPoints[c]) * line[ring].radius;
                mesh.Uvs[ring * crossSegments + c] = new((float)c / crossSegments, (float)ring / line.Length);
            }
        }
    }

    private void JoinRings(int rings)
    {
        // Sized for every ring, though the first has none before it to join. Its entries stay 0
        // and form triangles without area, which draw nothing.
        mesh.Triangles = new int[rings * crossSegments * IndicesPerQuad];
        for (var point = crossSegments; point < rings * crossSegments; point++)
        {
            // The next point round the same ring, wrapping at its end. With 3 segments, point 5
            // has 3 beside it, and the quad becomes 2, 0, 5 and 5, 0, 3.
            var beside = point - point % crossSegments + (point + 1) % crossSegments;
            ReadOnlySpan<int> quad = [point - crossSegments, beside - crossSegments, point, point, beside - crossSegments, beside];
            quad.CopyTo(mesh.Triangles.AsSpan(point * IndicesPerQuad));
        }
    }

    private void FitHitBox()
    {
        // Taken from the finished mesh, so this must run after BuildRings; Aggregate throws on an
        // empty array.
        var (min, max) = (mesh.Points.Aggregate(Vector3.Min), mesh.Points.Aggregate(Vector3.Max));
        var box = Owner.GetOrAdd<HitBox>();
        (box.Center, box.Size) = ((min + max) / 2, max - min);
    }
}
