using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Arrowfall.Engine.Simulation;

/// <summary>
/// Backs up the swept contacts of fast bodies: once such a body has touched something and started to spin, the
/// physics world can let it slip through a thin wall in a later step. After each step the path of a fast body's
/// colliders' centres is cast against the solid colliders they may meet; if one crossed a collider, the body is put
/// back with that shape in front of it and loses the part of its velocity that went into the surface.
/// </summary>
internal sealed class SweepGuard
{
    private readonly DynamicTree _tree;
    private readonly LayerCollisionMatrix _layers;
    private readonly HashSet<(ulong, ulong)> _joinedBodies;
    private readonly DynamicTree.RayCastFilterPre _solidForMover;
    private BodyProxy? _mover;

    public SweepGuard(DynamicTree tree, LayerCollisionMatrix layers, HashSet<(ulong, ulong)> joinedBodies)
    {
        _tree = tree;
        _layers = layers;
        _joinedBodies = joinedBodies;
        _solidForMover = proxy => proxy is ColliderShape shape && Blocks(shape);
    }

    /// <summary>Checks the step of a fast body that started at <paramref name="from"/>.</summary>
    public void Check(BodyProxy proxy, Vector3 from)
    {
        Vector3 to = proxy.Body.Position;
        Vector3 path = to - from;
        float length = path.Length();
        if (length < 1e-6f || proxy.Shapes.Count == 0) return;
        Vector3 direction = path / length;
        Quaternion orientation = proxy.Body.Orientation;
        Vector3 local = Vector3.Transform(direction, Quaternion.Conjugate(orientation));
        float? stop = null;
        Vector3 stopNormal = Vector3.Zero;
        _mover = proxy;
        // Each shape's own centre is swept, so a body whose colliders sit away from its origin is stopped by what those
        // colliders would cross, not by what lies on the origin's path.
        foreach (ColliderShape shape in proxy.Shapes)
        {
            shape.CalculateBoundingBox(JQuaternion.Identity, JVector.Zero, out JBoundingBox box);
            Vector3 centre = ((Vector3)box.Min + box.Max) / 2f;
            // A collider the shape's centre starts inside is not crossed.
            bool crossed = _tree.RayCast(from + Vector3.Transform(centre, orientation), direction, length, _solidForMover,
                static hit => hit.Normal != JVector.Zero, out IDynamicTreeProxy? _, out JVector normal, out float distance);
            if (!crossed) continue;
            shape.SupportMap(local, out JVector support);
            float reach = Vector3.Dot((Vector3)support - centre, local);
            float at = MathF.Max(distance - reach, 0f);
            if (stop is not null && at >= stop) continue;
            stop = at;
            stopNormal = normal;
        }
        _mover = null;
        if (stop is not { } travelled) return;
        proxy.Body.Position = from + direction * travelled;
        Vector3 n = Vector3.Normalize(stopNormal);
        Vector3 velocity = proxy.Body.Velocity;
        float into = Vector3.Dot(velocity, n);
        if (into < 0f) proxy.Body.Velocity = velocity - n * into;
    }

    private bool Blocks(ColliderShape shape)
    {
        BodyProxy mover = _mover!;
        if (shape.Proxy == mover || shape.Collider.isTrigger || shape.RigidBody is null) return false;
        int layer = mover.Shapes[0].Collider.gameObject.layer;
        if (_layers.IsIgnored(layer, shape.Collider.gameObject.layer)) return false;
        return !_joinedBodies.Contains(CollisionFilter.BodyPair(mover.Body.RigidBodyId, shape.RigidBody.RigidBodyId));
    }
}
