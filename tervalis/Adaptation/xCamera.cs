using Arrowfall.Engine.Core;
using Arrowfall.Engine.Diagnostics;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Rendering;

namespace Tervalis.Adaptation;

/// <summary>Keeps what a camera shows fitted to the screen's shape.</summary>
public static class xCamera
{
    /// <summary>
    /// Sets the vertical field of view of <paramref name="Value"/> so that its horizontal field of view is
    /// <paramref name="HorizontalResolution"/> degrees on the main camera's screen shape:
    /// vertical = 2·atan(tan(horizontal / 2) / aspect). Without a main camera the shape of <paramref name="Value"/>'s own
    /// view is used. An angle that is not between 0 and 180 degrees is refused with a warning.
    /// </summary>
    public static void AdaptWidth(Camera? Value, float HorizontalResolution)
    {
        if (!Value.Exists())
        {
            Debug.LogWarning("xCamera.AdaptWidth: there is no camera to adapt.");
            return;
        }
        if (!(HorizontalResolution > 0f && HorizontalResolution < 180f))
        {
            Debug.LogWarning($"xCamera.AdaptWidth: a horizontal field of view of {HorizontalResolution} degrees is not between 0 and 180; camera '{Value.name}' keeps {Value.fieldOfView}.");
            return;
        }
        Camera reference = Camera.main ?? Value;
        float halfWidth = HorizontalResolution * Mathf.Deg2Rad / 2f;
        Value.fieldOfView = 2f * MathF.Atan(MathF.Tan(halfWidth) / reference.aspect) * Mathf.Rad2Deg;
    }
}
