using System.Numerics;
using Arrowfall.Engine.Mathematics;

namespace Arrowfall.Engine.Tweening;

/// <summary>
/// Unclamped blends from a to b at t (an overshooting ease may leave [0, 1]); t = 2 gives the end of an
/// incremental loop that goes on by the same change.
/// </summary>
internal static class Interpolation
{
    public static readonly Func<float, float, float, float> Float = static (a, b, t) => a + (b - a) * t;
    public static readonly Func<Vector2, Vector2, float, Vector2> Vector2 = static (a, b, t) => a + (b - a) * t;
    public static readonly Func<Vector3, Vector3, float, Vector3> Vector3 = static (a, b, t) => a + (b - a) * t;

    /// <summary>Every channel, alpha included.</summary>
    public static readonly Func<Color, Color, float, Color> Color = static (a, b, t) => new Color(
        a.r + (b.r - a.r) * t,
        a.g + (b.g - a.g) * t,
        a.b + (b.b - a.b) * t,
        a.a + (b.a - a.a) * t);

    /// <summary>Along the shortest arc between the two rotations (t = 2 turns on by the same angle).</summary>
    public static readonly Func<Quaternion, Quaternion, float, Quaternion> Rotation =
        static (a, b, t) => Quaternion.Normalize(Quaternion.Slerp(a, b, t));
}
