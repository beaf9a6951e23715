namespace Thistlecrown.Widgets;

/// <summary>Takes rectangles from one object's space to another's, or to the screen.</summary>
public static class Geometry
{
    /// <summary>The rectangle, in the space of one object, that holds the active widgets on and below another; null without any.</summary>
    public static Rect? BoundsOf(SceneObject top, SceneObject space)
    {
        Rect? bounds = null;
        Include(top, Between(top, space), ref bounds);
        return bounds;
    }

    /// <summary>The screen pixels that a rectangle of an object's space covers.</summary>
    public static Rect OnScreen(Rect rect, SceneObject space, SceneCamera camera)
    {
        var (a, b) = (Project(rect.Min), Project(rect.Max));
        return Around(a, b, Project(new(rect.Min.X, rect.Max.Y)), Project(new(rect.Max.X, rect.Min.Y)));

        Vector2 Project(Vector2 point) => camera.WorldToScreen(space.ToWorld(new(point, 0))).AsVector2();
    }

    /// <summary>
    /// The matrix from one object's space to another's. It goes by their common ancestor rather than by the world, so it still holds
    /// inside a window that is about to grow from a scale of zero.
    /// </summary>
    internal static Matrix4x4 Between(SceneObject from, SceneObject to)
    {
        SceneObject? common = to;
        while (common != null && !from.IsWithin(common)) common = common.Parent;
        return Matrix4x4.Invert(UpTo(to, common), out var down) ? UpTo(from, common) * down : Matrix4x4.Identity;
    }

    internal static Rect Transform(Rect rect, in Matrix4x4 matrix) => Around(
        Vector2.Transform(rect.Min, matrix), Vector2.Transform(rect.Max, matrix),
        Vector2.Transform(new(rect.Min.X, rect.Max.Y), matrix), Vector2.Transform(new(rect.Max.X, rect.Min.Y), matrix));

    /// <summary>Negative when the first object comes earlier in the tree: parents before children, siblings in their order.</summary>
    internal static int CompareInTree(SceneObject a, SceneObject b)
    {
        var (depthA, depthB) = (LevelOf(a), LevelOf(b));
        for (var level = depthA; level > depthB; level--) a = a.Parent!;
        for (var level = depthB; level > depthA; level--) b = b.Parent!;
        if (a == b) return depthA - depthB;

        while (a.Parent != b.Parent) (a, b) = (a.Parent!, b.Parent!);
        return a.IndexInParent - b.IndexInParent;
    }

    private static int LevelOf(SceneObject item) => item.Parent == null ? 0 : LevelOf(item.Parent) + 1;

    private static Rect Around(Vector2 a, Vector2 b, Vector2 c, Vector2 d) =>
        Rect.Between(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));

    private static Matrix4x4 UpTo(SceneObject item, SceneObject? ancestor)
    {
        var matrix = Matrix4x4.Identity;
        for (var step = item; step != null && step != ancestor; step = step.Parent) matrix *= LocalMatrix(step);
        return matrix;
    }

    private static Matrix4x4 LocalMatrix(SceneObject item)
    {
        var matrix = Matrix4x4.CreateScale(item.LocalScale) * Matrix4x4.CreateFromQuaternion(item.LocalRotation);
        matrix.Translation = item.LocalPosition;
        return matrix;
    }

    private static void Include(SceneObject item, in Matrix4x4 matrix, ref Rect? bounds)
    {
        if (item.Get<Widget>() is { Enabled: true } widget)
        {
            var rect = Transform(widget.LocalRect, matrix);
            bounds = bounds is { } known ? Around(known.Min, known.Max, rect.Min, rect.Max) : rect;
        }

        var children = item.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.Active || child.IsDoomed) continue;

            // What a nested list has scrolled out of sight takes no room.
            if (child.Get<WidgetPanel>() is { Clips: true }) continue;

            Include(child, IsUnturned(child) ? Moved(matrix, child.LocalPosition) : LocalMatrix(child) * matrix, ref bounds);
        }
    }

    /// <summary>Most objects of an interface are neither turned nor scaled, and only shift what holds them.</summary>
    private static bool IsUnturned(SceneObject item) => item.LocalRotation.IsIdentity && item.LocalScale == Vector3.One;

    private static Matrix4x4 Moved(Matrix4x4 matrix, Vector3 offset)
    {
        matrix.Translation = Vector3.Transform(offset, matrix);
        return matrix;
    }
}
