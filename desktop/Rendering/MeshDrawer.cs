using System.Numerics;
using Arrowfall.Engine.UI;
using Raylib_cs;
using EngineMaterial = Arrowfall.Engine.Rendering.Material;
using EngineMesh = Arrowfall.Engine.Rendering.Mesh;

namespace Arrowfall.Desktop.Rendering;

/// <summary>
/// Draws engine meshes with engine materials through the lighting shader: one Raylib material whose colour, texture
/// and emission are set per draw, so drawing allocates nothing. Many copies of one mesh with one material can go in a
/// single instanced draw, through the instanced form of the shader.
/// </summary>
internal sealed unsafe class MeshDrawer : IDisposable
{
    private readonly LightingShader _shader;
    private readonly LightingShader _instancedShader;
    private readonly MeshCache _meshes;
    private readonly TextureCache<Sprite> _textures;
    private readonly Texture2D _white;
    private Material _material;
    private Material _instancedMaterial;
    private Vector3 _emission = new(-1f);
    private Vector3 _instancedEmission = new(-1f);
    private Matrix4x4[] _instanceTransforms = new Matrix4x4[64];

    public MeshDrawer(LightingShader shader, LightingShader instancedShader, MeshCache meshes, TextureCache<Sprite> textures)
    {
        _shader = shader;
        _instancedShader = instancedShader;
        _meshes = meshes;
        _textures = textures;
        _material = Raylib.LoadMaterialDefault();
        if (shader.IsValid)
            _material.Shader = shader.Shader;
        _instancedMaterial = Raylib.LoadMaterialDefault();
        if (instancedShader.IsValid)
            _instancedMaterial.Shader = instancedShader.Shader;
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

    /// <summary>True when copies of a mesh can be drawn in one call (the instanced shader compiled here).</summary>
    public bool CanDrawInstanced => _shader.IsValid && _instancedShader.IsValid
        && _instancedShader.Shader.Locs[(int)ShaderLocationIndex.MatrixModel] >= 0;

    /// <summary>
    /// Draws <paramref name="mesh"/> with <paramref name="material"/> once at each of <paramref name="localToWorld"/>
    /// (engine row-vector form), in one call; lit as <see cref="Draw(EngineMesh, Matrix4x4, EngineMaterial?, int)"/>
    /// lights each copy. Only when <see cref="CanDrawInstanced"/>.
    /// </summary>
    public void DrawInstanced(EngineMesh mesh, EngineMaterial? material, ReadOnlySpan<Matrix4x4> localToWorld, int frame)
    {
        if (_meshes.Get(mesh, frame) is not { } gpu)
            return;
        var texture = _white;
        if (material?.mainTexture is { } sprite && !_textures.TryGet(sprite, frame, out texture))
            return;
        if (_instanceTransforms.Length < localToWorld.Length)
            _instanceTransforms = new Matrix4x4[Math.Max(localToWorld.Length, _instanceTransforms.Length * 2)];
        for (var i = 0; i < localToWorld.Length; i++)
            _instanceTransforms[i] = RaylibMatrix.FromEngine(localToWorld[i]);
        var map = &_instancedMaterial.Maps[(int)MaterialMapIndex.Diffuse];
        map->Color = ColorConversion.ToRaylib(material?.color ?? Arrowfall.Engine.Mathematics.Color.white);
        map->Texture = texture;
        var emission = material is null ? Vector3.Zero : LightingShader.ToVector(material.emissionColor);
        if (emission != _instancedEmission)
        {
            _instancedShader.SetEmission(emission);
            _instancedEmission = emission;
        }
        gpu.DrawInstanced(_instancedMaterial, _instanceTransforms.AsSpan(0, localToWorld.Length));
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
        Raylib.MemFree(_instancedMaterial.Maps);
    }
}
