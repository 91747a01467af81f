using Arrowfall.Engine.Mathematics;

namespace Arrowfall.Engine.Rendering;

/// <summary>Tints each particle by a gradient over its life (0 at birth, 1 at death), times its start colour.</summary>
public sealed class ColorOverLifetimeModule : ParticleSystemModule
{
    internal ColorOverLifetimeModule()
    {
    }

    /// <summary>Off by default.</summary>
    public bool enabled { get; set; }

    /// <summary>The tint over life; null tints nothing.</summary>
    public Gradient? color { get; set; }
}
