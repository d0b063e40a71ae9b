namespace Creakhouse.Desktop.Harness;

/// <summary>What a script run came to: the checks passed and failed, and the script error that stopped it, if any.</summary>
public sealed class HarnessResult
{
    public int Passed { get; internal set; }
    public int Failed { get; internal set; }
    /// <summary>The script error ("error LINE: …"), or null.</summary>
    public string Error { get; internal set; }
    /// <summary>Every FAIL line and the error line, in order.</summary>
    public List<string> Problems { get; } = new();
    /// <summary>Callback errors the engine caught and logged while the script ran.</summary>
    public int EngineErrors { get; internal set; }
    /// <summary>Everything the run printed.</summary>
    public List<string> Lines { get; } = new();

    /// <summary>0 all passed, 1 some failed, 2 script error.</summary>
    public int ExitCode => Error != null ? 2 : Failed > 0 ? 1 : 0;
    public string Summary => $"{Passed} passed, {Failed} failed";
}
