namespace Arrowfall.Engine.Platform;

/// <summary>The application as the game sees it: identity, focus and pause, frame-rate wish and host actions.</summary>
public sealed class ApplicationState
{
    private int _targetFrameRate = -1;

    public string identifier { get; set; } = "com.arrowfall.game";
    public string productName { get; set; } = "Arrowfall";
    public string version { get; set; } = "1.0";

    /// <summary>Whether the window has focus (set by the host before it notifies the components).</summary>
    public bool isFocused { get; internal set; } = true;

    /// <summary>Whether the application is paused (set by the host before it notifies the components).</summary>
    public bool isPaused { get; internal set; }

    /// <summary>
    /// Whether this run was started for debugging: the game's debug shortcuts answer and <c>Debug.LogTrace</c> lines
    /// are written. Off unless the host sets it, before the first frame.
    /// </summary>
    public bool isDebugRun { get; set; }

    /// <summary>A <see cref="targetFrameRate"/> that asks the host for as many frames a second as it can draw.</summary>
    public const int Uncapped = int.MaxValue;

    /// <summary>Frames per second the host should aim for; -1 lets the host choose, <see cref="Uncapped"/> asks for no cap.</summary>
    public int targetFrameRate
    {
        get => _targetFrameRate;
        set => _targetFrameRate = value <= 0 ? -1 : value;
    }

    /// <summary>Set when the game asks to quit; the host ends the run after the frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>
    /// The device's wall clock, for what counts time outside the game (a time-away stamp, when a notification is due):
    /// the system clock unless the host gives another (the headless host's follows its simulated clock).
    /// </summary>
    public TimeProvider DeviceClock { get; set; } = TimeProvider.System;

    /// <summary>What the host does to open an address (default: nothing but a log line).</summary>
    public Action<string>? UrlOpener { get; set; }

    public void Quit() => QuitRequested = true;

    public void OpenURL(string url)
    {
        if (UrlOpener is null) Diagnostics.Debug.Log($"OpenURL: {url}");
        else UrlOpener(url);
    }
}
