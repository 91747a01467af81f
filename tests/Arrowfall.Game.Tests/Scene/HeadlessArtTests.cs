/*
 * Runs a duel over the game's own content without a display and checks that the pictures on its
 * images are known by size and border alone, their pixels never having been painted.
 */
using Arrowfall.Engine.Core;
using Arrowfall.Engine.UI;

namespace Arrowfall.Game.Tests.Scene;

public class HeadlessArtTests
{
    [Fact]
    public void AHeadlessDuel_ShowsEveryPictureByItsSizeAndSlices_WithoutPaintingAnyOfThem()
    {
        using MainSceneHost scene = MainSceneHost.Create(gameContent: true);
        scene.Host.RunFor(1);
        scene.Host.Tap(scene.ScreenMiddle);
        scene.Host.RunFor(3);

        // The archers' and bows' icons are shared by every world of the process, so another test may have painted them.
        Sprite[] pictures =
        [
            .. EngineObject.FindObjectsOfType<Image>(includeInactive: true).Select(image => image.sprite).OfType<Sprite>()
                .Where(picture => !picture.name.EndsWith(" icon", StringComparison.Ordinal)).Distinct(),
        ];

        // The check over all pictures would pass on an empty or nearly empty list, so a scene that
        // failed to load its images is caught here.
        Assert.True(pictures.Length > 40, $"only {pictures.Length} pictures in the scene");
        Assert.Contains(pictures, picture => picture.border != System.Numerics.Vector4.Zero);
        Assert.All(pictures, picture => Assert.False(picture.isPainted, $"{picture.name} ({picture.width}×{picture.height}) was painted"));
    }
}
