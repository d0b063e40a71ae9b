/*
 * Sets up the small scene the hunter tests share and keeps references to its engine, hunter and
 * player. Make stores the level in the settings first, then fills the scene in order: floor,
 * waypoints, player, the test's own extras, and last the hunter at the centre.
 */
using System.Numerics;
using Creakhouse.Game.Content.Hunter;
using Creakhouse.Game.Hunter;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;

namespace Creakhouse.Tests.Hunter;

/// <summary>
/// A walled yard with the sixteen waypoints on a ring, the player (with his eye "Main Camera")
/// standing far from her, and the Hunter built as the house builds her.
/// </summary>
internal sealed class HunterFixture
{
    public Engine engine;
    public EnemyAIVorla brain;
    public NavMeshAgent agent;
    public GameObject player;
    public HunterBuilder rig;

    /// <summary>
    /// Waypoints stand 22.5 degrees apart: number 1 at (14, 0, 0), number 5 a quarter turn on at
    /// (0, 0, 14). Neighbours are about 5.5 m apart, more than her arrival distance of 4.
    /// </summary>
    public static Vector3 WaypointAt(int k)
    {
        float a = (k - 1) / 16f * MathF.PI * 2f;
        return new Vector3(MathF.Cos(a) * 14f, 0f, MathF.Sin(a) * 14f);
    }

    /// <summary>
    /// Without a player the player field stays null. The extra callback runs before she is built,
    /// so what it adds is already there.
    /// </summary>
    public static HunterFixture Make(int diffData = 0, int seed = 7, bool waypoints = true, bool withPlayer = true, Action<Scene> extra = null)
    {
        var f = new HunterFixture();
        var settings = SettingsStore.InMemory();
        settings.SetInt("DiffData", diffData);
        f.engine = EngineRun.WithScene(s =>
        {
            var floor = s.CreateObject("Golv");
            floor.tag = "golv";
            floor.transform.position = new Vector3(0, -0.25f, 0);
            // Half a metre thick and centred at -0.25, so its top lies at height 0.
            floor.AddComponent<BoxCollider>().size = new Vector3(40, 0.5f, 40);
            if (waypoints)
                for (int k = 1; k <= 16; k++) s.CreateObject("Nav" + k).transform.position = WaypointAt(k);
            if (withPlayer)
            {
                f.player = s.CreateObject("Player");
                f.player.tag = "Player";
                f.player.transform.position = new Vector3(0, 0, -18);
                var cc = f.player.AddComponent<CharacterController>();
                cc.height = 1.8f; cc.radius = 0.4f; cc.center = new Vector3(0, 0.9f, 0);
                f.player.CreateChild("Main Camera").transform.localPosition = new Vector3(0, 1.6f, 0);
            }
            extra?.Invoke(s);
            f.rig = HunterBuilder.Build(s, Vector3.Zero);
            f.brain = f.rig.brain;
            f.agent = f.rig.agent;
        }, seed, settings);
        return f;
    }

    public void Seconds(float s) => engine.Advance(s);
}
