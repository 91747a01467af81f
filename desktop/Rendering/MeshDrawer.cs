using System.Numerics;
using Arrowfall.Engine.UI;
using Raylib_cs;
using EngineMaterial = Arrowfall.Engine.Rendering.Material;
using EngineMesh = Arrowfall.Engine.Rendering.Mesh;

namespace Arrowfall.Desktop.Rendering;

/// <summary>
/// Draws engine meshes with engine materials through the lighting shader: one Raylib material whose colour, texture
/// and emission are set per draw, so drawing allocates nothing.
/// </summary>
internal sealed unsafe class MeshDrawer : IDisposable
{
    private readonly LightingShader _shader;
    private readonly MeshCache _meshes;
    private readonly TextureCache<Sprite> _textures;
    private readonly Texture2D _white;
    private Material _material;
    private Vector3 _emission = new(-1f);

    public MeshDrawer(LightingShader shader, MeshCache meshes, TextureCache<Sprite> textures)
    {
        _shader = shader;
        _meshes = meshes;
        _textures = textures;
        _material = Raylib.LoadMaterialDefault();
        if (shader.IsValid)
            _material.Shader = shader.Shader;
        _white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    /// <summary>
    /// Draws <paramref name="mesh"/> at <paramref name="localToWorld"/> (engine row-vector form) with <paramref name="material"/>
    /// (null: plain white). A mesh or texture that cannot be uploaded draws nothing.
    /// </summary>
    public void Draw(EngineMesh mesh, Matrix4x4 localToWorld, EngineMaterial? material, int frame)
    {
        if (_meshes.Get(mesh, frame) is not { } gpu)
            return;
        var texture = _white;
        if (material?.mainTexture is { } sprite && !_textures.TryGet(sprite, frame, out texture))
            return;
        var emission = material is null ? Vector3.Zero : LightingShader.ToVector(material.emissionColor);
        Draw(gpu, localToWorld, material?.color ?? Arrowfall.Engine.Mathematics.Color.white, texture, emission);
    }

    /// <summary>Draws merged scenery: its colours are in its vertices, so the material is plain white.</summary>
    public void Draw(GpuMesh gpu, Matrix4x4 localToWorld) =>
        Draw(gpu, localToWorld, Arrowfall.Engine.Mathematics.Color.white, _white, Vector3.Zero);

    private void Draw(GpuMesh gpu, Matrix4x4 localToWorld, Arrowfall.Engine.Mathematics.Color color, Texture2D texture, Vector3 emission)
    {
        var map = &_material.Maps[(int)MaterialMapIndex.Diffuse];
        map->Color = ColorConversion.ToRaylib(color);
        map->Texture = texture;
        if (emission != _emission)
        {
            _shader.SetEmission(emission);
            _emission = emission;
        }
        gpu.Draw(_material, RaylibMatrix.FromEngine(localToWorld));
    }

    public void Dispose()
    {
        // Only the maps are ours: the shader belongs to the lighting shader, the textures to the caches.
        Raylib.MemFree(_material.Maps);
    }
}
