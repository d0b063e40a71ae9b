namespace Creakhouse.Desktop.Harness;

/// <summary>
/// A fault in the script itself (unknown command, object, component or field, an ambiguous
/// name, a value of the wrong kind): the run stops with exit 2 and the line number.
/// </summary>
public sealed class HarnessError : Exception
{
    /// <summary>True when the name may still appear later (an object not built yet); `until` waits for it.</summary>
    public bool NotFoundYet { get; }

    public HarnessError(string message, bool notFoundYet = false) : base(message) { NotFoundYet = notFoundYet; }
}
