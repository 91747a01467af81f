/*
 * Checks when components receive their life-cycle calls, from creation through activation,
 * destruction and exceptions to application notices. Most of the tests attach a Recorder, advance
 * the host by whole frames and compare its journal with the exact calls expected. The default
 * frame lasts 1/60 s and a fixed step 0.02 s, so whether FixedUpdate appears depends on how many
 * frames have passed.
 */
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Hosting;

namespace Arrowfall.Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void Component_ReceivesCallsInFrameOrder_FromCreationThroughItsFirstFrames()
    {
        using var host = new HeadlessHost();
        var recorder = new GameObject("a").AddComponent<Recorder>();
        // Both calls happen inside AddComponent, before any frame runs.
        Assert.Equal(new[] { "r.Awake", "r.OnEnable" }, recorder.Journal);

        host.Frame();
        // No FixedUpdate yet: 1/60 s is about 0.017 s, short of the first step at 0.02 s.
        Assert.Equal(new[] { "r.Awake", "r.OnEnable", "r.Start", "r.Update", "r.LateUpdate" }, recorder.Journal);

        recorder.Journal.Clear();
        host.Frame(); // 2/60 s: the first whole fixed step of 0.02 s falls in this frame
        Assert.Equal(new[] { "r.FixedUpdate", "r.Update", "r.LateUpdate" }, recorder.Journal);
    }

    [Fact]
    public void ComponentCreatedDuringAFrame_StartsOnTheNextFrame()
    {
        using var host = new HeadlessHost();
        Recorder? late = null;
        var first = new GameObject("a").AddComponent<Recorder>();
        // Creates the second object in the middle of the Update pass. The null check keeps it to
        // one, as this runs again in the next frame.
        first.OnUpdate = r =>
        {
            if (late is not null) return;
            late = new GameObject("b").AddComponent<Recorder>();
        };
        host.Frame();
        // The new component wakes at once but gets neither Start nor Update in the frame that
        // created it.
        Assert.Equal(new[] { "r.Awake", "r.OnEnable" }, late!.Journal);
        host.Frame();
        Assert.Equal(new[] { "r.Awake", "r.OnEnable", "r.Start", "r.FixedUpdate", "r.Update", "r.LateUpdate" }, late.Journal);
    }

    [Fact]
    public void ComponentOnInactiveObject_WakesOnFirstActivation_AndStartsWhenEnabled()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("sleeper");
        // Must come before AddComponent, which would otherwise wake the component at once.
        go.SetActive(false);
        var recorder = go.AddComponent<Recorder>();
        host.RunFrames(3);
        Assert.Empty(recorder.Journal);

        go.SetActive(true);
        Assert.Equal(new[] { "r.Awake", "r.OnEnable" }, recorder.Journal);
        host.Frame();
        // This is the fourth frame, ending at about 0.067 s, so it contains the fixed step at 0.06
        // s.
        Assert.Equal(new[] { "r.Awake", "r.OnEnable", "r.Start", "r.FixedUpdate", "r.Update", "r.LateUpdate" }, recorder.Journal);

        recorder.Journal.Clear();
        recorder.enabled = false;
        // Adds nothing to the journal while the component is disabled, so only the two switches
        // remain.
        host.Frame();
        recorder.enabled = true;
        Assert.Equal(new[] { "r.OnDisable", "r.OnEnable" }, recorder.Journal);
    }

    [Fact]
    public void DeactivatingAParent_DisablesTheWholeSubtree_AndReactivatingEnablesIt()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent");
        var child = new GameObject("child", parent.transform).AddComponent<Recorder>();
        host.Frame();
        child.Journal.Clear();

        parent.SetActive(false);
        Assert.False(child.gameObject.activeInHierarchy);
        // The child's own flag is untouched. Only activeInHierarchy takes the parent into account.
        Assert.True(child.gameObject.activeSelf);
        host.Frame();
        parent.SetActive(true);
        host.Frame();
        // Fixed steps depend on elapsed time and are filtered out. There is no second Start after
        // the object is enabled again.
        Assert.Equal(new[] { "r.OnDisable", "r.OnEnable", "r.Update", "r.LateUpdate" }, child.Journal.Where(j => j != "r.FixedUpdate"));
    }

    [Fact]
    public void DestroyedObject_AnswersUntilTheEndOfTheFrame_ThenIsGoneWithItsChildren()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent");
        var child = new GameObject("child", parent.transform).AddComponent<Recorder>();
        bool existedWithinFrame = false;
        var killer = new GameObject("killer").AddComponent<Recorder>();
        killer.OnUpdate = _ =>
        {
            EngineObject.Destroy(parent);
            // Destroy only schedules the removal, so for the rest of this Update both objects
            // exist and are still linked.
            existedWithinFrame = parent.Exists() && child.Exists() && child.transform.parent == parent.transform;
        };
        host.Frame();
        Assert.True(existedWithinFrame);
        Assert.False(parent.Exists());
        Assert.False(child.Exists());
        Assert.Contains("r.OnDestroy", child.Journal);
        Assert.Null(GameObject.Find("parent"));
        Assert.DoesNotContain(parent, host.World.Roots);
    }

    [Fact]
    public void DestroyWithDelay_RemovesAfterThatMuchScaledTime()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("temp");
        // At half speed a delay of 1 s takes 2 s of host time. After 1.9 s only 0.95 s of scaled
        // time has passed, and after 2.1 s it is 1.05 s.
        host.World.Time.timeScale = 0.5f;
        EngineObject.Destroy(go, 1f);
        host.RunFor(1.9);
        Assert.True(go.Exists());
        host.RunFor(0.2);
        Assert.False(go.Exists());
    }

    [Fact]
    public void DestroyingAComponent_LeavesItsObject()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("keeper");
        var recorder = go.AddComponent<Recorder>();
        EngineObject.Destroy(recorder);
        host.Frame();
        Assert.False(recorder.Exists());
        Assert.True(go.Exists());
        Assert.Null(go.GetComponent<Recorder>());
        // Destroyed before its first frame, the component still gets that whole frame, then
        // OnDisable and OnDestroy in that order.
        Assert.Equal(new[] { "r.Awake", "r.OnEnable", "r.Start", "r.Update", "r.LateUpdate", "r.OnDisable", "r.OnDestroy" }, recorder.Journal);
    }

    [Fact]
    public void ThrowingComponent_IsLogged_AndOthersStillRun()
    {
        // The host throws on a component's exception unless told otherwise, so this is switched
        // off to let the log collect them.
        using var host = new HeadlessHost(new HostOptions { FailOnException = false });
        var bad = new GameObject("bad").AddComponent<Recorder>();
        bad.OnUpdate = _ => throw new InvalidOperationException("boom");
        var good = new GameObject("good").AddComponent<Recorder>();
        host.RunFrames(2);
        // One exception per frame: a component that throws is not switched off and is called again
        // in the next frame.
        Assert.Equal(2, host.World.Log.ExceptionCount);
        Assert.True(host.World.Log.Contains("Update of Recorder on 'bad'"));
        Assert.Equal(2, good.Journal.Count(j => j == "r.Update"));
    }

    [Fact]
    public void ThrowingComponent_FailsTheHost_WhenAskedTo()
    {
        using var host = new HeadlessHost();
        new GameObject("bad").AddComponent<Recorder>().OnUpdate = _ => throw new InvalidOperationException("boom");
        var error = Assert.Throws<InvalidOperationException>(host.Frame);
        // The host throws an exception of its own and keeps the component's as the inner one.
        Assert.Equal("boom", error.InnerException!.Message);
    }

    [Fact]
    public void ApplicationNotifications_ReachEveryLiveComponent()
    {
        using var host = new HeadlessHost();
        var a = new GameObject("a").AddComponent<Recorder>();
        var inactive = new GameObject("b");
        var b = inactive.AddComponent<Recorder>();
        inactive.SetActive(false);
        host.Frame();
        host.Pause(true);
        host.Focus(false);
        host.Quit();
        // Skips Awake, OnEnable, Start, Update and LateUpdate from the one frame that ran. The
        // notices arrive straight from the host's calls, with no further frame.
        Assert.Equal(new[] { "r.Pause(True)", "r.Focus(False)", "r.Quit" }, a.Journal.Skip(5));
        // An inactive object is still told that the application quits.
        Assert.Contains("r.Quit", b.Journal);
        Assert.True(host.World.Application.isPaused);
        Assert.False(host.World.Application.isFocused);
    }
}
