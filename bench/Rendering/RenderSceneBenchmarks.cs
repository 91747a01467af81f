using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Hosting;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Rendering;
using BenchmarkDotNet.Attributes;

namespace Arrowfall.Bench.Rendering;

/// <summary>
/// A frame of a busy duel on the headless host: a dozen running effects and a few arrow trails, stepped by the render
/// scene at the end of the frame. A frame should allocate nothing once the buffers have grown.
/// </summary>
[MemoryDiagnoser]
public class RenderSceneBenchmarks
{
    private HeadlessHost _host = null!;
    private Transform[] _arrows = [];
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new HostOptions { Seed = 3 });
        for (int i = 0; i < 12; i++)
        {
            var effect = new GameObject($"effect {i}").AddComponent<ParticleSystem>();
            effect.main.startLifetime = new MinMax(0.5f, 1.5f);
            effect.main.gravityModifier = 0.5f;
            effect.emission.rateOverTime = 60f;
            effect.shape.shapeType = i % 2 == 0 ? ParticleSystemShapeType.Sphere : ParticleSystemShapeType.Mesh;
            effect.shape.mesh = MeshGenerators.Box(Vector3.One);
            effect.colorOverLifetime.enabled = true;
            effect.colorOverLifetime.color = Gradient.Blend(Color.white, Color.clear);
            effect.sizeOverLifetime.enabled = true;
            effect.sizeOverLifetime.size = Curve.Line(1f, 0f);
        }
        _arrows = new Transform[4];
        for (int i = 0; i < _arrows.Length; i++)
        {
            var trail = new GameObject($"arrow {i}").AddComponent<TrailRenderer>();
            trail.time = 0.5f;
            _arrows[i] = trail.transform;
        }
        _host.RunFor(3.0);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void FrameWithEffects()
    {
        _frame++;
        foreach (Transform arrow in _arrows) arrow.position = new Vector3(_frame * 0.3f, 1f, 0f);
        _host.Frame();
    }
}
