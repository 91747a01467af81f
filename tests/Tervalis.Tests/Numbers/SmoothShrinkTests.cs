/*
 * Tests xShrink.SmoothShrink, a coroutine that counts a label from $0 to a value in 21 updates,
 * with one wait after each. Scene supplies the headless host, the component that runs the count
 * and the label. Follow steps the host until the count ends and records each new text with its
 * times, which the tests compare with the texts from Steps. Other tests interrupt a count, replace
 * it with a newer one or leave out something it needs.
 */
using Arrowfall.Engine.Animation;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Hosting;
using Arrowfall.Engine.Sequences;
using Arrowfall.Engine.UI;
using Tervalis.Numbers;

namespace Tervalis.Tests.Numbers;

// Inside the namespace, so that it wins over the library's own Tervalis.Time.
using Time = Arrowfall.Engine.Timing.Time;

public class SmoothShrinkTests
{
    /// <summary>Frames of 1/8 s keep the step times exact in binary.</summary>
    private const double FrameTime = 0.125;

    private sealed class Scene : IDisposable
    {
        public readonly HeadlessHost Host = new(new HostOptions { FrameTime = FrameTime });
        public readonly Component Counter;
        public readonly TextLabel Label;
        /// <summary>
        /// Keeps separators in the expected texts fixed, such as the comma in $-5,000, whatever the
        /// machine's locale.
        /// </summary>
        private readonly CultureScope _culture = CultureScope.Invariant();

        /// <summary>
        /// Field initialisers run before this body, so the host exists by the time the first
        /// GameObject is made. Counter and label sit on separate objects so that a test can destroy
        /// one without the other.
        /// </summary>
        public Scene()
        {
            Counter = new GameObject("Counter").AddComponent<MoneyCounter>();
            Label = new GameObject("Money").AddComponent<TextLabel>();
        }

        /// <summary>
        /// Runs until <paramref name="count"/> ends and answers each new text of the label with the scaled and the
        /// real time of the frame that wrote it, and the scaled time at which the count ended.
        /// </summary>
        public (List<(string Text, float Scaled, float Real)> Updates, float EndedAt) Follow(Coroutine count, double timeout = 60)
        {
            // SmoothShrink writes $0 before any frame runs, so the text found here is already the
            // first update, at time zero.
            var updates = new List<(string, float, float)> { (Label.text, Time.time, Time.unscaledTime) };
            string last = Label.text;
            Host.RunUntil(() =>
            {
                // Only a change is recorded, so two equal texts in a row would count as one
                // update. A target used with Follow must therefore give 21 different texts.
                if (Label.text != last)
                {
                    last = Label.text;
                    updates.Add((last, Time.time, Time.unscaledTime));
                }
                // The end is checked after the text, so a text written in the final frame is still
                // recorded.
                return count.IsDone;
            }, timeout, "the end of the count");
            return (updates, Time.time);
        }

        public void Dispose()
        {
            Host.Dispose();
            _culture.Dispose();
        }
    }

    /// <summary>Records the label's text each time the state it sits on is entered.</summary>
    private sealed class TextOnEnter : StateBehaviour
    {
        public TextLabel? Label;
        public List<string> Seen = new();

        public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Seen.Add(Label!.text);
    }

    /// <summary>
    /// Has no behaviour of its own, because the count needs a component only to run its coroutine
    /// on.
    /// </summary>
    private sealed class MoneyCounter : Component
    {
    }

    /// <summary>The texts of a count to <paramref name="target"/>: the fractions 0 to 19/20 of it, then <paramref name="last"/>.</summary>
    private static string[] Steps(long target, string last) =>
        [.. Enumerable.Range(0, 20).Select(k => "$" + xShrink.Shrink(target * (k / 20.0))), last];

    /// <summary>
    /// Each row holds the target, the wait in seconds, the time scale and the expected texts. The
    /// first row spells its texts out, so it also checks Steps and the steps of 1/20; the others
    /// build theirs with the same Shrink that the count uses.
    /// </summary>
    public static TheoryData<long, float, float, string[]> Counts => new()
    {
        { 1000, 0.25f, 1f, ["$0", "$50", "$100", "$150", "$200", "$250", "$300", "$350", "$400", "$450", "$500",
            "$550", "$600", "$650", "$700", "$750", "$800", "$850", "$900", "$950", "$1K"] },
        { 20000, 0.5f, 1f, Steps(20000, "$20K") },
        { 1000, 0.25f, 0.5f, Steps(1000, "$1K") },
        { 1000, 0.5f, 2f, Steps(1000, "$1K") },
        { -5000, 0.25f, 1f, Steps(-5000, "$-5,000") },
        // The last step shows the value itself: a float of it would read 1B.
        { 999_999_999, 0.25f, 1f, Steps(999_999_999, "$1000M") },
    };

    [Theory]
    [MemberData(nameof(Counts))]
    public void SmoothShrink_CountsUpIn21Updates_OneEverySpeedSecondsOfScaledTime_AndEndsAfterTheLastWait(
        long toValue, float speed, float timeScale, string[] expected)
    {
        using var scene = new Scene();
        // Set before the count starts, so that the first wait is stretched as well.
        Time.timeScale = timeScale;

        Coroutine count = xShrink.SmoothShrink(scene.Counter, scene.Label, toValue, speed, null)!;
        var (updates, endedAt) = scene.Follow(count);

        Assert.Equal(expected, updates.Select(u => u.Text));
        for (int k = 0; k < updates.Count; k++)
        {
            Assert.Equal(k * speed, updates[k].Scaled, 4);
            // Waits run on scaled time: at a speed of 0.25 and a time scale of 0.5, update 4
            // ($200) comes after 1 scaled second, which is 2 real ones.
            Assert.Equal(k * speed / timeScale, updates[k].Real, 4);
        }
        // One more wait follows the last text: at a speed of 0.25 it appears at 20 * 0.25 = 5 s
        // and the coroutine ends at 5.25 s.
        Assert.Equal(21 * speed, endedAt, 4);
        Assert.Equal(0, scene.Host.World.Log.ErrorCount);
    }

    [Fact]
    public void SmoothShrink_PlaysAddOnTheAnimator_WithEachLabelUpdate()
    {
        using var scene = new Scene();
        var controller = new AnimatorController("money");
        controller.AddState("Idle").loop = true;
        var hook = new TextOnEnter { Label = scene.Label };
        controller.AddState("Add").AddStateBehaviour(hook);
        var animator = new GameObject("Pulse").AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;

        scene.Follow(xShrink.SmoothShrink(scene.Counter, scene.Label, 1000, 0.25f, animator)!);
        // One more frame lets the animator enter a state that is still pending when the count
        // ends.
        scene.Host.Frame();

        // No transition leads out of Add, so 21 entries show that each update enters the state
        // afresh even while it is the current one, and that the label already has its new text by
        // then.
        Assert.Equal(Steps(1000, "$1K"), hook.Seen);
    }

    public enum Interruption { HostDestroyed, HostDeactivated, LabelDestroyed, AnimatorDestroyed }

    [Theory]
    [InlineData(Interruption.HostDestroyed, "$250")]
    [InlineData(Interruption.HostDeactivated, "$250")]
    [InlineData(Interruption.LabelDestroyed, "$250")]
    [InlineData(Interruption.AnimatorDestroyed, "$1K")]
    public void SmoothShrink_EndsWhenItsHostOrLabelGoesAway_AndGoesOnWithoutAGoneAnimator(Interruption what, string finalText)
    {
        using var scene = new Scene();
        var animator = new GameObject("Pulse").AddComponent<Animator>();
        animator.runtimeAnimatorController = new AnimatorController("pulse");
        animator.runtimeAnimatorController.AddState("Add");
        Coroutine count = xShrink.SmoothShrink(scene.Counter, scene.Label, 1000, 0.25f, animator)!;
        // $250 is 1000 * 5/20, so the count stops partway, where any later update would change the
        // text.
        scene.Host.RunUntil(() => scene.Label.text == "$250", 10, "the sixth update");

        switch (what)
        {
            case Interruption.HostDestroyed: EngineObject.Destroy(scene.Counter.gameObject); break;
            case Interruption.HostDeactivated: scene.Counter.gameObject.SetActive(false); break;
            case Interruption.LabelDestroyed: EngineObject.Destroy(scene.Label.gameObject); break;
            case Interruption.AnimatorDestroyed: EngineObject.Destroy(animator.gameObject); break;
        }
        // Left alone, the count would need four more seconds, from 1.25 s to 5.25 s, so after ten
        // it has either finished or been ended early.
        scene.Host.RunFor(10);

        Assert.True(count.IsDone);
        // A lost host or label freezes the text at $250, while the animator is optional and the
        // count reaches $1K without it.
        Assert.Equal(finalText, scene.Label.text);
        Assert.Equal(0, scene.Host.World.Log.ErrorCount);
    }

    [Fact]
    public void SmoothShrink_NewerCountOnTheSameLabel_TakesItOver()
    {
        using var scene = new Scene();
        Coroutine older = xShrink.SmoothShrink(scene.Counter, scene.Label, 1000, 0.25f, null)!;
        scene.Host.RunUntil(() => scene.Label.text == "$250", 10, "the sixth update");

        // The newer count writes $0 at once, so Follow starts from its first text and not from the
        // older $250.
        Coroutine newer = xShrink.SmoothShrink(scene.Counter, scene.Label, 2000, 0.375f, null)!;
        var (updates, _) = scene.Follow(newer);

        // The older count's waits of 0.25 s would put its texts among these if it were still
        // writing.
        Assert.Equal(Steps(2000, "$2K"), updates.Select(u => u.Text));
        Assert.True(older.IsDone);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(-1f)]
    [InlineData(float.PositiveInfinity)]
    public void SmoothShrink_TakesAWaitThatIsNoTime_AsOneUpdateAFrame(float speed)
    {
        using var scene = new Scene();

        Coroutine count = xShrink.SmoothShrink(scene.Counter, scene.Label, 1000, speed, null)!;
        var (updates, endedAt) = scene.Follow(count);

        Assert.True(scene.Host.World.Log.Contains("is not a time"));
        Assert.Equal(Steps(1000, "$1K"), updates.Select(u => u.Text));
        // An unusable wait is logged and then takes a single frame, so the count ends after 21 *
        // 0.125 = 2.625 s.
        Assert.Equal(21 * FrameTime, endedAt, 4);
    }

    [Fact]
    public void SmoothShrink_WithoutAHostOrALabel_IsReported_AndStartsNothing()
    {
        using var scene = new Scene();

        Assert.Null(xShrink.SmoothShrink(null, scene.Label, 1000, 0.25f, null));
        Assert.True(scene.Host.World.Log.Contains("no component to host the count"));
        Assert.Null(xShrink.SmoothShrink(scene.Counter, null, 1000, 0.25f, null));
        Assert.True(scene.Host.World.Log.Contains("no label to count on"));
        // The refused call leaves the label untouched, without even the opening $0.
        Assert.Equal("", scene.Label.text);
    }
}
