/*
 * Shoots bonus arrows at the roulette wheel and checks what is added to the total reward.
 * BonusLevel starts a scene from stored progress; each test then replaces the aim's Pick with a
 * sector's collider, taps, and waits until the arrow is spent. One test stops the wheel to fix the
 * sector that is hit, the other leaves it turning.
 */
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Simulation;
using Arrowfall.Game.Progression;
using Arrowfall.Game.Tests.Duel;
using Arrowfall.Game.Tests.Scene;

namespace Arrowfall.Game.Tests.Progression;

public class RouletteTests
{
    // The third bonus level: a barrel would pay three times its reward, a sector pays its own value.
    private static MainSceneHost BonusLevel()
    {
        string data = MainSceneHost.StoredProgress(store =>
        {
            store.SetInt("CurLvl", 3);
            // Stored as 2, the bonus level reads 3 once the scene has run, which gives the
            // multiplier of three that sectors must ignore.
            store.SetInt("CurBonusLevel", 2);
        });
        var scene = MainSceneHost.Create(data, gameContent: true);
        scene.Host.RunFor(1);
        Assert.True(scene.Bonus.BonusLevelActivated);
        Assert.Equal(3, scene.Bonus.CurBonusLevel);
        return scene;
    }

    [Theory]
    [InlineData("Sector_0", 100f)]
    [InlineData("Sector_1", 10f)]
    [InlineData("Sector_4", 50f)]
    public void AnArrowInAStillSector_PaysThatSectorsValue_Unmultiplied(string sectorName, float pays)
    {
        using MainSceneHost scene = BonusLevel();
        RouletteRotation wheel = EngineObject.FindObjectOfType<RouletteRotation>()!;
        // With the wheel stopped, the sector aimed at is still in place when the arrow arrives, so
        // one exact value can be expected.
        wheel.RotationSpeed = 0f;
        Collider sector = wheel.transform.Find(sectorName)!.GetComponent<Collider>()!;
        scene.World.Managers.Find<Arrowfall.Game.Archery.Aim>()!.GetComponent<ScriptedAim>()!.Pick = (_, _) => (sector.bounds.center, sector);

        scene.Host.Tap(scene.ScreenMiddle);
        scene.Host.RunUntil(() => scene.Bonus.CurCountArrows == 2, 20, "the first bonus arrow spent");
        scene.Host.RunFor(1);

        // A multiplied reward would show here: Sector_1 would give 30 instead of 10.
        Assert.Equal(pays, scene.Bonus.TotalReward);
    }

    [Fact]
    public void AnArrowAtTheSpinningWheel_PaysTheSectorItLandsIn()
    {
        using MainSceneHost scene = BonusLevel();
        RouletteRotation wheel = EngineObject.FindObjectOfType<RouletteRotation>()!;
        Assert.Equal(-45f, wheel.RotationSpeed);
        Collider sector = wheel.transform.Find("Sector_2")!.GetComponent<Collider>()!;
        // The lambda reads the bounds when the aim asks, so it follows the turning sector up to
        // the shot, but not during the arrow's flight.
        scene.World.Managers.Find<Arrowfall.Game.Archery.Aim>()!.GetComponent<ScriptedAim>()!.Pick = (_, _) => (sector.bounds.center, sector);

        scene.Host.Tap(scene.ScreenMiddle);
        scene.Host.RunUntil(() => scene.Bonus.CurCountArrows == 2, 20, "the first bonus arrow spent");
        scene.Host.RunFor(1);

        // The wheel turns on while the arrow flies, so the sector hit may not be Sector_2; the
        // total only has to be one of the listed values.
        Assert.Contains(scene.Bonus.TotalReward, new[] { 10f, 20f, 30f, 50f, 100f });
    }
}
