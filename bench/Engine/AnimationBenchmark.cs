/*
 * Measures the host stepping many animators that share one controller. Setup builds two clips and
 * their states, then creates the bone objects, whose names and nesting must match the paths the
 * clips are keyed by. Transitions in both directions keep the figures switching between the
 * states, so after 240 settling frames SteadyFrame only has to step the host.
 */
using System.Numerics;
using Arrowfall.Engine.Animation;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Hosting;
using BenchmarkDotNet.Attributes;

namespace Arrowfall.Bench.Engine;

/// <summary>
/// One steady-state frame of 40 animated figures of 16 bones each: every bone's rotation and position is keyed, the
/// figures cross-fade between two looping states every second and a hook watches each state's normalized time.
/// The frame should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class AnimationBenchmark
{
    private const int Figures = 40;
    private const int Bones = 16;

    /// <summary>
    /// Acts once per visit to a state: entering clears the flag, and the first update at or past
    /// the halfway point sets it, after which updates only test it.
    /// </summary>
    private sealed class Watcher : StateBehaviour
    {
        private bool _passed;

        public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => _passed = false;

        public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
        {
            if (!_passed && stateInfo.normalizedTime >= 0.5f) _passed = true;
        }
    }

    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var controller = new AnimatorController("figure");
        AnimatorState walk = controller.AddState("Walk", Clip("walk", 20f));
        AnimatorState wave = controller.AddState("Wave", Clip("wave", -35f));
        foreach (AnimatorState state in new[] { walk, wave })
        {
            state.loop = true;
            state.AddStateBehaviour<Watcher>();
        }
        AnimatorStateTransition there = walk.AddTransition(wave);
        AnimatorStateTransition back = wave.AddTransition(walk);
        foreach (AnimatorStateTransition transition in new[] { there, back })
        {
            // No other condition is added, so exit time alone starts each cross-fade, and the pair
            // of transitions makes the cycle endless.
            transition.hasExitTime = true;
            transition.exitTime = 0.75f;
            transition.duration = 0.25f;
        }
        for (int f = 0; f < Figures; f++)
        {
            var figure = new GameObject($"figure{f}");
            Transform parent = figure.transform;
            // Each bone becomes the parent of the next, giving one chain of 16 rather than 16
            // siblings; the third bone's path is b0/b1/b2.
            for (int b = 0; b < Bones; b++) parent = new GameObject($"b{b}", parent).transform;
            figure.AddComponent<Animator>().runtimeAnimatorController = controller;
        }
        // Let bindings, list growth and the first cross-fades settle before measuring.
        _host.RunFrames(240);
    }

    private static AnimationClip Clip(string name, float swingDegrees)
    {
        var clip = new AnimationClip(name);
        string path = "";
        for (int b = 0; b < Bones; b++)
        {
            // The path grows by one name per bone and has to agree with the chain built in Setup,
            // or the keys would name bones that don't exist.
            path = b == 0 ? "b0" : $"{path}/b{b}";
            for (int k = 0; k <= 4; k++)
            {
                // The sine gives 0, 1, 0, -1, 0 over the five keys, so a swing of 20 goes through
                // 0, 20, 0, -20 and 0 degrees before conversion to radians. First and last keys
                // agree, so the rotation loops without a jump.
                float angle = swingDegrees * MathF.Sin(k * MathF.PI / 2f) * MathF.PI / 180f;
                clip.AddRotationKey(path, k * 0.25f, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle));
                // Keys are 0.25 apart, ending at 1.0; the height rises from 0.30 to 0.34, so each
                // key holds a new value.
                clip.AddPositionKey(path, k * 0.25f, new Vector3(0f, 0.3f + 0.01f * k, 0f));
            }
        }
        return clip;
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void SteadyFrame() => _host.Frame();
}
