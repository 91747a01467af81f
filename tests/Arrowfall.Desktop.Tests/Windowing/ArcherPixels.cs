using System.Numerics;
using Arrowfall.Engine.Hosting;
using Arrowfall.Engine.Rendering;
using Arrowfall.Game.Archery;
using Arrowfall.Game.Content.Audio;
using Arrowfall.Game.Content.Scene;
using Arrowfall.Game.Duel;

namespace Arrowfall.Desktop.Tests.Windowing;

/// <summary>
/// Where the two archers' chests appear on a screen of a given size once the game has run a while on a fresh data
/// directory: the same scene booted headless, so a window run of the same length can be checked pixel by pixel.
/// </summary>
internal static class ArcherPixels
{
    /// <summary>The chest pixels (from the top-left corner) of the player and of the enemy, and the sky behind them (the camera's background).</summary>
    public static (Vector2 Player, Vector2 Enemy, Engine.Mathematics.Color Sky) After(int width, int height, double seconds)
    {
        string data = Path.Combine(Path.GetTempPath(), "arrowfall-pixels-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var host = new HeadlessHost(new HostOptions { DataDirectory = data, ScreenWidth = width, ScreenHeight = height });
            GameScene.Boot(host.World, new SoundLibrary());
            host.RunFor(seconds);
            FightManager fight = host.World.Managers.Find<FightManager>()!;
            Camera camera = Camera.main!;
            return (Chest(camera, fight.PlayerArcher!, height), Chest(camera, fight.EnemyArcher!, height), camera.backgroundColor);
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }

    // Two thirds of the way from the feet to the head: the body, wherever the idle pose sways.
    private static Vector2 Chest(Camera camera, Archer archer, int height)
    {
        Vector3 chest = Vector3.Lerp(archer.transform.position, archer.Head.position, 0.67f);
        Vector3 screen = camera.WorldToScreenPoint(chest);
        return new Vector2(screen.X, height - screen.Y);
    }
}
