namespace Creakhouse.Platform;

/// <summary>
/// The engine's clock. <see cref="deltaTime"/> is the frame's game time, or the fixed step
/// inside physics-step and trigger callbacks.
/// </summary>
public sealed class Time
{
    public const float FixedStep = 0.02f;
    public const float MaxFrameTime = 1f / 3f;

    private float _timeScale = 1f;

    /// <summary>Game time of this frame (real time × time scale, capped), or the fixed step inside physics callbacks.</summary>
    public float deltaTime { get; internal set; }
    /// <summary>Real time of this frame, unscaled.</summary>
    public float unscaledDeltaTime { get; internal set; }
    public float fixedDeltaTime => FixedStep;
    /// <summary>Game seconds since the engine started; inside physics callbacks, the time of the step.</summary>
    public float time => (float)(inFixedTimeStep ? fixedGameTime : gameTime);
    internal double gameTime;
    /// <summary>Game time at the last physics step.</summary>
    public float fixedTime => (float)fixedGameTime;
    internal double fixedGameTime;
    /// <summary>Real seconds since the engine started, as the host counts them (fixed frames when headless).</summary>
    public float realtimeSinceStartup => (float)realTime;
    internal double realTime;
    /// <summary>Seconds of game time since the current scene loaded.</summary>
    public float timeSinceLevelLoad => (float)(gameTime - levelLoadTime);
    internal double levelLoadTime;
    public int frameCount { get; internal set; }
    public bool inFixedTimeStep { get; internal set; }

    /// <summary>Scale of game time; 0 pauses game time, physics and timed waits but not input, UI or sound.</summary>
    public float timeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) ? Math.Clamp(value, 0f, 100f) : 1f;
    }
}
