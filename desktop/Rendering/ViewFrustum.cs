using System.Numerics;
using Arrowfall.Engine.Mathematics;

namespace Arrowfall.Desktop.Rendering;

/// <summary>
/// The six planes bounding what a camera sees, taken from its world-to-clip matrix (row-vector form, clip x, y and z
/// from −w to w), so what lies wholly outside is not sent to the GPU: a software rasteriser shades every vertex it is
/// given, on screen or not.
/// </summary>
internal readonly struct ViewFrustum
{
    private readonly Vector4 _left, _right, _bottom, _top, _near, _far;

    public ViewFrustum(Matrix4x4 worldToClip)
    {
        var m = worldToClip;
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        _left = w + x;
        _right = w - x;
        _bottom = w + y;
        _top = w - y;
        _near = w + z;
        _far = w - z;
    }

    /// <summary>False only when <paramref name="box"/> lies wholly outside one of the planes (a box near a corner may pass).</summary>
    public bool Intersects(Bounds box) =>
        Reaches(_left, box) && Reaches(_right, box) && Reaches(_bottom, box)
        && Reaches(_top, box) && Reaches(_near, box) && Reaches(_far, box);

    // Whether the box's corner furthest along the plane's normal is on its inner side.
    private static bool Reaches(Vector4 plane, Bounds box)
    {
        var normal = new Vector3(plane.X, plane.Y, plane.Z);
        var corner = box.center + Vector3.CopySign(box.extents, normal);
        return Vector3.Dot(normal, corner) + plane.W >= 0f;
    }
}
