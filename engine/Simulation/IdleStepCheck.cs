using System.Numerics;
using Jitter2.Dynamics;
using JitterWorld = Jitter2.World;

namespace Arrowfall.Engine.Simulation;

/// <summary>
/// Decides whether the physics world may leave a fixed step out: no dynamic body is awake or about to wake, and no
/// kinematic body comes near a sleeping one. Such a step would only carry the kinematic bodies along, and they push
/// nothing but awake bodies and what they touch; ray casts put them where their transforms are anyway. While bodies
/// sleep, a stretch of left-out steps ends after <see cref="MostSkippedNearSleepers"/> steps, because the physics
/// pose a kinematic body is checked at is as old as the stretch: a kinematic body up to 4 m/s is caught within reach.
/// </summary>
internal sealed class IdleStepCheck(JitterWorld jitter)
{
    /// <summary>Steps left out in a row while some dynamic body sleeps: a tenth of a second at 50 steps a second.</summary>
    private const int MostSkippedNearSleepers = 5;

    /// <summary>How near (in world units) a kinematic body's box may come to the sleeping bodies' box before the world steps.</summary>
    private const float Reach = 0.5f;

    private int _skippedInARow;

    /// <summary>Steps left out since the world was made.</summary>
    public long SkippedSteps { get; private set; }

    public bool CanSkip(List<BodyProxy> proxies)
    {
        bool sleepers = false;
        Vector3 low = new(float.MaxValue), high = new(float.MinValue);
        for (int i = 0; i < proxies.Count; i++)
        {
            BodyProxy proxy = proxies[i];
            if (!proxy.IsDynamic) continue;
            RigidBody body = proxy.Body;
            if (body.IsActive || jitter.Islands.IsActive(body.Island)) return Step();
            foreach (ColliderShape shape in proxy.Shapes)
            {
                sleepers = true;
                low = Vector3.Min(low, shape.WorldBoundingBox.Min);
                high = Vector3.Max(high, shape.WorldBoundingBox.Max);
            }
        }
        if (sleepers && (_skippedInARow >= MostSkippedNearSleepers || KinematicWithin(proxies, low - new Vector3(Reach), high + new Vector3(Reach))))
            return Step();
        _skippedInARow++;
        SkippedSteps++;
        return true;
    }

    private bool Step()
    {
        _skippedInARow = 0;
        return false;
    }

    private static bool KinematicWithin(List<BodyProxy> proxies, Vector3 low, Vector3 high)
    {
        for (int i = 0; i < proxies.Count; i++)
        {
            BodyProxy proxy = proxies[i];
            if (proxy.IsDynamic) continue;
            foreach (ColliderShape shape in proxy.Shapes)
            {
                Vector3 min = shape.WorldBoundingBox.Min, max = shape.WorldBoundingBox.Max;
                if (min.X <= high.X && low.X <= max.X && min.Y <= high.Y && low.Y <= max.Y && min.Z <= high.Z && low.Z <= max.Z) return true;
            }
        }
        return false;
    }
}
