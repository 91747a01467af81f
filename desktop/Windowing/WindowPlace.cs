using System.Globalization;
using Arrowfall.Desktop.CommandLine;

namespace Arrowfall.Desktop.Windowing;

/// <summary>Where the window is on the desktop: its top-left corner and its size, in screen coordinates.</summary>
internal readonly record struct WindowPlace(int X, int Y, int Width, int Height)
{
    /// <summary>How much of the window's top edge must be on a monitor for the player to see it and grab it.</summary>
    private const int GrabWidth = 96, GrabHeight = 24;

    /// <summary>"x y width height", as the place is stored.</summary>
    public string Format() => string.Create(CultureInfo.InvariantCulture, $"{X} {Y} {Width} {Height}");

    /// <summary>The place written by <see cref="Format"/>; null for anything else, or for a size the window cannot take.</summary>
    public static WindowPlace? Parse(string text)
    {
        var parts = text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 4)
            return null;
        var numbers = new int[4];
        for (var i = 0; i < 4; i++)
        {
            if (!int.TryParse(parts[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out numbers[i]))
                return null;
        }
        var place = new WindowPlace(numbers[0], numbers[1], numbers[2], numbers[3]);
        bool sane = place.Width is >= CommandLineParser.MinimumWidth and <= CommandLineParser.MaximumSide
                    && place.Height is >= CommandLineParser.MinimumHeight and <= CommandLineParser.MaximumSide;
        return sane ? place : null;
    }

    /// <summary>Whether enough of the window's top edge lies on one of <paramref name="monitors"/> (X, Y, width, height) to be seen and grabbed.</summary>
    public bool IsOnAnyOf(IEnumerable<(int X, int Y, int Width, int Height)> monitors)
    {
        int top = Y, bottom = Y + Math.Min(Height, GrabHeight);
        foreach (var monitor in monitors)
        {
            var across = Math.Min(X + Width, monitor.X + monitor.Width) - Math.Max(X, monitor.X);
            var down = Math.Min(bottom, monitor.Y + monitor.Height) - Math.Max(top, monitor.Y);
            if (across >= GrabWidth && down >= GrabHeight)
                return true;
        }
        return false;
    }
}
