using Arrowfall.Engine.Core;
using Arrowfall.Game.Archery;

namespace Arrowfall.Game.Content.Aiming;

/// <summary>Puts the aim on the HUD canvas with its marker, and the enemy's aim volume in the scene.</summary>
public static class AimSetup
{
    /// <summary>
    /// Moves <paramref name="aim"/>'s object under <paramref name="hudCanvas"/> (keeping its own active flag), so the
    /// sweeps follow that canvas's size; adds the hidden marker to the canvas, drawn over what is there already; and
    /// puts the enemy aim volume at the top of the scene.
    /// </summary>
    public static void Equip(Aim aim, Transform hudCanvas)
    {
        aim.transform.SetParent(hudCanvas, false);
        aim._handleObject = AimMarkerBuilder.Build(hudCanvas);
        aim._enemyAimBounds = EnemyAimVolumeBuilder.Build(null);
    }
}
