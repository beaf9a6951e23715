namespace Thistlecrown.Widgets;

/// <summary>One of the nine points of a rectangle.</summary>
public enum Pivot { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

/// <summary>The axis along which things follow each other or move.</summary>
public enum Arrangement { Horizontal, Vertical }

/// <summary>The arithmetic of pivots.</summary>
public static class Pivots
{
    /// <summary>From (0, 0) at the bottom left to (1, 1) at the top right.</summary>
    public static Vector2 Fraction(this Pivot pivot) => new((int)pivot % 3 / 2f, 1 - (int)pivot / 3 / 2f);

    /// <summary>From (-1, -1) at the bottom left to (1, 1) at the top right.</summary>
    public static Vector2 Direction(this Pivot pivot) => 2 * pivot.Fraction() - Vector2.One;

    /// <summary>The rectangle of a size that has this point on the origin.</summary>
    public static Rect Place(this Pivot pivot, Vector2 size) => Rect.Between(-size * pivot.Fraction(), size - size * pivot.Fraction());
}
