using System.Diagnostics;
using Creakhouse.Desktop.Cli;
using Creakhouse.Desktop.Harness;
using Creakhouse.Desktop.Headless;
using Creakhouse.Desktop.Hosting;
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

        Action<string> log = line => stderr.WriteLine(line);
        // A script is a test: without --settings it plays on a fresh in-memory store, so running
        // one never rewrites the player's own settings.
        var settings = o.SettingsPath != null ? SettingsStore.Open(o.SettingsPath, log)
            : scriptText != null ? SettingsStore.InMemory()
            : SettingsStore.Open(SettingsStore.DefaultPath(), log);
        var engine = new Engine(settings, o.Seed ?? 0);
        engine.Log.Sink = log;
        GameContent.Register(engine);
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

        BrowserOpener.Attach(engine, interactive: !o.Headless && scriptText == null && o.Frames == null && !o.Bot, log);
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
        using (stats)
        using (recorder)
        {
            engine.LoadSceneNow(o.Scene);
            int code = ExitOk;
            if (scriptText != null)
                code = RunScript(stats, o, scriptText, stdout);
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
            return code;
        }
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

    private static int RunScript(IGameHost host, CliOptions o, string text, TextWriter stdout) =>
        new HarnessRunner(host, stdout, o.FrameTime).Run(text).ExitCode;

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
