using System.Numerics;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Rendering;
using Arrowfall.Engine.UI;
using Raylib_cs;
using Color = Arrowfall.Engine.Mathematics.Color;
using Texture2D = Raylib_cs.Texture2D;

namespace Arrowfall.Desktop.Rendering;

/// <summary>
/// Draws particle systems as camera-facing squares in Raylib's batch, with their material's texture, or, without one,
/// as soft round dots.
/// </summary>
internal sealed class ParticleDrawer : IDisposable
{
    private const int DotSize = 32;

    private readonly TextureCache<Sprite> _textures;
    private readonly Texture2D _dot;

    public ParticleDrawer(TextureCache<Sprite> textures)
    {
        _textures = textures;
        _dot = GpuTexture.Upload(SoftDot(), DotSize, DotSize, TextureWrap.Clamp);
    }

    public void Draw(ParticleSystem system, Vector3 cameraRight, Vector3 cameraUp, int frame)
    {
        var particles = system.particles;
        if (particles.Length == 0)
            return;
        var texture = _dot;
        var material = system.sharedMaterial;
        if (material?.mainTexture is { } sprite && !_textures.TryGet(sprite, frame, out texture))
            return;
        var tint = material?.color ?? Color.white;
        var toWorld = system.simulationToWorld;
        Span<Vector3> corners = stackalloc Vector3[4];
        Rlgl.CheckRenderBatchLimit(particles.Length * 4);
        // As in the canvas: the texture, then the mode, then the texture again, for Raylib's batch.
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.SetTexture(texture.Id);
        foreach (var particle in particles)
        {
            var centre = Vector3.Transform(particle.position, toWorld);
            Billboard.Corners(centre, particle.size, 0f, cameraRight, cameraUp, corners);
            var color = ColorConversion.ToRaylib(particle.color * tint);
            Rlgl.Color4ub(color.R, color.G, color.B, color.A);
            // Counter-clockwise as the camera sees it: bottom-left, bottom-right, top-right, top-left.
            Corner(corners[0], 0f, 0f);
            Corner(corners[1], 1f, 0f);
            Corner(corners[2], 1f, 1f);
            Corner(corners[3], 0f, 1f);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Corner(Vector3 position, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(position.X, position.Y, position.Z);
    }

    /// <summary>White, fully opaque in the middle and fading to nothing at the rim.</summary>
    private static Color32[] SoftDot()
    {
        var pixels = new Color32[DotSize * DotSize];
        var centre = (DotSize - 1) / 2f;
        for (var y = 0; y < DotSize; y++)
        {
            for (var x = 0; x < DotSize; x++)
            {
                var distance = MathF.Sqrt((x - centre) * (x - centre) + (y - centre) * (y - centre)) / (DotSize / 2f);
                var alpha = Math.Clamp(1f - distance, 0f, 1f);
                pixels[y * DotSize + x] = new Color32(255, 255, 255, (byte)(alpha * alpha * (3 - 2 * alpha) * 255));
            }
        }
        return pixels;
    }

    public void Dispose() => Raylib.UnloadTexture(_dot);
}
