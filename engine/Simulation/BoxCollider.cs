using System.Numerics;
using Arrowfall.Engine.Mathematics;
using Jitter2.Collision.Shapes;

namespace Arrowfall.Engine.Simulation;

/// <summary>A box collider: <see cref="size"/> along the object's local axes around <see cref="center"/>.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;

    /// <summary>The box's centre in the object's local space.</summary>
    public Vector3 center
    {
        get => _center;
        set { _center = value; GeometryChanged(); }
    }

    /// <summary>The full edge lengths in the object's local units (each 0 or more).</summary>
    public Vector3 size
    {
        get => _size;
        set
        {
            _size = new Vector3(CheckedSize(value.X, _size.X, "size.x"), CheckedSize(value.Y, _size.Y, "size.y"), CheckedSize(value.Z, _size.Z, "size.z"));
            GeometryChanged();
        }
    }

    private protected override Bounds LocalBounds => new(_center, _size);
    internal override Vector3 ShapeCenter => _center;

    internal override RigidBodyShape CreateShape(Vector3 scale) =>
        new BoxShape(Vector3.Max(_size * scale, new Vector3(MinimumExtent)));
}
