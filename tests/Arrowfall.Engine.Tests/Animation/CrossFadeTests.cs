/*
 * Checks how the animator blends from one looping state into another, judged by the pose, the
 * state queries and the enter and exit calls the hooks receive. FadingFigure builds the rig, then
 * the tests fire its trigger and step the host one frame at a time. The host has to be created
 * before the figure, because the figure's objects are made without being handed a world.
 */
using System.Numerics;
using Arrowfall.Engine.Animation;
using static Arrowfall.Engine.Animation.AnimatorConditionMode;

namespace Arrowfall.Engine.Tests.Animation;

public class CrossFadeTests
{
    /// <summary>
    /// Both clips last one second and hold a still pose, so the hips' height over 2 and their yaw
    /// over 90 read the blend weight directly. Update records are off, which leaves enter and exit
    /// calls in the journal.
    /// </summary>
    private static (Figure Figure, List<string> Journal) FadingFigure(float duration)
    {
        var journal = new List<string>();
        var controller = new AnimatorController("c");
        controller.AddParameter("Go", AnimatorControllerParameterType.Trigger);
        AnimatorState from = controller.AddState("From", Figure.Hold("from", Vector3.Zero, 0f));
        from.loop = true;
        AnimatorState to = controller.AddState("To", Figure.Hold("to", new Vector3(0f, 2f, 0f), 90f));
        to.loop = true;
        from.AddStateBehaviour(new JournalHook { Journal = journal, Label = "from", RecordUpdates = false });
        to.AddStateBehaviour(new JournalHook { Journal = journal, Label = "to", RecordUpdates = false });
        from.AddTransition(to).AddCondition(If, 0, "Go").duration = duration;
        return (new Figure(controller), journal);
    }

    /// <summary>
    /// The frame that takes the trigger still shows weight 0. Each later frame adds 0.125 / 0.5 =
    /// 0.25, so three frames give 0.75: height 1.5 and yaw 67.5, with the old state still the
    /// current one.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 0.25f)]
    [InlineData(2, 0.5f)]
    [InlineData(3, 0.75f)]
    public void CrossFade_BlendsTheTwoPoses_ByTheShareOfItsDurationPassed(int framesAfterStart, float weight)
    {
        using var host = Figure.Host();
        var (figure, _) = FadingFigure(0.5f);
        host.Frame();
        figure.Animator.SetTrigger("Go");
        host.Frame();
        host.RunFrames(framesAfterStart);

        Assert.True(figure.Animator.IsInTransition(0));
        Assert.True(figure.State.IsName("From"));
        Assert.True(figure.Animator.GetNextAnimatorStateInfo(0).IsName("To"));
        Near(new Vector3(0f, 2f * weight, 0f), figure.Hips.localPosition);
        Near(Figure.Yaw(90f * weight), figure.Hips.localRotation);
    }

    [Fact]
    public void CrossFade_EntersTheNewStateAtItsStart_AndLeavesTheOldOneWhenItEnds()
    {
        using var host = Figure.Host();
        var (figure, journal) = FadingFigure(0.5f);
        host.Frame();
        figure.Animator.SetTrigger("Go");
        host.Frame();
        Assert.Equal(new[] { "from enter 0", "to enter 0" }, journal);

        // Four more frames complete the fade. The new state has then run 4 x 0.125 = 0.5, and the
        // old one, already at 0.125 when the fade began, leaves at 0.625.
        host.RunFrames(4);
        Assert.False(figure.Animator.IsInTransition(0));
        Assert.True(figure.State.IsName("To"));
        Assert.Equal(0.5f, figure.State.normalizedTime);
        Assert.Equal(new[] { "from enter 0", "to enter 0", "from exit 0.625" }, journal);
        Near(new Vector3(0f, 2f, 0f), figure.Hips.localPosition);
        Near(Figure.Yaw(90f), figure.Hips.localRotation);
    }

    [Fact]
    public void Play_DuringACrossFade_EndsItAndLeavesBothStates()
    {
        using var host = Figure.Host();
        var (figure, journal) = FadingFigure(0.5f);
        host.Frame();
        figure.Animator.SetTrigger("Go");
        host.RunFrames(2);
        // Both exits report the times of the frame before, 0.25 and 0.125, so neither state moves
        // on in the frame that applies Play.
        figure.Animator.Play("From", 0, 0.5f);
        host.Frame();

        Assert.False(figure.Animator.IsInTransition(0));
        Assert.Equal(new[] { "from enter 0", "to enter 0", "from exit 0.25", "to exit 0.125", "from enter 0.5" }, journal);
        Near(Vector3.Zero, figure.Hips.localPosition);
    }
}
