using System.Globalization;
using System.Text;

namespace Creakhouse.Platform;

/// <summary>
/// The persistent map from text keys to 32-bit integers (default 0). Kept in one small text
/// file, one "key=value" a line, rewritten whole on every change (see <see cref="SettingsFile"/>
/// for how several games can share it). A file that cannot be read is moved aside as *.corrupt
/// and the game starts from defaults. Keys this build does not know are kept as they are.
/// </summary>
public sealed class SettingsStore
{
    private const string Header = "# creakhouse settings";
    private const long MaxFileBytes = 1 << 20;
    private readonly SortedDictionary<string, int> _values = new(StringComparer.Ordinal);
    private readonly Action<string> _log;
    // Each cause of a failed write is logged once until a write succeeds again.
    private readonly HashSet<string> _failuresLogged = new(StringComparer.Ordinal);

    /// <summary>The file behind the store, or null for a store kept only in memory.</summary>
    public string Path { get; }
    /// <summary>Set when the last write failed; values are still held in memory.</summary>
    public bool LastWriteFailed { get; private set; }
    /// <summary>Why this store never writes its file (it is not a plain file, or unreadable and could not be set aside); null while it does.</summary>
    public string InMemoryReason { get; private set; }

    private SettingsStore(string path, Action<string> log) { Path = path; _log = log ?? (_ => { }); }

    public static SettingsStore InMemory() => new(null, null);

    /// <summary>A store kept only in memory that starts from these values (a replay's, or a copy of a file's).</summary>
    public static SettingsStore InMemory(IEnumerable<KeyValuePair<string, int>> values)
    {
        var s = InMemory();
        foreach (var kv in values)
            if (IsValidKey(kv.Key)) s._values[kv.Key] = kv.Value;
        return s;
    }

    /// <summary>Opens the store at a path, creating nothing until the first write.</summary>
    public static SettingsStore Open(string path, Action<string> log = null)
    {
        var s = new SettingsStore(System.IO.Path.GetFullPath(path), log);
        SettingsFile.RemoveLeftovers(SettingsFile.Target(s.Path));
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

    /// <summary>Steps on every change of a stored value: a reader that asks every frame reads again only then.</summary>
    public int version { get; private set; }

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
        version++;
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
        if (Path == null) return;
        string file = SettingsFile.Target(Path);
        var kind = FileKinds.Of(file);
        if (kind == FileKind.Missing) return;
        if (kind != FileKind.Regular) { Refuse(kind); return; }
        var read = SettingsFile.Read(file, MaxFileBytes);
        if (read.Broken == null) { foreach (var kv in read.Values) _values[kv.Key] = kv.Value; version++; return; }
        string aside = SettingsFile.MoveAside(file, out string moveError);
        if (aside != null) _log($"settings: {Path} could not be read ({read.Broken}); moved aside to {aside}, starting from defaults");
        else
        {
            // The unreadable file may hold the player's values: never write over it.
            InMemoryReason = "the unreadable file is kept as it is";
            _log($"settings: {Path} could not be read ({read.Broken}) nor moved aside ({moveError}); it is kept as it is and settings live in memory for this run");
        }
    }

    /// <summary>A device, folder or pipe at the settings path is never written over.</summary>
    private void Refuse(FileKind kind)
    {
        InMemoryReason = $"{Path} is {FileKinds.Describe(kind)}";
        _log($"settings: {Path} is {FileKinds.Describe(kind)}, not a settings file; it is left alone and settings live in memory for this run");
    }

    private void Save()
    {
        if (Path == null) return;
        if (InMemoryReason != null) { LastWriteFailed = true; return; }
        string file = SettingsFile.Target(Path);
        var kind = FileKinds.Of(file);
        if (kind is not (FileKind.Missing or FileKind.Regular)) { Refuse(kind); LastWriteFailed = true; return; }
        var sb = new StringBuilder();
        sb.Append(Header).Append('\n');
        foreach (var kv in _values) sb.Append(kv.Key).Append('=').Append(kv.Value.ToString(CultureInfo.InvariantCulture)).Append('\n');
        string error = SettingsFile.Replace(file, Encoding.UTF8.GetBytes(sb.ToString()));
        if (error == null)
        {
            WriteCount++;
            LastWriteFailed = false;
            _failuresLogged.Clear();
            return;
        }
        LastWriteFailed = true;
        if (_failuresLogged.Add(error)) _log($"settings: cannot write {Path}: {error}; values are kept for this run");
    }
}
