/*
 * Turns the command-line words into a CliOptions, or throws a CliException whose message says what
 * was refused. Parse walks the words once and passes each option's value through a small checker
 * (NoValue, NonEmpty, Int or Size). Rules between options run after the walk, so the order of the
 * flags does not matter to them. Paths and scene names are tested just for being non-blank, not
 * for existing.
 */
using System.Globalization;

namespace Creakhouse.Desktop.Cli;

/// <summary>A command line that could not be understood; the program prints it with the usage and exits 2.</summary>
public sealed class CliException : Exception
{
    public CliException(string message) : base(message) { }
}

/// <summary>Reads the command line: `--flag value` or `--flag=value`; an unknown flag is an error.</summary>
public static class CliParser
{
    /// <summary>
    /// The defaults named in this text, such as the Menu scene and 1/60 s, repeat the initial
    /// values in CliOptions, so a change there needs one here.
    /// </summary>
    public const string Usage =
@"Usage: Creakhouse [options]

Without options the game opens in a window at the main menu.

  --headless            no window, no sound device; fixed frame time (1/60 s)
  --scene NAME          the scene to start in: Menu (the default), Scene, EndScene or TestLevel
  --seed N              seed the game's random generator (default 0)
  --settings PATH       the settings file to use instead of the player's own (see Files)
  --script FILE         run a harness script (docs/harness.md), then exit
  --frames N            run N frames then exit; with --script, N more after the script
  --screenshot FILE     save the last frame as PNG (window only)
  --record-audio FILE   write the sound mix to a WAV file (its folder must exist)
  --stats               print frame-time and simulation-speed figures at exit
  --bot                 a seeded bot plays whole games (for --frames N) at the stored level,
                        then prints what it played; exit 1 when a callback threw or it found
                        the game stuck (docs/bot.md)
  --record-input FILE   record the game (its seed, settings and every frame's input) to FILE
                        (its folder must exist); prints the final state hash last
  --replay FILE         play a recording back, headless or in the window; prints the state
                        hash last and exits 1 if it is not the recorded one (docs/replay.md)
  --size WxH            open the window at this size (for example 800x600); not remembered
  --help, -h            show this text
  --version             show the version

Exit codes:
  0  the run ended; with --script, every check passed
  1  with --script, some check failed; with --bot, errors or stuck states; with
     --replay, the game ended in another state than recorded; or the screenshot
     could not be saved
  2  bad command line, unknown scene, a script or output file that cannot be used,
     a script error, or a recording that cannot be played
  3  no window could be opened (no display: use --headless, or run under xvfb-run)

Files:
  settings  $XDG_CONFIG_HOME/creakhouse/settings.txt (default ~/.config/creakhouse/settings.txt);
            a --script run without --settings keeps its settings in memory; a --bot run
            plays on a copy of them and leaves the file as it was
  log       standard error; window runs also write $XDG_STATE_HOME/creakhouse/creakhouse.log
            (default ~/.local/state/creakhouse/), keeping the run before as creakhouse.log.1
";

    /// <summary>
    /// A repeated flag overwrites the earlier value, and an empty list gives the defaults. --help
    /// does not end the reading, so a bad word after it still throws.
    /// </summary>
    public static CliOptions Parse(IReadOnlyList<string> args)
    {
        var o = new CliOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string inline = null;
            int eq = arg.IndexOf('=');
            // Splits at the first '=', so `--script=a=b` gives the flag `--script` and the value
            // `a=b`. An '=' at index 2 leaves no flag name, so `--=x` stays whole and ends as an
            // unknown option.
            if (arg.StartsWith("--") && eq > 2) { inline = arg[(eq + 1)..]; arg = arg[..eq]; }

            // May move the loop's own i past the word it uses, so a flag that takes a value calls
            // it once; a second call could swallow another word.
            string Value()
            {
                if (inline != null) return inline;
                // A following word with two dashes counts as the next flag, so `--scene --bot` is
                // an error while `--seed -5` works. A value that itself starts with two dashes
                // needs the `--flag=value` form.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--")) throw new CliException($"{arg} needs a value");
                return args[++i];
            }

            switch (arg)
            {
                case "--headless": NoValue(arg, inline); o.Headless = true; break;
                case "--stats": NoValue(arg, inline); o.Stats = true; break;
                case "--bot": NoValue(arg, inline); o.Bot = true; break;
                case "--help": case "-h": NoValue(arg, inline); o.Help = true; break;
                case "--version": NoValue(arg, inline); o.Version = true; break;
                case "--scene": o.Scene = NonEmpty(arg, Value()); o.SceneGiven = true; break;
                case "--seed": o.Seed = Int(arg, Value(), int.MinValue); break;
                case "--settings": o.SettingsPath = NonEmpty(arg, Value()); break;
                case "--script": o.ScriptPath = NonEmpty(arg, Value()); break;
                case "--frames": o.Frames = Int(arg, Value(), 0); break;
                case "--screenshot": o.ScreenshotPath = NonEmpty(arg, Value()); break;
                case "--record-audio": o.RecordAudioPath = NonEmpty(arg, Value()); break;
                case "--record-input": o.RecordInputPath = NonEmpty(arg, Value()); break;
                case "--replay": o.ReplayPath = NonEmpty(arg, Value()); break;
                case "--size": (o.Width, o.Height) = Size(arg, Value()); o.SizeGiven = true; break;
                // Names args[i] rather than arg, so the message shows the word as typed, with any
                // `=value` that was split off.
                default: throw new CliException($"unknown option '{args[i]}'");
            }
        }
        if (o.Bot && o.ScriptPath != null)
            throw new CliException("--bot and --script both play the game; use one of them");
        if (o.ReplayPath != null)
        {
            if (o.ScriptPath != null || o.Bot || o.RecordInputPath != null)
                throw new CliException("--replay plays a recorded game; it cannot be used with --script, --bot or --record-input");
            // Scene holds "Menu" even when no flag was given, so SceneGiven is what tells; the
            // others start as null.
            if (o.SceneGiven || o.Seed != null || o.SettingsPath != null || o.Frames != null)
                throw new CliException("--replay takes the scene, seed, settings and frames from the recording; leave out --scene, --seed, --settings and --frames");
        }
        if (o.Headless && o.ScreenshotPath != null)
            throw new CliException("--screenshot needs the window; it cannot be used with --headless");
        return o;
    }

    private static void NoValue(string arg, string inline)
    {
        if (inline != null) throw new CliException($"{arg} takes no value");
    }

    /// <summary>
    /// Catches what Value lets through: `--scene=` yields an empty value that is not null.
    /// </summary>
    private static string NonEmpty(string arg, string v) =>
        string.IsNullOrWhiteSpace(v) ? throw new CliException($"{arg} needs a value") : v;

    // Same bounds as a remembered window size, so a typo cannot ask for a window no screen holds.
    private static (int, int) Size(string arg, string v)
    {
        // Lowercased first so `800X600` is read too. `800x600x2` gives three parts and is refused,
        // and NumberStyles.None refuses signs and spaces, as in `800 x 600`.
        var parts = v.ToLowerInvariant().Split('x');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            && w >= 320 && w <= 16384 && h >= 180 && h <= 16384)
            return (w, h);
        throw new CliException($"{arg} needs WIDTHxHEIGHT of at least 320x180, not '{v}'");
    }

    private static int Int(string arg, string v, int min)
    {
        // A number too large for an int makes TryParse return false, so it gets the same message
        // as text that is no number. The wording turns on min being 0; another lower limit would
        // need its own message.
        if (!int.TryParse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n) || n < min)
            throw new CliException(min == 0 ? $"{arg} needs a whole number of at least 0, not '{v}'" : $"{arg} needs a whole number, not '{v}'");
        return n;
    }
}
