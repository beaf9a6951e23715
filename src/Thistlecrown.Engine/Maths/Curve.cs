namespace Thistlecrown.Engine;

/// <summary>One key of a <see cref="Curve"/>, with the slopes at which the curve enters and leaves it.</summary>
public record struct CurveKey(float Time, float Value, float SlopeIn = 0f, float SlopeOut = 0f);

/// <summary>A smooth function through keys in time order; it holds its end values outside them.</summary>
[Stored]
public sealed class Curve
{
    public CurveKey[] Keys = [];

    public Curve() { }

    public Curve(params CurveKey[] keys) => Keys = [.. keys.OrderBy(key => key.Time)];

    public float EndTime => Keys.Length == 0 ? 0f : Keys[^1].Time;

    public static Curve Line(float fromTime, float fromValue, float toTime, float toValue)
    {
        var slope = toTime == fromTime ? 0f : (toValue - fromValue) / (toTime - fromTime);
        return new(new(fromTime, fromValue, slope, slope), new(toTime, toValue, slope, slope));
    }

    public float At(float time) => At(Keys, time);

    /// <summary>The value at a time of a curve through these keys.</summary>
    internal static float At(CurveKey[] keys, float time)
    {
        if (keys.Length == 0) return 0f;
        if (time <= keys[0].Time) return keys[0].Value;

        for (var i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].Time) return Between(keys[i - 1], keys[i], time);
        }
        return keys[^1].Value;
    }

    private static float Between(CurveKey a, CurveKey b, float time)
    {
        if (!float.IsFinite(a.SlopeOut) || !float.IsFinite(b.SlopeIn)) return a.Value;

        var span = b.Time - a.Time;
        var t = (time - a.Time) / span;
        var rest = 1f - t;
        return rest * rest * ((1f + 2f * t) * a.Value + t * span * a.SlopeOut)
            + t * t * ((3f - 2f * t) * b.Value - rest * span * b.SlopeIn);
    }
}
