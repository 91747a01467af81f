using System.Numerics;
using Arrowfall.Engine.Rendering;

namespace Arrowfall.Desktop.Rendering;

/// <summary>The fog of a shader that includes fog.glsl: the world's fog settings and where the camera stands.</summary>
internal sealed class FogUniforms
{
    private readonly ShaderProgram _program;
    private readonly int _mode;
    private readonly int _color;
    private readonly int _density;
    private readonly int _start;
    private readonly int _end;
    private readonly int _cameraPosition;

    public FogUniforms(ShaderProgram program)
    {
        _program = program;
        _mode = program.Location("fogMode");
        _color = program.Location("fogColor");
        _density = program.Location("fogDensity");
        _start = program.Location("fogStart");
        _end = program.Location("fogEnd");
        _cameraPosition = program.Location("cameraPosition");
    }

    /// <summary>Fog as <paramref name="settings"/> describe it (none when they have fog off), seen from <paramref name="cameraPosition"/>.</summary>
    public void Set(RenderSettingsState settings, Vector3 cameraPosition)
    {
        var mode = !settings.fog ? 0 : settings.fogMode switch
        {
            FogMode.Linear => 1,
            FogMode.Exponential => 2,
            _ => 3,
        };
        _program.Set(_mode, mode);
        _program.Set(_color, LightingShader.ToVector(settings.fogColor));
        _program.Set(_density, settings.fogDensity);
        _program.Set(_start, settings.fogStartDistance);
        _program.Set(_end, settings.fogEndDistance);
        _program.Set(_cameraPosition, cameraPosition);
    }
}
