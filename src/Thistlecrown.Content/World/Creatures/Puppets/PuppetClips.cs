/*
 * Makes one animation clip at a time for a figure. Make takes the key poses for the clip and the
 * weapon from Choreography, lifts them if the figure hovers at a stand, and reads each pose field
 * into a track for one bone. Bones are found through the paths that Puppet filled, so the joints
 * must be built before Make is called.
 */
namespace Thistlecrown.Content;

/// <summary>Turns key poses into the tracks of a figure's bones.</summary>
internal sealed class PuppetClips(Figure figure, WeaponKind weapon, IReadOnlyDictionary<Bone, string> paths)
{
    private const float HoverPixels = 6;
    private const float WingBeatDegrees = 22;

    public Clip Make(CreatureClip kind)
    {
        var keys = Choreography.Of(kind, weapon);
        var clip = new Clip { Length = keys[^1].Time };
        if (figure.Hovers && kind is CreatureClip.Stand) keys = keys.ConvertAll(key => (key.Time, Floated(key.Pose)));

        void Track(Bone bone, ClipChannel channel, Func<Pose, float> value, float rest = 0, float slope = 0)
        {
            // A bone that the figure lacks, or that never leaves its rest value, gets no track and
            // stays as Puppet built it. The rest value must therefore match the joint's initial
            // state.
            if (!paths.TryGetValue(bone, out var path) || keys.All(key => value(key.Pose) == rest)) return;
            clip.SetTrack(path, channel, new([.. keys.Select(key => new CurveKey(key.Time, value(key.Pose), slope, slope))]));
        }

        void Turn(Bone bone, Func<Pose, float> clockwise) => Track(bone, ClipChannel.EulerZ, pose => -clockwise(pose));

        // The battle owns the sprites' alpha, so a piece is put away by flattening it. An endless slope makes that a step.
        void Show(Bone bone, Func<Pose, bool> shows) =>
            Track(bone, ClipChannel.ScaleY, pose => shows(pose) ? 1 : 0, Figure.IsTuckedAway(bone) ? 0 : 1, float.PositiveInfinity);

        Track(Bone.Figure, ClipChannel.PositionX, pose => pose.X / Puppet.PixelsPerUnit);
        Track(Bone.Figure, ClipChannel.PositionY, pose => pose.Y / Puppet.PixelsPerUnit);
        // Width gains 0.7 of what height loses: a squash of 0.2 gives 1.14 by 0.8. Shrink then
        // scales both, down to nothing at 1.
        Track(Bone.Figure, ClipChannel.ScaleX, pose => (1 + pose.Squash * 0.7f) * (1 - pose.Shrink), rest: 1);
        Track(Bone.Figure, ClipChannel.ScaleY, pose => (1 - pose.Squash) * (1 - pose.Shrink), rest: 1);

        // The larger the figure, the less it bends: that is what makes it look heavy.
        var bend = 1 / figure.Size;
        Turn(Bone.Figure, pose => pose.Tilt);
        Turn(Bone.Body, pose => pose.Lean * bend);
        Turn(Bone.Head, pose => pose.Nod * bend);
        Turn(Bone.Arm, pose => pose.Arm * figure.ArmSwing);
        Turn(Bone.Weapon, pose => pose.Wrist);
        Turn(Bone.OffArm, pose => pose.OffArm * figure.ArmSwing);
        Turn(Bone.LeftLeg, pose => pose.Stride * bend);
        Turn(Bone.RightLeg, pose => -pose.Stride * bend);
        Turn(Bone.Cape, pose => pose.Sway * bend);
        Turn(Bone.Hair, pose => pose.Sway * 0.4f);
        Turn(Bone.LeftWing, pose => pose.Flap);
        Turn(Bone.RightWing, pose => -pose.Flap);
        Show(Bone.Trail, pose => pose.ShowsTrail);
        Show(Bone.Missile, pose => !pose.IsLoosed);
        // A pose without a mood counts as Calm, so exactly one expression stands upright at any
        // key.
        foreach (var mood in Face.Moods) Show(mood, pose => (pose.Mood ?? Bone.Calm) == mood);

        // Sets the same channel as the Flap turns above, so it comes after them. BeatWings looks
        // up both wings though just the left is tested: they must come as a pair, as Figure.Pair
        // adds them.
        if (figure.Hovers && kind != CreatureClip.Death && paths.ContainsKey(Bone.LeftWing)) BeatWings(clip);
        return clip;
    }

    // What hovers rises with each breath.
    private static Pose Floated(Pose pose) => pose.Squash > 0 ? pose with { Y = HoverPixels } : pose;

    private void BeatWings(Clip clip) => clip
        .SetTrack(paths[Bone.LeftWing], ClipChannel.EulerZ, Choreography.WingBeat(clip.Length, -WingBeatDegrees))
        .SetTrack(paths[Bone.RightWing], ClipChannel.EulerZ, Choreography.WingBeat(clip.Length, WingBeatDegrees));
}
