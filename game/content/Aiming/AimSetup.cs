using Arrowfall.Engine.Core;
using Arrowfall.Game.Archery;

namespace Arrowfall.Game.Content.Aiming;

/// <summary>Puts the aim on the HUD canvas with its marker, and the enemy's aim volume in the scene.</summary>
public static class AimSetup
{
    /// <summary>Adds <see cref="Aim"/> to <paramref name="hudCanvas"/>, with a hidden marker on it and the enemy aim volume under <paramref name="sceneRoot"/>.</summary>
    public static Aim AddTo(GameObject hudCanvas, Transform? sceneRoot = null)
    {
        Aim aim = hudCanvas.AddComponent<Aim>();
        aim._handleObject = AimMarkerBuilder.Build(hudCanvas.transform);
        aim._enemyAimBounds = EnemyAimVolumeBuilder.Build(sceneRoot);
        return aim;
    }
}
