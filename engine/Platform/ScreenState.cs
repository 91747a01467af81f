namespace Arrowfall.Engine.Platform;

/// <summary>The size of the host's drawing area in pixels.</summary>
public sealed class ScreenState
{
    public ScreenState(int width, int height) => Resize(width, height);

    public int width { get; private set; }
    public int height { get; private set; }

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
