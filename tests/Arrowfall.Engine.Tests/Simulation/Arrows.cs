using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Simulation;

namespace Arrowfall.Engine.Tests.Simulation;

/// <summary>
/// Arrow-sized bodies for the tests: 0.05 × 0.05 × 0.8 along their forward axis, or, like the game's arrows, a body
/// whose origin is the nock with a short collider only at the point.
/// </summary>
internal static class Arrows
{
    public const float Throw = 150f;

    /// <summary>An arrow at <paramref name="position"/> pushed along <paramref name="direction"/> with the throw impulse.</summary>
    public static BoxCollider Launch(Vector3 position, Vector3 direction, float mass)
    {
        var go = new GameObject("arrow");
        go.transform.SetPositionAndRotation(position, QuaternionMath.LookRotation(direction, Vector3.UnitY));
        var box = go.AddComponent<BoxCollider>();
        box.size = new Vector3(0.05f, 0.05f, 0.8f);
        var body = go.AddComponent<Rigidbody>();
        body.mass = mass;
        body.AddForce(Vector3.Normalize(direction) * Throw, ForceMode.Impulse);
        return box;
    }

    /// <summary>Nock to point, metres, of an arrow made by <see cref="LaunchNocked"/>.</summary>
    public const float Length = 0.85f;

    /// <summary>
    /// An arrow whose origin (its nock) is at <paramref name="nock"/> and whose only collider is the last 6 cm of its
    /// point, pushed along <paramref name="direction"/> with the throw impulse.
    /// </summary>
    public static BoxCollider LaunchNocked(Vector3 nock, Vector3 direction, float mass)
    {
        BoxCollider point = Launch(nock, direction, mass);
        point.center = new Vector3(0, 0, Length - 0.03f);
        point.size = new Vector3(0.02f, 0.02f, 0.06f);
        return point;
    }
}
