/*
 * Pins down what the command-line parser accepts, refuses and falls back to. The tests write a
 * command line as one string, which the Parse helper cuts into arguments and hands to
 * CommandLineParser with a fixed data directory. A result carries Options, a request for help or
 * an Error, and Options is null in the last two cases. The reward-break mode is not read from the
 * result directly: AdModeOption.For works it out from the parsed options. Messages are compared
 * word for word, so rewording one in the parser means changing its row here.
 */
using Arrowfall.Desktop.CommandLine;
using Arrowfall.Sdks.Ads;

namespace Arrowfall.Desktop.Tests.CommandLine;

public class CommandLineParserTests
{
    /// <summary>
    /// Given to the parser as the fallback directory; the empty line must return it unchanged in
    /// DataDirectory.
    /// </summary>
    private const string DefaultDir = "/home/player/.local/share/arrowfall";

    /// <summary>
    /// Dropping empty entries makes "" an empty argument list instead of one empty argument. There
    /// is no quoting, so a row cannot hold a value with a space in it. "--seed 42" arrives as two
    /// arguments and "--seed=42" as one.
    /// </summary>
    private static CommandLineResult Parse(string line) =>
        CommandLineParser.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries), DefaultDir);

    [Fact]
    public void Parse_GivesDefaults_WhenLineIsEmpty()
    {
        var options = Parse("").Options!;

        // This comparison alone would still pass if a default changed, because both sides would
        // change together; the literal values below hold the defaults in place.
        Assert.Equal(new DesktopOptions { DataDirectory = DefaultDir }, options);
        Assert.Equal((540, 960), (options.Width, options.Height));
        Assert.True(options.PauseWhenInactive);
        Assert.True(options.Analytics);
        // Null means no choice was made, which differs from false, the result of --no-smoothing.
        Assert.Null(options.SmoothEdges);
        Assert.False(options.Headless);
    }

    [Fact]
    public void Parse_ReadsEveryOption_WhenAllAreGiven()
    {
        // The seed -7 starts with a dash and must still be read as a value. --headless is left out
        // because the parser refuses it together with --screenshot.
        var options = Parse("--data-dir /tmp/af --autoplay --seed -7 --stages 4 --seconds 2.5 "
            + "--screenshot /tmp/a.png --size 720x1280 --report /tmp/r.json --no-pause-inactive --max-fps 144 --no-analytics --no-smoothing").Options!;

        // SizeChosen has no option of its own: giving --size sets it along with Width and Height.
        Assert.Equal(new DesktopOptions
        {
            DataDirectory = "/tmp/af",
            Autoplay = true,
            Seed = -7,
            Stages = 4,
            Seconds = 2.5,
            ScreenshotPath = "/tmp/a.png",
            Width = 720,
            Height = 1280,
            SizeChosen = true,
            ReportPath = "/tmp/r.json",
            PauseWhenInactive = false,
            MaxFps = 144,
            Analytics = false,
            SmoothEdges = false,
        }, options);
    }

    // Not given, the window chooses by the renderer.
    [Theory]
    [InlineData("", null)]
    [InlineData("--smoothing", true)]
    [InlineData("--no-smoothing", false)]
    [InlineData("--no-smoothing --smoothing", true)]
    public void Parse_ReadsTheEdgeSmoothingChoice(string line, bool? smoothEdges)
    {
        // In the last row the two opposite flags stand together without an error and the later
        // --smoothing wins, unlike a repeated --seed, which is refused.
        Assert.Equal(smoothEdges, Parse(line).Options!.SmoothEdges);
    }

    [Theory]
    [InlineData("", null)]
    [InlineData("--max-fps 0", 0)]
    [InlineData("--max-fps=240", 240)]
    public void Parse_ReadsTheFrameRateCap_ZeroForNone_AndLeavesTheGamesOwnWhenNotGiven(string line, int? maxFps)
    {
        // Zero and null must stay apart: 0 asks for no cap, null leaves the choice to the game.
        Assert.Equal(maxFps, Parse(line).Options!.MaxFps);
    }

    /// <summary>
    /// The rows without --size expect the default 540x960, and the row without --seed expects null,
    /// so a seed of 0 remains a real seed. 270x480 is also the smallest size allowed, so that row
    /// tests the lower limit as accepted.
    /// </summary>
    [Theory]
    [InlineData("--seed=42", 42, 540, 960)]
    [InlineData("--size=270x480", null, 270, 480)]
    [InlineData("--size 1080X1920 --seed 0", 0, 1080, 1920)]
    public void Parse_AcceptsInlineValuesAndUpperCaseX(string line, int? seed, int width, int height)
    {
        var options = Parse(line).Options!;

        Assert.Equal(seed, options.Seed);
        Assert.Equal((width, height), (options.Width, options.Height));
    }

    /// <summary>
    /// The last row puts the flag between two others, so it must be found away from the start of
    /// the line.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("--debug", true)]
    [InlineData("--autoplay --debug --headless", true)]
    public void Parse_MakesADebugRun_OnlyWhenAsked(string line, bool debug)
    {
        Assert.Equal(debug, Parse(line).Options!.Debug);
    }

    /// <summary>
    /// In the last row --help comes before an unknown option, which would be an error by itself;
    /// help must win.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("--headless --help")]
    [InlineData("--help --nonsense")]
    public void Parse_AsksForHelp_WhenHelpIsGiven(string line)
    {
        var result = Parse(line);

        Assert.True(result.HelpRequested);
        Assert.Null(result.Options);
    }

    /// <summary>
    /// In "--seed --headless" the next option must not be swallowed as the seed. 99999999999 is
    /// beyond a 32-bit integer (at most 2147483647) and gets the same message as text that is no
    /// number. "1,5" fails because a decimal comma is not accepted, while 2.5 is. The two
    /// --screenshot rows swap the order of the options, so the conflict must be found whichever
    /// comes first.
    /// </summary>
    [Theory]
    [InlineData("--fast", "unknown option '--fast'")]
    [InlineData("play", "unexpected argument 'play'")]
    [InlineData("--seed", "--seed needs a value")]
    [InlineData("--seed --headless", "--seed needs a value")]
    [InlineData("--seed abc", "--seed needs a whole number, not 'abc'")]
    [InlineData("--seed 99999999999", "--seed needs a whole number, not '99999999999'")]
    [InlineData("--stages 0", "--stages needs a whole number of at least 1, not '0'")]
    [InlineData("--stages -3", "--stages needs a whole number of at least 1, not '-3'")]
    [InlineData("--seconds 0", "--seconds needs a positive number of seconds, not '0'")]
    [InlineData("--seconds 1,5", "--seconds needs a positive number of seconds, not '1,5'")]
    [InlineData("--seconds soon", "--seconds needs a positive number of seconds, not 'soon'")]
    [InlineData("--size 540", "--size needs WIDTHxHEIGHT in pixels, such as 540x960, not '540'")]
    [InlineData("--size 540x960x2", "--size needs WIDTHxHEIGHT in pixels, such as 540x960, not '540x960x2'")]
    [InlineData("--size 100x200", "--size must be at least 270x480, not '100x200'")]
    [InlineData("--size 20000x20000", "--size must be at most 16384x16384, not '20000x20000'")]
    [InlineData("--headless=yes", "--headless takes no value")]
    [InlineData("--debug=on", "--debug takes no value")]
    [InlineData("--report=", "--report needs a path")]
    [InlineData("--seed 1 --seed 2", "--seed is given more than once")]
    [InlineData("--max-fps -1", "--max-fps needs a whole number of frames per second from 0 (no cap) to 1000, not '-1'")]
    [InlineData("--max-fps 1001", "--max-fps needs a whole number of frames per second from 0 (no cap) to 1000, not '1001'")]
    [InlineData("--max-fps fast", "--max-fps needs a whole number of frames per second from 0 (no cap) to 1000, not 'fast'")]
    [InlineData("--headless --screenshot shot.png", "--screenshot needs a window; it cannot be used with --headless")]
    [InlineData("--screenshot=shot.png --autoplay --headless", "--screenshot needs a window; it cannot be used with --headless")]
    [InlineData("--ads real", "--ads needs one of card, instant, no-fill, load-fails, display-fails, closed-early, not 'real'")]
    public void Parse_RejectsBadLine_WithMessageNamingTheProblem(string line, string error)
    {
        var result = Parse(line);

        Assert.Null(result.Options);
        Assert.False(result.HelpRequested);
        Assert.Equal(error, result.Error);
    }

    /// <summary>
    /// An explicit --ads beats the default that --headless or --autoplay would bring: "--ads card
    /// --autoplay" stays Card, where --autoplay alone gives Instant. The LOAD-FAILS row shows that
    /// case is ignored.
    /// </summary>
    [Theory]
    [InlineData("", AdMode.Card)]
    [InlineData("--headless", AdMode.Instant)]
    [InlineData("--autoplay", AdMode.Instant)]
    [InlineData("--ads card --autoplay", AdMode.Card)]
    [InlineData("--headless --ads=no-fill", AdMode.NoFill)]
    [InlineData("--ads LOAD-FAILS", AdMode.LoadFails)]
    [InlineData("--ads display-fails", AdMode.DisplayFails)]
    [InlineData("--ads closed-early", AdMode.ClosedEarly)]
    [InlineData("--ads instant", AdMode.Instant)]
    public void TheRewardBreakMode_IsTheCardInAWindow_InstantHeadlessOrAutoplayed_UnlessAsked(string line, AdMode mode)
    {
        Assert.Equal(mode, AdModeOption.For(Parse(line).Options!));
    }

    /// <summary>
    /// Unlike a bad --ads value, an unknown language is no error: Options is still filled, with
    /// "en" and one warning. Without the option the language is null and nothing is said.
    /// </summary>
    [Theory]
    [InlineData("--language de", "de", 0)]
    [InlineData("--language=pt-BR", "pt-BR", 0)]
    [InlineData("--language RU", "ru", 0)]
    [InlineData("--language xx", "en", 1)]
    [InlineData("--headless", null, 0)]
    public void Parse_ReadsTheLanguage_AndAnUnknownOnePlaysInEnglish_WithOneLineSaid(string line, string? language, int warnings)
    {
        var options = Parse(line).Options!;

        Assert.Equal(language, options.Language?.Code);
        Assert.Equal(warnings, options.Warnings.Count);
        // The message lists the supported codes, so adding a language changes this text too.
        if (warnings == 1) Assert.Equal("--language 'xx' is not one of en, de, es, fr, pt-BR, ru; the game plays in English", options.Warnings[0]);
    }
}
