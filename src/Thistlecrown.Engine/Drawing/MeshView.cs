namespace Thistlecrown.Engine;

/// <summary>Shows a mesh with its material's texture.</summary>
public sealed class MeshView : ModelView
{
    public Mesh? Mesh;

    /// <summary>Which of the scene's light maps tints the mesh's points, if any.</summary>
    public int LightMapIndex { get; set; } = -1;

    /// <summary>The part of that map which the mesh covers: a scale in X and Y, and an offset in Z and W.</summary>
    public Vector4 LightMapPart { get; set; } = new(1, 1, 0, 0);

    protected override void AddShapes(DrawList list)
    {
        if (Mesh == null) return;

        var triangles = Mesh.Triangles;
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            var (a, b, c) = (CornerAt(Mesh, triangles[i]), CornerAt(Mesh, triangles[i + 1]), CornerAt(Mesh, triangles[i + 2]));
            if (!Mesh.OneSided || FacesCamera(list, a.Position, b.Position, c.Position)) list.AddTriangle(a, b, c);
        }
    }

    private Corner CornerAt(Mesh mesh, int index)
    {
        var uv = index < mesh.Uvs.Length ? mesh.Uvs[index] : Vector2.Zero;
        var color = index < mesh.Colors.Length ? mesh.Colors[index] : Color.White;
        if ((uint)LightMapIndex < Atmosphere.LightMaps.Length) color *= Atmosphere.LightMaps[LightMapIndex].At(uv, LightMapPart);
        if (BaseMaterial != null) uv = uv * BaseMaterial.TextureScale + BaseMaterial.TextureOffset;
        return new Corner(mesh.Points[index], new Vector2(uv.X, 1 - uv.Y), color);
    }

    private static bool FacesCamera(DrawList list, Vector3 a, Vector3 b, Vector3 c)
    {
        var normal = Vector3.Cross(Vector3.TransformNormal(b - a, list.Matrix), Vector3.TransformNormal(c - a, list.Matrix));
        var eye = list.Camera.Owner;
        var sight = list.Camera.IsOrthographic ? eye.Forward : Vector3.Transform(a, list.Matrix) - eye.Position;
        return Vector3.Dot(normal, sight) < 0;
    }
}
