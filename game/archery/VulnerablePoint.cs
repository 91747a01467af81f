using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Rendering;

namespace Arrowfall.Game.Archery;

/// <summary>
/// An archer's weak-point marker: the nearer the player's aim point is to it, the harder the arrow strikes. It keeps
/// turning with the main camera: every frame its world rotation is the one whose Euler angles, in degrees, are the
/// camera's world position.
/// </summary>
public class VulnerablePoint : Component
{
    /// <summary>The main camera, found on the first frame.</summary>
    public Camera? _cam;

    protected override void Start() => _cam = Camera.main;

    protected override void Update()
    {
        if (_cam.Exists()) transform.rotation = QuaternionMath.Euler(_cam.transform.position);
    }
}
