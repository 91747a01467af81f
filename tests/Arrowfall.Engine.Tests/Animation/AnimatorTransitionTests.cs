/*
 * Checks when an animator leaves a state: by trigger, exit time, parameter conditions or an
 * any-state transition, and what is logged when a name or transition cannot work. Each test wires
 * transitions into a controller, puts it on a figure, sets parameters and steps the host by frames
 * of 0.125 s. The clips here last one second, so a frame is also 0.125 of normalized time. In a
 * frame the state advances first and is then tested for transitions; a state entered that way
 * shows time 0 in the same frame.
 */
using Arrowfall.Engine.Animation;
using static Arrowfall.Engine.Animation.AnimatorConditionMode;
using static Arrowfall.Engine.Animation.AnimatorControllerParameterType;

namespace Arrowfall.Engine.Tests.Animation;

public class AnimatorTransitionTests
{
    /// <summary>
    /// Gives two states and the trigger but no transition, so each test adds just the ones it
    /// examines. Idle is the default state because it is added first.
    /// </summary>
    private static (AnimatorController Controller, AnimatorState Idle, AnimatorState Aim) IdleAndAim(bool idleLoops = true)
    {
        var controller = new AnimatorController("archer");
        controller.AddParameter("Aim", Trigger);
        AnimatorState idle = controller.AddState("Idle", Figure.Ramp("idle"));
        idle.loop = idleLoops;
        AnimatorState aim = controller.AddState("Aim", Figure.Ramp("aim"));
        return (controller, idle, aim);
    }

    [Fact]
    public void Trigger_TakesItsTransitionInTheFrameItIsSet_AndIsUsedUp()
    {
        using var host = Figure.Host();
        var (controller, idle, aim) = IdleAndAim();
        idle.AddTransition(aim).AddCondition(If, 0, "Aim");
        // The way back waits for the same trigger. If the first transition did not use the trigger
        // up, the figure would return to Idle in the next frame.
        aim.AddTransition(idle).AddCondition(If, 0, "Aim");
        var figure = new Figure(controller);
        host.RunFrames(3);
        Assert.True(figure.State.IsName("Idle"));
        Assert.Equal(0.25f, figure.State.normalizedTime);

        figure.Animator.SetTrigger("Aim");
        // A single frame both takes the transition and poses the new state at its start.
        host.Frame();
        Assert.True(figure.State.IsName("Aim"));
        Assert.Equal(0f, figure.State.normalizedTime);
        Assert.Equal(0f, figure.Hips.localPosition.X);

        host.RunFrames(3);
        Assert.True(figure.State.IsName("Aim"), "a used trigger must not take the way back");
        Assert.Equal(0.375f, figure.State.normalizedTime);
        Assert.Equal(0.375f, figure.Hips.localPosition.X, 5);
    }

    /// <summary>
    /// Without an exit time the trigger set at 0.25 acts in the next frame, at 0.375. A looping
    /// state triggered at 0.75 has missed 0.5 and waits for the same point of the next pass, 1.5.
    /// An exit time of 1.5 counts whole passes, so a looping state does not leave at 0.5. A state
    /// that does not loop stops at 1, and there an exit time of 1.5 counts as reached.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f, true, 0.25f, 0.375f)]
    [InlineData(true, 0.5f, false, 0.25f, 0.5f)]
    [InlineData(true, 0.5f, true, 0.75f, 1.5f)]
    [InlineData(true, 1.5f, false, 0.25f, 1f)]
    [InlineData(true, 1.5f, true, 0.25f, 1.5f)]
    public void ExitTime_HoldsATriggeredTransitionBack_UntilTheStateReachesIt(bool hasExitTime, float exitTime, bool idleLoops, float triggerAt, float leavesAt)
    {
        using var host = Figure.Host();
        var (controller, idle, aim) = IdleAndAim(idleLoops);
        AnimatorStateTransition transition = idle.AddTransition(aim).AddCondition(If, 0, "Aim");
        transition.hasExitTime = hasExitTime;
        transition.exitTime = exitTime;
        var journal = new List<string>();
        idle.AddStateBehaviour(new JournalHook { Journal = journal, Label = "idle", RecordUpdates = false });
        var figure = new Figure(controller);
        host.RunUntil(() => figure.State.normalizedTime >= triggerAt, 3);

        figure.Animator.SetTrigger("Aim");
        host.RunUntil(() => figure.State.IsName("Aim"), 3);

        // The time reported on exit is the moment of leaving; the figure's own state already
        // belongs to Aim by then.
        Assert.Equal(new[] { "idle enter 0", $"idle exit {leavesAt:0.###}" }, journal);
    }

    [Fact]
    public void ExitTimeAlone_LeavesANonLoopingStateWhenItEnds()
    {
        using var host = Figure.Host();
        var (controller, idle, aim) = IdleAndAim();
        // With an exit time and no condition the transition needs no parameter, so it is taken as
        // soon as the state has run out.
        aim.AddTransition(idle).hasExitTime = true;
        var figure = new Figure(controller);
        figure.Animator.Play("Aim");
        // The first of the eight frames enters Aim at 0 and seven steps follow, 7 × 0.125 = 0.875.
        // The ninth frame reaches 1 and leaves.
        host.RunFrames(8);
        Assert.True(figure.State.IsName("Aim"));
        Assert.Equal(0.875f, figure.State.normalizedTime);
        host.Frame();
        Assert.True(figure.State.IsName("Idle"));
    }

    [Fact]
    public void Trigger_StaysSetUntilATransitionUsesIt_AndResetTriggerClearsIt()
    {
        using var host = Figure.Host();
        var (controller, idle, aim) = IdleAndAim(idleLoops: false);
        AnimatorStateTransition transition = idle.AddTransition(aim).AddCondition(If, 0, "Aim");
        transition.hasExitTime = true;
        var figure = new Figure(controller);
        host.Frame();
        figure.Animator.SetTrigger("Aim");
        figure.Animator.ResetTrigger("Aim");
        // Two seconds take the one-second Idle past its end, so the exit time no longer holds the
        // transition back. Staying in Idle therefore shows that the reset trigger was cleared.
        host.RunFor(2);
        Assert.True(figure.State.IsName("Idle"));

        figure.Animator.SetTrigger("Aim");
        host.Frame();
        Assert.True(figure.State.IsName("Aim"), "a trigger set after the exit time of a finished state is taken at once");
    }

    /// <summary>
    /// Greater and Less are strict: a value equal to the threshold of 3 passes neither. If and
    /// IfNot look at the bool alone, so their threshold is given as 0. Equals is written with its
    /// enum name because the bare word would mean the Equals method that the class inherits from
    /// object.
    /// </summary>
    [Theory]
    [InlineData(Int, AnimatorConditionMode.Equals, 3f, 3d, true)]
    [InlineData(Int, AnimatorConditionMode.Equals, 3f, 2d, false)]
    [InlineData(Int, NotEqual, 3f, 2d, true)]
    [InlineData(Int, NotEqual, 3f, 3d, false)]
    [InlineData(Int, Greater, 3f, 4d, true)]
    [InlineData(Int, Greater, 3f, 3d, false)]
    [InlineData(Int, Less, 3f, 2d, true)]
    [InlineData(Int, Less, 3f, 3d, false)]
    [InlineData(Int, Less, 0f, -1d, true)]
    [InlineData(Float, Greater, 0.5f, 0.75d, true)]
    [InlineData(Float, Greater, 0.5f, 0.25d, false)]
    [InlineData(Float, Less, 0.5f, 0.25d, true)]
    [InlineData(Bool, If, 0f, 1d, true)]
    [InlineData(Bool, If, 0f, 0d, false)]
    [InlineData(Bool, IfNot, 0f, 0d, true)]
    [InlineData(Bool, IfNot, 0f, 1d, false)]
    public void Condition_TestsItsParameterByKindAndMode(AnimatorControllerParameterType type, AnimatorConditionMode mode, float threshold, double value, bool taken)
    {
        using var host = Figure.Host();
        var (controller, idle, aim) = IdleAndAim();
        controller.AddParameter("P", type);
        idle.AddTransition(aim).AddCondition(mode, threshold, "P");
        var figure = new Figure(controller);
        // The value comes as a double so that one theory can serve all three kinds; here it goes
        // to the setter that matches the parameter, with any number but 0 meaning true.
        switch (type)
        {
            case Int: figure.Animator.SetInteger("P", (int)value); break;
            case Float: figure.Animator.SetFloat("P", (float)value); break;
            default: figure.Animator.SetBool("P", value != 0d); break;
        }
        host.RunFrames(2);
        Assert.Equal(taken ? "Aim" : "Idle", figure.State.name);
    }

    /// <summary>
    /// Both conditions of a transition must hold. The trigger says when to leave and the integer
    /// says which of the three states to enter.
    /// </summary>
    [Theory]
    [InlineData(0, "Recoil0")]
    [InlineData(2, "Recoil2")]
    public void TriggerAndInteger_TogetherPickTheVariant(int variant, string expected)
    {
        using var host = Figure.Host();
        var (controller, idle, _) = IdleAndAim();
        controller.AddParameter("Shoot", Trigger);
        controller.AddParameter("RandomRecoilAnimation", Int);
        // Each variant gets a state and an any-state transition to it that differs from the others
        // in the number compared.
        for (int k = 0; k < 3; k++)
            controller.AddAnyStateTransition(controller.AddState($"Recoil{k}", Figure.Ramp($"recoil{k}")))
                .AddCondition(If, 0, "Shoot").AddCondition(AnimatorConditionMode.Equals, k, "RandomRecoilAnimation");
        var figure = new Figure(controller);
        host.Frame();
        figure.Animator.SetInteger("RandomRecoilAnimation", variant);
        host.RunFrames(2);
        Assert.True(figure.State.IsName("Idle"), "the integer alone takes no transition");

        figure.Animator.SetTrigger("Shoot");
        host.Frame();
        Assert.Equal(expected, figure.State.name);
        // Taking the transition uses up the trigger but leaves the integer as it was.
        Assert.Equal(variant, figure.Animator.GetInteger("RandomRecoilAnimation"));
    }

    /// <summary>
    /// The transition from any state and the playing state's own one wait for the same trigger, so
    /// ending in Defeat and not in Victory shows which is tried first.
    /// </summary>
    [Theory]
    [InlineData("Idle")]
    [InlineData("Aim")]
    [InlineData("Victory")]
    public void AnyStateTransition_LeavesWhicheverStatePlays_BeforeThatStatesOwnTransitions(string from)
    {
        using var host = Figure.Host();
        var (controller, idle, aim) = IdleAndAim();
        controller.AddParameter("Defeat", Trigger);
        AnimatorState victory = controller.AddState("Victory", Figure.Ramp("victory"));
        AnimatorState defeat = controller.AddState("Defeat", Figure.Ramp("defeat"));
        controller.AddAnyStateTransition(defeat).AddCondition(If, 0, "Defeat");
        // The loop includes Victory itself, which thereby gets a transition to its own start.
        foreach (AnimatorState state in new[] { idle, aim, victory })
            state.AddTransition(victory).AddCondition(If, 0, "Defeat");
        var figure = new Figure(controller);
        figure.Animator.Play(from);
        host.RunFrames(2);
        figure.Animator.SetTrigger("Defeat");
        host.Frame();
        Assert.True(figure.State.IsName("Defeat"));
    }

    /// <summary>
    /// Two frames bring Hit to 0.125. If it may enter itself, the next frame restarts it at 0 and
    /// two more reach 0.25, with two entries. If not, it simply runs through five frames to 0.5
    /// with one entry.
    /// </summary>
    [Theory]
    [InlineData(true, 2, 0.25f)]
    [InlineData(false, 1, 0.5f)]
    public void AnyStateTransition_RestartsItsOwnDestination_OnlyWhenAllowedTo(bool canTransitionToSelf, int entries, float normalizedTime)
    {
        using var host = Figure.Host();
        var controller = new AnimatorController("fan");
        controller.AddParameter("Hit", Trigger);
        AnimatorState hit = controller.AddState("Hit", Figure.Ramp("hit"));
        hit.loop = true;
        var hook = hit.AddStateBehaviour(new JournalHook { RecordUpdates = false });
        controller.AddAnyStateTransition(hit).AddCondition(If, 0, "Hit").canTransitionToSelf = canTransitionToSelf;
        var figure = new Figure(controller);
        host.RunFrames(2);
        figure.Animator.SetTrigger("Hit");
        host.RunFrames(3);
        Assert.Equal(entries, figure.Animator.GetBehaviour<JournalHook>()!.Entries);
        Assert.Equal(normalizedTime, figure.State.normalizedTime);
        // The hook handed to the state stays untouched, since the animator calls a copy of its
        // own. Counts have to be read through GetBehaviour.
        Assert.Equal(0, hook.Entries);
    }

    /// <summary>
    /// Wrong setups and wrong calls are logged rather than thrown, and the figure stays in its
    /// state.
    /// </summary>
    [Fact]
    public void BadNamesAndBrokenTransitions_AreReported_AndChangeNothing()
    {
        using var host = Figure.Host();
        var (controller, idle, aim) = IdleAndAim();
        controller.AddParameter("Count", Int);
        // With nothing to wait for, this transition is not taken at all, rather than at once.
        idle.AddTransition(aim);
        idle.AddTransition(aim).AddCondition(If, 0, "Missing");
        // A trigger can be tested by If, but a comparison with a number does not hold for it.
        idle.AddTransition(aim).AddCondition(AnimatorConditionMode.Equals, 1, "Aim");
        var figure = new Figure(controller);
        host.Frame();
        figure.Animator.SetTrigger("Shoot");
        figure.Animator.SetTrigger("Count");
        figure.Animator.Play("Nowhere");
        // Reading an unknown parameter gives 0.
        Assert.Equal(0, figure.Animator.GetInteger("Shoot"));
        host.RunFrames(2);

        Assert.True(figure.State.IsName("Idle"));
        var log = host.World.Log;
        Assert.True(log.Contains("the transition from 'Idle' to 'Aim' has neither conditions nor an exit time"));
        Assert.True(log.Contains("tests \"Missing\", which is not a parameter"));
        Assert.True(log.Contains("tests the Trigger \"Aim\" with Equals, which never holds"));
        Assert.True(log.Contains("has no parameter \"Shoot\""));
        Assert.True(log.Contains("parameter \"Count\" of controller 'archer' is a Int, not a Trigger"));
        Assert.True(log.Contains("has no state \"Nowhere\""));
    }

    /// <summary>
    /// Conditions are read from the shared controller, so a new one also binds animators that
    /// already run. The parameters are those the controller had when the animator started, so the
    /// early figure lacks Ready and its SetBool is logged and ignored.
    /// </summary>
    [Fact]
    public void ParametersAndConditionsAddedAfterAnimatorsStarted_CountForTheAnimatorsThatKnowThem()
    {
        using var host = Figure.Host();
        var (controller, idle, aim) = IdleAndAim();
        AnimatorStateTransition transition = idle.AddTransition(aim).AddCondition(If, 0, "Aim");
        var early = new Figure(controller, "Early");
        host.RunFrames(2);

        // A condition on a parameter declared later: the earlier animator has no such parameter, the later one does.
        transition.AddCondition(If, 0, "Ready");
        controller.AddParameter("Ready", Bool);
        var late = new Figure(controller, "Late");
        host.Frame();
        foreach (Figure figure in new[] { early, late })
        {
            figure.Animator.SetTrigger("Aim");
            figure.Animator.SetBool("Ready", true);
        }
        host.Frame();
        Assert.True(early.State.IsName("Idle"), "the earlier animator cannot meet a condition on a parameter it lacks");
        Assert.True(late.State.IsName("Aim"));
        Assert.True(host.World.Log.Contains("has no parameter \"Ready\""));
    }
}
