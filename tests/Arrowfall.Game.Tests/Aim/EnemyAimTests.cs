/*
 * Tests the enemy's aim, which picks a point in the aim volume, casts a ray from it along minus Z
 * and leaves the result in LastAimTarget and LastAimPoint. Target and PlaceVolume set up a board
 * and a volume at known places; StartEnemyAim and RunToEnd then play one shot. The counter
 * ChanceHitEnemy carries over from shot to shot and decides whether the point is the volume's
 * pivot or a random one. The last test checks the random draw by itself.
 */
using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Simulation;
using Arrowfall.Game.Archery;
using Arrowfall.Game.Duel;
using Random = Arrowfall.Engine.Randomness.Random;

namespace Arrowfall.Game.Tests.Aiming;

public class EnemyAimTests
{
    /// <summary>
    /// Kept off the centre of the volume's box, so that a shot from the pivot can be told from one
    /// from the centre.
    /// </summary>
    private static readonly Vector3 Pivot = new(0.3f, 1.2f, 3f);

    // S: a sure shot from the volume's pivot; R: a shot from a random point of the volume.
    [Theory]
    [InlineData(0, "SRSRS", new[] { 50, 0, 50, 0, 50 })]
    [InlineData(49, "SRS", new[] { 99, 0, 50 })]
    [InlineData(50, "RSR", new[] { 0, 50, 0 })]
    [InlineData(-60, "SSSRS", new[] { -10, 40, 90, 0, 50 })]
    public void TheEnemy_AlternatesSureAndRandomShots_FromItsStartValue(int start, string shots, int[] counters)
    {
        using var scene = AimScene.Create();
        BoxCollider target = Target(scene);
        BoxCollider volume = PlaceVolume(scene);
        scene.Aim.ChanceHitEnemy = start;

        // A counter below 50 gives a sure shot and adds 50; from 50 on the shot is random and
        // resets it to 0. From -60 that makes -10, 40 and 90 by three sure shots, then 0 by a
        // random one, then 50.
        for (int i = 0; i < shots.Length; i++)
        {
            scene.RunToEnd(scene.StartEnemyAim());
            Vector3 point = scene.Aim.LastAimPoint;
            Assert.Same(target, scene.Aim.LastAimTarget);
            Assert.Equal(-4.5f, point.Z, 0.001f);
            // The ray runs parallel to Z, so the hit point keeps the X and Y of its origin and
            // shows where the shot came from.
            bool fromPivot = MathF.Abs(point.X - Pivot.X) < 1e-4f && MathF.Abs(point.Y - Pivot.Y) < 1e-4f;
            Assert.True(fromPivot == (shots[i] == 'S'), $"shot {i + 1} came from ({point.X}, {point.Y})");
            Bounds bounds = volume.bounds;
            Assert.InRange(point.X, bounds.min.X, bounds.max.X);
            Assert.InRange(point.Y, bounds.min.Y, bounds.max.Y);
            Assert.Equal(counters[i], scene.Aim.ChanceHitEnemy);
        }
    }

    [Fact]
    public void TheEnemyAim_HidesTheMarker_RefusesTaps_AndEnds2Point2SecondsLater()
    {
        using var scene = AimScene.Create();
        Target(scene);
        PlaceVolume(scene);
        // The marker, the camera state and the latch are set to the opposite of what is expected,
        // so the checks below prove that the aim resets them.
        scene.Marker.gameObject.SetActive(true);
        scene.Aim.SetCameraStatus();
        scene.Aim._canContinueLogic = true;

        var aim = scene.StartEnemyAim();
        scene.Host.Frame();
        Assert.Equal(GameController.GameStatus.EnemyShoot, scene.Game.CurGameStatus);
        Assert.False(scene.Marker.gameObject.activeSelf);
        Assert.False(scene.Aim._canContinueLogic);
        Assert.False(scene.Aim.CameraIsReady);
        scene.Host.RunFor(0.5);
        scene.Tap();
        Assert.False(scene.Aim._canContinueLogic);
        double left = scene.RunToEnd(aim);
        // Of the 2.2 s, 0.5 have been waited out, which leaves 1.7; the three frames below that
        // cover the single frame run before the wait and the tap.
        Assert.InRange(left, 2.2 - 0.5 - 3 * scene.FrameTime, 2.2 - 0.5);
    }

    [Fact]
    public void AnEnemyRayThatMeetsNothing_LeavesNoTarget_AndSendsTheShotFarAlongMinusZ()
    {
        using var scene = AimScene.Create();
        // No board is placed, so the ray finds nothing to hit.
        PlaceVolume(scene);

        scene.RunToEnd(scene.StartEnemyAim());

        Assert.Null(scene.Aim.LastAimTarget);
        // A miss keeps the X and Y of the origin, here the pivot, and moves only Z, by
        // MissDistance.
        Assert.Equal(Pivot - new Vector3(0f, 0f, Aim.MissDistance), scene.Aim.LastAimPoint);
    }

    [Fact]
    public void TheEnemyRay_MeetsOnlyItsLayers()
    {
        using var scene = AimScene.Create();
        BoxCollider far = Target(scene);
        BoxCollider near = scene.Box("Near", new Vector3(0f, 1f, 0f), new Vector3(6f, 6f, 0.2f));
        // This board stands at z = 0, between the volume at z = 3 and the far board, and would be
        // hit first if the mask did not leave it out: 1 << 0 admits layer 0 alone.
        near.gameObject.layer = 4;
        PlaceVolume(scene);
        scene.Aim._enemyHitLayers = 1 << 0;

        scene.RunToEnd(scene.StartEnemyAim());

        Assert.Same(far, scene.Aim.LastAimTarget);
    }

    [Fact]
    public void RandomPointInBounds_DrawsXThenYThenZ_FromTheEngineRandom()
    {
        using var scene = AimScene.Create();
        var bounds = new Bounds(new Vector3(1f, 2f, 3f), new Vector3(2f, 4f, 6f));
        Random.InitState(7);
        // The box has its centre at (1, 2, 3) and size (2, 4, 6), so it runs from (0, 0, 0) to (2,
        // 4, 6). C# evaluates arguments from left to right, so the draws come in the order X, Y,
        // Z; seeding with 7 again replays them.
        var expected = new Vector3(Random.Range(0f, 2f), Random.Range(0f, 4f), Random.Range(0f, 6f));

        Random.InitState(7);
        Vector3 point = Aim.RandomPointInBounds(bounds);

        Assert.Equal(expected, point);
        for (int i = 0; i < 200; i++) Assert.True(bounds.Contains(Aim.RandomPointInBounds(bounds)));
    }

    /// <summary>A wide board whose front face is at z = −4.5, behind the volume.</summary>
    private static BoxCollider Target(AimScene scene) => scene.Box("Target", new Vector3(0f, 1f, -5f), new Vector3(10f, 10f, 1f));

    /// <summary>The aim volume with its pivot at <see cref="Pivot"/>, off the centre of its box.</summary>
    private static BoxCollider PlaceVolume(AimScene scene)
    {
        BoxCollider volume = scene.Aim._enemyAimBounds!;
        // Removed before the volume is moved, so that the place set here is the one the aim uses.
        EngineObject.Destroy(volume.GetComponent<EnemyAimVolume>());
        volume.transform.position = Pivot;
        volume.center = new Vector3(0.2f, 0.1f, 0f);
        // One frame puts the removal and the new position into effect before a test reads the
        // bounds or casts a ray.
        scene.Host.Frame();
        return volume;
    }
}
