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

    public override void Run()
    {
    }

    internal void Add(Camera camera)
    {
        camera.EnableOrder = ++_enableCounter;
        _cameras.Add(camera);
        _camerasSorted = false;
    }

    internal void Remove(Camera camera) => _cameras.Remove(camera);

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
