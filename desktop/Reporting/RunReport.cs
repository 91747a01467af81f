using System.Text.Json.Serialization;

namespace Arrowfall.Desktop.Reporting;

/// <summary>The JSON summary of one run, written on every exit path.</summary>
internal sealed record RunReport
{
    [JsonPropertyName("countWin")] public int CountWin { get; init; }
    [JsonPropertyName("curLvl")] public int CurLvl { get; init; }
    /// <summary>The money as the game stores it: a float, so amounts past the int range are written as they are.</summary>
    [JsonPropertyName("money")] public float Money { get; init; }
    [JsonPropertyName("stagesCompleted")] public int StagesCompleted { get; init; }
    [JsonPropertyName("duelsWon")] public int DuelsWon { get; init; }
    [JsonPropertyName("duelsLost")] public int DuelsLost { get; init; }

    /// <summary>Frames the world has run.</summary>
    [JsonPropertyName("frames")] public long Frames { get; init; }

    /// <summary>Seconds the game clock ran, unscaled: slow motion does not stretch them, time in the background does not count.</summary>
    [JsonPropertyName("gameSeconds")] public double GameSeconds { get; init; }

    /// <summary>Seconds of real time from start to exit.</summary>
    [JsonPropertyName("wallSeconds")] public double WallSeconds { get; init; }

    /// <summary>Exceptions logged during the run, an escaped one included.</summary>
    [JsonPropertyName("exceptions")] public int Exceptions { get; init; }

    /// <summary>Saves of the progress that failed during the run (the log says why).</summary>
    [JsonPropertyName("saveFailures")] public int SaveFailures { get; init; }

    /// <summary>The aim marker's sweep speed the run was played at: a seeded run replays only at the same speed.</summary>
    [JsonPropertyName("aimSpeed")] public string AimSpeed { get; init; } = "Normal";

    /// <summary>Bonus levels finished: with the duels won and lost, the stages the player's history recorded.</summary>
    [JsonPropertyName("bonusLevels")] public int BonusLevels { get; init; }

    public static RunReport From(RunProgress progress, long frames, double gameSeconds, double wallSeconds, int exceptions, int saveFailures) => new()
    {
        CountWin = progress.CountWin,
        CurLvl = progress.CurLvl,
        Money = progress.Money,
        StagesCompleted = progress.StagesCompleted,
        DuelsWon = progress.DuelsWon,
        DuelsLost = progress.DuelsLost,
        Frames = frames,
        GameSeconds = gameSeconds,
        WallSeconds = wallSeconds,
        Exceptions = exceptions,
        SaveFailures = saveFailures,
        AimSpeed = progress.AimSpeed.ToString(),
        BonusLevels = progress.BonusLevels,
    };
}
