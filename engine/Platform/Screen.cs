using Arrowfall.Engine.Core;

namespace Arrowfall.Engine.Platform;

/// <summary>The current world's screen size in pixels.</summary>
public static class Screen
{
    public static int width => World.Current.Screen.width;
    public static int height => World.Current.Screen.height;
}
