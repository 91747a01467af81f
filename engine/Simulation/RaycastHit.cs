using System.Numerics;
using Arrowfall.Engine.Core;

namespace Arrowfall.Engine.Simulation;

/// <summary>Where a ray met a collider.</summary>
public struct RaycastHit
{
    /// <summary>The world point where the ray met the surface.</summary>
    public Vector3 point;

    /// <summary>The unit surface normal at <see cref="point"/>, facing the ray's origin side.</summary>
    public Vector3 normal;

    /// <summary>World units from the ray's origin to <see cref="point"/>.</summary>
    public float distance;

    /// <summary>The collider that was hit.</summary>
    public Collider collider;

    /// <summary>The body the hit collider belongs to, or null for static scenery.</summary>
    public readonly Rigidbody? rigidbody => collider?.attachedRigidbody;

    /// <summary>The transform of the hit collider's object.</summary>
    public readonly Transform? transform => collider?.transform;
}
