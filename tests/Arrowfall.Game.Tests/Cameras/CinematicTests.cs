/*
 * Plays the camera's cinematics and checks that each one gives back normal time and turns the
 * camera as it should. Small coroutines replay the order of calls an archer makes around a shot,
 * and one theory runs them all through a lookup by name. The remaining tests call single
 * operations. The controller's slow-motion flag and the global time scale are shared by all of
 * these: the flag keeps the look-ats turning, and several operations ease the scale back to 1.
 * Waits in the coroutines count scaled seconds, while the host's run times count real ones.
 */
using System.Collections;
using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Sequences;
using Arrowfall.Engine.Timing;
using Arrowfall.Engine.Tweening;
using Arrowfall.Game.Cameras;

namespace Arrowfall.Game.Tests.Cameras;

public class CinematicTests
{
    /// <summary>
    /// Returns at once, and the scale then changes over the following frames, so a caller that
    /// needs the new speed has to wait.
    /// </summary>
    private static void TweenTimeScale(float end, float seconds) => Tweens.To(() => Time.timeScale, v => Time.timeScale = v, end, seconds);

    /// <summary>The shot sequence's finishing shot, as the archer directs it around the camera's calls.</summary>
    private static IEnumerator FinishingShot(CameraScene scene, Action done)
    {
        CameraController camera = scene.Camera;
        var (arrow, pivot) = scene.Arrow(new Vector3(0.3f, 1.6f, 1f));
        TweenTimeScale(0.2f, 0.1f);
        yield return new WaitForSeconds(0.13f);
        // Replaces the eased 0.2 with the follow's own 0.04, so the next wait of 0.2 s lasts about
        // 5 real seconds.
        camera.StartFollowToObject(pivot);
        yield return new WaitForSeconds(0.2f);
        camera.StartSlowPlayerWin();
        yield return new WaitForSeconds(1.2f);
        // Lowering the flag stops the look-at from turning, so the camera rests through the next
        // wait before gliding back.
        camera.CanShowSlowmoForPlayer = false;
        EngineObject.Destroy(arrow.gameObject);
        yield return new WaitForSeconds(1.2f);
        camera.SetNormalCamPos();
        yield return new WaitForSeconds(1f);
        TweenTimeScale(1f, 0.2f);
        // Has to be up before the look-at begins, because a look-at started with the flag down
        // never turns the camera.
        camera.CanShowSlowmoForPlayer = true;
        camera.StartCoroutine(camera.Coroutine_SmoothLookAtPlayer());
        done();
    }

    /// <summary>
    /// Flies the camera round while it looks at the enemy. The easing begun by the look-at takes
    /// 2.5 s, so time is back to normal well before the 4 s wait is over.
    /// </summary>
    private static IEnumerator SuperShot(CameraScene scene, Action done)
    {
        CameraController camera = scene.Camera;
        Time.timeScale = 0.1f;
        camera.StartWinFly();
        camera.StartSlowPlayerWin();
        yield return new WaitForSeconds(4f);
        camera.CanShowSlowmoForPlayer = false;
        camera.ResetCam();
        camera.SetNormalCamPos();
        TweenTimeScale(1f, 0.1f);
        done();
    }

    /// <summary>
    /// Starts at a fixed 0.2, so its first wait of one scaled second takes 5 real ones. The player
    /// look-at then eases time back while it turns.
    /// </summary>
    private static IEnumerator EnemyKillingShot(CameraScene scene, Action done)
    {
        CameraController camera = scene.Camera;
        Time.timeScale = 0.2f;
        yield return new WaitForSeconds(1f);
        camera.CanShowSlowmoForPlayer = true;
        camera.StartCoroutine(camera.Coroutine_SmoothLookAtPlayer());
        yield return new WaitForSeconds(1f);
        camera.ResetCam();
        camera.SetNormalCamPos();
        TweenTimeScale(1f, 0.1f);
        done();
    }

    /// <summary>
    /// Runs both actions in a single step without waiting. The yield break makes the method an
    /// iterator, so nothing happens until the coroutine is advanced.
    /// </summary>
    private static IEnumerator Once(Action act, Action done)
    {
        act();
        done();
        yield break;
    }

    /// <summary>
    /// Only picks the iterator: the bodies run later, as the controller's coroutine advances. An
    /// unknown name throws here, at the call.
    /// </summary>
    private static IEnumerator Cinematic(string name, CameraScene scene, Action done)
    {
        CameraController camera = scene.Camera;
        return name switch
        {
            "finishing shot" => FinishingShot(scene, done),
            "super shot" => SuperShot(scene, done),
            "enemy killing shot" => EnemyKillingShot(scene, done),
            "follow, then back to the overview" => Once(() =>
            {
                camera.StartFollowToObject(scene.Arrow(Vector3.UnitZ).Pivot);
                camera.SetNormalCamPos();
            }, done),
            "enemy look-at from the follow's slow motion" => Once(() =>
            {
                camera.StartFollowToObject(scene.Arrow(Vector3.UnitZ).Pivot);
                camera.StartSlowPlayerWin();
            }, done),
            "player's death" => Once(() =>
            {
                Time.timeScale = 0.2f;
                camera.StartSloMoPlayerDeath();
            }, done),
            "stopped slow motion" => Once(() =>
            {
                // The simple slow motion changes only the flag, so the scale is lowered by hand to
                // give the stop something to restore.
                Time.timeScale = 0.04f;
                camera.StartSimpleSloMo();
                camera.StopSloMo();
            }, done),
            _ => throw new ArgumentException(name),
        };
    }

    [Theory]
    [InlineData("finishing shot")]
    [InlineData("super shot")]
    [InlineData("enemy killing shot")]
    [InlineData("follow, then back to the overview")]
    [InlineData("enemy look-at from the follow's slow motion")]
    [InlineData("player's death")]
    [InlineData("stopped slow motion")]
    public void AfterEveryCinematic_TimeRunsAtNormalSpeedAgain(string cinematic)
    {
        using var scene = new CameraScene();
        scene.Host.Frame();
        bool directed = false;
        float slowest = 1f;
        scene.Camera.StartCoroutine(Cinematic(cinematic, scene, () => directed = true));

        scene.Host.RunUntil(() =>
        {
            slowest = MathF.Min(slowest, Time.timeScale);
            // The scale is also 1 before anything has begun, so the end counts only once the
            // cinematic has made its last call.
            return directed && Time.timeScale == 1f;
        }, 30, "the time scale back to 1");

        // Each cinematic reaches 0.2 or lower, so a slowest value above 0.25 means it did not
        // really run.
        Assert.True(slowest < 0.25f, $"the cinematic never slowed time (slowest {slowest})");
        // Three more seconds would reveal a leftover tween or coroutine that slows time again
        // after the first return to 1.
        scene.Host.RunFor(3);
        Assert.Equal((1f, 0.02f), (Time.timeScale, Time.fixedDeltaTime));
    }

    [Fact]
    public void StartSlowPlayerWin_InTheFollowsSlowMotion_EasesTimeBackToOne_AndTurnsTheCameraToTheWeakPoint()
    {
        using var scene = new CameraScene();
        scene.Host.Frame();
        Vector3 weakPoint = scene.Enemy.VulnerablePoint!.transform.position;
        // Points the camera 6 m to the side of the weak point and 3 m above it, so there is an
        // angle to close.
        scene.View.LookAt(weakPoint + new Vector3(6f, 3f, 0f));
        float before = scene.AngleTo(weakPoint);
        Time.timeScale = 0.04f;

        scene.Camera.StartSlowPlayerWin();
        scene.Host.RunFor(0.5);
        // The easing lasts 2.5 scaled seconds, which pass slowly from 0.04, so half a real second
        // barely raises the scale. The full return takes about 6 real seconds.
        Assert.InRange(Time.timeScale, 0.04f, 0.2f);
        Assert.True(scene.AngleTo(weakPoint) < before);

        scene.Host.RunUntil(() => Time.timeScale == 1f, 15);
        Assert.True(scene.Camera.KillCam);
        Assert.True(scene.AngleTo(weakPoint) < 0.5f);
        Assert.True(scene.Host.World.Log.Contains("Coroutine_SloMo1"));
    }

    [Fact]
    public void TheEnemyLookAt_KeepsTheWeakPointItStartedWith_AndStopsTurningWhenTheFlagIsCleared()
    {
        using var scene = new CameraScene();
        scene.Host.Frame();
        Vector3 first = scene.Enemy.VulnerablePoint!.transform.position;
        scene.Camera.StartSlowPlayerWin();
        var swapped = new GameObject("SecondWeakPoint", scene.Enemy.transform);
        swapped.transform.position = new Vector3(3f, 0.3f, 12f);
        // Swapped while the look-at is running. Ending up on the first point shows that the target
        // is taken once, at the start.
        scene.Enemy.VulnerablePoint = swapped;

        scene.Host.RunFor(3);
        Assert.True(scene.AngleTo(first) < 0.5f);

        scene.Camera.CanShowSlowmoForPlayer = false;
        // One frame lets the look-at notice the lowered flag before the resting rotation is
        // recorded.
        scene.Host.Frame();
        Quaternion stopped = scene.View.rotation;
        // Both weak points are children of the enemy and move with it, so a look-at still tracking
        // either would turn the camera.
        scene.Enemy.transform.position += new Vector3(4f, 0f, 0f);
        scene.Host.RunFor(1);
        Assert.Equal(stopped, scene.View.rotation);
    }

    [Fact]
    public void StartSloMo_WithTheFlagDown_WritesItsLinesAndEnds_WithoutTurningTheCamera()
    {
        using var scene = new CameraScene();
        scene.Host.Frame();
        Quaternion before = scene.View.rotation;

        scene.Camera.StartSloMo();
        scene.Host.RunFor(1);

        Assert.Equal(before, scene.View.rotation);
        Assert.True(scene.Host.World.Log.Contains("StartSloMo"));
        Assert.True(scene.Host.World.Log.Contains("Coroutine_SloMo1"));
        // The count compares whole lines, so the "Coroutine_SloMo1" line found above is not
        // mistaken for this one.
        Assert.Equal(0, scene.LogCount("Coroutine_SloMo"));
    }

    [Fact]
    public void StopSloMo_WithNoCinematicRunning_StillEasesTimeBackOverSixTenths()
    {
        using var scene = new CameraScene();
        scene.Host.Frame();
        Time.timeScale = 0.5f;

        scene.Camera.StopSloMo();
        // Easing from 0.5 over 0.6 scaled seconds takes about 0.75 real seconds: still under way
        // at 0.5, finished by 1.1.
        scene.Host.RunFor(0.5);
        Assert.InRange(Time.timeScale, 0.5f, 0.999f);
        scene.Host.RunFor(0.6);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(scene.Camera.CanShowSlowmoForPlayer);
    }

    [Fact]
    public void ThePlayerLookAt_StartedWithTheFlagDown_StillWaitsATenth_AndRestoresTime()
    {
        using var scene = new CameraScene();
        scene.Host.Frame();
        Time.timeScale = 0.2f;
        Quaternion before = scene.View.rotation;

        scene.Camera.StartCoroutine(scene.Camera.Coroutine_SmoothLookAtPlayer());
        scene.Host.RunFor(0.4);
        // The wait of 0.1 scaled seconds lasts 0.5 real seconds at a scale of 0.2, so after 0.4
        // the scale is untouched. The easing that follows is over well within the next 2 seconds.
        Assert.Equal(0.2f, Time.timeScale);
        scene.Host.RunFor(2);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(before, scene.View.rotation);
    }

    [Fact]
    public void ThePlayerLookAt_TurnsSlowlyTowardsTheBow_WhileTheFlagIsUp()
    {
        using var scene = new CameraScene();
        scene.Host.Frame();
        Vector3 bow = scene.Player.BowMeshRenderer!.transform.position;
        float before = scene.AngleTo(bow);

        scene.Camera.StartSloMoPlayerDeath();
        scene.Host.RunFor(0.5);
        float early = scene.AngleTo(bow);
        scene.Host.RunFor(5);

        // Each frame removes 0.8 times the frame's length of the remaining angle, which leaves
        // about 0.67 of it after half a second and about 0.01 after 5.5 seconds.
        Assert.InRange(early, 0.5f * before, before);
        Assert.True(scene.AngleTo(bow) < 0.05f * before);
        Assert.True(scene.Host.World.Log.Contains("Coroutine_SmoothLookAtPlayer"));
    }

    [Fact]
    public void StartWinFly_CirclesTheScene_UntilResetCam()
    {
        using var scene = new CameraScene();
        scene.Host.Frame();
        Vector3 centre = CameraScene.Poses.FlyCentre;

        scene.Camera.StartWinFly();
        scene.Host.RunFor(2);
        Vector3 halfway = scene.View.position;
        scene.Host.RunFor(2.1);
        Vector3 end = scene.View.position;

        // Drops the height, so the angle and radius are measured on the ground plane around the
        // centre.
        Vector2 Flat(Vector3 v) => new(v.X - centre.X, v.Z - centre.Z);
        // The arc cosine gives at most 180 degrees, so this measures how far apart start and end
        // lie, not the length of the path.
        float turned = MathF.Acos(Vector2.Dot(Vector2.Normalize(Flat(CameraScene.Poses.Overview.Position)), Vector2.Normalize(Flat(end)))) * Mathf.Rad2Deg;
        Assert.True(turned > 150f, $"turned {turned} degrees");
        Assert.Equal(CameraScene.Poses.FlyRadius, Flat(end).Length(), 1);
        // The path swings wider than the final radius midway and closes in on it by the end.
        Assert.True(Flat(halfway).Length() > CameraScene.Poses.FlyRadius);
        Assert.True(scene.AngleTo(centre) < 1f);

        scene.Camera.ResetCam();
        // A flight still running would overwrite this position on the next frames, so staying at
        // zero proves it has ended.
        scene.View.position = Vector3.Zero;
        scene.Host.RunFor(1);
        Assert.Equal(Vector3.Zero, scene.View.position);
    }

    [Fact]
    public void StartSimpleSloMo_RaisesTheFlag_AndLeavesCameraAndTimeAlone()
    {
        using var scene = new CameraScene();
        scene.Host.Frame();
        Quaternion before = scene.View.rotation;

        scene.Camera.StartSimpleSloMo();
        scene.Host.RunFor(1);

        Assert.True(scene.Camera.CanShowSlowmoForPlayer);
        // Raising the flag on its own turns nothing and slows nothing; it only permits look-ats
        // started separately.
        Assert.Equal((before, 1f), (scene.View.rotation, Time.timeScale));
        Assert.True(scene.Host.World.Log.Contains("StartSimpleSloMo"));
    }
}
