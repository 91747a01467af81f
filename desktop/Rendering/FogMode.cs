namespace Arrowfall.Desktop.Rendering;

/// <summary>How fog thickens with distance; the values are the shader's fogMode.</summary>
internal enum FogMode
{
    None = 0,
    Linear = 1,
    Exponential = 2,
    ExponentialSquared = 3,
}
