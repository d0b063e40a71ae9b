using Creakhouse.Platform;

namespace Creakhouse.Tests.Support;

/// <summary>
/// The one way tests advance an engine: whole frames of a fixed real frame time, as the
/// headless host runs them, so game time and physics steps follow the time scale.
/// </summary>
public static class EngineRun
{
    /// <summary>The headless host's frame time.</summary>
    public const float FrameTime = 1f / 60f;

    /// <summary>Runs whole frames until <paramref name="seconds"/> of real time have passed; returns the frame count.</summary>
    public static int Advance(this Engine engine, float seconds, float frameTime = FrameTime)
    {
        int frames = (int)Math.Round(seconds / frameTime);
        engine.Frames(frames, frameTime);
        return frames;
    }

    /// <summary>Runs exactly <paramref name="count"/> frames.</summary>
    public static void Frames(this Engine engine, int count, float frameTime = FrameTime)
    {
        for (int i = 0; i < count; i++) engine.Frame(frameTime);
    }

    /// <summary>Runs frames until the condition holds; false if it did not within the limit of real seconds.</summary>
    public static bool AdvanceUntil(this Engine engine, Func<bool> condition, float limitSeconds, float frameTime = FrameTime)
    {
        int max = (int)Math.Ceiling(limitSeconds / frameTime);
        for (int i = 0; i < max; i++)
        {
            if (condition()) return true;
            engine.Frame(frameTime);
        }
        return condition();
    }

    /// <summary>A tap with touch 0: down for one frame at the point, lifted on the next.</summary>
    public static void Tap(this Engine engine, System.Numerics.Vector2 at, float frameTime = FrameTime)
    {
        engine.Input.SetPointer(0, true, at);
        engine.Frame(frameTime);
        engine.Input.SetPointer(0, false, at);
        engine.Frame(frameTime);
    }

    /// <summary>An engine (in-memory settings) showing one scene built by <paramref name="build"/>, before its first frame.</summary>
    public static Engine WithScene(Action<Scene> build, int seed = 0, SettingsStore settings = null, string name = "Test")
    {
        var engine = new Engine(settings, seed);
        engine.Log.Sink = static _ => { };
        engine.RegisterScene(name, 0, build);
        engine.LoadSceneNow(name);
        return engine;
    }
}
