using Arrowfall.Desktop.Text;
using Arrowfall.Engine.Core;
using Raylib_cs;

namespace Arrowfall.Desktop.Rendering;

/// <summary>Draws one frame of a world: the cameras' views, then the canvases on top.</summary>
internal sealed class SceneRenderer : IDisposable
{
    private static readonly Color Background = new(30, 30, 36, 255);

    private readonly LightingShader _shader;
    private readonly FontLibrary _fonts;

    public SceneRenderer(Action<string> warn)
    {
        _shader = new LightingShader();
        if (!_shader.IsValid)
            warn("the lighting shader did not compile; meshes are drawn unlit");
        _fonts = new FontLibrary(warn);
    }

    public void Draw(World world)
    {
        Raylib.ClearBackground(Background);
    }

    public void Dispose()
    {
        _fonts.Dispose();
        _shader.Dispose();
    }
}
