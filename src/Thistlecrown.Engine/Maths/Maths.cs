namespace Thistlecrown.Engine;

/// <summary>The scalar and vector helpers that the framework lacks.</summary>
public static class Maths
{
    public static float ToRadians(float degrees) => degrees * (MathF.PI / 180f);

    public static float ToDegrees(float radians) => radians * (180f / MathF.PI);

    public static float ClampToUnit(float value) => Math.Clamp(value, 0f, 1f);

    /// <summary>Blends from one value to another; the amount is held to 0..1.</summary>
    public static float Lerp(float from, float to, float amount) => from + (to - from) * ClampToUnit(amount);

    public static Vector3 Lerp(Vector3 from, Vector3 to, float amount) => from + (to - from) * ClampToUnit(amount);

    public static float Approach(float from, float to, float step) =>
        MathF.Abs(to - from) <= step ? to : from + MathF.Sign(to - from) * step;

    public static Vector3 Approach(Vector3 from, Vector3 to, float step)
    {
        var distance = Vector3.Distance(from, to);
        return distance <= step || distance == 0f ? to : from + (to - from) / distance * step;
    }

    /// <summary>Wraps a value into 0..length.</summary>
    public static float Wrap(float value, float length) => length <= 0f ? 0f : value - MathF.Floor(value / length) * length;

    public static float BackAndForth(float value, float length) => length - MathF.Abs(Wrap(value, length * 2f) - length);

    /// <summary>The direction of a vector, or zero for one too short to have any.</summary>
    public static Vector3 Direction(this Vector3 vector) => vector.LengthSquared() > 1e-10f ? Vector3.Normalize(vector) : Vector3.Zero;

    /// <summary>The unsigned angle between two directions, in degrees.</summary>
    public static float Angle(Vector3 a, Vector3 b) =>
        ToDegrees(MathF.Acos(Math.Clamp(Vector3.Dot(a.Direction(), b.Direction()), -1f, 1f)));
}
