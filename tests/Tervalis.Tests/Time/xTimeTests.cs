/*
 * Checks xTime.CustomTimeScale, which sets a body's mass and its spin about Z from a pace, a
 * preset and the engine's time scale, and returns the same body.
 */
using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Hosting;
using Arrowfall.Engine.Simulation;
using Tervalis.Time;
using EngineTime = Arrowfall.Engine.Timing.Time;

namespace Tervalis.Tests.Time;

public class xTimeTests
{
    private static readonly RigidbodyCustomTimePreset Preset = new(10f, new Vector2(5f, 0f), 3f);

    /// <summary>
    /// The rows fit mass = 10 * timeScale / |pace| and spin = 3 * |pace| / timeScale. For pace 2 at
    /// scale 0.5 that is 2.5 and 12, and pace -2 gives the same.
    /// </summary>
    [Theory]
    [InlineData(2f, 0.5f, 2.5f, 12f)]
    [InlineData(-2f, 0.5f, 2.5f, 12f)]
    [InlineData(0.5f, 1f, 20f, 1.5f)]
    public void CustomTimeScale_SetsMassAndSpinForThePace_AndLeavesTheVelocity(float pace, float timeScale, float mass, float spin)
    {
        using var host = new HeadlessHost();
        Rigidbody body = new GameObject("Body").AddComponent<Rigidbody>();
        EngineTime.timeScale = timeScale;

        Assert.Same(body, xTime.CustomTimeScale(body, pace, Preset));

        Assert.Equal(mass, body.mass, 4);
        Assert.Equal(new Vector3(0f, 0f, spin), body.angularVelocity);
        Assert.Equal(Vector3.Zero, body.velocity);
    }

    [Theory]
    [InlineData(2f, 0f)]
    [InlineData(0f, 1f)]
    public void CustomTimeScale_WhilePausedOrForNoPace_LeavesTheBodyAsItIs(float pace, float timeScale)
    {
        using var host = new HeadlessHost();
        Rigidbody body = new GameObject("Body").AddComponent<Rigidbody>();
        body.mass = 4f;
        EngineTime.timeScale = timeScale;

        xTime.CustomTimeScale(body, pace, Preset);

        Assert.Equal(4f, body.mass);
        Assert.Equal(Vector3.Zero, body.angularVelocity);
        // A body that refused a mass of 0 would also still weigh 4. The missing warning shows that
        // no such mass was tried.
        Assert.Equal(0, host.World.Log.Recent.Count(l => l.Text.Contains("mass must be more than 0")));
    }
}
