namespace Thistlecrown.Engine;

/// <summary>What a clip does at its end.</summary>
public enum ClipWrap
{
    /// <summary>A playing state leaves it to its clip, and a clip to its player.</summary>
    Default,

    /// <summary>Stops and rewinds, leaving the last pose.</summary>
    Once,

    Loop,
    BackAndForth,

    /// <summary>Goes on playing its last pose.</summary>
    Hold,
}

/// <summary>What a track moves: a part of an object's local placement, or the opacity of its sprite, mesh or particles.</summary>
public enum ClipChannel
{
    PositionX, PositionY, PositionZ,
    EulerX, EulerY, EulerZ,
    ScaleX, ScaleY, ScaleZ,
    Opacity,
}

/// <summary>A curve over seconds for one channel of the object at a path below the player. An empty path is the player's own.</summary>
[Stored]
public sealed class ClipTrack
{
    public string Path = "";
    public ClipChannel Channel;
    public Curve Curve = new();
}

/// <summary>A movement, as tracks. A clip is complete before it is first played.</summary>
public sealed class Clip : Asset
{
    /// <summary>In seconds.</summary>
    public float Length;

    public ClipWrap Wrap;
    public List<ClipTrack> Tracks = [];

    /// <summary>Adds or replaces a track, and lengthens the clip to the curve's last key.</summary>
    public Clip SetTrack(string path, ClipChannel channel, Curve curve)
    {
        Tracks.RemoveAll(track => track.Path == path && track.Channel == channel);
        Tracks.Add(new ClipTrack { Path = path, Channel = channel, Curve = curve });
        Length = Math.Max(Length, curve.EndTime);
        return this;
    }
}
