using System.Numerics;
using Arrowfall.Engine.Mathematics;

namespace Arrowfall.Engine.Rendering;

/// <summary>One live particle of a <see cref="ParticleSystem"/>, in the system's simulation space.</summary>
public struct Particle
{
    internal Vector3 Position;
    internal Vector3 Velocity;
    internal float StartSize;
    internal float Size;
    internal Color StartColor;
    internal Color Color;
    internal float StartLifetime;
    internal float RemainingLifetime;

    /// <summary>Where it is, in the system's simulation space (see <see cref="ParticleSystem.simulationToWorld"/>).</summary>
    public readonly Vector3 position => Position;

    /// <summary>Units per second, in the system's simulation space.</summary>
    public readonly Vector3 velocity => Velocity;

    /// <summary>Its width in world units now.</summary>
    public readonly float size => Size;

    /// <summary>Its colour now.</summary>
    public readonly Color color => Color;

    /// <summary>Seconds it lives in all.</summary>
    public readonly float startLifetime => StartLifetime;

    /// <summary>Seconds it has left.</summary>
    public readonly float remainingLifetime => RemainingLifetime;
}
