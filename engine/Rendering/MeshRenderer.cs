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
            return drawn.bounds.Transformed(transform.localToWorldMatrix);
        }
    }
}
