namespace Thistlecrown.Client;

/// <summary>How an effect follows the bone that it names.</summary>
public enum EffectAttachMode
{
    /// <summary>Stays under the model's effect holder.</summary>
    None,

    /// <summary>Rides on the bone, keeping the way that it faced.</summary>
    Ride,

    /// <summary>Appears where the bone is at that moment.</summary>
    TakePosition,

    /// <summary>Faces the way that the bone does at that moment.</summary>
    TakeDirection,

    TakePositionAndDirection,

    /// <summary>Rides on the bone, turned as the bone is.</summary>
    RideAligned,
}

/// <summary>One particle object of an animation: a template, switched on after a start time for a lifetime.</summary>
public sealed partial record EffectCue
{
    /// <summary>
    /// Names the bundle of skill effects. The capitals keep the first "EFFECT" from being dropped from the bundle's name.
    /// </summary>
    public const string SkillDirectory = "PREFABS/EFFECT/SKILL/Effect/";

    public const string CommonDirectory = "PREFABS/EFFECT/COMMON/Effect/";

    public EffectCue(string effectName, float startTime, float lifeTime) =>
        (EffectName, StartTime, LifeTime) = (effectName, startTime, lifeTime);

    public int EditorIndex { get; init; }
    public string EffectName { get; init; }
    [ReadThrough(typeof(UtilFunc), nameof(UtilFunc.Redirectory))] public string Directory { get; init; } = CommonDirectory;
    public Vector3 Position { get; init; }
    public Vector3 Euler { get; init; }

    /// <summary>Stored, but not applied.</summary>
    public Vector3 Scale { get; init; } = Vector3.One;

    public float StartTime { get; init; }
    public float LifeTime { get; init; }

    /// <summary>Stored by one version alone, and read by nothing.</summary>
    [Only(CreatureEffectFile.SpareFlagVersion)] public bool SpareFlag { get; init; }

    [Since(CreatureEffectFile.AttachModeVersion)] public EffectAttachMode AttachMode { get; init; }

    /// <summary>0 ends the effect with its lifetime; anything else keeps it on until it is stopped.</summary>
    [Since(CreatureEffectFile.PlayTypeVersion)] public int PlayType { get; init; }

    [Flagged] public EffectBone? Bone { get; init; }
    public string SoundName { get; init; } = "";
    public float SoundSyncTime { get; init; }
    public string SoundDirectory { get; init; } = "";

    public string BundleName => Directory.Replace('/', '_').Replace("_Effect_", "").ToUpperInvariant();
}

/// <summary>An object of a model, with the place that it gets when it has to be made.</summary>
public sealed partial record EffectNode(
    string Name,
    [Since(CreatureEffectFile.BonePathVersion)] Vector3 Position = default,
    [Since(CreatureEffectFile.BonePathVersion)] Vector3 Euler = default);

/// <summary>What an effect attaches to, and the way there from the model's root, for a model that lacks it.</summary>
public sealed partial record EffectBone(EffectNode Node, [Since(CreatureEffectFile.BonePathVersion)] IReadOnlyList<EffectNode> Path)
{
    public EffectBone(string name) : this(new(name), []) { }
}

/// <summary>A moment at which a hit lands. Its path, such as "/MeshRender/Hand", leads from the model's root to a launch point.</summary>
public sealed partial record HitStep(float Time, [Since(CreatureEffectFile.StepPathVersion), Flagged(1)] string? Path = null);

/// <summary>The hits of an animation, and the moment at which its cut-in holds them up, if it has one.</summary>
public sealed partial record HitTiming(
    [ItemsLast] IReadOnlyList<HitStep> Steps,
    [Since(CreatureEffectFile.DirectingVersion)] bool HasDirecting = false,
    [Since(CreatureEffectFile.DirectingVersion)] float DirectingTime = 0);
