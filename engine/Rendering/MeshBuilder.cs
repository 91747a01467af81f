using System.Numerics;

namespace Arrowfall.Engine.Rendering;

/// <summary>
/// Collects vertices and triangles for the generators. Its grid and disc helpers emit front faces clockwise
/// (the engine convention), so each generator only has to lay its surface out the right way round.
/// </summary>
internal sealed class MeshBuilder
{
    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Vector2> _uv = [];
    private readonly List<int> _triangles = [];

    public int VertexCount => _positions.Count;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        _positions.Add(position);
        _normals.Add(normal);
        _uv.Add(uv);
        return _positions.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        _triangles.Add(a);
        _triangles.Add(b);
        _triangles.Add(c);
    }

    /// <summary>
    /// A (columns + 1) × (rows + 1) sheet of vertices from <paramref name="vertexAt"/>(column, row). Seen from the side its
    /// normals point to, columns must run to the right and rows upwards. Cells whose corners meet (a pole) lose their
    /// degenerate half.
    /// </summary>
    public void AddGrid(int columns, int rows, Func<int, int, (Vector3 position, Vector3 normal, Vector2 uv)> vertexAt)
    {
        var first = VertexCount;
        for (var row = 0; row <= rows; row++)
        {
            for (var column = 0; column <= columns; column++)
            {
                var (position, normal, uv) = vertexAt(column, row);
                AddVertex(position, normal, uv);
            }
        }

        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var a = first + row * (columns + 1) + column;
                var b = a + 1;
                var d = a + columns + 1;
                var c = d + 1;
                AddTriangleUnlessDegenerate(a, d, c);
                AddTriangleUnlessDegenerate(a, c, b);
            }
        }
    }

    /// <summary>
    /// A flat rectangle from <paramref name="corner"/> spanning <paramref name="right"/> and <paramref name="up"/> as seen
    /// from its front, split into subdivisions × subdivisions cells, with texture coordinates 0..1 over the whole face.
    /// </summary>
    public void AddQuad(Vector3 corner, Vector3 right, Vector3 up, int subdivisions = 1)
    {
        var normal = Vector3.Normalize(Vector3.Cross(up, right));
        AddGrid(subdivisions, subdivisions, (column, row) =>
        {
            var u = column / (float)subdivisions;
            var v = row / (float)subdivisions;
            return (corner + right * u + up * v, normal, new Vector2(u, v));
        });
    }

    /// <summary>
    /// Sweeps a profile around the Y axis: each row is a circle of the given radius at height y, with the profile's
    /// normal given as (outward, up). Rows go bottom to top; a radius of exactly 0 closes the surface at a pole.
    /// </summary>
    public void AddRevolution(IReadOnlyList<ProfileRow> profile, int segments)
    {
        AddGrid(segments, profile.Count - 1, (column, row) =>
        {
            var (cos, sin) = Around(column, segments);
            var ring = profile[row];
            var position = new Vector3(ring.Radius * cos, ring.Y, ring.Radius * sin);
            var normal = new Vector3(ring.Normal.X * cos, ring.Normal.Y, ring.Normal.X * sin);
            return (position, normal, new Vector2(column / (float)segments, ring.V));
        });
    }

    /// <summary>A flat disc at height y around the Y axis, facing up or down, its texture mapped from above.</summary>
    public void AddDisc(float y, float radius, int segments, bool facingUp)
    {
        var normal = facingUp ? Vector3.UnitY : -Vector3.UnitY;
        var centre = AddVertex(new Vector3(0, y, 0), normal, new Vector2(0.5f, 0.5f));
        for (var i = 0; i < segments; i++)
        {
            var (cos, sin) = Around(i, segments);
            AddVertex(new Vector3(radius * cos, y, radius * sin), normal, new Vector2(0.5f + cos * 0.5f, 0.5f + sin * 0.5f));
        }

        for (var i = 0; i < segments; i++)
        {
            var rim = centre + 1 + i;
            var next = centre + 1 + (i + 1) % segments;
            if (facingUp)
            {
                AddTriangle(centre, next, rim);
            }
            else
            {
                AddTriangle(centre, rim, next);
            }
        }
    }

    /// <summary>Rotates every vertex and normal added so far.</summary>
    public void Rotate(Quaternion rotation)
    {
        for (var i = 0; i < _positions.Count; i++)
        {
            _positions[i] = Vector3.Transform(_positions[i], rotation);
            _normals[i] = Vector3.Transform(_normals[i], rotation);
        }
    }

    public Mesh Build(string name)
    {
        var mesh = new Mesh(name) { vertices = [.. _positions] };
        mesh.normals = [.. _normals];
        mesh.uv = [.. _uv];
        mesh.triangles = [.. _triangles];
        return mesh;
    }

    /// <summary>Cosine and sine of step <paramref name="i"/> of <paramref name="steps"/> around a full turn; the last step is exactly the first.</summary>
    public static (float cos, float sin) Around(int i, int steps)
    {
        if (i % steps == 0)
        {
            return (1, 0);
        }

        var angle = MathF.Tau * i / steps;
        return (MathF.Cos(angle), MathF.Sin(angle));
    }

    private void AddTriangleUnlessDegenerate(int a, int b, int c)
    {
        if (_positions[a] == _positions[b] || _positions[b] == _positions[c] || _positions[c] == _positions[a])
        {
            return;
        }

        AddTriangle(a, b, c);
    }
}
