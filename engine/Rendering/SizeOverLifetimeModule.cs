using Arrowfall.Engine.Mathematics;

namespace Arrowfall.Engine.Rendering;

/// <summary>Scales each particle's start size by a curve over its life (0 at birth, 1 at death).</summary>
public sealed class SizeOverLifetimeModule : ParticleSystemModule
{
    internal SizeOverLifetimeModule()
    {
    }

    /// <summary>Off by default.</summary>
    public bool enabled { get; set; }

    /// <summary>The size factor over life; null keeps the start size.</summary>
    public Curve? size { get; set; }
}
