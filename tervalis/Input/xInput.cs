using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Diagnostics;
using Arrowfall.Engine.Rendering;
using EngineInput = Arrowfall.Engine.Controls.Input;

namespace Tervalis.Input;

/// <summary>The pointer (mouse or first touch) as the library reads it.</summary>
public static class xInput
{
    /// <summary>The first finger on the screen, or the mouse.</summary>
    public static class Finger
    {
        /// <summary>
        /// The pointer's screen position at depth 0, turned into a world point by the main camera (for a perspective
        /// camera that is the camera's own position shifted to the near side of the pixel). Zero without a main camera.
        /// </summary>
        public static Vector3 WorldPosition
        {
            get
            {
                Camera? main = Camera.main;
                if (!main.Exists())
                {
                    Debug.LogWarning("xInput.Finger.WorldPosition: there is no main camera; the origin is used.");
                    return Vector3.Zero;
                }
                Vector2 screen = EngineInput.mousePosition;
                return main.ScreenToWorldPoint(new Vector3(screen, 0f));
            }
        }

        /// <summary>Pixels the first touch moved to the right since the previous frame; 0 while no finger touches the screen.</summary>
        public static float HorizonalMoveSpeed => EngineInput.touchCount > 0 ? EngineInput.pointerDelta.X : 0f;

        /// <summary>Pixels the first touch moved up since the previous frame; 0 while no finger touches the screen.</summary>
        public static float VerticalMoveSpeed => EngineInput.touchCount > 0 ? EngineInput.pointerDelta.Y : 0f;
    }
}
