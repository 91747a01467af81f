using Arrowfall.Game.Archery;
using Arrowfall.Game.Duel;
using Arrowfall.Game.Progression;
using Arrowfall.Game.Tests.Scene;

namespace Arrowfall.Game.Tests.Duel;

/// <summary>
/// A steady frame of the main scene over the game's content allocates nothing, so a long session never makes the
/// collector pause mid-shot. Counting this thread's allocated bytes is exact, so the check is deterministic.
/// </summary>
public sealed class SteadyFrameAllocationTests
{
    // Long enough to span a few ticks of the once-a-second timers.
    private const int MeasuredFrames = 240;

    public enum Moment { StartScreen, MarkerSweep }

    [Theory]
    [InlineData(Moment.StartScreen)]
    [InlineData(Moment.MarkerSweep)]
    public void A_steady_frame_allocates_nothing(Moment moment)
    {
        using MainSceneHost scene = MainSceneHost.Create(gameContent: true, scriptedAims: false);
        scene.Host.Frame();
        // The tutorial is taken as done, so the player's aim is the free sweep rather than the guided one.
        Tutor.Instance!.isFirst = 1;
        if (moment == Moment.MarkerSweep)
        {
            scene.Host.RunFor(1);
            scene.Host.Tap();
            scene.Host.RunUntil(() => Aim.Instance is { CameraIsReady: true } && scene.Game.CurGameStatus == GameController.GameStatus.PlayerShoot,
                timeoutSeconds: 30, "the player's marker sweeping with the camera zoomed in");
        }
        // Warm-up: first calls, grown lists and lazily made values are not part of a steady frame.
        scene.Host.RunFor(3);

        long before = GC.GetAllocatedBytesForCurrentThread();
        scene.Host.RunFrames(MeasuredFrames);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(moment == Moment.MarkerSweep ? GameController.GameStatus.PlayerShoot : GameController.GameStatus.Idle, scene.Game.CurGameStatus);
        Assert.True(allocated == 0, $"{MeasuredFrames} steady frames at the {moment} allocated {allocated} B ({allocated / (double)MeasuredFrames:0.#} B a frame)");
    }
}
