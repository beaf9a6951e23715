namespace Thistlecrown.Engine;

/// <summary>A clip of a player with the name it goes by there.</summary>
[Stored]
public sealed class NamedClip
{
    public string Name = "";
    public Clip Clip = new();
}

/// <summary>How one player is playing one of its clips.</summary>
public sealed class ClipState(string name, Clip clip)
{
    public string Name => name;
    public Clip Clip => clip;
    public float Length => clip.Length;
    public float Speed { get; set; } = 1;

    /// <summary>Seconds into the clip. It runs on past the end of a clip that loops or holds.</summary>
    public float Time { get; set; }

    public ClipWrap Wrap { get; set; }
    public bool IsPlaying { get; internal set; }

    /// <summary>Its share of the pose, from 0 to 1.</summary>
    public float Weight { get; internal set; }

    /// <summary>For each track of the clip, the joint it moves, if that exists, with what the track asks of it.</summary>
    internal BoundTrack[]? Tracks { get; set; }

    internal bool IsAtEnd => Speed < 0 ? Time <= 0 : Time >= Length;

    internal void Stop() => (IsPlaying, Time, Weight) = (false, 0, 0);

    internal float TimeInClip(ClipWrap wrap) => wrap switch
    {
        ClipWrap.Loop when Length > 0 => Maths.Wrap(Time, Length),
        ClipWrap.BackAndForth when Length > 0 => Maths.BackAndForth(Time, Length),
        _ => Math.Clamp(Time, 0, Length),
    };
}

/// <summary>A track as its player reads it every frame: the joint that it moves, if that exists, the channel and the curve's
/// keys.</summary>
internal readonly record struct BoundTrack(Joint? Joint, ClipChannel Channel, CurveKey[] Keys);
