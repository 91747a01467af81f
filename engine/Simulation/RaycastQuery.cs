/*
 * Answers nearest-hit and all-hits ray casts for one physics world. Both casts first go through
 * Prepare, which rejects unusable rays, scales the direction to unit length, stores the layer mask
 * and trigger choice in fields and syncs the world. Raycast then asks the world's tree for one
 * hit, while RaycastAll tests the colliders one by one and sorts the results. The filter reads
 * those shared fields, so casts on one instance must not overlap.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Arrowfall.Engine.Simulation;

/// <summary>Ray casts against the colliders of one physics world, with a layer mask and a trigger choice.</summary>
internal sealed class RaycastQuery
{
    private readonly PhysicsWorld _world;
    private readonly DynamicTree.RayCastFilterPre _accept;
    private readonly DynamicTree.RayCastFilterPost _outside;
    /// <summary>
    /// Set by Prepare for the current cast; the filter delegate is built once in the constructor,
    /// so per-cast choices reach it through fields.
    /// </summary>
    private int _layerMask;
    private bool _hitTriggers;

    public RaycastQuery(PhysicsWorld world)
    {
        _world = world;
        _accept = proxy => proxy is ColliderShape shape && Accepts(shape.Collider);
        // A ray that starts inside a collider does not hit it.
        _outside = result => result.Normal != JVector.Zero;
    }

    /// <summary>Whether ray casts meet triggers when a cast does not say.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        hit = default;
        if (!Prepare(origin, ref direction, maxDistance, layerMask, triggers)) return false;
        bool found = float.IsPositiveInfinity(maxDistance)
            ? _world.Tree.RayCast(origin, direction, _accept, _outside, out IDynamicTreeProxy? proxy, out JVector normal, out float lambda)
            : _world.Tree.RayCast(origin, direction, maxDistance, _accept, _outside, out proxy, out normal, out lambda);
        if (!found || proxy is not ColliderShape shape) return false;
        hit = Hit(shape.Collider, origin, direction, normal, lambda);
        return true;
    }

    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        if (!Prepare(origin, ref direction, maxDistance, layerMask, triggers)) return [];
        var hits = new List<RaycastHit>();
        foreach (Collider collider in _world.Colliders)
        {
            if (collider.Shape is null || !Accepts(collider)) continue;
            JVector from = origin, along = direction;
            if (!collider.Shape.RayCast(from, along, out JVector normal, out float lambda)) continue;
            // A hit exactly at maxDistance is dropped: with a limit of 10, 9.99 counts and 10 does
            // not. A zero normal means the ray started inside the collider, as in the tree filter.
            if (lambda >= maxDistance || normal == JVector.Zero) continue;
            hits.Add(Hit(collider, origin, direction, normal, lambda));
        }
        hits.Sort(static (a, b) => a.distance.CompareTo(b.distance));
        return hits.ToArray();
    }

    private bool Prepare(Vector3 origin, ref Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        float length = direction.Length();
        // The negated comparison also catches a NaN length, and one NaN or infinite coordinate
        // makes the origin's sum non-finite.
        if (!(length > 1e-12f) || !float.IsFinite(length) || !float.IsFinite(origin.X + origin.Y + origin.Z))
        {
            Diagnostics.Debug.LogWarning($"Physics.Raycast from {origin} along {direction}: the ray needs a finite origin and a non-zero direction; it hits nothing.");
            return false;
        }
        if (!(maxDistance > 0f)) return false;
        // Changes the caller's vector through ref, so lambda comes out in world units: (0, 0, 5)
        // becomes (0, 0, 1).
        direction /= length;
        _layerMask = layerMask;
        _hitTriggers = triggers == QueryTriggerInteraction.Collide || (triggers == QueryTriggerInteraction.UseGlobal && QueriesHitTriggers);
        _world.SyncForQuery();
        return true;
    }

    /// <summary>
    /// Layer 3 is tested against mask bit 8, so a mask of 0 accepts nothing.
    /// </summary>
    private bool Accepts(Collider collider) =>
        collider.Registered && (_layerMask & (1 << collider.gameObject.layer)) != 0 && (_hitTriggers || !collider.isTrigger);

    private static RaycastHit Hit(Collider collider, Vector3 origin, Vector3 direction, Vector3 normal, float distance) => new()
    {
        point = origin + direction * distance,
        normal = Vector3.Normalize(normal),
        distance = distance,
        collider = collider,
    };
}
