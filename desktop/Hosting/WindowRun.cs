using System.Diagnostics;
using Arrowfall.Desktop.Audio;
using Arrowfall.Desktop.CommandLine;
using Arrowfall.Desktop.Controls;
using Arrowfall.Desktop.Rendering;
using Arrowfall.Desktop.Reporting;
using Arrowfall.Desktop.Windowing;
using Arrowfall.Engine.Core;
using Raylib_cs;

namespace Arrowfall.Desktop.Hosting;

/// <summary>The game in a Raylib window, on real time: input, a world step, sound, drawing, end of frame.</summary>
internal sealed class WindowRun : IGameRun
{
    private readonly DesktopOptions _options;
    private readonly ISceneBuilder _scene;
    private readonly ShutdownSignals _signals;
    private World? _world;
    private GameWindow? _window;
    private AudioOutput? _audioDevice;
    private AudioPlayer? _audio;
    private SceneRenderer? _renderer;

    public WindowRun(DesktopOptions options, ISceneBuilder scene, ShutdownSignals signals)
    {
        _options = options;
        _scene = scene;
        _signals = signals;
    }

    public World? World => _world;

    public IRunProgressSource Progress { get; private set; } = NoRunProgress.Instance;

    public void Run()
    {
        var world = _world = new World(new WorldOptions
        {
            DataDirectory = _options.DataDirectory,
            Seed = _options.Seed ?? System.Random.Shared.Next(),
            ScreenWidth = _options.Width,
            ScreenHeight = _options.Height,
        });
        _window = new GameWindow(_options.Width, _options.Height);
        if (!_window.IsReady)
            throw new InvalidOperationException("could not open a window: is there a display (DISPLAY) and OpenGL 3.3?");
        world.Screen.Resize(_window.Width, _window.Height);
        _audioDevice = new AudioOutput(world.Log.Warning);
        if (_audioDevice.IsAvailable)
            _audio = new AudioPlayer(world);
        _renderer = new SceneRenderer(world.Log.Warning);
        Progress = _scene.Build(world);
        RunFrames(world, _window, _renderer);
        world.NotifyQuit();
    }

    private void RunFrames(World world, GameWindow window, SceneRenderer renderer)
    {
        var limits = new RunLimits(_options);
        var activity = new ActivityNotifier(world, _options.PauseWhenInactive);
        var frameClock = Stopwatch.StartNew();
        while (true)
        {
            // The frame's real length is measured every frame but reaches the game only while it runs,
            // so time spent in the background never arrives as one long frame.
            var realDelta = frameClock.Elapsed.TotalSeconds;
            frameClock.Restart();

            window.HandleFullscreenKeys();
            window.ApplyFrameRateCap(world.Application.targetFrameRate);
            world.Screen.Resize(window.Width, window.Height);
            var running = activity.Update(window.IsFocused, window.IsMinimised);
            _audio?.Suspend(!running);
            if (running)
            {
                RaylibInput.Fill(world.Input, window.Width, window.Height);
                world.Step(realDelta);
                _audio?.Update();
            }

            var ending = window.CloseRequested || _signals.QuitRequested || limits.Reached(world, Progress);
            Raylib.BeginDrawing();
            renderer.Draw(world);
            if (ending && _options.ScreenshotPath is { } path)
                SaveScreenshot(world, path);
            Raylib.EndDrawing();
            if (running)
                world.EndFrame();
            if (ending)
                return;
        }
    }

    private static void SaveScreenshot(World world, string path)
    {
        var error = Screenshot.Save(path);
        if (error is null)
            world.Log.Info($"screenshot saved to {path}");
        else
            world.Log.Error($"could not save the screenshot to '{path}': {error}");
    }

    public void Dispose()
    {
        _renderer?.Dispose();
        _audio?.Dispose();
        _audioDevice?.Dispose();
        _window?.Dispose();
        _world?.Dispose();
    }
}
