using System.Runtime.InteropServices;

namespace Thistlecrown.Engine;

/// <summary>Plays named clips on the objects at and below its own. Asking for a clip that it lacks does nothing.</summary>
public sealed class ClipPlayer : Component
{
    /// <summary>The clips as the template gave them, in order. Change them through <see cref="Add"/> and <see cref="Remove"/>.</summary>
    public List<NamedClip> Clips = [];

    /// <summary>The clip that starts whenever the player is switched on, if any.</summary>
    public string StartClip = "";

    /// <summary>The wrap mode of clips that have none of their own.</summary>
    public ClipWrap Wrap;

    private readonly Dictionary<string, Joint> joints = [];
    private readonly List<Joint> jointList = [];
    private readonly Queue<(ClipState State, float FadeSeconds)> queued = [];
    private List<ClipState>? states;
    private ClipState? leading;
    private float fadeSeconds;

    /// <summary>The states of all clips, in their order.</summary>
    public IReadOnlyList<ClipState> States => AllStates;

    public bool IsPlayingAny => leading != null;

    private List<ClipState> AllStates => states ??= Clips.ConvertAll(named => new ClipState(named.Name, named.Clip));

    public ClipState? this[string name] => AllStates.Find(state => state.Name == name);

    public bool IsPlaying(string name) => this[name] is { IsPlaying: true };

    /// <summary>Adds a clip at the end, in place of any of the same name.</summary>
    public void Add(string name, Clip clip)
    {
        Remove(name);
        AllStates.Add(new ClipState(name, clip));
        Clips.Add(new NamedClip { Name = name, Clip = clip });
    }

    public void Remove(string name)
    {
        if (leading?.Name == name) Stop();
        AllStates.RemoveAll(state => state.Name == name);
        Clips.RemoveAll(named => named.Name == name);
    }

    /// <summary>Plays a clip at once and stops the others. One that is already playing is not rewound.</summary>
    public ClipState? Play(string name) => BlendTo(name, 0);

    /// <summary>Fades a clip in and the others out, and forgets what was queued.</summary>
    public ClipState? BlendTo(string name, float seconds)
    {
        if (this[name] is not { } state) return null;

        queued.Clear();
        Lead(state, seconds);
        return state;
    }

    /// <summary>Cross-fades to a clip when the one playing has reached its end, which one that loops never does.</summary>
    public ClipState? QueueBlendTo(string name, float seconds)
    {
        if (this[name] is not { } state) return null;

        if (leading == null) Lead(state, seconds);
        else queued.Enqueue((state, seconds));
        return state;
    }

    /// <summary>Stops and rewinds every clip, leaving the pose as it is.</summary>
    public void Stop()
    {
        queued.Clear();
        leading = null;
        foreach (var state in AllStates)
            state.Stop();
    }

    /// <summary>Poses the objects now, as the playing clips stand.</summary>
    public void Pose()
    {
        if (leading == null) return;

        foreach (var state in AllStates)
            if (state.IsPlaying) Blend(state);

        // The joints and the objects that they move lie apart in memory; see CacheLines.
        var joints = CollectionsMarshal.AsSpan(jointList);
        for (var i = 0; i < joints.Length; i++)
        {
            if (i + CacheLines.Ahead < joints.Length) CacheLines.Fetch(joints[i + CacheLines.Ahead]);
            if (i + CacheLines.Ahead / 2 < joints.Length) CacheLines.Fetch(joints[i + CacheLines.Ahead / 2].Moved,
                SceneObject.CacheLineCount);
            joints[i].Apply();
        }
    }

    protected override void OnActivated()
    {
        if (leading == null && Play(StartClip) != null) Pose();
    }

    protected override void OnDeactivated()
    {
        if (!Owner.ActiveInTree) Stop();
    }

    protected override void OnAfterFrame()
    {
        if (leading == null) return;

        foreach (var state in AllStates)
            if (state.IsPlaying) state.Time += Clock.Delta * state.Speed;
        Fade(leading, fadeSeconds > 0 ? Clock.Delta / fadeSeconds : 1);
        Pose();
        if (leading.IsAtEnd) HandleEnd(leading);
    }

    private void HandleEnd(ClipState ended)
    {
        var wrap = WrapOf(ended);
        if (wrap is ClipWrap.Loop or ClipWrap.BackAndForth) return;

        if (queued.TryDequeue(out var next))
        {
            next.State.Time = 0;
            Lead(next.State, next.FadeSeconds);
        }
        else if (wrap != ClipWrap.Hold) Stop();
    }

    private void Lead(ClipState state, float seconds)
    {
        // A clip that has played out and only lingers in a fade counts as stopped.
        if (state.IsPlaying && state != leading && state.IsAtEnd && WrapOf(state) == ClipWrap.Once) state.Time = 0;

        var isAlone = leading == null || seconds <= 0;
        (leading, fadeSeconds, state.IsPlaying) = (state, seconds, true);
        if (isAlone) Fade(state, 1);
    }

    // The others share what the leader leaves, so the weights always add up to 1.
    private void Fade(ClipState leader, float step)
    {
        var leftBefore = 1 - leader.Weight;
        leader.Weight = Math.Min(leader.Weight + step, 1);
        foreach (var state in AllStates)
        {
            if (state == leader || !state.IsPlaying) continue;
            if (leader.Weight < 1) state.Weight *= (1 - leader.Weight) / leftBefore;
            else state.Stop();
        }
    }

    private void Blend(ClipState state)
    {
        var time = state.TimeInClip(WrapOf(state));

        // A clip is complete before it is first played, so what its tracks move is found once.
        if (state.Tracks?.Length != state.Clip.Tracks.Count) state.Tracks = Bind(state.Clip.Tracks);
        var tracks = state.Tracks.AsSpan();
        for (var i = 0; i < tracks.Length; i++)
        {
            if (i + CacheLines.Ahead < tracks.Length) CacheLines.Fetch(tracks[i + CacheLines.Ahead].Keys, 1);
            if (i + CacheLines.Ahead < tracks.Length) CacheLines.Fetch(tracks[i + CacheLines.Ahead].Joint, 1);
            ref readonly var track = ref tracks[i];
            track.Joint?.Blend(track.Channel, Curve.At(track.Keys, time), state.Weight);
        }
    }

    private BoundTrack[] Bind(List<ClipTrack> tracks) =>
        [.. tracks.Select(track => new BoundTrack(FindJoint(track.Path), track.Channel, track.Curve.Keys))];

    private Joint? FindJoint(string path)
    {
        if (joints.TryGetValue(path, out var joint)) return joint;

        var target = path.Length == 0 ? Owner : Owner.Child(path);
        if (target == null) return null;

        joint = joints[path] = new Joint(target);
        jointList.Add(joint);
        return joint;
    }

    private ClipWrap WrapOf(ClipState state)
    {
        if (state.Wrap != ClipWrap.Default) return state.Wrap;
        if (state.Clip.Wrap != ClipWrap.Default) return state.Clip.Wrap;
        return Wrap != ClipWrap.Default ? Wrap : ClipWrap.Once;
    }
}
