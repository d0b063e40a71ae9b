namespace Creakhouse.Desktop.Harness;

/// <summary>
/// A resolved path: reads (and, when writable, writes) its value again every time, walking the
/// path from its root, so a held value follows the object even as fields change.
/// </summary>
public sealed class Ref
{
    public string Text { get; init; }
    /// <summary>The declared type of the value (what a write converts to).</summary>
    public Type Type { get; init; }
    public Func<object> Get { get; init; }
    /// <summary>Null when the value cannot be written.</summary>
    public Action<object> Set { get; init; }
}

/// <summary>The root of a path that names a type holding static members.</summary>
internal sealed record StaticRoot(Type Type);
