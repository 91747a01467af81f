using System.Numerics;
using System.Text.Json;
using Raylib_cs;
using Xunit.Abstractions;

namespace Arrowfall.Desktop.Tests.Windowing;

public sealed class WindowSmokeTests(ITestOutputHelper output) : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "arrowfall-smoke-" + Guid.NewGuid().ToString("N"));

    [DisplayFact]
    public void Window_RendersTheGameForASecond_AndLeavesAColourfulScreenshot()
    {
        var screenshot = Path.Combine(_folder, "shot.png");
        var report = Path.Combine(_folder, "report.json");

        var (exitCode, printed) = RunDesktop(SilentAudioHome(), "--seconds", "1", "--screenshot", screenshot, "--report", report,
            "--data-dir", Path.Combine(_folder, "data"), "--size", "540x960");

        Assert.True(exitCode == 0, $"exit code {exitCode}: {printed}");
        // A virtual X server's OpenGL is a software rasteriser: the window chose plain edges for it.
        if (DisplayLauncher.Find()!.XvfbRun is not null)
            Assert.Contains("The OpenGL renderer is a software one", File.ReadAllText(Path.Combine(_folder, "data", "arrowfall.log")));
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        // About 60 frames at the 60 a second cap. On a busy machine a frame may last up to the 1/3 s step cap,
        // so a second of game time takes at least 3 frames; never more than the frame cap allows.
        var frames = json.RootElement.GetProperty("frames").GetInt32();
        Assert.InRange(frames, 3, 70);
        Assert.Equal(0, json.RootElement.GetProperty("exceptions").GetInt32());
        var (width, height, colours, pixelAt) = ReadPng(screenshot);
        Assert.Equal((540, 960), (width, height));
        Assert.True(colours >= 1000, $"the screenshot has only {colours} distinct colours");

        // The canvas alone is colourful too: the 3D scene is there only if the archers cover the sky where they stand.
        var (player, enemy, sky) = ArcherPixels.After(540, 960, seconds: 1);
        foreach (var (who, at) in new[] { ("player", player), ("enemy", enemy) })
        {
            var colour = pixelAt(at);
            var fromSky = Math.Abs(colour.R - sky.r * 255) + Math.Abs(colour.G - sky.g * 255) + Math.Abs(colour.B - sky.b * 255);
            output.WriteLine($"the {who}'s chest at {at}: ({colour.R}, {colour.G}, {colour.B})");
            Assert.True(fromSky > 60, $"the {who}'s chest at {at} shows the sky's colour ({colour.R}, {colour.G}, {colour.B})");
        }
    }

    [DisplayFact]
    public void Window_WhoseScreenshotCannotBeWritten_EndsWithExitFiveAndSaysWhy()
    {
        Directory.CreateDirectory(_folder);
        var file = Path.Combine(_folder, "a-file");
        File.WriteAllText(file, "not a directory");
        var screenshot = Path.Combine(file, "shot.png");

        var (exitCode, printed) = RunDesktop(SilentAudioHome(), "--seconds", "0.3", "--screenshot", screenshot,
            "--data-dir", Path.Combine(_folder, "data"));

        Assert.True(exitCode == 5, $"exit code {exitCode}: {printed}");
        Assert.Contains($"Arrowfall: could not save the screenshot to '{screenshot}': ", printed);
    }

    [DisplayFact]
    public void Window_WithoutASoundCard_SaysSoInOneLineOfItsLog_AndPrintsNothingOfTheSoundLibraries()
    {
        var data = Path.Combine(_folder, "data");

        var (exitCode, printed) = RunDesktop(NoSoundCardHome(), "--seconds", "0.5", "--data-dir", data, "--size", "540x960");

        Assert.True(exitCode == 0, $"exit code {exitCode}: {printed}");
        Assert.DoesNotContain("ALSA", printed);
        Assert.DoesNotContain("AUDIO", printed);
        var sound = File.ReadAllLines(Path.Combine(data, "arrowfall.log"))
            .Where(line => line.Contains("audio", StringComparison.OrdinalIgnoreCase) || line.Contains("raylib", StringComparison.Ordinal));
        Assert.EndsWith("WARNING   no audio device: the game runs silently", Assert.Single(sound));
    }

    // The Xvfb screen is larger than 1000×800, so the first place is on it; the others open the window at its default size.
    [DisplayTheory]
    [InlineData("100 50 900 700", 900, 700)]
    [InlineData("5000 4000 900 700", 540, 960)]
    [InlineData("damaged", 540, 960)]
    public void Window_OpensWhereTheLastRunLeftIt_UnlessThatIsOffEveryScreenOrDamaged_AndRemembersWhereItIsAtTheEnd(string stored, int width, int height)
    {
        var data = Path.Combine(_folder, "data");
        Directory.CreateDirectory(data);
        var file = Path.Combine(data, "window-place.txt");
        File.WriteAllText(file, stored);
        var screenshot = Path.Combine(_folder, "shot.png");

        var (exitCode, printed) = RunDesktop(SilentAudioHome(), "--seconds", "0.3", "--data-dir", data, "--screenshot", screenshot);

        Assert.True(exitCode == 0, $"exit code {exitCode}: {printed}");
        var shot = ReadPng(screenshot);
        Assert.Equal((width, height), (shot.Width, shot.Height));
        var remembered = File.ReadAllText(file).Trim();
        Assert.EndsWith($" {width} {height}", remembered);
        if (width == 900)
            Assert.Equal(stored, remembered);
    }

    /// <summary>A home folder whose ALSA settings name a sound card that is not there, as on a machine without one.</summary>
    private string NoSoundCardHome()
    {
        var home = Path.Combine(_folder, "home");
        Directory.CreateDirectory(home);
        File.WriteAllText(Path.Combine(home, ".asoundrc"), "pcm.!default { type hw card 31 }\nctl.!default { type hw card 31 }\n");
        return home;
    }

    /// <summary>
    /// A home folder whose ALSA settings send sound to nowhere, so the run opens an audio device even on a machine without
    /// a sound card, and its sounds and music go through Raylib's device.
    /// </summary>
    private string SilentAudioHome()
    {
        var home = Path.Combine(_folder, "home");
        Directory.CreateDirectory(home);
        File.WriteAllText(Path.Combine(home, ".asoundrc"), "pcm.!default { type null }\n");
        return home;
    }

    private (int ExitCode, string Printed) RunDesktop(string home, params string[] arguments)
    {
        var launcher = DisplayLauncher.Find()!;
        for (var attempt = 1; ; attempt++)
        {
            // No sound server either: the sound library finds only the ALSA settings of the home folder.
            using var desktop = DesktopProcess.StartWithDisplay(launcher, new Dictionary<string, string?> { ["HOME"] = home, ["PULSE_SERVER"] = "unix:/nonexistent" }, arguments);
            var (exitCode, printed) = desktop.WaitForExit();
            output.WriteLine(printed);
            // On a busy machine Xvfb may fail to start, or not yet accept clients when the window opens: try again.
            if (attempt < 3 && (printed.Contains("Xvfb failed to start", StringComparison.Ordinal)
                                || printed.Contains("Failed to open display", StringComparison.Ordinal)))
                continue;
            return (exitCode, printed);
        }
    }

    private static unsafe (int Width, int Height, int Colours, Func<Vector2, Color> PixelAt) ReadPng(string path)
    {
        Assert.True(File.Exists(path), $"no screenshot at {path}");
        var image = Raylib.LoadImage(path);
        try
        {
            Assert.True(image.Width > 0, "the screenshot is not a readable PNG");
            var pixels = Raylib.LoadImageColors(image);
            var distinct = new HashSet<int>();
            var copy = new Color[image.Width * image.Height];
            for (var i = 0; i < copy.Length; i++)
            {
                copy[i] = pixels[i];
                distinct.Add(pixels[i].R | pixels[i].G << 8 | pixels[i].B << 16);
            }
            Raylib.UnloadImageColors(pixels);
            int width = image.Width, height = image.Height;
            Color PixelAt(Vector2 at)
            {
                int x = Math.Clamp((int)at.X, 0, width - 1), y = Math.Clamp((int)at.Y, 0, height - 1);
                return copy[y * width + x];
            }
            return (width, height, distinct.Count, PixelAt);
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
