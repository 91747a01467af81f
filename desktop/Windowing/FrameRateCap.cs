using Arrowfall.Engine.Platform;

namespace Arrowfall.Desktop.Windowing;

/// <summary>The frames a second the window is held to, from the game's target frame rate.</summary>
internal static class FrameRateCap
{
    /// <summary>
    /// What to hand Raylib for <paramref name="targetFrameRate"/>: the target itself, 0 (no cap) for
    /// <see cref="ApplicationState.Uncapped"/>, and the monitor's refresh rate when the game leaves it to the host.
    /// </summary>
    public static int For(int targetFrameRate, Func<int> monitorRefreshRate) => targetFrameRate switch
    {
        ApplicationState.Uncapped => 0,
        > 0 => targetFrameRate,
        _ => monitorRefreshRate(),
    };
}
