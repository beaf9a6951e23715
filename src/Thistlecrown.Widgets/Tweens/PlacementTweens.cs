namespace Thistlecrown.Widgets;

/// <summary>Moves its object's local position.</summary>
public sealed class PositionTween() : VectorTween(Vector3.Zero)
{
    public override Vector3 Value { get => Owner.LocalPosition; set => Owner.LocalPosition = value; }
}

/// <summary>Turns its object through local Euler angles, so 0 to 360 is a whole turn.</summary>
public sealed class RotationTween() : VectorTween(Vector3.Zero)
{
    public override Vector3 Value { get => Owner.LocalEuler; set => Owner.LocalEuler = value; }
}

/// <summary>Changes its object's local scale.</summary>
public sealed class ScaleTween() : VectorTween(Vector3.One)
{
    public override Vector3 Value { get => Owner.LocalScale; set => Owner.LocalScale = value; }
}

/// <summary>Carries its object from the placement of one object, or from where it stands, to that of another.</summary>
public sealed class TransformTween : UITweener
{
    public SceneObject? From;
    public SceneObject? To;

    private (Vector3 Position, Quaternion Rotation, Vector3 Scale)? ownStart;

    public override void SetStartToCurrentValue() => (From, ownStart) = (null, PlacementOf(Owner));

    protected override void OnUpdate(float factor, bool isFinished)
    {
        if (To == null) return;

        var start = From != null ? PlacementOf(From) : ownStart ??= PlacementOf(Owner);
        Owner.Position = Vector3.Lerp(start.Position, To.Position, factor);
        Owner.Rotation = Quaternion.Slerp(start.Rotation, To.Rotation, factor);
        Owner.LocalScale = Vector3.Lerp(start.Scale, To.LocalScale, factor);
    }

    private static (Vector3 Position, Quaternion Rotation, Vector3 Scale) PlacementOf(SceneObject item) =>
        (item.Position, item.Rotation, item.LocalScale);
}
