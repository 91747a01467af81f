using Arrowfall.Engine.Diagnostics;

namespace Arrowfall.Engine.Rendering;

/// <summary>
/// Where a <see cref="ParticleSystem"/>'s particles are born, in its local space, and which way they fly off. With the
/// shape off, they start at the object's origin and fly along its forward (+Z).
/// </summary>
public sealed class ShapeModule : ParticleSystemModule
{
    private float _angle = 25f;
    private float _radius = 1f;
    private MeshSurfaceSampler? _sampler;

    internal ShapeModule()
    {
    }

    /// <summary>On by default; off: births at the origin, flying along +Z.</summary>
    public bool enabled { get; set; } = true;

    /// <summary>The kind of shape (default: cone).</summary>
    public ParticleSystemShapeType shapeType { get; set; } = ParticleSystemShapeType.Cone;

    /// <summary>The cone's spread in degrees at its rim, from 0 (straight ahead) to below 90 (default 25).</summary>
    public float angle
    {
        get => _angle;
        set
        {
            if (float.IsFinite(value) && value >= 0f && value < 90f) _angle = value;
            else Debug.LogWarning($"A particle cone angle of {value} degrees is not from 0 to below 90; it stays {_angle}.");
        }
    }

    /// <summary>Radius of the sphere or of the cone's base disc, in local units, 0 or more (default 1).</summary>
    public float radius
    {
        get => _radius;
        set => _radius = Setting.NonNegative(value, _radius, "A particle shape radius");
    }

    /// <summary>The surface particles are born on when <see cref="shapeType"/> is <see cref="ParticleSystemShapeType.Mesh"/>.</summary>
    public Mesh? mesh { get; set; }

    /// <summary>The sampler for the current mesh, rebuilt when the mesh or its geometry changed; null without a usable mesh.</summary>
    internal MeshSurfaceSampler? Sampler()
    {
        if (mesh is null) return null;
        if (_sampler is null || !_sampler.Matches(mesh)) _sampler = MeshSurfaceSampler.Build(mesh);
        return _sampler.IsEmpty ? null : _sampler;
    }
}
