using Arrowfall.Desktop.Interface;
using Arrowfall.Desktop.Text;
using Arrowfall.Engine.Core;
using Raylib_cs;

namespace Arrowfall.Desktop.Rendering;

/// <summary>Draws one frame of a world: the cameras' views, then the canvases on top.</summary>
internal sealed class SceneRenderer : IDisposable
{
    private readonly LightingShader _shader;
    private readonly FontLibrary _fonts;
    private readonly CanvasRenderer _canvases;
    private int _frame;

    public SceneRenderer(Action<string> warn)
    {
        _shader = new LightingShader();
        if (!_shader.IsValid)
            warn("the lighting shader did not compile; meshes are drawn unlit");
        _fonts = new FontLibrary(warn);
        _canvases = new CanvasRenderer(_fonts, warn);
    }

    /// <summary>Prepares a world to be drawn by this renderer: its labels lay out with the font they are drawn in.</summary>
    public void Attach(World world) => _canvases.MeasureWithFont(world);

    public void Draw(World world)
    {
        _frame++;
        Raylib.ClearBackground(Color.Black);
        _canvases.Draw(world, _frame);
    }

    public void Dispose()
    {
        _canvases.Dispose();
        _fonts.Dispose();
        _shader.Dispose();
    }
}
