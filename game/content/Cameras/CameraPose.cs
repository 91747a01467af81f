using System.Numerics;

namespace Arrowfall.Game.Content.Cameras;

/// <summary>Where the camera stands and how it is turned: a world position and world Euler angles in degrees.</summary>
public readonly record struct CameraPose(Vector3 Position, Vector3 EulerAngles);
