using System.Numerics;

namespace Arrowfall.Game.Archery;

/// <summary>
/// The direction to loose a body at a fixed speed so that its fall under gravity carries it through a point: the flat
/// arc of the two that reach it. Sent straight at the point, an arrow at 100 m/s drops about 7 cm over a duel's 12 m,
/// enough to pass under the rim of a limb the aim ray met at its edge.
/// </summary>
public static class BallisticAim
{
    /// <summary>
    /// The unit direction to launch at <paramref name="speed"/> (units/s) from <paramref name="from"/> so that the path
    /// under <paramref name="gravity"/> (units/s²) passes through <paramref name="to"/>. Straight at the point when there
    /// is no gravity, when the point lies straight along it, or when it is out of reach at that speed. The zero vector when the two points are the same.
    /// </summary>
    public static Vector3 LaunchDirection(Vector3 from, Vector3 to, float speed, Vector3 gravity)
    {
        Vector3 offset = to - from;
        float distance = offset.Length();
        if (distance < 1e-6f) return Vector3.Zero;
        Vector3 straight = offset / distance;
        float g = gravity.Length();
        if (g < 1e-6f || !(speed > 0f)) return straight;

        Vector3 up = -gravity / g;
        float rise = Vector3.Dot(offset, up);
        Vector3 across = offset - rise * up;
        float run = across.Length();
        if (run < 1e-6f) return straight;

        float v2 = speed * speed;
        float discriminant = v2 * v2 - g * (g * run * run + 2f * rise * v2);
        if (discriminant < 0f) return straight;
        float tangent = (v2 - MathF.Sqrt(discriminant)) / (g * run);
        float cosine = 1f / MathF.Sqrt(1f + tangent * tangent);
        return Vector3.Normalize(across / run * cosine + up * (tangent * cosine));
    }
}
