using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Arrowfall.Engine.Simulation;

/// <summary>
/// Decides which shape pairs the physics world tests and keeps: layer pairs switched off in the collision matrix and
/// bodies joined without collision are never tested; a pair with a trigger is reported as an overlap and never pushes.
/// </summary>
internal sealed class CollisionFilter(LayerCollisionMatrix layers, HashSet<(ulong, ulong)> joinedBodies, TriggerTracker triggers)
    : IBroadPhaseFilter, INarrowPhaseFilter
{
    // Shapes closer than this (in world units) count as touching a trigger.
    private const float TriggerTouch = 1e-3f;

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not ColliderShape a || proxyB is not ColliderShape b) return true;
        if (a.RigidBody == b.RigidBody || a.RigidBody is null || b.RigidBody is null) return false;
        if (layers.IsIgnored(a.Collider.gameObject.layer, b.Collider.gameObject.layer)) return false;
        return !joinedBodies.Contains(BodyPair(a.RigidBody.RigidBodyId, b.RigidBody.RigidBodyId));
    }

    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        if (shapeA is not ColliderShape a || shapeB is not ColliderShape b) return true;
        if (!a.Collider.isTrigger && !b.Collider.isTrigger) return true;
        // A fast body's swept contact lies ahead of it: it reaches the trigger within this step.
        if (penetration >= -TriggerTouch || a.RigidBody.EnableCcd || b.RigidBody.EnableCcd) triggers.Overlap(a, b);
        else triggers.Apart(a, b);
        return false;
    }

    public static (ulong, ulong) BodyPair(ulong a, ulong b) => a < b ? (a, b) : (b, a);
}
