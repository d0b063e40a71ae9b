using System.Diagnostics;
using Creakhouse.Desktop.Cli;
using Creakhouse.Desktop.Harness;
using Creakhouse.Desktop.Headless;
using Creakhouse.Desktop.Hosting;
using Creakhouse.Desktop.Replay;
using Creakhouse.Desktop.Window;
using Creakhouse.Game.Content;
using Creakhouse.Game.Diagnostics;
using Creakhouse.Platform;

namespace Creakhouse.Desktop;

/// <summary>The executable: reads the command line, builds the engine and its scenes, and runs a host.</summary>
public static class Program
{
    public const int ExitOk = 0, ExitFailed = 1, ExitBadInput = 2, ExitNoWindow = 3;

    public static int Main(string[] args) => Run(args, Console.Out, Console.Error);

    /// <summary>The whole program with its output streams given, so tests can run it in-process.</summary>
    public static int Run(IReadOnlyList<string> args, TextWriter stdout, TextWriter stderr)
    {
        CliOptions o;
        try { o = CliParser.Parse(args); }
        catch (CliException e)
        {
            Complain(stderr, e.Message);
            stderr.WriteLine();
            stderr.Write(CliParser.Usage);
            return ExitBadInput;
        }
        if (o.Help) { stdout.Write(CliParser.Usage); return ExitOk; }
        if (o.Version) { stdout.WriteLine("Creakhouse " + VersionText); return ExitOk; }

        string scriptText = null;
        if (o.ScriptPath != null)
        {
            if (Directory.Exists(o.ScriptPath)) return Complain(stderr, $"script '{o.ScriptPath}' is a folder, not a file");
            if (!File.Exists(o.ScriptPath)) return Complain(stderr, $"script file '{o.ScriptPath}' does not exist");
            try { scriptText = File.ReadAllText(o.ScriptPath); }
            catch (Exception e) { return Complain(stderr, $"cannot read script '{o.ScriptPath}': {e.Message}"); }
        }
        // The screenshot makes its folders; the recording, written all run long, wants them there.
        if (o.RecordAudioPath != null && OutputProblem(o.RecordAudioPath, foldersMade: false) is string audioProblem)
            return Complain(stderr, $"--record-audio '{o.RecordAudioPath}': {audioProblem}");
        if (o.ScreenshotPath != null && OutputProblem(o.ScreenshotPath, foldersMade: true) is string shotProblem)
            return Complain(stderr, $"--screenshot '{o.ScreenshotPath}': {shotProblem}");
        if (o.RecordInputPath != null && OutputProblem(o.RecordInputPath, foldersMade: false) is string recordProblem)
            return Complain(stderr, $"--record-input '{o.RecordInputPath}': {recordProblem}");
        Recording replay = null;
        if (o.ReplayPath != null)
        {
            try { replay = RecordingReader.Read(o.ReplayPath); }
            catch (RecordingException e) { return Complain(stderr, $"--replay '{o.ReplayPath}' {e.Message}"); }
            // The recorded game's own start; the window opens at its size.
            o.Scene = replay.Scene;
            o.Seed = replay.Seed;
            (o.Width, o.Height, o.SizeGiven) = (replay.Width, replay.Height, true);
        }

        Action<string> log = line => stderr.WriteLine(line);
        // A script is a test: without --settings it plays on a fresh in-memory store, so running
        // one never rewrites the player's own settings.
        // A replay plays on the recorded settings, kept in memory. The bot starts from the
        // player's stored level but plays on a copy: its games would otherwise move the placement
        // group and the level on, so no two runs of one seed were alike.
        var settings = replay != null ? SettingsStore.InMemory(replay.Settings)
            : o.SettingsPath != null ? SettingsStore.Open(o.SettingsPath, log)
            : scriptText != null ? SettingsStore.InMemory()
            : o.Bot ? SettingsStore.InMemory(SettingsStore.Open(SettingsStore.DefaultPath(), log).All)
            : SettingsStore.Open(SettingsStore.DefaultPath(), log);
        var engine = new Engine(settings, o.Seed ?? 0);
        engine.Log.Sink = log;
        GameContent.Register(engine);
        if (replay != null && !engine.HasScene(o.Scene))
            return Complain(stderr, $"--replay '{o.ReplayPath}' names an unknown scene '{o.Scene}'; the scenes are {string.Join(", ", engine.SceneNames)}");
        if (!engine.HasScene(o.Scene))
            return Complain(stderr, $"unknown scene '{o.Scene}'; the scenes are {string.Join(", ", engine.SceneNames)}");

        IGameHost host;
        if (o.Headless) host = new HeadlessHost(engine, o.FrameTime, o.Width, o.Height);
        else
        {
            try { host = WindowHostFactory.Create(engine, o); }
            catch (Exception e)
            {
                Complain(stderr, "cannot open the window: " + e.Message);
                return ExitNoWindow;
            }
        }

        BrowserOpener.Attach(engine, interactive: !o.Headless && scriptText == null && o.Frames == null && !o.Bot && replay == null, log);
        var bot = o.Bot ? new GameBot(engine, o.Seed ?? 0) : null;
        var stats = new RunStats(host);
        WavRecorder recorder = null;
        if (o.RecordAudioPath != null)
        {
            try { recorder = WavRecorder.Attach(engine, o.RecordAudioPath); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                stats.Dispose();
                return Complain(stderr, $"--record-audio '{o.RecordAudioPath}': {e.Message}");
            }
        }
        ReplayPlayer player = null;
        InputRecorder inputs = null;
        try
        {
            if (replay != null) player = new ReplayPlayer(stats, replay);
            else if (o.RecordInputPath != null)
                inputs = InputRecorder.Start(engine, o.RecordInputPath, PlayedBy(o, scriptText), o.Seed ?? 0, o.Scene);
        }
        catch (RecordingException e)
        {
            stats.Dispose(); recorder?.Dispose();
            return Complain(stderr, $"--replay '{o.ReplayPath}' {e.Message}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            stats.Dispose(); recorder?.Dispose();
            return Complain(stderr, $"--record-input '{o.RecordInputPath}': {e.Message}");
        }
        using (stats)
        using (recorder)
        using (inputs)
        {
            if (player != null) return Replay(stats, player, replay, o, stdout, stderr);
            engine.LoadSceneNow(o.Scene);
            int code = ExitOk;
            if (scriptText != null)
                code = RunScript(stats, o, scriptText, stdout, inputs);
            if (o.Headless && o.Frames == null && scriptText == null)
                stderr.WriteLine("creakhouse: running headless until the game quits (Ctrl+C stops it; --frames N runs N frames)");
            if (code != ExitBadInput && (o.Frames != null || scriptText == null))
                RunFrames(stats, o, bot);
            if (bot != null)
            {
                stdout.WriteLine(bot.Report());
                if (bot.Failed) code = Math.Max(code, ExitFailed);
            }
            if (o.ScreenshotPath != null)
            {
                try { stats.SaveScreenshot(o.ScreenshotPath); }
                catch (Exception e) { Complain(stderr, $"screenshot not saved: {e.Message}"); code = Math.Max(code, ExitFailed); }
            }
            if (o.Stats) stdout.WriteLine(stats.Report());
            if (inputs != null)
            {
                string hash = StateHash.Of(engine);
                inputs.Finish(hash);
                stdout.WriteLine(HashLine(hash));
            }
            return code;
        }
    }

    /// <summary>The last line of a recording or replay, so the two can be compared.</summary>
    public static string HashLine(string hash) => "state hash: " + hash;

    private static string PlayedBy(CliOptions o, string scriptText) =>
        o.Bot ? "bot" : scriptText != null ? "script" : o.Headless ? "headless" : "window";


    /// <summary>Plays the recording to its end; exit 1 when the game ends in another state than the recorded one.</summary>
    private static int Replay(RunStats host, ReplayPlayer player, Recording replay, CliOptions o, TextWriter stdout, TextWriter stderr)
    {
        player.Play(paced: !o.Headless);
        int code = ExitOk;
        string hash = StateHash.Of(host.Engine);
        if (!player.Complete)
            stdout.WriteLine($"replay: stopped after {player.FramesPlayed} of {replay.FrameCount} frames (the window was closed)");
        else if (hash != replay.FinalHash)
        {
            stdout.WriteLine($"replay: {player.FramesPlayed} frames played; the game ended in another state than recorded ({Printable.Text(replay.FinalHash)})");
            code = ExitFailed;
        }
        else stdout.WriteLine($"replay: {player.FramesPlayed} frames played; the game ended in the recorded state");
        if (o.ScreenshotPath != null)
        {
            try { host.SaveScreenshot(o.ScreenshotPath); }
            catch (Exception e) { Complain(stderr, $"screenshot not saved: {e.Message}"); code = Math.Max(code, ExitFailed); }
        }
        if (o.Stats) stdout.WriteLine(host.Report());
        stdout.WriteLine(HashLine(hash));
        return code;
    }

    /// <summary>Prints a complaint with anything echoed from the command line made printable; the bad-input exit code.</summary>
    private static int Complain(TextWriter stderr, string message)
    {
        stderr.WriteLine("creakhouse: " + Printable.Text(message));
        return ExitBadInput;
    }

    /// <summary>Why a file cannot be written where an option asks, checked before the run rather than found after it.</summary>
    private static string OutputProblem(string path, bool foldersMade)
    {
        if (Directory.Exists(path)) return "is a folder, not a file";
        if (foldersMade) return null;
        string dir = Path.GetDirectoryName(Path.GetFullPath(path));
        return string.IsNullOrEmpty(dir) || Directory.Exists(dir) ? null : $"the folder '{dir}' does not exist";
    }

    private static int RunScript(IGameHost host, CliOptions o, string text, TextWriter stdout, InputRecorder inputs) =>
        new HarnessRunner(host, stdout, o.FrameTime) { Recorded = inputs != null ? inputs.Script : null }.Run(text).ExitCode;

    /// <summary>--frames N runs exactly N frames; without it the game runs until it quits or the window closes.</summary>
    private static void RunFrames(IGameHost host, CliOptions o, GameBot bot)
    {
        float? dt = o.Headless ? o.FrameTime : null;
        for (long n = 0; o.Frames == null || n < o.Frames; n++)
        {
            if (host.ShouldClose) break;
            bot?.BeforeFrame();
            host.RunFrame(dt);
        }
    }

    public static string VersionText =>
        typeof(Program).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";
}

/// <summary>
/// Times every frame of the host it wraps, for --stats: frame times and simulated seconds per
/// real second (the host may read the clock; the game never does).
/// </summary>
internal sealed class RunStats : IGameHost
{
    private readonly IGameHost _inner;
    private long _frames;
    private double _firstMs, _restMs, _maxMs, _gameAfterFirst;

    public RunStats(IGameHost inner) { _inner = inner; }

    public Engine Engine => _inner.Engine;
    public bool ShouldClose => _inner.ShouldClose;
    public bool CanScreenshot => _inner.CanScreenshot;
    public void SaveScreenshot(string path) => _inner.SaveScreenshot(path);
    public void Dispose() => _inner.Dispose();

    public void RunFrame(float? fixedDt = null)
    {
        long t0 = Stopwatch.GetTimestamp();
        _inner.RunFrame(fixedDt);
        double ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        // The first frame carries start-up work (first calls compiled, scene starts); it is reported apart.
        if (_frames++ == 0) { _firstMs = ms; _gameAfterFirst = _inner.Engine.Time.time; return; }
        _restMs += ms;
        if (ms > _maxMs) _maxMs = ms;
    }

    public string Report()
    {
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        if (_frames < 2) return string.Create(inv, $"stats: {_frames} frames; first frame {_firstMs:F3} ms");
        double wall = _restMs / 1000.0;
        double game = _inner.Engine.Time.time - _gameAfterFirst;
        double meanMs = _restMs / (_frames - 1);
        string speed = wall > 0 ? (game / wall).ToString("F1", inv) : "n/a";
        return string.Create(inv,
            $"stats: {_frames} frames; first frame {_firstMs:F3} ms; after it frame mean {meanMs:F3} ms, max {_maxMs:F3} ms; {game:F2} s simulated in {_restMs:F1} ms, {speed} simulated seconds per real second");
    }
}
