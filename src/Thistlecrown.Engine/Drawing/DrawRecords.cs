using System.Runtime.InteropServices;

namespace Thistlecrown.Engine;

/// <summary>A part of a texture, as fractions from its top left corner.</summary>
public readonly record struct UvRect(float Left, float Top, float Right, float Bottom)
{
    public static UvRect Whole => new(0, 0, 1, 1);

    public static UvRect OfPixels(Texture texture, float x, float y, float width, float height) =>
        new(x / texture.Width, y / texture.Height, (x + width) / texture.Width, (y + height) / texture.Height);
}

/// <summary>A triangle's corner as the back end gets it: in the world, with a premultiplied colour whose lowest byte is red.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct Vertex(Vector3 Position, Vector2 Uv, uint Color);

/// <summary>A triangle's corner as a drawable gives it: a local position, a place on the texture from its top left, and a tint.</summary>
public readonly record struct Corner(Vector3 Position, Vector2 Uv, Color Color);

/// <summary>The programs that a back end has to know.</summary>
public enum Shading
{
    /// <summary>Texture times colour.</summary>
    Plain,

    /// <summary>Plain, then turned to grey. Value: X is added to the brightness.</summary>
    Grey,

    /// <summary>
    /// Plain, then faded into the fog colour of the pass. At distance d, (X + Y·d) · exp(−Z·d − (W·d)²) of the value is left.
    /// </summary>
    Fog,

    /// <summary>The colour alone, with a round window. Value: centre (X, Y), radius (Z) and hardness of the rim (W).</summary>
    Hole,

    /// <summary>
    /// The colour alone, with a window of rounded corners that fits what it lights. Value: centre (X, Y) and half its width (Z) and
    /// height (W), in texture coordinates.
    /// </summary>
    Spotlight,

    /// <summary>
    /// Plain, and faint (<see cref="SeeThroughWindow.Opacity"/> of itself) within a rectangle of the screen, with a soft rim. Value: the
    /// rectangle's lower corner (X, Y) and upper corner (Z, W), in screen pixels.
    /// </summary>
    Window,
}

/// <summary>
/// The look of <see cref="Shading.Window"/>: how faint a picture turns inside the window, and how wide the window's rim is.
/// </summary>
public static class SeeThroughWindow
{
    public const float Opacity = 0.3f;

    /// <summary>Pixels over which the window's edge fades in, on either side of the rectangle's border.</summary>
    public const float Rim = 6;
}

/// <summary>Consecutive triangles that are drawn alike. The clip rectangle is in screen pixels.</summary>
public record struct Batch(Texture Texture, Shading Shading, Vector4 Value, Rect? Clip, int FirstVertex, int VertexCount);

/// <summary>What one camera draws: its batches, over a background when it has one.</summary>
public record struct Pass(Matrix4x4 View, Matrix4x4 Projection, Color? Background, Color FogColor, int FirstBatch, int BatchCount);

/// <summary>
/// A drawable's place among those of one camera. The fields are compared in turn and the lower is drawn first, except that the greater
/// distance is. Equals are drawn in the order of the object tree.
/// </summary>
public readonly record struct DrawOrder(int SortingOrder, int Queue, float Distance = 0, int Depth = 0, int Group = 0, int DepthInGroup = 0)
    : IComparable<DrawOrder>
{
    public int CompareTo(DrawOrder other)
    {
        if (SortingOrder != other.SortingOrder) return SortingOrder.CompareTo(other.SortingOrder);
        if (Queue != other.Queue) return Queue.CompareTo(other.Queue);
        if (Distance != other.Distance) return other.Distance.CompareTo(Distance);
        if (Depth != other.Depth) return Depth.CompareTo(other.Depth);
        if (Group != other.Group) return Group.CompareTo(other.Group);
        return DepthInGroup.CompareTo(other.DepthInGroup);
    }

    public static bool operator <(DrawOrder left, DrawOrder right) => left.CompareTo(right) < 0;

    public static bool operator <=(DrawOrder left, DrawOrder right) => left.CompareTo(right) <= 0;

    public static bool operator >(DrawOrder left, DrawOrder right) => left.CompareTo(right) > 0;

    public static bool operator >=(DrawOrder left, DrawOrder right) => left.CompareTo(right) >= 0;
}
