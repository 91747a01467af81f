/*
 * Supplies the rotation arithmetic for tweening a Quaternion.
 */
using System.Numerics;
using Arrowfall.Engine.Core;

namespace Arrowfall.Engine.Tweening;

/// <summary>Turns the shortest way between two rotations (spherical interpolation).</summary>
internal sealed class QuaternionTween(World world, Func<Quaternion> get, Action<Quaternion> set, Quaternion end, float seconds)
    : ValueTween<Quaternion>(world, get, set, end, seconds)
{
    protected override Quaternion Interpolate(Quaternion from, Quaternion to, float t) => Quaternion.Normalize(Quaternion.Slerp(from, to, t));

    /// <summary>
    /// The turn between the two is applied once more on top of the end: 20 to 50 degrees about one
    /// axis continues to 80.
    /// </summary>
    protected override Quaternion Continue(Quaternion from, Quaternion to) =>
        Quaternion.Normalize(to * Quaternion.Inverse(from) * to);
}
