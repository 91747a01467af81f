using System.Numerics;
using Arrowfall.Engine.Content;

namespace Arrowfall.Engine.Rendering;

/// <summary>
/// A strip behind a moving object (an arrow's trail). At the end of every frame, while enabled and
/// <see cref="emitting"/>, it records its object's world position; points older than <see cref="time"/> seconds of
/// scaled time drop off the tail. The strip starts at the newest point (the object) and ends at the oldest.
/// Disabling the trail forgets its points.
/// </summary>
public sealed class TrailRenderer : StripRenderer
{
    private float _time = 5f;
    private float _minVertexDistance = 0.1f;

    [NotCopied] private TrailPoint[]? _points;
    [NotCopied] private int _start;
    [NotCopied] private int _count;
    [NotCopied] private double _now;

    /// <summary>A trail that narrows to nothing at its tail.</summary>
    public TrailRenderer()
    {
        endWidth = 0f;
    }

    /// <summary>Seconds of scaled time a point stays on the trail, above 0 (default 5).</summary>
    public float time
    {
        get => _time;
        set => _time = Setting.Positive(value, _time, "a time", this);
    }

    /// <summary>
    /// World units the object must move before a new point is laid down (default 0.1); until then the newest point
    /// follows the object.
    /// </summary>
    public float minVertexDistance
    {
        get => _minVertexDistance;
        set => _minVertexDistance = Setting.NonNegative(value, _minVertexDistance, "a vertex distance", this);
    }

    /// <summary>While true, new points are recorded; while false, the trail only shortens as its points age.</summary>
    public bool emitting { get; set; } = true;

    /// <summary>How many points the trail holds now.</summary>
    public int positionCount => _count;

    /// <summary>The live points, oldest first, the newest (at the object, while emitting) last.</summary>
    public ReadOnlySpan<TrailPoint> points => _points is null ? ReadOnlySpan<TrailPoint>.Empty : _points.AsSpan(_start, _count);

    /// <summary>The world position of point <paramref name="index"/>, oldest first; an index outside the trail gives the origin.</summary>
    public Vector3 GetPosition(int index) => (uint)index < (uint)_count ? _points![_start + index].position : Vector3.Zero;

    /// <summary>How far along the strip a point lies: its age over <see cref="time"/>, 0 (new: start) to 1 (about to drop: end).</summary>
    public float FractionOf(in TrailPoint point) => Math.Clamp((float)((_now - point.time) / _time), 0f, 1f);

    /// <summary>Forgets every point; the trail starts again from where the object is.</summary>
    public void Clear()
    {
        _start = 0;
        _count = 0;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Clear();
    }

    /// <summary>Drops points older than <see cref="time"/> and, while emitting, records the object's position at scaled time <paramref name="now"/>.</summary>
    internal void Record(double now)
    {
        _now = now;
        while (_count > 0 && now - _points![_start].time > _time)
        {
            _start++;
            _count--;
        }
        if (_count == 0) _start = 0;
        if (!emitting) return;

        // The last point is the head, which follows the object; it stays behind as a fixed point once it lies at least
        // the vertex distance from the fixed point before it.
        var head = new TrailPoint(transform.position, now);
        int last = _start + _count - 1;
        if (_count >= 2 && Vector3.Distance(_points![last - 1].position, _points[last].position) < _minVertexDistance)
            _points[last] = head;
        else
            Append(head);
    }

    private void Append(TrailPoint point)
    {
        _points ??= new TrailPoint[32];
        if (_start + _count == _points.Length)
        {
            if (_start > 0)
            {
                Array.Copy(_points, _start, _points, 0, _count);
                _start = 0;
            }
            else
            {
                Array.Resize(ref _points, _points.Length * 2);
            }
        }
        _points[_start + _count] = point;
        _count++;
    }
}
