using System.Numerics;
using Arrowfall.Engine.Core;

namespace Arrowfall.Engine.Simulation;

/// <summary>A contact as one of the two touching objects sees it: the collider it met and where.</summary>
public sealed class Collision
{
    private readonly ContactPoint[] _contacts;

    internal Collision(Collider other, Vector3 relativeVelocity, ContactPoint[] contacts)
    {
        collider = other;
        this.relativeVelocity = relativeVelocity;
        _contacts = contacts;
    }

    /// <summary>The collider that was met.</summary>
    public Collider collider { get; }

    /// <summary>The body of the collider that was met, or null when it is static scenery.</summary>
    public Rigidbody? rigidbody => collider.attachedRigidbody;

    /// <summary>The object of the met collider's body, or of the collider itself when it has none.</summary>
    public GameObject gameObject => rigidbody?.gameObject ?? collider.gameObject;

    /// <summary>The transform of <see cref="gameObject"/>.</summary>
    public Transform transform => gameObject.transform;

    /// <summary>The other object's velocity minus this object's, in units/s, as they started touching.</summary>
    public Vector3 relativeVelocity { get; }

    /// <summary>The contact points, at least one.</summary>
    public ContactPoint[] contacts => _contacts;

    public int contactCount => _contacts.Length;

    /// <summary>The contact point at <paramref name="index"/> (0 .. <see cref="contactCount"/> − 1).</summary>
    public ContactPoint GetContact(int index) => _contacts[index];
}
