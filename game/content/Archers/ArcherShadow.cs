using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Rendering;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Archery;

namespace Arrowfall.Game.Content.Archers;

/// <summary>
/// A soft round shadow on the ground under an archer, so it stands on the ground instead of floating over it; it
/// follows the hips, so a fallen archer's shadow lies under the ragdoll.
/// </summary>
internal static class ArcherShadow
{
    private const int TextureSize = 64;

    private static readonly Lazy<Sprite> s_texture = new(() =>
    {
        return SpriteCanvas.Painted(TextureSize, TextureSize, "Archer shadow", canvas =>
        {
            var middle = new Vector2(TextureSize / 2f);
            canvas.Fill(
                p => SignedDistance.Circle(p, middle, TextureSize / 2f - 1),
                p => new Color(0, 0, 0, 1 - MathF.Pow(Vector2.Distance(p, middle) / (TextureSize / 2f), 2)));
        });
    });

    private static readonly Lazy<Mesh> s_quad = new(() => MeshGenerators.Plane(1f, 1f));

    /// <summary>Lays the shadow under <paramref name="root"/>, <paramref name="width"/> metres across, below <paramref name="hips"/>.</summary>
    public static void Create(Transform root, Transform hips, float width)
    {
        var shadow = new GameObject("Shadow", root);
        shadow.transform.localPosition = new Vector3(0, 0.04f, 0);
        shadow.transform.localScale = new Vector3(width, 1, width * 0.8f);
        shadow.AddComponent<MeshFilter>().sharedMesh = s_quad.Value;
        shadow.AddComponent<MeshRenderer>().sharedMaterial = new Material("Archer shadow")
        {
            color = new Color(1, 1, 1, 0.45f),
            mainTexture = s_texture.Value,
            blendMode = BlendMode.Transparent,
        };
        shadow.AddComponent<BodyShadow>().Hips = hips;
    }
}
