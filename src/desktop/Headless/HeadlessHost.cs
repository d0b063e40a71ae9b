using Creakhouse.Desktop.Hosting;
using Creakhouse.Platform;

namespace Creakhouse.Desktop.Headless;

/// <summary>
/// The host without a window or sound device: each frame advances exactly one fixed frame of
/// real time, as fast as the machine runs, so a seeded run repeats exactly.
/// </summary>
public sealed class HeadlessHost : IGameHost
{
    public const float DefaultFrameTime = 1f / 60f;

    public Engine Engine { get; }
    /// <summary>Real seconds each frame advances when no frame time is passed.</summary>
    public float FrameTime { get; }
    public bool ShouldClose => Engine.QuitWasRequested;
    public bool CanScreenshot => false;
    public long FramesRun { get; private set; }

    public HeadlessHost(Engine engine, float frameTime = DefaultFrameTime, int width = 1280, int height = 720)
    {
        Engine = engine ?? throw new ArgumentNullException(nameof(engine));
        FrameTime = float.IsFinite(frameTime) && frameTime > 0f ? frameTime : DefaultFrameTime;
        engine.Screen.Resize(width, height);
    }

    public void RunFrame(float? fixedDt = null)
    {
        Engine.Frame(fixedDt ?? FrameTime);
        FramesRun++;
    }

    public void SaveScreenshot(string path) =>
        throw new InvalidOperationException("a screenshot needs the window; the headless host draws nothing");

    public void Dispose() { }
}
