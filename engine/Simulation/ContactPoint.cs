using System.Numerics;

namespace Arrowfall.Engine.Simulation;

/// <summary>One point where two colliders touch, seen from the object receiving the contact.</summary>
public readonly struct ContactPoint(Vector3 point, Vector3 normal, Collider thisCollider, Collider otherCollider)
{
    /// <summary>The world point of contact, between the two surfaces.</summary>
    public Vector3 point { get; } = point;

    /// <summary>The unit contact normal, pointing from the other collider towards this one.</summary>
    public Vector3 normal { get; } = normal;

    /// <summary>The receiving object's collider.</summary>
    public Collider thisCollider { get; } = thisCollider;

    /// <summary>The collider that was met.</summary>
    public Collider otherCollider { get; } = otherCollider;
}
