using System.Numerics;
using Arrowfall.Engine.Mathematics;
using Jitter2.Collision.Shapes;

namespace Arrowfall.Engine.Simulation;

/// <summary>
/// A capsule collider: a cylinder with half-sphere ends, <see cref="height"/> long overall (ends included) along the
/// local axis chosen by <see cref="direction"/>. Its world radius follows the larger scale of the two other axes.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;
    private float _height = 2f;
    private int _direction = 1;

    /// <summary>The capsule's centre in the object's local space.</summary>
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

    /// <summary>The overall length including both ends, in the object's local units; it may change at any time.</summary>
    public float height
    {
        get => _height;
        set { _height = CheckedSize(value, _height, "height"); GeometryChanged(); }
    }

    /// <summary>The local axis the capsule lies along: 0 = X, 1 = Y, 2 = Z.</summary>
    public int direction
    {
        get => _direction;
        set
        {
            if (value is < 0 or > 2)
            {
                Diagnostics.Debug.LogWarning($"CapsuleCollider on '{name}': direction must be 0 (X), 1 (Y) or 2 (Z), not {value}; it stays {_direction}.");
                return;
            }
            _direction = value;
            GeometryChanged();
        }
    }

    private protected override Bounds LocalBounds
    {
        get
        {
            float length = MathF.Max(_height, _radius * 2f);
            Vector3 size = new(_radius * 2f);
            size[_direction] = length;
            return new Bounds(_center, size);
        }
    }

    internal override Vector3 ShapeCenter => _center;

    // The physics capsule lies along its Y axis.
    internal override Quaternion ShapeRotation => _direction switch
    {
        0 => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f),
        2 => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
        _ => Quaternion.Identity,
    };

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        float along = scale[_direction];
        float across = _direction switch
        {
            0 => MathF.Max(scale.Y, scale.Z),
            1 => MathF.Max(scale.X, scale.Z),
            _ => MathF.Max(scale.X, scale.Y),
        };
        float worldRadius = MathF.Max(_radius * across, MinimumExtent);
        float cylinder = MathF.Max(_height * along - 2f * worldRadius, 0f);
        return new CapsuleShape(worldRadius, cylinder);
    }
}
