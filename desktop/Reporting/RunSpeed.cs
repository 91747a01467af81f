using System.Globalization;

namespace Arrowfall.Desktop.Reporting;

/// <summary>How fast a headless run went: simulated seconds per second of wall time spent playing (building the scene aside).</summary>
internal static class RunSpeed
{
    /// <summary>
    /// A line such as "simulated 120.0 s in 1.50 s of wall time, 0.40 s of it playing: 300 simulated seconds per wall
    /// second of play".
    /// </summary>
    public static string Describe(double gameSeconds, double wallSeconds, double playingSeconds)
    {
        string ratio = playingSeconds > 0 ? (gameSeconds / playingSeconds).ToString("0", CultureInfo.InvariantCulture) : "∞";
        return string.Create(CultureInfo.InvariantCulture,
            $"simulated {gameSeconds:0.0} s in {wallSeconds:0.00} s of wall time, {playingSeconds:0.00} s of it playing: {ratio} simulated seconds per wall second of play");
    }
}
