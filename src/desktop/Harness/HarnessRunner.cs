using System.Globalization;
using System.Numerics;
using Creakhouse.Desktop.Headless;
using Creakhouse.Desktop.Hosting;
using Creakhouse.Game.Content;
using Creakhouse.Platform;

namespace Creakhouse.Desktop.Harness;

/// <summary>
/// Runs a harness script on a host: commands run between frames, frames advance by the fixed
/// frame time, checks print `ok`/`FAIL` lines and the run closes with `N passed, M failed`.
/// Used by --script and, in-process, by the scenario tests.
/// </summary>
public sealed partial class HarnessRunner
{
    /// <summary>The pointer id of `press`, clear of the mouse (0) and of held key actions.</summary>
    public const int PressPointer = 900;

    private readonly IGameHost _host;
    private readonly TextWriter _out;
    private readonly float _dt;
    private readonly PathResolver _paths;
    private readonly Dictionary<string, object> _saved = new(StringComparer.Ordinal);
    private readonly List<(int line, string path, string value)> _holds = new();
    private HarnessResult _result;

    private Engine Engine => _host.Engine;

    /// <summary>Real seconds the script has advanced so far.</summary>
    public double RealTime { get; private set; }

    public HarnessRunner(IGameHost host, TextWriter output = null, float frameTime = HeadlessHost.DefaultFrameTime)
    {
        _host = host ?? throw new ArgumentNullException(nameof(host));
        _out = output ?? TextWriter.Null;
        _dt = float.IsFinite(frameTime) && frameTime > 0 ? frameTime : HeadlessHost.DefaultFrameTime;
        _paths = new PathResolver(host.Engine);
    }

    /// <summary>
    /// Runs a script on a fresh headless game showing <paramref name="scene"/> (in-memory settings
    /// unless given), as `--headless --script` does.
    /// </summary>
    public static HarnessResult RunHeadless(string script, TextWriter output = null, string scene = GameContent.MenuScene,
        int seed = 0, SettingsStore settings = null, Action<string> log = null)
    {
        var engine = new Engine(settings ?? SettingsStore.InMemory(), seed);
        engine.Log.Sink = log ?? (static _ => { });
        GameContent.Register(engine);
        using var host = new HeadlessHost(engine);
        engine.LoadSceneNow(scene);
        return new HarnessRunner(host, output).Run(script);
    }

    /// <summary>Runs the whole script; a script error stops it at that line.</summary>
    public HarnessResult Run(string script)
    {
        _result = new HarnessResult();
        int errorsBefore = Engine.ExceptionCount;
        try
        {
            var lines = ScriptLine.ParseAll(script);
            double plays = 0;
            foreach (var l in lines)
                Guard(l, () =>
                {
                    plays += Validate(l);
                    if (plays > MaxScriptSeconds)
                        throw new HarnessError($"the script asks for {F(plays)} s of play up to here, more than 24 hours ({F(MaxScriptSeconds)} s)");
                });
            foreach (var l in lines) Guard(l, () => { if (Commands[l.Command].Writes) Recorded?.Invoke(l.Text); Execute(l); });
        }
        catch (ScriptFault f)
        {
            _result.Error = Print($"error {f.Line}: {f.Message}");
            _result.Problems.Add(_result.Error);
        }
        finally
        {
            Engine.Input.SetPointer(PressPointer, false, Vector2.Zero);
        }
        _result.EngineErrors = Engine.ExceptionCount - errorsBefore;
        if (_result.EngineErrors > 0) Print($"engine: {_result.EngineErrors} callback errors were caught (see the log)");
        Print(_result.Summary);
        return _result;
    }

    private static void Guard(ScriptLine l, Action a)
    {
        try { a(); }
        catch (HarnessError e) { throw new ScriptFault(l.Number, e.Message); }
    }

    /// <summary>Prints a line as it is kept: names and texts from the script or the game are echoed, and one output line stays one line.</summary>
    private string Print(string line)
    {
        line = Cli.Printable.Text(line);
        _result.Lines.Add(line);
        _out.WriteLine(line);
        return line;
    }

    private void Pass(ScriptLine l, string note = null)
    {
        _result.Passed++;
        Print(note == null ? $"ok {l.Number}: {l.Text}" : $"ok {l.Number}: {l.Text} ({note})");
    }

    private void Fail(ScriptLine l, string why)
    {
        _result.Failed++;
        _result.Problems.Add(Print($"FAIL {l.Number}: {l.Text}: {why}"));
    }

    // ---------------------------------------------------------------- frames

    /// <summary>One frame of the fixed frame time, with every held value written first.</summary>
    private void Frame()
    {
        WriteHolds();
        // A window the player closed ends the run; a game that asked to quit may still be checked.
        if (_host.ShouldClose && !Engine.QuitWasRequested) throw new HarnessError("the window was closed");
        _host.RunFrame(_dt);
        RealTime += _dt;
    }

    private void Frames(long n) { for (long i = 0; i < n; i++) Frame(); }

    private long FramesFor(double seconds) => (long)Math.Round(seconds / _dt);

    // ---------------------------------------------------------------- values

    private object Eval(string word, Type hint = null)
    {
        if (word.StartsWith('$'))
        {
            var parts = word.Split('.');
            if (!_saved.TryGetValue(parts[0], out var v)) throw new HarnessError($"{parts[0]} was never saved");
            return parts.Length == 1 ? v : _paths.Walk(parts[0], v, parts.Skip(1)).Get();
        }
        if (Values.TryLiteral(word, out var lit)) return lit;
        var u = hint == null ? null : Nullable.GetUnderlyingType(hint) ?? hint;
        if (u is { IsEnum: true } && Enum.TryParse(u, word, true, out var e)) return e;
        return _paths.Resolve(word).Get();
    }

    private Ref Writable(string path)
    {
        var r = _paths.Resolve(path);
        if (r.Set == null) throw new HarnessError($"{r.Text} cannot be written");
        return r;
    }

    private static int WholeNumber(string word, string what)
    {
        double d = Values.Number(word, what);
        if (d != Math.Floor(d) || d < int.MinValue || d > int.MaxValue) throw new HarnessError($"{what} needs a whole number, not '{word}'");
        return (int)d;
    }

    private static double Seconds(string word, string what)
    {
        double d = Values.Number(word, what);
        if (d < 0) throw new HarnessError($"{what} needs a time of at least 0, not '{word}'");
        return d;
    }

    private static string F(double d) => d.ToString("0.###", CultureInfo.InvariantCulture);
}
