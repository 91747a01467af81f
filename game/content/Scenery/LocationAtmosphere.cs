using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Rendering;

namespace Arrowfall.Game.Content.Scenery;

/// <summary>
/// The haze and ambient light of one scenery. On its first frame it sets linear fog in the horizon colour and the
/// camera's background to match, so the location's sky dome fades into the distance in its own colours.
/// </summary>
public class LocationAtmosphere : Component
{
    /// <summary>The colour the distance fades into, also the camera background.</summary>
    public Color HorizonColor = Color.white;

    /// <summary>Light that reaches every surface of this location.</summary>
    public Color AmbientLight = Color.gray;

    /// <summary>Metres from the camera where the haze begins.</summary>
    public float FogStart = 30f;

    /// <summary>Metres from the camera where the haze hides everything.</summary>
    public float FogEnd = 140f;

    protected override void Start()
    {
        RenderSettings.fog = true;
        RenderSettings.fogMode = FogMode.Linear;
        RenderSettings.fogColor = HorizonColor;
        RenderSettings.fogStartDistance = FogStart;
        RenderSettings.fogEndDistance = FogEnd;
        RenderSettings.ambientLight = AmbientLight;
        Camera? main = Camera.main;
        if (main is not null) main.backgroundColor = HorizonColor;
    }
}
