using System.Numerics;
using Creakhouse.Game.Common;
using Creakhouse.Game.Content;
using Creakhouse.Game.Content.TestLevel;
using Creakhouse.Game.Player;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;

namespace Creakhouse.Tests.Player;

/// <summary>The test level loaded in a fresh engine, with the player's parts at hand.</summary>
internal sealed class TestLevelRun
{
    public readonly Engine e;
    public readonly GameObject player;
    public readonly FPSControllerNEW controller;
    public readonly Footsteps footsteps;

    public TestLevelRun(int seed = 1)
    {
        e = new Engine(SettingsStore.InMemory(), seed);
        e.Log.Sink = static _ => { };
        GameContent.Register(e);
        e.LoadSceneNow(TestLevelBuilder.SceneName);
        e.Frame(EngineRun.FrameTime);
        player = e.scene.Find(ObjectNames.Player);
        controller = player.GetComponent<FPSControllerNEW>();
        footsteps = e.scene.Find(ObjectNames.MainCamera).GetComponent<Footsteps>();
    }

    public Vector3 Feet => player.transform.position;

    /// <summary>Puts the player's feet at a point, facing a yaw, and lets him settle on the floor.</summary>
    public void Place(Vector3 feet, float yaw)
    {
        player.transform.position = feet;
        player.transform.eulerAngles = new Vector3(0, yaw, 0);
        e.Advance(0.2f);
    }

    public void Stick(float h, float v)
    {
        e.Input.OverrideAxis("Horizontal", h);
        e.Input.OverrideAxis("Vertical", v);
    }
}
