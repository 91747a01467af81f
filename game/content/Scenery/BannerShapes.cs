using System.Numerics;
using Arrowfall.Engine.Rendering;

namespace Arrowfall.Game.Content.Scenery;

/// <summary>The flat cloth of a banner, hanging down from its top edge at the origin, facing -Z; and a stripe across it.</summary>
internal static class BannerShapes
{
    private const float Width = 0.8f;
    private const float Length = 1.4f;

    private static readonly Lazy<Mesh> s_cloth = new(() => MeshGenerators.Extrude(
    [
        new Vector2(-Width / 2, 0), new Vector2(Width / 2, 0), new Vector2(Width / 2, -Length),
        new Vector2(0, -Length + 0.3f), new Vector2(-Width / 2, -Length),
    ], 0.04f));

    private static readonly Lazy<Mesh> s_trim = new(() => MeshGenerators.Extrude(
    [
        new Vector2(-Width / 2, -0.25f), new Vector2(Width / 2, -0.25f), new Vector2(Width / 2, -0.4f), new Vector2(-Width / 2, -0.4f),
    ], 0.02f));

    public static Mesh Cloth => s_cloth.Value;

    public static Mesh Trim => s_trim.Value;
}
