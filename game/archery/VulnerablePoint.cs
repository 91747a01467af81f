using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Rendering;

namespace Arrowfall.Game.Archery;

/// <summary>
/// An archer's weak-point marker: the nearer the player's aim point is to it, the harder the arrow strikes. Its
/// bull's-eye (its local +Z side) faces the main camera from the moment it is shown and every frame after the camera
/// has moved, so the player sees it full on from the overview, the aiming pose and every glide between them.
/// </summary>
public class VulnerablePoint : Component
{
    /// <summary>The main camera, found when the marker is first shown (or later, once the scene has one).</summary>
    public Camera? _cam;

    protected override void OnEnable() => FaceTheCamera();

    protected override void LateUpdate() => FaceTheCamera();

    private void FaceTheCamera()
    {
        if (!_cam.Exists()) _cam = Camera.main;
        if (!_cam.Exists()) return;
        Vector3 towardsCamera = _cam.transform.position - transform.position;
        if (towardsCamera.LengthSquared() < 1e-8f) return;
        transform.rotation = QuaternionMath.LookRotation(towardsCamera, QuaternionMath.Up);
    }
}
