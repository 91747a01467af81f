using System.Numerics;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Rendering;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Arrowfall.Engine.Simulation;

/// <summary>A collider shaped as the convex hull of a mesh's vertices (in the object's local space, scaled with it).</summary>
public sealed class MeshCollider : Collider
{
    private Mesh? _sharedMesh;

    /// <summary>The mesh whose vertices span the hull; without one (or with a flat one) the collider has no volume and is logged.</summary>
    public Mesh? sharedMesh
    {
        get => _sharedMesh;
        set { _sharedMesh = value; GeometryChanged(); }
    }

    internal override long GeometryVersion => (base.GeometryVersion << 40) ^ (long)(_sharedMesh?.Version ?? 0);

    private protected override Bounds LocalBounds => _sharedMesh?.bounds ?? default;
    internal override Vector3 ShapeCenter => Vector3.Zero;

    internal override RigidBodyShape? CreateShape(Vector3 scale)
    {
        Vector3[] vertices = _sharedMesh?.vertices ?? [];
        if (vertices.Length < 4)
        {
            Diagnostics.Debug.LogWarning($"MeshCollider on '{name}' has no mesh with at least 4 vertices; it collides with nothing.");
            return null;
        }
        // A mesh repeats a corner once per face that meets there; the hull needs each point once.
        var seen = new HashSet<Vector3>(vertices.Length);
        var points = new List<JVector>(vertices.Length);
        foreach (Vector3 vertex in vertices)
            if (seen.Add(vertex)) points.Add(vertex * scale);
        try
        {
            return new PointCloudShape(points);
        }
        catch (ArgumentException)
        {
            Diagnostics.Debug.LogWarning($"MeshCollider on '{name}': the mesh '{_sharedMesh!.name}' is flat and spans no volume; it collides with nothing.");
            return null;
        }
    }
}
