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

    // Simpler versions of the round shapes, finest first, each with how far its surface lies from the shape's at most.
    private static readonly Lazy<MeshDetail[]> s_simplerSpheres = new(() =>
        [new(MeshGenerators.Sphere(0.5f, 8, 6), SphereError(8, 6)), new(MeshGenerators.Sphere(0.5f, 6, 4), SphereError(6, 4))]);
    private static readonly Lazy<MeshDetail[]> s_simplerBalls = new(() =>
    [
        new(MeshOps.Faceted(MeshGenerators.Sphere(0.5f, 6, 4)), SphereError(6, 4)),
        new(MeshOps.Faceted(MeshGenerators.Sphere(0.5f, 4, 3)), SphereError(4, 3)),
    ]);
    private static readonly Lazy<MeshDetail[]> s_simplerCylinders = new(() => [new(MeshGenerators.Cylinder(0.5f, 1f, 6), RoundError(6))]);

    /// <summary>
    /// Simpler versions of <paramref name="shape"/> for drawing it far away, finest first, each with its error in the unit
    /// shape's space (see <see cref="MeshDetail"/>); empty for a shape that has none.
    /// </summary>
    public static IReadOnlyList<MeshDetail> SimplerVersions(Mesh shape)
    {
        if (ReferenceEquals(shape, Sphere)) return s_simplerSpheres.Value;
        if (ReferenceEquals(shape, Ball)) return s_simplerBalls.Value;
        if (ReferenceEquals(shape, Cylinder)) return s_simplerCylinders.Value;
        return [];
    }

    // How deep below a ball of diameter 1 the middle of one of its facets lies, for a UV sphere of that many slices and bands:
    // the most its surface can stray from any finer sphere's.
    private static float SphereError(int segments, int rings) =>
        0.5f * (1f - MathF.Cos(MathF.PI / segments) * MathF.Cos(MathF.PI / (2 * rings)));

    // The same for a round of diameter 1 with that many sides.
    private static float RoundError(int segments) => 0.5f * (1f - MathF.Cos(MathF.PI / segments));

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
