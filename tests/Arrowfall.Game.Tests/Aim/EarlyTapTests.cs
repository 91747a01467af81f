/*
 * Checks what becomes of a tap made before the camera has finished zooming in on the aim. One tap
 * starts the aim, a second comes either before the marker shows or at the shown marker during the
 * zoom, and the marker is then recorded for 30 frames after the zoom.
 */
using System.Numerics;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Archery;
using Arrowfall.Game.Tests.Scene;

namespace Arrowfall.Game.Tests.Aiming;

public class EarlyTapTests
{
    public enum TapMoment { BeforeTheMarkerShows, AtTheMarkerWhileTheCameraZoomsIn }

    [Theory]
    [InlineData(TapMoment.BeforeTheMarkerShows, false)]
    [InlineData(TapMoment.AtTheMarkerWhileTheCameraZoomsIn, true)]
    public void AnEarlyTap_StopsTheHorizontalSweepOnceTheZoomHasFinished_OnlyIfItWasMadeAtTheShownMarker(TapMoment moment, bool stops)
    {
        using var scene = MainSceneHost.Create(scriptedAims: false);
        scene.Host.RunFor(0.5);
        scene.Host.Tap(scene.ScreenMiddle);
        scene.Host.Frame();
        Aim aim = scene.World.Managers.Find<Aim>()!;
        RectTransform marker = aim._handleObject!;
        if (moment == TapMoment.BeforeTheMarkerShows)
        {
            scene.Host.RunFor(0.5);
            // Holds the case to its premise: the tap below must really come before the marker.
            Assert.False(marker.gameObject.activeSelf);
        }
        else
        {
            scene.Host.RunUntil(() => marker.gameObject.activeSelf, 5, "the marker");
            scene.Host.RunFor(0.1);
            Assert.False(aim.CameraIsReady);
        }
        scene.Host.Tap(scene.ScreenMiddle);
        scene.Host.Frame();

        scene.Host.RunUntil(() => aim.CameraIsReady && marker.gameObject.activeSelf, 2, "the zoom-in");
        scene.Host.Frame();
        List<Vector2> after = [];
        for (int frame = 0; frame < 30; frame++)
        {
            after.Add(marker.anchoredPosition);
            scene.Host.Frame();
        }
        // A stopped horizontal sweep leaves X unchanged in the recorded frames, while Y moves
        // because the vertical sweep has taken over; a lost tap gives the reverse.
        Assert.Equal(stops, after.All(p => p.X == after[0].X));
        Assert.Equal(stops, after[0].Y != after[^1].Y);
    }
}
