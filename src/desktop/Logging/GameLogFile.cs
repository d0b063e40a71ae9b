using System.Text;

namespace Creakhouse.Desktop.Logging;

/// <summary>
/// The game's log file, $XDG_STATE_HOME/creakhouse/creakhouse.log (default
/// ~/.local/state/creakhouse/), started afresh each run with the previous one kept as
/// creakhouse.log.1. Lines carry the seconds since start (the host's clock, never the game's).
/// A log that cannot be opened leaves the game running with standard error only.
/// </summary>
public sealed class GameLogFile : IDisposable
{
    private readonly StreamWriter _writer;
    private readonly System.Diagnostics.Stopwatch _clock = System.Diagnostics.Stopwatch.StartNew();
    private readonly object _lock = new();
    public string Path { get; }
    public string OpenError { get; }

    public static string DefaultFolder()
    {
        string state = Environment.GetEnvironmentVariable("XDG_STATE_HOME");
        if (string.IsNullOrWhiteSpace(state) || !System.IO.Path.IsPathRooted(state))
            state = System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "state");
        return System.IO.Path.Combine(state, "creakhouse");
    }

    public GameLogFile(string folder = null)
    {
        folder ??= DefaultFolder();
        Path = System.IO.Path.Combine(folder, "creakhouse.log");
        try
        {
            Directory.CreateDirectory(folder);
            if (File.Exists(Path)) File.Move(Path, Path + ".1", overwrite: true);
            _writer = new StreamWriter(new FileStream(Path, FileMode.Create, FileAccess.Write, FileShare.Read), new UTF8Encoding(false)) { AutoFlush = true };
        }
        catch (Exception e) { OpenError = e.Message; _writer = null; }
    }

    public bool IsOpen => _writer != null;

    public void Write(string line)
    {
        if (_writer == null) return;
        lock (_lock)
        {
            try { _writer.WriteLine($"{_clock.Elapsed.TotalSeconds,9:F3} {line}"); }
            catch { /* a full disk must not stop the game */ }
        }
    }

    public void Dispose()
    {
        lock (_lock) { try { _writer?.Dispose(); } catch { } }
    }
}
