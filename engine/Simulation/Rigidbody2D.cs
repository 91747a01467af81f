using System.Numerics;
using Arrowfall.Engine.Core;

namespace Arrowfall.Engine.Simulation;

/// <summary>
/// A body of a plane game: it moves along x and y at the depth where it joined the physics world and turns about z
/// only. Gravity, forces and contacts that would push it off the plane or tilt it are cancelled along those axes. It
/// drives the <see cref="Rigidbody"/> of its object (added with it when there is none), which keeps the mass, drag,
/// gravity switch and colliders, and shares the scene's one physics world with every other body. Forces added
/// between steps act in the next fixed step.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private Rigidbody? _body;

    /// <summary>The body this one holds to the plane: set its mass, drag and gravity here.</summary>
    public Rigidbody body
    {
        get
        {
            if (!_body.Exists())
            {
                _body = GetComponent<Rigidbody>() ?? gameObject.AddComponent<Rigidbody>();
                _body.HeldToPlane = true;
            }
            return _body;
        }
    }

    /// <summary>The body's position in the plane (world x and y).</summary>
    public Vector2 position => Flat(body.CenterOfMass);

    /// <summary>The body's turn about z, in degrees from −180 to 180.</summary>
    public float rotation
    {
        get
        {
            Quaternion q = body.Orientation;
            float degrees = 2f * MathF.Atan2(q.Z, q.W) * (180f / MathF.PI);
            return degrees > 180f ? degrees - 360f : degrees <= -180f ? degrees + 360f : degrees;
        }
    }

    /// <summary>The velocity in the plane, in world units per second.</summary>
    public Vector2 velocity
    {
        get => Flat(body.velocity);
        set => body.velocity = new Vector3(value, 0f);
    }

    /// <summary>Pushes the body at its centre, in the plane; a kinematic body ignores it.</summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force) =>
        body.AddForce(new Vector3(force, 0f), mode == ForceMode2D.Impulse ? ForceMode.Impulse : ForceMode.Force);

    protected override void Awake() => _ = body;

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
