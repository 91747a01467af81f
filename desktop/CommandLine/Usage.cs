/*
 * Holds the usage text as one constant written out by hand. Nothing in it is derived from the code
 * that reads the options, so a change to an option name, default or limit in CommandLineParser,
 * DesktopOptions or AdModeOption has to be repeated here.
 */
namespace Arrowfall.Desktop.CommandLine;

/// <summary>The usage text printed by --help and after a bad command line.</summary>
internal static class Usage
{
    /// <summary>
    /// In this raw string the indentation of the closing quotes is cut from each line, so a line of
    /// text may not start to the left of them. Without interpolation, $XDG_DATA_HOME is printed as
    /// it stands, and numbers cannot be filled in from constants: 540x960 repeats DefaultWidth and
    /// DefaultHeight, 270x480 repeats MinimumWidth and MinimumHeight. The upper limits, 16384
    /// pixels a side and 1000 frames a second, are told only by the parser's error messages. The
    /// text ends without a line break, because the one before the closing quotes is not part of it.
    /// </summary>
    public const string Text = """
        Usage: Arrowfall [options]

          --data-dir DIR       saves and logs (default: $XDG_DATA_HOME/arrowfall, else ~/.local/share/arrowfall)
          --headless           no window, no audio device: simulated clock, as fast as possible
          --autoplay           a built-in player taps for you
          --seed N             seed all randomness
          --stages N           quit after N completed stages
          --seconds S          quit after S seconds of game time
          --screenshot FILE    save a PNG of the window on exit
          --size WxH           window size in pixels (default: where the window was left, else 540x960; at least 270x480)
          --max-fps N          draw at most N frames a second, over the FRAME RATE option (60 until changed in the
                               game's options); 0 draws as fast as it can
          --report FILE        write a JSON summary on exit (with --headless it is also the last line printed)
          --no-pause-inactive  keep the game clock running while the window is unfocused or minimised
          --no-smoothing       draw without multisampled (smoothed) edges, for a slow GPU
          --smoothing          draw with them (default: with, unless the renderer is a software one such as llvmpipe)
          --ads MODE           the local reward-break stand-in (the game has no adverts): card (the default in a
                               window: an on-screen break that counts down, then pays), instant (pays on the next
                               frame; the default headless and with --autoplay), no-fill (no video is ever ready),
                               load-fails, display-fails, closed-early (scripted faults)
          --debug              answer the debug keys (space: money; 1: a stage won; 2: a revive; 3: the next stage)
                               and write the per-frame trace lines to the log
          --language CODE      play in en, de, es, fr, pt-BR or ru, over the LANGUAGE option (stored once chosen in the
                               game's options) and the system's locale (LC_ALL, LC_MESSAGES, LANG); headless runs
                               play in English unless given
          --no-analytics       keep no local analytics file (analytics.jsonl in the data directory; nothing is ever sent);
                               your own history of play (history.jsonl) is kept all the same
          --help               print this text

        Exit codes: 0 the run ended normally, 1 it crashed, 2 a bad command line, 3 it could not start (an
        unusable data directory, the game already running with it, saved progress that cannot be read, no
        window could be opened), 4 a save of the progress failed, 5 the report or the screenshot could not be
        written, 6 the window's display went away (the game saved first).
        """;
}
