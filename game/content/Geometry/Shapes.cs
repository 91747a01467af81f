using System.Numerics;
using Arrowfall.Engine.Rendering;

namespace Arrowfall.Game.Content.Geometry;

/// <summary>
/// Shared unit-sized low-poly pieces that content scales into place: each fits a 1 × 1 × 1 box centred on the origin.
/// They are assets: read only, never edited, shared by every world.
/// </summary>
internal static class Shapes
{
    private static readonly Lazy<Mesh> s_box = new(() => MeshGenerators.Box(Vector3.One));
    private static readonly Lazy<Mesh> s_sphere = new(() => MeshGenerators.Sphere(0.5f, 12, 8));
    private static readonly Lazy<Mesh> s_ball = new(() => MeshOps.Faceted(MeshGenerators.Sphere(0.5f, 8, 5)));
    private static readonly Lazy<Mesh> s_rock = new(() => MeshOps.Faceted(MeshOps.Jittered(MeshGenerators.Sphere(0.5f, 7, 5), 0.16f, 11)));
    private static readonly Lazy<Mesh> s_cylinder = new(() => MeshGenerators.Cylinder(0.5f, 1f, 10));
    private static readonly Lazy<Mesh> s_post = new(() => MeshOps.Faceted(MeshGenerators.Cylinder(0.5f, 1f, 6)));
    private static readonly Lazy<Mesh> s_cone = new(() => MeshOps.Faceted(MeshGenerators.Cone(0.5f, 1f, 8)));
    private static readonly Lazy<Mesh> s_pyramid = new(() => MeshOps.Faceted(MeshGenerators.Cone(0.5f, 1f, 4)));

    /// <summary>A cube.</summary>
    public static Mesh Box => s_box.Value;

    /// <summary>A smooth sphere of diameter 1.</summary>
    public static Mesh Sphere => s_sphere.Value;

    /// <summary>A faceted sphere of diameter 1, for foliage and clouds.</summary>
    public static Mesh Ball => s_ball.Value;

    /// <summary>A lumpy faceted boulder about 1 across.</summary>
    public static Mesh Rock => s_rock.Value;

    /// <summary>A smooth cylinder along Y, diameter and height 1.</summary>
    public static Mesh Cylinder => s_cylinder.Value;

    /// <summary>A six-sided faceted cylinder along Y, for posts and trunks.</summary>
    public static Mesh Post => s_post.Value;

    /// <summary>An eight-sided faceted cone along Y, apex up.</summary>
    public static Mesh Cone => s_cone.Value;

    /// <summary>A four-sided pyramid along Y, apex up, for roofs and spikes.</summary>
    public static Mesh Pyramid => s_pyramid.Value;
}
