using Arrowfall.Desktop.Hosting;
using Arrowfall.Desktop.Reporting;
using Arrowfall.Engine.Core;

namespace Arrowfall.Desktop.Demo;

/// <summary>A small scene that shows the window, renderer, input and audio at work until the game's own scene exists.</summary>
internal sealed class DemoScene : ISceneBuilder
{
    public IRunProgressSource Build(World world)
    {
        _ = new GameObject("Demo");
        return NoRunProgress.Instance;
    }
}
