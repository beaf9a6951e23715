using System.Runtime.CompilerServices;

namespace Thistlecrown.Engine;

/// <summary>An object that clips move. It blends what they ask for with the pose it had before any of them.</summary>
internal sealed class Joint
{
    private const int ChannelCount = (int)ClipChannel.Opacity + 1;

    private readonly SceneObject moved;
    private readonly ModelView? view;

    // Held in the joint itself, as every playing clip writes them every frame.
    private Channels rest;
    private Channels offsets;
    private int driven;
    private int drivenBefore;

    /// <summary>The object that it moves.</summary>
    public SceneObject Moved => moved;

    public Joint(SceneObject target)
    {
        moved = target;
        view = target.Get<ModelView>();
        target.LocalPosition.CopyTo(rest[(int)ClipChannel.PositionX..]);
        SignedEuler(target.LocalEuler).CopyTo(rest[(int)ClipChannel.EulerX..]);
        target.LocalScale.CopyTo(rest[(int)ClipChannel.ScaleX..]);
        rest[(int)ClipChannel.Opacity] = view != null ? view.Opacity : 1;
    }

    public void Blend(ClipChannel channel, float value, float weight)
    {
        offsets[(int)channel] += (value - rest[(int)channel]) * weight;
        driven |= 1 << (int)channel;
    }

    /// <summary>Writes the channels that were blended, and puts back to rest those that no clip moves any longer.</summary>
    public void Apply()
    {
        var (now, changed) = (driven, driven | drivenBefore);
        (drivenBefore, driven) = (now, 0);
        if (changed != 0 && moved != null) Write(changed);
        if (now != 0) offsets = default;
    }

    private static Vector3 SignedEuler(Vector3 euler) => new(Signed(euler.X), Signed(euler.Y), Signed(euler.Z));

    private static float Signed(float degrees) => Maths.Wrap(degrees + 180, 360) - 180;

    private static int Axes(int channels, ClipChannel first) => channels >> (int)first & 0b111;

    private void Write(int changed)
    {
        var (position, rotation, scale) = (moved.LocalPosition, moved.LocalRotation, moved.LocalScale);
        if (Axes(changed, ClipChannel.PositionX) != 0) position = Merge(position, changed, ClipChannel.PositionX);
        if (Axes(changed, ClipChannel.EulerX) != 0) rotation = Rotations.FromEuler(Merge(default, ~0, ClipChannel.EulerX));
        if (Axes(changed, ClipChannel.ScaleX) != 0) scale = Merge(scale, changed, ClipChannel.ScaleX);
        moved.SetLocalPlacement(position, rotation, scale);
        if (Axes(changed, ClipChannel.Opacity) != 0 && view != null) view.Opacity = ValueOf((int)ClipChannel.Opacity);
    }

    private Vector3 Merge(Vector3 current, int changed, ClipChannel first)
    {
        for (var axis = 0; axis < 3; axis++)
            if ((Axes(changed, first) & 1 << axis) != 0) current[axis] = ValueOf((int)first + axis);
        return current;
    }

    private float ValueOf(int channel) => rest[channel] + offsets[channel];

    /// <summary>A number for each channel.</summary>
    [InlineArray(ChannelCount)]
    private struct Channels
    {
        private float first;
    }
}
