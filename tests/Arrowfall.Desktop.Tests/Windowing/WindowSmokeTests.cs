using System.Diagnostics;
using System.Text.Json;
using Raylib_cs;
using Xunit.Abstractions;

namespace Arrowfall.Desktop.Tests.Windowing;

public sealed class WindowSmokeTests(ITestOutputHelper output) : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(2);

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "arrowfall-smoke-" + Guid.NewGuid().ToString("N"));

    [DisplayFact]
    public void Window_RendersTheDemoSceneForASecond_AndLeavesAColourfulScreenshot()
    {
        var screenshot = Path.Combine(_folder, "shot.png");
        var report = Path.Combine(_folder, "report.json");

        var exitCode = RunDesktop("--seconds", "1", "--screenshot", screenshot, "--report", report,
            "--data-dir", Path.Combine(_folder, "data"), "--size", "540x960");

        Assert.Equal(0, exitCode);
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        // The frame rate depends on the machine's load; a steady loop shows many frames in a second of game time.
        var frames = json.RootElement.GetProperty("frames").GetInt32();
        Assert.True(frames >= 10, $"the window drew only {frames} frames in one second");
        Assert.Equal(0, json.RootElement.GetProperty("exceptions").GetInt32());
        var (width, height, colours) = ReadPng(screenshot);
        Assert.Equal((540, 960), (width, height));
        Assert.True(colours >= 200, $"the screenshot has only {colours} distinct colours");
    }

    private int RunDesktop(params string[] arguments)
    {
        var launcher = DisplayLauncher.Find()!;
        var program = Path.Combine(AppContext.BaseDirectory, "Arrowfall");
        using var process = Process.Start(launcher.StartInfo(program, arguments))!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"the desktop did not exit within {Timeout.TotalSeconds} s");
        }
        output.WriteLine(stdout.Result);
        output.WriteLine(stderr.Result);
        return process.ExitCode;
    }

    private static unsafe (int Width, int Height, int Colours) ReadPng(string path)
    {
        Assert.True(File.Exists(path), $"no screenshot at {path}");
        var image = Raylib.LoadImage(path);
        try
        {
            Assert.True(image.Width > 0, "the screenshot is not a readable PNG");
            var pixels = Raylib.LoadImageColors(image);
            var distinct = new HashSet<int>();
            for (var i = 0; i < image.Width * image.Height; i++)
                distinct.Add(pixels[i].R | pixels[i].G << 8 | pixels[i].B << 16);
            Raylib.UnloadImageColors(pixels);
            return (image.Width, image.Height, distinct.Count);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }
}
