/*
 * Samples a rotation through the base class, which calls Interpolate only for times between two
 * keys, and writes it to the bone.
 */
using System.Numerics;
using Arrowfall.Engine.Core;

namespace Arrowfall.Engine.Animation;

/// <summary>Keys of a bone's local rotation, interpolated spherically along the shorter arc.</summary>
internal sealed class RotationTrack : KeyedTrack<Quaternion>
{
    public RotationTrack(string path) : base(path)
    {
    }

    public override void Apply(Transform target, float time, float weight)
    {
        Quaternion value = Sample(time);
        // At weight 0.25 the bone turns a quarter of the way towards the sampled rotation.
        target.localRotation = weight >= 1f ? value : Quaternion.Slerp(target.localRotation, value, weight);
    }

    protected override Quaternion Interpolate(Quaternion from, Quaternion to, float fraction) => Quaternion.Slerp(from, to, fraction);
}
