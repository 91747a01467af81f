namespace Arrowfall.Engine.Rendering;

/// <summary>How fog thickens with the distance d from the camera (visibility 1 = no fog, 0 = only fog colour).</summary>
public enum FogMode
{
    /// <summary>Visibility falls linearly from 1 at the start distance to 0 at the end distance.</summary>
    Linear,
    /// <summary>Visibility = exp(−density · d).</summary>
    Exponential,
    /// <summary>Visibility = exp(−(density · d)²).</summary>
    ExponentialSquared,
}
