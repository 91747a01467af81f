using Arrowfall.Engine.Diagnostics;
using Arrowfall.Engine.Mathematics;

namespace Arrowfall.Engine.Rendering;

/// <summary>The timing of a <see cref="ParticleSystem"/> and how its particles start out. Times are scaled seconds.</summary>
public sealed class MainModule : ParticleSystemModule
{
    private float _duration = 5f;
    private float _simulationSpeed = 1f;
    private int _maxParticles = 1000;

    internal MainModule()
    {
    }

    /// <summary>Length of one emission cycle in seconds, above 0 (default 5).</summary>
    public float duration
    {
        get => _duration;
        set => _duration = Setting.Positive(value, _duration, "A particle system's duration");
    }

    /// <summary>True (default): the emission cycle repeats until stopped. False: emission ends after one cycle.</summary>
    public bool loop { get; set; } = true;

    /// <summary>Seconds each particle lives (default 5).</summary>
    public MinMax startLifetime { get; set; } = 5f;

    /// <summary>Speed at birth, in units per second along the shape's direction (default 5).</summary>
    public MinMax startSpeed { get; set; } = 5f;

    /// <summary>Size at birth: a particle's width in world units (default 1).</summary>
    public MinMax startSize { get; set; } = 1f;

    /// <summary>Colour at birth (default white).</summary>
    public Color startColor { get; set; } = Color.white;

    /// <summary>How much of the world's gravity (9.81 units/s² downwards) pulls the particles (default 0: none).</summary>
    public float gravityModifier { get; set; }

    /// <summary>How fast the system runs relative to scaled time, 0 or more (default 1).</summary>
    public float simulationSpeed
    {
        get => _simulationSpeed;
        set => _simulationSpeed = Setting.NonNegative(value, _simulationSpeed, "A particle system's simulation speed");
    }

    /// <summary>The space the particles move in (default: local, with the object).</summary>
    public ParticleSystemSimulationSpace simulationSpace { get; set; } = ParticleSystemSimulationSpace.Local;

    /// <summary>True (default): the system starts playing whenever it is enabled on an active object.</summary>
    public bool playOnAwake { get; set; } = true;

    /// <summary>The most particles alive at once, 0 or more (default 1000); births beyond it are skipped.</summary>
    public int maxParticles
    {
        get => _maxParticles;
        set
        {
            if (value >= 0) _maxParticles = value;
            else Debug.LogWarning($"A particle system's limit of {value} particles is below none; it stays {_maxParticles}.");
        }
    }
}
