using System.Numerics;
using Arrowfall.Engine.Mathematics;

namespace Arrowfall.Desktop.Rendering;

/// <summary>
/// The point lights lighting a view, as spheres of their range: a mesh whose box none of them reaches gets nothing
/// from them (their light has faded out at their range), so it can be drawn in the cheaper per-vertex form.
/// </summary>
internal sealed class PointLightReach
{
    private readonly Vector3[] _positions = new Vector3[LightingShader.MaxPointLights];
    private readonly float[] _ranges = new float[LightingShader.MaxPointLights];

    /// <summary>How many lights are held (at most <see cref="LightingShader.MaxPointLights"/>).</summary>
    public int Count { get; private set; }

    public void Clear() => Count = 0;

    /// <summary>Adds a light at <paramref name="position"/> that fades out at <paramref name="range"/>; beyond the shader's number, ignored.</summary>
    public void Add(Vector3 position, float range)
    {
        if (Count == _positions.Length)
            return;
        _positions[Count] = position;
        _ranges[Count] = range;
        Count++;
    }

    /// <summary>True when some light's range reaches into <paramref name="box"/>.</summary>
    public bool Reaches(Bounds box)
    {
        for (var i = 0; i < Count; i++)
        {
            var nearest = Vector3.Clamp(_positions[i], box.min, box.max);
            if (Vector3.DistanceSquared(nearest, _positions[i]) < _ranges[i] * _ranges[i])
                return true;
        }
        return false;
    }
}
