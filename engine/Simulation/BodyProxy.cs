using System.Numerics;
using Arrowfall.Engine.Core;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JitterWorld = Jitter2.World;

namespace Arrowfall.Engine.Simulation;

/// <summary>
/// One body of the physics world: the body of a <see cref="Rigidbody"/> with the shapes of its colliders, or the
/// static holder of one collider that has no body.
/// </summary>
internal sealed class BodyProxy
{
    private readonly ContactTracker _contacts;
    private (float linear, float angular) _damping = (-1f, -1f);
    private float _thickness = float.MaxValue;
    private float _reach;

    public BodyProxy(JitterWorld world, ContactTracker contacts, Rigidbody? owner, Collider? scenery)
    {
        _contacts = contacts;
        Owner = owner;
        Scenery = scenery;
        Body = world.CreateRigidBody();
        Transform frame = Frame;
        Body.Position = frame.position;
        Body.Orientation = frame.rotation;
        Body.BeginCollide += OnBeginCollide;
        SeenVersion = frame.Version;
        if (owner is null)
        {
            Body.MotionType = MotionType.Static;
            return;
        }
        Body.AffectedByGravity = owner.useGravity;
        ApplyMotionType();
        if (!owner.isKinematic)
        {
            Body.Velocity = owner.StoredVelocity;
            Body.AngularVelocity = owner.StoredAngularVelocity;
        }
    }

    public RigidBody Body { get; }

    /// <summary>The component this body belongs to; null for a static holder.</summary>
    public Rigidbody? Owner { get; }

    /// <summary>The one collider of a static holder.</summary>
    public Collider? Scenery { get; }

    public List<ColliderShape> Shapes { get; } = new();

    /// <summary>The transform whose pose the body has (or follows).</summary>
    public Transform Frame => Owner?.transform ?? Scenery!.transform;

    /// <summary>The frame's <see cref="Transform.Version"/> when the body and the frame last agreed.</summary>
    public ulong SeenVersion;

    /// <summary>The body's mass or shapes changed; the mass is set again before the next step.</summary>
    public bool MassDirty;

    /// <summary>Depth of the frame in the hierarchy, for writing parents before children.</summary>
    public int Depth;

    public bool IsDynamic => Owner is { isKinematic: false };

    /// <summary>The body's velocity as the current step began (zero for a static holder), in units/s.</summary>
    public Vector3 VelocityBeforeStep;

    /// <summary>The body's position as the current step began.</summary>
    public Vector3 PositionBeforeStep;

    public void ApplyMass()
    {
        MassDirty = false;
        if (Owner is not null) Body.SetMassInertia(Owner.mass);
    }

    /// <summary>Sets the motion type from the owner; a body that becomes dynamic starts at rest from its transform.</summary>
    public void ApplyMotionType()
    {
        Body.MotionType = Owner!.isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        Body.Velocity = JVector.Zero;
        Body.AngularVelocity = JVector.Zero;
        Body.SetActivationState(true);
        SeenVersion = 0;
        ApplyConstraints();
    }

    public void ApplyConstraints()
    {
        RigidbodyConstraints frozen = Owner!.constraints;
        MotionAxes allowed = MotionAxes.All;
        if ((frozen & RigidbodyConstraints.FreezePositionX) != 0) allowed &= ~MotionAxes.LinearX;
        if ((frozen & RigidbodyConstraints.FreezePositionY) != 0) allowed &= ~MotionAxes.LinearY;
        if ((frozen & RigidbodyConstraints.FreezePositionZ) != 0) allowed &= ~MotionAxes.LinearZ;
        if ((frozen & RigidbodyConstraints.FreezeRotationX) != 0) allowed &= ~MotionAxes.AngularX;
        if ((frozen & RigidbodyConstraints.FreezeRotationY) != 0) allowed &= ~MotionAxes.AngularY;
        if ((frozen & RigidbodyConstraints.FreezeRotationZ) != 0) allowed &= ~MotionAxes.AngularZ;
        if (Owner.HeldToPlane) allowed &= MotionAxes.PlaneXY;
        Body.AllowedMotion = allowed;
    }

    public void AddShape(ColliderShape shape)
    {
        Body.AddShape(shape, MassInertiaUpdateMode.Preserve);
        Shapes.Add(shape);
        MassDirty = Owner is not null;
        MeasureShapes();
    }

    public void RemoveShape(ColliderShape shape)
    {
        Body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
        Shapes.Remove(shape);
        MassDirty = Owner is not null;
        MeasureShapes();
    }

    /// <summary>Puts the body where its frame is, keeping its velocity.</summary>
    public void MoveToFrame()
    {
        Transform frame = Frame;
        Body.Position = frame.position;
        Body.Orientation = frame.rotation;
    }

    /// <summary>Sets a kinematic body's velocities so that it reaches its frame's pose by the end of a step of <paramref name="dt"/> seconds.</summary>
    public void DriveToFrame(float dt)
    {
        Transform frame = Frame;
        Vector3 offset = frame.position - (Vector3)Body.Position;
        if (offset.LengthSquared() > TeleportDistance * TeleportDistance)
        {
            MoveToFrame();
            Body.Velocity = JVector.Zero;
            Body.AngularVelocity = JVector.Zero;
            return;
        }
        Quaternion turn = frame.rotation * Quaternion.Conjugate(Body.Orientation);
        if (turn.W < 0f) turn = -turn;
        var axis = new Vector3(turn.X, turn.Y, turn.Z);
        float sine = axis.Length();
        if (offset.LengthSquared() < 1e-12f && sine < 1e-7f)
        {
            Body.Velocity = JVector.Zero;
            Body.AngularVelocity = JVector.Zero;
            return;
        }
        Vector3 spin = sine > 1e-7f ? axis / sine * (2f * MathF.Atan2(sine, turn.W) / dt) : Vector3.Zero;
        Body.Velocity = offset / dt;
        Body.AngularVelocity = spin;
    }

    /// <summary>Applies what a dynamic body's owner gathered since the last step: velocity changes, damping for a step of <paramref name="dt"/>, sweeping for fast movement.</summary>
    public void PrepareStep(float dt)
    {
        Rigidbody owner = Owner!;
        if (owner.PendingVelocityChange != Vector3.Zero) Body.Velocity = (Vector3)Body.Velocity + owner.PendingVelocityChange;
        if (owner.PendingAngularImpulse != Vector3.Zero || owner.PendingAngularVelocityChange != Vector3.Zero)
        {
            Quaternion q = Body.Orientation;
            Vector3 local = Vector3.Transform(owner.PendingAngularImpulse, Quaternion.Conjugate(q));
            JSymmetricMatrix inverseInertia = Body.InverseInertia;
            Vector3 change = Vector3.Transform(JVector.Transform(local, inverseInertia), q);
            Body.AngularVelocity = (Vector3)Body.AngularVelocity + change + owner.PendingAngularVelocityChange;
        }
        var damping = (Math.Clamp(owner.drag * dt, 0f, 1f), Math.Clamp(owner.angularDrag * dt, 0f, 1f));
        if (damping != _damping)
        {
            _damping = damping;
            Body.Damping = damping;
        }
        StartStep();
        // A body that moves further than a part of its thickness in one step is swept, so it cannot pass through thin things.
        float travel = (((Vector3)Body.Velocity).Length() + ((Vector3)Body.AngularVelocity).Length() * _reach) * dt;
        bool sweep = Shapes.Count > 0 && travel > _thickness * 0.5f;
        if (Body.EnableCcd != sweep) Body.EnableCcd = sweep;
    }

    /// <summary>
    /// A kinematic body's share of <see cref="PrepareStep"/>: it only follows its frame, so it keeps no pending changes
    /// and is never swept. Sweeping stops thin fast bodies passing through things; a fast body that meets a kinematic one
    /// is swept itself, and an animated limb, which moves a little further than its thickness now and then, would
    /// otherwise be swept against all the scenery around it in every such step.
    /// </summary>
    public void PrepareKinematicStep()
    {
        StartStep();
        if (Body.EnableCcd) Body.EnableCcd = false;
    }

    private void StartStep()
    {
        Rigidbody owner = Owner!;
        owner.PendingVelocityChange = Vector3.Zero;
        owner.PendingAngularImpulse = Vector3.Zero;
        owner.PendingAngularVelocityChange = Vector3.Zero;
        VelocityBeforeStep = Body.Velocity;
        PositionBeforeStep = Body.Position;
    }

    private void MeasureShapes()
    {
        _thickness = float.MaxValue;
        _reach = 0f;
        foreach (ColliderShape shape in Shapes)
        {
            shape.CalculateBoundingBox(JQuaternion.Identity, JVector.Zero, out JBoundingBox box);
            Vector3 size = (Vector3)box.Max - box.Min;
            _thickness = MathF.Min(_thickness, MathF.Min(size.X, MathF.Min(size.Y, size.Z)));
            _reach = MathF.Max(_reach, MathF.Max(((Vector3)box.Min).Length(), ((Vector3)box.Max).Length()));
        }
    }

    private void OnBeginCollide(Arbiter arbiter)
    {
        // Both bodies of a pair hear of it; the first one reports it.
        if (arbiter.Body1 == Body) _contacts.OnBegin(arbiter);
    }

    // A kinematic body whose transform jumps further than this in one step is moved there, not swept.
    private const float TeleportDistance = 2f;
}
