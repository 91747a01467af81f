/*
 * Tests AutoPlayer, the built-in player that acts through the screen's tap zone and buttons.
 * PlayAims gives it a run of aims with one seed and collects how far each stop lay from the weak
 * point; the first two tests judge accuracy, scatter and repeatability from that list. The others
 * change what it finds on the screen, such as a missing tap zone, a weak point out of reach or a
 * button that appears, and check whether and when it acts. Its own constants Patience, ReactionMin
 * and ReactionMax set the time limits.
 */
using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Autoplay;
using Arrowfall.Game.Duel;

namespace Arrowfall.Game.Tests.Aiming;

public class AutoPlayerTests
{
    private static readonly Vector3 WeakPoint = new(0.4f, 2f, 2f);

    [Fact]
    public void TheAutoPlayer_StopsTheMarkerJustAboveTheWeakPoint_WithAScatter_AndNowAndThenAFumble()
    {
        List<Vector2> errors = PlayAims(seed: 11, aims: 30);

        // Both axes must be close for a stop to count, so a good horizontal stop with a poor
        // vertical one is left out.
        int close = errors.Count(e => MathF.Abs(e.X) <= 40f && MathF.Abs(e.Y) <= 40f);
        Assert.True(close >= 20, $"only {close} of {errors.Count} stops came within 40 canvas units of the weak point");
        // A miss of over 100 units on either axis is the fumble, and one in the 30 aims is enough.
        Assert.Contains(errors, e => MathF.Abs(e.X) > 100f || MathF.Abs(e.Y) > 100f);
        // The marker stands on one place per frame, so the stops scatter over those places.
        Assert.True(errors.Select(e => e.X).Distinct().Count() >= 3, "the horizontal stops do not scatter");
        Assert.True(errors.Select(e => e.Y).Distinct().Count() >= 3, "the vertical stops do not scatter");
    }

    [Fact]
    public void TheAutoPlayer_PlaysTheSameWay_WithTheSameSeed_AndOtherwiseWithAnother()
    {
        List<Vector2> first = PlayAims(seed: 3, aims: 6);

        // Each call builds its own scene, so equal lists show that the seed settles the play.
        Assert.Equal(first, PlayAims(seed: 3, aims: 6));
        Assert.NotEqual(first, PlayAims(seed: 4, aims: 6));
    }

    [Fact]
    public void TheAutoPlayer_PlaysOnlyThroughTheScreen_SoWithoutTheTapZoneItCannotStopTheMarker()
    {
        using var scene = AimScene.Create();
        scene.AddEnemy(new Vector3(0f, 0f, 2f), WeakPoint, WeakPoint);
        // Only the PointerZone component goes; the TapZone object itself stays, but taps no longer
        // reach the aim through it.
        EngineObject.Destroy(scene.TapZone.GetComponent<PointerZone>());
        scene.AddAutoPlayer(1);
        scene.StartPlayerAim();
        scene.RunUntilAimReady();

        // Runs two seconds past Patience, the time after which the player would otherwise tap
        // without a good moment.
        List<Vector2> samples = scene.Sample(AutoPlayer.Patience + 2);

        Assert.False(scene.Aim._canContinueLogic);
        Assert.NotEqual(samples[^2].X, samples[^1].X);
    }

    [Fact]
    public void TheAutoPlayer_StopsAnyway_WhenTheWeakPointIsOutOfTheSweepsReach()
    {
        using var scene = AimScene.Create();
        // At x = 9 the weak point lies beyond the horizontal sweep, so the marker never passes it
        // on that axis.
        scene.AddEnemy(new Vector3(0f, 0f, 2f), new Vector3(9f, 2f, 2f), WeakPoint);
        scene.AddAutoPlayer(1);

        double took = scene.RunToEnd(scene.StartPlayerAim(), timeout: 3 * AutoPlayer.Patience);

        // The aim cannot end before Patience has run out on the unreachable axis; the upper limit
        // leaves room for the rest of the aim.
        Assert.InRange(took, AutoPlayer.Patience, 2.5 * AutoPlayer.Patience);
    }

    // The refusal buttons of the end-of-fight panel: the reward's and the revive's.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheAutoPlayer_PressesARefusalButton_AReactionTimeAfterItAppears(bool rewardPanel)
    {
        using var scene = AimScene.Create();
        int clicks = 0;
        Button button = scene.HiddenButton("NoThanks", new Vector2(0f, -500f), () => clicks++);
        if (rewardPanel) scene.Ui.NoThanksRewardButton = button.gameObject;
        else scene.Ui.NoThanksReviveButton = button.gameObject;
        scene.AddAutoPlayer(5);
        scene.Host.RunFor(2);
        // Two seconds with the button hidden must bring no click, so the click counted later is an
        // answer to its appearance.
        Assert.Equal(0, clicks);

        button.gameObject.SetActive(true);
        double shownAt = scene.Host.ElapsedSeconds;
        scene.Host.RunUntil(() => clicks > 0, 3, "the button to be pressed");

        // The four extra frames allow for the steps between the decision to press and the click
        // being counted.
        Assert.InRange(scene.Host.ElapsedSeconds - shownAt, AutoPlayer.ReactionMin, AutoPlayer.ReactionMax + 4 * scene.FrameTime);
    }

    [Fact]
    public void TheAutoPlayer_TapsTheOpenScreenToStartTheDuel_OnlyWhileTheTapZoneIsThere()
    {
        using var scene = AimScene.Create();
        scene.TapZone.SetActive(false);
        scene.AddAutoPlayer(2);
        scene.Host.RunFor(3);
        Assert.Equal(GameController.GameStatus.Idle, scene.Game.CurGameStatus);

        scene.TapZone.SetActive(true);
        // The time limit is the check here: the start has to come within ReactionMax plus 0.2 s of
        // the tap zone's return.
        scene.Host.RunUntil(() => scene.Game.CurGameStatus == GameController.GameStatus.StartGame, AutoPlayer.ReactionMax + 0.2, "the start tap");
    }

    /// <summary>Lets the built-in player make <paramref name="aims"/> aims and answers where each stopped, pixels (here canvas units) from the point it holds over the weak point.</summary>
    private static List<Vector2> PlayAims(int seed, int aims)
    {
        using var scene = AimScene.Create();
        scene.AddEnemy(new Vector3(0f, 0f, 2f), WeakPoint, WeakPoint);
        // A tap on an idle game starts the fight instead of stopping the marker, so the status is
        // set to the player's turn first.
        scene.Game.CurGameStatus = GameController.GameStatus.PlayerShoot;
        scene.AddAutoPlayer(seed);
        // Projected once, before the first aim, so that all the errors are measured against the
        // same screen point.
        Vector3 goal = scene.Camera.WorldToScreenPoint(WeakPoint);
        var errors = new List<Vector2>();
        for (int i = 0; i < aims; i++)
        {
            // The limit grants one Patience for each of the two axes and 5 s for the rest of the
            // aim.
            scene.RunToEnd(scene.StartPlayerAim(), timeout: 2 * AutoPlayer.Patience + 5);
            // Read after the aim has ended and before the next one moves the marker. A stop at
            // (600, 1400) with the goal at (590, 1380) gives (10, 20).
            errors.Add(scene.Marker.screenPosition - new Vector2(goal.X, goal.Y));
        }
        return errors;
    }
}
