namespace Thistlecrown.Widgets;

/// <summary>A tween of one value between <see cref="From"/> and <see cref="To"/>.</summary>
public abstract class ValueTween<T>(T initial) : UITweener where T : struct
{
    public T From = initial;
    public T To = initial;

    /// <summary>The value as the object has it now.</summary>
    public abstract T Value { get; set; }

    public override void SetStartToCurrentValue() => From = Value;

    public override void SetEndToCurrentValue() => To = Value;

    /// <summary>The factor may leave 0 to 1, since a curve can overshoot.</summary>
    protected abstract T Blend(float factor);

    protected override void OnUpdate(float factor, bool isFinished) => Value = Blend(factor);
}

/// <summary>A tween of a number.</summary>
public abstract class NumberTween(float initial) : ValueTween<float>(initial)
{
    protected override float Blend(float factor) => float.Lerp(From, To, factor);
}

/// <summary>A tween of a vector.</summary>
public abstract class VectorTween(Vector3 initial) : ValueTween<Vector3>(initial)
{
    protected override Vector3 Blend(float factor) => Vector3.Lerp(From, To, factor);
}
