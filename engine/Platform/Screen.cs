using Arrowfall.Engine.Core;

namespace Arrowfall.Engine.Platform;

/// <summary>The current world's screen size in pixels.</summary>
public static class Screen
{
    public static int width => World.Current.Screen.width;
    public static int height => World.Current.Screen.height;

    /// <summary>Pixels at the top of the screen covered by a notch or a status bar; 0 on a desktop window.</summary>
    public static int safeAreaTopInset => World.Current.Screen.safeAreaTopInset;
}
