using System.Numerics;
using Arrowfall.Engine.Content;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Diagnostics;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using JitterWorld = Jitter2.World;

namespace Arrowfall.Engine.Simulation;

/// <summary>
/// Holds this object's <see cref="Rigidbody"/> to <see cref="connectedBody"/> (or to a fixed point in the world
/// when there is none) at <see cref="anchor"/>. The pose the two bodies have when the joint is made counts as its
/// rest pose; joined bodies do not collide with each other unless <see cref="enableCollision"/> is set.
/// </summary>
public abstract class Joint : Component
{
    private Rigidbody? _connectedBody;
    private Vector3 _anchor;
    private Vector3 _axis = Vector3.UnitX;
    private bool _enableCollision;

    [NotCopied] internal bool Registered;
    [NotCopied] internal bool Changed = true;
    [NotCopied] internal readonly List<Constraint> Constraints = new();
    [NotCopied] internal RigidBody? BuiltBody, BuiltConnectedBody;

    /// <summary>The body this one hangs on; null holds it to the world.</summary>
    public Rigidbody? connectedBody
    {
        get => _connectedBody;
        set { _connectedBody = value; MarkChanged(); }
    }

    /// <summary>The joint's pivot in this object's local space.</summary>
    public Vector3 anchor
    {
        get => _anchor;
        set { _anchor = value; MarkChanged(); }
    }

    /// <summary>The joint's main axis in this object's local space (the twist axis, or the hinge's axis).</summary>
    public Vector3 axis
    {
        get => _axis;
        set
        {
            if (!(value.LengthSquared() > 1e-12f) || !float.IsFinite(value.LengthSquared()))
            {
                Debug.LogWarning($"{GetType().Name} on '{name}': the axis {value} has no direction; it stays {_axis}.");
                return;
            }
            _axis = value;
            MarkChanged();
        }
    }

    /// <summary>Whether the two joined bodies still collide with each other (default false).</summary>
    public bool enableCollision
    {
        get => _enableCollision;
        set { _enableCollision = value; MarkChanged(); }
    }

    /// <summary>Creates the constraints between <paramref name="body"/> and <paramref name="connected"/> at a world pivot and axis.</summary>
    internal abstract void Build(JitterWorld world, RigidBody body, RigidBody connected, Vector3 pivot, Vector3 mainAxis);

    private protected void MarkChanged()
    {
        Changed = true;
        World?.FindSystem<PhysicsWorld>()?.JointChanged();
    }

    /// <summary>A limit angle in degrees, checked: a value outside <paramref name="min"/>..<paramref name="max"/> is logged and the old one kept.</summary>
    private protected float CheckedAngle(float value, float current, float min, float max, string what)
    {
        if (float.IsFinite(value) && value >= min && value <= max) return value;
        Debug.LogWarning($"{GetType().Name} on '{name}': {what} must be between {min} and {max} degrees, not {value}; it stays {current}.");
        return current;
    }

    private protected static AngularLimit Degrees(float from, float to) => AngularLimit.FromDegree(from, to);

    protected override void OnEnable() => World!.GetSystem<PhysicsWorld>().Register(this);

    protected override void OnDisable() => World!.GetSystem<PhysicsWorld>().Unregister(this);
}
