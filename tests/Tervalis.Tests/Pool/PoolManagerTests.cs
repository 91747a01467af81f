/*
 * Exercises PoolManager's static calls inside a HeadlessHost world, which must exist first because
 * pools belong to the current world. Most tests hand parts straight to Initialize, while one goes
 * through PoolSetup and its delay. Copies are then taken by name, and simulated time is run past
 * the roughly four seconds after which a copy goes inactive and can be handed out again. Where the
 * size of a pool matters, the test reads the copies listed in the part's ferula.
 */
using System.Numerics;
using Arrowfall.Engine.Animation;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Hosting;
using Tervalis.Pool;

namespace Tervalis.Tests.Pool;

public class PoolManagerTests
{
    /// <summary>
    /// DestroyIs is set on the template, so it applies to the copies made from it; true stops them
    /// from returning by themselves.
    /// </summary>
    private static PoolObject Template(string name, bool destroyIs = false)
    {
        GameObject template = GameObject.CreateTemplate(name);
        template.AddComponent<PoolObject>().DestroyIs = destroyIs;
        return template.GetComponent<PoolObject>()!;
    }

    private static PoolManager.PoolPart Part(string name, int count, bool destroyIs = false) =>
        new() { name = name, template = Template(name, destroyIs), count = count };

    /// <summary>
    /// The parts are assigned after AddComponent has run, so PoolSetup cannot rely on them while it
    /// is being added, only later.
    /// </summary>
    private static PoolSetup Setup(params PoolManager.PoolPart[] parts)
    {
        var setup = new GameObject("PoolSetup").AddComponent<PoolSetup>();
        setup.pools = parts;
        return setup;
    }

    [Fact]
    public void GetObject_AnswersNull_UntilTheSetupHasWaitedTwoSeconds()
    {
        using var host = new HeadlessHost();
        Setup(Part("Spark", 2));
        // 1.9 seconds and then 2.1 in total bracket the two-second wait from both sides.
        host.RunFor(1.9);
        Assert.Null(PoolManager.GetObject("Spark"));

        host.RunFor(0.2);
        GameObject? copy = PoolManager.GetObject("Spark");
        Assert.NotNull(copy);
        Assert.True(copy.activeInHierarchy);
        Assert.Equal("Spark", copy.name);
        Assert.Equal("Pool", copy.transform.parent!.gameObject.name);
    }

    /// <summary>
    /// The second name differs only in case. The third writes é as e plus a combining accent, while
    /// the pool's name uses the single character; a culture-aware comparison would treat the two as
    /// equal, an ordinal one does not.
    /// </summary>
    [Theory]
    [InlineData("Smoke")]
    [InlineData("spark")]
    [InlineData("Caf\u0065\u0301")]
    public void GetObject_ForANameNoPoolHasByOrdinalComparison_AnswersNull(string asked)
    {
        using var host = new HeadlessHost();
        PoolManager.Initialize([Part("Spark", 1), Part("Caf\u00e9", 1)]);
        Assert.Null(PoolManager.GetObject(asked));
        Assert.Null(PoolManager.GetObject(asked, Vector3.One, Quaternion.Identity));
    }

    [Fact]
    public void APoolOfThreeInUse_GrowsToFour_AndKeepsFour()
    {
        using var host = new HeadlessHost();
        PoolManager.PoolPart part = Part("Spark", 3);
        PoolManager.Initialize([part]);
        // Three copies exist, so the fourth request finds them all in use and has to add one.
        // ToList makes the calls once; left lazy, each later pass over the sequence would take
        // copies again.
        var taken = Enumerable.Range(0, 4).Select(_ => PoolManager.GetObject("Spark", new Vector3(1, 2, 3), Quaternion.Identity)!).ToList();

        Assert.Equal(4, part.ferula!.objects.Count);
        Assert.Equal(4, taken.Distinct().Count());
        Assert.All(taken, copy => Assert.Equal(new Vector3(1, 2, 3), copy.transform.position));

        host.RunFor(4.1);
        Assert.All(taken, copy => Assert.False(copy.activeSelf));
        // With all four back, the search starts from the first copy, and the count below shows
        // that nothing new was made.
        Assert.Same(taken[0], PoolManager.GetObject("Spark"));
        Assert.Equal(4, part.ferula.objects.Count);
    }

    [Fact]
    public void ACopyReturnedAndTakenAgain_IsNotPulledBackByTheTimerOfItsLastUse()
    {
        using var host = new HeadlessHost();
        PoolManager.Initialize([Part("Spark", 1)]);
        GameObject first = PoolManager.GetObject("Spark")!;
        // Taken at 0 s, returned and taken again at 3 s. The first use's timer would end at 4 s,
        // so the copy must still be active at 5 s; the second ends at 7 s, so it is inactive at
        // 7.1 s.
        host.RunFor(3);
        first.GetComponent<PoolObject>()!.ReturnToPool();
        GameObject again = PoolManager.GetObject("Spark")!;
        Assert.Same(first, again);

        host.RunFor(2);
        Assert.True(again.activeSelf);
        host.RunFor(2.1);
        Assert.False(again.activeSelf);
    }

    [Fact]
    public void ACopyThatKeepsItself_DoesNotReturnByItself()
    {
        using var host = new HeadlessHost();
        PoolManager.Initialize([Part("Banner", 1, destroyIs: true)]);
        GameObject copy = PoolManager.GetObject("Banner")!;
        // Longer than the four seconds after which an ordinary copy would have gone.
        host.RunFor(5);
        Assert.True(copy.activeSelf);
    }

    [Fact]
    public void ACopyReparentedByItsUser_ReturnsUnderThePool()
    {
        using var host = new HeadlessHost();
        PoolManager.Initialize([Part("Spark", 1)]);
        var holder = new GameObject("Holder");
        GameObject copy = PoolManager.GetObject("Spark")!;
        // The copy is still under Holder when its time runs out, so returning has to restore the
        // parent as well as deactivate it.
        copy.transform.SetParent(holder.transform, true);
        host.RunFor(4.1);
        Assert.Same(PoolManager.objectsParent!.transform, copy.transform.parent);
    }

    [Fact]
    public void APoolWithNoCopies_MakesItsFirstFromTheTemplate()
    {
        using var host = new HeadlessHost();
        PoolManager.PoolPart part = Part("Spark", 0);
        PoolManager.Initialize([part]);
        Assert.NotNull(PoolManager.GetObject("Spark"));
        Assert.Single(part.ferula!.objects);
    }

    [Fact]
    public void APartWithoutATemplate_GetsNoPool_AndIsAskedForInVain()
    {
        using var host = new HeadlessHost();
        // The faulty part comes first, so this also shows that Initialize carries on to the parts
        // after it.
        PoolManager.Initialize([new PoolManager.PoolPart { name = "Ghost", count = 2 }, Part("Spark", 1)]);
        Assert.Null(PoolManager.GetObject("Ghost"));
        Assert.NotNull(PoolManager.GetObject("Spark"));
        Assert.True(host.World.Log.Contains("'Ghost' has no template"));
    }

    [Fact]
    public void ACopyDestroyedByItsUser_LeavesThePool()
    {
        using var host = new HeadlessHost();
        PoolManager.PoolPart part = Part("Spark", 2);
        PoolManager.Initialize([part]);
        GameObject gone = PoolManager.GetObject("Spark")!;
        EngineObject.Destroy(gone);
        // A frame runs so that the destruction has taken effect before the next request.
        host.Frame();

        GameObject next = PoolManager.GetObject("Spark")!;
        Assert.NotSame(gone, next);
        // Two copies less the destroyed one leaves one: the dead entry is dropped and the survivor
        // is reused, with no replacement made.
        Assert.Single(part.ferula!.objects);
    }

    // A dancer whose animator slides its hips along x by one unit a second, so the hips' x reads the animator's time.
    private static PoolManager.PoolPart Dancer()
    {
        PoolManager.PoolPart part = Part("Dancer", 1);
        GameObject template = part.template!.gameObject;
        // The hips are a child of the template, so each copy gets its own, and the name must match
        // the path used in the clip's keys.
        var hips = new GameObject("Hips", template.transform);
        var controller = new AnimatorController("dance");
        controller.AddState("Sway", new AnimationClip("sway")
            .AddPositionKey("Hips", 0f, Vector3.Zero).AddPositionKey("Hips", 4f, new Vector3(4f, 0f, 0f)));
        Animator animator = template.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        animator.SetBoneTransform(HumanBone.Hips, hips.transform);
        return part;
    }

    [Fact]
    public void EveryCopyAddedToThePool_HoldsItsAnimatorInPlayback_UntilItsUserStopsIt()
    {
        // A frame of 0.125 s is exact in binary, so one second is eight frames with no drift.
        using var host = new HeadlessHost(new HostOptions { FrameTime = 0.125 });
        PoolManager.Initialize([Dancer()]);
        GameObject first = PoolManager.GetObject("Dancer")!;
        // The pool starts with one copy, so this one is added on demand; together the two cover
        // both ways a copy enters the pool.
        GameObject grown = PoolManager.GetObject("Dancer")!;

        host.RunFor(1);
        Assert.Equal((0f, 0f), (first.transform.Find("Hips")!.localPosition.X, grown.transform.Find("Hips")!.localPosition.X));

        first.GetComponent<Animator>()!.StopPlayback();
        host.RunFor(1);
        // Eight frames run, but 0.875 is seven steps of 0.125: one of them adds no movement. The
        // other copy, never released, stays at 0.
        Assert.Equal(0.875f, first.transform.Find("Hips")!.localPosition.X, 5);
        Assert.Equal(0f, grown.transform.Find("Hips")!.localPosition.X);
    }

    [Fact]
    public void EachWorld_HasItsOwnPools()
    {
        // The first world is disposed before the second is created, so pools surviving in plain
        // static state would show up below.
        using (var first = new HeadlessHost())
        {
            PoolManager.Initialize([Part("Spark", 1)]);
        }
        using var second = new HeadlessHost();
        Assert.Null(PoolManager.pools);
        Assert.Null(PoolManager.GetObject("Spark"));
    }
}
