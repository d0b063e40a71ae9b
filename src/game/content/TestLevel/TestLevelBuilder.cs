using System.Numerics;
using Creakhouse.Game.Audio;
using Creakhouse.Game.Player;
using Creakhouse.Platform;

namespace Creakhouse.Game.Content.TestLevel;

/// <summary>
/// A plain level for trying out the player: a floor of boards ("golv") and one of gravel ("grus")
/// across a doorway line with a room-tone trigger, a wall, a step, a stair up to a ledge high
/// enough for a deadly fall, and two terraces whose short drops add up. All measures are in
/// <see cref="TestLevelPlan"/> so tests and scenarios can name the places.
/// </summary>
public static class TestLevelBuilder
{
    public const string SceneName = "TestLevel";

    public static void Build(Scene scene)
    {
        scene.CreateObject("PlayerSpawn").transform.position = TestLevelPlan.Spawn;

        Solid(scene, "FloorGolv", TestLevelPlan.GolvMin, TestLevelPlan.GolvMax, FPSControllerNEW.FloorTag);
        Solid(scene, "FloorGrus", TestLevelPlan.GrusMin, TestLevelPlan.GrusMax, FPSControllerNEW.GravelTag);
        Solid(scene, "Wall", TestLevelPlan.WallMin, TestLevelPlan.WallMax, "Untagged");
        Solid(scene, "Step", TestLevelPlan.StepMin, TestLevelPlan.StepMax, FPSControllerNEW.FloorTag);
        for (int i = 0; i < TestLevelPlan.StairSteps; i++)
        {
            var (min, max) = TestLevelPlan.StairStep(i);
            Solid(scene, "Stair" + (i + 1), min, max, FPSControllerNEW.FloorTag);
        }
        Solid(scene, "Ledge", TestLevelPlan.LedgeMin, TestLevelPlan.LedgeMax, FPSControllerNEW.FloorTag);
        Solid(scene, "TerraceHigh", TestLevelPlan.TerraceHighMin, TestLevelPlan.TerraceHighMax, FPSControllerNEW.FloorTag);
        Solid(scene, "TerraceLow", TestLevelPlan.TerraceLowMin, TestLevelPlan.TerraceLowMax, FPSControllerNEW.FloorTag);

        var rig = PlayerRig.Build(scene, TestLevelPlan.Spawn);

        // Room tones either side of the doorway line, and the night layer.
        var inside = scene.CreateObject("RoomToneInside");
        var outside = scene.CreateObject("RoomToneOutside");
        var night = scene.CreateObject("NightSound");
        var fader = Volume(scene, "DoorwayFader", TestLevelPlan.FaderMin, TestLevelPlan.FaderMax).AddComponent<fadeBGsounds>();
        fader.Sound1 = inside; fader.Sound2 = outside;
        Volume(scene, "NightHigh", TestLevelPlan.NightHighMin, TestLevelPlan.NightHighMax).AddComponent<TriggerNightSoundHigh>().nightSoundHolder = night;
        Volume(scene, "NightLow", TestLevelPlan.NightLowMin, TestLevelPlan.NightLowMax).AddComponent<TriggerNightSoundLow>().nightSoundHolder = night;

        // The fall timer is armed at the edges of the ledge and of both terraces.
        foreach (var (name, min, max) in TestLevelPlan.FallTimerVolumes)
        {
            var t = Volume(scene, name, min, max).AddComponent<stratFallTimer>();
            t.player = rig.player;
            t.Sound1 = outside; t.Sound2 = inside;
        }
    }

    private static GameObject Solid(Scene scene, string name, Vector3 min, Vector3 max, string tag)
    {
        var go = Box(scene, name, min, max);
        go.tag = tag;
        return go;
    }

    private static GameObject Volume(Scene scene, string name, Vector3 min, Vector3 max)
    {
        var go = Box(scene, name, min, max);
        go.GetComponent<BoxCollider>().isTrigger = true;
        return go;
    }

    private static GameObject Box(Scene scene, string name, Vector3 min, Vector3 max)
    {
        var go = scene.CreateObject(name);
        go.transform.position = (min + max) / 2f;
        go.AddComponent<BoxCollider>().size = max - min;
        return go;
    }
}
