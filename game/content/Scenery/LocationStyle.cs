using System.Numerics;
using Arrowfall.Engine.Mathematics;

namespace Arrowfall.Game.Content.Scenery;

/// <summary>The light and air of a location: its sky, its haze, its sun and the tint it gives the HUD buttons.</summary>
internal sealed record LocationStyle(
    Color Zenith,
    Color Horizon,
    Color Ambient,
    Color Sun,
    float SunIntensity,
    Vector3 SunEuler,
    Color UiColor);
