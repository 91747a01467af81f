using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Rendering;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Duel;
using Arrowfall.Game.Progression;
using Arrowfall.Game.Tests.Scene;

namespace Arrowfall.Game.Tests.Ui;

public class RevealsTests
{
    // Once it has grown out of its box, the won bow stands tall on the screen, from tip to tip at least 35 % of the
    // height, inside the screen and clear of the claim button; over four seconds it turns to and fro, at least 60
    // degrees in all, and always shows its curve (never seen within 30 degrees of edge-on); the flash glows behind it.
    [Theory]
    [MemberData(nameof(Screens.EveryShape), MemberType = typeof(Screens))]
    public void TheWonBow_StandsLargeOnTheScreen_TurningToAndFro_WithItsCurveTowardsThePlayer(int width, int height)
    {
        using var scene = MainSceneHost.Create(width: width, height: height, gameContent: true);
        scene.Host.RunFor(0.5);
        Shop.Instance!.MarkNextBowUnlockable();
        scene.Ui.OpenGetBowPanel();
        scene.Host.RunFor(3.5);

        Camera camera = scene.Ui.SecondCam!.GetComponent<Camera>()!;
        LineRenderer bowString = scene.Ui.RefBow!.GetComponentInChildren<LineRenderer>()!;
        Rect claim = RectTransform.Of(scene.Ui.GetNewBowPanel!.transform.FindDeep("ClaimBowBt")!.gameObject).screenRect;
        var turns = new List<float>();
        for (int sample = 0; sample < 40; sample++)
        {
            Vector3 bottom = camera.WorldToScreenPoint(bowString.GetWorldPosition(0));
            Vector3 top = camera.WorldToScreenPoint(bowString.GetWorldPosition(1));
            foreach (Vector3 tip in new[] { bottom, top })
            {
                Assert.True(tip.X > 0f && tip.X < width && tip.Y > claim.yMax && tip.Y < height, $"a tip of the bow is seen at {tip}, off the screen or on the claim button {claim}");
            }
            Assert.True(top.Y - bottom.Y >= 0.35f * height, $"the bow is seen {top.Y - bottom.Y:0} pixels tall on a {height} pixel screen");

            // The bow's curve lies across its own X axis: that axis pointing along the camera's view shows the curve whole.
            Vector3 across = scene.Ui.RefBow.transform.right;
            float facing = MathF.Abs(Vector3.Dot(Vector3.Normalize(across), camera.transform.forward));
            Assert.True(facing >= MathF.Cos(60f * MathF.PI / 180f), $"the bow is seen nearly edge-on ({facing:0.00})");
            turns.Add(MathF.Atan2(across.X, across.Z) * 180f / MathF.PI);
            scene.Host.RunFor(0.1);
        }
        Assert.True(turns.Max() - turns.Min() >= 60f, $"the bow turned only between {turns.Min():0} and {turns.Max():0} degrees");

        Canvas flash = scene.Ui.SkinFlashBow!.GetComponentInParent<Canvas>()!;
        Assert.True(flash.rootCanvas.sortingOrder <= camera.drawAfterCanvasOrder, "the flash is drawn over the bow");
    }

    // The new-location panel names the coming location under a picture of its own.
    [Theory]
    [InlineData(0, "SUNNY MEADOW")]
    [InlineData(1, "SANDSTONE CANYON")]
    [InlineData(2, "SNOWY CASTLE")]
    [InlineData(3, "BLOSSOM GARDEN")]
    public void TheNewLocationPanel_ShowsTheComingLocationsName_AndItsPicture(int location, string name)
    {
        using var scene = MainSceneHost.Create(gameContent: true);
        scene.Host.RunFor(0.5);
        Storage.Saves.LocationId.value = location;

        scene.Ui.OpenGetLocPanel();
        scene.Host.RunFor(0.5);

        Assert.True(scene.Ui.NextLocName!.gameObject.activeInHierarchy);
        Assert.Equal(name, scene.Ui.NextLocName.text);
        Assert.Equal(4, scene.Ui.AllLocIco.Distinct().Count());
        Assert.Same(scene.Ui.AllLocIco[location], scene.Ui.NextLocIco!.sprite);
    }
}
