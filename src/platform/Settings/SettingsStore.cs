using System.Globalization;
using System.Text;

namespace Creakhouse.Platform;

/// <summary>
/// The persistent map from text keys to 32-bit integers (default 0). Kept in one small text
/// file, one "key=value" a line, rewritten atomically on every change: a temporary file in the
/// same folder, flushed to disk, then renamed over the old one. A file that cannot be read is
/// moved aside as *.corrupt and the game starts from defaults. Keys this build does not know
/// are kept as they are.
/// </summary>
public sealed class SettingsStore
{
    private const string Header = "# creakhouse settings";
    private const long MaxFileBytes = 1 << 20;
    private readonly SortedDictionary<string, int> _values = new(StringComparer.Ordinal);
    private readonly Action<string> _log;
    private bool _writeFailedLogged;

    /// <summary>The file behind the store, or null for a store kept only in memory.</summary>
    public string Path { get; }
    /// <summary>Set when the last write failed; values are still held in memory.</summary>
    public bool LastWriteFailed { get; private set; }

    private SettingsStore(string path, Action<string> log) { Path = path; _log = log ?? (_ => { }); }

    public static SettingsStore InMemory() => new(null, null);

    /// <summary>Opens the store at a path, creating nothing until the first write.</summary>
    public static SettingsStore Open(string path, Action<string> log = null)
    {
        var s = new SettingsStore(System.IO.Path.GetFullPath(path), log);
        s.Load();
        return s;
    }

    /// <summary>$XDG_CONFIG_HOME/creakhouse/settings.txt, or ~/.config/creakhouse/settings.txt.</summary>
    public static string DefaultPath()
    {
        string root = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        if (string.IsNullOrWhiteSpace(root) || !System.IO.Path.IsPathRooted(root))
            root = System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".config");
        return System.IO.Path.Combine(root, "creakhouse", "settings.txt");
    }

    public int GetInt(string key, int fallback = 0) => key != null && _values.TryGetValue(key, out var v) ? v : fallback;

    public bool HasKey(string key) => key != null && _values.ContainsKey(key);

    public IReadOnlyDictionary<string, int> All => _values;

    /// <summary>
    /// Stores a value; takes effect at once for every later read. It is written to disk now, or,
    /// during an engine frame, once at the end of that frame (a dragged slider writes once a frame).
    /// </summary>
    public void SetInt(string key, int value)
    {
        if (!IsValidKey(key)) { _log($"settings: key '{key}' is not storable; ignored"); return; }
        if (_values.TryGetValue(key, out var old) && old == value) return;
        _values[key] = value;
        Changed();
    }

    public void DeleteKey(string key) { if (key != null && _values.Remove(key)) Changed(); }

    private int _holdDepth;
    private bool _unsaved;

    /// <summary>How many times the file has been written (tests watch it).</summary>
    internal int WriteCount { get; private set; }

    private void Changed()
    {
        if (_holdDepth > 0) _unsaved = true;
        else Save();
    }

    /// <summary>Holds writes back until the matching <see cref="ReleaseWrites"/> (the engine does it around a frame).</summary>
    internal void HoldWrites() => _holdDepth++;

    internal void ReleaseWrites()
    {
        if (_holdDepth > 0 && --_holdDepth == 0 && _unsaved) { _unsaved = false; Save(); }
    }

    /// <summary>Keys are single-line text without '=' so the file stays readable.</summary>
    public static bool IsValidKey(string key) =>
        !string.IsNullOrEmpty(key) && key.Length <= 200 && key.Trim() == key && !key.StartsWith('#') &&
        key.All(c => c != '=' && !char.IsControl(c));

    private void Load()
    {
        if (Path == null || !File.Exists(Path)) return;
        string text;
        try
        {
            // A settings file is a few hundred bytes; anything huge is not ours.
            if (new FileInfo(Path).Length > MaxFileBytes) { MoveAside("far too large"); return; }
            text = File.ReadAllText(Path, new UTF8Encoding(false, true));
        }
        catch (Exception e) when (e is DecoderFallbackException)
        {
            MoveAside($"not text ({e.GetType().Name})");
            return;
        }
        catch (Exception e)
        {
            // Unreadable (permissions, I/O): set it aside so the first write cannot wipe what it holds.
            MoveAside(e.Message);
            return;
        }
        var parsed = new Dictionary<string, int>(StringComparer.Ordinal);
        int lineNo = 0;
        foreach (var raw in text.Split('\n'))
        {
            lineNo++;
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            // Hand-edited files may carry spaces around the '='.
            int eq = line.LastIndexOf('=');
            string key = eq > 0 ? line[..eq].Trim() : null;
            if (eq <= 0 || !int.TryParse(line.AsSpan(eq + 1).Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v)
                || !IsValidKey(key))
            {
                MoveAside($"line {lineNo} is not key=number");
                return;
            }
            parsed[key] = v;
        }
        foreach (var kv in parsed) _values[kv.Key] = kv.Value;
    }

    private void MoveAside(string why)
    {
        string aside = Path + ".corrupt";
        try
        {
            File.Move(Path, aside, overwrite: true);
            _log($"settings: {Path} could not be read ({why}); moved aside to {aside}, starting from defaults");
        }
        catch (Exception e)
        {
            _log($"settings: {Path} could not be read ({why}) nor moved aside ({e.Message}); starting from defaults");
        }
    }

    private void Save()
    {
        if (Path == null) return;
        var sb = new StringBuilder();
        sb.Append(Header).Append('\n');
        foreach (var kv in _values) sb.Append(kv.Key).Append('=').Append(kv.Value.ToString(CultureInfo.InvariantCulture)).Append('\n');
        string dir = System.IO.Path.GetDirectoryName(Path)!;
        string tmp = System.IO.Path.Combine(dir, "." + System.IO.Path.GetFileName(Path) + ".tmp");
        try
        {
            Directory.CreateDirectory(dir);
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                var bytes = Encoding.UTF8.GetBytes(sb.ToString());
                fs.Write(bytes, 0, bytes.Length);
                fs.Flush(flushToDisk: true);
            }
            File.Move(tmp, Path, overwrite: true);
            WriteCount++;
            LastWriteFailed = false;
            _writeFailedLogged = false;
        }
        catch (Exception e)
        {
            LastWriteFailed = true;
            try { if (File.Exists(tmp)) File.Delete(tmp); } catch { }
            if (!_writeFailedLogged)
            {
                _writeFailedLogged = true;
                _log($"settings: cannot write {Path}: {e.Message}; values are kept for this run");
            }
        }
    }
}
