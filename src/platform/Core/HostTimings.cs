namespace Creakhouse.Platform;

/// <summary>
/// How long the host's last frame took, measured by the host (the game never reads a clock):
/// the whole frame, the engine's update (input, physics steps, callbacks) and the drawing.
/// Zero in hosts that do not measure. Debug views read it.
/// </summary>
public sealed class HostTimings
{
    public float frameMs, updateMs, drawMs;
}
