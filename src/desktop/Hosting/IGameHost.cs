using Creakhouse.Platform;

namespace Creakhouse.Desktop.Hosting;

/// <summary>
/// One host interface, two hosts: the window (Raylib: GPU, sound device, real devices) and the
/// headless host (no window, silent mixer, fixed frame time). Game code cannot tell them apart.
/// </summary>
public interface IGameHost : IDisposable
{
    Engine Engine { get; }
    /// <summary>True once the user closed the window or the game asked to quit.</summary>
    bool ShouldClose { get; }
    /// <summary>Runs one frame: devices to input, the engine frame, then drawing (window only).
    /// With <paramref name="fixedDt"/> the frame uses that real time instead of the clock.</summary>
    void RunFrame(float? fixedDt = null);
    bool CanScreenshot { get; }
    /// <summary>Saves the last drawn frame as PNG at the path.</summary>
    void SaveScreenshot(string path);
}
