using Arrowfall.Engine.Content;

namespace Arrowfall.Engine.Rendering;

/// <summary>
/// One group of a <see cref="ParticleSystem"/>'s settings. Changes take effect from the system's next step. A copy of
/// the system made by Instantiate gets its own modules.
/// </summary>
public abstract class ParticleSystemModule : IOwnedSettings
{
    private protected ParticleSystemModule()
    {
    }

    // Every field of a module is a value or an object that is replaced, never changed in place, so a shallow copy is independent.
    object IOwnedSettings.CopyForClone() => MemberwiseClone();
}
