/*
 * Checks how the player's aim is graded and how the weak point is shown. The grading word comes
 * straight from a divisor, while GetDamage.GetDMG takes two points and also answers to the running
 * duel's turn and tutorial state, so those tests start a fight and wait for the right turn first.
 * The last test follows the marker frame by frame until the player's arrow strikes.
 */
using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Game.Archery;
using Arrowfall.Game.Progression;
using Arrowfall.Game.Tests.Duel;

namespace Arrowfall.Game.Tests.Archery;

public class WeakPointTests
{
    /// <summary>
    /// The bounds leave a gap: 0.515 itself gets no word, 0.514 is still WOW and 0.516 already
    /// Perfect. At 0.65 and 1.2 the lower grade begins.
    /// </summary>
    [Theory]
    [InlineData(0.5f, "WOW")]
    [InlineData(0.514f, "WOW")]
    [InlineData(0.515f, null)]
    [InlineData(0.516f, "Perfect")]
    [InlineData(0.649f, "Perfect")]
    [InlineData(0.65f, "Great")]
    [InlineData(1.199f, "Great")]
    [InlineData(1.2f, "Good")]
    [InlineData(3f, "Good")]
    public void TheGradingWord_FollowsTheDamageDivisor(float divisor, string? word) => Assert.Equal(word, ShotDamage.GradeWord(divisor));

    /// <summary>
    /// With isFirst at 1 the step has no effect; with 0, step 3 still holds distance 4 to 3, while
    /// step 4 gives 0.5 whatever the distance.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0.1f, 0.5f)]
    [InlineData(1, 0, 4f, 3f)]
    [InlineData(1, 0, 1.7f, 1.7f)]
    [InlineData(0, 3, 4f, 3f)]
    [InlineData(0, 4, 4f, 0.5f)]
    public void TheDivisor_IsTheDistanceHeldWithinHalfAndThree_AndAHalfFromTheTutorialsFourthStep(int isFirst, int step, float distance, float divisor)
    {
        using var scene = DuelScene.Create();
        var tutor = scene.Tutor;
        tutor.isFirst = isFirst;
        tutor.curStep = step;
        scene.Host.Frame();
        scene.Fight.InitFight();
        // The divisor depends on whose turn it is, so the call has to wait for the player's.
        scene.RunUntil(() => scene.Fight.CurrentArcher == scene.Fight.PlayerArcher, 2, "the player's turn");

        // The points differ in x alone, which makes their distance exactly the row's value.
        Assert.Equal(divisor, GetDamage.GetDMG(new Vector3(distance, 1, 0), new Vector3(0, 1, 0)), 5);
    }

    [Fact]
    public void TheDivisor_IsOneOnTheEnemysTurn()
    {
        using var scene = DuelScene.Create();
        scene.Host.Frame();
        scene.Fight.InitFight();
        scene.RunUntil(() => scene.Fight.EnemyTurn, 10, "the enemy's turn");

        // On the player's turn this distance of 0.1 would be held to 0.5, so a result of 1 shows
        // the turn decided it.
        Assert.Equal(1f, GetDamage.GetDMG(new Vector3(0.1f, 0, 0), Vector3.Zero));
    }

    // The overview, the aiming pose, a glide between them, and a camera off to one side and low.
    [Theory]
    [InlineData(1.3f, 2.7f, -9.4f)]
    [InlineData(0.55f, 1.85f, -6.5f)]
    [InlineData(0.9f, 2.3f, -8f)]
    [InlineData(-3f, 0.8f, -2f)]
    public void TheWeakPointsBullsEye_FacesTheCamera_WhereverItStands(float x, float y, float z)
    {
        using var scene = DuelScene.Create();
        scene.Host.Frame();
        Archer enemy = scene.Fight.EnemyArcher!;
        Transform camera = Engine.Rendering.Camera.main!.transform;
        scene.Fight.InitFight();

        // Each frame of the player's turn that shows it, through the enemy's breathing and the arrow's flight.
        bool seen = false;
        Arrow? arrow = null;
        while (arrow is not { Hitted: true })
        {
            // Set anew before each frame, so the marker is turned with the camera at the tested
            // place.
            camera.position = new Vector3(x, y, z);
            scene.Host.Frame();
            Assert.True(scene.Host.ElapsedSeconds < 10, "the player's arrow never struck");
            arrow = scene.Fight.PlayerArcher!.CurrentArrow;
            Transform marker = enemy.VulnerablePoint!.transform;
            // Hidden frames are skipped; the flag set below keeps the test from passing without
            // one check made.
            if (!marker.gameObject.activeInHierarchy) continue;
            seen = true;
            Vector3 towardsCamera = Vector3.Normalize(camera.position - marker.position);
            // A dot product of 0.999 allows about 2.6° between the two directions.
            Assert.True(Vector3.Dot(marker.forward, towardsCamera) > 0.999f, $"the bull's-eye faces {marker.forward}, the camera is along {towardsCamera}");
        }
        Assert.True(seen, "the weak point was never shown");
    }
}
