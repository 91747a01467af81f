using Arrowfall.Game.Archery;
using Arrowfall.Game.Duel;
using Arrowfall.Game.Progression;
using Arrowfall.Game.Tests.Scene;

namespace Arrowfall.Game.Tests.Duel;

/// <summary>
/// A steady frame of the main scene over the game's content allocates nothing, so a long session never makes the
/// collector pause mid-shot. The game's own allocations repeat exactly from run to run; only the runtime may now and
/// then bill this thread for a one-off of its own (a method recompiled mid-window on a busy machine), so a window is
/// measured again, at most twice, when one is not clean. A cost of the game's frames dirties every window and fails.
/// </summary>
public sealed class SteadyFrameAllocationTests
{
    // Long enough to span a few ticks of the once-a-second timers.
    private const int MeasuredFrames = 240;
    private const int Windows = 3;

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

        var windows = new List<long>();
        do windows.Add(AllocatedOver(scene, MeasuredFrames));
        while (windows[^1] != 0 && windows.Count < Windows);

        Assert.Equal(moment == Moment.MarkerSweep ? GameController.GameStatus.PlayerShoot : GameController.GameStatus.Idle, scene.Game.CurGameStatus);
        Assert.True(windows[^1] == 0,
            $"every window of {MeasuredFrames} steady frames at the {moment} allocated: {string.Join(", ", windows.Select(b => $"{b} B ({b / (double)MeasuredFrames:0.#} B a frame)"))}");
    }

    private static long AllocatedOver(MainSceneHost scene, int frames)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        scene.Host.RunFrames(frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
