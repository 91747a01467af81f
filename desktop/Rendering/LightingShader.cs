using System.Numerics;
using Arrowfall.Engine.Rendering;
using Raylib_cs;
using Color = Arrowfall.Engine.Mathematics.Color;

namespace Arrowfall.Desktop.Rendering;

/// <summary>
/// Our lit shader for meshes: one directional light, up to <see cref="MaxPointLights"/> point lights and ambient,
/// vertex colour times material colour and texture, emission, fog and alpha. The instanced form draws many copies of
/// one mesh in a call, each with its own model matrix; the vertex-lit form lights plain materials per vertex, without
/// texture or point lights (see <see cref="LightingForm"/>).
/// </summary>
internal sealed class LightingShader : IDisposable
{
    private readonly ShaderProgram _program;
    private readonly FogUniforms _fog;
    private readonly int _lightDirection;
    private readonly int _lightColor;
    private readonly int _ambientColor;
    private readonly int _emissionColor;
    private readonly int _pointLightCount;
    private readonly int[] _pointPositions = new int[MaxPointLights];
    private readonly int[] _pointColors = new int[MaxPointLights];
    private readonly int[] _pointRanges = new int[MaxPointLights];

    /// <summary>The most point lights a mesh is lit by (the shader's array size).</summary>
    public const int MaxPointLights = 4;

    public unsafe LightingShader(LightingForm form = LightingForm.PerPixel)
    {
        Form = form;
        _program = form switch
        {
            LightingForm.Instanced => new ShaderProgram("lit-instanced.vs", "lit.fs"),
            LightingForm.PerVertex => new ShaderProgram("vertex-lit.vs", "vertex-lit.fs"),
            _ => new ShaderProgram("lit.vs", "lit.fs"),
        };
        if (form == LightingForm.Instanced && _program.IsValid)
            _program.Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = _program.AttributeLocation("instanceTransform");
        _fog = new FogUniforms(_program);
        _lightDirection = _program.Location("lightDirection");
        _lightColor = _program.Location("lightColor");
        _ambientColor = _program.Location("ambientColor");
        _emissionColor = _program.Location("emissionColor");
        _pointLightCount = _program.Location("pointLightCount");
        for (var i = 0; i < MaxPointLights; i++)
        {
            _pointPositions[i] = _program.Location($"pointLightPositions[{i}]");
            _pointColors[i] = _program.Location($"pointLightColors[{i}]");
            _pointRanges[i] = _program.Location($"pointLightRanges[{i}]");
        }
    }

    public Shader Shader => _program.Shader;

    public LightingForm Form { get; }

    /// <inheritdoc cref="ShaderProgram.IsValid"/>
    public bool IsValid => _program.IsValid;

    /// <param name="direction">Direction the light travels, world space.</param>
    /// <param name="color">Light colour times intensity.</param>
    /// <param name="ambient">Light that reaches every surface regardless of its facing.</param>
    public void SetLight(Vector3 direction, Vector3 color, Vector3 ambient)
    {
        var normalised = direction.LengthSquared() > 0f ? Vector3.Normalize(direction) : -Vector3.UnitY;
        _program.Set(_lightDirection, normalised);
        _program.Set(_lightColor, color);
        _program.Set(_ambientColor, ambient);
    }

    /// <summary>How many point lights light the next meshes (0 to <see cref="MaxPointLights"/>); the first ones set by <see cref="SetPointLight"/>.</summary>
    public void SetPointLightCount(int count) => _program.Set(_pointLightCount, Math.Clamp(count, 0, MaxPointLights));

    /// <param name="index">0 to <see cref="MaxPointLights"/> − 1.</param>
    /// <param name="position">World position.</param>
    /// <param name="color">Light colour times intensity.</param>
    /// <param name="range">Distance, world units, at which the light has faded out.</param>
    public void SetPointLight(int index, Vector3 position, Vector3 color, float range)
    {
        _program.Set(_pointPositions[index], position);
        _program.Set(_pointColors[index], color);
        _program.Set(_pointRanges[index], range);
    }

    /// <inheritdoc cref="FogUniforms.Set"/>
    public void SetFog(RenderSettingsState settings, Vector3 cameraPosition) => _fog.Set(settings, cameraPosition);

    public void SetEmission(Vector3 emission) => _program.Set(_emissionColor, emission);

    /// <summary>A colour's red, green and blue as a vector, for the shader.</summary>
    public static Vector3 ToVector(Color color) => new(color.r, color.g, color.b);

    public void Dispose() => _program.Dispose();
}
