using Arrowfall.Engine.Core;

namespace Arrowfall.Engine.Rendering;

/// <summary>Holds the mesh that the object's <see cref="MeshRenderer"/> draws.</summary>
public sealed class MeshFilter : Component
{
    /// <summary>The mesh, shared with every other filter given the same one (meshes are assets); null draws nothing.</summary>
    public Mesh? sharedMesh { get; set; }

    /// <summary>
    /// The same mesh as <see cref="sharedMesh"/>: filters never copy their mesh, so a mesh edited in place changes
    /// wherever it is used. Give the filter a new mesh to change only this object.
    /// </summary>
    public Mesh? mesh
    {
        get => sharedMesh;
        set => sharedMesh = value;
    }
}
