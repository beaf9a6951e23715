namespace Thistlecrown.Engine;

/// <summary>Keeps a part of a display that hangs from a <see cref="CutoutAnchor"/>, facing the camera, down at the figure's feet.</summary>
public sealed class CutoutFoot : Component
{
    private CutoutAnchor? anchor;
    private (int Tree, int Components) anchorFoundAt = (-1, -1);

    /// <summary>The nearest anchor above, kept while no object or component has come, gone or changed its parent since it was
    /// found.</summary>
    private CutoutAnchor? Anchor
    {
        get
        {
            var now = (SceneObject.TreeVersion, SceneObject.ComponentsVersion);
            if (now != anchorFoundAt) (anchor, anchorFoundAt) = (Owner.GetAbove<CutoutAnchor>(), now);
            return anchor;
        }
    }

    protected override void OnAfterFrame()
    {
        var (anchor, parent) = (Anchor, Owner.Parent);
        if (anchor == null || anchor.Owner.Parent == null || parent == null) return;

        var place = new Vector3(0, -anchor.ShownHeight * anchor.Owner.Parent.WorldScale.Y / parent.WorldScale.Y, 0);
        if (Vector3.Distance(place, Owner.LocalPosition) > 0.01f) Owner.LocalPosition = place;
    }
}
