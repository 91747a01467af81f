using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Simulation;

namespace Arrowfall.Engine.Tests.Simulation;

/// <summary>Arrow-sized bodies for the tests: 0.05 × 0.05 × 0.8 along their forward axis.</summary>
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
}
