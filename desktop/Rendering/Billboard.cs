using System.Numerics;

namespace Arrowfall.Desktop.Rendering;

/// <summary>The corners of a square that faces the camera, as particles are drawn.</summary>
internal static class Billboard
{
    /// <summary>
    /// Writes the four corners (bottom-left, bottom-right, top-right, top-left as the camera sees them) of a square of side
    /// <paramref name="size"/> around <paramref name="centre"/>, turned by <paramref name="rotationRadians"/> clockwise on screen.
    /// </summary>
    /// <remarks><paramref name="cameraRight"/> and <paramref name="cameraUp"/> are the camera's unit directions.</remarks>
    public static void Corners(
        Vector3 centre, float size, float rotationRadians, Vector3 cameraRight, Vector3 cameraUp, Span<Vector3> corners)
    {
        var (sin, cos) = MathF.SinCos(rotationRadians);
        var half = size * 0.5f;
        // Clockwise on screen: right leans down, up leans right.
        var right = (cameraRight * cos - cameraUp * sin) * half;
        var up = (cameraUp * cos + cameraRight * sin) * half;
        corners[0] = centre - right - up;
        corners[1] = centre + right - up;
        corners[2] = centre + right + up;
        corners[3] = centre - right + up;
    }
}
