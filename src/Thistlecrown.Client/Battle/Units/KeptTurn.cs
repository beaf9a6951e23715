namespace Thistlecrown.Client;

/// <summary>
/// A turn that was given to an object, with what it came from, so that a per-frame hook can leave out giving the same turn again: the
/// goal is the same, the object's own rotation is still the one it was given, and its parent is the same one and has not moved since.
/// </summary>
internal readonly record struct KeptTurn<TGoal>(SceneObject? Target, TGoal Goal, Quaternion Local, SceneObject? Parent, int ParentPlacement)
    where TGoal : IEquatable<TGoal>
{
    /// <summary>The turn that an object has just been given.</summary>
    public KeptTurn(SceneObject target, TGoal goal)
        : this(target, goal, target.LocalRotation, target.Parent, PlacementOf(target.Parent)) { }

    public bool Holds(SceneObject target, TGoal goal) =>
        ReferenceEquals(Target, target) && Goal.Equals(goal) && target.LocalRotation == Local
        && ReferenceEquals(target.Parent, Parent) && PlacementOf(Parent) == ParentPlacement;

    private static int PlacementOf(SceneObject? parent) => parent == null ? 0 : parent.PlacementVersion;
}
