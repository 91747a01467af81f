using System.Numerics;
using Arrowfall.Engine.Rendering;
using Raylib_cs;
using Color = Arrowfall.Engine.Mathematics.Color;

namespace Arrowfall.Desktop.Rendering;

/// <summary>
/// Our lit shader for meshes: one directional light plus ambient, vertex colour times material colour and texture,
/// emission, fog and alpha.
/// </summary>
internal sealed class LightingShader : IDisposable
{
    private readonly ShaderProgram _program = new("lit.vs", "lit.fs");
    private readonly FogUniforms _fog;
    private readonly int _lightDirection;
    private readonly int _lightColor;
    private readonly int _ambientColor;
    private readonly int _emissionColor;

    public LightingShader()
    {
        _fog = new FogUniforms(_program);
        _lightDirection = _program.Location("lightDirection");
        _lightColor = _program.Location("lightColor");
        _ambientColor = _program.Location("ambientColor");
        _emissionColor = _program.Location("emissionColor");
    }

    public Shader Shader => _program.Shader;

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

    /// <inheritdoc cref="FogUniforms.Set"/>
    public void SetFog(RenderSettingsState settings, Vector3 cameraPosition) => _fog.Set(settings, cameraPosition);

    public void SetEmission(Vector3 emission) => _program.Set(_emissionColor, emission);

    /// <summary>A colour's red, green and blue as a vector, for the shader.</summary>
    public static Vector3 ToVector(Color color) => new(color.r, color.g, color.b);

    public void Dispose() => _program.Dispose();
}
