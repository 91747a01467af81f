using System.Runtime.InteropServices;
using Arrowfall.Engine.Core;

namespace Arrowfall.Engine.Rendering;

/// <summary>
/// What a world shows: its enabled cameras, renderers and lights, and its <see cref="Settings"/>. Components join when
/// they are enabled on an active object and leave when disabled or destroyed; the host's renderer reads the lists
/// after each frame. The lists are spans over live storage: read them, do not hold them across frames.
/// </summary>
public sealed class RenderScene : WorldSystem
{
    private readonly List<Camera> _cameras = new();
    private readonly List<MeshRenderer> _meshRenderers = new();
    private readonly List<LineRenderer> _lineRenderers = new();
    private readonly List<TrailRenderer> _trailRenderers = new();
    private readonly List<ParticleSystem> _particleSystems = new();
    private readonly List<Light> _lights = new();
    private bool _camerasSorted = true;
    private ulong _enableCounter;

    /// <summary>The scene of <paramref name="world"/>, created on first use.</summary>
    public static RenderScene Of(World world) => world.GetSystem<RenderScene>();

    public override FramePhase Phase => FramePhase.EndOfFrame;

    /// <summary>Fog and ambient light of this world.</summary>
    public RenderSettingsState Settings { get; } = new();

    /// <summary>Enabled cameras in draw order: by <see cref="Camera.depth"/>, equal depths in the order they were enabled.</summary>
    public ReadOnlySpan<Camera> Cameras
    {
        get
        {
            if (!_camerasSorted) SortCameras();
            return CollectionsMarshal.AsSpan(_cameras);
        }
    }

    /// <summary>Enabled mesh renderers, in the order they were enabled.</summary>
    public ReadOnlySpan<MeshRenderer> MeshRenderers => CollectionsMarshal.AsSpan(_meshRenderers);

    /// <summary>Enabled line renderers, in the order they were enabled.</summary>
    public ReadOnlySpan<LineRenderer> LineRenderers => CollectionsMarshal.AsSpan(_lineRenderers);

    /// <summary>Enabled trail renderers, in the order they were enabled.</summary>
    public ReadOnlySpan<TrailRenderer> TrailRenderers => CollectionsMarshal.AsSpan(_trailRenderers);

    /// <summary>Enabled particle systems, in the order they were enabled.</summary>
    public ReadOnlySpan<ParticleSystem> ParticleSystems => CollectionsMarshal.AsSpan(_particleSystems);

    /// <summary>Enabled lights, in the order they were enabled.</summary>
    public ReadOnlySpan<Light> Lights => CollectionsMarshal.AsSpan(_lights);

    /// <summary>The first enabled camera, in the order they were enabled, whose object is tagged <see cref="Camera.MainCameraTag"/>.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? best = null;
            foreach (Camera camera in _cameras)
            {
                if (camera.CompareTag(Camera.MainCameraTag) && (best is null || camera.EnableOrder < best.EnableOrder)) best = camera;
            }
            return best;
        }
    }

    /// <summary>After LateUpdate, so poses are final: trails record their objects' positions and particle systems step on scaled time.</summary>
    public override void Run()
    {
        double now = World.Time.timeAsDouble;
        foreach (TrailRenderer trail in _trailRenderers) trail.Record(now);
        float deltaTime = World.Time.deltaTime;
        foreach (ParticleSystem system in _particleSystems) system.Simulate(deltaTime);
    }

    internal void Add(Camera camera)
    {
        camera.EnableOrder = ++_enableCounter;
        _cameras.Add(camera);
        _camerasSorted = false;
    }

    internal void Remove(Camera camera) => _cameras.Remove(camera);

    internal void Add(Light light) => _lights.Add(light);

    internal void Remove(Light light) => _lights.Remove(light);

    internal void Add(Renderer renderer)
    {
        switch (renderer)
        {
            case MeshRenderer mesh: _meshRenderers.Add(mesh); break;
            case LineRenderer line: _lineRenderers.Add(line); break;
            case TrailRenderer trail: _trailRenderers.Add(trail); break;
            case ParticleSystem particles: _particleSystems.Add(particles); break;
        }
    }

    internal void Remove(Renderer renderer)
    {
        switch (renderer)
        {
            case MeshRenderer mesh: _meshRenderers.Remove(mesh); break;
            case LineRenderer line: _lineRenderers.Remove(line); break;
            case TrailRenderer trail: _trailRenderers.Remove(trail); break;
            case ParticleSystem particles: _particleSystems.Remove(particles); break;
        }
    }

    internal void CameraOrderChanged() => _camerasSorted = false;

    /// <summary>A stable insertion sort: a handful of cameras, and no allocation.</summary>
    private void SortCameras()
    {
        for (int i = 1; i < _cameras.Count; i++)
        {
            Camera moving = _cameras[i];
            int j = i - 1;
            while (j >= 0 && Later(_cameras[j], moving))
            {
                _cameras[j + 1] = _cameras[j];
                j--;
            }
            _cameras[j + 1] = moving;
        }
        _camerasSorted = true;
    }

    private static bool Later(Camera a, Camera b) => a.depth > b.depth || (a.depth == b.depth && a.EnableOrder > b.EnableOrder);
}
