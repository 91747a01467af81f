namespace Arrowfall.Engine.Rendering;

/// <summary>The shape of a light.</summary>
public enum LightType
{
    /// <summary>Parallel rays along the light object's forward (+Z), like the sun; position and range do not matter.</summary>
    Directional,
    /// <summary>Shines every way from the light object's position, fading to nothing at <see cref="Light.range"/>.</summary>
    Point,
}
