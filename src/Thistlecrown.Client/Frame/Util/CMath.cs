namespace Thistlecrown.Client;

/// <summary>The geometry of facing, heading and camera angles. Angles are in degrees unless stated otherwise.</summary>
public static class CMath
{
    private const float DegreesPerRadian = 57.29578f;

    /// <summary>A rotation as pitch, yaw and roll, each from 0 to 360.</summary>
    public static Vector3 FromQ2(Quaternion q1)
    {
        var (x, y, z, w) = (q1.X, q1.Y, q1.Z, q1.W);
        var pole = 0.4995f * q1.LengthSquared();
        var test = x * w - y * z;

        Vector3 radians;
        if (test > pole) radians = new(MathF.PI / 2, 2 * MathF.Atan2(y, x), 0);
        else if (test < -pole) radians = new(-MathF.PI / 2, -2 * MathF.Atan2(y, x), 0);
        else
        {
            radians = new(
                (float)Math.Asin(2 * test),
                (float)Math.Atan2(2 * w * y + 2 * z * x, 1 - 2 * (x * x + y * y)),
                (float)Math.Atan2(2 * w * z + 2 * x * y, 1 - 2 * (z * z + x * x)));
        }

        return NormalizeAngles(radians * DegreesPerRadian);
    }

    public static Vector3 NormalizeAngles(Vector3 angles) =>
        new(NormalizeAngle(angles.X), NormalizeAngle(angles.Y), NormalizeAngle(angles.Z));

    /// <summary>Brings an angle into 0 to 360; 360 itself stays.</summary>
    public static float NormalizeAngle(float angle)
    {
        while (angle > 360) angle -= 360;
        while (angle < 0) angle += 360;
        return angle;
    }

    /// <summary>The sine of an angle in radians, which starts over at 0 once it has reached a quarter turn.</summary>
    public static float AbsSin(ref float fAngle)
    {
        if (fAngle >= 1.57f) fAngle = 0;
        return MathF.Sin(fAngle);
    }

    /// <summary>The signed angle between two directions as seen along an axis.</summary>
    public static float AngleAroundAxis(Vector3 dirA, Vector3 dirB, Vector3 axis)
    {
        var along = Unit(axis);
        var a = dirA - along * Vector3.Dot(dirA, along);
        var b = dirB - along * Vector3.Dot(dirB, along);
        return AngleDir(a, b, axis) < 0 ? -Angle(a, b) : Angle(a, b);
    }

    /// <summary>The heading from one point to another.</summary>
    public static float GetAngle(float X1, float Y1, float X2, float Y2)
    {
        if (Y1 == Y2) return X1 > X2 ? 180 : 0;
        if (X1 == X2) return Y1 < Y2 ? 90 : 270;

        var angle = (float)(Math.Atan((X2 - X1) / (Y2 - Y1)) * 57.2958);
        return Y2 < Y1 ? angle - 180 : angle;
    }

    public static float GetAngle(Vector2 current, Vector2 next, float addAngle) =>
        MathF.Atan2(next.X - current.X, next.Y - current.Y) * 180 / MathF.PI + addAngle;

    /// <summary>The unsigned angle between two directions.</summary>
    public static float Angle(Vector3 from, Vector3 to) =>
        MathF.Acos(Math.Clamp(Vector3.Dot(Unit(from), Unit(to)), -1, 1)) * DegreesPerRadian;

    /// <summary>The cosine between two directions, scaled as if it were an angle in radians.</summary>
    public static float Angle_2(Vector2 from, Vector2 to) => Vector_Dot(Unit(new Vector3(from, 0)), Unit(new Vector3(to, 0)));

    /// <summary>The side, 90 or -90, that a unit faces for a target at an angle. Straight ahead or behind, it keeps its side.</summary>
    public static float TwoD_Angle(float angle, float _selfAngle) => angle switch
    {
        0 or 180 => _selfAngle == 90 ? 90 : -90,
        > 0 and < 180 => 90,
        _ => -90,
    };

    /// <summary>On which side of <paramref name="fwd"/> a direction lies: 1, -1, or 0 when on neither.</summary>
    public static float AngleDir(Vector3 fwd, Vector3 targetDir, Vector3 up) => Vector3.Dot(Vector3.Cross(fwd, targetDir), up) switch
    {
        > 0 => 1,
        < 0 => -1,
        _ => 0,
    };

    public static float ContAngle(Vector3 fwd, Vector3 targetDir, float _selfAngle) =>
        TwoD_Angle(GetFixedAngle(fwd, targetDir), _selfAngle);

    public static float GetFixedAngle1(Vector3 fwd, Vector3 targetDir, float _selfAngle) => ContAngle(fwd, targetDir, _selfAngle);

    public static float ContAngle_Projectile(Vector3 fwd, Vector3 targetDir, float _selfAngle) => GetFixedAngle(fwd, targetDir);

    /// <summary>The angle from one direction to another around the full circle.</summary>
    public static float GetFixedAngle(Vector3 fwd, Vector3 targetDir)
    {
        var angle = Angle(fwd, targetDir);
        if (AngleDir(fwd, targetDir, Vector3.UnitY) >= 0) return angle;

        angle = 360 - angle;
        return angle > 359.9999f ? angle - 360 : angle;
    }

    /// <summary>The nearest multiple of 45 from 0 to 360; a tie goes to the smaller.</summary>
    public static float GetFixedAngle(float angle)
    {
        var (nearest, distance) = (0, 1000f);
        for (var candidate = 0; candidate <= 360; candidate += 45)
        {
            if (MathF.Abs(candidate - angle) < distance) (nearest, distance) = (candidate, MathF.Abs(candidate - angle));
        }

        return nearest;
    }

    public static float Vector_Dot(Vector3 a, Vector3 b) => Vector3.Dot(a, b) * DegreesPerRadian;

    public static Color GetColor(int iA, int iR, int iG, int iB) => new(iR / 255f, iG / 255f, iB / 255f, iA / 255f);

    public static float Length(CVector3 v_1, CVector3 v_2) => MathF.Sqrt(SquaredLength(v_1 - v_2));

    public static float Length(CVector3 V) => SQRT(SquaredLength(V));

    /// <summary>A square root by ten rounds of Heron's rule.</summary>
    public static float SQRT(float input)
    {
        if (input == 0) return 0;

        // Halving the exponent starts close enough for any size of input.
        var root = MathF.ScaleB(1, MathF.ILogB(input) / 2);
        for (var round = 0; round < 10; round++) root = (root + input / root) / 2;
        return root;
    }

    public static void Normalize(CVector3 V)
    {
        var length = Length(V);
        (V.x, V.y, V.z) = (V.x / length, V.y / length, V.z / length);
    }

    public static CVector3 Vec3Lerp(CVector3 pOut, CVector3 pV1, CVector3 pV2, float s)
    {
        var point = pV1 + (pV2 - pV1) * s;
        (pOut.x, pOut.y, pOut.z) = (point.x, point.y, point.z);
        return pOut;
    }

    public static float RandomRange(float fMin, float fMax) => Dice.Range(fMin, fMax);

    private static float SquaredLength(CVector3 v) => v.x * v.x + v.y * v.y + v.z * v.z;

    private static Vector3 Unit(Vector3 v) => v.LengthSquared() > 1e-10f ? Vector3.Normalize(v) : Vector3.Zero;
}
