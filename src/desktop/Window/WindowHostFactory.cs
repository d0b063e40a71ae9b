using Creakhouse.Desktop.Cli;
using Creakhouse.Desktop.Hosting;
using Creakhouse.Platform;

namespace Creakhouse.Desktop.Window;

/// <summary>Thrown when no window can be opened; the program prints the message and exits 3.</summary>
public sealed class WindowUnavailableException : Exception
{
    public WindowUnavailableException(string message, Exception inner = null) : base(message, inner) { }
}

/// <summary>Opens the desktop window host for an engine.</summary>
public static class WindowHostFactory
{
    public static IGameHost Create(Engine engine, CliOptions options) => new WindowHost(engine, options);
}
