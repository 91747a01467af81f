using Arrowfall.Engine.Mathematics;
using Raylib_cs;

namespace Arrowfall.Desktop.Rendering;

/// <summary>
/// RGBA8 pixels uploaded to the GPU, bottom row first, so engine texture coordinates (origin bottom-left) are OpenGL's
/// as they are. Sampled bilinearly, clamped at the edges.
/// </summary>
internal static unsafe class GpuTexture
{
    public static Texture2D Upload(ReadOnlySpan<Color32> pixels, int width, int height, TextureWrap wrap)
    {
        uint id;
        fixed (Color32* data = pixels)
            id = Rlgl.LoadTexture(data, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        var texture = new Texture2D { Id = id, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        if (id != 0)
        {
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(texture, wrap);
        }
        return texture;
    }
}
