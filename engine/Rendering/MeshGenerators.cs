using System.Numerics;

namespace Arrowfall.Engine.Rendering;

/// <summary>
/// Low-poly primitives for content. Every mesh is closed where the shape is a solid, has outward unit normals, texture
/// coordinates and clockwise front faces (see <see cref="Mesh"/>), and is centred on the origin: its bounds' centre is
/// (0, 0, 0) unless a generator says otherwise. Sizes are in metres; hard edges get their own vertices.
/// </summary>
public static class MeshGenerators
{
    /// <summary>A box of the given full size, 24 vertices (four per face) and 12 triangles.</summary>
    public static Mesh Box(Vector3 size)
    {
        var builder = new MeshBuilder();
        var h = size * 0.5f;
        var x = new Vector3(size.X, 0, 0);
        var y = new Vector3(0, size.Y, 0);
        var z = new Vector3(0, 0, size.Z);
        builder.AddQuad(new Vector3(-h.X, -h.Y, -h.Z), x, y);
        builder.AddQuad(new Vector3(h.X, -h.Y, h.Z), -x, y);
        builder.AddQuad(new Vector3(h.X, -h.Y, -h.Z), z, y);
        builder.AddQuad(new Vector3(-h.X, -h.Y, h.Z), -z, y);
        builder.AddQuad(new Vector3(-h.X, h.Y, -h.Z), x, z);
        builder.AddQuad(new Vector3(-h.X, -h.Y, h.Z), x, -z);
        return builder.Build("Box");
    }

    /// <summary>
    /// A UV sphere: <paramref name="segments"/> (at least 3) slices around the Y axis and <paramref name="rings"/> (at least 2)
    /// bands from pole to pole. Texture u runs around the sphere, v from the bottom pole (0) to the top (1).
    /// </summary>
    public static Mesh Sphere(float radius = 0.5f, int segments = 24, int rings = 12)
    {
        RequireAtLeast(segments, 3, nameof(segments));
        RequireAtLeast(rings, 2, nameof(rings));
        var profile = new List<ProfileRow>(rings + 1);
        for (var j = 0; j <= rings; j++)
        {
            var latitude = -MathF.PI / 2 + MathF.PI * j / rings;
            profile.Add(SphereRow(radius, latitude, 0, j / (float)rings, isPole: j == 0 || j == rings));
        }

        var builder = new MeshBuilder();
        builder.AddRevolution(profile, segments);
        return builder.Build("Sphere");
    }

    /// <summary>
    /// A capsule whose total length <paramref name="height"/> includes both hemispherical caps, like a capsule collider
    /// (a height under twice the radius gives a sphere). It lies along <paramref name="axis"/>: 0 = X, 1 = Y, 2 = Z.
    /// <paramref name="segments"/> (at least 4) slices go around the axis; each cap has a quarter as many bands.
    /// </summary>
    public static Mesh Capsule(float radius = 0.5f, float height = 2f, int axis = 1, int segments = 16)
    {
        RequireAtLeast(segments, 4, nameof(segments));
        if (axis is < 0 or > 2)
        {
            throw new ArgumentOutOfRangeException(nameof(axis), axis, "Capsule axis must be 0 (X), 1 (Y) or 2 (Z).");
        }

        var total = MathF.Max(height, 2 * radius);
        var halfStraight = total / 2 - radius;
        var bands = Math.Max(1, segments / 4);
        var profile = new List<ProfileRow>(2 * bands + 2);
        for (var k = 0; k <= bands; k++)
        {
            var latitude = -MathF.PI / 2 + MathF.PI / 2 * k / bands;
            profile.Add(CapsuleRow(radius, latitude, -halfStraight, total, isPole: k == 0));
        }

        for (var k = halfStraight > 0 ? 0 : 1; k <= bands; k++)
        {
            var latitude = MathF.PI / 2 * k / bands;
            profile.Add(CapsuleRow(radius, latitude, halfStraight, total, isPole: k == bands));
        }

        var builder = new MeshBuilder();
        builder.AddRevolution(profile, segments);
        if (axis == 0)
        {
            builder.Rotate(Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2));
        }
        else if (axis == 2)
        {
            builder.Rotate(Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2));
        }

        return builder.Build("Capsule");
    }

    /// <summary>A closed cylinder along Y with flat caps, <paramref name="segments"/> (at least 3) slices around.</summary>
    public static Mesh Cylinder(float radius = 0.5f, float height = 2f, int segments = 24)
    {
        RequireAtLeast(segments, 3, nameof(segments));
        var half = height / 2;
        var builder = new MeshBuilder();
        builder.AddRevolution(
        [
            new ProfileRow(radius, -half, Vector2.UnitX, 0),
            new ProfileRow(radius, half, Vector2.UnitX, 1),
        ], segments);
        builder.AddDisc(half, radius, segments, facingUp: true);
        builder.AddDisc(-half, radius, segments, facingUp: false);
        return builder.Build("Cylinder");
    }

    /// <summary>
    /// A closed cone along Y: the base circle at y = -height / 2, the apex at +height / 2, so its bounds are centred on the
    /// origin. The sloping side is smooth shaded.
    /// </summary>
    public static Mesh Cone(float radius = 0.5f, float height = 1f, int segments = 24)
    {
        RequireAtLeast(segments, 3, nameof(segments));
        var half = height / 2;
        var slope = Vector2.Normalize(new Vector2(height, radius));
        var builder = new MeshBuilder();
        builder.AddRevolution(
        [
            new ProfileRow(radius, -half, slope, 0),
            new ProfileRow(0, half, slope, 1),
        ], segments);
        builder.AddDisc(-half, radius, segments, facingUp: false);
        return builder.Build("Cone");
    }

    /// <summary>
    /// A bent tube, as for a bow's limb: its centre line is an arc of radius <paramref name="majorRadius"/> around the Z axis
    /// in the XY plane, spanning <paramref name="arcDegrees"/> symmetrically about +X (so the arc bulges towards +X and its
    /// ends are mirror images across the XZ plane). The tube has radius <paramref name="minorRadius"/>, with
    /// <paramref name="segments"/> steps along the arc and <paramref name="sides"/> around the tube (both at least 3).
    /// An arc under 360° is capped flat at both ends; 360° or more gives a whole torus. Centred on the arc's circle, not its bounds.
    /// </summary>
    public static Mesh TorusArc(float majorRadius = 1f, float minorRadius = 0.1f, float arcDegrees = 360f, int segments = 32, int sides = 12)
    {
        RequireAtLeast(segments, 3, nameof(segments));
        RequireAtLeast(sides, 3, nameof(sides));
        var whole = arcDegrees >= 360f;
        var arc = (whole ? 360f : arcDegrees) * MathF.PI / 180f;
        var start = -arc / 2;
        var builder = new MeshBuilder();
        builder.AddGrid(segments, sides, (column, row) =>
        {
            var angle = whole ? (column == segments ? 0 : MathF.Tau * column / segments) : start + arc * column / segments;
            var outward = TubeOutward(angle, row, sides);
            var position = ArcPoint(majorRadius, angle) + outward * minorRadius;
            return (position, outward, new Vector2(column / (float)segments, row / (float)sides));
        });

        if (!whole)
        {
            AddTubeCap(builder, majorRadius, minorRadius, start, sides, facingForward: false);
            AddTubeCap(builder, majorRadius, minorRadius, start + arc, sides, facingForward: true);
        }

        return builder.Build("TorusArc");
    }

    /// <summary>
    /// A flat rectangle in the XZ plane facing +Y, <paramref name="width"/> along X and <paramref name="depth"/> along Z,
    /// split into <paramref name="subdivisions"/> × <paramref name="subdivisions"/> cells. Texture u follows X, v follows Z.
    /// </summary>
    public static Mesh Plane(float width = 1f, float depth = 1f, int subdivisions = 1)
    {
        RequireAtLeast(subdivisions, 1, nameof(subdivisions));
        var builder = new MeshBuilder();
        builder.AddQuad(new Vector3(-width / 2, 0, -depth / 2), new Vector3(width, 0, 0), new Vector3(0, 0, depth), subdivisions);
        return builder.Build("Plane");
    }

    /// <summary>
    /// A prism: the closed <paramref name="outline"/> in the XY plane (either winding, convex or concave but not crossing
    /// itself; a repeated closing point and points on a straight run are dropped) swept from z = -depth / 2 to +depth / 2,
    /// with flat caps (the one at -Z faces forward-viewers, the one at +Z faces back) and hard-edged sides. Its XY position
    /// is that of the outline; the cap texture spans the outline's bounding rectangle, the sides' u runs along its perimeter.
    /// </summary>
    /// <exception cref="ArgumentException">The outline has fewer than three distinct corners or no area.</exception>
    public static Mesh Extrude(IReadOnlyList<Vector2> outline, float depth)
    {
        ArgumentNullException.ThrowIfNull(outline);
        var corners = CleanOutline(outline);
        var low = corners.Aggregate(Vector2.Min);
        var span = Vector2.Max(corners.Aggregate(Vector2.Max) - low, new Vector2(1e-6f));
        var front = -depth / 2;
        var back = depth / 2;
        var caps = PolygonTriangulator.Triangulate(corners);
        var builder = new MeshBuilder();

        var frontFirst = builder.VertexCount;
        foreach (var corner in corners)
        {
            builder.AddVertex(new Vector3(corner, front), -Vector3.UnitZ, (corner - low) / span);
        }

        var backFirst = builder.VertexCount;
        foreach (var corner in corners)
        {
            builder.AddVertex(new Vector3(corner, back), Vector3.UnitZ, (corner - low) / span);
        }

        for (var t = 0; t < caps.Count; t += 3)
        {
            builder.AddTriangle(frontFirst + caps[t], frontFirst + caps[t + 2], frontFirst + caps[t + 1]);
            builder.AddTriangle(backFirst + caps[t], backFirst + caps[t + 1], backFirst + caps[t + 2]);
        }

        var perimeter = 0f;
        for (var i = 0; i < corners.Count; i++)
        {
            perimeter += Vector2.Distance(corners[i], corners[(i + 1) % corners.Count]);
        }

        var travelled = 0f;
        for (var i = 0; i < corners.Count; i++)
        {
            var from = corners[i];
            var to = corners[(i + 1) % corners.Count];
            var edge = to - from;
            var outward = Vector3.Normalize(new Vector3(edge.Y, -edge.X, 0));
            var u0 = travelled / perimeter;
            travelled += edge.Length();
            var u1 = travelled / perimeter;
            builder.AddGrid(1, 1, (column, row) =>
            {
                var corner = row == 0 ? from : to;
                var z = column == 0 ? front : back;
                return (new Vector3(corner, z), outward, new Vector2(row == 0 ? u0 : u1, column));
            });
        }

        return builder.Build("Extrusion");
    }

    private static List<Vector2> CleanOutline(IReadOnlyList<Vector2> outline)
    {
        var corners = new List<Vector2>(outline.Count);
        foreach (var point in outline)
        {
            if (corners.Count == 0 || corners[^1] != point)
            {
                corners.Add(point);
            }
        }

        if (corners.Count > 1 && corners[0] == corners[^1])
        {
            corners.RemoveAt(corners.Count - 1);
        }

        for (var i = 0; i < corners.Count && corners.Count >= 3;)
        {
            var previous = corners[(i + corners.Count - 1) % corners.Count];
            var next = corners[(i + 1) % corners.Count];
            var edgeIn = corners[i] - previous;
            var edgeOut = next - corners[i];
            var turn = edgeIn.X * edgeOut.Y - edgeIn.Y * edgeOut.X;
            if (MathF.Abs(turn) <= 1e-9f * edgeIn.Length() * edgeOut.Length() && Vector2.Dot(edgeIn, edgeOut) > 0)
            {
                corners.RemoveAt(i);
            }
            else
            {
                i++;
            }
        }

        if (corners.Count < 3 || MathF.Abs(PolygonTriangulator.SignedDoubleArea(corners)) <= 1e-12f)
        {
            throw new ArgumentException($"An extruded outline needs at least three corners enclosing an area; got {outline.Count} points.", nameof(outline));
        }

        if (PolygonTriangulator.SignedDoubleArea(corners) < 0)
        {
            corners.Reverse();
        }

        return corners;
    }

    private static ProfileRow SphereRow(float radius, float latitude, float centreY, float v, bool isPole)
    {
        var cos = isPole ? 0 : MathF.Cos(latitude);
        var sin = isPole ? MathF.Sign(latitude) : MathF.Sin(latitude);
        return new ProfileRow(radius * cos, centreY + radius * sin, new Vector2(cos, sin), v);
    }

    private static ProfileRow CapsuleRow(float radius, float latitude, float centreY, float total, bool isPole)
    {
        var row = SphereRow(radius, latitude, centreY, 0, isPole);
        return row with { V = (row.Y + total / 2) / total };
    }

    private static Vector3 ArcPoint(float majorRadius, float angle) =>
        new(majorRadius * MathF.Cos(angle), majorRadius * MathF.Sin(angle), 0);

    private static Vector3 ArcTangent(float angle) => new(-MathF.Sin(angle), MathF.Cos(angle), 0);

    /// <summary>
    /// The tube's outward direction at step <paramref name="row"/> around it. The walk starts on the outside of the bend
    /// and turns towards -Z, so that seen from outside the rows run upwards while the columns run along the arc.
    /// </summary>
    private static Vector3 TubeOutward(float angle, int row, int sides)
    {
        var (cos, sin) = MeshBuilder.Around(row, sides);
        return new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0) * cos - Vector3.UnitZ * sin;
    }

    private static void AddTubeCap(MeshBuilder builder, float majorRadius, float minorRadius, float angle, int sides, bool facingForward)
    {
        var normal = facingForward ? ArcTangent(angle) : -ArcTangent(angle);
        var middle = ArcPoint(majorRadius, angle);
        var centre = builder.AddVertex(middle, normal, new Vector2(0.5f, 0.5f));
        for (var k = 0; k < sides; k++)
        {
            var (cos, sin) = MeshBuilder.Around(k, sides);
            builder.AddVertex(middle + TubeOutward(angle, k, sides) * minorRadius, normal, new Vector2(0.5f + cos * 0.5f, 0.5f + sin * 0.5f));
        }

        for (var k = 0; k < sides; k++)
        {
            var rim = centre + 1 + k;
            var next = centre + 1 + (k + 1) % sides;
            if (facingForward)
            {
                builder.AddTriangle(centre, rim, next);
            }
            else
            {
                builder.AddTriangle(centre, next, rim);
            }
        }
    }

    private static void RequireAtLeast(int value, int minimum, string name)
    {
        if (value < minimum)
        {
            throw new ArgumentOutOfRangeException(name, value, $"Must be at least {minimum}.");
        }
    }
}
