using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Diagnostics;
using Arrowfall.Engine.Rendering;
using EngineTransform = Arrowfall.Engine.Core.Transform;

namespace Tervalis.Transform;

/// <summary>Screen positions and directions of transforms.</summary>
public static class xTransform
{
    /// <summary>The main camera's screen point of the transform's world position: pixels from the bottom-left, z the depth.</summary>
    public static Vector3 ScreenPosition(this EngineTransform Value) => Value.ScreenPosition(Camera.main);

    /// <summary>
    /// The screen point of the transform's world position as <paramref name="camera"/> projects it: pixels from the
    /// bottom-left, z the depth in world units. A missing transform or camera is logged and gives zero.
    /// </summary>
    public static Vector3 ScreenPosition(this EngineTransform Value, Camera? camera)
    {
        if (!Value.Exists() || !camera.Exists())
        {
            Debug.LogWarning("xTransform.ScreenPosition: " + (Value.Exists() ? "there is no camera to project with." : "there is no transform to project."));
            return Vector3.Zero;
        }
        return camera.WorldToScreenPoint(Value.position);
    }

    /// <summary>The main camera's screen point, in pixels, of the transform's world position less <paramref name="Offset"/>; the depth is dropped.</summary>
    public static Vector2 ScreenPosition(this EngineTransform Value, Vector3 Offset)
    {
        Camera? main = Camera.main;
        if (!Value.Exists() || !main.Exists())
        {
            Debug.LogWarning("xTransform.ScreenPosition: " + (Value.Exists() ? "there is no main camera." : "there is no transform to project."));
            return Vector2.Zero;
        }
        Vector3 p = main.WorldToScreenPoint(Value.position - Offset);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// The x and y of the cross product of (<paramref name="FromPoint"/> − the transform's world position) and
    /// <paramref name="Direction"/>. With <paramref name="DrawDebug"/> the line from the point to the transform and the
    /// ray along the result are written to the debug log, the trace a developer reads in place of a drawing.
    /// </summary>
    public static Vector2 Direction(this EngineTransform Value, Vector3 FromPoint, Vector3 Direction, bool DrawDebug)
    {
        if (!Value.Exists())
        {
            Debug.LogWarning("xTransform.Direction: there is no transform to measure from.");
            return Vector2.Zero;
        }
        Vector3 position = Value.position;
        Vector3 cross = Vector3.Cross(FromPoint - position, Direction);
        var result = new Vector2(cross.X, cross.Y);
        if (DrawDebug) Debug.Log($"xTransform.Direction: line {FromPoint} -> {position}, ray from {position} along {result}");
        return result;
    }
}
