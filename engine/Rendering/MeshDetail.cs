namespace Arrowfall.Engine.Rendering;

/// <summary>
/// A simpler version of a mesh for drawing it far away, and how far its surface strays from the full mesh's at most,
/// in the mesh's own units: the host draws it where that stray would cover less than the eye can see.
/// </summary>
public sealed record MeshDetail(Mesh mesh, float error);
