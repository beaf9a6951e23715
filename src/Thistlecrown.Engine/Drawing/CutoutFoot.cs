namespace Thistlecrown.Engine;

/// <summary>Keeps a part of a display that hangs from a <see cref="CutoutAnchor"/>, facing the camera, down at the figure's feet.</summary>
public sealed class CutoutFoot : Component
{
    protected override void OnAfterFrame()
    {
        var (anchor, parent) = (Owner.GetAbove<CutoutAnchor>(), Owner.Parent);
        if (anchor == null || anchor.Owner.Parent == null || parent == null) return;

        var place = new Vector3(0, -anchor.ShownHeight * anchor.Owner.Parent.WorldScale.Y / parent.WorldScale.Y, 0);
        if (Vector3.Distance(place, Owner.LocalPosition) > 0.01f) Owner.LocalPosition = place;
    }
}
