using System.Numerics;

namespace Arrowfall.Engine.Mathematics;

/// <summary>Vector helpers that System.Numerics lacks.</summary>
public static class VectorMath
{
    /// <summary>
    /// Spherical interpolation about the origin: the direction turns from <paramref name="a"/>'s towards
    /// <paramref name="b"/>'s by the fraction <paramref name="t"/> (clamped to 0..1) of the angle between them, and the
    /// length moves linearly from |a| to |b|. A zero vector has no direction, so then the blend is linear; opposite
    /// directions turn about an axis perpendicular to <paramref name="a"/>.
    /// </summary>
    public static Vector3 Slerp(Vector3 a, Vector3 b, float t)
    {
        t = Mathf.Clamp01(t);
        float lengthA = a.Length(), lengthB = b.Length();
        if (lengthA < 1e-6f || lengthB < 1e-6f) return Vector3.Lerp(a, b, t);
        Vector3 from = a / lengthA, to = b / lengthB;
        float dot = Math.Clamp(Vector3.Dot(from, to), -1f, 1f);
        float length = lengthA + (lengthB - lengthA) * t;
        if (dot > 0.99999f) return Vector3.Normalize(Vector3.Lerp(from, to, t)) * length;
        Vector3 axis = Vector3.Cross(from, to);
        if (axis.LengthSquared() < 1e-10f)
        {
            axis = Vector3.Cross(MathF.Abs(from.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY, from);
        }
        Quaternion turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(dot) * t);
        return Vector3.Transform(from, turn) * length;
    }

    /// <summary>
    /// How long one unit along the longest axis becomes under <paramref name="transform"/> (row-vector convention, as
    /// <c>Transform.localToWorldMatrix</c>): the most a length can grow, turns and moves aside.
    /// </summary>
    public static float LargestScale(Matrix4x4 transform) =>
        MathF.Max(new Vector3(transform.M11, transform.M12, transform.M13).Length(),
            MathF.Max(new Vector3(transform.M21, transform.M22, transform.M23).Length(), new Vector3(transform.M31, transform.M32, transform.M33).Length()));
}
