/*
 * Measures one host frame over a scene whose work doesn't run out. Setup hangs spinners, pacers
 * and movers under one parent, runs 120 frames, then checks that the tweens and sequences are all
 * still alive, so a scene that has gone quiet fails instead of giving a flattering time.
 * SteadyFrame then only steps the host.
 */
using System.Collections;
using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Hosting;
using Arrowfall.Engine.Sequences;
using Arrowfall.Engine.Tweening;
using BenchmarkDotNet.Attributes;

namespace Arrowfall.Bench.Engine;

/// <summary>
/// One steady-state frame of a busy scene: 1,000 components with Update, 200 timed sequences that wait by time
/// or by frame, and 200 endless tweens. The frame should cost well under 0.2 ms and allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmark
{
    private sealed class Spinner : Component
    {
        private float _angle;

        protected override void Update()
        {
            _angle += 90f * Arrowfall.Engine.Timing.Time.deltaTime;
            // One subtraction is enough while a frame adds no more than 360 degrees, that is,
            // while it lasts up to 4 s.
            if (_angle > 360f) _angle -= 360f;
        }
    }

    private sealed class Pacer : Component
    {
        /// <summary>
        /// One wait object serves all the timed pacers, so a beat doesn't create a new one.
        /// </summary>
        private static readonly WaitForSeconds Step = new(0.05f);

        public int Beats;

        /// <summary>
        /// Neither this loop nor ByFrame ever finishes, which the sequence count in Setup relies
        /// on.
        /// </summary>
        public IEnumerator ByTime()
        {
            while (true)
            {
                Beats++;
                yield return Step;
            }
        }

        public IEnumerator ByFrame()
        {
            while (true)
            {
                Beats++;
                yield return null;
            }
        }
    }

    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var scene = new GameObject("scene");
        for (int i = 0; i < 1000; i++) new GameObject("spinner", scene.transform).AddComponent<Spinner>();
        for (int i = 0; i < 200; i++)
        {
            var pacer = new GameObject("pacer", scene.transform).AddComponent<Pacer>();
            // Even indices wait by time and odd ones by frame, 100 of each.
            pacer.StartCoroutine(i % 2 == 0 ? pacer.ByTime() : pacer.ByFrame());
        }
        for (int i = 0; i < 200; i++)
        {
            Transform mover = new GameObject("mover", scene.transform).transform;
            // Durations run from 0.5 to 2.48, so the moves reach their ends at different moments.
            // The loop count of -1 keeps them alive for the check below.
            if (i % 2 == 0) mover.MoveTo(new Vector3(i, 1, 0), 0.5f + i * 0.01f).SetLoops(-1, LoopType.Yoyo);
            else mover.ScaleTo(2f, 0.3f).SetEase(Ease.InSine).SetLoops(-1, LoopType.Restart);
        }
        // Let start-up work (Start calls, first resumes, list growth) settle before measuring.
        _host.RunFrames(120);
        // Both numbers repeat the bounds of the loops above and must change with them.
        if (_host.World.GetSystem<TweenRunner>().Count != 200 || _host.World.Coroutines.Count != 200)
            throw new InvalidOperationException("The scene did not reach its steady state: tweens or sequences have ended.");
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void SteadyFrame() => _host.Frame();
}
