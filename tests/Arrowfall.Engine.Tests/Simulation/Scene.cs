/*
 * Creates named box colliders and gives them rigid bodies, so that a test can set up a scene in a
 * few lines once its host exists.
 */
using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Simulation;

namespace Arrowfall.Engine.Tests.Simulation;

/// <summary>Builds small physics scenes for the tests.</summary>
internal static class Scene
{
    public static BoxCollider Box(string name, Vector3 position, Vector3 size, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        // Set after parenting and in world space, so a child's position is not relative to its
        // parent.
        go.transform.position = position;
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        return box;
    }

    /// <summary>
    /// Adds the body to the collider's own object. A collider never passed here stays static.
    /// </summary>
    public static Rigidbody Body(Collider collider, float mass = 1f, bool gravity = true)
    {
        var body = collider.gameObject.AddComponent<Rigidbody>();
        body.mass = mass;
        body.useGravity = gravity;
        return body;
    }

    /// <summary>A wide static floor whose top is at y = 0.</summary>
    public static BoxCollider Floor() => Box("floor", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
}
