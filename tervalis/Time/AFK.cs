using System.Globalization;
using Arrowfall.Engine.Diagnostics;
using Arrowfall.Engine.Platform;
using Arrowfall.Engine.Store;

namespace Tervalis.Time;

/// <summary>How long the player was away: a stamp of the device clock (UTC Unix seconds, "LastSessionTime") and the time since.</summary>
public static class AFK
{
    /// <summary>Units of time away; each value is the number of seconds in one unit.</summary>
    public enum AFKSessionParam
    {
        Seconds = 1,
        Minuts = 60,
        Hours = 3600,
        Days = 86400,
        Weeks = 604800,
    }

    private const string StampKey = "LastSessionTime";

    /// <summary>Stores the device clock's UTC Unix seconds under "LastSessionTime" and flushes the store.</summary>
    public static void Start()
    {
        Prefs.SetString(StampKey, Now().ToString(CultureInfo.InvariantCulture));
        Prefs.Save();
    }

    /// <summary>
    /// Whole units of <paramref name="MyParam"/> since the stamp, never below 0; 0 with no stamp. A stored text that is
    /// not a whole number of seconds counts as no stamp.
    /// </summary>
    public static int Load(AFKSessionParam MyParam)
    {
        long now = Now();
        long stamp = now;
        string stored = Prefs.GetString(StampKey, "");
        if (stored.Length > 0 && !long.TryParse(stored, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out stamp))
        {
            Debug.Log($"AFK: the stored time-away stamp '{stored}' is not a number; read as no stamp");
            stamp = now;
        }
        long unit = Math.Max(1, (long)MyParam);
        long away = Math.Max(0, now - stamp) / unit;
        return (int)Math.Min(away, int.MaxValue);
    }

    private static long Now() => Application.DeviceClock.GetUtcNow().ToUnixTimeSeconds();
}
