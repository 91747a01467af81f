using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Rendering;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Simulation;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Archery;
using Arrowfall.Game.Progression;
using Arrowfall.Game.Tests.Scene;

namespace Arrowfall.Game.Tests.Scenery;

public class BonusBarrelReachTests
{
    // The bonus marker runs one fixed zigzag (ten sweeps across for each one up and down); a barrel it never crosses
    // can never be broken, and the jackpot dealt to it can never be won. One cycle of the zigzag takes under 6.2 s at
    // any screen shape, so 7 s of frames show every point it passes.
    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1920, 1080)]
    [InlineData(540, 960)]
    [InlineData(720, 1600)]
    [InlineData(900, 900)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void EveryBarrel_IsUnderTheReleaseRay_OnSomeFrameOfTheBonusSweep(int width, int height)
    {
        using MainSceneHost scene = BonusAimScene.ZoomedIn(width, height);
        Aim aim = scene.World.Managers.Find<Aim>()!;

        Camera camera = Camera.main!;
        RectTransform marker = aim._handleObject!;
        var met = new HashSet<string>();
        for (int frame = 0; frame < 7 * 60; frame++)
        {
            scene.Host.Frame();
            Ray ray = camera.ScreenPointToRay(new Vector3(marker.screenPosition, 0f));
            if (Physics.Raycast(ray.origin, ray.direction, out RaycastHit hit, float.PositiveInfinity, Physics.DefaultRaycastLayers)
                && hit.collider.GetComponentInParent<Barrel>() is { } barrel)
            {
                met.Add(barrel.name);
            }
        }
        Assert.Equal(["Barrel1", "Barrel2", "Barrel3", "Barrel4"], met.Order());
        Assert.False(aim._canContinueLogic, "the sweep was stopped before it had run its whole cycle");
    }
}
