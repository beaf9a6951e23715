namespace Thistlecrown.Engine;

/// <summary>Textured triangles. There is no depth buffer: later triangles cover earlier ones.</summary>
public sealed class Mesh : Asset
{
    public Vector3[] Points = [];

    /// <summary>For each point, its place on the texture with (0, 0) at the bottom left. May be empty.</summary>
    public Vector2[] Uvs = [];

    /// <summary>For each point, a tint. May be empty.</summary>
    public Color[] Colors = [];

    /// <summary>Three indexes of points for each triangle.</summary>
    public int[] Triangles = [];

    /// <summary>Draws only the triangles that the camera sees wound clockwise, which makes a convex shape look solid.</summary>
    public bool OneSided;

    /// <summary>A centred rectangle in the XY plane.</summary>
    public static Mesh Upright(float width, float height) => Rectangle(new(width / 2, 0, 0), new(0, height / 2, 0));

    /// <summary>A centred rectangle lying in the XZ plane, with the top of its texture toward +Z.</summary>
    public static Mesh Flat(float width, float length) => Rectangle(new(width / 2, 0, 0), new(0, 0, length / 2));

    private static Mesh Rectangle(Vector3 right, Vector3 up) => new()
    {
        Points = [-right - up, -right + up, right + up, right - up],
        Uvs = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)],
        Triangles = [0, 1, 2, 0, 2, 3],
    };
}
