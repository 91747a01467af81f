using Arrowfall.Desktop.Audio;
using Arrowfall.Desktop.Controls;
using Arrowfall.Desktop.Interface;
using Arrowfall.Desktop.Rendering;
using Arrowfall.Desktop.Windowing;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Diagnostics;
using Arrowfall.Sdks.Notifications;
using Raylib_cs;

namespace Arrowfall.Desktop.Hosting;

/// <summary>
/// A world in a Raylib window, advanced one real-time frame at a time: input, the world's step, sound, drawing, end of frame.
/// Owns the window, the audio device and the renderer, and closes them in order. The window opens before the world is
/// attached, so the scene can be built on another thread meanwhile.
/// </summary>
internal sealed class WindowHost : IDisposable
{
    private readonly GameWindow _window;
    private readonly AudioOutput _audioDevice;
    private readonly SceneRenderer _renderer;
    private readonly int? _maxFps;
    private readonly bool _pauseWhenInactive;
    private readonly bool _pointerIsPlayed;
    private readonly List<Action<Log>> _heldLines = new();
    private AudioPlayer? _audio;
    private ActivityNotifier? _activity;
    private World? _world;

    /// <summary>Opens the window, the audio device and the renderer; <see cref="Attach"/> gives them the world to show.</summary>
    /// <param name="width">Window width in pixels.</param>
    /// <param name="height">Window height in pixels.</param>
    /// <param name="pauseWhenInactive">Whether the game clock stands still while the window is in the background.</param>
    /// <param name="maxFps">The player's frame-rate cap over the game's own target: 0 draws as fast as possible, null keeps the game's.</param>
    /// <param name="pointerIsPlayed">A built-in player works the pointer: the mouse and touches are left out, so they cannot cut its taps short.</param>
    /// <param name="smoothEdges">Ask the GPU for multisampled edges, or not; null chooses by the renderer.</param>
    public WindowHost(int width, int height, bool pauseWhenInactive, int? maxFps = null, bool pointerIsPlayed = false, bool? smoothEdges = null)
    {
        _maxFps = maxFps;
        _pauseWhenInactive = pauseWhenInactive;
        _pointerIsPlayed = pointerIsPlayed;
        _window = new GameWindow(width, height, Warn, smoothEdges);
        if (!_window.IsReady)
            throw new WindowUnavailableException(_window.Problem ?? "the window library gave no reason");
        if (_window.SoftwareRendererChosePlainEdges)
            Tell(log => log.Info("The OpenGL renderer is a software one: edges are drawn without multisampling, for the frame rate (--smoothing asks for it)."));
        _audioDevice = new AudioOutput(Warn);
        _renderer = new SceneRenderer(Warn);
        if (maxFps is { } cap)
            Raylib.SetTargetFPS(cap);
    }

    /// <summary>Opens the window, the audio device and the renderer, and attaches <paramref name="world"/> to them at once.</summary>
    public WindowHost(World world, int width, int height, bool pauseWhenInactive, int? maxFps = null, bool pointerIsPlayed = false, bool? smoothEdges = null)
        : this(width, height, pauseWhenInactive, maxFps, pointerIsPlayed, smoothEdges) => Attach(world);

    /// <summary>The world shown; set by <see cref="Attach"/>.</summary>
    public World World => _world ?? throw new InvalidOperationException("The window host has no world yet: attach one first.");

    /// <summary>
    /// Takes <paramref name="world"/> (which the host does not dispose) to show from now on: its screen gets the window's
    /// size, its sounds the audio device, its labels the renderer's font; what the window had to say before goes to its log.
    /// </summary>
    public void Attach(World world)
    {
        _world = world;
        foreach (var line in _heldLines)
            line(world.Log);
        _heldLines.Clear();
        world.Screen.Resize(_window.Width, _window.Height);
        if (_audioDevice.IsAvailable)
            _audio = new AudioPlayer(world);
        _renderer.Attach(world);
        _activity = new ActivityNotifier(world, _pauseWhenInactive);
    }

    private void Warn(string text) => Tell(log => log.Warning(text));

    // Until a world is attached its log belongs to the thread that builds the scene: what the window says waits.
    private void Tell(Action<Log> line)
    {
        if (_world is { } world)
            line(world.Log);
        else
            _heldLines.Add(line);
    }

    /// <summary>Puts the window back where the last run left it, when that place is on a monitor now.</summary>
    public void ReturnToPlace(WindowPlaceMemory memory)
    {
        if (memory.Recall(Warn) is not { } place || _window.MoveTo(place))
            return;
        Tell(log => log.Info($"the window's stored place ({place.Format()}) is off every screen now; it opens at its default place"));
    }

    /// <summary>Stores the window's place for the next run, unless it is minimised, maximised or fills the screen.</summary>
    public void RememberPlace(WindowPlaceMemory memory)
    {
        if (_window.WindowedPlace is { } place)
            memory.Remember(place, Warn);
    }

    /// <summary>Shows the title card until the first frame of the game is drawn.</summary>
    public void ShowTitleCard(string loading) => TitleCard.Show(_window.Width, _window.Height, loading, Warn);

    /// <summary>Why the screenshot could not be saved; null when it was, or none was taken.</summary>
    public string? ScreenshotProblem { get; private set; }

    /// <summary>Frames drawn so far; a minimised window draws none.</summary>
    public long FramesDrawn { get; private set; }

    /// <summary>True once the player asked the window to close.</summary>
    public bool CloseRequested => _window.CloseRequested;

    /// <summary>
    /// Runs one frame of <paramref name="realDelta"/> real seconds (ignored while the window is in the background).
    /// When <paramref name="last"/> says after the step that this is the run's last frame, a screenshot of it is saved
    /// to <paramref name="screenshotPath"/> if given. Returns whether it was the last frame.
    /// </summary>
    public bool Frame(double realDelta, Func<bool> last, string? screenshotPath = null)
    {
        _window.HandleFullscreenKeys();
        if (_maxFps is null)
            _window.ApplyFrameRateCap(World.Application.targetFrameRate);
        World.Screen.Resize(_window.Width, _window.Height);
        var running = _activity!.Update(_window.IsFocused, _window.IsMinimised);
        _audio?.Suspend(!running);
        if (running)
        {
            RaylibInput.Fill(World.Input, _window.Width, _window.Height, pointer: !_pointerIsPlayed);
            World.Step(realDelta);
            _audio?.Update();
        }
        else
        {
            // The game stands still in the background, but what falls due meanwhile is still shown.
            NotificationCenter.Of(World).DeliverDue();
        }

        var ending = last();
        if (_window.IsMinimised)
            IdleWhileMinimised();
        else
            Draw(ending ? screenshotPath : null);
        if (running)
            World.EndFrame();
        return ending;
    }

    private void Draw(string? screenshotPath)
    {
        Raylib.BeginDrawing();
        _renderer.Draw(World);
        SaveProblemNotice.Draw(World.SaveProblem, _window.Width, _renderer.Fonts);
        if (screenshotPath is not null)
            SaveScreenshot(screenshotPath);
        Raylib.EndDrawing();
        FramesDrawn++;
    }

    // Nothing is drawn for a minimised window, which nobody sees; the loop goes on taking the window's events, twenty
    // times a second, so the game still saves, quits on a signal and sees the window come back.
    private static void IdleWhileMinimised()
    {
        Raylib.PollInputEvents();
        Thread.Sleep(MinimisedFrameMilliseconds);
    }

    private const int MinimisedFrameMilliseconds = 50;

    private void SaveScreenshot(string path)
    {
        ScreenshotProblem = Screenshot.Save(path);
        if (ScreenshotProblem is null)
            World.Log.Info($"screenshot saved to {path}");
        else
            World.Log.Error($"could not save the screenshot to '{path}': {ScreenshotProblem}");
    }

    public void Dispose()
    {
        _renderer.Dispose();
        _audio?.Dispose();
        _audioDevice.Dispose();
        _window.Dispose();
    }
}
