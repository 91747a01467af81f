using Arrowfall.Engine.Core;

namespace Arrowfall.Engine.Platform;

/// <summary>The current world's application state (see <see cref="ApplicationState"/>).</summary>
public static class Application
{
    private static ApplicationState State => World.Current.Application;

    public static string identifier => State.identifier;
    public static string productName => State.productName;
    public static string version => State.version;
    /// <summary>The device's wall clock (see <see cref="ApplicationState.DeviceClock"/>).</summary>
    public static TimeProvider DeviceClock => State.DeviceClock;
    public static bool isFocused => State.isFocused;

    /// <summary>Whether this run was started for debugging (see <see cref="ApplicationState.isDebugRun"/>).</summary>
    public static bool isDebugRun => State.isDebugRun;
    /// <summary>
    /// Constant, so it stays true even while the state's isPaused is set.
    /// </summary>
    public static bool isPlaying => true;
    /// <summary>
    /// Zero or a negative value reads back as -1.
    /// </summary>
    public static int targetFrameRate { get => State.targetFrameRate; set => State.targetFrameRate = value; }
    public static void OpenURL(string url) => State.OpenURL(url);
    /// <summary>
    /// Only sets QuitRequested, so the caller's code runs on.
    /// </summary>
    public static void Quit() => State.Quit();
}
