using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Diagnostics;
using Arrowfall.Engine.Rendering;

namespace Tervalis.Transform;

/// <summary>Visibility tests against the main camera.</summary>
public static class xRender
{
    /// <summary>
    /// True when the object's position lies in the main camera's view: viewport x and y from 0 to 1, edges included, and
    /// not behind the camera (depth 0 or more). A missing object or camera is logged and counts as off the screen.
    /// </summary>
    public static bool OnScreen(GameObject? Value)
    {
        Camera? main = Camera.main;
        if (!Value.Exists() || !main.Exists())
        {
            Debug.LogWarning("xRender.OnScreen: " + (Value.Exists() ? "there is no main camera." : "there is no object to test."));
            return false;
        }
        Vector3 v = main.WorldToViewportPoint(Value.transform.position);
        return v.X >= 0f && v.X <= 1f && v.Y >= 0f && v.Y <= 1f && v.Z >= 0f;
    }
}
