using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Arrowfall.Engine.Simulation;

/// <summary>A collider's shape as the physics world holds it: placed in its body's frame and linked back to the collider.</summary>
internal sealed class ColliderShape(Collider collider, BodyProxy proxy, RigidBodyShape shape, Vector3 translation, Quaternion rotation)
    : TransformedShape(shape, (JVector)translation, JMatrix.CreateFromQuaternion(rotation))
{
    public Collider Collider { get; } = collider;

    /// <summary>The body (or scenery holder) the shape is attached to.</summary>
    public BodyProxy Proxy { get; } = proxy;

    /// <summary>Where the shape sits in the body's frame, for telling whether it must be rebuilt.</summary>
    public Vector3 Placement { get; } = translation;

    public Quaternion PlacementRotation { get; } = rotation;
}
