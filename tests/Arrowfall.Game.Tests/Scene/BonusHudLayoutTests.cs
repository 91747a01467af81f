/*
 * Checks in screen pixels that the bonus level's HUD parts keep clear of one another and, on a
 * wide screen, of the barrels, the wheel and the player. Both tests write stored progress first,
 * build the scene over that directory and let it run three seconds before measuring. HUD parts are
 * looked up by name, while objects in the world are projected through the main camera. Both kinds
 * end as rectangles in the same pixel space, which is what lets one overlap test compare them.
 */
using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Rendering;
using Arrowfall.Engine.Simulation;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Progression;

namespace Arrowfall.Game.Tests.Scene;

public class BonusHudLayoutTests
{
    // Portrait at both reference sizes and a landscape window: once the bonus level's banner and hint are in, nothing
    // of its HUD lies over another part of it.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(1280, 720)]
    public void TheBonusLevelsHud_KeepsTheJackpotBannerOffTheMoney_AndTheArrowsOffTheHint(int width, int height)
    {
        string stored = MainSceneHost.StoredProgress(store =>
        {
            store.SetInt("CurLvl", 3);
            store.SetInt("isFirst", 1);
        });
        using MainSceneHost scene = MainSceneHost.Create(stored, width, height);
        scene.Host.RunFor(3);

        Rect banner = Named("Banner"), money = Named("Money"), arrows = Named("Arrows"), hint = Named("Hint");
        // A banner parked off the screen would pass the overlap checks below without proving
        // anything, so it must first reach into the view. Part of its height is enough here.
        Assert.True(banner.yMax > 0 && banner.yMin < height, $"the banner is out of view at {banner}");
        Assert.False(Overlap(banner, money), $"the banner {banner} covers the money {money}");
        Assert.False(Overlap(arrows, hint), $"the arrows {arrows} lie over the hint {hint}");
    }

    // On a wide screen the barrels and the wheel stand high in the middle of the view and the player below them: the
    // banner and the arrow counter keep off every one of them.
    [Fact]
    public void OnAWideScreen_TheJackpotBannerAndTheArrowCounter_LeaveTheBarrelsTheWheelAndThePlayerClear()
    {
        string stored = MainSceneHost.StoredProgress(store =>
        {
            store.SetInt("CurLvl", 3);
            store.SetInt("isFirst", 1);
        });
        using MainSceneHost scene = MainSceneHost.Create(stored, 1280, 720, gameContent: true);
        scene.Host.RunFor(3);
        Camera camera = Camera.main!;

        var targets = new List<(string Name, Rect Area)>();
        foreach (Barrel barrel in EngineObject.FindObjectsOfType<Barrel>()) targets.Add((barrel.name, OnScreen(camera, barrel.GetComponentInChildren<Collider>()!.bounds)));
        // Sectors go in one by one under the same name, so they raise the count checked below by
        // more than one.
        foreach (RouletteSector sector in EngineObject.FindObjectsOfType<RouletteSector>()) targets.Add(("wheel", OnScreen(camera, sector.GetComponent<Collider>()!.bounds)));
        targets.Add(("player", OnScreen(camera, Body(scene.Fight.PlayerArcher!.gameObject))));
        Assert.Contains(targets, t => t.Name == "wheel");
        // The loop over the targets would pass on an empty list; this makes a scene that lost its
        // barrels or its wheel fail instead.
        Assert.True(targets.Count >= 5, $"only {targets.Count} targets found");

        Rect banner = Named("Banner"), arrows = Named("Arrows");
        Assert.True(banner.yMax > 0 && banner.yMin < 720 && arrows.xMin >= 0 && arrows.xMax <= 1280, $"the banner {banner} or the counter {arrows} is out of view");
        foreach ((string name, Rect area) in targets)
        {
            Assert.False(Overlap(banner, area), $"the banner {banner} covers the {name} {area}");
            Assert.False(Overlap(arrows, area), $"the arrow counter {arrows} covers the {name} {area}");
        }
    }

    private static Bounds Body(GameObject archer)
    {
        MeshRenderer[] parts = archer.GetComponentsInChildren<MeshRenderer>();
        // The box grows from the first part, so it covers nothing but the archer. An archer
        // without any mesh renderer fails here on the empty array.
        Bounds body = parts[0].bounds;
        foreach (MeshRenderer part in parts)
        {
            body.Encapsulate(part.bounds.min);
            body.Encapsulate(part.bounds.max);
        }
        return body;
    }

    private static Rect OnScreen(Camera camera, Bounds bounds)
    {
        // The limits start inside out, so the first corner projected replaces all four.
        float xMin = float.MaxValue, yMin = float.MaxValue, xMax = float.MinValue, yMax = float.MinValue;
        for (int corner = 0; corner < 8; corner++)
        {
            // Three bits of the index pick the side on each axis: corner 5, binary 101, takes the
            // largest X, the smallest Y and the largest Z. All eight are projected because
            // perspective can make any of them the outermost on the screen.
            var point = new Vector3((corner & 1) == 0 ? bounds.min.X : bounds.max.X, (corner & 2) == 0 ? bounds.min.Y : bounds.max.Y, (corner & 4) == 0 ? bounds.min.Z : bounds.max.Z);
            Vector3 screen = camera.WorldToScreenPoint(point);
            (xMin, yMin, xMax, yMax) = (MathF.Min(xMin, screen.X), MathF.Min(yMin, screen.Y), MathF.Max(xMax, screen.X), MathF.Max(yMax, screen.Y));
        }
        return Rect.MinMaxRect(xMin, yMin, xMax, yMax);
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge, such as 0 to 10 and 10 to
    /// 20, do not overlap.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;

    /// <summary>
    /// The name must belong to exactly one transform: a renamed or doubled element fails here and
    /// is not measured by mistake.
    /// </summary>
    private static Rect Named(string name) =>
        RectTransform.Of(Assert.Single(EngineObject.FindObjectsOfType<Transform>(), t => t.name == name).gameObject).screenRect;
}
