using System.Numerics;
using Arrowfall.Desktop.Text;
using Raylib_cs;

namespace Arrowfall.Desktop.Rendering;

/// <summary>
/// One of our GLSL programs, compiled from the sources embedded in this assembly. A line <c>#include "name"</c> in a source
/// is replaced by that embedded file, so the shaders share their fog. Uniforms are set through pointers: no allocation.
/// </summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    private const string ResourcePrefix = "Arrowfall.Desktop.Shaders.";

    public ShaderProgram(string vertexFile, string fragmentFile)
    {
        using var vertex = new NativeUtf8Text(ReadSource(vertexFile));
        using var fragment = new NativeUtf8Text(ReadSource(fragmentFile));
        Shader = Raylib.LoadShaderFromMemory(vertex.Pointer, fragment.Pointer);
        IsValid = Raylib.IsShaderValid(Shader) && Shader.Id != Rlgl.GetShaderIdDefault();
    }

    public Shader Shader { get; }

    /// <summary>False when the GPU refused to compile the program; Raylib then draws with its default one.</summary>
    public bool IsValid { get; }

    public int Location(string name)
    {
        using var text = new NativeUtf8Text(name);
        return Raylib.GetShaderLocation(Shader, text.Pointer);
    }

    public int AttributeLocation(string name)
    {
        using var text = new NativeUtf8Text(name);
        return Raylib.GetShaderLocationAttrib(Shader, text.Pointer);
    }

    public void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, &value, ShaderUniformDataType.Vec3);

    public void Set(int location, float value) => Raylib.SetShaderValue(Shader, location, &value, ShaderUniformDataType.Float);

    public void Set(int location, int value) => Raylib.SetShaderValue(Shader, location, &value, ShaderUniformDataType.Int);

    /// <summary>The embedded source <paramref name="file"/> with its includes expanded.</summary>
    public static string ReadSource(string file)
    {
        using var stream = typeof(ShaderProgram).Assembly.GetManifestResourceStream(ResourcePrefix + file)
            ?? throw new InvalidOperationException($"shader source '{file}' is not embedded in the desktop assembly");
        using var reader = new StreamReader(stream);
        var lines = reader.ReadToEnd().Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.StartsWith("#include \"", StringComparison.Ordinal) && line.EndsWith('"'))
                lines[i] = ReadSource(line["#include \"".Length..^1]);
        }
        return string.Join('\n', lines);
    }

    public void Dispose()
    {
        if (IsValid)
            Raylib.UnloadShader(Shader);
    }
}
