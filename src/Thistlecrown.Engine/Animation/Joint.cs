namespace Thistlecrown.Engine;

/// <summary>An object that clips move. It blends what they ask for with the pose it had before any of them.</summary>
internal sealed class Joint
{
    private const int ChannelCount = (int)ClipChannel.Opacity + 1;

    private readonly SceneObject _target;
    private readonly ModelView? _view;
    private readonly float[] _rest = new float[ChannelCount];
    private readonly float[] _offsets = new float[ChannelCount];
    private int _driven;
    private int _drivenBefore;

    public Joint(SceneObject target)
    {
        _target = target;
        _view = target.Get<ModelView>();
        target.LocalPosition.CopyTo(_rest, (int)ClipChannel.PositionX);
        SignedEuler(target.LocalEuler).CopyTo(_rest, (int)ClipChannel.EulerX);
        target.LocalScale.CopyTo(_rest, (int)ClipChannel.ScaleX);
        _rest[(int)ClipChannel.Opacity] = _view != null ? _view.Opacity : 1;
    }

    public void Blend(ClipChannel channel, float value, float weight)
    {
        _offsets[(int)channel] += (value - _rest[(int)channel]) * weight;
        _driven |= 1 << (int)channel;
    }

    /// <summary>Writes the channels that were blended, and puts back to rest those that no clip moves any longer.</summary>
    public void Apply()
    {
        var changed = _driven | _drivenBefore;
        (_drivenBefore, _driven) = (_driven, 0);
        if (changed != 0 && _target != null) Write(changed);
        Array.Clear(_offsets);
    }

    private static Vector3 SignedEuler(Vector3 euler) => new(Signed(euler.X), Signed(euler.Y), Signed(euler.Z));

    private static float Signed(float degrees) => Maths.Repeat(degrees + 180, 360) - 180;

    private static int Axes(int channels, ClipChannel first) => channels >> (int)first & 0b111;

    private void Write(int changed)
    {
        if (Axes(changed, ClipChannel.PositionX) != 0) _target.LocalPosition = Merge(_target.LocalPosition, changed, ClipChannel.PositionX);
        if (Axes(changed, ClipChannel.EulerX) != 0) _target.LocalEuler = Merge(default, ~0, ClipChannel.EulerX);
        if (Axes(changed, ClipChannel.ScaleX) != 0) _target.LocalScale = Merge(_target.LocalScale, changed, ClipChannel.ScaleX);
        if (Axes(changed, ClipChannel.Opacity) != 0 && _view != null) _view.Opacity = ValueOf((int)ClipChannel.Opacity);
    }

    private Vector3 Merge(Vector3 current, int changed, ClipChannel first)
    {
        for (var axis = 0; axis < 3; axis++)
            if ((Axes(changed, first) & 1 << axis) != 0) current[axis] = ValueOf((int)first + axis);
        return current;
    }

    private float ValueOf(int channel) => _rest[channel] + _offsets[channel];
}
