namespace Thistlecrown.Content;

/// <summary>How far a puppet is from rest. Distances are in design pixels, forward and up; angles in degrees, clockwise.</summary>
internal readonly record struct Pose
{
    public float X { get; init; }
    public float Y { get; init; }

    /// <summary>The whole figure, about its feet.</summary>
    public float Tilt { get; init; }

    /// <summary>The share of its height that it loses, and gains in width. Below zero it stretches.</summary>
    public float Squash { get; init; }

    /// <summary>At 1 nothing is left of it.</summary>
    public float Shrink { get; init; }

    public float Lean { get; init; }
    public float Nod { get; init; }
    public float Arm { get; init; }
    public float Wrist { get; init; }
    public float OffArm { get; init; }
    public float Stride { get; init; }

    /// <summary>How far the cape, the tail and the hair fly out behind.</summary>
    public float Sway { get; init; }

    /// <summary>How far the wings are raised.</summary>
    public float Flap { get; init; }

    public bool ShowsTrail { get; init; }

    /// <summary>The arrow or the bomb has left the hand.</summary>
    public bool IsLoosed { get; init; }

    /// <summary>One of <see cref="Face.Moods"/>; calm when not given.</summary>
    public Bone? Mood { get; init; }
}
