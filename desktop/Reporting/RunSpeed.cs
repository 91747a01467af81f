using System.Globalization;

namespace Arrowfall.Desktop.Reporting;

/// <summary>How fast a headless run went: simulated seconds per second of wall time.</summary>
internal static class RunSpeed
{
    /// <summary>A line such as "simulated 120.0 s in 0.40 s of wall time: 300 simulated seconds per wall second".</summary>
    public static string Describe(double gameSeconds, double wallSeconds)
    {
        string ratio = wallSeconds > 0 ? (gameSeconds / wallSeconds).ToString("0", CultureInfo.InvariantCulture) : "∞";
        return string.Create(CultureInfo.InvariantCulture,
            $"simulated {gameSeconds:0.0} s in {wallSeconds:0.00} s of wall time: {ratio} simulated seconds per wall second");
    }
}
