using Arrowfall.Game.Archery;

namespace Arrowfall.Game.Tests.Scene;

/// <summary>The bonus level over the game's content, its aim started with a tap and the camera zoomed in: the marker sweeps for someone to stop it.</summary>
internal static class BonusAimScene
{
    public static MainSceneHost ZoomedIn(int width, int height)
    {
        string stored = MainSceneHost.StoredProgress(store =>
        {
            store.SetInt("isFirst", 1);
            store.SetInt("CountWin", 3);
            store.SetInt("CurLvl", 3);
        });
        MainSceneHost scene = MainSceneHost.Create(stored, width, height, gameContent: true, scriptedAims: false);
        scene.Host.RunFor(0.5);
        Assert.True(scene.Bonus.BonusLevelActivated);
        Aim aim = scene.World.Managers.Find<Aim>()!;
        scene.Host.Tap(scene.ScreenMiddle);
        scene.Host.RunUntil(() => aim.CameraIsReady, 10, "the bonus aim's zoom-in");
        return scene;
    }
}
