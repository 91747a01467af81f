/*
 * Checks the left and right edge points that Ribbon computes to draw a line as a strip facing the
 * camera. The helper allocates one pair per line point and lets Ribbon fill them. The tests cover
 * the ordinary geometry first, then inputs where a direction has no length or points straight at
 * the camera.
 */
using System.Numerics;
using Arrowfall.Desktop.Rendering;

namespace Arrowfall.Desktop.Tests.Rendering;

public class RibbonTests
{
    private static (Vector3[] Left, Vector3[] Right) Edges(Vector3[] points, float[] widths, Vector3 camera)
    {
        var left = new Vector3[points.Length];
        var right = new Vector3[points.Length];
        Ribbon.Edges(points, widths, camera, left, right);
        return (left, right);
    }

    [Fact]
    public void Edges_LieAcrossTheLineAndTheView_AtHalfTheWidthEachSide()
    {
        Vector3[] points = [new(0, 0, 0), new(1, 0, 0), new(2, 1, 0), new(2, 3, 1)];
        float[] widths = [0.2f, 0.4f, 0.1f, 1f];
        var camera = new Vector3(1, 2, -10);

        var (left, right) = Edges(points, widths, camera);

        for (var i = 0; i < points.Length; i++)
        {
            var across = right[i] - left[i];
            Assert.Equal(widths[i], across.Length(), 4);
            Assert.Equal(points[i], (left[i] + right[i]) / 2);
            var toCamera = Vector3.Normalize(camera - points[i]);
            // A zero dot product means the strip's width is at right angles to the view, so it is
            // seen at full width.
            Assert.Equal(0, Vector3.Dot(Vector3.Normalize(across), toCamera), 4);
        }
        // The first point has a single segment, which runs along X, so its direction is known
        // exactly.
        Assert.Equal(0, Vector3.Dot(right[0] - left[0], Vector3.UnitX), 4);
    }

    [Fact]
    public void Edges_StayFinite_ForRepeatedPointsAndALineSeenEndOn()
    {
        // The first two points coincide, and the whole line lies on the camera's own axis. Both
        // cases give a zero vector somewhere, and normalising that would yield NaN.
        Vector3[] points = [new(0, 0, 0), new(0, 0, 0), new(0, 0, 1), new(0, 0, 2)];
        float[] widths = [1, 1, 1, 1];

        var (left, right) = Edges(points, widths, camera: new Vector3(0, 0, -5));

        // One NaN or infinite component makes the sum non-finite, so one check covers all three.
        Assert.All(left.Concat(right), corner => Assert.True(float.IsFinite(corner.X + corner.Y + corner.Z)));
        Assert.All(Enumerable.Range(0, points.Length), i => Assert.Equal(1, (right[i] - left[i]).Length(), 4));
    }

    [Fact]
    public void Edges_UseTheNeighboursDirection_ForARepeatedPoint()
    {
        Vector3[] points = [new(0, 0, 0), new(1, 0, 0), new(1, 0, 0), new(2, 0, 0)];
        float[] widths = [1, 1, 1, 1];

        var (left, right) = Edges(points, widths, camera: new Vector3(1, 0, -5));

        // Points 1 and 2 coincide, so the segment between them has no direction. Both must take
        // the X direction of their neighbours and get the same edges.
        Assert.Equal(right[1] - left[1], right[2] - left[2]);
        Assert.Equal(0, Vector3.Dot(right[1] - left[1], Vector3.UnitX), 4);
    }
}
