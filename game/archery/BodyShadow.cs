using System.Numerics;
using Arrowfall.Engine.Core;

namespace Arrowfall.Game.Archery;

/// <summary>
/// The soft shadow on the ground under an archer: every frame it is laid below the body's hips at the height it was
/// given in its parent, so that it stays under the ragdoll wherever the fallen body comes to rest.
/// </summary>
public class BodyShadow : Component
{
    /// <summary>The bone the shadow stays under (set in the template).</summary>
    public Transform? Hips;

    protected override void LateUpdate()
    {
        if (!Hips.Exists()) return;
        Transform? parent = transform.parent;
        Vector3 below = parent.Exists() ? parent.InverseTransformPoint(Hips.position) : Hips.position;
        transform.localPosition = new Vector3(below.X, transform.localPosition.Y, below.Z);
    }
}
