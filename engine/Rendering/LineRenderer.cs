using System.Numerics;
using Arrowfall.Engine.Diagnostics;

namespace Arrowfall.Engine.Rendering;

/// <summary>
/// A strip through points that game code sets (a bow string). The points are world positions, or, with
/// <see cref="useWorldSpace"/> off, positions in the object's local space that move with it.
/// </summary>
public sealed class LineRenderer : StripRenderer
{
    private Vector3[] _positions = [];
    private int _positionCount;

    /// <summary>True (the default): the points are world positions. False: they are in the object's local space.</summary>
    public bool useWorldSpace { get; set; } = true;

    /// <summary>How many points the line has; growing adds points at the origin, shrinking drops the last ones.</summary>
    public int positionCount
    {
        get => _positionCount;
        set
        {
            if (value < 0)
            {
                Debug.LogWarning($"LineRenderer '{name}': {value} points is below none; the line keeps {_positionCount}.");
                return;
            }
            if (value > _positions.Length) Array.Resize(ref _positions, Math.Max(value, _positions.Length * 2));
            if (value > _positionCount) Array.Clear(_positions, _positionCount, value - _positionCount);
            _positionCount = value;
        }
    }

    /// <summary>The points as set, in the space <see cref="useWorldSpace"/> says.</summary>
    public ReadOnlySpan<Vector3> positions => _positions.AsSpan(0, _positionCount);

    /// <summary>Sets point <paramref name="index"/>; an index outside the line is logged and ignored.</summary>
    public void SetPosition(int index, Vector3 position)
    {
        if (CheckIndex(index)) _positions[index] = position;
    }

    /// <summary>Point <paramref name="index"/> as set; an index outside the line is logged and gives the origin.</summary>
    public Vector3 GetPosition(int index) => CheckIndex(index) ? _positions[index] : Vector3.Zero;

    /// <summary>Replaces all points: the line gets as many points as <paramref name="points"/> holds.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> points)
    {
        positionCount = points.Length;
        points.CopyTo(_positions);
    }

    /// <summary>Point <paramref name="index"/> in world space, wherever it is stored.</summary>
    public Vector3 GetWorldPosition(int index)
    {
        Vector3 p = GetPosition(index);
        return useWorldSpace ? p : transform.TransformPoint(p);
    }

    private bool CheckIndex(int index)
    {
        if ((uint)index < (uint)_positionCount) return true;
        Debug.LogWarning($"LineRenderer '{name}': point {index} is outside its {_positionCount} points.");
        return false;
    }
}
