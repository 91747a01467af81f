/*
 * Drives Escape through the headless host and watches two things together: whether the options
 * card is up, and whether the world's clock moves. The host goes on running frames during a pause,
 * so an unchanged game time proves that the game stands still. The second test lays an advert
 * break over the pause, where the clock has two holders and must wait for both.
 */
using Arrowfall.Engine.Controls;
using Arrowfall.Engine.Core;
using Arrowfall.Game.Tests.Scene;
using Arrowfall.Game.Ui;
using Arrowfall.Sdks.Ads;

namespace Arrowfall.Game.Tests.Ui;

public class PauseOnEscapeTests
{
    /// <summary>
    /// Sought anew on each use, so it is the panel of the scene the running test has booted.
    /// </summary>
    private static OptionsPanel Options => EngineObject.FindObjectOfType<OptionsPanel>()!;

    [Theory]
    [InlineData("escape")]
    [InlineData("done")]
    public void EscapeInADuel_OpensTheOptionsCard_WithTheGameStandingStill_UntilEscapeOrDoneCloseIt(string close)
    {
        using MainSceneHost scene = MainSceneHost.Create();
        scene.Host.RunFor(0.5);
        // The tap starts the duel, so that Escape comes in the middle of play.
        scene.Host.Tap(scene.ScreenMiddle);
        scene.Host.RunFor(0.5);

        scene.Host.PressKey(KeyCode.Escape);
        scene.Host.Frame();
        // Taken a frame after the key, when the pause has taken hold; the 2.5 seconds run next
        // must add nothing to it.
        float paused = scene.World.Time.time;
        scene.Host.RunFor(2.5);
        Assert.Equal((true, paused), (Options.Card!.activeInHierarchy, scene.World.Time.time));

        if (close == "escape") scene.Host.PressKey(KeyCode.Escape);
        else scene.TapOn("DoneButton");
        scene.Host.RunFor(1);

        Assert.False(Options.Card.activeInHierarchy);
        // About the one second run since closing. Had the paused time counted as well, this would
        // be near 3.5.
        Assert.InRange(scene.World.Time.time - paused, 0.9f, 1.1f);
    }

    // A short break that comes while the game is paused (a stage set up by the debug key) holds the clock too:
    // closing the pause under it does not set the game running while the break is up.
    [Fact]
    public void APauseClosedUnderABreak_LeavesTheClockHeld_UntilTheBreakEnds()
    {
        string stored = MainSceneHost.StoredProgress(store => store.SetInt("CountWin", 3));
        using MainSceneHost scene = MainSceneHost.Create(stored, debugRun: true);
        // In this mode the break is shown by the game's own card, whose Current tells whether one
        // is up.
        Ads.Network.Mode = AdMode.Card;
        scene.Host.RunFor(0.5);
        scene.Host.PressKey(KeyCode.Escape);
        scene.Host.Frame();
        scene.Host.PressKey(KeyCode.Alpha3);
        scene.Host.RunFor(0.1);
        RewardBreakCard breakCard = (RewardBreakCard)Ads.Network.Presenter!;
        Assert.Equal(AdFormat.Interstitial, breakCard.Current?.Format);

        scene.Host.PressKey(KeyCode.Escape);
        scene.Host.Frame();
        float held = scene.World.Time.time;
        scene.Host.RunFor(2);
        // The card is closed, yet the clock has not moved: the break still holds it.
        Assert.Equal((false, held), (Options.Card!.activeInHierarchy, scene.World.Time.time));
        // With the two seconds above this makes 4.5, enough for the break to run out and let the
        // clock go.
        scene.Host.RunFor(2.5);

        Assert.Null(breakCard.Current);
        Assert.True(scene.World.Time.time > held);
    }
}
