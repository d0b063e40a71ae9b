namespace Creakhouse.Platform;

/// <summary>
/// The debug log. Repeated messages from the same source are rate-limited by count (never by
/// the clock), so a callback failing every frame writes a handful of lines, not thousands.
/// </summary>
public sealed class EngineLog
{
    private readonly Dictionary<string, int> _counts = new();
    /// <summary>Where lines go; the host points it at the log file. Defaults to standard error.</summary>
    public Action<string> Sink = static line => Console.Error.WriteLine(line);
    public int LinesWritten { get; private set; }
    public const int FirstRepeats = 3;

    public void Info(string message) => Write(message);

    /// <summary>Lines one group (a component's callback) may write before only every 1000th of a message shows.</summary>
    public const int GroupLines = 10;

    /// <summary>
    /// Writes a line unless this key has been seen often: the first 3, then every 1000th with a
    /// count. A <paramref name="group"/> (a source whose messages vary, say with a number in
    /// them) writes at most <see cref="GroupLines"/> first lines over all its keys.
    /// </summary>
    public void Limited(string key, string message, string group = null)
    {
        int n = Bump(key);
        int g = group == null ? 0 : Bump(group);
        if (n <= FirstRepeats && g <= GroupLines) Write(message);
        else if (n % 1000 == 0) Write($"{message} (repeated {n} times)");
    }

    private int Bump(string key)
    {
        _counts.TryGetValue(key, out int n);
        // Past this many distinct keys the table stops growing; new keys count as seen often.
        if (n == 0 && _counts.Count >= MaxKeys) return FirstRepeats + 1;
        _counts[key] = ++n;
        return n;
    }

    private const int MaxKeys = 4096;

    private void Write(string line)
    {
        LinesWritten++;
        try { Sink?.Invoke(line); } catch { /* a broken sink must not break the game */ }
    }
}
