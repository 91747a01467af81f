/*
 * Follows single arrows from release to removal and checks damage, grading, shells, flashes,
 * sounds, labels and the change of turn. A test sets up the scene, may replace the aim through
 * Aiming.Pick or add a box as an obstacle, starts the fight, and gets the arrow from
 * Shots.Release. RunUntil gives the time of the contact, and later checks run the clock to offsets
 * from it. The player shoots first, so tests of the enemy's arrow let the player's land
 * beforehand.
 */
using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Rendering;
using Arrowfall.Engine.Simulation;
using Arrowfall.Game.Archery;
using Arrowfall.Game.Tests.Duel;
using Tervalis.Pool;

namespace Arrowfall.Game.Tests.Archery;

public class ArrowHitTests
{
    /// <summary>
    /// Seconds left on either side of a deadline: a test looks this long before it, when nothing
    /// may have happened yet, and this long after it, when it must have.
    /// </summary>
    private const double Slack = 0.05;

    [Fact]
    public void PlayersArrow_StrikesTheAimedLimb_DealsItsDamage_LeavesAShell_AndGoesFourSecondsLater()
    {
        using var scene = DuelScene.Create();
        // The flash is made for this contact and removed 1 s later, as before the scene's pools are built: a pooled
        // flash goes back to its pool only on the pool's own 4 s turn.
        EngineObject.FindObjectOfType<PoolSetup>()!.pools = [];
        scene.Host.Frame();
        Archer enemy = scene.Fight.EnemyArcher!;
        CapsuleCollider chest = ScriptedAim.Limb(enemy, "Chest");
        scene.Fight.InitFight();

        Arrow arrow = Shots.Release(scene, scene.Fight.PlayerArcher!);
        Assert.Equal("Arrow_player(Clone)", arrow.name);
        double hit = scene.RunUntil(() => arrow.Hitted, 1, "the hit");
        scene.Host.Frame();

        Assert.Equal(20f, enemy.Health);
        Transform shell = Assert.Single(chest.GetComponentsInChildren<Transform>(), t => t.name == "ArrowShell(Clone)");
        // World scale, not local: the shell is a child of the limb and must not take on the limb's
        // own scale.
        Assert.InRange(shell.lossyScale.X, 0.69f, 0.71f);
        Assert.True(Vector3.Distance(shell.position, chest.bounds.center) < 0.3f);
        // The arrow object lives on for four seconds, but without collider or mesh: the shell is
        // what is seen, and the spent arrow can touch nothing more.
        Assert.False(arrow.GetComponent<BoxCollider>()!.enabled);
        Assert.Null(arrow.GetComponent<MeshRenderer>());
        Assert.False(enemy.VulnerablePoint!.activeSelf);
        Assert.Single(Shots.HitFlashes());
        Assert.Contains("Hit", scene.SoundsPlayed);
        Assert.Contains("AfterHitAtEnemy", scene.SoundsPlayed);

        scene.RunTo(hit + 0.9);
        Assert.Contains("-80", scene.LabelTexts);
        Assert.Contains("WOW", scene.LabelTexts);
        Assert.Contains("Hit", scene.EmojiKinds);
        scene.RunTo(hit + 1 + Slack);
        Assert.Empty(Shots.HitFlashes());
        scene.RunTo(hit + 4 - Slack);
        Assert.True(arrow.Exists());
        scene.RunTo(hit + 4 + Slack);
        Assert.False(arrow.Exists());
        // The shell hangs on the limb and not on the arrow, so it outlasts the arrow's removal.
        Assert.True(shell.Exists());
    }

    [Fact]
    public void AFlashFromTheScenesPool_GoesBackToItOneSecondAfterTheContact()
    {
        using var scene = DuelScene.Create();
        // Lets the scene build its pools before the shot; the PoolObject checked below shows that
        // the flash really came from one.
        scene.Host.RunFor(2.5);
        scene.Fight.InitFight();

        Arrow arrow = Shots.Release(scene, scene.Fight.PlayerArcher!);
        double hit = scene.RunUntil(() => arrow.Hitted, 2, "the hit");
        scene.Host.Frame();
        GameObject flash = Assert.Single(Shots.HitFlashes());
        Assert.NotNull(flash.GetComponent<PoolObject>());

        scene.RunTo(hit + 1 - Slack);
        Assert.True(flash.activeSelf);
        scene.RunTo(hit + 1 + Slack);
        // A pooled flash is switched off, not destroyed, so the same object can still be asked
        // here.
        Assert.False(flash.activeSelf);
        Assert.Empty(Shots.HitFlashes());
    }

    // The player's power level 1 gives arrows of 40; the divisor is the aim point's distance from the weak point, held within 0.5 … 3.
    [Theory]
    [InlineData(0.3f, 80f, "WOW")]
    [InlineData(0.6f, 66f, "Perfect")]
    [InlineData(1f, 40f, "Great")]
    [InlineData(2f, 20f, "Good")]
    [InlineData(5f, 13f, "Good")]
    public void PlayersHit_DealsDamageByTheAimPointsDistanceFromTheWeakPoint_AndGradesIt(float distance, float damage, string word)
    {
        using var scene = DuelScene.Create();
        scene.Host.Frame();
        Archer enemy = scene.Fight.EnemyArcher!;
        scene.Fight.InitFight();

        Arrow arrow = Shots.Release(scene, scene.Fight.PlayerArcher!);
        // Kept at that distance from the weak point, which breathes with the archer, until the arrow strikes.
        double hit = scene.RunUntil(() =>
        {
            // Set anew in each frame, because a point set once would drift from the moving weak
            // point and change the divisor.
            scene.Aim.LastAimPoint = enemy.VulnerablePoint!.transform.position + new Vector3(distance, 0, 0);
            return arrow.Hitted;
        }, 1, "the hit");
        scene.RunTo(hit + 0.5);

        // The quotient is cut to a whole number: 40 / 0.6 = 66.7 deals 66. Distance 0.3 counts as
        // 0.5 and gives 80; distance 5 counts as 3, and 13.3 deals 13.
        Assert.Equal(100f - damage, enemy.Health);
        Assert.Contains(word, scene.LabelTexts);
        Assert.Contains("-" + damage, scene.LabelTexts);
    }

    [Theory]
    [InlineData("Floor", true)]
    [InlineData("Wall", false)]
    public void AShotAtTheScenery_IsAMiss_ThatEndsTheTurnAtOnce_WithAShellOnlyInTheFloor(string tag, bool shell)
    {
        using var scene = DuelScene.Create();
        scene.Host.Frame();
        Archer enemy = scene.Fight.EnemyArcher!;
        BoxCollider scenery = Shots.Box(tag, new Vector3(0, 1, 2), new Vector3(4, 2, 0.3f));
        // The aim point lies on the near face of the box, whose centre is at z 2 and whose depth
        // is 0.3: 2 - 0.15 = 1.85.
        scene.Aiming.Pick = (_, _) => (new Vector3(0, 1.2f, 1.85f), scenery);
        scene.Fight.InitFight();

        Arrow arrow = Shots.Release(scene, scene.Fight.PlayerArcher!);
        double hit = scene.RunUntil(() => arrow.Hitted, 1, "the miss");
        scene.Host.Frame();

        Assert.Equal(100f, enemy.Health);
        Transform[] shells = scenery.GetComponentsInChildren<Transform>().Where(t => t.name == "ArrowShell(Clone)").ToArray();
        Assert.Equal(shell ? 1 : 0, shells.Length);
        // The shell keeps its size in the world, whatever the scale of what it sticks in.
        if (shell) Assert.Equal(0.7f, shells[0].lossyScale.Z, 3);
        Assert.Single(Shots.HitFlashes());
        // The exact list also shows that none of the sounds of a hit on an archer are played.
        Assert.Equal(["Bowstring", "Shoot", "Shoot", "Miss"], scene.SoundsPlayed);
        scene.RunTo(hit + 0.9);
        Assert.Equal(["MISS"], scene.LabelTexts);
        Assert.Equal(["Miss"], scene.EmojiKinds);
        scene.RunTo(hit + 2 + Slack);
        Assert.Same(enemy, scene.Fight.CurrentArcher);
    }

    [Fact]
    public void AContactWithSomethingElseThanTheAimTarget_DealsNothing_AndIsAMissHalfASecondLater()
    {
        using var scene = DuelScene.Create();
        scene.Host.Frame();
        Archer enemy = scene.Fight.EnemyArcher!;
        // Stands in the line of flight while the aim still rests on the enemy, so the arrow meets
        // a collider that is not its target.
        Shots.Box("Untagged", new Vector3(0, 1.3f, 0), new Vector3(3, 3, 0.2f));
        scene.Fight.InitFight();
        int hits = 0;
        scene.Fight.OnArcherHit += () => hits++;

        Arrow arrow = Shots.Release(scene, scene.Fight.PlayerArcher!);
        // The log line marks the contact, since Hitted stays false until the delayed miss.
        double touched = scene.RunUntil(() => scene.World.Log.Contains("Untagged box / 0"), 1, "the contact");

        scene.RunTo(touched + 0.5 - Slack);
        Assert.False(arrow.Hitted);
        Assert.Equal(0, hits);
        scene.RunTo(touched + 0.5 + Slack);
        Assert.True(arrow.Hitted);
        // OnArcherHit is raised for a miss too, so it marks the end of a shot and not a wound.
        Assert.Equal(1, hits);
        Assert.Equal(100f, enemy.Health);
        Assert.Empty(Shots.Named("ArrowShell(Clone)"));
        scene.RunTo(touched + 0.5 + 0.9);
        Assert.Equal(["MISS"], scene.LabelTexts);
        Assert.Equal(["Miss"], scene.EmojiKinds);
        // After such a miss the arrow stays three seconds, 0.5 + 3 = 3.5 from the contact, and not
        // the four of a landing on its target.
        scene.RunTo(touched + 3.5 + Slack);
        Assert.False(arrow.Exists());
    }

    [Fact]
    public void AnArrowThatLandsOnItsTarget_AMomentAfterAContactThatDidNotCount_StillStaysFourSeconds_AndTellsItsLandingOnce()
    {
        using var scene = DuelScene.Create();
        scene.Host.Frame();
        Shots.Box("Untagged", new Vector3(0, 1.3f, 0), new Vector3(3, 3, 0.2f));
        BoxCollider target = Shots.Box("Floor", new Vector3(0, 1.3f, 3), new Vector3(3, 3, 0.2f));
        scene.Aiming.Pick = (_, _) => (new Vector3(0, 1.3f, 2.85f), target);
        scene.Fight.InitFight();

        Arrow arrow = Shots.Release(scene, scene.Fight.PlayerArcher!);
        double touched = scene.RunUntil(() => scene.World.Log.Contains("Untagged box / 0"), 1, "the contact that does not count");
        // Only 0.3 s have passed, so the miss due 0.5 s after the contact is still pending when
        // the arrow is sent on.
        scene.RunTo(touched + 0.3);
        // Still tumbling from the contact: sent on point first, its tip short of the target.
        arrow.transform.SetPositionAndRotation(new Vector3(0, 1.3f, 1.5f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2));
        Rigidbody body = arrow.GetComponent<Rigidbody>()!;
        // From z 1.5 to the target's near face at 2.9 takes at most 0.14 s at this speed, so the
        // arrow lands about 0.44 s after the contact, just ahead of the pending miss.
        body.velocity = new Vector3(0, 0, 10);
        body.angularVelocity = Vector3.Zero;
        double landed = scene.RunUntil(() => arrow.Hitted, 0.4, "the landing on the target");

        Assert.Single(Shots.Named("ArrowShell(Clone)"));
        scene.RunTo(landed + 0.9);
        // A single label: the landing on the floor is itself a miss, and the pending one must not
        // tell it again.
        Assert.Equal(["MISS"], scene.LabelTexts);
        scene.RunTo(landed + 4 - Slack);
        Assert.True(arrow.Exists());
        scene.RunTo(landed + 4 + Slack);
        // The four seconds run from the landing; the earlier contact must not shorten them.
        Assert.False(arrow.Exists());
    }

    [Fact]
    public void AnArrowThatTouchesNothing_EndsItsTurnAtTheFlightLimit()
    {
        using var scene = DuelScene.Create();
        scene.Host.Frame();
        Archer enemy = scene.Fight.EnemyArcher!;
        // The point is far overhead, so the arrow flies clear of the scene although the aim names
        // the enemy's chest as its target.
        scene.Aiming.Pick = (_, target) => (new Vector3(0, 400, 60), ScriptedAim.Limb(target!, "Chest"));
        scene.Fight.InitFight();

        Arrow arrow = Shots.Release(scene, scene.Fight.PlayerArcher!);
        double released = scene.Host.ElapsedSeconds;
        scene.RunTo(released + Arrow.FlightLimit - Slack);
        Assert.False(arrow.Hitted);
        scene.RunTo(released + Arrow.FlightLimit + Slack);

        Assert.True(arrow.Hitted);
        Assert.True(scene.World.Log.Contains("touched nothing"));
        // Without the flight limit the turn would never pass on, since no contact would end it.
        scene.RunUntil(() => scene.Fight.CurrentArcher == enemy, 3, "the enemy's turn");
    }

    [Fact]
    public void AnAimThatMetNothing_ShootsAlongTheAim_AndItsFirstContactIsAMiss()
    {
        using var scene = DuelScene.Create();
        scene.Host.Frame();
        Archer enemy = scene.Fight.EnemyArcher!;
        // A null collider stands for an aim ray that hit nothing; the point alone then gives the
        // direction.
        scene.Aiming.Pick = (_, _) => (new Vector3(0, 0, 2), null);
        scene.Fight.InitFight();

        Arrow arrow = Shots.Release(scene, scene.Fight.PlayerArcher!);
        double hit = scene.RunUntil(() => arrow.Hitted, 1, "the first contact");
        scene.RunTo(hit + 0.9);

        Assert.Equal(100f, enemy.Health);
        Assert.Equal(["MISS"], scene.LabelTexts);
        Transform floor = Assert.Single(Shots.Named("Floor")).transform;
        Transform shell = Assert.Single(floor.GetComponentsInChildren<Transform>(), t => t.name == "ArrowShell(Clone)");
        // The aim point is on the ground at z 2, and the shell must stick within one unit of it.
        Assert.InRange(shell.position.Z, 1f, 3f);
    }

    [Fact]
    public void EnemysArrow_WithTheShieldUp_DealsNothing_LeavesNoShellNorFlash_AndTheShieldGoesTwoSecondsLater()
    {
        using var scene = DuelScene.Create();
        scene.Host.Frame();
        Archer player = scene.Fight.PlayerArcher!, enemy = scene.Fight.EnemyArcher!;
        scene.Fight.InitFight();
        Arrow first = Shots.Release(scene, player);
        scene.RunUntil(() => first.Hitted, 1, "the player's hit");
        // Raised only after the player's arrow has landed, just in time for the enemy's turn.
        scene.Boosters.ShieldActivated = true;

        Arrow arrow = Shots.Release(scene, enemy);
        double hit = scene.RunUntil(() => arrow.Hitted, 1, "the enemy's hit");
        scene.Host.Frame();

        Assert.Equal(100f, player.Health);
        // Time runs at normal speed after the blocked hit.
        Assert.Equal(1f, Engine.Timing.Time.timeScale);
        Assert.DoesNotContain(ScriptedAim.Limb(player, "Chest").GetComponentsInChildren<Transform>(), t => t.name == "ArrowShell(Clone)");
        Assert.Empty(Shots.HitFlashes());
        // No shell takes the arrow's place here, so it keeps its mesh, unlike after a hit that
        // counts.
        Assert.NotNull(arrow.GetComponent<MeshRenderer>());
        scene.RunTo(hit + 0.9);
        Assert.Contains("MISS", scene.LabelTexts);
        scene.RunTo(hit + 2 - Slack);
        Assert.True(scene.Boosters.ShieldActivated);
        scene.RunTo(hit + 2 + Slack);
        Assert.False(scene.Boosters.ShieldActivated);
    }

    [Fact]
    public void SuperShot_DealsThreeTimesTheDamage_WhereverItStrikes_StillGradesTheAim_AndLeavesASuperShell()
    {
        using var scene = DuelScene.Create();
        scene.Host.Frame();
        Archer enemy = scene.Fight.EnemyArcher!;
        // With the usual 100 the 120 damage would kill the enemy and end the duel; 200 leaves 80
        // to check.
        enemy.Health = 200f;
        scene.Aiming.Pick = ScriptedAim.AtLimb("LeftShin");
        scene.Boosters.ShowEffectSuperShoot();
        scene.Fight.InitFight();

        Arrow arrow = Shots.Release(scene, scene.Fight.PlayerArcher!);
        Assert.Equal("SuperArrow(Clone)", arrow.name);
        scene.RunUntil(() => arrow.Hitted, 3, "the hit");

        // Three times the arrow's 40, with no division by the distance from the weak point,
        // although the shin is far from it.
        Assert.Equal(200f - 120f, enemy.Health);
        Assert.Contains("-120", scene.LabelTexts);
        Assert.Single(Shots.Named("SuperArrowShell(Clone)"));
        // The super-shot flight plays in slow motion; the word comes 0.4 s of game time after the hit.
        scene.RunUntil(() => scene.LabelTexts.Any(text => text is "Great" or "Good"), 6, "the grading word");
        // The flag goes off by itself after the shot; the generous limit allows for the slow
        // motion.
        scene.RunUntil(() => !scene.Boosters.SuperShootActivated, 20, "the super shot going off");
    }

    [Fact]
    public void DuringTheUnfinishedTutorial_EveryHitOfThePlayerDeals70_AndNoFinishingShotPlays()
    {
        using var scene = DuelScene.Create();
        var tutor = scene.Tutor;
        // Marks the tutorial as unfinished before the first frame runs.
        tutor.isFirst = 0;
        scene.Host.Frame();
        Archer enemy = scene.Fight.EnemyArcher!;
        scene.Aiming.Pick = ScriptedAim.AtLimb("LeftShin");
        scene.Fight.InitFight();

        Arrow arrow = Shots.Release(scene, scene.Fight.PlayerArcher!);
        scene.RunUntil(() => arrow.Hitted, 1, "the hit");

        // The shin would earn a different amount by distance; here a flat 70 is taken from 100.
        Assert.Equal(30f, enemy.Health);
        Assert.False(scene.Fight.LastShoot);
    }

    [Fact]
    public void AShellInAnArcher_RidesWithTheLimb_ButKeepsPointingTheWayItsArrowFlew_AsTheArcherTurnsToDraw()
    {
        using var scene = DuelScene.Create();
        scene.Host.Frame();
        Archer player = scene.Fight.PlayerArcher!, enemy = scene.Fight.EnemyArcher!;
        scene.Fight.InitFight();
        Arrow first = Shots.Release(scene, player);
        scene.RunUntil(() => first.Hitted, 1, "the player's hit");
        Arrow arrow = Shots.Release(scene, enemy);
        scene.RunUntil(() => arrow.Hitted, 1, "the enemy's hit");
        scene.Host.Frame();

        Transform chest = ScriptedAim.Limb(player, "Chest").transform;
        Transform shell = Assert.Single(chest.GetComponentsInChildren<Transform>(), t => t.name == "ArrowShell(Clone)");
        // The shell's up axis points back along its path, so its negative is the flight, here
        // along -Z from the enemy to the player.
        Vector3 flight = -shell.up;
        Assert.True(flight.Z < -0.99f, $"the shell points along {flight}");
        // Kept in the chest's own space, where a shell that rides with the limb stays at one point
        // however the chest moves.
        Vector3 onChest = chest.InverseTransformPoint(shell.position);
        Quaternion chestAtHit = chest.rotation;
        float chestTurn = 0f;
        scene.RunUntil(() =>
        {
            // A dot product of 0.999 allows a swing of about 2.6 degrees.
            Assert.True(Vector3.Dot(-shell.up, flight) > 0.999f, $"the shell swung to {-shell.up}");
            Assert.True(Vector3.Distance(chest.InverseTransformPoint(shell.position), onChest) < 0.001f);
            // Largest angle between the chest's rotation now and at the hit, in degrees: a dot of
            // 0.996 gives about 10. The absolute value is taken because q and -q are the same
            // rotation, and the cap at 1 keeps rounding from making Acos return NaN.
            chestTurn = MathF.Max(chestTurn, 2f * MathF.Acos(MathF.Min(1f, MathF.Abs(Quaternion.Dot(chest.rotation, chestAtHit)))) * 180f / MathF.PI);
            // The player's current arrow may still be the one from the turn before, also thrown,
            // so that one is ruled out.
            return player.CurrentArrow is { MyStatus: Arrow.Status.Throwed } thrown && thrown != first;
        }, 12, "the player's next release");
        // Gives the direction check its meaning: had the chest hardly turned, a shell that turned
        // with it would have passed as well.
        Assert.True(chestTurn > 10f, $"the chest turned only {chestTurn} degrees while the player drew");
    }
}
