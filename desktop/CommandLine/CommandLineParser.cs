/*
 * Turns the argument list into one CommandLineResult in a single pass from left to right. Parse
 * splits each argument, tells by its name whether it is a flag or takes a value, and hands it to
 * WithFlag or TryApplyValue, which replace the options record with a changed copy. The first bad
 * argument or --help ends the pass, so what follows it is not read. An option is named both in
 * IsFlag or TakesValue and in the switch that applies it; the two must agree, because the last arm
 * of a switch takes whatever name is left.
 */
using System.Globalization;
using Arrowfall.Game.Texts;

namespace Arrowfall.Desktop.CommandLine;

/// <summary>Reads the game's command line into <see cref="DesktopOptions"/>; accepts "--name value" and "--name=value".</summary>
internal static class CommandLineParser
{
    /// <summary>
    /// Both ends of the --size range are allowed: 270x480 and 16384x16384 pass, 269x480 does not.
    /// </summary>
    public const int MinimumWidth = 270;
    public const int MinimumHeight = 480;
    public const int MaximumSide = 16384;
    private const int MaximumFps = 1000;

    public static CommandLineResult Parse(IReadOnlyList<string> args, string defaultDataDirectory)
    {
        var options = new DesktopOptions { DataDirectory = defaultDataDirectory };
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            // From here on the name stands without its value, so "--seed=1" and "--seed 1" are
            // handled alike.
            var (name, inlineValue) = SplitInlineValue(args[i]);
            if (!name.StartsWith("--", StringComparison.Ordinal))
                return CommandLineResult.Invalid($"unexpected argument '{args[i]}'");
            // The set holds names only, so "--seed=1 --seed 2" is refused although the values
            // differ. Case counts: "--Seed" is another name, and an unknown one.
            if (!seen.Add(name))
                return CommandLineResult.Invalid($"{name} is given more than once");

            // Order matters here: "--seed 1 --help" gives the help, while "--seed x --help" stops
            // at the bad seed.
            if (name == "--help")
                return CommandLineResult.Help();

            if (IsFlag(name))
            {
                if (inlineValue is not null)
                    return CommandLineResult.Invalid($"{name} takes no value");
                options = WithFlag(options, name);
                continue;
            }

            if (!TakesValue(name))
                return CommandLineResult.Invalid($"unknown option '{name}'");

            var value = inlineValue;
            if (value is null)
            {
                // A following argument that starts with "--" is taken for the next option, so a
                // value of that shape has to be written inline. A single dash is fine: "--seed -5"
                // works.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    return CommandLineResult.Invalid($"{name} needs a value");
                // Moves the index past the value, or the loop would read it next as an unexpected
                // argument.
                value = args[++i];
            }

            var error = TryApplyValue(ref options, name, value);
            if (error is not null)
                return CommandLineResult.Invalid(error);
        }
        // A headless run has no window to take a picture of.
        if (options.Headless && options.ScreenshotPath is not null)
            return CommandLineResult.Invalid("--screenshot needs a window; it cannot be used with --headless");
        // An empty argument list gets here too, with the default data directory and all other
        // options at their initial values.
        return CommandLineResult.Run(options);
    }

    private static (string Name, string? Value) SplitInlineValue(string arg)
    {
        // Only the first equals sign splits: "--report=a=b.json" gives the value "a=b.json". In
        // "--=x" it is at index 2 and leaves no name, so the argument stays whole and is refused
        // as unknown.
        var equals = arg.IndexOf('=');
        return arg.StartsWith("--", StringComparison.Ordinal) && equals > 2
            ? (arg[..equals], arg[(equals + 1)..])
            : (arg, null);
    }

    private static bool IsFlag(string name) =>
        name is "--headless" or "--autoplay" or "--debug" or "--no-pause-inactive" or "--no-analytics" or "--no-smoothing" or "--smoothing";

    private static bool TakesValue(string name) =>
        name is "--data-dir" or "--seed" or "--stages" or "--seconds" or "--screenshot" or "--size" or "--report" or "--ads" or "--max-fps" or "--language";

    /// <summary>
    /// --smoothing and --no-smoothing set the same property and may both be given; the later one
    /// wins. The last arm is --no-pause-inactive.
    /// </summary>
    private static DesktopOptions WithFlag(DesktopOptions options, string name) => name switch
    {
        "--headless" => options with { Headless = true },
        "--autoplay" => options with { Autoplay = true },
        "--debug" => options with { Debug = true },
        "--no-analytics" => options with { Analytics = false },
        "--no-smoothing" => options with { SmoothEdges = false },
        "--smoothing" => options with { SmoothEdges = true },
        _ => options with { PauseWhenInactive = false },
    };

    /// <summary>
    /// Returns null when the value was applied, else the message for the user, with the options
    /// left as they were.
    /// </summary>
    private static string? TryApplyValue(ref DesktopOptions options, string name, string value)
    {
        switch (name)
        {
            case "--data-dir":
            case "--screenshot":
            case "--report":
                if (string.IsNullOrWhiteSpace(value))
                    return $"{name} needs a path";
                options = name switch
                {
                    "--data-dir" => options with { DataDirectory = value },
                    "--screenshot" => options with { ScreenshotPath = value },
                    _ => options with { ReportPath = value },
                };
                return null;
            case "--seed":
                // A sign is allowed but no spaces or separators. A number outside the int range
                // fails to parse and gets the same message.
                if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed))
                    return $"--seed needs a whole number, not '{value}'";
                options = options with { Seed = seed };
                return null;
            case "--stages":
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var stages) || stages < 1)
                    return $"--stages needs a whole number of at least 1, not '{value}'";
                options = options with { Stages = stages };
                return null;
            case "--max-fps":
                // Digits only, so "-1" already fails to parse and just the upper limit needs a
                // test.
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var maxFps) || maxFps > MaximumFps)
                    return $"--max-fps needs a whole number of frames per second from 0 (no cap) to {MaximumFps}, not '{value}'";
                options = options with { MaxFps = maxFps };
                return null;
            case "--seconds":
                // The invariant culture makes "1.5" read the same under every locale; signs and
                // exponents are refused. The finite test is needed because "NaN" parses and is not
                // caught by the comparison with zero.
                if (!double.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var seconds)
                    || !double.IsFinite(seconds) || seconds <= 0)
                    return $"--seconds needs a positive number of seconds, not '{value}'";
                options = options with { Seconds = seconds };
                return null;
            case "--language":
                // A language the game does not speak is no reason to refuse the run: it plays in English.
                options = Language.Find(value) is { } language
                    ? options with { Language = language }
                    : options with
                    {
                        Language = Language.English,
                        Warnings = [.. options.Warnings, $"--language '{value}' is not one of {Language.Codes}; the game plays in English"],
                    };
                return null;
            case "--ads":
                if (AdModeOption.Parse(value) is not { } mode)
                    return $"--ads needs one of {AdModeOption.Names}, not '{value}'";
                options = options with { AdMode = mode };
                return null;
            default:
                return TryApplySize(ref options, value);
        }
    }

    private static string? TryApplySize(ref DesktopOptions options, string value)
    {
        // "540x960" splits into "540" and "960"; "540" alone or "1x2x3" gives another count of
        // parts and is refused before any number is read.
        var parts = value.Split('x', 'X');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height))
            return $"--size needs WIDTHxHEIGHT in pixels, such as 540x960, not '{value}'";
        if (width < MinimumWidth || height < MinimumHeight)
            return $"--size must be at least {MinimumWidth}x{MinimumHeight}, not '{value}'";
        if (width > MaximumSide || height > MaximumSide)
            return $"--size must be at most {MaximumSide}x{MaximumSide}, not '{value}'";
        // SizeChosen is set even when the size equals the default, since the numbers alone could
        // not tell a chosen 540x960 from an untouched one.
        options = options with { Width = width, Height = height, SizeChosen = true };
        return null;
    }
}
