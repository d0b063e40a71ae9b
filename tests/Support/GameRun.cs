using Creakhouse.Game.Content;
using Creakhouse.Platform;

namespace Creakhouse.Tests.Support;

/// <summary>Engines with the game's own scenes, as the host starts them.</summary>
public static class GameRun
{
    /// <summary>A fresh run of the game (in-memory settings unless given) showing <paramref name="scene"/> after its first frame.</summary>
    public static Engine Start(string scene, SettingsStore settings = null, int seed = 0, Action<SettingsStore> before = null)
    {
        var engine = new Engine(settings, seed);
        engine.Log.Sink = static _ => { };
        GameContent.Register(engine);
        before?.Invoke(engine.Settings);
        engine.LoadSceneNow(scene);
        engine.Frame(EngineRun.FrameTime);
        return engine;
    }
}
