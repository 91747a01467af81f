/*
 * Samples a vector through the base class, then writes it to the bone's scale or position,
 * whichever the constructor chose.
 */
using System.Numerics;
using Arrowfall.Engine.Core;

namespace Arrowfall.Engine.Animation;

/// <summary>Keys of a bone's local position or local scale, interpolated linearly.</summary>
internal sealed class VectorTrack : KeyedTrack<Vector3>
{
    private readonly bool _scale;

    /// <summary>
    /// Any property other than LocalScale, even LocalRotation, yields a track that writes
    /// positions.
    /// </summary>
    public VectorTrack(string path, ClipProperty property) : base(path) => _scale = property == ClipProperty.LocalScale;

    public override void Apply(Transform target, float time, float weight)
    {
        Vector3 value = Sample(time);
        // At weight 0.25, a current 2 and a sampled 6 give 3.
        if (_scale) target.localScale = weight >= 1f ? value : Vector3.Lerp(target.localScale, value, weight);
        else target.localPosition = weight >= 1f ? value : Vector3.Lerp(target.localPosition, value, weight);
    }

    protected override Vector3 Interpolate(Vector3 from, Vector3 to, float fraction) => Vector3.Lerp(from, to, fraction);
}
