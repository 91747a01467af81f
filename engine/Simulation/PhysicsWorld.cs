/*
 * Mirrors the scene's colliders, rigidbodies and joints into a Jitter2 world. Registering or
 * leaving just edits lists and sets a flag; Restructure later turns those lists into body proxies,
 * shapes and constraints, in that order, because each stage needs the one before. From then on,
 * version numbers on transforms and geometry tell SyncCollider and SyncBody what has moved or
 * changed size. Run drives a fixed step through these stages and back to the transforms, while
 * SyncForQuery uses the same intake without stepping. The layer matrix, the joined pairs and the
 * shape table are shared by reference with the filter, sweep guard and contact tracker, so they
 * are edited in place and never replaced.
 */
using System.Numerics;
using Arrowfall.Engine.Core;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;
using JitterWorld = Jitter2.World;

namespace Arrowfall.Engine.Simulation;

/// <summary>
/// The physics world of a scene, stepped once per fixed step right after FixedUpdate. Before each step it takes in
/// what changed in the scene (colliders and bodies that came or went, moved transforms, new sizes, forces); then it
/// steps single-threaded in a repeatable order, writes the dynamic bodies' poses to their transforms and tells the
/// components of new contacts and trigger overlaps. A step in which no dynamic body is awake is left out (see
/// <see cref="IdleStepCheck"/>).
/// </summary>
internal sealed class PhysicsWorld : WorldSystem, IDisposable
{
    private readonly JitterWorld _jitter = new();
    private readonly List<Collider> _colliders = new();
    /// <summary>
    /// Members that left wait here until Restructure, so their Jitter objects are not removed in
    /// the middle of whatever call disabled them.
    /// </summary>
    private readonly List<Collider> _leavingColliders = new();
    private readonly List<Rigidbody> _bodies = new();
    private readonly List<Rigidbody> _leavingBodies = new();
    private readonly List<Joint> _joints = new();
    private readonly List<Joint> _leavingJoints = new();
    /// <summary>
    /// Holds only proxies owned by a Rigidbody. The static holder of a lone collider is reached
    /// through that collider's Proxy, which is why SyncBody may rely on Owner being set.
    /// </summary>
    private readonly List<BodyProxy> _proxies = new();
    /// <summary>
    /// Scratch list of WriteDynamicPoses, kept between steps to save an allocation.
    /// </summary>
    private readonly List<BodyProxy> _writeOrder = new();
    private readonly Dictionary<ulong, ColliderShape> _shapesById = new();
    /// <summary>
    /// Body pairs exempt from collision because a joint links them; RebuildJoints fills it anew
    /// each time.
    /// </summary>
    private readonly HashSet<(ulong, ulong)> _joinedBodies = new();
    private readonly LayerCollisionMatrix _layers = new();
    private ContactTracker _contacts = null!;
    private TriggerTracker _triggers = null!;
    private RaycastQuery _raycasts = null!;
    private SweepGuard _sweepGuard = null!;
    private IdleStepCheck _idle = null!;
    private PairTable _pairs = null!;
    private bool _structureChanged;

    public override FramePhase Phase => FramePhase.FixedStep;

    internal LayerCollisionMatrix Layers => _layers;
    internal RaycastQuery Raycasts => _raycasts;
    internal IReadOnlyList<Collider> Colliders => _colliders;
    internal DynamicTree Tree => _jitter.DynamicTree;

    /// <summary>The pull on bodies that use gravity, in units/s².</summary>
    public Vector3 Gravity
    {
        get => _jitter.Gravity;
        set => _jitter.Gravity = value;
    }

    protected override void OnAttached()
    {
        _jitter.SolveMode = SolveMode.Deterministic;
        // Must come before any body exists, since PairTable throws when the tree already holds
        // pairs.
        _pairs = new PairTable(_jitter.DynamicTree);
        _contacts = new ContactTracker(World, _shapesById);
        _triggers = new TriggerTracker(World);
        // One filter instance serves both phases, so layers, joined bodies and triggers are judged
        // from the same state in each.
        var filter = new CollisionFilter(_layers, _joinedBodies, _triggers);
        _jitter.BroadPhaseFilter = filter;
        _jitter.NarrowPhaseFilter = filter;
        _raycasts = new RaycastQuery(this);
        _sweepGuard = new SweepGuard(_jitter.DynamicTree, _layers, _joinedBodies);
        _idle = new IdleStepCheck(_jitter);
    }

    public override void Run()
    {
        float dt = World.Time.fixedDeltaTime;
        // Read before TakeInScene, because Restructure clears the flag. A step that begins with a
        // structural change pending is not skipped, even if every body sleeps.
        bool restructured = _structureChanged;
        TakeInScene(dt, kinematic: false);
        for (int i = 0; i < _proxies.Count; i++)
            if (_proxies[i].IsDynamic) _proxies[i].PrepareStep(dt);
        // With nothing awake the step is left out; kinematic bodies catch up with their transforms in the next one.
        if (!restructured && _idle.CanSkip(_proxies)) return;
        TakeInKinematic(dt);
        _jitter.Step(dt, multiThread: false);
        _pairs.ShrinkWhenSparse();
        foreach (BodyProxy proxy in _proxies)
            if (proxy.Body.EnableCcd && proxy.IsDynamic) _sweepGuard.Check(proxy, proxy.PositionBeforeStep);
        // Transforms are written before contacts and triggers are delivered, so components that
        // are told of them already find the poses of this step.
        WriteDynamicPoses();
        _triggers.EndStep();
        _contacts.Deliver();
        _triggers.Deliver();
    }

    /// <summary>Brings the physics world up to date with the scene for a query between steps (kinematic bodies jump to their transforms).</summary>
    internal void SyncForQuery() => TakeInScene(0f, kinematic: true);

    /// <summary>Fixed steps left out because nothing was awake.</summary>
    internal long SkippedSteps => _idle.SkippedSteps;

    internal void Register(Collider collider) => Join(collider, ref collider.Registered, _colliders, _leavingColliders);
    internal void Unregister(Collider collider) => Leave(collider, ref collider.Registered, _colliders, _leavingColliders);
    internal void Register(Rigidbody body) => Join(body, ref body.Registered, _bodies, _leavingBodies);
    internal void Unregister(Rigidbody body) => Leave(body, ref body.Registered, _bodies, _leavingBodies);
    internal void Register(Joint joint) => Join(joint, ref joint.Registered, _joints, _leavingJoints);
    internal void Unregister(Joint joint) => Leave(joint, ref joint.Registered, _joints, _leavingJoints);

    /// <summary>A joint's bodies or limits changed; it is made again before the next step.</summary>
    internal void JointChanged() => _structureChanged = true;

    /// <summary>
    /// The flag lives on the member and is passed by reference, which makes a second registration
    /// harmless. Taking the member off the leaving list lets one that was disabled and enabled
    /// again before the next Restructure keep its proxy, shape or constraints.
    /// </summary>
    private void Join<T>(T member, ref bool registered, List<T> members, List<T> leaving)
    {
        if (registered) return;
        registered = true;
        leaving.Remove(member);
        members.Add(member);
        _structureChanged = true;
    }

    private void Leave<T>(T member, ref bool registered, List<T> members, List<T> leaving)
    {
        if (!registered) return;
        registered = false;
        members.Remove(member);
        leaving.Add(member);
        _structureChanged = true;
    }

    /// <summary>The number of bodies in the physics world, static holders included.</summary>
    internal int BodyCount => _jitter.RigidBodies.Count - 1;

    /// <summary>Takes in what changed in the scene; kinematic bodies and their colliders only when <paramref name="kinematic"/> says so.</summary>
    private void TakeInScene(float dt, bool kinematic)
    {
        // Structure comes first, as the loops below need the proxies it creates. Colliders then
        // precede bodies, so mass that a rebuilt shape has made dirty is applied in the same pass.
        if (_structureChanged) Restructure();
        for (int i = 0; i < _colliders.Count; i++)
            if (kinematic || !OnKinematicBody(_colliders[i])) SyncCollider(_colliders[i]);
        for (int i = 0; i < _proxies.Count; i++)
        {
            BodyProxy proxy = _proxies[i];
            if (proxy.MassDirty) proxy.ApplyMass();
            if (kinematic || proxy.IsDynamic) SyncBody(proxy, dt);
        }
    }

    /// <summary>Brings the kinematic bodies and their colliders to their transforms for a step of <paramref name="dt"/> seconds.</summary>
    private void TakeInKinematic(float dt)
    {
        for (int i = 0; i < _colliders.Count; i++)
            if (OnKinematicBody(_colliders[i])) SyncCollider(_colliders[i]);
        for (int i = 0; i < _proxies.Count; i++)
        {
            BodyProxy proxy = _proxies[i];
            if (proxy.IsDynamic) continue;
            SyncBody(proxy, dt);
            proxy.PrepareKinematicStep();
        }
    }

    /// <summary>
    /// False for a collider on a static holder, whose proxy has no owner, so scenery is synced by
    /// TakeInScene and not by TakeInKinematic.
    /// </summary>
    private static bool OnKinematicBody(Collider collider) => collider.Proxy?.Owner is { isKinematic: true };

    private void Restructure()
    {
        // Cleared at the start, so a change reported while this pass runs asks for another one.
        _structureChanged = false;
        // Leaving bodies go first: RemoveProxy releases their colliders, and those still enabled
        // are given a new body or a static holder by Attach below.
        foreach (Rigidbody body in _leavingBodies)
            if (body.Proxy is not null) RemoveProxy(body.Proxy);
        _leavingBodies.Clear();
        foreach (Collider collider in _leavingColliders) Detach(collider);
        _leavingColliders.Clear();
        // New bodies need their proxies before the colliders are attached, otherwise Attach would
        // find no target and make static holders.
        foreach (Rigidbody body in _bodies)
        {
            if (body.Proxy is not null) continue;
            body.Proxy = new BodyProxy(_jitter, _contacts, body, null);
            _proxies.Add(body.Proxy);
        }
        foreach (Collider collider in _colliders) Attach(collider);
        RebuildJoints();
    }

    private void RebuildJoints()
    {
        foreach (Joint joint in _leavingJoints) RemoveConstraints(joint);
        _leavingJoints.Clear();
        _joinedBodies.Clear();
        foreach (Joint joint in _joints)
        {
            Rigidbody? own = joint.GetComponent<Rigidbody>();
            RigidBody? body = own?.Proxy?.Body;
            // No connected body means Jitter's NullBody, the fixed world. A connected body that is
            // set but has no proxy gives null instead, and the joint is not ready.
            RigidBody? connected = joint.connectedBody is null ? _jitter.NullBody : joint.connectedBody.Proxy?.Body;
            bool ready = body is not null && connected is not null && body != connected;
            // Constraints can turn invalid without the joint changing, as when Jitter removes one
            // of their bodies. A joint that holds nothing has an empty list, so it is tried again
            // at every restructuring.
            bool intact = !joint.Changed && joint.BuiltBody == body && joint.BuiltConnectedBody == connected
                && joint.Constraints.Count > 0 && joint.Constraints.TrueForAll(static c => c.IsValid);
            if (!intact)
            {
                RemoveConstraints(joint);
                if (own is null) World.Log.Warning($"{joint.GetType().Name} on '{joint.name}' needs a Rigidbody on its object; it holds nothing.");
                if (ready)
                {
                    Transform t = joint.transform;
                    // The axis may have been set at any length: (0, 0, 5) on an unrotated object
                    // arrives in Build as (0, 0, 1).
                    joint.Build(_jitter, body!, connected!, t.TransformPoint(joint.anchor), Vector3.Normalize(t.TransformDirection(joint.axis)));
                    joint.BuiltBody = body;
                    joint.BuiltConnectedBody = connected;
                }
            }
            // Runs for intact joints too, because the set was emptied above. A joint to the world
            // adds no pair.
            if (ready && joint.connectedBody is not null && !joint.enableCollision)
                _joinedBodies.Add(CollisionFilter.BodyPair(body!.RigidBodyId, connected!.RigidBodyId));
        }
    }

    private void RemoveConstraints(Joint joint)
    {
        // Bodies are removed earlier in Restructure and may have taken their constraints with
        // them, so validity is checked before each removal.
        foreach (Constraint constraint in joint.Constraints)
            if (constraint.IsValid) _jitter.Remove(constraint);
        joint.Constraints.Clear();
        joint.BuiltBody = null;
        joint.BuiltConnectedBody = null;
        joint.Changed = false;
    }

    private void RemoveProxy(BodyProxy proxy)
    {
        // Forget leaves proxy.Shapes alone, so the list can be walked here and cleared afterwards.
        foreach (ColliderShape shape in proxy.Shapes) Forget(shape);
        proxy.Shapes.Clear();
        _jitter.Remove(proxy.Body);
        _proxies.Remove(proxy);
        if (proxy.Owner is not null) proxy.Owner.Proxy = null;
    }

    /// <summary>Puts a collider on the body it now belongs to (or on a static holder), unless it is there already.</summary>
    private void Attach(Collider collider)
    {
        // A Rigidbody without a proxy counts as no body, and the collider then gets a static
        // holder of its own.
        BodyProxy? target = Collider.FindBody(collider.transform)?.Proxy;
        if (collider.Proxy is not null)
        {
            bool unchanged = target is null ? collider.Proxy.Scenery == collider : collider.Proxy == target;
            if (unchanged) return;
            Detach(collider);
        }
        target ??= new BodyProxy(_jitter, _contacts, null, collider);
        collider.Proxy = target;
        BuildShape(collider);
    }

    private void Detach(Collider collider)
    {
        BodyProxy? proxy = collider.Proxy;
        if (proxy is null) return;
        // A static holder exists for this one collider, so the whole Jitter body goes. On a
        // Rigidbody's proxy only the shape is taken off, and the other colliders stay.
        if (proxy.Scenery == collider)
        {
            if (collider.Shape is not null) Forget(collider.Shape);
            _jitter.Remove(proxy.Body);
        }
        else if (collider.Shape is not null)
        {
            proxy.RemoveShape(collider.Shape);
            Forget(collider.Shape);
        }
        collider.Proxy = null;
        collider.Shape = null;
        collider.BuiltGeometryVersion = -1;
    }

    private void Forget(ColliderShape shape)
    {
        _shapesById.Remove(shape.ShapeId);
        _triggers.Forget(shape);
        // The collider is reset only if this is still its current shape. That also clears its
        // Proxy, so callers that need the proxy afterwards hold it in a local.
        if (shape.Collider.Shape == shape)
        {
            shape.Collider.Shape = null;
            shape.Collider.Proxy = null;
            shape.Collider.BuiltGeometryVersion = -1;
        }
    }

    private void BuildShape(Collider collider)
    {
        BodyProxy proxy = collider.Proxy!;
        Transform t = collider.transform;
        // Versions and scale are noted before the shape is made. If CreateShape returns null, the
        // collider keeps its proxy without a shape and is not tried, or logged, again each step,
        // but only once its geometry or scale changes.
        collider.SyncedTransformVersion = t.Version;
        collider.BuiltGeometryVersion = collider.GeometryVersion;
        Vector3 scale = Vector3.Abs(t.lossyScale);
        collider.BuiltScale = scale;
        var shapeBase = collider.CreateShape(scale);
        if (shapeBase is null) return;
        Placement(collider, proxy, out Vector3 position, out Quaternion rotation);
        // Size uses the absolute scale but the centre uses the signed one: with centre (1, 0, 0)
        // and scale (-2, 1, 1) the shape is twice as wide and sits at (-2, 0, 0), as mirroring
        // demands.
        Vector3 translation = position + Vector3.Transform(collider.ShapeCenter * t.lossyScale, rotation);
        var shape = new ColliderShape(collider, proxy, shapeBase, translation, Quaternion.Normalize(rotation * collider.ShapeRotation));
        proxy.AddShape(shape);
        collider.Shape = shape;
        _shapesById[shape.ShapeId] = shape;
    }

    /// <summary>Where the collider's object sits in its body's frame.</summary>
    private static void Placement(Collider collider, BodyProxy proxy, out Vector3 position, out Quaternion rotation)
    {
        if (proxy.Scenery == collider)
        {
            position = Vector3.Zero;
            rotation = Quaternion.Identity;
            return;
        }
        Transform frame = proxy.Frame, t = collider.transform;
        // The conjugate inverts a unit quaternion. With the body at (5, 0, 0) turned 90 degrees
        // about Y and the collider at (5, 0, -1), the position in the body's frame is (1, 0, 0).
        Quaternion inverse = Quaternion.Conjugate(frame.rotation);
        position = Vector3.Transform(t.position - frame.position, inverse);
        rotation = Quaternion.Normalize(inverse * t.rotation);
    }

    /// <summary>Follows a collider's moves within its body, changes of body (re-parenting), new sizes and scales.</summary>
    private void SyncCollider(Collider collider)
    {
        if (collider.Proxy is null) return;
        Transform t = collider.transform;
        ulong version = t.Version;
        if (version == collider.SyncedTransformVersion && collider.GeometryVersion == collider.BuiltGeometryVersion) return;
        collider.SyncedTransformVersion = version;
        BodyProxy proxy = collider.Proxy;
        BodyProxy? owner = Collider.FindBody(t)?.Proxy;
        // Re-parenting shows up as a different owner: the collider must be its own scenery when no
        // body is found, or else sit on that body's proxy.
        if (owner is null ? proxy.Scenery != collider : owner != proxy)
        {
            Detach(collider);
            Attach(collider);
            return;
        }
        if (proxy.Scenery == collider) proxy.MoveToFrame();
        bool rebuild = collider.GeometryVersion != collider.BuiltGeometryVersion || Vector3.DistanceSquared(Vector3.Abs(t.lossyScale), collider.BuiltScale) > 1e-10f;
        // A new transform version may only mean that the whole body moved, so the placement
        // relative to the body is compared. Scenery is left out, as its holder has just moved with
        // it.
        if (!rebuild && collider.Shape is not null && proxy.Scenery != collider)
        {
            Placement(collider, proxy, out Vector3 position, out Quaternion rotation);
            Vector3 translation = position + Vector3.Transform(collider.ShapeCenter * t.lossyScale, rotation);
            // The tolerances absorb rounding: 1e-10 squared is a shift of 0.00001 units, and the
            // dot product allows about 0.16 degrees. Its absolute value is taken because q and -q
            // are the same rotation.
            rebuild = Vector3.DistanceSquared(translation, collider.Shape.Placement) > 1e-10f
                || MathF.Abs(Quaternion.Dot(Quaternion.Normalize(rotation * collider.ShapeRotation), collider.Shape.PlacementRotation)) < 1f - 1e-6f;
        }
        if (!rebuild) return;
        if (collider.Shape is not null)
        {
            ColliderShape old = collider.Shape;
            proxy.RemoveShape(old);
            Forget(old);
            // Forget has just cleared the collider's proxy, and BuildShape needs it.
            collider.Proxy = proxy;
        }
        BuildShape(collider);
    }

    private static void SyncBody(BodyProxy proxy, float dt)
    {
        Rigidbody owner = proxy.Owner!;
        ulong version = owner.transform.Version;
        bool moved = version != proxy.SeenVersion;
        proxy.SeenVersion = version;
        // With dt above zero a kinematic body is driven to its transform, and one that has stopped
        // is driven once more because it still carries velocity. With dt zero, as for a query, it
        // jumps there if it moved, and the move counts as seen.
        if (owner.isKinematic && dt > 0f)
        {
            if (moved || proxy.Body.Velocity != JVector.Zero || proxy.Body.AngularVelocity != JVector.Zero) proxy.DriveToFrame(dt);
        }
        else if (moved)
        {
            proxy.MoveToFrame();
        }
    }

    private void WriteDynamicPoses()
    {
        _writeOrder.Clear();
        foreach (BodyProxy proxy in _proxies)
        {
            if (!proxy.IsDynamic || !proxy.Body.IsActive) continue;
            int depth = 0;
            for (Transform? t = proxy.Frame.parent; t is not null; t = t.parent) depth++;
            proxy.Depth = depth;
            // Insertion sort by depth, with equal depths kept in proxy order: depths 2, 0, 1, 0
            // end up as 0, 0, 1, 2.
            int at = _writeOrder.Count;
            while (at > 0 && _writeOrder[at - 1].Depth > depth) at--;
            _writeOrder.Insert(at, proxy);
        }
        // Parents first, so that a child's world pose is not moved again by its parent's.
        foreach (BodyProxy proxy in _writeOrder) proxy.Frame.SetPositionAndRotation(proxy.Body.Position, proxy.Body.Orientation);
        // Noting the versions after all the writes keeps the next SyncBody from taking the
        // simulation's own poses for moves made by the scene.
        foreach (BodyProxy proxy in _writeOrder) proxy.SeenVersion = proxy.Frame.Version;
    }

    public void Dispose() => _jitter.Dispose();
}
