using Arrowfall.Desktop.CommandLine;
using Raylib_cs;

namespace Arrowfall.Desktop.Windowing;

/// <summary>The game's one Raylib window: opening and closing it, fullscreen toggles, frame cap and its focus state.</summary>
internal sealed class GameWindow : IDisposable
{
    private const int FallbackFrameRate = 60;
    private int _appliedFrameRate = -1;

    /// <param name="width">Window width in pixels.</param>
    /// <param name="height">Window height in pixels.</param>
    /// <param name="smoothEdges">Multisampled edges asked for or refused; null chooses by the renderer (see <see cref="EdgeSmoothing"/>).</param>
    /// <param name="log">Where Raylib's warnings and errors go.</param>
    public GameWindow(int width, int height, Action<string> log, bool? smoothEdges = null)
    {
        RaylibTraceLog.RouteTo(log);
        // Raylib crashes when it cannot open a window, so ask first whether there is a display, and hold on to it
        // until the window is open.
        using var display = DisplayProbe.Hold();
        Problem = display.Problem;
        if (Problem is not null)
            return;
        var accelerated = smoothEdges is null ? display.IsAccelerated() : null;
        Multisampled = EdgeSmoothing.Multisample(smoothEdges, accelerated);
        SoftwareRendererChosePlainEdges = smoothEdges is null && accelerated == false;
        // Without AlwaysRunWindow Raylib waits inside its event poll for as long as the window is minimised: the game
        // would neither save on minimising nor hear a signal until the window came back.
        // Multisampling is only a hint: a GPU without it opens the window all the same, with plain edges.
        ConfigFlags smoothing = Multisampled ? ConfigFlags.Msaa4xHint : 0;
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.AlwaysRunWindow | smoothing);
        Raylib.InitWindow(width, height, "Arrowfall");
        IsReady = Raylib.IsWindowReady();
        if (!IsReady)
        {
            Problem = "Raylib could not open a window (is OpenGL 3.3 available?)";
            return;
        }
        // From here a display that goes away ends the run through its quit and save, not on the spot.
        DisplayLoss.Watch();
        Raylib.SetWindowMinSize(CommandLineParser.MinimumWidth, CommandLineParser.MinimumHeight);
        // Escape belongs to the game; the window closes through its close button (or a signal).
        Raylib.SetExitKey(KeyboardKey.Null);
    }

    /// <summary>False when no window could be opened; nothing else may be asked of it then.</summary>
    public bool IsReady { get; }

    /// <summary>Whether multisampled edges were asked of the GPU.</summary>
    public bool Multisampled { get; }

    /// <summary>True when, with no choice from the player, a software renderer made the window draw plain edges.</summary>
    public bool SoftwareRendererChosePlainEdges { get; }

    /// <summary>Why no window could be opened; null when it is open.</summary>
    public string? Problem { get; }

    /// <summary>Drawable width in pixels.</summary>
    public int Width => Raylib.GetRenderWidth();

    /// <summary>Drawable height in pixels.</summary>
    public int Height => Raylib.GetRenderHeight();

    public bool CloseRequested => Raylib.WindowShouldClose();

    public bool IsFocused => Raylib.IsWindowFocused();

    public bool IsMinimised => Raylib.IsWindowMinimized() || Raylib.IsWindowHidden();

    /// <summary>The window's place on the desktop now; null while it is minimised, maximised or fills the screen, which are no place to return to.</summary>
    public WindowPlace? WindowedPlace
    {
        get
        {
            if (IsMinimised || Raylib.IsWindowMaximized() || Raylib.IsWindowFullscreen() || Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
                return null;
            var corner = Raylib.GetWindowPosition();
            return new WindowPlace((int)corner.X, (int)corner.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        }
    }

    /// <summary>Gives the window <paramref name="place"/> when that lies on one of the monitors; answers whether it did.</summary>
    public bool MoveTo(WindowPlace place)
    {
        if (!place.IsOnAnyOf(Monitors()))
            return false;
        Raylib.SetWindowSize(place.Width, place.Height);
        Raylib.SetWindowPosition(place.X, place.Y);
        return true;
    }

    private static IEnumerable<(int X, int Y, int Width, int Height)> Monitors()
    {
        for (var monitor = 0; monitor < Raylib.GetMonitorCount(); monitor++)
        {
            var corner = Raylib.GetMonitorPosition(monitor);
            yield return ((int)corner.X, (int)corner.Y, Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        }
    }

    /// <summary>F11 or Alt+Enter switch between the window and borderless fullscreen; returns true when they did.</summary>
    public bool HandleFullscreenKeys()
    {
        var altEnter = Raylib.IsKeyPressed(KeyboardKey.Enter) && IsAltDown();
        if (!Raylib.IsKeyPressed(KeyboardKey.F11) && !altEnter)
            return false;
        Raylib.ToggleBorderlessWindowed();
        return true;
    }

    public static bool IsAltDown() => Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);

    /// <summary>Caps frames per second at the game's target (see <see cref="FrameRateCap.For"/>).</summary>
    public void ApplyFrameRateCap(int targetFrameRate)
    {
        var frameRate = FrameRateCap.For(targetFrameRate, MonitorRefreshRate);
        if (frameRate == _appliedFrameRate)
            return;
        Raylib.SetTargetFPS(frameRate);
        _appliedFrameRate = frameRate;
    }

    private static int MonitorRefreshRate()
    {
        var rate = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        return rate > 0 ? rate : FallbackFrameRate;
    }

    public void Dispose()
    {
        if (IsReady)
            Raylib.CloseWindow();
    }
}
