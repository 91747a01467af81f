using System.Numerics;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Rendering;
using Arrowfall.Engine.Simulation;

namespace Arrowfall.Game.Autoplay;

/// <summary>
/// Where a practised archer aims at a weak point: over it by as much as the arrow will drop on its way there, so the
/// arrow arrives on the mark, but never so far over that the aim leaves the body part the mark is on (a hold-over off
/// a head aims past it). Each hold-over is tried against the aim ray the game casts, from the camera through the marker.
/// </summary>
internal static class WeakPointAim
{
    /// <summary>Shares of the full drop tried in turn as the hold-over.</summary>
    private static readonly float[] s_holdOverShares = [1f, 0.5f];

    /// <summary>The point to aim at for <paramref name="weakPoint"/>, shot from <paramref name="from"/> at <paramref name="speed"/> metres per second.</summary>
    public static Vector3 Goal(Camera camera, Vector3 weakPoint, Vector3 from, float speed)
    {
        float drop = Drop(Vector3.Distance(from, weakPoint), speed);
        if (drop <= 0f) return weakPoint;
        Collider? part = ColliderSeenAt(camera, weakPoint);
        if (part is null) return weakPoint;
        foreach (float share in s_holdOverShares)
        {
            Vector3 goal = weakPoint + share * drop * Vector3.UnitY;
            if (ColliderSeenAt(camera, goal) == part) return goal;
        }
        return weakPoint;
    }

    /// <summary>How far an arrow leaving at <paramref name="speed"/> falls over <paramref name="distance"/> metres of flight, metres.</summary>
    public static float Drop(float distance, float speed)
    {
        if (speed <= 0f) return 0f;
        float seconds = distance / speed;
        return 0.5f * MathF.Abs(Physics.gravity.Y) * seconds * seconds;
    }

    private static Collider? ColliderSeenAt(Camera camera, Vector3 point)
    {
        Vector3 screen = camera.WorldToScreenPoint(point);
        if (screen.Z <= 0f) return null;
        Ray ray = camera.ScreenPointToRay(new Vector3(screen.X, screen.Y, 0f));
        return Physics.Raycast(ray, out RaycastHit hit) ? hit.collider : null;
    }
}
