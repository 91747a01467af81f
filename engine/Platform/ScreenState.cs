namespace Arrowfall.Engine.Platform;

/// <summary>The size of the host's drawing area in pixels.</summary>
public sealed class ScreenState
{
    public ScreenState(int width, int height) => Resize(width, height);

    public int width { get; private set; }
    public int height { get; private set; }

    /// <summary>
    /// Pixels at the top of the screen that a notch or a status bar covers, which content should keep clear of; 0 for
    /// a screen without one, such as a desktop window.
    /// </summary>
    public int safeAreaTopInset { get; set; }

    /// <summary>Changes every time the size changes, so layouts know to refresh.</summary>
    public int Version { get; private set; }

    /// <summary>Sets the size; sizes below one pixel count as one.</summary>
    public void Resize(int newWidth, int newHeight)
    {
        newWidth = Math.Max(1, newWidth);
        newHeight = Math.Max(1, newHeight);
        if (newWidth == width && newHeight == height) return;
        width = newWidth;
        height = newHeight;
        Version++;
    }
}
