/*
 * Pins the order of work inside one frame. An actor sets up a coroutine, a physics wait, a delayed
 * call, a tween and its own removal, while marker systems and an animator hook note the other
 * phases. They all write to one static journal, which is cleared after the setup and compared in
 * full after a single frame.
 */
using System.Collections;
using Arrowfall.Engine.Animation;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Hosting;
using Arrowfall.Engine.Sequences;
using Arrowfall.Engine.Tests.Animation;
using Arrowfall.Engine.Tweening;

namespace Arrowfall.Engine.Tests.Core;

public class FrameOrderTests
{
    private static readonly List<string> s_journal = new();

    private sealed class Actor : Component
    {
        protected override void Start() => s_journal.Add("Start");
        protected override void FixedUpdate() => s_journal.Add("FixedUpdate");
        protected override void Update() => s_journal.Add("Update");
        protected override void LateUpdate() => s_journal.Add("LateUpdate");
        /// <summary>
        /// Writes its own wording, since what counts here is that removal comes last, after the
        /// systems of the end-of-frame phase.
        /// </summary>
        protected override void OnDestroy() => s_journal.Add("removed at the end of the frame");

        private void Delayed() => s_journal.Add("delayed call");

        public void Begin()
        {
            StartCoroutine(NextFrame());
            StartCoroutine(AfterPhysics());
            // A delay of 0 still does not run the call at once. It waits for its place in the
            // frame, after the coroutines.
            Invoke(nameof(Delayed), 0f);
            // The tween calls its setter again and again, so just the first call is noted. If that
            // call came while the tween was being created, the entry would be lost when the
            // journal is cleared.
            bool first = true;
            Tweens.To(() => 0f, _ =>
            {
                if (first) s_journal.Add("tween");
                first = false;
            }, 1f, 1f);
            // Asked for before the frame starts, yet the actor still receives Start, both updates
            // and its delayed call in that frame.
            Destroy(this);
        }

        private static IEnumerator NextFrame()
        {
            yield return null;
            s_journal.Add("sequence");
        }

        private static IEnumerator AfterPhysics()
        {
            // Resumes after the physics systems of the fixed step, still ahead of Update in the
            // same frame.
            yield return WaitForFixedUpdate.Instance;
            s_journal.Add("sequence after the physics step");
        }
    }

    /// <summary>
    /// Notes the animator's turn once, by whichever of the two hooks is called first.
    /// </summary>
    private sealed class PhaseMark : StateBehaviour
    {
        private bool _noted;

        public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Note();

        public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Note();

        private void Note()
        {
            if (!_noted) s_journal.Add("animator hook");
            _noted = true;
        }
    }

    private abstract class MarkSystem(FramePhase phase, string mark) : WorldSystem
    {
        public override FramePhase Phase => phase;
        public override void Run() => s_journal.Add(mark);
    }

    private sealed class InputMark() : MarkSystem(FramePhase.Input, "input");
    private sealed class PhysicsMark() : MarkSystem(FramePhase.FixedStep, "physics step");
    private sealed class EndMark() : MarkSystem(FramePhase.EndOfFrame, "end of frame");

    [Fact]
    public void OneFrame_RunsEveryPart_InTheOrderOfTheDesign()
    {
        // One fixed step of 0.02 s fits a frame of 0.02 s exactly.
        using var host = new HeadlessHost(new HostOptions { FrameTime = 0.02 });
        // Asking the world for a system is enough to have it run, so the results are not needed.
        host.World.GetSystem<InputMark>();
        host.World.GetSystem<PhysicsMark>();
        host.World.GetSystem<EndMark>();
        var controller = new AnimatorController("order");
        controller.AddState("Idle", Figure.Ramp("idle")).AddStateBehaviour(new PhaseMark());
        new Figure(controller);
        var actor = new GameObject("actor").AddComponent<Actor>();
        actor.Begin();
        // Has to follow Begin and come before the frame, so that the journal holds only what the
        // frame itself writes.
        s_journal.Clear();

        host.Frame();

        Assert.Equal(new[]
        {
            "input",
            "Start",
            "FixedUpdate", "physics step", "sequence after the physics step",
            "Update",
            "sequence",
            "delayed call",
            "tween",
            "animator hook",
            "LateUpdate",
            "end of frame",
            "removed at the end of the frame",
        }, s_journal);
    }
}
