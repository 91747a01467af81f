using System.Globalization;
using System.Numerics;
using Arrowfall.Engine.Diagnostics;

namespace Arrowfall.Engine.Mathematics;

/// <summary>A half-line in world space: a start point and a unit direction.</summary>
public readonly struct Ray
{
    /// <summary>A ray from <paramref name="origin"/> along <paramref name="direction"/>, which is normalised; a zero or non-finite direction is logged and replaced by +Z.</summary>
    public Ray(Vector3 origin, Vector3 direction)
    {
        this.origin = origin;
        float length = direction.Length();
        if (length > 1e-12f && float.IsFinite(length))
        {
            this.direction = direction / length;
        }
        else
        {
            Debug.LogWarning($"A ray from {origin} was given the direction {direction}; it points along +Z instead.");
            this.direction = Vector3.UnitZ;
        }
    }

    /// <summary>Where the ray starts, in world space.</summary>
    public Vector3 origin { get; }

    /// <summary>Unit length.</summary>
    public Vector3 direction { get; }

    /// <summary>The point <paramref name="distance"/> world units along the ray.</summary>
    public Vector3 GetPoint(float distance) => origin + direction * distance;

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"Ray(origin {origin}, direction {direction})");
}
