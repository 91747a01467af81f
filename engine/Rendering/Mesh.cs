using System.Numerics;
using Arrowfall.Engine.Mathematics;

namespace Arrowfall.Engine.Rendering;

/// <summary>
/// Triangle geometry in the engine's left-handed space (+X right, +Y up, +Z forward). A triangle's front face is the side
/// from which its three corners appear clockwise; its face normal is <c>Vector3.Cross(b - a, c - a)</c>.
/// The array properties hand out and take copies: assign a whole array to change the mesh. Set <see cref="vertices"/>
/// first, then the per-vertex arrays and the <see cref="triangles"/>.
/// </summary>
public sealed class Mesh
{
    private Vector3[] _vertices = [];
    private Vector3[] _normals = [];
    private Color[] _colors = [];
    private Vector2[] _uv = [];
    private int[] _triangles = [];
    private Bounds _bounds;
    private BuiltOnce<MeshDetail>? _detailLevels;
    private BuiltOnce<Mesh>? _pieces;

    public Mesh(string name = "Mesh")
    {
        this.name = name;
    }

    public string name { get; set; }

    /// <summary>Increases on every change to the geometry or bounds, so a renderer knows when to upload the mesh again.</summary>
    public ulong Version { get; private set; }

    public int vertexCount => _vertices.Length;

    /// <summary>
    /// Vertex positions in the mesh's local space. Assigning a different number of vertices clears the triangles and
    /// every per-vertex array, which no longer fit. Bounds are not updated: call <see cref="RecalculateBounds"/> or set triangles.
    /// </summary>
    public Vector3[] vertices
    {
        get => (Vector3[])_vertices.Clone();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value.Length != _vertices.Length)
            {
                _triangles = [];
                _normals = [];
                _colors = [];
                _uv = [];
            }

            _vertices = (Vector3[])value.Clone();
            Changed();
        }
    }

    /// <summary>Unit normals, one per vertex, or empty.</summary>
    public Vector3[] normals
    {
        get => (Vector3[])_normals.Clone();
        set => _normals = PerVertex(value, nameof(normals));
    }

    /// <summary>Vertex colours, one per vertex, or empty (the renderer then treats the mesh as white).</summary>
    public Color[] colors
    {
        get => (Color[])_colors.Clone();
        set => _colors = PerVertex(value, nameof(colors));
    }

    /// <summary>Texture coordinates, one per vertex, or empty; (0, 0) is the bottom-left of a texture.</summary>
    public Vector2[] uv
    {
        get => (Vector2[])_uv.Clone();
        set => _uv = PerVertex(value, nameof(uv));
    }

    /// <summary>
    /// Three vertex indices per triangle, front faces clockwise (see the class summary). Assigning recalculates the bounds.
    /// </summary>
    /// <exception cref="ArgumentException">The length is not a multiple of three or an index is outside the vertices.</exception>
    public int[] triangles
    {
        get => (int[])_triangles.Clone();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value.Length % 3 != 0)
            {
                throw new ArgumentException($"Mesh \"{name}\": {value.Length} triangle indices is not a multiple of three.", nameof(value));
            }

            foreach (var index in value)
            {
                if ((uint)index >= (uint)_vertices.Length)
                {
                    throw new ArgumentException($"Mesh \"{name}\": triangle index {index} is outside its {_vertices.Length} vertices.", nameof(value));
                }
            }

            _triangles = (int[])value.Clone();
            RecalculateBounds();
        }
    }

    /// <summary>The local-space box around the vertices used by triangles (all vertices when there are no triangles yet).</summary>
    public Bounds bounds
    {
        get => _bounds;
        set
        {
            _bounds = value;
            Changed();
        }
    }

    /// <summary>
    /// Simpler versions of this mesh for the host to draw far away, each with its error (see <see cref="MeshDetail"/>);
    /// empty unless <see cref="SetDetailLevels"/> gave some. They are built on first read, so a run that draws nothing
    /// never builds them. Only drawing uses them: colliders and bounds keep to this mesh.
    /// </summary>
    public IReadOnlyList<MeshDetail> detailLevels => _detailLevels?.Value ?? [];

    /// <summary>True when the mesh has simpler versions to draw far away (without building them).</summary>
    public bool hasDetailLevels => _detailLevels is not null;

    /// <summary>
    /// The <see cref="detailLevels"/> when they are built; otherwise false, having started their build on the thread
    /// pool, so that a frame never waits for them.
    /// </summary>
    public bool TryGetDetailLevels(out IReadOnlyList<MeshDetail> levels) => BuiltOnce<MeshDetail>.TryGet(_detailLevels, out levels);

    /// <summary>Gives the mesh its simpler versions, built by <paramref name="build"/> when first asked for; any later change to the mesh drops them.</summary>
    public void SetDetailLevels(Func<IReadOnlyList<MeshDetail>> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        _detailLevels = new BuiltOnce<MeshDetail>(build);
    }

    /// <summary>
    /// Meshes in this mesh's space that together draw what it draws, each with its own bounds (and its own
    /// <see cref="detailLevels"/>), so the host can leave out the pieces outside a view and draw far ones simpler; empty
    /// unless <see cref="SetPieces"/> gave some. Built on first read; only drawing uses them.
    /// </summary>
    public IReadOnlyList<Mesh> pieces => _pieces?.Value ?? [];

    /// <summary>True when the mesh is drawn in <see cref="pieces"/> (without building them).</summary>
    public bool hasPieces => _pieces is not null;

    /// <summary>The <see cref="pieces"/> when they are built; otherwise false, having started their build on the thread pool.</summary>
    public bool TryGetPieces(out IReadOnlyList<Mesh> pieces) => BuiltOnce<Mesh>.TryGet(_pieces, out pieces);

    /// <summary>Gives the mesh the pieces it is drawn in, built by <paramref name="build"/> when first asked for; any later change to the mesh drops them.</summary>
    public void SetPieces(Func<IReadOnlyList<Mesh>> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        _pieces = new BuiltOnce<Mesh>(build);
    }

    /// <summary>Sets each vertex normal to the area-weighted average of the faces that use the vertex.</summary>
    public void RecalculateNormals()
    {
        _normals = SmoothNormals(_vertices, _triangles);
        Changed();
    }

    /// <summary>Fits <see cref="bounds"/> tightly around the vertices.</summary>
    public void RecalculateBounds()
    {
        if (_vertices.Length == 0)
        {
            _bounds = default;
        }
        else
        {
            var low = _vertices[0];
            var high = _vertices[0];
            foreach (var vertex in _vertices)
            {
                low = Vector3.Min(low, vertex);
                high = Vector3.Max(high, vertex);
            }

            _bounds = default;
            _bounds.SetMinMax(low, high);
        }

        Changed();
    }

    /// <summary>
    /// Merges several meshes into one, each placed by its local-to-world matrix (row-vector convention, as
    /// <c>Transform.localToWorldMatrix</c>) and tinted: the result's vertex colours are each part's colours (white when it has
    /// none) times its tint. Normals follow the inverse transpose, and mirroring matrices flip the winding so front faces stay in front.
    /// Used to draw static scenery in one call.
    /// </summary>
    public static Mesh Combine(IEnumerable<(Mesh mesh, Matrix4x4 transform, Color tint)> parts, string name = "Combined")
    {
        ArgumentNullException.ThrowIfNull(parts);
        var positions = new List<Vector3>();
        var normalList = new List<Vector3>();
        var colorList = new List<Color>();
        var uvList = new List<Vector2>();
        var indices = new List<int>();
        foreach (var (mesh, transform, tint) in parts)
        {
            var offset = positions.Count;
            var partNormals = mesh._normals.Length > 0 ? mesh._normals : SmoothNormals(mesh._vertices, mesh._triangles);
            Matrix4x4.Invert(transform, out var inverse);
            var normalMatrix = Matrix4x4.Transpose(inverse);
            for (var i = 0; i < mesh._vertices.Length; i++)
            {
                positions.Add(Vector3.Transform(mesh._vertices[i], transform));
                normalList.Add(SafeNormalize(Vector3.TransformNormal(partNormals[i], normalMatrix)));
                colorList.Add((mesh._colors.Length > 0 ? mesh._colors[i] : Color.white) * tint);
                uvList.Add(mesh._uv.Length > 0 ? mesh._uv[i] : Vector2.Zero);
            }

            var mirrored = transform.GetDeterminant() < 0;
            for (var t = 0; t < mesh._triangles.Length; t += 3)
            {
                indices.Add(offset + mesh._triangles[t]);
                indices.Add(offset + mesh._triangles[t + (mirrored ? 2 : 1)]);
                indices.Add(offset + mesh._triangles[t + (mirrored ? 1 : 2)]);
            }
        }

        var combined = new Mesh(name) { vertices = [.. positions] };
        combined.normals = [.. normalList];
        combined.colors = [.. colorList];
        combined.uv = [.. uvList];
        combined.triangles = [.. indices];
        return combined;
    }

    private T[] PerVertex<T>(T[] value, string what)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (value.Length != 0 && value.Length != _vertices.Length)
        {
            throw new ArgumentException($"Mesh \"{name}\": {value.Length} {what} for {_vertices.Length} vertices.", nameof(value));
        }

        Changed();
        return (T[])value.Clone();
    }

    // Simpler versions and pieces were made for the geometry before the change.
    private void Changed()
    {
        Version++;
        _detailLevels = null;
        _pieces = null;
    }

    private static Vector3[] SmoothNormals(Vector3[] positions, int[] indices)
    {
        var sums = new Vector3[positions.Length];
        for (var t = 0; t < indices.Length; t += 3)
        {
            var a = positions[indices[t]];
            var areaWeighted = Vector3.Cross(positions[indices[t + 1]] - a, positions[indices[t + 2]] - a);
            sums[indices[t]] += areaWeighted;
            sums[indices[t + 1]] += areaWeighted;
            sums[indices[t + 2]] += areaWeighted;
        }

        for (var i = 0; i < sums.Length; i++)
        {
            sums[i] = SafeNormalize(sums[i]);
        }

        return sums;
    }

    private static Vector3 SafeNormalize(Vector3 v)
    {
        var length = v.Length();
        return length > 1e-12f ? v / length : Vector3.Zero;
    }

    // A list built once, on first read or on the thread pool when asked for without waiting.
    private sealed class BuiltOnce<T>(Func<IReadOnlyList<T>> build)
    {
        private readonly Lazy<IReadOnlyList<T>> _value = new(build);
        private int _started;

        public IReadOnlyList<T> Value => _value.Value;

        public static bool TryGet(BuiltOnce<T>? built, out IReadOnlyList<T> value)
        {
            value = [];
            if (built is null)
                return false;
            if (built._value.IsValueCreated)
            {
                value = built._value.Value;
                return true;
            }
            if (Interlocked.Exchange(ref built._started, 1) == 0)
                ThreadPool.QueueUserWorkItem(static lazy => _ = lazy.Value, built._value, preferLocal: false);
            return false;
        }
    }
}
