using System.Numerics;
using Arrowfall.Engine.Rendering;
using Raylib_cs;

namespace Arrowfall.Desktop.Rendering;

/// <summary>Our shader for Raylib's batch in the 3D view (strips and particles): texture times vertex colour, in fog, unlit.</summary>
internal sealed class UnlitShader : IDisposable
{
    private readonly ShaderProgram _program = new("unlit.vs", "unlit.fs");
    private readonly FogUniforms _fog;

    public UnlitShader() => _fog = new FogUniforms(_program);

    /// <inheritdoc cref="ShaderProgram.IsValid"/>
    public bool IsValid => _program.IsValid;

    public Shader Shader => _program.Shader;

    /// <inheritdoc cref="FogUniforms.Set"/>
    public void SetFog(RenderSettingsState settings, Vector3 cameraPosition) => _fog.Set(settings, cameraPosition);

    public void Dispose() => _program.Dispose();
}
