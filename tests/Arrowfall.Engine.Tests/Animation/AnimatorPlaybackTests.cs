/*
 * Checks how an animator moves through its states over time: starting, looping, speed, pausing,
 * playback mode, copying, destruction and a change of controller. The tests build a figure on a
 * two-state controller, step a host frame by frame, and read back the state and the X position of
 * the hips. The expected numbers rest on a frame of 1/8 second and clips of 2 seconds, so a frame
 * adds 0.0625 to the normalized time. The first frame enters the default state at 0, so n frames
 * give n - 1 steps. The ramp clips put the hips' X at the clip time in seconds, which makes the
 * pose show the time directly.
 */
using System.Numerics;
using Arrowfall.Engine.Animation;
using Arrowfall.Engine.Hosting;
using static Arrowfall.Engine.Animation.AnimatorConditionMode;

namespace Arrowfall.Engine.Tests.Animation;

public class AnimatorPlaybackTests
{
    /// <summary>
    /// Builds Idle, the default state as the first one added, and Die, with no transition between
    /// them; a test that needs one adds it. The Go trigger has no effect until then.
    /// </summary>
    private static AnimatorController TwoStates(bool loops)
    {
        var controller = new AnimatorController("c");
        controller.AddParameter("Go", AnimatorControllerParameterType.Trigger);
        AnimatorState idle = controller.AddState("Idle", Figure.Ramp("idle", 2f));
        idle.loop = loops;
        controller.AddState("Die", Figure.Ramp("die", 2f)).loop = loops;
        return controller;
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 1f)]
    [InlineData(-3f, 0f)]
    public void Play_EntersTheNamedStateAtTheGivenTime_AndPosesItInThatFrame(float normalizedTime, float clipTime)
    {
        using var host = Figure.Host();
        var figure = new Figure(TwoStates(loops: false));
        host.RunFrames(3);
        // Play only records a request, so the state read straight afterwards is still Idle. A
        // start of 0.5 in a 2 second clip poses at 1 second, and -3 is held at 0.
        figure.Animator.Play("Die", 0, normalizedTime);
        Assert.True(figure.State.IsName("Idle"), "the switch happens in the animation phase");
        host.Frame();
        Assert.True(figure.State.IsName("Die"));
        Assert.Equal(clipTime / 2f, figure.State.normalizedTime);
        Assert.Equal(clipTime, figure.Hips.localPosition.X, 5);
    }

    [Fact]
    public void Play_OfThePlayingState_RestartsIt()
    {
        using var host = Figure.Host();
        var controller = TwoStates(loops: true);
        var journal = new List<string>();
        controller.states[0].AddStateBehaviour(new JournalHook { Journal = journal, Label = "idle", RecordUpdates = false });
        var figure = new Figure(controller);
        host.RunFrames(5);
        figure.Animator.Play("Idle");
        host.Frame();
        // Five frames make four steps, 0.5 of 2 seconds, so Idle exits at 0.25. The restart frame
        // adds no time before the exit or after the entry.
        Assert.Equal(new[] { "idle enter 0", "idle exit 0.25", "idle enter 0" }, journal);
        Assert.Equal(0f, figure.State.normalizedTime);
    }

    [Theory]
    [InlineData(true, 20, 1.25f, 0.5f)]
    [InlineData(true, 40, 2.5f, 1f)]
    [InlineData(false, 12, 0.75f, 1.5f)]
    [InlineData(false, 40, 1f, 2f)]
    public void NormalizedTime_GrowsPastOneWhileLooping_AndStopsAtOneOtherwise(bool loops, int frames, float normalizedTime, float clipTime)
    {
        using var host = Figure.Host();
        var figure = new Figure(TwoStates(loops));
        // The extra frame is the one that enters the state. Twenty steps are 2.5 seconds:
        // normalized 1.25, and 0.5 seconds into the second loop. Without looping, forty steps stop
        // at 1 with the pose at the clip's end.
        host.RunFrames(frames + 1);
        Assert.Equal(normalizedTime, figure.State.normalizedTime);
        Assert.Equal(2f, figure.State.length);
        Assert.Equal(loops, figure.State.loop);
        Assert.Equal(clipTime, figure.Hips.localPosition.X, 5);
    }

    [Theory]
    [InlineData(1f, 1f, 1f, AnimatorUpdateMode.Normal, 0.5f)]
    [InlineData(2f, 1f, 1f, AnimatorUpdateMode.Normal, 1f)]
    [InlineData(1f, 0.5f, 1f, AnimatorUpdateMode.Normal, 0.25f)]
    [InlineData(1f, 1f, 0.5f, AnimatorUpdateMode.Normal, 0.25f)]
    [InlineData(1f, 1f, 0f, AnimatorUpdateMode.Normal, 0f)]
    [InlineData(1f, 1f, 0.25f, AnimatorUpdateMode.UnscaledTime, 0.5f)]
    [InlineData(0f, 1f, 1f, AnimatorUpdateMode.UnscaledTime, 0f)]
    public void Time_FollowsTheClockTimesTheAnimatorAndStateSpeeds(float animatorSpeed, float stateSpeed, float timeScale, AnimatorUpdateMode mode, float afterOneSecond)
    {
        using var host = Figure.Host();
        AnimatorController controller = TwoStates(loops: true);
        controller.states[0].speed = stateSpeed;
        var figure = new Figure(controller);
        figure.Animator.speed = animatorSpeed;
        figure.Animator.updateMode = mode;
        host.World.Time.timeScale = timeScale;
        // This frame enters Idle at 0, so the second that follows counts in full: 1 of 2 seconds
        // gives 0.5 before the speeds and time scale are applied. UnscaledTime ignores the time
        // scale but still obeys the animator's speed.
        host.Frame();
        host.RunFor(1);
        Assert.Equal(afterOneSecond, figure.State.normalizedTime, 5);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DisabledAnimator_MovesNothing_AndResumesWhereItStopped(bool deactivateObject)
    {
        using var host = Figure.Host();
        AnimatorController controller = TwoStates(loops: true);
        controller.states[0].AddTransition(controller.states[1]).AddCondition(If, 0, "Go");
        var journal = new List<string>();
        controller.states[0].AddStateBehaviour(new JournalHook { Journal = journal });
        var figure = new Figure(controller);
        host.RunFrames(3);
        if (deactivateObject) figure.Root.SetActive(false);
        else figure.Animator.enabled = false;
        int heard = journal.Count;
        // A position no clip produces: any pose written while the animator is off would overwrite
        // it.
        figure.Hips.localPosition = new Vector3(9f, 9f, 9f);
        figure.Animator.SetTrigger("Go");

        host.RunFor(1);
        Assert.Equal(new Vector3(9f, 9f, 9f), figure.Hips.localPosition);
        Assert.True(figure.State.IsName("Idle"));
        Assert.Equal(0.125f, figure.State.normalizedTime);
        Assert.Equal(heard, journal.Count);

        if (deactivateObject) figure.Root.SetActive(true);
        else figure.Animator.enabled = true;
        host.Frame();
        // Idle gets one more update, from 0.125 to 0.1875, before the waiting trigger moves the
        // figure to Die; the second spent disabled is not caught up.
        Assert.Equal(0.1875f, figure.Animator.GetBehaviour<JournalHook>()!.LastNormalizedTime);
        Assert.True(figure.State.IsName("Die"), "a trigger set while disabled is taken once it runs again");
    }

    [Fact]
    public void PlaybackMode_HoldsTheStateAndPose_AndAPlayWaitsForItsEnd()
    {
        using var host = Figure.Host();
        AnimatorController controller = TwoStates(loops: true);
        var journal = new List<string>();
        controller.states[0].AddStateBehaviour(new JournalHook { Journal = journal, Label = "idle", RecordUpdates = false });
        controller.states[1].AddStateBehaviour(new JournalHook { Journal = journal, Label = "die", RecordUpdates = false });
        var figure = new Figure(controller);
        host.RunFrames(3);

        // Playback mode freezes time at two steps, 0.125, and holds back the Play request instead
        // of dropping it.
        figure.Animator.StartPlayback();
        figure.Animator.Play("Die");
        host.RunFor(1);
        Assert.True(figure.State.IsName("Idle"));
        Assert.Equal(0.125f, figure.State.normalizedTime);
        Assert.Equal(0.25f, figure.Hips.localPosition.X, 5);
        Assert.Equal(new[] { "idle enter 0" }, journal);

        figure.Animator.StopPlayback();
        host.Frame();
        Assert.True(figure.State.IsName("Die"));
        // Idle exits at the same 0.125 it was held at, so leaving playback adds no time before the
        // pending switch.
        Assert.Equal(new[] { "idle enter 0", "idle exit 0.125", "die enter 0" }, journal);
    }

    [Fact]
    public void ACopyOfAnAnimatorInPlayback_PlaysFromItsFirstFrame()
    {
        using var host = Figure.Host();
        var original = new Figure(TwoStates(loops: true));
        original.Animator.StartPlayback();
        Animator copy = Engine.Core.EngineObject.Instantiate(original.Root).GetComponent<Animator>()!;

        host.RunFrames(5);

        // The copy does not inherit playback mode: its five frames make four steps, 0.25, while
        // the original stays at 0.
        Assert.Equal(0.25f, copy.GetCurrentAnimatorStateInfo(0).normalizedTime);
        Assert.Equal(0f, original.State.normalizedTime);
    }

    [Fact]
    public void DestroyedAnimator_IsNoLongerAdvanced()
    {
        using var host = Figure.Host();
        var figure = new Figure(TwoStates(loops: true));
        host.RunFrames(3);
        Engine.Core.EngineObject.Destroy(figure.Animator);
        host.Frame();
        // The hips are reset after the frame that follows Destroy, so only movement in the later
        // frames can fail the test. A live animator would have moved them along the ramp.
        figure.Hips.localPosition = Vector3.Zero;
        host.RunFrames(4);
        Assert.Equal(Vector3.Zero, figure.Hips.localPosition);
    }

    [Fact]
    public void ControllerChange_StartsAfreshFromTheNewDefaultState()
    {
        using var host = Figure.Host();
        var figure = new Figure(TwoStates(loops: true));
        host.RunFrames(4);
        var other = new AnimatorController("other");
        other.AddState("Rest", Figure.Hold("rest", new Vector3(0f, 5f, 0f), 0f));
        // The new controller has no Idle state, so nothing of the old playback can carry over; its
        // Rest state is entered on the next frame.
        figure.Animator.runtimeAnimatorController = other;
        host.Frame();
        Assert.True(figure.State.IsName("Rest"));
        Near(new Vector3(0f, 5f, 0f), figure.Hips.localPosition);
    }

    [Fact]
    public void AnimatorWithoutController_ReportsUse_AndPosesNothing()
    {
        using var host = Figure.Host();
        var figure = new Figure(null);
        figure.Hips.localPosition = Vector3.One;
        // Without a controller these calls must not throw. The trigger is named in a log message,
        // and the state reads back with an empty name.
        figure.Animator.SetTrigger("Aim");
        figure.Animator.Play("Idle");
        host.RunFrames(3);
        Assert.Equal(Vector3.One, figure.Hips.localPosition);
        Assert.Equal("", figure.State.name);
        Assert.True(host.World.Log.Contains("has no controller; SetTrigger(\"Aim\") is ignored"));
    }
}
