using System.Numerics;
using Arrowfall.Engine.Content;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Jitter2.Collision.Shapes;

namespace Arrowfall.Engine.Simulation;

/// <summary>
/// The solid (or, as a trigger, the sensing) volume of an object. It belongs to the nearest enabled
/// <see cref="Rigidbody"/> on its object or above it; several colliders under one body move as one. A collider
/// with no body is static scenery. Sizes are in the object's local units and follow its lossy scale. While the
/// component is disabled or its object inactive it takes no part in contacts or ray casts.
/// </summary>
public abstract class Collider : Component
{
    private bool _isTrigger;
    [NotCopied] private int _geometryVersion;

    [NotCopied] internal bool Registered;
    [NotCopied] internal ColliderShape? Shape;
    [NotCopied] internal BodyProxy? Proxy;
    [NotCopied] internal ulong SyncedTransformVersion;
    [NotCopied] internal long BuiltGeometryVersion = -1;
    [NotCopied] internal System.Numerics.Vector3 BuiltScale;

    /// <summary>A trigger takes part in no collision response; it reports overlaps through OnTriggerEnter instead.</summary>
    public bool isTrigger
    {
        get => _isTrigger;
        set => _isTrigger = value;
    }

    /// <summary>The enabled body on this object or its nearest ancestor, or null for static scenery.</summary>
    public Rigidbody? attachedRigidbody => FindBody(transform);

    /// <summary>The world-space axis-aligned box around the collider.</summary>
    public Bounds bounds
    {
        get
        {
            Bounds local = LocalBounds;
            Matrix4x4 m = transform.localToWorldMatrix;
            Vector3 center = Vector3.Transform(local.center, m);
            Vector3 e = local.extents;
            var extents = new Vector3(
                MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z,
                MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z,
                MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z);
            return new Bounds(center, extents * 2f);
        }
    }

    /// <summary>Changes whenever a size, centre or mesh of the collider changes.</summary>
    internal virtual long GeometryVersion => _geometryVersion;

    /// <summary>The box around the collider in its object's local space, before scale.</summary>
    private protected abstract Bounds LocalBounds { get; }

    /// <summary>The shape's centre in the object's local space, before scale.</summary>
    internal abstract Vector3 ShapeCenter { get; }

    /// <summary>How the shape is turned inside the object's local axes.</summary>
    internal virtual Quaternion ShapeRotation => Quaternion.Identity;

    /// <summary>The shape at the given absolute world scale, centred on the origin; null (after a log line) when it has no volume.</summary>
    internal abstract RigidBodyShape? CreateShape(Vector3 scale);

    private protected void GeometryChanged() => _geometryVersion++;

    protected override void OnEnable() => World!.GetSystem<PhysicsWorld>().Register(this);

    protected override void OnDisable() => World!.GetSystem<PhysicsWorld>().Unregister(this);

    internal static Rigidbody? FindBody(Transform from)
    {
        for (Transform? t = from; t is not null; t = t.parent)
        {
            Rigidbody? body = t.gameObject.GetComponent<Rigidbody>();
            if (body is not null && body.isActiveAndEnabled) return body;
        }
        return null;
    }

    /// <summary>A size read from a setter: a negative or non-finite value is logged and the old one kept.</summary>
    private protected float CheckedSize(float value, float current, string what)
    {
        if (float.IsFinite(value) && value >= 0f) return value;
        Diagnostics.Debug.LogWarning($"{GetType().Name} on '{name}': {what} must be a finite size of 0 or more, not {value}; it stays {current}.");
        return current;
    }

    /// <summary>The smallest extent a shape is built with, so that a flat or zero-sized collider still has a volume.</summary>
    private protected const float MinimumExtent = 1e-3f;
}
