using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Rendering;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Content.Geometry;
using Arrowfall.Game.Ui;

namespace Arrowfall.Game.Content.ShopScreen;

/// <summary>
/// What the shop and the reveals show their models on: a round podium, a point light that models the prize, and a
/// camera that draws its layer over a canvas, moved by its framing so the model fills the part of the screen kept for it.
/// </summary>
internal static class ModelStage
{
    /// <summary>Height of the podium's top, metres.</summary>
    public const float PodiumHeight = 0.3f;

    /// <summary>Where the camera is built, metres from the model, and its vertical field of view, degrees; its framing then moves it.</summary>
    private const float Distance = 11f, FieldOfView = 30f;

    /// <summary>The heights, metres above the stand, of the camera's eye and of the point it looks at: a look a little down onto the podium, which the framing keeps.</summary>
    private const float AimHeight = 0f, EyeHeight = 1.3f;

    public static Mesh Podium => SharedAssets.Get("shop podium", () =>
    {
        var batch = new ShapeBatch();
        batch.Add(Shapes.Cylinder, Color.FromHex("#2B3E5C"), new Vector3(0, PodiumHeight / 2 - 0.05f, 0), Quaternion.Identity, new Vector3(1.9f, PodiumHeight - 0.1f, 1.9f));
        batch.Add(Shapes.Cylinder, Color.FromHex("#D9A53A"), new Vector3(0, PodiumHeight - 0.05f, 0), Quaternion.Identity, new Vector3(1.7f, 0.1f, 1.7f));
        return batch.Build("shop podium");
    });

    /// <summary>A point light under <paramref name="parent"/> at <paramref name="at"/>.</summary>
    public static Light Light(Transform parent, Vector3 at, Color color, float intensity)
    {
        var go = new GameObject("PointLight", parent);
        go.transform.localPosition = at;
        var light = go.AddComponent<Light>();
        light.type = LightType.Point;
        light.color = color;
        light.intensity = intensity;
        light.range = 9f;
        return light;
    }

    /// <summary>Makes <paramref name="camera"/> frame the model on <paramref name="stand"/> into <paramref name="area"/>, whatever the screen's shape.</summary>
    public static void Frame(GameObject camera, Transform stand, RectTransform area)
    {
        var framing = camera.AddComponent<ModelCameraFraming>();
        framing.Subject = stand;
        framing.Area = area;
    }

    /// <summary>
    /// An inactive camera facing the model on the stand at <paramref name="stand"/>, drawing only <paramref name="layers"/>
    /// after the canvases of order <paramref name="overCanvasOrder"/> and below, and wiping depth only.
    /// </summary>
    public static GameObject Camera(string name, Vector3 stand, int overCanvasOrder, int layers)
    {
        var go = new GameObject(name);
        Vector3 eye = stand + new Vector3(0f, EyeHeight, Distance);
        Vector3 aim = stand + new Vector3(0f, AimHeight, 0f);
        go.transform.SetPositionAndRotation(eye, QuaternionMath.LookRotation(aim - eye));
        var camera = go.AddComponent<Camera>();
        camera.fieldOfView = FieldOfView;
        camera.nearClipPlane = 0.5f;
        camera.farClipPlane = 40f;
        camera.clearFlags = CameraClearFlags.Depth;
        camera.cullingMask = layers;
        camera.drawAfterCanvasOrder = overCanvasOrder;
        go.SetActive(false);
        return go;
    }
}
