namespace Arrowfall.Engine.Content;

/// <summary>
/// Settings that belong to one component (the modules of a particle system): a copy made by Instantiate gets its own
/// copy of them instead of sharing them with the original, so changing one copy's settings leaves the others alone.
/// </summary>
public interface IOwnedSettings
{
    /// <summary>An independent copy of these settings.</summary>
    object CopyForClone();
}
