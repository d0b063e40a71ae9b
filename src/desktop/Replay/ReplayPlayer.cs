using System.Diagnostics;
using Creakhouse.Desktop.Harness;
using Creakhouse.Desktop.Hosting;
using Creakhouse.Platform;

namespace Creakhouse.Desktop.Replay;

/// <summary>
/// Plays a recording back on a host whose engine was made from it (its seed and settings): loads
/// its scene, then for every step does the kept script line or runs the frame with the kept
/// input put in place of the host's. In the window it keeps the recorded pace.
/// </summary>
public sealed class ReplayPlayer
{
    private readonly IGameHost _host;
    private readonly Recording _recording;
    private readonly HarnessRunner _script;
    private InputFrame _next;

    public long FramesPlayed { get; private set; }
    /// <summary>False when the window closed before the last frame.</summary>
    public bool Complete { get; private set; }

    public ReplayPlayer(IGameHost host, Recording recording)
    {
        _host = host ?? throw new ArgumentNullException(nameof(host));
        _recording = recording ?? throw new ArgumentNullException(nameof(recording));
        var engine = host.Engine;
        if (!engine.HasScene(recording.Scene))
            throw new RecordingException($"names an unknown scene '{Cli.Printable.Text(recording.Scene)}'; the scenes are {string.Join(", ", engine.SceneNames)}");
        if (recording.Steps.Any(s => s.scriptLine != null))
        {
            _script = new HarnessRunner(host);
            foreach (var s in recording.Steps)
            {
                if (s.scriptLine == null) continue;
                try { _script.CheckReplayLine(s.scriptLine); }
                catch (Exception e) when (e is HarnessError or ScriptFault)
                {
                    throw new RecordingException($"holds a script line that cannot be done: {Cli.Printable.Text(s.scriptLine)}: {e.Message}");
                }
            }
        }
    }

    /// <summary>Plays every step; <paramref name="paced"/> waits out each frame's recorded time (for watching).</summary>
    public void Play(bool paced)
    {
        var engine = _host.Engine;
        engine.Screen.Resize(_recording.Width, _recording.Height);
        engine.LoadSceneNow(_recording.Scene);
        engine.FrameStarting += PutInput;
        var clock = Stopwatch.StartNew();
        double due = 0;
        try
        {
            foreach (var step in _recording.Steps)
            {
                if (step.scriptLine != null)
                {
                    if (_script.Replay(step.scriptLine) is string failed)
                        engine.Log.Info($"replay: the kept line '{step.scriptLine}' failed again, as it did when recorded: {failed}");
                    continue;
                }
                if (_host.ShouldClose && !engine.QuitWasRequested) return;
                _script?.WriteHolds();
                _next = step.frame;
                _host.RunFrame(step.frame.realDt);
                FramesPlayed++;
                if (paced)
                {
                    due += step.frame.realDt;
                    double ahead = due - clock.Elapsed.TotalSeconds;
                    if (ahead > 0.002) Thread.Sleep(TimeSpan.FromSeconds(ahead));
                }
            }
            Complete = true;
        }
        finally { engine.FrameStarting -= PutInput; }
    }

    private void PutInput(float realDt)
    {
        if (_next == null) return;
        _host.Engine.Input.Apply(_next, _host.Engine.Screen, _host.Engine.HostTimings);
        _next = null;
    }
}
