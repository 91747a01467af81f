namespace Arrowfall.Engine.Rendering;

/// <summary>Where in the system's local space particles are born, and which way they set off.</summary>
public enum ParticleSystemShapeType
{
    /// <summary>Inside a ball of the shape's radius, flying outwards from its centre.</summary>
    Sphere,
    /// <summary>On a disc of the shape's radius across the local XY plane, flying forward (+Z) and spreading outwards up to the shape's angle at the rim.</summary>
    Cone,
    /// <summary>On the surface of the shape's mesh (larger triangles more often), flying along the face normal.</summary>
    Mesh,
}
