namespace Arrowfall.Engine.Rendering;

/// <summary>The space live particles move in.</summary>
public enum ParticleSystemSimulationSpace
{
    /// <summary>The system's local space: the particles move, turn and scale with its object (a glow on a bow).</summary>
    Local,
    /// <summary>World space: once born, particles stay behind when the object moves (sparks of a hit).</summary>
    World,
}
