/*
 * Runs harness scripts in the real house scene, headless, to check the player commands against the
 * game's own player and look control. Both tests go through RunInHouse, which builds the engine,
 * loads the house and waits for the player to become active before the test's own lines run.
 */
using System.Numerics;
using Creakhouse.Desktop.Harness;
using Creakhouse.Desktop.Headless;
using Creakhouse.Game.Content;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Harness;

/// <summary>The harness's player commands on the real player in the house.</summary>
[Collection(ProcessState.Name)]
public class HouseHarnessTests
{
    /// <summary>
    /// Content is registered before the scene is loaded by name. The until line put in front makes
    /// a test's first line number 2 in the output and adds one passed check.
    /// </summary>
    private static (HarnessResult, Engine, string) RunInHouse(string script)
    {
        var engine = new Engine(SettingsStore.InMemory(), 1);
        engine.Log.Sink = static _ => { };
        GameContent.Register(engine);
        using var host = new HeadlessHost(engine);
        engine.LoadSceneNow(GameContent.HouseScene);
        var output = new StringWriter();
        var r = new HarnessRunner(host, output).Run("until Player.active == true within 60\n" + script);
        return (r, engine, output.ToString());
    }

    [Fact]
    public void Lookat_points_the_players_eye_at_the_target_and_the_look_control_keeps_it()
    {
        // The ten frames let the player's look control run; one that kept an older angle would
        // pull the eye away again.
        var (r, e, output) = RunInHouse("lookat Nav3\nframes 10");
        Assert.True(r.ExitCode == 0, output);
        var eye = e.scene.Find("Main Camera").transform;
        var want = Vector3.Normalize(e.scene.Find("Nav3").transform.position - eye.position);
        // Rounding can push the dot product just past 1, where Acos gives NaN, so it is clamped
        // first.
        float angle = MathF.Acos(Math.Clamp(Vector3.Dot(eye.forward, want), -1f, 1f)) * Mathx.Rad2Deg;
        Assert.True(angle < 1f, $"ten frames after lookat the eye should still point at Nav3; it is {angle:F2}° off");
    }

    [Fact]
    public void Teleport_to_an_object_with_an_offset_moves_the_player_there()
    {
        var (r, e, output) = RunInHouse("teleport Player to PlayerSpawn (0,0,1)\nframes 1\nexpect Player near PlayerSpawn 1.2");
        Assert.True(r.ExitCode == 0, output);
    }
}
