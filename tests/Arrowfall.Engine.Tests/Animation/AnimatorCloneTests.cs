/*
 * Checks that instantiating an object with an animator gives an independent animator, with fresh
 * state, its own behaviour hooks and bones found inside the copy, while the controller stays
 * shared. The expected numbers follow the host's clock: the first frame enters the default state
 * at time 0 and each later frame adds 0.125 s. The ramp clips move the hips by one unit in one
 * second here, so the nth frame in a state shows X = (n - 1) × 0.125.
 */
using System.Numerics;
using Arrowfall.Engine.Animation;
using Arrowfall.Engine.Core;
using static Arrowfall.Engine.Animation.AnimatorConditionMode;

namespace Arrowfall.Engine.Tests.Animation;

public class AnimatorCloneTests
{
    private static AnimatorController Controller()
    {
        var controller = new AnimatorController("archer");
        controller.AddParameter("Aim", AnimatorControllerParameterType.Trigger);
        AnimatorState idle = controller.AddState("Idle", Figure.Ramp("idle"));
        idle.loop = true;
        AnimatorState aim = controller.AddState("Aim", Figure.Ramp("aim"));
        aim.AddStateBehaviour(new JournalHook { RecordUpdates = false });
        idle.AddTransition(aim).AddCondition(If, 0, "Aim");
        return controller;
    }

    [Fact]
    public void CopyOfALiveAnimator_StartsAfresh_WithItsOwnStateHooksAndBones()
    {
        using var host = Figure.Host();
        var original = new Figure(Controller(), "Enemy");
        host.Frame();
        original.Animator.SetTrigger("Aim");
        // The first of these frames enters Aim at 0 and the next two bring it to 0.25, so the
        // original is copied in the middle of a state that is not the default one.
        host.RunFrames(3);

        GameObject copyRoot = EngineObject.Instantiate(original.Root);
        var copy = copyRoot.GetComponent<Animator>()!;
        Transform copyHips = copyRoot.transform.Find("Hips")!;
        Assert.Same(copyHips, copy.GetBoneTransform(HumanBone.Hips));
        Assert.Same(copyRoot.transform.Find("Hips/Head"), copy.GetBoneTransform(HumanBone.Head));
        Assert.Same(original.Animator.runtimeAnimatorController, copy.runtimeAnimatorController);
        Assert.True(copy.GetCurrentAnimatorStateInfo(0).IsName("Idle"));

        // The original goes on from 0.25 to 0.5, while the copy spends its first frame at 0 and
        // reaches 0.125 in the second.
        host.RunFrames(2);
        Assert.True(original.State.IsName("Aim"));
        Assert.Equal(0.5f, original.Hips.localPosition.X, 5);
        Assert.Equal(0.125f, copyHips.localPosition.X, 5);

        copy.SetTrigger("Aim");
        host.RunFrames(2);
        Assert.True(copy.GetCurrentAnimatorStateInfo(0).IsName("Aim"));
        Assert.Equal(0.75f, original.State.normalizedTime);
        Assert.NotSame(original.Animator.GetBehaviour<JournalHook>(), copy.GetBehaviour<JournalHook>());
        // One entry for each animator shows separate hooks; a shared hook would have counted both.
        Assert.Equal(1, original.Animator.GetBehaviour<JournalHook>()!.Entries);
        Assert.Equal(1, copy.GetBehaviour<JournalHook>()!.Entries);
    }

    [Fact]
    public void CopiesOfATemplate_AnimateTheirOwnBones()
    {
        using var host = Figure.Host();
        GameObject template = GameObject.CreateTemplate("Players/Player_0");
        var hips = new GameObject("Hips", template.transform);
        var animator = template.AddComponent<Animator>();
        animator.runtimeAnimatorController = Controller();
        animator.SetBoneTransform(HumanBone.Hips, hips.transform);

        GameObject first = EngineObject.Instantiate(template);
        host.RunFrames(2);
        GameObject second = EngineObject.Instantiate(template);
        // The first copy has now had five frames (4 × 0.125 = 0.5) and the second three (0.25),
        // while the template's own hips stay at zero.
        host.RunFrames(3);

        Assert.Equal(Vector3.Zero, hips.transform.localPosition);
        Assert.Equal(0.5f, first.transform.Find("Hips")!.localPosition.X, 5);
        Assert.Equal(0.25f, second.transform.Find("Hips")!.localPosition.X, 5);
    }

    [Fact]
    public void UnmappedBone_IsNull_WithAWarning()
    {
        using var host = Figure.Host();
        var figure = new Figure(Controller());
        Assert.Null(figure.Animator.GetBoneTransform(HumanBone.RightHand));
        Assert.True(host.World.Log.Contains("no transform is mapped to the bone RightHand"));
        // A number outside the enum gives null as well, instead of an exception.
        Assert.Null(figure.Animator.GetBoneTransform((HumanBone)99));
    }
}
