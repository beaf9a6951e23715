/*
 * Holds three mutable floats; the operators return new vectors and leave their operands unchanged,
 * while CMath.Normalize and CMath.Vec3Lerp overwrite a vector they are given.
 */
namespace Thistlecrown.Client;

/// <summary>A vector that is passed by reference and changed in place.</summary>
public sealed class CVector3(float fx, float fy, float fz)
{
    public float x = fx;
    public float y = fy;
    public float z = fz;

    /// <summary>
    /// Copies the components, so later changes to one vector don't reach the other.
    /// </summary>
    public CVector3(CVector3 other) : this(other.x, other.y, other.z) { }

    public static CVector3 operator +(CVector3 a, CVector3 b) => new(a.x + b.x, a.y + b.y, a.z + b.z);

    public static CVector3 operator -(CVector3 a, CVector3 b) => new(a.x - b.x, a.y - b.y, a.z - b.z);

    public static CVector3 operator *(CVector3 v, float s) => new(v.x * s, v.y * s, v.z * s);

    public static CVector3 operator /(CVector3 v, float s) => new(v.x / s, v.y / s, v.z / s);
}
