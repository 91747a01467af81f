using System.Numerics;
using Arrowfall.Engine.Content;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;

namespace Arrowfall.Engine.Rendering;

/// <summary>Draws the mesh of the object's <see cref="MeshFilter"/> with its material at the object's world pose.</summary>
public sealed class MeshRenderer : Renderer
{
    [NotCopied] private MeshFilter? _filter;

    /// <summary>The mesh to draw: that of the <see cref="MeshFilter"/> on the same object, or null when there is none.</summary>
    public Mesh? mesh
    {
        get
        {
            if (!_filter.Exists()) _filter = GetComponent<MeshFilter>();
            return _filter?.sharedMesh;
        }
    }

    /// <summary>The world-space box around the drawn mesh (a point at the object's position when there is no mesh).</summary>
    public Bounds bounds
    {
        get
        {
            Mesh? drawn = mesh;
            if (drawn is null) return new Bounds(transform.position, Vector3.Zero);
            Bounds local = drawn.bounds;
            Matrix4x4 toWorld = transform.localToWorldMatrix;
            var world = new Bounds(Vector3.Transform(local.center, toWorld), Vector3.Zero);
            for (int corner = 0; corner < 8; corner++)
            {
                var sign = new Vector3((corner & 1) == 0 ? -1 : 1, (corner & 2) == 0 ? -1 : 1, (corner & 4) == 0 ? -1 : 1);
                world.Encapsulate(Vector3.Transform(local.center + local.extents * sign, toWorld));
            }
            return world;
        }
    }
}
