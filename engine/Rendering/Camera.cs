using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Diagnostics;
using Arrowfall.Engine.Mathematics;

namespace Arrowfall.Engine.Rendering;

/// <summary>
/// A perspective view of the world from its object's pose, looking along the object's forward (+Z) with +Y up.
/// The view fills the host's screen: its aspect ratio follows the screen and <see cref="fieldOfView"/> is the
/// vertical angle, so a wider window shows more to the sides. The object's scale is ignored.
/// Screen points are pixels with the origin at the bottom-left; viewport points run from 0 to 1 over the view;
/// the z of both is the depth in world units along the camera's forward (negative behind the camera).
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The tag that marks the camera <see cref="main"/> returns.</summary>
    public const string MainCameraTag = "MainCamera";

    private float _fieldOfView = 60f;
    private float _nearClipPlane = 0.3f;
    private float _farClipPlane = 1000f;
    private float _depth;

    /// <summary>When this camera was last enabled, counted per world; earlier cameras win <see cref="main"/>.</summary>
    internal ulong EnableOrder;

    /// <summary>
    /// The first enabled camera on an active object tagged <see cref="MainCameraTag"/> in the current world, or null.
    /// It is looked up among the few enabled cameras on every call, so it follows tag and enable changes at once.
    /// </summary>
    public static Camera? main => RenderScene.Of(Core.World.Current).MainCamera;

    /// <summary>The vertical field of view in degrees, above 0 and below 180 (default 60). Other values are refused with a warning.</summary>
    public float fieldOfView
    {
        get => _fieldOfView;
        set
        {
            if (float.IsFinite(value) && value > 0f && value < 180f) _fieldOfView = value;
            else Debug.LogWarning($"Camera '{name}': a field of view of {value} degrees is not between 0 and 180; it stays {_fieldOfView}.");
        }
    }

    /// <summary>Distance in world units from the camera to the near clipping plane, above 0 and below the far plane (default 0.3).</summary>
    public float nearClipPlane
    {
        get => _nearClipPlane;
        set
        {
            if (float.IsFinite(value) && value > 0f && value < _farClipPlane) _nearClipPlane = value;
            else Debug.LogWarning($"Camera '{name}': a near plane at {value} is not between 0 and the far plane ({_farClipPlane}); it stays {_nearClipPlane}.");
        }
    }

    /// <summary>Distance in world units from the camera to the far clipping plane, beyond the near plane (default 1000).</summary>
    public float farClipPlane
    {
        get => _farClipPlane;
        set
        {
            if (float.IsFinite(value) && value > _nearClipPlane) _farClipPlane = value;
            else Debug.LogWarning($"Camera '{name}': a far plane at {value} is not beyond the near plane ({_nearClipPlane}); it stays {_farClipPlane}.");
        }
    }

    /// <summary>The colour the view starts from when <see cref="clearFlags"/> is <see cref="CameraClearFlags.SolidColor"/>.</summary>
    public Color backgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>What the camera wipes before drawing (default: the background colour).</summary>
    public CameraClearFlags clearFlags { get; set; } = CameraClearFlags.SolidColor;

    /// <summary>Bit n set: objects on layer n are drawn by this camera (default: every layer).</summary>
    public int cullingMask { get; set; } = -1;

    /// <summary>
    /// Null (default): the camera draws the world under every canvas. A number: the camera draws over the canvases of
    /// that sorting order or lower, and under the canvases of higher order, as a model shown on a UI panel is; such a
    /// camera usually wipes depth only (<see cref="CameraClearFlags.Depth"/>), so the canvases under it show through.
    /// Cameras over the same canvases draw among themselves by <see cref="depth"/>.
    /// </summary>
    public int? drawAfterCanvasOrder { get; set; }

    /// <summary>Draw order: cameras of lower depth draw first, later ones draw over them.</summary>
    public float depth
    {
        get => _depth;
        set
        {
            if (_depth == value) return;
            _depth = value;
            if (isActiveAndEnabled) RenderScene.Of(World!).CameraOrderChanged();
        }
    }

    /// <summary>Width of the view in pixels: the host's screen width.</summary>
    public int pixelWidth => gameObject.world.Screen.width;

    /// <summary>Height of the view in pixels: the host's screen height.</summary>
    public int pixelHeight => gameObject.world.Screen.height;

    /// <summary>Width divided by height of the view.</summary>
    public float aspect => pixelWidth / (float)pixelHeight;

    /// <summary>True when this camera draws objects on <paramref name="layer"/> (0..31).</summary>
    public bool RendersLayer(int layer) => (uint)layer < 32u && (cullingMask & (1 << layer)) != 0;

    /// <summary>
    /// From world space to camera space, in System.Numerics row-vector form (<c>Vector3.Transform(p, m)</c>).
    /// Camera space is left-handed like the world: +X right, +Y up, +Z forward, the camera at the origin.
    /// </summary>
    public Matrix4x4 worldToCameraMatrix =>
        Matrix4x4.CreateTranslation(-transform.position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(transform.rotation));

    /// <summary>From camera space to world space: the camera's pose without its scale.</summary>
    public Matrix4x4 cameraToWorldMatrix =>
        Matrix4x4.CreateFromQuaternion(transform.rotation) * Matrix4x4.CreateTranslation(transform.position);

    /// <summary>
    /// The left-handed perspective projection from camera space to clip space, in row-vector form
    /// (<c>Vector4.Transform(new Vector4(p, 1), m)</c>). Clip w is the depth along +Z; after the divide by w, x and y run
    /// from -1 to 1 over the view and z from -1 at the near plane to 1 at the far plane.
    /// </summary>
    public Matrix4x4 projectionMatrix
    {
        get
        {
            float tanY = TanHalfVertical;
            float n = _nearClipPlane, f = _farClipPlane;
            return new Matrix4x4(
                1f / (tanY * aspect), 0f, 0f, 0f,
                0f, 1f / tanY, 0f, 0f,
                0f, 0f, (f + n) / (f - n), 1f,
                0f, 0f, -2f * f * n / (f - n), 0f);
        }
    }

    /// <summary>The viewport point of a world position: x and y from 0 to 1 over the view (0, 0 bottom-left), z the depth in world units.</summary>
    public Vector3 WorldToViewportPoint(Vector3 position)
    {
        Vector3 local = Vector3.Transform(position - transform.position, Quaternion.Conjugate(transform.rotation));
        float tanY = TanHalfVertical;
        float tanX = tanY * aspect;
        // A point in the camera's own plane has no projection; nudge it off the plane so the answer stays finite.
        float w = MathF.Abs(local.Z) < 1e-6f ? (local.Z < 0f ? -1e-6f : 1e-6f) : local.Z;
        return new Vector3(0.5f + 0.5f * local.X / (w * tanX), 0.5f + 0.5f * local.Y / (w * tanY), local.Z);
    }

    /// <summary>The screen point of a world position: pixels from the bottom-left corner, z the depth in world units.</summary>
    public Vector3 WorldToScreenPoint(Vector3 position)
    {
        Vector3 v = WorldToViewportPoint(position);
        return new Vector3(v.X * pixelWidth, v.Y * pixelHeight, v.Z);
    }

    /// <summary>The world position seen at viewport point (x, y) at depth z world units in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport) =>
        transform.position + Vector3.Transform(ViewDirection(viewport.X, viewport.Y) * viewport.Z, transform.rotation);

    /// <summary>The world position seen at screen pixel (x, y) at depth z world units in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ToViewport(screen));

    /// <summary>The ray from the near plane through viewport point (x, y) into the world; z is ignored.</summary>
    public Ray ViewportPointToRay(Vector3 viewport)
    {
        Vector3 direction = Vector3.Transform(ViewDirection(viewport.X, viewport.Y), transform.rotation);
        return new Ray(transform.position + direction * _nearClipPlane, direction);
    }

    /// <summary>The ray from the near plane through screen pixel (x, y) into the world; z is ignored.</summary>
    public Ray ScreenPointToRay(Vector3 screen) => ViewportPointToRay(ToViewport(screen));

    protected override void OnEnable() => RenderScene.Of(World!).Add(this);

    protected override void OnDisable() => RenderScene.Of(World!).Remove(this);

    private float TanHalfVertical => MathF.Tan(_fieldOfView * Mathf.Deg2Rad * 0.5f);

    /// <summary>The camera-space direction through a viewport point, scaled so its z is 1.</summary>
    private Vector3 ViewDirection(float x, float y)
    {
        float tanY = TanHalfVertical;
        return new Vector3((2f * x - 1f) * tanY * aspect, (2f * y - 1f) * tanY, 1f);
    }

    private Vector3 ToViewport(Vector3 screen) => new(screen.X / pixelWidth, screen.Y / pixelHeight, screen.Z);
}
