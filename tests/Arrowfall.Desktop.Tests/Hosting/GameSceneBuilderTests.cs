using System.Text.Json;
using Arrowfall.Desktop.Hosting;
using Arrowfall.Engine.Store;

namespace Arrowfall.Desktop.Tests.Hosting;

public sealed class GameSceneBuilderTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "arrowfall-game-scene-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void AHeadlessRun_PlaysTheGameSceneWithoutExceptions_AndReportsTheStoredProgress()
    {
        string data = Path.Combine(_folder, "data");
        var store = new PrefsStore(data, _ => { });
        store.SetInt("CountWin", 7);
        store.SetInt("CurLvl", 2);
        store.SetFloat("CurCountMoney", 300f);
        store.Save();
        string report = Path.Combine(_folder, "report.json");
        using var output = new StringWriter();
        using var error = new StringWriter();

        int exitCode = Launcher.Run(["--headless", "--seconds", "3", "--seed", "1", "--data-dir", data, "--report", report],
            new GameSceneBuilder(), output, error);

        Assert.Equal(0, exitCode);
        JsonElement json = JsonDocument.Parse(File.ReadAllText(report)).RootElement;
        Assert.Equal(0, json.GetProperty("exceptions").GetInt32());
        Assert.Equal(180, json.GetProperty("frames").GetInt32());
        Assert.Equal((7, 2, 300, 0), (json.GetProperty("countWin").GetInt32(), json.GetProperty("curLvl").GetInt32(),
            json.GetProperty("money").GetInt32(), json.GetProperty("stagesCompleted").GetInt32()));
    }

    [Fact]
    public void AHeadlessAutoplayRun_WinsTheAskedForDuelsByItself_AndSaysHowFastItPlayed()
    {
        string report = Path.Combine(_folder, "autoplay.json");
        using var output = new StringWriter();
        using var error = new StringWriter();

        int exitCode = Launcher.Run(["--headless", "--autoplay", "--seed", "1", "--stages", "2", "--seconds", "600",
            "--data-dir", Path.Combine(_folder, "autoplay"), "--report", report], new GameSceneBuilder(), output, error);

        Assert.Equal(0, exitCode);
        JsonElement json = JsonDocument.Parse(File.ReadAllText(report)).RootElement;
        Assert.Equal((2, 2, 0), (json.GetProperty("duelsWon").GetInt32(), json.GetProperty("stagesCompleted").GetInt32(), json.GetProperty("exceptions").GetInt32()));
        Assert.True(json.GetProperty("gameSeconds").GetDouble() < 600, "the run ended at the time limit, not by its stages");
        string[] lines = output.ToString().Trim().Split('\n');
        Assert.Contains("simulated seconds per wall second of play", lines[^2]);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AnalyticsEvents_GoToTheLocalFile_UnlessTurnedOff_AndAlwaysToTheLog(bool noAnalytics, bool file)
    {
        string data = Path.Combine(_folder, "analytics");
        string[] args = ["--headless", "--seconds", "1", "--data-dir", data, .. (noAnalytics ? new[] { "--no-analytics" } : [])];
        using var output = new StringWriter();

        Assert.Equal(0, Launcher.Run(args, new GameSceneBuilder(), output, new StringWriter()));

        Assert.Equal(file, File.Exists(Path.Combine(data, "analytics.jsonl")));
        Assert.Contains("game-analytics (local stand-in, nothing is sent): progression start level-1", File.ReadAllText(Path.Combine(data, "arrowfall.log")));
    }

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }
}
