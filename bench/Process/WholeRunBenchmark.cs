using System.Diagnostics;
using BenchmarkDotNet.Attributes;

namespace Arrowfall.Bench.Process;

/// <summary>
/// The whole game as a player's machine runs it: a new process of the game, headless, played by the built-in player
/// with seed 1 through three stages (162.23 s of game time), from process start to exit. The first run starts from an
/// empty data directory; the warm run keeps the record of compiled methods an earlier run left there (saves and logs
/// are cleared each time, so both play the same three stages). Speed is 162.23 s divided by the mean: at 541 ms the
/// game runs 300 simulated seconds per wall second.
/// <para>
/// The executable is the game built beside this benchmark unless ARROWFALL_EXE names another, such as the published
/// native build (<c>dotnet publish desktop -c Release -o out</c>, then <c>ARROWFALL_EXE=out/Arrowfall</c>; it compiles
/// nothing at run time, so its warm run differs from its first only by what the system has cached) or the precompiled
/// one with its own runtime (<c>dotnet publish desktop -c Release -p:PublishAot=false -o out-r2r</c>).
/// </para>
/// </summary>
public class WholeRunBenchmark
{
    private const string CompiledCodeRecord = "headless.jitprofile";

    private readonly string _executable = Environment.GetEnvironmentVariable("ARROWFALL_EXE") is { Length: > 0 } given
        ? Path.GetFullPath(given)
        : Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Arrowfall.exe" : "Arrowfall");

    private readonly string _dataDirectory = Path.Combine(Path.GetTempPath(), $"arrowfall-bench-{Environment.ProcessId}");

    [GlobalSetup(Target = nameof(WarmRun))]
    public void LeaveACompiledCodeRecord()
    {
        ClearDataDirectory(keepCompiledCodeRecord: false);
        RunTheGame();
    }

    [IterationSetup(Target = nameof(FirstRun))]
    public void EmptyDataDirectory() => ClearDataDirectory(keepCompiledCodeRecord: false);

    [IterationSetup(Target = nameof(WarmRun))]
    public void DataDirectoryWithOnlyTheRecord() => ClearDataDirectory(keepCompiledCodeRecord: true);

    [GlobalCleanup]
    public void RemoveDataDirectory() => ClearDataDirectory(keepCompiledCodeRecord: false);

    [Benchmark]
    public void FirstRun() => RunTheGame();

    [Benchmark]
    public void WarmRun() => RunTheGame();

    private void RunTheGame()
    {
        var start = new ProcessStartInfo(_executable)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string arg in new[] { "--headless", "--autoplay", "--seed", "1", "--stages", "3", "--data-dir", _dataDirectory })
            start.ArgumentList.Add(arg);
        using var game = System.Diagnostics.Process.Start(start) ?? throw new InvalidOperationException($"could not start {_executable}");
        game.ErrorDataReceived += static (_, _) => { };
        game.BeginErrorReadLine();
        string output = game.StandardOutput.ReadToEnd();
        game.WaitForExit();
        if (game.ExitCode != 0 || !output.Contains("\"stagesCompleted\":3", StringComparison.Ordinal))
            throw new InvalidOperationException($"{_executable} did not play three stages (exit code {game.ExitCode}): {output}");
    }

    private void ClearDataDirectory(bool keepCompiledCodeRecord)
    {
        if (!Directory.Exists(_dataDirectory)) return;
        foreach (string file in Directory.EnumerateFiles(_dataDirectory, "*", SearchOption.AllDirectories))
            if (!keepCompiledCodeRecord || Path.GetFileName(file) != CompiledCodeRecord) File.Delete(file);
        if (!keepCompiledCodeRecord) Directory.Delete(_dataDirectory, recursive: true);
    }
}
