/*
 * Checks when state hooks are called, which times they see and who owns their fields. Two kinds of
 * hook do the observing: ThresholdHook notes the frame in which a state passes 35 % and 80 %, and
 * JournalHook writes down or counts its calls. A test creates the host, attaches hooks to states,
 * builds a Figure from the controller and then steps frames of 1/8 s. The frame that enters a
 * state shows time 0, and advancing starts with the next one, which the expected numbers rely on.
 */
using Arrowfall.Engine.Animation;
using Arrowfall.Engine.Hosting;
using static Arrowfall.Engine.Animation.AnimatorConditionMode;

namespace Arrowfall.Engine.Tests.Animation;

public class StateHookTests
{
    /// <summary>
    /// Aim can be entered from any state, itself included, so a second Aim trigger restarts it
    /// without passing through Idle. The caller keeps the actions list, which the hook inside the
    /// animator fills.
    /// </summary>
    private static (AnimatorController Controller, AnimatorState Aim) DrawController(List<string> actions, bool aimLoops = false)
    {
        var controller = new AnimatorController("archer");
        controller.AddParameter("Aim", AnimatorControllerParameterType.Trigger);
        controller.AddParameter("Shoot", AnimatorControllerParameterType.Trigger);
        AnimatorState idle = controller.AddState("Idle", Figure.Ramp("idle"));
        idle.loop = true;
        AnimatorState aim = controller.AddState("Aim", Figure.Ramp("aim"));
        aim.loop = aimLoops;
        aim.AddStateBehaviour(new ThresholdHook { Actions = actions });
        controller.AddAnyStateTransition(aim).AddCondition(If, 0, "Aim");
        aim.AddTransition(idle).AddCondition(If, 0, "Shoot");
        return (controller, aim);
    }

    /// <summary>
    /// Aim is entered in frame 2, and each later frame adds 0.125 x speed. At speed 1 the time
    /// reaches 0.375 after three updates (frame 5) and 0.875 after seven (frame 9). At 7.2 the
    /// first update lands on 0.9 and passes both thresholds at once, so both actions fall in frame
    /// 3.
    /// </summary>
    [Theory]
    [InlineData(0.25f, false, new[] { "create@14", "nock@28" })]
    [InlineData(1f, false, new[] { "create@5", "nock@9" })]
    [InlineData(2.4f, false, new[] { "create@4", "nock@5" })]
    [InlineData(7.2f, false, new[] { "create@3", "nock@3" })]
    [InlineData(7.2f, true, new[] { "create@3", "nock@3" })]
    public void Thresholds_FireOncePerEntry_HoweverFarAFrameJumps(float stateSpeed, bool loops, string[] expected)
    {
        using var host = Figure.Host();
        var actions = new List<string>();
        var (controller, aim) = DrawController(actions, loops);
        aim.speed = stateSpeed;
        var figure = new Figure(controller);
        host.Frame();
        figure.Animator.SetTrigger("Aim");
        host.RunFor(4);
        Assert.Equal(expected, actions);

        // Shoot was not triggered, so the figure is still in Aim. Two new actions show that
        // entering it again resets the hook's flags, even after a looping state has passed its end
        // several times.
        actions.Clear();
        figure.Animator.SetTrigger("Aim");
        host.RunFor(4);
        Assert.Equal(2, actions.Count);
    }

    [Theory]
    [InlineData(0.25f, new string[0])]
    [InlineData(0.5f, new[] { "create" })]
    [InlineData(0.875f, new[] { "create", "nock" })]
    public void StateLeftEarly_SkipsTheThresholdsItNeverReached(float leaveAt, string[] expected)
    {
        using var host = Figure.Host();
        var actions = new List<string>();
        var (controller, _) = DrawController(actions);
        var figure = new Figure(controller);
        figure.Animator.Play("Aim");
        // Stops one frame short of leaveAt, because the frame that takes the Shoot trigger still
        // advances Aim and updates its hook before leaving. For 0.875 the wait ends at 0.75, and
        // the 0.8 threshold is passed in that last frame.
        host.RunUntil(() => figure.State.normalizedTime >= leaveAt - 0.125f, 2);
        figure.Animator.SetTrigger("Shoot");
        host.Frame();
        Assert.True(figure.State.IsName("Idle"));
        host.RunFor(2);
        Assert.Equal(expected, actions.Select(a => a.Split('@')[0]));
    }

    /// <summary>
    /// The idle clip lasts half a second, so each frame adds 0.125 / 0.5 = 0.25. The exit reports
    /// the same time as the last update, and the old state's exit comes before the new state's
    /// enter.
    /// </summary>
    [Fact]
    public void Hooks_HearEnterUpdatesAndExit_InOrder_WithTheNewNormalizedTimeEachFrame()
    {
        using var host = Figure.Host();
        var journal = new List<string>();
        var controller = new AnimatorController("c");
        AnimatorState idle = controller.AddState("Idle", Figure.Ramp("idle", 0.5f));
        AnimatorState next = controller.AddState("Next", Figure.Ramp("next"));
        idle.AddStateBehaviour(new JournalHook { Journal = journal, Label = "idle" });
        next.AddStateBehaviour(new JournalHook { Journal = journal, Label = "next", RecordUpdates = false });
        idle.AddTransition(next).hasExitTime = true;
        _ = new Figure(controller);
        host.RunFrames(6);
        Assert.Equal(new[] { "idle enter 0", "idle update 0.25", "idle update 0.5", "idle update 0.75", "idle update 1", "idle exit 1", "next enter 0" }, journal);
    }

    /// <summary>
    /// The hook added to the controller serves as a pattern: each animator works on its own copy,
    /// so the pattern's count stays 0. Playing Aim while already in it counts as a new entry, and
    /// the copy keeps its fields from one entry to the next.
    /// </summary>
    [Fact]
    public void HookFields_PersistBetweenEntries_AndEachAnimatorHasItsOwnHooks()
    {
        using var host = Figure.Host();
        var controller = new AnimatorController("c");
        controller.AddState("Idle", Figure.Ramp("idle"));
        AnimatorState aim = controller.AddState("Aim", Figure.Ramp("aim"));
        JournalHook pattern = aim.AddStateBehaviour<JournalHook>();
        var first = new Figure(controller, "first");
        var second = new Figure(controller, "second");
        host.Frame();
        for (int entry = 0; entry < 3; entry++)
        {
            first.Animator.Play("Aim");
            host.Frame();
        }
        second.Animator.Play("Aim");
        host.Frame();

        Assert.Equal(3, first.Animator.GetBehaviour<JournalHook>()!.Entries);
        Assert.Equal(1, second.Animator.GetBehaviour<JournalHook>()!.Entries);
        Assert.NotSame(first.Animator.GetBehaviour<JournalHook>(), second.Animator.GetBehaviour<JournalHook>());
        Assert.Equal(0, pattern.Entries);
    }

    [Fact]
    public void LoopingState_ShowsHooksNormalizedTimePastOne()
    {
        using var host = Figure.Host();
        var controller = new AnimatorController("c");
        AnimatorState idle = controller.AddState("Idle", Figure.Ramp("idle"));
        idle.loop = true;
        idle.AddStateBehaviour(new JournalHook { RecordUpdates = false });
        var figure = new Figure(controller);
        // The first frame enters at 0 and the other twenty add 20 x 0.125 = 2.5, so the time hooks
        // see is not wrapped back at each loop.
        host.RunFrames(21);
        Assert.Equal(2.5f, figure.Animator.GetBehaviour<JournalHook>()!.LastNormalizedTime);
    }

    /// <summary>
    /// Throws on entry, to show that one failing hook does not keep the next hook of the same state
    /// from being called.
    /// </summary>
    private sealed class FaultyHook : StateBehaviour
    {
        public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => throw new InvalidOperationException("broken hook");
    }

    [Fact]
    public void FailingHook_IsLogged_AndTheAnimatorPlaysOn()
    {
        // FailOnException is switched off so that the exception ends up in the world's log and the
        // test can go on to check the animator.
        using var host = new HeadlessHost(new HostOptions { FrameTime = Figure.FrameTime, FailOnException = false });
        var controller = new AnimatorController("c");
        AnimatorState idle = controller.AddState("Idle", Figure.Ramp("idle"));
        idle.AddStateBehaviour<FaultyHook>();
        idle.AddStateBehaviour(new JournalHook { RecordUpdates = false });
        var figure = new Figure(controller);
        host.RunFrames(3);
        Assert.True(host.World.Log.Contains("broken hook"));
        Assert.Equal(1, figure.Animator.GetBehaviour<JournalHook>()!.Entries);
        // Three frames put the clip at 0.25 s, and the ramp makes the hips' x equal to the clip
        // time.
        Assert.Equal(0.25f, figure.Hips.localPosition.X, 5);
    }
}
