/*
 * Describes rectangles, boxes and rays as plain values, works out corners from the stored fields
 * at each call and counts edges as inside.
 */
namespace Thistlecrown.Engine;

/// <summary>A rectangle given by its least corner and its size.</summary>
public record struct Rect(float X, float Y, float Width, float Height)
{
    public readonly Vector2 Min => new(X, Y);
    public readonly Vector2 Max => new(X + Width, Y + Height);
    public readonly Vector2 Size => new(Width, Height);
    public readonly Vector2 Center => Min + Size / 2f;
    public readonly bool IsEmpty => Width <= 0f || Height <= 0f;

    /// <summary>
    /// The corners are not sorted: a max below min gives a negative size, which IsEmpty reports as
    /// empty.
    /// </summary>
    public static Rect Between(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public readonly bool Contains(Vector2 point) => point.X >= X && point.X <= X + Width && point.Y >= Y && point.Y <= Y + Height;

    public readonly Rect Intersect(Rect other)
    {
        var min = Vector2.Max(Min, other.Min);
        // Raising the upper corner to at least min keeps the size from going negative: spans 0..2
        // and 5..6 give 5..5, width 0.
        return Between(min, Vector2.Max(min, Vector2.Min(Max, other.Max)));
    }
}

/// <summary>An axis-aligned box.</summary>
public record struct Box(Vector3 Center, Vector3 Size)
{
    public readonly Vector3 HalfSize => Size / 2f;
    public readonly Vector3 Min => Center - HalfSize;
    public readonly Vector3 Max => Center + HalfSize;

    public static Box Between(Vector3 min, Vector3 max) => new((min + max) / 2f, max - min);

    public readonly bool Contains(Vector3 point) => Vector3.Clamp(point, Min, Max) == point;
}

/// <summary>A half-line from an origin.</summary>
public record struct Ray(Vector3 Origin, Vector3 Direction)
{
    /// <summary>
    /// Distance counts in lengths of Direction, so it equals world units only when that length is
    /// 1.
    /// </summary>
    public readonly Vector3 At(float distance) => Origin + Direction * distance;
}
