using Arrowfall.Sdks.Ads;

namespace Arrowfall.Desktop.CommandLine;

/// <summary>The names of the ad stand-in's modes on the command line (--ads MODE).</summary>
internal static class AdModeOption
{
    public static readonly IReadOnlyList<(string Name, AdMode Mode)> Modes =
    [
        ("card", AdMode.Card), ("instant", AdMode.Instant), ("no-fill", AdMode.NoFill),
        ("load-fails", AdMode.LoadFails), ("display-fails", AdMode.DisplayFails), ("closed-early", AdMode.ClosedEarly),
    ];

    public static string Names => string.Join(", ", Modes.Select(m => m.Name));

    public static AdMode? Parse(string value)
    {
        foreach ((string name, AdMode mode) in Modes)
            if (string.Equals(name, value, StringComparison.OrdinalIgnoreCase)) return mode;
        return null;
    }

    /// <summary>The mode a run uses: the one asked for, else the card in a window and the instant payout headless or under --autoplay.</summary>
    public static AdMode For(DesktopOptions options) => options.AdMode ?? (options.Headless || options.Autoplay ? AdMode.Instant : AdMode.Card);
}
