/*
 * Turns a line's or trail's points into triangles. Each Draw overload samples position, width and
 * colour into shared scratch arrays, then Emit gets the left and right edges from Ribbon.Edges and
 * sends two triangles per segment to Rlgl. Reserve must run before the arrays are filled, and only
 * entries below the current count belong to the strip being drawn.
 */
using System.Numerics;
using Arrowfall.Engine.Rendering;
using Raylib_cs;
using Color = Arrowfall.Engine.Mathematics.Color;

namespace Arrowfall.Desktop.Rendering;

/// <summary>
/// Draws line and trail renderers as camera-facing strips (see <see cref="Ribbon"/>) in Raylib's batch, coloured from
/// start to end and by their material. The scratch arrays grow to the longest strip seen and are kept.
/// </summary>
internal sealed class StripDrawer
{
    private Vector3[] _points = new Vector3[64];
    private float[] _widths = new float[64];
    private Color[] _colors = new Color[64];
    private Vector3[] _left = new Vector3[64];
    private Vector3[] _right = new Vector3[64];

    public void Draw(LineRenderer line, Vector3 cameraPosition)
    {
        var count = line.positionCount;
        if (count < 2)
            return;
        Reserve(count);
        for (var i = 0; i < count; i++)
        {
            // The early return keeps this divisor at 1 or more, and the cast avoids integer
            // division: 5 points give 0, 0.25, 0.5, 0.75 and 1.
            var t = i / (float)(count - 1);
            _points[i] = line.GetWorldPosition(i);
            _widths[i] = line.WidthAt(t);
            _colors[i] = line.ColorAt(t);
        }
        Emit(count, line.sharedMaterial?.color ?? Color.white, cameraPosition);
    }

    public void Draw(TrailRenderer trail, Vector3 cameraPosition)
    {
        var points = trail.points;
        if (points.Length < 2)
            return;
        Reserve(points.Length);
        for (var i = 0; i < points.Length; i++)
        {
            var t = trail.FractionOf(points[i]);
            _points[i] = points[i].position;
            _widths[i] = trail.WidthAt(t);
            _colors[i] = trail.ColorAt(t);
        }
        Emit(points.Length, trail.sharedMaterial?.color ?? Color.white, cameraPosition);
    }

    private void Emit(int count, Color tint, Vector3 cameraPosition)
    {
        // The slices stop at count because entries past it may be left from a longer strip.
        Ribbon.Edges(_points.AsSpan(0, count), _widths.AsSpan(0, count), cameraPosition, _left, _right);
        // Six vertices per segment, so 4 points need 18; asking before Begin lets a full batch be
        // flushed before the strip starts.
        Rlgl.CheckRenderBatchLimit((count - 1) * 6);
        Rlgl.Begin(DrawMode.Triangles);
        for (var i = 0; i + 1 < count; i++)
        {
            var a = ColorConversion.ToRaylib(_colors[i] * tint);
            var b = ColorConversion.ToRaylib(_colors[i + 1] * tint);
            Vertex(_left[i], a);
            Vertex(_right[i], a);
            Vertex(_right[i + 1], b);
            Vertex(_left[i], a);
            Vertex(_right[i + 1], b);
            Vertex(_left[i + 1], b);
        }
        Rlgl.End();
    }

    private static void Vertex(Vector3 position, Raylib_cs.Color color)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Vertex3f(position.X, position.Y, position.Z);
    }

    private void Reserve(int count)
    {
        if (count <= _points.Length)
            return;
        // At least doubling keeps reallocations rare: from 64, a count of 65 gives 128 and 200
        // gives 200. All five arrays grow together, so checking the length of _points is enough.
        var size = Math.Max(count, _points.Length * 2);
        Array.Resize(ref _points, size);
        Array.Resize(ref _widths, size);
        Array.Resize(ref _colors, size);
        Array.Resize(ref _left, size);
        Array.Resize(ref _right, size);
    }
}
