using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Rendering;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Progression;
using Arrowfall.Game.Tests.Scene;

namespace Arrowfall.Game.Tests.Cameras;

public class BonusAimViewTests
{
    // From the aim's camera the player's own bow arm hid the left barrel on a tall screen, the head on a wide one: a
    // quarter of it showed. Through the draw and the sweep every barrel shows whole past the archer, inside the view.
    [Theory]
    [MemberData(nameof(Screens.EveryShape), MemberType = typeof(Screens))]
    public void EveryBarrel_ShowsWholeFromTheAimsCamera_PastThePlayersArmAndHead(int width, int height)
    {
        using MainSceneHost scene = BonusAimScene.ZoomedIn(width, height);

        Camera camera = Camera.main!;
        Barrel[] barrels = EngineObject.FindObjectsOfType<Barrel>().OrderBy(b => b.name).ToArray();
        Assert.Equal(4, barrels.Length);
        for (int look = 1; look <= 4; look++)
        {
            scene.Host.RunFor(0.6);
            List<MeshRenderer> archer = LineOfSight.Drawn(scene.Fight.PlayerArcher!.gameObject);
            foreach (Barrel barrel in barrels)
            {
                List<MeshRenderer> body = LineOfSight.Drawn(barrel.NormalObject!);
                float seen = LineOfSight.SeenShare(camera, body, archer);
                Rect area = ViewportArea(camera, body);
                Assert.True(seen == 1f, $"{look}: the archer hides {1f - seen:P0} of {barrel.name}");
                Assert.True(area.xMin > 0.02f && area.xMax < 0.98f && area.yMin > 0.02f && area.yMax < 0.98f, $"{barrel.name} lies at {area}, off the view's edge");
            }
        }
    }

    // The view's share the barrel's box takes, from (0, 0) at the bottom left to (1, 1) at the top right.
    private static Rect ViewportArea(Camera camera, List<MeshRenderer> body)
    {
        Rect pixels = LineOfSight.ScreenArea(camera, LineOfSight.Enclosing(body));
        return Rect.MinMaxRect(pixels.xMin / camera.pixelWidth, pixels.yMin / camera.pixelHeight, pixels.xMax / camera.pixelWidth, pixels.yMax / camera.pixelHeight);
    }
}
