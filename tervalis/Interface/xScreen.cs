using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Diagnostics;
using Arrowfall.Engine.Platform;
using Arrowfall.Engine.Rendering;

namespace Tervalis.Interface;

/// <summary>Tests of where an object stands relative to the screen's edges.</summary>
public static class xScreen
{
    /// <summary>Which edges <see cref="OutOfScreen"/> looks at.</summary>
    public enum OutOfScreenType
    {
        AxisX = 0,
        AxisY = 1,
        BothAxis = 2,
    }

    /// <summary>Which side of the chosen axis counts: left (x) or top (y), right (x) or bottom (y), or either.</summary>
    public enum ScreenSide
    {
        LeftOrTop = 0,
        RightOrBottom = 1,
        Both = 2,
    }

    /// <summary>
    /// True when the object's position, less <paramref name="Offset"/>, is past the chosen screen edge: at or left of x 0
    /// or at or right of the screen width (<see cref="OutOfScreenType.AxisX"/>); at or above the screen height or at or
    /// below y 0 (<see cref="OutOfScreenType.AxisY"/>); past both axes' edges (<see cref="OutOfScreenType.BothAxis"/>,
    /// which always projects the position). <see cref="ScreenSide.Both"/> accepts either edge of an axis. With
    /// <paramref name="ScreenPoint"/> the position is taken as a screen point; otherwise the main camera projects it
    /// (with z 0). A missing object or camera is logged and counts as on the screen.
    /// </summary>
    public static bool OutOfScreen(GameObject? Value, Vector2 Offset, OutOfScreenType Type, ScreenSide Side, bool ScreenPoint)
    {
        if (!Value.Exists())
        {
            Debug.LogWarning("xScreen.OutOfScreen: there is no object to test.");
            return false;
        }
        if (Type == OutOfScreenType.BothAxis)
        {
            return OutOfScreen(Value, Offset, OutOfScreenType.AxisX, Side, false)
                && OutOfScreen(Value, Offset, OutOfScreenType.AxisY, Side, false);
        }
        Vector3 position = Value.transform.position;
        var p = new Vector2(position.X, position.Y) - Offset;
        if (!ScreenPoint)
        {
            Camera? main = Camera.main;
            if (!main.Exists())
            {
                Debug.LogWarning("xScreen.OutOfScreen: there is no main camera to project with.");
                return false;
            }
            Vector3 projected = main.WorldToScreenPoint(new Vector3(p, 0f));
            p = new Vector2(projected.X, projected.Y);
        }
        bool leftOrTop = Side is ScreenSide.LeftOrTop or ScreenSide.Both;
        bool rightOrBottom = Side is ScreenSide.RightOrBottom or ScreenSide.Both;
        return Type == OutOfScreenType.AxisX
            ? (leftOrTop && p.X <= 0f) || (rightOrBottom && p.X >= Screen.width)
            : (leftOrTop && p.Y >= Screen.height) || (rightOrBottom && p.Y <= 0f);
    }
}
