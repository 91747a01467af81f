/*
 * Checks that the archer's animation states drive the arrow at set fractions of their length, and
 * that random variants stay within their sets. The timing tests step the scene frame by frame and
 * read the animator's normalized time beside the arrow's status, or count the log lines written
 * while the arrow is held. The variant tests play an animation many times and collect what was
 * chosen, partly through PlayRepeatedly.
 */
using Arrowfall.Engine.Animation;
using Arrowfall.Engine.Core;
using Arrowfall.Game.Archery;
using Arrowfall.Game.Duel;
using Arrowfall.Game.Tests.Duel;

namespace Arrowfall.Game.Tests.Archery;

public class AnimationHookTests
{
    [Fact]
    public void TheAimState_CreatesTheArrowAt35Percent_AndNocksItAt80_OncePerEntry()
    {
        using var scene = DuelScene.Create();
        scene.Host.Frame();
        Archer player = scene.Fight.PlayerArcher!;
        Animator animator = player._myAnimator!;
        scene.Fight.InitFight();
        scene.RunUntil(() => animator.GetCurrentAnimatorStateInfo(0).IsName("Aim"), 2, "the aim");

        // Each event is caught between two frames: the time of the last frame without it and of
        // the first with it. For a hook at 0.35 these might be 0.34 and 0.36. An event that never
        // comes leaves -1 and fails the lower bound.
        float previous = 0f, createdAfter = -1f, createdAt = -1f, nockedAfter = -1f, nockedAt = -1f;
        var arrows = new HashSet<Arrow>();
        // Watches until the state is left, so a second arrow made late in the same entry would
        // also land in the set.
        while (animator.GetCurrentAnimatorStateInfo(0).IsName("Aim"))
        {
            float now = animator.GetCurrentAnimatorStateInfo(0).normalizedTime;
            Arrow? arrow = player.CurrentArrow;
            if (arrow is not null && arrows.Add(arrow)) (createdAfter, createdAt) = (previous, now);
            // The check on nockedAt keeps the first nocked frame; without it each later frame
            // would overwrite the pair.
            if (arrow is { MyStatus: Arrow.Status.Connetcted } && nockedAt < 0f) (nockedAfter, nockedAt) = (previous, now);
            previous = now;
            scene.Host.Frame();
        }

        Assert.Single(arrows);
        Assert.True(createdAfter < 0.35f && createdAt >= 0.35f, $"created between {createdAfter} and {createdAt}");
        Assert.True(nockedAfter < 0.8f && nockedAt >= 0.8f, $"nocked between {nockedAfter} and {nockedAt}");
    }

    [Theory]
    [InlineData(0.2f, false, false)]
    [InlineData(0.5f, true, false)]
    [InlineData(0.9f, true, true)]
    public void AnAimLeftEarly_CreatesOrNocksOnlyWhatItsTimeReached(float leftAt, bool created, bool nocked)
    {
        using var scene = DuelScene.Create();
        scene.Host.Frame();
        Archer player = scene.Fight.PlayerArcher!;
        Animator animator = player._myAnimator!;
        scene.Fight.InitFight();
        scene.RunUntil(() => animator.GetCurrentAnimatorStateInfo(0) is var state && state.IsName("Aim") && state.normalizedTime >= leftAt, 3, "the aim");

        animator.Play("Idle");
        // Leaves time for a hook that wrongly fires after its state was left.
        scene.Host.RunFor(0.5);

        Assert.Equal(created, player.CurrentArrow.Exists());
        // Left at 0.5, the aim is past the creation at 0.35 but short of the nocking at 0.8, so
        // the arrow stays Created; at 0.9 both have passed.
        if (created) Assert.Equal(nocked ? Arrow.Status.Connetcted : Arrow.Status.Created, player.CurrentArrow!.MyStatus);
    }

    [Theory]
    [InlineData(1f, 3, 10)]
    [InlineData(7f, 1, 1)]
    public void TheShootState_HoldsTheArrowFrom15Percent_AndReleasesItAt25_InOneFrameWhenAFrameJumpsBoth(float speed, int fewestHolds, int mostHolds)
    {
        using var scene = DuelScene.Create(debugRun: true);
        scene.Host.Frame();
        Archer player = scene.Fight.PlayerArcher!;
        Animator animator = player._myAnimator!;
        scene.Fight.InitFight();
        // Waits for the full draw before changing the speed, so the faster clock touches only what
        // follows the aim.
        scene.RunUntil(() => animator.GetCurrentAnimatorStateInfo(0) is var state && state.IsName("Aim") && state.normalizedTime >= 1f, 3, "the full draw");
        animator.speed = speed;
        // The log is shared by the whole scene, so lines already there are subtracted from the
        // later counts.
        int before = scene.World.Log.Recent.Count(line => line.Text == "MoveArrow");

        Arrow arrow = Shots.Release(scene, player, timeout: 3);
        int holds = scene.World.Log.Recent.Count(line => line.Text == "MoveArrow") - before;
        scene.Host.RunFor(1);

        Assert.InRange(holds, fewestHolds, mostHolds);
        // A second after the release the count must be the same, which shows that the released
        // arrow is no longer held.
        Assert.Equal(holds, scene.World.Log.Recent.Count(line => line.Text == "MoveArrow") - before);
        Assert.Equal(Arrow.Status.Throwed, arrow.MyStatus);
        Assert.Null(arrow.transform.parent);
    }

    [Theory]
    [InlineData(1, new[] { "Victory 8" })]
    [InlineData(0, new[] { "Victory 0", "Victory 1", "Victory 2", "Victory 3" })]
    [InlineData(2, new[] { "Victory 0", "Victory 1", "Victory 2", "Victory 3" })]
    public void TheVictoryCheer_IsVariant8ForSkinOne_ElseOneOfZeroToThree(int skin, string[] cheers)
    {
        using var scene = DuelScene.Create();
        scene.Host.Frame();
        Storage.Saves.PlayerId.value = skin;
        Animator animator = scene.Fight.PlayerArcher!._myAnimator!;

        // Four variants at even odds make 24 plays enough: a given one stays unseen about once in
        // a thousand runs (0.75 to the power of 24).
        var seen = PlayRepeatedly(scene, () => scene.Fight.PlayerArcher!.PlayAnimation(Archer.AnimationType.Victory), animator, "Victory ");

        Assert.Subset(cheers.ToHashSet(), seen);
        Assert.Equal(cheers.Length, seen.Count);
    }

    [Fact]
    public void TheDefeatPose_IsOneOfItsTwoVariants()
    {
        using var scene = DuelScene.Create();
        scene.Host.Frame();
        Archer enemy = scene.Fight.EnemyArcher!;

        var seen = PlayRepeatedly(scene, () => enemy.PlayAnimation(Archer.AnimationType.Defeat), enemy._myAnimator!, "Defeat ");

        Assert.Equal(["Defeat 0", "Defeat 1"], seen.Order());
    }

    [Fact]
    public void Shoot_PicksEachOfTheSevenRecoilsAtRandom()
    {
        using var scene = DuelScene.Create();
        scene.Host.Frame();
        Archer player = scene.Fight.PlayerArcher!;
        var picked = new HashSet<int>();

        // No frame runs in this loop: the recoil parameter is read straight after the call that
        // sets it. With 80 draws at even odds, a given one of seven is missed about four times in
        // a million.
        for (int i = 0; i < 80; i++)
        {
            player.PlayAnimation(Archer.AnimationType.Shoot);
            picked.Add(player._myAnimator!.GetInteger(Archer.RecoilParameter));
        }

        Assert.Equal(Enumerable.Range(0, Archer.RecoilVariants), picked.Order());
    }

    // Plays an animation many times and answers the states whose names start with prefix that it led to.
    private static HashSet<string> PlayRepeatedly(DuelScene scene, Action play, Animator animator, string prefix)
    {
        var seen = new HashSet<string>();
        for (int i = 0; i < 24; i++)
        {
            play();
            scene.Host.RunFor(0.4);
            // During a blend the current state is still the one being left, so the state the
            // animation led to is the next one.
            string state = animator.IsInTransition(0) ? animator.GetNextAnimatorStateInfo(0).name : animator.GetCurrentAnimatorStateInfo(0).name;
            Assert.StartsWith(prefix, state, StringComparison.Ordinal);
            seen.Add(state);
            // Goes back to Idle so that the next play starts from the same state and not from the
            // variant just seen.
            animator.Play("Idle");
            scene.Host.Frame();
        }
        return seen;
    }
}
