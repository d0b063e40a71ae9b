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

    /// <summary>Writes a line unless this key has been seen often: the first 3, then every 1000th with a count.</summary>
    public void Limited(string key, string message)
    {
        _counts.TryGetValue(key, out int n);
        _counts[key] = ++n;
        if (n <= FirstRepeats) Write(message);
        else if (n % 1000 == 0) Write($"{message} (repeated {n} times)");
    }

    private void Write(string line)
    {
        LinesWritten++;
        try { Sink?.Invoke(line); } catch { /* a broken sink must not break the game */ }
    }
}
