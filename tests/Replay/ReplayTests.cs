/*
 * Plays games through Program.Run inside the test process and compares the state hash printed at
 * the end of a recorded run with the one printed by its replay. RoundTrip is the common path: it
 * records to a file, replays that file headless, and hands back both hashes for the test to
 * compare. The refusal tests go the other way: they spoil a short good recording, or pass options
 * that clash with --replay, and expect exit code 2 and a message on standard error. Recordings and
 * settings files go into temporary directories, so a replay finds its input only through the path
 * passed on.
 */
using Creakhouse.Desktop;
using Creakhouse.Desktop.Replay;
using Creakhouse.Game.Content;
using Creakhouse.Platform;
using Creakhouse.Tests.Rendering;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Replay;

/// <summary>A recorded game plays back to the same state, and a file that cannot be played is refused.</summary>
[Collection(ProcessState.Name)]
public class ReplayTests
{
    /// <summary>
    /// Each call makes a new directory, so two calls with the same name give different paths. A
    /// test that needs a file again must keep the returned path.
    /// </summary>
    private static string Temp(string name) => Path.Combine(Directory.CreateTempSubdirectory("creakhouse-replay").FullName, name);

    /// <summary>Runs the program in-process; the exit code, standard output and error.</summary>
    private static (int code, string stdout, string stderr) Run(params string[] args)
    {
        var o = new StringWriter(); var e = new StringWriter();
        int code = Program.Run(args, o, e);
        return (code, o.ToString(), e.ToString());
    }

    /// <summary>
    /// Trailing white space goes first. Otherwise the newline that ends the output would make the
    /// last piece of the split empty.
    /// </summary>
    private static string LastLine(string output) => output.TrimEnd().Split('\n')[^1].TrimEnd('\r');

    /// <summary>
    /// Doubles as a check on the output format: the hash must be on the last line, after the exact
    /// prefix, as 64 upper-case hex digits. Anything printed after it, or a run that stopped early,
    /// fails here rather than in a comparison.
    /// </summary>
    private static string HashOf(string output)
    {
        string last = LastLine(output);
        Assert.True(last.StartsWith("state hash: ", StringComparison.Ordinal), $"the last line should give the state hash, not '{last}'");
        string hash = last["state hash: ".Length..];
        Assert.Matches("^[0-9A-F]{64}$", hash);
        return hash;
    }

    /// <summary>Records a run, replays it headless, and gives both hashes.</summary>
    private static (string recorded, string replayed) RoundTrip(string file, params string[] recordArgs)
    {
        // The recording option is added here, so callers pass only the options of the game itself.
        // The replay below gets none of them, which leaves the file as its only source for seed,
        // scene, frames and settings.
        var rec = Run(recordArgs.Concat(new[] { "--record-input", file }).ToArray());
        Assert.True(rec.code == 0, $"the recorded run should end well, not {rec.code}:\n{rec.stdout}\n{rec.stderr}");
        var play = Run("--headless", "--replay", file);
        Assert.True(play.code == 0, $"the replay should end in the recorded state, not exit {play.code}:\n{play.stdout}\n{play.stderr}");
        return (HashOf(rec.stdout), HashOf(play.stdout));
    }

    [Fact]
    public void A_bot_game_replays_to_the_hash_it_was_recorded_with_on_the_settings_it_was_played_with()
    {
        string settings = Temp("settings.txt");
        // Level 2 differs from the 0 that an empty store gives, so a replay that fell back to
        // defaults would not be playing the recorded game.
        File.WriteAllText(settings, "DiffData=2\n");
        string file = Temp("bot.rec");
        var (recorded, replayed) = RoundTrip(file, "--headless", "--bot", "--seed", "4", "--frames", "2400", "--settings", settings);
        Assert.True(recorded == replayed, "the replay of the bot's game should end in the state the bot's game ended in");

        // The bot's input made that state: the same seed and frames without it end elsewhere.
        var idle = Run("--headless", "--seed", "4", "--frames", "2400", "--settings", settings, "--record-input", Temp("idle.rec"));
        Assert.True(HashOf(idle.stdout) != recorded, "a game nobody plays should end elsewhere than the bot's");

        // The settings in force were kept: changing the file afterwards changes nothing.
        File.WriteAllText(settings, "DiffData=0\n");
        Assert.True(HashOf(Run("--headless", "--replay", file).stdout) == recorded, "the replay should play on the recorded settings, not today's file");
    }

    [Theory]
    [InlineData("frontdoor_easy.scn")]
    [InlineData("hiding_search_bed1.scn")]
    [InlineData("harness_paths.scn")]
    public void A_scripted_game_replays_to_the_hash_it_was_recorded_with(string scenario)
    {
        // The scripts are read from the source tree, whereas ScenarioTests reads them from the
        // folder beside the test build.
        string script = Path.Combine(SourceTree.Root(), "tests", "scenarios", scenario);
        var (recorded, replayed) = RoundTrip(Temp("script.rec"), "--headless", "--script", script, "--seed", "1");
        Assert.True(recorded == replayed, $"the replay of {scenario} should end in the state the script left");
    }

    [SkippableFact]
    public void A_window_game_recorded_on_the_real_clock_replays_headless_to_the_same_hash()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display: window tests run under xvfb-run");
        // When Delegated returns true the test ends here, and the steps below run only where it
        // returns false.
        if (OwnProcess.Delegated(typeof(ReplayTests), nameof(A_window_game_recorded_on_the_real_clock_replays_headless_to_the_same_hash))) return;
        string file = Temp("window.rec");
        var (recorded, replayed) = RoundTrip(file, "--scene", "Scene", "--seed", "3", "--frames", "150", "--size", "640x360");
        Assert.True(recorded == replayed, "the window's game replayed headless should end in the window's state");
        // Equal hashes say nothing of who played or at what size, so the header is read back too.
        // The recorded run had no --headless, hence "window".
        var r = RecordingReader.Read(file);
        Assert.True(r.PlayedBy == "window" && r.Width == 640 && r.Height == 360, $"the recording should say the window played it at 640x360, not {r.PlayedBy} at {r.Width}x{r.Height}");
    }

    /// <summary>A good short recording's bytes, to be spoilt.</summary>
    private static byte[] GoodRecording()
    {
        string file = Temp("good.rec");
        // The settings path lies in a new, empty directory, which keeps the recording independent
        // of any settings already on the machine.
        var rec = Run("--headless", "--scene", "Scene", "--frames", "30", "--settings", Temp("s.txt"), "--record-input", file);
        Assert.True(rec.code == 0, rec.stderr);
        return File.ReadAllBytes(file);
    }

    /// <summary>
    /// Pairs a kind of damage, which picks the case in the switch below, with words that must
    /// appear on standard error. A new kind needs an entry here and, unless doing nothing is the
    /// damage, a case there.
    /// </summary>
    public static TheoryData<string, string> BadFiles() => new()
    {
        { "version", "was made by another version" },
        { "truncated", "is cut short" },
        { "corrupt", "is damaged" },
        { "scene", "names an unknown scene 'Attic'; the scenes are Menu, Scene, EndScene" },
        { "text", "is not a recording of this game" },
        { "missing", "does not exist" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_recording_that_cannot_be_played_is_refused_with_a_message_and_exit_2(string kind, string message)
    {
        string file = Temp(kind + ".rec");
        // "missing" has no case on purpose: nothing is written, so the path names no file.
        switch (kind)
        {
            case "version":
                var v = GoodRecording();
                v[8] ^= 0x40;   // the format number, just after the magic
                File.WriteAllBytes(file, v);
                break;
            case "truncated":
                var t = GoodRecording();
                // Takes 60 bytes off the end and leaves the start intact. The good recording must
                // be longer than that, or the range would throw.
                File.WriteAllBytes(file, t[..(t.Length - 60)]);
                break;
            case "corrupt":
                var c = GoodRecording();
                // An xor with a non-zero value is certain to change the byte, and the file keeps
                // its length, so only the content can give the damage away.
                c[c.Length / 2] ^= 0x11;
                File.WriteAllBytes(file, c);
                break;
            case "scene":
                // The recorder is driven directly here, because it accepts a scene name that no
                // scene has. One frame and a Finish with the real hash make the file complete,
                // which leaves the name as the reason for refusal.
                var engine = new Engine(SettingsStore.InMemory());
                GameContent.Register(engine);
                var recorder = InputRecorder.Start(engine, file, "test", 0, "Attic");
                engine.Frame(1f / 60f);
                recorder.Finish(StateHash.Of(engine));
                break;
            case "text":
                File.WriteAllText(file, "seed 1\nscene Scene\n");
                break;
        }
        var r = Run("--headless", "--replay", file);
        Assert.True(r.code == 2, $"a {kind} recording should exit 2, not {r.code}:\n{r.stdout}{r.stderr}");
        Assert.Contains(message, r.stderr);
        Assert.Contains($"--replay '{file}'", r.stderr);
    }

    [Theory]
    [InlineData("--seed", "4")]
    [InlineData("--scene", "Scene")]
    [InlineData("--frames", "10")]
    [InlineData("--bot", null)]
    public void A_replay_takes_its_start_from_the_recording_and_refuses_options_that_would_change_it(string flag, string value)
    {
        var args = new List<string> { "--headless", "--replay", "x.rec", flag };
        // A null value marks a flag that takes no argument, such as --bot.
        if (value != null) args.Add(value);
        var r = Run(args.ToArray());
        Assert.True(r.code == 2, $"--replay with {flag} should exit 2, not {r.code}");
        Assert.Contains("--replay", r.stderr);
    }
}
