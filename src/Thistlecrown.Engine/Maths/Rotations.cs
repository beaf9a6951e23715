namespace Thistlecrown.Engine;

/// <summary>Rotations in degrees. Y is up, Z forward and X right; Euler angles apply in the order z, x, y.</summary>
public static class Rotations
{
    public static Quaternion FromEuler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(Maths.ToRadians(y), Maths.ToRadians(x), Maths.ToRadians(z));

    public static Quaternion FromEuler(Vector3 degrees) => FromEuler(degrees.X, degrees.Y, degrees.Z);

    /// <summary>The Euler angles of a rotation, each in 0..360.</summary>
    public static Vector3 ToEuler(this Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var pitch = MathF.Asin(Math.Clamp(-m.M32, -1f, 1f));
        var looksAlongY = MathF.Abs(m.M32) > 0.999999f;
        var yaw = looksAlongY ? MathF.Atan2(-m.M13, m.M11) : MathF.Atan2(m.M31, m.M33);
        var roll = looksAlongY ? 0f : MathF.Atan2(m.M12, m.M22);
        return new(Positive(pitch), Positive(yaw), Positive(roll));
    }

    public static Quaternion About(Vector3 axis, float degrees) =>
        Quaternion.CreateFromAxisAngle(axis.Direction(), Maths.ToRadians(degrees));

    /// <summary>The upright rotation whose forward axis points along a direction.</summary>
    public static Quaternion Looking(Vector3 direction)
    {
        var forward = direction.Direction();
        return Quaternion.CreateFromYawPitchRoll(MathF.Atan2(forward.X, forward.Z), -MathF.Asin(Math.Clamp(forward.Y, -1f, 1f)), 0f);
    }

    /// <summary>The angle of the turn from one rotation to another.</summary>
    public static float Angle(Quaternion a, Quaternion b) =>
        Maths.ToDegrees(2f * MathF.Acos(MathF.Min(MathF.Abs(Quaternion.Dot(a, b)), 1f)));

    public static Vector3 Turn(this Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);

    // Rounding noise just below zero must read as 0, not as 360.
    private static float Positive(float radians) =>
        radians < -1e-5f ? Maths.ToDegrees(radians) + 360f : MathF.Max(0f, Maths.ToDegrees(radians));
}
