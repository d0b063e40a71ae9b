/*
 * Exercises the command line from end to end: most tests run the program in-process through
 * Program.Run and check its exit code, its two outputs and the files it leaves, while a few call
 * CliParser.Parse directly. Run supplies a settings file in a new temporary folder, so those runs
 * do not touch the player's settings or each other's. Tests about the settings path itself, or
 * about the default location, call Program.Run themselves and leave Run out. The exit codes used
 * are 0 for a good run, 1 for a failed script check and 2 for a bad command line or script.
 */
using Creakhouse.Desktop;
using Creakhouse.Desktop.Cli;
using Xunit;

namespace Creakhouse.Tests.Harness;

/// <summary>
/// Test classes in the same xunit collection do not run in parallel with each other. Two tests
/// below change XDG_CONFIG_HOME, which belongs to the whole process, so a class that reads it must
/// not run beside this one.
/// </summary>
[Collection(Support.ProcessState.Name)]
public class CliTests
{
    /// <summary>Runs the program in-process with a settings file of its own; returns the exit code and both outputs.</summary>
    internal static (int code, string stdout, string stderr) Run(params string[] args)
    {
        string dir = Directory.CreateTempSubdirectory("creakhouse-cli").FullName;
        // The settings option goes in front of the caller's arguments, so an option under test can
        // still be the last word on the line.
        var all = new List<string> { "--settings", Path.Combine(dir, "settings.txt") };
        all.AddRange(args);
        var o = new StringWriter(); var e = new StringWriter();
        int code = Program.Run(all, o, e);
        return (code, o.ToString(), e.ToString());
    }

    [Theory]
    [InlineData("--bogus", "unknown option '--bogus'")]
    [InlineData("--seed", "--seed needs a value")]
    [InlineData("--seed=abc", "--seed needs a whole number")]
    [InlineData("--frames=-3", "--frames needs a whole number of at least 0")]
    [InlineData("--size=800", "--size needs WIDTHxHEIGHT")]
    [InlineData("--size=100x100", "--size needs WIDTHxHEIGHT of at least 320x180")]
    public void Bad_options_print_the_usage_and_exit_2(string arg, string message)
    {
        var (code, _, err) = Run("--headless", arg);
        Assert.True(code == 2, $"the program should exit 2 on '{arg}', not {code}");
        Assert.Contains(message, err);
        Assert.Contains("Usage:", err);
    }

    [Fact]
    public void An_unknown_scene_is_named_with_the_scenes_there_are()
    {
        var (code, _, err) = Run("--headless", "--scene", "Attic", "--frames", "1");
        Assert.Equal(2, code);
        Assert.Contains("unknown scene 'Attic'", err);
        Assert.Contains("Menu, Scene, EndScene", err);
    }

    /// <summary>
    /// Built by a method because attribute arguments must be constants, and two of the flags need a
    /// real folder whose path is known only at run time.
    /// </summary>
    public static TheoryData<string, string, string> UnusablePaths()
    {
        string dir = Directory.CreateTempSubdirectory("creakhouse-cli").FullName;
        return new()
        {
            { "--script", "/no/such/dir/x.scn", "script file '/no/such/dir/x.scn' does not exist" },
            { "--script", dir, $"script '{dir}' is a folder, not a file" },
            { "--record-audio", dir, $"--record-audio '{dir}': is a folder, not a file" },
            { "--record-audio", "/no/such/dir/mix.wav", "--record-audio '/no/such/dir/mix.wav': the folder '/no/such/dir' does not exist" },
        };
    }

    [Theory]
    [MemberData(nameof(UnusablePaths))]
    public void A_script_or_recording_path_that_cannot_be_used_is_named_and_exits_2_before_the_run(string flag, string path, string message)
    {
        // --stats would print a line with "frames" once the run is over, so its absence from the
        // output shows that the path was refused before any frame was played.
        var (code, stdout, err) = Run("--headless", "--frames", "2", "--stats", flag, path);
        Assert.True(code == 2, $"{flag} {path} should exit 2, not {code}: {err}");
        Assert.Contains("creakhouse: " + message, err);
        Assert.DoesNotContain("frames", stdout);
    }

    [Fact]
    public void A_scene_name_with_control_characters_is_echoed_escaped()
    {
        // The name holds an escape character, a line break and a right-to-left mark, which could
        // clear the screen, split the message or reverse its text if printed as they are.
        var (code, _, err) = Run("--headless", "--scene", "Att\u001b[2J\nic\u202e", "--frames", "1");
        Assert.Equal(2, code);
        // A verbatim string: the backslashes are real characters in the expected output, so the
        // line break too must appear as \n within one line.
        Assert.Contains(@"unknown scene 'Att\u001B[2J\nic\u202E'", err);
        Assert.False(err.Contains('\u001b') || err.Contains('\u202e'), "a control character from the command line reached the terminal");
    }

    [Fact]
    public void A_settings_path_that_is_a_folder_is_left_alone_and_the_game_runs_on_in_memory()
    {
        string dir = Directory.CreateTempSubdirectory("creakhouse-cli").FullName;
        var o = new StringWriter(); var e = new StringWriter();
        // Run would put a settings file of its own in front, so the program is called directly
        // with the folder as its settings path. The run must still reach exit code 0, with the
        // complaint on the error output only.
        int code = Program.Run(new[] { "--settings", dir, "--headless", "--frames", "3" }, o, e);
        Assert.True(code == 0, "the game should run on: " + e);
        Assert.Contains($"settings: {dir} is a folder, not a settings file", e.ToString());
        Assert.True(Directory.Exists(dir), "the folder was replaced");
    }

    [Fact]
    public void The_help_names_every_scene_the_exit_codes_and_where_settings_and_the_log_live()
    {
        var (code, help, _) = Run("--help");
        Assert.Equal(0, code);
        // Asks the game's own registration for the scene names, so a scene added there but not to
        // the help text fails this test.
        var engine = new Creakhouse.Platform.Engine(Creakhouse.Platform.SettingsStore.InMemory(), 0);
        Creakhouse.Game.Content.GameContent.Register(engine);
        // Single throws unless exactly one line starts with --scene, so the names have to be found
        // on that line and not just somewhere in the help.
        string sceneLine = help.Split('\n').Single(l => l.TrimStart().StartsWith("--scene"));
        foreach (var scene in engine.SceneNames) Assert.Contains(scene, sceneLine);
        Assert.Contains("Menu (the default)", sceneLine);
        foreach (var exit in new[] { "  0  the run ended", "  1  with --script, some check failed", "  2  bad command line", "  3  no window" })
            Assert.Contains(exit, help);
        Assert.Contains("$XDG_CONFIG_HOME/creakhouse/settings.txt (default ~/.config/creakhouse/settings.txt)", help);
        Assert.Contains("$XDG_STATE_HOME/creakhouse/creakhouse.log", help);
        foreach (var line in help.Split('\n')) Assert.True(line.Length <= 100, "a help line is too wide: " + line);
    }

    [Fact]
    public void A_headless_run_of_some_frames_ends_cleanly_and_reports_its_speed()
    {
        var (code, stdout, err) = Run("--headless", "--scene", "Scene", "--seed", "5", "--frames", "30", "--stats");
        Assert.True(code == 0, "a headless run should exit 0; it said: " + err);
        Assert.Contains("30 frames", stdout);
        Assert.Contains("simulated seconds per real second", stdout);
        Assert.DoesNotContain("in 0.000 s", stdout);   // a short fast run still shows how long it took
    }

    [Fact]
    public void A_headless_bot_run_prints_what_it_played_and_exits_0_when_nothing_went_wrong()
    {
        // The totals below belong to this seed and this number of frames. A change to the game or
        // to the bot's play can alter them without anything being broken, and the expected line
        // then has to be looked at again.
        var (code, stdout, err) = Run("--headless", "--bot", "--seed", "1", "--frames", "1500");
        Assert.True(code == 0, "a clean bot run should exit 0: " + stdout + err);
        Assert.Contains("bot: games 1, days 1, captures 0, escapes 0, errors 0, stuck 0", stdout);
        // The script need not exist: the message must be about the two options excluding each
        // other, not about a missing file.
        var (both, _, refused) = Run("--headless", "--bot", "--script", "x.scn");
        Assert.True(both == 2 && refused.Contains("--bot and --script both play the game"), refused);
    }

    [Fact]
    public void A_settings_file_of_binary_garbage_is_moved_aside_and_the_game_starts()
    {
        string dir = Directory.CreateTempSubdirectory("creakhouse-cli").FullName;
        string file = Path.Combine(dir, "settings.txt");
        File.WriteAllBytes(file, new byte[] { 0xFF, 0xFE, 0x00, 0x81, 0xC3, 0x28, 0x07 });
        var o = new StringWriter(); var e = new StringWriter();
        // Unreadable settings are not fatal: the run ends with 0, and the file is kept under its
        // old name with ".corrupt" added, so its content is not lost.
        int code = Program.Run(new[] { "--settings", file, "--headless", "--frames", "3" }, o, e);
        Assert.True(code == 0, "the game should start from defaults: " + e);
        Assert.True(File.Exists(file + ".corrupt"), "the unreadable file should be kept aside");
    }

    [Theory]
    [InlineData("--help", "Usage:")]
    [InlineData("--version", "Creakhouse 0.")]
    public void Help_and_version_print_and_exit_0(string arg, string text)
    {
        var (code, stdout, _) = Run(arg);
        Assert.Equal(0, code);
        Assert.Contains(text, stdout);
    }

    [Fact]
    public void A_script_without_a_settings_file_leaves_the_players_settings_alone()
    {
        // Stands in for the user's configuration folder. As no --settings is given, the default
        // path leads into it, and a file written by mistake would turn up there.
        string config = Directory.CreateTempSubdirectory("creakhouse-config").FullName;
        string script = Path.Combine(config, "set.scn");
        // The script changes a setting and reads it back two frames later, so the test also shows
        // that settings work during the run while nothing is stored.
        File.WriteAllText(script, "setting DiffData 3\nframes 2\nexpect settings.DiffData == 3\n");
        string before = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", config);
            var o = new StringWriter(); var e = new StringWriter();
            Assert.True(Program.Run(new[] { "--headless", "--script", script }, o, e) == 0, "the script should pass: " + o + e);
        }
        finally { Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", before); }
        Assert.False(File.Exists(Path.Combine(config, "creakhouse", "settings.txt")),
            "a script run without --settings must not write the player's settings file");
    }

    [Fact]
    public void A_bot_run_plays_on_a_copy_of_the_players_settings_and_repeats_itself()
    {
        string config = Directory.CreateTempSubdirectory("creakhouse-config").FullName;
        string file = Path.Combine(config, "creakhouse", "settings.txt");
        Directory.CreateDirectory(Path.GetDirectoryName(file));
        // Stored values for the bot to start from. They are compared as whole text afterwards, so
        // even a rewrite with the same values in another order would fail.
        string stored = "# creakhouse settings\nDiffData=1\nGDPRoption=1\nrandomNR=3\n";
        File.WriteAllText(file, stored);
        string before = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        var lines = new List<string>();
        try
        {
            Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", config);
            // Two runs with the same seed from the same file. If the first run's changes leaked
            // into the settings, the second could start differently and print another summary.
            for (int run = 0; run < 2; run++)
            {
                var o = new StringWriter(); var e = new StringWriter();
                Program.Run(new[] { "--headless", "--bot", "--seed", "3", "--frames", "2400" }, o, e);
                lines.Add(o.ToString());
            }
        }
        finally { Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", before); }
        Assert.Equal(stored, File.ReadAllText(file));
        Assert.Contains("bot: games 1,", lines[0]);
        Assert.Equal(lines[0], lines[1]);
    }

    [Fact]
    public void A_script_run_exits_with_the_harness_verdict()
    {
        string dir = Directory.CreateTempSubdirectory("creakhouse-cli").FullName;
        string pass = Path.Combine(dir, "pass.scn"), fail = Path.Combine(dir, "fail.scn"), broken = Path.Combine(dir, "broken.scn");
        File.WriteAllText(pass, "expect scene.name == \"Menu\"\n");
        File.WriteAllText(fail, "expect scene.name == \"Scene\"\n");
        // The second line asks about an object called Nobody. A check that cannot be evaluated is
        // an error in the script and gives 2, unlike the check in fail.scn, which is evaluated,
        // found false and gives 1.
        File.WriteAllText(broken, "frames 1\nexpect Nobody.active\n");
        Assert.Equal(0, Run("--headless", "--script", pass).code);
        var (code, stdout, _) = Run("--headless", "--script", fail);
        Assert.Equal(1, code);
        Assert.Contains("0 passed, 1 failed", stdout);
        (code, stdout, _) = Run("--headless", "--script", broken);
        Assert.Equal(2, code);
        Assert.Contains("error 2:", stdout);
    }

    [Fact]
    public void A_screenshot_without_a_window_is_refused_up_front()
    {
        // Parsing alone must throw, so the clash between the two options is found before an engine
        // or a scene exists.
        var ex = Assert.Throws<CliException>(() => CliParser.Parse(new[] { "--headless", "--screenshot", "a.png" }));
        Assert.Contains("needs the window", ex.Message);
    }

    [Fact]
    public void Values_may_follow_the_flag_or_an_equals_sign()
    {
        // Mixes both spellings in one call, which also shows that --seed=7 does not swallow the
        // word after it.
        var o = CliParser.Parse(new[] { "--seed=7", "--scene", "Scene", "--frames", "12", "--record-audio", "a.wav" });
        Assert.Equal(7, o.Seed);
        Assert.Equal("Scene", o.Scene);
        Assert.Equal(12, o.Frames);
        Assert.Equal("a.wav", o.RecordAudioPath);
    }

    [Fact]
    public void A_window_size_is_read_as_width_by_height()
    {
        var o = CliParser.Parse(new[] { "--size", "800x600" });
        Assert.True(o.SizeGiven && o.Width == 800 && o.Height == 600, $"--size 800x600 should ask for 800×600, got {o.Width}×{o.Height}");
        // SizeGiven tells a size asked for from a default one; Width and Height alone could not,
        // since they hold numbers either way.
        Assert.False(CliParser.Parse(new string[0]).SizeGiven, "Without --size the remembered window size should be used.");
    }

    [Fact]
    public void A_headless_run_opens_no_web_page_when_the_menu_asks_for_one()
    {
        string dir = Directory.CreateTempSubdirectory("creakhouse-cli").FullName;
        string script = Path.Combine(dir, "pages.scn");
        // Visits the menu twice, setting GDPRoption to 1 and then to 0 before each load, and
        // presses a different button each time. The first press waits until the button reports
        // ready, and the frame after each press gives it time to act. The empty last item ends the
        // script with a line break.
        File.WriteAllText(script, string.Join("\n",
            "setting GDPRoption 1", "scene Menu", "until playButton/fadeText.buttonReady == true within 3",
            "press moreGamesButton", "frames 1", "setting GDPRoption 0", "scene Menu", "press moreInfoButton", "frames 1", ""));
        var (code, stdout, stderr) = Run("--headless", "--script", script);
        Assert.True(code == 0, stdout + stderr);
        // The line on the error output takes the place of opening the page, so it proves both that
        // the button was handled and which page it asked for.
        Assert.Contains("web page not opened in a scripted or headless run: https://creakhouse.example.org/games", stderr);
        Assert.Contains("web page not opened in a scripted or headless run: https://creakhouse.example.org/privacy", stderr);
    }
}
