using System.Numerics;
using Arrowfall.Engine.Content;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Diagnostics;

namespace Arrowfall.Engine.Simulation;

/// <summary>
/// Puts its object under physics. A dynamic body moves by forces, gravity and contacts and writes its pose to its
/// transform after every fixed step; a kinematic body follows its transform (also when a parent carries it) and
/// pushes dynamic bodies out of the way. The colliders on this object and below it (down to the next body) are
/// its shape. Forces added between steps act in the next fixed step.
/// </summary>
public sealed class Rigidbody : Component
{
    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private bool _useGravity = true;
    private bool _isKinematic;
    private RigidbodyConstraints _constraints;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private bool _heldToPlane;

    [NotCopied] internal BodyProxy? Proxy;
    [NotCopied] internal bool Registered;
    [NotCopied] internal Vector3 PendingVelocityChange;
    [NotCopied] internal Vector3 PendingAngularImpulse;
    [NotCopied] internal Vector3 PendingAngularVelocityChange;

    /// <summary>The body's mass in kilograms (more than 0).</summary>
    public float mass
    {
        get => _mass;
        set
        {
            if (!float.IsFinite(value) || value <= 0f)
            {
                Debug.LogWarning($"Rigidbody on '{name}': mass must be more than 0, not {value}; it stays {_mass}.");
                return;
            }
            _mass = value;
            Proxy?.ApplyMass();
        }
    }

    /// <summary>Linear damping per second (0 = none); the velocity shrinks by drag × step length each fixed step.</summary>
    public float drag
    {
        get => _drag;
        set => _drag = NonNegative(value, _drag, "drag");
    }

    /// <summary>Angular damping per second, applied like <see cref="drag"/> to the spin.</summary>
    public float angularDrag
    {
        get => _angularDrag;
        set => _angularDrag = NonNegative(value, _angularDrag, "angularDrag");
    }

    /// <summary>Whether the world's gravity (<see cref="Physics.gravity"/>) pulls this body.</summary>
    public bool useGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            if (Proxy is not null) Proxy.Body.AffectedByGravity = value;
        }
    }

    /// <summary>
    /// A kinematic body ignores forces and follows its transform. It may be switched at any time: a body that becomes
    /// dynamic starts at rest from its transform's pose.
    /// </summary>
    public bool isKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            Proxy?.ApplyMotionType();
        }
    }

    /// <summary>World axes the body may not move along or turn about.</summary>
    public RigidbodyConstraints constraints
    {
        get => _constraints;
        set
        {
            _constraints = value;
            Proxy?.ApplyConstraints();
        }
    }

    /// <summary>
    /// Set by a <see cref="Rigidbody2D"/>: the body moves only along x and y and turns only about z, whatever
    /// <see cref="constraints"/> allow.
    /// </summary>
    internal bool HeldToPlane
    {
        get => _heldToPlane;
        set
        {
            _heldToPlane = value;
            Proxy?.ApplyConstraints();
        }
    }

    /// <summary>The linear velocity in world units per second.</summary>
    public Vector3 velocity
    {
        get => Proxy is null ? _velocity : Proxy.Body.Velocity;
        set
        {
            if (!Finite(value, "velocity")) return;
            _velocity = value;
            if (Proxy is not null) Proxy.Body.Velocity = value;
        }
    }

    /// <summary>The angular velocity in radians per second about a world axis.</summary>
    public Vector3 angularVelocity
    {
        get => Proxy is null ? _angularVelocity : Proxy.Body.AngularVelocity;
        set
        {
            if (!Finite(value, "angularVelocity")) return;
            _angularVelocity = value;
            if (Proxy is not null) Proxy.Body.AngularVelocity = value;
        }
    }

    /// <summary>Pushes the body at its centre of mass; a kinematic body ignores it. Force and acceleration act over the next fixed step.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic || !Finite(force, "force")) return;
        float step = World!.Time.fixedDeltaTime;
        PendingVelocityChange += mode switch
        {
            ForceMode.Force => force / _mass * step,
            ForceMode.Acceleration => force * step,
            ForceMode.Impulse => force / _mass,
            _ => force,
        };
    }

    /// <summary>Spins the body about a world axis; torque is in newton-metres (Force, Impulse) or radians/s² and radians/s (Acceleration, VelocityChange).</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic || !Finite(torque, "torque")) return;
        float step = World!.Time.fixedDeltaTime;
        switch (mode)
        {
            case ForceMode.Force: PendingAngularImpulse += torque * step; break;
            case ForceMode.Impulse: PendingAngularImpulse += torque; break;
            case ForceMode.Acceleration: PendingAngularVelocityChange += torque * step; break;
            default: PendingAngularVelocityChange += torque; break;
        }
    }

    /// <summary>
    /// Pushes the body away from <paramref name="explosionPosition"/> as a blast would: full strength at the centre,
    /// falling linearly to nothing at <paramref name="explosionRadius"/> (a radius of 0 reaches any distance). An
    /// <paramref name="upwardsModifier"/> moves the blast's centre that far down, so bodies are thrown upwards too.
    /// </summary>
    public void AddExplosionForce(float explosionForce, Vector3 explosionPosition, float explosionRadius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic || !float.IsFinite(explosionForce) || !float.IsFinite(explosionRadius) || !float.IsFinite(upwardsModifier) || !Finite(explosionPosition, "explosion position")) return;
        Vector3 center = CenterOfMass;
        float distance = Vector3.Distance(center, explosionPosition);
        if (explosionRadius > 0f && distance >= explosionRadius) return;
        Vector3 away = center - (explosionPosition - Vector3.UnitY * upwardsModifier);
        float length = away.Length();
        Vector3 direction = length > 1e-6f ? away / length : Vector3.UnitY;
        float falloff = explosionRadius > 0f ? 1f - distance / explosionRadius : 1f;
        AddForce(direction * (explosionForce * falloff), mode);
    }

    /// <summary>The world position of the body's centre (its object's position until it joins the physics world).</summary>
    internal Vector3 CenterOfMass => Proxy is null ? transform.position : Proxy.Body.Position;

    /// <summary>The body's world rotation (its object's rotation until it joins the physics world).</summary>
    internal Quaternion Orientation => Proxy is null ? transform.rotation : Proxy.Body.Orientation;

    internal Vector3 StoredVelocity => _velocity;
    internal Vector3 StoredAngularVelocity => _angularVelocity;

    protected override void OnEnable() => World!.GetSystem<PhysicsWorld>().Register(this);

    protected override void OnDisable() => World!.GetSystem<PhysicsWorld>().Unregister(this);

    private float NonNegative(float value, float current, string what)
    {
        if (float.IsFinite(value) && value >= 0f) return value;
        Debug.LogWarning($"Rigidbody on '{name}': {what} must be 0 or more, not {value}; it stays {current}.");
        return current;
    }

    private bool Finite(Vector3 value, string what)
    {
        if (float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z)) return true;
        Debug.LogWarning($"Rigidbody on '{name}': the {what} {value} is not finite and is ignored.");
        return false;
    }
}
