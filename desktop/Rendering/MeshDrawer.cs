using System.Numerics;
using Arrowfall.Engine.UI;
using Raylib_cs;
using EngineMaterial = Arrowfall.Engine.Rendering.Material;
using EngineMesh = Arrowfall.Engine.Rendering.Mesh;

namespace Arrowfall.Desktop.Rendering;

/// <summary>
/// Draws engine meshes with engine materials through the lighting shader: one Raylib material per form of the shader,
/// whose colour, texture and emission are set per draw, so drawing allocates nothing. A plain material (no texture)
/// in a world without point lights is lit per vertex; the rest per pixel. Many copies of one mesh with one material
/// can go in a single instanced draw, through the instanced form of the shader.
/// </summary>
internal sealed unsafe class MeshDrawer : IDisposable
{
    private readonly ShadedMaterial _perPixel;
    private readonly ShadedMaterial _perVertex;
    private readonly ShadedMaterial _instanced;
    private readonly MeshCache _meshes;
    private readonly TextureCache<Sprite> _textures;
    private readonly Texture2D _white;
    private Matrix4x4[] _instanceTransforms = new Matrix4x4[64];

    /// <param name="perPixel">The per-pixel form; meshes are drawn unlit when it did not compile.</param>
    /// <param name="perVertex">The per-vertex form; plain materials are lit per pixel when it did not compile.</param>
    /// <param name="instanced">The instanced form.</param>
    /// <param name="meshes">Where meshes are uploaded and kept.</param>
    /// <param name="textures">Where material textures are uploaded and kept.</param>
    public MeshDrawer(LightingShader perPixel, LightingShader perVertex, LightingShader instanced, MeshCache meshes, TextureCache<Sprite> textures)
    {
        _perPixel = new ShadedMaterial(perPixel);
        _perVertex = new ShadedMaterial(perVertex.IsValid && perPixel.IsValid ? perVertex : perPixel);
        _instanced = new ShadedMaterial(instanced);
        _meshes = meshes;
        _textures = textures;
        _white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    /// <summary>
    /// Draws <paramref name="mesh"/> at <paramref name="localToWorld"/> (engine row-vector form) with <paramref name="material"/>
    /// (null: plain white), lit by the point lights too when <paramref name="pointLit"/>. A mesh or texture that cannot
    /// be uploaded draws nothing.
    /// </summary>
    public void Draw(EngineMesh mesh, Matrix4x4 localToWorld, EngineMaterial? material, int frame, bool pointLit)
    {
        if (_meshes.Get(mesh, frame) is not { } gpu)
            return;
        var texture = _white;
        if (material?.mainTexture is { } sprite && !_textures.TryGet(sprite, frame, out texture))
            return;
        var emission = material is null ? Vector3.Zero : LightingShader.ToVector(material.emissionColor);
        var shaded = material?.mainTexture is null && !pointLit ? _perVertex : _perPixel;
        Draw(shaded, gpu, localToWorld, material?.color ?? Arrowfall.Engine.Mathematics.Color.white, texture, emission);
    }

    /// <summary>True when copies of a mesh can be drawn in one call (the instanced shader compiled here).</summary>
    public bool CanDrawInstanced => _perPixel.Shader.IsValid && _instanced.Shader.IsValid
        && _instanced.Shader.Shader.Locs[(int)ShaderLocationIndex.MatrixModel] >= 0;

    /// <summary>
    /// Draws <paramref name="mesh"/> with <paramref name="material"/> once at each of <paramref name="localToWorld"/>
    /// (engine row-vector form), in one call, lit per pixel. Only when <see cref="CanDrawInstanced"/>.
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
        var emission = material is null ? Vector3.Zero : LightingShader.ToVector(material.emissionColor);
        _instanced.Prepare(material?.color ?? Arrowfall.Engine.Mathematics.Color.white, texture, emission);
        gpu.DrawInstanced(_instanced.Material, _instanceTransforms.AsSpan(0, localToWorld.Length));
    }

    /// <summary>Draws merged scenery: its colours are in its vertices, so the material is plain white.</summary>
    public void Draw(GpuMesh gpu, Matrix4x4 localToWorld, bool pointLit) =>
        Draw(pointLit ? _perPixel : _perVertex, gpu, localToWorld, Arrowfall.Engine.Mathematics.Color.white, _white, Vector3.Zero);

    private static void Draw(ShadedMaterial shaded, GpuMesh gpu, Matrix4x4 localToWorld, Arrowfall.Engine.Mathematics.Color color, Texture2D texture, Vector3 emission)
    {
        shaded.Prepare(color, texture, emission);
        gpu.Draw(shaded.Material, RaylibMatrix.FromEngine(localToWorld));
    }

    public void Dispose()
    {
        _perPixel.Dispose();
        _perVertex.Dispose();
        _instanced.Dispose();
    }

    // A Raylib material on one form of the shader; the emission uniform is set only when it changes.
    private sealed class ShadedMaterial : IDisposable
    {
        private Material _material;
        private Vector3 _emission = new(-1f);

        public ShadedMaterial(LightingShader shader)
        {
            Shader = shader;
            _material = Raylib.LoadMaterialDefault();
            if (shader.IsValid)
                _material.Shader = shader.Shader;
        }

        public LightingShader Shader { get; }

        public Material Material => _material;

        public void Prepare(Arrowfall.Engine.Mathematics.Color color, Texture2D texture, Vector3 emission)
        {
            var map = &_material.Maps[(int)MaterialMapIndex.Diffuse];
            map->Color = ColorConversion.ToRaylib(color);
            map->Texture = texture;
            if (emission == _emission)
                return;
            Shader.SetEmission(emission);
            _emission = emission;
        }

        // Only the maps are ours: the shader belongs to the lighting shader, the textures to the caches.
        public void Dispose() => Raylib.MemFree(_material.Maps);
    }
}
