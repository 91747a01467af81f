using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Rendering;
using Arrowfall.Game.Cameras;
using Arrowfall.Game.Content.Cameras;

namespace Arrowfall.Game.Content.Scene;

/// <summary>
/// The view of the duel: the main camera with its poses (it starts behind the player's right shoulder, looking down the lane), a soft fill light
/// from the camera's side (each location brings its own sun), the ambient light and a linear haze.
/// </summary>
internal static class SceneView
{
    public static readonly Color SkyColor = Color.FromHex("#BFE3FF");
    public static readonly Color BonusSkyColor = Color.FromHex("#FFD9A8");

    /// <summary>Sets the ambient light and the haze and creates the fill light.</summary>
    public static void Light()
    {
        RenderSettings.ambientLight = new Color(0.46f, 0.5f, 0.58f);
        RenderSettings.fog = true;
        RenderSettings.fogMode = FogMode.Linear;
        RenderSettings.fogColor = SkyColor;
        RenderSettings.fogStartDistance = 30f;
        RenderSettings.fogEndDistance = 140f;

        var fill = new GameObject("Directional Light");
        fill.transform.rotation = QuaternionMath.Euler(35f, -40f, 0f);
        var light = fill.AddComponent<Light>();
        light.type = LightType.Directional;
        light.color = Color.FromHex("#FFF4E0");
        light.intensity = 0.35f;
    }

    /// <summary>
    /// The main camera with its director, its poses and its flight, inactive: it joins the scene in start-up order.
    /// It stands in the duel overview; the director fits the field of view to the screen on its first frame.
    /// </summary>
    public static CameraController Camera()
    {
        var go = new GameObject("Main Camera") { tag = Engine.Rendering.Camera.MainCameraTag };
        go.SetActive(false);
        var camera = go.AddComponent<Camera>();
        camera.nearClipPlane = 0.1f;
        camera.farClipPlane = 400f;
        camera.backgroundColor = SkyColor;
        // The shop's and the reveals' models and stages are theirs to draw.
        camera.cullingMask = ~((1 << Progression.Shop.ModelLayer) | (1 << ShopScreen.RevealView.StageLayer));
        var director = go.AddComponent<CameraController>();
        CameraRig.Equip(director, CameraPoses.Portrait);
        return director;
    }
}
