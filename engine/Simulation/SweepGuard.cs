using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Arrowfall.Engine.Simulation;

/// <summary>
/// Backs up the swept contacts of fast bodies: once such a body has touched something and started to spin, the
/// physics world can let it slip through a thin wall in a later step. After each step the path of a fast body's
/// centre is cast against the solid colliders it may meet; if it crossed one, the body is put back in front of it
/// and loses the part of its velocity that went into the surface.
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
        _mover = proxy;
        // A collider the centre starts inside is not crossed.
        bool crossed = _tree.RayCast(from, direction, length, _solidForMover, static hit => hit.Normal != JVector.Zero,
            out IDynamicTreeProxy? _, out JVector normal, out float distance);
        _mover = null;
        if (!crossed) return;
        float reach = proxy.ReachAlong(direction);
        proxy.Body.Position = from + direction * MathF.Max(distance - reach, 0f);
        Vector3 n = Vector3.Normalize(normal);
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
