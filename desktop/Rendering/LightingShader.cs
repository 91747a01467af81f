using System.Numerics;
using Arrowfall.Desktop.Text;
using Arrowfall.Engine.Rendering;
using Raylib_cs;
using Color = Arrowfall.Engine.Mathematics.Color;

namespace Arrowfall.Desktop.Rendering;

/// <summary>
/// Our lit shader: one directional light plus ambient, vertex colour times material colour and texture, emission, fog
/// and alpha. Uniforms are set through pointers, so a frame of draws allocates nothing.
/// </summary>
internal sealed unsafe class LightingShader : IDisposable
{
    private readonly int _lightDirection;
    private readonly int _lightColor;
    private readonly int _ambientColor;
    private readonly int _emissionColor;
    private readonly int _cameraPosition;
    private readonly int _fogMode;
    private readonly int _fogColor;
    private readonly int _fogDensity;
    private readonly int _fogStart;
    private readonly int _fogEnd;

    public LightingShader()
    {
        using var vertex = new NativeUtf8Text(ReadSource("lit.vs"));
        using var fragment = new NativeUtf8Text(ReadSource("lit.fs"));
        Shader = Raylib.LoadShaderFromMemory(vertex.Pointer, fragment.Pointer);
        IsValid = Raylib.IsShaderValid(Shader) && Shader.Id != Rlgl.GetShaderIdDefault();
        _lightDirection = Location("lightDirection");
        _lightColor = Location("lightColor");
        _ambientColor = Location("ambientColor");
        _emissionColor = Location("emissionColor");
        _cameraPosition = Location("cameraPosition");
        _fogMode = Location("fogMode");
        _fogColor = Location("fogColor");
        _fogDensity = Location("fogDensity");
        _fogStart = Location("fogStart");
        _fogEnd = Location("fogEnd");
    }

    public Shader Shader { get; }

    /// <summary>False when the GPU refused to compile our shader; Raylib then draws with its default one.</summary>
    public bool IsValid { get; }

    /// <param name="direction">Direction the light travels, world space.</param>
    /// <param name="color">Light colour times intensity.</param>
    /// <param name="ambient">Light that reaches every surface regardless of its facing.</param>
    public void SetLight(Vector3 direction, Vector3 color, Vector3 ambient)
    {
        var normalised = direction.LengthSquared() > 0f ? Vector3.Normalize(direction) : -Vector3.UnitY;
        SetVector(_lightDirection, normalised);
        SetVector(_lightColor, color);
        SetVector(_ambientColor, ambient);
    }

    public void SetCameraPosition(Vector3 position) => SetVector(_cameraPosition, position);

    public void SetEmission(Vector3 emission) => SetVector(_emissionColor, emission);

    /// <summary>Fog as the world's render settings describe it; <paramref name="settings"/> without fog switches it off.</summary>
    public void SetFog(RenderSettingsState settings)
    {
        var modeValue = !settings.fog ? 0 : settings.fogMode switch
        {
            FogMode.Linear => 1,
            FogMode.Exponential => 2,
            _ => 3,
        };
        var color = ToVector(settings.fogColor);
        var density = settings.fogDensity;
        var start = settings.fogStartDistance;
        var end = settings.fogEndDistance;
        Raylib.SetShaderValue(Shader, _fogMode, &modeValue, ShaderUniformDataType.Int);
        SetVector(_fogColor, color);
        Raylib.SetShaderValue(Shader, _fogDensity, &density, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _fogStart, &start, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _fogEnd, &end, ShaderUniformDataType.Float);
    }

    /// <summary>A colour's red, green and blue as a vector, for the shader.</summary>
    public static Vector3 ToVector(Color color) => new(color.r, color.g, color.b);

    private void SetVector(int location, Vector3 value) =>
        Raylib.SetShaderValue(Shader, location, &value, ShaderUniformDataType.Vec3);

    private int Location(string name)
    {
        using var text = new NativeUtf8Text(name);
        return Raylib.GetShaderLocation(Shader, text.Pointer);
    }

    private static string ReadSource(string file)
    {
        using var stream = typeof(LightingShader).Assembly.GetManifestResourceStream($"Arrowfall.Desktop.Shaders.{file}")
            ?? throw new InvalidOperationException($"shader source '{file}' is not embedded in the desktop assembly");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    public void Dispose()
    {
        if (IsValid)
            Raylib.UnloadShader(Shader);
    }
}
