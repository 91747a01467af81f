using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Diagnostics;
using Arrowfall.Engine.Simulation;

namespace Tervalis.Physics;

/// <summary>Bounces and blasts for bodies of a plane game.</summary>
public static class xRigidbody2D
{
    /// <summary>
    /// Sets the body's velocity to <paramref name="OldVelocity"/> (its x and y) mirrored about the normal
    /// <paramref name="ReflectedVector"/>: v − 2 (v · n) n, so a normal that is not of length 1 scales the bounce. With
    /// <paramref name="Infinity"/> the body also gets 2 × <paramref name="ReflectedVector"/> on top, so that it keeps
    /// leaving the surface however slow it came in.
    /// </summary>
    public static void Reflect(this Rigidbody2D? Value, Vector3 OldVelocity, Vector2 ReflectedVector, bool Infinity)
    {
        if (!Value.Exists())
        {
            Debug.LogWarning("xRigidbody2D.Reflect: there is no body to bounce.");
            return;
        }
        Vector2 velocity = Vector2.Reflect(new Vector2(OldVelocity.X, OldVelocity.Y), ReflectedVector);
        if (Infinity) velocity += 2f * ReflectedVector;
        Value.velocity = velocity;
    }

    /// <summary>
    /// Throws the body away from <paramref name="explosionPosition"/> with one impulse of <paramref name="explosionForce"/>
    /// at the centre, falling linearly to nothing at <paramref name="explosionRadius"/>; the distance is measured in
    /// space from the body's world position, and the push keeps its x and y. A body at or beyond the radius, or at the
    /// very centre (no way to push it), is left alone.
    /// </summary>
    public static void AddExplosionForce(this Rigidbody2D? body, float explosionForce, Vector3 explosionPosition, float explosionRadius)
    {
        if (!CanBlast(body, explosionRadius)) return;
        body!.AddForce(RadialForce(body, explosionForce, explosionPosition, explosionRadius), ForceMode2D.Impulse);
    }

    /// <summary>
    /// The same radial push as the four-argument form, as a force over the next fixed step rather than an impulse,
    /// plus an upward impulse of <paramref name="explosionForce"/> × (1 − <paramref name="upliftModifier"/> /
    /// <paramref name="explosionRadius"/>), which does not depend on where the body is.
    /// </summary>
    public static void AddExplosionForce(this Rigidbody2D? body, float explosionForce, Vector3 explosionPosition, float explosionRadius, float upliftModifier)
    {
        if (!CanBlast(body, explosionRadius)) return;
        body!.AddForce(RadialForce(body, explosionForce, explosionPosition, explosionRadius), ForceMode2D.Force);
        body.AddForce(Vector2.UnitY * (explosionForce * (1f - upliftModifier / explosionRadius)), ForceMode2D.Impulse);
    }

    private static Vector2 RadialForce(Rigidbody2D body, float explosionForce, Vector3 explosionPosition, float explosionRadius)
    {
        Vector3 away = body.transform.position - explosionPosition;
        float distance = away.Length();
        if (distance < 1e-6f) return Vector2.Zero;
        // The fall-off stops at 0 at the radius: further out a blast must not turn into a pull.
        float falloff = MathF.Max(0f, 1f - distance / explosionRadius);
        Vector3 force = away / distance * (explosionForce * falloff);
        return new Vector2(force.X, force.Y);
    }

    private static bool CanBlast(Rigidbody2D? body, float explosionRadius)
    {
        if (!body.Exists())
        {
            Debug.LogWarning("xRigidbody2D.AddExplosionForce: there is no body to push.");
            return false;
        }
        if (float.IsFinite(explosionRadius) && explosionRadius > 0f) return true;
        Debug.LogWarning($"xRigidbody2D.AddExplosionForce: a radius of {explosionRadius} reaches nothing; '{body.name}' is not pushed.");
        return false;
    }
}
