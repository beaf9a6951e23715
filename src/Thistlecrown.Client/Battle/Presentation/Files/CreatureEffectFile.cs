namespace Thistlecrown.Client;

/// <summary>A creature's effect file: for each animation, its particle objects and the moments at which it hits.</summary>
[BinaryFile(DirectingVersion)]
public sealed partial class CreatureEffectFile
{
    internal const float SpareFlagVersion = 1.01f;
    internal const float AttachModeVersion = 1.02f;
    internal const float PlayTypeVersion = 1.03f;
    internal const float TimingVersion = 1.04f;
    internal const float BonePathVersion = 1.05f;
    internal const float TrailerVersion = 1.06f;
    internal const float StepPathVersion = 1.07f;
    internal const float DirectingVersion = 1.08f;

    /// <summary>The version that was read.</summary>
    [FileVersion] public float Version { get; private set; } = DirectingVersion;

    /// <summary>Whether a bone that the model lacks is made from its path.</summary>
    public bool HasBonePaths => Version >= BonePathVersion;

    /// <summary>When a file is cut short or names an animation twice, the blocks before the fault stay.</summary>
    public OrderedDictionary<string, List<EffectCue>> Effects { get; } = [];

    [Since(TimingVersion)] public OrderedDictionary<string, HitTiming> Timings { get; } = [];

    // A text that one version ends with, and that nothing reads.
    [Only(TrailerVersion), Flagged(1)] private string? trailer;
}
