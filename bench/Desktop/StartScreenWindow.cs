using Arrowfall.Desktop.Hosting;
using Arrowfall.Engine.Core;
using Arrowfall.Game.Content.Audio;
using Arrowfall.Game.Content.Scene;

namespace Arrowfall.Bench.Desktop;

/// <summary>The game's start screen in a window of its own, uncapped, with a fresh data directory that goes with it.</summary>
internal sealed class StartScreenWindow : IDisposable
{
    private static readonly Func<bool> NotLast = () => false;

    private readonly SoundLibrary _sounds = new();
    private readonly string _dataDirectory = Path.Combine(Path.GetTempPath(), "arrowfall-bench-" + Guid.NewGuid().ToString("N"));
    private readonly World _world;
    private readonly WindowHost _host;

    /// <param name="width">Window width in pixels.</param>
    /// <param name="height">Window height in pixels.</param>
    /// <param name="smoothEdges">Multisampled edges asked for or refused; null lets the window choose by the renderer.</param>
    public StartScreenWindow(int width, int height, bool? smoothEdges = null)
    {
        _world = new World(new WorldOptions { DataDirectory = _dataDirectory, LogToFile = false, Seed = 1, ScreenWidth = width, ScreenHeight = height });
        DesktopServices.Connect(_world);
        _host = new WindowHost(_world, width, height, pauseWhenInactive: false, maxFps: 0, smoothEdges: smoothEdges);
        GameScene.Boot(_world, _sounds);
    }

    /// <summary>One frame of a sixtieth of a second: input, the world's step, drawing and presenting.</summary>
    public bool Frame() => _host.Frame(1.0 / 60.0, NotLast);

    public void Dispose()
    {
        _host.Dispose();
        _world.Dispose();
        Directory.Delete(_dataDirectory, recursive: true);
    }
}
