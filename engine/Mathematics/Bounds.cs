using System.Numerics;

namespace Arrowfall.Engine.Mathematics;

/// <summary>An axis-aligned box given by its centre and half-size (extents), in whatever space its owner uses.</summary>
public struct Bounds(Vector3 center, Vector3 size) : IEquatable<Bounds>
{
    public Vector3 center = center;

    /// <summary>Half the size along each axis.</summary>
    public Vector3 extents = size * 0.5f;

    /// <summary>The full size along each axis (twice the extents).</summary>
    public Vector3 size
    {
        readonly get => extents * 2f;
        set => extents = value * 0.5f;
    }

    /// <summary>The corner with the smallest coordinates.</summary>
    public readonly Vector3 min => center - extents;

    /// <summary>The corner with the largest coordinates.</summary>
    public readonly Vector3 max => center + extents;

    /// <summary>Moves and resizes the box to span exactly from <paramref name="minimum"/> to <paramref name="maximum"/>.</summary>
    public void SetMinMax(Vector3 minimum, Vector3 maximum)
    {
        extents = (maximum - minimum) * 0.5f;
        center = minimum + extents;
    }

    /// <summary>Grows the box (never shrinks it) so that it contains <paramref name="point"/>.</summary>
    public void Encapsulate(Vector3 point) => SetMinMax(Vector3.Min(min, point), Vector3.Max(max, point));

    /// <summary>Grows the box (never shrinks it) so that it contains all of <paramref name="other"/>.</summary>
    public void Encapsulate(Bounds other) => SetMinMax(Vector3.Min(min, other.min), Vector3.Max(max, other.max));

    /// <summary>The axis-aligned box round this box's eight corners moved by <paramref name="transform"/> (row-vector convention, as <c>Transform.localToWorldMatrix</c>).</summary>
    public readonly Bounds Transformed(Matrix4x4 transform)
    {
        var moved = new Bounds(Vector3.Transform(center, transform), Vector3.Zero);
        for (int corner = 0; corner < 8; corner++)
        {
            var sign = new Vector3((corner & 1) == 0 ? -1 : 1, (corner & 2) == 0 ? -1 : 1, (corner & 4) == 0 ? -1 : 1);
            moved.Encapsulate(Vector3.Transform(center + extents * sign, transform));
        }
        return moved;
    }

    /// <summary>True when <paramref name="point"/> lies inside the box or on its surface.</summary>
    public readonly bool Contains(Vector3 point)
    {
        var low = min;
        var high = max;
        return point.X >= low.X && point.Y >= low.Y && point.Z >= low.Z
            && point.X <= high.X && point.Y <= high.Y && point.Z <= high.Z;
    }

    public static bool operator ==(Bounds x, Bounds y) => x.Equals(y);
    public static bool operator !=(Bounds x, Bounds y) => !x.Equals(y);

    public readonly bool Equals(Bounds other) => center == other.center && extents == other.extents;

    public override readonly bool Equals(object? obj) => obj is Bounds other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(center, extents);

    public override readonly string ToString() => $"Center: {center}, Extents: {extents}";
}
