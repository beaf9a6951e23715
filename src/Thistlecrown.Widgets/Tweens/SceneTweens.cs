namespace Thistlecrown.Widgets;

/// <summary>Changes the field of view of its object's camera.</summary>
public sealed class FieldOfViewTween() : NumberTween(45)
{
    public override float Value
    {
        get => Owner.GetOrAdd<SceneCamera>().FieldOfView;
        set => Owner.GetOrAdd<SceneCamera>().FieldOfView = value;
    }
}

/// <summary>Changes the orthographic size of its object's camera.</summary>
public sealed class HalfViewHeightTween() : NumberTween(1)
{
    public override float Value
    {
        get => Owner.GetOrAdd<SceneCamera>().HalfViewHeight;
        set => Owner.GetOrAdd<SceneCamera>().HalfViewHeight = value;
    }
}

/// <summary>Changes the volume of its object's sound source.</summary>
public sealed class VolumeTween() : NumberTween(1)
{
    public override float Value { get => Owner.GetOrAdd<SoundSource>().Volume; set => Owner.GetOrAdd<SoundSource>().Volume = value; }
}
