namespace Thistlecrown.Client;

/// <summary>Hangs clones under their parents.</summary>
public static class UtilTransform
{
    /// <summary>Attaches a child and places it as the mode says. Without a parent it is placed where it hangs.</summary>
    public static void AttachTransForm(SceneObject? parent, SceneObject child, SetTransformType setType)
    {
        var (position, scale) = (child.LocalPosition, child.LocalScale);
        if (parent != null && child.Parent != parent) child.AttachTo(parent, keepWorld: true);
        if (setType == SetTransformType.IgnoreValue) return;

        child.LocalPosition = setType == SetTransformType.OriginValue ? position : Vector3.Zero;
        child.LocalScale = setType == SetTransformType.OriginValue ? scale : Vector3.One;
    }

    public static void ChangeParentName(SceneObject parent, SceneObject child) => child.Name = parent.Name;
}
