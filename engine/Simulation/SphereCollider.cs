using System.Numerics;
using Arrowfall.Engine.Mathematics;
using Jitter2.Collision.Shapes;

namespace Arrowfall.Engine.Simulation;

/// <summary>A sphere collider of <see cref="radius"/> around <see cref="center"/>; the largest scale axis sets its world radius.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;

    /// <summary>The sphere's centre in the object's local space.</summary>
    public Vector3 center
    {
        get => _center;
        set { _center = value; GeometryChanged(); }
    }

    /// <summary>The radius in the object's local units.</summary>
    public float radius
    {
        get => _radius;
        set { _radius = CheckedSize(value, _radius, "radius"); GeometryChanged(); }
    }

    private protected override Bounds LocalBounds => new(_center, new Vector3(_radius * 2f));
    internal override Vector3 ShapeCenter => _center;

    internal override RigidBodyShape CreateShape(Vector3 scale) =>
        new SphereShape(MathF.Max(_radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)), MinimumExtent));
}
