using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Rendering;
using Arrowfall.Engine.Simulation;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Progression;
using Arrowfall.Game.Tests.Cameras;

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
        Assert.True(banner.yMax > 0 && banner.yMin < height, $"the banner is out of view at {banner}");
        Assert.False(banner.Overlaps(money), $"the banner {banner} covers the money {money}");
        Assert.False(arrows.Overlaps(hint), $"the arrows {arrows} lie over the hint {hint}");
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

        List<(string Name, Rect Area)> targets = Targets(scene);
        Assert.Contains(targets, t => t.Name == "wheel");
        Assert.True(targets.Count >= 5, $"only {targets.Count} targets found");

        Rect banner = Named("Banner"), arrows = Named("Arrows");
        Assert.True(banner.yMax > 0 && banner.yMin < 720 && arrows.xMin >= 0 && arrows.xMax <= 1280, $"the banner {banner} or the counter {arrows} is out of view");
        foreach ((string name, Rect area) in targets)
        {
            Assert.False(banner.Overlaps(area), $"the banner {banner} covers the {name} {area}");
            Assert.False(arrows.Overlaps(area), $"the arrow counter {arrows} covers the {name} {area}");
        }
    }

    // The jackpot banner stays up while the player aims: before the first tap and through the aim's sweep it covers
    // neither the wheel nor any barrel (their drawn boxes as the camera sees them), nor the player at the start, nor the
    // HUD's pills, counter and hint, and stays whole on the screen. The two shapes past the six the game is walked at
    // stand either side of where a screen stops counting as tall.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(720, 1600)]
    [InlineData(900, 900)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    [InlineData(720, 1152)]
    [InlineData(768, 1024)]
    public void TheJackpotBanner_LeavesTheWheelAndEveryBarrelClear_BeforeTheFirstTapAndThroughTheAim(int width, int height)
    {
        var faults = new List<string>();
        using (MainSceneHost start = MainSceneHost.Create(BonusLevelStored(), width, height, gameContent: true, scriptedAims: false))
        {
            start.Host.RunFor(3);
            CheckBanner(start, "before the first tap", faults, width, height, includePlayer: true);
        }
        using MainSceneHost aim = BonusAimScene.ZoomedIn(width, height);
        for (int look = 1; look <= 4; look++)
        {
            aim.Host.RunFor(0.6);
            CheckBanner(aim, $"aiming, look {look}", faults, width, height, includePlayer: false);
        }
        Assert.True(faults.Count == 0, $"at {width}×{height}:\n" + string.Join("\n", faults));
    }

    private static void CheckBanner(MainSceneHost scene, string when, List<string> faults, int width, int height, bool includePlayer)
    {
        Camera camera = Camera.main!;
        Rect banner = Named("Banner");
        if (banner.xMin < 0 || banner.yMin < 0 || banner.xMax > width || banner.yMax > height) faults.Add($"{when}: the banner {banner} is not whole on the screen");
        Graphic? tapped = scene.World.GetSystem<UISystem>().Raycast(banner.center);
        if (tapped?.gameObject != scene.Ui.TapZone) faults.Add($"{when}: a tap on the banner stops at {tapped?.name ?? "nothing"}, not the tap zone");
        var covered = new List<(string Name, Rect Area)>();
        foreach (Barrel barrel in EngineObject.FindObjectsOfType<Barrel>())
            covered.Add((barrel.name, LineOfSight.ScreenArea(camera, LineOfSight.Enclosing(LineOfSight.Drawn(barrel.NormalObject!)))));
        RouletteRotation wheel = Assert.Single(EngineObject.FindObjectsOfType<RouletteRotation>());
        covered.Add(("wheel", LineOfSight.ScreenArea(camera, LineOfSight.Enclosing(LineOfSight.Drawn(wheel.gameObject)))));
        if (includePlayer) covered.Add(("player", LineOfSight.ScreenArea(camera, Body(scene.Fight.PlayerArcher!.gameObject))));
        foreach (string name in new[] { "Money", "SettingsBt", "Arrows", "Hint" }) covered.Add((name, Named(name)));
        foreach ((string name, Rect area) in covered)
        {
            if (banner.Overlaps(area)) faults.Add($"{when}: the banner {banner} covers the {name} {area}");
        }
    }

    // The hint slides in as the bonus level starts; on a wide screen it stands clear of every barrel, the wheel and
    // the player, and of the arrow counter.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void OnAWideScreen_TheHint_LeavesTheBarrelsTheWheelThePlayerAndTheCounterClear(int width, int height)
    {
        using MainSceneHost scene = MainSceneHost.Create(BonusLevelStored(), width, height, gameContent: true);
        scene.Host.RunFor(3);

        Rect hint = Named("Hint"), arrows = Named("Arrows");
        Assert.True(hint.xMin >= 0 && hint.xMax <= width && hint.yMin >= 0 && hint.yMax <= height, $"the hint {hint} is out of view");
        Assert.False(hint.Overlaps(arrows), $"the hint {hint} lies over the arrows {arrows}");
        foreach ((string name, Rect area) in Targets(scene)) Assert.False(hint.Overlaps(area), $"the hint {hint} covers the {name} {area}");
    }

    // The counter's pill is there while an arrow is left, and goes with the last one.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void TheArrowCounter_LeavesNoEmptyBox_OnceTheArrowsAreSpent(int width, int height)
    {
        using MainSceneHost scene = MainSceneHost.Create(BonusLevelStored(), width, height);
        scene.Host.RunFor(3);
        Image counter = Assert.Single(EngineObject.FindObjectsOfType<Image>(), i => i.name == "Arrows");

        var drawn = new List<bool>();
        for (int spent = 0; spent < 3; spent++)
        {
            drawn.Add(IsDrawn(scene, counter));
            scene.Bonus.SubstractArrow();
            scene.Host.Frame();
        }
        drawn.Add(IsDrawn(scene, counter));

        Assert.Equal([true, true, true, false], drawn);
    }

    private static bool IsDrawn(MainSceneHost scene, Graphic graphic)
    {
        var items = new List<UIDrawItem>();
        scene.World.GetSystem<UISystem>().CollectDrawItems(items);
        return items.Any(item => item.graphic == graphic);
    }

    private static string BonusLevelStored() => MainSceneHost.StoredProgress(store =>
    {
        store.SetInt("CurLvl", 3);
        store.SetInt("isFirst", 1);
    });

    // What the player must see of the bonus level from the aim's camera: each barrel, the wheel and the player.
    private static List<(string Name, Rect Area)> Targets(MainSceneHost scene)
    {
        Camera camera = Camera.main!;
        var targets = new List<(string Name, Rect Area)>();
        foreach (Barrel barrel in EngineObject.FindObjectsOfType<Barrel>()) targets.Add((barrel.name, LineOfSight.ScreenArea(camera, barrel.GetComponentInChildren<Collider>()!.bounds)));
        foreach (RouletteSector sector in EngineObject.FindObjectsOfType<RouletteSector>()) targets.Add(("wheel", LineOfSight.ScreenArea(camera, sector.GetComponent<Collider>()!.bounds)));
        targets.Add(("player", LineOfSight.ScreenArea(camera, Body(scene.Fight.PlayerArcher!.gameObject))));
        return targets;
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


    /// <summary>
    /// The name must belong to exactly one transform: a renamed or doubled element fails here and
    /// is not measured by mistake.
    /// </summary>
    private static Rect Named(string name) =>
        RectTransform.Of(Assert.Single(EngineObject.FindObjectsOfType<Transform>(), t => t.name == name).gameObject).screenRect;
}
