using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Simulation;
using Arrowfall.Game.Archery;

namespace Arrowfall.Game.Content.Aiming;

/// <summary>
/// Builds the volume the enemy aims from: a box in front of the player archer's chest whose pivot ray along −Z meets
/// the archer and whose cross-section is about twice the archer's outline, so that about one random shot in two misses.
/// Its collider is switched off: nothing collides with it and no ray meets it.
/// </summary>
public static class EnemyAimVolumeBuilder
{
    /// <summary>Width, height and depth of the volume, world units.</summary>
    public static readonly Vector3 Size = new(0.8f, 1.4f, 0.5f);

    public static BoxCollider Build(Transform? parent)
    {
        var volume = new GameObject("EnemyAimBounds", parent);
        volume.AddComponent<EnemyAimVolume>();
        BoxCollider box = volume.AddComponent<BoxCollider>();
        box.size = Size;
        box.enabled = false;
        return box;
    }
}
