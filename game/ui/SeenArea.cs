using System.Numerics;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Rendering;
using Arrowfall.Engine.UI;

namespace Arrowfall.Game.Ui;

/// <summary>Where a thing of the 3D scene stands on the screen, for screen elements that must leave it clear.</summary>
public static class SeenArea
{
    /// <summary>
    /// The screen rectangle, in pixels from the bottom left, that <paramref name="box"/> covers as
    /// <paramref name="camera"/> sees it; none when part of the box is behind the camera.
    /// </summary>
    public static Rect? Of(Camera camera, Bounds box)
    {
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        for (int corner = 0; corner < 8; corner++)
        {
            var point = new Vector3((corner & 1) == 0 ? box.min.X : box.max.X, (corner & 2) == 0 ? box.min.Y : box.max.Y, (corner & 4) == 0 ? box.min.Z : box.max.Z);
            Vector3 seen = camera.WorldToScreenPoint(point);
            if (seen.Z <= 0f) return null;
            min = Vector2.Min(min, new Vector2(seen.X, seen.Y));
            max = Vector2.Max(max, new Vector2(seen.X, seen.Y));
        }
        return Rect.MinMaxRect(min.X, min.Y, max.X, max.Y);
    }
}
