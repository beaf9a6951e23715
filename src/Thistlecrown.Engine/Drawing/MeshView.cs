namespace Thistlecrown.Engine;

/// <summary>Shows a mesh with its material's texture.</summary>
public sealed class MeshView : ModelView
{
    public Mesh? Mesh;

    // Each point's place on the texture and its lit colour, kept while the arrays, light and material that they come from stay; and
    // each point as this frame draws it.
    private Vector2[] uvs = [];
    private Color[] colors = [];
    private Vertex[] drawn = [];
    private (Vector2[]? Uvs, Color[]? Colors, int Count, LightMap? Map, Vector4 Part, Vector2 Scale, Vector2 Offset) cornersOf;

    // What the drawn points were placed and tinted from. Most meshes of a scene stand still, and then their points stay as they are.
    private (Vector3[]? Points, Matrix4x4 Matrix, Color Tint, bool IsAdditive) drawnFrom;

    // The corners of a two-sided mesh's triangles in their order, as the drawn points were when they were laid out.
    private Vertex[] laidOut = [];
    private int[]? laidOutFrom;
    private long laidOutStamp;

    /// <summary>Which of the scene's light maps tints the mesh's points, if any.</summary>
    public int LightMapIndex { get; set; } = -1;

    /// <summary>The part of that map which the mesh covers: a scale in X and Y, and an offset in Z and W.</summary>
    public Vector4 LightMapPart { get; set; } = new(1, 1, 0, 0);

    internal override void FetchParts()
    {
        base.FetchParts();
        CacheLines.Fetch(Mesh);
        CacheLines.Fetch(laidOut, 1);
        CacheLines.Fetch(drawn, 1);
    }

    protected override void AddShapes(DrawList list)
    {
        if (Mesh == null) return;

        var points = Mesh.Points;
        var from = (points, list.Matrix, list.Tint, list.IsAdditive);
        if (FindCorners(Mesh) || from != drawnFrom)
        {
            (drawnFrom, laidOutFrom) = (from, null);
            for (var i = 0; i < points.Length; i++)
                drawn[i] = new Vertex(Vector3.Transform(points[i], list.Matrix), uvs[i], list.Pack(colors[i]));
        }

        var triangles = Mesh.Triangles;
        if (!Mesh.OneSided)
        {
            if (!ReferenceEquals(laidOutFrom, triangles)) LayOut(triangles);
            list.AddKept(laidOut, laidOutStamp);
            return;
        }

        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            ref readonly var a = ref drawn[triangles[i]];
            ref readonly var b = ref drawn[triangles[i + 1]];
            ref readonly var c = ref drawn[triangles[i + 2]];
            if (!Mesh.OneSided || FacesCamera(list.Camera, a.Position, b.Position, c.Position)) list.AddTriangle(a, b, c);
        }
    }

    private void LayOut(int[] triangles)
    {
        var count = triangles.Length / 3 * 3;
        if (laidOut.Length != count) laidOut = new Vertex[count];
        for (var i = 0; i < count; i++) laidOut[i] = drawn[triangles[i]];
        (laidOutFrom, laidOutStamp) = (triangles, DrawList.NewStamps());
    }

    /// <returns>Whether the corners had to be found again.</returns>
    private bool FindCorners(Mesh mesh)
    {
        var map = (uint)LightMapIndex < Atmosphere.LightMaps.Length ? Atmosphere.LightMaps[LightMapIndex] : null;
        var (scale, offset) = BaseMaterial != null ? (BaseMaterial.TextureScale, BaseMaterial.TextureOffset) : (Vector2.One, Vector2.Zero);
        var count = mesh.Points.Length;
        var wanted = (mesh.Uvs, mesh.Colors, count, map, LightMapPart, scale, offset);
        if (wanted == cornersOf) return false;

        cornersOf = wanted;
        if (uvs.Length != count) (uvs, colors, drawn) = (new Vector2[count], new Color[count], new Vertex[count]);
        for (var i = 0; i < count; i++)
        {
            var uv = i < mesh.Uvs.Length ? mesh.Uvs[i] : Vector2.Zero;
            var color = i < mesh.Colors.Length ? mesh.Colors[i] : Color.White;
            if (map != null) color *= map.At(uv, LightMapPart);
            uv = uv * scale + offset;
            (uvs[i], colors[i]) = (new Vector2(uv.X, 1 - uv.Y), color);
        }
        return true;
    }

    private static bool FacesCamera(SceneCamera camera, Vector3 a, Vector3 b, Vector3 c)
    {
        var normal = Vector3.Cross(b - a, c - a);
        var eye = camera.Owner;
        var sight = camera.IsOrthographic ? eye.Forward : a - eye.Position;
        return Vector3.Dot(normal, sight) < 0;
    }
}
