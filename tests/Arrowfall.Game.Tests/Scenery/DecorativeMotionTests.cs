/*
 * Runs small decorative motions, a coin's spin, a wheel's spin and a banner's shake, in a headless
 * host and measures how far each has turned after a stretch of simulated time. A test adds the
 * component, runs one frame, records the pose, then advances the host and compares. The first
 * frame has to come before the pose is recorded, so that every measurement starts from a component
 * that is already running.
 */
using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Hosting;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Timing;
using Arrowfall.Game.Progression;
using Arrowfall.Game.Scenery;

namespace Arrowfall.Game.Tests.Scenery;

public class DecorativeMotionTests
{
    /// <summary>
    /// The angle between two rotations in degrees, 0 to 180, found from the dot product, which is
    /// the cosine of half the angle. Abs makes q and -q, which are the same rotation, measure 0;
    /// the clamp keeps rounding above 1 from turning Acos into NaN. The direction is lost: a turn
    /// of 270 reads as 90.
    /// </summary>
    private static float Turned(Quaternion from, Quaternion to) =>
        2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(from, to)), 0f, 1f)) * 180f / MathF.PI;

    [Theory]
    [InlineData(0.9, 90f)]
    [InlineData(4.5, 90f)]
    [InlineData(36.9, 90f)]
    [InlineData(40.5, 90f)]
    public void Rotate_SpinsAHundredDegreesASecond_KeepingItsAngleWithinOneTurn(double seconds, float expected)
    {
        using var host = new HeadlessHost();
        var spinner = new GameObject("Coin").AddComponent<Rotate>();
        host.Frame();
        float start = spinner.angle.Y;

        host.RunFor(seconds);

        Assert.InRange(spinner.angle.Y, 0f, 360f);
        // Adding 360 before the remainder keeps the difference positive when the angle has wrapped
        // to below its start. At 100 degrees a second, 4.5 s is 450 degrees, one turn and 90.
        Assert.Equal(expected, (spinner.angle.Y - start + 360f) % 360f, 0);
    }

    [Theory]
    [InlineData(1f, 90f)]
    [InlineData(0.5f, 45f)]
    public void TheWheelsSpin_FollowsScaledTime_AboutAnUnmovedAxle(float timeScale, float expectedDegrees)
    {
        using var host = new HeadlessHost();
        var wheel = new GameObject("Wheel");
        wheel.transform.eulerAngles = new Vector3(0, 30, 0);
        wheel.AddComponent<RouletteRotation>().RotationSpeed = 45f;
        host.Frame();
        Quaternion start = wheel.transform.rotation;
        Time.timeScale = timeScale;

        host.RunFor(2.0);

        Assert.Equal(expectedDegrees, Turned(start, wheel.transform.rotation), 0);
        // A spin about the wheel's own Z axis leaves that axis where the 30 degree yaw put it; a
        // spin about a world axis would swing it round.
        Vector3 axle = Vector3.Transform(Vector3.UnitZ, wheel.transform.rotation);
        Assert.Equal(Vector3.Transform(Vector3.UnitZ, start), axle, new VectorNear(1e-3f));
    }

    [Fact]
    public void RouletteRotation_SpinsAboutItsZAxis_AtItsSpeed_ForAsLongAsItRuns()
    {
        using var host = new HeadlessHost();
        var wheel = new GameObject("Wheel");
        var spin = wheel.AddComponent<RouletteRotation>();
        spin.RotationSpeed = -45f;
        host.Frame();
        Quaternion start = wheel.transform.rotation;

        host.RunFor(2);
        Assert.Equal(90f, Turned(start, wheel.transform.rotation), 0);
        // 8 s in all at -45 degrees a second is one whole turn, so the wheel is back at its start.
        host.RunFor(6);
        Assert.Equal(0f, Turned(start, wheel.transform.rotation), 0);
        Assert.Equal(0f, spin.startAngle.X);
    }

    [Theory]
    [InlineData(0.3, 20f)]
    [InlineData(0.6, 0f)]
    [InlineData(0.9, 20f)]
    public void AnimatedRotateShake_SwingsToItsPoseAndBack_OneSwingEveryValueSeconds(double seconds, float expectedDegrees)
    {
        using var host = new HeadlessHost();
        var banner = new GameObject("Banner");
        var shake = banner.AddComponent<AnimatedRotateShake>();
        shake.force = new Vector3(20f, 0f, 0f);
        host.Frame();
        Quaternion start = banner.transform.rotation;

        host.RunFor(seconds);

        Assert.Equal(0.3f, shake.value);
        // One swing takes 0.3 s: out at 0.3, back at 0.6, out again at 0.9. The 1.5 degrees of
        // slack allow for a frame that does not land exactly on a swing's end.
        Assert.InRange(Turned(start, banner.transform.rotation), expectedDegrees - 1.5f, expectedDegrees + 1.5f);
    }

    private sealed class VectorNear(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors within the tolerance count as equal and so must share a hash; a constant is what
        /// guarantees it.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
