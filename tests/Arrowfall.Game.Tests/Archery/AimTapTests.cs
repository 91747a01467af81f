/*
 * Calls Aim.StartShoot directly to follow one series of taps through its conditions: the first
 * starts the fight, and later ones set the latch only with the camera ready and 0.3 s on the
 * timer.
 */
using Arrowfall.Game.Duel;

namespace Arrowfall.Game.Tests.Archery;

public class AimTapTests
{
    [Fact]
    public void TheFirstTap_StartsTheFight_ButIsNoAimTap_AndLaterTapsLatchOnlyOnceTheCameraIsReadyAndAfter0Point3Seconds()
    {
        using var scene = Duel.DuelScene.Create();
        scene.Host.Frame();

        scene.Aim.StartShoot();
        Assert.Equal(GameController.GameStatus.StartGame, scene.Game.CurGameStatus);
        Assert.False(scene.Aim._canContinueLogic);

        scene.Host.RunFor(0.4);
        scene.Aim.StartShoot();
        // The 0.4 s have satisfied the timer, so only the camera can be the reason for this
        // refusal.
        Assert.False(scene.Aim._canContinueLogic);

        scene.Aim.SetCameraStatus();
        // Latches without a further wait, because the refused tap did not restart the timer.
        scene.Aim.StartShoot();
        Assert.True(scene.Aim._canContinueLogic);

        // Cleared by hand so that the next taps test the timer alone: 0.2 s is too early, and 0.2
        // + 0.15 = 0.35 s is enough.
        scene.Aim._canContinueLogic = false;
        scene.Host.RunFor(0.2);
        scene.Aim.StartShoot();
        Assert.False(scene.Aim._canContinueLogic);
        scene.Host.RunFor(0.15);
        scene.Aim.StartShoot();
        Assert.True(scene.Aim._canContinueLogic);
    }
}
